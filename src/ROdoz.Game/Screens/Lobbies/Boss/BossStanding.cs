namespace ROdoz.Game.Screens;

/// <summary>The player's own rank, score and percentile in the boss dungeon.</summary>
public sealed class BossStanding : Component
{
    Label _labelMyRanking = null!, _labelMyScore = null!, _labelPercent = null!;

    public static Node Layout(float width)
    {
        var ui = new BossStanding();
        return Column(6,
            Kit.Stat("arena_ranking", width, out ui._labelMyRanking),
            Kit.Stat("bossdungeon_total_score", width, out ui._labelMyScore),
            Kit.Stat("bossdungeon_percent", width, out ui._labelPercent)).Named("Standing").With(ui);
    }

    public void OutputRanking(int difficulty)
    {
        var (rank, text) = (ROdozBossRanking.GetRanking(difficulty), ROdozBossRanking.GetPercentage(difficulty));
        var sum = DataManager.instance.UdBoss.GetSumScore(difficulty);
        (_labelMyRanking.Text, _labelMyScore.Text, _labelPercent.Text) = text == "-"
            ? ("-", "-", "-")
            : (ROdozBossRanking.RankText(rank), ROdozBossRanking.ScoreText(sum), text);
    }
}
