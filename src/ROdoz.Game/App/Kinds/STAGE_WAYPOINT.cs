namespace ROdoz.Game.App;

/// <summary>The named points of a stage map.</summary>
public enum STAGE_WAYPOINT
{
    WAYPOINT_START,
    WAYPOINT_ONE,
    WAYPOINT_TWO,
    WAYPOINT_END,
    WAYPOINT_ZERO,
    WAYPOINT_APPEAR,
    END,
}
