namespace ROdoz.Game.Battle;

partial class ROdozStageManager
{
    static readonly int LitLayers = Layers.Mask(0, 8, BattleLayers.Enemy, BattleLayers.Player, 31);
    static readonly int UnlitLayers = Layers.Mask(BattleLayers.Untouchable, 16, 17);

    /// <summary>
    /// Whether a stage keeps the light-map placement that its map object was made with: quest stages 501 to 799 of each difficulty
    /// and the daily stages up to 1500.
    /// </summary>
    public static bool KeepsMapLightmaps(GameMode gameMode, int stageId)
    {
        switch (gameMode)
        {
            case GameMode.Quest:
                var number = stageId - (stageId < 20001 ? 10000 : stageId <= 30000 ? 20000 : 30000);
                return number is >= 501 and <= 799;
            case GameMode.Daily:
                return stageId <= 1500;
            default:
                return false;
        }
    }

    static bool KeepsMapLightmaps() => ROdozController.sharedInstance is { } controller
        && KeepsMapLightmaps(controller.gameMode, controller.stageId);

    /// <summary>Gives each renderer its light-map slot, found by its path or else by its place among all objects of the map.</summary>
    public static void PlaceLightmaps(SceneObject map, IEnumerable<ROdozStageLightmapSettings.LightmapInfo> infos)
    {
        var tree = map.Descendants().ToList();
        var seen = new HashSet<string>();
        foreach (var info in infos)
        {
            Renderer? renderer = null;
            if (!string.IsNullOrEmpty(info.name) && seen.Add(info.name))
                renderer = map.Find(info.name)?.Get<Renderer>();
            if (renderer == null && info.childIndex >= 0 && info.childIndex < tree.Count)
                renderer = tree[info.childIndex].Get<Renderer>();
            if (renderer == null)
                continue;

            renderer.LightmapIndex = info.index;
            renderer.LightmapScaleOffset = new Vector4(info.x, info.y, info.z, info.w);
        }
    }

    /// <summary>Directional only when the slots have a colour map and a directional map between them.</summary>
    public static LightmapsMode ModeOf(IReadOnlyList<ROdozStageLightmapSettings.LightmapData> slots) =>
        slots.Any(slot => slot.lightmapFar != null) && slots.Any(slot => slot.lightmapNear != null)
            ? LightmapsMode.CombinedDirectional
            : LightmapsMode.NonDirectional;

    void LoadLightmapSettings(int round)
    {
        lightmapSettings = new ROdozStageLightmapSettings();
        var settings = ReadSettings<ROdozStageLightmapSettings>("lightmapsettings", "Parse:LightmapSettings");
        if (settings is null)
        {
            LoadLegacyLightmapSettings(round);
            legacyMap = true;
            return;
        }

        lightmapSettings = settings;
        if (settings.lightmapDatas.Count > 0)
        {
            // A slot is its colour map and its directional map, in that order.
            LightMaps.Current = [.. settings.lightmapDatas.SelectMany(slot => new[] { LoadLightmap(slot.lightmapFar), LoadLightmap(slot.lightmapNear) })];
            LightMaps.Mode = ModeOf(settings.lightmapDatas);
        }

        SetFogSettings(true);
        legacyMap = false;
    }

    void LoadLegacyLightmapSettings(int round)
    {
        lightmapSettings = new ROdozStageLightmapSettings { fogInfo = ReadLegacyFog(round) };
        LightMaps.Current = [.. ROdozResourceManager.LoadLevelSceneLightMaps(mapName, 1)];
        LightMaps.Mode = LightmapsMode.CombinedDirectional;
        SetFogSettings(true);
    }

    Texture? LoadLightmap(string? name) => name is null ? null : LoadFromMapBundle<Texture>("lightmap", $"${name}");

    /// <summary>The light for the units is the first that is not for baking, or the last whose name ends with "_ch".</summary>
    void SetUpMainLight(SceneObject map)
    {
        // Every light here is a sun without shadows, so none is passed over for its kind and there are no shadows to turn off.
        var lights = map.GetAllInChildren<Light>(includeInactive: true);
        lights.RemoveAll(light => light.Object.Name.Contains("bake", StringComparison.OrdinalIgnoreCase));
        var main = lights.FindLast(light => light.Object.Name.EndsWith("_ch", StringComparison.Ordinal)) ?? lights.FirstOrDefault();
        if (main == null)
            return;

        // A map with light maps has its ground lit already.
        var ground = Layers.Mask(BattleLayers.Ground);
        var mask = (main.CullingMask | LitLayers) & ~UnlitLayers;
        main.CullingMask = legacyMap ? mask | ground : mask & ~ground;
        main.Object.Active = main.Enabled = true;
    }
}
