namespace ROdoz.Game.Screens;

/// <summary>
/// The look of one piece's description that the detail panels share: a place for the icon, name, classes, main values,
/// attributes and special skills. The panels take its widgets into their own fields and fill them themselves.
/// </summary>
public sealed class EquipSheet
{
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

    /// <summary>The four attribute rows, two by two, under "Obj_ItemSubStatus".</summary>
    public static Node StatGrid(float width)
    {
        const float Gap = 24f, RowHeight = 30f;
        var cellWidth = (width - Gap) / 2f;
        return Grid("Obj_ItemSubStatus", (cellWidth + Gap, RowHeight), 2,
                [.. Enumerable.Range(1, 4).Select(number => StatCell($"Status_{number}", cellWidth))])
            .Set<GridLayout>(grid => grid.Pivot = Pivot.Center).Size(width, 2 * RowHeight);
    }

    /// <summary>A stat's name, whose only child is its value on the right.</summary>
    public static Node StatCell(string name, float width)
    {
        var (nameWidth, valueWidth) = (width * 0.54f, width * 0.46f);
        return Kit.Caption(name).Width(nameWidth).Align(Pivot.Left).Holding(
            Kit.Body("Label_Value").Bold().Width(valueWidth).Align(Pivot.Right).At((nameWidth + valueWidth) / 2f, 0));
    }

    static Node ValueRow(string name, string key, float width, out Label caption, out Label value)
    {
        var (nameWidth, valueWidth) = (width * 0.54f, width * 0.46f);
        var row = Kit.Caption(name, key).Width(nameWidth).Align(Pivot.Left).As(out caption).Holding(
            Kit.Body("Label_Value").Bold().Width(valueWidth).Align(Pivot.Right).At((nameWidth + valueWidth) / 2f, 0).As(out value));
        return Stack(row.At(-(width - nameWidth) / 2f, 0)).Size(width, 28);
    }
}
