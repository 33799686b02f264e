namespace ROdoz.Game.Screens;

/// <summary>One event: its episodes, which are battles or stories, and their rewards.</summary>
public sealed partial class ROdozEventDungeonInfo : Lobby
{
    const int CountsClears = 1;
    const float DetailWidth = 560f;
    const float InnerWidth = DetailWidth - 48f;

    readonly List<SceneObject> goQuest = [];

    List<ROdozEventDungeonInfo_Cell> list = [];
    ROdozEventDungeonInfo_Cell goResource = null!;
    ROdozEventDungeonInfo_Cell? currentCell;
    GridLayout gridCell = null!;
    DropRow gridRewardItem = null!, gridEpisodeItem = null!;
    Label _eventName = null!, _episodeName = null!;
    SceneObject _storyNote = null!;

    public int GdSpecialDungeonScheduleId { get; private set; }

    /// <summary>Fills the screen for an event, with its furthest open episode selected.</summary>
    public void Set(int gdSpecialDungeonScheduleId)
    {
        var schedule = Data.GdSpecialDungeonScheduleInfo[GdSpecialDungeonScheduleId = gdSpecialDungeonScheduleId];
        _eventName.Text = ROdozEventDungeon_Cell.TextOf("name", schedule.id);
        gridRewardItem.Show(Drop.Of(schedule.completeReward));
        list = gridCell.Refill(goResource, GdQuest.GetGdQuestList(schedule.gdStage.questId).Index(), (cell, episode) =>
        {
            cell.Set(episode.Index, episode.Item);
            cell.Object.OnClick(() => OnSelectObj(cell));
        });
        OnSelectObj(list.FindLast(cell => !cell.IsLocked));
    }

    public void OnSelectObj(ROdozEventDungeonInfo_Cell? cell)
    {
        currentCell = cell;
        list.ForEach(other => other.SetSelect(other == cell));

        var quest = cell?.Quest ?? default;
        (_episodeName.Text, _storyNote.Active) = (cell == null ? "" : quest.questNameKey, cell is { IsStory: true });
        gridEpisodeItem.Show(Drop.Of(quest.itemDropSet));
        foreach (var (index, subQuestId) in quest.GetSubQuestId().Index())
        {
            goQuest[index].Active = cell is { IsStory: false } && subQuestId != 0;
            if (goQuest[index].Active)
                ShowSubQuest(goQuest[index], Data.GdQuestSubInfo[subQuestId], cell!.Record, index);
        }
    }

    public void OnEnter()
    {
        if (currentCell == null)
        {
            Shell.Tell(Shell.Say("eventdungeon_please_select"));
        }
        else if (currentCell.IsStory)
        {
            StartStory(currentCell.Quest);
        }
        else
        {
            Global.SetGameMode(GameMode.EventDungeon);
            Global.SetCurrentModeStageID(currentCell.Quest.stageId, currentCell.Quest.id);
            OpenStageInfo(currentCell.Quest.id);
        }
    }

    static void ShowSubQuest(SceneObject row, GdQuestSub goal, UdEventDungeon record, int position)
    {
        row.Child("Sprite_Check").Active = record.GetClearSubQuestId()[position] == goal.id;
        row.Require<Label>("Label_Text").Text = goal.subQuestType == CountsClears
            ? Shell.Say("quest_sub_01", Math.Min(record.clearCount, goal.subQuestTypeValue), goal.subQuestTypeValue)
            : goal.subQuestName;

        var reward = Drop.Of(goal.subQuestReward).LastOrDefault();
        row.Child("Reward").Active = reward != default;
        if (reward != default)
            row.Require<DropCell>("Reward").Set(reward);
    }

    [Template("UI/EventDungeon/EventDungeon")]
    static Node Layout(ROdozEventDungeonInfo ui) => Sheet("EventDungeon", Depth + 1,
        Kit.Screen("eventdungeon_title", ui.Back, ui.Episodes().Dock(Pivot.Left), ui.Details().Dock(Pivot.Right)));

    Node Episodes() => Kit.Panel("Sprite_Episodes", 656, Kit.BodyHeight).Holding(
        Column(8,
            Kit.Title("Label_Event").FontSize(32).Width(ROdozEventDungeonInfo_Cell.Width).As(out _eventName),
            Scroll("List", ROdozEventDungeonInfo_Cell.Width, 412,
                Grid("Grid", (ROdozEventDungeonInfo_Cell.Width, 88), columns: 1).As(out gridCell)),
            Kit.Section("eventdungeon_complete_reward", ROdozEventDungeonInfo_Cell.Width),
            DropRow.Layout("Rewards", ROdozEventDungeonInfo_Cell.Width).As(out gridRewardItem)),
        ROdozEventDungeonInfo_Cell.Layout().Hidden().As(out goResource));

    Node Details() => Kit.Panel("Sprite_Details", DetailWidth, Kit.BodyHeight).Holding(Column(12,
        Kit.Heading("Label_Episode").Tint(Theme.Gold).Width(InnerWidth).As(out _episodeName),
        Kit.Divider(InnerWidth),
        Stack(
            Column(8, [.. Enumerable.Range(1, Global.questSubMaxCount).Select(SubQuestRow)]),
            Column(12, Kit.Icon("Sprite_Icon", "menu_entry_guide", 140), Kit.Body("Label", "eventdungeon_story_note").Wrap(InnerWidth))
                .Named("Obj_Story").As(out _storyNote)),
        Kit.Section("lobby_rewards", InnerWidth),
        DropRow.Layout("Drops", InnerWidth, 74).As(out gridEpisodeItem),
        Spacer(),
        Kit.Primary("bossdungeon_enter", OnEnter, 260, 64)).Align(Pivot.Right).Height(Kit.BodyHeight - 40f));

    Node SubQuestRow(int number) => Kit.Card($"Quest_{number}", InnerWidth, 76).Into(goQuest).Holding(Row(12,
        Stack(Kit.Icon("Sprite_Empty", "kit_star_empty", 36), Kit.Icon("Sprite_Check", "kit_star", 36)),
        Kit.Body("Label_Text").FontSize(18).Size(360, 56).Align(Pivot.Left),
        DropCell.Layout("Reward", 60)));
}
