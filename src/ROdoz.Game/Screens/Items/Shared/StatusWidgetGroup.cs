namespace ROdoz.Game.Screens;

/// <summary>One row of a piece's stats in the crafting details: a name and its value.</summary>
public sealed class StatusWidgetGroup : Component
{
    Label nameLabel = null!, valueLabel = null!;

    /// <summary>A row of the given width. The row is its name label, whose only child is the value on its right.</summary>
    public static Node Layout(string name, float width) => Layout(name, width, out _, out _);

    /// <summary>A row that also hands out its two labels; a key gives the name a fixed text.</summary>
    public static Node Layout(string name, float width, out Label nameLabel, out Label valueLabel, string nameKey = "")
    {
        var ui = new StatusWidgetGroup();
        var (nameWidth, valueWidth) = (width * 0.54f, width * 0.46f);
        var row = Kit.Caption(name, nameKey).Width(nameWidth).Align(Pivot.Left).With(ui).As(out ui.nameLabel).Holding(
            Kit.Body("Label_Value").Bold().Width(valueWidth).Align(Pivot.Right).Dock(Pivot.Right, -valueWidth).As(out ui.valueLabel));
        (nameLabel, valueLabel) = (ui.nameLabel, ui.valueLabel);
        return Stack(row.Dock(Pivot.Left)).Size(width, 28);
    }

    public void Set(string name, string value) => (nameLabel.Text, valueLabel.Text, Object.Active) = (name, value, true);

    public void Hide() => Object.Active = false;

    /// <summary>Empties both labels and leaves the row as shown or hidden as it was.</summary>
    public void Blank() => (nameLabel.Text, valueLabel.Text) = ("", "");
}
