/*
 * Shows the remote settings under four test keys and fetches newer ones on request. Initialize
 * registers a local default for each key, and the display buttons read the service's current
 * values and key names. FetchData starts a fetch whose end runs FetchComplete, which activates the
 * fetched values only when the service reports success.
 */
namespace ROdoz.Game.Tools;

/// <summary>Fetches and shows the remote settings.</summary>
public sealed class UIHandlerRemoteConfig : CloudServiceScreen
{
    public const string SceneName = "fbRemoteConfig";

    const string TextKey = "config_test_string", IntKey = "config_test_int", FloatKey = "config_test_float", BoolKey = "config_test_bool";
    const string KeyPrefix = "config_test_s";

    static IRemoteConfig Service => PlatformServices.RemoteConfig;

    protected override void Initialize()
    {
        Service.SetDefaults(
            new Dictionary<string, object?> { [TextKey] = "default local string", [IntKey] = 1, [FloatKey] = 1.0, [BoolKey] = false });
        DebugLog("RemoteConfig configured and ready!");
    }

    protected override void GUIDisplayServiceControls(OverlayColumn column)
    {
        column.Button("Display Current Data", DisplayData);
        column.Button("Display All Keys", DisplayAllKeys);
        column.Button("Fetch Remote Data", FetchData);
    }

    [Scene(SceneName)]
    static void Build(SceneObject root) => Build(root, new UIHandlerRemoteConfig());

    void DisplayData()
    {
        DebugLog("Current Data:");
        DebugLog($"{TextKey}: {Service.Get<string>(TextKey)}");
        DebugLog($"{IntKey}: {Service.Get<long>(IntKey)}");
        DebugLog($"{FloatKey}: {Service.Get<double>(FloatKey)}");
        DebugLog($"{BoolKey}: {Service.Get<bool>(BoolKey)}");
    }

    void DisplayAllKeys()
    {
        DisplayKeys("Current Keys:", "");
        // KeyPrefix ends in s, so of the four test keys only config_test_string passes this
        // ordinal match; the int, float and bool keys do not.
        DisplayKeys($"Keys that begin with \"{KeyPrefix}\":", KeyPrefix);
    }

    void DisplayKeys(string heading, string prefix)
    {
        DebugLog(heading);
        foreach (var key in Service.Keys.Where(key => key.StartsWith(prefix, StringComparison.Ordinal)))
            DebugLog($"    {key}");
    }

    void FetchData()
    {
        DebugLog("Fetching data...");
        // FetchComplete receives the task itself, not a result, because it also has to tell a
        // cancelled or failed fetch from a completed one.
        Dispatcher.When(Service.Fetch(TimeSpan.Zero), FetchComplete);
    }

    void FetchComplete(Task fetch)
    {
        // Reports how the task ended, while the switch below reports the service's own record of
        // the fetch, so each fetch logs two results.
        DebugLog(fetch.IsCanceled ? "Fetch canceled." : fetch.IsFaulted ? "Fetch encountered an error." : "Fetch completed successfully!");
        var info = Service.LastFetch;
        // Activation comes before the line that calls the data loaded and ready.
        if (info.Status == FetchStatus.Success)
            Service.ActivateFetched();

        DebugLog(info.Status switch
        {
            FetchStatus.Success => $"Remote data loaded and ready (last fetch time {info.FetchTime}).",
            FetchStatus.Throttled => $"Fetch throttled until {info.ThrottledUntil}",
            FetchStatus.Error => "Fetch failed for unknown reason",
            _ => "Latest Fetch call still pending.",
        });
    }
}
