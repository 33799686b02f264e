/*
 * Shows one recipe chosen by ProductionId: the piece it makes, the ranges of its attributes, its
 * skills and its materials with the amounts owned. A caller sets the number, and for the shop also
 * _isShop and the buy action, and then calls InitData, which refills everything. Filling the
 * materials also works out whether the recipe can be made, so it has to come before the craft
 * button is drawn.
 */
namespace ROdoz.Game.Screens;

/// <summary>One recipe: what it makes, with the ranges of its values, and what it takes. The shop shows it for a design on sale.</summary>
public sealed partial class ROdozMake_EquipInfo : ROdozUI
{
    /// <summary>
    /// Rates are stored in ten-thousandths, so 8000 means 0.8.
    /// </summary>
    const float RateUnit = 10000f;

    /// <summary>From this design grade up, a piece carries special skills.</summary>
    const int SkillGradeAbove = 4;

    /// <summary>
    /// Attribute types shown as percentages. Their values are in hundredths of a percent, so 1250
    /// reads 12.5%.
    /// </summary>
    static readonly int[] RateAttributes = [101, 102, 103, 112, 122, 302];

    const string GoldIcon = "Icon_gold_up", DisabledGoldIcon = "Icon_gold_up_disable";

    /// <summary>The shading of the craft button's caption and price while the recipe can be made.</summary>
    static readonly (Color Top, Color Bottom) MakeGradient = (Color.White, Color.Hex(0xFFE08A));

    /// <summary>
    /// Chooses between the craft button and the popup's buttons in Init, and turns off the material
    /// tooltips in the shop.
    /// </summary>
    public bool _isShop;

    /// <summary>What the shop's buy button does; null when the design is only shown.</summary>
    public Action? _buyActionFunc;

    Label _labelEquipName = null!;
    InventoryItemSlot _itemIcon = null!;
    EquipClasses _parentClassIcon = null!;
    GridLayout _gridMaterial = null!;
    InventoryItemSlot _materialEquip = null!;
    readonly List<InventoryItemSlot> _materials = [];
    Label _labelAtkName = null!, _labelAtkValue = null!, _labelAtkSpeed = null!;
    SceneObject _parentAtk = null!;
    readonly List<StatusWidgetGroup> _status = [];
    SceneObject _objItemCustomSkill = null!;
    readonly List<EquipSkillChip> _skills = [];
    Sprite _goMakeBtn = null!;
    Label _labelPrice = null!;
    int _productionId;
    /// <summary>
    /// Whether the recipe can be made. Init sets it to true, and any shortage of material, gold or
    /// design clears it, so it is final only within SetMakeBtn.
    /// </summary>
    bool _isMake;
    GridLayout obj_btn = null!;

    /// <summary>
    /// Setting the number redraws nothing; InitData must follow.
    /// </summary>
    public int ProductionId { get => _productionId; set => _productionId = value; }

    /// <summary>The range that an attribute takes on a piece of a level.</summary>
    public static string RangeText(GdEquipAttr attribute, int level)
    {
        // Despite its name, valueMin is the top of the range at level 1, and the bottom is a share
        // of the top. With valueMin 100, valuePerLv 10, level 5 and valueMinRate 8000, high is 10
        // * 4 + 100 = 140 and low is 112: "+112 ~ 140", or "+1.1% ~ 1.4%" for a percentage type.
        var high = attribute.valuePerLv * (level - 1) + attribute.valueMin;
        var low = high * (attribute.valueMinRate / RateUnit);
        return RateAttributes.Contains(attribute.attrType)
            ? $"+{MathF.Round(low) * 0.01f:#,##0.#}% ~ {MathF.Round(high) * 0.01f:#,##0.#}%"
            : $"+{low:#,##0} ~ {high:#,##0}";
    }

    public override void InitData()
    {
        base.InitData();
        Init();
    }

    public void Init()
    {
        _isMake = true;
        var recipe = DataManager.instance.GdEquipProductionInfo[_productionId];
        var equipment = DataManager.instance.GdEquipInfo[recipe.equipId];
        SetMainInfo(equipment);
        SetMaterial(recipe);
        SetStatus(equipment, recipe);
        if (!_isShop)
        {
            SetMakeBtn(recipe);
            return;
        }

        // Without a buy action the popup only informs: Cancel goes and the other button reads OK
        // and just closes. The grid is arranged afterwards, to suit the buttons left.
        obj_btn.Object.Find("Cancel")!.Active = _buyActionFunc != null;
        obj_btn.Object.Find("Buy/Label")!.Require<ROdozLocalizationLabel>().Key = _buyActionFunc == null ? "OK" : "shop_buy";
        obj_btn.Arrange();
    }

    public void OnBuyButton()
    {
        _buyActionFunc?.Invoke();
        Hide();
    }

    public void SetMainInfo(GdEquip equipment)
    {
        (_labelEquipName.Text, _labelEquipName.Color) = (equipment.equipName, SceneManager.EquipGradeLabelColor($"{equipment.equipGrade}"));
        _itemIcon.SetItem(equipment, equipment.equipGrade, false, 0, false);
        _parentClassIcon.Show(equipment.equipType);
    }

    public void SetMaterial(GdEquipProduction recipe)
    {
        _materialEquip.Object.Active = false;
        if (recipe.materialEquipId != 0)
        {
            _materialEquip.Object.Active = true;
            var design = DataManager.instance.GdEquipInfo[recipe.materialEquipId];
            _materialEquip.SetItem(design);
            // Only pieces whose unitSeq is 0 count as available material.
            var owned = DataManager.instance.UdEquipInfo.Values.Count(piece => piece.equipId == design.id && piece.unitSeq == 0);
            SetNeed(_materialEquip, owned, recipe.materialEquipCount, design.equipInfoKey);
        }

        // All slots are hidden first, since a recipe may use fewer than the one shown before.
        foreach (var icon in _materials)
            icon.Object.Active = false;
        var ids = recipe.GetMaterialIdx();
        var counts = recipe.GetMaterialCount();
        // Stops at the shorter of slots and ids. The counts are read with the same index, so they
        // must reach as far as the ids do. An id of 0 is an unused place and its slot stays
        // hidden.
        for (var i = 0; i < _materials.Count && i < ids.Length; i++)
        {
            var (icon, itemId) = (_materials[i], ids[i]);
            if (itemId == 0)
                continue;

            icon.Object.Active = true;
            var item = DataManager.instance.GdItemInfo[itemId];
            icon.SetItem(item, -1);
            // The handler is set to null in the shop, so a slot keeps none from before.
            icon.onClick = _isShop ? null : () => Shell.Manager.Show<ROdozTooltipMaterial>(Kind.ToolTip_Material)?.Set(itemId);
            // SetNeed reads the slot's itemId and itemName, so it must come after SetItem.
            SetNeed(icon, DataManager.instance.GetUdItem(itemId).itemCount, counts[i], item.getPlace);
        }

        // SetNeed has named the slots by item id, and the grid sorts by those names, so arranging
        // comes last.
        _gridMaterial.SortsByName = true;
        _gridMaterial.Arrange();
    }

    public void SetStatus(GdEquip equipment, GdEquipProduction recipe)
    {
        // Each known case does two things: Caption writes the caption and passes back whether
        // attack speed belongs to this kind of value. Types 1 and 2 show it, 3 and 4 do not.
        var shownSpeed = equipment.valueType switch
        {
            1 => Caption("st_atk", true),
            2 => Caption("st_magic", true),
            3 => Caption("st_armor", false),
            4 => Caption("st_resist", false),
            _ => (bool?)null,
        };
        // An unknown value type is only logged, and the caption stays as it was.
        if (shownSpeed is { } speedShown)
            _parentAtk.Active = speedShown;
        else
            Log.Info($"Error!!!! : {equipment.equipType}");

        _labelAtkValue.Text = $"{equipment.valueMin:N0} - {equipment.valueMax:N0}";
        // A speed of 0 hides the field even for types 1 and 2, so this check must follow the one
        // above.
        if (equipment.attackSpeed == 0)
            _parentAtk.Active = false;
        _labelAtkSpeed.Text = $"{equipment.attackSpeed}";

        var grade = DataManager.instance.GdEquipGradeInfo[equipment.equipGrade];
        var attributes = equipment.GetFixedAttr();
        // Rows are blanked before the grade's share of them is filled, so nothing remains of the
        // recipe shown before. With normalAttrCount 2, the first two rows get a range and the
        // others stay blank. The attribute array must have at least as many entries as are filled.
        foreach (var (row, attribute) in _status.Zip(attributes))
            SetStatusReset(attribute, row);
        for (var i = 0; i < Math.Min(grade.normalAttrCount, Global.MAX_EQUIP_OPTION) && i < _status.Count; i++)
            SetStatus(attributes[i], _status[i], equipment.levelMin);
        SetSkill(equipment, grade.specialAttrCount);
    }

    /// <summary>Blanks an attribute row, which keeps its visibility.</summary>
    public void SetStatusReset(int equipAttrIdx, StatusWidgetGroup tParent) => tParent.Blank();

    public void SetStatus(int equipAttrIdx, StatusWidgetGroup tParent, int minLv)
    {
        var attribute = DataManager.instance.GdEquipAttrInfo.Find(equipAttrIdx);
        tParent.Set(GdEquipAttr.GetAttrTypeName(attribute.attrType), "");
        // An id of 0 means that the design does not fix this attribute, so the row announces a
        // random one without a range.
        if (attribute.id == 0)
            tParent.Set(LocalizationManager.GT_Etc("production_randomstat"), "");
        else
            tParent.Set(GdEquipAttr.GetAttrTypeName(attribute.attrType), RangeText(attribute, minLv));
    }

    public void SetSkill(GdEquip equipment, int specCnt)
    {
        // The comparison is strict: grade 4 hides the skills and grade 5 is the first to show
        // them.
        _objItemCustomSkill.Active = equipment.equipGrade > SkillGradeAbove;
        if (!_objItemCustomSkill.Active)
            return;

        var specials = equipment.GetSpecialIdx();
        foreach (var (i, chip) in _skills.Index())
        {
            // The lookup comes before the count is checked, so the array needs an entry for each
            // chip, even those past specCnt.
            var skillId = DataManager.instance.GdEquipSpecialAttrListInfo.Find(specials[i]).skillId;
            if (i >= specCnt)
            {
                chip.Object.Active = false;
                continue;
            }

            chip.Show(Global.skillTriggerData.GetValueOrDefault(skillId));
        }
    }

    /// <summary>Special attributes are only promised on a design, so there is nothing of theirs to show.</summary>
    public void SetSpecStatus() { }

    /// <summary>The craft button's look; it stays clickable, since the crafting screen says what is missing when it is pressed.</summary>
    public void SetMakeBtn(GdEquipProduction recipe)
    {
        // Gold equal to the cost is enough. The design must be owned too, under the recipe's own
        // number.
        if (DataManager.instance.UdUserInfo.userGold < recipe.costGold || !DataManager.instance.UdScrollInfo.ContainsKey(_productionId))
            _isMake = false;

        _goMakeBtn.SpriteName = ROdozEquipPanel.InnerButtonSprite;
        var tint = _isMake ? Color.White : Theme.Muted;
        // Single throws unless exactly one part has the name, so the button's parts must keep
        // unique names.
        var price = _goMakeBtn.Object.Descendants().Single(part => part.Name == "Sprite_ItemPrice");
        price.Require<Sprite>().SpriteName = _isMake ? GoldIcon : DisabledGoldIcon;
        foreach (var label in new[] { _goMakeBtn.Object.Descendants().Single(part => part.Name == "Label_Craft").Require<Label>(), _labelPrice })
            (label.Gradient, label.Color) = (_isMake ? MakeGradient : null, tint);
        _labelPrice.Text = $"{recipe.costGold:N0}";
    }

    bool Caption(string key, bool showsSpeed)
    {
        _labelAtkName.Text = LocalizationManager.GT_Etc(key);
        return showsSpeed;
    }

    /// <summary>
    /// Shows a material as owned/needed, such as "3/5" in red. It can only clear _isMake, so one
    /// shortage is not undone by a later material in good supply.
    /// </summary>
    void SetNeed(InventoryItemSlot icon, int owned, int needed, string explanation)
    {
        var amount = icon.Object.Require<Label>("Label_Amount");
        (amount.Text, amount.Color) = ($"{owned}/{needed}", owned >= needed ? Color.White : Theme.Red);
        if (owned < needed)
            _isMake = false;
        icon.Object.Name = $"{icon.itemId}";
        ItemScreens.ExplainWhileHeld(icon.Object, icon.itemName ?? "", explanation, ItemScreens.IdText(icon.itemId));
    }
}
