namespace ROdoz.Game.UI;

/// <summary>Lays the active children of its object out in a row or a column, whenever its owner asks.</summary>
public sealed class ROdozUIAlignmentHelper : Component
{
    public float cellWidth = 100f;
    public float cellHeight = 100f;
    public float interval = 10f;

    /// <summary>The side of the run that lies at the object.</summary>
    public Pivot alignment = Pivot.Center;

    public AlignmentDirection direction;

    public enum AlignmentDirection
    {
        horizontal,
        vertical,
    }

    public void Refresh()
    {
        var cells = Array.FindAll(Object.Children, child => child.Active);
        var side = alignment.Fraction();
        var centring = side.X == 0.5f ? (cellWidth + interval) * (cells.Length - 1) / 2f : 0f;
        var first = new Vector2((0.5f - side.X) * cellWidth - centring, (0.5f - side.Y) * cellHeight);
        var step = direction == AlignmentDirection.horizontal
            ? new Vector2((side.X == 1f ? -1f : 1f) * (cellWidth + interval), 0f)
            : new Vector2(0f, (side.Y == 0f ? 1f : -1f) * (cellHeight + interval));
        foreach (var (index, cell) in cells.Index())
            cell.LocalPosition = (first + step * index).WithZ();
    }
}
