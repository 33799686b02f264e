/*
 * Lays out a strip from template parts: two side bars, each with a cap and a stretched piece, and
 * a blur between them that carries the sweep. Set clamps the sizes, makes the parts on first use,
 * places them by Layout and restarts the sweep, which OnUpdate then advances. Cleanup destroys the
 * parts, and the next Set makes them anew.
 */
namespace ROdoz.Game.Battle;

/// <summary>A straight strip between two bars, with a sweep that runs along it. It starts half a width behind its origin.</summary>
public sealed class ROdozRectangleIndicator : ROdozAreaIndicator
{
    const float LeastWidth = 1f;
    const float MostWidth = 100f;
    const float LeastLength = 2f;
    const float MostLength = 100f;
    const float MostRatio = 4f;
    const float AnimSpeed = 2f;

    static SceneObject? _template;

    SceneObject? _go;
    SceneObject? _barLeft;
    SceneObject? _barRight;
    SceneObject? _barLeft1;
    SceneObject? _barRight1;
    SceneObject? _blur;
    Material? _blurMat;
    Material? _barMat;
    float _time;
    /// <summary>
    /// Holds the clamped length-to-width ratio from Layout, not the strip's length; 0 until the
    /// first Set.
    /// </summary>
    float _length;

    public float width
    {
        get => sizeValue1;
        set => sizeValue1 = Maths.Clamp(value, LeastWidth, MostWidth);
    }

    public float length
    {
        get => sizeValue2;
        set => sizeValue2 = Maths.Clamp(value, LeastLength, MostLength);
    }

    /// <summary>Where the parts go for a width and a length, as the strip lays them out.</summary>
    public static (float zb, float k, float a, float m, float blurZ, float ratio) Layout(float w, float l)
    {
        // For width 2 and length 10, k is 2, zb 1, a 1.5, m 4, blurZ 4 and the ratio 5 is cut to
        // 4. The blur, centred at 4 and 10 long, then runs from -1 to 9, half a width behind the
        // origin. Sizes are not clamped here, and k divides, so both must be above zero.
        var k = MathF.Min(l * 0.5f, w);
        return (
            MathF.Max(0f, (MathF.Min(l, 2f * w) - w) * 0.5f),
            k,
            MathF.Max(0f, (l * 0.5f - w) / k),
            MathF.Max(1f, (l - w) / k),
            w < l ? MathF.Max(0f, (l - w) * 0.5f) : 0f,
            Maths.Clamp(l / w, 1f, MostRatio));
    }

    public override void Set(float newSize1, float newSize2)
    {
        (width, length) = (newSize1, newSize2);
        SetUpTemplate();
        // Read back after the setters have clamped them: sizes of 0 and 0 become 1 and 2.
        var (w, l) = (width, length);
        var (zb, k, a, m, blurZ, ratio) = Layout(w, l);
        if (_barLeft != null)
            (_barLeft.LocalPosition, _barLeft.LocalScale) = (new Vector3(-0.5f * w, 0f, zb), new Vector3(k, 1f, k));
        if (_barRight != null)
            (_barRight.LocalPosition, _barRight.LocalScale) = (new Vector3(0.5f * w, 0f, zb), new Vector3(k, 1f, k));
        foreach (var stretch in new[] { _barLeft1, _barRight1 })
        {
            // Position and scale are in the bar's own space, which k scales: in the 2 by 10 case
            // the centre lies at 1 + 2 * 2 = 5 and the piece is scaled to 4 * 2 = 8.
            if (stretch != null)
                (stretch.LocalPosition, stretch.LocalScale) = (stretch.LocalPosition with { Z = a + 0.5f }, new Vector3(1f, 1f, m));
        }

        if (_blur != null)
            (_blur.LocalPosition, _blur.LocalScale) = (new Vector3(0f, 0f, blurZ), new Vector3(w, 1f, l));

        (_length, _time) = (ratio, 0f);
        _barMat?.SetNumber(IndicatorArt.LengthProperty, _length);
        _blurMat?.TextureScale = new Vector2(1f, _length);
    }

    protected override void ApplyColor()
    {
        _blurMat?.Color = color;
        _barMat?.Color = color;
    }

    protected override void Cleanup()
    {
        base.Cleanup();
        (_barMat, _blurMat) = (null, null);
        if (_go == null)
            return;

        _go.Destroy();
        (_go, _barLeft, _barRight, _barLeft1, _barRight1, _blur) = (null, null, null, null, null, null);
    }

    protected override void OnUpdate()
    {
        // Before the first Set the ratio is 0, and the remainder below would be NaN.
        if (_length <= 0f)
            return;

        // The sweep wraps at twice the ratio: at ratio 4 it runs to 8, which takes 4 seconds.
        _time = (_time + AnimSpeed * Time.CappedDelta) % (2f * _length);
        if (_blurMat == null)
            return;

        _blurMat.SetNumber(IndicatorArt.AnimTimeProperty, _time);
        IndicatorArt.ScrollSweep(_blurMat, _time, _length);
    }

    void SetUpTemplate()
    {
        if (_go != null)
            return;

        _go = Instantiate(_template = IndicatorArt.Kept(_template, IndicatorArt.Straight));
        if (_go == null)
            return;

        (_barLeft, _barLeft1) = SetUpBar("bar_left");
        (_barRight, _barRight1) = SetUpBar("bar_right");
        _blur = _go.Find("blur");
        _blurMat = OwnMaterial(_blur?.Get<MeshRenderer>());
    }

    (SceneObject? Bar, SceneObject? Stretch) SetUpBar(string name)
    {
        var bar = _go!.Find(name);
        if (bar == null)
            return (null, null);

        var cap = bar.Find("bar_0")?.Get<MeshRenderer>();
        // Both bars share one copy, taken from the first cap found, so a single tint reaches all
        // their pieces and the template's material stays untouched.
        _barMat ??= cap?.SharedMaterial.Copy();
        var stretch = bar.Find("bar_1");
        foreach (var part in new[] { cap, stretch?.Get<MeshRenderer>() })
            part?.SharedMaterial = _barMat ?? part.SharedMaterial;
        return (bar, stretch);
    }
}
