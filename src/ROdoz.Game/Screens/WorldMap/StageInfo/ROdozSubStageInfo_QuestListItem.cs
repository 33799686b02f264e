namespace ROdoz.Game.Screens;

/// <summary>
/// The parts of a quest row that opens downwards to show its information, and the heights it has open and shut. It holds
/// them only; the list of quests draws its own slots.
/// </summary>
public sealed class ROdozSubStageInfo_QuestListItem
{
    public const float HeightExpanded = 388f;
    public const float HeightShrunk = 90f;
    public const float AnimationSeconds = 0.12f;

    public SceneObject? frame, outline, lockObject, gauge, questInfo, grade, complete, newMark;
    public Label? nameLabel, dropLabel, expLabel, goldLabel, enterLabel;
    public SceneObject[] gradeStars = [];
    public SceneObject[] subQuests = [];
    public GridLayout? itemGrid;
    public int questId;
    public bool selected;
    public GridLayout? table;
    public ROdozSubStageInfo_Quest? subStageInfoQuest;
}
