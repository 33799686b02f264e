using ROdoz.Game.Battle;
using ROdoz.Game.Scenario;
using ROdoz.Game.UI;

namespace ROdoz.Journeys;

/// <summary>The scenario player, with scripts of the test's own.</summary>
public class ScenarioPlayerJourneys
{
    static readonly Vector2 Anywhere = new(640, 400);

    [Fact]
    public void TextDialogueAndFocusEachWaitInTheirOwnWay() => Journey.Play(player =>
    {
        bool? completed = null;
        Play(player, finished => completed = finished, """
            { "type": "text", "textEn": "Long ago\\nthe crystal sang.", "next": "waitsec(0)" },
            { "type": "script", "scriptEn": "Never said.", "condition": "userrank(>=90)" },
            { "type": "script", "nameEn": "Varodo", "scriptEn": "Is this the town?",
              "leftImage": "Scenario/Scenario:Portrait_Varodo", "leftImageAction": "Show" },
            { "type": "script", "nameEn": "Pip", "active": "Right", "rightImage": "Scenario/Scenario:Portrait_Pip", "rightImageAction": "Show",
              "scriptEn": "It is, and it could do with a few more roofs. Come along, and I will show you where the builders wait." },
            { "type": "script", "nameEn": "Pip", "active": "Right", "scriptEn": "Out on the meadow the builders sing.",
              "background": "Scenario/Scenario:Bg_Meadow", "backgroundAction": "Show" },
            { "type": "hidescript" },
            { "type": "focus", "target": "ui(TownMainBtn/Menu/Bottom/Button_Build)", "alpha": 0.6, "tipEn": "Tap Build.", "next": "touch" }
            """);
        player.UntilSees("the crystal sang.");
        player.Wait(1.2f);
        player.Screenshot("scenario_text");
        player.UntilSees("Is this the town?");
        player.Tap(Anywhere);
        player.Wait(1f);
        player.Screenshot("scenario_dialogue");
        // Over the town's buttons the town is dimmed evenly, so that it stays readable and no edge runs through it, and a dark stands
        // round the portraits and the box, thinning out from their edges, so that no label ends at an edge beside them.
        Assert.Equal((0.65f, 0f), Shades());
        Assert.Equal((1f, 1f, 1f), (Alpha("BoxHalo"), Alpha("LeftHalo"), Alpha("RightHalo")));

        // A story's picture hides the town, and over it the light shade stands.
        player.Tap(Anywhere);
        player.UntilSees("Out on the meadow");
        player.Wait(1f);
        player.Screenshot("scenario_picture");
        Assert.Equal((0f, 1f), Shades());
        player.Tap(Anywhere);
        player.Wait(1f);
        player.Screenshot("scenario_focus");
        Assert.Equal((0f, 0f), Shades());

        player.Tap(Anywhere);
        Assert.Null(completed);
        player.Tap(UiRoot.ToScreen(((ROdozScenarioCommandFocus)ROdozScenarioUI.current!.currentScript!).area.ScreenCenter));
        player.Until(() => completed == true && Scenes.Find("UI Root/Town/BuildShop") is { ActiveInHierarchy: true });
    });

    [Fact]
    public void SkippingStopsAtASkipPointAndThenEndsEarly() => Journey.Play(player =>
    {
        bool? completed = null;
        List<int> tags = [];
        Play(player, finished => completed = finished, """
            { "type": "script", "scriptEn": "One" },
            { "type": "uiaction", "actions": ["nextbutton(0)"] },
            { "type": "skippoint", "tag": "3" },
            { "type": "script", "scriptEn": "Two" },
            { "type": "script", "scriptEn": "Three" }
            """);
        ROdozScenarioUI.current!.SetScenarioSkipPointHandler(tags.Add);
        player.Tap("Skip", "Yes");
        player.UntilSees("Two");
        Assert.Equal([3], tags);
        Assert.True(ROdozScenarioUI.current.takesTaps);

        player.Tap("Skip", "Yes");
        player.Until(() => completed == false);
    });

    [Fact]
    public void AStoryStageBlursTheSceneAndLightsOnlyTheSpeaker() => Journey.Play(player =>
    {
        player.Tap("Adventure", "StageIdx_1101");
        player.UntilSees("Cart tracks");
        player.Wait(1f);
        var left = Portrait("LeftImage");
        var speakingAt = left.LocalPosition.X;
        Assert.Equal(Color.White, left.Require<Picture>().Color);

        player.Tap(Anywhere);
        player.UntilSees("Slime on the wheels");
        player.Wait(1f);
        player.Screenshot("story-two-speakers");
        Assert.True(ROdozUIManager.Inst.mainCamera is { Blur: > 0.5f });
        Assert.Equal(Color.White, Portrait("RightImage").Require<Picture>().Color);
        Assert.True(left.Require<Picture>().Color is { R: < 0.5f, G: < 0.5f, B: < 0.5f });
        Assert.Equal(speakingAt - 50f, left.LocalPosition.X, 0.01f);

        player.Tap("Skip");
        player.UntilSees(LocalizationManager.GT_Etc("352"));
        player.Tap("Yes");
        player.Until(() => ROdozScenarioUI.current is not { isPlaying: true });
    });

    [Fact]
    public void AGuideRingThatALaterFocusPutAwayStaysAwayWhileTheWorldHoleFollowsTheCamera() => Journey.Play(player =>
    {
        Play(player, _ => { }, """
            { "type": "focus", "target": "circleworld(0,0,120,120)", "guide": true, "alpha": 0.5 },
            { "type": "focus", "target": "rect(-92,-296,112,104)", "alpha": 0.5, "next": "none" }
            """);
        player.Wait(0.5f);
        player.Screenshot("scenario_two_focuses");
        Assert.DoesNotContain(ROdozScenarioUI.current!.Object.Descendants(), part => part.Name.StartsWith("Fx_ui_guide circle") && part.ActiveInHierarchy);
    });

    /// <summary>
    /// Skip points tagged 3 and 5 follow the first line. Untagged, the first is run; tagged, the others are passed without running;
    /// with a tag that no point has, the rest runs through to the end; without any point the scenario ends early.
    /// </summary>
    [Theory]
    [InlineData(0, true, "3", "Two", null)]
    [InlineData(5, true, "5", "Three", null)]
    [InlineData(7, true, "", null, true)]
    [InlineData(0, false, "", null, false)]
    public void SkippingRunsOnlyTheSkipPointItLandsOn(int tag, bool hasPoints, string tags, string? line, bool? completed) =>
        Journey.Play(player =>
    {
        bool? ended = null;
        List<int> heard = [];
        Play(player, finished => ended = finished, hasPoints
            ? """
              { "type": "script", "scriptEn": "One" }, { "type": "skippoint", "tag": 3 }, { "type": "script", "scriptEn": "Two" },
              { "type": "skippoint", "tag": 5 }, { "type": "script", "scriptEn": "Three" }
              """
            : """{ "type": "script", "scriptEn": "One" }, { "type": "script", "scriptEn": "Two" }""");
        var screen = ROdozScenarioUI.current!;
        screen.SetScenarioSkipPointHandler(heard.Add);

        screen.Skip(tag, instant: true, allSkip: false);
        player.Until(() => ended == completed && (line is null || player.Sees(line)));
        Assert.Equal(tags, string.Join(',', heard));
    });

    /// <summary>A wait of no time, or of no number, moves on in the same frame; events whose conditions all fail end the play at once.</summary>
    [Fact]
    public void WaitsOfNoTimeMoveOnAtOnceAndAPlayWithNothingToRunEndsComplete() => Journey.Play(player =>
    {
        bool? ended = null;
        Play(player, finished => ended = finished, """
            { "type": "script", "scriptEn": "One", "next": "waitsec(0)" }, { "type": "script", "scriptEn": "Two", "next": "waitsec(soon)" },
            { "type": "script", "scriptEn": "Three", "next": "waitsec(0.5)" }, { "type": "script", "scriptEn": "Four" }
            """);
        Assert.Equal("Three", ((ROdozScenarioScript)ROdozScenarioUI.current!.currentScript!).scriptEn);
        player.UntilSees("Four");

        ROdozScenarioUI.Show("tutorial_none", """{ "scripts": [{ "type": "script", "scriptEn": "x", "condition": "userrank(>=90)" }] }""",
            null, finished => ended = finished);
        player.Until(() => ended == true && ROdozScenarioUI.current == null);
    });

    /// <summary>
    /// Each event waits for the happening that its "next" names, and for no other: a drag must not be cancelled and must be the named
    /// hero's, onto an enemy or to within 1.666 of the point (0.1 past the drop limit while one is set); a skill must be the named one; a
    /// control that ends on the ground must end within a squared distance of 0.05, and one that ends on units only on named ones.
    /// </summary>
    [Fact]
    public void EachWaitMovesOnOnlyForTheHappeningItNames() => Journey.Play(Account.Rich, player =>
    {
        player.FightByHand(10102);
        var battle = ROdozController.sharedInstance!;
        var play = battle.playManager;
        play.limitsMoveDragEndPos = false;
        var (hero, other, enemy) = (play.myParty[0]!, play.myParty[1]!, play.otherParty[0]!);
        bool? ended = null;
        Play(player, finished => ended = finished, """
            { "next": "dragend(false,MyParty(0),OtherParty)" }, { "next": "dragend(false,MyParty(0),1,0,2)" },
            { "next": "startskill(MyParty(0),7)" }, { "next": "endunitcontrol(false,vec(0,0,5))" },
            { "next": "endunitcontrol(false,OtherParty)" }, { "next": "tap(MyParty(1))" }, { "next": "endcutin" }
            """);
        var screen = ROdozScenarioUI.current!;

        battle.OnDragEndUnit(true, hero, enemy, default);
        battle.OnDragEndUnit(false, other, enemy, default);
        Assert.Equal("dragend(false,MyParty(0),OtherParty)", screen.currentScript?.next);
        battle.OnDragEndUnit(false, hero, enemy, default);

        battle.OnDragEndUnit(false, hero, null, new(1f, 0f, 3.7f));
        battle.OnDragEndUnit(false, other, null, new(1f, 0f, 2f));
        (play.limitsMoveDragEndPos, play.moveDragTargetPosOffset) = (true, 0.5f);
        battle.OnDragEndUnit(false, hero, null, new(1f, 0f, 2.65f));
        Assert.Equal("dragend(false,MyParty(0),1,0,2)", screen.currentScript?.next);
        battle.OnDragEndUnit(false, hero, null, new(1f, 0f, 2.55f));
        play.limitsMoveDragEndPos = false;

        battle.OnUnitStartSkill(hero, 8, default, false);
        battle.OnUnitEndSkill(hero, 7, default, false);
        Assert.Equal("startskill(MyParty(0),7)", screen.currentScript?.next);
        battle.OnUnitStartSkill(hero, 7, default, false);

        battle.OnEndUnitControl(false, hero, ROdozPlayManager.ControlType.MoveAttack, [], new(0f, 0f, 5.3f), 0);
        battle.OnEndUnitControl(true, hero, ROdozPlayManager.ControlType.MoveAttack, [], new(0f, 0f, 5f), 0);
        Assert.Equal("endunitcontrol(false,vec(0,0,5))", screen.currentScript?.next);
        battle.OnEndUnitControl(false, hero, ROdozPlayManager.ControlType.MoveAttack, [], new(0f, 0f, 5.2f), 0);

        battle.OnEndUnitControl(false, hero, ROdozPlayManager.ControlType.Skill, [enemy, other], default, 0);
        Assert.Equal("endunitcontrol(false,OtherParty)", screen.currentScript?.next);
        battle.OnEndUnitControl(false, hero, ROdozPlayManager.ControlType.Skill, [enemy], default, 0);

        battle.OnTapUnit(hero);
        Assert.Equal("tap(MyParty(1))", screen.currentScript?.next);
        battle.OnTapUnit(other);
        battle.OnEndCutIn(hero, null);
        player.Until(() => ended == true);

        // The first play has let go of its hooks, so the second hears each happening once.
        ended = null;
        Play(player, finished => ended = finished, """{ "next": "startskill(MyParty(0))" }, { "next": "startskill(MyParty(0))" }""");
        var first = ROdozScenarioUI.current!.currentScript;
        battle.OnUnitStartSkill(hero, 7, default, false);
        Assert.True(ROdozScenarioUI.current?.currentScript is { } second && second != first);
        Assert.Null(ended);
    });

    /// <summary>
    /// A tap outside a sized focus does nothing and one inside moves on; a focus of no size takes a tap anywhere, which moves on unless
    /// it names a UI path that finds nothing. A text waits through taps unless it moves on by itself; a line that waits for one moves on.
    /// </summary>
    [Theory]
    [InlineData("""{ "type": "focus", "target": "rect(0,0,200,200)", "alpha": 0.5, "next": "none" }""", 300f, 0f, false)]
    [InlineData("""{ "type": "focus", "target": "rect(0,0,200,200)", "alpha": 0.5, "next": "none" }""", 90f, -90f, true)]
    [InlineData("""{ "type": "focus", "target": "rect(0,0,0,0)", "next": "none" }""", 300f, 0f, true)]
    [InlineData("""{ "type": "focus", "target": "ui(Nowhere/Button)", "next": "none" }""", 0f, 0f, false)]
    [InlineData("""{ "type": "focus", "target": "gameobject(Nowhere)", "next": "none" }""", 300f, 0f, true)]
    [InlineData("""{ "type": "text", "textEn": "Still", "next": "none" }""", 300f, 0f, false)]
    [InlineData("""{ "type": "text", "textEn": "Still", "next": "next" }""", 300f, 0f, false)]
    [InlineData("""{ "type": "script", "scriptEn": "Still" }""", 300f, 0f, true)]
    public void ATapMovesOnOnlyWhereTheEventLetsIt(string first, float x, float y, bool movesOn) => Journey.Play(player =>
    {
        Play(player, _ => { }, first + """, { "type": "script", "scriptEn": "After" }""");
        var waiting = ROdozScenarioUI.current!.currentScript;
        player.Wait(0.5f);

        player.Tap(UiRoot.ToScreen(new(x, y)));
        player.Wait(0.3f);
        Assert.Equal(movesOn, ROdozScenarioUI.current?.currentScript != waiting);
    });

    static SceneObject Portrait(string name) => ROdozScenarioUI.current!.Object.Descendants().First(part => part.Name == name);

    /// <summary>How strongly the shade over another screen and the shade over the scene stand behind a spoken line.</summary>
    internal static (float OverScreen, float OverScene) Shades() =>
        (Portrait("MenuShade").Require<Picture>().Alpha, Portrait("SceneShade").Require<Picture>().Alpha);

    static float Alpha(string part) => Portrait(part).Require<Picture>().Alpha;

    /// <summary>A shade's alpha down its middle, from its top to its foot.</summary>
    internal static List<float> Alphas(SceneObject shade)
    {
        var texture = shade.Require<Picture>().Texture!;
        return [.. Enumerable.Range(0, texture.Height).Select(y => texture.GetPixel(texture.Width / 2, y).A)];
    }

    static void Play(Player player, Action<bool> ended, string events)
    {
        ROdozScenarioUI.Show("tutorial_test", $$"""{ "scripts": [{{events}}] }""", null, ended);
        player.Until(() => ROdozScenarioUI.current is { isPlaying: true });
    }
}
