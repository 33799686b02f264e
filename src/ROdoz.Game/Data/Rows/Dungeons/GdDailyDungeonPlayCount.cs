namespace ROdoz.Game.Data;

/// <summary>The plays allowed in a day for a kind of daily dungeon.</summary>
public struct GdDailyDungeonPlayCount : GdBase
{
    public int id { get; set; }
    public int dungeonType;
    public int playCount;
}
