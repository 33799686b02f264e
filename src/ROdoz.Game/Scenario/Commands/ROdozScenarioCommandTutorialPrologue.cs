namespace ROdoz.Game.Scenario;

/// <summary>Moves the prologue's pictures on.</summary>
public sealed class ROdozScenarioCommandTutorialPrologue : TutorialStepCommand
{
    public override void Run() => Scenes.Find<ROdozTutorialPrologue>()?.Run(method);
}
