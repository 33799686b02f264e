/*
 * Builds the dungeon screen: type tabs and the open-only check on top, the dungeon list on the
 * left, and the details with difficulty tabs, drops and the enter button on the right. Building it
 * fills the fields that the other parts of the class work on, so they can be used only after
 * Layout has run. Clicks lead to OnClickTab, OnClickDifficulty, OnClickOpenDungeon and OnEnter,
 * and OnStarted writes the difficulty captions.
 */
namespace ROdoz.Game.Screens;

partial class ROdozSpDungeon
{
    const int Difficulties = 5;
    const float ListWidth = 600f, DetailWidth = 616f, PanelHeight = 552f;
    const float InnerWidth = DetailWidth - 48f;
    /// <summary>
    /// Five tabs of 108 with four gaps of 6 take 564 of the 568 that InnerWidth leaves.
    /// </summary>
    const float DifficultyWidth = 108f, DifficultyHeight = 48f;
    const float DropCell = DropIconSize + 14f;

    /// <summary>
    /// Filled in the order of TabTypes, which OnClickTab relies on when it chooses a toggle by the
    /// index of its type.
    /// </summary>
    readonly List<Toggle> _toggleTab = [];
    readonly List<Toggle> toggleDiffculty = [];
    /// <summary>
    /// Parallel lists: the same index in both belongs to the same difficulty tab.
    /// </summary>
    readonly List<Label> labelDifficulty = [], labelDifficultySelect = [];

    internal ROdozBossRanking_CommonTop commonTop = null!;
    /// <summary>
    /// The hidden pattern that CreateCell copies for each dungeon; it is not an entry of the list
    /// itself.
    /// </summary>
    ROdozSpDungeon_Cell cell = null!;
    GridLayout grid = null!;
    ScrollView scrollView = null!;
    Toggle toggleOpenDungeon = null!;
    Label labelBtnText = null!, labelDungeonName = null!, labelInfo = null!;
    GridLayout gridItemList = null!;
    ScrollView scollViewItemList = null!;

    /// <summary>
    /// The order of the children matters: arguments are evaluated from left to right, so the list
    /// must come before its scroll bar, which reads ui.scrollView as soon as it is built.
    /// </summary>
    [Template("UI/SPDungeon/SPDungeon")]
    static Node Layout(ROdozSpDungeon ui) => Sheet("SPDungeon", ScreenDepth.TopBar + 50,
        Kit.Screen("special_dungeon", ui.Back,
            Row(8, [.. TabTypes.Select(type =>
                Kit.Tab($"Tab_{type}", $"special_tab_{type}", 0, width: 194).OnClick(() => ui.OnClickTab(type, true)).Into(ui._toggleTab))])
                .Dock(Pivot.TopLeft),
            Kit.Check("Toggle_Open", "special_only_open", ui.OnClickOpenDungeon, width: 240).Dock(Pivot.TopRight, 0, 6)
                .As(out ui.toggleOpenDungeon),
            Kit.Panel("Sprite_List", ListWidth, PanelHeight).Dock(Pivot.BottomLeft).Holding(
                Scroll("List", ROdozSpDungeon_Cell.Width, PanelHeight - 20f,
                    Grid("Grid", (ROdozSpDungeon_Cell.Width, 104), columns: 1).As(out ui.grid))
                    .As(out ui.scrollView),
                Kit.ScrollBar(ui.scrollView, PanelHeight - 32f).Dock(Pivot.Right, 8),
                ROdozSpDungeon_Cell.Layout().Hidden().As(out ui.cell)),
            ui.Details().Dock(Pivot.BottomRight)),
        ROdozBossRanking_CommonTop.Layout().As(out ui.commonTop));

    /// <summary>
    /// An instance method, so the parts it builds go straight into this screen's own fields.
    /// </summary>
    Node Details() => Kit.Panel("Sprite_Details", DetailWidth, PanelHeight).Holding(Column(10,
        Kit.Inset("Sprite_Picture", InnerWidth, 212).Holding(
            LobbyLooks.Scenery("Ruins", InnerWidth - 8f, 204, 0.45f),
            Column(8,
                Kit.Title("Label_Name", "special_open_days").Left(InnerWidth - 48f).As(out labelDungeonName),
                Kit.Number("Label_Days", 26).Size(InnerWidth - 48f, 52).Align(Pivot.TopLeft).As(out labelInfo)).Dock(Pivot.Left, 20)),
        Kit.Section("lobby_difficulty", InnerWidth),
        Row(6, [.. Enumerable.Range(0, Difficulties).Select(DifficultyTab)]),
        Kit.Section("lobby_drops", InnerWidth),
        ScrollSideways("Drops", InnerWidth, DropCell, Grid("Grid", (DropCell, DropCell)).As(out gridItemList))
            .Set<ScrollView>(view => view.ContentPivot = Pivot.Left).As(out scollViewItemList),
        Kit.Primary("", OnEnter, 260).Named("Button_Enter").As(out labelBtnText)).Align(Pivot.Right));

    // The caption of a difficulty shows in one label while the tab is off and in the other while it is chosen.
    Node DifficultyTab(int index)
    {
        // The captions start without text, and OnStarted supplies it.
        var tab = Image($"Difficulty_{index + 1}", "kit_tab", DifficultyWidth, DifficultyHeight).Holding(
                Image("Sprite_On", "kit_tab_on").Fill(),
                Kit.Body("Label").Tint(Theme.Muted).Bold().Width(DifficultyWidth - 20f).Into(labelDifficulty),
                Kit.Body("Label_Select").Bold().Width(DifficultyWidth - 20f).Into(labelDifficultySelect))
            .Toggles(on: "Sprite_On", off: "Label");
        // Toggles names one part for each state, and Sprite_On already takes the "on" place, so
        // the caption of the chosen state is added to WhenOn by hand. The click passes the index
        // from 0, to which OnClickDifficulty adds 1.
        return tab.Set<Toggle>(toggle => toggle.WhenOn.Add(tab.Part("Label_Select").Object))
            .OnClick(() => OnClickDifficulty(index, true))
            .Into(toggleDiffculty);
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        // Both labels of a tab get the same text, so it does not change when the tab is chosen.
        // Index 0 takes the text difficulty_1, as difficulties count from 1.
        for (var i = 0; i < Math.Min(labelDifficulty.Count, labelDifficultySelect.Count); i++)
            labelDifficulty[i].Text = labelDifficultySelect[i].Text = LocalizationManager.GT_Stage($"difficulty_{i + 1}");
    }
}
