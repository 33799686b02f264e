namespace ROdoz.Engine.Widgets;

/// <summary>Places children in cells of one size. With the top left pivot, the first cell's centre is at the object's position.</summary>
public sealed class GridLayout : Arrangement
{
    public Vector2 CellSize { get; set; } = new(100f, 100f);

    // The bars of a fight lay out their icons at every change, so the places are worked out in the one array they are given in.
    internal override Vector2[] Places(List<SceneObject> cells)
    {
        var (places, farthest) = (new Vector2[cells.Count], Vector2.Zero);
        for (var i = 0; i < places.Length; i++)
        {
            var (column, row) = SlotOf(i);
            places[i] = new Vector2(column, row) * CellSize;
            farthest = Vector2.Max(farthest, places[i]);
        }

        var shift = PivotShift(farthest);
        for (var i = 0; i < places.Length; i++)
            places[i] = new Vector2(places[i].X, -places[i].Y) + shift;
        return places;
    }
}
