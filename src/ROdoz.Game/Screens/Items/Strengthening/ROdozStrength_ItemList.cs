namespace ROdoz.Game.Screens;

/// <summary>
/// Lists what a piece can be fed, and keeps the player's choice. Every change goes through the gauge, which may refuse it.
/// </summary>
public sealed class ROdozStrength_ItemList : ROdozUI
{
    public const int MAX_MATERIAL_COUNT = 5;

    const float HoldSeconds = 0.5f, RepeatSeconds = 0.1f;
    const float DragTolerance = 1f;

    readonly Dictionary<StrengthMaterial, InventoryItemSlot> _icons = [];
    CellList<InventoryItemSlot> _listMaterial = null!;
    SceneObject _sortArrow = null!, _emptyNotice = null!;
    ROdozStrength _screen = null!;
    ROdozStrength_Gauge _gauge = null!;
    ROdozStrength_ItemSelectList _itemSelectList = null!;
    UdEquip _target;
    bool _isDescending;

    /// <summary>The chosen materials with their counts, in the order they were chosen.</summary>
    [field: NotCopied]
    public OrderedDictionary<StrengthMaterial, int> DicMaterial { get; } = [];

    public static Node Layout(Node equipTabs)
    {
        var ui = new ROdozStrength_ItemList();
        var sort = Kit.Secondary("strength_sort_grade", () => ui.SetEquipGradeSort(!ui._isDescending), 160, 47).Named("Obj_SortButton")
            .Holding(Kit.Icon("Sprite_Arrow", "kit_down", 20).Dock(Pivot.Right, 14).As(out ui._sortArrow));
        return Column(10,
            ItemScreens.IconList("Grid", ItemScreens.ListWidth, 492).As(out ui._listMaterial)
                .Holding(ItemScreens.Notice("Label_Empty", "strength_no_materials").As(out ui._emptyNotice)),
            Row(equipTabs, Spacer(), sort).Width(ItemScreens.ListWidth)).Named("Obj_Materials").With(ui);
    }

    /// <summary>Lists the materials for a piece, with nothing chosen.</summary>
    public void Set(ROdozStrength screen, UdEquip target, ROdozStrength_Gauge gauge, ROdozStrength_ItemSelectList strip)
    {
        (_screen, _target, _gauge, _itemSelectList) = (screen, target, gauge, strip);
        StopRoutines();
        DicMaterial.Clear();
        _icons.Clear();
        _listMaterial.Clear();
        strip.Show(this);
        if (GdItem.GetMaterialItems((EquipType)target.CallItemEquipData.GetEquipType()) is { } items)
        {
            var pieces = Equips.Unworn.Where(piece => piece.equipSeq != target.equipSeq)
                .Select(piece => new StrengthMaterial(false, piece.equipSeq));
            foreach (var material in items.Select(item => new StrengthMaterial(true, item.id)).Where(item => item.Owned > 0).Concat(pieces))
                CreateIcon(material);
        }

        SetEquipGradeSort(false);
    }

    public int GetCost() => DicMaterial.Values.Sum() * Equips.OwnGrade(_target).forceCostPer1Exp;

    public SceneObject? GetMaterial() =>
        _icons.FirstOrDefault(entry => entry.Key is { IsItem: true, Item.itemType: GdItem.WeaponMaterial }).Value?.Object;

    public void SetTab(ROdozStrength.TAB tab, ROdozStrength.TABEQUIP equipTab)
    {
        bool IsOfKind(UdEquip piece) => equipTab == ROdozStrength.TABEQUIP.ALL || piece.CallItemEquipData.GetEquipType() == (int)equipTab;
        foreach (var (material, icon) in _icons)
            icon.Object.Active = material.IsItem
                ? tab != ROdozStrength.TAB.EQUIP
                : tab != ROdozStrength.TAB.MATERIAL && IsOfKind(material.Piece);
        _listMaterial.Reposition();
        _emptyNotice.Active = _listMaterial.First == null;
    }

    public void SetEquipGradeSort(bool isDescending)
    {
        _isDescending = isDescending;
        _sortArrow.LocalAngles = new Vector3(0f, 0f, isDescending ? 180f : 0f);
        foreach (var (material, icon) in _icons.Where(entry => !entry.Key.IsItem))
            icon.Object.Name = GetItemName(material);
        _listMaterial.Reposition();
    }

    /// <summary>Chooses one more unit; false when it is refused or none is left.</summary>
    public bool Add(StrengthMaterial material)
    {
        if (_screen.IsProgress)
            return false;

        var count = DicMaterial.GetValueOrDefault(material);
        var refusal = count == 0 && DicMaterial.Count >= MAX_MATERIAL_COUNT ? "1089"
            : ItemScreens.Gold < GetCost() ? "error_code_1006"
            : null;
        if (refusal is not null)
            Shell.Tell(Shell.Say(refusal));
        if (refusal is not null || count >= material.Owned || !_gauge.AddExp(material.Exp))
            return false;

        SetCount(material, count + 1);
        return true;
    }

    /// <summary>Takes one unit back; false when no more of it is chosen.</summary>
    public bool TakeBack(StrengthMaterial material)
    {
        if (_screen.IsProgress || !DicMaterial.TryGetValue(material, out var count))
            return false;

        _gauge.AddExp(-material.Exp);
        SetCount(material, count - 1);
        return count > 1;
    }

    /// <summary>Makes an icon act on a tap, and again and again while it is held.</summary>
    public void Repeats(InventoryItemSlot icon, Func<bool> act)
    {
        icon.onClick = () => act();
        (icon.onPress, icon.onRelease) = (() => Run(Hold.Repeat(HoldSeconds, DragTolerance, RepeatSeconds, act)), StopRoutines);
    }

    // Names of digits come before those of the items; then by kind, grade, level and value.
    string GetItemName(StrengthMaterial material)
    {
        var (piece, type) = (material.Piece, material.Piece.CallItemEquipData.equipType);
        var grade = _isDescending ? piece.grade : int.MaxValue - piece.grade;
        return $"{type / 100}_{grade}_{int.MaxValue - piece.equipLevel}_{int.MaxValue - piece.itemValue}_{type}_{material.Name}";
    }

    void CreateIcon(StrengthMaterial material)
    {
        var icon = _icons[material] = _listMaterial.Take(material.Name);
        material.Show(icon, material.Owned);
        icon.isChecked = false;
        if (material.IsItem)
        {
            Repeats(icon, () => Add(material));
            return;
        }

        void OutputTooltip() => ItemScreens.ShowEquipInfo(material.Piece, ROdozPanelHeroEquipInfo.BTN_TYPE.BTN_03, dims: true);
        icon.onClick = () => _ = DicMaterial.ContainsKey(material) ? TakeBack(material) : Add(material);
        (icon.onPress, icon.onRelease) = (() => Run(Hold.Once(HoldSeconds, DragTolerance, OutputTooltip)), StopRoutines);
    }

    void SetCount(StrengthMaterial material, int count)
    {
        if (count == 0)
            DicMaterial.Remove(material);
        else
            DicMaterial[material] = count;

        var icon = _icons[material];
        icon.isChecked = count == material.Owned;
        if (material.IsItem)
        {
            icon.SetUseCount(count, material.Owned);
            icon.StartFrameEffect();
        }

        _itemSelectList.Show(this);
        _screen.SetGold(GetCost());
    }
}
