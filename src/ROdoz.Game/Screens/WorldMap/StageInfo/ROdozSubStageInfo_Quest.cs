namespace ROdoz.Game.Screens;

/// <summary>A stage's quests by difficulty, beside the information of the one selected.</summary>
public sealed class ROdozSubStageInfo_Quest : ROdozUI
{
    const int TypeCount = 4;

    readonly List<Toggle> questTypeTabs = [];
    readonly List<ROdozSubStageInfo_QuestSlot> _list = [];

    ROdozSubStageInfo_QuestSlot _objQuestslot = null!;
    ROdozSubStageInfo_QuestInfo questInfo = null!;
    GridLayout _gridQuestSlot = null!;
    ScrollView _scrollview = null!;
    GdQuest[] _gdQuests = [];
    int _stageId;

    public int openQuestId { get; private set; }
    public int lastUnclearedQuestId { get; private set; }

    static DataManager Data => DataManager.instance;

    public static int GetLastUnclearedQuestId(int stageId, int questType) => Data.UdQuestInfo.Values
        .Where(record =>
            record.stageId == stageId && record.clearCount == 0 && Data.GdQuestInfo[record.questId].difficultyType == questType)
        .Select(record => record.questId).Append(0).Max();

    /// <summary>Opens on the popup's quest, or else on the first difficulty with a quest left to clear.</summary>
    public override void Show()
    {
        base.Show();
        if (ROdozSubStageInfo.Loaded is not { } popup || !int.TryParse(popup.StageID, out _stageId))
            return;

        _gdQuests = Data.GetGdQuests(_stageId);
        var open = Array.Find(_gdQuests, quest => $"{quest.id}" == popup.SubStageIdx);
        var types = _gdQuests.Select(quest => (int)quest.difficultyType).Distinct().Order().ToArray();
        foreach (var (index, tab) in questTypeTabs.Index())
            tab.Object.Active = types.Contains(index + 1);

        openQuestId = open.id;
        Init(open.id != 0 ? open.difficultyType : types.FirstOrDefault(type =>
            GetLastUnclearedQuestId(_stageId, type) != 0, types.LastOrDefault(1)));
    }

    public void SelectQuestSlot(int questId)
    {
        _list.ForEach(slot => slot.SetSelect(slot.questId == questId));
        if (questInfo.Questid == questId)
            return;

        questInfo.Questid = questId;
        questInfo.Refresh();
    }

    void Init(int questType)
    {
        foreach (var (index, tab) in questTypeTabs.Index())
            tab.Set(index + 1 == questType, notify: false);

        lastUnclearedQuestId = GetLastUnclearedQuestId(_stageId, questType);
        _gridQuestSlot.Object.DestroyChildren();
        _list.Clear();
        var quests = Array.FindAll(_gdQuests, quest => quest.difficultyType == questType);
        foreach (var quest in quests)
        {
            var slot = _gridQuestSlot.Object.AddChild(_objQuestslot);
            var isNew = quest.id == lastUnclearedQuestId;
            slot.Set(quest, isNew, () => SelectQuestSlot(quest.id));
            _list.Add(slot);
            if (isNew || quests.Length == 1 || (quest.questNext == 0 && Data.UdQuestInfo.ContainsKey(quest.id)))
                SelectQuestSlot(quest.id);
        }

        _gridQuestSlot.Arrange();
        _scrollview.ResetPosition();
    }

    [Template("UI/SubStageInfo/Obj_QuestList")]
    static Node Layout(ROdozSubStageInfo_Quest ui) => Group("Obj_QuestList", Row(16,
        Column(12,
            Row(8, [.. Enumerable.Range(1, TypeCount).Select(type =>
                Kit.Tab($"{type}", ROdozCtrlBtn.DifficultyKey(type), group: 0).Into(ui.questTypeTabs).OnClick(() => ui.Init(type)))]),
            Scroll("Scroll_Quests", 752, 468, Grid("Grid_Quests", (696, 88), 1).As(out ui._gridQuestSlot)).As(out ui._scrollview),
            Row(16,
                Kit.Secondary("back", () => ROdozSubStageInfo.Loaded?.On_BtnEvent_Close()).Named("Obj_CloseBtn"),
                Kit.Primary("stage_info_enter", () => ui.questInfo.Enter()))),
        ROdozSubStageInfo_QuestInfo.Layout().As(out ui.questInfo)),
        ROdozSubStageInfo_QuestSlot.Layout().Hidden().As(out ui._objQuestslot));
}
