namespace ROdoz.Game.Battle;

/// <summary>The countdown that holds a trigger function at one step.</summary>
public sealed class TriggerTimer(float duration = 0f)
{
    const int NoStep = -1;

    float _duration = duration;
    float _time;
    int _id = NoStep;
    bool _ignorePause;
    bool _pause;
    bool _waiting;
    float _deltaTime;

    public float duration => _duration;

    public float time => _time;

    /// <summary>The step is held even after the time has run out.</summary>
    public bool waiting => _waiting;

    public int GetID() => _id;

    public float GetProgress() => _time / _duration;

    public float GetDeltaTime() => _deltaTime;

    public void SetDuration(float seconds, int id, bool wait, bool ignorePause) =>
        (_duration, _id, _waiting, _ignorePause, _time, _pause) = (seconds, id, wait, ignorePause, 0f, false);

    /// <summary>Counts, and tells whether the step may move on.</summary>
    public bool Update(float dt)
    {
        if (_duration <= 0f)
            return true;

        if (!_pause)
            (_deltaTime, _time) = (dt, _time + dt);
        return _time >= _duration && !_waiting;
    }

    public void Reset() => (_time, _deltaTime, _waiting, _ignorePause, _pause) = (0f, 0f, false, false, false);

    public void Stop(bool immediately)
    {
        if (immediately)
            (_duration, _time, _id, _ignorePause, _pause) = (0f, 0f, NoStep, false, false);
        _waiting = false;
    }

    public void Pause()
    {
        if (!_ignorePause)
            _pause = true;
    }

    public void Resume()
    {
        if (!_ignorePause)
            _pause = false;
    }
}
