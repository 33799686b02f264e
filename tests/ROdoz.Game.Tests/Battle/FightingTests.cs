/*
 * Stages small fights between spawned units and checks, by position, state flags and event counts,
 * how they strike, walk, crowd each other and take crowd control. A test spawns its units, starts
 * an attack, a throw or a stun, then lets Pass advance the clock, since movement, blows and the
 * end of a timed state come only with passing time. Flags that a call sets at once are read
 * without a Pass. Distances rest on a body radius of 1.2, so two touching bodies stand 2.4 apart.
 */
using System.Numerics;
using ROdoz.Game.Battle;
using ROdoz.Game.Data;
using static ROdoz.Game.Battle.ROdozUnit;

namespace ROdoz.Game.Tests.Battle;

public class FightingTests : UnitTest
{
    [Theory]
    [InlineData(0.5f, 11)]
    [InlineData(3f, 2)]
    public void Blows_follow_the_attack_interval_whatever_the_clip_length(float interval, int blowsInSixSeconds)
    {
        // AttackSpeed holds the seconds between blows, so a larger value is slower: 6 s at 3 gives
        // 2 blows and at 0.5 up to 12.
        var hero = Spawn(Heroes, tune: stats => stats[StatType.AttackSpeed] = interval);
        var blows = 0;
        hero.onHit += () => blows++;

        hero.Attack(Spawn(Monsters, x: 1));
        Pass(6f);

        // The spare blow allows for one that falls close to either end of the six seconds.
        Assert.InRange(blows, blowsInSixSeconds, blowsInSixSeconds + 1);
    }

    [Fact]
    public void An_attacker_walks_until_its_target_is_in_range()
    {
        // Bodies keep 2.4 apart, so the range reaches past that, as every class's does with the two offsets.
        var (hero, monster) = (Spawn(Heroes, tune: stats => stats[StatType.AttackRange] = 3), Spawn(Monsters, x: 12));

        hero.Attack(monster);
        Pass(3f);

        Assert.Equal((true, false), (hero.isAttacking, hero.isMoving));
        // The lower bound lies above the 2.4 of touching bodies, so the hero must have halted
        // because of its range of 3 and not because it bumped into the monster.
        Assert.InRange(Vector3.Distance(hero.Position, monster.Position), 2.5f, 3f);
    }

    [Fact]
    public void Attackers_that_close_on_one_foe_stand_round_it_body_by_body()
    {
        // Avoidance radius 1.2 each: no two bodies nearer than 2.4, walking in, swinging, or standing once the blows fall.
        var heroes = Enumerable.Range(0, 4)
            .Select(i => Spawn(Heroes, z: 2.5f * i - 3.75f, tune: stats => stats[StatType.AttackRange] = 3))
            .ToList();
        // The heroes start at z −3.75, −1.25, 1.25 and 3.75, so they are 2.5 apart and the 2.4
        // limit holds before anyone moves.
        var monster = Spawn(Monsters, x: 10);
        List<ROdozUnit> everyone = [.. heroes, monster];
        heroes.ForEach(hero => hero.Attack(monster));
        var closest = float.MaxValue;
        for (var frame = 0; frame < 300; frame++)
        {
            // Stepping frame by frame for 5 s catches bodies that overlap only briefly on the way,
            // which a check of the final positions would miss.
            Pass(1f / 60f);
            // Prepending the closest distance so far carries the minimum over from unit to unit
            // and from frame to frame.
            foreach (var one in everyone)
                closest = everyone.Where(other => other != one).Select(other => Flat(one.Position - other.Position).Length()).Prepend(closest).Min();
        }

        Assert.True(closest >= 2.4f - 1e-3f, $"Two bodies came within {closest}.");
        // Keeping apart is not enough: all four must also have found a place within range and be
        // swinging from it.
        Assert.All(heroes, hero => Assert.Equal((true, false), (hero.isAttacking, hero.isMoving)));

        // Height is dropped so that a vertical offset cannot pass for room between two bodies.
        static Vector3 Flat(Vector3 v) => v with { Y = 0f };
    }

    [Fact]
    public void A_chaser_walled_off_from_its_foe_stands_between_tries()
    {
        // Six allies stand round the foe body to body, and the chaser, out of range behind them, cannot reach it: between its tries
        // it stands long enough for its mind to choose another foe, rather than walk on at once.
        var foe = Spawn(Monsters, x: 10);
        // Six points on a circle of radius 2.4 are also 2.4 from their neighbours, so the ring has
        // no gap to slip through.
        for (var i = 0; i < 6; i++)
            Spawn(Heroes, x: 10 + 2.4f * MathF.Cos(i * MathF.Tau / 6), z: 2.4f * MathF.Sin(i * MathF.Tau / 6));
        var chaser = Spawn(Heroes, x: 0, z: 0.5f, tune: stats => stats[StatType.AttackRange] = 3);
        chaser.Attack(foe);
        // Counts the frames stood in a row, back to 0 at any movement, and the longest such run; a
        // total would also accept many one-frame halts.
        var (standing, longest) = (0, 0);
        for (var frame = 0; frame < 480; frame++)
        {
            Pass(1f / 60f);
            standing = chaser.isMoving ? 0 : standing + 1;
            longest = Math.Max(longest, standing);
        }

        // At best it stands in the notch between two of the wall, 2 × 2.4 × cos 30° = 4.16 from the foe.
        Assert.True(longest >= 20, $"The chaser stood for {longest} frames at most.");
        // The lower bound, just under 4.16, shows that the chaser did not push through the wall,
        // and the upper one that it came closer than its start.
        Assert.InRange((chaser.Position - foe.Position).Length(), 4.15f, 10f);
        Assert.False(chaser.isAttacking);
    }

    [Fact]
    public void A_stun_before_the_blow_loses_it_and_a_shorter_stun_does_not_cut_a_longer()
    {
        var (hero, monster) = (Spawn(Heroes), Spawn(Monsters, x: 1));
        var blows = 0;
        // The counter hangs on the monster because onHit is read here from the unit that strikes.
        monster.onHit += () => blows++;
        monster.Attack(hero);
        Pass(0.3f);

        // The stuns come at 0.3 s, before the first blow, and would end at 2.3 s and 0.8 s. The
        // check at 2.2 s therefore fails if the second replaces the first.
        monster.ccManager.Stun(hero, 2f);
        monster.ccManager.Stun(hero, 0.5f);
        Pass(1.9f);
        Assert.Equal((0, "debuff"), (blows, monster.animator.currentClipName));

        // At 3.2 s, 0.9 s after the stun, one blow has fallen: the monster resumes its attack by
        // itself, and the lost blow is not made up for.
        Pass(1f);
        Assert.Equal(1, blows);
    }

    // A pull sets its target down inside the puller's body, from which it steps out once it stands, until the two touch.
    [Theory]
    [InlineData(3f, 9f, 9f)]
    [InlineData(-10f, 1.25f, 2.4f)]
    public void A_throw_lands_on_the_ground_and_a_pull_stops_short_of_its_source(float distance, float landsAt, float standsAt)
    {
        var (hero, monster) = (Spawn(Heroes), Spawn(Monsters, x: 6));

        // A negative distance pulls: from x 6, 3 leads to 9, while −10 would lead to −4, past the
        // hero, and is cut short at 1.25.
        monster.ccManager.Knockback(hero, distance, height: 2f, duration: 1f, flight: 0.5f, layBack: false);
        var landed = monster.Position;
        // 66 frames are 1.1 s, just past the state's duration of 1 s, which leaves time for the
        // step out after the landing.
        for (var frame = 0; frame < 66; frame++)
        {
            // Height is read before and after the step, so the landing is the one frame that
            // starts in the air and ends at exactly 0.
            var flying = monster.Position.Y > 0f;
            Pass(1f / 60f);
            if (flying && monster.Position.Y == 0f)
                landed = monster.Position;
        }

        // It lands and takes its first step out in one frame, of 2 a second.
        Assert.Equal(0f, Vector3.Distance(new(landsAt, 0f, 0f), landed), 0.04f);
        Assert.Equal(0f, Vector3.Distance(new(standsAt, 0f, 0f), monster.Position), 0.01f);
        Assert.False(monster.isKnockBacked || monster.isStunned);
    }

    [Theory]
    [InlineData(-1f, 1f)]
    [InlineData(0.5f, 1f)]
    [InlineData(1f, 1f)]
    public void A_throw_whose_state_ends_with_its_flight_lands_on_the_ground(float flight, float duration)
    {
        var (hero, monster) = (Spawn(Heroes), Spawn(Monsters, x: 6));

        // The duration covers the whole state and the flight only the time in the air; a flight of
        // −1 must land at the same spot within that duration.
        monster.ccManager.Knockback(hero, 3f, height: 2f, duration, flight, layBack: false);
        Pass(duration + 0.1f);

        // The distance is taken over all three axes, so a unit left hanging in the air fails too.
        Assert.Equal(0f, Vector3.Distance(new(9f, 0f, 0f), monster.Position), 0.01f);
        Assert.False(monster.isKnockBacked);
    }

    [Fact]
    public void A_unit_thrown_into_its_own_side_is_set_down_there()
    {
        var (hero, monster) = (Spawn(Heroes, x: -3), Spawn(Monsters));
        Spawn(Monsters, x: 6);

        // Unhindered, the throw would end at x 12; the other monster at x 6 stands in the way.
        monster.ccManager.Knockback(hero, 12f, height: 0.5f, duration: 1f, flight: 1f, layBack: false);
        Pass(1.1f);

        Assert.InRange(monster.Position.X, 2f, 6f);
        Assert.InRange(monster.Position.Y, 0f, 0.06f);
        var body = monster.Object.Get<ROdoz.Engine.Collision.RigidBody>();
        // A body left non-kinematic would stay under the control of the physics after the throw.
        Assert.True(body != null && body.IsKinematic);
        Assert.Equal(["Unit"], TakeErrors());
    }

    // A throw to within about 0.32 of the unit is a knock-up; either kind peaks at its height halfway through the flight.
    [Theory]
    [InlineData(0.3f, CrowdControlType.Knockup)]
    [InlineData(0.4f, CrowdControlType.Knockback)]
    public void A_short_throw_is_a_knock_up_and_a_throw_peaks_at_its_height(float offset, CrowdControlType kind)
    {
        var monster = Spawn(Monsters);

        // A throw needs no source. The state outlasts the flight by half a second, so the unit is
        // still held when it has landed.
        monster.ccManager.Airborne(null, new(offset, 0f, 0f), 2f, airborneDuration: 1.5f, airborneFlightTime: 1f, layBack: false);
        Pass(0.5f);

        Assert.Equal((true, true, 2f), (monster.IsAffectedByCrowdControl(kind), monster.isStunned, MathF.Round(monster.Position.Y, 3)));
        // At 1.1 s the flight is over but the state, which lasts 1.5 s, is not: the unit already
        // stands exactly on its target.
        Pass(0.6f);
        Assert.Equal(new Vector3(offset, 0f, 0f), monster.Position);
    }

    // The earlier throw's shorter state must not end the new flight halfway.
    [Fact]
    public void A_throw_during_a_knock_up_flies_its_whole_way()
    {
        var (hero, monster) = (Spawn(Heroes), Spawn(Monsters, x: 6));
        monster.ccManager.Airborne(hero, monster.Position, 2f, airborneDuration: 0.5f, airborneFlightTime: 0.5f, layBack: false);
        Pass(0.2f);

        // This flight runs from 0.2 s to 1.2 s, while the earlier state was due to end at 0.5 s,
        // in the middle of it.
        monster.ccManager.Airborne(hero, new(9f, 0f, 0f), 1f, airborneDuration: 1f, airborneFlightTime: 1f, layBack: false);
        Pass(0.6f);
        Assert.True(monster.isKnockBacked);
        // After 0.6 of the flight an even pace from 6 to 9 would give 7.8; the higher range shows
        // that a throw covers more ground early on.
        Assert.InRange(monster.Position.X, 8.3f, 8.6f);

        Pass(0.5f);
        Assert.Equal(0f, Vector3.Distance(new(9f, 0f, 0f), monster.Position), 0.01f);
        Assert.False(monster.isKnockBacked);
    }

    [Fact]
    public void A_resisted_throw_only_raises_the_resist_event()
    {
        var (hero, monster) = (Spawn(Heroes), Spawn(Monsters, x: 6));
        monster.ignoresMovementObstruction = true;
        var resisted = new List<CrowdControlType>();
        monster.onResistCC += (_, cc) => resisted.Add(cc);

        monster.ccManager.Knockback(hero, 3f, height: 2f, duration: 1f, flight: 0.5f, layBack: false);
        // An accepted throw would be in mid-air by now, so an unchanged position shows that no
        // flight began.
        Pass(0.2f);

        Assert.Equal([CrowdControlType.Knockback], resisted);
        Assert.Equal((false, false, new Vector3(6f, 0f, 0f)), (monster.isKnockBacked, monster.isStunned, monster.Position));
    }

    [Fact]
    public void A_unit_that_resists_snares_is_stunned_but_not_snared()
    {
        var hero = Spawn(Heroes);
        var monster = Spawn(Monsters, x: 1, tune: stats => stats[StatType.SnaredResist] = 1);

        // A stun normally snares as well. Refusing the snare must not make the call report failure
        // or drop the stun.
        Assert.True(monster.ccManager.Stun(hero, 2f));

        Assert.Equal((true, false), (monster.isStunned, monster.isSnared));
    }

    // A pull ends an arm's length from the puller, and a target already that close stays where it is.
    // The pull ends inside the puller's body, from which the target then steps out as it stands, until the two touch.
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(5f, 1.25f)]
    public void A_pulled_target_ends_an_arms_length_away(float distance, float endsAt)
    {
        var (hero, monster) = (Spawn(Heroes), Spawn(Monsters, x: distance));

        hero.Apprehend(monster, speed: 20f);
        // The monster finishes at 2.4 in both cases, so the pull's own end shows only as the
        // smallest x on the way.
        var nearest = monster.Position.X;
        for (var frame = 0; frame < 60; frame++)
        {
            Pass(1f / 60f);
            nearest = MathF.Min(nearest, monster.Position.X);
        }

        Assert.Equal(endsAt, nearest, 0.04f);
        Assert.Equal(2 * ROdozUnit.BodyRadius, monster.Position.X, 0.01f);
    }

    [Fact]
    public void A_throw_or_an_invincibility_without_a_duration_does_nothing()
    {
        var monster = Spawn(Monsters);

        // The flight time of 1 does not help: the duration alone decides whether the throw starts.
        monster.ccManager.Airborne(null, monster.Position, 2f, airborneDuration: 0f, 1f, false);
        monster.ccManager.Invincible(0f);

        Assert.False(monster.isKnockBacked || monster.isInvincible);
    }

    // A second stun half a second after the first: the later end of the two holds.
    [Theory]
    [InlineData(2f, 1f, 2f)]
    [InlineData(2f, 3f, 3.5f)]
    public void A_second_stun_only_ever_lengthens_the_first(float first, float second, float endsAt)
    {
        var (hero, monster) = (Spawn(Heroes), Spawn(Monsters, x: 1));
        monster.ccManager.Stun(hero, first);
        Pass(0.5f);
        // Given at 0.5 s, a stun of 1 would end at 1.5, before the first's 2, while one of 3 ends
        // at 3.5.
        monster.ccManager.Stun(hero, second);

        // Stops 0.05 s before the expected end, and the next step goes 0.05 s past it, which pins
        // the end to a tenth of a second.
        Pass(endsAt - 0.5f - 0.05f);
        var stillStunned = (monster.isStunned, monster.isSnared);
        Pass(0.1f);

        Assert.Equal((true, true, false, false), (stillStunned.isStunned, stillStunned.isSnared, monster.isStunned, monster.isSnared));
    }

    [Fact]
    public void A_unit_that_dies_loses_its_timed_states_on_the_next_frame()
    {
        var (hero, monster) = (Spawn(Heroes), Spawn(Monsters, x: 1));
        monster.ccManager.Stun(hero, 5f);
        monster.ccManager.Invincible(5f);

        monster.Die(null);
        // One frame is far short of the 5 s both states had left, so only the death can have ended
        // them.
        Pass(1f / 60f);

        Assert.False(monster.isStunned || monster.isSnared || monster.isInvincible);
    }

    [Fact]
    public void A_crowd_control_lasts_until_its_last_source_lets_go()
    {
        var hero = Spawn(Heroes);
        var ends = 0;
        hero.onEndCC += (_, _) => ends++;
        // Two sources hold the same state, so it takes two ends to lift it, and onEndCC is raised
        // at the second only.
        hero.StartCrowdControl(CrowdControlType.Stunned);
        hero.StartCrowdControl(CrowdControlType.Stunned);

        hero.EndCrowdControl(CrowdControlType.Stunned);
        Assert.Equal((true, 0), (hero.isStunned, ends));

        hero.EndCrowdControl(CrowdControlType.Stunned);
        Assert.Equal((false, 1), (hero.isStunned, ends));
    }

    /// <summary>
    /// The one protection a test case gives its monster; None is the plain unit for comparison.
    /// </summary>
    public enum Shield
    {
        None,
        ObjectKind,
        HardenedKind,
        StunProof,
        MovementProof,
        Invincible,
        FullStunResistance,
    }

    /// <summary>
    /// An object resists an enemy's stun but not one without a source, whereas the hardened,
    /// stun-proof and movement-proof rows also resist without one. Stun-proof covers Frozen and
    /// Tornado but not Knockback, and full stun resistance covers Stunned but not Sleep.
    /// </summary>
    [Theory]
    [InlineData(Shield.ObjectKind, CrowdControlType.Stunned, true, true)]
    [InlineData(Shield.ObjectKind, CrowdControlType.Stunned, false, false)]
    [InlineData(Shield.HardenedKind, CrowdControlType.Charmed, true, true)]
    [InlineData(Shield.HardenedKind, CrowdControlType.Polymorph, false, true)]
    [InlineData(Shield.StunProof, CrowdControlType.Frozen, true, true)]
    [InlineData(Shield.StunProof, CrowdControlType.Tornado, false, true)]
    [InlineData(Shield.StunProof, CrowdControlType.Knockback, true, false)]
    [InlineData(Shield.MovementProof, CrowdControlType.Snared, false, true)]
    [InlineData(Shield.None, CrowdControlType.Slowed, true, false)]
    [InlineData(Shield.Invincible, CrowdControlType.Slowed, true, true)]
    [InlineData(Shield.FullStunResistance, CrowdControlType.Stunned, true, true)]
    [InlineData(Shield.FullStunResistance, CrowdControlType.Sleep, true, false)]
    public void Some_units_shrug_off_crowd_control_by_their_nature_or_their_resistance(
        Shield shield, CrowdControlType cc, bool fromAnEnemy, bool resists)
    {
        var hero = Spawn(Heroes);
        // Resistance is a stat and is set while spawning, 1 being full; the other protections are
        // properties set on the finished unit.
        var monster = Spawn(Monsters, tune: stats => stats[StatType.StunnedResist] = shield == Shield.FullStunResistance ? 1 : 0);
        monster.npcType = shield == Shield.ObjectKind ? NPCType.Object : NPCType.Monster;
        monster.npcResistType = shield == Shield.HardenedKind ? NPCResistType.CCResist : NPCResistType.None;
        (monster.ignoresStun, monster.ignoresMovementObstruction) = (shield == Shield.StunProof, shield == Shield.MovementProof);
        monster.isInvincible = shield == Shield.Invincible;

        Assert.Equal(resists, monster.CheckCrowdControlResistance(fromAnEnemy ? hero : null, cc));
    }
}
