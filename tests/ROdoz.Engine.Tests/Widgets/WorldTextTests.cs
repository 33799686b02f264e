namespace ROdoz.Engine.Tests.Widgets;

// Texts that stand over objects of the world.
public class WorldTextTests : WidgetTest
{
    /// <summary>A stack's pictures draw some signs of a text as others, the width of what is drawn; the text stays as it was given.</summary>
    [Fact]
    public void PicturesAreDrawnInPlaceOfTheirSignsAndTheTextStays()
    {
        var texts = new SceneObject("Texts", Root).Add(new FloatingText { Pictures = static text => text.Replace("S", "CRIT!") });
        var (plain, pictured) = (new SceneObject("Plain", Root).Add(new Label { Fit = TextFit.Grow, Bold = true, FontSize = texts.FontSize, Text = "CRIT!\n235" }),
            texts.Add("[ff0000]S\n235[-]", Color.White));

        Assert.Equal(("[ff0000]S\n235[-]", "CRIT!\n235"), (pictured.Text, pictured.PlainText));
        Assert.Equal(plain.TextSize.X, pictured.TextSize.X, 0.01f);
    }

    /// <summary>A stack that shows each text once lets a text given again replace the one still shown; another stack keeps both.</summary>
    [Theory]
    [InlineData(true, new[] { "Stunned", "Poisoned" })]
    [InlineData(false, new[] { "Poisoned", "Stunned", "Poisoned" })]
    public void AStackOfStatusesShowsEachTextOnce(bool once, string[] shown)
    {
        var texts = new SceneObject("Texts", Root).Add(new FloatingText { ShowsEachTextOnce = once, MostShown = 5 });
        var labels = new[] { "Poisoned", "Stunned", "Poisoned" }.Select(text => texts.Add(text, Color.White)).ToList();
        StepSeconds(0.5f);
        Assert.Equal(shown, labels.Distinct().Where(label => label.Object.Active).OrderBy(label => label.Object.SiblingIndex)
            .Select(label => label.Text));
    }

    /// <summary>
    /// A text that comes after older ones have faded, into the place they left, waits for its field's placing, pops, rises and
    /// fades as the first one did.
    /// </summary>
    [Fact]
    public void ATextAfterFadedOnesBeginsAsTheFirst()
    {
        FloatingText Stack(float x) => new SceneObject("Texts", new SceneObject("Field", Root) { LocalPosition = new(x, 0f, 0f) }
            .Add(new FloatingTextField()).Object).Add(new FloatingText { Rise = 80f, MostShown = 2 });
        var (texts, fresh) = (Stack(-400f), Stack(400f));
        Step();

        // While it shows: the place, the scale and the alpha of each frame.
        List<(float, float, float, float)> Course(Label label)
        {
            var course = new List<(float, float, float, float)>();
            for (var elapsed = 0f; elapsed < 2f && label.Object.Active; elapsed += FrameTime)
            {
                var (at, scale) = (label.Object.LocalPosition, label.Object.LocalScale.X);
                course.Add((at.X, at.Y, scale, label.Alpha));
                Step();
            }

            return course;
        }

        foreach (var text in new[] { "1", "2", "3", "4" })
            texts.Add(text, Color.White);
        StepSeconds(3f);
        var (again, first) = (Course(texts.Add("123", Color.White)), Course(fresh.Add("123", Color.White)));
        var shown = Math.Min(first.Count, again.Count);
        Assert.InRange(Math.Abs(first.Count - again.Count), 0, 1);
        // Within a hundredth, since the clock's later times give an age that differs in its last bits, and rounding both to a
        // fixed place can still part them where a value lies on the rounding's edge.
        Assert.All(first.Zip(again).Take(shown), pair =>
        {
            var ((x, y, scale, alpha), (againX, againY, againScale, againAlpha)) = pair;
            Assert.Equal(x, againX, 0.01f);
            Assert.Equal(y, againY, 0.01f);
            Assert.Equal(scale, againScale, 0.001f);
            Assert.Equal(alpha, againAlpha, 0.001f);
        });
    }

    /// <summary>
    /// Texts of a stack, of several sizes and coming together or apart, never touch: each older one stands at least the gap above
    /// the newer one under it, no more than a few show at once, and all are gone soon after the last came.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0f, 0f, 0f })]
    [InlineData(new[] { 0f, 0.3f, 0.6f, 0.9f })]
    [InlineData(new[] { 0f, 0.05f, 0.1f, 0.12f, 0.15f, 0.2f, 0.5f, 0.55f, 1.1f })]
    public void TextsOfAStackNeverTouch(float[] arrivals)
    {
        var texts = new SceneObject("Texts", Root) { LocalScale = new Vector3(0.72f) }
            .Add(new FloatingText { Rise = 80f, Gap = 6f, MostShown = 3 });
        var labels = new List<Label>();
        for (var elapsed = 0f; elapsed < 3f; elapsed += FrameTime)
        {
            foreach (var _ in arrivals.Where(at => at >= elapsed && at < elapsed + FrameTime))
            {
                texts.FontSize = labels.Count % 2 == 0 ? 35 : 52;
                labels.Add(texts.Add(labels.Count % 2 == 0 ? $"{labels.Count}7" : $"CRIT!\n{labels.Count}1", Color.White));
            }

            Step();
            var shown = labels.Distinct().Where(label => label.Object.Active && label.Alpha > 0f).ToList();
            Assert.True(shown.Count <= 4, $"{shown.Count} texts show at {elapsed:0.00} s");
            AssertApart(shown, 6f * 0.72f - 0.01f, elapsed);
            var byAge = shown.OrderBy(labels.LastIndexOf).Select(label => label.Object.Position.Y).ToList();
            Assert.Equal(byAge.OrderDescending(), byAge);
        }

        Assert.Equal(arrivals.Length, labels.Count);
        Assert.DoesNotContain(labels, label => label.Object.Active);
    }

    /// <summary>
    /// Texts given in one frame, as the hits of one blow, come in one after another in the order given, each seen whole, at its
    /// full size and alpha, before it fades. Of a burst larger than the stack shows, the first comes at once and the newest ones
    /// follow; those between, which would be pushed out as they came, are left out.
    /// </summary>
    [Theory]
    [InlineData(4, new[] { 0, 1, 2, 3 })]
    [InlineData(6, new[] { 0, 3, 4, 5 })]
    public void TextsGivenTogetherComeInOneAfterAnother(int given, int[] seen)
    {
        var texts = new SceneObject("Texts", Root).Add(new FloatingText { MostShown = 3 });
        var labels = Enumerable.Range(0, given).Select(index => texts.Add($"{index}", Color.White)).Distinct().ToList();
        var (cameAt, seenWhole) = (new Dictionary<int, int>(), new HashSet<int>());
        for (var frame = 0; frame < 3f / FrameTime; frame++)
        {
            Step();
            // A text left out hands its label on to a later one, so each is told by what it reads.
            foreach (var label in labels.Where(label => label.Object.Active))
            {
                if (label.Alpha > 0f)
                    cameAt.TryAdd(int.Parse(label.Text), frame);
                if (label.Alpha >= 1f && label.Object.LocalScale.X == 1f)
                    seenWhole.Add(int.Parse(label.Text));
            }
        }

        Assert.Equal(seen, cameAt.OrderBy(came => came.Value).Select(came => came.Key));
        Assert.Equal(seen.Length, cameAt.Values.Distinct().Count());
        Assert.Equal(seen, seenWhole.Order());
        Assert.DoesNotContain(labels, label => label.Object.Active);
    }

    /// <summary>
    /// Stacks over objects that stand close, or over the same one at two heights, as a unit's numbers and status texts do, are kept
    /// a gap apart by their field, as are texts and a box that no text may enter; over objects far apart they stay where they are.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, false, true)]
    [InlineData(30f, -20f, false, true)]
    [InlineData(-50f, 12f, false, true)]
    [InlineData(0f, -200f, true, true)]
    [InlineData(400f, 0f, false, false)]
    public void AFieldKeepsStacksApartAndOutOfItsBoxes(float across, float up, bool boxInTheWay, bool moved)
    {
        var box = Rect.Around(boxInTheWay ? new Vector2(0f, 150f) : new Vector2(-500f, -300f), new Vector2(300f, 60f));
        var field = new SceneObject("Field", Root).Add(new FloatingTextField { Obstacles = boxes => boxes.Add(box) });
        FloatingText Texts(float x, float y, float scale) =>
            new SceneObject("Texts", field.Object) { LocalPosition = new(x, y, 0f), LocalScale = new Vector3(scale) }
                .Add(new FloatingText { Rise = 80f, Gap = 6f });
        var (numbers, statuses) = (Texts(0f, 60f, 0.72f), Texts(across, 60f + up, 1f));
        var labels = new List<Label>();
        for (var elapsed = 0f; elapsed < 3f; elapsed += FrameTime)
        {
            if (elapsed is < FrameTime or (>= 0.1f and < 0.1f + FrameTime) or (>= 0.4f and < 0.4f + FrameTime))
            {
                (numbers.FontSize, statuses.FontSize) = (52, 18);
                labels.AddRange([numbers.Add("CRIT!\n1570", Color.White), statuses.Add("Attack ▲", Color.White)]);
            }

            Step();
            var shown = labels.Distinct().Where(label => label.Object.Active && label.Alpha > 0f).ToList();
            AssertApart(shown, 0f, elapsed);
            Assert.DoesNotContain(shown, label => DrawnBox(label).Overlaps(box));
            if (!moved)
                Assert.True(numbers.Shift == Vector2.Zero && statuses.Shift == Vector2.Zero, "Stacks far apart were moved.");
            else if (elapsed is > 0.2f and < 0.5f)
                Assert.True(numbers.Shift != Vector2.Zero || statuses.Shift != Vector2.Zero, "Stacks in each other's way stood still.");
        }

        Assert.Equal(6, labels.Count);
    }

    /// <summary>A stack with no room left anywhere hides, and shows again where it stood once the way is clear.</summary>
    [Fact]
    public void AStackWithNoRoomHidesUntilThereIs()
    {
        var blocked = true;
        var field = new SceneObject("Field", Root)
            .Add(new FloatingTextField { Obstacles = boxes => boxes.AddRange(blocked ? [Rect.Around(Vector2.Zero, Display.Size)] : []) });
        var texts = new SceneObject("Texts", field.Object).Add(new FloatingText { Seconds = 2f });
        var label = texts.Add("450", Color.White);
        Step();
        Assert.True(texts.Crowded && label.Alpha == 0f, "The text showed in a full screen.");

        blocked = false;
        Step();
        Assert.True(!texts.Crowded && label.Alpha > 0f && texts.Shift == Vector2.Zero, "The text did not come back home.");
    }

    /// <summary>
    /// A stack with no room anywhere is searched for once a frame while it shows one text, as letting go of none leaves it as it
    /// was; one of several texts, the last just come, is searched again for its newest alone, which hides too.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 2)]
    public void AHiddenStackIsSearchedAgainOnlyForItsNewest(int texts, int searches)
    {
        var field = new SceneObject("Field", Root)
            .Add(new FloatingTextField { Obstacles = boxes => boxes.Add(Rect.Around(Vector2.Zero, Display.Size)) });
        var stack = new SceneObject("Texts", field.Object).Add(new FloatingText { Seconds = 2f });
        var labels = new List<Label>();
        for (var number = 1; number <= texts; number++)
        {
            if (number > 1)
                StepSeconds(0.3f);
            labels.Add(stack.Add($"{number}0", Color.White));
        }

        var before = field.Searches;
        Step();
        Assert.Equal(searches, field.Searches - before);
        Assert.Equal(1, labels.Distinct().Count(label => label.Object.Active));

        Step();
        Assert.Equal(searches + 1, field.Searches - before);
        Assert.True(stack.Crowded && labels[^1].Alpha == 0f, "The text showed in a full screen.");
    }

    /// <summary>A stack that has room for one text alone lets go of its older ones, and its newest shows where it stands.</summary>
    [Fact]
    public void AStackWithRoomForOneKeepsItsNewest()
    {
        var (wide, tall) = (Display.Size.X, Display.Size.Y);
        Rect[] walls = [new(-wide, 24f, 2f * wide, tall), new(-wide, -24f - tall, 2f * wide, tall)];
        var field = new SceneObject("Field", Root).Add(new FloatingTextField { Obstacles = boxes => boxes.AddRange(walls) });
        var texts = new SceneObject("Texts", field.Object).Add(new FloatingText { Rise = 0f, Seconds = 3f });
        var labels = new List<Label>();
        for (var elapsed = 0f; elapsed < 1f; elapsed += FrameTime)
        {
            if (elapsed is < FrameTime or (>= 0.3f and < 0.3f + FrameTime) or (>= 0.6f and < 0.6f + FrameTime))
                labels.Add(texts.Add($"{labels.Count + 1}0", Color.White));
            Step();
            var shown = labels.Distinct().Where(label => label.Object.Active && label.Alpha > 0f).ToList();
            Assert.DoesNotContain(shown, label => walls.Any(DrawnBox(label).Overlaps));
        }

        var left = labels.Distinct().Where(label => label.Object.Active).ToList();
        Assert.Equal(["30"], left.Select(label => label.Text));
        Assert.True(left[0].Alpha > 0f && !texts.Crowded, "The newest text hid.");
    }

    /// <summary>
    /// A stack that a box comes over moves out of it the least way that its costs allow: straight up over a wall that reaches
    /// across the screen, and to the left of a pillar that reaches from the bottom of the screen to its top and out at its right.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AStackMovesTheLeastWayOutOfABox(bool wall)
    {
        const float Gap = 6f, Grid = 8f, Far = 10_000f;
        Rect? box = null;
        var field = new SceneObject("Field", Root).Add(new FloatingTextField { Obstacles = boxes => boxes.AddRange(box is { } b ? [b] : []) });
        var texts = new SceneObject("Texts", field.Object).Add(new FloatingText { Rise = 0f, Seconds = 5f });
        texts.Add("450", Color.White);
        StepSeconds(0.5f);
        var home = texts.Bounds;

        box = wall ? new Rect(-Far, -Far, 2f * Far, Far + home.Center.Y) : new Rect(home.Center.X, -Far, Far, 2f * Far);
        Step();
        var expected = wall
            ? new Vector2(0f, Grid * MathF.Ceiling((box.Value.YMax + Gap - home.Y) / Grid))
            : new Vector2(-Grid * MathF.Ceiling((home.XMax + Gap - box.Value.X) / Grid), 0f);
        Assert.Equal(expected, texts.Shift);
    }

    /// <summary>
    /// A stack in a band that reaches from the bottom of the screen to its top, as wide as the stack, can only step aside, and the
    /// ways out on either side cost the same: it takes the left one.
    /// </summary>
    [Fact]
    public void OfTwoMovesAsCostlyAStackTakesTheLeftOne()
    {
        const float Gap = 6f, Grid = 8f, Far = 10_000f;
        Rect? band = null;
        var field = new SceneObject("Field", Root).Add(new FloatingTextField { Obstacles = boxes => boxes.AddRange(band is { } b ? [b] : []) });
        var texts = new SceneObject("Texts", field.Object).Add(new FloatingText { Rise = 0f, Seconds = 5f });
        texts.Add("450", Color.White);
        StepSeconds(0.5f);
        var home = texts.Bounds;

        band = new Rect(home.X, -Far, home.Width, 2f * Far);
        Step();
        Assert.Equal(new Vector2(-Grid * MathF.Ceiling((home.Width + Gap) / Grid), 0f), texts.Shift);
    }

    /// <summary>
    /// Among a scatter of small boxes, many of which bar some moves and not others, a stack takes the move that a plain search of
    /// every move of the grid finds: the cheapest that keeps it a gap clear of every box and on the screen, aside costing a quarter
    /// more than up and down twice as much, and of two as costly the one that does not go down, then the one more to the left.
    /// </summary>
    [Theory]
    [InlineData(1, 40)]
    [InlineData(2, 120)]
    [InlineData(3, 240)]
    public void AStackAmongManyBoxesTakesTheCheapestFreeMove(int seed, int count)
    {
        const float Gap = 6f, Grid = 8f, Aside = 280f, Up = 320f, Down = 32f;
        var random = new Random(seed);
        Rect[] scatter = [.. Enumerable.Range(0, count).Select(_ => Rect.Around(
            new Vector2(random.NextSingle() * 700f - 350f, random.NextSingle() * 420f - 60f),
            new Vector2(random.NextSingle() * 50f + 4f, random.NextSingle() * 30f + 4f)))];
        var boxes = new List<Rect>();
        var field = new SceneObject("Field", Root).Add(new FloatingTextField { Obstacles = list => list.AddRange(boxes) });
        var texts = new SceneObject("Texts", field.Object).Add(new FloatingText { Rise = 0f, Seconds = 5f });
        texts.Add("CRIT!\n4500", Color.White);
        StepSeconds(0.5f);
        var home = texts.Bounds;

        boxes.AddRange(scatter.Append(Rect.Around(home.Center, home.Size)));
        Step();
        var screen = Rect.Around(Vector2.Zero, Display.Size - new Vector2(2f * Gap));
        var free = from x in Enumerable.Range(0, (int)(2f * Aside / Grid) + 1).Select(column => -Aside + column * Grid)
                   from y in Enumerable.Range(0, (int)((Up + Down) / Grid) + 1).Select(row => -Down + row * Grid)
                   let box = home with { X = home.X + x, Y = home.Y + y }
                   let wide = new Rect(box.X - Gap, box.Y - Gap, box.Width + 2f * Gap, box.Height + 2f * Gap)
                   where box.X >= screen.X && box.XMax <= screen.XMax && box.Y >= screen.Y && box.YMax <= screen.YMax
                       && !boxes.Any(wide.Overlaps)
                   orderby 1.25f * MathF.Abs(x) + (y >= 0f ? y : -2f * y), y < 0f, x
                   select new Vector2(x, y);
        Assert.Equal(free.First(), texts.Shift);
    }

    /// <summary>
    /// Stacks stay apart whatever changes them late in the frame, after the field's own turn: a stack that something steps onto
    /// another, and a new text whose stack's older one it pushes up into a neighbour.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void StacksStayApartOfWhatChangesThemLateInTheFrame(bool moved)
    {
        var field = new SceneObject("Field", Root).Add(new FloatingTextField());
        var late = new SceneObject("Late", Root).Add(new LateChange());
        FloatingText Texts(float y) =>
            new SceneObject("Texts", field.Object) { LocalPosition = new(0f, y, 0f) }.Add(new FloatingText { Rise = 0f, Seconds = 5f });
        var (below, above) = (Texts(0f), Texts(44f));
        var labels = new List<Label> { below.Add("120", Color.White), above.Add("340", Color.White) };
        StepSeconds(0.5f);
        Assert.True(below.Shift == Vector2.Zero && above.Shift == Vector2.Zero, "Stacks clear of each other were moved.");

        late.Change = moved ? () => above.Object.LocalPosition = new(0f, 20f, 0f) : () => labels.Add(below.Add("560", Color.White));
        Step();
        var shown = labels.Where(label => label.Object.Active && label.Alpha > 0f).ToList();
        AssertApart(shown, 0f, 0.5f);
        Assert.Equal(moved ? 2 : 3, shown.Count);
    }

    static Rect DrawnBox(Label label) => label.DrawnRect.Transformed(label.Object.WorldMatrix);

    static void AssertApart(List<Label> shown, float gap, float elapsed)
    {
        foreach (var (one, other) in shown.SelectMany(one => shown.Where(other => other != one), (one, other) => (one, other)))
        {
            var (a, b) = (DrawnBox(one), DrawnBox(other));
            var wide = new Rect(a.X - gap, a.Y - gap, a.Width + 2f * gap, a.Height + 2f * gap);
            Assert.False(wide.Overlaps(b), $"\"{one.PlainText}\" touches \"{other.PlainText}\" at {elapsed:0.00} s");
        }
    }

    /// <summary>
    /// A text over a tall object stops under its ceiling, and a nudge moves it from there rather than from its place over the
    /// object; one over a low object follows it as it is.
    /// </summary>
    [Fact]
    public void AnAnchorStaysUnderItsCeiling()
    {
        var eye = new SceneObject { Position = new(0f, 0f, -10f), Tag = Camera.MainTag }.Add<Camera>();
        var (high, low) = (new SceneObject { Position = new(0f, 4f, 0f) }, new SceneObject { Position = new(0f, -1f, 0f) });
        var anchor = new SceneObject("Text", Root).Add(new WorldAnchor { Target = high, Ceiling = 500f });
        Step();
        Assert.True(eye.WorldToScreen(high.Position).Y > 520f, "The high object stands above the ceiling.");
        Assert.Equal(500f, ScreenHeightOf(anchor), 0.5f);

        anchor.Nudge = new Vector2(0f, -12f);
        Step();
        Assert.Equal(488f, ScreenHeightOf(anchor), 0.5f);

        anchor.Target = low;
        Step();
        Assert.Equal(eye.WorldToScreen(low.Position).Y - 12f, ScreenHeightOf(anchor), 0.5f);
    }

    static float ScreenHeightOf(WorldAnchor anchor) => UiCamera.Main!.WorldToScreen(anchor.Object.Position).Y;

    /// <summary>Makes a change once, in its late update.</summary>
    sealed class LateChange : Component
    {
        public Action? Change { get; set; }

        protected override void OnLateUpdate()
        {
            Change?.Invoke();
            Change = null;
        }
    }
}
