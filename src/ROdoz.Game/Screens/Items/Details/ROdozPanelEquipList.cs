namespace ROdoz.Game.Screens;

/// <summary>A grid of the player's equipment that other screens embed. It selects its first piece after every fill.</summary>
public sealed class ROdozPanelEquipList : ROdozUI
{
    public delegate void delegateEquipIcon(long equipSeq);

    public delegateEquipIcon? onClickEquipIcon;

    CellList<InventoryItemSlot> _gridHeroSlot = null!;
    Sortbutton _sortbutton = null!;
    Label _labelNotice = null!;
    InventoryItemSlot? _selectedSlot;

    /// <summary>The icons in use, in the order they were taken.</summary>
    IReadOnlyList<InventoryItemSlot> _list => _gridHeroSlot.Cells;

    /// <summary>The hidden icons kept for the next fill.</summary>
    internal IReadOnlyList<InventoryItemSlot> _listTemp => _gridHeroSlot.Spare;

    ScrollView _scrollViewHeroslot => _gridHeroSlot.View;

    public enum ListType
    {
        Normal,
        Upgrade,
        Temper,
        EquipUpgrade,
    }

    ListType _equipListType;
    string _textNoEquip = "";
    bool _isSortBtnActive = true;

    public ListType EquipListType { get => _equipListType; set => _equipListType = value; }

    /// <summary>What an empty list says.</summary>
    public string TextNoEquip { get => _textNoEquip; set => _textNoEquip = value; }

    public bool IsSortBtnActive { get => _isSortBtnActive; set => _isSortBtnActive = value; }

    public override void InitData()
    {
        base.InitData();
        _sortbutton.SetActive(IsSortBtnActive);
        _sortbutton.onClick = OnClickSortButton;
        _labelNotice.Text = TextNoEquip;
        Init();
    }

    public void Init()
    {
        DeleteUnitSlot();
        CreateEquipSlot();
        Reposition();
    }

    public bool IsOk(UdEquip piece)
    {
        switch (EquipListType)
        {
            case ListType.Upgrade:
                return piece is { grade: <= Global.MAX_HERO_GRADE, equipForce: <= Global.MAX_EQUIP_ENCHANT };
            case ListType.Temper:
                Log.Error($"EquipListType : {EquipListType}");
                return true;
            case ListType.EquipUpgrade:
                return piece.unitSeq == 0;
            default:
                return true;
        }
    }

    public static string GetObjName(UdEquip piece) => Equips.SortName(piece);

    public void OnClickEquipSlot(SceneObject go, bool isPlaySfx)
    {
        if (isPlaySfx)
            Sound.Play("Snd_UI_Button_Click");
        var slot = go.Require<InventoryItemSlot>();
        if (_selectedSlot != null && _selectedSlot != slot)
        {
            _selectedSlot.isSelected = false;
            _selectedSlot.Refresh();
        }

        _selectedSlot = slot;
        slot.isSelected = true;
        slot.Refresh();
        onClickEquipIcon?.Invoke(slot.userItemId);
    }

    // The icons carry no hero, so the names stay as they are; the grid keeps its own order in any case.
    public void OnClickSortButton()
    {
        foreach (var icon in _list)
        {
            if (icon.Object.Get<ROdozHeroSlot>() is { } card && card.unit.unitSeq != 0)
                icon.Object.Name = _sortbutton.GetObjName(card.unit, card.unit.gdUnit, true);
        }

        Reposition();
    }

    void CreateEquipSlot()
    {
        foreach (var piece in DataManager.instance.UdEquipInfo.Values.Where(IsOk))
        {
            var icon = _gridHeroSlot.Take(GetObjName(piece));
            icon.isSelected = false;
            icon.SetItem(piece, getFlag: false, isNeedLevel: true, isuseEquip: false);
            icon.onClick = () => OnClickEquipSlot(icon.Object, true);
        }

        _labelNotice.Object.Active = _list.Count == 0;
    }

    void DeleteUnitSlot()
    {
        _gridHeroSlot.Clear();
        _selectedSlot = null;
    }

    /// <summary>Lays the icons out now and again at the end of the frame; after each the list scrolls back and selects the first.</summary>
    void Reposition()
    {
        _gridHeroSlot.SortsByName = false;
        _gridHeroSlot.Reposition(() =>
        {
            _scrollViewHeroslot.ResetPosition();
            if (_gridHeroSlot.First is { } first)
                OnClickEquipSlot(first.Object, false);
        });
    }

    [Template("UI/Common/Obj_EquipList")]
    static Node Layout(ROdozPanelEquipList ui) => Group("Obj_EquipList",
        ItemScreens.IconList("Grid", ItemScreens.ListWidth, ItemScreens.ListHeight).As(out ui._gridHeroSlot),
        ItemScreens.Notice("Label_Notice").As(out ui._labelNotice),
        Sortbutton.Layout("Obj_AlignButton").As(out ui._sortbutton).At(ItemScreens.ListWidth / 2f - 110f, ItemScreens.ListHeight / 2f + 32f));
}
