namespace ROdoz.Engine.Widgets;

/// <summary>Texts that pop up at the object, rise and fade. A <see cref="WorldAnchor"/> keeps them over something in the world.</summary>
public sealed class FloatingText : Component
{
    const float PopSeconds = 0.18f;
    const float PopScale = 1.6f;
    const float FadeSeconds = 0.35f;
    const int ClearanceSamples = 12;

    readonly List<Floater> _floaters = [];
    readonly Stack<Label> _spare = [];
    readonly List<(float Bottom, float Top)> _barred = [];

    public int FontSize { get; set; } = 26;

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>
    /// How far from the object, either way, a text may begin. Without scatter, texts that come together stand in lines, also above
    /// those of such siblings close by, as over units that stand together.
    /// </summary>
    public Vector2 Scatter { get; set; }

    public float Rise { get; set; } = 60f;

    public float Seconds { get; set; } = 0.9f;

    float Outline => MathF.Max(1.5f, MathF.Round(FontSize / 12f));

    /// <summary>How far apart texts in a line stand: far enough that their outlines do not touch.</summary>
    float Line => FontSize + 2f * Outline;

    /// <summary>Shows a text, which stays for some more seconds before it fades.</summary>
    public Label Add(string text, Color color, float stay = 0f)
    {
        var label = _spare.TryPop(out var spare)
            ? spare
            : new SceneObject("Text", Object).Add(new Label { Fit = TextFit.Grow, Bold = true });
        (label.Text, label.Color, label.FontSize, label.Gradient) = (text, color, FontSize, null);
        (label.OutlineColor, label.OutlineWidth) = (OutlineColor, Outline);
        (label.Object.Active, label.Object.SiblingIndex) = (true, int.MaxValue);

        var start = Scatter * new Vector2(Chance.Range(-1f, 1f), Chance.Range(-1f, 1f));
        var width = label.TextSize.X;
        if (Scatter == Vector2.Zero)
            start.Y = ClearOfShown(Seconds + stay, width);

        _floaters.Add(new Floater(label, start, Time.Now, Seconds + stay, width));
        Place(_floaters[^1]);
        return label;
    }

    protected override void OnUpdate()
    {
        for (var i = _floaters.Count - 1; i >= 0; i--)
        {
            Place(_floaters[i]);
            if (Time.Now - _floaters[i].Birth < _floaters[i].Life)
                continue;

            Retire(_floaters[i]);
            _floaters.RemoveAt(i);
        }
    }

    /// <summary>
    /// The lowest start from which a new text of that life stays a line clear of each text still showing, for as long as both show:
    /// its own, and those of a sibling without scatter that stand across the same columns. Texts slow down as they rise, so one
    /// that came a little earlier would otherwise be caught up with. A text may start under one that has risen far enough.
    /// </summary>
    float ClearOfShown(float life, float width)
    {
        _barred.Clear();
        foreach (var shown in _floaters)
            Bar(shown, 0f, Rise, life);

        if (Object.Parent is { } parent)
        {
            var scale = Object.LocalScale.XY();
            foreach (var sibling in parent.Children)
            {
                if (sibling == Object || !sibling.ActiveInHierarchy || sibling.Get<FloatingText>() is not { } other
                    || other.Scatter != Vector2.Zero)
                    continue;

                var apart = (sibling.LocalPosition - Object.LocalPosition).XY() / scale;
                foreach (var shown in other._floaters)
                {
                    if (MathF.Abs(apart.X + shown.Start.X) < (width + shown.Width) / 2f)
                        Bar(shown, apart.Y, other.Rise, life);
                }
            }
        }

        // The lowest of the ground and the tops of the bands that no other band covers; the highest top is always free.
        var lowest = IsFree(0f) ? 0f : float.PositiveInfinity;
        foreach (var (_, top) in _barred)
        {
            if (top >= 0f && top < lowest && IsFree(top))
                lowest = top;
        }

        return lowest;
    }

    /// <summary>Bars the starts from which a new text of that life would come within a line of a shown one, so far above.</summary>
    void Bar(Floater shown, float above, float rise, float life)
    {
        var (age, low, high) = (Time.Now - shown.Birth, float.PositiveInfinity, float.NegativeInfinity);
        var together = MathF.Min(shown.Life - age, life);
        for (var i = 0; i <= ClearanceSamples; i++)
        {
            var later = together * i / ClearanceSamples;
            var gap = shown.Start.Y + above + rise * Ease.SineOut.Apply(Maths.Clamp01((age + later) / shown.Life)) - Risen(later, life);
            (low, high) = (MathF.Min(low, gap), MathF.Max(high, gap));
        }

        _barred.Add((low - Line, high + Line));
    }

    bool IsFree(float start)
    {
        foreach (var (bottom, top) in _barred)
        {
            if (bottom < start - 0.01f && start + 0.01f < top)
                return false;
        }

        return true;
    }

    float Risen(float age, float life) => Rise * Ease.SineOut.Apply(Maths.Clamp01(age / life));

    void Place(Floater floater)
    {
        var (age, label) = (Time.Now - floater.Birth, floater.Label);
        label.Object.LocalPosition = (floater.Start + Vector2.UnitY * Risen(age, floater.Life)).WithZ();
        label.Object.LocalScale = new Vector3(Maths.Lerp(PopScale, 1f, age / PopSeconds));
        label.Alpha = Maths.Clamp01((floater.Life - age) / FadeSeconds);
    }

    void Retire(Floater floater)
    {
        floater.Label.Object.Active = false;
        _spare.Push(floater.Label);
    }

    readonly record struct Floater(Label Label, Vector2 Start, float Birth, float Life, float Width);
}
