namespace ROdoz.Engine.Collision;

/// <summary>A box, which may be flat on one axis as the ground is.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    public override Bounds Bounds => new Bounds(Center, Vector3.Abs(Size)).Transformed(Object.WorldMatrix);

    internal Box Shape => new(Object.ToWorld(Center), Object.Rotation, Vector3.Abs(Size * Object.Scale) / 2);

    public override float? Hit(Ray ray) => Shape.Hit(ray);
}
