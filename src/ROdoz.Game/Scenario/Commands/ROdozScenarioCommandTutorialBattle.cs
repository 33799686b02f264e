namespace ROdoz.Game.Scenario;

/// <summary>Starts a step of the first battle.</summary>
public sealed class ROdozScenarioCommandTutorialBattle : TutorialStepCommand
{
    public override void Run() => Scenes.Find<ROdozModeTutorial_Helper>()?.Run(method);
}
