namespace ROdoz.Engine.Navigation;

/// <summary>A round place that paths go around while the component runs, such as a standing unit or a fallen stone.</summary>
public sealed class WalkCut : Component
{
    public float Radius { get; set; } = 1f;

    public int Corners { get; set; } = 8;

    /// <summary>All that the outline is made from.</summary>
    internal (Vector2 Centre, float Radius, int Corners) Shape => (Object.Position.XZ(), Radius, Corners);

    internal IEnumerable<Vector2> Outline => Enumerable.Range(0, Corners)
        .Select(corner => MathF.SinCos(MathF.Tau * corner / Corners))
        .Select(direction => Object.Position.XZ() + new Vector2(direction.Cos, direction.Sin) * Radius);

    internal bool Crosses(Vector2 from, Vector2 to) =>
        Vector2.Distance(Region.NearestOn(from, to, Object.Position.XZ()), Object.Position.XZ()) < Radius;

    protected override void OnEnabled() => Ground.Cuts.Add(this);

    protected override void OnDisabled() => Ground.Cuts.Remove(this);
}
