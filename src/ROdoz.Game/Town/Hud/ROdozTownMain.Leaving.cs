/*
 * Takes the player out of the town by two routes with one pattern. Each checks IsSettled, asks for
 * a Common_Fade screen and, in its callback, starts a coroutine that waits for the fade and then
 * leaves the town. GoQuest runs QuestRoutine, which may first have to report the town lesson to
 * the server; OnClickTutorial asks for a confirmation and runs TutorialRoutine.
 */
namespace ROdoz.Game.Town;

// Leaving the town: for the world map, or to play the first battle again.
partial class ROdozTownMain
{
    /// <summary>Leaves for the world map; in the town lesson, only once the server has noted the step.</summary>
    public void GoQuest()
    {
        if (!IsSettled)
            return;

        Screens.ShowLoadingIndicator();
        Screens.ShowAsync(Kind.Common_Fade, screen =>
        {
            Screens.HideLoadingIndicator();
            // A screen that is not a ROdozUIFade ends the attempt here, with the loading indicator
            // already hidden, and the player stays in the town.
            if (screen is not ROdozUIFade fade)
                return;

            fade.color = Color.White;
            Run(QuestRoutine(fade));
        });
    }

    public void OnClickTutorial()
    {
        if (!IsSettled)
            return;

        Sound.Play("Click");
        Screens.ShowPopup(ROdozUIPopup.Info.TwoButtonDefault with
        {
            message = Shell.Say("1072"),
            okHandler = result =>
            {
                if (result.result)
                    Screens.ShowAsync(Kind.Common_Fade, screen =>
                    {
                        Screens.HideLoadingIndicator();
                        if (screen is ROdozUIFade fade)
                            Run(TutorialRoutine(fade));
                    });
            },
        });
    }

    /// <summary>
    /// Calls the handler only on code "0", after the new status is stored. Any other code goes to
    /// APIError with a retry that repeats the request with the same handler, so the caller goes on
    /// waiting until one attempt succeeds.
    /// </summary>
    static void _ChangeStatusTutorial_Town(Action? handler)
    {
        Screens.ShowLoadingIndicator();
        NetworkManager.ChangeStatusTutorial(DataManager.instance.UdUserInfo.sNo, UdUser.TUTORIAL_TOWN, (_, response) =>
        {
            Screens.HideLoadingIndicator();
            var reply = response.GetData<NetworkManager.ChangeStatusTutorialResult>();
            if (reply.Code != "0")
            {
                NetworkManager.APIError(reply.Code, "", () => _ChangeStatusTutorial_Town(handler), Shell.Say("Retry"));
                return;
            }

            DataManager.instance.UdUserInfo.statusTutorial = reply.statusTutorial;
            handler?.Invoke();
        });
    }

    IEnumerator<Wait> QuestRoutine(ROdozUIFade fade)
    {
        fade.delay = 0f;
        fade.Show();
        yield return Wait.Seconds(fade.delay + fade.duration);

        if (DataManager.instance.UdUserInfo.statusTutorial == UdUser.TUTORIAL_TOWN)
        {
            var isWaiting = true;
            _ChangeStatusTutorial_Town(() => isWaiting = false);
            // The callback above clears the flag, and the loop looks at it every 0.25 seconds, so
            // the scene cannot change before the server has accepted the step.
            while (isWaiting)
                yield return Wait.Seconds(TutorialPollSeconds);
        }

        SceneManager.NextScene("Main", "Main", null, null, GameMode.Quest);
    }

    IEnumerator<Wait> TutorialRoutine(ROdozUIFade fade)
    {
        (fade.color, fade.delay) = (Color.Black, 0f);
        fade.Show();
        yield return Wait.Seconds(fade.delay + fade.duration);
        GlobalFunc.GoTutorialBattle();
    }
}
