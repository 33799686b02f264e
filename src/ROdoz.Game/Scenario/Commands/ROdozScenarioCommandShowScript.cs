namespace ROdoz.Game.Scenario;

/// <summary>Shows the portraits and the background again.</summary>
public sealed class ROdozScenarioCommandShowScript : ROdozScenarioEvent
{
    public override void Run() => Screen?.ShowScript(null);
}
