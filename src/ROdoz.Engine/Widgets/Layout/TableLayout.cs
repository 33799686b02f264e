namespace ROdoz.Engine.Widgets;

/// <summary>Places children by the sizes of their widgets: each column is as wide, and each row as high, as its largest child.</summary>
public sealed class TableLayout : Arrangement
{
    /// <summary>Where a child stands in a cell that is larger than it.</summary>
    const Pivot CellAlignment = Pivot.TopLeft;

    public Vector2 Gap { get; set; }

    internal override Vector2[] Places(List<SceneObject> cells)
    {
        var boxes = cells.ConvertAll(BoxOf);
        var (lefts, tops) = (new float[cells.Count + 1], new float[cells.Count + 1]);
        for (var i = 0; i < cells.Count; i++)
        {
            var (column, row) = SlotOf(i);
            lefts[column + 1] = MathF.Max(lefts[column + 1], boxes[i].Width + Gap.X);
            tops[row + 1] = MathF.Max(tops[row + 1], boxes[i].Height + Gap.Y);
        }

        for (var i = 1; i <= cells.Count; i++)
            (lefts[i], tops[i]) = (lefts[i] + lefts[i - 1], tops[i] + tops[i - 1]);

        var shift = PivotShift(new Vector2(lefts[^1], tops[^1]) - Gap);
        return [.. boxes.Select((box, i) =>
        {
            var (column, row) = SlotOf(i);
            var cell = Rect.Between(new(lefts[column], Gap.Y - tops[row + 1]), new(lefts[column + 1] - Gap.X, -tops[row]));
            return cell.PointAt(CellAlignment) - box.PointAt(CellAlignment) + shift;
        })];
    }

    static Rect BoxOf(SceneObject cell) =>
        (WidgetBounds.Of(cell, cell) ?? default).Transformed(Matrix4x4.CreateScale(cell.LocalScale));
}
