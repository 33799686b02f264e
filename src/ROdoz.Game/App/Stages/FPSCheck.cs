namespace ROdoz.Game.App;

/// <summary>Counts the frames per second, from its first use on.</summary>
public sealed class FPSCheck : Component
{
    /// <summary>The seconds of one measuring window.</summary>
    public const float checkTime = 1f;

    static FPSCheck? _instance;

    int _current;
    int _count;
    float _currentTime;

    /// <summary>The rate over the last complete window; 0 until the first has ended.</summary>
    public static int current => (_instance != null ? _instance : _instance = Persistent.Create<FPSCheck>())._current;

    protected override void OnUpdate()
    {
        if (_instance != this)
            return;

        if (_currentTime >= checkTime)
            (_currentTime, _current, _count) = (_currentTime - checkTime, Maths.Round(_count / checkTime), 0);

        _currentTime += Time.CappedDelta;
        _count++;
    }
}
