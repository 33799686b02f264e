namespace ROdoz.Game.Screens;

partial class ROdozArenaLobby
{
    const float SideWidth = 360f;
    const float InnerWidth = SideWidth - 40f;

    readonly List<Toggle> toggleTab = [];

    Label lblUserScore = null!, lblUserTier = null!;
    Sprite spriteTier = null!;
    WeekLabels _thisWeek, _lastWeek;

    [Template("UI/Arena/Arena_Lobby")]
    static Node Layout(ROdozArenaLobby ui) => Sheet("Arena_Lobby", Depth, Kit.Screen("arena", ui.Back,
        Kit.Panel("Sprite_Standing", SideWidth, Kit.BodyHeight).Dock(Pivot.Left).Holding(Column(8,
            Stack(Kit.Glow("Sprite_Glow", 220, Theme.Amber.WithAlpha(0.35f)), Kit.Icon("Sprite_Tier", "", 136).As(out ui.spriteTier))
                .Size(136),
            Kit.Heading("Label_Tier").Tint(Theme.Gold).Width(InnerWidth).As(out ui.lblUserTier),
            Kit.Title("Label_Score").Width(InnerWidth).As(out ui.lblUserScore),
            Week("arena_this_week", out ui._thisWeek),
            Week("arena_last_week", out ui._lastWeek),
            Gap(2),
            Row(8, Kit.Secondary("arena_reward_table", ui.OnShowRewardUI, 156, 46),
                Kit.Good("arena_season_reward", ui.OnRewardArena, 156, 46)),
            Kit.Secondary("arena_defense_party", ui.OnPartyEditEnter, InnerWidth, 52))),
        Row(8, ui.Tab(TabKind.BattleList), ui.Tab(TabKind.TopRanking), ui.Tab(TabKind.BattleRecord)).Dock(Pivot.TopLeft, SideWidth + 16f),
        ROdozArenaLobby_RightSide.Layout(out var popups).Dock(Pivot.BottomRight).As(out ui.scriptRightSide)),
        popups);

    static Node Week(string key, out WeekLabels labels)
    {
        var week = Kit.Inset($"Sprite_{key}", InnerWidth, 92).Holding(Column(4,
            Kit.Body("Label_Week", key).FontSize(18).Bold().Tint(Theme.Gold).Width(InnerWidth - 16f),
            Row(Figure("ranking", out var ranking), Figure("wins", out var wins), Figure("losses", out var losses))));
        labels = new(ranking, wins, losses);
        return week;
    }

    static Node Figure(string name, out Label value) =>
        Column(Kit.Heading($"Label_{name}").Width(96).As(out value), Kit.Caption("Label_Name", $"arena_{name}").Width(96));

    Node Tab(TabKind kind) => Kit.Tab($"Tab_{kind}", $"arena_tab_{kind}", 0, width: 184).OnClick(() => OnClickTab(kind)).Into(toggleTab);

    record struct WeekLabels(Label Ranking, Label Wins, Label Losses)
    {
        public readonly void Show(ArenaBattleRecord record) =>
            (Ranking.Text, Wins.Text, Losses.Text) =
                (record.ranking == 0 ? "-" : $"{record.ranking}", $"{record.victory}", $"{record.defeat}");
    }
}
