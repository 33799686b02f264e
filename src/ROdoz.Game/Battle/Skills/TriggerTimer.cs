namespace ROdoz.Game.Battle;

/// <summary>The countdown that holds a trigger function at one step.</summary>
public sealed class TriggerTimer(float duration = 0f)
{
    const int NoStep = -1;

    int _id = NoStep;
    bool _ignorePause;
    bool _pause;
    float _deltaTime;

    public float duration { get; private set; } = duration;

    public float time { get; private set; }

    /// <summary>The step is held even after the time has run out.</summary>
    public bool waiting { get; private set; }

    public int GetID() => _id;

    public float GetProgress() => time / duration;

    public float GetDeltaTime() => _deltaTime;

    public void SetDuration(float seconds, int id, bool wait, bool ignorePause) =>
        (duration, _id, waiting, _ignorePause, time, _pause) = (seconds, id, wait, ignorePause, 0f, false);

    /// <summary>Counts, and tells whether the step may move on.</summary>
    public bool Update(float dt)
    {
        if (duration <= 0f)
            return true;

        if (!_pause)
            (_deltaTime, time) = (dt, time + dt);
        return time >= duration && !waiting;
    }

    public void Reset()
    {
        SetDuration(duration, _id, wait: false, ignorePause: false);
        _deltaTime = 0f;
    }

    public void Stop(bool immediately)
    {
        if (immediately)
            SetDuration(0f, NoStep, wait: false, ignorePause: false);
        waiting = false;
    }

    public void Pause() => _pause = !_ignorePause;

    public void Resume() => _pause = false;
}
