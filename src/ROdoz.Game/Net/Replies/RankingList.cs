namespace ROdoz.Game.Net;

/// <summary>One player of the boss dungeon's top hundred.</summary>
public struct RankingList
{
    public int createWeek;
    public int playEasyBoss01, playEasyBoss02, playEasyBoss03, totalPlayEasyBoss;
    public int maxScoreEasyBoss01, maxScoreEasyBoss02, maxScoreEasyBoss03, sumScoreEasyBoss;
    public int playNormalBoss01, playNormalBoss02, playNormalBoss03, totalPlayNormalBoss;
    public int maxScoreNormalBoss01, maxScoreNormalBoss02, maxScoreNormalBoss03, sumScoreNormalBoss;
    public int playHardBoss01, playHardBoss02, playHardBoss03, totalPlayHardBoss;
    public int maxScoreHardBoss01, maxScoreHardBoss02, maxScoreHardBoss03, sumScoreHardBoss;
    public DateTime createDateEasyBoss;
    public string nickname;
    public string guildname;
    public int userRank;
    public int unitId;
    public string sno;

    /// <summary>The sum of the best scores at a difficulty from 1 to 3; any other difficulty is logged and gives 0.</summary>
    public readonly int GetSumScore(int difficultyType)
    {
        switch (difficultyType)
        {
            case 1:
                return sumScoreEasyBoss;
            case 2:
                return sumScoreNormalBoss;
            case 3:
                return sumScoreHardBoss;
            default:
                Log.Error($"{difficultyType}");
                return 0;
        }
    }
}
