namespace ROdoz.Game.Scenario;

/// <summary>Takes the veil, the hand and the tip away.</summary>
public sealed class ROdozScenarioCommandClearFocus : ROdozScenarioEvent
{
    public override void Run() => Screen?.ClearFocus();
}
