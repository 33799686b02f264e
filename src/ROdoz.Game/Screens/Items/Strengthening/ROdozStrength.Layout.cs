namespace ROdoz.Game.Screens;

partial class ROdozStrength
{
    /// <summary>The room inside the left panel.</summary>
    public const float InnerWidth = HeroEquipView.Width - 48f;

    const int TabGroup = 142, EquipTabGroup = 143;

    [Template("UI/Strength/Obj_ItemUpgrade")]
    static Node Layout(ROdozStrength ui) => Sheet("Obj_ItemUpgrade", ItemScreens.Depth, Kit.Screen("86", ui.OnClickClose,
        Kit.Panel("Obj_LeftSide", HeroEquipView.Width, Kit.BodyHeight).Dock(Pivot.Left).Holding(
            Kit.Glow("Sprite_Glow", 260, Theme.Amber.WithAlpha(0.3f)).At(-210, 204),
            Column(26,
                Row(24,
                    InventoryItemSlot.Layout("Obj_MainIcon", 148).As(out ui._itemSlot),
                    ROdozStrength_ItemInfo.Layout(InnerWidth - 172f).As(out ui._itemInfo)),
                ROdozStrength_Gauge.Layout(InnerWidth).As(out ui._gauge),
                Kit.Section("strength_materials", InnerWidth),
                ROdozStrength_ItemSelectList.Layout(InnerWidth).As(out ui._itemSelectList)).Dock(Pivot.Top, 0, 24),
            Kit.Caption("Label_Hint", "strength_hint").Wrap(240).Align(Pivot.Left).Dock(Pivot.BottomLeft, 24, 34),
            Kit.Priced("86", "Ui_Icon_Gold", ui.RequestForceEquip, out ui._labelGold, 310).Named("Obj_ButtonUpgrade")
                .Dock(Pivot.BottomRight, 24, 20),
            ROdozStrength_Ani.Layout("Obj_Animation", playsWhenShown: false).At(-210, 204).As(out ui._animation)),
        Column(10,
            ItemScreens.Tabs(ItemScreens.ListWidth, TabGroup, ui._toggleMainTab, tab => ui.SetMainTab((TAB)tab),
                "inven_tab_all", "inven_tab_equip", "strength_tab_material").Named("Obj_Tab"),
            ROdozStrength_ItemList.Layout(
                ItemScreens.Tabs(420, EquipTabGroup, ui._toggleEquipTab, tab => ui.Filter(TAB.EQUIP, (TABEQUIP)tab), "Obj_Button", 0,
                    "strength_tab_any", "production_main", "production_sub").Named("Obj_EquipTab")).As(out ui._itemList))
            .Named("Obj_ItemList").Dock(Pivot.Right)));
}
