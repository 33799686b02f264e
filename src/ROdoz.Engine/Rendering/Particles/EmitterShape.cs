namespace ROdoz.Engine.Rendering;

/// <summary>Where particles are born, and which way they fly.</summary>
public enum EmitterShape
{
    Point,
    Sphere,
    Hemisphere,
    Cone,

    /// <summary>On the rim in the ground plane, flying outward.</summary>
    Circle,

    /// <summary>Inside the rim, flying up.</summary>
    Disc,
    Box,
}
