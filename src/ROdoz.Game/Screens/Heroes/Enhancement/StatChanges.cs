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

    public void Show(double[] before, double[] after, double[] bonus)
    {
        for (var stat = 0; stat < before.Length; stat++)
        {
            _labelBeforeStat[stat].Text = BaseStats.Format(before[stat]);
            _labelAfterStat[stat].Text = BaseStats.Format(after[stat]);
            _labelAfterStatAddValue[stat].Text = $"(+{bonus[stat]})";
            _labelAfterStatAddValue[stat].Color = bonus[stat] > 0 ? Theme.Green : Theme.Muted;
        }
    }

    Node Line(string key, float width) => Kit.Inset($"Obj_{key}", width, 32).Holding(Row(6,
        Kit.Caption("Label_Name", key).Width(width - 266f).Align(Pivot.Left),
        Kit.Number("Label_Before", 18).Width(68).Align(Pivot.Right).Into(_labelBeforeStat),
        Kit.Icon("Sprite_Arrow", "kit_right", 16).Tint(Theme.Amber),
        Kit.Number("Label_After", 18).Width(68).Align(Pivot.Right).Into(_labelAfterStat),
        Kit.Number("Label_AddValue", Theme.SmallSize).Width(64).Align(Pivot.Right).Into(_labelAfterStatAddValue)));
}
