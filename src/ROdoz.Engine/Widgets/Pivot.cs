namespace ROdoz.Engine.Widgets;

/// <summary>One of the nine points of a rectangle.</summary>
public enum Pivot
{
    TopLeft, Top, TopRight,
    Left, Center, Right,
    BottomLeft, Bottom, BottomRight,
}

public static class Pivots
{
    /// <summary>The point as fractions of the size, from the bottom left.</summary>
    public static Vector2 Fraction(this Pivot pivot) => new((int)pivot % 3 / 2f, 1f - (int)pivot / 3 / 2f);

    public static Vector2 PointAt(this Rect rect, Pivot pivot) => rect.Min + rect.Size * pivot.Fraction();

    /// <summary>The rectangle around this one's corners in the x-y plane of another space.</summary>
    public static Rect Transformed(this Rect rect, in Matrix4x4 matrix)
    {
        var bounds = new Bounds(rect.Center.WithZ(), rect.Size.WithZ()).Transformed(matrix);
        return Rect.Between(bounds.Min.XY(), bounds.Max.XY());
    }

    /// <summary>A rectangle of one object's space as another object sees it.</summary>
    public static Rect Carried(this Rect rect, SceneObject from, SceneObject? to) =>
        rect.Transformed(
            to is not null && Matrix4x4.Invert(to.WorldMatrix, out var inverse) ? from.WorldMatrix * inverse : from.WorldMatrix);
}
