/*
 * Checks the run state of `ROdozPlayManager`: its countdown, time scale, battle clocks, pause and
 * continue, and the list of enemies that decides when a round is clear. Tests set the manager's
 * flags directly, then either read a computed value at once or step frames so that the manager
 * updates its clocks and the engine's `Time.Scale`. Several run without a mode, and the countdown
 * test attaches `CountingMode` to see how often the manager reports that time is over.
 */
using ROdoz.Engine;
using ROdoz.Game.Battle;

namespace ROdoz.Game.Tests.Battle;

public sealed class RunStateTests : UnitTest
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case starts with its
    /// own manager and no flags carry over.
    /// </summary>
    readonly ROdozPlayManager _play;

    public RunStateTests()
    {
        Templates.Register(typeof(ROdozPlayManager).Assembly);
        _play = new SceneObject("PlayManager").Add<ROdozPlayManager>();
    }

    /// <summary>
    /// In the first row 0.5 falls to 0.2, then the next 0.3 would overshoot, so the time is held at
    /// 0 and the call is made once. The last row starts at 0 and makes no call: it is the step down
    /// to 0 that counts, not standing there.
    /// </summary>
    [Theory]
    // timer on, seconds left, frame times, seconds left after each frame, time-over calls after each frame
    [InlineData(true, 0.5f, new[] { 0.3f, 0.3f, 0.3f }, new[] { 0.2f, 0f, 0f }, new[] { 0, 1, 1 })]
    [InlineData(true, 0.3f, new[] { 0.3f }, new[] { 0f }, new[] { 1 })]
    [InlineData(false, 0.5f, new[] { 0.3f, 0.3f }, new[] { 0.5f, 0.5f }, new[] { 0, 0 })]
    [InlineData(true, 0f, new[] { 0.3f }, new[] { 0f }, new[] { 0 })]
    public void The_countdown_calls_time_over_once_when_it_reaches_zero(
        bool timerOn, float left, float[] frames, float[] expectedLeft, int[] expectedCalls)
    {
        var mode = new SceneObject("Mode").Add<CountingMode>();
        _play.mode = mode;
        (_play.isTimerOn, _play.timerLeftTime) = (timerOn, left);

        for (var frame = 0; frame < frames.Length; frame++)
        {
            _play._UpdateTimer(frames[frame]);
            Assert.Equal(expectedLeft[frame], _play.timerLeftTime, 4);
            Assert.Equal(expectedCalls[frame], mode.timeOvers);
        }
    }

    [Fact]
    public void Without_a_mode_the_countdown_still_stops_at_zero()
    {
        (_play.isTimerOn, _play.timerLeftTime) = (true, 0.5f);

        _play._UpdateTimer(0.6f);

        Assert.Equal(0f, _play.timerLeftTime);
    }

    /// <summary>
    /// The preferred speed matters only when no other state holds, and it is kept between 0 and
    /// 1.5: 2 gives 1.5 and -1 gives 0.
    /// </summary>
    [Theory]
    // playing, paused, slow motion, cut-in, preferred speed asked for, time scale
    [InlineData(false, false, false, false, 0.8f, 1f)]
    [InlineData(false, true, false, true, 0.5f, 1f)] // before the first fight nothing slows time
    [InlineData(true, false, false, false, 0.8f, 0.8f)]
    [InlineData(true, false, false, false, 2f, 1.5f)]
    [InlineData(true, false, false, false, -1f, 0f)]
    [InlineData(true, true, true, true, 0.8f, 0f)]
    [InlineData(true, false, true, true, 0.8f, 0f)] // the slow motion starts at 0 and wins over a cut-in
    [InlineData(true, false, false, true, 0.8f, 0f)]
    public void The_time_scale_follows_the_first_state_that_holds(
        bool playing, bool paused, bool slowMotion, bool cutIn, float preferred, float scale)
    {
        (_play.isPlaying, _play.paused, _play.isRunningSlowEffect, _play.isPlayingCutIn) = (playing, paused, slowMotion, cutIn);
        _play.preferredTimeScale = preferred;

        Assert.Equal(scale, _play.timeScale);
    }

    /// <summary>
    /// The scale drops by 3 times the real frame time but not below 0.075: 0.8 - 3 * 0.1 = 0.5,
    /// while 0.2 - 0.3 would be negative and gives 0.075. A last scale under that floor is lifted
    /// to it.
    /// </summary>
    [Theory]
    [InlineData(0.8f, 0.1f, 0.5f)]
    [InlineData(0.5f, 0.1f, 0.2f)]
    [InlineData(0.2f, 0.1f, 0.075f)]
    [InlineData(1.5f, 0.5f, 0.075f)]
    [InlineData(0f, 0.016f, 0.075f)] // after a cut-in's standstill a drag runs at the aiming scale at once
    public void A_drag_slows_the_battle_by_three_a_real_second_down_to_the_aiming_scale(float last, float realFrame, float eased) =>
        Assert.Equal(eased, ROdozPlayManager.EasedDraggingTimeScale(last, realFrame), 5);

    [Fact]
    public void The_battle_step_runs_on_at_the_players_speed_through_a_cut_in_and_stops_while_paused()
    {
        (_play.isPlaying, _play.isPlayingCutIn) = (true, true);
        // The cut-in holds the engine's scale at 0, but the manager's own step is the frame time
        // by the preferred speed, which starts at 0.8: 0.1 * 0.8 = 0.08.
        Frame.Step(0.1f);

        Assert.Equal(0f, Time.Scale);
        Assert.Equal(0.08f, _play.deltaTime, 5);

        _play.paused = true;
        // No frame runs between the pause and this read, so the step follows the flag at once.
        Assert.Equal(0f, _play.deltaTime);
    }

    /// <summary>
    /// All three clocks share one condition: playing, in battle and not in an event. Each other row
    /// breaks it in one place.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, true)]
    [InlineData(true, true, true, false)]
    [InlineData(true, false, false, false)]
    [InlineData(false, true, false, false)]
    public void The_clocks_count_only_while_a_fight_is_played_and_no_event_holds_it(
        bool playing, bool inBattle, bool inEvent, bool counts)
    {
        (_play.isPlaying, _play.inBattle, _play.inEvent, _play.preferredTimeScale) = (playing, inBattle, inEvent, 1f);

        Pass(0.5f);

        Assert.Equal(counts, _play.playTime > 0f);
        Assert.Equal(counts, _play.roundTime > 0f);
        Assert.Equal(counts, _play.bossPhaseTime > 0f);
    }

    [Fact]
    public void After_game_over_time_runs_at_its_own_speed_again()
    {
        (_play.isPlaying, _play.inBattle, _play.preferredTimeScale) = (true, true, 0.5f);
        Frame.Step(0.1f);
        Assert.Equal(0.5f, Time.Scale);

        _play.GameOver();
        // The engine's scale is brought up to date in a frame, so one must run after the game over
        // before 1 can be seen.
        Frame.Step(0.1f);

        Assert.Equal(1f, Time.Scale);
        Assert.False(_play.isPlaying || _play.inBattle || _play.isTimerOn || _play.inBattleField);
    }

    [Fact]
    public void Continue_without_a_mode_takes_the_fight_up_and_counts_itself()
    {
        _play.Continue();

        Assert.True(_play.inBattle && _play.inBattleField);
        Assert.Equal(1, _play.continueCount);
    }

    [Fact]
    public void Pausing_twice_or_playing_unpaused_changes_nothing()
    {
        _play.Play();
        Assert.False(_play.paused);

        _play.Pause();
        _play.Pause();
        Assert.True(_play.paused);

        _play.Play();
        Assert.False(_play.paused);
    }

    [Fact]
    public void The_clear_list_marks_each_enemy_once_and_a_reset_empties_the_old_list_too()
    {
        var (enemy, stranger) = (Spawn(Monsters), Spawn(Monsters));
        _play.AddClearConditionUnits(enemy);
        _play.AddClearConditionUnits(enemy);
        _play.RemoveClearConditionUnits(stranger);
        // The list is kept from before the reset because the reset both empties it and puts a new
        // one in its place; code still holding the old list then sees no enemies.
        var old = _play.clearConditionUnots;

        Assert.Equal([enemy], old);
        Assert.True(enemy.containClearCondition);
        Assert.False(stranger.containClearCondition);

        _play.ResetClearCondition();

        Assert.Empty(old);
        Assert.NotSame(old, _play.clearConditionUnots);
    }

    /// <summary>
    /// With 2 heroes, 1 dead still leaves one standing and the round is clear; 2 dead leave none,
    /// so an empty enemy list isn't enough. In the last row both heroes live, but one listed enemy
    /// blocks the clear.
    /// </summary>
    [Theory]
    [InlineData(2, 1, false, true)]
    [InlineData(2, 2, false, false)]
    [InlineData(2, 0, true, false)]
    public void A_round_is_clear_when_no_listed_enemy_stands_and_a_hero_lives(int heroes, int dead, bool listed, bool clear)
    {
        (_play.heroCount, _play.heroDeadCount) = (heroes, dead);
        if (listed)
            _play.AddClearConditionUnits(Spawn(Monsters));

        Assert.Equal(clear, _play.CheckRoundClearCondition());
    }

    /// <summary>
    /// Stands in for a real mode and only counts, so a repeated time-over call shows up as a number
    /// above 1.
    /// </summary>
    sealed class CountingMode : ROdozMode
    {
        public int timeOvers;

        public override void TimeOver() => timeOvers++;
    }
}
