/*
 * Draws one row of the quest list from the player's record of that quest. The list sets questId
 * and subStageInfoQuest, calls Refresh to set the stars, badge and lock, and then reads isNew and
 * isDisabled to decide what to select. A click goes through Toggle to SetSelect, which reports
 * back to the list.
 */
namespace ROdoz.Game.Screens;

/// <summary>One quest of a stage's list, with a star for each side condition met.</summary>
public sealed class ROdozSubStageInfo_QuestSlot : Component
{
    const int CompleteClearType = 3;

    readonly List<SceneObject> _gradeStars = [];

    Label _labelQuestName = null!;
    SceneObject _spriteNew = null!, _spriteComplete = null!, _goSelected = null!, _goDisabled = null!, _goObjGrade = null!;

    public int questId { get; set; }
    public bool selected { get; private set; }
    public ROdozSubStageInfo_Quest subStageInfoQuest { get; set; } = null!;

    /// <summary>
    /// Read from the badge itself, so it holds for the current quest after Refresh has run;
    /// isDisabled does the same with the lock.
    /// </summary>
    public bool isNew => _spriteNew.Active;
    public bool isDisabled => _goDisabled.Active;

    public static Node Layout()
    {
        var ui = new ROdozSubStageInfo_QuestSlot();
        return Kit.Card("Obj_QuestSlot", 680, 80).Clicks(null).With(ui).Holding(
            Kit.Heading("Label_QuestName").Width(440).Align(Pivot.Left).Dock(Pivot.Left, 24).As(out ui._labelQuestName),
            Kit.Stars("Obj_Grade", Global.questSubMaxCount, 32).Dock(Pivot.Right, 80).As(out ui._goObjGrade)
                .Then(grade => ui._gradeStars.AddRange(grade.Children)),
            Kit.Icon("Sprite_Complete", "hero_crown", 40).Dock(Pivot.Right, 24).As(out ui._spriteComplete),
            Kit.Badge().As(out ui._spriteNew),
            Kit.Highlight().Hidden().As(out ui._goSelected),
            Kit.Lock().As(out ui._goDisabled));
    }

    public void Refresh()
    {
        var data = DataManager.instance;
        if (data.GdQuestInfo.Count == 0)
            return;

        var record = data.GetUdQuest(questId);
        _labelQuestName.Text = data.GdQuestInfo[questId].questNameKey;
        var cleared = data.GetUdQuestSubsCount(questId);
        // Stars are lit by count from the first: two conditions met light the first two, whichever
        // they were.
        foreach (var (index, star) in _gradeStars.Index())
            star.Active = index < cleared;
        _spriteComplete.Active = record.clearType == CompleteClearType;
        _spriteNew.Active = questId == subStageInfoQuest.lastUnclearedQuestId;
        // Locked when the player has no record of the quest, unless it is the new one. It reads
        // the badge, so it has to follow the line above.
        _goDisabled.Active = record.questId == 0 && !_spriteNew.Active;
    }

    /// <summary>Selecting asks the list to show this quest's information, which unselects every other slot first.</summary>
    public void SetSelect(bool select, bool notify = true)
    {
        // The list clears this slot along with the rest, so the mark below must be set after the
        // call or it would be lost.
        if (select && notify)
            subStageInfoQuest.SelectQuestSlot(questId);
        selected = select;
        _goSelected.Active = select;
    }

    public void Toggle(SceneObject go)
    {
        // The lock stops clicks here and not in SetSelect, so the list can still select a locked
        // quest when it is the sole one.
        if (!_goDisabled.Active)
            SetSelect(true);
    }
}
