using ROdoz.Engine;
using ROdoz.Game.Battle;
using static ROdoz.Game.Battle.ROdozStatisticsManager;

namespace ROdoz.Game.Tests.Battle;

/// <summary>The controller's relays, on a controller whose managers were never assembled.</summary>
public sealed class BattleEventTests : UnitTest
{
    public BattleEventTests() => StartRecording();

    // The handlers run first, so they see the kill not yet counted; the kill is then counted for a dead monster and credited
    // to the killer, if any. Neither a hero's death, which would ask the battle screen for a friend, nor a monster's, which the
    // wave and aggro managers would hear of, may fail for want of those managers.
    [Theory]
    [InlineData(false, true, 0, 0, 1)]
    [InlineData(true, true, 0, 1, 1)]
    [InlineData(true, false, 0, 1, 0)]
    public void A_death_reaches_its_handlers_then_the_statistics_without_the_missing_managers(
        bool monsterDies, bool hasKiller, int killsSeenByHandler, int monsterKills, int killersKills)
    {
        var controller = new SceneObject("GameController").Add<UnassembledController>();
        var (hero, monster) = (Spawn(Heroes), Spawn(Monsters));
        var (dead, killer) = monsterDies ? (monster, hasKiller ? hero : null) : (hero, hasKiller ? monster : null);
        List<(ROdozUnit Dead, ROdozUnit? Killer, int Kills)> heard = [];
        controller.onUnitDie += (me, from) => heard.Add((me, from, monsterKillCount));

        controller.OnUnitDie(dead, killer);

        Assert.Equal([(dead, killer, killsSeenByHandler)], heard);
        Assert.Equal((monsterKills, killersKills), (monsterKillCount, GetUnitData(killer).kills));
    }

    /// <summary>A controller that does not assemble its battle when it is made.</summary>
    sealed class UnassembledController : ROdozController
    {
        protected override void OnCreated()
        {
        }
    }
}
