/*
 * Supplies the clamping, blending, wrapping, stepping and rounding that the geometry and movement
 * code builds on. The functions keep no state. Blends go through Clamp01, and PingPong folds the
 * result of Repeat.
 */
namespace ROdoz.Engine;

/// <summary>Scalar helpers. Angles are degrees, and every blend clamps its factor to 0..1.</summary>
public static class Maths
{
    public const float DegreesToRadians = MathF.PI / 180f;
    public const float RadiansToDegrees = 180f / MathF.PI;

    public static float Clamp01(float value) => Clamp(value, 0f, 1f);

    /// <summary>Unlike <see cref="Math.Clamp(float, float, float)"/>, accepts crossed bounds.</summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    public static int Clamp(int value, int min, int max) => value < min ? min : value > max ? max : value;

    public static float Lerp(float from, float to, float t) => from + (to - from) * Clamp01(t);

    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => from + (to - from) * Clamp01(t);

    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + (to - from) * Clamp01(t);

    /// <summary>
    /// Equal ends would divide by zero, so they give 0. Descending ranges work: from 10 to 0, the
    /// value 2.5 gives 0.75.
    /// </summary>
    public static float InverseLerp(float from, float to, float value) => from == to ? 0f : Clamp01((value - from) / (to - from));

    /// <summary>
    /// Flooring rounds toward negative infinity, so negative values wrap upward: -90 with length
    /// 360 gives 270.
    /// </summary>
    public static float Repeat(float value, float length) => length <= 0f ? 0f : value - MathF.Floor(value / length) * length;

    /// <summary>
    /// Rises to the length and falls back over twice the length: 3 with length 2 gives 2 - |3 - 2|
    /// = 1.
    /// </summary>
    public static float PingPong(float value, float length) => length - MathF.Abs(Repeat(value, length * 2f) - length);

    /// <summary>
    /// Returns the target itself once within a step, so repeated calls neither overshoot nor hover
    /// around it.
    /// </summary>
    public static float MoveTowards(float from, float to, float maxStep) =>
        MathF.Abs(to - from) <= maxStep ? to : from + MathF.Sign(to - from) * maxStep;

    /// <summary>Rounds halves to the even integer.</summary>
    public static int Round(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    public static int Floor(float value) => (int)MathF.Floor(value);

    public static int Ceiling(float value) => (int)MathF.Ceiling(value);

    /// <summary>
    /// The tolerance grows with the larger magnitude, with a fixed floor for values near zero.
    /// </summary>
    public static bool Near(float a, float b) => MathF.Abs(a - b) <= MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), 1e-9f);
}
