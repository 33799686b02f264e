namespace ROdoz.LocalServer;

/// <summary>
/// Past a few wrong passwords for one key (an address, or an account at an address), each further one shuts the key out for twice as long as
/// the one before. An attempt counts as wrong from its start, so that guesses sent side by side are held to the same count.
/// </summary>
sealed class GuessLimit(TimeProvider clock, int freeFailures)
{
    public static readonly TimeSpan FirstWait = TimeSpan.FromSeconds(1);
    public static readonly TimeSpan LongestWait = TimeSpan.FromMinutes(15);

    const int MostRemembered = 10_000;

    readonly Dictionary<string, (int Failures, DateTimeOffset Open, DateTimeOffset Last)> _keys = [];

    /// <summary>
    /// Counts an attempt of the key as wrong until it is known to be right, or tells how long the key is shut out. A key that
    /// only slows its attempts counts them even while it is shut, and tells the wait all the same.
    /// </summary>
    public TimeSpan? Begin(string key, bool slowsOnly = false)
    {
        var now = clock.GetUtcNow();
        lock (_keys)
        {
            var known = _keys.TryGetValue(key, out var entry);
            var shut = known && entry.Open > now ? entry.Open - now : (TimeSpan?)null;
            if (shut is not null && !slowsOnly)
                return shut;

            if (_keys.Count >= MostRemembered)
                Forget(now);
            var failures = (known && now - entry.Last < LongestWait ? entry.Failures : 0) + 1;
            _keys[key] = (failures, now + WaitAfter(failures), now);
            return shut;
        }
    }

    /// <summary>The attempt was right, or never tried: it clears the key's count, or only takes itself back.</summary>
    public void Undo(string key, bool clearsAll)
    {
        lock (_keys)
        {
            if (!_keys.TryGetValue(key, out var entry))
                return;

            if (clearsAll || entry.Failures <= 1)
                _keys.Remove(key);
            else
                _keys[key] = (entry.Failures - 1, entry.Last + WaitAfter(entry.Failures - 1), entry.Last);
        }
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
