/*
 * Loads the missions and turns them into the lines, marks and rewards of the mission screen. The
 * two callbacks form a chain: the general reply stores its data and requests the period missions,
 * and the period reply finishes the load and selects a tab. Only the panel named by _state gets
 * its lines built, and the other panel's lists are left empty. ListGeneral and ListPeriod stand
 * apart from this chain: they update the shared data and hand it to their caller without touching
 * the screen.
 */
namespace ROdoz.Game.Screens;

partial class ROdozUIMission
{
    /// <summary>A list scrolls only once it holds more lines than the page shows.</summary>
    const int LinesInView = 3;

    List<MissionData> _battleList = [], _unitList = [], _equipmentList = [], _buildList = [], _eventList = [];
    List<MissionData> _dailyList = [], _weeklyList = [], _monthlyList = [];

    /// <summary>Fetches the player's general missions and keeps them; a refusal shows the common error and calls nothing.</summary>
    internal static void ListGeneral(Action<UdMissionGeneral[]> listed) =>
        NetworkManager.ListMissionGeneral(DataManager.instance.UdUserInfo.sNo, (_, response) =>
        {
            if (response.Succeeded(out NetworkManager.ListMissionGeneralResult reply))
                listed(DataManager.instance.UdMissionGeneralInfo = reply.UdMissionGeneral);
        });

    /// <summary>
    /// The same for period missions: the reply is stored first, and the caller gets that same
    /// array.
    /// </summary>
    internal static void ListPeriod(Action<UdMissionPeriod[]> listed) =>
        NetworkManager.ListMissionPeriod(DataManager.instance.UdUserInfo.sNo, (_, response) =>
        {
            if (response.Succeeded(out NetworkManager.ListMissionPeriodResult reply))
                listed(DataManager.instance.UdMissionPeriodInfo = reply.UdMissionPeriod);
        });

    /// <summary>Adds a mission to a tab's list, as a line of its grid, or as its all-clear reward when the tab shows one.</summary>
    public List<MissionData> SetList(List<MissionData> list, MissionData data, GridLayout grid, ROdozUIMissionTab? tab, bool reposition)
    {
        // Added before the all-clear check, so the list also counts a mission that gets no line.
        // The index is the count after adding and so starts at 1.
        list.Add(data);
        var index = list.Count;
        if (tab != null && data.IsAllClear)
        {
            tab.Set(data);
            return list;
        }

        var line = grid.Object.AddChild(cell!).Require<ROdozUIMissionCell>();
        line.Set(data, index);
        line.uiMission = this;
        // Callers ask for this only on the tab that is selected, so grids of the other tabs are
        // not arranged here.
        if (reposition)
            grid.Arrange();
        return list;
    }

    void OnListMissionGeneral(NetworkManager.APIRequest request, NetworkManager.APIResponse response)
    {
        // A refusal ends the chain here: the period missions are not requested and the old lists
        // and lines stay.
        if (!response.Succeeded(out NetworkManager.ListMissionGeneralResult reply))
            return;

        DataManager.instance.UdMissionGeneralInfo = reply.UdMissionGeneral;
        (_battleList, _unitList, _equipmentList, _buildList, _eventList) = ([], [], [], [], []);
        if (_state == State.General)
        {
            _RemoveItems();
            Global.newGenerlaMission.Clear();
            var lists = GeneralLists;
            foreach (var data in MissionData.Of(reply.UdMissionGeneral))
            {
                // The bounds keep the index inside the five-entry arrays: tabType 1 uses entry 0
                // and tabType 5 entry 4.
                if (data.tabType is >= (int)GeneralTab.Battle and <= (int)GeneralTab.Event)
                {
                    var tab = data.tabType - 1;
                    SetList(lists[tab], data, GeneralGrids[tab], null, reposition: (int)_generalTab == data.tabType);
                }

                // Each tab is entered once however many of its missions are cleared, as the list
                // holds tab numbers and not missions.
                if (data.isCleared && !Global.newGenerlaMission.Contains(data.tabType))
                    Global.newGenerlaMission.Add(data.tabType);
            }

            CheckNew();
            // The event tab is offered only while there are event missions.
            toggleEvent.Object.Active = _eventList.Count > 0;
            EnableScrolling(GeneralScrollViews, GeneralGrids);
        }

        // Sent in either state, because the period reply is what sets _loaded and selects the tab.
        NetworkManager.ListMissionPeriod(DataManager.instance.UdUserInfo.sNo, OnListMissionPeriod);
    }

    void OnListMissionPeriod(NetworkManager.APIRequest request, NetworkManager.APIResponse response)
    {
        if (!response.Succeeded(out NetworkManager.ListMissionPeriodResult reply))
            return;

        DataManager.instance.UdMissionPeriodInfo = reply.UdMissionPeriod;
        (_dailyList, _weeklyList, _monthlyList) = ([], [], []);
        if (_state != State.Period)
        {
            _loaded = true;
            ChangeTab(_generalTab == GeneralTab.None ? GeneralTab.Battle : _generalTab);
        }
        else
        {
            BuildPeriodLists(reply.UdMissionPeriod);
            _loaded = true;
            ChangeTab(_periodTab == PeriodTab.None ? PeriodTab.Daily : _periodTab);
        }

        // Runs after the new data is in place, and the reset below makes it happen once per
        // reward. A monthly reward passes without a check.
        if (_isReward)
        {
            if (_rewardType == PeriodTab.Weekly)
                CheckWeeklyAllClear();
            else if (_rewardType == PeriodTab.Daily)
                CheckDailyAllClear();
        }

        (_isReward, _rewardType) = (false, PeriodTab.None);
    }

    // The monthly all-clear is claimed only by its button, so it never marks its tab.
    void BuildPeriodLists(UdMissionPeriod[] missions)
    {
        _RemoveItems();
        Global.newPeriodMission.Clear();
        var (lists, tabs) = (PeriodLists, PeriodWidgets);
        foreach (var data in MissionData.Of(missions))
        {
            if (data.tabType is >= (int)PeriodTab.Daily and <= (int)PeriodTab.Monthly)
            {
                var tab = data.tabType - 1;
                SetList(lists[tab], data, PeriodGrids[tab], tabs[tab], reposition: (int)_periodTab == data.tabType);
            }

            // Only the all-clear is left out for the month: an ordinary monthly mission that can
            // be claimed still marks the tab.
            if (data.IsClaimable && data is not { tabType: (int)PeriodTab.Monthly, IsAllClear: true }
                && !Global.newPeriodMission.Contains(data.tabType))
                Global.newPeriodMission.Add(data.tabType);
        }

        CheckNew();
        Refresh();
        // Has to follow the loop, since it counts the lines already in each grid.
        EnableScrolling(PeriodScrollViews, PeriodGrids);
    }

    static void EnableScrolling(ScrollView[] lists, GridLayout[] grids)
    {
        // Views and grids are paired by position. Three lines leave scrolling off and a fourth
        // turns it on; an all-clear shown as the reward is not in the grid and does not count.
        foreach (var (list, grid) in lists.Zip(grids))
            list.Enabled = grid.Object.Children.Length > LinesInView;
    }

    void _RemoveItems()
    {
        // Empties the grids of both panels but not the mission lists, which the callbacks replace
        // themselves.
        foreach (var grid in Grids)
            grid.Object.DestroyChildren();
    }
}
