/*
 * Plays small battles without a window, each case teaching units skills, most of them defined on
 * the spot from action texts, and checking hits, places, cooldowns or buffs as simulated time
 * passes. Three facts each start a journey and hand their cases to Spar, which resets one shared
 * SparringGround before each case and runs them in the order listed. A case usually defines a
 * skill, teaches it, uses or presses it, lets the player wait, and then asserts. Changes outside
 * the ground, such as Global.skillAuto, reach every later case, so the cases that turn that switch
 * on also turn it off.
 */
using ROdoz.Engine.Audio;
using ROdoz.Engine.Navigation;
using ROdoz.Engine.Storage;
using ROdoz.Game.Battle;
using ROdoz.Game.Data;
using static ROdoz.Journeys.Battles;
using static ROdoz.Journeys.SparringGround;

namespace ROdoz.Journeys;

/// <summary>The rules of skills, buffs and hazards, tried with small skills made for the purpose.</summary>
public class SkillRuleJourneys
{
    /// <summary>
    /// Goes unchanged into the action lists given to Define and into the hand-written record of the
    /// enchant case, so it has to stay one complete entry, a name with its arguments.
    /// </summary>
    const string Blow = "['DirectDamage', [0]]";
    const int Stun = 501;
    const int Poison = 503;
    const int Agnios = 4001;
    const int Rochester = 2003;
    const int Pinatubo = 2004;
    /// <summary>
    /// Serves twice in the case without a spear: as the row taken out of the monster table and as
    /// the number expected in the error message.
    /// </summary>
    const int Spear = 20099;

    static readonly Session Unseen = new(Account.Rich, HasWindow: false);

    [Fact]
    public void Skills_keep_their_timing_and_follow_one_another() => Journey.Play(Unseen, player => Spar(
        player,
        A_second_use_of_a_fast_clip_lasts_as_long_as_the_first,
        Each_clip_strikes_its_own_hits_and_the_delay_none,
        A_follow_up_gets_the_whole_aimed_point,
        Two_skills_alternate,
        The_cooldown_runs_from_the_start_and_not_in_a_pause,
        Automatic_uses_keep_their_distance_but_a_press_is_not_held_back,
        The_caster_turns_toward_its_target,
        A_limit_counts_only_the_uses_that_happen,
        A_skill_brings_its_chain_of_sub_skills_once_at_its_level,
        An_active_skill_without_a_cooldown_serves_once_and_never_automatically,
        A_hero_of_a_low_grade_gets_only_its_active_enchant_and_leader_skills,
        A_press_waits_for_a_free_unit_unless_it_follows_up_the_running_skill));

    [Fact]
    public void Buffs_and_hazards_behave() => Journey.Play(Unseen, player => Spar(
        player,
        A_poison_ticks_at_once_and_at_its_end,
        Buffs_and_missiles_keep_their_levels_apart,
        A_knock_up_flies_for_its_whole_duration,
        A_unit_knocked_down_lies_and_gets_up,
        The_mark_on_a_monsters_prey_goes_with_the_monster,
        A_taunt_turns_attackers_for_its_duration,
        Every_target_gets_its_own_area,
        The_first_targets_mark_has_the_areas_size_and_the_others_the_scale,
        An_area_stands_on_its_anchor_or_else_at_the_skills_point,
        The_pieces_of_a_cast_are_made_at_once_and_raised_at_their_turns,
        A_circling_tornado_stands_still_in_a_pause,
        A_timed_mark_counts_battle_time_and_waits_out_a_pause,
        Straight_sylphid_tornadoes_fan_out_from_the_caster,
        Fire_fields_line_up_toward_the_target_and_erupt_three_seconds_after_their_marks,
        The_nearest_enemy_counts_even_when_invincible,
        A_unit_that_dies_in_a_tornado_comes_down,
        Hazards_go_with_their_round));

    [Fact]
    public void Boss_moves_survive_what_can_go_wrong() => Journey.Play(Unseen, player => Spar(
        player,
        A_vanishing_boss_never_returns_to_its_last_point,
        Looping_sounds_end_with_their_caster,
        A_stone_shelters_from_the_breath,
        A_crush_is_followed_by_a_blow_or_a_leap,
        A_watched_channel_breaks_off_as_soon_as_its_range_is_met,
        Killing_the_spear_frees_its_victim,
        Without_a_spear_the_victim_goes_free,
        A_minion_is_shielded_at_first_and_goes_with_its_time_or_its_summoner,
        A_minion_that_arrives_after_its_summoner_went_goes_too,
        Actions_without_anyone_to_act_on_end_quietly));

    /// <summary>
    /// A failed assertion leaves the loop, so the cases listed after it do not run in that fact.
    /// </summary>
    static void Spar(Player player, params Action<SparringGround>[] cases)
    {
        var ground = new SparringGround(player);
        foreach (var play in cases)
        {
            // Resetting before a case rather than after it gives each one fresh ground whatever
            // the case before it left behind.
            ground.Reset();
            play(ground);
        }
    }

    static void A_second_use_of_a_fast_clip_lasts_as_long_as_the_first(SparringGround ground)
    {
        // The last argument, 2, doubles the clip's speed, which is why the expected time is the
        // clip's length divided by 2.
        var skill = Teach(ground.Hero, ground.Define("['PlayAnimation', ['skill_02', 0, 0, 2]]"));
        var expected = ground.Hero.animator.GetAnimationLength("skill_02") / 2f;

        Assert.Equal(expected, ground.Use(skill), 0.15f);
        // A speed that stayed on the animator or was applied a second time would make this use
        // shorter or longer than the first.
        Assert.Equal(expected, ground.Use(skill), 0.15f);
    }

    static void Each_clip_strikes_its_own_hits_and_the_delay_none(SparringGround ground)
    {
        // The first clip strikes at 0.1 s and 0.6 s, the second at 0.5 s, and a delay of 1 s
        // precedes them: 2 + 1 = 3 hits on a dummy.
        var id = ground.Define("['PlayAnimationWithAttack', [['skill_01', 'skill_05'], [0, 0], 1, [[0.1, 0.6], [0.5]], 0]]");
        Teach(ground.Hero, id).ButtonPressed(ROdozSkillBase.defaultPosition, null, false);

        // At 0.9 s the delay is still running. Hits timed from the press would already have landed
        // at 0.1 s and 0.6 s.
        ground.Player.Wait(0.9f);
        Assert.Empty(ground.Hits);
        ground.Player.Wait(3f);
        Assert.Equal(3, ground.HitsOn(ground.Dummies[0]));
    }

    static void A_follow_up_gets_the_whole_aimed_point(SparringGround ground)
    {
        var first = ground.Define("['PlayAnimation', ['skill_01', 0, 0]]");
        // This blow is never pressed: the end of the first skill sets it off, and it has to take
        // over the point that skill was aimed at.
        Teach(ground.Hero, ground.Define(Blow, "'Enemy', 'Position', 'Circle', 1, 0", trigger: $"'OnEndSkill', [{first}]"));
        var far = ground.Dummies[2];
        // Moving the dummy 4 along Z makes that part of the point matter. A follow-up that kept
        // only X would strike its small circle beside the dummy and hit nothing.
        far.Position += Vector3.UnitZ * 4f;

        ground.Use(Teach(ground.Hero, first), far.Position);
        ground.Player.Wait(0.5f);

        Assert.Same(far, Assert.Single(ground.Hits).Unit);
    }

    static void Two_skills_alternate(SparringGround ground)
    {
        // With this trigger the two blows wait to be called, so their starts come from the chooser
        // alone.
        int[] choices = [ground.Define(Blow, trigger: "'CallStartSkill'"), ground.Define(Blow, trigger: "'CallStartSkill'")];
        Array.ForEach(choices, id => Teach(ground.Hero, id));
        var chooser = Teach(ground.Hero, ground.Define($"['MultipleSkills', [{choices[0]}, {choices[1]}, false, false]]"));
        List<int> started = [];
        ground.Hero.onStartSkill += (_, id, _, _) => started.Add(id);

        for (var use = 0; use < 3; use++)
        {
            ground.Use(chooser);
            ground.Player.Wait(4f);
        }

        // The listener also records the chooser's own starts, so the list is filtered to the two
        // choices before their order is compared.
        Assert.Equal([choices[0], choices[1], choices[0]], started.Where(choices.Contains));
    }

    static void The_cooldown_runs_from_the_start_and_not_in_a_pause(SparringGround ground)
    {
        var skill = Teach(ground.Hero, 300083);
        var lasted = ground.Use(skill);
        var left = skill.remainCooldownTime;
        // Use returns how long the skill ran. A cooldown counted from the start has already lost
        // that time: 10 s with a use of 2 s would leave 8 s, whereas one counted from the end
        // would still have all 10.
        Assert.Equal(skill.cooldown - lasted, left, 0.1f);

        Pause(ground.Player);
        Assert.Equal(left, skill.remainCooldownTime, 0.1f);

        // The two presses stand half a second before and half a second after the cooldown's end,
        // so the first must be refused and the second accepted.
        ground.Player.Wait(left - 0.5f);
        Assert.False(skill.ButtonPressed(ROdozSkillBase.defaultPosition, null, false));
        ground.Player.Wait(1f);
        Assert.True(skill.ButtonPressed(ROdozSkillBase.defaultPosition, null, false));
    }

    static void Automatic_uses_keep_their_distance_but_a_press_is_not_held_back(SparringGround ground)
    {
        var skills = ground.Heroes.Take(3).Select(hero => Teach(hero, 300053)).ToList();
        // The lock keeps the third skill out of automatic use, so its cooldown is still unused
        // when the press comes.
        skills[2].isLocked = true;
        Global.skillAuto = true;

        ground.Player.Until(() => skills[0].remainCooldownTime > 0f);
        // The second automatic use must not have come after 2.3 s but must come within one more
        // second, which puts the distance between 2.3 s and about 3.3 s.
        ground.Player.Wait(2.3f);
        Assert.Equal(0f, skills[1].remainCooldownTime);
        ground.Player.Until(() => skills[1].remainCooldownTime > 0f, seconds: 1f);

        // The press follows right after the second automatic use, while the distance to a next one
        // would still be running. Two frames are enough for it to start.
        skills[2].ButtonPressed(ROdozSkillBase.defaultPosition, null, false);
        ground.Player.Step(2);
        Assert.True(skills[2].remainCooldownTime > 0f);
        // The switch is global, so leaving it on would let skills of later cases start on their
        // own.
        Global.skillAuto = false;
    }

    static void The_caster_turns_toward_its_target(SparringGround ground)
    {
        var target = ground.Dummies[1];
        // The target stands 6 away along negative Z, so the direction to it is exactly the one the
        // assertion compares with.
        target.Position = ground.Hero.Position - Vector3.UnitZ * 6f;

        ground.Use(Teach(ground.Hero, ground.Define("['FocusingTarget', [0, 1, 10]]")), target: target);

        Assert.InRange(Vectors.Angle(ground.Hero.Object.Forward, -Vector3.UnitZ), 0f, 2f);

        // With neither a target nor a point, an attack that faces its target turns toward the centre of the map.
        ground.Hero.Object.Forward = Vector3.UnitZ;
        ground.Use(Teach(ground.Hero, ground.Define("['PlayAnimationWithAttack', [['skill_01'], [0], 0, [[]], 0]]")));

        // The centre is the origin, so the way there from the hero is its own flat position
        // negated.
        Assert.InRange(Vectors.Angle(ground.Hero.Object.Forward, -ground.Hero.Position.Flat()), 0f, 2f);
    }

    static void A_limit_counts_only_the_uses_that_happen(SparringGround ground)
    {
        // Both conditions have to hold for a use. In the first second the health is too high, and
        // those refused tries must not be counted against the limit of 2.
        var conditions = "['ComparisonHealth', ['LESS_THAN', 0.2]], ['CheckLimitCount', [2]]";
        Teach(ground.Hero, ground.Define(Blow, trigger: "'DuringTheBattle'", conditions: conditions));
        ground.Player.Wait(1f);

        // A tenth of the full health is below the threshold of 0.2, so from here on only the limit
        // can stop the skill.
        ground.Hero.currentHP = ground.Hero.totalHP * 0.1f;
        ground.Player.Wait(6f);

        Assert.Equal(2, ground.HitsOn(ground.Dummies[0]));
    }

    static void A_skill_brings_its_chain_of_sub_skills_once_at_its_level(SparringGround ground)
    {
        int[] chain = [ground.Define(Blow), ground.Define(Blow), ground.Define(Blow)];
        // The links have to be in the data before the first skill is taught, because teaching it
        // is what brings the other two along.
        Global.skillTriggerData[chain[0]].subSkillId = chain[1];
        Global.skillTriggerData[chain[1]].subSkillId = chain[2];
        var first = Teach(ground.Hero, chain[0], level: 3);
        // Adding a skill the hero already has must change nothing: the same object stays, and the
        // whole chain keeps level 3 although 5 is asked for.
        Triggers.AddSkillTrigger(chain[0], 5, ground.Hero.id, 0);

        Assert.Same(first, Triggers.GetSkill(ground.Hero.id, chain[0]));
        Assert.Equal([3, 3, 3], chain.Select(id => Triggers.GetSkill(ground.Hero.id, id)!.level));

        // Read as an int, a stored 3.0 gives 3, but 2.5 is not rounded or cut to 2: it gives 0, as
        // a name that was never set does.
        first.SetDynamicVariable("whole", 3.0);
        first.SetDynamicVariable("half", 2.5);
        Assert.Equal((3, 0, 0), (first.GetDynamicVariable<int>("whole"), first.GetDynamicVariable<int>("half"), first.GetDynamicVariable<int>("none")));
    }

    static void An_active_skill_without_a_cooldown_serves_once_and_never_automatically(SparringGround ground)
    {
        var skill = Teach(ground.Hero, ground.Define(Blow, conditions: "['AddCooldownTime', [0]]"));
        // Automatic use gets a second and a half to try the skill, and no hit may come of it.
        Global.skillAuto = true;
        ground.Player.Wait(1.5f);
        Global.skillAuto = false;
        Assert.Empty(ground.Hits);

        Assert.True(skill.ButtonPressed(ROdozSkillBase.defaultPosition, null, false));
        ground.Player.Until(() => skill.isStopped, what: "the skill to stop");
        Assert.NotEmpty(ground.Hits);
        var hits = ground.Hits.Count;
        // The result of this press is left unchecked. What counts is that the number of hits stays
        // as it was after the first use.
        skill.ButtonPressed(ROdozSkillBase.defaultPosition, null, false);
        ground.Player.Wait(1.5f);
        Assert.Equal(hits, ground.Hits.Count);
    }

    static void A_hero_of_a_low_grade_gets_only_its_active_enchant_and_leader_skills(SparringGround ground)
    {
        var heroes = DataManager.instance.UdUnitInfo;
        // A copy of a real hero's record under a sequence number of its own lets the grade be set
        // to 3 without touching the player's heroes.
        var record = heroes.Values.First(hero => hero.unitId != 0) with { unitSeq = 900_001, unitGrade = 3 };
        heroes[record.unitSeq] = record;
        // Looks from 79,999 down to 70,000 for an id without skill data. Define hands out its own
        // ids, so a skill that needs one from this range is written out by hand below.
        var enchant = Enumerable.Range(0, 10000).Select(n => 79_999 - n).First(id => !Global.skillTriggerData.ContainsKey(id));
        var passive = ground.Define(Blow, trigger: "'DuringTheBattle'");
        // Two dollar signs make double braces the places for values, so the single braces of the
        // data can stand as they are.
        Global.skillTriggerData[enchant] = ROdozSkill.ParseData(Json.ParseMap($$"""
            { 'id': {{enchant}}, 'name': '', 'nameKey': '', 'explanation': '', 'explanationKey': '', 'iconName': '', 'maxLevel': 1,
              'hitEffect': '', 'damage': [0, 0], 'attackInfo': [0, 1, 0, 0, 2, 0, 0, 0], 'event': null, 'condition': null,
              'action': [{{Blow}}] }
            """)!);
        int[] ids = [ground.Define(Blow), passive, enchant];

        foreach (var id in ids)
            Triggers.AddSkillTrigger(id, 1, ground.Hero.id, record.unitSeq);
        // At grade 3 the active skill and the enchant are added, while the one that triggers by
        // itself during the battle is left out.
        Assert.Equal([true, false, true], ids.Select(id => Triggers.GetSkill(ground.Hero.id, id) != null));

        // The same passive skill is accepted at grade 4, so the grade alone kept it out, and the
        // line runs between 3 and 4.
        heroes[record.unitSeq] = record with { unitGrade = 4 };
        Triggers.AddSkillTrigger(passive, 1, ground.Hero.id, record.unitSeq);
        // The record goes before the last assertion, so a failure there does not leave it in the
        // shared table.
        heroes.Remove(record.unitSeq);
        Assert.NotNull(Triggers.GetSkill(ground.Hero.id, passive));
    }

    static void A_press_waits_for_a_free_unit_unless_it_follows_up_the_running_skill(SparringGround ground)
    {
        var first = Teach(ground.Hero, ground.Define("['PlayAnimation', ['skill_01', 0, 0]]"));
        var other = Teach(ground.Hero, ground.Define(Blow));
        var follow = Teach(ground.Hero, ground.Define(Blow));
        bool Press(ROdozSkillBase skill) => skill.ButtonPressed(ROdozSkillBase.defaultPosition, null, false);

        Assert.True(Press(first));
        ground.Player.Until(() => ground.Hero.GetCurrentSkillID(true) == first.id);
        // The link makes the third skill a follow-up of the running one, and it is the only thing
        // that sets it apart from the second.
        follow.linkedSkill = first.id;
        // The tuple is evaluated from left to right: the unrelated press is refused first, and
        // then the linked one is accepted while the first skill still runs.
        Assert.Equal((false, true), (Press(other), Press(follow)));

        ground.Player.Until(() => ground.Hero.GetCurrentSkillID(true) == 0);
        // The two readings of the current skill part here: with true it is already 0, with false
        // it still gives the first skill's id, and as long as that lasts an unrelated press is
        // refused.
        Assert.Equal((false, first.id), (Press(other), ground.Hero.GetCurrentSkillID(false)));
    }

    static void A_poison_ticks_at_once_and_at_its_end(SparringGround ground)
    {
        var victim = ground.Dummies[0];
        var poison = ROdozController.sharedInstance!.buffManager.GetBuffByID(Poison, 1)!;
        // Three seconds give four hits in all: one at once, seen after two frames, and three more
        // by the time the poison ends. A poison that skipped its start or its end would give
        // three.
        poison.duration = 3f;
        victim.AddBuff(poison, ground.Hero);

        ground.Player.Step(2);
        Assert.Equal((1, true), (ground.HitsOn(victim), victim.isPoisoned));
        ground.Player.Wait(4f);
        Assert.Equal((4, false), (ground.HitsOn(victim), victim.isPoisoned));
    }

    static void Buffs_and_missiles_keep_their_levels_apart(SparringGround ground)
    {
        var missile = ground.Define(
            $"['LaunchMissile', [0, 30, 10, 1, 0, 0, false, [2, 0, 1, 0], {Stun}, 'Eff1_Shot', '']]", "'Enemy', 'Enemy', 'Single', 0, 0");
        // Both heroes use the same skill id at different levels. The stun lasts 1.5 s at level 1
        // and 2.4 s at level 10, so a buff or missile kept by id alone would give the second
        // target the first one's duration.
        foreach (var (index, level, duration) in new[] { (0, 1, 1.5f), (1, 10, 2.4f) })
        {
            var target = ground.Dummies[index];
            ground.Use(Teach(ground.Heroes[index], missile, level), target: target);
            ground.Player.Until(() => target.HasBuff(Stun));
            Assert.Equal(duration, target.GetBuff(Stun)!.duration, 0.01f);
        }
    }

    static void A_knock_up_flies_for_its_whole_duration(SparringGround ground)
    {
        // The buff is put together by hand with an id of -1, so its duration of 2 s comes from
        // here and not from the game's data.
        var lift = new ROdozBuff(-1) { duration = 2f };
        lift.AddComponent(new ROdozBuffAirborne());
        ground.Dummies[0].AddBuff(lift, ground.Hero);

        // One second is the middle of the flight, where the unit must be well off the ground. At
        // 2.5 s, half a second after the end, it must be down again.
        ground.Player.Wait(1f);
        Assert.InRange(ground.Dummies[0].Position.Y, 1f, 3f);
        ground.Player.Wait(1.5f);
        Assert.InRange(ground.Dummies[0].Position.Y, -0.1f, 0.1f);
    }

    static void A_unit_knocked_down_lies_and_gets_up(SparringGround ground)
    {
        var monster = ground.Dummies[0];
        List<string> clips = [];
        monster.animator.onStartPlay += clips.Add;

        ground.Use(Teach(ground.Hero, ground.Define("['KnockBack', [0, 2, 0.5, 60, 2, true]]")));
        ground.Player.Wait(4f);

        // Idle clips may play before and after the fall, so they are dropped, and only the order
        // of the fall itself is compared.
        Assert.Equal(["down", "loop", "up"], clips.Where(clip => clip != "idle_01"));
        // The push must neither carry the monster past the edge of the ground nor leave it hanging
        // above or sunk below it.
        Assert.True(Ground.Bounds.Max.X >= monster.Position.X && MathF.Abs(monster.Position.Y) < 0.1f, $"It lies at {monster.Position}.");
    }

    static void The_mark_on_a_monsters_prey_goes_with_the_monster(SparringGround ground)
    {
        var monster = ground.Summon(1001);
        ground.Player.Step(2);
        monster.Attack(ground.Hero);
        ground.Player.Step(3);
        // The outline sits on the hero and not on the monster, so it does not vanish with the
        // monster's object and has to be switched off when the monster goes.
        var outline = ground.Hero.Get<ROdozHighlightingEffect>()!;
        Assert.True(outline.Enabled);

        Dismiss(monster);
        ground.Player.Step(3);
        Assert.False(outline.Enabled);
    }

    static void A_taunt_turns_attackers_for_its_duration(SparringGround ground)
    {
        var monster = ground.Dummies[0];
        monster.Get<ROdozAI>()!.StartAI();
        // So much aggro ties the monster to the second hero that only a taunt can turn it to the
        // first.
        monster.aggro.AddAggro(ground.Heroes[1], 100_000f);
        ground.Player.Until(() => monster.tracingTarget == ground.Heroes[1]);

        ground.Use(Teach(ground.Hero, ground.Define("['Taunt', [1, 3, 0, true]]")));
        // After 2.5 s the taunt of 3 s must still hold, and it must be over within one more
        // second.
        ground.Player.Wait(2.5f);
        Assert.Same(ground.Hero, monster.tracingTarget);
        ground.Player.Until(() => !monster.aggro.isTaunted, seconds: 1f);
    }

    static void Every_target_gets_its_own_area(SparringGround ground)
    {
        // The dummies stand at -7, 0 and 7 along Z, far enough apart that an area on one does not
        // reach the next. One hit on each therefore means one area on each.
        foreach (var (index, dummy) in ground.Dummies.Index())
            dummy.Position = new Vector3(12f, 0f, 7f * index - 7f);

        ground.Use(Teach(ground.Hero, ground.Define("['MakeDamageArea', [0, 1, 0, 0, 0, 'Eff1_Field', '', 1.5, [2, 0, 0, 0], true]]")));
        ground.Player.Wait(0.5f);

        Assert.Equal(3, Scenes.FindAll<ROdozDamageArea>().Count);
        Assert.All(ground.Dummies, dummy => Assert.Equal(1, ground.HitsOn(dummy)));
    }

    static void The_first_targets_mark_has_the_areas_size_and_the_others_the_scale(SparringGround ground)
    {
        foreach (var (index, dummy) in ground.Dummies.Index())
            dummy.Position = new Vector3(12f, 0f, 7f * index - 7f);

        var id = ground.Define("['MakeDamageArea', [0, 1, 0, 0, 0, 'Eff1_Field', 'Eff1_Mine', 1.5, [2, 0, 0, 0], true]]", "'Enemy', 'Self', 'All', 3, 0");
        ground.Use(Teach(ground.Hero, id));

        // The marks are sorted because their order in the scene does not matter: one takes the 3
        // of the skill's own area, and the other two take the scale of 1.5 from the action.
        List<float> sizes = [.. Scenes.Roots.Where(root => root.Name.StartsWith("Eff1_Mine")).Select(mark => mark.LocalScale.X).Order()];
        Assert.Equal([1.5f, 1.5f, 3f], sizes);
    }

    /// <summary>
    /// Names stand in the table instead of points, because the table is static while the hero and
    /// the dummies have their places only once a ground is set up.
    /// </summary>
    enum Spot
    {
        Caster,
        Dummy,
        Chosen,
        None,
        Origin,
    }

    // Each row: the area's target kind, the point's mode (odd is local, 1 and 2 at the caster, 3 and 4 at the target), whether a
    // point is chosen, whether the third dummy is aimed at, whether it alone can be the aggro's target (else every dummy is
    // invincible and the aggro has none), and where the area stands, lifted by the point's offset: on the caster, on the third
    // dummy, at the chosen point, at the point meaning "none" or at the world origin.
    static readonly (string Kind, int Mode, bool Chosen, bool Aimed, bool Aggro, Spot Spot)[] AreaSpots =
    [
        ("Enemy", 0, false, true, false, Spot.Dummy),
        ("Enemy", 0, false, false, true, Spot.Dummy),
        ("Enemy", 0, false, false, false, Spot.None),
        ("Enemy", 0, true, false, false, Spot.Chosen),
        ("Enemy", 5, false, false, false, Spot.None),
        ("Enemy", 5, true, false, false, Spot.Chosen),
        ("Enemy", 1, false, false, false, Spot.Caster),
        ("Self", 0, false, false, false, Spot.Caster),
        ("Position", 0, false, false, false, Spot.Origin),
        ("Position", 0, true, false, false, Spot.Chosen),
        ("Position", 2, true, false, false, Spot.Caster),
        ("Position", 4, false, false, true, Spot.Dummy),
        ("Position", 4, false, false, false, Spot.Caster),
        ("Position", 4, true, false, true, Spot.Chosen),
        ("Position", 3, true, true, false, Spot.Chosen),
        ("Position", 5, false, true, false, Spot.Dummy),
        ("Position", 5, false, false, false, Spot.None),
    ];

    static void An_area_stands_on_its_anchor_or_else_at_the_skills_point(SparringGround ground)
    {
        var (chosen, lift, dummy) = (new Vector3(5f, 0f, 5f), new Vector3(0f, 2f, 0f), ground.Dummies[2]);
        try
        {
            foreach (var (kind, mode, isChosen, aimed, aggro, spot) in AreaSpots)
            {
                // In a row with aggro the third dummy alone can be hurt, so the aggro can pick no
                // other. In the remaining rows no dummy can be picked.
                foreach (var other in ground.Dummies)
                    other.isInvincible = !aggro || other != dummy;
                // Areas of earlier rows have to go, because the check below expects to find
                // exactly one.
                Scenes.FindAll<Hazard>().ForEach(hazard => hazard.Object.Destroy());

                var id = ground.Define(
                    $"['MakeDamageArea', [0, 1, 0, 0, 0, 'Eff1_Field', '', 1, [{mode}, 0, 2, 0], false]]", $"'Enemy', '{kind}', 'Circle', 1, 0");
                ground.Use(Teach(ground.Hero, id), isChosen ? chosen : null, aimed ? dummy : null);

                // The offset of 2 upward is added to whatever the row names: the chosen point (5,
                // 0, 5) gives (5, 2, 5), and the origin gives (0, 2, 0).
                var expected = lift + spot switch
                {
                    Spot.Caster => ground.Hero.Position,
                    Spot.Dummy => dummy.Position,
                    Spot.Chosen => chosen,
                    Spot.None => ROdozSkillBase.defaultPosition,
                    _ => Vector3.Zero,
                };
                var area = Assert.Single(Scenes.FindAll<ROdozDamageArea>()).Object.Position;
                Assert.True(Vector3.Distance(expected, area) < 0.01f, $"{kind} {mode} {isChosen} {aimed} {aggro}: {area}, not {expected}");
            }
        }
        finally
        {
            // Runs even when a row fails, so the dummies do not stay invincible.
            ground.Dummies.ForEach(other => other.isInvincible = false);
        }
    }

    // Three rocks at an interval of 0.3 s on three enemies: all three are there, hidden, from the cast, and each comes up at its turn.
    static void The_pieces_of_a_cast_are_made_at_once_and_raised_at_their_turns(SparringGround ground)
    {
        foreach (var (index, dummy) in ground.Dummies.Index())
            dummy.Position = new Vector3(12f, 0f, 7f * index - 7f);

        // Leaves out inactive objects, unlike the search below, so it counts only the rocks that
        // have come up.
        int Shown() => Scenes.FindAll<ROdozRockslide>().Count;
        var id = ground.Define("['CreateRockslide', [0, 'Eff4_Rock', 0, 0.5, 0.5, 0.3, 3, 3, 9, 4, '', 0]]", "'Enemy', 'Enemy', 'Circle', 1, 0");
        ground.Use(Teach(ground.Hero, id));
        var rocks = Scenes.FindAll<ROdozRockslide>(includeInactive: true);

        Assert.Equal(3, rocks.Count);
        Assert.Equal(
            ground.Dummies.Select(dummy => dummy.Position.Flat()).OrderBy(point => point.Z),
            rocks.Select(rock => rock.Object.Position.Flat()).OrderBy(point => point.Z));
        // The turns come at 0, 0.3 and 0.6 s. The looks at about 0.1, 0.4 and 0.7 s each fall a
        // tenth of a second after one of them.
        ground.Player.Wait(0.1f);
        Assert.Equal(1, Shown());
        ground.Player.Wait(0.3f);
        Assert.Equal(2, Shown());
        ground.Player.Wait(0.3f);
        Assert.Equal(3, Shown());
    }

    static void A_circling_tornado_stands_still_in_a_pause(SparringGround ground)
    {
        var id = ground.Define("['SylphidTornado', [0, 'Eff4_Tornado', 6, 0.5, 1, 6, 0, true]]", "'Enemy', 'Self', 'Circle', 2, 0");
        ground.Use(Teach(ground.Hero, id));
        ground.Player.Wait(0.5f);
        var tornado = Scenes.Find<ROdozTornado>()!.Object;
        // The place is taken relative to the hero, since the tornado circles around it and the
        // angle between two such offsets is how far it has turned.
        var before = tornado.Position - ground.Hero.Position;

        Pause(ground.Player);
        ground.Player.Wait(1f);

        // One second of battle turns the tornado by 60 degrees. If the two seconds of the pause
        // counted as well, it would be 180.
        Assert.Equal(60f, Vectors.Angle(before, tornado.Position - ground.Hero.Position), 8f);
    }

    // A mark of a second, paused after half of it, still stands two seconds into the pause and goes half a second after it.
    static void A_timed_mark_counts_battle_time_and_waits_out_a_pause(SparringGround ground)
    {
        var circle = new ROdozUnit.TargetAreaInfo { area = ROdozUnit.TargetAreaInfo.Area.Circle, sizeValue1 = 2f };
        var mark = ROdozAreaIndicatorMaker.Make(circle, 1f)!;
        ground.Player.Wait(0.5f);
        // The battle is paused directly and not through the helper below, because the mark has to
        // be looked at while the pause still lasts.
        Play.Pause();
        ground.Player.Wait(2f);
        // The variable is never assigned again, so it can equal null only through the type's own
        // comparison, which reports an object that is gone. A check of the bare reference would
        // not notice that.
        Assert.True(mark != null, "A pause ran the mark's time down.");

        Play.Play();
        // Battle time now stands at 0.5 + 0.4 = 0.9 s, just short of the mark's second. The next
        // wait takes it to 1.1 s.
        ground.Player.Wait(0.4f);
        Assert.True(mark != null, "The mark went before its second of battle time.");
        ground.Player.Wait(0.2f);
        Assert.True(mark == null, "The mark stayed past its second of battle time.");
    }

    static void Fire_fields_line_up_toward_the_target_and_erupt_three_seconds_after_their_marks(SparringGround ground)
    {
        var (hero, target) = (ground.Hero, ground.Dummies[0]);
        target.Position = hero.Position + new Vector3(0f, 0f, 40f);
        hero.Attack(target);
        var skill = Teach(hero, ground.Define("['FlameStrike', [0.5, 0, 2, 0.4]]", "'Enemy', 'Position', 'Circle', 1, 0"));
        List<SceneObject> Fields() => [.. Scenes.Roots.Where(root => root.Name == "FireStorm")];
        // The press is repeated each time the condition is looked at, until the hero is free to
        // take it.
        ground.Player.Until(() => skill.ButtonPressed(ROdozSkillBase.defaultPosition, target, false));
        ground.Player.Until(() => Fields().Count == 6, what: "the six fields");
        var (fields, from) = (Fields(), hero.Position.Flat());

        // Spacing 2 at 1.5, 2.5, ... 6.5 steps: 3, 5, 7, 9, 11 and 13 from the caster, on the ground, toward the target.
        Assert.Equal([3f, 5f, 7f, 9f, 11f, 13f], fields.Select(field => MathF.Round((field.Position - from).Length())).Order());
        Assert.All(fields, field => Assert.Equal(0f, field.Position.Y));
        Assert.All(fields, field => Assert.InRange(Vectors.Angle(field.Position - from, target.Position.Flat() - from), 0f, 2f));

        // The nearest field shows its mark after 0.4 s and erupts 3 s later; the next one 0.2 s after it.
        var nearest = fields.MinBy(field => (field.Position - from).Length())!;
        // After 3.2 s the nearest field has only its mark, shown at 0.4 s. The eruption is due at
        // 3.4 s, so at 3.6 s there is a second child.
        ground.Player.Wait(3.2f);
        Assert.Single(nearest.Children);
        ground.Player.Wait(0.4f);
        Assert.Equal(2, nearest.Children.Length);
    }

    static void The_nearest_enemy_counts_even_when_invincible(SparringGround ground)
    {
        // The 30 s only have to outlast the case, so that each dummy is invincible throughout.
        ground.Dummies.ForEach(dummy => dummy.ccManager.Invincible(30f));
        var skill = Teach(ground.Hero, ground.Define("['StopMotion', [0]]", conditions: "['NearestTargetInRange', [100, true]]"));

        ground.Player.Until(() => skill.ButtonPressed(ROdozSkillBase.defaultPosition, null, false));
        // An accepted press is not yet a use. The cooldown starts only when the conditions have
        // let the skill through, so this wait is the real check.
        ground.Player.Until(() => skill.remainCooldownTime > 0f, what: "a use with an invincible enemy nearest");

        Assert.Contains(skill.target, ground.Dummies);
    }

    static void Straight_sylphid_tornadoes_fan_out_from_the_caster(SparringGround ground)
    {
        var id = ground.Define("['SylphidTornado', [0, 'Eff4_Tornado', 3, 0.5, 0, 0, 0, false]]", "'Enemy', 'Position', 'Circle', 2, 0");
        ground.Use(Teach(ground.Hero, id));
        var (hero, tornadoes) = (ground.Hero.Object, Scenes.FindAll<ROdozTornado>().Select(tornado => tornado.Object).ToList());

        Assert.Equal(3, tornadoes.Count);
        Assert.All(tornadoes, tornado => Assert.InRange((tornado.Position - hero.Position).Flat().Length(), 0f, 0.1f));
        // These angles have no sign, so two tornadoes on the same side would pass here too. The
        // sum of directions below rules that out.
        Assert.Equal([0f, 60f, 60f], tornadoes.Select(tornado => MathF.Round(Vectors.Angle(hero.Forward, tornado.Forward))).Order());
        // The outer two each add cos 60° = 0.5 forward and cancel each other sideways, so the sum
        // is 1 + 0.5 + 0.5 = 2 times the hero's direction.
        Assert.InRange(Vector3.Distance(tornadoes.Aggregate(Vector3.Zero, (sum, tornado) => sum + tornado.Forward), 2f * hero.Forward), 0f, 0.05f);
    }

    static void A_unit_that_dies_in_a_tornado_comes_down(SparringGround ground)
    {
        var victim = ground.Summon(1001);
        ground.Use(Teach(ground.Hero, 300113), target: victim);
        // The victim has to be well off the ground when it dies, or its coming down would prove
        // nothing.
        ground.Player.Until(() => victim.isTornado && victim.Position.Y > 0.9f);

        victim.Die(ground.Hero);
        ground.Player.Wait(0.7f);

        Assert.InRange(victim.Position.Y, -0.1f, 0.4f);
    }

    static void Hazards_go_with_their_round(SparringGround ground)
    {
        ground.Use(Teach(ground.Hero, ground.Define("""
            ['MakeDamageArea', [0, 300, 0, 0, 0, 'Eff1_Field', 'default', 1, [2, 0, 0, 0], false]],
            ['CreateLandmine', [0, 'Eff2_Mine', 300, 0, 0, 0, 2, 2, 4, 1, '', '', 0]]
            """)));
        ground.Player.Wait(0.5f);
        // One damage area and two mines make three hazards, which shows that there is something
        // for the end of the round to clear.
        Assert.Equal(3, Scenes.FindAll<Hazard>().Count);

        // With its last enemy dead the round is over, and the second one has to be under way
        // before the hazards are looked for.
        ground.Dummies.ForEach(dummy => dummy.Die(ground.Hero));
        ground.Player.Until(() => Play.currentRound == 2 && Play.inBattle, seconds: 40f);

        Assert.Empty(Scenes.FindAll<Hazard>());
    }

    static void A_vanishing_boss_never_returns_to_its_last_point(SparringGround ground)
    {
        var boss = ground.Summon(2005);
        var skill = Teach(boss, 610010);
        for (var use = 0; use < 20; use++)
        {
            var before = boss.Position;
            // A running cooldown tells that the use has begun, and a current skill of 0 that the
            // boss is free again. Only then is its new place compared with the old one.
            ground.Player.Until(() => skill.remainCooldownTime > 0f);
            ground.Player.Until(() => boss.GetCurrentSkillID(false) == 0);
            Assert.True(Vector3.Distance(before, boss.Position) > 3f);
            // The next turn's first wait relies on this: a cooldown still running would let it
            // pass before a new use had begun.
            skill.Reset();
        }
    }

    static void Looping_sounds_end_with_their_caster(SparringGround ground)
    {
        var speaker = new Speaker();
        // The speaker takes the place of the sound output, so the case can ask which sounds are
        // still playing.
        Sound.Output = speaker;
        foreach (var (skillId, sound) in new[] { (610021, "SND_Agnios_Skill_06"), (1107, "SND_Agnios_Skill_04") })
        {
            var boss = (ROdozBoss)ground.Summon(Agnios);
            boss.SetPhase(3);
            Teach(boss, skillId);
            ground.Player.Until(() => speaker.Sounding.Contains(sound), what: sound);

            // The boss dies while the sound is known to be playing, and two frames later the sound
            // must have stopped.
            boss.Die(ground.Hero);
            ground.Player.Step(2);
            Assert.DoesNotContain(sound, speaker.Sounding);
        }
    }

    static void A_stone_shelters_from_the_breath(SparringGround ground)
    {
        var boss = (ROdozBoss)ground.Summon(Agnios);
        boss.Position = new Vector3(26f, 0f, 0f);
        boss.SetPhase(2);
        Teach(boss, 610022);
        ground.Player.Until(() => SparringGround.Shelters.Count > 0);
        var stone = SparringGround.Shelters[0].Position.Flat();
        // The sheltered hero goes 4 behind the stone on the line from the boss, so the stone
        // stands between them. The exposed one stands at 20 along X, 6 in front of the boss and
        // with nothing put before it.
        var (sheltered, exposed) = (ground.Heroes[0], ground.Heroes[1]);
        (sheltered.Position, exposed.Position) = (stone + (stone - boss.Position.Flat()).Normalized() * 4f, new Vector3(20f, 0f, 0f));

        // The breath is taught only once the stone stands and both heroes are in place, because
        // the boss uses what it knows without a press.
        Teach(boss, 610021);
        // A hit on the exposed hero proves that the breath came. The extra second leaves time for
        // a late hit on the sheltered one.
        ground.Player.Until(() => ground.HitsOn(exposed) > 0);
        ground.Player.Wait(1f);

        Assert.Equal(0, ground.HitsOn(sheltered));
    }

    static void Killing_the_spear_frees_its_victim(SparringGround ground)
    {
        var boss = (ROdozBoss)ground.Summon(Rochester);
        boss.SetPhase(2);
        boss.Attack(ground.Hero);
        Teach(boss, 610008);
        // The spear joins the other party as a minion, and this is how the case finds it.
        ground.Player.Until(() => Play.otherParty.Any(unit => unit.IsMinion()));
        Assert.True(ground.Hero.isStunned);

        Play.otherParty.Single(unit => unit.IsMinion()).Die(ground.Heroes[1]);
        // No frame passes between the spear's death and this look, so the victim must be freed
        // within the call to Die itself.
        Assert.False(ground.Hero.isStunned);
    }

    static void Without_a_spear_the_victim_goes_free(SparringGround ground)
    {
        var monsters = DataManager.instance.GdNpcInfo;
        // Without its row the spear cannot be summoned, while the rest of the monster table stays
        // as it was.
        monsters.Set(monsters.FindAll(row => row.id != Spear));
        var boss = (ROdozBoss)ground.Summon(Rochester);
        boss.SetPhase(2);
        boss.Attack(ground.Hero);
        Teach(boss, 610008);

        // The victim is stunned before the missing spear is noticed, so the case first waits for
        // the stun and then allows it one second to end.
        ground.Player.Until(() => ground.Hero.isStunned);
        ground.Player.Until(() => !ground.Hero.isStunned, seconds: 1f);
        ground.Player.ExpectError($"Invalid npc idx {Spear}");
    }

    static void A_minion_is_shielded_at_first_and_goes_with_its_time_or_its_summoner(SparringGround ground)
    {
        const int Monster = 1001;
        var summoner = ground.Summon(Monster);
        // Each minion has just one way to go: this one lasts 2 s and ignores its summoner's death,
        // while the next has no time limit and falls with its summoner.
        var timed = summoner.CreateMinion(Monster, summoner.Position + Vector3.UnitZ * 2f, 1, duration: 2f, dieOnSummonerIsDead: false)!;
        var bound = summoner.CreateMinion(Monster, summoner.Position - Vector3.UnitZ * 2f, 1, duration: 0f, dieOnSummonerIsDead: true)!;
        ROdozUnit? boundKiller = null;
        bound.onDie += (_, killer) => boundKiller = killer;
        Assert.True(timed.isInvincible && bound.isInvincible && timed.IsMinion());

        // The shield must drop within 1.2 s with the minion still alive, and the minion must be
        // dead within another 1.2 s, which leaves some room around its 2 s.
        ground.Player.Until(() => !timed.isInvincible, seconds: 1.2f);
        Assert.True(timed.isAlive);
        ground.Player.Until(() => !timed.isAlive, seconds: 1.2f);
        // A dead unit no longer counts as a minion, so code that looks for minions does not find
        // it.
        Assert.False(timed.IsMinion());

        summoner.Die(ground.Hero);
        // The bound minion dies within its summoner's death, without a frame between, and its
        // killer is the one who killed the summoner.
        Assert.Equal((false, ground.Hero), (bound.isAlive, boundKiller));
    }

    /// <summary>A minion whose model was not loaded yet arrives after its summoner's object went, and goes as well.</summary>
    static void A_minion_that_arrives_after_its_summoner_went_goes_too(SparringGround ground)
    {
        const int Unloaded = 1017;
        var summoner = ground.Summon(1001);
        // The null tells that the model is still loading. The request stays open, and the minion
        // would appear during the wait below.
        Assert.Null(summoner.CreateMinion(Unloaded, summoner.Position + Vector3.UnitZ * 2f, 1, duration: 0f, dieOnSummonerIsDead: true));
        summoner.Object.Destroy();
        ground.Player.Wait(2f);

        // There is no reference to the late minion, so it is looked for by the start of its
        // model's name.
        Assert.DoesNotContain(Scenes.FindAll<ROdozUnit>(), unit => unit.Object.Name.StartsWith("MNe11_Scorpion", StringComparison.Ordinal));
    }

    /// <summary>
    /// A channel of 5 s that breaks on the close-range state the hero already has ends in the frame it starts, the one after
    /// the press, rather than at a first look a tenth of a second later, and its effect goes a second after; one that breaks
    /// on the other state runs on.
    /// </summary>
    static void A_watched_channel_breaks_off_as_soon_as_its_range_is_met(SparringGround ground)
    {
        foreach (var breaksAtOnce in new[] { true, false })
        {
            ground.Reset();
            var hero = ground.Hero;
            // Gives the state the hero is in when the channel should break at once, and the
            // opposite otherwise: a hero without a close target gets false in the first round and
            // true in the second.
            var breaksOn = hero.haveCloseAttackTarget == breaksAtOnce ? "true" : "false";
            var id = ground.Define($"['Channeling', ['', 0, '', 5, 'Channel', 0, 0, 0, 0, 0, false, false, 0, false, {breaksOn}, true]]");
            // The channel's effect is an object of the name given in the action, made here so that
            // its end can be watched.
            var effect = new SceneObject("Channel");
            effect.Add<ROdozDamageArea>();

            Assert.True(Teach(hero, id).ButtonPressed(ROdozSkillBase.defaultPosition, null, false));
            ground.Player.Step(3);
            Assert.Equal(breaksAtOnce ? 0 : id, hero.GetCurrentSkillID(true));
            // A second and a half is past the effect's last second and still well inside the 5 s
            // of the channel that runs on.
            ground.Player.Wait(1.5f);

            Assert.Equal((breaksAtOnce ? 0 : id, !breaksAtOnce), (hero.GetCurrentSkillID(true), effect != null));
            // In the second round the channel is still running, so it is cancelled and its effect
            // removed before the case ends.
            hero.SkillCancel();
            if (effect != null)
                effect.Destroy();
        }
    }

    static void A_crush_is_followed_by_a_blow_or_a_leap(SparringGround ground)
    {
        foreach (var (isNear, followUp) in new[] { (true, 1144), (false, 1145) })
        {
            ground.Reset();
            var boss = ground.Summon(Pinatubo);
            ground.Hero.ignoresMovementObstruction = isNear;
            boss.Attack(ground.Hero);
            var crush = Teach(boss, 610009);
            ground.Player.Until(() => crush.remainCooldownTime > 0f);
            // The heroes move away only after the crush has begun, so the crush itself still finds
            // its target, and the distance bears on the choice of the follow-up alone.
            if (!isNear)
                ground.Heroes.ForEach(hero => hero.Position -= Vector3.UnitX * 12f);

            ground.Player.Until(() => ground.Buffs.Any(buff => buff.Id == followUp), what: $"the follow-up {followUp}");
            // The boss finishes the follow-up before the next round resets the ground.
            ground.Player.Until(() => boss.GetCurrentSkillID(true) == 0);
        }
    }

    // The skill is driven by hand, because the heroes' fall ends the battle in the next frame.
    static void Actions_without_anyone_to_act_on_end_quietly(SparringGround ground)
    {
        var id = ground.Define("""
            ['SummonMinion', [0, '5301', '', 0, [4, 0, 0, 0], 1, 1, 0]], ['BunkerBuster', []],
            ['SpiralSpearOfRetribution', [5, 1, 1, 1, 0, 0, 0, 0, 0, false]],
            ['CreateRockslide', [0, 'Eff4_Rock', 0, 0.5, 0.5, 0, 2, 2, 9, 4, '', 0]],
            ['CreateLandmine', [0, 'Eff2_Mine', 0, 0, 0, 0, 2, 2, 4, 1, '', '', 0]]
            """);
        var skill = Teach(ground.Dummies[0], id);
        skill.Update(0f, -1f, 0f);
        // No frame of the game passes between the heroes' deaths and the updates below, so the
        // actions run in a battle that has not ended yet but has nobody left to act on.
        ground.Heroes.ForEach(hero => hero.Die(null));

        for (var frame = 0; frame < 5; frame++)
            skill.Update(Player.FrameTime, -1f, Player.FrameTime);

        // The cooldown runs and no skill is current: the use counted and came to its end, although
        // its actions found no one.
        Assert.Equal((true, 0), (skill.remainCooldownTime > 0f, skill.unit.GetCurrentSkillID(true)));
        ground.Player.Step(5);
        // Only the three dummies remain in the other party, so no minion was summoned, and neither
        // rocks nor mines were left behind.
        Assert.Equal((3, 0), (Play.otherParty.Count, Scenes.FindAll<Hazard>().Count));
    }

    /// <summary>
    /// Holds the battle for two seconds while the player's frames go on. Code that counts frames
    /// instead of battle time is therefore two seconds off afterwards.
    /// </summary>
    static void Pause(Player player)
    {
        Play.Pause();
        player.Wait(2f);
        Play.Play();
    }
}
