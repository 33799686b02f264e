namespace ROdoz.Engine.Widgets;

/// <summary>The quads of one widget in its own space, each with its texture.</summary>
sealed class Geometry
{
    (int Version, float PixelScale) _madeFor = (-1, 0f);

    public List<Corner> Corners { get; } = [];

    /// <summary>One for every four corners.</summary>
    public List<Texture> Textures { get; } = [];

    /// <summary>The quads lie on whole pixels, and stay sharp if the widget's origin does too.</summary>
    public bool SnapsToPixels { get; set; }

    public Rect Bounds { get; private set; }

    /// <summary>Empties the geometry and says so, unless it is still that of this version and window size.</summary>
    public bool Renew(int version)
    {
        if (_madeFor == (version, Display.PixelScale))
            return false;

        _madeFor = (version, Display.PixelScale);
        Corners.Clear();
        Textures.Clear();
        return true;
    }

    /// <summary>Adds an upright quad. The texture rectangle runs from the top left, as textures do.</summary>
    public void Add(Texture texture, Rect place, Rect uv, Color top, Color bottom) => AddQuad(
        texture,
        new(place.Min, new(uv.X, uv.YMax), bottom),
        new(new(place.X, place.YMax), uv.Min, top),
        new(place.Max, new(uv.XMax, uv.Y), top),
        new(new(place.XMax, place.Y), uv.Max, bottom));

    public void AddQuad(Texture texture, params ReadOnlySpan<Corner> quad)
    {
        Textures.Add(texture);
        foreach (var corner in quad)
        {
            var point = Rect.Around(corner.Position, Vector2.Zero);
            Bounds = Corners.Count == 0 ? point : Bounds.Union(point);
            Corners.Add(corner);
        }
    }

    public readonly record struct Corner(Vector2 Position, Vector2 Uv, Color Color);
}
