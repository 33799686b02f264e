namespace ROdoz.Game.Town;

/// <summary>Brings in the town's scenery and its fog.</summary>
public sealed class ROdozTownMap3D : Component
{
    public const string AirShipName = "AirShip001";
    public const string RaidGateName = "RaidGate001";

    const string MapName = "MainTown01summer_d";

    SceneObject? _townMapObj;

    /// <summary>The scenery, loaded on first use; null when its bundle lacks it.</summary>
    public SceneObject? Map
    {
        get
        {
            if (_townMapObj != null)
                return _townMapObj;

            var bundle = ROdozResourceManager.GetLevelSceneAssetBundlePath(MapName);
            var settings = _LoadLightmapSettings(bundle, MapName);
            return _townMapObj = _LoadWorldMapObject(bundle, MapName, settings);
        }
    }

    public static void SetFogSettings(ROdozStageLightmapSettings? lightmapSettings, bool enabled) =>
        lightmapSettings?.fogInfo.Apply(enabled);

    protected override void OnStarted() => _ = Map;

    static ROdozStageLightmapSettings _LoadLightmapSettings(string abName, string mapName)
    {
        if (ROdozResourceManager.Load<TextAsset>($"{abName}:lightmapsettings${mapName.ToLowerInvariant()}") is not { } text)
            return new ROdozStageLightmapSettings();

        var settings = Json.Read<ROdozStageLightmapSettings>(text.Text) ?? new ROdozStageLightmapSettings();

        // The renderer bakes light into the vertices and has no light-map modes; the textures are kept for whoever restores them.
        if (settings.lightmapDatas.Count > 0)
        {
            Texture? Load(string? name) => string.IsNullOrEmpty(name)
                ? null
                : ROdozResourceManager.Load<Texture>($"{abName}:lightmap${mapName.ToLowerInvariant()}${name.ToLowerInvariant()}");
            LightMaps.Current = [.. settings.lightmapDatas.SelectMany(data => new[] { Load(data.lightmapFar), Load(data.lightmapNear) })];
        }

        SetFogSettings(settings, true);
        return settings;
    }

    /// <remarks>Renderers here take no light-map slot and no batching, so the settings' renderer list has nothing to set.</remarks>
    SceneObject? _LoadWorldMapObject(string abName, string mapName, ROdozStageLightmapSettings lightmapSettings)
    {
        if (ROdozResourceManager.LoadLevelSceneObject(mapName) is not { } template)
        {
            Global.DebugLog($"Couldn't find map object ({mapName}) in asset bundle ({abName}).");
            return null;
        }

        var map = template.Copy(Object);
        map.Position = Vector3.Zero;
        map.Find(AirShipName)?.Add(new BoxCollider { Center = new(0f, 2.4f, 0f), Size = new(7f, 5f, 3.2f) });
        map.Find(RaidGateName)?.Add(new BoxCollider { Center = new(0f, 2.2f, 0f), Size = new(4f, 4.4f, 1.2f) });
        return map;
    }
}
