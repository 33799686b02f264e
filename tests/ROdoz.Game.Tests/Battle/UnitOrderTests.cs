/*
 * Covers the orders a unit takes: attack, trace, change of target, move, forced move, look at and
 * jump. Target orders are judged right after the call by tracingTarget and tracingReason, while
 * movement is judged by the distance covered after Pass. Units spawn at the origin unless told
 * otherwise and have a movement speed of 5, which is where the expected 5 units after one second
 * come from.
 */
using System.Numerics;
using ROdoz.Engine;
using ROdoz.Game.Battle;
using static ROdoz.Game.Battle.ROdozUnit;

namespace ROdoz.Game.Tests.Battle;

public class UnitOrderTests : UnitTest
{
    /// <summary>
    /// Attribute arguments must be constants, so a row names the kind of target and the test spawns
    /// or picks the unit itself.
    /// </summary>
    public enum Aim
    {
        None,
        Ally,
        Enemy,
    }

    [Theory]
    [InlineData(TracingReason.Attack, Aim.Ally, TracingReason.Heal)]
    [InlineData(TracingReason.Attack, Aim.Enemy, TracingReason.Attack)]
    [InlineData(TracingReason.Trace, Aim.Ally, TracingReason.Trace)]
    [InlineData(TracingReason.Trace, Aim.Enemy, TracingReason.Trace)]
    [InlineData(TracingReason.Attack, Aim.None, TracingReason.None)]
    public void A_new_target_keeps_the_kind_of_action_even_during_a_skill(TracingReason before, Aim aim, TracingReason after)
    {
        var hero = Spawn(Heroes);
        var (ally, enemy) = (Spawn(Heroes, x: 3f), Spawn(Monsters, x: 5f));
        if (before == TracingReason.Attack)
            hero.Attack(enemy);
        else
            hero.Trace(enemy);
        // The skill starts after the first order, so ChangeTarget is the call that runs during it.
        // An attack moved to an ally turns into a heal, a trace stays a trace for either side, and
        // null ends the action.
        hero.StartSkill(7, 0f, false);

        var target = aim switch { Aim.Ally => ally, Aim.Enemy => Spawn(Monsters, x: 8f), _ => null };
        hero.ChangeTarget(target);

        Assert.True(hero.tracingTarget == target);
        Assert.Equal(after, hero.tracingReason);
    }

    [Fact]
    public void An_attack_on_an_invincible_enemy_walks_up_without_a_target()
    {
        var hero = Spawn(Heroes);
        var enemy = Spawn(Monsters, x: 5f);
        // Set before the order, since Attack decides on the target when it is called.
        enemy.isInvincible = true;

        hero.Attack(enemy);

        Assert.True(hero.tracingTarget == null);
        Assert.Equal(TracingReason.None, hero.tracingReason);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 5f)]
    public void A_move_during_a_skill_goes_only_when_the_skill_lets_the_unit_move(float skillMoveSpeed, float after1s)
    {
        var hero = Spawn(Heroes);
        hero.StartSkill(7, skillMoveSpeed, false);

        // The goal is 10 away, so the unit is still on its way after a second. A skill speed of 1
        // yields 5 units, so it is not itself a speed in units per second.
        hero.Move(new Vector3(0f, 0f, 10f), usesNavMesh: false);
        Pass(1f);

        Assert.Equal(after1s, hero.Position.Z, 0.2f);
    }

    [Theory]
    [InlineData(-1f, 5f)]
    [InlineData(2f, 2f)]
    [InlineData(0f, 0f)]
    public void A_forced_move_of_negative_speed_goes_at_the_units_own(float speed, float after1s)
    {
        var hero = Spawn(Heroes);

        // The goal at 20 is out of reach within the second, so the distance equals the speed used.
        // Zero is taken literally and holds the unit still; only the negative value falls back to
        // its own 5.
        hero.ForceMove(new Vector3(20f, 0f, 0f), speed, usesNavMesh: false);
        Pass(1f);

        Assert.Equal(after1s, hero.Position.X, 0.2f);
    }

    [Fact]
    public void A_unit_that_does_not_turn_to_its_targets_ignores_look_at()
    {
        var hero = Spawn(Heroes);
        hero.rotatesToAttackTarget = false;
        var facing = hero.Object.Rotation;

        hero.LookAt(new Vector3(10f, 0f, 0f));

        Assert.Equal(facing, hero.Object.Rotation);
    }

    [Theory]
    [InlineData(0.25f, 1f, 1.414f)]
    [InlineData(0.5f, 2f, 2f)]
    [InlineData(1f, 4f, 0f)]
    public void A_jump_arcs_from_start_to_destination(float seconds, float x, float y)
    {
        var hero = Spawn(Heroes);

        hero.SimpleJump(1f, 2f, Vector3.Zero, new Vector3(4f, 0f, 0f));
        Pass(seconds);

        Assert.Equal(x, hero.Object.LocalPosition.X, 0.1f);
        Assert.Equal(y, hero.Object.LocalPosition.Y, 0.1f);
    }
}
