using Newtonsoft.Json;

namespace ROdoz.Game.Battle;

/// <summary>Loads a battle's map with its light, fog and settings.</summary>
public partial class ROdozStageManager : Component
{
    public const string FallbackMapName = "St_01_HeroTestGateway";

    const float GroundSize = 150f;

    static readonly Vector3 DefaultFieldSize = new(60f, 1f, 28f);

    public SceneObject? heroDefaultPosition;
    public SceneObject? enemyDefaultPosition;
    public SceneObject? bossAppearPosition;

    public ROdozStageMapSettings? mapSettings { get; set; }

    public ROdozStageLightmapSettings? lightmapSettings { get; set; }

    /// <summary>Only legacy map settings have a start camera.</summary>
    public ROdozStageMapSettings.CamSettings startCam { get; set; }

    public string? mapName { get; set; }

    public SceneObject? mapObject { get; set; }

    /// <summary>The map's light and fog came from the older text files.</summary>
    public bool legacyMap { get; set; }

    /// <summary>Loads a map, unless it is the one that is loaded.</summary>
    /// <exception cref="StageLoadException">The map or its settings cannot be read.</exception>
    public void Load(string? newMapName, int roundNum)
    {
        if (string.IsNullOrEmpty(newMapName))
        {
            BattleLog.Error("Map name cannot be null.");
            throw new StageLoadException(LocalizationManager.GT_Etc("battle_error_null_stagename"));
        }

        if (newMapName == mapName)
        {
            BattleLog.Info($"Same map name({mapName}) is specified. Uses current one.");
            return;
        }

        Clear();
        mapName = newMapName;
        try
        {
            // The loading scene brings a battle's maps; a battle scene opened by itself has none.
            if (!ROdozResourceManager.IsLoadedAssetBundle(ROdozResourceManager.GetLevelSceneAssetBundlePath(mapName)))
            {
                BattleLog.Warning($"The bundle of the map {mapName} is not loaded.");
                throw new StageLoadException(string.Format(LocalizationManager.GT_Etc("battle_error_init_mapobject"), mapName));
            }

            LoadLightmapSettings(roundNum);
            mapObject = LoadMapObject();
            mapSettings = ReadSettings<ROdozStageMapSettings>("mapsettings", "Parse:MapSettings") ?? ReadLegacyMapSettings();
            PlaceSpawnAnchors(mapObject);
        }
        catch (StageLoadException)
        {
            Clear();
            throw;
        }
    }

    public void Clear()
    {
        mapObject?.DestroyNow();
        (mapObject, mapSettings, lightmapSettings, mapName) = (null, null, null, null);
        Fog.Enabled = false;
        LightMaps.Current = [];
        LightMaps.Mode = LightmapsMode.NonDirectional;
    }

    public void SetFogSettings(bool enabled) => lightmapSettings?.fogInfo.Apply(enabled);

    /// <summary>Shows or hides the front wall that some maps have, which would stand between the battle camera and the field.</summary>
    public void ShowFrontWall(bool show)
    {
        if (mapObject != null && mapObject.Name.StartsWith("St03_HolyGalatea", StringComparison.Ordinal))
            mapObject.Find("02_DFOBJ/wallfront")?.Active = show;
    }

    protected override void OnCreated()
    {
        _formationManager = Object.GetOrAdd<ROdozUnitFormation>();
        _formationManager.Init();
    }

    // The fog is the process's, not the scene's.
    protected override void OnDestroyed() => Fog.Enabled = false;

    static void AddGround(SceneObject map) =>
        new SceneObject("_collider", map) { Layer = BattleLayers.Ground }.Add(new BoxCollider { Size = new(GroundSize, 0f, GroundSize) });

    /// <summary>A map marks its walkable rectangle by the scale of an empty node.</summary>
    static void AddWalkArea(SceneObject map)
    {
        if (map.GetInChildren<WalkArea>() != null)
            return;

        var field = map.Find("StageSettings/WalkArea") ?? new SceneObject("_field", map) { LocalScale = DefaultFieldSize };
        field.Add(new WalkArea { Outline = WalkArea.Rectangle(new Rect(-0.5f, -0.5f, 1f, 1f)) });
    }

    T? LoadFromMapBundle<T>(string kind, string suffix = "") where T : class =>
        ROdozResourceManager.Load<T>(
            $"{ROdozResourceManager.GetLevelSceneAssetBundlePath(mapName)}:{kind}${$"{mapName}{suffix}".ToLower()}");

    T? ReadSettings<T>(string kind, string step) where T : class
    {
        try
        {
            return LoadFromMapBundle<TextAsset>(kind) is { } file ? Json.Read<T>(file.Text) ?? throw SettingsFailure(step) : null;
        }
        catch (JsonException)
        {
            throw SettingsFailure(step);
        }
    }

    StageLoadException SettingsFailure(string step) =>
        new(string.Format(LocalizationManager.GT_Etc("battle_error_init_mapsettings"), mapName, step));

    SceneObject LoadMapObject()
    {
        if (ROdozResourceManager.LoadLevelSceneObject(mapName) is not { } template)
        {
            BattleLog.Error($"@ Map Object Load Error..(LevelScene/{mapName})");
            throw new StageLoadException(string.Format(LocalizationManager.GT_Etc("battle_error_init_mapobject"), mapName));
        }

        var map = template.Copy(Vector3.Zero, Quaternion.Identity);
        map.Tag = "Stage";
        SetUpMainLight(map);
        if (lightmapSettings is { lightmapInfos.Count: > 0 } settings && !KeepsMapLightmaps())
            PlaceLightmaps(map, settings.lightmapInfos);
        AddWalkArea(map);

        // The engine has no static batching, so the map's meshes are drawn as they stand.
        if (!legacyMap)
            AddGround(map);
        return map;
    }

    void PlaceSpawnAnchors(SceneObject map)
    {
        var group = map.Child("StageSettings/SpawnPoints");
        (group.LocalPosition, group.Rotation) = (Vector3.Zero, Quaternion.Identity);
        (heroDefaultPosition, enemyDefaultPosition, bossAppearPosition) =
            (Anchor("PlayerDefault", 0), Anchor("EnemyDefault", 1), Anchor("BossAppear", 2));

        SceneObject Anchor(string name, int startPoint)
        {
            var anchor = group.Child(name);
            anchor.LocalPosition = GetStartPoint(startPoint);
            return anchor;
        }
    }

    /// <summary>A map could not be loaded; the message is a text for the player.</summary>
    public class StageLoadException(string message) : Exception(message);
}
