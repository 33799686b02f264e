namespace ROdoz.Game.Screens;

/// <summary>
/// Where heroes are dressed: the selected hero's slots beside a list of the heroes, or of the pieces that fit the selected slot.
/// </summary>
public sealed partial class ROdozEquipItem : ROdozUI
{
    const string HeroTabName = "Toggle_01", EquipTabName = "Toggle_02";
    const int RingType = 401, NecklaceType = 402;

    /// <summary>A list of this many rows or fewer fits without scrolling.</summary>
    const int RowsInView = 3;

    static readonly Vector3 SortButtonPlace = new(455f, 141f, 0f);
    static readonly Vector3 RowIconPlace = new(-240f, 0f, 0f);

    Sortbutton? sortbuttonTemp;
    ROdozEquipItem_EquipCompare _equipCompare = null!;
    ROdozEquipItem_EquipPopup _equipPopup = null!;
    SceneObject _goUnitList = null!, _goEquipList = null!;
    SceneObject? _unitResource;
    SceneObject _parentUnitList = null!;
    ScrollView _scrollViewUnitList = null!;
    SceneObject? _iconResource;
    readonly List<Toggle> _toggleMainTab = [];
    SceneObject _equipResource = null!, _parentEquipList = null!;
    ScrollView _scrollViewEquipList = null!;
    Label _labelNoEquip = null!, _labelTitleBar = null!;
    ROdozEquipDetail_Popup _equipDetailPopup = null!;
    int _beforeEquipSlot;
    SceneObject _unitEquipInfoParent = null!;
    ROdozUnitEquipInfo? _equipItemInfo;
    readonly List<ROdozHeroSlot> _listHeroSlot = [], _listHeroSlotTemp = [];
    ROdozHeroSlot? _heroSlot;
    readonly List<SceneObject> _listEquip = [], _listEquipTemp = [];
    Toggle? _toggleMainTabTemp;
    bool _isInit;

    public static ROdozEquipItem? Current => Shell.Loaded<ROdozEquipItem>(Kind.Obj_EquipItem);

    /// <summary>The slot, from 0 to 3, that the equipment list is built for.</summary>
    public int _currentEquipSlot { get; private set; }

    /// <summary>The hero list's sort button, which is made the first time that it is wanted.</summary>
    public Sortbutton _sortButton
    {
        get
        {
            if (sortbuttonTemp == null)
                sortbuttonTemp = Sortbutton.AddTo(Object, SortButtonPlace);
            return sortbuttonTemp;
        }
        set => sortbuttonTemp = value;
    }

    public override void InitData()
    {
        base.InitData();
        _unitResource ??= Templates.Get(Global.useHeroSlotFrame(Global.HERO_SLOT_FRAME_TYPE.M));
        _iconResource ??= Templates.Get(InventoryItemSlot.TemplatePath);
        if (_equipItemInfo == null)
        {
            _equipItemInfo = GlobalFunc.CreateEquipInfo(_unitEquipInfoParent, Vector3.Zero);
            _equipItemInfo.onClickItemSlot = OnClickItemSlot;
            _equipItemInfo.onClickEquipPanelBtn = OnClickEquipRelease;
        }

        _labelTitleBar.Text = $"{LocalizationManager.GT_Etc("unit_wear")}/{LocalizationManager.GT_Etc("602")}";
        Object.Find("Obj_CloseBtn")?.Require<Button>().Clicked = Hide;
        foreach (var tab in _toggleMainTab)
            tab.Object.OnClick(() => OnClickMainTab(tab.Object, true, 0));

        if (!_isInit)
        {
            _isInit = true;
            foreach (var (index, tab) in _toggleMainTab.Index())
                tab.Set(index == 0);
        }

        OnClickMainTab(_toggleMainTab[0].Object, false, 0);
        _sortButton.SetActive(true);
        _sortButton.onClick = OnClickUnitSort;
        InitUnitList();
    }

    public override void Hide()
    {
        base.Hide();
        if (Shell.Manager.isDestroying)
            return;

        Sound.Play("WindowClose");
        DeleteUnitSlot();
        DeleteEquip();
        Shell.Loaded<ROdozHeroMgr_UIMenu>(Kind.HeroSide)?.ActiveBlackLayer(true);
        if (Shell.Loaded<ROdozUIInvenMenu>(Kind.Inventory_InvenSide) is { } menu && menu.Object.Active)
        {
            menu.ActiveBlackLayer(true);
            menu.Object.Active = false;
        }

        if (ItemScreens.TownButtons is { _uiButton: { onInvenSide: { } side } })
            side.Active = false;
    }

    public override void Back()
    {
        base.Back();
        if (_equipCompare.Object.Active)
            _equipCompare.Hide();
        // The equip and detail popups stand inside this screen too; closing them first keeps one from showing again at the
        // next opening.
        else if (_equipDetailPopup.Object.Active)
            _equipDetailPopup.Back();
        else if (_equipPopup.Object.Active)
            _equipPopup.Hide();
        else
            Hide();
    }

    public void Init() => InitUnitList();

    public void Reposition()
    {
        RepositionUnitList();
        RepositionEquipList();
    }

    /// <summary>Shows the tab of a toggle. The equipment list is built for <see cref="_currentEquipSlot"/>, whatever the slot index.</summary>
    public void OnClickMainTab(SceneObject go, bool isPlaySfx, int slotIdx)
    {
        if (isPlaySfx)
            Sound.Play("Snd_UI_Button_Click");

        _toggleMainTabTemp?.Set(false);
        _toggleMainTabTemp = go.Require<Toggle>();
        _toggleMainTabTemp.Set(true);

        switch (go.Name)
        {
            case HeroTabName:
                (_goUnitList.Active, _goEquipList.Active, _labelNoEquip.Object.Active) = (true, false, false);
                _sortButton.SetActive(true);
                break;
            case EquipTabName:
                (_goUnitList.Active, _goEquipList.Active) = (false, true);
                _sortButton.SetActive(false);
                InitEquipList();
                break;
            default:
                Log.Error(go.Name);
                break;
        }
    }

    /// <summary>Selects a hero's card; a refresh also goes back to the first slot.</summary>
    public void OnClickUnitslot(SceneObject go, bool isPlaySfx, bool isRefresh)
    {
        if (isPlaySfx)
            Sound.Play("Snd_UI_Button_Click");

        if (_heroSlot != null)
        {
            _heroSlot.focus = false;
            _heroSlot.Refresh();
        }

        _heroSlot = go.Require<ROdozHeroSlot>();
        _heroSlot.focus = true;
        _heroSlot.Refresh();

        if (isRefresh)
        {
            _currentEquipSlot = 0;
            _equipItemInfo!.InitEquipSlot();
        }

        _equipItemInfo!.Set(_heroSlot.unitSeq, ROdozEquipPanel.BTN_TYPE.EquipRelease);
    }

    public void OnClickUnitSort()
    {
        foreach (var card in _listHeroSlot)
            card.Object.Name = HeroCardName(DataManager.instance.GetUdUnit(card.unitSeq));
        RepositionUnitList();
    }

    public void OnClickItemSlot(int slotIdx)
    {
        _currentEquipSlot = slotIdx;
        OnClickMainTab(_toggleMainTab[1].Object, false, slotIdx);
    }

    public void InitUnitList()
    {
        DeleteUnitSlot();
        foreach (var (unitSeq, udUnit) in DataManager.instance.UdUnitInfo)
        {
            var isParty = ROdozUserSettings.IsPartyMember(unitSeq);
            var card = CreateUnitSlot();
            card.Object.Name = _sortButton.GetObjName(udUnit, udUnit.gdUnit, udUnit.unitId != 0, isParty);
            card.focus = false;
            card.Set(unitSeq, isParty, true, 0);
            card.Object.OnClick(go => OnClickUnitslot(go, true, true));
        }

        RepositionUnitList();
    }

    /// <summary>The representative hero's card, for the tutorial to point at.</summary>
    public SceneObject? GetLeaderObj() =>
        _listHeroSlot.FirstOrDefault(card => card.unitSeq == DataManager.instance.UdUserInfo.userLeaderUnit)?.Object;

    /// <summary>The first row of the equipment list, for the tutorial to point at.</summary>
    public SceneObject? GetEquipObj()
    {
        if (_parentEquipList.Require<GridLayout>().Cells.FirstOrDefault() is { } first)
            return first;

        Log.Error("equipCount Error!!!");
        return null;
    }

    public void OnClickGuide() { }

    string HeroCardName(UdUnit udUnit) =>
        _sortButton.GetObjName(udUnit, udUnit.gdUnit, udUnit.unitId != 0, ROdozUserSettings.IsPartyMember(udUnit.unitSeq));

    /// <summary>
    /// Orders the cards by name now and again at the end of the frame; after each the first is selected, which also takes the
    /// slot back to the first.
    /// </summary>
    void RepositionUnitList()
    {
        if (_parentUnitList.Get<GridLayout>() is not { } grid)
            return;

        grid.Arranged = () =>
        {
            _scrollViewUnitList.ResetPosition();
            if (grid.Cells.FirstOrDefault() is { } first)
                OnClickUnitslot(first, false, true);
        };
        grid.Arrange();
        grid.ArrangeLater();
    }
}
