namespace ROdoz.Game.Screens;

/// <summary>The season's rewards by rank or score, and the ladder of tiers.</summary>
public sealed class ROdozArenaRewardPopup : ROdozUI
{
    readonly List<Toggle> toggle = [];

    SceneObject rewardPopup = null!, rankingInfo = null!;
    GridLayout _rewards = null!, _tiers = null!;
    RankRewardRow goSlot = null!;
    Widget _tierCell = null!;

    public override void InitData()
    {
        base.InitData();
        var data = DataManager.instance;
        _rewards.Refill(goSlot, data.GdArenaRewardInfo.Rows, ShowReward);
        _tiers.Refill(_tierCell, data.GdArenaMatchInfo.Rows.OrderByDescending(row => row.id).DistinctBy(row => row.tierImage), ShowTier);
        OnClickToggle(0);
    }

    public override void Hide()
    {
        base.Hide();
        Sound.Play("WindowClose");
    }

    public override void Back() => Hide();

    public void OnClickToggle(int idx)
    {
        toggle.Choose(idx);
        (rewardPopup.Active, rankingInfo.Active) = (idx == 0, idx == 1);
    }

    static void ShowReward(RankRewardRow line, GdArenaReward row)
    {
        var range = RankRewardRow.Range(row.rankValue1, row.rankValue2);
        var bracket = row.rankType == ArenaRewardType.SCORE
            ? $"{range} {Shell.Say("arena_score_text")} {Shell.Say("arena_score_over")}"
            : Shell.Say("arena_ranking_word", range);
        line.Set(bracket, "Icon_arenaPoint",
            (row.reward1Type, row.reward1Count), (row.reward3Type, row.reward3Count), (row.reward2Type, row.reward2Count));
    }

    // A tier is shown by its lowest level, without the numeral.
    static void ShowTier(Widget cell, GdArenaMatch row)
    {
        cell.Object.Require<Sprite>("Sprite_Tier").SpriteName = row.tierImage;
        cell.Object.Require<Label>("Label_Name").Text = Global.arenaTierString((ArenaTier)row.id).Replace("I", "").Trim();
        cell.Object.Require<Label>("Label_Score").Text = (ArenaTier)row.id == ArenaTier.NOVICE
            ? Shell.Say("arena_text_novice_start")
            : $"{row.scoreMin:N0}{Shell.Say("bossdungeon_score_text")}\n{Shell.Say("arena_score_over")}";
    }

    [Template("UI/Arena/Arena_RewardPopup")]
    static Node Layout(ROdozArenaRewardPopup ui) => Sheet("Arena_RewardPopup", Lobby.PopupDepth,
        Kit.Dimmer(),
        Kit.Dialog("arena_reward_table", RankRewardRow.Width + 96f, ui.Hide,
            Row(8, ui.Tab(0, "arena_tab_rewards"), ui.Tab(1, "arena_tab_tiers")),
            Stack(
                RankRewardRow.List(out ui._rewards, out ui.goSlot).As(out ui.rewardPopup),
                Kit.Inset("Obj_Tiers", RankRewardRow.Width + 32f, 400).As(out ui.rankingInfo).Holding(
                    Grid("Grid", (192, 192), columns: 4).Set<GridLayout>(grid => grid.Pivot = Pivot.Center).As(out ui._tiers),
                    Kit.Card("Tier", 184, 184).Hidden().As(out ui._tierCell).Holding(Column(2,
                        Kit.Icon("Sprite_Tier", "", 92),
                        Kit.Body("Label_Name").Bold().Tint(Theme.Gold).Width(168),
                        Kit.Caption("Label_Score").Size(168, 42)))))));

    Node Tab(int index, string key) => Kit.Tab($"Tab_{index}", key, 0, width: 220).OnClick(() => OnClickToggle(index)).Into(toggle);
}
