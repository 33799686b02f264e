namespace ROdoz.Engine.Tweening;

/// <summary>
/// A change over time. It runs from the moment it is made, in game time, until it ends, is removed or its owner is destroyed.
/// Its settings chain: <c>Tween.Move(card, slot, 0.2f).Ease(Ease.BackOut).Delay(0.1f).Then(Land)</c>.
/// </summary>
public abstract partial class Tween : Wait
{
    /// <summary>The count of plays of a tween that never ends.</summary>
    public const int Forever = -1;

    static readonly List<Tween> Running = [];

    Entity? _owner;
    Action? _onEnd;
    float _delay;
    float _waited;
    int _plays = 1;
    int _played;
    bool _begun;
    bool _realTime;
    bool _late;
    bool _adopted;

    private protected Tween(Entity? owner)
    {
        _owner = owner;
        Running.Add(this);
    }

    /// <summary>True until the tween has ended or was removed, also during its delay.</summary>
    public bool IsRunning { get; private set; } = true;

    public bool IsPaused { get; set; }

    public override bool keepWaiting => IsRunning;

    private protected Func<float, float> Shape { get; private set; } = static share => share;

    /// <summary>Whether this play runs backwards, as every second one of a back-and-forth loop does.</summary>
    private protected bool IsReturning => BackAndForth && _played % 2 == 1;

    bool BackAndForth { get; set; }

    public Tween Ease(Ease ease) => Ease(share => ease.Apply(share));

    /// <summary>Shapes the tween by any function from the share of time to the share of change, such as a curve's.</summary>
    public Tween Ease(Func<float, float> shape) => With(() => Shape = shape);

    public Tween Delay(float seconds) => With(() => _delay = seconds);

    /// <summary>Runs an action at the end. A removed tween never runs it.</summary>
    public Tween Then(Action? action) => With(() => _onEnd += action);

    public Tween Loop(int plays = Forever, bool backAndForth = false) => With(() => (_plays, BackAndForth) = (plays, backAndForth));

    /// <summary>Ignores the time scale.</summary>
    public Tween InRealTime() => With(() => _realTime = true);

    /// <summary>Writes its value after the frame's late updates, so that none of them undoes it.</summary>
    public Tween Late() => With(() => _late = true);

    /// <summary>Ends quietly when an object or a component is destroyed.</summary>
    public Tween OwnedBy(Entity owner) => With(() => _owner = owner);

    /// <summary>Starts at the given value, which is set at once, and ends at the present one.</summary>
    public virtual Tween From() => this;

    /// <summary>Takes the given value as a change from the start value.</summary>
    public virtual Tween Relative() => this;

    /// <summary>Stops for good and leaves the value where it is.</summary>
    public void Remove() => IsRunning = false;

    /// <summary>Stops for good and puts the start value back.</summary>
    public void Rewind()
    {
        if (IsRunning && _begun && !IsOrphaned)
            Undo();
        Remove();
    }

    /// <summary>Jumps to the end of a tween that has one, running every action on the way.</summary>
    public void Finish()
    {
        if (_plays != Forever)
            Advance(float.PositiveInfinity);
    }

    internal static void StepAll(bool late)
    {
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            if (Running[i] is { _adopted: false, IsPaused: false } tween && tween._late == late)
                tween.StepGuarded();
        }

        Running.RemoveAll(static tween => !tween.IsRunning || tween._adopted);
    }

    /// <summary>Hands the tween over to a group, which steps it from now on.</summary>
    internal void Adopt() => _adopted = true;

    internal void Restart()
    {
        (IsRunning, _waited, _played) = (true, 0, 0);
        BeginPlay();
    }

    /// <summary>Moves on by some seconds and gives those left over after the end.</summary>
    internal float Advance(float seconds)
    {
        if (IsOrphaned)
            Remove();
        if (!IsRunning)
            return seconds;

        var waiting = MathF.Min(seconds, MathF.Max(_delay - _waited, 0));
        (_waited, seconds) = (waiting < seconds ? _delay : _waited + waiting, seconds - waiting);
        if (_waited < _delay)
            return 0;

        if (!_begun)
            Begin();
        return IsRunning && Play(ref seconds) ? EndPlay(seconds) : 0;
    }

    private protected virtual void ReadStart() { }

    private protected abstract void BeginPlay();

    /// <summary>Uses up seconds of the present play and tells whether it has ended.</summary>
    private protected abstract bool Play(ref float seconds);

    private protected abstract void Undo();

    bool IsOrphaned => _owner is { IsDestroyed: true };

    void Begin()
    {
        _begun = true;
        ReadStart();
    }

    float EndPlay(float secondsLeft)
    {
        if (!IsRunning)
            return secondsLeft;

        if (++_played >= _plays && _plays != Forever)
        {
            IsRunning = false;
            Log.Guard(_onEnd);
            return secondsLeft;
        }

        BeginPlay();
        return _plays == Forever ? 0 : Advance(secondsLeft);
    }

    void StepGuarded()
    {
        try
        {
            Advance(_realTime ? Time.CappedDelta : Time.Delta);
        }
        catch (Exception error)
        {
            Remove();
            Log.Error(error);
        }
    }

    Tween With(Action setting)
    {
        setting();
        return this;
    }
}
