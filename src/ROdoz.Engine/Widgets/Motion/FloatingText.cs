namespace ROdoz.Engine.Widgets;

/// <summary>Texts that pop up at the object, rise and fade. A <see cref="WorldAnchor"/> keeps them over something in the world.</summary>
public sealed class FloatingText : Component
{
    const float PopSeconds = 0.18f;
    const float PopScale = 1.6f;
    const float FadeSeconds = 0.35f;

    readonly List<Floater> _floaters = [];
    readonly Stack<Label> _spare = [];

    public int FontSize { get; set; } = 26;

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>How far from the object, either way, a text may begin. Without scatter, texts that come together stand in lines.</summary>
    public Vector2 Scatter { get; set; }

    public float Rise { get; set; } = 60f;

    public float Seconds { get; set; } = 0.9f;

    public bool IsShowing => _floaters.Count > 0;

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
        if (Scatter == Vector2.Zero && _floaters is [.., var last] && Time.Now - last.Birth < PopSeconds)
            start.Y = last.Start.Y + FontSize;

        _floaters.Add(new Floater(label, start, Time.Now, Seconds + stay));
        Place(_floaters[^1]);
        return label;
    }

    public void Clear()
    {
        _floaters.ForEach(Retire);
        _floaters.Clear();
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

    void Place(Floater floater)
    {
        var (age, label) = (Time.Now - floater.Birth, floater.Label);
        label.Object.LocalPosition = (floater.Start + Vector2.UnitY * Rise * Ease.SineOut.Apply(Maths.Clamp01(age / floater.Life))).WithZ();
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
