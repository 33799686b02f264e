namespace ROdoz.Game.Data;

/// <summary>A running daily-dungeon battle.</summary>
public struct UdDailyDungeon
{
    public string sNo;
    public string uuid;
    public int dungeonId;
    public DateTime startDate;
}
