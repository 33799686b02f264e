namespace ROdoz.Game.Scenario;

// TODO
public sealed class ROdozScenarioUI : ROdozUI
{
    public static ROdozScenarioUI? current { get; private set; }

    public bool isTutorialScript => false;
    public bool isPlaying => false;
}
