namespace ROdoz.Engine.Rendering;

/// <summary>How fog thickens with distance. Map settings hold these numbers.</summary>
public enum FogMode
{
    Linear = 1,
    Exponential = 2,
    ExponentialSquared = 3,
}
