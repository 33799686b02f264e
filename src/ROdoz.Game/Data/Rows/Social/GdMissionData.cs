namespace ROdoz.Game.Data;

/// <summary>One mission of a <see cref="GdMissionPeriod"/>, whose id it carries.</summary>
public struct GdMissionData(int id, int type, int targetCount, int rewardType, int rewardId, int rewardCount)
{
    public int id = id;
    public int type = type;
    public int targetCount = targetCount;
    public int rewardType = rewardType;
    public int rewardId = rewardId;
    public int rewardCount = rewardCount;
}
