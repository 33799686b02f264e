namespace ROdoz.Engine;

/// <summary>Masks over the 32 numbered layers of scene objects.</summary>
public static class Layers
{
    public const int All = ~0;

    public static int Mask(params ReadOnlySpan<int> layers)
    {
        var mask = 0;
        foreach (var layer in layers)
            mask |= 1 << layer;
        return mask;
    }

    public static bool Includes(int mask, int layer) => (mask & 1 << layer) != 0;
}
