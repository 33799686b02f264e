namespace ROdoz.Game.Screens;

/// <summary>
/// The look of one piece's description that the detail panels share: a place for the icon, name, classes, main values,
/// attributes and special skills. The panels take its widgets into their own fields and fill them themselves.
/// </summary>
public sealed class EquipSheet
{
    const float NameShare = 0.6f;

    public Label labelName = null!, labelForceText = null!, labelForceCount = null!, labelPowerName = null!, labelPower = null!;
    public Label labelAtkSpeed = null!;
    public SceneObject equipCustomSkill = null!;

    /// <summary>The caption of the attack speed, which is the row that holds the value.</summary>
    public Label labelAtkSpeedCaption = null!;
    public readonly List<EquipSkillChip> equipSkill = [];

    /// <summary>
    /// A roomier sheet has wider gaps. <paramref name="icon"/> stands at the head of the sheet, or the icon's room is left empty
    /// for a panel that adds its icon itself; the centre panel keeps its class marks under "Obj_ItemStatus".
    /// </summary>
    public static Node Layout(float width, out EquipSheet sheet, Node icon, float iconWidth, float gap = 8f, bool isCentre = false,
        ROdozUISkillExplainPopUp? explain = null)
    {
        var ui = sheet = new EquipSheet();
        var half = (width - 56f) / 2f;
        var textWidth = width - iconWidth - 16f;
        var classes = EquipClasses.Layout().Dock(Pivot.Left);
        return Column(gap,
            Row(16,
                icon,
                Column(4,
                    Kit.Heading("Label_Name").Width(textWidth).Align(Pivot.Left).As(out ui.labelName),
                    Row(6,
                        Kit.Caption("Label_ForceText").Align(Pivot.Left).As(out ui.labelForceText),
                        Kit.Caption("Label_ForceCnt").Width(textWidth - 120f).Align(Pivot.Left).As(out ui.labelForceCount))
                        .Size(textWidth, 22),
                    (isCentre ? Group("Obj_ItemStatus", classes) : Stack(classes)).Size(textWidth, 30))),
            Kit.Inset("Sprite_Values", width, 96f + 2f * gap).Holding(Column(2,
                Row(24,
                    ValueRow("Obj_MainValue", "", half, out ui.labelPowerName, out ui.labelPower),
                    ValueRow("Obj_AtkSpeed", "equip_attack_speed", half, out ui.labelAtkSpeedCaption, out ui.labelAtkSpeed)),
                Kit.Divider(width - 32f),
                StatGrid(width - 32f))),
            EquipSkillChip.Pair(width, ui.equipSkill, explain).Named("Obj_EquipCustomSkill").As(out ui.equipCustomSkill))
            .Named("Obj_EquipView");
    }

    /// <summary>The four attribute rows, two by two, directly under "Obj_ItemSubStatus".</summary>
    public static Node StatGrid(float width)
    {
        const float Gap = 24f;
        var cellWidth = (width - Gap) / 2f;
        Node Cell(int number) => Stack(StatCell($"Status_{number}", cellWidth).Dock(Pivot.Left)).Size(cellWidth, 28);
        return Column(2, Row(Gap, Cell(1), Cell(2)), Row(Gap, Cell(3), Cell(4))).Named("Obj_ItemSubStatus");
    }

    /// <summary>A stat's name, whose only child is its value on the right.</summary>
    public static Node StatCell(string name, float width)
    {
        var (nameWidth, valueWidth) = (width * NameShare, width * (1f - NameShare));
        return Kit.Caption(name).Width(nameWidth).Align(Pivot.Left).Holding(
            Kit.Body("Label_Value").Bold().Width(valueWidth).Align(Pivot.Right).Dock(Pivot.Right, -valueWidth));
    }

    static Node ValueRow(string name, string key, float width, out Label caption, out Label value)
    {
        var (nameWidth, valueWidth) = (width * 0.54f, width * 0.46f);
        var row = Kit.Caption(name, key).Width(nameWidth).Align(Pivot.Left).As(out caption).Holding(
            Kit.Body("Label_Value").Bold().Width(valueWidth).Align(Pivot.Right).Dock(Pivot.Right, -valueWidth).As(out value));
        return Stack(row.Dock(Pivot.Left)).Size(width, 28);
    }
}
