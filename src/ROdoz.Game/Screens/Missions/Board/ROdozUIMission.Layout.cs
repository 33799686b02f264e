/*
 * Declares the scene parts of the mission screen and builds them into two panels over the same
 * area, one for the general tabs and one for the period tabs. Layout fills the fields through out
 * parameters while it makes the tree, so the arrays below are usable only after it has run. Those
 * arrays line up by position, and the code that fills the lists uses a mission's tabType minus 1
 * as the index into them. A new tab therefore needs a field and an entry at the same place in each
 * array of its group.
 */
namespace ROdoz.Game.Screens;

partial class ROdozUIMission
{
    const int Depth = 1300;
    /// <summary>
    /// The buttons are 32 narrower than this, 200 wide, which leaves 16 on each side when they are
    /// docked at 16.
    /// </summary>
    const float SideWidth = 232f;
    const float PageWidth = 984f;
    const float Margin = 16f;
    /// <summary>
    /// Passed to Kit.Tab as the toggle group: the five general buttons share one number and the
    /// three period buttons the other, which keeps the two sets apart.
    /// </summary>
    const int GeneralGroup = 1, PeriodGroup = 2;

    SceneObject _tabBattle = null!, _tabUnit = null!, _tabEquipment = null!, _tabBuild = null!, _tabEvent = null!;
    ROdozUIMissionTab _tabDaily = null!, _tabWeekly = null!, _tabMonthly = null!;
    ScrollView _scrollViewBattle = null!, _scrollViewUnit = null!, _scrollViewEquipment = null!, _scrollViewBuild = null!;
    ScrollView _scrollViewEvent = null!, _scrollViewDaily = null!, _scrollViewWeekly = null!, _scrollViewMonthly = null!;
    GridLayout _gridBattle = null!, _gridUnit = null!, _gridEquipment = null!, _gridBuild = null!, _gridEvent = null!;
    GridLayout _gridDaily = null!, _gridWeekly = null!, _gridMonthly = null!;
    Toggle toggleBattle = null!, toggleUnit = null!, toggleEquipment = null!, toggleBuild = null!, toggleEvent = null!;
    Toggle toggleDaily = null!, toggleWeekly = null!, toggleMonthly = null!;
    SceneObject _newBattle = null!, _newUnit = null!, _newEquipment = null!, _newBuild = null!, _newEvent = null!;
    SceneObject _newDaily = null!, _newWeekly = null!, _newMonthly = null!;

    SceneObject[] GeneralPages => [_tabBattle, _tabUnit, _tabEquipment, _tabBuild, _tabEvent];

    /// <summary>
    /// The period fields hold widgets, not scene objects. PeriodPage attaches each widget to its
    /// page, so the widget's Object stands for the page here.
    /// </summary>
    SceneObject[] PeriodPages => [_tabDaily.Object, _tabWeekly.Object, _tabMonthly.Object];

    ROdozUIMissionTab[] PeriodWidgets => [_tabDaily, _tabWeekly, _tabMonthly];

    ScrollView[] GeneralScrollViews => [_scrollViewBattle, _scrollViewUnit, _scrollViewEquipment, _scrollViewBuild, _scrollViewEvent];

    ScrollView[] PeriodScrollViews => [_scrollViewDaily, _scrollViewWeekly, _scrollViewMonthly];

    /// <summary>
    /// General views come first, at 0 to 4, and period views follow at 5 to 7, so Daily is at 5.
    /// Grids has the same order.
    /// </summary>
    ScrollView[] ScrollViews => [.. GeneralScrollViews, .. PeriodScrollViews];

    GridLayout[] GeneralGrids => [_gridBattle, _gridUnit, _gridEquipment, _gridBuild, _gridEvent];

    GridLayout[] PeriodGrids => [_gridDaily, _gridWeekly, _gridMonthly];

    /// <summary>
    /// Covers both panels, which lets the lines of all tabs be removed in one pass whichever panel
    /// is in use.
    /// </summary>
    GridLayout[] Grids => [.. GeneralGrids, .. PeriodGrids];

    Toggle[] GeneralToggles => [toggleBattle, toggleUnit, toggleEquipment, toggleBuild, toggleEvent];

    Toggle[] PeriodToggles => [toggleDaily, toggleWeekly, toggleMonthly];

    SceneObject[] GeneralMarks => [_newBattle, _newUnit, _newEquipment, _newBuild, _newEvent];

    SceneObject[] PeriodMarks => [_newDaily, _newWeekly, _newMonthly];

    /// <summary>
    /// Each read builds a new array from the fields' present values. An array taken before the
    /// fields are given new lists still points at the old ones, so it has to be read after the
    /// replacement.
    /// </summary>
    List<MissionData>[] GeneralLists => [_battleList, _unitList, _equipmentList, _buildList, _eventList];

    List<MissionData>[] PeriodLists => [_dailyList, _weeklyList, _monthlyList];

    /// <summary>
    /// The general panel starts visible and the period panel hidden, and each page starts hidden
    /// until its tab is shown. In the period column, three buttons of 60 with two gaps of 8 end at
    /// 212 below the top offset of 16, so the timer label at 232 clears them by 20. A fourth button
    /// would run into it.
    /// </summary>
    [Template("UI/Mission/Mission")]
    static Node Layout(ROdozUIMission ui) => Sheet("Mission", Depth,
        Kit.Screen("mission_title", ui.Back, handlerSounds: true,
            Kit.Panel("Sprite_Side", SideWidth, Kit.BodyHeight).Dock(Pivot.Left),
            Kit.Panel("Sprite_List", PageWidth, Kit.BodyHeight).Dock(Pivot.Right),
            Group("Panel_General",
                    Column(8,
                        TabButton("Battle", GeneralGroup, ui.ShowBattleTab, out ui.toggleBattle, out ui._newBattle),
                        TabButton("Unit", GeneralGroup, ui.ShowUnitTab, out ui.toggleUnit, out ui._newUnit),
                        TabButton("Equipment", GeneralGroup, ui.ShowEquipmentTab, out ui.toggleEquipment, out ui._newEquipment),
                        TabButton("Build", GeneralGroup, ui.ShowBuildTab, out ui.toggleBuild, out ui._newBuild),
                        TabButton("Event", GeneralGroup, ui.ShowEventTab, out ui.toggleEvent, out ui._newEvent)).Dock(Pivot.TopLeft, 16, 16),
                    Emblem("mission_trophy"),
                    Page("Battle", null, out ui._scrollViewBattle, out ui._gridBattle).As(out ui._tabBattle),
                    Page("Unit", null, out ui._scrollViewUnit, out ui._gridUnit).As(out ui._tabUnit),
                    Page("Equipment", null, out ui._scrollViewEquipment, out ui._gridEquipment).As(out ui._tabEquipment),
                    Page("Build", null, out ui._scrollViewBuild, out ui._gridBuild).As(out ui._tabBuild),
                    Page("Event", null, out ui._scrollViewEvent, out ui._gridEvent).As(out ui._tabEvent))
                .Size(Kit.BodyWidth, Kit.BodyHeight).As(out ui.panelGeneral),
            Group("Panel_Period",
                    Column(8,
                        TabButton("Daily", PeriodGroup, ui.ShowDailyTab, out ui.toggleDaily, out ui._newDaily),
                        TabButton("Weekly", PeriodGroup, ui.ShowWeeklyTab, out ui.toggleWeekly, out ui._newWeekly),
                        TabButton("Monthly", PeriodGroup, ui.ShowMonthlyTab, out ui.toggleMonthly, out ui._newMonthly))
                        .Dock(Pivot.TopLeft, 16, 16),
                    Emblem("menu_entry_attendance"),
                    Kit.Body("Label_Timer").FontSize(Theme.SmallSize).Size(SideWidth - 32f, 44).Dock(Pivot.TopLeft, 16, 232)
                        .With(ui.timer = new ROdozUserTimer { run = true }),
                    PeriodPage(ui, "Daily", out ui._scrollViewDaily, out ui._gridDaily, out ui._tabDaily),
                    PeriodPage(ui, "Weekly", out ui._scrollViewWeekly, out ui._gridWeekly, out ui._tabWeekly),
                    PeriodPage(ui, "Monthly", out ui._scrollViewMonthly, out ui._gridMonthly, out ui._tabMonthly))
                .Size(Kit.BodyWidth, Kit.BodyHeight).Hidden().As(out ui.panelPeriod)),
        ROdozBossRanking_CommonTop.Layout().As(out ui.commonTop));

    /// <summary>
    /// One word gives both names: Battle becomes the node Toggle_Battle and the text key
    /// mission_battle. The mark is looked up by name after the button has been given its badge, and
    /// is handed out with the toggle so that the caller can keep both.
    /// </summary>
    static Node TabButton(string tab, int group, Action show, out Toggle toggle, out SceneObject mark)
    {
        var button = Kit.Tab($"Toggle_{tab}", $"mission_{tab.ToLowerInvariant()}", group, width: SideWidth - 32f, height: 60,
                handlerSounds: true)
            .Holding(Kit.Badge())
            .OnClick(show);
        (toggle, mark) = (button.Object.Require<Toggle>(), button.Part("Sprite_New").Object);
        return button;
    }

    /// <summary>
    /// An icon of 160 set 36 from the left is centred in the side column of 232, since 36 + 160 +
    /// 36 = 232. Changing SideWidth means changing this offset too.
    /// </summary>
    static Node Emblem(string icon) => Kit.Icon("Sprite_Emblem", icon, 160).Alpha(0.85f).Dock(Pivot.BottomLeft, 36, 32);

    /// <summary>A tab's page: its list of lines, under the period's all-clear reward when it has one.</summary>
    static Node Page(string tab, Node? allClear, out ScrollView list, out GridLayout grid)
    {
        // Without a reward the null runs through the sum and ?? turns it into 0, so only the two
        // margins of 16 are taken off. With a reward, its height and the gap of 8 go as well,
        // which keeps the column inside the page.
        var height = Kit.BodyHeight - 2f * Margin - (allClear?.Extent.Y + 8f ?? 0f);
        // Built before the group because the scroll bar below needs the list that this step
        // assigns.
        var scroll = Scroll("Obj_ItemList", ROdozUIMissionCell.Width, height,
            Grid("Obj_ItemGrid", (ROdozUIMissionCell.Width, 104), columns: 1).SortedByName().As(out grid)).As(out list);
        return Group($"Tab_{tab}", Column(8, allClear, scroll), Kit.ScrollBar(list, height).Dock(Pivot.BottomRight, 10, Margin))
            .Size(PageWidth, Kit.BodyHeight).Dock(Pivot.Right).Hidden();
    }

    /// <summary>
    /// Arguments are evaluated first, so the reward's Layout has already assigned widget when With
    /// attaches it to the finished page.
    /// </summary>
    static Node PeriodPage(ROdozUIMission ui, string tab, out ScrollView list, out GridLayout grid, out ROdozUIMissionTab widget) =>
        Page(tab, ROdozUIMissionTab.Layout(ui, out widget), out list, out grid).With(widget);
}
