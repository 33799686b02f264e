namespace ROdoz.Game.Screens;

/// <summary>One quest of a stage's list, with a star for each side condition met.</summary>
public sealed class ROdozSubStageInfo_QuestSlot : Component
{
    const int CompleteClearType = 3;

    Label _labelQuestName = null!;
    SceneObject _spriteNew = null!, _spriteComplete = null!, _goSelected = null!, _goDisabled = null!, _gradeStars = null!;

    public int questId { get; private set; }

    public static Node Layout()
    {
        var ui = new ROdozSubStageInfo_QuestSlot();
        return Kit.Card("Obj_QuestSlot", 680, 80).Clicks(null).With(ui).Holding(
            Kit.Heading("Label_QuestName").Width(440).Align(Pivot.Left).Dock(Pivot.Left, 24).As(out ui._labelQuestName),
            Kit.Stars("Obj_Grade", Global.questSubMaxCount, 32).Dock(Pivot.Right, 80).As(out ui._gradeStars),
            Kit.Icon("Sprite_Complete", "hero_crown", 40).Dock(Pivot.Right, 24).As(out ui._spriteComplete),
            Kit.Badge().As(out ui._spriteNew),
            Kit.Highlight().Hidden().As(out ui._goSelected),
            Kit.Lock().As(out ui._goDisabled));
    }

    public void Set(GdQuest quest, bool isNew, Action onClick)
    {
        var record = DataManager.instance.GetUdQuest(questId = quest.id);
        Object.Active = true;
        _labelQuestName.Text = quest.questNameKey;
        _spriteNew.Active = isNew;
        _spriteComplete.Active = record.clearType == CompleteClearType;
        _goDisabled.Active = record.questId == 0 && !isNew;
        Object.Require<Button>().Clicked = _goDisabled.Active ? null : onClick;
        foreach (var (index, star) in _gradeStars.Children.Index())
            star.Active = index < DataManager.instance.GetUdQuestSubsCount(quest.id);
    }

    public void SetSelect(bool selected) => _goSelected.Active = selected;
}
