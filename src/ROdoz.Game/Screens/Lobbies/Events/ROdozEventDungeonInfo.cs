/*
 * Lists the episodes of one event, shows the details of the one selected and enters it. InitData
 * empties the screen and Set builds the cells; a click on a cell comes back through OnSelectObj,
 * which fills the right panel, and OnEnter acts on the selection. The shared state is currentCell,
 * where null means nothing is selected, and DeleteAll keeps the muted button and the hint in step
 * with it. Cells and reward entries move between a shown list and an idle one, so Set must find
 * the shown lists empty.
 */
namespace ROdoz.Game.Screens;

/// <summary>One event: its episodes, which are battles or stories, and their rewards.</summary>
public sealed partial class ROdozEventDungeonInfo : Lobby
{
    /// <summary>
    /// The subQuestType of goals that show their progress as a number of clears; other types show
    /// their name.
    /// </summary>
    const int CountsClears = 1;

    readonly List<ROdozEventDungeonInfo_Cell> list = [], listTemp = [];
    ROdozEventDungeonInfo_Cell? currentCell;
    Sprite _enter = null!;
    /// <summary>
    /// Sent with the story requests, and used to list the same event again after a story.
    /// </summary>
    int gdSpecialDungeonScheduleId;

    public int GdSpecialDungeonScheduleId => gdSpecialDungeonScheduleId;

    public override void InitData()
    {
        base.InitData();
        // The goal rows are built once and not pooled, and DeleteAll does not touch them, so they
        // are switched off here.
        goQuest.ForEach(row => row.Active = false);
        DeleteAll();
    }

    /// <summary>Lists the episodes of an event in the order of their chain, and its completion rewards.</summary>
    public void Set(int gdSpecialDungeonScheduleId)
    {
        this.gdSpecialDungeonScheduleId = gdSpecialDungeonScheduleId;
        var schedule = Data.GdSpecialDungeonScheduleInfo[gdSpecialDungeonScheduleId];
        _eventName.Text = ROdozEventDungeon_Cell.TextOf("name", schedule.id);
        var quests = GdQuest.GetGdQuestList(schedule.gdStage.questId);
        // An event without episodes keeps its title but gets neither cells nor completion rewards.
        if (quests.Length == 0)
            return;

        foreach (var (number, quest) in quests.Index())
        {
            var cell = CreateCell();
            // The padding makes names sort as text in the order of the chain: "002" comes before
            // "010".
            cell.Object.Name = $"{number:000}";
            // An episode without a record counts as locked. Its cell then takes no click, so it
            // does not get as far as OnSelectObj.
            var type = Data.UdEventDungeonInfo.TryGetValue(quest.id, out var record)
                ? (ROdozEventDungeonInfo_Cell.ClearType)record.clearType
                : ROdozEventDungeonInfo_Cell.ClearType.Lock;
            cell.Set(number, quest, type);
        }

        SetCompleteItem(schedule.completeReward, gridRewardItem, listItem, listUnitSlot);
        Reposition();
    }

    public void OnSelectObj(ROdozEventDungeonInfo_Cell cell)
    {
        // The old cell is unmarked before the new one is marked, so a second click on the same
        // cell leaves it marked. The old rewards go before SetCellInfo, which only adds.
        currentCell?.SetSelect(false);
        DeleteEpisodeItem();
        currentCell = cell;
        cell.SetSelect(true);
        LobbyLooks.Mute(_enter, false);
        SetCellInfo(cell.GdQuestId);
    }

    /// <summary>The goals of a battle episode, with what each of them gives, and the episode's rewards.</summary>
    public void SetCellInfo(int questId)
    {
        var quest = Data.GdQuestInfo[questId];
        var sub = quest.GetSubQuestId();
        if (!Data.UdEventDungeonInfo.TryGetValue(quest.id, out var record))
        {
            Log.Warning("dm.UdEventDungeonInfo.TryGetValue(gdQuest.id, out udEventDungeon) == false");
            return;
        }

        (_episodeName.Text, _storyNote.Active, _choiceHint.Active) = (quest.questNameKey, quest.questMode == 0, false);
        // Goals are compared by position: with goals 11, 12, 13 and cleared ids 11, 0, 13, the
        // first and third rows get their star.
        var cleared = record.GetClearSubQuestId();
        for (var i = 0; i < Math.Min(Global.questSubMaxCount, goQuest.Count); i++)
        {
            // A story, questMode 0, hides the rows and skips the goal lookup.
            goQuest[i].Active = quest.questMode != 0;
            if (goQuest[i].Active)
                ShowSubQuest(goQuest[i], i, Data.GdQuestSubInfo[sub[i]], record, cleared[i] == sub[i]);
        }

        SetCompleteItem(quest.itemDropSet, gridEpisodeItem, listItemEpisode, listUnitSlotEpisode);
    }

    public void OnEnter()
    {
        Sound.Play("Snd_UI_Button_Click");
        if (currentCell == null)
        {
            Shell.Tell(Shell.Say("eventdungeon_please_select"));
            return;
        }

        // Read from the selected cell at the moment of the click. A story sends its start request
        // at once; a battle opens the stage panel and passes it a callback that writes the mode
        // and stage to Global.
        var quest = Data.GdQuestInfo[currentCell.GdQuestId];
        if (quest.questMode == 0)
        {
            StartStory(quest);
            return;
        }

        OpenStageInfo(quest.id, () =>
        {
            Global.SetGameMode(GameMode.EventDungeon);
            Global.SetCurrentModeStageID(quest.stageId, quest.id);
        });
    }

    public override void Hide()
    {
        // The pools are refilled on closing, so the next event starts from empty lists.
        base.Hide();
        DeleteAll();
    }

    public override void Back() => Hide();

    public void OnClose() => Hide();

    public void OnClickGuide()
    {
    }

    /// <summary>Empties the screen into its pools, with no episode selected.</summary>
    public void DeleteAll()
    {
        DeleteCell();
        DeleteItem();
        DeleteUnitSlot();
        DeleteEpisodeItem();
        // The cells have just gone back to the pool and may return for another episode, so a kept
        // reference could make OnEnter start the wrong one.
        currentCell = null;
        LobbyLooks.Mute(_enter, true);
        (_episodeName.Text, _storyNote.Active, _choiceHint.Active) = ("", false, true);
    }

    public void Reposition()
    {
        gridCell.SortsByName = true;
        gridCell.Arrange();
        scrollView.ResetPosition();
    }

    /// <summary>
    /// Copies the hidden template under the grid only when no idle cell is left.
    /// </summary>
    public ROdozEventDungeonInfo_Cell CreateCell() => listTemp.Reuse(list, () => gridCell.Object.AddChild(goResource));

    public void DeleteCell() => list.Recycle(listTemp);

    static void ShowSubQuest(SceneObject row, int position, GdQuestSub goal, UdEventDungeon record, bool isCleared)
    {
        row.Child("Sprite_Check").Active = isCleared;
        if (row.Find("Label_Text")?.Get<Label>() is not { } questSubNameLabel)
        {
            Log.Warning($"questSubNameLabel == null : {position}");
            return;
        }

        // Progress stops at the goal: 7 clears of a goal of 5 read as 5 of 5, not 7 of 5.
        questSubNameLabel.Text = goal.subQuestType == CountsClears
            ? Shell.Say("quest_sub_01", Math.Min(record.clearCount, goal.subQuestTypeValue), goal.subQuestTypeValue)
            : goal.subQuestName;
        // The reward of a reached goal is greyed. White must be set as well, since the row is
        // reused for the next episode.
        row.Find("Dia_Back/Sprite_Zarn")?.Get<Sprite>()?.Color = isCleared ? Color.Gray : Color.White;
        // The row has one icon and one number, so with several drops each overwrites the one
        // before and the last number stays.
        foreach (var (index, drop) in Data.GetGdDropSets(goal.subQuestReward).Index())
        {
            if (row.Find("Dia_Back/Sprite_Zarn")?.Get<Sprite>() is not { } spriteIcon)
            {
                Log.Warning($"spriteIcon == null : {index}");
                continue;
            }

            if (SubQuestRewardIcon(drop) is { } picture)
                spriteIcon.Frame = picture;
            // The larger bound is shown, with thousands grouped.
            row.Require<Label>("Dia_Back/Label_ItemNum").Text = $"{Math.Max(drop.countMax, drop.countMin):N0}";
        }
    }

    // Other kinds of reward keep the picture that was there.
    static SpriteFrame? SubQuestRewardIcon(GdDropSet drop) => drop.dropType switch
    {
        1 or 6 => ROdozResourceManager.LoadSpriteFromAtlasItem(Data.GdItemInfo[drop.dropId].iconName),
        2 => ROdozResourceManager.LoadSpriteFromAtlasEquip(Data.GdEquipInfo[drop.dropId].objName),
        3 or 10 => ROdozResourceManager.LoadSpriteFromAtlasItem("Ui_Icon_Gem"),
        4 => ROdozResourceManager.LoadSpriteFromAtlasItem("Ui_Icon_Gold"),
        7 => ROdozResourceManager.LoadSpriteFromAtlasItem("Ui_IC_Stamina70_n"),
        8 => ROdozResourceManager.LoadSpriteFromAtlasItem("Ui_Icon_FriendPoint"),
        _ => null,
    };
}
