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
    bool _ignoresTimeScale;

    public bool ignoresTimeScale => _ignoresTimeScale;

    public void Init(float start, float variation, float duration, CameraAnimGraphType graphType, bool ignoresTimeScale)
    {
        (_start, _variation, _duration, _graphType) = (start, variation, duration, graphType);
        (_time, _progress, _isRun, _ignoresTimeScale) = (0f, 0f, false, ignoresTimeScale);
    }

    public void Start() => _isRun = true;

    public void Stop() => _isRun = false;

    /// <summary>Advances and gives the progress, which is 0 for an animation that is not running; the stored progress may pass 1.</summary>
    public float Update(float dt)
    {
        if (!_isRun)
            return 0f;

        _time += dt;

        // An animation of no length is done at once, where the plain ratio would give no number.
        _progress = _duration > 0f ? _time / _duration : 1f;
        if (_progress < 1f)
            return _progress;

        _isRun = false;
        return 1f;
    }

    public bool IsRun() => _isRun;

    public float GetProgress() => _progress;

    public float GetCurvedProgress() => CameraAnimTimelineAnimator.GetTimeByAnimationType(_graphType, _progress);

    public float GetValue() => _start + GetCurvedProgress() * _variation;
}
