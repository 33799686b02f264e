namespace ROdoz.Game.Battle;

/// <summary>A trigger operation. It returns true when it is done, and false to be called again.</summary>
public delegate bool DelegateFunction(TriggerFunction f, object?[] p);

/// <summary>One bound entry of one runtime skill: the operation, and the state that it keeps between calls.</summary>
public sealed class TriggerFunction(ROdozSkillBase skill, DelegateFunction function, object?[] param)
{
    readonly TriggerTimer _timer = new();
    bool _isRun;

    public DelegateFunction fuction => function;

    public object?[] param { get; } = param;

    public ROdozSkillBase skill { get; } = skill;

    public ROdozUnit unit => skill.unit;

    public bool isDone { get; set; }

    /// <summary>The operation is called at most once until a reset.</summary>
    public bool runOnce { get; set; }

    public int step { get; set; }

    /// <summary>A free counter, which outlives a reset.</summary>
    public int count { get; set; }

    public bool canStop { get; set; } = true;

    public bool Run(float dt)
    {
        if (runOnce ? !_isRun : !isDone)
        {
            _isRun = true;
            isDone = function(this, param);
        }

        if (_timer.GetID() == step && _timer.Update(dt))
            step++;
        return isDone;
    }

    public void Reset()
    {
        (isDone, _isRun, step) = (false, false, 0);
        _timer.Stop(immediately: false);
    }

    public void Stop(bool forced)
    {
        if (canStop || forced)
            isDone = _isRun = true;
    }

    public void SetTimer(float duration, int id, bool waiting = false, bool ignorePause = false) =>
        _timer.SetDuration(duration, id, waiting, ignorePause);

    public TriggerTimer GetTimer() => _timer;

    public void StopTimer(bool immediately) => _timer.Stop(immediately);

    public void PauseTimer(bool pause)
    {
        if (pause)
            _timer.Pause();
        else
            _timer.Resume();
    }

    /// <summary>Idles through the next step for some seconds; work goes on at the step after it. Gives "not done".</summary>
    public bool Pause(float seconds)
    {
        SetTimer(seconds, ++step);
        return false;
    }

    /// <summary>Goes on at another step in the next call. Gives "not done".</summary>
    public bool GoTo(int next)
    {
        step = next;
        return false;
    }

    /// <summary>The shape of most actions: wait out a delay, act once, and be done.</summary>
    public bool IsDueAfter(float delay) => step == 0 ? Pause(delay) : step >= 2;
}
