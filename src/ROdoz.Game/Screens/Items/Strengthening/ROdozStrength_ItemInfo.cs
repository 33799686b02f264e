/*
 * Shows the name of the piece that EquipSeq finds, and its main value twice, before and after
 * strengthening. Layout builds both value blocks while LevelCaption makes the level label
 * separately, so both must have run, and EquipSeq must be set, before InitData fills the texts.
 * From then on SetStengthStatus rewrites only the bonus on the after side, falling back on the
 * text of the before side.
 */
namespace ROdoz.Game.Screens;

/// <summary>The name of the piece being strengthened, and its main value now and at the level that the gauge shows.</summary>
public sealed class ROdozStrength_ItemInfo : ROdozUI
{
    /// <summary>
    /// Turns forceValueRate into a fraction per level, so a rate of 500 counts as 0.05.
    /// </summary>
    const float RateUnit = 10000f;

    Label _labelItemName = null!, _labelPowerName = null!, _labelPowerName2 = null!;
    Label _labelBeforePower = null!, _labelBeforeUpgrade = null!, _labelAfterPower = null!, _labelAfterUpgrade = null!;
    Label _labelUpgradeLevelText = null!;
    long _equipSeq;

    public long EquipSeq { get => _equipSeq; set => _equipSeq = value; }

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

    /// <summary>The caption of the level row, which stands over the gauge.</summary>
    public Node LevelCaption() =>
        Kit.Body("Label_Level").Bold().Tint(Theme.Gold).Width(200).Align(Pivot.Left).As(out _labelUpgradeLevelText);

    public override void InitData()
    {
        base.InitData();
        _labelUpgradeLevelText.Text = $"{LocalizationManager.GT_Etc("86")}{LocalizationManager.GT_Etc("st_level")}";
        (_labelBeforeUpgrade.Text, _labelAfterUpgrade.Text) = ("", "");
        // The bonuses are blanked before the lookup, so a failed one leaves none from an earlier
        // piece.
        if (!Equips.TryFind(EquipSeq, out var piece))
        {
            Log.Error("Keyvalue Error!!");
            return;
        }

        var color = SceneManager.GetEquipGradeColor($"{piece.grade}");
        // The colours are inline codes in the text, each ended by [-], over a white label.
        _labelItemName.Color = Color.White;
        _labelItemName.Text = piece.equipForce >= 1 ? $"{color}{piece.equipName}[-][00ffff]+{piece.equipForce}[-]" : $"{color}{piece.equipName}[-]";
        SetEquipMainStat(piece, piece.CallItemEquipData);
    }

    public void SetEquipMainStat(UdEquip udEquip, GdEquip gdEquip)
    {
        _labelPowerName.Text = _labelPowerName2.Text = Equips.PowerName(udEquip.valueType);
        _labelBeforePower.Text = _labelAfterPower.Text = $"{udEquip.itemValue:N0}";
        // Level 0 leaves the bonus blank instead of showing a zero.
        _labelBeforeUpgrade.Text = udEquip.equipForce != 0 ? $" +{Equips.Bonus(udEquip, udEquip.equipForce)}" : "";
        // Both sides start equal, until SetStengthStatus previews a higher level.
        _labelAfterUpgrade.Text = _labelBeforeUpgrade.Text;
    }

    /// <summary>Previews the main value's strengthening bonus at a level; a level not above the piece's own shows the bonus now.</summary>
    public void SetStengthStatus(int normalForce, int forceLv)
    {
        if (forceLv - normalForce < 1)
        {
            _labelAfterUpgrade.Text = _labelBeforeUpgrade.Text;
            return;
        }

        if (!Equips.TryFind(EquipSeq, out var piece))
        {
            Log.Error("Keyvalue Error!!");
            return;
        }

        var rate = DataManager.instance.GdEquipGradeInfo.Find(piece.CallItemEquipData.equipGrade).forceValueRate;
        // This is the whole bonus at forceLv, not the gain over the present level. A rate of 500,
        // level 3 and a main value of 200 give 0.05 * 3 * 200 = 30, shown as +30.
        _labelAfterUpgrade.Text = $"+{MathF.Round(rate / RateUnit * forceLv * piece.itemValue)}";
    }
}
