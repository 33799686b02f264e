namespace ROdoz.Game.Screens;

partial class ROdozMake
{
    const int MainTabGroup = 146, SubTabGroup = 147;
    const float SubTabsWidth = 172f, DesignsWidth = Inventory.ListWidth - SubTabsWidth - 8f;

    [Template("UI/Inventory/Obj_CraftItem")]
    static Node Layout(ROdozMake ui)
    {
        var tabs = ItemScreens.Tabs(510, MainTabGroup, ui._mainTabs, ui.OnClickChangeValue, "Obj_Tab", 1, "production_main",
            "production_sub", "production_accessories");
        foreach (var tab in ui._mainTabs)
            tabs.Part(tab.Object.Name).Holding(Kit.Badge("Sprite_ImgNew"));
        var subTab = Kit.Tab("SubTab", "", SubTabGroup, width: SubTabsWidth - 28f, height: 72).Holding(Kit.Badge("Sprite_ImgNew"));
        subTab.Part("Label").Named("Label_Text");

        return Sheet("Obj_CraftItem", ItemScreens.Depth, Kit.Screen("production_craft", ui.Hide,
            Kit.Panel("Obj_LeftSide", ROdozPanelCenter.PanelWidth + 8f, Kit.BodyHeight).Dock(Pivot.Left).As(out ui._leftSide)
                .Holding(ROdozMake_EquipInfo.CraftLayout(ui.OnClickMake).As(out ui._equipInfo)),
            Group("Obj_RightSide",
                CellList<Toggle>.Layout("Grid", SubTabsWidth, ItemScreens.ListHeight, (SubTabsWidth, 84), 1, subTab)
                    .Named("Obj_SubTabs").Dock(Pivot.BottomLeft).As(out ui._listSubTab),
                CellList<DesignCell>.Layout("Grid", DesignsWidth, ItemScreens.ListHeight, (DesignsWidth, 116), 1,
                    DesignCell.Layout(DesignsWidth - 32f))
                    .Named("Obj_Designs").Dock(Pivot.BottomRight).As(out ui._listDesign)
                    .Holding(ItemScreens.Notice("Label_NoDesign", "production_nodesign").As(out ui._labelNoDesign)),
                tabs.Named("Obj_Tab").Dock(Pivot.TopLeft),
                ROdozSortButton.Layout("Obj_AlignButton").Dock(Pivot.TopRight).As(out ui._sortButton))
                .Size(Inventory.ListWidth, Kit.BodyHeight).Dock(Pivot.Right)));
    }
}
