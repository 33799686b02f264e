namespace ROdoz.Game.Data;

/// <summary>The raid of the current week.</summary>
public struct UdRaidInfo
{
    public int id;
    public int raidId;
    public int bossId;
    public int dungeonId01, dungeonId02, dungeonId03;
    public string currentWeek;
}
