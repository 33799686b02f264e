/*
 * Builds the friend panel's nodes around the quest information that the caller passes in, and
 * stores them in a new ROdozBattleFriendList. Its buttons call back into that object: Close, Enter
 * and, through the three sort tabs, Sorting. The cell row is built hidden, since SetData copies it
 * for each friend.
 */
namespace ROdoz.Game.Battle;

partial class ROdozBattleFriendList
{
    const float ListWidth = 720f;
    const float RowHeight = 108f;

    /// <summary>
    /// The list with its sort buttons, beside a quest's information, to stand in the body of the stage information popup.
    /// </summary>
    public static Node Layout(Node questInfo)
    {
        var ui = new ROdozBattleFriendList();
        var list = Scroll("ScrollView", ListWidth, 456, Grid("Grid", (ListWidth, RowHeight), columns: 1).SortedByName().As(out ui.grid));
        // Arguments run from left to right, so list.As stores ui.scrollView before Kit.ScrollBar
        // reads it; the scroll bar must stay after the list.
        return Group("BattleFriendList", Kit.Screen("battle_friend_title", ui.Close,
            questInfo.As(out ui.questInfo).Dock(Pivot.TopLeft),
            Kit.Panel("Sprite_List", ListWidth + 32f, 532).Dock(Pivot.TopRight).Holding(
                Kit.Caption("Label_Hint", "battle_friend_hint").Width(340).Align(Pivot.Left).Dock(Pivot.TopLeft, 20, 22).As(out ui._hint),
                Kit.Caption("Label_Later", "battle_friend_later").Width(340).Align(Pivot.Left).Dock(Pivot.TopLeft, 20, 22).As(out ui._later),
                Row(8,
                    SortTab(ui, ROdozFriendCell.SortType.Rank, "battle_friend_sort_rank"),
                    SortTab(ui, ROdozFriendCell.SortType.Grade, "battle_friend_sort_grade"),
                    SortTab(ui, ROdozFriendCell.SortType.Level, "battle_friend_sort_level")).Dock(Pivot.TopRight, 16, 12),
                list.As(out ui.scrollView).Dock(Pivot.Bottom, 0, 12),
                Kit.ScrollBar(ui.scrollView, 444).As(out ui.scrollBar).Dock(Pivot.BottomRight, 6, 18)),
            ROdozFriendCell.BattleRowLayout(ListWidth - 8f).As(out ui.cell).Hidden(),
            Kit.Primary("battle_friend_enter", ui.Enter, 260, 64).Named("Button_Enter").Dock(Pivot.BottomRight))).With(ui);
    }

    static Node SortTab(ROdozBattleFriendList ui, ROdozFriendCell.SortType type, string key)
    {
        const int SortGroup = 1041;
        // The tab of the current sortType starts on, which is Rank for a new object.
        return Kit.Tab($"Tab_{type}", key, SortGroup, isOn: type == ui.sortType, width: 112, height: 40).OnClick(() => ui.Sorting(type));
    }
}
