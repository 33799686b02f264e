namespace ROdoz.Game.Tutorial;

/// <summary>Plays the stories of a new player's road. The road goes on after each, also after one that could not be loaded.</summary>
public static class TutorialStory
{
    /// <param name="prepare">Sets the screen up once the script has loaded.</param>
    /// <param name="always">Runs once the load is over, whether the script loaded or not.</param>
    public static void Play(string name, Action<ROdozScenarioUI>? prepare, Action ended, Action? always = null) =>
        ROdozScenarioUI.Show(name, LoadHandler(prepare, ended, always), _ => ended());

    /// <summary>Plays a story that ships with the program, and so needs no download.</summary>
    public static void PlayBuiltIn(string name, Action ended, Action? always = null) =>
        ROdozScenarioUI.Show(name, BuiltIn.Load<TextAsset>($"Scenario/Scenario/{name}")?.Text, LoadHandler(null, ended, always), _ => ended());

    // The scenario player drops the end handler of a script that failed to load, which would leave the new player
    // on a scene that never moves on; the road goes on at once instead.
    static Action<bool> LoadHandler(Action<ROdozScenarioUI>? prepare, Action ended, Action? always) => loaded =>
    {
        var story = loaded ? ROdozScenarioUI.current : null;
        if (story != null)
        {
            story.skipMsgKey = ROdozModeTutorial.SkipQuestion;
            prepare?.Invoke(story);
        }

        always?.Invoke();
        if (story == null)
            ended();
    };
}
