namespace ROdoz.Game.UI;

/// <summary>Stands a box beside a point.</summary>
static class TipPlacement
{
    /// <summary>The centre of a box whose anchor lies on the point. Auto opens toward the middle of the screen.</summary>
    public static Vector3 Beside(Vector3 point, Vector2 box, ROdozUIToolTip.Anchor anchor)
    {
        Vector2 direction = anchor switch
        {
            ROdozUIToolTip.Anchor.Auto => new(point.X > 0f ? -1 : 1, point.Y > 0f ? -1 : 1),
            ROdozUIToolTip.Anchor.Left => new(1, 0),
            ROdozUIToolTip.Anchor.Right => new(-1, 0),
            ROdozUIToolTip.Anchor.TopLeft => new(1, -1),
            ROdozUIToolTip.Anchor.TopCenter => new(0, -1),
            ROdozUIToolTip.Anchor.TopRight => new(-1, -1),
            ROdozUIToolTip.Anchor.BottomLeft => new(1, 1),
            ROdozUIToolTip.Anchor.BottomCenter => new(0, 1),
            ROdozUIToolTip.Anchor.BottomRight => new(-1, 1),
            _ => default,
        };
        return point + (direction * box / 2f).WithZ();
    }

    public static Vector3 FromScreen(Vector3 point) => UiRoot.FromScreen(point.XY()).WithZ(point.Z);
}
