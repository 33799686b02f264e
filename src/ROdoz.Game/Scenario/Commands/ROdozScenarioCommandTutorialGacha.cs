namespace ROdoz.Game.Scenario;

/// <summary>Starts a step of the first draw.</summary>
public sealed class ROdozScenarioCommandTutorialGacha : TutorialStepCommand
{
    public override void Run() => Scenes.Find<ROdozTutorialGacha>()?.Run(method);
}
