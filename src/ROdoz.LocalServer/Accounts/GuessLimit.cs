namespace ROdoz.LocalServer;

/// <summary>
/// Past a few wrong passwords for one key (an address, an account, or an account at an address), each further one shuts the key out for
/// twice as long as the one before. An attempt counts as wrong from its start, so that guesses sent side by side are held to the same
/// count. A count ends only once its key has stood open for the longest wait, so that a guesser who waits out the longest wait finds
/// it again rather than a fresh run of free tries.
/// </summary>
sealed class GuessLimit(TimeProvider clock, int freeFailures)
{
    public static readonly TimeSpan FirstWait = TimeSpan.FromSeconds(1);
    public static readonly TimeSpan LongestWait = TimeSpan.FromMinutes(15);

    const int MostRemembered = 10_000;

    /// <summary>Each key's count, when it opens, and when it opened before its last attempt, to which an undone attempt returns.</summary>
    readonly Dictionary<string, (int Failures, DateTimeOffset Open, DateTimeOffset Before)> _keys = [];

    /// <summary>
    /// Counts an attempt of the key as wrong until it is known to be right, or tells how long the key is shut out. An attempt
    /// refused for that is not counted, so that refusals do not lengthen the wait.
    /// </summary>
    public TimeSpan? Begin(string key)
    {
        var now = clock.GetUtcNow();
        lock (_keys)
        {
            var known = _keys.TryGetValue(key, out var entry);
            if (known && entry.Open > now)
                return entry.Open - now;

            if (_keys.Count >= MostRemembered)
                Forget(now);
            var failures = (known && !HasLapsed(entry, now) ? entry.Failures : 0) + 1;
            _keys[key] = (failures, now + WaitAfter(failures), known ? entry.Open : now);
            return null;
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
                _keys[key] = (entry.Failures - 1, entry.Before, entry.Before);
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
            if (HasLapsed(entry, now))
                _keys.Remove(key);
        }
    }

    static bool HasLapsed((int Failures, DateTimeOffset Open, DateTimeOffset Before) entry, DateTimeOffset now) =>
        now - entry.Open >= LongestWait;
}
