/*
 * Drives spawned units through move, trace, attack and stop orders and checks how chases begin,
 * where they halt and what they leave behind. Units come from Spawn, an order such as Trace or
 * Attack is given, and Pass lets simulated time run, so what follows an order shows after a Pass.
 * The outcome is read from positions, from tracingTarget and tracingReason, and from the start and
 * end events where their order matters. Ranges and body radii are set first, because the stopping
 * distances are derived from them.
 */
using System.Numerics;
using ROdoz.Game.Battle;
using ROdoz.Game.Data;
using static ROdoz.Game.Battle.ROdozUnit;

namespace ROdoz.Game.Tests.Battle;

public class TracingTests : UnitTest
{
    // Reach 4 + 0.5 + 1 = 5.5 on the ground; the height of the target never counts.
    [Theory]
    [InlineData(5.4f, 0f, true)]
    [InlineData(5.6f, 0f, false)]
    [InlineData(5.4f, 30f, true)]
    public void The_attack_range_adds_both_body_sizes_on_the_ground(float distance, float height, bool inRange)
    {
        var hero = Spawn(Heroes, tune: stats => stats[StatType.AttackRange] = 4);
        var monster = Spawn(Monsters, x: distance);
        (hero.attackRangeOffset, monster.attackRangeOffset) = (0.5f, 1f);
        // At height 30 the monster is over 30 away in space, yet the third row still expects it in
        // range, so a distance that took in Y would fail here.
        monster.Position = monster.Position with { Y = height };

        Assert.Equal(inRange, hero.IsTargetInAttackRange(monster));
        // No target is an ordinary answer of false and not an exception.
        Assert.False(hero.IsTargetInAttackRange(null));
    }

    // A hero's row gives 0.8 and keeps the least radius of 1.2; a boss's 3.5 is its own. Walkers are of a hero's size, and a
    // standing body's cut reaches one walker's radius past its own.
    [Theory]
    [InlineData(0f, 1.2f, 2.4f)]
    [InlineData(0.8f, 1.2f, 2.4f)]
    [InlineData(1.2f, 1.2f, 2.4f)]
    [InlineData(2.5f, 2.5f, 3.7f)]
    [InlineData(3.5f, 3.5f, 4.7f)]
    public void A_body_keeps_others_off_by_its_collision_radius_and_no_less_than_a_heros(float collision, float body, float cut)
    {
        var unit = Spawn(Monsters);
        // The value written is not always the value read back: 0 and 0.8 both read as 1.2, and the
        // cut is then worked out from the raised radius, 1.2 + 1.2 = 2.4.
        unit.bodyRadius = collision;

        Assert.Equal((body, cut), (unit.bodyRadius, CutRadiusOf(unit.bodyRadius)), Tolerance);
    }

    // A hero sent onto a standing boss of radius 3.5 stops at 3.5 + 1.2 from its centre, at its skin, and strikes from there.
    [Fact]
    public void A_hero_stands_at_a_wide_bodys_skin_and_not_inside_it()
    {
        var hero = Spawn(Heroes, tune: stats => stats[StatType.AttackRange] = 1.6f);
        var boss = Spawn(Monsters, x: 12);
        (boss.bodyRadius, boss.attackRangeOffset) = (3.5f, 3.5f);

        // The goal is the boss's own centre, which the hero cannot reach, so the order has to end
        // at the body's edge.
        hero.Move(boss.Position);
        Pass(4f);
        var walkedInto = Vector3.Distance(hero.Position, boss.Position);
        hero.Attack(boss);
        Pass(2f);

        // The lower bound gives way by a thousandth for rounding; the upper one leaves 0.3 for
        // where the walk comes to rest.
        Assert.InRange(walkedInto, 4.7f - 1e-3f, 5f);
        Assert.True(hero.isAttacking);
        // The farthest striking place is the attack range of 1.6 plus the boss's offset of 3.5, so
        // 5.1, and the attack must not have pulled the hero inside 4.7.
        Assert.InRange(Vector3.Distance(hero.Position, boss.Position), 4.7f - 1e-3f, 1.6f + 3.5f);
    }

    /// <summary>
    /// Compares pairs part by part, since sums such as 2.5 + 1.2 need not be exact in floats. It
    /// has no hash function, so it serves comparisons but not hashed collections.
    /// </summary>
    static readonly IEqualityComparer<(float, float)> Tolerance =
        EqualityComparer<(float, float)>.Create((a, b) => MathF.Abs(a.Item1 - b.Item1) < 1e-4f && MathF.Abs(a.Item2 - b.Item2) < 1e-4f);

    // Stopping in close range keeps the target without a reason, which is a chase of its own, and ends at once.
    [Fact]
    public void A_follower_stops_within_close_range_and_every_chase_it_started_is_ended()
    {
        var (hero, monster) = (Spawn(Heroes), Spawn(Monsters, x: 12));
        var events = new List<string>();
        // The handlers write into one list, so the order between starts and ends is checked as
        // well as their number.
        hero.onStartTracing += (_, _, reason) => events.Add($"start {reason}");
        hero.onEndTracing += (_, _, reason) => events.Add($"end {reason}");

        hero.Trace(monster);
        Pass(4f);

        // The chase for Trace ends on arrival, then the kept target opens a second one with reason
        // None, which closes too, so starts and ends stay paired.
        Assert.Equal(["start Trace", "end Trace", "start None", "end None"], events);
        Assert.Equal((false, false), (hero.isMoving, hero.isAttacking));
        Assert.InRange(Vector3.Distance(hero.Position, monster.Position), 1.2f, CLOSE_RANGE);
        Assert.Equal((monster, TracingReason.None), (hero.tracingTarget, hero.tracingReason));
    }

    /// <summary>
    /// An attack order to a unit that cannot strike still brings it to the target, where it stands
    /// idle instead of pushing on.
    /// </summary>
    [Fact]
    public void A_unit_that_cannot_attack_walks_into_close_range_and_stands()
    {
        // The attack speed of 0 is what rules out the strike; the range is set to 6 so that a lack
        // of reach is not the cause.
        var hero = Spawn(Heroes, tune: stats => (stats[StatType.AttackSpeed], stats[StatType.AttackRange]) = (0, 6));
        var monster = Spawn(Monsters, x: 12);

        hero.Attack(monster);
        Pass(4f);

        Assert.Equal((false, false), (hero.isAttacking, hero.isMoving));
        Assert.InRange(Vector3.Distance(hero.Position, monster.Position), 1.2f, CLOSE_RANGE);
    }

    /// <summary>
    /// The reason kept after an unforced stop follows from the target's side: Attack for a monster,
    /// Heal for an ally. A forced stop sets it to None for both, while the target stays.
    /// </summary>
    [Theory]
    [InlineData(false, false, TracingReason.Attack)]
    [InlineData(false, true, TracingReason.Heal)]
    [InlineData(true, false, TracingReason.None)]
    [InlineData(true, true, TracingReason.None)]
    public void A_stop_keeps_the_target_and_only_an_unforced_one_keeps_the_strike(bool forced, bool ally, TracingReason kept)
    {
        var hero = Spawn(Heroes);
        var target = ally ? Spawn(Heroes, x: 1) : Spawn(Monsters, x: 1);
        // Must be set before the attack order, as it is what lets a hero take one of its own side
        // as a target.
        hero.canAttackMyParty = ally;
        hero.Attack(target);
        Pass(0.1f);
        // Makes sure a strike is under way, so that the stop has something to keep or to clear.
        Assert.True(hero.isAttacking);

        hero.Stop(forced);

        Assert.Equal((target, kept), (hero.tracingTarget, hero.tracingReason));
    }

    /// <summary>
    /// The trace count belongs to the target and counts who follows it: it stays 1 through a
    /// repeated and a forced trace, and tracing null gives it back.
    /// </summary>
    [Fact]
    public void Tracing_the_same_target_again_changes_nothing_unless_forced_and_never_its_count()
    {
        var (hero, monster) = (Spawn(Heroes), Spawn(Monsters, x: 12));
        var events = new List<string>();
        // An event raised for another unit would show up under its own label instead of passing as
        // a right one.
        hero.onStartTracing += (_, target, _) => events.Add(target == monster ? "start" : "start other");
        hero.onEndTracing += (_, target, _) => events.Add(target == monster ? "end" : "end other");
        hero.Trace(monster);

        hero.Trace(monster);
        Assert.Equal(["start"], events);
        Assert.Equal(1, monster.GetTraceCount());

        // Forcing closes the running chase before opening the new one, so listeners see an end
        // between the two starts.
        hero.Trace(monster, forced: true);
        Assert.Equal(["start", "end", "start"], events);
        Assert.Equal(1, monster.GetTraceCount());

        hero.Trace(null);
        Assert.Equal((0, TracingReason.None), (monster.GetTraceCount(), hero.tracingReason));
    }

    /// <summary>
    /// Invincibility makes a target useless to an attacker but not to a healer, so just the
    /// attacker lets go.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void An_invincible_target_is_dropped_by_an_attacker_and_kept_by_a_healer(bool heals, bool kept)
    {
        var hero = Spawn(Heroes);
        var target = heals ? Spawn(Heroes, x: 1) : Spawn(Monsters, x: 1);
        hero.canAttackMyParty = heals;
        hero.Attack(target);
        Pass(0.1f);

        // Set while the target is already held, so it is the running update that has to notice it
        // and not the attack order.
        target.isInvincible = true;
        Pass(0.1f);

        Assert.Equal(kept, hero.tracingTarget == target);
    }
}
