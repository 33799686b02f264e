/*
 * Builds the inventory screen and stores the nodes that the rest of the class works with in the
 * instance's fields. The left half is an inset with a hint, the right half holds the tabs, the
 * scrolling grid and the bottom row, and the bulk sale panel is laid beside them as a sibling.
 */
namespace ROdoz.Game.Screens;

partial class Inventory
{
    internal const int Columns = 5;
    const int TabGroup = 140;
    const float GridHeight = 484f;
    /// <summary>
    /// Whole width of a cell: (688 - 28) / 5 gives 132, rounded down so that five cells never
    /// exceed the list. IconSize then leaves 10 between icons, which makes 122.
    /// </summary>
    internal static readonly float Pitch = MathF.Floor((ListWidth - 28f) / Columns);
    internal static readonly int IconSize = (int)Pitch - 10;

    [Template("UI/Inventory/Inventory")]
    static Node Layout(Inventory ui)
    {
        // The tab names stand in the order of the TAB enum, because ChangeTab and Show find a
        // toggle by its enum value.
        var tabs = ItemScreens.SilentTabs(ListWidth, TabGroup, ui.obj_Tabs, index => ui.InvenTabEvent(ui.obj_Tabs[index].Object), "Toggle",
            "inven_tab_all", "inven_tab_equip", "inven_tab_rune", "inven_tab_gem", "inven_tab_etc");
        // Runs after SilentTabs, which is handed obj_Tabs to fill; before that there would be no
        // toggles to take captions from.
        foreach (var toggle in ui.obj_Tabs)
            tabs.Part(toggle.Object.Name).Part("Label").Into(ui._labelTab);
        // The grid is sorted by name, so the object names given to icons when they are created
        // decide their places.
        return Sheet("Inventory", ItemScreens.Depth, Kit.Screen("inven_title", ui.Back,
            Group("Obj_Inventory",
                Kit.Inset("Obj_LeftSide", ROdozPanelCenter.PanelWidth - 8f, Kit.BodyHeight - 16f).Dock(Pivot.Left, 10, 6)
                    .Holding(Column(16, Kit.Icon("Sprite_Bag", "town_bag", 128).Alpha(0.35f),
                        ItemScreens.Notice("Label_Hint", "inven_choose"))),
                Column(10,
                    tabs,
                    Kit.Inset("Obj_List", ListWidth, GridHeight).Holding(
                        Scroll("ScrollView", ListWidth - 8f, GridHeight - 8f,
                            Grid("Obj_ItemGrid", (Pitch, Pitch), Columns).SortedByName().As(out ui.obj_ItemGrid)).As(out ui.obj_ScrollView),
                        Kit.ScrollBar(ui.obj_ScrollView, GridHeight - 24f).Dock(Pivot.Right, 4),
                        ItemScreens.Notice("Label_Null", "inven_empty").As(out ui._labelNull)),
                    Row(
                        RoomCounter(out _),
                        Spacer(),
                        Kit.Secondary("inven_bulk_sale", null, 220, handlerSounds: true).Named("Obj_ButtonBulkSales")
                            .OnClick(go => ui.OnClickSell(go)))
                        .Width(ListWidth).Named("Obj_EquipInfo").As(out ui.obj_EquipInfo)).Named("Obj_RightSide").Dock(Pivot.Right))
                .Size(Kit.BodyWidth, Kit.BodyHeight).As(out ui._goContents),
            Inventory_EquipSell.Layout().As(out ui._uiSell)));
    }

    /// <summary>The number of unworn pieces against the size of the bag.</summary>
    public static Node RoomCounter(out Label amount) => Kit.Pill("Obj_Amount", 300, 44).Holding(Row(8,
        Kit.Icon("Sprite_Bag", "town_bag", 32),
        Kit.Caption("Label_Caption", "inven_tab_equip").Width(110).Align(Pivot.Left),
        Kit.Number("Label_Amount").Width(110).Align(Pivot.Right).As(out amount)));
}
