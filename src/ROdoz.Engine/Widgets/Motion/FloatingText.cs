namespace ROdoz.Engine.Widgets;

/// <summary>Texts that pop up at the object, rise and fade. A <see cref="WorldAnchor"/> keeps them over something in the world.</summary>
public sealed class FloatingText : Component
{
    const float PopSeconds = 0.18f;
    // Small enough that a text in its pop does not run into those that stand in the line with it or beside it.
    const float PopScale = 1.3f;
    const float FadeSeconds = 0.35f;
    const int ClearanceSamples = 12;

    readonly List<Floater> _floaters = [];
    readonly Stack<Label> _spare = [];
    readonly List<(float Bottom, float Top, bool Own)> _barred = [];

    public int FontSize { get; set; } = 26;

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>
    /// How far from the object, either way, a text may begin. Without scatter, texts that come together stand in lines, also above
    /// those of such siblings close by, as over units that stand together.
    /// </summary>
    public Vector2 Scatter { get; set; }

    /// <summary>
    /// How far aside at most a text without scatter may start, by the width of a text, when that lets it stand lower than in the
    /// line over the object, as a unit's numbers do under a flurry of blows.
    /// </summary>
    public float Aside { get; set; }

    /// <summary>
    /// Boxes of the screen's world, such as the speech bubbles over units, that a text without scatter keeps out of: it starts
    /// above those that its way up would cross.
    /// </summary>
    public Func<IEnumerable<Rect>>? Obstacles { get; set; }

    /// <summary>How high at most a text without scatter starts to keep clear of the texts of its siblings.</summary>
    public float Highest { get; set; } = float.PositiveInfinity;

    public float Rise { get; set; } = 60f;

    public float Seconds { get; set; } = 0.9f;

    float Outline => MathF.Max(1.5f, MathF.Round(FontSize / 12f));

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
        var size = label.TextSize with { Y = label.TextSize.Y - label.Block.LineHeight + FontSize };
        if (Scatter == Vector2.Zero)
            start = Clearest(Seconds + stay, size);

        _floaters.Add(new Floater(label, start, Time.Now, Seconds + stay, size, Outline));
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
    /// The lowest start over the object or, where that is lower by a good deal, a text's width to either side. In a crowd, where
    /// the texts of neighbours would push it higher than <see cref="Highest"/>, it starts no higher, clear of its own texts and
    /// in the way of as few others as it can, or else as low as its own texts let it, rather than tower over them all.
    /// </summary>
    Vector2 Clearest(float life, Vector2 size)
    {
        var step = MathF.Min(Aside, size.X + FontSize / 2f);
        var (best, crowded, fewest) = (new Vector2(0f, float.PositiveInfinity), Vector2.Zero, int.MaxValue);
        var mine = new Vector2(0f, float.PositiveInfinity);
        foreach (var across in (ReadOnlySpan<float>)[0f, -step, step])
        {
            if (across == 0f && best.Y < float.PositiveInfinity)
                break;

            var (lowest, low, crowd, own) = ClearOfShown(life, size, across);
            if (own < mine.Y - (across == 0f ? 0f : FontSize / 2f))
                mine = new Vector2(across, own);
            if (lowest < best.Y - (across == 0f ? 0f : FontSize / 2f))
                best = new Vector2(across, lowest);
            if (crowd < fewest)
                (crowded, fewest) = (new Vector2(across, low), crowd);
            if (best.Y == 0f)
                break;
        }

        return best.Y <= Highest ? best : fewest < int.MaxValue ? crowded : mine;
    }

    /// <summary>
    /// The lowest start at that distance across from which a new text of that size and life stays clear of each text still
    /// showing, for as long as both show, by the width of both outlines: its own, and those of a sibling without scatter that stand
    /// across the same columns, with a gap between them so that two numbers side by side do not read as one. Sizes, lines and
    /// scales may differ, as between the numbers of hits and the status texts of units that stand together. Texts slow down as
    /// they rise, so one that came a little earlier would otherwise be caught up with. A text may start under one that has risen
    /// far enough. Also the start no higher than <see cref="Highest"/> and clear of its own texts that meets the fewest others,
    /// and the lowest start clear of its own texts.
    /// </summary>
    (float Lowest, float Crowded, int Crowd, float Own) ClearOfShown(float life, Vector2 size, float across)
    {
        _barred.Clear();
        foreach (var shown in _floaters)
        {
            if (MathF.Abs(shown.Start.X - across) < (size.X + shown.Size.X + FontSize) / 2f)
                Bar(shown, Vector2.Zero, Vector2.One, Rise, life, size, own: true);
        }

        if (Object.Parent is { } parent)
        {
            var scale = Object.LocalScale.XY();
            foreach (var sibling in parent.Children)
            {
                if (sibling == Object || !sibling.ActiveInHierarchy || sibling.Get<FloatingText>() is not { } other
                    || other.Scatter != Vector2.Zero)
                    continue;

                var (apart, ratio) = ((sibling.LocalPosition - Object.LocalPosition).XY() / scale, sibling.LocalScale.XY() / scale);
                foreach (var shown in other._floaters)
                {
                    var gap = (size.X + ratio.X * shown.Size.X + FontSize) / 2f;
                    if (MathF.Abs(apart.X + ratio.X * shown.Start.X - across) < gap)
                        Bar(shown, apart, ratio, other.Rise, life, size, own: false);
                }
            }
        }

        if (Obstacles?.Invoke() is { } obstacles)
        {
            var (scale, at) = (Object.Scale.XY(), Object.Position.XY());
            foreach (var box in obstacles)
            {
                var (center, extent) = ((box.Center - at) / scale, box.Size / scale);
                if (MathF.Abs(center.X - across) < (size.X + extent.X + FontSize) / 2f)
                {
                    var clear = size.Y / 2f + Outline;
                    _barred.Add((center.Y - extent.Y / 2f - clear - Rise, center.Y + extent.Y / 2f + clear, false));
                }
            }
        }

        // The lowest of the ground and the tops of the bands that no other band covers; the highest top is always free.
        var (lowest, crowded, fewest, own) = (float.PositiveInfinity, 0f, int.MaxValue, float.PositiveInfinity);
        for (var i = -1; i < _barred.Count; i++)
        {
            var start = i < 0 ? 0f : _barred[i].Top;
            if (start < 0f || Crowd(start) is not (var crowd and >= 0))
                continue;

            if (crowd == 0 && start < lowest)
                lowest = start;
            if (start < own)
                own = start;
            if (start <= Highest && (crowd < fewest || (crowd == fewest && start < crowded)))
                (crowded, fewest) = (start, crowd);
        }

        return (lowest, crowded, fewest, own);
    }

    /// <summary>
    /// Bars the starts from which a new text of that size and life would come too close to a shown one, whose object stands so far
    /// off and at that scale to this one.
    /// </summary>
    void Bar(Floater shown, Vector2 apart, Vector2 ratio, float rise, float life, Vector2 size, bool own)
    {
        var (age, low, high) = (Time.Now - shown.Birth, float.PositiveInfinity, float.NegativeInfinity);
        var together = MathF.Min(shown.Life - age, life);
        for (var i = 0; i <= ClearanceSamples; i++)
        {
            var later = together * i / ClearanceSamples;
            var height = shown.Start.Y + rise * Ease.SineOut.Apply(Maths.Clamp01((age + later) / shown.Life));
            var gap = apart.Y + ratio.Y * height - Risen(later, life);
            (low, high) = (MathF.Min(low, gap), MathF.Max(high, gap));
        }

        var clear = (size.Y + ratio.Y * shown.Size.Y) / 2f + Outline + ratio.Y * shown.Outline;
        _barred.Add((low - clear, high + clear, own));
    }

    /// <summary>How many bands of other texts a start falls in, or -1 for one in a band of this one's own.</summary>
    int Crowd(float start)
    {
        var crowd = 0;
        foreach (var (bottom, top, own) in _barred)
        {
            if (bottom < start - 0.01f && start + 0.01f < top)
            {
                if (own)
                    return -1;
                crowd++;
            }
        }

        return crowd;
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

    /// <summary>A text on its way; its size is that of the letters without the outline, over all its lines.</summary>
    readonly record struct Floater(Label Label, Vector2 Start, float Birth, float Life, Vector2 Size, float Outline);
}
