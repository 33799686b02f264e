namespace ROdoz.Engine;

/// <summary>Vector helpers for a world with Y up, +Z forward and +X right.</summary>
public static class Vectors
{
    const float Tiny = 1e-5f;

    /// <summary>The unit vector of the same direction, or zero for a zero vector.</summary>
    public static Vector3 Normalized(this Vector3 v) => v.Length() is var length and > Tiny ? v / length : Vector3.Zero;

    /// <summary>The vector laid onto the ground plane.</summary>
    public static Vector3 Flat(this Vector3 v) => v with { Y = 0f };

    public static Vector2 XY(this Vector3 v) => new(v.X, v.Y);

    public static Vector2 XZ(this Vector3 v) => new(v.X, v.Z);

    public static Vector3 WithZ(this Vector2 v, float z = 0f) => new(v, z);

    public static Vector3 Limited(this Vector3 v, float maxLength) => v.Length() > maxLength ? v.Normalized() * maxLength : v;

    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep) =>
        Vector3.Distance(from, to) <= maxStep ? to : from + (to - from).Normalized() * maxStep;

    /// <summary>The unsigned angle between two directions in degrees; 0 when either is zero.</summary>
    public static float Angle(Vector3 a, Vector3 b)
    {
        var lengths = a.Length() * b.Length();
        return lengths < Tiny ? 0f : MathF.Acos(Maths.Clamp(Vector3.Dot(a, b) / lengths, -1f, 1f)) * Maths.RadiansToDegrees;
    }
}
