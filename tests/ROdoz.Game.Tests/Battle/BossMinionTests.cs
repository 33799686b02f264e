/*
 * Checks boss behaviour by spawning a boss, feeding it damage or minion deaths, and letting game
 * time run with Pass. Time matters in most of these tests: a state is read just before and just
 * after the moment it should change.
 */
using System.Numerics;
using ROdoz.Engine;
using ROdoz.Game.Battle;

namespace ROdoz.Game.Tests.Battle;

public class BossMinionTests : UnitTest
{
    static readonly string[] BossClips = ["idle_01", "run", "attack_01", "debuff", "falldown", ROdozBoss.SummoningEndClip];

    [Theory]
    [InlineData("70", new[] { 600f, 300f }, new[] { 2, 2 })]
    [InlineData("70,30", new[] { 800f, 1f, 1f }, new[] { 2, 3, 3 })]
    [InlineData("", new[] { 900f }, new[] { 1 })]
    public void A_boss_enters_one_phase_a_change_of_HP_and_none_past_its_last(string text, float[] blows, int[] phases)
    {
        var boss = Spawn<ROdozBoss>(Monsters);
        boss.SetPhaseConditions(text);

        // Select is lazy, so the blows fall only when ToArray runs below, and enumerating it again
        // would strike the boss again. In the second case 800 damage passes both 70 and 30, yet
        // the phase goes only to 2; the next blow of 1 brings 3.
        var seen = blows.Select(damage =>
        {
            boss.Damage(null, damage);
            return boss.GetPhase();
        });

        Assert.Equal(phases, seen.ToArray());
    }

    [Fact]
    public void The_eighth_minion_to_die_ends_the_summoning_skill_after_its_clip()
    {
        var boss = Spawn<ROdozBoss>(Monsters, clips: BossClips);
        boss.StartSkill(ROdozBoss.SummoningSkillId, 0f, false);
        // Eight deaths end the first cast; the ninth minion is kept alive for the second.
        var minions = Enumerable.Range(0, 9).Select(i => Spawn(Monsters, x: i)).ToList();
        minions.ForEach(boss.SetupMinion);
        Assert.True(minions[0].isInvincible);
        Pass(1.1f);
        Assert.False(minions[0].isInvincible);

        foreach (var minion in minions.Take(7))
            minion.Die(null);
        Pass(2f);
        Assert.Equal(ROdozBoss.SummoningSkillId, boss.GetCurrentSkillID(true));

        minions[7].Die(null);
        // The skill outlasts the eighth death by the end clip: it still runs after 0.5 s and is
        // over after 1.1 s.
        Pass(0.5f);
        Assert.Equal(ROdozBoss.SummoningSkillId, boss.GetCurrentSkillID(true));
        Pass(0.6f);
        Assert.Equal(0, boss.GetCurrentSkillID(true));

        // A new cast counts from zero, so one more death does not end it although eight came
        // before.
        boss.StartSkill(ROdozBoss.SummoningSkillId, 0f, false);
        minions[8].Die(null);
        Pass(1.5f);
        Assert.Equal(ROdozBoss.SummoningSkillId, boss.GetCurrentSkillID(true));
    }

    [Fact]
    public void A_dead_minion_sinks_three_below_where_it_fell_after_half_a_second()
    {
        var boss = Spawn<ROdozBoss>(Monsters);
        var minion = Spawn(Monsters, x: 4f);
        boss.SetupMinion(minion);

        minion.Die(null);
        Pass(0.5f);
        var atStart = minion.Position.Y;
        Pass(4.1f);

        Assert.Equal(0f, atStart, 0.05f);
        Assert.Equal(-3f, minion.Position.Y, 0.05f);
    }

    [Theory]
    [InlineData("BDb31_Khan(Clone)", true)]
    [InlineData("BDb31_Khan_L(Clone)", false)]
    public void Only_the_arm_bosss_body_gets_the_arm_component_and_its_long_reach(string name, bool isBody)
    {
        var boss = Spawn<ROdozBoss>(Monsters);
        boss.Object.Name = name;

        // The name is set after spawning, so the boss can act on it only in the time that passes
        // here.
        Pass(0.1f);

        Assert.Equal(isBody, boss.Object.Get<ROdozBossKhan>() != null);
        Assert.Equal(isBody ? 12f : 0f, boss.attackRangeOffset);
    }
}
