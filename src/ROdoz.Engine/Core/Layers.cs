namespace ROdoz.Engine;

/// <summary>Masks over the 32 numbered layers of scene objects.</summary>
public static class Layers
{
    public const int All = ~0;

    static readonly Dictionary<string, int> Named = [];

    /// <summary>Gives a layer the name by which <see cref="NameToLayer"/> finds it.</summary>
    public static void Name(int layer, string name) => Named[name] = layer;

    /// <summary>The layer of that name; -1 when none has it.</summary>
    public static int NameToLayer(string name) => Named.GetValueOrDefault(name, -1);

    public static int Mask(params ReadOnlySpan<int> layers)
    {
        var mask = 0;
        foreach (var layer in layers)
            mask |= 1 << layer;
        return mask;
    }

    public static bool Includes(int mask, int layer) => (mask & 1 << layer) != 0;
}
