namespace ROdoz.Game.Screens;

/// <summary>
/// The description of one piece that the detail panels share: icon, name, classes, values, attributes and special skills.
/// </summary>
public sealed class EquipSheet : Component
{
    readonly List<StatusWidgetGroup> _statusGroups = [];
    readonly List<EquipSkillChip> _equipSkill = [];
    InventoryItemSlot? _iconSlot;
    EquipIcon? _namedIcon;
    EquipClasses _classes = null!;
    StatusWidgetGroup _mainValue = null!, _attackSpeed = null!;
    Label _labelName = null!, _labelForce = null!;

    /// <summary>
    /// A roomier sheet has a larger icon and wider gaps. The centre panel's sheet names the sprites of its icon and keeps its
    /// class marks under "Obj_ItemStatus"; the other sheets show an item icon.
    /// </summary>
    public static Node Layout(float width, float iconSize = 96f, float gap = 8f, bool isCentre = false)
    {
        var ui = new EquipSheet();
        var (textWidth, half) = (width - iconSize - 16f, (width - 56f) / 2f);
        var classes = EquipClasses.Layout().Dock(Pivot.Left).As(out ui._classes);
        var icon = isCentre
            ? EquipIcon.Layout("Obj_ItemIcon", iconSize, out ui._namedIcon)
            : InventoryItemSlot.Layout("Obj_ItemIcon", iconSize).As(out ui._iconSlot);
        return Column(gap,
            Row(16,
                icon,
                Column(4,
                    Kit.Heading("Label_Name").Width(textWidth).Align(Pivot.Left).As(out ui._labelName),
                    Kit.Caption("Label_Force").Size(textWidth, 22).Align(Pivot.Left).As(out ui._labelForce),
                    (isCentre ? Group("Obj_ItemStatus", classes) : Stack(classes)).Size(textWidth, 30))),
            Kit.Inset("Sprite_Values", width, 96f + 2f * gap).Holding(Column(2,
                Row(24,
                    StatusWidgetGroup.Layout("Obj_MainValue", half).As(out ui._mainValue),
                    StatusWidgetGroup.Layout("Obj_AtkSpeed", half).As(out ui._attackSpeed)),
                Kit.Divider(width - 32f),
                StatusWidgetGroup.Block(width - 32f, ui._statusGroups))),
            EquipSkillChip.Pair(width, ui._equipSkill)).Named("Obj_EquipView").With(ui);
    }

    /// <summary>Shows a piece; <paramref name="valueFormat"/> writes the attribute values, with "%" after a rate.</summary>
    /// <param name="errorNamesSpecialId">An unknown special skill is logged by its attribute id rather than by its skill id.</param>
    public void Show(UdEquip piece, int leastSkillGrade = Equips.SkillGrade, string valueFormat = StatusWidgetGroup.ValueFormat,
        bool errorNamesSpecialId = false)
    {
        var (design, force) = (piece.CallItemEquipData, piece.equipForce);
        var name = piece.GetName() is { Length: > 0 } own ? own : design.equipName;
        _iconSlot?.SetItem(piece with { check = true });
        _namedIcon?.Show(piece);
        (_labelName.Text, _labelName.Color) = (force > 0 ? $"{name} +{force}" : name, Equips.GradeColor(piece.grade));
        _labelForce.Text = ForceText(force, Equips.DesignGrade(piece).maxForceLv);
        _classes.Show(design.equipType);
        _mainValue.Set(piece.GetPowername(), Equips.MainValueText(piece));
        _attackSpeed.Set(Shell.Say("equip_attack_speed"), $"{design.attackSpeed}");
        _attackSpeed.Object.Active = design.attackSpeed != 0f;
        StatusWidgetGroup.ShowAttributes(_statusGroups, piece, valueFormat);
        foreach (var (chip, specialId) in _equipSkill.Zip([piece.special01Id, piece.special02Id]))
        {
            chip.Object.Active = false;
            if (design.equipGrade < leastSkillGrade || specialId <= 0)
                continue;

            if (Equips.SpecialSkill(specialId) is { } skill)
                chip.Show(skill);
            else
                Log.Error($"table idx Error! {(errorNamesSpecialId ? specialId : DataManager.instance.GdEquipSpecialAttrListInfo.Find(specialId).skillId)}");
        }
    }

    static string ForceText(int force, int max) => force <= 0 ? "" : $"{Shell.Say("86")} {(force < max ? $"({force}/{max})" : "(Max)")}";
}
