namespace ROdoz.Game.Data;

/// <summary>The player's progress in a standing mission.</summary>
public struct UdMissionGeneral
{
    public string sNo;
    public int missionId;
    public int missionType;
    public int missionCount;
    public int isClear;
    public int tabType;
}
