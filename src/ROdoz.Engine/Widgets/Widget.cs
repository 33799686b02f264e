namespace ROdoz.Engine.Widgets;

/// <summary>A rectangle of a screen. This base draws nothing, and serves to fade a group, to anchor to or to take presses.</summary>
public class Widget : Element
{
    [NotCopied]
    Geometry? _geometry;

    Vector2 _size = new(100f, 100f);
    Color _color = Color.White;

    public Vector2 Size
    {
        get
        {
            Measure();
            return _size;
        }
        set => Change(ref _size, Vector2.Max(value, Vector2.Zero));
    }

    public float Width
    {
        get => Size.X;
        set => Size = _size with { X = value };
    }

    public float Height
    {
        get => Size.Y;
        set => Size = _size with { Y = value };
    }

    /// <summary>The point of the rectangle that lies at the object's position.</summary>
    public Pivot Pivot { get; set => Change(ref field, value); } = Pivot.Center;

    /// <summary>Within a panel a greater depth is in front; equal depths go by the order of the tree.</summary>
    public int Depth
    {
        get;
        set
        {
            field = value;
            DrawOrder.Invalidate();
        }
    }

    /// <summary>The alpha of the colour passes to the widgets below; its hue does not.</summary>
    public Color Color
    {
        get => _color;
        set
        {
            Alpha = value.A;
            Change(ref _color, value);
        }
    }

    public override float Alpha
    {
        get => _color.A;
        set => _color.A = value;
    }

    /// <summary>How much of the widget is added over itself as light, as under a hovering pointer.</summary>
    public float Glow { get; set; }

    public override Rect LocalRect => Rect.Between(-Size * Pivot.Fraction(), Size * (Vector2.One - Pivot.Fraction()));

    /// <summary>What its quads cover in the object's space, outlines and shadows included; empty before anything is drawn.</summary>
    public Rect DrawnRect => Geometry.Corners.Count == 0 ? default : Geometry.Bounds;

    /// <summary>Changes with everything that changes the geometry.</summary>
    internal int Version { get; private set; }

    /// <summary>The quads in the object's space, made again only after a change.</summary>
    internal Geometry Geometry
    {
        get
        {
            _geometry ??= new Geometry();
            Measure();
            if (_geometry.Renew(Version))
                Draw(_geometry);
            return _geometry;
        }
    }

    /// <summary>The size as it was set, which a label may still replace by its text's.</summary>
    private protected ref Vector2 GivenSize => ref _size;

    private protected Color Hue => _color.WithAlpha(1f);

    /// <summary>Brings what depends on the content up to date.</summary>
    internal virtual void Measure() { }

    private protected virtual void Draw(Geometry geometry) { }

    private protected void Touch() => Version++;

    private protected void Change<T>(ref T part, T value)
    {
        if (EqualityComparer<T>.Default.Equals(part, value))
            return;

        part = value;
        Touch();
    }

    // A widget that stands in the world gets a panel over the part of the tree that shares its layer.
    protected override void OnStarted()
    {
        if (Object.GetInParent<Panel>() != null)
            return;

        var top = Object;
        while (top.Parent is { } parent && parent.Layer == Object.Layer)
            top = parent;
        top.Add<Panel>();
    }
}
