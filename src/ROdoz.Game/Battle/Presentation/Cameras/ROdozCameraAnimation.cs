namespace ROdoz.Game.Battle;

/// <summary>One eased number of the director's: a zoom or a turn.</summary>
public class ROdozCameraAnimation
{
    float _progress;
    float _start;
    float _variation;
    float _duration;
    float _time;
    CameraAnimGraphType _graphType;
    bool _isRun;

    public bool ignoresTimeScale { get; private set; }

    public void Init(float start, float variation, float duration, CameraAnimGraphType graphType, bool ignoresTimeScale)
    {
        (_start, _variation, _duration, _graphType) = (start, variation, duration, graphType);
        (_time, _progress, _isRun, this.ignoresTimeScale) = (0f, 0f, false, ignoresTimeScale);
    }

    public void Start() => _isRun = true;

    public void Stop() => _isRun = false;

    /// <summary>Advances and gives the progress, which is 0 for an animation that is not running.</summary>
    public float Update(float dt)
    {
        if (!_isRun)
            return 0f;

        _time += dt;
        _progress = _time < _duration ? _time / _duration : 1f;
        _isRun = _progress < 1f;
        return _progress;
    }

    public bool IsRun() => _isRun;

    public float GetProgress() => _progress;

    public float GetCurvedProgress() => CameraAnimTimelineAnimator.GetTimeByAnimationType(_graphType, _progress);

    public float GetValue() => _start + GetCurvedProgress() * _variation;
}
