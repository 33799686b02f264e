namespace ROdoz.Game.Screens;

/// <summary>The grid of the player's unworn equipment and items. The centre panel shows the selected one beside it.</summary>
public sealed class Inventory : ROdozUI
{
    public const float ListWidth = 688f;

    const int TabGroup = 140;
    const int RuneType = 1, JewelType = 2;

    readonly List<Toggle> obj_Tabs = [];
    CellList<InventoryItemSlot> slots = null!;
    SceneObject _goContents = null!;
    Label _labelNull = null!, _labelAmount = null!;
    Inventory_EquipSell _uiSell = null!;

    public enum TAB
    {
        ALL,
        EQUIP,
        RUNE,
        GEM,
        ETC,
    }

    public enum KIND
    {
        NORMAL,
        SELL,
        END,
    }

    public TAB _activeTab { get; private set; }

    public override ShowEffect showEff => ShowEffect.FadeScale;

    public override void InitData()
    {
        ClearInventory();
        foreach (var piece in Equips.Unworn.Where(piece => piece.equipId != 0).OrderBy(piece => piece.equipSeq).ToArray())
        {
            TakeIcon(Equips.SortName(piece)).SetItem(piece);
            Equips.MarkSeen(piece);
        }

        foreach (var item in DataManager.instance.UdItemInfo.Values.Where(item => item is { itemCount: > 0, itemId: not 0 }))
            TakeIcon($"Item_Union({item.itemId:000000})").SetItem(item);
        ChangeTab(TAB.ALL);
    }

    public override void Hide()
    {
        base.Hide();
        if (Shell.Manager.isDestroying)
            return;

        Sound.Play("WindowClose");
        ClearInventory();
        ItemScreens.CloseCentre();
        ItemScreens.CloseSideMenu();
        _uiSell.Hide();
        _goContents.Active = true;
    }

    public override void Back() => Hide();

    /// <summary>Shows a tab with its first icon selected.</summary>
    public void ChangeTab(TAB tab)
    {
        obj_Tabs.Choose((int)tab);
        ItemScreens.CloseCentre();
        InvenTabSort(tab, _goContents.Active);
    }

    /// <summary>Opens the bulk sale, the only sub screen.</summary>
    public ROdozUI? ShowSubUI(KIND kind)
    {
        if (kind != KIND.SELL)
        {
            Log.Error($"Error!!! {kind}");
            return null;
        }

        ClearSelectItem();
        ItemScreens.CloseCentre();
        _goContents.Active = false;
        _uiSell.Show();
        _uiSell.InitData();
        return _uiSell;
    }

    public void OutputAmount() => _labelAmount.Text = Equips.RoomText;

    public void ClearInventory()
    {
        slots.Clear();
        _activeTab = TAB.ALL;
    }

    public void ClearSelectItem() => Mark(null);

    public void RefreshSelectEquip(long equipIdx)
    {
        if (Equips.TryFind(equipIdx, out var piece))
            slots.Cells.FirstOrDefault(icon => IsEquip(icon) && icon.userItemId == equipIdx)?.SetItem(piece,
                isuseEquip: piece.unitSeq != 0);
    }

    /// <summary>Shows an item's new count, or drops its icon when none is left.</summary>
    public void RefreshSelectItem(int itemIdx)
    {
        var item = DataManager.instance.GetUdItem(itemIdx);
        bool Shows(InventoryItemSlot icon) => !IsEquip(icon) && icon.userItemId == itemIdx;
        if (item.itemCount != 0)
        {
            slots.Cells.FirstOrDefault(Shows)?.SetItem(item);
            return;
        }

        slots.PutAway(Shows);
        InvenTabSort(_activeTab, false);
    }

    /// <summary>Drops the icons of pieces that the player no longer has.</summary>
    public void ClearSellListIcon(List<long> listSell, bool isSelect)
    {
        slots.PutAway(icon => IsEquip(icon) && listSell.Contains(icon.userItemId));
        InvenTabSort(_activeTab, isSelect);
    }

    /// <summary>Forgets a piece that was used up elsewhere, and drops its icon.</summary>
    public void RefreshRemoveEquip(long equipIdx)
    {
        if (equipIdx == -1 || !Object.Active)
            return;

        DataManager.instance.RemoveUdEquip(equipIdx);
        if (slots.Cells.FirstOrDefault(icon => IsEquip(icon) && icon.userItemId == equipIdx) is not { } removed)
            return;

        slots.PutAway(icon => icon == removed);
        InvenTabSort(_activeTab, false);
    }

    static bool IsEquip(InventoryItemSlot icon) => icon.itemType == InventoryItemSlot.ItemType.Equip;

    static TAB TabOf(InventoryItemSlot icon) => IsEquip(icon) ? TAB.EQUIP : DataManager.instance.GdItemInfo[icon.itemId].itemType switch
    {
        0 => TAB.ALL,
        RuneType => TAB.RUNE,
        JewelType => TAB.GEM,
        _ => TAB.ETC,
    };

    static ROdozUI ShowItemInfo(int itemId)
    {
        var panel = ItemScreens.ShowCentre<ROdozPanelItemInfo>(ROdozPanelCenter.KIND.ITEM_INFO);
        panel.InitVariables(itemId, 0, referUdItem: true, background: false, mailItemCount: false);
        panel.InitData();
        return panel;
    }

    InventoryItemSlot TakeIcon(string name)
    {
        var icon = slots.Take(name);
        (icon.isSelected, icon.onClick) = (false, () => Select(icon));
        return icon;
    }

    void InvenTabEvent(int tab)
    {
        if ((TAB)tab != _activeTab)
            ChangeTab((TAB)tab);
    }

    void InvenTabSort(TAB value, bool isSelect)
    {
        _activeTab = value;
        OutputAmount();
        slots.ShowOnly(icon => value == TAB.ALL || TabOf(icon) == value);
        _labelNull.Object.Active = slots.First == null;
        if (isSelect && slots.First is { } first)
            Select(first);
    }

    void Select(InventoryItemSlot icon)
    {
        var panel = IsEquip(icon)
            ? ItemScreens.ShowEquipInfo(DataManager.instance.GetUdEquip(icon.userItemId), ROdozPanelHeroEquipInfo.BTN_TYPE.BTN_03,
                dims: false)
            : ShowItemInfo(icon.itemId);
        GlobalFunc.GetInstance().LeftToCenterShowUI(panel.Object);
        Mark(icon);
    }

    void Mark(InventoryItemSlot? selected)
    {
        foreach (var icon in slots.Cells)
            icon.isSelected = icon == selected;
    }

    [Template("UI/Inventory/Inventory")]
    static Node Layout(Inventory ui) => Sheet("Inventory", ItemScreens.Depth, Kit.Screen("inven_title", ui.Back,
        Group("Obj_Inventory",
            Kit.Inset("Obj_LeftSide", ROdozPanelCenter.PanelWidth - 8f, Kit.BodyHeight - 16f).Dock(Pivot.Left, 10, 6)
                .Holding(Column(16, Kit.Icon("Sprite_Bag", "town_bag", 128).Alpha(0.35f),
                    ItemScreens.Notice("Label_Hint", "inven_choose"))),
            Column(10,
                ItemScreens.Tabs(ListWidth, TabGroup, ui.obj_Tabs, ui.InvenTabEvent,
                    "inven_tab_all", "inven_tab_equip", "inven_tab_rune", "inven_tab_gem", "inven_tab_etc"),
                ItemScreens.IconList("Obj_ItemGrid", ListWidth, 484).As(out ui.slots)
                    .Holding(ItemScreens.Notice("Label_Null", "inven_empty").As(out ui._labelNull)),
                Row(
                    RoomCounter(out ui._labelAmount),
                    Spacer(),
                    Kit.Secondary("inven_bulk_sale", () => ui.ShowSubUI(KIND.SELL), 220).Named("Obj_ButtonBulkSales"))
                    .Width(ListWidth).Named("Obj_EquipInfo")).Named("Obj_RightSide").Dock(Pivot.Right))
            .Size(Kit.BodyWidth, Kit.BodyHeight).As(out ui._goContents),
        Inventory_EquipSell.Layout().As(out ui._uiSell)));

    /// <summary>The number of unworn pieces against the size of the bag.</summary>
    public static Node RoomCounter(out Label amount) => Kit.Pill("Obj_Amount", 300, 44).Holding(Row(8,
        Kit.Icon("Sprite_Bag", "town_bag", 32),
        Kit.Caption("Label_Caption", "inven_tab_equip").Width(110).Align(Pivot.Left),
        Kit.Number("Label_Amount").Width(110).Align(Pivot.Right).As(out amount)));
}
