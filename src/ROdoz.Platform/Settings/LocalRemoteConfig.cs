/*
 * Layers settings from a local file over defaults: Fetch fills _fetched, ActivateFetched makes it
 * active, and Get sees only active values and defaults.
 */
using System.Globalization;
using ROdoz.Engine;

namespace ROdoz.Platform;

/// <summary>Remote settings without a service: they are fetched from a JSON object in the data folder, if there is one.</summary>
public sealed class LocalRemoteConfig : IRemoteConfig
{
    public const string SourceFile = "RemoteConfig.json";

    IReadOnlyDictionary<string, object?> _defaults = new Dictionary<string, object?>();
    Dictionary<string, object?> _fetched = [];
    Dictionary<string, object?> _active = [];

    public FetchInfo LastFetch { get; private set; } = new(FetchStatus.Pending);

    public IEnumerable<string> Keys => _defaults.Keys.Union(_active.Keys);

    public void SetDefaults(IReadOnlyDictionary<string, object?> defaults) => _defaults = defaults;

    /// <summary>
    /// An active null falls through to the default; a key with neither gives default(T).
    /// </summary>
    public T? Get<T>(string key) => (_active.GetValueOrDefault(key) ?? _defaults.GetValueOrDefault(key)) is { } value
        ? (T)Convert.ChangeType(value, typeof(T), CultureInfo.InvariantCulture)
        : default;

    public Task Fetch(TimeSpan cacheExpiry)
    {
        // Only a success is cached, so after an error the next call reads again.
        if (LastFetch.Status == FetchStatus.Success && Time.LocalNow - LastFetch.FetchTime < cacheExpiry)
            return Task.CompletedTask;

        // A null text counts as an empty object, so the fetch succeeds and activating it uncovers
        // the defaults.
        var values = Json.ReadOrDefault<Dictionary<string, object?>>(DataFolder.ReadText(SourceFile) ?? "{}");
        _fetched = values ?? _fetched;
        LastFetch = new FetchInfo(values is null ? FetchStatus.Error : FetchStatus.Success, Time.LocalNow);
        return values is null ? Task.FromException(new FormatException($"{SourceFile} holds no JSON object.")) : Task.CompletedTask;
    }

    /// <summary>
    /// Both fields then share one dictionary, which Fetch replaces rather than alters, so active
    /// values stay put until the next activation.
    /// </summary>
    public void ActivateFetched() => _active = _fetched;
}
