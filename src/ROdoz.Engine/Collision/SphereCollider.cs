namespace ROdoz.Engine.Collision;

/// <summary>A ball, scaled by the largest of its object's scales.</summary>
public sealed class SphereCollider : RoundCollider
{
    internal override Capsule Shape
    {
        get
        {
            var (middle, scale) = (Object.ToWorld(Center), Vector3.Abs(Object.Scale));
            return new(middle, middle, Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
        }
    }
}
