namespace ROdoz.Game.Scenario;

/// <summary>Resumes the battle, and starts the round's fight if it has not begun.</summary>
public sealed class ROdozScenarioCommandPlayGame : ROdozScenarioEvent
{
    public override void Run()
    {
        if (Battle?.playManager is not { } play)
            return;

        if (!play.inBattle)
            play.mode?.BattleStart();
        play.Play();
    }
}
