/*
 * Tests the skill trigger system by writing small skills as text and watching what they do in a
 * battle. SparringGround.Define turns actions, target, trigger and conditions into a skill id,
 * Teach gives that skill to a unit, and a button press or a game event starts it. The tests then
 * poll hits, buffs, positions or cooldowns until the effect shows or time runs out. Table tests
 * reset the ground before each case, so skills have to be defined and taught after the reset.
 */
using ROdoz.Game.Battle;
using ROdoz.Game.Data;
using static ROdoz.Journeys.Battles;
using static ROdoz.Journeys.SparringGround;
using State = ROdoz.Game.Battle.ROdozUnit.CrowdControlType;

namespace ROdoz.Journeys;

/// <summary>Small skills exercise the events, conditions, actions and crowd controls that the game's own skills leave out.</summary>
public class TriggerJourneys
{
    /// <summary>
    /// The plainest action that lands a hit, so that a nonempty hit list shows that a skill ran.
    /// </summary>
    const string Blow = "['DirectDamage', [0]]";
    /// <summary>
    /// Buff ids of the game's own data. The first satisfies the 'Stunned' check and carries a
    /// ROdozBuffStun; the second lowers movementSpeed.
    /// </summary>
    const int Stun = 501;
    const int Slow = 504;

    /// <summary>
    /// These tests take no screenshots and read the battle's objects directly, so they run without
    /// a window.
    /// </summary>
    static readonly Session Unseen = new(Account.Rich, HasWindow: false);

    /// <summary>
    /// Each case pairs a trigger with the deed that should raise it. The deeds are lambdas so that
    /// they run after the reset. The hero is fetched once for all cases, so Reset must leave that
    /// same object usable, even after the case that kills it.
    /// </summary>
    [Fact]
    public void Events_raise_their_skill_when_they_occur_and_not_before() => Journey.Play(Unseen, player =>
    {
        var ground = new SparringGround(player);
        var (hero, controller) = (ground.Hero, ROdozController.sharedInstance!);
        (string Event, Action Cause)[] cases =
        [
            ("'UnitDead', [false]", () => ground.Summon(1001).Die(null)),
            ("'UnitDie', [true]", () => hero.Die(null)),
            ("'UnitUsingSkill'", () => ground.Use(Teach(hero, ground.Define("['StopMotion', [0]]")))),
            ("'ActivateOnHit'", () => hero.Attack(ground.Dummies[0])),
            ("'ActivateOnDodge'", () => hero.Damage(null, new DamageInfo { dodge = true })),
            ("'UnitHealth', [true]", () => ground.Heroes[1].currentHP--),
            ("'BattleStart'", () => controller.OnRoundStart(1)),
        ];

        foreach (var (trigger, cause) in cases)
        {
            ground.Reset();
            var skill = Teach(hero, ground.Define("['StopMotion', [0]]", "'Ally', 'Self', 'All', 0, 0", trigger));
            // Half a second of ordinary play must not raise the event. Without this wait, a skill
            // that fires at once would pass as well.
            player.Wait(0.5f);
            Assert.False(skill.onEvent, trigger);
            cause();
            // A running cooldown is the proof that the skill was used, since StopMotion leaves no
            // hit to count.
            player.Until(() => skill.remainCooldownTime > 0f, seconds: 5f, what: trigger);
        }

        // Phase changes and regeneration are tried on a boss. Regeneration comes by itself, so
        // waiting for it also gives the phase skill time to fire wrongly before SetPhase raises
        // it.
        var boss = (ROdozBoss)ground.Summon(2003);
        var onPhase = Teach(boss, ground.Define(Blow, trigger: "'BossPhaseChange'"));
        var onRegen = Teach(boss, ground.Define(Blow, trigger: "'UnitRegen'"));
        player.Until(() => onRegen.remainCooldownTime > 0f);
        Assert.False(onPhase.onEvent);
        boss.SetPhase(2);
        player.Until(() => onPhase.remainCooldownTime > 0f);
    });

    /// <summary>
    /// Each case joins two conditions. Meeting the first must release the blow, which also proves
    /// that the second, such as CheckCost, reads its arguments and lets the skill pass.
    /// </summary>
    [Fact]
    public void Conditions_hold_a_skill_back_until_they_are_met() => Journey.Play(Unseen, player =>
    {
        var ground = new SparringGround(player);
        var (hero, target) = (ground.Hero, ground.Dummies[0]);
        (string Condition, Action Meet)[] cases =
        [
            ("['CheckCrowdControl', ['Stunned', false]], ['CheckCost', [5]]", () => target.AddBuff(Stun, 1, hero)),
            ($"['CheckTargetBuff', [{Slow}]], ['CheckTargetBuffBonusDamage', []]", () => target.AddBuff(Slow, 1, hero)),
            ($"['CheckDeathTargetBuff', [{Slow}]], ['CheckParty', [false]]", () => target.AddBuff(Slow, 1, hero)),
            ("['CheckBossStage', [true]], ['CheckGameModeContent', ['Quest']]", () => Play.isBossRound = true),
        ];

        foreach (var (condition, meet) in cases)
        {
            ground.Reset();
            hero.Attack(target);
            var skill = Teach(hero, ground.Define(Blow, conditions: condition));
            // The press is accepted although the condition is unmet; what is held back is the
            // blow. Hence the second of waiting, which must bring no hit, before the condition is
            // met.
            player.Until(() => skill.ButtonPressed(ROdozSkillBase.defaultPosition, target, false));
            player.Wait(1f);
            Assert.True(ground.Hits.Count == 0, condition);
            meet();
            player.Until(() => ground.Hits.Count > 0, seconds: 3f, what: condition);
        }
    });

    /// <summary>
    /// Runs actions one by one, each with its own sign of success. The signs are functions because
    /// they are polled while the skill plays, and some, like the camera zoom, can be seen only
    /// during it.
    /// </summary>
    [Fact]
    public void Actions_have_their_effect() => Journey.Play(Unseen, player =>
    {
        var ground = new SparringGround(player);
        var (hero, target, dummies) = (ground.Hero, ground.Dummies[0], ground.Dummies);
        // Defined ahead of the table because the StartSkillForced case needs its id in the text.
        // It waits for 'CallStartSkill', and is taught again after each reset.
        var follower = ground.Define(Blow, trigger: "'CallStartSkill'");
        // Asks for exactly this many hits on every dummy at one moment, so a dummy that is missed
        // or struck ahead of the others keeps the case from passing.
        bool AllAreHit(int times) => dummies.All(dummy => ground.HitsOn(dummy) == times);
        bool IsThrown() => ground.States.Any(state => state is State.Knockback or State.Knockup);
        (string Actions, Func<bool> HasWorked)[] cases =
        [
            ("['DistributedDamage', [0]], ['Deprecated_PlayVFX', []], ['ShowSkillName', []]", () => AllAreHit(1)),
            ($"['ConditionDamage', [0, {Slow}, false, false, {Slow}]]", () => AllAreHit(1) && target.HasBuff(Slow)),
            ($"['AddBuffToTarget', ['Orc', {Slow}]]", () => dummies.All(dummy => dummy.HasBuff(Slow))),
            ($"['StartSkillForced', [{follower}]]", () => AllAreHit(1)),
            ("['Earthquake', [0, 3, 0.7, 0, 0, 0, 0, false, false, 0]]", () => AllAreHit(4)),
            ("['Deprecated_KnockBack', [0, 1, 3, 1]]", IsThrown),
            ("['Deprecated_ExplosiveTrap', [0, 0.5, 1, 0.5, 'Eff1_Burst', 'Eff1_Mine']]", () => AllAreHit(1)),
            ("['LaunchCatapult', [0, 20, 10, [2, 0, 2, 0], 0, 'Eff1_Shot', 'Eff1_Burst', false]]", () => AllAreHit(1)),
            ("['LaunchMissileExtend', [0, 20, 10, 1, 0, 0, false, [2, 0, 2, 0], 0, 'Eff1_Shot', '', 1, 0.5, 1, 1, true, 0.2, 1]]",
                IsThrown),
            ("['ShadowStepExtend', [0, false, false, false]]", () => (hero.Position - target.back.Position).Flat().Length() < 0.1f),
            ("['Flash', [0, [0, -4, 0, 3], 0, true, 'Eff6_Burst']]", () => hero.Position.Flat() == new Vector3(-4f, 0f, 3f)),
            ("['AnimationClipScale', ['skill_01', 3, 1]]", () => hero.animator.GetAnimationSpeed("skill_01") == 3f),
            ("['CameraZoom', [0, 0.3, 0.3, 0.3, 4]]", () => Triggers.GetSkill(hero.id, hero.GetCurrentSkillID(true))?.zoom == true),
            ("['SummonMinion', [0, '5301', 'Eff1_Pillar', 1, [2, 2, 0, 0], 2, 2, 0.2]]",
                () => Play.myParty.Count(unit => unit.IsMinion()) == 2),
            ("['SummonMinion', [0, '5301, 5301', 'Eff1_Pillar', 1, [2, 2, 0, 0], 3, 3, 0]]",
                () => Play.myParty.Count(unit => unit.IsMinion()) == 3),
            ("['TornadoExtend', [0, 'Eff4_Tornado', 1, 0.5, 0, 6, false, [4, 0, 0, 0], 0, 'Enemy', 'Enemy', 'Single', 0, 0]]",
                () => AllAreHit(2)),
        ];

        foreach (var (actions, hasWorked) in cases)
        {
            // The order matters: the reset comes first, then the follower, so that
            // StartSkillForced finds it on the hero, and last the skill under test.
            ground.Reset();
            Teach(hero, follower);
            var skill = Teach(hero, ground.Define(actions, "'Enemy', 'Self', 'Circle', 8, 0"));
            player.Until(() => skill.ButtonPressed(ROdozSkillBase.defaultPosition, target, false));
            player.Until(hasWorked, seconds: 5f, what: actions);
            // Lets the skill finish, so that late hits or movement don't spill into the next case.
            player.Until(() => hero.GetCurrentSkillID(false) == 0, what: $"the end of {actions}");
        }
    });

    /// <summary>
    /// A charge at speed 8 to a point 12 units away runs 1.5 s with its clip at 8 × 0.125 = 1, and at speed 16 runs 0.75 s with
    /// its clip at 2; with no preparation and a strike moment of 0 the blow falls when the run ends, a few frames of steps
    /// after it, which the two runs share.
    /// </summary>
    [Fact]
    public void A_charge_takes_its_distance_over_its_speed() => Journey.Play(Unseen, player =>
    {
        var ground = new SparringGround(player);
        var (hero, target) = (ground.Hero, ground.Dummies[0]);
        List<float> times = [];
        foreach (var (speed, seconds, clipSpeed) in new[] { (8f, 1.5f, 1f), (16f, 0.75f, 2f) })
        {
            ground.Reset();
            // Measured from where the hero stands after the reset. The target waits 1 unit to the
            // side of the goal, inside the blow's circle of 2, so it is struck at the end of the
            // run without standing on the spot.
            var goal = hero.Position + new Vector3(12f, 0f, 0f);
            target.Position = goal + new Vector3(0f, 0f, 1f);
            var charge = $"['ChargeAttack', [0, {speed}, 'run', 'attack_01', 0, 0, 0, 0, 0, 0, '', 0, 0, 0, [0, {goal.X}, 0, {goal.Z}], '']]";
            var skill = Teach(hero, ground.Define(charge, "'Enemy', 'Position', 'Circle', 2, 0"));
            player.Until(() => skill.ButtonPressed(ROdozSkillBase.defaultPosition, target, false));

            var frames = 0;
            // The predicate counts frames as a side effect: ++frames > 0 holds on each call, and
            // it comes first so that frames without a hit are counted too. Multiplying by
            // FrameTime gives game time, independent of how fast the test runs.
            player.Until(() => ++frames > 0 && ground.HitsOn(target) == 1, seconds: 3f, what: $"the blow at speed {speed}");
            times.Add(frames * Player.FrameTime);
            Assert.InRange(times[^1], seconds, seconds + 0.3f);
            Assert.Equal(clipSpeed, hero.animator.GetAnimationSpeed("run"), 0.01f);
            Assert.InRange((hero.Position - goal).Flat().Length(), 0f, 0.3f);
            player.Until(() => hero.GetCurrentSkillID(false) == 0, what: $"the end of the charge at speed {speed}");
        }

        // Subtracting cancels the delay common to both runs: 1.5 - 0.75 = 0.75. That allows a
        // tolerance of 0.07, much tighter than the 0.3 given to a single run.
        Assert.Equal(0.75f, times[0] - times[1], 0.07f);
    });

    /// <summary>A flash of mode 1 and offset (0, 0, −3) goes 3 units back, and a frame later faces a point 6 behind its start.</summary>
    [Fact]
    public void A_flash_back_turns_away_from_where_it_stood() => Journey.Play(Unseen, player =>
    {
        var ground = new SparringGround(player);
        var hero = ground.Hero;
        // Both are read before the skill, which changes position and facing alike.
        var (start, ahead) = (hero.Position, hero.Object.Forward.Flat().Normalized());
        ground.Use(Teach(hero, ground.Define("['Flash', [0, [1, 0, 0, -3], 0, false, '']]")));

        Assert.InRange((hero.Position - (start - 3f * ahead)).Flat().Length(), 0f, 0.05f);
        // The hero now stands 3 behind the start and looks at a point 6 behind it, 3 further on in
        // the same direction, so its facing is the reverse of the old one.
        Assert.InRange(Vectors.Angle(hero.Object.Forward.Flat(), -ahead), 0f, 1f);
    });

    /// <summary>Three stars, a first delay of 1 and an interval of 0.5 strike at about 1.3, 1.8 and 2.3 s, 0.3 s after each shows.</summary>
    [Fact]
    public void Stars_fall_one_interval_apart_after_the_first_delay() => Journey.Play(Unseen, player =>
    {
        var ground = new SparringGround(player);
        var skill = Teach(ground.Hero, ground.Define("['StarFall', [1, 3, 0.5, 'Eff1_Meteor', '']]"));
        player.Until(() => skill.ButtonPressed(ROdozSkillBase.defaultPosition, ground.Dummies[0], false));

        List<float> times = [];
        var frames = 0;
        player.Until(() =>
        {
            frames++;
            // Records one time per frame at most. Two stars landing together would be noted a
            // frame apart, and their gap would round to 0 instead of 0.5.
            if (ground.Hits.Count > times.Count)
                times.Add(frames * Player.FrameTime);
            return times.Count == 3;
        }, seconds: 4f, what: "three stars");

        Assert.InRange(times[0], 1.3f, 1.5f);
        // Pairs each time with the next, giving two gaps, and rounds them to tenths to absorb the
        // frame grid: a gap of 0.48 counts as 0.5.
        Assert.Equal([0.5f, 0.5f], times.Zip(times.Skip(1), (first, next) => MathF.Round((next - first) * 10f) / 10f));
    });

    /// <summary>
    /// Uses the earthquake that strikes four times in the table of actions. Its area is fixed where
    /// the target stood at the start, so a target that leaves must take no further pulse.
    /// </summary>
    [Fact]
    public void An_earthquake_keeps_shaking_the_ground_it_started_on() => Journey.Play(Unseen, player =>
    {
        var ground = new SparringGround(player);
        var (hero, target) = (ground.Hero, ground.Dummies[0]);
        var skill = Teach(hero, ground.Define("['Earthquake', [0, 3, 0.7, 0, 0, 0, 0, false, false, 0]]", "'Enemy', 'Position', 'Circle', 2, 0"));
        player.Until(() => skill.ButtonPressed(ROdozSkillBase.defaultPosition, target, false));
        player.Until(() => ground.HitsOn(target) == 1, what: "the first pulse");

        // Twenty units is far outside the circle of 2. If the area followed the target, the later
        // pulses would raise the count above 1.
        target.Object.Position += new Vector3(20f, 0f, 0f);
        player.Until(() => hero.GetCurrentSkillID(false) == 0, what: "the end of the earthquake");

        Assert.Equal(1, ground.HitsOn(target));
    });

    /// <summary>
    /// GetKnockBackDebuff keeps one template per id, so the calls form a sequence in which each
    /// expected value depends on those before. A new flight time by itself is ignored: 0.9 in the
    /// second call leaves 0.5. It is taken up when the length goes from 3 to 6, and again when the
    /// duration goes from 2 to 4.
    /// </summary>
    [Fact]
    public void A_knock_back_template_is_tuned_again_only_for_another_duration_or_length() => Journey.Play(Unseen, player =>
    {
        _ = new SparringGround(player);
        const int HandMade = -90001;
        // Copies the values out at once, since a later call may retune the buff. A buff without an
        // airborne part reads as zeros and fails the comparison.
        static (float Duration, float Throw, float Length, float Flight) Read(ROdozBuff buff) =>
            buff.GetComponent<ROdozBuffAirborne>() is { } airborne
                ? (buff.duration, airborne.airborneDuration, airborne.airborneLength, airborne.airborneFlightTime)
                : default;

        (float Duration, float Length, float Flight, (float, float, float, float) Expected)[] calls =
        [
            (2f, 3f, 0.5f, (2f, 2f, 3f, 0.5f)),
            (2f, 3f, 0.9f, (2f, 2f, 3f, 0.5f)),
            (2f, 6f, 0.9f, (2f, 2f, 6f, 0.9f)),
            (2f, 6f, 0.1f, (2f, 2f, 6f, 0.9f)),
            (4f, 6f, 0.1f, (2f, 4f, 6f, 0.1f)),
        ];
        // In the last call the throw lasts 4 while the buff's own duration stays at 2, as set by
        // the first call.
        foreach (var (duration, length, flight, expected) in calls)
            Assert.Equal(expected, Read(TriggerAction.GetKnockBackDebuff(HandMade, 1, duration, length, flight, layBack: false)));

        // For an id that already has a buff, the throw is added to it: the stun keeps its own
        // duration and component, and the airborne part gets the time that is 5 s longer.
        var stun = ROdozController.sharedInstance!.buffManager.GetBuffByID(Stun, 1)!;
        var thrown = TriggerAction.GetKnockBackDebuff(Stun, 1, stun.duration + 5f, 3f, 0.5f, layBack: true);
        Assert.Equal((stun.duration, stun.duration + 5f, 3f, 0.5f), Read(thrown));
        Assert.NotNull(thrown.GetComponent<ROdozBuffStun>());
    });

    /// <summary>
    /// Checks that both effects undo themselves: a charmed monster changes sides and returns, and a
    /// slowed friend gets its exact speed back.
    /// </summary>
    [Fact]
    public void A_charm_and_an_aura_take_hold_and_let_go() => Journey.Play(Unseen, player =>
    {
        var ground = new SparringGround(player);
        var (hero, friend, monster) = (ground.Hero, ground.Heroes[1], ground.Dummies[0]);
        var charm = new ROdozBuff(-1) { duration = 1f };
        charm.AddComponent(new ROdozBuffCharm());
        monster.AddBuff(charm, hero);
        Assert.True(monster.IsMyParty());
        // Outlasts the charm's duration of 1 s by a small margin.
        player.Wait(1.2f);
        Assert.True(monster.IsOtherParty());

        var area = TriggerUtility.ReadArea(["Ally", "Self", "Circle", 5f, 0f], first: 0);
        var aura = ROdozController.sharedInstance!.buffManager.GetAuraByID(Slow, 1, area)!;
        // Taken before the aura starts, as the unslowed speed and the place inside its reach to
        // return to.
        var (speed, place) = (friend.movementSpeed, friend.Position);
        aura.delay = 0f;
        hero.AddBuff(aura, hero);
        // The aura reaches 5 units around the hero. Moving the friend 12 units off must lift the
        // slow, and coming back must restore it, each within 3 frames.
        foreach (var (position, isSlowed) in new[] { (place, true), (place - Vector3.UnitX * 12f, false), (place, true) })
        {
            friend.Position = position;
            player.Step(3);
            Assert.Equal(isSlowed, friend.movementSpeed < speed);
        }

        // The friend is back inside the area here, so the slow can go only because the aura itself
        // runs out.
        player.Until(() => !friend.HasBuff(Slow), seconds: 5f);
        Assert.Equal(speed, friend.movementSpeed);
    });
}
