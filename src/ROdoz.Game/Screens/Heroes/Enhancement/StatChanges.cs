/*
 * Shows base stats in rows of name, value before, value after and bonus. Layout makes one row per
 * entry of BaseStats.Keys, and each row adds its labels to three lists, so an index means the same
 * stat in every list. The arrays given to the Show methods must therefore follow the order of
 * those keys.
 */
namespace ROdoz.Game.Screens;

/// <summary>The four base stats before and after an enhancement, each with its bonus.</summary>
public sealed class StatChanges : Component
{
    readonly List<Label> _labelBeforeStat = [], _labelAfterStat = [], _labelAfterStatAddValue = [];

    public static Node Layout(float width)
    {
        var ui = new StatChanges();
        return Column(4, [.. BaseStats.Keys.Select(key => ui.Line(key, width))]).Named("Obj_Stats").With(ui);
    }

    public void Clear()
    {
        foreach (var label in _labelBeforeStat.Concat(_labelAfterStat).Concat(_labelAfterStatAddValue))
            label.Text = "-";
    }

    public void ShowBefore(double[] stats) => Write(_labelBeforeStat, stats);

    public void ShowAfter(double[] stats) => Write(_labelAfterStat, stats);

    /// <summary>Writes each bonus as "(+{0})", lit where it adds something.</summary>
    public void ShowAdd(double[] bonus)
    {
        // A bonus of 0 is still written, as "(+0)", but in the muted colour.
        for (var stat = 0; stat < bonus.Length; stat++)
        {
            _labelAfterStatAddValue[stat].Text = $"(+{bonus[stat]})";
            _labelAfterStatAddValue[stat].Color = bonus[stat] > 0 ? Theme.Green : Theme.Muted;
        }
    }

    /// <summary>
    /// The array's length drives the loop: a shorter array leaves the last labels as they were, and
    /// a longer one throws.
    /// </summary>
    static void Write(List<Label> labels, double[] stats)
    {
        for (var stat = 0; stat < stats.Length; stat++)
            labels[stat].Text = BaseStats.Format(stats[stat]);
    }

    /// <summary>
    /// The name takes what the fixed parts leave: at a width of 400 it gets 134, and the values,
    /// arrow and bonus use 68 + 16 + 68 + 64 = 216 of the 266 held back.
    /// </summary>
    Node Line(string key, float width) => Kit.Inset($"Obj_{key}", width, 32).Holding(Row(6,
        Kit.Caption("Label_Name", key).Width(width - 266f).Align(Pivot.Left),
        Kit.Number("Label_Before", 18).Width(68).Align(Pivot.Right).Into(_labelBeforeStat),
        Kit.Icon("Sprite_Arrow", "kit_right", 16).Tint(Theme.Amber),
        Kit.Number("Label_After", 18).Width(68).Align(Pivot.Right).Into(_labelAfterStat),
        Kit.Number("Label_AddValue", Theme.SmallSize).Width(64).Align(Pivot.Right).Into(_labelAfterStatAddValue)));
}
