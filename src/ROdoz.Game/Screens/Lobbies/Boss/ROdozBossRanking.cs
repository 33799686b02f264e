namespace ROdoz.Game.Screens;

/// <summary>Where the player stands this week at each difficulty, from 1 to 3, as the lobby's week reply gave it.</summary>
public static class ROdozBossRanking
{
    public static int totalUserCountEasy, totalUserCountNormal, totalUserCountHard;

    /// <summary>0 for a player who is not ranked.</summary>
    public static int userRankingEasy, userRankingNormal, userRankingHard;

    public static int GetRanking(int difficulty) => difficulty switch
    {
        1 => userRankingEasy,
        2 => userRankingNormal,
        3 => userRankingHard,
        _ => Unknown(),
    };

    public static int GetUserCount(int difficulty) => difficulty switch
    {
        1 => totalUserCountEasy,
        2 => totalUserCountNormal,
        3 => totalUserCountHard,
        _ => Unknown(),
    };

    /// <summary>The share of the players who are ahead, or "-" for a player who is not ranked.</summary>
    public static string GetPercentage(int difficulty)
    {
        var (count, rank) = (GetUserCount(difficulty), GetRanking(difficulty));
        if (rank == 0)
            return "-";

        var percent = count < 2 ? 0f : (rank - 1) / (float)count * 100f;
        return string.Format("{0:0.##}%", percent);
    }

    public static string RankText(int rank) => string.Format("{0}{1}", rank, LocalizationManager.GT_Rank("bossdungeon_ranking_text", rank));

    public static string ScoreText(int score) => string.Format("{0}{1}", score.ToString("N0"), LocalizationManager.GT_Count("bossdungeon_score_text", score));

    static int Unknown()
    {
        Log.Error("Error!");
        return 0;
    }
}
