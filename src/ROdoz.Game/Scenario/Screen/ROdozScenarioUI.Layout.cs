namespace ROdoz.Game.Scenario;

partial class ROdozScenarioUI
{
    const float BoxWidth = 800f;

    /// <summary>How far from the middle the dialogue box stands.</summary>
    const float BoxShift = 170f;

    [Template("UI/Scenario/Scenario")]
    static Node Layout(ROdozScenarioUI ui) => Sheet("Scenario", Depth,
        Area("Button_Next", Display.Width, Display.Height).OnTap(ui.OnClickNext).As(out ui.nextButton),
        Art("Background", Display.Width + 64, Display.Height + 36).With(new ScenarioPicture()).As(out ui.background),
        Art("Veil", Display.Width, Display.Height).Tint(Color.Black).As(out ui.focusTex).With(out ui.focusHoleEffect),
        Portrait("LeftImage", side: -1).As(out ui.leftImage),
        Portrait("RightImage", side: 1).As(out ui.rightImage),
        Kit.Panel("Frame", BoxWidth, 176).At(-BoxShift, -244).As(out ui.frame).Holding(
            Kit.Heading("Label_Name").Tint(Theme.Gold).Width(BoxWidth - 72).Align(Pivot.Left).Dock(Pivot.TopLeft, 36, 16)
                .As(out ui.nameLabel),
            Kit.Divider(BoxWidth - 64).Dock(Pivot.Top, 0, 56),
            Kit.Paragraph("Label_Script", BoxWidth - 104).FontSize(24).Dock(Pivot.TopLeft, 36, 68).As(out ui.scriptLabel),
            Group("More", Bobbing(Kit.Icon("Sprite_More", "kit_right", 20).Tint(Theme.Amber), new(6, 0))).At(BoxWidth / 2 - 44, -56)),
        Sheet("TextPanel", Depth + 1, Solid("Shade", Theme.Ink.WithAlpha(0.45f), Display.Width, Display.Height))
            .With<TypedText>().As(out ui.textPanel).Hidden(),
        Group("Focus",
            GuideCircle("Fx_ui_guide circle", height: 120).As(out ui._guideCircle),
            GuideCircle("Fx_ui_guide circle_3d", height: 76).As(out ui._guideCircle3d)),
        Kit.Tooltip("Tip", 200, 80).As(out ui.tipBalloon).Holding(
            Kit.Body("Label_Tip").FontSize(22).Wrap(MaxTipWidth).Align(Pivot.Center).Pivot(Pivot.Center).As(out ui.tipLabel)),
        Group("Hand",
            Group("Arrow", Bobbing(Image("Sprite_Arrow", "scenario_arrow", 44, 48), new(0, 12))).At(0, 64).As(out ui.worldPointArrow),
            Group("Finger", Bobbing(Image("Sprite_Hand", "scenario_hand", 88, 88), new(10, -10)).As(out ui.clickHandSprite)).At(30, -34))
            .As(out ui.clickHand),
        Sheet("Buttons", Depth + 2,
            // In the first battle the wide button covers the whole round counter, which would otherwise peek out at its left.
            Kit.Secondary("scenario_skip_all", ui.OnClickAllSkip, 152, 44).Named("Button_SkipAll").At(406, 318).As(out ui.skipAllButton),
            Kit.Secondary("scenario_skip", ui.OnClickSkip, 120, 44).Named("Button_Skip").At(556, 318).As(out ui.skipButton)));

    static Node Portrait(string name, int side) => Art(name, 540, 540).At(side * 420, -90).With(new ScenarioPicture { Side = side });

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
