/*
 * Places the active children of its object at even steps along one axis. Refresh derives a start
 * point and a direction of travel from the alignment, then moves each cell by its index. Nothing
 * here calls Refresh, so the owner must do so after changing children, sizes or alignment.
 */
namespace ROdoz.Game.UI;

/// <summary>Lays the active children of its object out in a row or a column, whenever its owner asks.</summary>
public sealed class ROdozUIAlignmentHelper : Component
{
    public float cellWidth = 100f;
    public float cellHeight = 100f;
    public float interval = 10f;

    /// <summary>The side of the run that lies at the object; Custom starts the run at the object and runs right or up.</summary>
    public SpriteAlignment alignment = SpriteAlignment.Center;

    public AlignmentDirection direction;

    public enum AlignmentDirection
    {
        horizontal,
        vertical,
    }

    public enum SpriteAlignment
    {
        Center,
        TopLeft,
        TopCenter,
        TopRight,
        LeftCenter,
        RightCenter,
        BottomLeft,
        BottomCenter,
        BottomRight,
        Custom,
    }

    public void Refresh()
    {
        // Inactive children take no slot, so hiding one closes the gap at the next Refresh.
        var cells = Array.FindAll(Object.Children, child => child.Active);
        if (cells.Length == 0)
            return;

        var n = cells.Length;
        // Positions are cell centres. Three cells of width 100 with interval 10 span 320, so a
        // centred row starts at -(320 - 100) / 2 = -110 and continues at 0 and 110.
        var (x, xSign) = alignment switch
        {
            SpriteAlignment.Center or SpriteAlignment.TopCenter or SpriteAlignment.BottomCenter => (-(cellWidth * n + interval * (n - 1) - cellWidth) * 0.5f, 1f),
            SpriteAlignment.TopLeft or SpriteAlignment.LeftCenter or SpriteAlignment.BottomLeft => (cellWidth * 0.5f, 1f),
            SpriteAlignment.TopRight or SpriteAlignment.RightCenter or SpriteAlignment.BottomRight => (-cellWidth * 0.5f, -1f),
            _ => (0f, 1f),
        };
        // Upward is positive, so top and middle alignments run down and bottom ones run up.
        var (y, ySign) = alignment switch
        {
            SpriteAlignment.Center or SpriteAlignment.LeftCenter or SpriteAlignment.RightCenter => (0f, -1f),
            SpriteAlignment.TopLeft or SpriteAlignment.TopCenter or SpriteAlignment.TopRight => (-cellHeight * 0.5f, -1f),
            SpriteAlignment.BottomLeft or SpriteAlignment.BottomCenter or SpriteAlignment.BottomRight => (cellHeight * 0.5f, 1f),
            _ => (0f, 1f),
        };
        // Only the chosen axis advances; the other start coordinate is shared by the cells.
        var step = direction == AlignmentDirection.horizontal
            ? new Vector2(xSign * (cellWidth + interval), 0f)
            : new Vector2(0f, ySign * (cellHeight + interval));
        foreach (var (index, cell) in cells.Index())
            cell.LocalPosition = (new Vector2(x, y) + step * index).WithZ();
    }
}
