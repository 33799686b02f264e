/*
 * Builds the nodes of the quest information panel and stores them in the fields that the other
 * half of the class fills in. The upper half holds the name, rewards and conditions, the lower
 * half the drops.
 */
namespace ROdoz.Game.Screens;

partial class ROdozSubStageInfo_QuestInfo
{
    public const float Width = 464f;

    const float Inner = Width - 48f;

    /// <summary>
    /// Condition rows are added to _quest in order, so a row's position there is the index of its
    /// condition. The item grid sorts by name, which is why the drops' icons are named by position.
    /// </summary>
    public static Node Layout()
    {
        var ui = new ROdozSubStageInfo_QuestInfo();
        return Kit.Panel("Obj_QuestInfo", Width, Kit.BodyHeight).With(ui).Holding(Column(12,
            Column(12, [
                Kit.Title("Label_QuestName").Width(Inner).As(out ui._labelQuestName),
                Row(16, Reward("Obj_Exp", "stage_info_hero_exp", out ui._labelExp), Reward("Obj_Gold", "gold", out ui._labelGold)),
                Kit.Section("quest_info_conditions", Inner),
                .. Enumerable.Range(1, Global.questSubMaxCount).Select(number => ConditionRow(number).Into(ui._quest))])
                .Named("Obj_QuestPanel").As(out ui.questPanel),
            Column(12,
                Kit.Section("quest_info_drops", Inner),
                Stack(Grid("Grid_Items", (84, 80), 5).At(36f - Inner / 2f, 16).Set<GridLayout>(grid => grid.SortsByName = true)
                    .As(out ui.itemListGrid)).Size(Inner, 112))
                .Named("Obj_ItemPanel").As(out ui.itemPanel)).Dock(Pivot.Top, 0, 20));
    }

    /// <summary>
    /// Two of these and the gap between them fill the row: 200 + 16 + 200 = 416, which is Inner.
    /// </summary>
    static Node Reward(string name, string key, out Label amount) => Kit.Inset(name, (Inner - 16f) / 2f, 52).Holding(
        Kit.Caption("Label_Name", key).Width(100).Align(Pivot.Left).Dock(Pivot.Left, 16),
        Kit.Number("Label_Value").Width(96).Align(Pivot.Right).Dock(Pivot.Right, 16).As(out amount));

    /// <summary>
    /// ShowCondition finds these children by name, so a rename has to be made there too. The full
    /// star lies over the empty one, which shows when the full one is hidden.
    /// </summary>
    static Node ConditionRow(int number) => Kit.Card($"Obj_Condition{number}", Inner, 60).Holding(Row(10,
        Stack(Kit.Icon("Sprite_Empty", "kit_star_empty", 36), Kit.Icon("Sprite_Check", "kit_star", 36)),
        Kit.Body("Label_Text").Width(Inner - 180f).Align(Pivot.Left),
        Row(6, Kit.Icon("Sprite_Zarn", "", 32), Kit.Number("Label_ItemNum").Width(58).Align(Pivot.Left)).Named("Obj_Item")));
}
