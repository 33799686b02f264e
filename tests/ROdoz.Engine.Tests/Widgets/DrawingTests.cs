namespace ROdoz.Engine.Tests.Widgets;

public class DrawingTests : WidgetTest
{
    [Theory]
    [InlineData("a[FF0000]b[-]c", "abc", "- FF0000 -")]
    [InlineData("[00ff00]a[0000FF80]b[-]c", "abc", "00FF00 0000FF 00FF00")]
    [InlineData("[-][x]", "[x]", "- - -")]
    public void MarkupColoursNestedAndOpenSpans(string source, string plain, string colors)
    {
        Assert.Equal(plain, Markup.Strip(source));
        Assert.Equal(colors, string.Join(' ', Markup.Read(source).Select(letter => letter.Color?.ToHex() ?? "-")));
    }

    [Fact]
    public void LabelsWrapGrowAndShrinkAtOnce()
    {
        var label = new Label { Fit = TextFit.Grow, Text = "word" };
        var word = label.Size;

        (label.Fit, label.Width, label.Text) = (TextFit.GrowHeight, word.X + 2, "word word\nword");
        Assert.Equal(word.Y * 3, label.Height);

        (label.Fit, label.Size) = (TextFit.Shrink, word * 2);
        Assert.InRange(label.Block.FontSize, 10, 19);
        Assert.True(label.TextSize.X <= label.Width);
    }

    /// <summary>
    /// A balanced label breaks its text into as many lines as at its own width, but as narrow as that allows, so that its last line
    /// is longer than it would be; it keeps its size, and a text that fits on one line, or that has to shrink, fills its lines as before.
    /// </summary>
    [Theory]
    [InlineData(TextFit.GrowHeight, "word word word word word word word word word word word", 300f, 200f)]
    [InlineData(TextFit.Shrink, "word word word word word word word word word word word", 300f, 200f)]
    [InlineData(TextFit.Cut, "word word word word word word word word word word word", 300f, 200f)]
    [InlineData(TextFit.GrowHeight, "one two", 300f, 200f)]
    [InlineData(TextFit.Shrink, "one two three four five six seven eight nine ten eleven twelve", 120f, 40f)]
    public void ABalancedLabelEvensItsLines(TextFit fit, string text, float width, float height)
    {
        Label Made(bool balanced) => new() { Fit = fit, FontSize = 20, Size = new(width, height), Balanced = balanced, Text = text };
        var (plain, balanced) = (Made(false), Made(true));
        var lines = plain.Block.Lines;

        Assert.Equal(new Vector2(width, fit == TextFit.GrowHeight ? plain.Height : height), balanced.Size);
        Assert.Equal((lines.Count, plain.Block.FontSize), (balanced.Block.Lines.Count, balanced.Block.FontSize));
        if (lines.Count == 1 || plain.Block.FontSize < 20)
        {
            Assert.Equal(plain.Block.Size, balanced.Block.Size);
            return;
        }

        Assert.True(balanced.Block.Size.X < plain.Block.Size.X);
        Assert.True(balanced.Block.Lines[^1].Width > lines[^1].Width);
        Assert.True(balanced.Arrange(text, MathF.Floor(balanced.Block.Size.X) - 1f).Lines.Count > lines.Count, "A narrower break keeps the lines.");
    }

    /// <summary>
    /// A balanced label breaks each paragraph as it would break that paragraph alone: a full first paragraph does not keep a word
    /// alone on the last line of the next, nor a short one make a long one narrower than it needs.
    /// </summary>
    [Theory]
    [InlineData("one two three four five six seven eight nine ten eleven twelve\nthe other paragraph with its words ends here alone")]
    [InlineData("a short one\nword word word word word word word word word word word word word word word word word word")]
    [InlineData("[00ff00]first[-] paragraph of words that goes on and on for a while\n\nand a [ff0000]third[-] one after a blank line")]
    public void ABalancedLabelEvensEachParagraphOnItsOwn(string text)
    {
        static Label Made(string text) => new() { Fit = TextFit.GrowHeight, FontSize = 20, Width = 300f, Balanced = true, Text = text };
        static string Lines(TextBlock block) => string.Join('|', block.Lines.Select(line =>
            string.Concat(block.Letters.Skip(line.Start).Take(line.End - line.Start).Select(letter => char.ConvertFromUtf32(letter.CodePoint)))));

        var alone = string.Join('|', text.Split('\n').Select(paragraph => Lines(Made(paragraph).Block)));
        Assert.Equal(alone, Lines(Made(text).Block));
        Assert.Equal(alone, Lines(Made(text).ArrangeBalanced(text, 300f)));
    }

    /// <summary>
    /// A label whose text changes, as a fight's numbers do, breaks it as a new label given that text would: into the same lines
    /// with the same colours, and no word cut that a longer text before it had to cut.
    /// </summary>
    [Theory]
    [InlineData(TextFit.Grow, "CRIT!\n1234", "[ff0000]87[-]")]
    [InlineData(TextFit.GrowHeight, "Unbreakablewordlongerthanthelabel", "two words")]
    [InlineData(TextFit.GrowHeight, "a b c d e f g h", "")]
    [InlineData(TextFit.Cut, "one", "one two three four five")]
    [InlineData(TextFit.Shrink, "one two three four five six seven", "short")]
    public void AChangedTextBreaksAsAFreshOne(TextFit fit, string first, string second)
    {
        static string Lines(Label label) => string.Join(' ', label.Block.Lines.Select(line => $"{line.Start}-{line.End}:{line.Width}"))
            + $" {label.Block.FontSize} {label.Block.CutsWords} {label.Size} "
            + string.Join(' ', label.Block.Letters.Select(letter => $"{letter.CodePoint}{letter.Color?.ToHex()}"));
        Label Made(string text)
        {
            var label = new Label { Fit = fit, FontSize = 20 };
            if (fit != TextFit.Grow)
                label.Size = new(60, 50);
            label.Text = text;
            return label;
        }

        var changed = Made(first);
        _ = changed.Block;
        changed.Text = second;
        Assert.Equal(Lines(Made(second)), Lines(changed));
    }

    [Theory]
    [InlineData(1f, 9, 100f)]
    [InlineData(0.5f, 6, 50f)]
    public void ASlicedSpriteIsCutByItsFill(float fill, int quads, float width)
    {
        var frame = new SpriteFrame("frame", new Texture(32, 32), new Rect(0, 0, 32, 32), new Border(8, 8, 8, 8), Scale: 2);
        var sprite = new Sprite { Frame = frame, Size = new(100, 40), Fill = fill };
        Assert.Equal((quads, width), (sprite.Geometry.Textures.Count, sprite.Geometry.Bounds.Width));
    }

    /// <summary>
    /// A radial fill of an eighth of a square 40 points wide ends on its corner; its edge fades out over one point ahead of the sweep,
    /// to the right of the edge turning clockwise and to its left when reversed, and not beyond the sprite.
    /// </summary>
    [Theory]
    [InlineData(false, 0.7071f, -0.7071f, 20f, 19.2929f)]
    [InlineData(true, -0.7071f, -0.7071f, -20f, 19.2929f)]
    public void ARadialFillFadesOutAheadOfItsEdge(bool reversed, float nearX, float nearY, float farX, float farY)
    {
        var frame = new SpriteFrame("ring", new Texture(32, 32), new Rect(0, 0, 32, 32), default, Scale: 1);
        var sprite = new Sprite { Frame = frame, Size = new(40, 40), FillMode = FillMode.Radial, Fill = 0.125f, FillReversed = reversed };
        var corners = sprite.Geometry.Corners;
        Assert.Equal(8, corners.Count);

        var (middle, tip, far, near) = (corners[4], corners[5], corners[6], corners[7]);
        Assert.Equal((corners[0].Position, new Vector2(reversed ? -20f : 20f, 20f)), (middle.Position, tip.Position - middle.Position));
        Assert.Equal((1f, 1f, 0f, 0f), (middle.Color.A, tip.Color.A, far.Color.A, near.Color.A));
        Assert.Equal(nearX, near.Position.X - middle.Position.X, 3);
        Assert.Equal(nearY, near.Position.Y - middle.Position.Y, 3);
        Assert.Equal(farX, far.Position.X - middle.Position.X, 3);
        Assert.Equal(farY, far.Position.Y - middle.Position.Y, 3);
    }

    /// <summary>A radial fill of a sprite with no width or height, as one whose size grows from nothing, has no edge to fade.</summary>
    [Theory]
    [InlineData(0f, 40f)]
    [InlineData(40f, 0f)]
    [InlineData(0f, 0f)]
    public void ARadialFillOfNoSizeStaysWhereItIs(float width, float height)
    {
        var frame = new SpriteFrame("ring", new Texture(32, 32), new Rect(0, 0, 32, 32), default, Scale: 1);
        var sprite = new Sprite { Frame = frame, Size = new(width, height), FillMode = FillMode.Radial, Fill = 0.3f };
        Assert.All(sprite.Geometry.Corners, corner => Assert.True(float.IsFinite(corner.Position.X) && float.IsFinite(corner.Position.Y)));
    }

    [Fact]
    public void OnlyAShownUnknownSpriteIsReported()
    {
        Show(Image("Empty"), Image("Hidden", "unknown_hidden").Hidden(), Image("Shown", "unknown_shown"));
        Assert.Contains("unknown_shown", Assert.Single(Errors).Message);
        Errors.Clear();
    }

    [Fact]
    public void APanelDrawsByDepthAndInTreeOrderWhereTheDepthsAreEqual()
    {
        // Like a crowd's bars, each holder walks its depths out of order, and there are enough of them to need a real sort.
        var bars = Enumerable.Range(0, 8).Select(bar => Group($"Bar{bar}",
            Area($"{bar}:2", 10f, 10f).Depth(2), Area($"{bar}:0", 10f, 10f).Depth(0), Area($"{bar}:1", 10f, 10f).Depth(1)));
        Show([.. bars]);

        var drawn = DrawOrder.Entries.Select(entry => entry.Component.Object.Name).Where(name => name.Contains(':'));
        Assert.Equal([.. from depth in new[] { 0, 1, 2 } from bar in Enumerable.Range(0, 8) select $"{bar}:{depth}"], drawn);
    }

    [Fact]
    public void CellsShareBatchesThatAnUnchangedFrameLeavesAlone()
    {
        var cells = Enumerable.Range(0, 5).Select(_ => Solid("Cell", Color.Blue, 100, 50).Holding(Text("Label", "Hi")));
        var screen = Show(Row(10, [.. cells]));
        var batches = Batches();
        Assert.Equal(2, batches.Count);

        batches[0].Vertices[0] = default;
        Step();
        Assert.Equal(default, Batches()[0].Vertices[0]);

        screen.LocalPosition = Vector3.UnitX;
        Step();
        Assert.NotEqual(default, Batches()[0].Vertices[0]);
    }

    /// <summary>
    /// Cells of a frame, a face and a badge of the frame's picture share one batch for each part while they stand apart, and keep every
    /// part that overlaps an earlier one drawn after it when they overlap.
    /// </summary>
    [Theory]
    [InlineData(10f, 3)]
    [InlineData(-60f, null)]
    public void CellsJoinTheEarliestBatchThatNothingOverlappingFollows(float gap, int? batchCount)
    {
        var (frame, face) = (new Texture(2, 2), new Texture(2, 2));
        var parts = new List<(string Name, uint Color)>();
        Node Part(int cell, string name, Texture texture, float size)
        {
            var color = new Color(cell / 8f, parts.Count % 3 / 2f, 0f);
            parts.Add(($"{cell}{name}", color.ToPacked()));
            return Art(name, size, size, texture).Tint(color);
        }

        Show(Row(gap, [.. Enumerable.Range(0, 5).Select(cell =>
            Part(cell, "Frame", frame, 100).Holding(Part(cell, "Face", face, 60), Part(cell, "Badge", frame, 20)))]));
        var batches = Batches();
        var drawn = batches.SelectMany(batch => batch.Vertices.Chunk(4)).ToList();
        var turns = parts.Select(part => drawn.FindIndex(quad => quad[0].Color == part.Color)).ToList();
        var areas = turns.Select(turn => Rect.Between(
            drawn[turn].Select(corner => corner.Position.XY()).Aggregate(Vector2.Min),
            drawn[turn].Select(corner => corner.Position.XY()).Aggregate(Vector2.Max))).ToList();

        Assert.Equal(batchCount ?? batches.Count, batches.Count);
        for (var later = 0; later < parts.Count; later++)
        {
            for (var earlier = 0; earlier < later; earlier++)
            {
                if (areas[earlier].Overlaps(areas[later]))
                    Assert.True(turns[earlier] < turns[later], $"{parts[later].Name} is drawn before {parts[earlier].Name}");
            }
        }
    }

    [Fact]
    public void ANewFadeStartsFromThePresentAlphaAndReplacesTheFinishWhileTimeStands()
    {
        var (screen, finished) = (Show(Area("Box", 10, 10).As(out Widget box)), "");
        Time.Scale = 0f;
        Tweener.Fade(screen, 1f, 0f, () => finished += "out");
        StepSeconds(0.5f);
        Tweener.Fade(screen, 1f, 1f, () => finished += "in");
        Assert.Equal(0.5f, box.FinalAlpha, 0.05f);

        StepSeconds(1.1f);
        Assert.Equal(("in", 1f), (finished, box.FinalAlpha));
    }

    static List<QuadBatch> Batches() => [.. DrawList.Build().Single().Items.Select(item => item.Quads!)];
}
