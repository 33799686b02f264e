namespace ROdoz.Game.Data;

/// <summary>An encounter with an intruder, which several players fight in turn.</summary>
public struct UdIntrusion
{
    public string sNo;
    public string uuid;
    public string isClear;
    public int dungeonId;
    public int bossId;
    public int intrusionId;
    public int totalHp;
    public int currentHp;
    public DateTime endDate;
    public DateTime rewardDate;
}
