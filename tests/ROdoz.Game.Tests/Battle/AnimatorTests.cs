/*
 * Checks which clip a unit's animator plays and when, through attacks, moves, stuns and skills.
 * Tests spawn units with chosen clips or stats, give an order, let time run with Pass and read the
 * current clip name. Where the moment matters, they listen to the unit's and animator's events
 * instead. Some tests call the animator directly, without passing any time, to look at the choice
 * of clip alone.
 */
using System.Numerics;
using ROdoz.Engine;
using ROdoz.Engine.Animating;
using ROdoz.Game.Battle;
using ROdoz.Game.Data;

namespace ROdoz.Game.Tests.Battle;

public class AnimatorTests : UnitTest
{
    const float Frame = 1f / 60f;

    // A one-second clip: a short interval speeds it up, a long one leaves it at speed 1 and the unit waits in idle.
    [Theory]
    [InlineData(0.5f, 2f, 0.25f, 0.5f)]
    [InlineData(3f, 1f, 0.5f, 1f)]
    public void The_blow_lands_halfway_through_the_clip_as_played(float interval, float speed, float blowAt, float idleAt)
    {
        // An interval of 0.5 s plays the clip at speed 2, so the blow falls at 0.25 s and idle
        // follows at 0.5 s. At 3 s the speed stays 1, which gives 0.5 s and 1 s.
        var hero = Spawn(Heroes, tune: stats => stats[StatType.AttackSpeed] = interval);
        // Minus one means not seen yet. The handlers store only the first time of each event,
        // since the faster hero swings repeatedly within the four seconds.
        var (started, blow, idle) = (-1f, -1f, -1f);
        var clock = 0f;
        hero.onHit += () => blow = blow < 0f ? clock - started : blow;
        hero.animator.onStartPlay += clip =>
        {
            // Idle counts only once the swing has begun, so an idle clip played before the attack
            // is ignored.
            if (clip is "attack_01" && started < 0f)
                started = clock;
            else if (clip is "idle_01" && started >= 0f && idle < 0f)
                idle = clock - started;
        };

        hero.Attack(Spawn(Monsters, x: 1));
        for (; clock < 4f; clock += Frame)
            Pass(Frame);

        Assert.Equal(speed, hero.animator.GetAnimationSpeed("attack_01"), 0.001f);
        // The clock moves on after each Pass, so an event is stamped with the start of its frame;
        // two frames either way absorb that and the stepping.
        Assert.InRange(blow, blowAt - 2 * Frame, blowAt + 2 * Frame);
        Assert.InRange(idle, idleAt - 2 * Frame, idleAt + 2 * Frame);
    }

    /// <summary>
    /// An ally gets heal_01 if the model has it, otherwise an attack clip. A model without
    /// attack_01 uses attack_02, and one with neither stays in idle_01.
    /// </summary>
    [Theory]
    [InlineData(new[] { "idle_01", "attack_02" }, false, "attack_02")]
    [InlineData(new[] { "idle_01", "heal_01", "attack_01" }, true, "heal_01")]
    [InlineData(new[] { "idle_01", "attack_01" }, true, "attack_01")]
    [InlineData(new[] { "idle_01" }, false, "idle_01")]
    public void An_attack_plays_the_clips_that_the_model_has(string[] clips, bool onAnAlly, string expected)
    {
        var hero = Spawn(Heroes, clips: clips);
        var target = Spawn(onAnAlly ? Heroes : Monsters, x: 1);
        hero.animator.PlayFirstAnimation();
        hero.Trace(target);

        hero.animator.PlayAttackAnimation();

        // The request is noted even when no attack clip exists to play.
        Assert.Equal((expected, true), (hero.animator.currentClipName, hero.animator.requestedNewAttack));
    }

    // The hero has taken up the attack and not swung yet when it is sent away, and its animator runs before its own step sees the order.
    [Fact]
    public void A_hero_sent_away_before_its_swing_starts_no_attack_without_a_target()
    {
        var hero = Spawn(Heroes);
        var warnings = new List<string>();
        hero.animator.PlayFirstAnimation();
        hero.Attack(Spawn(Monsters, x: 1));
        Pass(Frame);
        Assert.Equal((true, "idle_01"), (hero.isAttacking, hero.animator.currentClipName));

        // Listening starts after the attack order, so only entries from the move onwards count.
        // Hear keeps every entry whatever its level, so any log line in that tenth of a second
        // fails the test.
        Log.Written += Hear;
        hero.Move(new Vector3(-10f, 0f, 0f));
        Pass(0.1f);
        Log.Written -= Hear;

        Assert.Empty(warnings);
        Assert.Equal((false, false, "run"), (hero.isAttacking, hero.animator.requestedNewAttack, hero.animator.currentClipName));

        void Hear(LogEntry entry) => warnings.Add(entry.Message);
    }

    [Fact]
    public void Without_a_second_idle_clip_the_second_idle_plays_nothing()
    {
        var hero = Spawn(Heroes, clips: ["idle_01", "walk"]);
        hero.animator.PlayWalkAnimation();

        // Idle clips are numbered from zero, so 1 asks for the second one. The walk clip goes on,
        // with no fallback to idle_01.
        hero.animator.SetIdleAnimation(1);
        hero.animator.PlayIdleAnimation();

        Assert.Equal("walk", hero.animator.currentClipName);
    }
    [Fact]
    public void A_unit_stunned_mid_swing_loses_its_blow_and_plays_the_debuff_clip()
    {
        // At this interval the clip runs at speed 1 and its blow is due at 0.5 s, so after 0.3 s
        // the swing is under way and nothing has landed.
        var hero = Spawn(Heroes, tune: stats => stats[StatType.AttackSpeed] = 3f);
        var blows = 0;
        hero.onHit += () => blows++;
        hero.Attack(Spawn(Monsters, x: 1));
        Pass(0.3f);
        Assert.Equal(("attack_01", 0), (hero.animator.currentClipName, blows));

        hero.ccManager.Stun(null, 0.5f);
        Pass(0.1f);

        Assert.Equal(("debuff", 0), (hero.animator.currentClipName, blows));
    }

    [Fact]
    public void A_skill_clip_gives_way_to_idle_on_the_first_frame_after_its_skill_ends_even_mid_clip()
    {
        var hero = Spawn(Heroes, clips: ["idle_01", "skill_02"]);
        hero.StartSkill(7, 0f, false);
        hero.animator.PlayAnimation("skill_02", Wrap.Once);
        Pass(0.2f);
        Assert.True(hero.animator.IsPlayingSkillAnimation());

        hero.EndSkill(0f, false);
        // One frame is enough: the animator does not wait for the skill clip to run out.
        Pass(Frame);

        Assert.Equal("idle_01", hero.animator.currentClipName);
    }
}
