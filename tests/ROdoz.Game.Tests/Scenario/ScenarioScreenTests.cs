using System.Numerics;
using System.Text;
using ROdoz.Engine;
using ROdoz.Engine.Rendering;
using ROdoz.Engine.Widgets;
using ROdoz.Game.Scenario;
using ROdoz.Game.UI;
using ImageAction = ROdoz.Game.Scenario.ROdozScenarioScript.ImageAction;

namespace ROdoz.Game.Tests;

/// <summary>What the scenario screen shows of a line, a typed text and a tip, worked out by hand.</summary>
public sealed class ScenarioScreenTests : IDisposable
{
    const float Dt = 0.125f;

    readonly ROdozScenarioUI _screen;

    public ScenarioScreenTests()
    {
        Templates.Register(typeof(ROdozScenarioUI).Assembly);
        _screen = Templates.Get("UI/Scenario/Scenario").Copy().Require<ROdozScenarioUI>();
        _screen.Init();
        _screen._preloadedImages["Hero"] = new Texture(4, 4);
        _screen._preloadedImages["Sky"] = new Texture(4, 4);
    }

    public void Dispose() => Scenes.CloseAll();

    /// <summary>Home is -420; a listener or a leaver stands 50 further out, and a hidden one stays at alpha 0 whoever speaks.</summary>
    [Theory]
    [InlineData(ImageAction.None, ROdozScenarioScript.Active.Left, null, -420f, 1f, 1f)]
    [InlineData(ImageAction.None, ROdozScenarioScript.Active.Right, null, -470f, 0.9f, 0.25f)]
    [InlineData(ImageAction.Hide, ROdozScenarioScript.Active.Left, null, -470f, 0f, 1f)]
    [InlineData(ImageAction.Show, ROdozScenarioScript.Active.Right, "Hero", -470f, 0.9f, 0.25f)]
    public void TheLeftPortraitFollowsTheSpeaker(ImageAction second, ROdozScenarioScript.Active speaker, string? name, float x, float alpha,
        float shade)
    {
        Line(new() { leftImage = "Hero", leftImageAction = ImageAction.Show, scriptEn = "one" });
        Line(new() { leftImage = name, leftImageAction = second, active = speaker, scriptEn = "two" });

        var portrait = Part("LeftImage").Require<Picture>();
        Assert.Equal((x, alpha, shade), (portrait.Object.LocalPosition.X, portrait.Color.A, portrait.Color.R));
        Assert.Equal(-1f, portrait.Object.LocalScale.X);
    }

    [Fact]
    public void TheRightPortraitStepsOutToTheRightAndIsMirroredOnlyWhenFlipped()
    {
        Line(new() { rightImage = "Hero", rightImageAction = ImageAction.Show, rightImageFlip = true, active = ROdozScenarioScript.Active.Right });
        Line(new() { scriptEn = "two" });

        var portrait = Part("RightImage");
        Assert.Equal((470f, 1f), (portrait.LocalPosition.X, portrait.LocalScale.X));
        _screen.ShowScript(new ROdozScenarioScript { scriptEn = "three", rightImageAction = ImageAction.Vibrate });
        var shake = portrait.Require<PositionTweener>();
        Assert.Equal((420f, 450f, 0.4f), (shake.From.X, shake.To.X, shake.Duration));
        _screen._ClearPrevTweens();
        Assert.Equal(420f, portrait.LocalPosition.X, 0.01f);
    }

    [Fact]
    public void APortraitThatWasHiddenStaysHiddenWhileItsTintFollowsTheSpeaker()
    {
        Line(new() { leftImage = "Hero", leftImageAction = ImageAction.Show, scriptEn = "one" });
        Line(new() { leftImageAction = ImageAction.Hide, scriptEn = "two" });
        Line(new() { active = ROdozScenarioScript.Active.Right, scriptEn = "three" });

        var portrait = Part("LeftImage").Require<Picture>();
        Assert.Equal((0f, -470f), (portrait.Color.A, portrait.Object.LocalPosition.X));
    }

    [Fact]
    public void AnEmptyLineTakesTheBoxAwayButShowsThePortraitsAndARightSpeakerPutsTheBoxOnTheLeft()
    {
        Line(new() { rightImage = "Hero", rightImageAction = ImageAction.Show, active = ROdozScenarioScript.Active.Right, scriptEn = "one" });
        var frame = Part("Frame");
        Assert.Equal(-170f, frame.Position.X - _screen.Object.Position.X, 0.01f);
        Assert.True(frame.Require<Widget>().IsVisible);
        Line(new() { active = ROdozScenarioScript.Active.Left, scriptEn = "" });

        Assert.False(frame.Require<Widget>().IsVisible);
        Assert.Equal(170f, frame.Position.X - _screen.Object.Position.X, 0.01f);
        Assert.True(Part("RightImage").Active);
    }

    [Fact]
    public void AVibratingBackgroundShakesByTwentyFourAndASwitchedOnOneIsTheSpaceBackground()
    {
        Line(new() { background = "Sky", backgroundAction = ImageAction.Show, scriptEn = "a" });
        _screen.ShowScript(new ROdozScenarioScript { backgroundAction = ImageAction.Vibrate, scriptEn = "b" });
        var move = Part("Background").Require<PositionTweener>();
        Assert.Equal((Vector3.Zero, new Vector3(24f, 0f, 0f), ROdozScenarioUI.DEFAULT_TWEEN_VIBRATION_TIME), (move.From, move.To, move.Duration));
    }

    [Theory]
    [InlineData("ab", 0f, "[ffffff00]ab[-]")]
    [InlineData("ab", 0.35f, "[ffffffff]a[-][ffffff6d]b[-]")]
    [InlineData("ab", 0.6f, "[ffffffff]ab[-]")]
    [InlineData("abc", 0.2f, "[ffffff91]a[-][ffffff30]b[-][ffffff00]c[-]")]
    public void ALineFadesInLetterByLetter(string line, float time, string expected) =>
        Assert.Equal(expected, ROdozScenarioUI.FadingLine(new StringBuilder(), line, time, animTime: 1f));

    /// <summary>
    /// In a line of 400 letters each starts 0.001 s after the one before; at 0.1005 s letters 0 to 100 are each a little fainter than
    /// the last, though neighbours share their two hex digits, and the rest are unseen: 101 tags, one for the first unseen, none after.
    /// </summary>
    [Fact]
    public void EachChangeOfALettersAlphaOpensATagEvenWhereItsDigitsStayTheSame()
    {
        var marked = ROdozScenarioUI.FadingLine(new StringBuilder(), new string('a', 400), 0.1005f, animTime: 1f);

        Assert.Equal(102, marked.Split("[ffffff").Length - 1);
        Assert.EndsWith("[-][ffffff00]" + new string('a', 299) + "[-]", marked);
    }

    [Fact]
    public void TypedLinesRiseByOneLineAsEachFollowsAndTheLastStaysWhereItBegan()
    {
        _screen.ShowText(new ROdozScenarioText(1f, 0.5f) { textEn = "x\ny\nz" });
        Steps(37 * Dt);

        var labels = Labels();
        Assert.Equal([102.4f, 51.2f, 0f], labels.Select(label => MathF.Round(label.Object.LocalPosition.Y, 2)));
        Assert.Equal(["x", "y", "z"], labels.Select(label => label.Text));
        Assert.Equal(32, labels[0].FontSize);
        // Over the bright pictures of the story each line stands ringed in ink and casts a shadow.
        Assert.All(labels, label => Assert.Equal((3f, (Color?)Theme.Ink), (label.OutlineWidth, label.Shadow)));
    }

    [Fact]
    public void ABlankLineOnlyStandsAndASideTextKeepsToItsSide()
    {
        _screen.ShowText(new ROdozScenarioText(1f, 0.5f) { textEn = "a\n \nc", textAlignment = ROdozScenarioText.TextAlignment.Right });
        Steps(1.5f + 0.5f + 0.25f);

        var labels = Labels();
        Assert.Equal(3, labels.Count);
        Assert.Equal((560f, Pivot.Right), (labels[2].Object.LocalPosition.X, labels[2].Pivot));
        Assert.StartsWith("[ffffff", labels[2].Text);
    }

    /// <summary>A tap counts once a tenth of the typing time, and at least 0.1 s, has passed.</summary>
    [Theory]
    [InlineData(2f, 1, false)]
    [InlineData(2f, 2, true)]
    [InlineData(0.5f, 1, true)]
    [InlineData(0.5f, 0, false)]
    public void ATapFinishesTheTypingOnlyAfterItsFirstTenth(float animTime, int framesBefore, bool isWhole)
    {
        _screen.ShowText(new ROdozScenarioText(animTime, 0.5f) { textEn = "word" });
        Steps(framesBefore * Dt);
        _screen._SkipText();
        Frame.Step(Dt);

        Assert.Equal(isWhole, Labels()[0].Text == "word");
    }

    [Theory]
    [InlineData(100f, 20f, 0f, 0f, 70f, 20f, false, false)]
    [InlineData(100f, 20f, 500f, 0f, 230f, 20f, true, false)]
    [InlineData(100f, 20f, 0f, 300f, 70f, 200f, false, true)]
    [InlineData(400f, 20f, 170f, 0f, -400f, 20f, true, false)]
    public void ATipOpensAwayFromTheEdgeItWouldCross(float textW, float textH, float x, float y, float left, float bottom, bool flipX,
        bool flipY)
    {
        var (area, isFlippedX, isFlippedY) = ROdozScenarioUI.TipArea(new(textW, textH), new(x, y), new(640f, 360f));
        Assert.Equal((left, bottom, textW + 80f, textH + 60f, flipX, flipY),
            (area.X, area.Y, area.Width, area.Height, isFlippedX, isFlippedY));
    }

    /// <summary>
    /// A balloon opened left of an enemy over the hero beside it goes up past the hero's hole, the shorter way (68 against 138); one
    /// under the target prompt goes down below it (26 against 120). One that neither way would keep on the screen goes sideways,
    /// the shorter way: past a column to its left (198 against 238), and past a tall card whose top meets the top bar's band to its
    /// right, the left being off the screen. One that no way would keep on the screen stays.
    /// </summary>
    [Theory]
    [InlineData(420f, 140f, 30f, "-15,10,100,100;90,-20,100,100", -450f, 118f)]
    [InlineData(330f, 350f, 100f, "-450,192,900,40;300,50,100,100", -150f, 94f)]
    [InlineData(100f, 0f, 0f, "60,-360,240,720", -128f, 20f)]
    [InlineData(220f, -462f, -37f, "-607,-320,290,570;-640,288,1280,72", -309f, -17f)]
    [InlineData(100f, 0f, 0f, "-640,-360,1280,720", 70f, 20f)]
    [InlineData(100f, 0f, 0f, "300,300,10,10", 70f, 20f)]
    public void ATipStandsOffWhatItKeepsClear(float textW, float x, float y, string keptClear, float left, float bottom)
    {
        var kept = keptClear.Split(';').Select(rect => rect.Split(',').Select(float.Parse).ToArray())
            .Select(v => new Rect(v[0], v[1], v[2], v[3])).ToList();
        var (area, _, _) = ROdozScenarioUI.TipArea(new(textW, 30f), new(x, y), new(640f, 360f), kept);
        Assert.Equal((left, bottom), (area.X, area.Y));
    }

    /// <summary>
    /// A tip 180 by 80 beside a spot at the middle, whose hole is 80 square, opens above and to the right of it at (70, 20). Over a
    /// text there it takes the first place, in the order above left, below right, below left, level right, level left, that hides less;
    /// one that hides nothing stays, and so does one where every other place hides as much.
    /// </summary>
    [Theory]
    [InlineData("100,30,100,40", -270f, 20f, true)]
    [InlineData("150,60,100,40;-270,60,100,40;150,-100,100,40;-270,-100,100,40", 90f, -40f, false)]
    [InlineData("500,300,10,10", 70f, 20f, false)]
    [InlineData("-400,-200,800,400", 70f, 20f, false)]
    public void ATipStandsWhereItHidesTheLeastOfTheScreen(string content, float left, float bottom, bool flipX)
    {
        var boxes = content.Split(';').Select(rect => rect.Split(',').Select(float.Parse).ToArray())
            .Select(v => new Rect(v[0], v[1], v[2], v[3])).ToList();
        var placed = (new Rect(70f, 20f, 180f, 80f), false, false);
        var (area, isFlippedX, _) = ROdozScenarioUI.RoomierTipArea(placed, new(100f, 20f), Vector2.Zero, new(640f, 360f),
            [new Rect(-40f, -40f, 80f, 80f)], boxes);
        Assert.Equal((left, bottom, flipX), (area.X, area.Y, isFlippedX));
    }

    /// <summary>
    /// A tip 180 by 80 over a spot 60 above the foot of the screen, with no room below it, where a row of texts 40 high crosses the
    /// screen at the spot: it stands 8 above the row, on the right as that is nearer the spot. Beyond a row 100 high, further than
    /// its own height, it stays level with the spot, which hides the least of the row, and level with a spot nearer the foot it
    /// stands on the screen.
    /// </summary>
    [Theory]
    [InlineData(-300f, "-600,-290,1200,40", 70f, -242f, false)]
    [InlineData(-300f, "-600,-290,1200,100", 90f, -340f, false)]
    [InlineData(-330f, "-600,-320,1200,110", 90f, -360f, false)]
    public void ATipCoveringARowStandsBeyondItWithinItsOwnHeight(float y, string content, float left, float bottom, bool flipX)
    {
        var boxes = content.Split(';').Select(rect => rect.Split(',').Select(float.Parse).ToArray())
            .Select(v => new Rect(v[0], v[1], v[2], v[3])).ToList();
        var spot = new Vector2(0f, y);
        var placed = ROdozScenarioUI.TipArea(new(100f, 20f), spot, new(640f, 360f));
        var (area, isFlippedX, _) = ROdozScenarioUI.RoomierTipArea(placed, new(100f, 20f), spot, new(640f, 360f),
            [Rect.Around(spot, new(80f, 80f))], boxes);
        Assert.Equal((left, bottom, flipX), (area.X, area.Y, isFlippedX));
    }

    /// <summary>
    /// A tip 180 by 80 at (70, 20) over a spot whose hole is 80 square moves up to stand 8 off a button whose top it covers by 4, and
    /// left to stand 8 off one that its right edge meets. It stays where the move would hide a text on its other side, where the
    /// move would be longer than 32, where it would cover what it keeps clear, and where nothing is near.
    /// </summary>
    [Theory]
    [InlineData("100,-20,100,44", "", 70f, 32f)]
    [InlineData("252,30,60,40", "", 64f, 20f)]
    [InlineData("100,-22,100,40;100,104,100,20", "", 70f, 20f)]
    [InlineData("100,-20,100,80", "", 70f, 20f)]
    [InlineData("100,102,100,40", "60,-40,200,56", 70f, 20f)]
    [InlineData("400,300,10,10", "", 70f, 20f)]
    public void ATipKeepsAGapFromTheContentBesideItWhereAShortMoveMakesRoom(string content, string keptClear, float left, float bottom)
    {
        static List<Rect> Boxes(string text) => [.. text.Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Select(rect => rect.Split(',').Select(float.Parse).ToArray()).Select(v => new Rect(v[0], v[1], v[2], v[3]))];
        var area = ROdozScenarioUI.SpacedTipArea(new Rect(70f, 20f, 180f, 80f), new(640f, 360f),
            [new Rect(-40f, -40f, 80f, 80f), .. Boxes(keptClear)], Boxes(content));
        Assert.Equal((left, bottom, 180f, 80f), (area.X, area.Y, area.Width, area.Height));
    }

    /// <summary>
    /// A tip that wraps at the widest a tip may be, 512 on a screen of 1280 by 720, takes as many lines at the narrowest width
    /// that needs no more, so that no line is left with one word; a tip that fits on one line keeps its width.
    /// </summary>
    [Theory]
    [InlineData("These are the stage's challenges and drops. Go on.", 2)]
    [InlineData("Tap a skill when it lights up. Some skills ask you to choose a target.", 2)]
    [InlineData("Each hero has a card here, with its skills. The green bar over a hero is its health.", 2)]
    [InlineData("To battle!", 1)]
    public void AWrappedTipBalancesItsLines(string tip, int lines)
    {
        var label = Part("Label_Tip").Require<Label>();
        var balanced = label.ArrangeBalanced(tip, 512);
        string LineText(TextBlock.Line line) =>
            string.Concat(balanced.Letters.Skip(line.Start).Take(line.End - line.Start).Select(letter => char.ConvertFromUtf32(letter.CodePoint)));
        var words = balanced.Lines.Select(line => LineText(line).Split(' ', StringSplitOptions.RemoveEmptyEntries).Length).ToList();

        Assert.Equal(lines, label.Arrange(tip, 512).Lines.Count);
        Assert.Equal(lines, balanced.Lines.Count);
        if (lines == 1)
        {
            Assert.Equal(label.Arrange(tip, 512).Size, balanced.Size);
            return;
        }

        Assert.DoesNotContain(1, words);
        Assert.True(label.Arrange(tip, balanced.Size.X - 1f).Lines.Count > lines, "A narrower tip would keep its lines.");
    }

    /// <summary>
    /// A listening portrait, greyed and a little see-through, stands on an opaque dark figure of its own outline, which follows it
    /// as it steps aside and turns; nothing behind shows through it.
    /// </summary>
    [Fact]
    public void AListenerStandsOnADarkFigureOfItsOwn()
    {
        Line(new() { leftImage = "Hero", leftImageAction = ImageAction.Show, scriptEn = "one" });
        Line(new() { active = ROdozScenarioScript.Active.Right, scriptEn = "two" });
        Steps(Dt);

        var (portrait, backing) = (Part("LeftImage").Require<Picture>(), Part("LeftBacking").Require<Picture>());
        Assert.Equal((0.9f, 1f), (portrait.Alpha, backing.Alpha));
        Assert.Same(portrait.Texture, backing.Texture);
        Assert.Equal((portrait.Object.LocalPosition, portrait.Object.LocalScale), (backing.Object.LocalPosition, backing.Object.LocalScale));
        Assert.True(backing.Color is { R: < 0.1f, G: < 0.1f, B: < 0.2f }, "The figure behind is dark.");
    }

    /// <summary>
    /// The dark round a portrait over another screen is opaque over it and 40 points past its edge, half as dark at the middle of
    /// its reach, at 130, and gone at 220; round the box it is opaque 12 points past the edge and gone at 90.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1f)]
    [InlineData(12f, 1f, 1f)]
    [InlineData(40f, 1f, 0.7059f)]
    [InlineData(51f, 0.9893f, 0.5f)]
    [InlineData(90f, 0.8114f, 0f)]
    [InlineData(130f, 0.5f, 0f)]
    [InlineData(220f, 0f, 0f)]
    [InlineData(400f, 0f, 0f)]
    public void AHaloThinsOutPastTheEdgeOfWhatItStandsRound(float past, float round, float box) =>
        Assert.Equal((round, box), (MathF.Round(ROdozScenarioUI.HaloAt(past), 4), MathF.Round(ROdozScenarioUI.HaloAt(past, 12f, 90f), 4)));

    [Fact]
    public void APortraitsHaloFollowsItsFigure()
    {
        // A picture 540 points wide, of 96 pixels, whose figure is the square of 16 pixels, 90 points, in its middle.
        var portrait = new Texture(96, 96);
        for (var y = 40; y < 56; y++)
        {
            for (var x = 40; x < 56; x++)
                portrait.SetPixel(x, y, Color.White);
        }

        var halo = ROdozScenarioUI.HaloOf(portrait);
        // The halo is 980 points wide in 80 cells of 12.25: the figure covers cells 36 to 43, its rim three cells more, and half its
        // reach is ten cells off; eighteen cells off it is gone, as it is in the corner.
        Assert.Equal((80, 80), (halo.Width, halo.Height));
        Assert.Equal([1f, 1f, 0f, 0f], new[] { (40, 40), (33, 40), (16, 40), (0, 0) }.Select(cell => halo.GetPixel(cell.Item1, cell.Item2).A));
        Assert.InRange(halo.GetPixel(26, 40).A, 0.4f, 0.6f);
        Assert.Same(halo, ROdozScenarioUI.HaloOf(portrait));
    }

    void Line(ROdozScenarioScript script)
    {
        _screen.ShowScript(script);
        _screen._ClearPrevTweens();
    }

    void Steps(float seconds)
    {
        for (var time = 0f; time < seconds - 0.001f; time += Dt)
            Frame.Step(Dt);
    }

    List<Label> Labels() => [.. Part("TextPanel").Children.Where(child => child.Name == "Label_Line").Select(child => child.Require<Label>())];

    SceneObject Part(string name) => _screen.Object.Descendants().Append(_screen.Object).First(part => part.Name == name);
}
