namespace ROdoz.Game.Town;

/// <summary>The lines that say what a structure does: each a name and a value.</summary>
public sealed class AbilityList : Component
{
    public const byte LastApplyType = 2;
    const int MostLines = 4;

    readonly List<SceneObject> _lines = [];

    public static Node Layout(float width)
    {
        var list = new AbilityList();
        var lines = Enumerable.Range(1, MostLines).Select(number => Kit.Inset($"Status0{number}", width, 34).Into(list._lines).Holding(
            Kit.Body("Label_Status").Tint(Theme.Muted).Width(width / 2f - 16f).Align(Pivot.Left).Dock(Pivot.Left, 12),
            Kit.Body("Label_Percent").Bold().Width(width / 2f - 8f).Align(Pivot.Right).Dock(Pivot.Right, 12)));
        return Column(4, [.. lines]).Named("Abilities").With(list);
    }

    /// <summary>Several lists in one place, one for each way of telling what a structure does; only one is shown at a time.</summary>
    public static Node Layouts(float width, string[] names, out AbilityList[] layouts)
    {
        var found = new List<AbilityList>();
        var stack = Stack([.. names.Select(name => Layout(width).Named(name).Into(found).Hidden())]);
        layouts = [.. found];
        return stack;
    }

    public void Show(IEnumerable<(string Name, string Value)> entries)
    {
        _lines.ForEach(line => line.Active = false);
        foreach (var (line, (name, value)) in _lines.Zip(entries))
            (line.Active, line.Require<Label>("Label_Status").Text, line.Require<Label>("Label_Percent").Text) = (true, name, value);
    }

    /// <summary>A present value in cyan and what the next level adds in orange.</summary>
    public static string Gain(string now, string more) => $"[00ffff]{now} [ff9600](+{more})";
}
