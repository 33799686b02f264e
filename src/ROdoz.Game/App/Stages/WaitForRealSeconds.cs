namespace ROdoz.Game.App;

/// <summary>A wait that counts real seconds, whatever the time scale.</summary>
public sealed class WaitForRealSeconds(float seconds) : Wait
{
    float _targetTime = seconds;

    /// <summary>The real time since start-up at which the wait ends; the wait itself counts its seconds down frame by frame.</summary>
    readonly float _endTime = Time.RealNow + seconds;

    public override bool keepWaiting => (_targetTime -= Time.UnscaledDelta) > 0;
}
