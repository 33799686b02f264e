namespace ROdoz.Game.Tutorial;

/// <summary>Plays the stories of a new player's road. The road goes on after each, also after one that could not be loaded.</summary>
public static class TutorialStory
{
    /// <param name="prepare">Sets the screen up once the script has loaded.</param>
    public static void Play(string name, Action<ROdozScenarioUI>? prepare, Action ended) =>
        ROdozScenarioUI.Show(name, LoadHandler(prepare, ended), _ => ended());

    /// <summary>Plays a story that ships with the program, and so needs no download.</summary>
    public static void PlayBuiltIn(string name, Action ended) =>
        ROdozScenarioUI.Show(name, BuiltIn.Load<TextAsset>($"Scenario/Scenario/{name}")?.Text, LoadHandler(null, ended), _ => ended());

    static Action<bool> LoadHandler(Action<ROdozScenarioUI>? prepare, Action ended) => loaded =>
    {
        if (!loaded || ROdozScenarioUI.current is not { } story)
        {
            ended();
            return;
        }

        story.skipMsgKey = ROdozModeTutorial.SkipQuestion;
        prepare?.Invoke(story);
    };
}
