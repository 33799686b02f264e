/*
 * Lists a stage's quests one difficulty tab at a time and drives the information panel next to
 * them. Show reads the stage and quest ids from the loaded popup, picks a tab with ChooseTab and
 * calls Init, which fills the slots for that tab; a click on another tab leads to Init again. A
 * slot that becomes selected calls back into SelectQuestSlot, which clears the other slots and
 * refreshes the panel. Slots read lastUnclearedQuestId while they refresh, so it has to be up to
 * date before Init runs.
 */
namespace ROdoz.Game.Screens;

/// <summary>A stage's quests by difficulty, beside the information of the one selected.</summary>
public sealed class ROdozSubStageInfo_Quest : ROdozUI
{
    const int TypeCount = 4;

    readonly List<Toggle> questTypeTabs = [];
    readonly List<SceneObject> _goCloseCollider = [];
    readonly List<ROdozSubStageInfo_QuestSlot> _list = [];
    /// <summary>
    /// Keyed by difficulty type, which starts at 1, while tab indexes start at 0.
    /// </summary>
    readonly Dictionary<int, int> _questCountOfTypeDict = [];

    /// <summary>
    /// Hidden template that AddSlot copies; it is not in _list.
    /// </summary>
    ROdozSubStageInfo_QuestSlot _objQuestslot = null!;
    ROdozSubStageInfo_QuestInfo questInfo = null!;
    SceneObject questTypeTabGrid = null!;
    GridLayout _gridQuestSlot = null!;
    ScrollView _scrollview = null!;
    GdStage _gdStage;
    GdQuest[] _gdQuests = [], _filteredGdQuests = [];
    int _selectedTab;

    public int openQuestId { get; private set; }
    public int lastUnclearedQuestId { get; private set; }

    public ROdozSubStageInfo? subStageInfo => ROdozSubStageInfo.Loaded;

    static DataManager Data => DataManager.instance;

    /// <summary>
    /// Looks at quests that have a record but no clear yet and takes the highest id: with 101 and
    /// 102 uncleared the result is 102. The appended 0 keeps Max from failing on an empty sequence
    /// and stands for none.
    /// </summary>
    public static int GetLastUnclearedQuestId(int stageId, int questType) => Data.UdQuestInfo.Values
        .Where(record =>
            record.stageId == stageId && record.clearCount == 0 && Data.GdQuestInfo[record.questId].difficultyType == questType)
        .Select(record => record.questId).Append(0).Max();

    /// <summary>Opens on the popup's quest, or else on the first difficulty with a quest left to clear.</summary>
    public override void Show()
    {
        base.Show();
        // Without a popup or a numeric stage id the list stays as it was.
        if (subStageInfo is not { } popup || !int.TryParse(popup.StageID, out var stageId))
            return;

        _gdStage = Data.GdStageInfo[stageId];
        _gdQuests = Data.GetGdQuests(stageId);
        var subStageIdx = int.TryParse(popup.SubStageIdx, out var id) ? id : 0;
        // An index of 0 means that no quest was asked for, so entries with id 0 must not match it.
        // When nothing matches, the default value's id of 0 carries that on to openQuestId.
        var open = Array.Find(_gdQuests, quest => quest.id == subStageIdx && quest.id != 0);
        openQuestId = open.id;

        _questCountOfTypeDict.Clear();
        foreach (var quest in _gdQuests.Where(quest => quest.id != 0))
            _questCountOfTypeDict[quest.difficultyType] = _questCountOfTypeDict.GetValueOrDefault(quest.difficultyType) + 1;

        // A tab is shown when its difficulty has at least one quest. The open quest's type is
        // lowered by 1 to become a tab index.
        var (tabs, chosen) = ChooseTab(openQuestId == 0 ? null : open.difficultyType - 1,
            [.. Enumerable.Range(0, questTypeTabs.Count).Select(tab => _questCountOfTypeDict.ContainsKey(tab + 1))],
            tab => GetLastUnclearedQuestId(stageId, tab + 1));
        // Notifications are off here and below, so setting up the tabs does not look like a choice
        // by the player.
        foreach (var (index, tab) in questTypeTabs.Index())
        {
            tab.Set(false, notify: false);
            tab.Object.Active = tabs[index];
        }

        (_selectedTab, lastUnclearedQuestId) = chosen;
        // ElementAtOrDefault gives null for an index outside the tabs, such as -1 from a
        // difficulty type of 0, and then no tab is switched on.
        questTypeTabs.ElementAtOrDefault(_selectedTab)?.Set(true, notify: false);
        Init();
    }

    /// <summary>
    /// The tab that the list opens on, and the quest that it marks as new: the shown tabs are tried in order until one has a
    /// quest left to clear; the tab chosen is the open quest's when there is one, else the last tab tried.
    /// </summary>
    public static (bool[] Shown, (int Tab, int LastUncleared) Chosen) ChooseTab(int? openTab, bool[] shown, Func<int, int> lastUncleared)
    {
        // With tabs 0 and 1 shown, nothing left in tab 0 and quest 12 left in tab 1, the result is
        // tab 1 and quest 12. If tabs 0, 1 and 3 are shown and all are cleared, it is tab 3 and 0.
        // With no tab shown it stays at 0 and 0.
        var (chosen, last) = (0, 0);
        for (var tab = 0; tab < shown.Length && last == 0; tab++)
        {
            if (!shown[tab])
                continue;

            chosen = openTab ?? tab;
            last = lastUncleared(tab);
        }

        return (shown, (chosen, last));
    }

    public void Init()
    {
        if (Data.GdQuestInfo.Count == 0)
            return;

        _filteredGdQuests = Array.FindAll(_gdQuests, quest => quest.id != 0 && quest.difficultyType == _selectedTab + 1);
        foreach (var (index, quest) in _filteredGdQuests.Index())
        {
            // Slots are kept between tabs and stages, and a new one is made when this tab needs
            // more than there are.
            var slot = index < _list.Count ? _list[index] : AddSlot();
            slot.Object.Active = true;
            slot.questId = quest.id;
            // The grid sorts by name, and the zero padding makes text order equal id order: 42
            // becomes item(#000000042).
            slot.Object.Name = $"item(#{quest.id:000000000})";
            // Must be set before Refresh and before selecting, as both use it.
            slot.subStageInfoQuest = this;
            slot.SetSelect(false);
            slot.Refresh();
            // Selects the quest marked new, an unlocked quest with no successor, or the sole quest
            // of the tab. When several qualify the last one wins, since each selection clears the
            // ones before it.
            if (slot.isNew || (!slot.isDisabled && quest.questNext == 0) || _filteredGdQuests.Length == 1)
                slot.SetSelect(true);
        }

        // Slots left over from a longer list are hidden, not removed, so that they can be used
        // again.
        for (var index = _filteredGdQuests.Length; index < _list.Count; index++)
            _list[index].Object.Active = false;
        _gridQuestSlot.Arrange();
        _scrollview.ResetPosition();
    }

    public void SelectQuestSlot(int questId)
    {
        // The panel already shows this quest, so nothing is redrawn; the slot still marks itself
        // afterwards.
        if (questInfo.Questid == questId)
            return;

        // This clears the calling slot as well, which sets its own mark once this method returns.
        _list.ForEach(slot => slot.SetSelect(false, notify: false));
        questInfo.Object.Active = true;
        // Refresh reads the id, so it is assigned first.
        questInfo.Questid = questId;
        questInfo.Refresh();
    }

    public void OnClickTab(SceneObject tab)
    {
        Sound.Play("Click");
        // An object that is not a tab gives -1 and is ignored, as is the tab already open.
        var index = questTypeTabs.FindIndex(toggle => toggle.Object == tab);
        if (index < 0 || index == _selectedTab)
            return;

        _selectedTab = index;
        // Worked out again for the new difficulty before Init, because the slots compare their ids
        // with it to show the new badge.
        if (int.TryParse(subStageInfo?.StageID, out var stageId))
            lastUnclearedQuestId = GetLastUnclearedQuestId(stageId, index + 1);
        Init();
    }

    public void OnClickClose(SceneObject go)
    {
        Sound.Play("WindowClose");
        subStageInfo?.Back();
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        // The button is laid out without an action and gets it here.
        Object.Find("Obj_CloseBtn")?.OnClick(OnClickClose);
        questTypeTabs.ForEach(tab => tab.Object.OnClick(OnClickTab));
        _goCloseCollider.ForEach(close => close.OnClick(OnClickClose));
    }

    ROdozSubStageInfo_QuestSlot AddSlot()
    {
        var slot = _gridQuestSlot.Object.AddChild(_objQuestslot.Object).Require<ROdozSubStageInfo_QuestSlot>();
        slot.Object.OnClick(slot.Toggle);
        _list.Add(slot);
        return slot;
    }

    /// <summary>
    /// The enter button reaches questInfo through a lambda because that field is assigned later in
    /// the same expression and is still null when the button is built.
    /// </summary>
    [Template("UI/SubStageInfo/Obj_QuestList")]
    static Node Layout(ROdozSubStageInfo_Quest ui) => Group("Obj_QuestList", Row(16,
        Column(12,
            Row(8, [.. Enumerable.Range(1, TypeCount).Select(type =>
                Kit.Tab($"{type}", ROdozCtrlBtn.DifficultyKey(type), group: 0).Into(ui.questTypeTabs))]).Named("Obj_Tabs")
                .As(out ui.questTypeTabGrid),
            Scroll("Scroll_Quests", 752, 468, Grid("Grid_Quests", (696, 88), 1).Set<GridLayout>(grid => grid.SortsByName = true)
                .As(out ui._gridQuestSlot)).As(out ui._scrollview),
            Row(16,
                Kit.Secondary("back", null).Named("Obj_CloseBtn"),
                Kit.Primary("stage_info_enter", () => ui.questInfo.Enter()))),
        ROdozSubStageInfo_QuestInfo.Layout().As(out ui.questInfo)),
        ROdozSubStageInfo_QuestSlot.Layout().Hidden().As(out ui._objQuestslot));
}
