/*
 * Maps each kind of asset to its bundle, its name inside the bundle and the places to try next.
 * The loaders that return a value search only the cache, bundles already loaded and, for stages
 * and characters, the built-in resources. The two that take a handler load the asset's bundle
 * first and report null on failure.
 */
namespace ROdoz.Game.Entry;

// Loaders that know where a kind of asset lives, how it is named and what it falls back to.
partial class ROdozResourceManager
{
    public const string NoneSpriteName = "Ui_Nb_None";

    public const string CommonCharacters = "Character/Character_Common";
    const string CommonStages = "LevelScene/LevelScene_Common";
    const string CutInBundle = "Scenario/Cutin";

    /// <summary>
    /// Se01_Event03_A01d is looked up under its full name in the bundle LevelScene/Se01_Event, then
    /// among the built-in resources as LevelScene/Se01_Event03_A01d.
    /// </summary>
    public static SceneObject? LoadLevelSceneObject(string? stageObjName) => string.IsNullOrEmpty(stageObjName)
        ? null
        : _LoadFromAssetBundle<SceneObject>(GetLevelSceneAssetBundlePath(stageObjName), stageObjName.Replace(StageFolder, ""))
            ?? _LoadFromResources<SceneObject>(StageFolder + stageObjName);

    /// <summary>For each index the colour map and then the scale map, leaving out those that do not exist.</summary>
    public static List<Texture> LoadLevelSceneLightMaps(string? stageObjName, int length) =>
    [
        .. Enumerable.Range(0, Math.Max(length, 0))
            .SelectMany(index => new[] { $"LightmapColor-{index}", $"LightmapScale-{index}" })
            .Select(map => LoadStageAsset<Texture>(stageObjName, $"LightMaps/{stageObjName}/{map}"))
            .OfType<Texture>(),
    ];

    // A damaged settings or fog text gives null like a missing one, so that the stage falls back to its defaults instead of failing.
    public static Dictionary<string, object?>? LoadLevelSceneMapSettings(string? stageObjName) =>
        Json.ParseMap(LoadStageAsset<TextAsset>(stageObjName, $"MapSettings/{stageObjName}")?.Text);

    public static Dictionary<string, object?>? LoadLevelSceneFogData(string? stageObjName)
    {
        if (string.IsNullOrEmpty(stageObjName))
            return null;

        // One text holds the fog of many stages. The first text found is the only one read, so a
        // stage missing from it gives null even if a later source has an entry.
        var fogs = _LoadFromAssetBundle<TextAsset>(GetLevelSceneAssetBundlePath(stageObjName), "FogDatas")
            ?? _LoadFromAssetBundle<TextAsset>(CommonStages, "FogDatas")
            ?? _LoadFromResources<TextAsset>(StageFolder + "FogDatas");
        return Json.ParseMap(fogs?.Text)?.GetValueOrDefault(GlobalFunc.GetStageName(stageObjName)) as Dictionary<string, object?>;
    }

    /// <summary>
    /// Select is lazy, so the search stops at the first source that has the model.
    /// </summary>
    public static SceneObject? LoadCharacter(string? name) => string.IsNullOrEmpty(name)
        ? null
        : CharacterSources(name).Select(abName => _LoadFromAssetBundle<SceneObject>(abName, name)).FirstOrDefault(model => model != null);

    /// <summary>
    /// The result of the bundle load is ignored on purpose, because the shared bundle or the
    /// built-in resources may still hold the model. ReportOrLoad starts with nothing found and
    /// walks the sources in order; the shared bundle is not loaded here and is passed over if
    /// absent.
    /// </summary>
    public static void LoadCharacterAsync(string? name, Action<SceneObject?>? handler)
    {
        if (string.IsNullOrEmpty(name))
            handler?.Invoke(null);
        else
            LoadAssetBundleAsync(
                GetCharacterAssetBundlePath(name), null, _ => ReportOrLoad(null, CharacterSources(name), name, handler ?? (_ => { })));
    }

    public static Texture? LoadScenarioCutImage(int unitId, int evolutionId = 0)
    {
        // The warning appears only with debug logging on; LoadHeroPicture is what turns id 0 into
        // null.
        if (unitId == 0 && Global.useDebugLog)
            Log.Warning("ResourceManager.LoadScenarioCutImage() : invalid unit id.");
        return LoadHeroPicture(CutInBundle, "Cut_In", unitId, evolutionId);
    }

    public static void LoadScenarioCutImageAsync(int unitId, int evolutionId, Action<Texture?>? handler)
    {
        // Negative ids are refused here as well as 0, before any bundle is loaded.
        if (unitId > 0)
        {
            LoadAssetBundleAsync(CutInBundle, null, loaded => handler?.Invoke(loaded ? LoadScenarioCutImage(unitId, evolutionId) : null));
            return;
        }

        if (Global.useDebugLog)
            Log.Warning("ResourceManager.LoadScenarioCutImageAsync() : invalid unit id.");
        handler?.Invoke(null);
    }

    public static Texture? LoadHeroListCutImage(int unitId, int evolutionId = 0) =>
        LoadHeroPicture("Scenario/HeroListCut", "HeroCut_In", unitId, evolutionId);

    static string[] CharacterSources(string name) => [GetCharacterAssetBundlePath(name), CommonCharacters, BuiltInName];

    /// <summary>
    /// The bundle is chosen by the shortened stage name, while assetPath keeps the full one, so
    /// variants that share a bundle still have their own maps and settings.
    /// </summary>
    static T? LoadStageAsset<T>(string? stageObjName, string assetPath) where T : class => string.IsNullOrEmpty(stageObjName)
        ? null
        : _LoadFromAssetBundle<T>(GetLevelSceneAssetBundlePath(stageObjName), assetPath) ?? _LoadFromResources<T>(StageFolder + assetPath);

    /// <summary>
    /// Unit 12 gives Cut_In_00012, and with evolution 3 Cut_In_00012_00003. Asking for a Texture
    /// makes the bundle look for a sprite of that name and return its sheet. There is no built-in
    /// fallback.
    /// </summary>
    static Texture? LoadHeroPicture(string abName, string prefix, int unitId, int evolutionId) => unitId == 0
        ? null
        : _LoadFromAssetBundle<Texture>(
            abName, evolutionId == 0 ? $"{prefix}_{unitId:00000}" : $"{prefix}_{unitId:00000}_{evolutionId:00000}");
}
