namespace ROdoz.Game.Screens;

/// <summary>The name of the piece being strengthened, and its main value now and at the level that the gauge shows.</summary>
public sealed class ROdozStrength_ItemInfo : ROdozUI
{
    Label _labelItemName = null!, _labelPowerName = null!, _labelPowerName2 = null!;
    Label _labelBeforePower = null!, _labelBeforeUpgrade = null!, _labelAfterPower = null!, _labelAfterUpgrade = null!;
    UdEquip _piece;

    public static Node Layout(float width)
    {
        var ui = new ROdozStrength_ItemInfo();
        Node Value(string name, out Label caption, out Label power, out Label bonus) =>
            Kit.Inset(name, (width - 48f) / 2f, 92).Holding(Column(4,
            Kit.Caption("Label_PowerName").Width(150).As(out caption),
            Row(4,
                Kit.Heading("Label_Power").Width(78).Align(Pivot.Right).As(out power),
                Kit.Body("Label_Upgrade").Bold().Tint(Theme.Green).Width(66).Align(Pivot.Left).As(out bonus))));
        return Column(16,
            Kit.Heading("Label_ItemName").Width(width).Align(Pivot.Left).As(out ui._labelItemName),
            Row(8,
                Value("Obj_Before", out ui._labelPowerName, out ui._labelBeforePower, out ui._labelBeforeUpgrade),
                Kit.Icon("Sprite_Arrow", "kit_right", 32).Tint(Theme.Amber),
                Value("Obj_After", out ui._labelPowerName2, out ui._labelAfterPower, out ui._labelAfterUpgrade))).Named("Obj_ItemInfo")
                    .With(ui);
    }

    public void Set(UdEquip piece)
    {
        _piece = piece;
        var level = piece.equipForce > 0 ? $"[00ffff]+{piece.equipForce}[-]" : "";
        _labelItemName.Text = $"{SceneManager.GetEquipGradeColor($"{piece.grade}")}{piece.equipName}[-]{level}";
        _labelPowerName.Text = _labelPowerName2.Text = piece.GetPowername();
        _labelBeforePower.Text = _labelAfterPower.Text = $"{piece.itemValue:N0}";
        _labelBeforeUpgrade.Text = _labelAfterUpgrade.Text = BonusText(piece.equipForce);
    }

    public void SetStengthStatus(int forceLv) => _labelAfterUpgrade.Text = BonusText(forceLv);

    string BonusText(int force) => force > 0 ? $"+{Equips.Bonus(_piece, force)}" : "";
}
