/*
 * Checks how units find targets and how a monster's aggro table settles on one, then the mark that
 * shows an attack on screen. Most tests spawn units into the Heroes and Monsters parties of
 * UnitTest, feed a unit's aggro table by damage, healing or direct amounts, and read the outcome
 * from GetTarget and highestAggro. Effects that wait for an update need a call to Pass before they
 * can be read. The layout and fading of the mark are plain functions and are tested without units.
 */
using System.Numerics;
using ROdoz.Game.Battle;
using ROdoz.Game.Data;
using static ROdoz.Game.Battle.ROdozUnit;

namespace ROdoz.Game.Tests.Battle;

public class TargetingTests : UnitTest
{
    /// <summary>
    /// For a circle the sizes are the outer and inner radius, so a unit at 1 stands in the hole of
    /// a ring from 2 to 5. For a rectangle they are width and length, and the shape begins a little
    /// behind the hero: with length 10, z = -0.9 is inside and 9.1 is not. An arc of 90 degrees
    /// reaches 45 to each side, so at z = 3 the limit for x is 3.
    /// </summary>
    [Theory]
    [InlineData(TargetAreaInfo.Area.Circle, 5, 2, 0, 3, true)]
    [InlineData(TargetAreaInfo.Area.Circle, 5, 2, 0, 1, false)]
    [InlineData(TargetAreaInfo.Area.Rectangle, 2, 10, 0, -0.9f, true)]
    [InlineData(TargetAreaInfo.Area.Rectangle, 2, 10, 0, 9.1f, false)]
    [InlineData(TargetAreaInfo.Area.Rectangle, 10, 2, 4.9f, -0.9f, true)]
    [InlineData(TargetAreaInfo.Area.Arc, 6, 90, 2.9f, 3, true)]
    [InlineData(TargetAreaInfo.Area.Arc, 6, 90, 3.1f, 3, false)]
    public void An_area_takes_the_units_inside_its_shape(TargetAreaInfo.Area area, float size1, float size2, float x, float z, bool inside)
    {
        var hero = Spawn(Heroes);
        Spawn(Monsters, x, z);

        var found = hero.FindTargets(new() { target = TargetAreaInfo.Target.Self, area = area, sizeValue1 = size1, sizeValue2 = size2 });

        Assert.Equal(inside, found.Length == 1);
    }

    [Fact]
    public void A_single_target_skill_passes_over_a_nearer_corpse()
    {
        var hero = Spawn(Heroes);
        var living = Spawn(Monsters, x: 9);
        // The corpse would win on distance, 1 against 9, if the search did not skip dead units.
        Spawn(Monsters, x: 1).Die(null);

        Assert.Equal([living], hero.FindTargets(new() { target = TargetAreaInfo.Target.Enemy }));
    }

    [Theory]
    [InlineData(new[] { 240f }, false)]
    [InlineData(new[] { 140f, 140f }, false)]
    [InlineData(new[] { 241f }, true)]
    public void Only_one_large_provocation_takes_a_monster_over(float[] provocations, bool takesOver)
    {
        var (first, second, monster) = (Spawn(Heroes, x: 3), Spawn(Heroes, x: 5), Spawn(Monsters));
        // Zero damage still enters the hero, at 200, and makes it the main target. A rival then
        // has to bring more than 240 in one provocation: exactly 240 fails, and so do two of 140,
        // although they add up to 280.
        monster.aggro.GetDamage(first, 0f);

        foreach (var amount in provocations)
            monster.aggro.AddAggro(second, amount);

        Assert.Same(takesOver ? second : first, monster.aggro.GetTarget());
    }

    // The first unit to enter an empty table starts at 200; its damage counts by its own job.
    [Theory]
    [InlineData(JobType.Warrior, 10f, 400f)]
    [InlineData(JobType.Paladin, 1f, 220f)]
    [InlineData(JobType.Priest, 10f, 208f)]
    [InlineData(JobType.Archer, 10f, 210f)]
    public void Damage_provokes_by_the_attackers_job(JobType job, float damage, float aggro)
    {
        var (attacker, monster) = (Spawn(Heroes, x: 3, job: job), Spawn(Monsters));
        attacker.aggro.Init(attacker);
        monster.aggro.Init(monster);

        // Above the starting 200, a point of damage is worth 20 for a Warrior or Paladin, 0.8 for
        // a Priest and 1 for an Archer. The Priest's 10 damage thus gives 200 + 8 = 208.
        monster.aggro.GetDamage(attacker, damage);

        Assert.Equal((aggro, attacker), (monster.aggro.highestAggro, monster.aggro.GetTarget()));
    }

    [Fact]
    public void Healing_a_unit_draws_half_the_healing_from_its_attackers_onto_the_healer()
    {
        var (healer, ally, monster) = (Spawn(Heroes, x: 3), Spawn(Heroes, x: 5), Spawn(Monsters));
        // Added twice on purpose: the list keeps one entry per attacker, or the healing would be
        // counted twice below.
        ally.aggro.AddAttacker(monster);
        ally.aggro.AddAttacker(monster);

        ally.aggro.GetHeal(healer, 50f);

        // The healer is new to the monster's table, so it enters at 200 and gains half of 50,
        // which makes 225.
        Assert.Equal((225f, healer, 1), (monster.aggro.highestAggro, monster.aggro.GetTarget(), ally.aggro.attackerList.Count));
    }

    [Fact]
    public void An_invincible_main_target_gives_way_to_the_next_in_table_order()
    {
        var (first, second, third, monster) = (Spawn(Heroes, x: 9), Spawn(Heroes, x: 5), Spawn(Heroes, x: 7), Spawn(Monsters));
        monster.aggro.GetDamage(first, 0f);
        // All three now stand at 200, and neither newcomer passes the limit for a takeover, so the
        // first stays the main target and the order of entry has to settle what follows.
        monster.aggro.AddAggro(second, 200f);
        monster.aggro.AddAggro(third, 200f);
        Assert.Same(first, monster.aggro.GetTarget());

        first.isInvincible = true;
        Assert.Same(second, monster.aggro.GetTarget());

        // The first lost its entry with its place; of the two left, only the third is still valid.
        second.isInvincible = true;
        first.isInvincible = false;
        Assert.Same(third, monster.aggro.GetTarget());
    }

    [Fact]
    public void A_taunt_holds_until_the_taunter_dies()
    {
        var (near, taunter, monster) = (Spawn(Heroes, x: 3), Spawn(Heroes, x: 5), Spawn(Monsters));
        // With an empty table GetTarget still finds a hero, but does not enter it: the highest
        // aggro stays 0.
        Assert.Same(near, monster.aggro.GetTarget());
        Assert.Equal(0f, monster.aggro.highestAggro);

        monster.aggro.Taunt(taunter, 10f);
        Assert.Same(taunter, monster.aggro.GetTarget());

        // No time passes in this test, so it is the death and not the end of the 10 seconds that
        // ends the taunt.
        taunter.Die(null);
        Assert.Same(near, monster.aggro.GetTarget());
    }

    [Fact]
    public void A_reset_leaves_the_attacker_list_of_the_traced_enemy_and_keeps_the_taunt()
    {
        var (hero, traced, taunter) = (Spawn(Heroes), Spawn(Monsters, x: 1), Spawn(Monsters, x: 6));
        // The aggro manager, which a battle has, enters an attacker in its target's list.
        hero.Attack(traced);
        traced.aggro.AddAttacker(hero);
        hero.aggro.Taunt(taunter, 10f);

        hero.aggro.Reset();

        Assert.DoesNotContain(hero, traced.aggro.attackerList);
        Assert.Equal((true, 0f), (hero.aggro.isTaunted, hero.aggro.highestAggro));
        // The traced enemy is nearer, at 1 against 6, so only the surviving taunt explains this
        // target.
        Assert.Same(taunter, hero.aggro.GetTarget());
    }

    [Fact]
    public void The_manager_passes_aggro_on_to_a_units_table()
    {
        var (first, second, monster) = (Spawn(Heroes, x: 3), Spawn(Heroes, x: 5), Spawn(Monsters));
        var manager = new ROdoz.Engine.SceneObject("Aggro").Add<ROdozAggroManager>();

        manager.AddUnit(monster, first);
        manager.AddAggro(monster, second, 241f);
        Assert.Equal((241f, second), (monster.aggro.highestAggro, monster.aggro.GetTarget()));

        // 280 is now the largest entry, but that alone does not move the main target away from the
        // second hero.
        manager.SetAggro(monster, first, 280f);
        Assert.Same(second, monster.aggro.GetTarget());

        // A dropped main target gives way to the highest entry left.
        monster.aggro.RemoveAggro(second);
        Assert.Same(first, monster.aggro.GetTarget());
        Assert.Equal(280f, monster.aggro.highestAggro);

        manager.ResetAggro(monster);
        Assert.Equal(0f, monster.aggro.highestAggro);
    }

    [Fact]
    public void A_charmed_unit_fights_for_its_charmer_while_that_one_lives()
    {
        var (hero, monster) = (Spawn(Heroes), Spawn(Monsters));

        // A charmed unit reports its charmer's party as its own, so its opposing party becomes the
        // one it came from.
        hero.charmer = monster;
        Assert.Equal((Monsters, Heroes), (hero.party, hero.GetParty(true)));

        monster.Die(null);
        // The charm is only lifted by an update after the charmer's death, hence the time passed
        // before reading it.
        Pass(0.1f);
        Assert.False(hero.isCharmed);
        Assert.Same(Heroes, hero.party);
    }

    [Fact]
    public void A_unit_belongs_to_exactly_one_party()
    {
        var unit = Spawn(Heroes);

        // Joining a party takes the unit out of its former one, and a repeated call adds no second
        // entry. After the removal below, the unit has a party of type Unknown rather than null.
        Monsters.AddUnit(unit);
        Monsters.AddUnit(unit);
        Assert.Equal((0, 1), (Heroes.Count, Monsters.Count));

        Monsters.RemoveAllUnits();
        Assert.Equal((0, ROdozParty.Type.Unknown), (Monsters.Count, unit.party.type));
    }

    /// <summary>
    /// Facing along z leaves the offset (2, -3) as it is: (12, 7). Facing along x turns its depth
    /// onto x and its side onto negative z: 10 - 3 = 7 and 10 - 2 = 8. The height of the centre is
    /// kept.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 12, 7)]
    [InlineData(1, 0, 7, 8)]
    public void A_formation_slot_turns_with_the_facing(float facingX, float facingZ, float x, float z)
    {
        var slot = ROdozUnitFormation.Place(new(10f, 0.5f, 10f), new(facingX, 0f, facingZ), new(2f, 0f, -3f));

        Assert.Equal(0f, Vector3.Distance(new(x, 0.5f, z), slot), 0.001f);
    }
}

/// <summary>
/// Drives the mark through a real attack, and its chain and fading through static functions of
/// distance and time.
/// </summary>
public class AggroIndicatorTests : UnitTest
{
    /// <summary>
    /// A target ten units off is outlined for the mark's second and then let go; one on the attacker's own spot ends the mark at once
    /// and keeps its outline.
    /// </summary>
    [Theory]
    [InlineData(10f, 0.5f, true, true)]
    [InlineData(10f, 1.1f, false, false)]
    [InlineData(0f, 0.1f, false, true)]
    public void A_started_attack_outlines_its_target_for_a_second(float distance, float after, bool marking, bool outlined)
    {
        var hero = Spawn(Heroes, x: distance);
        var outline = hero.Object.Get<ROdozHighlightingEffect>()!;
        var monster = Spawn(Monsters);
        var mark = monster.Object.Add(new ROdozAggroIndicator { from = monster });
        Pass(1f / 60f);

        monster.Attack(hero);
        Pass(after);
        Assert.Equal((marking, outlined), (mark.Enabled, outline.Enabled));
    }

    /// <summary>
    /// Read each pair as centre and length. At distance 2 the pieces cover 0.5 to 1.25 and 1.25 to
    /// 2, so they meet without the middle one. At 10 the second ends at 1.5 and the last begins at
    /// 2.5, which leaves one unit for the middle piece; only the last one grows with the distance.
    /// </summary>
    [Theory]
    [InlineData(10f, true, 1f, 1f, 6.5f, 8f)]
    [InlineData(3f, true, 1f, 1f, 3f, 1f)]
    [InlineData(2f, false, 0.875f, 0.75f, 1.625f, 0.75f)]
    [InlineData(0.5f, false, 0.625f, 0.25f, 0.875f, 0.25f)]
    public void The_chain_reaches_from_the_attacker_to_its_target(
        float distance, bool middleShown, float second, float secondLength, float last, float lastLength) =>
        Assert.Equal((middleShown, second, secondLength, last, lastLength), ROdozAggroIndicator.ChainLayout(distance));

    /// <summary>
    /// The sine moves the pulse between 0.5 and 1. From 0.5 s on it is multiplied by a factor that
    /// falls evenly to 0 at 1 s, so 0.75 s gives half.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 1f)]
    [InlineData(0.5f, 1f)]
    [InlineData(0.75f, 0.5f)]
    [InlineData(1f, 0f)]
    public void The_mark_pulses_fully_for_half_a_second_and_then_fades(float time, float fade) =>
        Assert.Equal((MathF.Sin(time * 30f) * 0.25f + 0.75f) * fade, ROdozAggroIndicator.Alpha(time), 0.0001f);
}
