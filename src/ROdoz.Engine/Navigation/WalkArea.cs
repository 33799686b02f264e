namespace ROdoz.Engine.Navigation;

/// <summary>Flat ground that can be walked on, at its object's height. All running areas together make the walkable ground.</summary>
public sealed class WalkArea : Component
{
    /// <summary>The edge, as x and z in the object's own space.</summary>
    public Vector2[] Outline { get; set; } = [];

    /// <summary>Places inside the outline that cannot be walked on.</summary>
    public List<Vector2[]> Holes { get; set; } = [];

    public static Vector2[] Rectangle(Rect rect) => [rect.Min, new(rect.XMax, rect.Y), rect.Max, new(rect.X, rect.YMax)];

    internal IEnumerable<Vector2> ToWorld(Vector2[] polygon) => polygon.Select(point => Object.ToWorld(new(point.X, 0, point.Y)).XZ());

    protected override void OnEnabled() => Ground.Areas.Add(this);

    protected override void OnDisabled() => Ground.Areas.Remove(this);
}
