namespace ROdoz.Game.Tools;

/// <summary>Lays overlay controls out from the top down, for one pass.</summary>
public sealed class OverlayColumn(float left, float width, float labelWidth, float rowHeight = OverlayColumn.UsualRowHeight)
{
    public const float UsualRowHeight = 30f;
    public const float Spacing = 4f;

    /// <summary>The bottom of what has been laid out so far.</summary>
    public float Height { get; private set; }

    /// <summary>How many rows have been laid out so far.</summary>
    public int Rows { get; private set; }

    /// <summary>The height that the column takes besides its rows: its gaps and the spacing above each row.</summary>
    public float GapHeight => Height - Rows * rowHeight;

    /// <summary>
    /// The row height with which a column of this many rows and this much in gaps fits a room, no taller than usual and no
    /// lower than the smallest; a column that still does not fit scrolls.
    /// </summary>
    public static float FittingRowHeight(float room, float gaps, int rows, float smallest) =>
        rows == 0 ? UsualRowHeight : Maths.Clamp(MathF.Floor((room - gaps) / rows), smallest, UsualRowHeight);

    public void Gap(float height) => Height += height;

    public Rect NextRow()
    {
        var row = new Rect(left, Height + Spacing, width, rowHeight);
        (Height, Rows) = (row.YMax, Rows + 1);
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
