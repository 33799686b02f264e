/*
 * Draws a line of points, which a subclass supplies through PointCount and PointAt, as a chain of
 * quads. Each Submit refills one batch from the current points and hands it to the camera's pass.
 * EdgesAt widens a point into a left and a right vertex, across both the ribbon and the view. The
 * batch is borrowed from SpareQuads at the first draw and goes back in OnDisabled.
 */
namespace ROdoz.Engine.Rendering;

/// <summary>A ribbon through points, turned toward the camera. Its texture runs along it.</summary>
public abstract class StripRenderer : Renderer
{
    // Taken when first drawn and given back when the renderer stops.
    [NotCopied]
    QuadBatch? _quads;

    protected StripRenderer() => SharedMaterial = EffectTextures.MaterialOf("band");

    public float StartWidth { get; set; } = 0.2f;

    public float EndWidth { get; set; } = 0.2f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>
    /// With fewer than two no quad is built, so EdgesAt never divides by zero.
    /// </summary>
    protected abstract int PointCount { get; }

    /// <summary>A point in the world, counted from the start.</summary>
    protected abstract Vector3 PointAt(int index);

    protected override void Submit(CameraPass pass)
    {
        var quads = _quads ??= SpareQuads.Take();
        (quads.Texture, quads.Shading, quads.Tint) = (SharedMaterial.Texture, SharedMaterial.Shading, SharedMaterial.Tint);
        quads.Vertices.Clear();
        var viewDirection = pass.Camera.Object.Forward;
        for (var i = 1; i < PointCount; i++)
        {
            // Neighbouring quads work out their common point alike, so they meet without a gap.
            var (from, to) = (EdgesAt(i - 1, viewDirection), EdgesAt(i, viewDirection));
            quads.Vertices.AddRange(from.Left, from.Right, to.Right, to.Left);
        }

        pass.AddQuads(Object, quads, SharedMaterial.Order);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        // This also empties the field, so a later draw takes a batch anew.
        SpareQuads.Give(ref _quads);
    }

    // The batch went back when the renderer stopped.
    private protected override void RewindOwnFields(Component template)
    {
        base.RewindOwnFields(template);
        // A setting added to this class must be copied here too, or it keeps its earlier value.
        var from = (StripRenderer)template;
        (StartWidth, EndWidth, StartColor, EndColor) = (from.StartWidth, from.EndWidth, from.StartColor, from.EndColor);
    }

    (QuadVertex Left, QuadVertex Right) EdgesAt(int index, Vector3 viewDirection)
    {
        // Shares go by index, not distance: of five points, the second is at 0.25 however far away
        // it lies.
        var t = index / (PointCount - 1f);
        // The direction runs from the point before to the point after, which smooths bends; an end
        // uses itself and its one neighbour.
        var along = PointAt(Math.Min(index + 1, PointCount - 1)) - PointAt(Math.Max(index - 1, 0));
        var across = Vector3.Cross(along, viewDirection).Normalized() * Maths.Lerp(StartWidth, EndWidth, t) / 2f;
        var color = Color.Lerp(StartColor, EndColor, t).ToPacked();
        return (new(PointAt(index) - across, UvAt(t, 0f), color), new(PointAt(index) + across, UvAt(t, 1f), color));
    }

    Vector2 UvAt(float along, float across) => new Vector2(along, across) * SharedMaterial.TextureScale + SharedMaterial.TextureOffset;
}
