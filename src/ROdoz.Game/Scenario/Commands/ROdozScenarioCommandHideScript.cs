namespace ROdoz.Game.Scenario;

/// <summary>Fades the portraits, the background and the dialogue box out.</summary>
public sealed class ROdozScenarioCommandHideScript : ROdozScenarioEvent
{
    public override void Run() => Screen?.HideScript();
}
