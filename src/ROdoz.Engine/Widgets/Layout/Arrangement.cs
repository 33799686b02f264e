namespace ROdoz.Engine.Widgets;

/// <summary>Places an object's active children in lines. It does so when it starts, and again only on request.</summary>
public abstract class Arrangement : Component
{
    static readonly Queue<Arrangement> Requested = new();

    [NotCopied]
    bool _isRequested;

    /// <summary>The children in a line before the next begins; 0 for one endless line.</summary>
    public int PerLine { get; set; }

    /// <summary>Lines run downward instead of to the right.</summary>
    public bool Vertical { get; set; }

    /// <summary>Orders by name, ordinally, instead of by child order.</summary>
    public bool SortsByName { get; set; }

    /// <summary>The point of the whole that lies at the object's position.</summary>
    public Pivot Pivot { get; set; } = Pivot.TopLeft;

    /// <summary>Children glide to their places.</summary>
    public bool Glides { get; set; }

    /// <summary>Runs after every laying out, the one at once and the one asked for later alike.</summary>
    [field: NotCopied]
    public Action? Arranged { get; set; }

    /// <summary>The children that take a place, in their order.</summary>
    public List<SceneObject> Cells
    {
        get
        {
            var cells = Object.Children.Where(static child => child.Active);
            return SortsByName ? [.. cells.OrderBy(static cell => cell.Name, StringComparer.Ordinal)] : [.. cells];
        }
    }

    /// <summary>Lays out at once, also while inactive.</summary>
    public void Arrange()
    {
        var cells = Cells;
        var places = Places(cells);
        for (var i = 0; i < cells.Count; i++)
            Move(cells[i], places[i].WithZ(cells[i].LocalPosition.Z));

        Object.GetInParent<ScrollView>()?.ContentChanged();
        Arranged?.Invoke();
    }

    /// <summary>Lays out at the end of the frame, or of the first frame in which it runs again.</summary>
    public void ArrangeLater()
    {
        _isRequested = true;
        Requested.Enqueue(this);
    }

    internal static void RunRequested()
    {
        for (var count = Requested.Count; count > 0; count--)
        {
            if (Requested.Dequeue() is not { _isRequested: true, IsRunning: true } next)
                continue;

            next._isRequested = false;
            next.Arrange();
        }
    }

    internal abstract Vector2[] Places(List<SceneObject> cells);

    protected override void OnCreated() => _isRequested = true;

    protected override void OnEnabled()
    {
        if (_isRequested)
            Requested.Enqueue(this);
    }

    private protected (int Column, int Row) SlotOf(int index)
    {
        var (line, place) = PerLine > 0 ? Math.DivRem(index, PerLine) : (0, index);
        return Vertical ? (line, place) : (place, line);
    }

    /// <summary>The shift that brings the pivot of a whole, which hangs right and down from the origin, to the origin.</summary>
    private protected Vector2 PivotShift(Vector2 size) => size * (Vector2.UnitY - Pivot.Fraction());

    void Move(SceneObject cell, Vector3 place)
    {
        if (Glides && IsRunning)
            Glide.To(cell, place);
        else
            cell.LocalPosition = place;
    }
}
