/*
 * Builds the crafting screen's node tree: the details panel on the left, and the main tabs, sub
 * tabs and design list on the right. While the tree is built, its parts are written straight into
 * the fields of the screen object, so the rest of the class can use them without a search. Other
 * parts are looked up by name or path later, so the names given here and the strings in the
 * class's other methods must change together.
 */
namespace ROdoz.Game.Screens;

partial class ROdozMake
{
    const int MainTabGroup = 146, SubTabGroup = 147;
    /// <summary>
    /// The two lists stand at opposite edges of a group as wide as Inventory.ListWidth, so taking
    /// off 8 more leaves a gap of 8 between them.
    /// </summary>
    const float SubTabsWidth = 172f, DesignsWidth = Inventory.ListWidth - SubTabsWidth - 8f;

    /// <summary>
    /// The order is shared with MainTabNames and the captions in Layout: an index found here picks
    /// the toggle in _mainTabs and the object name.
    /// </summary>
    static readonly Tab[] MainTabs = [Tab.Main, Tab.Sub, Tab.Accessories];

    /// <summary>The main tab toggles, which show the main tab in force.</summary>
    readonly List<Toggle> _mainTabs = [];

    [Template("UI/Inventory/Obj_CraftItem")]
    static Node Layout(ROdozMake ui)
    {
        // The main tabs, the back and the craft button are bound by every opening.
        var tabs = ItemScreens.SilentTabs(510, MainTabGroup, ui._mainTabs, _ => { }, "Obj_Tab",
            "production_main", "production_sub", "production_accessories");
        foreach (var tab in ui._mainTabs)
            tabs.Part(tab.Object.Name).Holding(Kit.Badge("Sprite_ImgNew"));
        var subTab = Kit.Tab("SubTab", "", SubTabGroup, width: SubTabsWidth - 28f, height: 72, handlerSounds: true).Holding(Kit.Badge("Sprite_ImgNew"));
        // InitMainTab writes the caption through this name.
        subTab.Part("Label").Named("Label_Text");

        return Sheet("Obj_CraftItem", ItemScreens.Depth, Kit.Screen("production_craft", "Obj_Button_Back",
            Kit.Panel("Obj_LeftSide", ROdozPanelCenter.PanelWidth + 8f, Kit.BodyHeight).Dock(Pivot.Left).As(out ui._leftSide)
                .Holding(ROdozMake_EquipInfo.CraftLayout().As(out ui._equipInfo)),
            Group("Obj_RightSide",
                List("Obj_SubTabs", SubTabsWidth, (SubTabsWidth, 84), subTab, out ui._goTabResource, out ui._goTabParent, out ui._gridTab,
                    out _).Dock(Pivot.BottomLeft),
                List("Obj_Designs", DesignsWidth, (DesignsWidth, 116), DesignCell.Layout(DesignsWidth - 32f), out ui._goDesignResource,
                        out ui._goDesignParent, out ui._gridDesign, out ui._scrollViewDesign)
                    .Holding(ItemScreens.Notice("Label_NoDesign", "production_nodesign").As(out ui._labelNoDesign)).Dock(Pivot.BottomRight),
                tabs.Named("Obj_Tab").Dock(Pivot.TopLeft),
                ROdozSortButton.Layout("Obj_AlignButton").Dock(Pivot.TopRight).As(out ui._sortButton))
                .Size(Inventory.ListWidth, Kit.BodyHeight).Dock(Pivot.Right)));
    }

    /// <summary>A scrolling column of copies of one cell, whose template waits hidden beside the grid.</summary>
    static Node List(string name, float width, (float Width, float Height) pitch, Node cell, out SceneObject resource, out SceneObject parent,
        out GridLayout grid, out ScrollView view)
    {
        const float Height = ItemScreens.ListHeight;
        // The scroll view has to be the first argument: arguments are evaluated from left to
        // right, and the scroll bar after it already needs the assigned view.
        var list = Kit.Inset(name, width, Height).Holding(
            Scroll("ScrollView", width - 8f, Height - 8f, Grid("Grid", pitch, 1).SortedByName().As(out grid).As(out parent),
                cell.Hidden().As(out resource))
                .As(out view),
            Kit.ScrollBar(view, Height - 24f).Dock(Pivot.Right, 4));
        return list;
    }
}
