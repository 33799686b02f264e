/*
 * Checks how units take damage, thorns, death, revival, boss phases and repeated buffs. The tests
 * spawn units through the shared base class, adjust their stats where needed, call Damage, Die or
 * AddBuff directly, and compare the HP, events and flags that result. An untuned unit starts with
 * 1000 HP, on which the expected numbers rest.
 */
using ROdoz.Game.Battle;
using ROdoz.Game.Data;
using static ROdoz.Game.Battle.ROdozUnit;

namespace ROdoz.Game.Tests.Battle;

public class DamageTests : UnitTest
{
    [Fact]
    public void The_shield_takes_a_hit_first_and_a_heal_reports_only_what_was_missing()
    {
        // A hit of 50 spends the shield of 20 and takes 30 HP, yet is reported as 50. The heal of
        // 500 then finds only 30 missing and reports −30.
        var hero = Spawn(Heroes, tune: stats => stats[StatType.Shield] = 20);
        var reported = new List<double>();
        hero.onDamage += (_, hit) => reported.Add(hit.damage);

        hero.Damage(null, 50f);
        Assert.Equal((0f, 970f), (hero.currentShield, hero.currentHP));

        hero.Damage(null, -500f);
        Assert.Equal([50, -30], reported);
    }

    [Fact]
    public void A_sleeper_takes_a_critical_hit_and_wakes()
    {
        var (hero, monster) = (Spawn(Heroes), Spawn(Monsters));
        monster.StartCrowdControl(CrowdControlType.Sleep);

        // The hit of 100 costs 200 HP, because the sleeping target makes it critical.
        monster.Damage(hero, SureHit(100));

        Assert.Equal(800f, monster.currentHP);
        Assert.False(monster.isSleeping);
    }

    [Fact]
    public void Thorns_answer_a_direct_hit_once_even_from_an_invincible_unit()
    {
        // Both sides carry thorns, so an answer to the answer would add the monster to the list as
        // well.
        var hero = Spawn(Heroes, tune: stats => stats[StatType.ThornsConstant] = 10);
        var monster = Spawn(Monsters, tune: stats => stats[StatType.ThornsConstant] = 10);
        monster.isInvincible = true;
        var thorns = new List<ROdozUnit>();
        hero.onDamage += (_, hit) => thorns.AddRange(hit.isThorns ? [hero] : []);
        monster.onDamage += (_, hit) => thorns.AddRange(hit.isThorns ? [monster] : []);

        monster.Damage(hero, new DamageInfo { trueDamage = 100 });

        Assert.Equal([hero], thorns);
        Assert.Equal(1000f, monster.currentHP);
    }

    [Fact]
    public void Restoring_HP_at_zero_prevents_the_death()
    {
        var hero = Spawn(Heroes);
        // The handler runs before the death is settled, so HP it puts back keeps the unit alive.
        hero.onHPZero += unit => unit.currentHP = 1f;

        hero.Damage(null, 5000f);

        Assert.True(hero.isAlive);
    }

    [Theory]
    [InlineData("falldown")]
    [InlineData("down")]
    public void A_body_sinks_after_its_death_clip_and_rises_when_revived(string deathClip)
    {
        var monster = Spawn(Monsters, clips: ["idle_01", deathClip]);
        monster.Die(null);
        // At 1.4 s the body still lies at ground height; by 3.4 s it has sunk the full 5 units.
        Pass(1.4f);
        Assert.Equal((true, 0f), (monster.isDead, monster.Position.Y));

        Pass(2f);
        Assert.Equal(-5f, monster.Position.Y, 0.01f);

        monster.Regen();
        Assert.Equal(0f, monster.Position.Y, 0.01f);
        Assert.Equal((true, 1000f), (monster.isAlive, monster.currentHP));
    }

    [Fact]
    public void A_boss_advances_one_phase_for_each_change_of_HP()
    {
        var boss = Spawn<ROdozBoss>(Monsters);
        boss.SetPhaseConditions("70,30");

        // The first hit leaves 200 of 1000 HP, under both the 70 and the 30 mark, but moves on
        // only one phase; the next hit brings the other. The query is lazy, so the hits land when
        // ToList reads it, and a second reading would deal them again.
        var phases = new[] { 800f, 1f, 1f }.Select(damage =>
        {
            boss.Damage(null, damage);
            return boss.GetPhase();
        });

        Assert.Equal([2, 3, 3], phases.ToList());
    }

    [Theory]
    [InlineData(ROdozBuff.DuplicateOption.Overlap, new[] { 1, 1, 1, 3 }, 1, 3)]
    [InlineData(ROdozBuff.DuplicateOption.UseCurrent, new[] { 1, 0, 0, 0 }, 1, 1)]
    [InlineData(ROdozBuff.DuplicateOption.Append, new[] { 1, 1, 1, 1 }, 4, 1)]
    public void A_repeated_buff_follows_its_duplicate_rule(ROdozBuff.DuplicateOption rule, int[] results, int copies, int stack)
    {
        var hero = Spawn(Heroes);

        // A fresh buff with the same id is added for each expected result. ToList makes all four
        // additions happen before the copies and the stack are counted.
        var returned = results.Select(_ => hero.AddBuff(new ROdozBuff(7) { duplicateOption = rule, overlappedCount = 3 }, hero)).ToList();

        Assert.Equal(results, returned);
        Assert.Equal((copies, stack), (hero.GetNumberOfBuffById(7), hero.GetBuffOverlap(7)));
    }
}
