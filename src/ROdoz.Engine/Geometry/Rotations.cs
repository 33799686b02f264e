/*
 * Builds, blends and reads back quaternions, taking degrees and passing radians to the numerics
 * library. Look builds three perpendicular axes and makes a rotation from them; ToAngles goes the
 * other way, through a matrix, and its angles fit FromAngles in the order pitch, yaw, roll.
 */
namespace ROdoz.Engine;

/// <summary>Rotations in degrees: a positive yaw turns +Z toward +X, and a positive pitch looks down.</summary>
public static class Rotations
{
    /// <summary>
    /// The library takes yaw first, and applies roll, then pitch, then yaw.
    /// </summary>
    public static Quaternion FromAngles(float pitch, float yaw, float roll) => Quaternion.CreateFromYawPitchRoll(
        yaw * Maths.DegreesToRadians, pitch * Maths.DegreesToRadians, roll * Maths.DegreesToRadians);

    public static Quaternion FromAngles(Vector3 angles) => FromAngles(angles.X, angles.Y, angles.Z);

    public static Quaternion Around(Vector3 axis, float degrees) =>
        axis == Vector3.Zero ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(axis.Normalized(), degrees * Maths.DegreesToRadians);

    /// <summary>Turns +Z along a direction; a zero direction gives no turn.</summary>
    public static Quaternion Look(Vector3 direction) => Look(direction, Vector3.UnitY);

    public static Quaternion Look(Vector3 direction, Vector3 up)
    {
        var z = direction.Normalized();
        if (z == Vector3.Zero)
            return Quaternion.Identity;

        var x = Vector3.Cross(up, z).Normalized();
        // The cross product vanishes when up is zero or parallel to the direction. Another
        // reference then stands in; for straight up or down it is chosen so that x comes out as
        // +X, which leaves the yaw at 0.
        if (x == Vector3.Zero)
            x = Vector3.Cross(MathF.Abs(z.Y) > 0.9f ? Vector3.UnitZ * -z.Y : Vector3.UnitY, z).Normalized();

        var y = Vector3.Cross(z, x);
        // Vectors are multiplied as rows, so the matrix rows are where +X, +Y and +Z end up.
        return Quaternion.CreateFromRotationMatrix(new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1));
    }

    public static Quaternion Lerp(Quaternion from, Quaternion to, float t) => Quaternion.Lerp(from, to, Maths.Clamp01(t));

    /// <summary>
    /// Clamping matters to callers that pass speed times frame time: 30 a second over 0.05 s is
    /// 1.5, which lands on the target instead of passing it.
    /// </summary>
    public static Quaternion Slerp(Quaternion from, Quaternion to, float t) => Quaternion.Slerp(from, to, Maths.Clamp01(t));

    public static Vector3 Rotate(this Quaternion rotation, Vector3 v) => Vector3.Transform(v, rotation);

    /// <summary>Pitch, yaw and roll, each in 0..360.</summary>
    public static Vector3 ToAngles(this Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        // Looking straight up or down, yaw and roll turn about the same line and M31 and M33 are
        // close to zero. The whole turn is then read as yaw from the +X row, and roll is set to 0.
        var isVertical = MathF.Abs(m.M32) > 0.999999f;
        var pitch = MathF.Atan2(-m.M32, MathF.Sqrt(m.M31 * m.M31 + m.M33 * m.M33));
        var yaw = isVertical ? MathF.Atan2(-m.M13, m.M11) : MathF.Atan2(m.M31, m.M33);
        var roll = isVertical ? 0f : MathF.Atan2(m.M12, m.M22);
        // Wrapping makes a pitch of 30 degrees upward read as 330, not -30.
        return new Vector3(Wrap(pitch), Wrap(yaw), Wrap(roll));
    }

    // A rounding error just below zero must read as 0, not as 360.
    static float Wrap(float radians) => MathF.Abs(radians) < 1e-6f ? 0f : Maths.Repeat(radians * Maths.RadiansToDegrees, 360f);
}
