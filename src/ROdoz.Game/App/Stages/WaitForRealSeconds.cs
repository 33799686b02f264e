namespace ROdoz.Game.App;

/// <summary>A wait that counts real seconds, whatever the time scale.</summary>
public sealed class WaitForRealSeconds(float seconds) : Wait
{
    float _targetTime = seconds;

    public override bool keepWaiting => (_targetTime -= Time.UnscaledDelta) > 0;
}
