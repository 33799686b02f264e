namespace ROdoz.Engine.Rendering;

/// <summary>One draw call: a mesh with its material, or a batch of quads.</summary>
public record struct DrawItem
{
    public Mesh? Mesh { get; init; }

    public Material? Material { get; init; }

    public Matrix4x4 Transform { get; init; }

    /// <summary>Multiplies the material's tint.</summary>
    public Color Tint { get; init; }

    public QuadBatch? Quads { get; init; }

    /// <summary>A shader of the host's that draws the mesh in place of its material's shading.</summary>
    public Shader? Shader { get; init; }

    /// <summary>Drawn over whatever is there, as widgets are.</summary>
    public bool IgnoresDepth { get; init; }

    /// <summary>Writes its depth and leaves the colours as they are.</summary>
    public bool DepthOnly { get; init; }

    /// <summary>
    /// The quad of the batch that hides the whole picture: the quads before it are left out, and it is painted over what lies behind
    /// rather than mixed with it.
    /// </summary>
    public int? CoverQuad { get; init; }

    /// <summary>The depths of earlier items are forgotten before this one is drawn.</summary>
    public bool StartsLayer { get; init; }

    /// <summary>A mesh that hides all behind it and writes its depth, so that what lies farther can be drawn after it.</summary>
    public readonly bool IsOpaqueSolid =>
        Mesh is not null && Shader is null && !DepthOnly && Material is { IsSolid: true } && Tint.A >= 1f;

    internal SceneObject? Source { get; init; }

    /// <summary>Solids come first, from near to far by their far sides; then what is see-through, by its order and from far to near.</summary>
    internal (int Order, float Distance, int Arrival) Rank { get; init; }
}
