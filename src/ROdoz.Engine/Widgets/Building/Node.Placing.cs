namespace ROdoz.Engine.Widgets;

partial class Node
{
    readonly Flow _flow;
    readonly float _gap;
    float? _width, _height;
    Vector2 _at, _padding;
    Vector2? _inset;
    Pivot _pivot = Widgets.Pivot.Center;
    Pivot _contentAlignment = Widgets.Pivot.Center;
    Pivot? _dock;
    bool _flexes, _isPlacedFreely;

    internal enum Flow
    {
        Stack,
        Row,
        Column,
    }

    /// <summary>The size that the node asks for: as set, or else that of its text, its sprite or its children.</summary>
    public Vector2 Extent
    {
        get
        {
            var natural = _width is null || _height is null ? NaturalSize() : default;
            return new(_width ?? natural.X, _height ?? natural.Y);
        }
    }

    Vector2 Scale => _object?.LocalScale.XY() ?? Vector2.One;

    /// <summary>The room that the node takes in its parent.</summary>
    Vector2 Footprint => Extent * Vector2.Abs(Scale);

    Vector2 Along => _flow == Flow.Row ? Vector2.UnitX : Vector2.UnitY;

    List<Node> Flowing => _children.FindAll(static child => child._dock is null && child._inset is null);

    /// <summary>Puts the pivot at a point from the parent's centre, y up. In a row or column, or when docked, it nudges.</summary>
    public Node At(float x, float y)
    {
        (_at, _isPlacedFreely) = (new(x, y), true);
        return this;
    }

    /// <summary>Puts the node inside an edge or corner of its parent, this far in from it.</summary>
    public Node Dock(Pivot place, float x = 0f, float y = 0f)
    {
        var side = place.Fraction();
        _dock = place;
        return At(side.X == 1f ? -x : x, side.Y == 1f ? -y : y);
    }

    /// <summary>Takes the parent's size, less an inset on each side.</summary>
    public Node Fill(float inset = 0f) => Fill(inset, inset);

    public Node Fill(float insetX, float insetY)
    {
        _inset = new(insetX, insetY);
        return this;
    }

    public Node Size(float side) => Size(side, side);

    /// <summary>A label with both measures shrinks its text to fit.</summary>
    public Node Size(float width, float height) => Width(width).Height(height);

    /// <summary>A label with a width alone keeps to one line and shrinks its text, unless it wraps.</summary>
    public Node Width(float width)
    {
        _width = width;
        return SizeWidget();
    }

    public Node Height(float height)
    {
        _height = height;
        return SizeWidget();
    }

    /// <summary>Takes a share of the room that is left in a row or column of a set size.</summary>
    public Node Flex()
    {
        _flexes = true;
        return this;
    }

    /// <summary>Room between the node's edge and its children.</summary>
    public Node Pad(float all) => Pad(all, all);

    public Node Pad(float x, float y)
    {
        _padding = new(x, y);
        return this;
    }

    /// <summary>The point of the node that lies at its object's position, and from which its widget grows.</summary>
    public Node Pivot(Pivot pivot)
    {
        _pivot = pivot;
        _object?.Get<Widget>()?.Pivot = pivot;
        return this;
    }

    /// <summary>Where a label's text, which also takes it as its pivot, or the children of a row, column or stack stand.</summary>
    public Node Align(Pivot alignment)
    {
        if (_object?.Get<Label>() != null)
            return Pivot(alignment);

        _contentAlignment = alignment;
        return this;
    }

    static Rect Aligned(Vector2 size, Rect room, Pivot alignment) =>
        Rect.Around(room.PointAt(alignment) + size * (new Vector2(0.5f) - alignment.Fraction()), size);

    Node SizeWidget()
    {
        if (_object?.Get<Widget>() is not { } widget)
            return this;

        if (widget is Label { Fit: TextFit.Grow } label && _width is not null)
            label.Fit = TextFit.Shrink;
        widget.Size = new(_width ?? widget.Width, _height ?? widget.Height);
        return this;
    }

    Vector2 NaturalSize() => _object?.Get<Widget>() switch
    {
        Label { Fit: TextFit.Shrink } label =>
            new(label.Width, MathF.Round(label.FontSize * Font.LineHeight) * Math.Max(1, label.MaxLines)),
        Label label => label.Size,
        _ when Flowing.Exists(child => _flow != Flow.Stack || !child._isPlacedFreely) => ContentSize() + 2f * _padding,
        Sprite { Frame: { } frame } => frame.Size,
        _ => ContentSize() + 2f * _padding,
    };

    Vector2 ContentSize()
    {
        var children = Flowing;
        if (_flow == Flow.Stack)
            return children.Aggregate(Vector2.Zero, (size, child) => Vector2.Max(size, child.Footprint + 2f * Vector2.Abs(child._at)));

        var sizes = children.ConvertAll(child => child.Footprint);
        var length = sizes.Sum(size => Vector2.Dot(size, Along)) + _gap * Math.Max(0, sizes.Count - 1);
        return sizes.Aggregate(Along * length, Vector2.Max);
    }

    Rect BoxIn(Rect room, Pivot alignment = Widgets.Pivot.Center)
    {
        if (_inset is { } inset)
            return Rect.Around(room.Center + _at, room.Size - 2f * inset);
        if (_dock is null && (_isPlacedFreely || alignment == Widgets.Pivot.Center && _object?.Get<Label>() == null))
            return Aligned(Footprint, Rect.Around(room.Center + _at, Vector2.Zero), _pivot);

        var box = Aligned(Footprint, room, _dock ?? alignment);
        return Rect.Around(box.Center + _at, box.Size);
    }

    /// <summary>Places the node in a box, which is given in the space of the nearest object above it.</summary>
    void Place(SceneObject? parent, Vector2 nudge, Rect box)
    {
        box = Rect.Around(box.Center + nudge, box.Size);
        if (_object is null)
        {
            PlaceChildren(parent!, box);
            return;
        }

        if (parent is not null)
            _object.SetParent(parent, keepWorldPose: false);

        _object.LocalPosition = box.PointAt(_pivot).WithZ(_object.LocalPosition.Z);
        var own = Aligned(_inset is null && !_flexes ? Extent : box.Size, default, _pivot);
        Resize(own);
        PlaceChildren(_object, own);
    }

    void Resize(Rect own)
    {
        if (Object.Get<Widget>() is { } widget)
        {
            if (widget is Label { Fit: TextFit.Grow } label && (_inset is not null || _flexes))
                label.Fit = TextFit.Shrink;
            (widget.Size, widget.Pivot) = (own.Size, _pivot);
        }
        else if (Object.Get<HitBox>() is { Size: null } hitBox && Object.Get<Panel>() == null)
        {
            (hitBox.Size, hitBox.Center) = (own.Size, own.Center);
        }
    }

    void PlaceChildren(SceneObject parent, Rect box)
    {
        var room = Rect.Around(box.Center, box.Size - 2f * _padding);
        var slots = _flow == Flow.Stack ? [] : Slots(room);
        foreach (var child in _children)
        {
            if (slots.TryGetValue(child, out var slot))
                child.Place(parent, child._at, slot);
            else
                child.Place(parent, Vector2.Zero, child.BoxIn(child._inset is null ? room : box, _contentAlignment));
        }
    }

    Dictionary<Node, Rect> Slots(Rect room)
    {
        var (children, content) = (Flowing, ContentSize());
        var flexing = children.Count(child => child._flexes);
        var spare = flexing > 0 ? Along * (room.Size - content) : Vector2.Zero;
        var whole = Aligned(content + spare, room, _contentAlignment);

        var slots = new Dictionary<Node, Rect>();
        var passed = 0f;
        foreach (var child in children)
        {
            var size = child.Footprint + (child._flexes ? spare / flexing : Vector2.Zero);
            var lane = _flow == Flow.Row
                ? whole with { X = whole.X + passed, Width = size.X }
                : whole with { Y = whole.YMax - passed - size.Y, Height = size.Y };
            slots[child] = Aligned(size, lane, _contentAlignment);
            passed += Vector2.Dot(size, Along) + _gap;
        }

        return slots;
    }
}
