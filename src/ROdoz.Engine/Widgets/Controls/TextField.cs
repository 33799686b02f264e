namespace ROdoz.Engine.Widgets;

/// <summary>A line that the player types into. It takes the keyboard from a press on it until Enter or a press elsewhere.</summary>
public sealed class TextField : Component, IPointerListener
{
    const float BlinkSeconds = 0.5f;
    const float CaretWidth = 2f;
    const float SelectionAlpha = 0.3f;

    readonly TextEditor _editor = new();
    Picture? _caret;
    int _firstShown;
    float _blinkStart;

    /// <summary>Whether a character may be put into a text at an index.</summary>
    public delegate bool CharacterFilter(string text, int index, char character);

    /// <summary>The field that has the keyboard; during a submit, the one that submits.</summary>
    public static TextField? Focused { get; private set; }

    public Label Label { get; set; } = null!;

    /// <summary>Shown while the field is empty.</summary>
    public Label? Placeholder { get; set; }

    /// <summary>The most characters; 0 for any number.</summary>
    public int Limit { get; set; }

    public bool SelectsAllOnFocus { get; set; }

    public CharacterFilter? Filter { get; set; }

    /// <summary>Lets pasted or set line breaks into the text, for an owner that reads them when it takes the text.</summary>
    public bool KeepsLineBreaks { get; set; }

    /// <summary>Lets typed, pasted or set tabs into the text, for an owner that judges them when it takes the text.</summary>
    public bool KeepsTabs { get; set; }

    /// <summary>Raised for every change, also for one made by code.</summary>
    public Action<TextField>? Changed { get; set; }

    public Action<TextField>? Submitted { get; set; }

    public string Text
    {
        get => _editor.Text;
        set
        {
            var before = Text;
            _editor.SelectAll();
            _editor.Insert(value, Limit, Filter, KeepsLineBreaks, KeepsTabs);
            Finish(before);
        }
    }

    public bool HasFocus
    {
        get => ReferenceEquals(Focused, this);
        set
        {
            if (value == HasFocus)
                return;

            var previous = Focused;
            (Focused, _blinkStart) = (value ? this : null, Time.RealNow);
            _editor.Reset(Text);
            if (value && SelectsAllOnFocus)
                _editor.SelectAll();

            previous?.Show();
            Show();
        }
    }

    internal static void LeaveUnless(SceneObject? pressed)
    {
        if (Focused is { } field && !ReferenceEquals(field.Object, pressed))
            field.HasFocus = false;
    }

    void IPointerListener.OnPress(bool isDown)
    {
        if (!isDown)
            return;

        var keepsSelection = !HasFocus && SelectsAllOnFocus;
        HasFocus = true;
        if (!keepsSelection)
            _editor.MoveTo(IndexUnderPointer(), selecting: false);
    }

    void IPointerListener.OnDragStart() => Pointer.TakeDrag();

    void IPointerListener.OnDrag(Vector2 delta) => _editor.MoveTo(IndexUnderPointer(), selecting: true);

    protected override void OnEnabled() => Show();

    protected override void OnUpdate()
    {
        if (!HasFocus)
            return;

        var before = Text;
        _editor.ReadKeys(Limit, Filter, isSecret: false, KeepsLineBreaks, KeepsTabs);
        Finish(before);
        if (!Input.KeyPressed(Key.Enter))
            return;

        Log.Guard(this, Submitted);
        HasFocus = false;
    }

    protected override void OnDisabled() => HasFocus = false;

    void Finish(string before)
    {
        Show();
        if (Text == before)
            return;

        _blinkStart = Time.RealNow;
        Log.Guard(this, Changed);
    }

    // A text that is wider than the field slides, so that the caret stays in view.
    void Show()
    {
        (Label.ReadsMarkup, Label.Fit, Label.MaxLines) = (false, TextFit.Cut, 1);
        var caret = HasFocus ? _editor.Caret : 0;
        _firstShown = WidthOf(0, caret) <= Label.Width ? 0 : Math.Min(_firstShown, caret);
        while (_firstShown < caret && WidthOf(_firstShown, caret) > Label.Width)
            _firstShown++;

        var end = Text.Length;
        while (end > caret && WidthOf(_firstShown, end) > Label.Width)
            end--;

        Label.Text = OnOneLine(Text[_firstShown..end]);
        Placeholder?.Enabled = Text == "";
        _caret?.Enabled = HasFocus;
        if (HasFocus)
            ShowCaret(end);
    }

    void ShowCaret(int lastShown)
    {
        _caret ??= new SceneObject("Caret", Label.Object).Add(new Picture { Texture = Texture.White, Pivot = Pivot.TopLeft });
        var (start, end) = (Math.Max(_editor.Selection.Start, _firstShown), Math.Min(_editor.Selection.End, lastShown));
        var isLit = Maths.Repeat(Time.RealNow - _blinkStart, BlinkSeconds * 2f) < BlinkSeconds;
        _caret.Object.LocalPosition = (Label.LineOrigin(0) + new Vector2(WidthOf(_firstShown, start), 0f)).WithZ();
        _caret.Size = new(MathF.Max(CaretWidth, WidthOf(start, end)), Label.Block.LineHeight);
        _caret.Color = Label.Color.WithAlpha(end > start ? SelectionAlpha : isLit ? 1f : 0f);
    }

    float WidthOf(int start, int end) => Label.Arrange(OnOneLine(Text[start..end])).Size.X;

    // The field is one line, so a kept break or tab shows as a blank in its place and the caret's indices stay those of the text.
    static string OnOneLine(string text) => text.Replace('\n', ' ').Replace('\r', ' ').Replace('\t', ' ');

    int IndexUnderPointer()
    {
        var x = Pointer.In(Label.Object).X - Label.LineOrigin(0).X;
        return Enumerable.Range(_firstShown, Text.Length - _firstShown + 1).MinBy(index => MathF.Abs(WidthOf(_firstShown, index) - x));
    }
}
