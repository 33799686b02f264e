namespace ROdoz.Game.Screens;

/// <summary>The inventory's mode for selling many pieces at once.</summary>
public sealed class Inventory_EquipSell : ROdozUI
{
    const int CountedGrades = 6;
    const int QuickGrades = 4;

    readonly List<long> _listSell = [];
    readonly List<Label> _labelSellCnt = [];
    CellList<InventoryItemSlot> _listIcon = null!;
    Label _labelGold = null!, _labelInvenCount = null!;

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
                Kit.Primary("inven_sell", ui.OnClickSell, 260).Named("Obj_ButtonBulkSales").Dock(Pivot.Bottom, 0, 24))
                .Size(ROdozPanelCenter.PanelWidth, Kit.BodyHeight)),
            Column(10,
                Row(8, [.. Enumerable.Range(1, QuickGrades).Select(ui.QuickButton)]).Named("Obj_ButtonGroup"),
                ItemScreens.IconList("Grid", Inventory.ListWidth, 496).As(out ui._listIcon),
                Row(Inventory.RoomCounter(out ui._labelInvenCount), Spacer()).Width(Inventory.ListWidth))
                .Named("Obj_SellItemList").Dock(Pivot.Right)).Size(Kit.BodyWidth, Kit.BodyHeight).With(ui).Hidden();
    }

    public override void InitData()
    {
        _listSell.Clear();
        _listIcon.Clear();
        foreach (var piece in Equips.Unworn)
        {
            var icon = _listIcon.Take(Equips.SortName(piece));
            icon.SetItem(piece);
            (icon.isChecked, icon.onClick) = (false, () => OnClickIcon(icon, !icon.isChecked));
        }

        _listIcon.Reposition();
        _labelInvenCount.Text = Equips.RoomText;
        ShowTotals();
    }

    public void OnClickIcon(InventoryItemSlot slot, bool isChecked)
    {
        if (slot.isChecked == isChecked)
            return;

        slot.isChecked = isChecked;
        if (isChecked)
            _listSell.Add(slot.userItemId);
        else
            _listSell.Remove(slot.userItemId);
        ShowTotals();
    }

    /// <summary>Checks every piece of a grade, or unchecks them when all are checked already.</summary>
    public void _SellItemSelected(int grade)
    {
        var icons = _listIcon.Cells.Where(icon => GradeOf(icon.userItemId).id == grade).ToArray();
        var checks = icons.Any(icon => !icon.isChecked);
        foreach (var icon in icons)
            OnClickIcon(icon, checks);
    }

    static GdEquipGrade GradeOf(long equipSeq) => Equips.DesignGrade(DataManager.instance.GetUdEquip(equipSeq));

    static string GradeName(int grade) => Shell.Say("temper_equip_sell_upgrade", grade);

    void ShowTotals()
    {
        var grades = _listSell.ConvertAll(GradeOf);
        _labelGold.Text = $"{grades.Sum(grade => grade.sellCost):N0}";
        foreach (var (index, label) in _labelSellCnt.Index())
            label.Text = $"x{grades.Count(grade => grade.id == index + 1):N0}";
    }

    void OnClickSell()
    {
        if (_listSell.Count == 0)
            Shell.Tell(Shell.Say("inven_sell_all_fail"));
        else
            ItemScreens.ConfirmSale(_listSell, SenderMsg);
    }

    void SenderMsg()
    {
        List<long> sold = [.. _listSell];
        NetworkManager.SellCheckedEquip(ItemScreens.sNo, string.Join(',', sold), (_, response) =>
        {
            if (!response.Succeeded(out NetworkManager.SellCheckedEquipResult reply))
                return;

            ItemScreens.SettleGold(reply.userGold);
            sold.ForEach(DataManager.instance.RemoveUdEquip);
            ItemScreens.OpenInventory?.ClearSellListIcon(sold, false);
            InitData();
            ROdozUIMissionCleared.CheckNewMission(reply.MissionClearList, false);
        });
    }

    Node CountRow(int grade) => Kit.Inset($"Obj_Grade_{grade}", ROdozPanelCenter.InnerWidth, 54).Holding(
        Text("Label_Grade", () => GradeName(grade)).Bold().Tint(Theme.OfGrade(grade)).Width(140).Align(Pivot.Left).Dock(Pivot.Left, 20),
        Kit.Stars("Obj_Stars", grade, 26).Dock(Pivot.Left, 170),
        Kit.Number("Label_Count").Width(100).Align(Pivot.Right).Dock(Pivot.Right, 20).Into(_labelSellCnt));

    Node QuickButton(int grade)
    {
        var button = Kit.Secondary("", () => _SellItemSelected(grade), 166, 47).Named($"Obj_Button_{grade}")
            .Set<Label>(label => label.Source = () => GradeName(grade) + Shell.Say("temper_equip_sell_choice"));
        button.Part("Label").Named("Label_Btn");
        return button;
    }
}
