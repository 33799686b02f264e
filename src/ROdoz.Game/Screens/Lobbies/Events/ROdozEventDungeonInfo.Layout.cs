/*
 * Builds the event screen's node tree and hands the nodes that change later to the fields through
 * As and Into. Episodes makes the left panel, with the episode list above the completion rewards;
 * Details makes the right panel for the selected episode. In Details the goal rows, the story note
 * and the hint share one Stack, and the rest of the class switches which of them is active. The
 * fields hold nothing until Layout has run, so InitData and Set depend on it.
 */
namespace ROdoz.Game.Screens;

partial class ROdozEventDungeonInfo
{
    const float DetailWidth = 560f;
    const float InnerWidth = DetailWidth - 48f;
    /// <summary>
    /// A cell is 74 + 8 = 82 wide, which is also the height of the scroll view around a reward row.
    /// </summary>
    const float RewardCell = IconSize + 8f;

    /// <summary>
    /// Filled in the order the rows are built, so goQuest[i] is the row for the goal at position i.
    /// </summary>
    readonly List<SceneObject> goQuest = [];

    ROdozEventDungeonInfo_Cell goResource = null!;
    GridLayout gridCell = null!, gridRewardItem = null!, gridEpisodeItem = null!;
    ScrollView scrollView = null!;
    Label _eventName = null!, _episodeName = null!;
    SceneObject _storyNote = null!, _choiceHint = null!;

    [Template("UI/EventDungeon/EventDungeon")]
    static Node Layout(ROdozEventDungeonInfo ui) => Sheet("EventDungeon", Depth + 1,
        Kit.Screen("eventdungeon_title", ui.OnClose, ui.Episodes().Dock(Pivot.Left), ui.Details().Dock(Pivot.Right)));

    Node Episodes() => Kit.Panel("Sprite_Episodes", 656, Kit.BodyHeight).Holding(
        Column(8,
            Kit.Title("Label_Event").FontSize(32).Width(ROdozEventDungeonInfo_Cell.Width).As(out _eventName),
            Scroll("List", ROdozEventDungeonInfo_Cell.Width, 412,
                Grid("Grid", (ROdozEventDungeonInfo_Cell.Width, 88), columns: 1).As(out gridCell)).As(out scrollView),
            Kit.Section("eventdungeon_complete_reward", ROdozEventDungeonInfo_Cell.Width),
            RewardGrid("Rewards", ROdozEventDungeonInfo_Cell.Width, out gridRewardItem)),
        ROdozEventDungeonInfo_Cell.Layout().Hidden().As(out goResource));

    Node Details() => Kit.Panel("Sprite_Details", DetailWidth, Kit.BodyHeight).Holding(Column(12,
        Kit.Heading("Label_Episode").Tint(Theme.Gold).Width(InnerWidth).As(out _episodeName),
        Kit.Divider(InnerWidth),
        Stack(
            Column(8, [.. Enumerable.Range(1, Global.questSubMaxCount).Select(SubQuestRow)]),
            Column(12, Kit.Icon("Sprite_Icon", "Img_icon_story", 140), Kit.Body("Label", "eventdungeon_story_note").Wrap(InnerWidth))
                .Named("Obj_Story").As(out _storyNote),
            Kit.Body("Label_Hint", "eventdungeon_please_select").Tint(Theme.Muted).Wrap(InnerWidth).As(out _choiceHint)),
        Kit.Section("lobby_rewards", InnerWidth),
        RewardGrid("Drops", InnerWidth, out gridEpisodeItem),
        Spacer(),
        Kit.Primary("bossdungeon_enter", OnEnter, 260, 64).As(out _enter)).Align(Pivot.Right).Height(Kit.BodyHeight - 40f));

    // The game lays the reward grids out itself; they start at their left and scroll when they are too long.
    static Node RewardGrid(string name, float width, out GridLayout grid) =>
        ScrollSideways(name, width, RewardCell, Grid("Grid", (RewardCell, RewardCell)).As(out grid))
            .Set<ScrollView>(view => view.ContentPivot = Pivot.Left);

    /// <summary>
    /// ShowSubQuest finds these nodes by name and path, so a rename here must be made there too.
    /// The full star lies over the empty one; switching Sprite_Check off is enough to show a goal
    /// as not reached.
    /// </summary>
    Node SubQuestRow(int number) => Kit.Card($"Quest_{number}", InnerWidth, 76).Into(goQuest).Holding(Row(12,
        Stack(Kit.Icon("Sprite_Empty", "kit_star_empty", 36), Kit.Icon("Sprite_Check", "kit_star", 36)),
        Kit.Body("Label_Text").FontSize(18).Size(360, 56).Align(Pivot.Left),
        Kit.Slot("Dia_Back", 60).Holding(
            Kit.Icon("Sprite_Zarn", "", 44),
            Kit.Number("Label_ItemNum", Theme.SmallSize).Width(52).Align(Pivot.Right).Dock(Pivot.BottomRight, 4, 1))));
}
