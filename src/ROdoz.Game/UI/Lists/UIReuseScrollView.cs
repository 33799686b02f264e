namespace ROdoz.Game.UI;

/// <summary>A scroll view whose bounds come from its grid, since most of the rows do not exist.</summary>
public sealed class UIReuseScrollView : ScrollView
{
    /// <summary>The ways a view can move; this kit's views move along one axis, so a grid meets only the first two.</summary>
    public enum Movement
    {
        Horizontal,
        Vertical,
        Unrestricted,
        Custom,
    }

    public Movement movement => Horizontal ? Movement.Horizontal : Movement.Vertical;

    public Panel panel => Panel;

    public Rect bounds => ContentBounds;

    /// <summary>The drag amount, from 0 to 1 on each axis, at which the view rests after a reset: its top left.</summary>
    public Vector2 relativePositionOnReset { get; set; } = Vector2.Zero;

    /// <summary>The bar of a view that moves up and down, else none.</summary>
    public ScrollBar? verticalScrollBar => Horizontal ? null : Bar;

    /// <summary>The bar of a view that moves sideways, else none.</summary>
    public ScrollBar? horizontalScrollBar => Horizontal ? Bar : null;

    /// <summary>Moves the view at once to the drag amount of the axis it moves on; the bar takes it at once when asked, else on the next frame.</summary>
    public void SetDragAmount(float x, float y, bool updateScrollbars)
    {
        Amount = Horizontal ? x : y;
        if (updateScrollbars && Bar != null)
            Bar.Value = Amount;
    }

    /// <summary>Takes the bounds of so many lines of a grid, and comes back inside them at once.</summary>
    public void UpdateBounds(UIReuseGrid grid, int count)
    {
        var cell = new Vector2(grid.m_cellWidth, grid.m_cellHeight);
        var size = cell * (Horizontal ? new Vector2(count, grid.Columns) : new Vector2(grid.Columns, count));
        FixedBounds = new Rect(-cell.X / 2f, cell.Y / 2f - size.Y, size.X, size.Y).Carried(grid.Object, Object);
        UpdateScrollbars(false);
        RestrictWithinBounds(true);
    }

    public void RestrictWithinBounds(bool instant) => PullWithinBounds(instant);

    public void DisableSpring() => Halt();

    /// <summary>The bar follows the view every frame by itself; new bounds are measured on the next use.</summary>
    public void UpdateScrollbars(bool recalculateBounds)
    {
        if (recalculateBounds)
            ContentChanged();
    }
}
