namespace ROdoz.LocalServer;

/// <summary>
/// Each address may make a handful of new accounts at once, and then one more each <see cref="Interval"/>, so that a script cannot
/// fill the store with guests.
/// </summary>
sealed class SignUpLimit(TimeProvider clock, int burst)
{
    public static readonly TimeSpan Interval = TimeSpan.FromMinutes(3);

    /// <summary>Past this many addresses, those whose allowance has grown full again are forgotten.</summary>
    const int MostRemembered = 10_000;

    readonly Dictionary<string, DateTimeOffset> _fullAt = [];

    /// <summary>How far the moment of a full allowance may lie ahead; a huge burst stands for no limit.</summary>
    readonly TimeSpan _allowance = TimeSpan.FromTicks((long)Math.Min(long.MaxValue / 2.0, (double)Interval.Ticks * burst));

    /// <summary>Counts a new account of the address, or tells how long it must wait for one.</summary>
    public TimeSpan? Take(string address)
    {
        var now = clock.GetUtcNow();
        lock (_fullAt)
        {
            var fullAt = _fullAt.GetValueOrDefault(address, now);
            if (fullAt < now)
                fullAt = now;

            // The allowance is full at fullAt; each account taken pushes that moment one interval later.
            var wait = fullAt + Interval - now - _allowance;
            if (wait > TimeSpan.Zero)
                return wait;

            if (_fullAt.Count >= MostRemembered)
                Forget(now);
            _fullAt[address] = fullAt + Interval;
            return null;
        }
    }

    /// <summary>Takes back an account that was counted but not made.</summary>
    public void GiveBack(string address)
    {
        lock (_fullAt)
        {
            if (_fullAt.TryGetValue(address, out var fullAt))
                _fullAt[address] = fullAt - Interval;
        }
    }

    void Forget(DateTimeOffset now)
    {
        foreach (var (address, fullAt) in _fullAt)
        {
            if (fullAt <= now)
                _fullAt.Remove(address);
        }
    }
}
