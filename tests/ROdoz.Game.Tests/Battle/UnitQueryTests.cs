/*
 * Asks units about their side, rank, job and skill levels without setting up a battle. Units come
 * from the base class with a chosen party, type or job, and the answers are read straight after
 * spawning or after one property is changed. No frames are run, so the queries have to reflect a
 * change immediately.
 */
using ROdoz.Engine;
using ROdoz.Game.Battle;
using ROdoz.Game.Data;

namespace ROdoz.Game.Tests.Battle;

/// <summary>What the shared unit queries answer of a unit, and what those bound to a battle answer without one.</summary>
public sealed class UnitQueryTests : UnitTest
{
    [Fact]
    public void A_unit_is_judged_by_the_side_it_fights_for_which_a_charm_changes()
    {
        var (hero, monster, stray) = (Spawn(Heroes), Spawn(Monsters), Spawn(new ROdozParty(ROdozParty.Type.Unknown)));

        // A unit of the Unknown party is on neither side, so IsOtherParty is not the opposite of
        // IsMyParty.
        Assert.Equal([(true, false), (false, true), (false, false)],
            new[] { hero, monster, stray }.Select(unit => (unit.IsMyParty(), unit.IsOtherParty())));

        monster.charmer = hero;
        Assert.Equal((true, false), (monster.IsMyParty(), monster.IsOtherParty()));
    }

    [Fact]
    public void Only_a_boss_itself_is_a_boss_and_only_mages_priests_and_archers_are_ranged()
    {
        // The derived Lieutenant answers false, so the check is for the exact class and a new boss
        // subclass will not count as a boss.
        Assert.Equal((false, true, false),
            (Spawn(Monsters).IsBoss(), Spawn<ROdozBoss>(Monsters).IsBoss(), Spawn<Lieutenant>(Monsters).IsBoss()));
        Assert.Equal([JobType.Mage, JobType.Priest, JobType.Archer],
            Enum.GetValues<JobType>().Where(job => Spawn(Heroes, job: job).IsRangedUnit()));
    }

    [Fact]
    public void Outside_a_battle_the_battle_bound_queries_answer_nothing_and_write_no_log()
    {
        var hero = Spawn(Heroes);
        hero.skillDict[101] = 3;
        var written = new List<LogEntry>();
        // The event is static and outlives the test, hence the removal in finally. Entries of
        // every level are collected here, whereas the base class counts errors alone.
        Log.Written += written.Add;
        try
        {
            hero.ShowSpeech("Onward!");
            Assert.Equal((false, null), (hero.IsPlayerUnit(), hero.GetOtherParty()));
            // A skill missing from skillDict has level 0 and does not throw.
            Assert.Equal((3, 0, 0), (hero.GetSkillLevel(101), hero.GetSkillLevel(102), hero.GetSkillLevelIncrement()));
        }
        finally
        {
            Log.Written -= written.Add;
        }

        Assert.Empty(written);
    }

    /// <summary>A kind of boss that is not the boss class itself.</summary>
    sealed class Lieutenant : ROdozBoss;
}
