namespace ROdoz.Game.Screens;

/// <summary>Where the player stands this week at each difficulty, from 1 to 3.</summary>
public static class ROdozBossRanking
{
    static int[] _userCounts = [], _rankings = [];

    public static void Store(NetworkManager.ContentBossResult week)
    {
        _userCounts = [week.totalUserCountEasy, week.totalUserCountNormal, week.totalUserCountHard];
        _rankings = [week.userRankingEasy, week.userRankingNormal, week.userRankingHard];
    }

    /// <summary>0 for a player who is not ranked.</summary>
    public static int GetRanking(int difficulty) => _rankings.ElementAtOrDefault(difficulty - 1);

    public static int GetUserCount(int difficulty) => _userCounts.ElementAtOrDefault(difficulty - 1);

    /// <summary>The share of the players who are ahead.</summary>
    public static string GetPercentage(int difficulty)
    {
        var (rank, count) = (GetRanking(difficulty), GetUserCount(difficulty));
        return rank == 0 ? "-" : $"{(count < 2 ? 0f : (rank - 1f) / count * 100f):0.##}%";
    }

    public static string RankText(int rank) => Shell.Say("bossdungeon_ranking_text", rank);

    public static string ScoreText(int score) => $"{score:N0}{Shell.Say("bossdungeon_score_text")}";
}
