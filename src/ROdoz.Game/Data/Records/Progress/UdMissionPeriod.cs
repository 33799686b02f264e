namespace ROdoz.Game.Data;

/// <summary>The player's progress in a mission of the current period.</summary>
public struct UdMissionPeriod
{
    public string sno;
    public string isReward;
    public int missionId;
    public int tabType;
    public int missionType;
    public int missionCount;
    public int isClear;
    public DateTime createDate;
}
