namespace ROdoz.Game.Screens;

partial class ROdozSpDungeon
{
    const int Difficulties = 5;
    const float ListWidth = 600f, DetailWidth = 616f, PanelHeight = 552f;
    const float InnerWidth = DetailWidth - 48f;

    readonly List<Toggle> _toggleTab = [];
    readonly List<Toggle> toggleDiffculty = [];

    ROdozBossRanking_CommonTop commonTop = null!;
    ROdozSpDungeon_Cell cell = null!;
    GridLayout grid = null!;
    ScrollView scrollView = null!;
    Toggle toggleOpenDungeon = null!;
    Label labelBtnText = null!, labelDungeonName = null!, labelInfo = null!;
    Sprite _guardian = null!;
    DropRow _drops = null!;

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

    Node Details() => Kit.Panel("Sprite_Details", DetailWidth, PanelHeight).Holding(Column(10,
        Kit.Inset("Sprite_Picture", InnerWidth, 212).Holding(
            LobbyLooks.Scenery("Ruins", InnerWidth - 8f, 204, 0.45f),
            Kit.Icon("Sprite_Guardian", "", 196).Dock(Pivot.Right, 16).As(out _guardian),
            Column(8,
                Kit.Title("Label_Name").Left(328).As(out labelDungeonName),
                Kit.Number("Label_Days", 18).Size(328, 52).Align(Pivot.TopLeft).As(out labelInfo)).Dock(Pivot.Left, 20)),
        Kit.Section("lobby_difficulty", InnerWidth),
        Row(6, [.. Enumerable.Range(0, Difficulties).Select(DifficultyTab)]),
        Kit.Section("lobby_drops", InnerWidth),
        DropRow.Layout("Drops", InnerWidth).As(out _drops),
        Kit.Primary("", OnEnter, 260).Named("Button_Enter").As(out labelBtnText)).Align(Pivot.Right));

    Node DifficultyTab(int index) => Kit.Tab($"Difficulty_{index + 1}", "", 0, width: 108)
        .Set<Label>(label => label.Source = () => LocalizationManager.GT_Stage($"difficulty_{index + 1}"))
        .OnClick(() => OnClickDifficulty(index, true))
        .Into(toggleDiffculty);
}
