namespace ROdoz.Engine.Collision;

/// <summary>A capsule along its object's up axis.</summary>
public sealed class CapsuleCollider : RoundCollider
{
    /// <summary>From tip to tip; at twice the radius or less the capsule is a ball.</summary>
    public float Height { get; set; } = 2f;

    internal override Capsule Shape
    {
        get
        {
            var (middle, scale) = (Object.ToWorld(Center), Vector3.Abs(Object.Scale));
            var radius = Radius * MathF.Max(scale.X, scale.Z);
            var reach = Object.Up * MathF.Max(Height * scale.Y / 2 - radius, 0);
            return new(middle - reach, middle + reach, radius);
        }
    }
}
