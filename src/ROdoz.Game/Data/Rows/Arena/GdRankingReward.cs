/*
 * Ties a pair of rank values to three rewards and selects the rows of one content and difficulty.
 */
namespace ROdoz.Game.Data;

/// <summary>A reward bracket of a ranked content at one difficulty.</summary>
public struct GdRankingReward : GdBase
{
    public int id { get; set; }
    public int dungeonType;
    public int difficultyType;
    public int rankType;
    public int rankValue1, rankValue2;
    public int reward1Type, reward1Id, reward1count;
    public int reward2Type, reward2Id, reward2count;
    public int reward3Type, reward3Id, reward3count;

    /// <summary>
    /// Ranks are not filtered here, so the caller has to pick the bracket from the returned rows.
    /// </summary>
    public static GdRankingReward[] GetRewardList(int dungeonType, int difficultyType) =>
        DataManager.instance.GdRankingRewardInfo.FindAll(row => row.dungeonType == dungeonType && row.difficultyType == difficultyType);
}
