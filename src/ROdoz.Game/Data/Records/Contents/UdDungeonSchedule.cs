namespace ROdoz.Game.Data;

/// <summary>The schedule entry that is current for a kind of dungeon.</summary>
public struct UdDungeonSchedule
{
    public int dungeonType;
    public int scheduleId;
}
