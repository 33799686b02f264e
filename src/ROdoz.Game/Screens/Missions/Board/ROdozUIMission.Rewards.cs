namespace ROdoz.Game.Screens;

partial class ROdozUIMission
{
    /// <summary>Lists the general missions again after a claim; the lines are gone until the reply builds them.</summary>
    public void GetReward(GeneralTab tab)
    {
        _generalTab = tab;
        NetworkManager.ListMissionGeneral(DataManager.instance.UdUserInfo.sNo, OnListMissionGeneral);
        _RemoveItems();
    }

    /// <summary>Lists the period missions again after a claim; the reply then claims a daily or weekly all-clear that is due.</summary>
    public void GetReward(PeriodTab tab)
    {
        if (tab is >= PeriodTab.Daily and <= PeriodTab.Monthly && PeriodWidgets[(int)tab - 1] is { } widget)
            widget.Set(widget.data);
        _RemoveItems();
        (_isReward, _rewardType) = (true, tab);
        NetworkManager.ListMissionPeriod(DataManager.instance.UdUserInfo.sNo, OnListMissionPeriod);
    }

    public void CheckDailyAllClear() => CheckAllClear(_dailyList, _tabDaily);

    public void CheckWeeklyAllClear() => CheckAllClear(_weeklyList, _tabWeekly);

    /// <summary>
    /// Whether a period's all-clear reward is due, walking its list in order: a taken all-clear or any other reward not yet taken
    /// ends the walk.
    /// </summary>
    public static bool AllClearIsDue(List<MissionData> period)
    {
        foreach (var mission in period)
        {
            if (mission.IsAllClear ? mission.getReward : !mission.getReward)
                return false;
        }

        return true;
    }

    static void CheckAllClear(List<MissionData> period, ROdozUIMissionTab allClear)
    {
        if (AllClearIsDue(period))
            allClear.Receive();
    }
}
