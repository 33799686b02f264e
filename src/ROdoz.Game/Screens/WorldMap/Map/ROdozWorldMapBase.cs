namespace ROdoz.Game.Screens;

/// <summary>What the two views of the world map share: a camera on a rig, and one object for each zone.</summary>
public abstract class ROdozWorldMapBase : Component
{
    /// <summary>How far down a zone object goes to be out of sight.</summary>
    public const float SunkenHeight = -11f;

    public Camera mainCamera = null!;
    public SceneObject camRoot = null!;
    public SceneObject normalStageParent = null!;

    /// <summary>The leader hero's model, standing on the player's zone.</summary>
    public SceneObject? leaderUnitGO { get; set; }

    /// <summary>Counts the requests for a leader model, so that only the latest one stands.</summary>
    internal int _leaderRequest;

    public static string ZoneObjectName(int zoneId) => $"worldmap_stage_1_{zoneId}";

    public SceneObject? ZoneObject(int zoneId) => normalStageParent.Find(ZoneObjectName(zoneId));

    /// <summary>Stands the leader's model on a zone object, idling.</summary>
    public virtual void StandLeader(SceneObject model, SceneObject zone)
    {
        ModelStand.Stand(model, zone, new Vector3(0.241f, 0.082f, -0.35f), scale: 0.166f);
        model.LocalAngles = new Vector3(-30f, -180f, 0f);
    }

    /// <summary>
    /// Raises a zone object to its place or sinks it out of sight. Nothing on the map hides what lies under it (the screens draw
    /// over every depth), so a zone sunk all the way is also put away.
    /// </summary>
    public virtual void SetZoneHeight(SceneObject zone, float height)
    {
        zone.LocalPosition = zone.LocalPosition with { Y = height };
        zone.Active = height > SunkenHeight;
    }
}
