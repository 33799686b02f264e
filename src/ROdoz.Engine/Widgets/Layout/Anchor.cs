namespace ROdoz.Engine.Widgets;

/// <summary>Ties the sides of a widget to other widgets. A side that is not tied follows its opposite at the same size.</summary>
public sealed class Anchor : Component
{
    static readonly List<Anchor> Running = [];

    public Tie? Left { get; set; }

    public Tie? Right { get; set; }

    public Tie? Bottom { get; set; }

    public Tie? Top { get; set; }

    /// <summary>Ties all four sides around a target, with a margin.</summary>
    public void Surround(SceneObject target, float marginX, float marginY) =>
        (Left, Right, Bottom, Top) =
            (new(target, 0f, -marginX), new(target, 1f, marginX), new(target, 0f, -marginY), new(target, 1f, marginY));

    public void Apply()
    {
        var widget = Get<Widget>();
        var size = widget?.Size ?? Vector2.Zero;
        var (left, right, bottom, top) = (Resolve(Left)?.X, Resolve(Right)?.X, Resolve(Bottom)?.Y, Resolve(Top)?.Y);
        size = new(right - left ?? size.X, top - bottom ?? size.Y);
        widget?.Size = size;

        var (pivot, position) = ((widget?.Pivot ?? Pivot.Center).Fraction() * size, Object.LocalPosition);
        Object.LocalPosition = position with
        {
            X = (left ?? right - size.X) + pivot.X ?? position.X,
            Y = (bottom ?? top - size.Y) + pivot.Y ?? position.Y,
        };
    }

    internal static void UpdateAll()
    {
        foreach (var anchor in Running)
            anchor.Apply();
    }

    protected override void OnEnabled()
    {
        Running.Add(this);
        Apply();
    }

    protected override void OnDisabled() => Running.Remove(this);

    Vector2? Resolve(Tie? side)
    {
        if (side is not { } tie || tie.Target == null)
            return null;

        var rect = (tie.Target.Get<Element>()?.LocalRect ?? default).Carried(tie.Target, Object.Parent);
        return rect.Min + rect.Size * tie.Fraction + new Vector2(tie.Offset);
    }

    /// <summary>A line across a target, from 0 at its left or bottom to 1 at its right or top, and an offset in points.</summary>
    public readonly record struct Tie(SceneObject Target, float Fraction, float Offset = 0f);
}
