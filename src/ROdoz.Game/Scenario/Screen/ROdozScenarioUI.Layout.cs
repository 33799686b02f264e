namespace ROdoz.Game.Scenario;

partial class ROdozScenarioUI
{
    const float BoxWidth = 800f, BoxHeight = 176f;

    /// <summary>From the box's top right corner to the skip button, in the box's name row.</summary>
    static readonly Vector3 SkipInBox = new(-96f, -30f, 0f);

    /// <summary>How far from the middle the dialogue box stands, away from the speaker.</summary>
    const float BoxShift = 170f;

    /// <summary>
    /// The box's holder stands right of the middle by half the offset of the box's two places, which mirror each other about it, so
    /// that on the screen they mirror each other about the middle.
    /// </summary>
    const float BoxHolderX = 320f;

    /// <summary>
    /// How high the shade over the scene rises from the bottom of the screen behind the portraits and the box while a line is
    /// spoken: a little above the portraits' top.
    /// </summary>
    const float ShadeHeight = PortraitTopFromFoot + 10f;

    /// <summary>
    /// Over another screen the whole of it is dimmed evenly, as behind any box, so that what the line speaks of stays readable
    /// and no edge of the shade runs through a row of it.
    /// </summary>
    const float ScreenDim = 0.65f;

    /// <summary>
    /// Over another screen a dark stands round each portrait and round the box: opaque over them and this far past their edges, so
    /// that nothing of the screen shows through a listening portrait or touches an edge, ...
    /// </summary>
    const float HaloRim = 40f;

    /// <summary>... and thinning out to nothing this far from them, so that a label passing behind sinks into the dark rather than
    /// ending at an edge as a piece of a word.</summary>
    const float HaloReach = 220f;

    const float HaloSide = PortraitSide + 2f * HaloReach;

    /// <summary>
    /// The box's dark is narrower: the box stands under what the line speaks of, and a label cut by its straight edges is gone
    /// within a shorter reach than one cut by a figure.
    /// </summary>
    const float BoxHaloRim = 12f, BoxHaloReach = 90f;

    /// <summary>The cells, across and down, of a portrait's dark: fine enough to follow the figure, coarse enough to make quickly.</summary>
    const int HaloCells = 80;

    /// <summary>
    /// Over the scene itself, a battle or a story's picture, the shade only grounds the box and the portraits: it is this dark at
    /// the foot of the screen and fades away softly towards the portraits' top, so that the figures behind stay in view and no edge
    /// crosses them.
    /// </summary>
    const float SceneShadeFoot = 0.6f;

    const float PortraitSide = 540f, PortraitY = -90f;

    /// <summary>From the foot of the screen to the top of a portrait's picture.</summary>
    const float PortraitTopFromFoot = Display.Height / 2f + PortraitY + PortraitSide / 2f;

    const int HoleTextureSide = 64;
    const float HoleFeather = 0.12f;

    /// <summary>Eases a shake: a few swings that die down and end where they began.</summary>
    static readonly Curve Shaking = new([.. Enumerable.Range(0, 25).Select(step => step / 24f)
        .Select(t => new Keyframe<float>(t, MathF.Sin(t * 6f * MathF.PI) * (1f - t)))]);

    [Template("UI/Scenario/Scenario")]
    static Node Layout(ROdozScenarioUI ui) => Sheet("Scenario", Depth,
        Area("Button_Next", Display.Width, Display.Height).OnClick(ui.OnClickNext).As(out ui.nextButton),
        Art("Background", Display.Width + 64, Display.Height + 36).As(out ui.background),
        Art("Veil", Display.Width, Display.Height).Tint(Color.Black).As(out ui.focusTex)
            .With(new ROdozTransparentHoleEffect { circleTex = HoleCircle, rectTex = HoleRect }).As(out ui.focusHoleEffect),
        Solid("MenuShade", Theme.Ink.WithAlpha(1f), Display.Width, Display.Height).Alpha(0f).As(out ui.menuShade),
        Art("SceneShade", Display.Width, ShadeHeight, SceneShadeTexture).At(0, (ShadeHeight - Display.Height) / 2f).Alpha(0f)
            .As(out ui.sceneShade),
        Art("BoxHalo", BoxWidth + 2f * BoxHaloReach, BoxHeight + 2f * BoxHaloReach, BoxHaloTexture).Alpha(0f).As(out ui.boxHalo),
        Art("LeftHalo", HaloSide, HaloSide).Alpha(0f).As(out ui.leftHalo),
        Art("RightHalo", HaloSide, HaloSide).Alpha(0f).As(out ui.rightHalo),
        Art("LeftBacking", PortraitSide, PortraitSide).Tint(Theme.Ink.WithAlpha(1f)).Alpha(0f).As(out ui.leftBacking),
        Art("RightBacking", PortraitSide, PortraitSide).Tint(Theme.Ink.WithAlpha(1f)).Alpha(0f).As(out ui.rightBacking),
        Portrait("LeftImage", side: -1).As(out ui.leftImage),
        Portrait("RightImage", side: 1).As(out ui.rightImage),
        Group("FrameHolder",
            Kit.Panel("Frame", BoxWidth, BoxHeight).At(-BoxShift - BoxHolderX, -244).As(out ui.frame).Holding(
                Kit.Heading("Label_Name").Tint(Theme.Gold).Width(BoxWidth - 72).Align(Pivot.Left).Dock(Pivot.TopLeft, 36, 16)
                    .As(out ui.nameLabel),
                Kit.Divider(BoxWidth - 64).Dock(Pivot.Top, 0, 56),
                Kit.Paragraph("Label_Script", BoxWidth - 104).FontSize(24).Balanced().Dock(Pivot.TopLeft, 36, 68).As(out ui.scriptLabel),
                Group("More", Bobbing(Kit.Icon("Sprite_More", "kit_right", 20).Tint(Theme.Amber), new(6, 0))).At(BoxWidth / 2 - 44, -56)))
            .At(BoxHolderX, 0),
        Sheet("TextPanel", Depth + 1, Solid("Shade", Theme.Ink.WithAlpha(0.45f), Display.Width, Display.Height))
            .As(out ui.textPanel).Hidden(),
        Group("Focus").As(out ui.objFocus),
        Kit.Tooltip("Tip", 200, 80).As(out ui.tipBalloon).Holding(
            Kit.Body("Label_Tip").FontSize(22).Wrap(TipStartWidth).Align(Pivot.Center).Pivot(Pivot.Center).As(out ui.tipLabel)),
        Group("Hand",
            Group("Arrow", Bobbing(Image("Sprite_Arrow", "scenario_arrow", 44, 48), new(0, 12))).At(0, 64).As(out ui.worldPointArrow),
            Group("Finger", Bobbing(Image("Sprite_Hand", "scenario_hand", 88, 88), new(10, -10)).As(out ui.clickHandSprite)).At(30, -34))
            .As(out ui.clickHand),
        Sheet("Buttons", Depth + 2,
            // In the first battle the wide button covers the whole round counter, which would otherwise peek out at its left.
            Kit.Secondary("scenario_skip_all", ui.OnClickAllSkip, 152, 44, handlerSounds: true).Named("Button_SkipAll").At(406, 318)
                .As(out ui.skipAllButton),
            Kit.Secondary("scenario_skip", ui.OnClickSkip, 120, 44, handlerSounds: true).Named("Button_Skip").At(556, 318)
                .As(out ui.skipButton)))
        .Then(screen => screen.Require<ROdozScenarioUI>().vibrationCurve = Shaking);

    /// <summary>Opaque over the box and a rim round it, thinning out smoothly past that, its corners round.</summary>
    static Texture BoxHaloTexture => field ??= Texture.Paint("box_halo", HoleTextureSide, point =>
    {
        var half = new Vector2(BoxWidth, BoxHeight) / 2f + new Vector2(BoxHaloReach);
        var past = Vector2.Max(Vector2.Abs(point * half) - new Vector2(BoxWidth, BoxHeight) / 2f, Vector2.Zero).Length();
        return Theme.Ink.WithAlpha(HaloAt(past, BoxHaloRim, BoxHaloReach));
    });

    /// <summary>How dark a halo is at this distance past the edge of what it stands round.</summary>
    internal static float HaloAt(float past, float rim = HaloRim, float reach = HaloReach)
    {
        var t = Maths.Clamp01((past - rim) / (reach - rim));
        return 1f - t * t * (3f - 2f * t);
    }

    /// <summary>Clear at its top and gathering slowly, without a bend that the eye would take for an edge, down to its foot.</summary>
    static Texture SceneShadeTexture => field ??= Texture.Paint("scene_shade", HoleTextureSide, point =>
    {
        var fromTop = Maths.Clamp01((1f - point.Y) / 2f);
        return Theme.Ink.WithAlpha(SceneShadeFoot * fromTop * fromTop);
    });

    /// <summary>A disc that is opaque inside and fades at its rim.</summary>
    static Texture HoleCircle => field ??= Texture.Paint("hole_circle", HoleTextureSide,
        point => Color.White.WithAlpha(Maths.Clamp01((1f - point.Length()) / HoleFeather)));

    /// <summary>A square with round corners, whose middle row and column stretch.</summary>
    static Texture HoleRect => field ??= Texture.Paint("hole_rect", HoleTextureSide / 2, point =>
    {
        var corner = Vector2.Max(Vector2.Abs(point) - new Vector2(0.25f), Vector2.Zero).Length() / 0.75f;
        return Color.White.WithAlpha(Maths.Clamp01((1f - corner) / (HoleFeather * 2f)));
    });

    [Template(GuideCircleName)]
    static Node FlatGuideCircle() => GuideCircle(GuideCircleName, height: 120);

    [Template(GuideCircle3dName)]
    static Node GroundGuideCircle() => GuideCircle(GuideCircle3dName, height: 76);

    static Node Portrait(string name, int side) => Art(name, PortraitSide, PortraitSide).At(side * 420, PortraitY);

    static Node Bobbing(Node node, Vector2 reach) =>
        node.With(new PositionTweener
        {
            To = reach.WithZ(),
            Duration = 0.45f,
            Ease = Ease.SineInOut,
            Repeats = Tweener.Repetition.PingPong
        });

    /// <summary>A ring that closes in on its spot; a squat one seems to lie on the ground.</summary>
    static Node GuideCircle(string name, float height) => Group(name,
        Image("Sprite_Ring", "scenario_ring", 120, height)
            .With(new ScaleTweener { From = new(1.5f), To = new(0.7f), Duration = 0.9f, Repeats = Tweener.Repetition.Loop })
            .With(new AlphaTweener { From = 0f, To = 1f, Duration = 0.45f, Repeats = Tweener.Repetition.PingPong }));
}
