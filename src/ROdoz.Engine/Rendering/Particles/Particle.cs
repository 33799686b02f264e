namespace ROdoz.Engine.Rendering;

/// <summary>One living particle, in the world or in its emitter's space.</summary>
struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Life;
    public float Size;
    public float Angle;
    public float Turn;

    public readonly float Progress => Age / Life;
}
