/*
 * Builds the town quest board's reward strip and keeps its boxes in step with the missions'
 * states. Layout creates the boxes of the three periods and fills the box lists and the grid
 * array; the board's lists then arrive through ShareDatas, and SetDatas, which Init runs for the
 * three periods, matches them with the boxes by position. SetDatas decides which box of a slot
 * shows and hands each box its mission through SetCellData, which also binds the pointer.
 * EnableTab only switches which period's grid is visible, so it does not refresh any states.
 */
using static ROdoz.Game.Screens.ROdozUIMission;

namespace ROdoz.Game.Screens;

/// <summary>
/// The quest board's strip of reward boxes, one for each mission of the period that is shown. Each mission has three boxes, one
/// for each of its states (to do, claimable, taken), of which one shows.
/// </summary>
public sealed class ROdozTownQuestReward : Component
{
    /// <summary>The missions of a period row before its all-clear.</summary>
    const int MissionSlots = 5;

    ROdozTownQuest _townyQuest = null!;
    /// <summary>
    /// The three lists of a period run in parallel: index i in each is the same slot, and so the
    /// same mission.
    /// </summary>
    readonly List<SceneObject> _missionDailyBoxs = [], _clearDailyBoxs = [], _openDailyBoxs = [];
    readonly List<SceneObject> _missionWeeklyBoxs = [], _clearWeeklyBoxs = [], _openWeeklyBoxs = [];
    readonly List<SceneObject> _missionMonthlyBoxs = [], _clearMonthlyBoxs = [], _openMonthlyBoxs = [];
    Sprite _spriteRewardIcon = null!;
    Label _labelRewardCount = null!;
    /// <summary>
    /// Indexed by the tab's value less one, so tab value 1 is at index 0; the three periods must
    /// keep the values 1 to 3.
    /// </summary>
    readonly SceneObject[] _gridObjects = new SceneObject[3];
    List<MissionData> _totalDailyDatas = [], _totalWeeklyDatas = [], _totalMonthlyDatas = [];
    PeriodTab _currnetTab = PeriodTab.Daily;

    public static Node Layout(ROdozTownQuest board)
    {
        // The component exists before its nodes because the Period calls add to its lists and the
        // icon layout writes its fields.
        var ui = new ROdozTownQuestReward { _townyQuest = board };
        return Kit.Inset("Rewards", ROdozTownQuest.Width - 20f, 50).With(ui).Holding(
            Period(ui, PeriodTab.Daily, ui._missionDailyBoxs, ui._clearDailyBoxs, ui._openDailyBoxs),
            Period(ui, PeriodTab.Weekly, ui._missionWeeklyBoxs, ui._clearWeeklyBoxs, ui._openWeeklyBoxs),
            Period(ui, PeriodTab.Monthly, ui._missionMonthlyBoxs, ui._clearMonthlyBoxs, ui._openMonthlyBoxs),
            RewardIcons.Layout(out ui._spriteRewardIcon, out ui._labelRewardCount).Hidden());
    }

    /// <summary>Takes the board's lists themselves, so that the strip always reads what the board last listed.</summary>
    public void ShareDatas(List<MissionData> daily, List<MissionData> weekly, List<MissionData> monthly) =>
        (_totalDailyDatas, _totalWeeklyDatas, _totalMonthlyDatas) = (daily, weekly, monthly);

    public void Init()
    {
        SetDatas(PeriodTab.Daily);
        SetDatas(PeriodTab.Weekly);
        SetDatas(PeriodTab.Monthly);
    }

    /// <summary>Shows each mission's box for its state. Boxes that do not match the missions in number all stay hidden.</summary>
    public void SetDatas(PeriodTab tab)
    {
        if (Period(tab) is not ({ } total, { } missionBoxes, { } clearBoxes, { } openBoxes))
            return;

        // Hiding comes first, so that the early return below leaves no box of an earlier state on
        // screen.
        for (var i = 0; i < missionBoxes.Count; i++)
            missionBoxes[i].Active = clearBoxes[i].Active = openBoxes[i].Active = false;

        var missions = total.FindAll(mission => !mission.IsAllClear);
        // The all-clear mission has no box, so five other missions are expected; with four listed,
        // 5 is not 4 and the strip stays empty.
        if (clearBoxes.Count != missions.Count)
            return;

        foreach (var (i, mission) in missions.Index())
        {
            missionBoxes[i].Active = !mission.isCleared;
            clearBoxes[i].Active = mission.IsClaimable;
            openBoxes[i].Active = mission is { isCleared: true, getReward: true };
            // The hidden boxes are bound too. Only the claimable box passes true, which makes its
            // tap claim; the other two get the note that shows while they are held.
            SetCellData(missionBoxes[i], mission, isclear: false);
            SetCellData(clearBoxes[i], mission, isclear: true);
            SetCellData(openBoxes[i], mission, isclear: false);
        }
    }

    public void EnableTab(PeriodTab tab)
    {
        _currnetTab = tab;
        // Index 0 stands for tab value 1, so tab value 2 shows only the grid at index 1.
        foreach (var (i, group) in _gridObjects.Index())
            group.Active = (int)tab == i + 1;
    }

    public void SetCellData(SceneObject box, MissionData data, bool isclear)
    {
        if (box.Get<ROdozTownQuestRewardCell>() is not { } cell)
            return;

        (cell.currentData, cell.rewardIcon, cell.rewardCount, cell.dataPopUp) =
            (data, _spriteRewardIcon, _labelRewardCount, _townyQuest._dataPopUp);
        cell.Init(isclear);
    }

    static Node Period(ROdozTownQuestReward ui, PeriodTab tab, List<SceneObject> missionBoxes, List<SceneObject> clearBoxes,
        List<SceneObject> openBoxes)
    {
        var slots = Enumerable.Range(1, MissionSlots).Select(number => Group($"Slot_{number}",
                ROdozTownQuestRewardCell.Layout("Box_Mission", "Ui_Icon_CloseTreasureBox", glows: false).Hidden().Into(missionBoxes),
                ROdozTownQuestRewardCell.Layout("Box_Clear", "Ui_Icon_GoldTreasureBox", glows: true).Hidden().Into(clearBoxes),
                ROdozTownQuestRewardCell.Layout("Box_Open", "Ui_Icon_OpenTreasureBox", glows: false).Hidden().Into(openBoxes))
            .Size(52, 48));
        // The slots are made lazily. Spreading them here enumerates them once, which adds five
        // boxes to each list; a second enumeration would add five more and break the count check
        // in SetDatas.
        var grid = Grid($"Grid_{tab}", (60, 48), 0, [.. slots]).Set<GridLayout>(grid => grid.Pivot = Pivot.Center);
        ui._gridObjects[(int)tab - 1] = grid.Object;
        return tab == PeriodTab.Daily ? grid : grid.Hidden();
    }

    (List<MissionData>, List<SceneObject>, List<SceneObject>, List<SceneObject>)? Period(PeriodTab tab) => tab switch
    {
        PeriodTab.Daily => (_totalDailyDatas, _missionDailyBoxs, _clearDailyBoxs, _openDailyBoxs),
        PeriodTab.Weekly => (_totalWeeklyDatas, _missionWeeklyBoxs, _clearWeeklyBoxs, _openWeeklyBoxs),
        PeriodTab.Monthly => (_totalMonthlyDatas, _missionMonthlyBoxs, _clearMonthlyBoxs, _openMonthlyBoxs),
        _ => null,
    };
}
