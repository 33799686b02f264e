namespace ROdoz.Engine.Rendering;

/// <summary>A soft dark spot on the ground under its object, in perspective views.</summary>
public sealed class BlobShadow : Renderer
{
    const int BeneathEffects = -100;
    const float Lift = 0.03f;

    static readonly Material Spot = new(Shading.Blended, EffectTextures.Named("shadow"))
    {
        Color = Color.Hex(0x141428, 0.42f),
        Order = BeneathEffects,
    };

    public BlobShadow() => SharedMaterial = Spot;

    public float Radius { get; set; } = 0.6f;

    /// <summary>The height of the ground while the object is in the air; otherwise the spot lies at its feet.</summary>
    public float? GroundHeight { get; set; }

    protected override void Submit(CameraPass pass)
    {
        if (pass.Camera is { Orthographic: true, Backdrop: Backdrop.None })
            return;

        var transform = Matrix4x4.CreateScale(2.4f * Radius * MathF.Abs(Object.Scale.X));
        transform.Translation = Object.Position with { Y = (GroundHeight ?? Object.Position.Y) + Lift };
        pass.AddMesh(Object, Shapes.GroundQuad, SharedMaterial, transform, Color.White);
    }
}
