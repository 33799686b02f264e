namespace ROdoz.Game.Battle;

partial class ROdozStageManager
{
    static readonly int LitLayers = Layers.Mask(0, 8, BattleLayers.Enemy, BattleLayers.Player, 31);
    static readonly int UnlitLayers = Layers.Mask(BattleLayers.Untouchable, 16, 17);

    void LoadLightmapSettings(int round)
    {
        var settings = ReadSettings<ROdozStageLightmapSettings>("lightmapsettings", "Parse:LightmapSettings");
        legacyMap = settings is null;
        lightmapSettings = settings ?? new ROdozStageLightmapSettings { fogInfo = ReadLegacyFog(round) };
        LightMaps.Current = settings is null
            ? [.. ROdozResourceManager.LoadLevelSceneLightMaps(mapName, 1)]
            : [.. settings.lightmapDatas.SelectMany(slot => new[] { LoadLightmap(slot.lightmapFar), LoadLightmap(slot.lightmapNear) })];
        SetFogSettings(true);
    }

    Texture? LoadLightmap(string? name) => name is null ? null : LoadFromMapBundle<Texture>("lightmap", $"${name}");

    /// <summary>The light for the units is the first that is not for baking, or the last whose name ends with "_ch".</summary>
    void SetUpMainLight(SceneObject map)
    {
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
