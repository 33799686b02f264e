namespace ROdoz.FX;

/// <summary>Pulses its object's scale along a curve, and can fade the object out once.</summary>
public class BlinkScaleScript : Component
{
    public Curve aCurve = Curve.Rising;
    public Curve alphaCurve = Curve.Rising;
    public float blinkSpeed = 1f;
    public float blinkScale = 1f;

    /// <summary>Left clear, it is taken from the material.</summary>
    public Color tintColor;
    public Color fadeColor;
    public bool isJustOneTime;
    public bool isFadeMat;

    float speedValue;
    float fadeColorValue;
    bool _pulses;
    bool _awaitsFirstCycle;

    Material thisMat => Object.Require<Renderer>().Material;

    protected override void OnEnabled()
    {
        (speedValue, fadeColorValue, _pulses, _awaitsFirstCycle) = (0f, 0f, true, isJustOneTime);
        if (tintColor == Color.Clear)
            tintColor = thisMat.GetColor(Material.TintColor);
    }

    protected override void OnUpdate()
    {
        if (!_pulses)
            return;

        speedValue += Time.Delta * blinkSpeed;
        Object.LocalScale = new Vector3(aCurve.Evaluate(speedValue % 1f) * blinkScale);
        if (_awaitsFirstCycle && speedValue >= 1f)
            (Object.LocalScale, speedValue, fadeColorValue, _awaitsFirstCycle) = (new Vector3(blinkScale), 0f, 0f, false);
        if (isJustOneTime && isFadeMat)
            Fade();
    }

    void Fade()
    {
        thisMat.SetColor(Material.TintColor, Color.Lerp(tintColor, fadeColor, alphaCurve.Evaluate(fadeColorValue)));
        _pulses = fadeColorValue < 1f;
        fadeColorValue += Time.Delta * blinkSpeed * 2f;
    }
}
