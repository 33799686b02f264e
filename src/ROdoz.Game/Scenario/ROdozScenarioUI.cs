namespace ROdoz.Game.Scenario;

/// <summary>The screen that plays a story or a lesson.</summary>
public class ROdozScenarioUI : ROdozUI
{
    // TODO: the player itself.
    public static ROdozScenarioUI? current { get; private set; }

    public bool isPlaying { get; private set; }

    public bool isTutorialScript { get; private set; }

    public bool disablesSkipButton { get; set; }

    public List<string> preactions { get; } = [];

    public static void Show(string name, Action<bool>? loadHandler, Action<bool>? scenarioEndHandler) => loadHandler?.Invoke(false);

    public string scenarioName { get; private set; } = "";

    public SceneObject skipButton = null!;
}
