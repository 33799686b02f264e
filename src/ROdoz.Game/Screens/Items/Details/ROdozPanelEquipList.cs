namespace ROdoz.Game.Screens;

/// <summary>A grid of the player's equipment that other screens embed. It selects its first piece after every fill.</summary>
public sealed class ROdozPanelEquipList : ROdozUI
{
    public Action<long>? onClickEquipIcon;

    CellList<InventoryItemSlot> _list = null!;
    Label _labelNotice = null!;

    public enum ListType
    {
        Normal,
        Upgrade,
        Temper,
        EquipUpgrade,
    }

    public ListType EquipListType { get; set; }

    /// <summary>What an empty list says.</summary>
    public string TextNoEquip { get; set; } = "";

    public override void InitData()
    {
        _list.Clear();
        foreach (var piece in DataManager.instance.UdEquipInfo.Values.Where(IsOk))
        {
            var icon = _list.Take(Equips.SortName(piece));
            icon.SetItem(piece, isuseEquip: piece.unitSeq != 0);
            icon.onClick = () => OnClickEquipSlot(icon);
        }

        _list.Reposition();
        (_labelNotice.Text, _labelNotice.Object.Active) = (TextNoEquip, _list.Cells.Count == 0);
        if (_list.First is { } first)
            OnClickEquipSlot(first);
    }

    public bool IsOk(UdEquip piece) => EquipListType switch
    {
        ListType.Upgrade => piece is { grade: <= Global.MAX_HERO_GRADE, equipForce: <= Global.MAX_EQUIP_ENCHANT },
        ListType.Temper => piece.grade >= Equips.TemperGrade,
        ListType.EquipUpgrade => piece.unitSeq == 0,
        _ => true,
    };

    void OnClickEquipSlot(InventoryItemSlot chosen)
    {
        foreach (var icon in _list.Cells)
            icon.isSelected = icon == chosen;
        onClickEquipIcon?.Invoke(chosen.userItemId);
    }

    [Template("UI/Common/Obj_EquipList")]
    static Node Layout(ROdozPanelEquipList ui) => Group("Obj_EquipList",
        ItemScreens.IconList("Grid", ItemScreens.ListWidth, ItemScreens.ListHeight).As(out ui._list),
        ItemScreens.Notice("Label_Notice").As(out ui._labelNotice));
}
