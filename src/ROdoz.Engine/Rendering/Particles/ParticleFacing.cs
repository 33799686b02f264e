namespace ROdoz.Engine.Rendering;

/// <summary>How a particle's quad is turned.</summary>
public enum ParticleFacing
{
    Camera,

    /// <summary>It lies in the emitter's ground plane.</summary>
    Flat,

    /// <summary>It stands on its foot and turns about the vertical.</summary>
    Upright,

    /// <summary>It is drawn out along its velocity.</summary>
    Stretch,
}
