using ROdoz.Game.Scenario;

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

    static void Play(Player player, Action<bool> ended, string events)
    {
        ROdozScenarioUI.Show("tutorial_test", $$"""{ "scripts": [{{events}}] }""", null, ended);
        player.Until(() => ROdozScenarioUI.current is { isPlaying: true });
    }
}
