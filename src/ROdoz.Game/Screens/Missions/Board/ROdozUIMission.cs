/*
 * Runs the mission screen's opening, closing and tab changes. Show clears both tab groups and asks
 * for the general list; until _loaded is set, ChangeTab only records the choice and keeps the
 * pages closed. ChangeState picks the panel and has to follow Show, which resets _fromMenu. Each
 * tab change ends in Refresh, which lays out the lists and redraws the new-mission marks from the
 * shared lists in Global. Hide removes the lines and hands control back to the main flow.
 */
namespace ROdoz.Game.Screens;

/// <summary>
/// The mission screen: general missions on five tabs, or period missions on three. It fetches both lists whenever it opens.
/// </summary>
public sealed partial class ROdozUIMission : ROdozUI
{
    static readonly Kind[] ScreensBeneath =
    [
        Kind.Inventory, Kind.HeroSide, Kind.HeroSkill, Kind.Obj_ItemUpgrade, Kind.HeroManagementList, Kind.Obj_CraftItem,
        Kind.Inventory_InvenSide, Kind.HeroUpgrade, Kind.HeroUpgrade_Effect, Kind.HeroInfo, Kind.Town, Kind.HeroEnhanced, Kind.HeroSell,
        Kind.Obj_EquipItem, Kind.Obj_ItemRefinement, Kind.Obj_ItemUpgradeSelect, Kind.FriendsManagement, Kind.SpecialStage_BossDungeon,
        Kind.Panel_Center, Kind.Shop, Kind.Shop_Item, Kind.Post, Kind.Menu, Kind.TownInfo,
    ];

    internal ROdozBossRanking_CommonTop commonTop = null!;
    SceneObject? cell;
    SceneObject panelGeneral = null!, panelPeriod = null!;
    ROdozUserTimer? timer;
    State _state;
    GeneralTab _generalTab;
    PeriodTab _periodTab;
    bool _loaded, _isReward, _fromMenu;
    PeriodTab _rewardType;

    public enum State
    {
        General,
        Period,
    }

    /// <summary>
    /// The numbers matter: None is 0 and opens no page, and tab n belongs to the toggle, page and
    /// mark at index n - 1. A mission's tabType is cast straight to this type, so reordering the
    /// members would send missions to the wrong tab.
    /// </summary>
    public enum GeneralTab
    {
        None,
        Battle,
        Unit,
        Equipment,
        Build,
        Event,
    }

    /// <summary>
    /// Numbered like GeneralTab, and GetReward also finds a period's all-clear widget at index n -
    /// 1.
    /// </summary>
    public enum PeriodTab
    {
        None,
        Daily,
        Weekly,
        Monthly,
    }

    public override void Show()
    {
        Shell.HideOpen(ScreensBeneath);
        base.Show();
        // None closes the pages whatever _loaded still holds from the last opening, so no old page
        // shows while the new list is on its way.
        ChangeTab(PeriodTab.None);
        ChangeTab(GeneralTab.None);
        (_loaded, _fromMenu) = (false, false);
        // Has to come after ChangeTab(PeriodTab.None), which switches the timer on for any shown
        // tab but Monthly.
        timer?.Object.Active = false;
        NetworkManager.ListMissionGeneral(DataManager.instance.UdUserInfo.sNo, OnListMissionGeneral);
        // Sets the pending completions to zero; a banner opened after this with no new completion
        // hides itself at once.
        ROdozUIMissionCleared.Reset();
    }

    public override void Hide()
    {
        base.Hide();
        _RemoveItems();
        // While the screens are torn down, resuming the main flow would open screens again on a manager that is going.
        if (Shell.Manager.isDestroying)
            return;

        ResumeMainFlow();
        Shell.ShowTopPanels(true);
    }

    public override void Back()
    {
        Sound.Play("Click");
        Hide();
    }

    /// <summary>Chooses the panel. Every opener calls it right after showing the screen.</summary>
    public void ChangeState(State state, bool fromMenu) =>
        (_state, _fromMenu, panelGeneral.Active, panelPeriod.Active) = (state, fromMenu, state == State.General, state == State.Period);

    /// <summary>A tab that is chosen before the lists have arrived stays recorded, and opens with them.</summary>
    public void ChangeTab(PeriodTab tab)
    {
        // Keeps the requested tab, while shown below is what is really displayed: choosing Weekly
        // before loading records Weekly but shows None.
        _periodTab = tab;
        var shown = _loaded ? tab : PeriodTab.None;
        ShowPage(PeriodToggles, PeriodPages, (int)shown);
        if (timer != null)
        {
            // The monthly page goes without the timer. For None the timer keeps the type it had.
            timer.Object.Active = shown != PeriodTab.Monthly;
            if (shown == PeriodTab.Daily)
                timer.type = ROdozUserTimer.TimerType.Today;
            else if (shown == PeriodTab.Weekly)
                timer.type = ROdozUserTimer.TimerType.Weekend;
        }

        Refresh();
    }

    public void ChangeTab(GeneralTab tab)
    {
        _generalTab = tab;
        ShowPage(GeneralToggles, GeneralPages, (int)(_loaded ? tab : GeneralTab.None));
        Refresh();
    }

    public void ShowDailyTab() => ChangeTabWithClick(PeriodTab.Daily);

    public void ShowWeeklyTab() => ChangeTabWithClick(PeriodTab.Weekly);

    public void ShowMonthlyTab() => ChangeTabWithClick(PeriodTab.Monthly);

    public void ShowBattleTab() => ChangeTabWithClick(GeneralTab.Battle);

    public void ShowUnitTab() => ChangeTabWithClick(GeneralTab.Unit);

    public void ShowEquipmentTab() => ChangeTabWithClick(GeneralTab.Equipment);

    public void ShowBuildTab() => ChangeTabWithClick(GeneralTab.Build);

    public void ShowEventTab() => ChangeTabWithClick(GeneralTab.Event);

    /// <summary>
    /// Arranges the grids before the scroll views go back to their start, so that the reset works
    /// on the new layout.
    /// </summary>
    public void Refresh()
    {
        foreach (var grid in Grids)
            grid.Arrange();
        foreach (var list in ScrollViews)
            list.ResetPosition();
        commonTop.Refresh(false);
        CheckNew();
    }

    /// <summary>
    /// Only draws what the two lists in Global hold. Code that removes a tab from them has to call
    /// this afterwards, or the old mark stays lit.
    /// </summary>
    public void CheckNew()
    {
        ShowMarks(PeriodMarks, Global.newPeriodMission);
        ShowMarks(GeneralMarks, Global.newGenerlaMission);
        MissionShortcuts.TownHud?.CheckNewMission();
    }

    /// <summary>
    /// Shows what waited for the player to come back: newly opened content, or else the lobby that a battle was started from.
    /// </summary>
    internal static void ResumeMainFlow()
    {
        if (!GlobalFunc.GetInstance().ShowOpenContent())
            GlobalFunc.GetInstance().ShowStartUI();
        // Cleared last, so the two calls above still see the earlier state.
        Global.mainUIState = MainUIState.None;
    }

    protected override void OnCreated()
    {
        foreach (var page in GeneralPages.Concat(PeriodPages).Concat(GeneralMarks).Concat(PeriodMarks))
            page.Active = false;
        // Fetched only while cell is null, then kept for the lines to come.
        cell ??= Templates.Get(ROdozUIMissionCell.TemplatePath);
        ChangeTab(PeriodTab.None);
        ChangeTab(GeneralTab.None);
    }

    /// <summary>
    /// shown counts from 1: with 2, the toggle and page at index 1 go on and the others off, and 0
    /// turns them all off. toggles needs at least as many entries as pages.
    /// </summary>
    static void ShowPage(Toggle[] toggles, SceneObject[] pages, int shown)
    {
        foreach (var (index, page) in pages.Index())
        {
            toggles[index].Set(index + 1 == shown, notify: true);
            page.Active = index + 1 == shown;
        }
    }

    static void ShowMarks(SceneObject[] marks, List<int> markedTabs)
    {
        foreach (var (index, mark) in marks.Index())
            mark.Active = markedTabs.Contains(index + 1);
    }

    /// <summary>
    /// The click belongs to the player's tap; ChangeTab itself stays silent for callers such as
    /// Show.
    /// </summary>
    void ChangeTabWithClick(PeriodTab tab)
    {
        Sound.Play("Click");
        ChangeTab(tab);
    }

    void ChangeTabWithClick(GeneralTab tab)
    {
        Sound.Play("Click");
        ChangeTab(tab);
    }
}
