namespace ROdoz.Engine;

/// <summary>The main thread's random numbers; a seed makes a run repeatable.</summary>
public static class Chance
{
    static Random _source = new();

    /// <summary>A number from 0 up to 1.</summary>
    public static float Value => _source.NextSingle();

    public static void Seed(int seed) => _source = new Random(seed);

    public static float Range(float from, float to) => from + (to - from) * Value;

    /// <summary>Includes the first bound and excludes the second, whichever is the larger.</summary>
    public static int Range(int from, int to) => from <= to ? _source.Next(from, to) : _source.Next(to, from) + 1;

    public static T Pick<T>(IReadOnlyList<T> items) => items[_source.Next(items.Count)];

    public static Vector3 OnSphere()
    {
        var y = Range(-1f, 1f);
        var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
        var radius = MathF.Sqrt(1f - y * y);
        return new Vector3(cos * radius, y, sin * radius);
    }

    public static Vector3 InSphere() => OnSphere() * MathF.Cbrt(Value);
}
