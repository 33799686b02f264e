using static ROdoz.Game.Screens.ROdozUIMission;

namespace ROdoz.Game.Screens;

/// <summary>
/// The town's quest board: the next mission of a period, the way to it, the time left, and a reward box for each mission.
/// </summary>
public sealed partial class ROdozTownQuest : ROdozUI
{
    const int PeriodCount = 3;
    const string ProgressFormat = " [FFA400ff]({0})[-]";

    float _fillAmountTime = 5f;
    PeriodTab _currentTabType = PeriodTab.Daily;
    bool _isAllClear;
    MissionData _currentData, _dailyClearData, _weeklyClearData;
    readonly List<MissionData> _totalDatas = [];
    float _fillAmount = 1f;
    string _timeText = "";
    int _timeTextSeconds = -1;
    string _timeTextOfSeconds = "";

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

    /// <summary>Each period's missions, all of them and those still to do (never the all-clear).</summary>
    public List<MissionData> GetDailyPossibleDatas { get; } = [];

    public List<MissionData> GetDailyTotalDatas { get; } = [];

    public List<MissionData> GetWeeklyPossibleDatas { get; } = [];

    public List<MissionData> GetWeeklyTotalDatas { get; } = [];

    public List<MissionData> GetMonthlyPossibleDatas { get; } = [];

    public List<MissionData> GetMonthlyTotalDatas { get; } = [];

    /// <summary>Fetches the missions again for each open one of a type, up to the first that is done; None fetches in any case.</summary>
    public void CheckMission(TownMissionType missionType)
    {
        if (missionType == TownMissionType.None)
        {
            DailyMissionPeriod();
            return;
        }

        foreach (var mission in _totalDatas)
        {
            if (mission.type != (int)missionType)
                continue;
            if (mission.isCleared)
                return;

            DailyMissionPeriod();
        }
    }

    public void DailyMissionPeriod() => ListPeriod(OnListMissionPeriod);

    public void MoveMission()
    {
        Sound.Play("Click");
        if (!_isAllClear)
            GoMission();
    }

    public void GoMission()
    {
        if (!MissionShortcuts.GoToContent(_currentData.type))
            MissionShortcuts.GoToWorkshop(_currentData.type);
    }

    public void TabLeft() => ChangeTab(isRight: false);

    public void TabRight() => ChangeTab(isRight: true);

    public void ChangeTab(bool isRight) => SetCurrentTab(NextTab(_currentTabType, isRight));

    /// <summary>The tabs go round: Daily, Weekly, Monthly and Daily again to the right.</summary>
    public static PeriodTab NextTab(PeriodTab tab, bool isRight) => (PeriodTab)(((int)tab + (isRight ? 0 : 1)) % PeriodCount + 1);

    public void SetCurrentTab(PeriodTab tab)
    {
        _currentTabType = tab;
        PossibleMission();
        _questReward?.EnableTab(tab);
        _timeSprite.Object.Active = _timeLabel.Object.Active = tab != PeriodTab.Monthly;
    }

    /// <summary>The period mission's text with its progress, capped at the target, in orange.</summary>
    public static string GetQuestName(MissionData data) =>
        string.Format("{0}{1}", data.PlainDescription, string.Format(ProgressFormat, data.CappedProgress));

    public void SetTitle()
    {
        if (_currentTabType is >= PeriodTab.Daily and <= PeriodTab.Monthly)
            _titleLabel.Text = string.Format("{0} {1}", Shell.Say($"mission_{$"{_currentTabType}".ToLowerInvariant()}"), Shell.Say("141"));
    }

    /// <summary>Marks a period's tab while one of its rewards waits, and clears the mark when none does.</summary>
    public void NewCheck(bool isNewCheck, List<MissionData> datas, PeriodTab tabType)
    {
        if (!isNewCheck)
            return;

        var tab = (int)tabType;
        if (!datas.Exists(mission => mission.IsClaimable))
            Global.newPeriodMission.Remove(tab);
        else if (!Global.newPeriodMission.Contains(tab))
            Global.newPeriodMission.Add(tab);
    }

    protected override void OnStarted()
    {
        ClipTo(_centerY, _screenY);
        DailyMissionPeriod();
    }

    protected override void OnEnabled()
    {
        RewindLabels();
        if (_decoUnit.Object.Active)
            _decoUnit.PlayDecoAnimation();
    }

    protected override void OnUpdate()
    {
        if (ROdozUserPointManager.remainTodayTime > 0f)
        {
            if (_currentTabType == PeriodTab.Weekly)
                _timeText = TimeText((int)ROdozUserPointManager.remainWeekendTime);
            else if (_currentTabType == PeriodTab.Daily)
                _timeText = TimeText((int)ROdozUserPointManager.remainTodayTime);
        }
        else
        {
            ROdozUserPointManager.RefreshDate();
            DailyMissionPeriod();
        }

        _fillAmount = RingAfter(_fillAmount, Time.Delta, _fillAmountTime);
        _timeSprite.Fill = _fillAmount;
        _timeLabel.Text = _timeText;
    }

    /// <summary>The time left as text, written anew only when its whole seconds change, since it is asked for in every frame.</summary>
    string TimeText(int seconds)
    {
        if (seconds != _timeTextSeconds)
            (_timeTextSeconds, _timeTextOfSeconds) = (seconds, GlobalFunc.GetTimeToString(seconds, false));
        return _timeTextOfSeconds;
    }

    /// <summary>The ring runs down over one turn's seconds and starts again full.</summary>
    public static float RingAfter(float fill, float seconds, float turnSeconds)
    {
        fill -= seconds / turnSeconds;
        return fill <= 0f ? 1f : fill;
    }

    void RewindLabels()
    {
        foreach (var label in _questLabels)
            label.Get<PositionTweener>()?.Rewind();
    }

    void ShowQuestName(MissionData data)
    {
        var name = GetQuestName(data);
        foreach (var label in _questLabels)
            label.Text = name;
    }

    void ShowDecoUnit()
    {
        if (_decoUnit.Object.Active)
            return;

        _decoUnit.Object.Active = true;
        _decoUnit.PlayDecoAnimation();
    }
}
