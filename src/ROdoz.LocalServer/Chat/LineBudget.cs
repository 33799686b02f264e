namespace ROdoz.LocalServer;

/// <summary>What the chat does with a line, as its speaker's pace allows.</summary>
enum LineVerdict
{
    Relayed,
    Refused,
    Closed,
}

/// <summary>
/// A leaky bucket of one connection's lines: each line adds one, refused lines too, and it drains at the steady rate. A speaker
/// who waits gets the budget back; one who goes on while refused fills it to the end.
/// </summary>
sealed class LineBudget(ChatLimits limits, TimeProvider clock)
{
    double _level;
    long _drained = clock.GetTimestamp();

    public LineVerdict Spend()
    {
        var now = clock.GetTimestamp();
        _level = Math.Max(0, _level - clock.GetElapsedTime(_drained, now).TotalSeconds * limits.LinesPerSecond) + 1;
        _drained = now;
        if (_level <= limits.LineBurst)
            return LineVerdict.Relayed;

        return _level <= limits.LineBurst + limits.RefusedLines ? LineVerdict.Refused : LineVerdict.Closed;
    }
}
