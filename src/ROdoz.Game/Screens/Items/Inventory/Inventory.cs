/*
 * Fills a grid with an icon for each unworn piece and each held item, filters it by tab and opens
 * the selected one in the centre panel. InitData creates the icons and ends in InvenTabSort,
 * through which tab changes and removals also pass; it sets visibility, then arranges the grid and
 * may select the first cell. Icons are pooled: they move between slots and _unusedItemSlots and
 * are not destroyed. The Refresh methods bring single icons up to date after the player's data has
 * changed, and Hide returns the icons to the pool and resets the state.
 */
namespace ROdoz.Game.Screens;

/// <summary>The grid of the player's unworn equipment and items. The centre panel shows the selected one beside it.</summary>
public sealed partial class Inventory : ROdozUI
{
    public const float ListWidth = 688f;

    /// <summary>The most icons that the grid shows without scrolling.</summary>
    const int ScrollingCount = 15;

    /// <summary>
    /// Item types that have a tab of their own; other types except 0 fall under ETC.
    /// </summary>
    const int RuneType = 1, JewelType = 2;
    /// <summary>
    /// Padded to six digits so that sorting by name follows the number: 000045 comes before 000123,
    /// whereas a bare 45 would come after 123.
    /// </summary>
    const string UnionName = "Item_Union({0:000000})";

    /// <summary>The tab captions, which keep the words of their text keys.</summary>
    readonly List<Label> _labelTab = [];
    Label _labelNull = null!;
    ROdozUI _uiSell = null!;
    /// <summary>
    /// The icons in use, including those hidden by the current tab. An icon belongs either here or
    /// in _unusedItemSlots; in both at once it could be handed out while still in use.
    /// </summary>
    readonly List<InventoryItemSlot> slots = [];
    SceneObject obj_EquipInfo = null!;
    ScrollView obj_ScrollView = null!;
    SceneObject obj_ItemGrid = null!;
    readonly List<Toggle> obj_Tabs = [];
    TAB _activeTab;
    readonly List<InventoryItemSlot> _unusedItemSlots;
    KIND _nowState;
    int _nowClickUnionItemIdx;

    /// <summary>The grid's half of the screen, which the bulk sale takes over while it is open.</summary>
    SceneObject _goContents = null!;

    public Inventory() => _unusedItemSlots = [];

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

    /// <summary>The object of the selected icon; the centre panel forgets it when it closes.</summary>
    public SceneObject? active_Item { get; set; }

    public TAB ActiveTab => _activeTab;


    public KIND NowState => _nowState;

    /// <summary>The item whose icon was tapped last.</summary>
    public int NowClickUnionItemIdx => _nowClickUnionItemIdx;

    public override ShowEffect showEff => ShowEffect.FadeScale;

    public override void InitData()
    {
        base.InitData();
        InitCreateItem();
    }

    public override void Show()
    {
        base.Show();
        Object.LocalPosition = Vector3.Zero;
        obj_Tabs[(int)TAB.ALL].IsOn = true;
    }

    public override void Hide()
    {
        base.Hide();
        // While the manager is being destroyed, the rest is skipped, as it reaches into other
        // panels and objects.
        if (Shell.Manager.isDestroying)
            return;

        Sound.Play("WindowClose");
        ClearInventory();
        ItemScreens.CloseCentre();
        ItemScreens.PutAwaySideMenu();
        // The state, the sale panel and the grid's half are put back together, so that the next
        // opening starts with the grid even if the sale was open.
        _nowState = KIND.NORMAL;
        _uiSell.Hide();
        _goContents.Active = true;
        ItemScreens.ReleaseInventoryButton();
    }

    public override void Back()
    {
        base.Back();
        if (_nowState is KIND.NORMAL or KIND.SELL)
            Hide();
        else
            Log.Error("Error!!");
    }

    public void ChangeTab(TAB tab)
    {
        if (obj_Tabs.Count == 5)
        {
            // Switches one toggle on and the others off, relying on the toggles having the order
            // of TAB.
            foreach (var (index, toggle) in obj_Tabs.Index())
                toggle.IsOn = index == (int)tab;
        }

        ClearSelectItem();
        InvenTabSort(tab, true);
    }

    public ROdozUI? ShowSubUI(KIND kind)
    {
        _nowState = kind;
        if (kind != KIND.SELL)
        {
            Log.Error($"Error!!! {kind}");
            return null;
        }

        // The sale takes the grid's place, so nothing of the grid, its selection or its details stays over it.
        _goContents.Active = false;
        ClearSelectItem();
        ItemScreens.CloseCentre();
        _uiSell.Show();
        _uiSell.InitData();
        return _uiSell;
    }

    /// <summary>
    /// Finds the counter by the names given in Layout and RoomCounter, because Layout keeps no
    /// reference to the label. The text reads like "12/50".
    /// </summary>
    public void OutputAmount() => obj_EquipInfo.Find("Obj_Amount/Label_Amount")!.Require<Label>().Text =
        $"{GlobalFunc.GetInstance().GetEquipCount()}/{UdTownStructure.GetInvenCount()}";

    public void ClearInventory()
    {
        // Does not use _UnuseItemSlot, which removes from slots and would break this enumeration;
        // the list is emptied in one go afterwards. The selection marks are reset by AddSlot when
        // the icons are used again.
        foreach (var icon in slots)
        {
            icon.Object.Active = false;
            _unusedItemSlots.Add(icon);
        }

        slots.Clear();
        _activeTab = TAB.ALL;
        active_Item = null;
    }

    /// <summary>
    /// Removes the mark from the icon but leaves active_Item pointing to it; a caller that selects
    /// another icon replaces it.
    /// </summary>
    public void ClearSelectItem()
    {
        if (active_Item == null)
            return;

        var icon = active_Item.Get<InventoryItemSlot>();
        if (icon == null)
            return;

        icon.isSelected = false;
        icon.Refresh();
    }

    public void RefreshSelectEquip(long equipIdx)
    {
        if (equipIdx == -1 || !Object.Active)
            return;

        // A piece that is gone by now has nothing to show; its icon leaves through the removal instead.
        if (!DataManager.instance.UdEquipInfo.TryGetValue(equipIdx, out var record))
            return;

        FindEquipIcon(equipIdx)?.SetItem(record, getFlag: false, isuseEquip: record.unitSeq != 0);
    }

    public void RefreshRemoveEquip(long equipIdx)
    {
        if (equipIdx == -1 || !Object.Active)
            return;

        // The player's record is removed even when no icon shows the piece, as for a worn one,
        // which InitCreateItem leaves out.
        DataManager.instance.RemoveUdEquip(equipIdx);
        if (FindEquipIcon(equipIdx) is { } icon)
            RemoveItem(icon.Object, true);
    }

    public void RefreshSelectItem(int itemIdx)
    {
        if (itemIdx == -1 || !Object.Active)
            return;

        var record = DataManager.instance.GetUdItem(itemIdx);
        // Equipment icons keep a serial in userItemId and item icons an item id. The type is
        // checked as well, since the two numbers could coincide.
        if (slots.FirstOrDefault(icon => !IsEquip(icon) && icon.userItemId == itemIdx) is not { } icon)
            return;

        // An item used up or sold out leaves the grid, and the current tab is laid out again
        // without selecting another.
        if (record.itemCount != 0)
            icon.SetItem(record, getFlag: false);
        else
            RemoveItem(icon.Object, true);
    }

    /// <summary>Puts an icon back in the pool; without an object, the selected one.</summary>
    public void RemoveItem(SceneObject? equipObj, bool isTabSort)
    {
        if (equipObj == null)
            equipObj = active_Item;
        if (equipObj == null)
            return;

        var icon = equipObj.Get<InventoryItemSlot>();
        if (icon == null)
            return;

        _UnuseItemSlot(icon);
        // With isTabSort false the remaining icons keep their places, so the caller has to see to
        // the layout.
        if (isTabSort)
            InvenTabSort(_activeTab, false);
    }

    /// <summary>
    /// Takes the sold pieces out first and sorts once at the end, so the grid is not laid out again
    /// for each piece.
    /// </summary>
    public void ClearSellListIcon(List<long> listSell, bool isSelect)
    {
        foreach (var serial in listSell)
        {
            if (FindEquipIcon(serial) is { } icon)
                _UnuseItemSlot(icon);
        }

        InvenTabSort(_activeTab, isSelect);
        OutputAmount();
    }

    static bool IsEquip(InventoryItemSlot icon) => icon.itemType == InventoryItemSlot.ItemType.Equip;

    /// <summary>Whether an icon shows under a tab: equipment only under its own, items by the type of their design.</summary>
    static bool ShowsUnder(InventoryItemSlot icon, TAB tab)
    {
        if (tab == TAB.ALL)
            return true;
        if (IsEquip(icon))
            return tab == TAB.EQUIP;

        // An item of type 0 belongs to no tab and is seen under ALL alone.
        return DataManager.instance.GdItemInfo[icon.itemId].itemType switch
        {
            0 => false,
            RuneType => tab == TAB.RUNE,
            JewelType => tab == TAB.GEM,
            _ => tab == TAB.ETC,
        };
    }

    static string GetObjName(UdEquip item) => Equips.SortName(item);

    InventoryItemSlot? FindEquipIcon(long equipSeq) => slots.FirstOrDefault(icon => IsEquip(icon) && icon.userItemId == equipSeq);

    void InitCreateItem()
    {
        _nowState = KIND.NORMAL;
        // Works on a sorted copy of the keys, so a change to the dictionary during the loop cannot
        // break the enumeration.
        foreach (var serial in DataManager.instance.UdEquipInfo.Keys.Order().ToArray())
        {
            var record = DataManager.instance.UdEquipInfo[serial];
            // A unitSeq other than 0 means that a hero wears the piece, so it is left out of the
            // bag.
            if (record.unitSeq != 0 || record.equipId == 0)
                continue;

            var icon = _ReuseItemSlot();
            icon.Object.Name = GetObjName(record);
            icon.SetItem(record, getFlag: false, isNeedLevel: false, isuseEquip: false);
            // Assigned anew on each use, because an icon from the pool may still carry the handler
            // of what it showed before.
            icon.onClick = () => OnClickEquip(icon, ROdozPanelHeroEquipInfo.BTN_TYPE.BTN_03, true, true);
            AddSlot(icon);
            // Done after SetItem, so the icon is filled while the record still counts as unseen.
            if (!record.check)
                Equips.MarkSeen(record);
        }

        foreach (var record in DataManager.instance.UdItemInfo.Values.ToArray())
        {
            if (record.itemCount <= 0)
            {
                Log.Info($"보유 갯수가 0인 아이템 : {record.itemCount}");
                continue;
            }

            if (record.itemId == 0)
                continue;

            var icon = _ReuseItemSlot();
            icon.Object.Name = string.Format(UnionName, record.itemId);
            icon.SetItem(record, getFlag: false);
            icon.onClick = () => OnClickItem(icon, true);
            AddSlot(icon);
        }

        InvenTabSort(TAB.ALL, true);
    }

    void AddSlot(InventoryItemSlot icon)
    {
        slots.Add(icon);
        icon.isSelected = false;
        icon.Refresh();
    }

    void InvenTabEvent(SceneObject button)
    {
        Sound.Play("Snd_UI_Button_Click");
        var tab = button.Name switch
        {
            "Toggle_01" => TAB.ALL,
            "Toggle_02" => TAB.EQUIP,
            "Toggle_03" => TAB.RUNE,
            "Toggle_04" => TAB.GEM,
            "Toggle_05" => TAB.ETC,
            _ => Unknown(),
        };
        // A tap on the open tab keeps the selection and the scroll position.
        if (tab == _activeTab)
            return;

        ClearSelectItem();
        ItemScreens.CloseCentre();
        InvenTabSort(tab, true);

        static TAB Unknown()
        {
            Log.Error("Error!");
            return TAB.ALL;
        }
    }

    /// <summary>
    /// Visibility has to be settled before Reposition, which counts the active icons. isSelect asks
    /// for the first cell to be opened, as after a tab change; removals pass false.
    /// </summary>
    void InvenTabSort(TAB value, bool isSelect)
    {
        _activeTab = value;
        if (value == TAB.EQUIP)
            OutputAmount();

        foreach (var icon in slots)
            icon.Object.Active = ShowsUnder(icon, value);

        if (obj_ItemGrid.Active)
            Reposition(isSelect);

        // The "empty" notice depends on the current tab, not on the whole bag; with no icons at
        // all, All is true and it shows as well.
        _labelNull.Object.Active = slots.All(icon => !icon.Object.Active);
    }

    void Reposition(bool isSelect)
    {
        var grid = obj_ItemGrid.Require<GridLayout>();
        grid.SortsByName = true;
        // Fifteen icons fill three rows of five, 396 high at a pitch of 132, within the view's
        // 476. A sixteenth starts a fourth row, 528 high, and needs scrolling.
        obj_ScrollView.Enabled = slots.Count(icon => icon.Object.Active) > ScrollingCount;
        // The kit places every cell at once, so the one layout here stands for the layout and its repeat on the next update.
        grid.Arrange();
        OnReposition(grid, isSelect);
    }

    void OnReposition(GridLayout grid, bool isSelect)
    {
        // Opens the first cell as a tap would, but without the selection sound. An empty tab
        // selects nothing.
        if (isSelect && grid.Cells.FirstOrDefault()?.Get<InventoryItemSlot>() is { } first)
        {
            if (first.itemType == InventoryItemSlot.ItemType.Item)
                OnClickItem(first, false);
            else if (IsEquip(first))
                OnClickEquip(first, ROdozPanelHeroEquipInfo.BTN_TYPE.BTN_03, true, false);
            else
                Log.Error("Error!");
        }

        obj_ScrollView.ResetPosition();
    }

    /// <summary>
    /// Takes the last icon of the pool, which spares shifting the list. Only a new icon needs its
    /// size and owner set, as a pooled one has kept both.
    /// </summary>
    InventoryItemSlot _ReuseItemSlot()
    {
        if (_unusedItemSlots.Count > 0)
        {
            var reused = _unusedItemSlots[^1];
            _unusedItemSlots.RemoveAt(_unusedItemSlots.Count - 1);
            reused.Object.Active = true;
            return reused;
        }

        var icon = obj_ItemGrid.AddChild(ROdozResourceManager.Load<SceneObject>(InventoryItemSlot.TemplatePath)!)
            .Require<InventoryItemSlot>();
        icon.SetSize(IconSize);
        icon.inventory = this;
        return icon;
    }

    /// <summary>
    /// Clears the mark and hides the icon before pooling it. The caller must not be enumerating
    /// slots, from which it is removed here.
    /// </summary>
    void _UnuseItemSlot(InventoryItemSlot item)
    {
        item.isSelected = false;
        item.Object.Active = false;
        slots.Remove(item);
        _unusedItemSlots.Add(item);
    }
}
