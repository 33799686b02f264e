namespace ROdoz.Engine.Rendering;

/// <summary>The haze that perspective cameras lay over distant solids.</summary>
public static class Fog
{
    public static bool Enabled { get; set; }

    public static FogMode Mode { get; set; } = FogMode.Linear;

    public static Color Color { get; set; } = Color.Gray;

    /// <summary>For the exponential modes.</summary>
    public static float Density { get; set; } = 0.01f;

    /// <summary>Where linear fog begins.</summary>
    public static float Start { get; set; }

    /// <summary>Where linear fog hides everything.</summary>
    public static float End { get; set; } = 300f;
}
