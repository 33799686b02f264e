/*
 * Builds the arena lobby's widgets and stores them in the fields that the rest of the class fills.
 * The standing panel goes on the left, the three tabs along the top and the lists on the right,
 * with the popups placed after the screen in the same sheet. Week, Figure and Tab each build one
 * repeated piece and return its changeable parts through out parameters. Score, tier and record
 * texts are cleared by InitData and filled once the server replies.
 */
namespace ROdoz.Game.Screens;

partial class ROdozArenaLobby
{
    const float SideWidth = 360f;
    /// <summary>
    /// 360 - 40 = 320, which the two reward buttons fill exactly: 156 + 8 + 156.
    /// </summary>
    const float InnerWidth = SideWidth - 40f;
    const float TabWidth = 184f;

    /// <summary>
    /// Filled by Tab in the order the tabs are built, which must stay that of TabKind because the
    /// lobby chooses a toggle by (int)kind.
    /// </summary>
    readonly List<Toggle> toggleTab = [];
    readonly List<Toggle> toggleTab_Sub = [];

    Label lblUserScore = null!, lblUserTier = null!;
    Sprite? spriteTier, spriteTier_Back;
    Label lblUserRanking_now = null!, lblWin_now = null!, lblLose_now = null!;
    Label lblUserRanking_past = null!, lblWin_past = null!, lblLose_past = null!;
    /// <summary>
    /// Image and button of the same season reward control; the image is muted when last week's
    /// ranking is 0, and the button still takes taps.
    /// </summary>
    Sprite rewardSprite = null!;
    Button rewardButton = null!;
    /// <summary>
    /// These are the underlines of the tabs, not the pages; changeListTab turns on the one that
    /// matches the current tab.
    /// </summary>
    SceneObject objBattleTab = null!, objRankingTab = null!, objRecordTab = null!;
    /// <summary>
    /// InitData takes the right side's component from this object, so Layout must have run before
    /// it.
    /// </summary>
    SceneObject objRightSide = null!;

    [Template("UI/Arena/Arena_Lobby")]
    static Node Layout(ROdozArenaLobby ui) => Sheet("Arena_Lobby", Depth, Kit.Screen("arena", ui.Back, handlerSounds: true,
        Kit.Panel("Sprite_Standing", SideWidth, Kit.BodyHeight).Dock(Pivot.Left).Holding(Column(8,
            Stack(
                Kit.Glow("Sprite_Glow", 220, Theme.Amber.WithAlpha(0.35f)),
                Kit.Icon("Sprite_Tier_Back", "", 150).Alpha(0.5f).As(out ui.spriteTier_Back),
                Kit.Icon("Sprite_Tier", "", 136).As(out ui.spriteTier))
                .Size(136),
            Kit.Heading("Label_Tier").Tint(Theme.Gold).Width(InnerWidth).As(out ui.lblUserTier),
            Kit.Title("Label_Score").Width(InnerWidth).As(out ui.lblUserScore),
            Week("arena_this_week", out ui.lblUserRanking_now, out ui.lblWin_now, out ui.lblLose_now),
            Week("arena_last_week", out ui.lblUserRanking_past, out ui.lblWin_past, out ui.lblLose_past),
            Gap(2),
            Row(8, Kit.Secondary("arena_reward_table", ui.OnShowRewardUI, 156, 46, handlerSounds: true),
                Kit.Good("arena_season_reward", ui.OnRewardArena, 156, 46).As(out ui.rewardSprite).As(out ui.rewardButton)),
            Kit.Secondary("arena_defense_party", ui.OnPartyEditEnter, InnerWidth, 52, handlerSounds: true))),
        Row(8,
            ui.Tab(TabKind.BattleList, out ui.objBattleTab),
            ui.Tab(TabKind.TopRanking, out ui.objRankingTab),
            ui.Tab(TabKind.BattleRecord, out ui.objRecordTab))
            .Dock(Pivot.TopLeft, SideWidth + 16f),
        ROdozArenaLobby_RightSide.Layout(ui, ui.toggleTab_Sub, out var popups).Dock(Pivot.BottomRight).As(out ui.objRightSide)),
        popups);

    /// <summary>
    /// The key names the inset and supplies its heading text, so each week needs its own. Three
    /// figures of 96 take 288 of the 320 available.
    /// </summary>
    static Node Week(string key, out Label ranking, out Label wins, out Label losses) =>
        Kit.Inset($"Sprite_{key}", InnerWidth, 92).Holding(Column(4,
            Kit.Body("Label_Week", key).FontSize(18).Bold().Tint(Theme.Gold).Width(InnerWidth - 16f),
            Row(Figure("ranking", out ranking), Figure("wins", out wins), Figure("losses", out losses))));

    /// <summary>
    /// One name serves twice: "wins" gives the value label Label_wins and the caption key
    /// arena_wins, so renaming it changes the text looked up.
    /// </summary>
    static Node Figure(string name, out Label value) =>
        Column(Kit.Heading($"Label_{name}").Width(96).As(out value), Kit.Caption("Label_Name", $"arena_{name}").Width(96));

    // The tab's page mark: an underline shown while its tab is the lobby's page.
    Node Tab(TabKind kind, out SceneObject page) =>
        Kit.Tab($"Tab_{kind}", $"arena_tab_{kind}", 0, width: TabWidth, handlerSounds: true).OnClick(() => OnClickTab(kind, true)).Into(toggleTab)
            .Holding(Image("Obj_Page", "kit_bar_fill", TabWidth - 48f, 4).Tint(Theme.Amber).Dock(Pivot.Bottom, 0, 4).As(out page));
}
