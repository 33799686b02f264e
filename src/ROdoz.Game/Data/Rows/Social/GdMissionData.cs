namespace ROdoz.Game.Data;

/// <summary>One mission of a <see cref="GdMissionPeriod"/>, whose id it carries.</summary>
public record struct GdMissionData(int id, int type, int targetCount, int rewardType, int rewardId, int rewardCount);
