/*
 * Lets the player check pieces of equipment and sell them in one request. InitData shows an icon
 * for each record whose unitSeq is 0. Single clicks and the grade buttons both go through
 * OnClickIcon, which keeps the checked serials, the gold total and the grade counts in step.
 * Selling passes from OnClickSell through one or two confirmations to SenderMsg, and local data
 * changes only after a successful reply. Hide puts the icons away for reuse and empties the
 * selection.
 */
namespace ROdoz.Game.Screens;

/// <summary>The inventory's mode for selling many pieces at once.</summary>
public sealed partial class Inventory_EquipSell : ROdozUI
{
    /// <summary>
    /// Sets both the number of count rows and the length of _sellCnt.
    /// </summary>
    const int CountedGrades = 6;
    /// <summary>
    /// Has to agree with the list of handlers in InitAddEvent, which are matched to the buttons by
    /// position.
    /// </summary>
    const int QuickGrades = 4;

    SceneObject? _goResource;
    SceneObject _goParent = null!;
    Label _labelGold = null!;
    ScrollView _scrollView = null!;
    readonly List<Label> _labelSellCnt = [];
    Label _labelInvenCount = null!;
    bool _isInit;
    /// <summary>
    /// Icons on show, and hidden icons kept for reuse.
    /// </summary>
    readonly List<InventoryItemSlot> _listIcon = [], _listTemp = [];
    /// <summary>
    /// Checked pieces by grade, with grade 1 at index 0.
    /// </summary>
    readonly int[] _sellCnt;
    readonly List<long> _listSell = [];
    /// <summary>
    /// Sum of PriceOf over the serials in _listSell, changed along with that list.
    /// </summary>
    int _sellGold;

    public Inventory_EquipSell() => _sellCnt = new int[CountedGrades];

    /// <summary>The serials of the checked pieces, in the order they were checked.</summary>
    public IReadOnlyList<long> ListSell => _listSell;

    /// <summary>
    /// Adds icons without removing earlier ones, so it relies on Hide having put those away since
    /// the last fill. ClearSellCnt is needed here because Hide leaves the grade counts alone.
    /// </summary>
    public override void InitData()
    {
        base.InitData();
        _sellGold = 0;
        _labelGold.Text = "0";
        _goResource ??= ROdozResourceManager.Load<SceneObject>(InventoryItemSlot.TemplatePath);
        InitAddEvent();
        InitCreateEquipIcon();
        Reposition();
        OutputInvenCount();
        ClearSellCnt();
    }

    public override void Hide()
    {
        base.Hide();
        Sound.Play("WindowClose");
        ClearIcon();
    }

    public void OnClickClose(SceneObject go)
    {
        ItemScreens.CloseCentre();
        Shell.Loaded<Inventory>(Kind.Inventory)?.Back();
    }

    /// <summary>
    /// Sets the state given by isChecked instead of toggling. Checking pieces worth 120 and 80
    /// brings the total to 200; unchecking the first leaves 80. Unchecking subtracts without
    /// looking in _listSell, so call it only for a piece that is listed.
    /// </summary>
    public void OnClickIcon(InventoryItemSlot slot, long key, bool isChecked, bool isInfoPanel)
    {
        slot.isChecked = isChecked;
        slot.Refresh();
        var price = PriceOf(key);
        var grade = GradeOf(key);
        if (isChecked)
        {
            // The grade buttons also pass pieces that are already checked; these must not be
            // counted twice.
            if (_listSell.Contains(key))
                return;

            _sellGold += price;
            _listSell.Add(key);
            Count(grade, 1);
        }
        else
        {
            ItemScreens.Centre?.AllHide();
            _sellGold -= price;
            _listSell.Remove(key);
            Count(grade, -1);
        }

        ShowTotals();
    }

    public void _SellItemSelected(int grade)
    {
        Sound.Play("Snd_UI_Button_Click");
        var icons = _listIcon.Where(icon => GradeOf(icon.userItemId) == grade).ToArray();
        // One unchecked piece is enough to check the whole grade; only a fully checked grade is
        // unchecked. With three pieces and one checked, the first press adds the other two and the
        // second press clears all three.
        var checks = icons.Any(icon => !icon.isChecked);
        foreach (var icon in icons)
            OnClickIcon(icon, icon.userItemId, checks, false);
    }

    public void _OnClickSellNormal() => _SellItemSelected(1);

    public void _OnClickSellHigh() => _SellItemSelected(2);

    public void _OnClickSellRare() => _SellItemSelected(3);

    public void _OnClickSellHeroic() => _SellItemSelected(4);

    public void _OnClickSellLegendary() => _SellItemSelected(5);

    public void OnClickSell(SceneObject go)
    {
        Sound.Play("Snd_UI_Button_Click");
        if (_listSell.Count == 0)
        {
            Shell.Manager.ShowPopup(LocalizationManager.GT_Etc("inven_sell_all_fail"));
            return;
        }

        Shell.Manager.ShowPopup(Shell.SayCount("inven_sell_all", _listSell.Count, _listSell.Count),
            LocalizationManager.GT_Etc("yes"), OkHandeler, LocalizationManager.GT_Etc("no"), null);
    }

    /// <summary>
    /// A selection holding any piece of PreciousGrade or above needs a second yes; answering no
    /// leaves the selection as it is.
    /// </summary>
    public void OkHandeler(ROdozUIPopup.Result resultpopup)
    {
        if (_listSell.Any(serial => DataManager.instance.GetUdEquip(serial).grade >= Equips.PreciousGrade))
            Shell.Manager.ShowPopup(LocalizationManager.GT_Etc("inven_sell_epic_notice"), LocalizationManager.GT_Etc("yes"), SenderMsg,
                LocalizationManager.GT_Etc("no"), null);
        else
            SenderMsg(resultpopup);
    }

    public void SenderMsg(ROdozUIPopup.Result resultpopup)
    {
        // The reply arrives later, when the selection may have changed or been emptied by Hide, so
        // the pieces sent are kept in a copy.
        List<long> sold = [.. _listSell];
        NetworkManager.SellCheckedEquip(ItemScreens.sNo, string.Join(',', sold), (_, response) =>
        {
            if (!response.Succeeded(out NetworkManager.SellCheckedEquipResult reply))
                return;

            Sound.Play("Snd_SE_Get_Gold");
            DataManager.instance.UdUserInfo.userGold = reply.userGold;
            Shell.Loaded<ROdozCommonTopUI>(Kind.Common_CommonTop)?.RefreshGold(true);
            // From here the sold records are gone, so the icons are put away directly instead of
            // through OnClickIcon, which would look up their price and grade.
            sold.ForEach(DataManager.instance.RemoveUdEquip);
            ClearSellListIcon(sold);
            Shell.Loaded<Inventory>(Kind.Inventory)?.ClearSellListIcon(sold, false);
            _listSell.Clear();
            (_labelGold.Text, _sellGold) = ("0", 0);
            ItemScreens.Centre?.AllHide();
            Reposition();
            ROdozUIMissionCleared.CheckNewMission(reply.MissionClearList, false);
            ClearSellCnt();
            OutputInvenCount();
        });
    }

    /// <summary>
    /// Puts away the icons of the given serials and passes over those without one. The selection
    /// and totals are left to the caller.
    /// </summary>
    public void ClearSellListIcon(List<long> list)
    {
        foreach (var serial in list)
        {
            if (_listIcon.FirstOrDefault(icon => icon.userItemId == serial) is { } icon)
                PutAway(icon);
        }

        Reposition();
    }

    static GdEquipGrade DesignGradeOf(long equipSeq) => Equips.DesignGrade(DataManager.instance.GetUdEquip(equipSeq));

    static int PriceOf(long equipSeq) => DesignGradeOf(equipSeq).sellCost;

    static int GradeOf(long equipSeq) => DesignGradeOf(equipSeq).id;

    static string GetObjName(UdEquip item) => Equips.SortName(item);

    /// <summary>
    /// Grades outside 1 to 6 have no row and are ignored here, though their price still enters the
    /// gold total.
    /// </summary>
    void Count(int grade, int change)
    {
        if (grade is >= 1 and <= CountedGrades)
            _sellCnt[grade - 1] += change;
    }

    void ShowTotals()
    {
        _labelGold.Text = $"{_sellGold:N0}";
        foreach (var (index, label) in _labelSellCnt.Index())
            label.Text = $"x{_sellCnt[index]:N0}";
    }

    void InitAddEvent()
    {
        // The buttons outlive each showing, so their handlers are attached only once.
        if (_isInit)
            return;

        _isInit = true;
        Object.Find("Obj_LeftSide/Obj_SellItemInfo/Obj_ButtonBulkSales")?.OnClick(OnClickSell);
        Action[] quick = [_OnClickSellNormal, _OnClickSellHigh, _OnClickSellRare, _OnClickSellHeroic];
        foreach (var (index, handler) in quick.Index())
            Object.Find($"Obj_SellItemList/Obj_ButtonGroup/Obj_Button_{index + 1}")?.OnClick(handler);
    }

    void InitCreateEquipIcon()
    {
        foreach (var record in DataManager.instance.UdEquipInfo.Values.Where(record => record.unitSeq == 0).ToArray())
        {
            var icon = CreateEquipIcon();
            _listIcon.Add(icon);
            icon.Object.Active = true;
            // The name is the sort key for the grid, so it must be set before Reposition.
            icon.Object.Name = GetObjName(record);
            icon.SetItem(record, getFlag: false, isNeedLevel: false, isuseEquip: false);
            // Reads the icon's serial and check at the time of the click, and replaces the handler
            // left from an earlier use.
            icon.onClick = () => OnClickIcon(icon, icon.userItemId, !icon.isChecked, true);
        }
    }

    /// <summary>
    /// Only a new icon needs its size set; a reused one already has it.
    /// </summary>
    InventoryItemSlot CreateEquipIcon()
    {
        if (_listTemp.Count > 0)
        {
            var reused = _listTemp[^1];
            _listTemp.RemoveAt(_listTemp.Count - 1);
            return reused;
        }

        var icon = _goParent.AddChild(_goResource!).Require<InventoryItemSlot>();
        icon.SetSize(IconSize);
        return icon;
    }

    void OutputInvenCount() => _labelInvenCount.Text = $"{GlobalFunc.GetInstance().GetEquipCount()}/{UdTownStructure.GetInvenCount()}";

    void ClearSellCnt()
    {
        for (var grade = 0; grade < _sellCnt.Length && grade < _labelSellCnt.Count; grade++)
        {
            _sellCnt[grade] = 0;
            _labelSellCnt[grade].Text = $"x{_sellCnt[grade]:N0}";
        }
    }

    void ClearIcon()
    {
        // Loops over a copy because PutAway removes from _listIcon.
        foreach (var icon in _listIcon.ToArray())
            PutAway(icon);
        _listSell.Clear();
    }

    void PutAway(InventoryItemSlot icon)
    {
        // The check is cleared before the icon is stored, so it does not come back checked for
        // another piece.
        if (icon.isChecked)
        {
            icon.isChecked = false;
            icon.Refresh();
        }

        icon.Object.Active = false;
        _listIcon.Remove(icon);
        _listTemp.Add(icon);
    }

    void Reposition()
    {
        var grid = _goParent.Require<GridLayout>();
        grid.SortsByName = true;
        // The kit places every cell at once, so one layout stands for the layout and its repeat on the next update.
        grid.Arrange();
        // Arranging comes first, so the scroll position is reset against the new layout.
        _scrollView.ResetPosition();
    }
}
