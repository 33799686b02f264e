/*
 * Builds the node tree of the equipment screen and fills the widget fields that the screen's other
 * methods read. The hero side stands on the left; the hero list and the equipment list share the
 * bottom right corner, and OnClickMainTab shows one of them at a time. The compare, equip and
 * detail popups follow the screen in the same sheet.
 */
namespace ROdoz.Game.Screens;

partial class ROdozEquipItem
{
    const int TabGroup = 141;

    /// <summary>The lists start under the sort button, which stands where the screen's code puts it; three rows of pieces fit.</summary>
    const float ListHeight = ItemScreens.ListHeight - 100f;

    [Template("UI/Inventory/Obj_EquipItem")]
    static Node Layout(ROdozEquipItem ui)
    {
        const float Width = ItemScreens.ListWidth;
        // The hidden row is the template that CreateEquip makes rows from, and it stands beside
        // the grid, not among its cells. The tabs are read by index as well as by name, so heroes
        // must stay first and equipment second.
        var screen = Kit.Screen("", ui.Hide,
            HeroEquipView.Side(out ui._unitEquipInfoParent).Dock(Pivot.Left),
            List("Obj_UnitList", (ROdozHeroSlot.MediumWidth + 12f, ROdozHeroSlot.MediumHeight + 12f), 4, out ui._parentUnitList,
                out ui._scrollViewUnitList).Dock(Pivot.BottomRight).As(out ui._goUnitList),
            List("Obj_EquipList", (Width, 116), 1, out ui._parentEquipList, out ui._scrollViewEquipList,
                    EquipRow.Layout(Width - 32f).Hidden().As(out ui._equipResource),
                    ItemScreens.Notice("Label_NoEquip", "equip_none_fits").As(out ui._labelNoEquip))
                .Dock(Pivot.BottomRight).As(out ui._goEquipList),
            Row(6,
                    Kit.Tab("Toggle_01", "equip_tab_heroes", TabGroup, isOn: true, width: 177, handlerSounds: true).Into(ui._toggleMainTab),
                    Kit.Tab("Toggle_02", "inven_tab_equip", TabGroup, width: 177, handlerSounds: true).Into(ui._toggleMainTab))
                .Dock(Pivot.TopLeft, HeroEquipView.Width + 20f, 0));
        // InitData finds the back button by this new name to set its click to Hide.
        screen.Part("Button_Back").Named("Obj_CloseBtn");
        screen.Part("Label_Title").As(out ui._labelTitleBar);
        return Sheet("Obj_EquipItem", ItemScreens.Depth, screen,
            ROdozEquipItem_EquipCompare.Layout().As(out ui._equipCompare),
            ROdozEquipItem_EquipPopup.Layout().As(out ui._equipPopup),
            ROdozEquipDetail_Popup.Layout(out ui._equipDetailPopup));
    }

    /// <summary>A scrolling grid, ordered by name, with what else stands in its region.</summary>
    static Node List(string name, (float Width, float Height) pitch, int columns, out SceneObject grid, out ScrollView view,
        params ReadOnlySpan<Node?> beside)
    {
        const float Width = ItemScreens.ListWidth, Height = ListHeight;
        // Cells are placed by object name, so the names that InitUnitList and InitEquipList give
        // decide the order.
        var scroll = Scroll("ScrollView", Width - 8f, Height - 8f, Grid("Grid", pitch, columns).SortedByName().As(out grid))
            .As(out view);
        return Kit.Inset(name, Width, Height).Holding([scroll, Kit.ScrollBar(view, Height - 24f).Dock(Pivot.Right, 4), .. beside]);
    }
}
