/*
 * Blends the two values nearest to t, which is clamped; the array needs at least one.
 */
namespace ROdoz.Engine.Rendering;

/// <summary>Reads values that are spread evenly from 0 to 1.</summary>
static class Ramp
{
    public static float At(float[] values, float t) => At(values, t, float.Lerp);

    public static Color At(Color[] values, float t) => At(values, t, Color.Lerp);

    static T At<T>(T[] values, float t, Func<T, T, float, T> mix)
    {
        // Three values at 0.75 give place 1.5, halfway between the last two.
        var place = Maths.Clamp01(t) * (values.Length - 1);
        var index = (int)place;
        return mix(values[index], values[Math.Min(index + 1, values.Length - 1)], place - index);
    }
}
