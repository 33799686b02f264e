/*
 * Keeps scheduled calls in one static list that RunDue checks against the game clock; cancelling
 * only sets a flag, and the entry is dropped when a pass ends.
 */
namespace ROdoz.Engine;

/// <summary>A delayed or repeating call in game time. It ends when it is cancelled or its owner is destroyed.</summary>
public sealed class TimedCall
{
    static readonly List<TimedCall> Scheduled = [];

    readonly Entity? _owner;
    readonly Action _action;
    readonly float? _period;
    double _due;
    bool _ended;

    TimedCall(Entity? owner, Action action, float delay, float? period) =>
        (_owner, _action, _period, _due) = (owner, action, period, Time.GameSeconds + delay);

    public bool IsPending => !_ended && _owner is not { IsDestroyed: true };

    public void Cancel() => _ended = true;

    internal static TimedCall Schedule(Entity? owner, Action action, float delay, float? period)
    {
        var call = new TimedCall(owner, action, delay, period);
        Scheduled.Add(call);
        return call;
    }

    internal static IEnumerable<TimedCall> Of(Entity owner, Action? action) =>
        Scheduled.Where(call => call.IsPending && ReferenceEquals(call._owner, owner) && (action is null || call._action == action));

    internal static void RunDue()
    {
        // The count is taken first, so a call scheduled by an action waits for the next pass, even
        // with no delay.
        for (int i = 0, count = Scheduled.Count; i < count; i++)
        {
            if (Scheduled[i] is { IsPending: true } call && call._due <= Time.GameSeconds)
                call.Fire();
        }

        Scheduled.RemoveAll(static call => !call.IsPending);
    }

    void Fire()
    {
        // Due at 1.0 with a period of 0.5 but run at 2.2, a call is next due at 2.2, not 1.5, so
        // missed periods do not pile up.
        if (_period is { } period)
            _due = Math.Max(_due + period, Time.GameSeconds);
        else
            _ended = true;

        Log.Guard(_action);
    }
}
