namespace ROdoz.Game.Battle;

/// <summary>A disc or ring of a radius and an inner radius, optionally with a pointer.</summary>
public sealed class ROdozCircleIndicator : ROdozAreaIndicator
{
    const float WholeFieldRadius = 80f;

    MeshRenderer? _disc;
    MeshRenderer? _axis;
    float _circleAlpha = 1f;
    float _circleAlphaTime;

    public enum Type
    {
        Default,

        /// <summary>A pulsing mark under one target.</summary>
        Single,

        /// <summary>Waves over the whole field.</summary>
        All,
    }

    public Type type { get; set; }

    public bool showsAxis { get; set; }

    public bool rotateAxis { get; set; }

    public float radius => sizeValue1;

    public float innerRadius => sizeValue2;

    protected override void GenerateMesh()
    {
        if (type == Type.All)
            (sizeValue1, sizeValue2) = (WholeFieldRadius, 0f);

        _disc = Part("circle", Shapes.GroundQuad, IndicatorArt.Disc(innerRadius / MathF.Max(0.001f, radius)));
        _disc.Object.LocalScale = new Vector3(2f * radius);

        var w = MathF.Min(1.75f, 0.25f * radius);
        _axis = Part(
            "axis", IndicatorMeshes.PointerBar(0.5f * w, -0.6f * w, 0.6f * w, radius - 0.9f * w, radius + 0.3f * w), IndicatorArt.Pointer);
        (_axis.Enabled, _axis.Object.LocalRotation) = (showsAxis, Quaternion.Identity);
    }

    protected override void ApplyColor()
    {
        _disc?.Material.Color = color.WithAlpha((type == Type.Default ? color.A : _circleAlpha) * (showsAxis ? 0.86f : 1f));
        _axis?.Material.Color = color;
    }

    protected override void OnUpdate()
    {
        switch (type)
        {
            case Type.Single:
                _circleAlpha = MathF.Cos(_circleAlphaTime * MathF.PI * 1.87f) * 0.5f + 1f;
                _circleAlphaTime += Time.UnscaledDelta;
                break;

            case Type.All:
                _circleAlpha = 0.5f - 0.25f * _circleAlphaTime;
                _disc?.Object.LocalScale = new Vector3(2f * radius * Maths.Lerp(0.05f, 1f, _circleAlphaTime * 2f));
                _circleAlphaTime = (_circleAlphaTime + Time.UnscaledDelta) % 0.5f;
                break;

            default:
                if (rotateAxis)
                    _axis?.Object.Rotate(Vector3.UnitY * 180f * Time.Delta);
                return;
        }

        ApplyColor();
    }
}
