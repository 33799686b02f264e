/*
 * Builds the bulk sale screen: grade counts, gold total and sell button on the left, quick buttons
 * and the item grid on the right. Layout creates the screen object first, and the nodes then fill
 * its fields as they are built. OnStarted words the captions afterwards, finding them through the
 * tree built here. Node names and the order of rows and buttons therefore matter to the rest of
 * the class.
 */
namespace ROdoz.Game.Screens;

partial class Inventory_EquipSell
{
    const float GridHeight = 496f;

    /// <summary>
    /// CreateEquipIcon gives new icons this size, which keeps them in step with the inventory's
    /// grid, whose pitch and columns are used here too.
    /// </summary>
    static int IconSize => Inventory.IconSize;

    /// <summary>
    /// CountRow runs for grades 1 to 6 in order and adds one label each time, so _labelSellCnt[0]
    /// belongs to grade 1 and _labelSellCnt[5] to grade 6. The screen is returned hidden.
    /// </summary>
    public static Node Layout()
    {
        const float Width = ROdozPanelCenter.InnerWidth;
        var ui = new Inventory_EquipSell();
        return Group("Inventory_EquipSell",
            Kit.Panel("Obj_LeftSide", ROdozPanelCenter.PanelWidth, Kit.BodyHeight).Dock(Pivot.Left).Holding(Group("Obj_SellItemInfo",
                Column(8, [Kit.Section("inven_bulk_sale", Width), .. Enumerable.Range(1, CountedGrades).Select(ui.CountRow)])
                    .Dock(Pivot.Top, 0, 20),
                Row(8,
                    Kit.Body("Label_Total", "inven_sell_total").Width(Width - 200f).Align(Pivot.Right),
                    Kit.Amount("Obj_Gold", "Ui_Icon_Gold", 180).As(out ui._labelGold)).Dock(Pivot.Bottom, 0, 100),
                Kit.Primary("inven_sell", null, 260, handlerSounds: true).Named("Obj_ButtonBulkSales").Dock(Pivot.Bottom, 0, 24))
                .Size(ROdozPanelCenter.PanelWidth, Kit.BodyHeight)),
            Column(10,
                Row(8, [.. Enumerable.Range(1, QuickGrades).Select(QuickButton)]).Named("Obj_ButtonGroup"),
                Kit.Inset("Obj_List", Inventory.ListWidth, GridHeight).Holding(
                    Scroll("ScrollView", Inventory.ListWidth - 8f, GridHeight - 8f,
                        Grid("Grid", (Inventory.Pitch, Inventory.Pitch), Inventory.Columns).SortedByName().As(out ui._goParent))
                        .As(out ui._scrollView),
                    Kit.ScrollBar(ui._scrollView, GridHeight - 24f).Dock(Pivot.Right, 4)),
                Row(Inventory.RoomCounter(out ui._labelInvenCount), Spacer()).Width(Inventory.ListWidth))
                .Named("Obj_SellItemList").Dock(Pivot.Right)).Size(Kit.BodyWidth, Kit.BodyHeight).With(ui).Hidden();
    }

    /// <summary>Words the grade captions and the grade buttons once.</summary>
    protected override void OnStarted()
    {
        // The count label sits inside its grade caption, so its parent is the label to word.
        foreach (var (index, count) in _labelSellCnt.Index())
            count.Object.Parent!.Require<Label>().Text = string.Format(LocalizationManager.GT_Etc("temper_equip_sell_upgrade"), index + 1);

        // A button's position in the row gives its grade: index 0 is grade 1.
        var buttons = Object.Find("Obj_SellItemList/Obj_ButtonGroup")!.Children;
        foreach (var (index, button) in buttons.Index())
        {
            if (button.Find("Label_Btn") is { } label)
                label.Require<Label>().Text = string.Format(LocalizationManager.GT_Etc("temper_equip_sell_upgrade"), index + 1) +
                    LocalizationManager.GT_Etc("temper_equip_sell_choice");
        }
    }

    /// <summary>
    /// Keep the count label held by Label_Grade, because OnStarted reaches the caption through the
    /// count's parent.
    /// </summary>
    Node CountRow(int grade) => Kit.Inset($"Obj_Grade_{grade}", ROdozPanelCenter.InnerWidth, 54).Holding(
        Kit.Body("Label_Grade").Bold().Tint(Theme.OfGrade(grade)).Width(ROdozPanelCenter.InnerWidth - 40f).Align(Pivot.Left)
            .Dock(Pivot.Left, 20)
            .Holding(Kit.Number("Label_Count").Width(100).Align(Pivot.Right).Dock(Pivot.Right).Into(_labelSellCnt)),
        Kit.Stars("Obj_Stars", grade, 26).Dock(Pivot.Left, 170));

    /// <summary>
    /// Built without a handler; InitAddEvent finds the button by its name and attaches one. The
    /// inner label is renamed so that OnStarted can find it.
    /// </summary>
    static Node QuickButton(int grade)
    {
        var button = Kit.Secondary("", null, 166, 47, handlerSounds: true).Named($"Obj_Button_{grade}");
        button.Part("Label").Named("Label_Btn");
        return button;
    }
}
