namespace ROdoz.Game.Scenario;

/// <summary>Starts a step of the first battle.</summary>
public sealed class ROdozScenarioCommandTutorialBattle : TutorialStepCommand
{
    public override void Run() => ROdozModeTutorial_Helper.sharedInstance?.Run(method);
}
