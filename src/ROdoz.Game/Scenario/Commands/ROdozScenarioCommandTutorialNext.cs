namespace ROdoz.Game.Scenario;

/// <summary>Starts a step of the crystal's scene.</summary>
public sealed class ROdozScenarioCommandTutorialNext : TutorialStepCommand
{
    public override void Run() => Scenes.Find<ROdozTutorialNext>()?.Run(method);
}
