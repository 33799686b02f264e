namespace ROdoz.Engine.Rendering;

/// <summary>The baked light of the open map. It is kept for scenes to save and restore; colours are baked into the vertices.</summary>
public static class LightMaps
{
    public static IReadOnlyList<Texture?> Current { get; set; } = [];

    /// <summary>Whether the slots pair a colour map with a directional one.</summary>
    public static LightmapsMode Mode { get; set; }
}

public enum LightmapsMode
{
    NonDirectional = 0,
    CombinedDirectional = 1,
}
