namespace ROdoz.Engine.Widgets;

/// <summary>Text with colour mark-up. Its size is right as soon as the text is set.</summary>
public sealed partial class Label : Widget
{
    const int SmallestFontSize = 8;

    [NotCopied]
    TextBlock? _block;

    // The letters of the block that this label breaks for itself, which it writes anew in place when its text changes, as the
    // numbers of a fight do many times a second.
    [NotCopied]
    List<Letter>? _letters;

    string _text = "";
    int _measuredVersion;

    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text
    {
        get => _text;
        set
        {
            Source = null;
            Change(ref _text, value ?? "");
        }
    }

    /// <summary>Gives the text whenever the label appears, so that it follows the language. Setting a text ends that.</summary>
    public Func<string>? Source
    {
        get;
        set
        {
            field = value;
            ReadSource();
        }
    }

    /// <summary>What the label reads as drawn, without its mark-up.</summary>
    public string PlainText => ReadsMarkup ? Markup.Strip(Drawn) : Drawn;

    /// <summary>
    /// Gives what is drawn for the text, as a font of pictures would draw some of its letters and signs; the text stays as it is.
    /// </summary>
    public Func<string, string>? Pictures { get; set => Change(ref field, value); }

    string Drawn => Pictures is { } pictures ? pictures(_text) : _text;

    public int FontSize { get; set => Change(ref field, Math.Max(value, 1)); } = 20;

    public bool Bold { get; set => Change(ref field, value); }

    public TextFit Fit { get; set => Change(ref field, value); }

    /// <summary>Where the text stands in the rectangle; by default at the pivot.</summary>
    public Pivot? Alignment { get; set => Change(ref field, value); }

    /// <summary>The most lines to show; 0 for any number.</summary>
    public int MaxLines { get; set => Change(ref field, value); }

    public float LineGap { get; set => Change(ref field, value); }

    /// <summary>
    /// Wrapped text is broken at the narrowest whole width that needs no more lines than the label's own, so that its lines come out
    /// about as long as each other rather than leave a word or two alone on the last. The label keeps its size.
    /// </summary>
    public bool Balanced { get; set => Change(ref field, value); }

    /// <summary>Off for text that a player typed.</summary>
    public bool ReadsMarkup { get; set => Change(ref field, value); } = true;

    public float OutlineWidth { get; set => Change(ref field, value); }

    public Color OutlineColor { get; set => Change(ref field, value); } = Color.Black;

    /// <summary>The colour of a shadow just below the letters.</summary>
    public Color? Shadow { get; set => Change(ref field, value); }

    /// <summary>Multiplies the colour of each line from its top to its bottom.</summary>
    public (Color Top, Color Bottom)? Gradient { get; set => Change(ref field, value); }

    /// <summary>The size of the text itself, which may be less than the label's.</summary>
    public Vector2 TextSize => Block.Size with { Y = Block.HeightOf(LineCount) };

    public int LineCount
    {
        get
        {
            var room = Fit == TextFit.Cut ? Math.Max(1, (int)((GivenSize.Y + LineGap) / (Block.LineHeight + LineGap))) : int.MaxValue;
            return Math.Min(Block.Lines.Count, Math.Min(room, MaxLines > 0 ? MaxLines : int.MaxValue));
        }
    }

    public TextBlock Block
    {
        get
        {
            Measure();
            return _block!;
        }
    }

    Font Font => Bold ? Font.Bold : Font.Regular;

    /// <summary>Breaks any text in this label's style without showing it.</summary>
    public TextBlock Arrange(string text, float maxWidth = float.PositiveInfinity) =>
        new(Markup.Read(text, ReadsMarkup), Font, FontSize, maxWidth, LineGap);

    /// <summary>Breaks any text as <see cref="Arrange"/> does, and as <see cref="Balanced"/> says, at most this wide.</summary>
    public TextBlock ArrangeBalanced(string text, float widest)
    {
        var letters = Markup.Read(text, ReadsMarkup);
        return new(letters, Font, FontSize, widest, LineGap, BalancedWidths(letters, FontSize, widest));
    }

    /// <summary>The narrowest whole width for each paragraph that breaks it into no more lines than the widest does.</summary>
    float[]? BalancedWidths(IReadOnlyList<Letter> letters, int fontSize, float widest)
    {
        if (!float.IsFinite(widest))
            return null;

        var widths = new List<float>();
        for (var start = 0; start <= letters.Count;)
        {
            var end = start;
            while (end < letters.Count && letters[end].CodePoint != '\n')
                end++;
            widths.Add(BalancedWidth(letters.Skip(start).Take(end - start).ToList(), fontSize, widest));
            start = end + 1;
        }

        return [.. widths];
    }

    float BalancedWidth(List<Letter> paragraph, int fontSize, float widest)
    {
        int LinesAt(float width) => new TextBlock(paragraph, Font, fontSize, width, LineGap).Lines.Count;
        var lines = LinesAt(widest);
        if (lines <= 1 || LinesAt(MathF.Floor(widest)) > lines)
            return widest;

        var (narrower, enough) = (0, (int)widest);
        while (enough - narrower > 1)
        {
            var middle = (narrower + enough) / 2;
            if (LinesAt(middle) <= lines)
                enough = middle;
            else
                narrower = middle;
        }

        return enough;
    }

    internal override void Measure()
    {
        if (_block is not null && _measuredVersion == Version)
            return;

        _measuredVersion = Version;
        _block = Fit == TextFit.Shrink ? Shrunk() : Rearrange(Drawn, Fit == TextFit.Grow ? float.PositiveInfinity : GivenSize.X, Balanced);
        if (Fit == TextFit.Grow)
            GivenSize = TextSize;
        else if (Fit == TextFit.GrowHeight)
            GivenSize.Y = TextSize.Y;
    }

    TextBlock Rearrange(string text, float maxWidth, bool balanced)
    {
        var fresh = _block is null || _letters is null || _block.Letters != _letters;
        var letters = Markup.Read(text, ReadsMarkup, fresh ? _letters = new List<Letter>(text.Length) : _letters!);
        var widths = balanced ? BalancedWidths(letters, FontSize, maxWidth) : null;
        if (fresh)
            return new(letters, Font, FontSize, maxWidth, LineGap, widths);

        _block!.Break(letters, Font, FontSize, maxWidth, LineGap, widths);
        return _block;
    }

    protected override void OnCreated() => ReadSource();

    protected override void OnEnabled()
    {
        base.OnEnabled();
        ReadSource();
    }

    void ReadSource()
    {
        if (Source is not null)
            Change(ref _text, Source());
    }

    TextBlock Shrunk()
    {
        var block = Arrange(Drawn, GivenSize.X);
        // Text that has to shrink to fit fills its lines, so that it shrinks no further than it must.
        if (Balanced && Holds(block))
            return ArrangeBalanced(Drawn, GivenSize.X);

        while (block.FontSize > SmallestFontSize && !Holds(block))
            block = new TextBlock(block.Letters, Font, block.FontSize - 1, GivenSize.X, LineGap);
        return block;
    }

    // The blank above and below the letters may stand out, so that a label as high as its font size holds one line.
    bool Holds(TextBlock block) => !block.CutsWords
        && (MaxLines <= 0 || block.Lines.Count <= MaxLines)
        && block.Size.Y - (block.LineHeight - block.FontSize) <= GivenSize.Y;
}
