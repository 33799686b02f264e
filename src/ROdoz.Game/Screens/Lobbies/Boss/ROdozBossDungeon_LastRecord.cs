namespace ROdoz.Game.Screens;

/// <summary>The player's rank and score of last week at each difficulty.</summary>
public sealed class ROdozBossDungeon_LastRecord : Component
{
    readonly List<Label> rankLabel = [];

    public static Node Layout()
    {
        var ui = new ROdozBossDungeon_LastRecord();
        var lines = LobbyLooks.DifficultyKeys.Select(key => Kit.Card($"Card_{key}", 536, 72).Holding(Row(
            Kit.Heading("Label_Difficulty", key).Tint(Theme.Gold).Left(160),
            Kit.Body("Label_Record").Width(328).Align(Pivot.Right).Into(ui.rankLabel))));
        return LobbyLooks.Popup("Obj_LastRecord", Kit.Dialog("bossdungeon_last_record", 600, ui.Hide, Column(8, [.. lines]))).With(ui);
    }

    public void Show(NetworkManager.BossLastWeekResult reply)
    {
        Object.Active = true;
        int[] players = [reply.lastWeekTotalUserCountEasy, reply.lastWeekTotalUserCountNormal, reply.lastWeekTotalUserCountHard];
        int[] ranks = [reply.lastWeekUserRankingEasy, reply.lastWeekUserRankingNormal, reply.lastWeekUserRankingHard];
        foreach (var (index, label) in rankLabel.Index())
        {
            (label.Text, label.Color) = players[index] == 0 || ranks[index] == 0
                ? (Shell.Say("bossdungeon_myranking_empty"), Theme.Muted)
                : ($"{ROdozBossRanking.RankText(ranks[index])} ({ROdozBossRanking.ScoreText(reply.UdBoss.GetSumScore(index + 1))})",
                    Theme.Cream);
        }
    }

    public void Hide() => Object.Active = false;
}
