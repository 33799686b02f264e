/*
 * Computes gradient noise on a grid of whole-number points. Each pixel is divided by the scale,
 * and At blends the slopes of the four surrounding corners.
 */
namespace ROdoz.Game.Tools;

/// <summary>Maps of two-dimensional gradient noise, with values from 0 to 1.</summary>
public static class Noise
{
    const float LeastScale = 0.0001f;

    public static float[,] GenerateNoiseMap(int mapWith, int mapHight, float scale)
    {
        // Zero, negative and NaN scales all fail the test and become 0.0001, which keeps the
        // division below finite.
        scale = scale > 0f ? scale : LeastScale;
        var map = new float[mapWith, mapHight];
        for (var x = 0; x < mapWith; x++)
        {
            for (var y = 0; y < mapHight; y++)
                map[x, y] = At(new Vector2(x, y) / scale);
        }

        return map;
    }

    static float At(Vector2 point)
    {
        var (left, bottom) = (Maths.Floor(point.X), Maths.Floor(point.Y));
        var (across, up) = (Fade(point.X - left), Fade(point.Y - bottom));
        // A corner's slope is zero at the corner itself, so pixel (0, 0) comes out as exactly 0.5.
        var lower = Maths.Lerp(Slope(left, bottom), Slope(left + 1, bottom), across);
        var upper = Maths.Lerp(Slope(left, bottom + 1), Slope(left + 1, bottom + 1), across);

        // Gradients of length 1 give values within half the square root of 2 around zero.
        return Maths.Clamp01(0.5f + Maths.Lerp(lower, upper, up) / MathF.Sqrt(2f));

        float Slope(int x, int y) => Vector2.Dot(Gradient(x, y), point - new Vector2(x, y));
    }

    /// <summary>
    /// Gives 0, 0.5 and 1 at those same inputs and is flat at both ends, which hides the seams
    /// between cells.
    /// </summary>
    static float Fade(float t) => t * t * t * (t * (6f * t - 15f) + 10f);

    static Vector2 Gradient(int x, int y)
    {
        // The hash depends on x and y alone, so neighbouring cells agree on the corners they
        // share.
        var hash = (uint)x * 0x9E3779B1u ^ (uint)y * 0x85EBCA77u;
        hash = (hash ^ hash >> 15) * 0xC2B2AE3Du;
        var (sine, cosine) = MathF.SinCos(MathF.Tau * hash / uint.MaxValue);
        return new Vector2(cosine, sine);
    }
}
