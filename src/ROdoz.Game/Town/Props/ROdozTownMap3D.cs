namespace ROdoz.Game.Town;

/// <summary>Brings in the town's scenery and its fog.</summary>
public sealed class ROdozTownMap3D : Component
{
    public const string AirShipName = "AirShip001";
    public const string RaidGateName = "RaidGate001";

    const string MapName = "MainTown01summer_d";

    SceneObject? _townMapObj;

    /// <summary>The scenery, loaded on first use; null when its bundle lacks it.</summary>
    public SceneObject? Map => _townMapObj ??= Load();

    public static void SetFogSettings(ROdozStageLightmapSettings? lightmapSettings, bool enabled) =>
        lightmapSettings?.fogInfo.Apply(enabled);

    protected override void OnStarted() => _ = Map;

    SceneObject? Load()
    {
        var bundle = ROdozResourceManager.GetLevelSceneAssetBundlePath(MapName);
        if (ROdozResourceManager.Load<TextAsset>($"{bundle}:lightmapsettings${MapName.ToLowerInvariant()}") is { } settings)
            SetFogSettings(Json.Read<ROdozStageLightmapSettings>(settings.Text), true);

        if (ROdozResourceManager.LoadLevelSceneObject(MapName)?.Copy(Object) is not { } map)
        {
            Global.DebugLog($"Couldn't find map object ({MapName}) in asset bundle ({bundle}).");
            return null;
        }

        map.Find(AirShipName)?.Add(new BoxCollider { Center = new(0f, 2.4f, 0f), Size = new(7f, 5f, 3.2f) });
        map.Find(RaidGateName)?.Add(new BoxCollider { Center = new(0f, 2.2f, 0f), Size = new(4f, 4.4f, 1.2f) });
        return map;
    }
}
