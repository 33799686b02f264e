/*
 * Draws a slice from built meshes: the fan on the indicator's own renderer, two edge lines and a
 * pointer on three child renderers. The inherited Set stores the sizes and calls GenerateMesh,
 * which rebuilds the meshes but reuses the children and materials made before. A new colour only
 * runs ApplyColor over the materials.
 */
namespace ROdoz.Game.Battle;

/// <summary>A slice of a radius and an opening angle, with lines along its edges and a pointer.</summary>
public sealed class ROdozArcIndicator : ROdozAreaIndicator
{
    public const float RAD_45 = IndicatorMeshes.RAD_45;
    public const float RAD_135 = IndicatorMeshes.RAD_135;

    const float AccessoryLift = 0.035f;
    const float FanShare = 0.86f;

    readonly MeshRenderer?[] _accMeshRenderers = new MeshRenderer?[3];
    Material? _matLine;
    Material? _matAxis;
    Mesh? _meshLine;
    Mesh? _meshAxis;

    public float radius => sizeValue1;

    public float angle => sizeValue2;

    protected override void GenerateMesh()
    {
        base.GenerateMesh();
        var r = radius;
        ShowMesh(IndicatorMeshes.ArcFan(r, angle));
        _mat!.SetNumber(IndicatorArt.TypeProperty, IndicatorArt.TypeArc);
        _mat.Texture = IndicatorArt.Round;

        for (var slot = 0; slot < _accMeshRenderers.Length; slot++)
        {
            if (_accMeshRenderers[slot] != null)
                continue;

            var part = Part(Object, $"acc{slot + 1}", new Vector3(0f, AccessoryLift, 0f));
            // Both edges share one mesh whose wide side faces +X, so this child is mirrored to
            // turn that side into the slice.
            if (slot == 0)
                part.Object.LocalScale = new Vector3(-1f, 1f, 1f);
            _accMeshRenderers[slot] = part;
        }

        var (left, right, axis) = (_accMeshRenderers[0]!, _accMeshRenderers[1]!, _accMeshRenderers[2]!);
        if (_matLine == null)
        {
            _matLine = new Material(IndicatorShader, IndicatorArt.Edge);
            left.SharedMaterial = right.SharedMaterial = _matLine;
        }

        if (_matAxis == null)
        {
            _matAxis = new Material(IndicatorShader, IndicatorArt.Pointer);
            axis.SharedMaterial = _matAxis;
        }

        _meshLine = IndicatorMeshes.EdgeLine(r);
        (left.Mesh, right.Mesh) = (_meshLine, _meshLine);
        // Rotate adds to the rotation left by the last build, so each build starts from identity;
        // otherwise a second one at 60 degrees would leave this edge at 60 instead of 30.
        left.Object.LocalRotation = Quaternion.Identity;
        left.Object.Rotate(new Vector3(0f, angle * 0.5f, 0f));
        right.Object.LocalRotation = Quaternion.Identity;
        right.Object.Rotate(new Vector3(0f, angle * -0.5f, 0f));

        _meshAxis = IndicatorMeshes.PointerBar(0.2f * r, -0.325f * r, 0.225f * r, r - 0.2f * r, r + 0.3f * r);
        axis.Mesh = _meshAxis;
        axis.Object.LocalPosition = Vector3.Zero;
        // On the first build the base call ran ApplyColor before the line and pointer materials
        // existed, so they get their tint here.
        ApplyColor();
    }

    protected override void ApplyColor()
    {
        _mat?.Color = color * FanShare;
        _matLine?.Color = color;
        _matAxis?.Color = color;
    }

    protected override void Cleanup()
    {
        base.Cleanup();
        (_meshLine, _matLine, _meshAxis, _matAxis) = (null, null, null, null);
    }
}
