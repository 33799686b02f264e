namespace ROdoz.Engine.Widgets;

/// <summary>Places children in cells of one size. With the top left pivot, the first cell's centre is at the object's position.</summary>
public sealed class GridLayout : Arrangement
{
    public Vector2 CellSize { get; set; } = new(100f, 100f);

    internal override Vector2[] Places(List<SceneObject> cells)
    {
        var offsets = Enumerable.Range(0, cells.Count).Select(SlotOf).Select(slot => new Vector2(slot.Column, slot.Row) * CellSize)
            .ToArray();
        var shift = PivotShift(offsets.Aggregate(Vector2.Zero, Vector2.Max));
        return Array.ConvertAll(offsets, offset => new Vector2(offset.X, -offset.Y) + shift);
    }
}
