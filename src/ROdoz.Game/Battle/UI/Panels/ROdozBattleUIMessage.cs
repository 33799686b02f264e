namespace ROdoz.Game.Battle;

/// <summary>One alert, which fades in, swells and fades out by itself, in real time.</summary>
public class ROdozBattleUIMessage : Component
{
    const float ShortestStay = 3f;
    const float LongestStay = 10f;
    const float ChangeSeconds = 0.5f;
    const float SwollenScale = 1.5f;

    public Widget container = null!;
    public Label label = null!;
    public Curve labelScaleCurve = Curve.Rising;
    public Curve labelAlphaCurve = Curve.Rising;
    public Curve labelHideCurve = Curve.Falling;
    public Action? onHide;

    Tween? _fade;
    Tween? _scale;

    public bool isShowing { get; private set; }

    public void Show(string text, float duration)
    {
        (Object.Active, isShowing, label.Text, container.Alpha) = (true, true, text, 0f);
        container.Object.LocalScale = Vector3.One;
        Replace(ref _fade,
            Tween.Value(0f, 1f, Maths.Clamp(duration, ShortestStay, LongestStay), t => container.Alpha = labelAlphaCurve.Evaluate(t)))
            .Then(() => Hide(animate: true, dequeue: false));
        Replace(ref _scale, Tween.Value(0f, 1f, ChangeSeconds, t => SetScale(Maths.Lerp(1f, SwollenScale, labelScaleCurve.Evaluate(t)))))
            .Delay(0.1f);
    }

    /// <summary>An alert that a newer one pushes out (<paramref name="dequeue"/>) also shrinks.</summary>
    public void Hide(bool animate, bool dequeue)
    {
        if (!animate)
        {
            Finish();
            return;
        }

        Replace(ref _fade, Tween.Value(container.Alpha, 0f, ChangeSeconds, alpha => container.Alpha = alpha)).Then(Finish);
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
        Object.Active = false;
        onHide?.Invoke();
        isShowing = false;
    }
}
