/*
 * Keeps the bundles in static state, while the one component made by Init supplies the timer that
 * ages them. Adding and finding work without Init, but nothing ages until it has run. Each tick
 * ages the bundles, drops those that have ended and, every sixth time, requests a garbage
 * collection.
 */
namespace ROdoz.Game.Entry;

/// <summary>
/// Holds loaded assets by bundle and name. An entry lives longer the more it is used, and is dropped when its time is up.
/// </summary>
public sealed partial class ROdozAssetCache : Component
{
    public const int kDefaultAssetLifetime = 30;
    public const int kMaxAssetLifetime = 150;
    public const int kDefaultBundleLifetime = 60;
    public const int kExpandBundleLifetimePerReference = 20;
    /// <summary>
    /// Both the timer's interval and the seconds added per tick, so that ages follow real time.
    /// </summary>
    public const int kUpdateLifetimeTick = 10;
    public const int kUnloadUnusedResourcesTick = 60;

    /// <summary>
    /// Name prefixes, tested once when a bundle's entry is created: "UI/AtlasCH" matches "UI/" and
    /// so never ages.
    /// </summary>
    static readonly string[] _permanentBundleNameFilters =
    [
        "UI/", "Sound/BGM", "Sound/UI", "Sound/CHSFXSet", "Town/", "LevelScene/", "Gameplay/Localization", "Gameplay/Formation",
        "Gameplay/SkillTriggerData", "Gameplay/UIEffect", "Gameplay/Equipment",
    ];

    static readonly Dictionary<string, CachedBundle> _bundleInfos = [];
    static readonly List<string> _lifetimeEndedBundles = [];
    static bool _managesLifecycles = true;
    static int _currentUnloadUnusedResourcesTick;

    public enum LifeType
    {
        Default,
        Permanent,
    }

    public static ROdozAssetCache? sharedInstance { get; private set; }

    /// <summary>Whether entries age. It is off during a battle.</summary>
    public static bool managesLifecycles
    {
        get => _managesLifecycles;
        set
        {
            // Compared before the new value is stored. Setting the same value again leaves the
            // timer alone, as a restart would delay the next tick.
            if (value != _managesLifecycles && sharedInstance != null)
                sharedInstance.SetAgeing(value);
            _managesLifecycles = value;
        }
    }

    public static void Init()
    {
        // A second component would bring a second timer and age the shared entries twice as fast.
        if (sharedInstance != null)
            return;

        sharedInstance = Persistent.Create<ROdozAssetCache>("_cache");
        sharedInstance.SetAgeing(true);
    }

    public static void AddCachedAsset(string abName, string assetName, object newAsset)
    {
        var bundle = _GetCachedBundle(abName) ?? (_bundleInfos[abName] = new CachedBundle(abName));
        // Adding a name that is already cached keeps the old object, and this lookup extends its
        // life like any other use.
        if (bundle.Find(assetName) is null)
            bundle.AddCachedAsset(assetName, newAsset);
    }

    public static void RemoveCachedAsset(string? abName, string assetName) => _GetCachedBundle(abName)?.RemoveCachedAsset(assetName);

    /// <summary>
    /// Dictionary.Remove throws on a null key, so null is turned into an empty name.
    /// </summary>
    public static void ClearCachesInBundle(string? abName) => _bundleInfos.Remove(abName ?? "");

    public static void ClearAllCaches() => _bundleInfos.Clear();

    /// <summary>Finds an entry, which counts as a use of it.</summary>
    public static CachedAsset? Find(string? abName, string assetPath) => _GetCachedBundle(abName ?? "")?.Find(assetPath);

    static CachedBundle? _GetCachedBundle(string? abName) => abName is null ? null : _bundleInfos.GetValueOrDefault(abName);

    static void _UpdateLifetimes()
    {
        _lifetimeEndedBundles.Clear();
        foreach (var (name, bundle) in _bundleInfos)
        {
            if (!bundle.UpdateLifetime(kUpdateLifetimeTick))
                _lifetimeEndedBundles.Add(name);
        }

        // Ended bundles are removed only after the walk over the dictionary is complete.
        foreach (var name in _lifetimeEndedBundles)
        {
            ClearCachesInBundle(name);
            if (Global.useDebugLog)
                Log.Info($"Cleaning cached bundle ({name})...");
        }

        _currentUnloadUnusedResourcesTick += kUpdateLifetimeTick;
        if (_currentUnloadUnusedResourcesTick < kUnloadUnusedResourcesTick)
            return;

        _currentUnloadUnusedResourcesTick = 0;

        // Assets are plain objects here, so what nothing holds any more is reclaimed by a collection of the memory.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Optimized, blocking: false);
    }

    void SetAgeing(bool ageing)
    {
        // Cancelling first keeps repeated starts from stacking timers. While ageing is off,
        // entries keep their ages and later continue from them.
        CancelCalls();
        if (ageing)
            Every(kUpdateLifetimeTick, _UpdateLifetimes, firstDelay: kUpdateLifetimeTick);
    }
}
