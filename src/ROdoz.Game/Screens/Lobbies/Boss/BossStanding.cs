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
        var rank = ROdozBossRanking.GetRanking(difficulty);
        _labelMyRanking.Text = rank == 0 ? "-" : ROdozBossRanking.RankText(rank);
        _labelMyScore.Text = rank == 0 ? "-" : ROdozBossRanking.ScoreText(DataManager.instance.UdBoss.GetSumScore(difficulty));
        _labelPercent.Text = ROdozBossRanking.GetPercentage(difficulty);
    }
}
