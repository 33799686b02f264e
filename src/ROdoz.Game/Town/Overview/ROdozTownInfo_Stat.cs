namespace ROdoz.Game.Town;

/// <summary>The bonuses that the town's structures give to the heroes of the chosen class.</summary>
public sealed class ROdozTownInfo_Stat : ROdozUI
{
    const int ClassGroup = 1632;
    const int Classes = 7;
    const int FirstClassText = 285;
    const int FirstPercentage = 9;

    static readonly (StatType Stat, string Key)[] Lines =
    [
        (StatType.Strength, "st_str"), (StatType.Dexterity, "st_dex"), (StatType.Intelligence, "st_int"),
        (StatType.Constitution, "st_con"), (StatType.AttackPower, "st_atk"), (StatType.SpellPower, "st_magic"),
        (StatType.Armor, "st_armor"), (StatType.Resist, "st_resist"), (StatType.HP, "st_hp"),
        (StatType.ArmorPenetration, "st_armor_penetration"), (StatType.SpellPenetration, "st_magic_penetration"),
        (StatType.HitRating, "st_accuracy_rate"), (StatType.Dodge, "st_dodge"),
        (StatType.CriticalRate, "st_cri_rate"), (StatType.CriticalDamage, "st_cri_damage"),
    ];

    readonly List<Label> _labelStat = [];

    /// <summary>The class buttons stand on this panel, but the screen that holds it owns them and their choice.</summary>
    public static Node Layout(List<Toggle> classButtons)
    {
        var ui = new ROdozTownInfo_Stat();
        var columns = Lines.Chunk(5).Select(column => Column(6, [.. column.Select(line => ui.LineLayout(line.Key))]));
        return Column(16, Row(8, [.. Enumerable.Range(1, Classes).Select(classType => ClassLayout(classType).Into(classButtons))]),
            Row(12, [.. columns])).Named("Stat").With(ui);
    }

    /// <summary>The class number is the last digit of the button's name.</summary>
    public void OnChangeValue(Toggle toggle)
    {
        var classType = toggle.Object.Name[^1] - '0';
        UdTownStructure.GetStatus(classType, out var stat, DataManager.instance.UdTownInfo, DataManager.instance.udTownStructureInfo);
        SetStat(stat);
    }

    public void SetStat(double[] stat)
    {
        foreach (var (index, label) in _labelStat.Index())
            (label.Text, label.Color) = (Format(index, stat[(int)Lines[index].Stat]), stat[(int)Lines[index].Stat] > 0 ? Theme.Green : Theme.Muted);
    }

    /// <summary>The first nine are amounts, the rest percentages; either keeps at most one decimal.</summary>
    public static string Format(int line, double value) =>
        line < FirstPercentage ? string.Format("{0:#,##0.#}", value) : string.Format("{0:#,##0.#}%", value);

    static Node ClassLayout(int classType) => Kit.Card($"Class{classType}", 118, 88)
        .Holding(
            Kit.Icon("Sprite_Class", $"Ui_Nb_Hero_Attri_{classType:00}_L", 48).At(0, 12),
            Kit.Caption("Label", $"{FirstClassText + classType - 1}").Tint(Theme.Cream).Width(108).At(0, -27),
            Kit.Highlight())
        .Toggles(ClassGroup, on: "Sprite_Select");

    Node LineLayout(string key)
    {
        var line = Kit.Inset($"Line_{key}", 284, 40).Holding(Kit.Stat(key, 256, out var value));
        _labelStat.Add(value);
        return line;
    }
}
