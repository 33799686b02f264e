namespace ROdoz.LocalServer;

/// <summary>What the chat does with a line, as its speaker's pace allows.</summary>
enum LineVerdict
{
    Relayed,
    Refused,
    Closed,
}

/// <summary>
/// A leaky bucket of one speaker's lines: each line adds one, refused lines too, and it drains at the steady rate. A speaker
/// who waits gets the budget back; one who goes on while refused fills it to the end.
/// </summary>
sealed class LineBudget(ChatLimits limits, TimeProvider clock)
{
    readonly Lock _gate = new();
    double _level;
    long _drained = clock.GetTimestamp();

    /// <summary>Nothing is left of the lines spent, so a new budget would be the same.</summary>
    public bool IsEmpty
    {
        get
        {
            lock (_gate)
                return LevelAt(clock.GetTimestamp()) == 0;
        }
    }

    public LineVerdict Spend()
    {
        double level;
        lock (_gate)
        {
            var now = clock.GetTimestamp();
            level = _level = LevelAt(now) + 1;
            _drained = now;
        }

        if (level <= limits.LineBurst)
            return LineVerdict.Relayed;

        return level <= limits.LineBurst + limits.RefusedLines ? LineVerdict.Refused : LineVerdict.Closed;
    }

    double LevelAt(long now) => Math.Max(0, _level - clock.GetElapsedTime(_drained, now).TotalSeconds * limits.LinesPerSecond);
}
