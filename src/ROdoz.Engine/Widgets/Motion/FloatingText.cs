namespace ROdoz.Engine.Widgets;

/// <summary>
/// Texts that pop up at the object, rise and fade, in a stack: a new text comes in at the bottom and pushes the older ones up,
/// which then fade sooner, so that only a few show at once and none ever touches another. Texts given together, as the hits of
/// one blow, come in one after another, so that each is read before the next pushes it up. A <see cref="WorldAnchor"/> keeps them
/// over something in the world, and a <see cref="FloatingTextField"/> keeps stacks that stand together clear of each other.
/// </summary>
public sealed class FloatingText : Component
{
    const float PopSeconds = 0.18f;
    // A text grows in from small, so that the older ones above it are pushed up, not thrown.
    const float PopFrom = 0.55f;
    const float PopPeak = 1.2f;
    const float PopTurn = 0.6f;
    const float FadeSeconds = 0.35f;

    /// <summary>The least time between two texts coming in: the one before has grown to its full size by then.</summary>
    const float Spacing = PopSeconds * PopTurn;

    /// <summary>Oldest first.</summary>
    readonly List<Floater> _floaters = [];

    /// <summary>The texts given too soon after the last one came in, out of sight until their turn; oldest first.</summary>
    readonly List<Floater> _waiting = [];

    readonly Stack<Floater> _spare = [];
    float _lastCame = float.NegativeInfinity;
    Vector2 _shift;
    bool _crowded;

    public int FontSize { get; set; } = 26;

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>How far from the object, either way, a text may begin, at random; the stack still keeps it clear of the others.</summary>
    public Vector2 Scatter { get; set; }

    /// <summary>How many texts show before the oldest fades at once; each older one fades sooner than the one below it.</summary>
    public int MostShown { get; set; } = 3;

    /// <summary>The space between two texts of the stack, in the object's space, so that two numbers never read as one.</summary>
    public float Gap { get; set; } = 4f;

    public float Rise { get; set; } = 60f;

    public float Seconds { get; set; } = 0.9f;

    /// <summary>Moves the whole stack, in the object's space, as a field does to keep it clear of others.</summary>
    public Vector2 Shift
    {
        get => _shift;
        set
        {
            _shift = value;
            Place(placing: true);
        }
    }

    /// <summary>Hides the stack for as long as a field finds no room for it; its texts age meanwhile.</summary>
    public bool Crowded
    {
        get => _crowded;
        set
        {
            _crowded = value;
            Place(placing: true);
        }
    }

    /// <summary>Shows the stack where a field found room for it, moved by a shift, in one placing of its texts.</summary>
    internal void Settle(Vector2 shift)
    {
        (_shift, _crowded) = (shift, false);
        Place(placing: true);
    }

    /// <summary>A field places this stack, so a new text waits out of sight for its first place there.</summary>
    internal bool InField { get; set; }

    public bool IsShowing => _floaters.Count > 0;

    /// <summary>
    /// What the texts cover in the object's space, outlines included, before the <see cref="Shift"/>; empty when none shows.
    /// </summary>
    public Rect Bounds { get; private set; }

    float Outline => MathF.Max(1.5f, MathF.Round(FontSize / 12f));

    /// <summary>Draws some letters and signs of the texts as pictures; see <see cref="Label.Pictures"/>.</summary>
    public Func<string, string>? Pictures { get; set; }

    /// <summary>A text added again takes the place of the same text still shown, rather than standing twice in the stack.</summary>
    public bool ShowsEachTextOnce { get; set; }

    /// <summary>
    /// Shows a text, which stays for some more seconds before it fades. A text given soon after another waits its turn, and of
    /// those waiting only as many as the stack shows are kept, since the ones before them would be pushed out as they came.
    /// </summary>
    public Label Add(string text, Color color, float stay = 0f)
    {
        if (ShowsEachTextOnce)
        {
            RetireSame(_floaters, text);
            RetireSame(_waiting, text);
        }

        var floater = _spare.TryPop(out var spare)
            ? spare
            : new Floater(new SceneObject("Text", Object).Add(new Label { Fit = TextFit.Grow, Bold = true }));
        var label = floater.Label;
        (label.Text, label.Pictures, label.Color, label.FontSize, label.Gradient) = (text, Pictures, color, FontSize, null);
        (label.OutlineColor, label.OutlineWidth, label.Object.Active) = (OutlineColor, Outline, false);
        floater.Wait(Scatter * new Vector2(Chance.Range(-1f, 1f), Chance.Range(-1f, 1f)), Seconds + stay);

        if (_waiting.Count == 0 && Time.Now - _lastCame >= Spacing)
        {
            Come(floater);
            return label;
        }

        _waiting.Add(floater);
        if (_waiting.Count > MostShown)
        {
            Retire(_waiting[0]);
            _waiting.RemoveAt(0);
        }

        return label;
    }

    void RetireSame(List<Floater> floaters, string text)
    {
        if (floaters.FindIndex(floater => floater.Label.Text == text) is >= 0 and var same)
        {
            Retire(floaters[same]);
            floaters.RemoveAt(same);
        }
    }

    /// <summary>Brings a text in at the bottom of the stack; the older ones fade the sooner the higher they stand.</summary>
    void Come(Floater floater)
    {
        _lastCame = Time.Now;
        (floater.Label.Object.Active, floater.Label.Object.SiblingIndex) = (true, int.MaxValue);
        var older = _floaters.Count;
        for (var i = older - 1; i >= 0; i--)
        {
            var (shown, depth) = (_floaters[i], older - i);
            if (depth > MostShown)
            {
                Retire(shown);
                _floaters.RemoveAt(i);
                continue;
            }

            var left = MathF.Max(FadeSeconds, Seconds * (MostShown - depth) / MostShown);
            shown.Life = MathF.Min(shown.Life, Time.Now - shown.Birth + left);
        }

        floater.Begin(Time.Now);
        _floaters.Add(floater);
        Arrange();
    }

    /// <summary>
    /// Lets only the newest text stay, as a field does when a stack has no room to stand in whole; false when it was alone, and
    /// the stack is as it was.
    /// </summary>
    public bool KeepNewest()
    {
        if (_floaters.Count < 2)
            return false;

        for (var i = _floaters.Count - 2; i >= 0; i--)
            Retire(_floaters[i]);
        _floaters.RemoveRange(0, _floaters.Count - 1);
        Arrange();
        return true;
    }

    protected override void OnUpdate()
    {
        for (var i = _floaters.Count - 1; i >= 0; i--)
        {
            if (Time.Now - _floaters[i].Birth < _floaters[i].Life)
                continue;

            Retire(_floaters[i]);
            _floaters.RemoveAt(i);
        }

        if (_waiting.Count > 0 && Time.Now - _lastCame >= Spacing)
        {
            var next = _waiting[0];
            _waiting.RemoveAt(0);
            Come(next);
            return;
        }

        Arrange();
    }

    /// <summary>How large a text stands at that age: it grows past its size, then settles.</summary>
    public static float PopScale(float age) => age switch
    {
        >= PopSeconds => 1f,
        < PopSeconds * PopTurn => Maths.Lerp(PopFrom, PopPeak, Ease.QuadOut.Apply(age / (PopSeconds * PopTurn))),
        _ => Maths.Lerp(PopPeak, 1f, (age - PopSeconds * PopTurn) / (PopSeconds * (1f - PopTurn))),
    };

    /// <summary>
    /// Each text rises on its own from where it began, unless the one below it, newer, pushes it higher: then it stands a
    /// <see cref="Gap"/> above that one's letters and outline.
    /// </summary>
    void Arrange()
    {
        Rect? bounds = null;
        var floor = float.NegativeInfinity;
        for (var i = _floaters.Count - 1; i >= 0; i--)
        {
            var floater = _floaters[i];
            var age = Time.Now - floater.Birth;
            floater.Scale = PopScale(age);
            var drawn = floater.Label.DrawnRect;
            var (bottom, top) = (drawn.Y * floater.Scale, drawn.YMax * floater.Scale);
            floater.Height = MathF.Max(floater.Start.Y + Risen(age, floater.Life), floor - bottom);
            floor = floater.Height + top + Gap;

            var (left, width) = (floater.Start.X + drawn.X * floater.Scale, drawn.Width * floater.Scale);
            var box = new Rect(left, floater.Height + bottom, width, top - bottom);
            bounds = bounds?.Union(box) ?? box;
        }

        Bounds = bounds ?? default;
        Place(placing: false);
    }

    float Risen(float age, float life) => Rise * Ease.SineOut.Apply(Maths.Clamp01(age / life));

    void Place(bool placing)
    {
        foreach (var floater in _floaters)
        {
            var (age, label) = (Time.Now - floater.Birth, floater.Label);
            floater.Placed |= placing || !InField;
            label.Object.LocalPosition = (new Vector2(floater.Start.X, floater.Height) + _shift).WithZ();
            label.Object.LocalScale = new Vector3(floater.Scale);
            label.Alpha = _crowded || !floater.Placed ? 0f : Maths.Clamp01((floater.Life - age) / FadeSeconds);
        }
    }

    void Retire(Floater floater)
    {
        floater.Label.Object.Active = false;
        _spare.Push(floater);
    }

    /// <summary>A text on its way, and where the stack last put it; a retired one begins again for a later text.</summary>
    sealed class Floater(Label label)
    {
        public Label Label { get; } = label;

        public Vector2 Start { get; private set; }

        public float Birth { get; private set; }

        public float Life { get; set; }

        public float Scale { get; set; }

        public float Height { get; set; }

        public bool Placed { get; set; }

        /// <summary>Readies the text for its turn, with where it will begin and how long it will show once it comes in.</summary>
        public void Wait(Vector2 start, float life) => (Start, Life) = (start, life);

        public void Begin(float birth) => (Birth, Scale, Height, Placed) = (birth, PopFrom, 0f, false);
    }
}
