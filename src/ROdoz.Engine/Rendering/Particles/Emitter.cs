namespace ROdoz.Engine.Rendering;

/// <summary>The recipe of a particle system. Times are seconds, lengths are in the emitter's space and angles are degrees.</summary>
public sealed record Emitter
{
    public float Duration { get; init; } = 1f;

    public bool Loop { get; init; }

    public float Delay { get; init; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; init; }

    /// <summary>Particles at the start of each cycle.</summary>
    public int Burst { get; init; }

    public float RatePerMetre { get; init; }

    public int Max { get; init; } = 200;

    public Interval Life { get; init; } = 1f;

    public Interval Speed { get; init; }

    public Interval Size { get; init; } = 1f;

    public Interval Angle { get; init; }

    /// <summary>Degrees a second about a particle's own axis.</summary>
    public Interval Turn { get; init; }

    public EmitterShape Shape { get; init; }

    public float Radius { get; init; }

    /// <summary>The half-angle of a cone.</summary>
    public float Cone { get; init; } = 25f;

    public Vector3 Box { get; init; } = Vector3.One;

    public float Gravity { get; init; }

    public float Drag { get; init; }

    /// <summary>Degrees a second about the emitter's vertical.</summary>
    public float Orbit { get; init; }

    /// <summary>Particles stay behind when the emitter moves.</summary>
    public bool World { get; init; }

    /// <summary>Spread evenly over a particle's life.</summary>
    public Color[] Colors { get; init; } = [Color.White, Color.White.WithAlpha(0f)];

    /// <summary>Factors of the size, spread evenly over a particle's life.</summary>
    public float[] Sizes { get; init; } = [1f];

    /// <summary>Height over width.</summary>
    public float Aspect { get; init; } = 1f;

    public string Texture { get; init; } = "glow";

    /// <summary>"add", "alpha" or, for meshes, "solid".</summary>
    public string Blend { get; init; } = "add";

    public ParticleFacing Facing { get; init; }

    /// <summary>The length that a stretched particle gains for each unit of speed.</summary>
    public float Stretch { get; init; } = 0.1f;

    /// <summary>The name of a shape to draw in place of each quad.</summary>
    public string Mesh { get; init; } = "";

    /// <summary>A place of birth and a direction of flight.</summary>
    internal (Vector3 Position, Vector3 Direction) DrawStart()
    {
        var (sin, cos) = MathF.SinCos(Between(0f, MathF.Tau));
        var outward = new Vector3(cos, 0f, sin);
        var inDisc = outward * Radius * MathF.Sqrt(Between(0f, 1f));
        return Shape switch
        {
            EmitterShape.Sphere => OnSurface(Tilted(outward, lowest: -1f)),
            EmitterShape.Hemisphere => OnSurface(Tilted(outward, lowest: 0f)),
            EmitterShape.Cone => (inDisc, Tilted(outward, MathF.Cos(Cone * Maths.DegreesToRadians))),
            EmitterShape.Circle => OnSurface(outward),
            EmitterShape.Disc => (inDisc, Vector3.UnitY),
            EmitterShape.Box => (Box * new Vector3(Between(-0.5f, 0.5f), Between(-0.5f, 0.5f), Between(-0.5f, 0.5f)), Vector3.UnitY),
            _ => (Vector3.Zero, Vector3.UnitY),
        };
    }

    static float Between(float min, float max) => new Interval(min, max).Draw();

    static Vector3 Tilted(Vector3 outward, float lowest)
    {
        var height = Between(lowest, 1f);
        return outward * MathF.Sqrt(1f - height * height) + Vector3.UnitY * height;
    }

    (Vector3, Vector3) OnSurface(Vector3 direction) => (direction * Radius, direction);
}
