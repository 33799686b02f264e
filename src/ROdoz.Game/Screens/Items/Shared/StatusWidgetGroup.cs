namespace ROdoz.Game.Screens;

/// <summary>One row of a piece's stats: a name and its value.</summary>
public sealed class StatusWidgetGroup : Component
{
    Label nameLabel = null!, valueLabel = null!;

    /// <summary>A row of the given width. The row is its name label, whose only child is the value on its right.</summary>
    public static Node Layout(string name, float width)
    {
        var ui = new StatusWidgetGroup();
        var (nameWidth, valueWidth) = (width * 0.54f, width * 0.46f);
        var row = Kit.Caption(name).Width(nameWidth).Align(Pivot.Left).With(ui).As(out ui.nameLabel).Holding(
            Kit.Body("Label_Value").Bold().Width(valueWidth).Align(Pivot.Right).Dock(Pivot.Right, -valueWidth).As(out ui.valueLabel));
        return Stack(row.Dock(Pivot.Left)).Size(width, 28);
    }

    /// <summary>The rows of a piece's attributes, two by two.</summary>
    public static Node Block(float width, List<StatusWidgetGroup> rows)
    {
        const float Gap = 24f;
        Node Cell(int number) => Layout($"Status_{number}", (width - Gap) / 2f).Into(rows);
        return Column(2, Row(Gap, Cell(1), Cell(2)), Row(Gap, Cell(3), Cell(4))).Named("Obj_ItemSubStatus");
    }

    public const string ValueFormat = "#,##0.##";

    public static void ShowAttributes(List<StatusWidgetGroup> rows, UdEquip piece, string valueFormat = ValueFormat)
    {
        var (buffer, stats) = (new StatBuffer(), new List<DataManager.StatInfo>());
        piece.AppendAttributeStats(buffer);
        DataManager.instance.GetStatus(buffer, ref stats);
        foreach (var row in rows)
            row.Hide();
        foreach (var (row, stat) in rows.Zip(stats))
            row.Set(stat.name, stat.value, valueFormat);
    }

    /// <summary>A value below 1 is a rate.</summary>
    public void Set(string name, float value, string valueFormat = ValueFormat)
    {
        var shown = value < 1f ? value * 100f : value;
        Set(name, value < 1f ? $"{shown.ToString(valueFormat)}%" : shown.ToString(valueFormat));
    }

    public void Set(string name, string value) => (nameLabel.Text, valueLabel.Text, Object.Active) = (name, value, true);

    public void Hide() => Object.Active = false;
}
