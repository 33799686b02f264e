/*
 * Draws a disc or ring through a shader on a quad, in one of three modes: steady, pulsing, or
 * waves over the whole field. GenerateMesh makes the quad, writes the mode and sizes into the
 * material and, when showsAxis is set, builds the pointer. OnUpdate then animates the opacity and
 * hands it to ApplyColor, which tints the disc and the pointer. GenerateMesh reads type and
 * showsAxis, so set both before the mesh is built.
 */
namespace ROdoz.Game.Battle;

/// <summary>A disc or ring of a radius and an inner radius, optionally with a pointer.</summary>
public sealed class ROdozCircleIndicator : ROdozAreaIndicator
{
    public const float WholeFieldRadius = 80f;
    public const float AxisShare = 0.86f;

    const float AxisLift = 0.025f;
    const float PulseSpeed = 1.87f;
    const float WavePeriod = 0.5f;
    const float WaveSpeed = 10f;
    const float WaveRange = 5f;
    const float AxisTurn = 180f;

    MeshRenderer? _axisMeshRenderer;
    Material? _matAxis;
    Mesh? _meshAxis;
    float _circleAlpha = 1f;
    float _circleAlphaTime;
    float _allScale1;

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

        base.GenerateMesh();
        var r = radius;
        ShowMesh(IndicatorMeshes.Quad(r));
        if (_mat!.Texture == null)
        {
            _mat.Texture = IndicatorArt.Round;
            if (_mat.Has(IndicatorArt.SecondTexture))
                _mat.SetTexture(IndicatorArt.SecondTexture, IndicatorArt.Round);
        }

        _mat.SetNumber(IndicatorArt.TypeProperty, type == Type.All ? IndicatorArt.TypeWholeField : IndicatorArt.TypeDisc);
        // A ring's ratio is outer over inner, so radius 4 with a hole of 2 gives 2. Without a hole
        // the division would give infinity, so 0 is passed instead.
        _mat.SetNumber(IndicatorArt.RatioProperty, sizeValue2 == 0f ? 0f : sizeValue1 / sizeValue2);
        IndicatorArt.Shade(_mat);
        if (showsAxis)
        {
            BuildAxis(r);
            // A pointer material made just now has no tint until this call.
            ApplyColor();
        }

        // Runs without showsAxis too, so that a pointer left from an earlier build is hidden.
        _axisMeshRenderer?.Enabled = showsAxis;
    }

    protected override void ApplyColor()
    {
        // Only the default type keeps the colour's own alpha; the others use the animated one. An
        // alpha of 0.5 becomes 0.43 beside a pointer.
        var alpha = (type == Type.Default ? _color.A : _circleAlpha) * (showsAxis ? AxisShare : 1f);
        _mat?.Color = _color.WithAlpha(alpha);
        _matAxis?.Color = _color;
    }

    protected override void Cleanup()
    {
        base.Cleanup();
        (_matAxis, _meshAxis) = (null, null);
    }

    protected override void OnUpdate()
    {
        switch (type)
        {
            case Type.Single:
                // The cosine is mapped to 0.5 to 1, starting at 1 for time 0 and repeating every 2
                // / 1.87, about 1.07 seconds.
                _circleAlpha = (MathF.Cos(_circleAlphaTime * 3.1415927f * PulseSpeed) + 1f) * 0.5f + 0.5f;
                ApplyColor();
                _circleAlphaTime += Time.UnscaledDelta;
                break;

            case Type.All:
                // The time wraps at 0.5, so alpha sinks from 0.5 to about 0.375 and jumps back as
                // the wave scale wraps at 5.
                _circleAlpha = _circleAlphaTime * -0.25f + 0.5f;
                _allScale1 = (_allScale1 + Time.UnscaledDelta * WaveSpeed) % WaveRange;
                _mat?.SetNumber(IndicatorArt.ScaleProperty, _allScale1);
                if (_mat != null)
                    IndicatorArt.Shade(_mat);
                ApplyColor();
                _circleAlphaTime = (_circleAlphaTime + Time.UnscaledDelta) % WavePeriod;
                break;

            default:
                // A pulse that follows starts from full alpha.
                _circleAlphaTime = 0f;
                if (showsAxis && rotateAxis && _axisMeshRenderer != null)
                    _axisMeshRenderer.Object.Rotate(new Vector3(0f, Time.Delta * AxisTurn, 0f));
                break;
        }
    }

    void BuildAxis(float r)
    {
        if (_axisMeshRenderer == null)
            _axisMeshRenderer = Part(Object, "axis", new Vector3(0f, AxisLift, 0f));
        // Cleanup drops the material but keeps the renderer, so a fresh material must be assigned
        // to it here.
        if (_matAxis == null)
        {
            _matAxis = new Material(IndicatorShader, IndicatorArt.Pointer);
            _axisMeshRenderer.SharedMaterial = _matAxis;
        }

        // Radius 4 gives w = 1 and a bar from 3.1 to 4.3, across the rim; from radius 7 on, w
        // stays 1.75.
        var w = MathF.Min(1.75f, 0.25f * r);
        _meshAxis = IndicatorMeshes.PointerBar(0.5f * w, -0.6f * w, 0.6f * w, r - 0.9f * w, r + 0.3f * w);
        _axisMeshRenderer.Mesh = _meshAxis;
        _axisMeshRenderer.Object.LocalRotation = Quaternion.Identity;
    }
}
