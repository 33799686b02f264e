namespace ROdoz.Engine.Widgets;

/// <summary>An animation that lives on an object: it plays while it is enabled, and disables itself at its end.</summary>
public abstract class Tweener : Component
{
    float _waited;
    bool _isReversed;

    public enum Repetition
    {
        Once,
        Loop,
        PingPong,
    }

    public float Duration { get; set; } = 1f;

    public float Delay { get; set; }

    public Repetition Repeats { get; set; }

    public Ease Ease { get; set; } = Ease.Linear;

    /// <summary>Replaces the ease.</summary>
    public Func<float, float>? Curve { get; set; }

    /// <summary>Follows the time scale instead of real time.</summary>
    public bool UsesGameTime { get; set; }

    /// <summary>A number by which code tells the tweeners of a tree apart.</summary>
    public int Group { get; set; }

    public Action? Finished { get; set; }

    /// <summary>From 0 at the start value to 1 at the end value.</summary>
    public float Progress { get; private set; }

    /// <summary>Fades an object and all below it, from its present alpha.</summary>
    public static AlphaTweener Fade(SceneObject target, float seconds, float alpha, Action? finished = null) =>
        Begin<AlphaTweener, float>(target, seconds, alpha, finished);

    public static PositionTweener Move(SceneObject target, float seconds, Vector3 localPosition, Action? finished = null) =>
        Begin<PositionTweener, Vector3>(target, seconds, localPosition, finished);

    public static ScaleTweener Scale(SceneObject target, float seconds, Vector3 scale, Action? finished = null) =>
        Begin<ScaleTweener, Vector3>(target, seconds, scale, finished);

    public static ColorTweener Tint(SceneObject target, float seconds, Color color, Action? finished = null) =>
        Begin<ColorTweener, Color>(target, seconds, color, finished);

    /// <summary>Plays on from where it stands.</summary>
    public void Play(bool forward = true) => (_isReversed, Enabled) = (!forward, true);

    /// <summary>Goes back to where the present direction begins, without playing.</summary>
    public void Rewind()
    {
        _waited = 0f;
        Sample(_isReversed ? 1f : 0f);
    }

    /// <summary>Plays from the beginning.</summary>
    public void Restart(bool forward = true)
    {
        Play(forward);
        Rewind();
    }

    /// <summary>Stops at the end value without the finish action.</summary>
    public void SkipToEnd()
    {
        Sample(_isReversed ? 0f : 1f);
        Enabled = false;
    }

    public void Sample(float progress)
    {
        Progress = Maths.Clamp01(progress);
        Show(Curve?.Invoke(Progress) ?? Ease.Apply(Progress));
    }

    protected abstract void Show(float blend);

    protected override void OnUpdate()
    {
        var delta = UsesGameTime ? Time.Delta : Time.CappedDelta;
        _waited += delta;
        if (_waited < Delay)
            return;

        var step = Duration > 0f ? delta / Duration : 1f;
        var progress = Progress + (_isReversed ? -step : step);
        if (_isReversed ? progress > 0f : progress < 1f)
            Sample(progress);
        else
            PassEnd(progress);
    }

    // The object's one tweener of the kind is used again, with its curve and its clock.
    static TTweener Begin<TTweener, T>(SceneObject target, float seconds, T to, Action? finished)
        where TTweener : Tweener<T>, new()
    {
        var tweener = target.GetOrAdd<TTweener>();
        (tweener.From, tweener.To, tweener.Finished) = (tweener.Value, to, finished);
        (tweener.Duration, tweener.Delay, tweener.Repeats) = (seconds, 0f, Repetition.Once);
        tweener.Restart();
        if (seconds <= 0f)
        {
            tweener.Sample(1f);
            tweener.Enabled = finished is not null;
        }

        return tweener;
    }

    void PassEnd(float progress)
    {
        switch (Repeats)
        {
            case Repetition.Loop:
                Sample(Maths.Repeat(progress, 1f));
                break;
            case Repetition.PingPong:
                _isReversed = !_isReversed;
                Sample(Maths.PingPong(progress, 1f));
                break;
            default:
                SkipToEnd();
                Log.Guard(Finished);
                break;
        }
    }
}
