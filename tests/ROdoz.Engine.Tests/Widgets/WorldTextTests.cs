namespace ROdoz.Engine.Tests.Widgets;

// Texts that stand over objects of the world.
public class WorldTextTests : WidgetTest
{
    /// <summary>Texts that come a little apart, as a unit's stat changes do, never cover one another while they rise.</summary>
    [Theory]
    [InlineData(new[] { 0f, 0f, 0f })]
    [InlineData(new[] { 0f, 0.3f, 0.6f, 0.9f })]
    [InlineData(new[] { 0f, 0.05f, 0.5f, 0.55f, 1.1f })]
    public void TextsInALineStayALineApart(float[] arrivals)
    {
        var texts = new SceneObject("Texts", Root).Add(new FloatingText { FontSize = 18, Rise = 44f, Seconds = 1.3f });
        var labels = new List<Label>();
        for (var elapsed = 0f; elapsed < 3f; elapsed += FrameTime)
        {
            foreach (var _ in arrivals.Where(at => at >= elapsed && at < elapsed + FrameTime))
                labels.Add(texts.Add($"Stat {labels.Count} ▲", Color.White));
            Step();

            var heights = labels.Where(label => label.Object.Active).Select(label => label.Object.LocalPosition.Y).Order().ToList();
            for (var i = 1; i < heights.Count; i++)
                Assert.True(heights[i] - heights[i - 1] >= texts.FontSize - 0.01f, $"Two texts {heights[i] - heights[i - 1]:0.0} apart at {elapsed:0.00} s");
        }

        Assert.Equal(arrivals.Length, labels.Count);
        Assert.DoesNotContain(labels, label => label.Object.Active);
    }

    /// <summary>
    /// Texts over objects that stand close, as units in a party do, rise a line clear of each other's; over objects a line or more
    /// apart they start where they are.
    /// </summary>
    [Theory]
    [InlineData(30f, 0f, true)]
    [InlineData(-50f, 12f, true)]
    [InlineData(20f, -10f, true)]
    [InlineData(20f, -30f, false)]
    [InlineData(400f, 0f, false)]
    public void TextsOverObjectsCloseByStayALineApart(float across, float up, bool close)
    {
        FloatingText Texts(float x, float y) => new SceneObject("Texts", Root) { LocalPosition = new(x, y, 0f) }
            .Add(new FloatingText { FontSize = 18, Rise = 44f, Seconds = 1.3f });
        var (left, right) = (Texts(0f, 0f), Texts(across, up));
        var labels = new List<Label>();
        for (var elapsed = 0f; elapsed < 3f; elapsed += FrameTime)
        {
            if (elapsed is < FrameTime or (>= 0.4f and < 0.4f + FrameTime))
                labels.AddRange([left.Add("Attack ▲", Color.White), right.Add("Defense ▲", Color.White)]);
            if (labels.Count == 2 && elapsed < FrameTime)
                Assert.Equal(close, labels[1].Object.LocalPosition.Y > labels[0].Object.LocalPosition.Y + 0.5f);
            Step();

            var shown = labels.Where(label => label.Object.Active).ToList();
            foreach (var (one, other) in shown.SelectMany(one => shown.Where(other => other != one), (one, other) => (one, other)))
            {
                var (a, b) = (one.Object.Position.XY(), other.Object.Position.XY());
                var meet = MathF.Abs(a.X - b.X) < (one.TextSize.X + other.TextSize.X) / 2f;
                Assert.False(meet && MathF.Abs(a.Y - b.Y) < 17.99f, $"Two texts {MathF.Abs(a.Y - b.Y):0.0} apart at {elapsed:0.00} s");
            }
        }

        Assert.Equal(4, labels.Count);
    }

    /// <summary>
    /// Numbers of several sizes, a critical of two lines among them, over a scaled-down object, and short texts over an object of
    /// another scale close by and lower, as over a unit's body: no two that show ever touch. Under a flurry of blows, where that would have them tower over their object,
    /// the numbers give way to the neighbour's texts instead, but never touch their own.
    /// </summary>
    [Theory]
    [InlineData(0f, -60f, false)]
    [InlineData(40f, -45f, false)]
    [InlineData(-60f, -80f, false)]
    [InlineData(0f, -60f, true)]
    [InlineData(-60f, -80f, true)]
    public void NumbersOfSeveralSizesStayClearOfEachOtherAndOfTheirNeighbours(float across, float up, bool flurry)
    {
        var numbers = new SceneObject("Numbers", Root) { LocalScale = new Vector3(0.72f) }
            .Add(new FloatingText { Aside = 90f, Highest = 160f, Rise = 80f });
        var statuses = new SceneObject("Statuses", Root) { LocalPosition = new(across, up, 0f) }
            .Add(new FloatingText { FontSize = 18, Rise = 44f, Seconds = 1.3f });
        (float At, FloatingText Texts, string Text, int Size)[] shown =
        [
            (0f, numbers, "CRIT!\n1570", 52), (0f, statuses, "Burning", 18), (0.05f, numbers, "724", 35), (0.05f, numbers, "713", 35),
            (0.15f, numbers, "450", 49), (0.2f, statuses, "Attack ▲", 18),
        ];
        if (flurry)
        {
            shown = [.. shown, (0.1f, numbers, "41", 35), (0.1f, numbers, "41", 35), (0.3f, numbers, "41", 35), (0.35f, numbers, "*", 35),
                (0.6f, numbers, "CRIT!\n2210", 52)];
        }

        var labels = new List<Label>();
        for (var elapsed = 0f; elapsed < 3f; elapsed += FrameTime)
        {
            foreach (var (_, texts, text, size) in shown.Where(one => one.At >= elapsed && one.At < elapsed + FrameTime))
            {
                texts.FontSize = size;
                labels.Add(texts.Add(text, Color.White));
            }

            Step();
            var boxes = labels.Where(label => label.Object.Active).Select(label => (label, Box(label))).ToList();
            var pairs = boxes.SelectMany(one => boxes.Where(other => other.label != one.label), (x, y) => (x, y))
                .Where(pair => !flurry || pair.x.label.Object.Parent == pair.y.label.Object.Parent);
            foreach (var ((one, a), (other, b)) in pairs)
            {
                var touch = MathF.Abs(a.Center.X - b.Center.X) < (a.Size.X + b.Size.X) / 2f
                    && MathF.Abs(a.Center.Y - b.Center.Y) < (a.Size.Y + b.Size.Y) / 2f;
                Assert.False(touch, $"\"{one.PlainText}\" touches \"{other.PlainText}\" at {elapsed:0.00} s");
            }
        }

        Assert.Equal(shown.Length, labels.Count);

        // Where a label's letters stand, at the scale of its texts, without the pop of its first moments.
        static (Vector2 Center, Vector2 Size) Box(Label label)
        {
            var scale = label.Object.Parent!.Scale.XY();
            var letters = label.TextSize with { Y = label.TextSize.Y - label.Block.LineHeight + label.FontSize };
            return (label.Object.Position.XY(), letters * scale);
        }
    }

    /// <summary>
    /// Texts keep out of a box that their way up would cross, as a speech bubble over the same unit, all the while they rise; a
    /// box beside them or under them leaves them where they start.
    /// </summary>
    [Theory]
    [InlineData(0f, 40f, true)]
    [InlineData(-30f, 10f, true)]
    [InlineData(200f, 40f, false)]
    [InlineData(0f, -60f, false)]
    public void TextsRiseClearOfTheBoxesInTheirWay(float across, float up, bool inTheWay)
    {
        var bubble = Rect.Around(new Vector2(across, up), new Vector2(120f, 34f));
        var texts = new SceneObject("Texts", Root) { LocalScale = new Vector3(0.72f) }
            .Add(new FloatingText { Rise = 80f, FontSize = 49, Obstacles = () => [bubble] });
        var labels = new List<Label> { texts.Add("450", Color.White) };
        Assert.Equal(inTheWay, labels[0].Object.LocalPosition.Y > 0.5f);
        for (var elapsed = 0f; elapsed < 1.5f; elapsed += FrameTime)
        {
            if (elapsed is >= 0.2f and < 0.2f + FrameTime)
                labels.Add(texts.Add("38", Color.White));
            Step();
            foreach (var label in labels.Where(label => label.Object.Active))
            {
                var letters = new Vector2(label.TextSize.X, label.FontSize) * 0.72f;
                var crosses = Rect.Around(label.Object.Position.XY(), letters).Overlaps(bubble);
                Assert.False(crosses, $"\"{label.Text}\" crosses the box at {elapsed:0.00} s");
            }
        }
    }

    /// <summary>A text over a tall object stops under its ceiling, and follows a low one as it is.</summary>
    [Fact]
    public void AnAnchorStaysUnderItsCeiling()
    {
        var eye = new SceneObject { Position = new(0f, 0f, -10f), Tag = Camera.MainTag }.Add<Camera>();
        var (high, low) = (new SceneObject { Position = new(0f, 4f, 0f) }, new SceneObject { Position = new(0f, -1f, 0f) });
        var anchor = new SceneObject("Text", Root).Add(new WorldAnchor { Target = high, Ceiling = 500f });
        Step();
        Assert.True(eye.WorldToScreen(high.Position).Y > 520f, "The high object stands above the ceiling.");
        Assert.Equal(500f, ScreenHeightOf(anchor), 0.5f);

        anchor.Target = low;
        Step();
        Assert.Equal(eye.WorldToScreen(low.Position).Y, ScreenHeightOf(anchor), 0.5f);
    }

    static float ScreenHeightOf(WorldAnchor anchor) => UiCamera.Main!.WorldToScreen(anchor.Object.Position).Y;
}
