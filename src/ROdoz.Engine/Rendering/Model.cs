namespace ROdoz.Engine.Rendering;

/// <summary>The root of a model of rigid parts, which stands for the whole body.</summary>
public sealed class Model : Component
{
    /// <summary>The renderers that the model came with; a weapon put into its hand later is not among them.</summary>
    public MeshRenderer[] Parts { get; init; } = [];

    /// <summary>The box in the world around all parts in their present pose.</summary>
    public Bounds Bounds
    {
        get
        {
            Bounds? whole = null;
            foreach (var part in Parts)
            {
                if (part != null && part.Object.Active)
                    whole = whole?.Including(part.Bounds) ?? part.Bounds;
            }

            return whole ?? new Bounds(Object.Position, Vector3.Zero);
        }
    }
}
