/*
 * Checks what ROdozTopHUD displays for the unit given to Show: the score, the phase orbs and the
 * portrait's colour. Each test builds the panel through Panel, changes the fight through damage
 * and healing, and lets time pass before reading the controls, since the panel follows in its
 * updates.
 */
using ROdoz.Engine;
using ROdoz.Game.App;
using ROdoz.Game.Battle;
using ROdoz.Game.Data;

namespace ROdoz.Game.Tests.Battle;

/// <summary>The panel over the battle that names the heroes' target, in a boss dungeon where it also keeps the heroes' score.</summary>
public sealed class TopHudTests : UnitTest
{
    static ROdozTopHUD Panel()
    {
        var panel = ROdozTopHUD.Layout().AddTo(new SceneObject("Screen")).Require<ROdozTopHUD>();
        Pass(1f / 60f);
        return panel;
    }

    [Fact]
    public void OnlyTheHeroesHitsScoreAndTheScoreShowsTheWholeNumberOfTheirSum()
    {
        // The mode is global state, so it is put back in the finally block even when an assertion
        // fails.
        var mode = Global.gameMode;
        Global.SetGameMode(GameMode.Suppress);
        try
        {
            var (hero, other) = (Spawn(Heroes), Spawn(Heroes, x: 1f));
            var boss = Spawn(Monsters, x: 3f, tune: stats => stats[StatType.HP] = 10000);
            var minion = Spawn(Monsters, x: 4f);
            minion.npcType = NPCType.Monster;
            boss.npcType = NPCType.Boss;
            var panel = Panel();
            panel.Show(boss);
            Pass(1f / 60f);
            Assert.Equal("0", panel._labelScore.Text);
            Assert.True(panel.supressFrame.Active);

            boss.Damage(hero, SureHit(1234.7));
            Pass(0.2f);
            Assert.Equal("1234", panel._labelScore.Text);

            boss.Damage(minion, SureHit(500));
            boss.Damage(other, SureHit(0.6));
            Pass(0.2f);
            // The sum is 1234.7 + 0.6 = 1235.3, cut to 1235. Cutting each hit first would give
            // 1234, and counting the minion's 500 would give 1735.
            Assert.Equal("1235", panel._labelScore.Text);
        }
        finally
        {
            Global.SetGameMode(mode);
        }
    }

    [Theory]
    [InlineData(0, new[] { false, false, false })]
    [InlineData(2, new[] { true, true, false })]
    [InlineData(5, new[] { true, true, true })]
    public void APhaseLightsThatManyOrbsOfBothLooks(int phase, bool[] lit)
    {
        var panel = Panel();
        // A phase above the number of orbs, such as 5, lights them all and does not throw.
        panel.SetPhase(phase);
        Assert.Equal(lit, panel.bossPhaseOrb.Select(orb => orb.Object.Active));
        Assert.Equal(lit, panel.raidPhaseOrb.Select(orb => orb.Object.Active));
    }

    [Fact]
    public void AMonsterBelowThirtyPercentBlinksRedAndTurnsWhiteOnceHealed()
    {
        var (hero, monster) = (Spawn(Heroes), Spawn(Monsters, x: 3f));
        var panel = Panel();
        panel.Show(monster);
        var face = panel.normalPortrait;

        // The two amounts sit close to the limit: 710 damage leaves the monster just below it, and
        // healing 10 is enough to end the blinking.
        monster.Damage(hero, SureHit(710));
        Pass(0.25f);
        Assert.True(face.Color.G < 0.9f && face.Color.R > 0.9f);

        monster.Heal(null, 10f);
        Pass(0.6f);
        Assert.Equal(Color.White, face.Color);
    }
}
