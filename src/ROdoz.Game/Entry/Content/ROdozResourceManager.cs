using System.Text.RegularExpressions;

namespace ROdoz.Game.Entry;

/// <summary>
/// The one asset loader. A path is "bundle:asset", or a bare name that its form assigns to a bundle or else to the built-in resources.
/// A missing asset gives null and is not reported.
/// </summary>
public sealed partial class ROdozResourceManager : Component
{
    public const int MAX_LOAD_ASYNC_COUNT = 4;

    /// <summary>The bundle name under which built-in resources are loaded and cached.</summary>
    const string BuiltInName = "";
    const float QueuePollSeconds = 0.1f;

    static readonly Dictionary<string, Bundle> _assetBundleDict = [];
    static ROdozResourceManager? _sharedInstance;
    static ROdozAssetBundleVersionInfo? _abInfo;
    static int _loadingAsyncAssetCount;

    public static bool initialized { get; private set; }

    public static bool cacheAssets { get; private set; }

    /// <summary>The content revision, a folder on the content server; 0 for none.</summary>
    public static int abRev { get; set; }

    /// <summary>The lowest revision of the server's bundle list that this app accepts.</summary>
    public static int requiredAbRevision { get; set; }

    public static bool checksCRC { get; set; }

    public static bool simulatesAssetBundles => false;

    public static string devicePath => DataFolder.Root;

    public static ROdozResourceManager sharedInstance =>
        _sharedInstance != null ? _sharedInstance : _sharedInstance = Persistent.Create<ROdozResourceManager>();

    public static void Init(Action<bool>? completionHandler = null)
    {
        // The engine reads a stored bundle straight from its file and keeps no copies of its own, so it has no disk cache to limit.
        ROdozAssetCache.Init();
        initialized = cacheAssets = true;
        _abInfo = GetLocalAssetBundleVersionInfo();
        completionHandler?.Invoke(initialized);
    }

    public static void Cleanup()
    {
        foreach (var bundle in _assetBundleDict.Values)
            bundle.Unload();
        _assetBundleDict.Clear();
        _abInfo = null;
        ROdozAssetCache.ClearAllCaches();
        initialized = false;
    }

    public static object? Load(string? path) => Load<object>(path);

    /// <summary>Loads at once. It never loads a bundle.</summary>
    public static T? Load<T>(string? path) where T : class
    {
        if (!SplitAssetBundleAndAssetName(path, out var abName, out var assetPath))
            return null;

        if (abName == BuiltInName)
            return _LoadFromAssetBundle<T>(_FindAppropriateAssetBundlePath(assetPath) ?? BuiltInName, assetPath);

        if (IsLoadedAssetBundle(abName))
            return _LoadFromAssetBundle<T>(abName, assetPath);

        Log.Error($"ResourceManager.Load() : Asset bundle({abName}) has not been loaded. (path:{assetPath})");
        return null;
    }

    /// <summary>Loads the asset's bundle first when needed. The handler may run before this returns.</summary>
    public static void LoadAsync<T>(string? path, Action<T?>? completionHandler) where T : class
    {
        var report = completionHandler ?? (static _ => { });
        if (!SplitAssetBundleAndAssetName(path, out var abName, out var assetPath))
            report(null);
        else if (abName != BuiltInName)
            LoadWithBundle(abName, assetPath, report);
        else if (_FindAppropriateAssetBundlePath(assetPath) is { } likelyBundle)
            LoadWithBundle<T>(likelyBundle, assetPath, asset => ReportOrLoad(asset, [BuiltInName], assetPath, report));
        else
            _LoadFromResourcesAsync(assetPath, report);
    }

    /// <summary>Every asset of a type in a loaded bundle, each cached under its own name; none when the bundle is not loaded.</summary>
    public static T[] LoadAllAssetsFromAssetBundle<T>(string abName) where T : class
    {
        T[] assets = [.. _GetAssetBundle(abName)?.LoadAll<T>() ?? []];
        if (cacheAssets)
        {
            foreach (var asset in assets)
            {
                if (NameOf(asset) is { Length: > 0 } name)
                    ROdozAssetCache.AddCachedAsset(abName, name, asset);
            }
        }

        return assets;
    }

    public static string[] GetAllAssetNames(string abName) => [.. _GetAssetBundle(abName)?.Names ?? []];

    public static bool IsLoadedAssetBundle(string abName) => _assetBundleDict.ContainsKey(abName);

    public static bool SplitAssetBundleAndAssetName(string? path, out string abName, out string assetPath)
    {
        var fault = path switch
        {
            null or "" => "ResourceManager.Load() : invalid path. (path is null or empty.)",
            [':', ..] => "ResourceManager.SplitAssetBundleAndAssetName() : invalid path. (Asset bundle name is empty.)",
            _ when path.IndexOf(':') == path.Length - 1 =>
                "ResourceManager.SplitAssetBundleAndAssetName() : invalid path. (Asset path is empty.)",
            _ => null,
        };
        if (fault is not null)
        {
            Log.Error(fault);
            abName = assetPath = "";
            return false;
        }

        (abName, assetPath) = path!.Split(':', 2) is [var bundle, var asset] ? (bundle, asset) : (BuiltInName, path);
        return true;
    }

    /// <summary>The bundle that a bare name belongs to by its form, or null for a built-in resource.</summary>
    public static string? _FindAppropriateAssetBundlePath(string path) => path switch
    {
        ['E' or 'e', 'f', 'f', ..] => EffectName().IsMatch(path) ? "Gameplay/Effect" : null,
        ['I', _, _, ..] => EquipmentName().IsMatch(path) ? "Gameplay/Equipment" : null,
        { Length: > 4 } when WeaponPrefix().IsMatch(path) => "Gameplay/Equipment",
        { Length: > 10 } when path.StartsWith("SND_Skill_") => "Sound/SkillSFX",
        ['F', 'x', '_', _, ..] => "Gameplay/Effect_Folder",
        _ => null,
    };

    protected override void OnDestroyed() => Cleanup();

    static Bundle? _GetAssetBundle(string abName) => _assetBundleDict.GetValueOrDefault(abName);

    static T? _LoadFromResources<T>(string path) where T : class => _LoadFromAssetBundle<T>(BuiltInName, path);

    static T? _LoadFromAssetBundle<T>(string abName, string assetPath) where T : class
    {
        if (_FindAssetFromCache<T>(abName, assetPath) is { } cached)
            return cached;

        // A material holds its shading itself and links to no shader asset, so a loaded model has no shader to bind again.
        var asset = abName == BuiltInName ? BuiltIn.Load<T>(assetPath) : LoadFrom<T>(_GetAssetBundle(abName), assetPath);
        if (cacheAssets && asset is not null)
            ROdozAssetCache.AddCachedAsset(abName, assetPath, asset);
        return asset;
    }

    // A picture asked for by the name of a sprite is the sprite's whole sheet.
    static T? LoadFrom<T>(Bundle? bundle, string assetPath) where T : class =>
        typeof(T) == typeof(Texture) ? bundle?.Load<SpriteFrame>(assetPath)?.Texture as T : bundle?.Load<T>(assetPath);

    /// <summary>
    /// A cached entry serves any type it can be seen as: a scene object gives its components, and a component gives its scene object,
    /// but a component never gives another component.
    /// </summary>
    static T? _FindAssetFromCache<T>(string abName, string assetPath) where T : class
    {
        var cached = cacheAssets ? ROdozAssetCache.Find(abName, assetPath)?.asset : null;
        if (typeof(T) == typeof(SceneObject) && cached is not SceneObject)
            cached = cached is Component { IsDestroyed: false } component ? component.Object : null;
        else if (typeof(T).IsAssignableTo(typeof(Component)))
            return cached is SceneObject { IsDestroyed: false } template ? template.Get<T>() : null;
        return cached is Entity { IsDestroyed: true } ? null : cached as T;
    }

    static string? NameOf(object asset) => asset switch
    {
        SceneObject template => template.Name,
        Component component => component.Object.Name,
        Texture picture => picture.Name,
        SpriteFrame sprite => sprite.Name,
        TextAsset text => text.Name,
        SoundClip clip => clip.Name,
        _ => null,
    };

    static void _LoadFromAssetBundleAsync<T>(string abName, string assetPath, Action<T?> report) where T : class
    {
        if (_FindAssetFromCache<T>(abName, assetPath) is { } cached)
            report(cached);
        else if (abName != BuiltInName && !IsLoadedAssetBundle(abName))
            report(null);
        else
            sharedInstance.Run(LoadInTurn(abName, assetPath, report));
    }

    static void _LoadFromResourcesAsync<T>(string path, Action<T?> report) where T : class =>
        _LoadFromAssetBundleAsync(BuiltInName, path, report);

    static IEnumerator<Wait> LoadInTurn<T>(string abName, string assetPath, Action<T?> report) where T : class
    {
        // The turn is waited for in real time, since a load asked for while the game is paused would otherwise never start.
        while (_loadingAsyncAssetCount >= MAX_LOAD_ASYNC_COUNT)
            yield return Wait.RealSeconds(QueuePollSeconds);

        _loadingAsyncAssetCount++;
        yield return Wait.Frame;
        _loadingAsyncAssetCount--;

        // The engine has no request for an asset of any type, since it makes a sprite from a picture only when one is asked for,
        // so this asks for the wanted type; unlike a load at once, it takes no sprite's sheet for a picture.
        var asset = abName == BuiltInName ? BuiltIn.Load<T>(assetPath) : _GetAssetBundle(abName)?.Load<T>(assetPath);
        if (cacheAssets && asset is not null)
            ROdozAssetCache.AddCachedAsset(abName, assetPath, asset);
        report(asset);
    }

    static void LoadWithBundle<T>(string abName, string assetPath, Action<T?> report) where T : class =>
        LoadAssetBundleAsync(abName, null, loaded =>
        {
            if (!loaded)
                Log.Error($"ResourceManager.LoadAsync() : Asset bundle({abName}) could not be loaded. (path:{assetPath})");
            _LoadFromAssetBundleAsync(abName, assetPath, report);
        });

    /// <summary>Reports an asset that was found, or else tries the remaining bundles one after another.</summary>
    static void ReportOrLoad<T>(T? found, string[] abNames, string assetPath, Action<T?> report) where T : class
    {
        if (found is null && abNames is [var next, .. var rest])
            _LoadFromAssetBundleAsync<T>(next, assetPath, asset => ReportOrLoad(asset, rest, assetPath, report));
        else
            report(found);
    }

    [GeneratedRegex("(e|E)ff[0-9]?_[a-zA-Z0-9_]+$")]
    private static partial Regex EffectName();

    [GeneratedRegex("(I|i)(W|S|w|s)[0-9]_[a-zA-Z0-9_]+$")]
    private static partial Regex EquipmentName();

    [GeneratedRegex("^(UDW|BSet|UTW|UAW|MW|SW)")]
    private static partial Regex WeaponPrefix();
}
