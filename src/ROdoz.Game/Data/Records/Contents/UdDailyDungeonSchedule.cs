namespace ROdoz.Game.Data;

/// <summary>The player's plays of one kind of daily dungeon on one day.</summary>
public sealed class UdDailyDungeonSchedule
{
    public string sNo = "";
    public string uuid = "";
    public string playDate = "";
    public int dungeonType;
    public int dungeonId;
    public int playCount;
    public DateTime startDate;
}
