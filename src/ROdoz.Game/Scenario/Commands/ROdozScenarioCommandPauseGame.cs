/*
 * Stops the running battle through its play manager, or does nothing without a battle.
 */
namespace ROdoz.Game.Scenario;

/// <summary>Pauses the battle.</summary>
public sealed class ROdozScenarioCommandPauseGame : ROdozScenarioEvent
{
    public override void Run() => Battle?.playManager.Pause();
}
