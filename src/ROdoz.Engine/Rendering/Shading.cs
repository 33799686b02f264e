namespace ROdoz.Engine.Rendering;

/// <summary>How a surface is lit and mixed with what lies behind it.</summary>
public enum Shading
{
    /// <summary>Solid, in two bands of light with a rim.</summary>
    Toon,

    /// <summary>Solid, in smooth light without a rim.</summary>
    Ground,

    /// <summary>Solid, in its own colour.</summary>
    Unlit,

    /// <summary>Unlit, two-sided and mixed by its alpha.</summary>
    Blended,

    /// <summary>Unlit, two-sided and added as light.</summary>
    Additive,

    /// <summary>Makes the picture transparent where the surface is opaque.</summary>
    Hole,
}
