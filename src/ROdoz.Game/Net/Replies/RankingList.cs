namespace ROdoz.Game.Net;

/// <summary>One player of the boss dungeon's top hundred.</summary>
public struct RankingList
{
    public string sno;
    public string nickname;
    public string guildname;
    public int userRank;
    public int unitId;
    public int createWeek;
    public int playEasyBoss01, playEasyBoss02, playEasyBoss03, totalPlayEasyBoss;
    public int playNormalBoss01, playNormalBoss02, playNormalBoss03, totalPlayNormalBoss;
    public int playHardBoss01, playHardBoss02, playHardBoss03, totalPlayHardBoss;
    public int maxScoreEasyBoss01, maxScoreEasyBoss02, maxScoreEasyBoss03, sumScoreEasyBoss;
    public int maxScoreNormalBoss01, maxScoreNormalBoss02, maxScoreNormalBoss03, sumScoreNormalBoss;
    public int maxScoreHardBoss01, maxScoreHardBoss02, maxScoreHardBoss03, sumScoreHardBoss;
    public DateTime createDateEasyBoss;

    public readonly int GetSumScore(int difficulty) =>
        RowValues.Pick(difficulty - 1, sumScoreEasyBoss, sumScoreNormalBoss, sumScoreHardBoss);
}
