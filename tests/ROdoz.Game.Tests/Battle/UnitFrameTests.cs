/*
 * Follows a unit through states that last over several frames: death and sinking, a skill's after
 * delay, a jump, charm, stun and removal. The tests spawn units through the base class, call the
 * unit directly and, where time matters, run fixed frames with Pass before reading position or
 * skill id. Event order is checked by subscribing before the first call and comparing what was
 * heard. A death here takes Die followed by MarkUnitDead, and the sinking is measured from there.
 */
using System.Numerics;
using ROdoz.Engine;
using ROdoz.Game.Battle;
using static ROdoz.Game.Battle.ROdozUnit;

namespace ROdoz.Game.Tests.Battle;

public class UnitFrameTests : UnitTest
{
    // Depth 5 × (2p − sin(p·π/2)) with p the seconds dead less 0.5, kept to 0..1.
    [Theory]
    [InlineData(0.5f, 0f)]
    [InlineData(1f, -1.4645f)]
    [InlineData(1.5f, -5f)]
    [InlineData(3f, -5f)]
    public void A_dead_unit_waits_half_a_second_then_sinks_five_units_over_a_second(float seconds, float y)
    {
        var unit = Spawn(Heroes);
        unit.Die(null);
        unit.MarkUnitDead();

        // At 1 s, p is 0.5 and the depth is 5 × (1 − 0.7071) = 1.4645. From 1.5 s on, p stays at
        // 1, so 3 s gives the same −5.
        Pass(seconds);

        Assert.Equal(y, unit.Position.Y, 0.01f);
    }

    [Fact]
    public void A_revived_unit_rises_again_and_sinks_afresh_on_its_next_death()
    {
        var unit = Spawn(Heroes);
        unit.Die(null);
        unit.MarkUnitDead();
        Pass(2f);

        // After 2 s the unit lies at −5. Regen has to put it back at once, as no frame runs before
        // the height is read.
        unit.Regen(0f);
        Assert.Equal(0f, unit.Position.Y, 0.001f);

        unit.Die(null);
        unit.MarkUnitDead();
        // Half a second is just the wait before sinking, so 0 proves that the second death starts
        // its own clock. Time carried over from the first death would already show −5.
        Pass(0.5f);
        Assert.Equal(0f, unit.Position.Y, 0.001f);
    }

    [Fact]
    public void A_skill_keeps_its_id_through_its_after_delay_and_an_end_without_delay_clears_it_silently()
    {
        var unit = Spawn(Heroes);
        var ended = new List<int>();
        unit.onEndSkill += (_, skillID, _, _) => ended.Add(skillID);

        unit.StartSkill(7, 0f, false);
        unit.EndSkill(2f, true);
        // 1.9 s is still inside the 2 s after delay and the next 0.2 s passes its end. In between,
        // the query with false still answers 7 while the one with true answers 0, so code that
        // asks for the id must choose whether the after delay counts.
        Pass(1.9f);
        Assert.Equal((7, 0), (unit.GetCurrentSkillID(false), unit.GetCurrentSkillID(true)));
        Pass(0.2f);
        Assert.Equal((0, 0), (unit.GetCurrentSkillID(false), unit.GetCurrentSkillID(true)));

        unit.StartSkill(8, 0f, false);
        unit.EndSkill(0f, false);
        Assert.Equal((0, 0), (unit.GetCurrentSkillID(false), unit.GetCurrentSkillID(true)));
        // Skill 8 is missing from the list because EndSkill(0f, false) clears the id without
        // raising onEndSkill.
        Assert.Equal([7], ended);
        Assert.Equal(new Vector3(0f, -100f, 0f), unit.skillTargetBufferInfo.position);
    }

    // Height h·sin(t·π) and x from the start plus t of the way, for a 1 s jump of height 2 from x 0 to x 4.
    [Theory]
    [InlineData(0.25f, 1f, 1.414f)]
    [InlineData(0.5f, 2f, 2f)]
    [InlineData(1f, 4f, 0f)]
    public void A_jump_arcs_by_the_sine_of_its_progress_and_lands_at_its_destination_height(float seconds, float x, float y)
    {
        var unit = Spawn(Heroes);
        unit.SimpleJump(1f, 2f, Vector3.Zero, new Vector3(4f, 0f, 0f));

        // At a quarter of the second, x is 4 × 0.25 = 1 and y is 2 × sin(π/4) = 1.414.
        Pass(seconds);

        Assert.Equal(x, unit.Object.LocalPosition.X, 0.01f);
        Assert.Equal(y, unit.Object.LocalPosition.Y, 0.01f);
    }

    [Fact]
    public void Charming_raises_the_charm_count_then_the_skill_end_then_the_charm_and_release_runs_the_other_way()
    {
        var (hero, monster) = (Spawn(Heroes), Spawn(Monsters));
        var heard = new List<string>();
        hero.onStartCC += (_, cc) => heard.Add($"start {cc}");
        hero.onEndCC += (_, cc) => heard.Add($"end {cc}");
        hero.onEndSkill += (_, _, _, _) => heard.Add("skill end");
        hero.onStartCharmed += (_, by) => heard.Add($"charmed by {by.GetParty(true).type}");
        hero.onEndCharmed += (_, by) => heard.Add($"released by {by.GetParty(true).type}");
        hero.StartSkill(5, 0f, false);

        // Assigning charmer does all the work: a unit starts the charm and cuts off the running
        // skill 5, and null ends it. The release handler still receives the former charmer, so
        // listeners can tell who let go.
        hero.charmer = monster;
        hero.charmer = null;

        Assert.Equal(
            ["start Charmed", "skill end", "charmed by Other", "end Charmed", "released by Other"], heard);
    }

    [Fact]
    public void A_destroyed_unit_gives_its_slot_but_never_its_id_to_the_next_one()
    {
        var (first, second, third) = (Spawn(Heroes), Spawn(Heroes), Spawn(Heroes));
        var secondId = second.id;

        second.Object.Destroy();
        Frame.Step(1f / 60f);
        var fourth = Spawn(Heroes);

        Assert.Null(Get(secondId));
        // Ids go on counting past the freed one: the fourth unit follows the third and does not
        // take over the second's id. An old id therefore finds nothing instead of a stranger.
        Assert.Equal((first.id + 1, third.id + 1), (secondId, fourth.id));
        Assert.Same(fourth, Get(fourth.id));
    }

    [Fact]
    public void Setting_a_stun_immunity_clears_every_stun_source_with_one_end_event()
    {
        var unit = Spawn(Heroes);
        var ends = 0;
        unit.onEndCC += (_, cc) => ends += cc == CrowdControlType.Stunned ? 1 : 0;
        unit.StartCrowdControl(CrowdControlType.Stunned);
        unit.StartCrowdControl(CrowdControlType.Stunned);

        // Two stuns are running, yet the end event is counted once, because it marks the end of
        // the stunned state and not of a single source.
        unit.ignoresStun = true;

        Assert.Equal((false, 1), (unit.isStunned, ends));
        Assert.False(unit.StartCrowdControl(CrowdControlType.Stunned));
    }
}
