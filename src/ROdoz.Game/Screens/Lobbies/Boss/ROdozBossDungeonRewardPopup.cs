namespace ROdoz.Game.Screens;

/// <summary>The boss dungeon's weekly rewards by rank, percentile or score.</summary>
public sealed class ROdozBossDungeonRewardPopup : ROdozUI
{
    const int BossDungeon = 1;
    const int ByPercentile = 3;
    const int ByScore = 4;

    readonly List<Toggle> toggleTab = [];

    GridLayout grid = null!;
    RankRewardRow goSlot = null!;

    public void Set(int diffculty)
    {
        if (diffculty == 0)
            diffculty = Global.bossDungeondiffculty = ROdozBossDungeon.Week.GetDifficulty() + 1;
        if (diffculty < 1 || diffculty > toggleTab.Count)
            diffculty = 1;

        toggleTab.Choose(diffculty - 1);
        grid.Refill(goSlot, GdRankingReward.GetRewardList(BossDungeon, diffculty), (line, row) =>
            line.Set(RangeOf(row), "Icon_arenaPoint", (row.reward1Type, row.reward1count), (row.reward2Type, row.reward2count)));
    }

    public override void Hide()
    {
        Sound.Play("WindowClose");
        base.Hide();
    }

    public override void Back() => Hide();

    // A percentile is stored in hundredths. A lone bound is a place, the top percentile, or the least score, as the server grants it.
    static string RangeOf(GdRankingReward row)
    {
        var isLone = row.rankValue2 == 0;
        return row.rankType switch
        {
            ByPercentile when isLone => $"{Shell.Say("bossdungeon_percent")} {RankRewardRow.Range(row.rankValue1 / 100f, 0f)}%",
            ByPercentile => RankRewardRow.Range(row.rankValue1 / 100f, row.rankValue2 / 100f) + "%",
            ByScore when isLone =>
                $"{RankRewardRow.Range(row.rankValue1, 0f)}{Shell.Say("bossdungeon_score_text")} {Shell.Say("arena_score_over")}",
            ByScore => RankRewardRow.Range(row.rankValue1, row.rankValue2) + Shell.Say("bossdungeon_score_text"),
            _ => Shell.Say("bossdungeon_ranking_text", RankRewardRow.Range(row.rankValue1, row.rankValue2)),
        };
    }

    [Template("UI/Obj/Obj_RewardPopup")]
    static Node Layout(ROdozBossDungeonRewardPopup ui) => Sheet("Obj_RewardPopup", Lobby.PopupDepth,
        Kit.Dimmer(),
        Kit.Dialog("arena_reward_table", RankRewardRow.Width + 96f, ui.Hide,
            LobbyLooks.DifficultyTabs(ui.toggleTab, ui.Set, 208),
            RankRewardRow.List(out ui.grid, out ui.goSlot)));
}
