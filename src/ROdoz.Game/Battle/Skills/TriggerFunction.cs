namespace ROdoz.Game.Battle;

/// <summary>A trigger operation. It returns true when it is done, and false to be called again.</summary>
public delegate bool DelegateFunction(TriggerFunction f, object?[] p);

/// <summary>One bound entry of one runtime skill: the operation, and the state that it keeps between calls.</summary>
public sealed class TriggerFunction
{
    DelegateFunction _function = null!;
    object?[] _param = [];
    TriggerTimer _timer = new();
    ROdozSkillBase _skill = null!;
    bool _isDone;
    bool _runOnce;
    int _step;
    int _counter;
    bool _canStop;
    bool _isRun;

    public TriggerFunction(TriggerBase owner, DelegateFunction function, object?[] param)
    {
        _canStop = true;
        Initialise(owner, function, param);
    }

    public TriggerFunction(TriggerBase owner, DelegateFunction function, List<object?> param)
    {
        _canStop = true;
        Initialise(owner, function, [.. param]);
    }

    public TriggerFunction(ROdozSkillBase skill, DelegateFunction function, object?[] param)
    {
        _canStop = true;
        Initialise(skill, function, param);
    }

    public TriggerFunction(ROdozSkillBase skill, DelegateFunction function, List<object?> param)
    {
        _canStop = true;
        Initialise(skill, function, [.. param]);
    }

    public DelegateFunction fuction => _function;

    public object?[] param => _param;

    public ROdozSkillBase skill => _skill;

    public ROdozUnit unit => skill.unit;

    public bool isDone { get => _isDone; set => _isDone = value; }

    /// <summary>The operation is called at most once until a reset.</summary>
    public bool runOnce { get => _runOnce; set => _runOnce = value; }

    public int step { get => _step; set => _step = value; }

    /// <summary>A free counter, which outlives a reset.</summary>
    public int count { get => _counter; set => _counter = value; }

    public bool canStop { get => _canStop; set => _canStop = value; }

    // Every owner that binds functions is a runtime skill.
    void Initialise(TriggerBase owner, DelegateFunction function, object?[] param)
    {
        (_skill, _function, _param) = ((ROdozSkillBase)owner, function, param);
        (_isDone, _runOnce, _isRun, _step, _counter) = (false, false, false, 0, 0);
        _timer = new TriggerTimer();
    }

    public bool Run(float dt)
    {
        if (!_runOnce)
        {
            _isRun = true;
            if (!_isDone)
                _isDone = _function(this, _param);
        }
        else if (!_isRun)
        {
            _isRun = true;
            _isDone = _function(this, _param);
        }

        if (_timer.GetID() == _step && _timer.Update(dt))
            _step++;
        return _isDone;
    }

    public void Reset()
    {
        (_isDone, _isRun, _step) = (false, false, 0);
        _timer.Stop(immediately: false);
    }

    public void Stop(bool forced)
    {
        if (_canStop || forced)
            _isDone = _isRun = true;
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
