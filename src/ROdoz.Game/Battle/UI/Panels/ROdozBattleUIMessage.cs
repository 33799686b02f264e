namespace ROdoz.Game.Battle;

/// <summary>One alert, which fades in, swells and fades out by itself, in real time.</summary>
public class ROdozBattleUIMessage : Component
{
    const float ShortestStay = 3f;
    const float LongestStay = 10f;
    const float ChangeSeconds = 0.5f;
    const float SwollenScale = 1.5f;
    const float EmphasisDelay = 0.1f;

    public Widget container = null!;
    public Label label = null!;
    public Curve labelScaleCurve = Curve.Rising;
    public Curve labelAlphaCurve = Curve.Rising;
    public Curve labelHideCurve = Curve.Falling;
    public Action? onHide;

    Tween? _fade;
    Tween? _scale;

    public bool isShowing { get; private set; }

    /// <summary>The font size is left to the label's own.</summary>
    public void Show(string text, float fontSize, float duration)
    {
        // The message's own object is what the grid lays out, so it is shown and hidden with the container.
        (Object.Active, container.Object.Active, label.Text, isShowing) = (true, true, text, true);
        (container.Alpha, container.Object.LocalScale) = (0f, Vector3.One);
        Replace(ref _fade, Tween.Value(0f, 1f, Maths.Clamp(duration, ShortestStay, LongestStay), t => container.Alpha = labelAlphaCurve.Evaluate(t)))
            .Then(() => Hide(animate: true, dequeue: false));
        Replace(ref _scale, Tween.Value(0f, 1f, ChangeSeconds, t => SetScale(Maths.Lerp(1f, SwollenScale, labelScaleCurve.Evaluate(t)))))
            .Delay(EmphasisDelay);
    }

    /// <summary>An alert that a newer one pushes out (<paramref name="dequeue"/>) also shrinks.</summary>
    public void Hide(bool animate, bool dequeue)
    {
        if (!animate)
        {
            Finish();
            return;
        }

        // The container's one alpha tween keeps the curve that the showing gave it.
        var from = container.Alpha;
        Replace(ref _fade, Tween.Value(0f, 1f, ChangeSeconds, t => container.Alpha = Maths.Lerp(from, 0f, labelAlphaCurve.Evaluate(t))))
            .Then(Finish);
        if (dequeue)
            Replace(ref _scale, Tween.Value(0f, 1f, ChangeSeconds, t => SetScale(labelHideCurve.Evaluate(t))));
    }

    Tween Replace(ref Tween? running, Tween next)
    {
        running?.Remove();
        return running = next.InRealTime().OwnedBy(this);
    }

    void SetScale(float scale) => container.Object.LocalScale = new Vector3(scale);

    void Finish()
    {
        _fade?.Remove();
        (container.Object.Active, Object.Active) = (false, false);
        onHide?.Invoke();
        isShowing = false;
    }
}
