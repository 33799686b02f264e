/*
 * Builds the two looks of the recipe panel around the shared body from Recipe: one with a craft
 * button for the crafting screen, one as a shop popup with cancel and buy buttons. Each creates
 * the panel object first and lets the layout calls fill its fields. Each fills only its own
 * buttons, so _isShop must match the layout used, or Init would reach for a button field that is
 * still null.
 */
namespace ROdoz.Game.Screens;

partial class ROdozMake_EquipInfo
{
    const float Width = 480f;
    const int ShopDepth = 1700;

    /// <summary>The left side of the crafting screen.</summary>
    public static Node CraftLayout()
    {
        // The craft button gets no click handler here; ROdozMake.Init finds it under
        // Obj_EquipInfo/Obj_ButtonCraft and sets one.
        var ui = new ROdozMake_EquipInfo();
        var craft =
            ItemScreens.PricedButton("production_craft", "Ui_Icon_Gold", null, out ui._labelPrice, 300, "Label_Craft").Named("Obj_ButtonCraft")
                .As(out ui._goMakeBtn);
        return Column(12, ui.Recipe(), craft).Named("Obj_EquipInfo").With(ui);
    }

    /// <summary>The shop's popup for a design on sale. It starts hidden.</summary>
    public static Node ShopLayout(out ROdozMake_EquipInfo panel)
    {
        // The popup does not set _isShop; its user has to do so before InitData.
        var ui = panel = new ROdozMake_EquipInfo();
        var buy = Kit.Primary("", ui.OnBuyButton).Named("Buy");
        buy.Part("Label").Localized("OK");
        var buttons = Grid("Obj_Buttons", (224, Kit.ButtonHeight), 0, Kit.Secondary("cancel", ui.Hide).Named("Cancel"), buy)
            .Set<GridLayout>(grid => grid.Pivot = Pivot.Center).As(out ui.obj_btn);
        return ItemScreens.Popup("Obj_ScrollInfo", ui, Kit.Dialog("production_design", Width + 64f, ui.Hide, ui.Recipe(), buttons),
            ShopDepth);
    }

    static Node Material() => InventoryItemSlot.Layout("Material", 80)
        .Holding(Kit.Number("Label_Amount", Theme.SmallSize).Width(88).At(0, -54));

    /// <summary>
    /// Called once for each panel, as it adds rows, chips and slots to the panel's lists. The two
    /// value columns of 480 / 2 - 28 = 212 and their gap of 24 make 448, the width of the divider
    /// and the attribute rows. The material grid has five slots, one for a piece of equipment and
    /// four for items.
    /// </summary>
    Node Recipe() => Column(8,
        Row(16,
            InventoryItemSlot.Layout("Obj_ItemIcon").As(out _itemIcon),
            Column(10,
                Kit.Heading("Label_EquipName").Width(Width - 112f).Align(Pivot.Left).As(out _labelEquipName),
                Stack(EquipClasses.Layout().Dock(Pivot.Left).As(out _parentClassIcon)).Size(Width - 112f, 30))),
        Kit.Inset("Sprite_Values", Width, 164).Holding(Column(1, [
            Row(24,
                StatusWidgetGroup.Layout("Obj_MainValue", Width / 2f - 28f, out _labelAtkName, out _labelAtkValue),
                StatusWidgetGroup.Layout("Obj_AtkSpeed", Width / 2f - 28f, out _, out _labelAtkSpeed, "equip_attack_speed")
                    .As(out _parentAtk)),
            Kit.Divider(Width - 32f),
            .. Enumerable.Range(1, Global.MAX_EQUIP_OPTION)
                .Select(row => StatusWidgetGroup.Layout($"Status_{row}", Width - 32f).Into(_status)),
        ])),
        EquipSkillChip.Pair(Width, _skills).Named("Obj_ItemCustomSkill").As(out _objItemCustomSkill),
        Kit.Section("strength_materials", Width),
        Grid("Grid_Material", (96, 84), 0,
            [Material().As(out _materialEquip), .. Enumerable.Range(0, 4).Select(_ => Material().Into(_materials))])
            .SortedByName().Set<GridLayout>(grid => grid.Pivot = Pivot.Center).As(out _gridMaterial),
        Gap(16));
}
