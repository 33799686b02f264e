namespace ROdoz.Game.Screens;

/// <summary>One recipe: what it makes, with the ranges of its values, and what it takes. The shop shows it for a design on sale.</summary>
public sealed partial class ROdozMake_EquipInfo : ROdozUI
{
    const float RateUnit = 10000f;

    static readonly int[] RateAttributes = [101, 102, 103, 112, 122, 302];

    public bool _isShop;

    /// <summary>What the shop's buy button does; null when the design is only shown.</summary>
    public Action? _buyActionFunc;

    readonly List<InventoryItemSlot> _materials = [];
    readonly List<StatusWidgetGroup> _status = [];
    readonly List<EquipSkillChip> _skills = [];
    InventoryItemSlot _itemIcon = null!, _materialEquip = null!;
    EquipClasses _parentClassIcon = null!;
    GridLayout _gridMaterial = null!, obj_btn = null!;
    StatusWidgetGroup _mainValue = null!, _attackSpeed = null!;
    Label _labelEquipName = null!, _labelPrice = null!;
    Sprite _goMakeBtn = null!;
    bool _isMake;

    public int ProductionId { get; set; }

    /// <summary>The range that an attribute takes on a piece of a level.</summary>
    public static string RangeText(GdEquipAttr attribute, int level)
    {
        var high = attribute.valuePerLv * (level - 1) + attribute.valueMin;
        var low = high * (attribute.valueMinRate / RateUnit);
        return RateAttributes.Contains(attribute.attrType)
            ? $"+{MathF.Round(low) * 0.01f:#,##0.#}% ~ {MathF.Round(high) * 0.01f:#,##0.#}%"
            : $"+{low:#,##0} ~ {high:#,##0}";
    }

    public override void InitData()
    {
        var recipe = DataManager.instance.GdEquipProductionInfo[ProductionId];
        var design = DataManager.instance.GdEquipInfo[recipe.equipId];
        _isMake = ItemScreens.Gold >= recipe.costGold && DataManager.instance.UdScrollInfo.ContainsKey(ProductionId);
        SetMainInfo(design);
        SetMaterial(recipe);
        SetStatus(design);
        if (_isShop)
            SetShopButtons();
        else
            SetMakeBtn(recipe);
    }

    public void OnBuyButton()
    {
        _buyActionFunc?.Invoke();
        Hide();
    }

    void SetMainInfo(GdEquip design)
    {
        (_labelEquipName.Text, _labelEquipName.Color) = (design.equipName, Equips.GradeColor(design.equipGrade));
        _itemIcon.SetItem(design);
        _parentClassIcon.Show(design.equipType);
    }

    void SetMaterial(GdEquipProduction recipe)
    {
        _materialEquip.Object.Active = recipe.materialEquipId != 0;
        if (_materialEquip.Object.Active)
        {
            var design = DataManager.instance.GdEquipInfo[recipe.materialEquipId];
            _materialEquip.SetItem(design);
            SetNeed(_materialEquip, Equips.Unworn.Count(piece => piece.equipId == design.id), recipe.materialEquipCount,
                design.equipInfoKey);
        }

        foreach (var (icon, itemId, count) in _materials.Zip(recipe.GetMaterialIdx(), recipe.GetMaterialCount()))
        {
            icon.Object.Active = itemId != 0;
            if (itemId == 0)
                continue;

            var item = DataManager.instance.GdItemInfo[itemId];
            icon.SetItem(item, -1);
            icon.onClick = _isShop ? null : () => Shell.Manager.Show<ROdozTooltipMaterial>(Kind.ToolTip_Material)?.Set(itemId);
            SetNeed(icon, SceneManager.CheckItemOwnToInt(itemId), count, item.getPlace);
        }

        _gridMaterial.Arrange();
    }

    void SetNeed(InventoryItemSlot icon, int owned, int needed, string explanation)
    {
        var amount = icon.Object.Require<Label>("Label_Amount");
        (amount.Text, amount.Color) = ($"{owned}/{needed}", owned >= needed ? Color.White : Theme.Red);
        _isMake &= owned >= needed;
        icon.Object.Name = $"{icon.itemId}";
        ItemScreens.ExplainWhileHeld(icon.Object, icon.itemName ?? "", explanation, ItemScreens.IdText(icon.itemId));
    }

    void SetStatus(GdEquip design)
    {
        var grade = DataManager.instance.GdEquipGradeInfo[design.equipGrade];
        var isWeapon = design.valueType is 1 or 2;
        _mainValue.Set(Equips.Sample(design).GetPowername(), $"{design.valueMin:N0} - {design.valueMax:N0}");
        _attackSpeed.Set(Shell.Say("equip_attack_speed"), $"{design.attackSpeed}");
        _attackSpeed.Object.Active = isWeapon && design.attackSpeed != 0f;

        foreach (var (index, (row, attributeId)) in _status.Zip(design.GetFixedAttr()).Index())
        {
            var attribute = DataManager.instance.GdEquipAttrInfo.Find(attributeId);
            if (index >= grade.normalAttrCount)
                row.Hide();
            else if (attribute.id == 0)
                row.Set(Shell.Say("production_randomstat"), "");
            else
                row.Set(GdEquipAttr.GetAttrTypeName(attribute.attrType), RangeText(attribute, design.levelMin));
        }

        foreach (var (index, (chip, specialId)) in _skills.Zip(design.GetSpecialIdx()).Index())
        {
            chip.Object.Active = false;
            if (design.equipGrade >= Equips.SkillGrade && index < grade.specialAttrCount)
                chip.Show(Equips.SpecialSkill(specialId));
        }
    }

    // Only the caption and the price go grey: the button itself keeps its look and stays clickable, so that the crafting screen
    // can say what is missing.
    void SetMakeBtn(GdEquipProduction recipe)
    {
        _labelPrice.Text = $"{recipe.costGold:N0}";
        foreach (var part in _goMakeBtn.Object.GetAllInChildren<Widget>(includeInactive: true))
        {
            if (part != _goMakeBtn)
                part.Color = _isMake ? Color.White : Theme.Muted;
        }
    }

    void SetShopButtons()
    {
        obj_btn.Object.Find("Cancel")!.Active = _buyActionFunc is not null;
        obj_btn.Object.Require<Label>("Buy/Label").Text = Shell.Say(_buyActionFunc is null ? "OK" : "shop_buy");
        obj_btn.Arrange();
    }
}
