/*
 * Stores a rectangle as corner and size and works out the far edges on demand. Union and
 * Intersection combine corners and rebuild the result through Between, which expects them in order
 * and does not swap them.
 */
namespace ROdoz.Engine;

/// <summary>A rectangle given by its lowest corner and its size.</summary>
public record struct Rect(float X, float Y, float Width, float Height)
{
    public static readonly Rect Unit = new(0f, 0f, 1f, 1f);

    public readonly float XMax => X + Width;
    public readonly float YMax => Y + Height;
    public readonly Vector2 Min => new(X, Y);
    public readonly Vector2 Max => new(XMax, YMax);
    public readonly Vector2 Size => new(Width, Height);
    public readonly Vector2 Center => Min + Size / 2f;

    public static Rect Between(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public static Rect Around(Vector2 center, Vector2 size) => Between(center - size / 2f, center + size / 2f);

    /// <summary>
    /// Points on any edge count as inside, while Overlaps is strict and does not count rectangles
    /// that only share an edge.
    /// </summary>
    public readonly bool Contains(Vector2 point) => point.X >= X && point.X <= XMax && point.Y >= Y && point.Y <= YMax;

    public readonly bool Overlaps(Rect other) => other.XMax > X && other.X < XMax && other.YMax > Y && other.Y < YMax;

    public readonly Rect Union(Rect other) => Between(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>The common part, which has no size when there is none.</summary>
    public readonly Rect Intersection(Rect other)
    {
        var min = Vector2.Max(Min, other.Min);
        // Raising the upper corner to at least the lower one prevents negative sizes: unit squares
        // at x 0 and x 3 give x 3 with width 0.
        return Between(min, Vector2.Max(min, Vector2.Min(Max, other.Max)));
    }
}
