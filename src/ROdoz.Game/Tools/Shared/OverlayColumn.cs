namespace ROdoz.Game.Tools;

/// <summary>Lays overlay controls out from the top down, for one pass.</summary>
public sealed class OverlayColumn(float left, float width, float labelWidth, float rowHeight = 30f)
{
    const float Spacing = 4f;

    /// <summary>The bottom of what has been laid out so far.</summary>
    public float Height { get; private set; }

    public void Gap(float height) => Height += height;

    public Rect NextRow()
    {
        var row = new Rect(left, Height + Spacing, width, rowHeight);
        Height = row.YMax;
        return row;
    }

    /// <summary>Writes a label at the start of a new row, and gives the rest of that row.</summary>
    public Rect Labelled(string label)
    {
        var row = NextRow();
        Overlay.Label(row with { Width = labelWidth }, label, Theme.Cream, Pivot.Left);
        return row with { X = row.X + labelWidth, Width = row.Width - labelWidth };
    }

    public string Field(string label, string text, bool isSecret = false) => Overlay.TextField(Labelled(label), text, isSecret);

    public void Button(string text, Action clicked)
    {
        if (Overlay.Button(NextRow(), text))
            clicked();
    }
}
