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
        player.Tap(Anywhere);
        player.Wait(1f);
        player.Screenshot("scenario_focus");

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
            { "type": "focus", "target": "rect(0,-200,240,80)", "alpha": 0.5, "next": "none" }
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

    static SceneObject Portrait(string name) => ROdozScenarioUI.current!.Object.Descendants().First(part => part.Name == name);

    static void Play(Player player, Action<bool> ended, string events)
    {
        ROdozScenarioUI.Show("tutorial_test", $$"""{ "scripts": [{{events}}] }""", null, ended);
        player.Until(() => ROdozScenarioUI.current is { isPlaying: true });
    }
}
