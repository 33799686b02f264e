namespace ROdoz.Engine.Navigation;

/// <summary>A round place that paths go around while the component runs, such as a standing unit or a fallen stone.</summary>
public sealed class WalkCut : Component
{
    public float Radius { get; set; } = 1f;

    public int Corners { get; set; } = 8;

    /// <summary>All that the outline is made from.</summary>
    internal (Vector2 Centre, float Radius, int Corners) Shape => (Object.Position.XZ(), Radius, Corners);

    internal IEnumerable<Vector2> Outline => Enumerable.Range(0, Corners).Select(CornerAt);

    /// <summary>Writes the outline into an array of <see cref="Corners"/> points.</summary>
    internal void FillOutline(Vector2[] outline)
    {
        for (var corner = 0; corner < outline.Length; corner++)
            outline[corner] = CornerAt(corner);
    }

    internal bool Crosses(Vector2 from, Vector2 to) =>
        Vector2.Distance(Region.NearestOn(from, to, Object.Position.XZ()), Object.Position.XZ()) < Radius;

    Vector2 CornerAt(int corner)
    {
        var direction = MathF.SinCos(MathF.Tau * corner / Corners);
        return Object.Position.XZ() + new Vector2(direction.Cos, direction.Sin) * Radius;
    }

    protected override void OnEnabled() => Ground.Cuts.Add(this);

    protected override void OnDisabled() => Ground.Cuts.Remove(this);
}
