/*
 * Sorts the fetched missions by period and decides what the board shows and when the all-clear
 * reward is claimed. A reply enters at OnListMissionPeriod, which refills the lists through
 * AddDatas, may send a claim, and ends in InitMissionData. From there PossibleMission picks either
 * a mission for SetData or the AllClear state. The lists, _currentData and the two all-clear flags
 * are shared with the rest of the class, where the Go button, the tabs and the board's slide read
 * them.
 */
using static ROdoz.Game.Screens.ROdozUIMission;

namespace ROdoz.Game.Screens;

partial class ROdozTownQuest
{
    public void ClearDatas()
    {
        _totalDatas.Clear();
        foreach (var list in (List<MissionData>[])
                 [GetDailyPossibleDatas, GetDailyTotalDatas, GetWeeklyPossibleDatas, GetWeeklyTotalDatas, GetMonthlyPossibleDatas, GetMonthlyTotalDatas])
            list.Clear();
    }

    /// <summary>Files a mission under its period: the all-clear apart, the others among those still to do while they are open.</summary>
    public void AddDatas(int dataType, MissionData missionData)
    {
        // The mission joins _totalDatas before its period is looked up, so one whose type matches
        // no tab still counts for the new mark and for CheckMission, though no tab lists it.
        _totalDatas.Add(missionData);
        if (Lists((PeriodTab)dataType) is not ({ } total, { } possible))
            return;

        total.Add(missionData);
        if (missionData.IsAllClear)
        {
            if (dataType == (int)PeriodTab.Daily)
                _dailyClearData = missionData;
            else if (dataType == (int)PeriodTab.Weekly)
                _weeklyClearData = missionData;
            // Leaving here keeps the all-clear out of the missions to do; otherwise that list
            // would not run empty while the all-clear is open, and PossibleMission would not reach
            // AllClear.
            return;
        }

        if (!missionData.isCleared)
            possible.Add(missionData);
    }

    public void InitMissionData()
    {
        // The board is brought up to date first, as it needs no reward boxes; without them the
        // method ends after this step.
        PossibleMission();
        if (_questReward == null)
            return;

        _questReward.ShareDatas(GetDailyTotalDatas, GetWeeklyTotalDatas, GetMonthlyTotalDatas);
        _questReward.SetDatas(PeriodTab.Daily);
        _questReward.SetDatas(PeriodTab.Weekly);
        _questReward.SetDatas(PeriodTab.Monthly);
        _questReward.EnableTab(_currentTabType);
    }

    /// <summary>Shows the period's first mission to do, or the all-clear state when none is left.</summary>
    public void PossibleMission()
    {
        _clearObj.Active = false;
        SetTitle();
        (_isAllClear, _isAllReward) = (false, false);
        // Reads _isAllClear, so it follows the reset above. SetData and AllClear call it again
        // once the mission or the state is settled.
        ShowGoReady();
        if (Lists(_currentTabType) is not (_, { } possible))
            return;

        // The list is also empty when the period has no missions at all, and that counts as all
        // clear too.
        if (possible.Count == 0)
        {
            AllClear();
            return;
        }

        foreach (var mission in possible)
        {
            if (SetData(mission))
                break;
        }
    }

    public bool SetData(MissionData data)
    {
        if (data.IsAllClear)
            return false;

        ShowQuestName(data);
        // Must be set before ShowGoReady, which takes the required rank from this mission's type;
        // GoMission later uses the same type to choose where to go.
        _currentData = data;
        _clearObj.Active = false;
        ShowDecoUnit();
        ShowGoReady();
        return true;
    }

    /// <summary>Nothing is left to do in the period; the last of its missions stays named, and the mark waits for every reward.</summary>
    public void AllClear()
    {
        _isAllClear = true;
        // Starts true and falls at the first ordinary mission whose reward is still open: with
        // rewards taken, open, taken, it ends false and the third mission is the one named. Slide
        // reads it as well, to leave the little scene off when the board opens.
        _isAllReward = true;
        ShowGoReady();
        foreach (var mission in Lists(_currentTabType)?.total ?? [])
        {
            if (mission.IsAllClear)
                continue;

            if (!mission.getReward)
                _isAllReward = false;
            ShowQuestName(mission);
        }

        _clearObj.Active = _isAllReward;
        if (_isAllReward)
            _decoUnit.Object.Active = false;
        else
            ShowDecoUnit();
    }

    // Go greys where it leads nowhere yet: the period is all clear, or the mission's content waits for a higher rank (a tap
    // still says which).
    void ShowGoReady() => Kit.ShowReady(_goButton, !_isAllClear
        && DataManager.instance.UdUserInfo.userRank >= MissionShortcuts.ContentRank(_currentData.type));

    public void CheckDailyAllClear() => CheckAllClear(_dailyClearData, GetDailyTotalDatas);

    public void CheckWeeklyAllClear() => CheckAllClear(_weeklyClearData, GetWeeklyTotalDatas);

    (List<MissionData> total, List<MissionData> possible)? Lists(PeriodTab tab) => tab switch
    {
        PeriodTab.Daily => (GetDailyTotalDatas, GetDailyPossibleDatas),
        PeriodTab.Weekly => (GetWeeklyTotalDatas, GetWeeklyPossibleDatas),
        PeriodTab.Monthly => (GetMonthlyTotalDatas, GetMonthlyPossibleDatas),
        _ => null,
    };

    void OnListMissionPeriod(UdMissionPeriod[] missions)
    {
        // Emptied first, as AddDatas only appends and a second reply would otherwise list each
        // mission twice.
        ClearDatas();
        foreach (var data in MissionData.Of(missions))
            AddDatas(data.tabType, data);

        _new.Active = _totalDatas.Exists(mission => mission.IsClaimable);
        if (isReward)
        {
            if (_currentTabType == PeriodTab.Weekly)
                CheckWeeklyAllClear();
            else if (_currentTabType == PeriodTab.Daily)
                CheckDailyAllClear();
        }

        // Dropped after the one check, so later refreshes send no claim until another reward sets
        // it again.
        isReward = false;
        InitMissionData();
    }

    // A period without an all-clear mission has nothing to claim, so no claim goes out for it.
    void CheckAllClear(MissionData allClear, List<MissionData> period)
    {
        if (!allClear.IsAllClear || allClear.getReward)
            return;
        // The all-clear itself is left out of the test, as its own open reward would block the
        // claim for good. With four of five ordinary rewards taken the method stops here; with all
        // five taken the claim goes out.
        if (period.Exists(mission => !mission.getReward && !mission.IsAllClear))
            return;

        NetworkManager.RewardMissionPeriod(
            DataManager.instance.UdUserInfo.sNo, allClear.id, allClear.tabType, allClear.type, _RewardMissionPeriodResponse);
    }

    void _RewardMissionPeriodResponse(NetworkManager.APIRequest request, NetworkManager.APIResponse response)
    {
        // A failed claim ends here with nothing marked as taken, so a later check can send it
        // again.
        if (!response.Succeeded(out NetworkManager.RewardMissionPeriodResult reply))
            return;

        MissionClaims.TakeOver(reply);
        if (_currentTabType == PeriodTab.Weekly)
            _weeklyClearData.getReward = true;
        else if (_currentTabType == PeriodTab.Daily)
            _dailyClearData.getReward = true;
        MissionClaims.RenewTownBoard(afterReward: true);
    }
}
