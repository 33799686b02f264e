/*
 * Fills the title plate and runs the battle clock. ShowTitleAndClock picks the visible clock and
 * title label from the mode, and _UpdateTimer picks the label to write from the mode again, so a
 * change to one choice must be matched in the other.
 */
using static ROdoz.Game.App.LocalizationManager;

namespace ROdoz.Game.Battle;

partial class ROdozBattleUIManager
{
    public Label stageTitle_S = null!;
    public Label stageTitle_L = null!;
    public Label stageNumber = null!;
    public SceneObject goTimer = null!;
    public Label lblTimer = null!;
    public Label arenaTimer = null!;
    public SceneObject objTimeAttackTimer = null!;
    public Label timeAttackTimer = null!;

    /// <summary>
    /// No clock reads -1, so the first update writes its text even at 0 seconds.
    /// </summary>
    int _shownSeconds = -1;

    /// <summary>
    /// IsShort picks the one-line label, which leaves room for the number above it. The long names
    /// take the two-line label and an empty number; a daily dungeon needs it for the line break
    /// before its difficulty.
    /// </summary>
    static (string? Title, string? Number, bool IsShort) TitleOf(GameMode mode, int stageId)
    {
        var data = DataManager.instance;
        switch (mode)
        {
            case GameMode.Quest or GameMode.EventDungeon:
                var quest = data.GdQuestInfo.Find(stageId);
                var stage = data.GdStageInfo.Find(quest.stageId);
                // Where a stage is named like its quest, the zone's name stands over the title instead of the same words twice.
                var place = stage.stageName == quest.questNameKey ? data.GdZoneInfo.Find(stage.zoneId).zoneName : stage.stageName;
                return (quest.questNameKey, place, true);
            case GameMode.Daily:
                var dungeon = data.GdDailyDungeonInfo.Find(stageId);
                return ($"{dungeon.name}\n({dungeon.difficultyName})", "", false);
            case GameMode.Dimension:
                return (GT_Stage($"Dimension_{data.GdDimensionInfo.Find(data.UdDimensionInfo.dimensionId).id}"), "", false);
            case GameMode.Raid:
                return (data.GdRaidDungeonListInfo.Find(stageId).name, "", false);
            case GameMode.Suppress or GameMode.Intrusion:
                return (data.GdMonsterGroupInfo.Find(data.GdBossDungeonListInfo.Find(stageId).monsterGroup).GetHeadNpc().name, "", false);
            default:
                return ("", "", true);
        }
    }

    void ShowTitleAndClock()
    {
        // The tutorial shows neither of these two clocks.
        goTimer.Active = Mode is not (GameMode.Suppress or GameMode.Tutorial);
        objTimeAttackTimer.Active = Mode == GameMode.Suppress;
        stageTitle_S.Object.Parent!.Active = Mode != GameMode.Tutorial;

        var (title, number, isShort) = TitleOf(Mode, Global.GetCurrentModeStageID());
        // Both labels get the text, and the line that sets their Active flags decides which one is
        // seen.
        stageTitle_S.Text = stageTitle_L.Text = title ?? "";
        stageNumber.Text = number ?? "";
        (stageTitle_S.Object.Active, stageTitle_L.Object.Active) = (isShort, !isShort);
    }

    void _UpdateTimer(ROdozPlayManager play)
    {
        // Arena and Suppress show the time left, the others the time played. The cast drops
        // fractions, so 59.9 reads as 59.
        var (label, seconds) = Mode switch
        {
            GameMode.Arena => (arenaTimer, (int)play.timerLeftTime),
            GameMode.Suppress => (timeAttackTimer, (int)play.timerLeftTime),
            _ => (lblTimer, (int)play.playTime),
        };
        // The label is written only when the whole second changes, not on each update.
        if (seconds != _shownSeconds)
            label.Text = BattleViews.Clock(_shownSeconds = seconds);
    }
}
