namespace ROdoz.Engine.Rendering;

/// <summary>A ribbon through given points. With fewer than two it draws nothing.</summary>
public sealed class LineRenderer : StripRenderer
{
    public List<Vector3> Points { get; } = [];

    /// <summary>The points are in the object's space instead of the world.</summary>
    public bool IsLocal { get; set; }

    protected override int PointCount => Points.Count;

    protected override Vector3 PointAt(int index) => IsLocal ? Object.ToWorld(Points[index]) : Points[index];
}
