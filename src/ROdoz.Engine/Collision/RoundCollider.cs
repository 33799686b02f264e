namespace ROdoz.Engine.Collision;

/// <summary>What spheres and capsules share: every point within a radius of a line segment.</summary>
public abstract class RoundCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    public override Bounds Bounds => Shape.Bounds;

    internal abstract Capsule Shape { get; }

    public override float? Hit(Ray ray) => Shape.Hit(ray);
}
