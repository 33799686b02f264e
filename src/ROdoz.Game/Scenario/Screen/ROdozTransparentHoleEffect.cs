namespace ROdoz.Game.Scenario;

/// <summary>
/// Paints a square mask that is white but for a few soft holes. Stretched over the screen and tinted, it is the tutorial's veil.
/// </summary>
public sealed class ROdozTransparentHoleEffect : Component
{
    const int Side = 512;
    const int Circle = 1, Rectangle = 2;
    const float CornerRadius = 12f, Feather = 12f;

    readonly List<_HoleInfo> _holes = [];

    /// <summary>The size of the screen that the holes' areas refer to.</summary>
    public int width = Display.Width, height = Display.Height;

    [NotCopied]
    _HoleInfo[]? _painted;

    public Texture rt { get; private set; } = Texture.White;

    public void Init()
    {
        (rt, _painted) = (new Texture(Side, Side), null);
        Refresh();
    }

    /// <summary>Repaints the mask if the holes have changed. No other call does.</summary>
    public void Refresh()
    {
        if (rt == Texture.White || _painted?.SequenceEqual(_holes) == true)
            return;

        _painted = [.. _holes];
        Array.Fill(rt.Pixels, byte.MaxValue);
        _holes.ForEach(Punch);
        rt.Touch();
    }

    /// <summary>Type 1 is a circle and 2 a rectangle; the area is the centre, then the size.</summary>
    public void AddHole(int type, Vector4 area)
    {
        if (type is Circle or Rectangle)
            _holes.Add(new(type, area));
    }

    public void ChangeHole(int index, int type, Vector4 area)
    {
        if (index >= 0 && index < _holes.Count && type is Circle or Rectangle)
            _holes[index] = new(type, area);
    }

    public void RemoveHole(int index)
    {
        if (index >= 0 && index < _holes.Count)
            _holes.RemoveAt(index);
    }

    public void Clear() => _holes.Clear();

    /// <summary>How far outside a hole's rim a point lies, measured from the hole's centre.</summary>
    static float Beyond(int type, Vector2 halfSize, Vector2 point) => type == Circle
        ? ((point / halfSize).Length() - 1f) * MathF.Min(halfSize.X, halfSize.Y)
        : Vector2.Max(Vector2.Abs(point) - halfSize + new Vector2(CornerRadius / 2f), default).Length() - CornerRadius;

    void Punch(_HoleInfo hole)
    {
        var (center, halfSize) = (new Vector2(hole.area.X, hole.area.Y), new Vector2(hole.area.Z, hole.area.W) / 2f);
        if (halfSize is not { X: > 0f, Y: > 0f })
            return;

        // Rows run from the top, while the screens' y runs upward.
        var pixelSize = new Vector2(width, -height) / Side;
        var (middle, reach) =
            (center / pixelSize + new Vector2(Side / 2f), Vector2.Abs((halfSize + new Vector2(2f * Feather)) / pixelSize));
        var (first, last) = (Vector2.Max(middle - reach, default), Vector2.Min(middle + reach, new(Side - 1)));
        for (var y = (int)first.Y; y <= last.Y; y++)
        {
            for (var x = (int)first.X; x <= last.X; x++)
            {
                var cover = Maths.Clamp01(Beyond(hole.type, halfSize, (new Vector2(x + 0.5f, y + 0.5f) - middle) * pixelSize) / Feather);
                ref var alpha = ref rt.Pixels[(y * Side + x) * 4 + 3];
                alpha = (byte)(alpha * cover);
            }
        }
    }

    readonly record struct _HoleInfo(int type, Vector4 area);
}
