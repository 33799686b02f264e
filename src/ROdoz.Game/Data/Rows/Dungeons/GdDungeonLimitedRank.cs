/*
 * Finds the opening rank and reset settings for one kind of content in the limited-rank table.
 */
namespace ROdoz.Game.Data;

/// <summary>The rank at which a kind of content opens, and when it resets.</summary>
public struct GdDungeonLimitedRank : GdBase
{
    /// <summary>
    /// The numeric values are matched against the dungeonType column, so the order matters: Special
    /// is 1, Dimension 2 and Arena 7. Inserting a member in the middle would shift every later
    /// lookup.
    /// </summary>
    public enum DungeonType
    {
        None,
        Special,
        Dimension,
        Boss,
        Event,
        Raid,
        Intrusion,
        Arena,
    }

    public int id { get; set; }
    public short dungeonType;
    public short limitedRank;
    public short dungeonCycle;
    public short resetHour;

    public static GdDungeonLimitedRank GetData(DungeonType dungeonType) => GetData((int)dungeonType);

    public static GdDungeonLimitedRank GetData(int dungeonType) =>
        DataManager.instance.GdDungeonLimitedRankInfo.FindOrLast(row => row.dungeonType == dungeonType);
}
