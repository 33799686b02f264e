/*
 * Shows a disc or ring by scaling an instance of a template that is held in a static field. Set
 * makes the instance on its first call and then sizes it; until then ApplyColor and OnUpdate find
 * nothing to work on. Cleanup destroys the instance and drops its parts, so the next Set builds
 * them again.
 */
namespace ROdoz.Game.Battle;

/// <summary>A disc or ring from a template, with an inner rune that may turn.</summary>
public sealed class ROdozCircleIndicator2 : ROdozAreaIndicator
{
    const float SmallestSize = 0.001f;
    const float RuneTurn = 135f;

    static SceneObject? _template;

    SceneObject? _circle1;
    SceneObject? _circle2;
    Material? _circle1Mat;
    Material? _circle2Mat;
    SceneObject? _go;

    public bool showsAxis { get; set; }

    public bool rotateAxis { get; set; }

    public override void Set(float newSize1, float newSize2)
    {
        base.Set(newSize1, newSize2);
        SetUpTemplate();
        // The scale is a diameter: radius 3 gives 6.
        _circle1?.LocalScale = new Vector3(newSize1 * 2f);
        if (_circle1Mat == null)
            return;

        // The hole is passed as a share of the radius, 0.5 for 2 in 4. The floor keeps the divisor
        // above zero.
        _circle1Mat.SetNumber(IndicatorArt.InnerProperty, MathF.Max(SmallestSize, newSize2) / MathF.Max(SmallestSize, newSize1));
        IndicatorArt.Shade(_circle1Mat);
    }

    protected override void ApplyColor()
    {
        _circle1Mat?.Color = color;
        _circle2Mat?.Color = color;
    }

    protected override void Cleanup()
    {
        base.Cleanup();
        if (_go != null)
            _go.Destroy();
        (_go, _circle1, _circle2, _circle1Mat, _circle2Mat) = (null, null, null, null, null);
    }

    protected override void OnUpdate()
    {
        if (_circle2 == null)
            return;

        // Both flags are read at each update, so changing them needs no new Set.
        _circle2.Active = showsAxis;
        if (rotateAxis)
            _circle2.Rotate(new Vector3(0f, Time.UnscaledDelta * RuneTurn, 0f));
        else
            _circle2.LocalRotation = Quaternion.Identity;
    }

    void SetUpTemplate()
    {
        if (_go != null)
            return;

        _go = Instantiate(_template = IndicatorArt.Kept(_template, IndicatorArt.Circle));
        _circle1 = _go?.Find("circle1");
        _circle1Mat = OwnMaterial(_circle1?.Get<MeshRenderer>());
        _circle2 = _circle1?.Find("circle2");
        _circle2Mat = OwnMaterial(_circle2?.Get<MeshRenderer>());
    }
}
