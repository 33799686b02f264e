/*
 * Drives a repeating scale pulse through a list of step methods that OnEnabled rebuilds on each
 * activation. OnUpdate works through a copy of that list once a frame, and the steps share
 * speedValue as their clock, which Pulse advances before later steps read it. Steps join or leave
 * the sequence by editing uDel.
 */
namespace ROdoz.FX;

/// <summary>Pulses its object's scale along a curve, and can fade the object out once.</summary>
public class BlinkScaleScript : Component
{
    const float FadeCheckPoint = 0.5f;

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
    float value;
    float fadeColorValue;
    Color changeColor;

    /// <summary>The steps of a frame, in order; a change made by a step counts from the next frame.</summary>
    readonly List<Action> uDel = [];
    readonly List<Action> _running = [];

    SceneObject thisT => Object;

    Material thisMat => Object.Require<Renderer>().Material;

    protected override void OnEnabled()
    {
        uDel.Clear();
        uDel.AddRange([Nothing, Pulse]);
        if (isJustOneTime)
            uDel.Add(OneTime);
        if (isJustOneTime && isFadeMat)
            uDel.AddRange([Fade, FadeCheck]);

        (speedValue, fadeColorValue) = (0f, 0f);
        // Clear serves as the mark for an unset tint. Once read from the material the colour is
        // kept, so a later activation starts from it instead of reading the material again.
        if (tintColor == Color.Clear)
            tintColor = thisMat.GetColor(Material.TintColor);
    }

    protected override void OnUpdate()
    {
        _running.Clear();
        // Steps edit uDel while they run, and changing a list inside its own foreach throws, so
        // the loop walks this copy.
        _running.AddRange(uDel);
        foreach (var step in _running)
            step();
    }

    static void Nothing()
    {
    }

    void Pulse()
    {
        speedValue += Time.Delta * blinkSpeed;
        // The remainder wraps the clock into 0 to 1: a speedValue of 2.25 reads the curve at 0.25,
        // and blinkScale multiplies the result.
        value = aCurve.Evaluate(speedValue % 1f) * blinkScale;
        thisT.LocalScale = new Vector3(value);
    }

    void OneTime()
    {
        if (speedValue < 1f)
            return;

        thisT.LocalScale = new Vector3(blinkScale);
        (fadeColorValue, speedValue) = (0f, 0f);
        uDel.Remove(OneTime);
    }

    void Fade()
    {
        changeColor = Color.Lerp(tintColor, fadeColor, alphaCurve.Evaluate(fadeColorValue));
        thisMat.SetColor(Material.TintColor, changeColor);
        if (fadeColorValue < 1f)
        {
            fadeColorValue += Time.Delta * blinkSpeed * 2f;
            return;
        }

        uDel.Remove(Pulse);
        uDel.Remove(FadeCheck);
        uDel.Remove(Fade);
    }

    void FadeCheck()
    {
        if (speedValue == FadeCheckPoint)
            uDel.Add(Fade);
    }
}
