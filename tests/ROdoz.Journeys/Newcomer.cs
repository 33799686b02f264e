using ROdoz.Game.Scenario;

namespace ROdoz.Journeys;

/// <summary>Plays a new player's first scenes as the screen asks for them.</summary>
static class Newcomer
{
    const float LongestWait = 90f;

    static readonly Vector2 Anywhere = new(640, 400);

    public static ROdozScenarioUI? Story => ROdozScenarioUI.current is { isPlaying: true } story ? story : null;

    /// <summary>From the splash through the nickname and the download question into the prologue.</summary>
    public static void SignUp(this Player player)
    {
        player.ReachTitle();
        player.Tap("Play as Guest");
        player.UntilSees("Name your commander");
        player.Type("Abigail");
        player.Tap("Popup_NickName/Button_OK", "Download");
        player.UntilStory("Tutorial_1_Prologue");
    }

    public static void UntilStory(this Player player, string name) => player.Until(() => Story?.scenarioName == name, LongestWait, name);

    /// <summary>Reads on and does what each lesson shows, up to a text on the screen, of which it may take a picture.</summary>
    public static void FollowTo(this Player player, string text, string? picture = null)
    {
        player.FollowUntil(() => player.Sees(text));
        if (picture is null)
            return;

        player.Wait(0.8f);
        player.Screenshot($"tutorial-{picture}");
    }

    public static void FollowUntil(this Player player, Func<bool> goal)
    {
        while (true)
        {
            var shown = Story?.currentScript;
            player.Wait(0.6f);
            if (goal())
                return;

            if (shown is null && Shell.Manager.IsShowing(Kind.Popup_RankUPPopup))
                player.Tap("Button_ok"); // A newcomer reads a rank-up and closes it; the lesson waits for that.
            else if (Story?.currentScript == shown)
                player.Answer(shown);
            player.Until(() => goal() || Story?.currentScript != shown, LongestWait, $"the event after {shown?.type} ({shown?.next})");
        }
    }

    static void Answer(this Player player, ROdozScenarioEvent? shown)
    {
        switch (shown)
        {
            case ROdozScenarioScript:
                player.Tap(Anywhere);
                break;
            case ROdozScenarioCommandFocus focus:
                player.Tap(UiRoot.ToScreen(focus.area.ScreenCenter));
                break;
            case ROdozScenarioCommandDragHand hand:
                player.Drag(UiRoot.ToScreen(hand.fromPos.XY()), UiRoot.ToScreen(hand.toPos.XY()));
                break;
        }
    }
}
