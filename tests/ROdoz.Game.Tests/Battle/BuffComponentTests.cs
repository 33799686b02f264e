/*
 * Attaches buff components to spawned units, lets time pass and checks what the holder suffers.
 * Most tests build a buff with Buff or With, hand it to AddBuff together with its caster, and then
 * read either the holder's state flags or the hits that a Target has recorded. Some components
 * adjust their own settings when the buff is added, so those tests read the component back instead
 * of the unit.
 */
using System.Numerics;
using ROdoz.Engine;
using ROdoz.Game.Battle;
using ROdoz.Game.Data;
using static ROdoz.Game.Battle.ROdozUnit;

namespace ROdoz.Game.Tests.Battle;

public class BuffComponentTests : UnitTest
{
    /// <summary>A unit that keeps every hit it is sent.</summary>
    public sealed class Target : ROdozUnit
    {
        public List<DamageInfo> hits { get; } = [];

        /// <summary>
        /// The hit is recorded before the base class handles it, so the list holds what was sent,
        /// whatever the unit then makes of it.
        /// </summary>
        public override void Damage(ROdozUnit? from, DamageInfo damageInfo)
        {
            hits.Add(damageInfo);
            base.Damage(from, damageInfo);
        }
    }

    /// <summary>
    /// Each buff built here has id 700. A test that needs two buffs on one unit gives them ids of
    /// their own, so that they stay separate.
    /// </summary>
    static ROdozBuff Buff(float duration, float delay = 0f, params ROdozBuffComponent[] components)
    {
        var buff = new ROdozBuff(700) { duration = duration, delay = delay };
        foreach (var component in components)
            buff.AddComponent(component);
        return buff;
    }

    /// <summary>
    /// The duration includes the delay. Without a delay the ticks fall at 0, 1, 2 and 3 s, which
    /// makes four; with a delay of 1 they fall at 1, 2 and 3 s, which makes three.
    /// </summary>
    [Theory]
    [InlineData(0f, 4)]
    [InlineData(1f, 3)]
    public void Ticks_fire_at_the_end_of_the_delay_and_every_tick_time_up_to_the_duration(float delay, int ticks)
    {
        var (hero, victim) = (Spawn(Heroes), Spawn<Target>(Monsters, x: 3));
        var poison = new ROdozBuffDamageHeal { tickDamage = 0.01f, proportional = true, tickTime = 1f };

        victim.AddBuff(Buff(3f, delay, poison), hero, 1, false);
        Pass(5f);

        Assert.Equal(ticks, victim.hits.Count);
        // Only the first tick leaves ignoresMPCharge off; the later ones set it.
        Assert.Equal([false, .. Enumerable.Repeat(true, ticks - 1)], victim.hits.Select(hit => hit.ignoresMPCharge));
        Assert.All(victim.hits, hit => Assert.Equal((10.0, true), (hit.damage, hit.isSkillDamage)));
    }

    [Fact]
    public void A_proportional_tick_sends_a_share_of_the_total_hp_and_a_negative_one_a_heal()
    {
        var (hero, victim) = (Spawn(Heroes), Spawn<Target>(Monsters, x: 3));
        // A tick time of 10 s in a buff of 1 s leaves just the first tick. A heal travels the same
        // way as damage, as a hit with a negative amount: a tenth of 1000 HP gives 100 and -100.
        victim.AddBuff(Buff(1f, 0f, new ROdozBuffDamageHeal { tickDamage = 0.1f, proportional = true, tickTime = 10f }), hero, 1, false);
        victim.AddBuff(new ROdozBuff(701) { duration = 1f }.With(new ROdozBuffDamageHeal { tickDamage = -0.1f, proportional = true, tickTime = 10f }), hero, 1, false);
        Pass(0.1f);

        Assert.Equal([100.0, -100.0], victim.hits.Select(hit => Math.Round(hit.damage, 3)));
    }

    [Theory]
    [InlineData(NPCType.Named, ROdozBuffDamageHeal.AddDmgConditionType.NamedAndBoss, true)]
    [InlineData(NPCType.Monster, ROdozBuffDamageHeal.AddDmgConditionType.NamedAndBoss, false)]
    [InlineData(NPCType.Raid, ROdozBuffDamageHeal.AddDmgConditionType.Boss, true)]
    [InlineData(NPCType.Boss, ROdozBuffDamageHeal.AddDmgConditionType.Named, false)]
    [InlineData(NPCType.Monster, ROdozBuffDamageHeal.AddDmgConditionType.Normal, true)]
    [InlineData(NPCType.Named, ROdozBuffDamageHeal.AddDmgConditionType.Normal, false)]
    public void The_additional_damage_follows_the_holders_kind(NPCType kind, ROdozBuffDamageHeal.AddDmgConditionType condition, bool adds)
    {
        var (hero, victim) = (Spawn(Heroes), Spawn<Target>(Monsters, x: 3));
        victim.npcType = kind;
        var ticks = new ROdozBuffDamageHeal
        {
            tickDamage = 0.01f,
            additionalDamage = 0.02f,
            addDmgCondition = condition,
            proportional = true,
            tickTime = 10f,
        };

        victim.AddBuff(Buff(1f, 0f, ticks), hero, 1, false);
        Pass(0.1f);

        // The extra share joins the same hit instead of sending a second one: 0.01 + 0.02 of 1000
        // HP is 30, and 10 when the condition fails. A Raid holder meets the Boss condition.
        Assert.Equal(adds ? 30.0 : 10.0, victim.hits.Single().damage, 3);
    }

    [Fact]
    public void Overlapping_stuns_hold_until_both_end_and_a_resisted_one_only_raises_its_flag()
    {
        var (hero, other, monster) = (Spawn(Heroes), Spawn(Heroes, x: 1), Spawn(Monsters, x: 3));

        monster.AddBuff(new ROdozBuff(701) { duration = 1f }.With(new ROdozBuffStun()), hero, 1, false);
        monster.AddBuff(new ROdozBuff(702) { duration = 2f }.With(new ROdozBuffStun()), other, 1, false);
        // At 1.5 s the first stun has ended and the second still holds; at 2.5 s both are over.
        // The end of one buff must therefore not clear the flag while another still needs it.
        Pass(1.5f);
        Assert.True(monster.isStunned);
        Pass(1f);
        Assert.False(monster.isStunned);

        // A unit of kind Object resists the stun. The buff is still added, and it notes the
        // resistance in its own flags.
        monster.npcType = NPCType.Object;
        var resisted = new ROdozBuff(703) { duration = 1f }.With(new ROdozBuffStun());
        monster.AddBuff(resisted, hero, 1, false);
        Assert.Equal((false, true), (monster.isStunned, resisted.resistedCCFlags[(int)CrowdControlType.Stunned]));
    }

    /// <summary>
    /// The buff lasts 2 s and caps the airborne time. A flight longer than the airborne time is cut
    /// to it, even to 0.03, below the floor; a shorter one is raised to 0.05, even past an airborne
    /// time of 0.03. A negative flight takes the whole airborne time.
    /// </summary>
    [Theory]
    [InlineData(5f, 0.5f, 2f, 0.5f)]
    [InlineData(0.03f, 0.01f, 0.03f, 0.05f)]
    [InlineData(0.03f, 1f, 0.03f, 0.03f)]
    [InlineData(float.MaxValue, -1f, 2f, 2f)]
    public void A_throw_keeps_within_its_buff_and_flies_at_least_a_twentieth_of_a_second(
        float airborne, float flight, float keptAirborne, float keptFlight)
    {
        var (hero, monster) = (Spawn(Heroes), Spawn(Monsters, x: 3));
        var lift = new ROdozBuffAirborne { airborneDuration = airborne, airborneFlightTime = flight };

        monster.AddBuff(Buff(2f, 0f, lift), hero, 1, false);

        Assert.Equal((keptAirborne, keptFlight), (lift.airborneDuration, lift.airborneFlightTime));
    }

    [Fact]
    public void A_knock_back_length_of_0_throws_to_a_point_and_reads_as_no_length()
    {
        var lift = new ROdozBuffAirborne();
        // The flight time given as 0 is stored as float.MaxValue.
        lift.Knockback(0f, 1f, 0f, false);
        Assert.Equal((0f, float.MaxValue), (lift.airborneLength, lift.airborneFlightTime));

        lift.Knockback(4f, 1f, 0.3f, true);
        Assert.Equal((4f, 0.3f, true), (lift.airborneLength, lift.airborneFlightTime, lift.airborneLayBack));

        // Aiming at a point replaces the knock back by length, so the 4 set above reads 0 again.
        lift.SetTarget(new Vector3(1f, 0f, 2f));
        Assert.Equal((0f, new Vector3(1f, 0f, 2f)), (lift.airborneLength, lift.targetPos));
    }

    [Fact]
    public void Fear_ticks_once_a_second_whatever_tick_time_it_was_given()
    {
        var (hero, monster) = (Spawn(Heroes), Spawn(Monsters, x: 3));
        var fear = new ROdozBuffFear { tickTime = 0.25f };

        monster.AddBuff(Buff(3f, 0f, fear), hero, 1, false);

        // Three seconds at one tick a second make 3 iterations; the given 0.25 would have made 12.
        Assert.Equal((1f, 3, true), (fear.tickTime, fear.iterationCount, monster.isFeared));
    }

    [Fact]
    public void A_tornado_hold_rides_its_seat_and_when_the_tornado_is_gone_ends_and_is_thrown_from_where_it_stands()
    {
        var (hero, monster) = (Spawn(Heroes), Spawn(Monsters, x: 3));
        var funnel = new SceneObject("Tornado") { Position = new Vector3(6f, 0f, 0f) };
        var seat = new SceneObject("Dummy_1", funnel) { Position = new Vector3(3f, 2f, 1f) };
        var hold = new ROdozBuffTornado();
        hold.Set(funnel.Add<ROdozTornado>(), seat, 4.5f, 0.5f, 3f, 1f, true);

        // The buff would last 5 s, so when it is gone after 1.1 s the loss of the tornado ended
        // it, not its own clock.
        monster.AddBuff(Buff(5f, 0f, hold), hero, 1, false);
        Pass(0.1f);
        Assert.Equal((true, true, new Vector3(3f, 2f, 1f)), (monster.isTornado, monster.isStunned, monster.Position));

        funnel.Destroy();
        Pass(1f);
        Assert.Equal((false, false, false), (monster.HasBuff(700), monster.isTornado, monster.isStunned));
        // The monster keeps the seat's X and Z instead of returning to where it was caught. Its
        // height is not compared.
        Assert.Equal((3f, 1f), (monster.Position.X, monster.Position.Z));
    }

    [Fact]
    public void An_aura_gives_its_copy_to_units_in_its_area_switches_it_off_outside_and_takes_it_back_at_its_end()
    {
        var (holder, ally) = (Spawn(Heroes), Spawn(Heroes, x: 1));
        var aura = new ROdozAura(705)
        {
            duration = 0f,
            targetArea = new() { party = TargetAreaInfo.Party.Ally, target = TargetAreaInfo.Target.Self, area = TargetAreaInfo.Area.Circle, sizeValue1 = 3f },
        };
        aura.AddComponent(new ROdozBuffSnare());

        holder.AddBuff(aura, holder, 1, false);
        Pass(0.1f);
        // The copy on the ally carries the aura's own id.
        var copy = ally.GetBuff(705);
        Assert.Equal((true, true), (copy?.enabled, ally.isSnared));

        ally.Position = new Vector3(10f, 0f, 0f);
        Pass(0.1f);
        // Outside the area the copy is disabled but stays on the unit, and coming back enables
        // that same object.
        Assert.Equal((false, false), (copy?.enabled, ally.isSnared));

        ally.Position = new Vector3(1f, 0f, 0f);
        Pass(0.1f);
        Assert.Equal((true, true), (ally.GetBuff(705) == copy, copy?.enabled));

        holder.RemoveBuff(705);
        // No time passes between the removal and this check: taking the aura from its holder takes
        // the copies away at once.
        Assert.Equal((false, false), (ally.HasBuff(705), ally.isSnared));
    }
}

static class BuffBuilding
{
    /// <summary>
    /// Returns the same buff, not a copy, so that a buff and its component can be written inside
    /// one AddBuff call.
    /// </summary>
    public static ROdozBuff With(this ROdozBuff buff, ROdozBuffComponent component)
    {
        buff.AddComponent(component);
        return buff;
    }
}
