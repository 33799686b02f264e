namespace ROdoz.Engine.Rendering;

/// <summary>Unlit, two-sided quads of one texture, drawn in one call: widgets, particles, lines and shadows.</summary>
public sealed class QuadBatch
{
    /// <summary>Four for each quad, in order around it.</summary>
    public List<QuadVertex> Vertices { get; } = [];

    public Texture? Texture { get; set; }

    public Shading Shading { get; set; } = Shading.Blended;

    /// <summary>From the space of the vertices to the world.</summary>
    public Matrix4x4 Transform { get; set; } = Matrix4x4.Identity;

    /// <summary>Multiplies the colour of every vertex.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>What is shown of the x-y plane of the vertices; none shows all.</summary>
    public Rect? Clip { get; set; }

    /// <summary>The widths over which the picture fades out toward the edges of <see cref="Clip"/>.</summary>
    public Vector2 ClipSoftness { get; set; }

    /// <summary>For widgets, their panel's object: models below it are drawn right after its batches.</summary>
    public SceneObject? Owner { get; set; }

    /// <summary>Adds a quad around a centre, from its half width and half height, showing the whole texture.</summary>
    public void Add(Vector3 center, Vector3 right, Vector3 up, uint color)
    {
        Vertices.Add(new(center - right - up, new(0f, 1f), color));
        Vertices.Add(new(center - right + up, new(0f, 0f), color));
        Vertices.Add(new(center + right + up, new(1f, 0f), color));
        Vertices.Add(new(center + right - up, new(1f, 1f), color));
    }
}
