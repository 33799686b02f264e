namespace ROdoz.Game.Screens;

/// <summary>What the two views of the world map share: a camera on a rig, and one object for each zone.</summary>
public abstract class ROdozWorldMapBase : Component
{
    public Camera mainCamera = null!;
    public SceneObject camRoot = null!;
    public SceneObject normalStageParent = null!;

    public static string ZoneObjectName(int zoneId) => $"worldmap_stage_1_{zoneId}";

    public SceneObject? ZoneObject(int zoneId) => normalStageParent.Find(ZoneObjectName(zoneId));
}
