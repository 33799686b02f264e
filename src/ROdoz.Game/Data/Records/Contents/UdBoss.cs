/*
 * Keeps the plays, best scores and sums in one flat field for each difficulty and boss, and lets
 * callers reach them by number. The methods subtract 1 from both numbers, because RowValues.Pick
 * takes a position that starts at 0. The sums are stored fields, not worked out from the three
 * scores, so changing a score here leaves its sum as it was.
 */
namespace ROdoz.Game.Data;

/// <summary>The player's week in the boss dungeon. Difficulties and bosses both count from 1.</summary>
public struct UdBoss
{
    public string uuid;
    public long createWeek;
    public int playEasyBoss01, playEasyBoss02, playEasyBoss03, totalPlayEasyBoss;
    public int playNormalBoss01, playNormalBoss02, playNormalBoss03, totalPlayNormalBoss;
    public int playHardBoss01, playHardBoss02, playHardBoss03, totalPlayHardBoss;
    public int maxScoreEasyBoss01, maxScoreEasyBoss02, maxScoreEasyBoss03, sumScoreEasyBoss;
    public DateTime createDateEasyBoss;
    public int maxScoreNormalBoss01, maxScoreNormalBoss02, maxScoreNormalBoss03, sumScoreNormalBoss;
    public DateTime createDateNormalBoss;
    public int maxScoreHardBoss01, maxScoreHardBoss02, maxScoreHardBoss03, sumScoreHardBoss;
    public DateTime createDateHardBoss;
    public DateTime startDate;

    /// <summary>
    /// Difficulty 2 becomes position 1 and gives sumScoreNormalBoss.
    /// </summary>
    public int GetSumScore(int difficulty)
    {
        // This branch has no return: a difficulty of 0 still goes on to Pick, as position -1.
        if (difficulty is < 1 or > 3)
            Log.Error("Error!");
        return RowValues.Pick(difficulty - 1, sumScoreEasyBoss, sumScoreNormalBoss, sumScoreHardBoss);
    }

    /// <summary>
    /// The inner picks choose the boss within each difficulty and the outer one chooses among their
    /// three results. For difficulty 2 and boss 3 the positions are 1 and 2, which gives
    /// maxScoreNormalBoss03. The order of the arguments is therefore what ties a number to its
    /// field.
    /// </summary>
    public int GetScore(int difficulty, int bossIdx) => RowValues.Pick(difficulty - 1,
        RowValues.Pick(bossIdx - 1, maxScoreEasyBoss01, maxScoreEasyBoss02, maxScoreEasyBoss03),
        RowValues.Pick(bossIdx - 1, maxScoreNormalBoss01, maxScoreNormalBoss02, maxScoreNormalBoss03),
        RowValues.Pick(bossIdx - 1, maxScoreHardBoss01, maxScoreHardBoss02, maxScoreHardBoss03));

    public int GetCount(int difficulty, int bossIdx)
    {
        if (difficulty is < 1 or > 3)
            Log.Error($"Error! : {difficulty}");

        return RowValues.Pick(difficulty - 1,
            RowValues.Pick(bossIdx - 1, playEasyBoss01, playEasyBoss02, playEasyBoss03),
            RowValues.Pick(bossIdx - 1, playNormalBoss01, playNormalBoss02, playNormalBoss03),
            RowValues.Pick(bossIdx - 1, playHardBoss01, playHardBoss02, playHardBoss03));
    }
}
