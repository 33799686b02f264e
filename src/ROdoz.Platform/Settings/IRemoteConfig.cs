namespace ROdoz.Platform;

public enum FetchStatus
{
    Pending,
    Success,
    Throttled,
    Error,
}

/// <summary>How the latest fetch of the remote settings went.</summary>
public sealed record FetchInfo(FetchStatus Status, DateTime FetchTime = default, DateTime ThrottledUntil = default);

/// <summary>Settings that can be changed from outside the game. Fetched values hide the defaults once they are activated.</summary>
public interface IRemoteConfig
{
    FetchInfo LastFetch { get; }

    IEnumerable<string> Keys { get; }

    void SetDefaults(IReadOnlyDictionary<string, object?> defaults);

    T? Get<T>(string key);

    /// <summary>Fetches the values, unless those of the last fetch are younger than the expiry.</summary>
    Task Fetch(TimeSpan cacheExpiry);

    void ActivateFetched();
}
