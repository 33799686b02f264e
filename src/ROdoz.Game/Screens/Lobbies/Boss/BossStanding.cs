namespace ROdoz.Game.Screens;

/// <summary>The player's own rank, score and percentile in the boss dungeon, as the ranking panel and the score popup show them.</summary>
public static class BossStanding
{
    public static Node Layout(float width, out Label rank, out Label score, out Label percent) => Column(6,
        Kit.Stat("arena_ranking", width, out rank),
        Kit.Stat("bossdungeon_total_score", width, out score),
        Kit.Stat("bossdungeon_percent", width, out percent)).Named("Standing");

    /// <summary>An unranked player reads "-" on all three, whatever the score.</summary>
    public static void Output(Label rank, Label score, Label percent, int difficulty)
    {
        var (place, text) = (ROdozBossRanking.GetRanking(difficulty), ROdozBossRanking.GetPercentage(difficulty));
        var sum = DataManager.instance.UdBoss.GetSumScore(difficulty);
        if (text == "-")
        {
            rank.Text = score.Text = percent.Text = "-";
            return;
        }

        (rank.Text, score.Text, percent.Text) = (ROdozBossRanking.RankText(place), ROdozBossRanking.ScoreText(sum), text);
    }
}
