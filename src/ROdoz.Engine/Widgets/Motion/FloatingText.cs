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

    public int FontSize { get; set; } = 26;

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>How far from the object, either way, a text may begin. Without scatter, texts that come together stand in lines.</summary>
    public Vector2 Scatter { get; set; }

    public float Rise { get; set; } = 60f;

    public float Seconds { get; set; } = 0.9f;

    /// <summary>Shows a text, which stays for some more seconds before it fades.</summary>
    public Label Add(string text, Color color, float stay = 0f)
    {
        var label = _spare.TryPop(out var spare)
            ? spare
            : new SceneObject("Text", Object).Add(new Label { Fit = TextFit.Grow, Bold = true });
        (label.Text, label.Color, label.FontSize, label.Gradient) = (text, color, FontSize, null);
        (label.OutlineColor, label.OutlineWidth) = (OutlineColor, MathF.Max(1.5f, MathF.Round(FontSize / 12f)));
        (label.Object.Active, label.Object.SiblingIndex) = (true, int.MaxValue);

        var start = Scatter * new Vector2(Chance.Range(-1f, 1f), Chance.Range(-1f, 1f));
        if (Scatter == Vector2.Zero)
            start.Y = ClearOfShown(Seconds + stay);

        _floaters.Add(new Floater(label, start, Time.Now, Seconds + stay));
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
    /// The lowest start from which a new text of that life stays a line above each text still showing, for as long as both show.
    /// Texts slow down as they rise, so one that came a little earlier would otherwise be caught up with.
    /// </summary>
    float ClearOfShown(float life)
    {
        var lowest = 0f;
        foreach (var shown in _floaters)
        {
            var age = Time.Now - shown.Birth;
            var together = MathF.Min(shown.Life - age, life);
            for (var i = 0; i <= ClearanceSamples; i++)
            {
                var later = together * i / ClearanceSamples;
                lowest = MathF.Max(lowest, shown.Start.Y + Risen(age + later, shown.Life) - Risen(later, life) + FontSize);
            }
        }

        return lowest;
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

    readonly record struct Floater(Label Label, Vector2 Start, float Birth, float Life);
}
