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
    /// How high the shades rise from the bottom of the screen behind the portraits and the box while a line is spoken: a little
    /// above the portraits' top.
    /// </summary>
    const float ShadeHeight = PortraitTopFromFoot + 10f;

    /// <summary>
    /// Over another screen the shade makes its buttons gone rather than show through a listening portrait or peek out beside the
    /// box. It is opaque from a little below the portraits' top, where their heads begin, so that not even a faint part of a label
    /// stays beside a portrait; above that it thins out over this short rise.
    /// </summary>
    const float MenuShadeRise = 80f;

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
        Shade("MenuShade", MenuShadeTexture).As(out ui.menuShade),
        Shade("SceneShade", SceneShadeTexture).As(out ui.sceneShade),
        Portrait("LeftImage", side: -1).As(out ui.leftImage),
        Portrait("RightImage", side: 1).As(out ui.rightImage),
        Group("FrameHolder",
            Kit.Panel("Frame", BoxWidth, BoxHeight).At(-BoxShift - BoxHolderX, -244).As(out ui.frame).Holding(
                Kit.Heading("Label_Name").Tint(Theme.Gold).Width(BoxWidth - 72).Align(Pivot.Left).Dock(Pivot.TopLeft, 36, 16)
                    .As(out ui.nameLabel),
                Kit.Divider(BoxWidth - 64).Dock(Pivot.Top, 0, 56),
                Kit.Paragraph("Label_Script", BoxWidth - 104).FontSize(24).Dock(Pivot.TopLeft, 36, 68).As(out ui.scriptLabel),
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

    /// <summary>
    /// Clear at its top and at full strength over the band where the portraits stand, so that no label of the screen behind stays
    /// readable beside a portrait or the box.
    /// </summary>
    static Texture MenuShadeTexture => field ??= Texture.Paint("menu_shade", HoleTextureSide, point =>
    {
        var fromTop = Maths.Clamp01((1f - point.Y) / 2f * ShadeHeight / MenuShadeRise);
        return Theme.Ink.WithAlpha(fromTop * fromTop * (3f - 2f * fromTop));
    });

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

    /// <summary>A shade standing on the foot of the screen, across its width; it shows only while a line is spoken.</summary>
    static Node Shade(string name, Texture texture) =>
        Art(name, Display.Width, ShadeHeight, texture).At(0, (ShadeHeight - Display.Height) / 2f).Alpha(0f);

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
