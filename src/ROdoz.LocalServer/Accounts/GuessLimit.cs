namespace ROdoz.LocalServer;

/// <summary>
/// Past a few wrong passwords for one key (an address, or an account), each further one shuts the key out for twice as long as
/// the one before. A success clears its key.
/// </summary>
sealed class GuessLimit(TimeProvider clock, int freeFailures)
{
    public static readonly TimeSpan FirstWait = TimeSpan.FromSeconds(1);
    public static readonly TimeSpan LongestWait = TimeSpan.FromMinutes(15);

    const int MostRemembered = 10_000;

    readonly Dictionary<string, (int Failures, DateTimeOffset Open, DateTimeOffset Last)> _keys = [];

    /// <summary>How long the key is still shut out, or null when it may try.</summary>
    public TimeSpan? Wait(string key)
    {
        lock (_keys)
            return _keys.TryGetValue(key, out var entry) && entry.Open > clock.GetUtcNow() ? entry.Open - clock.GetUtcNow() : null;
    }

    public void Fail(string key)
    {
        var now = clock.GetUtcNow();
        lock (_keys)
        {
            if (_keys.Count >= MostRemembered)
                Forget(now);

            var failures = (_keys.TryGetValue(key, out var entry) && now - entry.Last < LongestWait ? entry.Failures : 0) + 1;
            _keys[key] = (failures, now + WaitAfter(failures), now);
        }
    }

    public void Succeed(string key)
    {
        lock (_keys)
            _keys.Remove(key);
    }

    /// <summary>How long a key is shut out after its nth failure in a row.</summary>
    public TimeSpan WaitAfter(int failures) => failures <= freeFailures
        ? TimeSpan.Zero
        : TimeSpan.FromTicks(Math.Min(LongestWait.Ticks, FirstWait.Ticks << Math.Min(failures - freeFailures - 1, 30)));

    void Forget(DateTimeOffset now)
    {
        foreach (var (key, entry) in _keys)
        {
            if (now - entry.Last >= LongestWait)
                _keys.Remove(key);
        }
    }
}
