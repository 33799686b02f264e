/*
 * Holds a standing mission as plain data: its goal and count, its single reward, and the ids of up
 * to two missions that come next.
 */
namespace ROdoz.Game.Data;

/// <summary>A standing mission.</summary>
public struct GdMissionGeneral : GdBase
{
    public int id { get; set; }
    public string name;
    public string description;
    public string missionImage;
    public int startType;
    public int limitedRank;
    public int tabType;
    public int nextMissionId01, nextMissionId02;
    public int missionType, missionKey, missionKey2, missionCount;
    public int rewardType, rewardId, rewardCount;
}
