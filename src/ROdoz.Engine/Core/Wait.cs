namespace ROdoz.Engine;

/// <summary>What a routine yields. Every wait lasts at least until the next frame.</summary>
public abstract class Wait
{
    /// <summary>Until the next frame, whatever the time scale.</summary>
    public static Wait Frame { get; } = new Condition(static () => false);

    /// <summary>Asked once a frame.</summary>
    public abstract bool keepWaiting { get; }

    /// <summary>Game seconds from now; the wait stands still at time scale 0.</summary>
    public static Wait Seconds(float seconds) => new Deadline(Time.GameSeconds + seconds, real: false);

    public static Wait RealSeconds(float seconds) => new Deadline(Time.RealSeconds + seconds, real: true);

    public static Wait While(Func<bool> condition) => new Condition(condition);

    public static Wait Until(Func<bool> condition) => new Condition(() => !condition());

    sealed class Condition(Func<bool> holds) : Wait
    {
        public override bool keepWaiting => holds();
    }

    sealed class Deadline(double end, bool real) : Wait
    {
        public override bool keepWaiting => (real ? Time.RealSeconds : Time.GameSeconds) < end;
    }
}
