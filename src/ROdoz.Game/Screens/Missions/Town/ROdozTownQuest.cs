using static ROdoz.Game.Screens.ROdozUIMission;

namespace ROdoz.Game.Screens;

/// <summary>
/// The town's quest board: the next mission of a period, the way to it, the time left, and a reward box for each mission.
/// </summary>
public sealed partial class ROdozTownQuest : ROdozUI
{
    const float RingSeconds = 5f;
    const int PeriodCount = 3;

    List<MissionData> _totalDatas = [];
    PeriodTab _currentTabType = PeriodTab.Daily;
    MissionData? _currentData;
    bool _isAllReward;

    /// <summary>The mission types that actions in the town can advance.</summary>
    public enum TownMissionType
    {
        None = 0,
        TownGoid = 131,
        SkillUp = 212,
        EquipUp = 213,
        EquipProduction = 221,
        BattleEnchant = 225,
        HeroEvolution = 314,
        HeroGacha = 316,
    }

    /// <summary>A reward was just taken, so the next list may claim the period's all-clear reward.</summary>
    public bool isReward { get; set; }

    List<MissionData> CurrentPeriod => _totalDatas.FindAll(mission => mission.tabType == (int)_currentTabType);

    /// <summary>Fetches the missions again if the first listed one of a type is still open; None fetches in any case.</summary>
    public void CheckMission(TownMissionType missionType)
    {
        if (missionType == TownMissionType.None
            || _totalDatas.Find(mission => mission.type == (int)missionType) is { isPeriod: true, isCleared: false })
            DailyMissionPeriod();
    }

    public void DailyMissionPeriod() => ListPeriod(OnListed);

    public void MoveMission()
    {
        if (_currentData is { type: var type } && !MissionShortcuts.GoToContent(type))
            MissionShortcuts.GoToWorkshop(type);
    }

    public void TabLeft() => ChangeTab(isRight: false);

    public void TabRight() => ChangeTab(isRight: true);

    public void ChangeTab(bool isRight) => SetCurrentTab((PeriodTab)(((int)_currentTabType + (isRight ? 0 : 1)) % PeriodCount + 1));

    public void SetCurrentTab(PeriodTab tab)
    {
        _currentTabType = tab;
        _timeSprite.Object.Active = _timeLabel.Object.Active = tab != PeriodTab.Monthly;
        PossibleMission();
    }

    public static string GetQuestName(MissionData data) => $"{data.Description} [FFA400ff]({data.Progress})[-]";

    /// <summary>Has the town's board, if there is one, fetch its missions again.</summary>
    internal static void Renew(bool afterReward)
    {
        if (MissionShortcuts.TownHud is not { } hud)
            return;

        hud.townQuest?.isReward |= afterReward;
        hud.townQuestRenewal(TownMissionType.None);
    }

    protected override void OnStarted()
    {
        PossibleMission();
        DailyMissionPeriod();
    }

    protected override void OnUpdate()
    {
        if (ROdozUserPointManager.remainTodayTime <= 0f)
        {
            ROdozUserPointManager.RefreshDate();
            DailyMissionPeriod();
        }

        var remaining = _currentTabType == PeriodTab.Weekly
            ? ROdozUserPointManager.remainWeekendTime
            : ROdozUserPointManager.remainTodayTime;
        _timeLabel.Text = GlobalFunc.GetTimeToString((int)remaining);
        _timeSprite.Fill = 1f - Maths.Repeat(Time.Now / RingSeconds, 1f);
    }

    void OnListed(List<MissionData> missions)
    {
        _totalDatas = missions;
        _new.Active = missions.Exists(mission => mission.IsClaimable);
        if (isReward && _currentTabType != PeriodTab.Monthly && MissionData.OnlyAllClearIsLeft(CurrentPeriod))
            MissionClaims.Send(CurrentPeriod.Find(mission => mission.IsAllClear), () => Renew(afterReward: false));

        isReward = false;
        PossibleMission();
    }

    /// <summary>Shows the period's first open mission, or its last one when all are done.</summary>
    void PossibleMission()
    {
        var missions = CurrentPeriod.FindAll(mission => !mission.IsAllClear);
        _currentData = missions.Cast<MissionData?>().FirstOrDefault(mission => mission is { isCleared: false });
        _isAllReward = missions.Count > 0 && missions.TrueForAll(mission => mission.getReward);

        _titleLabel.Text = $"{Shell.Say($"mission_{$"{_currentTabType}".ToLowerInvariant()}")} {Shell.Say("141")}";
        _questLabel.Text = missions.Count == 0 ? "" : GetQuestName(_currentData ?? missions[^1]);
        _goButton.Usable = _currentData is not null;
        _clearObj.Active = _isAllReward;
        _decoUnit.Object.Active = !_isAllReward && _up.Active;
        _questReward.SetDatas(missions);
    }
}
