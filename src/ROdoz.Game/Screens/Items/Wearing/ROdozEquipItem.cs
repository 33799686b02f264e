namespace ROdoz.Game.Screens;

/// <summary>
/// Where heroes are dressed: the selected hero's slots beside a list of the heroes, or of the pieces that fit the selected slot.
/// </summary>
public sealed partial class ROdozEquipItem : ROdozUI
{
    const int HeroTab = 0, EquipTab = 1;
    const int TabGroup = 141;
    const int RingType = 401, NecklaceType = 402;

    readonly List<Toggle> _toggleMainTab = [];
    CellList<ROdozHeroSlot> _listHeroSlot = null!;
    CellList<EquipRow> _listEquip = null!;
    Sortbutton _sortButton = null!;
    SceneObject _unitEquipInfoParent = null!;
    Label _labelNoEquip = null!, _labelTitleBar = null!;
    ROdozEquipItem_EquipCompare _equipCompare = null!;
    ROdozEquipItem_EquipPopup _equipPopup = null!;
    ROdozEquipDetail_Popup _equipDetailPopup = null!;
    long _unitSeq;

    public static ROdozEquipItem? Current => Shell.Loaded<ROdozEquipItem>(Kind.Obj_EquipItem);

    /// <summary>The slot, from 0 to 3, that the equipment list is built for.</summary>
    public int _currentEquipSlot { get; private set; }

    ROdozUnitEquipInfo _equipItemInfo => field ??= GlobalFunc.CreateEquipInfo(_unitEquipInfoParent, Vector3.Zero);

    public override void InitData()
    {
        (_equipItemInfo.onClickItemSlot, _equipItemInfo.onClickEquipPanelBtn) = (OnClickItemSlot, OnClickEquipRelease);
        _labelTitleBar.Text = $"{Shell.Say("unit_wear")}/{Shell.Say("602")}";
        _sortButton.onClick = OnClickUnitSort;
        OnClickMainTab(HeroTab);
        InitUnitList();
    }

    public override void Hide()
    {
        base.Hide();
        if (Shell.Manager.isDestroying)
            return;

        Sound.Play("WindowClose");
        Shell.Loaded<ROdozHeroMgr_UIMenu>(Kind.HeroSide)?.ActiveBlackLayer(true);
        ItemScreens.CloseSideMenu();
    }

    public override void Back()
    {
        ROdozUI[] frontToBack = [_equipCompare, _equipPopup, this];
        if (_equipDetailPopup.isShowing)
            _equipDetailPopup.Back();
        else
            frontToBack.FirstOrDefault(part => part.isShowing)?.Hide();
    }

    public void OnClickMainTab(int tab)
    {
        _toggleMainTab.Choose(tab);
        (_listHeroSlot.Object.Active, _listEquip.Object.Active) = (tab == HeroTab, tab == EquipTab);
        _sortButton.SetActive(tab == HeroTab);
        if (tab == EquipTab)
            InitEquipList();
    }

    public void OnClickItemSlot(int slotIdx)
    {
        _currentEquipSlot = slotIdx;
        OnClickMainTab(EquipTab);
    }

    /// <summary>The representative hero's card, for the tutorial to point at.</summary>
    public SceneObject? GetLeaderObj() =>
        _listHeroSlot.Cells.FirstOrDefault(card => card.unitSeq == DataManager.instance.UdUserInfo.userLeaderUnit)?.Object;

    /// <summary>The first row of the equipment list, for the tutorial to point at.</summary>
    public SceneObject? GetEquipObj() => _listEquip.First?.Object;

    static bool Fits(UdEquip piece, GdClassEquip job, int slotIndex) => slotIndex switch
    {
        0 => piece.CallItemEquipData.equipType == job.mainWeaponType,
        1 => piece.CallItemEquipData.equipType == job.subWeaponType,
        _ => piece.CallItemEquipData.equipType is RingType or NecklaceType,
    };

    void InitUnitList()
    {
        _listHeroSlot.Clear();
        foreach (var unitSeq in DataManager.instance.UdUnitInfo.Keys)
        {
            var card = _listHeroSlot.Take("Hero");
            card.focus = false;
            card.Set(unitSeq, ROdozUserSettings.IsPartyMember(unitSeq));
            card.Object.OnClick(() =>
            {
                Sound.Play("Snd_UI_Button_Click");
                OnClickUnitslot(unitSeq, isRefresh: true);
            });
        }

        OnClickUnitSort();
    }

    void OnClickUnitSort()
    {
        _listHeroSlot.SortBy(_sortButton);
        if (_listHeroSlot.First is { } first)
            OnClickUnitslot(first.unitSeq, isRefresh: true);
    }

    /// <summary>Shows a hero; a refresh also goes back to the first slot.</summary>
    void OnClickUnitslot(long unitSeq, bool isRefresh)
    {
        _unitSeq = unitSeq;
        foreach (var card in _listHeroSlot.Cells.Where(card => card.focus || card.unitSeq == unitSeq))
        {
            card.focus = card.unitSeq == unitSeq;
            card.Refresh();
        }

        if (isRefresh)
        {
            _currentEquipSlot = 0;
            _equipItemInfo.InitEquipSlot();
        }

        _equipItemInfo.Set(unitSeq, ROdozEquipPanel.BTN_TYPE.EquipRelease);
    }

    void InitEquipList()
    {
        var hero = DataManager.instance.GetUdUnit(_unitSeq);
        var highestGrade = GdHeroControl.GetGdHeroControlByID(hero.unitGrade).equipGrade;
        var worn = HeroEquipView.WornIn(_unitSeq, _currentEquipSlot);

        _listEquip.Clear();
        foreach (var piece in Equips.Unworn.Where(piece => piece.grade <= highestGrade).ToArray())
        {
            Equips.MarkSeen(piece);
            if (Fits(piece, hero.gdUnit.gdClassEquip, _currentEquipSlot))
                _listEquip.Take(Equips.SortName(piece, piece.grade)).Set(piece, worn, OnClickEquipItem, OnClickEquipItemDetail);
        }

        _listEquip.Reposition();
        _labelNoEquip.Object.Active = _listEquip.Cells.Count == 0;
    }

    void OnClickEquipItem(UdEquip myUdEquip, UdEquip udEquip)
    {
        (_equipCompare._myItemId, _equipCompare._compareItemId, _equipPopup._myItemId) =
            (myUdEquip.equipSeq, udEquip.equipSeq, udEquip.equipSeq);
        ROdozUI popup = myUdEquip.equipSeq != 0 ? _equipCompare : _equipPopup;
        popup.InitData();
        popup.Show();
    }

    void OnClickEquipItemDetail(UdEquip udEquip)
    {
        _equipDetailPopup.EquipSeq = udEquip.equipSeq;
        _equipDetailPopup.InitData();
    }

    [Template("UI/Inventory/Obj_EquipItem")]
    static Node Layout(ROdozEquipItem ui)
    {
        const float Width = ItemScreens.ListWidth, Height = ItemScreens.ListHeight;
        var screen = Kit.Screen("", ui.Hide,
            Area("Obj_LeftSide", HeroEquipView.Width, Kit.BodyHeight).Dock(Pivot.Left).As(out ui._unitEquipInfoParent),
            ItemScreens.HeroList(Width, Height, 4).Named("Obj_UnitList").Dock(Pivot.BottomRight).As(out ui._listHeroSlot),
            CellList<EquipRow>.Layout("Grid", Width, Height, (Width, 116), 1, EquipRow.Layout(Width - 32f))
                .Named("Obj_EquipList").Dock(Pivot.BottomRight).As(out ui._listEquip)
                .Holding(ItemScreens.Notice("Label_NoEquip", "equip_none_fits").As(out ui._labelNoEquip)),
            Row(
                ItemScreens.Tabs(360, TabGroup, ui._toggleMainTab, ui.OnClickMainTab, "equip_tab_heroes", "inven_tab_equip"),
                Spacer(),
                Sortbutton.Layout("Obj_AlignButton").As(out ui._sortButton)).Width(Width).Dock(Pivot.TopRight));
        screen.Part("Label_Title").As(out ui._labelTitleBar);
        return Sheet("Obj_EquipItem", ItemScreens.Depth, screen,
            ROdozEquipItem_EquipCompare.Layout().As(out ui._equipCompare),
            ROdozEquipItem_EquipPopup.Layout().As(out ui._equipPopup),
            ROdozEquipDetail_Popup.Layout(out ui._equipDetailPopup));
    }
}
