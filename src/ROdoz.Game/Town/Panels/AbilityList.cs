namespace ROdoz.Game.Town;

/// <summary>The lines that say what a structure does, each a caption and a value, found by their names.</summary>
public sealed class AbilityList : Component
{
    public const byte LastApplyType = 2;

    /// <summary>The line of the town hall's figure, and the second line of a producer: its storage cap.</summary>
    public const string SecondLine = "Label_Status02";

    /// <summary>A producer's output per hour.</summary>
    public const string FirstLine = "Label_Status01";

    /// <summary>The one line of an equipment store.</summary>
    public const string CapacityLine = "Label_Status";

    const string Caption = "Label_Caption", Value = "Label_Percent";
    const int StatSlots = 4;

    /// <summary>The stat lines, for the slots 1 to 4.</summary>
    public static readonly string[] StatLines = [.. Enumerable.Range(1, StatSlots).Select(slot => $"Label_Status0{slot}")];

    public static Node Layout(float width, params string[] lines) => Column(4, [.. lines.Select(line => Kit.Inset(line, width, 34).Holding(
            Kit.Body(Caption).Tint(Theme.Muted).Width(width / 2f - 16f).Align(Pivot.Left).Dock(Pivot.Left, 12),
            Kit.Body(Value).Bold().Width(width / 2f - 8f).Align(Pivot.Right).Dock(Pivot.Right, 12)))])
        .Named("Abilities").With<AbilityList>();

    /// <summary>Several lists in one place, one for each way of telling what a structure does; only one is shown at a time.</summary>
    public static Node Layouts(float width, (string Name, string[] Lines)[] layouts, out AbilityList[] found)
    {
        var lists = new List<AbilityList>();
        var stack = Stack([.. layouts.Select(layout => Layout(width, layout.Lines).Named(layout.Name).Into(lists).Hidden())]);
        found = [.. lists];
        return stack;
    }

    public void HideAll()
    {
        foreach (var line in Object.Children)
            line.Active = false;
    }

    /// <summary>Shows a line with its caption and value; a line that the layout lacks is skipped.</summary>
    public void Show(string line, string caption, string value)
    {
        if (Object.Find(line) is not { } shown)
            return;

        (shown.Active, shown.Require<Label>(Caption).Text, shown.Require<Label>(Value).Text) = (true, caption, value);
    }

    public void Hide(string line) => Object.Find(line)?.Active = false;

    /// <summary>A present value in cyan and what the next level adds in orange.</summary>
    public static string Gain(string now, string more) => $"[00ffff]{now} [ff9600](+{more})";
}
