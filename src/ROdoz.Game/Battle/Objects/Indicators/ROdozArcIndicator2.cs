/*
 * Draws the slice through a copy of a template; the indicator's own renderer is given no mesh
 * here. Set stores the sizes, makes the copy on first need, then hands new meshes to the renderers
 * found in it, so SetUpTemplate must run before the meshes are assigned. Cleanup destroys the copy
 * but leaves the static template for other indicators.
 */
namespace ROdoz.Game.Battle;

/// <summary>A slice of a radius and an opening angle from a template, which glows along its edges.</summary>
public sealed class ROdozArcIndicator2 : ROdozAreaIndicator
{
    public const float RAD_45 = IndicatorMeshes.RAD_45;
    public const float RAD_135 = IndicatorMeshes.RAD_135;

    const float BaseShare = 0.86f;

    static SceneObject? _template;

    MeshRenderer? _mrArc;
    MeshRenderer? _mrSide;
    Mesh? _meshArc;
    Mesh? _meshSide;
    Material? _matArc;
    Material? _matSide;
    /// <summary>
    /// Doubles as the mark that set-up has run: while it is null, as when no template loads, each
    /// Set tries again.
    /// </summary>
    SceneObject? _go;

    public override void Set(float newSize1, float newSize2)
    {
        (sizeValue1, sizeValue2) = (newSize1, newSize2);
        GenerateMesh();
        SetUpTemplate();
        _meshArc = IndicatorMeshes.ArcFan(sizeValue1, sizeValue2);
        _mrArc?.Mesh = _meshArc;
        _meshSide = IndicatorMeshes.SideFan(sizeValue1, sizeValue2);
        _mrSide?.Mesh = _meshSide;
    }

    protected override void ApplyColor()
    {
        _mat?.Color = color * BaseShare;
        _matArc?.Color = color;
        _matSide?.Color = color;
    }

    protected override void Cleanup()
    {
        base.Cleanup();
        (_mrArc, _mrSide) = (null, null);
        (_meshArc, _meshSide, _matArc, _matSide) = (null, null, null, null);
        if (_go != null)
            _go.Destroy();
        _go = null;
    }

    void SetUpTemplate()
    {
        if (_go != null)
            return;

        _go = Instantiate(_template = IndicatorArt.Kept(_template, IndicatorArt.Arc));
        var arc = _go?.Find("arc1");
        if (arc == null)
            return;

        _mrArc = arc.Get<MeshRenderer>();
        _matArc = OwnMaterial(_mrArc);
        var side = arc.Find("fan1");
        if (side == null)
            return;

        _mrSide = side.Get<MeshRenderer>();
        _matSide = OwnMaterial(_mrSide);
    }
}
