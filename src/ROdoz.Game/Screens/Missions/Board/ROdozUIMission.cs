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

    readonly List<MissionPage> _generalPages = [];
    readonly List<MissionPage> _periodPages = [];

    ROdozBossRanking_CommonTop commonTop = null!;
    SceneObject panelGeneral = null!, panelPeriod = null!;
    ROdozUserTimer timer = null!;
    State _state;
    GeneralTab _generalTab;
    PeriodTab _periodTab;
    bool _loaded;

    public enum State
    {
        General,
        Period,
    }

    public enum GeneralTab
    {
        None,
        Battle,
        Unit,
        Equipment,
        Build,
        Event,
    }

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
        _loaded = false;
        ChangeTab(PeriodTab.None);
        ChangeTab(GeneralTab.None);
        ListGeneral(OnGeneralListed);
        ROdozUIMissionCleared.Reset();
    }

    public override void Hide()
    {
        base.Hide();
        _RemoveItems();
        if (Shell.Manager.isDestroying)
            return;

        ResumeMainFlow();
        Shell.ShowTopPanels(true);
    }

    public override void Back() => Hide();

    /// <summary>Chooses the panel. Every opener calls it right after showing the screen.</summary>
    public void ChangeState(State state, bool fromMenu = false) =>
        (_state, panelGeneral.Active, panelPeriod.Active) = (state, state == State.General, state == State.Period);

    /// <summary>A tab that is chosen before the lists have arrived opens with them.</summary>
    public void ChangeTab(GeneralTab tab)
    {
        _generalTab = tab;
        ShowPage(_generalPages, (int)tab);
    }

    public void ChangeTab(PeriodTab tab)
    {
        _periodTab = tab;
        timer.Object.Active = _loaded && tab is (PeriodTab.Daily or PeriodTab.Weekly);
        timer.type = tab == PeriodTab.Weekly ? ROdozUserTimer.TimerType.Weekend : ROdozUserTimer.TimerType.Today;
        ShowPage(_periodPages, (int)tab);
    }

    public void Refresh()
    {
        commonTop.Refresh(false);
        CheckNew();
    }

    public void CheckNew()
    {
        _generalPages.ForEach(page => page.ShowMark(Global.newGenerlaMission));
        _periodPages.ForEach(page => page.ShowMark(Global.newPeriodMission));
        MissionShortcuts.TownHud?.CheckNewMission();
    }

    /// <summary>Lists the general missions again after a claim.</summary>
    public void GetReward(GeneralTab tab)
    {
        _generalTab = tab;
        _RemoveItems();
        ListGeneral(OnGeneralListed);
    }

    /// <summary>Lists the period missions again after a claim. The last daily or weekly claim also claims the period's all-clear.</summary>
    public void GetReward(PeriodTab tab)
    {
        _RemoveItems();
        ListPeriod(missions =>
        {
            OnPeriodListed(missions);
            if (tab is PeriodTab.Daily or PeriodTab.Weekly && MissionData.OnlyAllClearIsLeft(missions.FindAll(m => m.tabType == (int)tab)))
                _periodPages[(int)tab - 1].AllClear?.Receive();
        });
    }

    /// <summary>
    /// Shows what waited for the player to come back: newly opened content, or else the lobby that a battle was started from.
    /// </summary>
    internal static void ResumeMainFlow()
    {
        if (!GlobalFunc.GetInstance().ShowOpenContent())
            GlobalFunc.GetInstance().ShowStartUI();
        Global.mainUIState = MainUIState.None;
    }

    internal static void ListGeneral(Action<List<MissionData>> listed) =>
        NetworkManager.ListMissionGeneral(DataManager.instance.UdUserInfo.sNo, (_, response) =>
        {
            if (response.Succeeded(out NetworkManager.ListMissionGeneralResult reply))
                listed(MissionData.Of(DataManager.instance.UdMissionGeneralInfo = reply.UdMissionGeneral));
        });

    internal static void ListPeriod(Action<List<MissionData>> listed) =>
        NetworkManager.ListMissionPeriod(DataManager.instance.UdUserInfo.sNo, (_, response) =>
        {
            if (response.Succeeded(out NetworkManager.ListMissionPeriodResult reply))
                listed(MissionData.Of(DataManager.instance.UdMissionPeriodInfo = reply.UdMissionPeriod));
        });

    void OnGeneralListed(List<MissionData> missions)
    {
        if (_state == State.General)
        {
            Fill(_generalPages, missions, Global.newGenerlaMission);
            _generalPages[^1].Tab.Object.Active = missions.Exists(mission => mission.tabType == (int)GeneralTab.Event);
        }

        ListPeriod(OnPeriodListed);
    }

    void OnPeriodListed(List<MissionData> missions)
    {
        _loaded = true;
        if (_state == State.General)
        {
            ChangeTab(_generalTab == GeneralTab.None ? GeneralTab.Battle : _generalTab);
            return;
        }

        Fill(_periodPages, missions, Global.newPeriodMission);
        ChangeTab(_periodTab == PeriodTab.None ? PeriodTab.Daily : _periodTab);
    }

    // The monthly all-clear never marks its tab.
    void Fill(List<MissionPage> pages, List<MissionData> missions, List<int> marks)
    {
        pages.ForEach(page => page.SetList(missions, this));
        marks.Clear();
        marks.AddRange(missions
            .Where(mission => mission is { IsClaimable: true } and not { IsAllClear: true, tabType: (int)PeriodTab.Monthly })
            .Select(mission => mission.tabType)
            .Distinct());
        CheckNew();
    }

    void ShowPage(List<MissionPage> pages, int tab)
    {
        pages.ForEach(page => page.Show(_loaded && page.Number == tab));
        Refresh();
    }

    void _RemoveItems()
    {
        foreach (var page in _generalPages.Concat(_periodPages))
            page.Clear();
    }
}
