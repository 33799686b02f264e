using ROdoz.Engine.Audio;
using ROdoz.Engine.Rendering;
using ROdoz.Game.Battle;
using ROdoz.Game.Data;
using static ROdoz.Journeys.Battles;

namespace ROdoz.Journeys;

public class BattleControlJourneys
{
    const int TwoRoundQuest = 10102;
    const int QuestWithBoss = 10107;

    [Fact]
    public void A_click_on_the_ground_walks_the_party_but_a_button_or_the_wheel_moves_nobody() => Journey.Play(Account.Rich, player =>
    {
        player.FightByHand(QuestWithBoss);

        // A single group is that group's own list; both groups are a list of their own, the melee heroes first.
        var screen = Screen;
        screen.groupType = ROdozBattleUIManager.UnitGroupType.MeleeUnit;
        Assert.Same(Play.meleeHeros, Play.GetHerosBySelectedGroup());
        screen.groupType = ROdozBattleUIManager.UnitGroupType.RangeUnit;
        Assert.Same(Play.rangeHeros, Play.GetHerosBySelectedGroup());
        screen.groupType = ROdozBattleUIManager.UnitGroupType.AllUnit;
        var both = Play.GetHerosBySelectedGroup();
        Assert.Equal([.. Play.meleeHeros, .. Play.rangeHeros], both);
        Assert.NotSame(both, Play.GetHerosBySelectedGroup());

        // With double-tap moves, one tap only reports the point.
        var spot = new Vector3(2.5f, 0f, -2f);
        Play.allowsSingleTapMove = false;
        player.Tap(player.Locate(spot));
        player.Wait(1f);
        Assert.DoesNotContain(Play.myParty, hero => hero.isTouchMove);
        player.Tap(player.Locate(spot));
        player.Tap(player.Locate(spot));
        player.Wait(0.3f);
        player.Screenshot("battle-arrow");
        Assert.Single(Arrows());
        player.Wait(1.2f);
        Assert.Empty(Arrows());
        player.Wait(2f);
        // The party stands round the spot, each body 2.4 clear of the next, so the last to come stands further out.
        var places = Play.myParty.Select(hero => hero.Position).ToList();
        Assert.All(places, place => Assert.InRange(Vector3.Distance(place, spot), 0f, 4.2f));
        Assert.All(places, place => Assert.All(places.Where(other => other != place), other => Assert.InRange(Vector3.Distance(place, other), 2.4f - 1e-3f, 99f)));

        player.Tap("Fast");
        player.Tap("Fast");
        player.Wheel(player.Locate(spot), 3f);
        player.Wait(1.5f);
        Assert.All(Play.myParty.Zip(places), stay => Assert.InRange(Vector3.Distance(stay.First.Position, stay.Second), 0f, 0.2f));
        Assert.True(ROdozController.sharedInstance!.gameDirector.cameraMove.zoomValue > 1.2f);
        player.Screenshot("battle-zoomed");

        // The mouse's pinch stands in for two fingers: pinching in during a press zooms back out, and that press gives no order.
        var next = new Vector3(-3f, 0f, 0f);
        Play.allowsSingleTapMove = true;
        player.Press(player.Locate(next));
        player.Hold(Key.Alt, () => player.Hold(Key.RightButton, () => player.MoveTo(Display.Size / 2f)));
        player.Release();
        player.Wait(1f);
        Assert.Equal(1f, ROdozController.sharedInstance!.gameDirector.cameraMove.zoomValue, 0.05f);
        Assert.All(Play.myParty.Zip(places), stay => Assert.InRange(Vector3.Distance(stay.First.Position, stay.Second), 0f, 0.2f));

        // The mouse can pinch with no press down, and the next click still gives its order.
        player.Hold(Key.Alt, () => player.Hold(Key.RightButton, () => player.Wait(0.2f)));
        player.Tap(player.Locate(next));
        player.Wait(3f);
        Assert.All(Play.myParty, hero => Assert.InRange(Vector3.Distance(hero.Position, next), 0f, 4.2f));

        // Each move puts its own arrow down, which fades a second later though another order came meanwhile.
        player.Tap(player.Locate(spot));
        player.Tap(player.Locate(spot + new Vector3(1.5f, 0f, 1.5f)));
        player.Wait(0.3f);
        player.Screenshot("battle-two-arrows");
        Assert.Equal(2, Arrows().Count);
        player.Wait(1.2f);
        Assert.Empty(Arrows());

        static List<SceneObject> Arrows() =>
            Play.mode!.effectPool!.Object.Children.Where(arrow => arrow.Name.Contains("WhereChoice") && arrow.Active).ToList();
    });

    [Fact]
    public void The_ai_steps_at_most_every_tenth_of_a_second_without_carrying_the_rest_and_lifts_a_sunken_unit() =>
        Journey.Play(Account.Rich, player =>
        {
            player.FightByHand(QuestWithBoss);
            var hero = Play.myParty[0]!;
            var ai = hero.Get<ROdozAI>()!;

            // Each call stands for a frame; a step sets 0.1 s afresh, so 0.04 s frames step on every third and 0.25 s ones always.
            ai.isRunAI = true;
            float[] frames = [1f, 0.04f, 0.04f, 0.04f, 0.04f, 0.04f, 0.04f, 0.25f, 0.25f];
            Assert.Equal([true, false, false, true, false, false, true, true, true], frames.Select(ai.UpdateAI));

            hero.Position = hero.Position with { Y = -0.2f };
            Assert.True(ai.UpdateAI(1f));
            Assert.Equal(-0.2f, hero.Position.Y, 0.001f);
            hero.Position = hero.Position with { Y = -0.5f };
            Assert.True(ai.UpdateAI(1f));
            Assert.Equal(0.3f, hero.Position.Y, 0.001f);

            // A unit that has died stops its AI at the next step.
            hero.Die(null);
            Assert.Equal((false, false), (ai.UpdateAI(1f), ai.isRunAI));
        });

    [Fact]
    public void A_hero_sent_away_by_hand_rests_a_second_before_it_fights_again() => Journey.Play(Account.Rich, player =>
    {
        Global.skillAuto = false;
        player.EnterQuest(QuestWithBoss);
        player.UntilFighting();
        foreach (var enemy in Play.otherParty.aliveMembers)
        {
            enemy.Get<ROdozAI>()!.StopAI();
            enemy.Stop(true);
            enemy.ignoresDamage = true;
        }

        // Behind the party and clear of the heroes standing in their starting places, so that both taps reach the ground.
        var (hero, far) = (Play.myParty[0]!, new Vector3(-11f, 0f, 0f));
        player.Tap(player.Locate(far));
        player.Tap(player.Locate(far));
        player.Until(() => hero.isMoving);
        player.Until(() => !hero.isMoving, seconds: 5f);
        var arrived = Play.roundTime;
        player.Until(() => hero.tracingTarget != null, seconds: 5f);

        Assert.InRange(Play.roundTime - arrived, 0.9f, 1.3f);
    });

    [Fact]
    public void A_drag_from_a_hero_attacks_where_it_ends_and_is_cancelled_off_the_window() => Journey.Play(Account.Rich, player =>
    {
        player.FightByHand(QuestWithBoss);
        var (hero, enemy) = (Play.myParty[0]!, Play.otherParty[0]!);

        // The hero nearest the eye under the pointer is the one dragged. Passing over an enemy does not make it the target.
        var ground = (hero.Position + enemy.Position) / 2f - Vector3.UnitZ * 2f;
        player.Press(player.Locate(hero.hitPoint.Position));
        player.MoveTo(player.Locate(enemy.hitPoint.Position));
        player.Wait(0.3f);
        var dragged = Play.dragIndicator.from!;
        Assert.Same(enemy, Play.dragIndicator.to);
        player.MoveTo(player.Locate(ground));
        player.Wait(0.3f);
        Assert.Null(Play.dragIndicator.to);
        player.Release();
        player.Wait(2f);
        Assert.Null(dragged.tracingTarget);
        // The camera keeps framing the fight during the drag, so the ground under the pointer drifts a little.
        Assert.InRange(Vector3.Distance(dragged.Position.Flat(), ground.Flat()), 0f, 2f);

        CalmDown();
        player.Press(player.Locate(dragged.hitPoint.Position));
        player.MoveTo(player.Locate(enemy.hitPoint.Position));
        player.Wait(0.5f);
        dragged = Play.dragIndicator.from!;
        Assert.Same(enemy, Play.dragIndicator.to);
        player.Screenshot("battle-drag-enemy");
        player.Release();
        Assert.Same(enemy, dragged.tracingTarget);

        CalmDown();
        player.Press(player.Locate(hero.hitPoint.Position));
        player.MoveTo(player.Locate(hero.Position + Vector3.UnitX * 4f));
        player.Wait(0.3f);
        Assert.True(Play.isDragging);
        (dragged, var before) = (Play.dragIndicator.from!, Play.dragIndicator.from!.Position);
        player.MoveTo(new Vector2(-20f, Display.Height / 2f));
        player.Wait(0.3f);
        Assert.False(Play.isDragging);
        Assert.Equal(Play.preferredTimeScale, Time.Scale);
        player.Release();
        player.Wait(1f);
        Assert.InRange(Vector3.Distance(dragged.Position, before), 0f, 0.2f);
    });

    [Fact]
    public void A_cut_in_holds_all_but_its_hero_dips_the_music_and_keeps_the_options_shut() => Journey.Play(Account.Rich, player =>
    {
        player.FightByHand(QuestWithBoss);
        var music = Music.Volume;
        var slot = Play.myParty[0]!.GetSlot()!.skillSlot1;
        player.Until(() => Play.canReceiveTouchEvent && slot is { isActive: true, isCooldown: false });
        slot.OnClick();
        player.Wait(0.2f);
        if (Play.isControlling)
            player.Tap(player.Locate(Play.otherParty.firstAliveMember!.hitPoint.Position));
        player.Until(() => Play.isPlayingCutIn, seconds: 5f);

        player.Wait(0.1f);
        var (hero, enemy) = (Play.myParty[0]!, Play.otherParty[0]!);
        var (heroClip, enemyClip, enemyAt) = (hero.animator.GetNormalizeTime(), enemy.animator.GetNormalizeTime(), enemy.Position);
        player.Hit(Key.Escape);
        player.Wait(0.3f);
        player.Screenshot("battle-cut-in");
        Assert.True(Play.isPlayingCutIn);
        var screen = Screen;
        Assert.Equal((0f, 0f), (screen.unitHUD.Object.Get<Shroud>()?.Alpha, screen.HUDRoot.Object.Get<Shroud>()?.Alpha));
        Assert.Equal((0f, false, false), (Time.Scale, Play.paused, Screen.optionUI?.isShowing ?? false));
        Assert.Equal((enemyClip, enemyAt), (enemy.animator.GetNormalizeTime(), enemy.Position));
        Assert.NotEqual(heroClip, hero.animator.GetNormalizeTime());
        Assert.Equal(music * 0.7f, Music.Volume, 0.001f);

        // The back key pressed during the cut-in pauses the fight once the cut-in is over.
        player.Until(() => !Play.isPlayingCutIn, seconds: 10f);
        player.Step();
        Assert.Equal(1f, screen.HUDRoot.Object.Get<Shroud>()?.Alpha);
        Assert.True(Play.paused && screen.optionUI?.isShowing == true);
        player.Hit(Key.Escape);
        player.Wait(0.2f);
        Assert.True(Time.Scale > 0f);
        Assert.NotEqual(enemyClip, enemy.animator.GetNormalizeTime());
        Assert.Equal(ROdozUserSettings.bgmVolume * 0.538f, Music.Volume, 0.001f);
    });

    /// <summary>
    /// A skill's tooltip stays for 2 s of the battle's time after its cut-in, a time that a pause stops: a pause that comes before
    /// it has passed, by the pause button or by the back key pressed during the cut-in, takes the tooltip away with it.
    /// </summary>
    [Fact]
    public void A_pause_soon_after_a_skill_takes_its_tooltip_away() => Journey.Play(Account.Rich, player =>
    {
        player.FightByHand(QuestWithBoss);
        var screen = Screen;
        var tip = screen.skillToolTip;
        bool TipShows() => tip.Object.ActiveInHierarchy && tip.Object.Get<Panel>() is not { Alpha: < 0.01f };

        foreach (var (hero, byKey) in new[] { (0, false), (1, true) })
        {
            var slot = Play.myParty[hero]!.GetSlot()!.skillSlot1;
            player.Until(() => Play.canReceiveTouchEvent && slot is { isActive: true, isCooldown: false } && !Play.paused, seconds: 20f);
            slot.OnClick();
            player.Wait(0.2f);
            if (Play.isControlling)
                player.Tap(player.Locate(Play.otherParty.firstAliveMember!.hitPoint.Position));
            player.Until(() => Play.isPlayingCutIn, seconds: 5f);
            if (byKey)
                player.Hit(Key.Escape);
            player.Until(() => !Play.isPlayingCutIn, seconds: 10f);
            if (!byKey)
            {
                Assert.True(TipShows());
                player.Wait(0.5f);
                player.Tap("Button_Pause");
            }

            player.Until(() => Play.paused && screen.optionUI?.isShowing == true, seconds: 2f);
            player.Wait(0.5f);
            player.Screenshot(byKey ? "battle-paused-by-key-after-skill" : "battle-paused-after-skill");
            Assert.False(TipShows(), "The skill's tooltip stands over the pause menu.");
            player.Hit(Key.Escape);
            player.Until(() => !Play.paused && Time.Scale > 0f, seconds: 2f);
            player.Wait(0.2f);
            Assert.False(TipShows(), "The skill's tooltip comes back after the pause.");
        }
    });

    [Fact]
    public void The_fallen_sink_and_the_last_blow_slows_the_battle_into_the_win_pose() => Journey.Play(Account.Rich, player =>
    {
        player.EnterQuest(TwoRoundQuest);
        player.UntilFighting();
        CalmDown();
        var fallen = Play.otherParty[0]!;
        fallen.Die(Play.myParty[0]);
        player.Until(() => fallen.isDead, seconds: 5f);
        var (deadAt, ground) = (Play.roundTime, fallen.Position.Y);
        var (sinks, gone) = (float.NaN, float.NaN);
        player.Until(
            () =>
            {
                if (float.IsNaN(sinks) && fallen.Position.Y < ground - 0.001f)
                    sinks = Play.roundTime - deadAt;
                if (fallen.Position.Y <= ground - 4.999f)
                    gone = Play.roundTime - deadAt;
                return !float.IsNaN(gone);
            },
            seconds: 5f);
        Assert.InRange(sinks, 0.45f, 0.6f);
        Assert.InRange(gone, 1.45f, 1.6f);

        Play.otherParty.aliveMembers.ForEach(enemy => enemy.Die(Play.myParty[0]));
        player.Until(() => Play is { currentRound: 2, inBattle: true }, seconds: 30f);
        CalmDown();
        var last = Play.otherParty.aliveMembers.Last();
        Play.otherParty.aliveMembers.Where(enemy => enemy != last).ToList().ForEach(enemy => enemy.Die(Play.myParty[0]));
        last.Die(Play.myParty[0]);
        player.Until(() => Play.isRunningSlowEffect && Time.Scale == 0.2f, seconds: 5f);
        player.Wait(0.3f);
        player.Screenshot("battle-final-blow");
        var row = Screen.heroSlotUI;
        Assert.True(!row.ActiveInHierarchy || row.Get<Element>()!.Alpha < 0.05f, "The slot row stands cut at the screen's edge.");
        Assert.Equal(last.IsBoss() ? 1.75f : 2.25f, ROdozController.sharedInstance!.gameDirector.cameraMove.zoomValue, 0.2f);

        player.Until(() => Play.myParty.aliveMembers.All(hero => hero.animator.currentClipName == "win"), seconds: 20f);
        player.Wait(1f);
        player.Screenshot("battle-win-pose");
        Assert.All(Play.myParty.aliveMembers, hero => Assert.True(Vector3.Dot(hero.Object.Forward, -Vector3.UnitZ) > 0.95f));
        player.UntilSees("Retry", seconds: 40f);
    });

    /// <summary>
    /// A fight cannot stop before its first round, while its rounds change or in the last blow's slow motion. A back key pressed
    /// then pauses it as soon as it can, and one pressed as the fight is won leaves the result alone.
    /// </summary>
    [Fact]
    public void A_back_key_pressed_while_the_fight_cannot_stop_pauses_it_once_it_can() => Journey.Play(Account.Rich, player =>
    {
        player.EnterQuest(TwoRoundQuest);
        Assert.False(Play.inBattle);
        player.Hit(Key.Escape);
        player.Until(() => Play.inBattle, seconds: 30f);
        player.Until(ShowsOptions, seconds: 1f);
        Assert.True(Play.paused);
        player.Hit(Key.Escape);
        player.Until(() => !Play.paused && !ShowsOptions());

        CalmDown();
        Play.clearConditionUnots.ToList().ForEach(enemy => enemy.Die(Play.myParty.firstAliveMember));
        player.Until(() => !Play.inBattle, seconds: 10f);
        player.Hit(Key.Escape);
        player.Wait(1f);
        Assert.False(ShowsOptions());
        player.Until(() => Play is { currentRound: 2, inBattle: true }, seconds: 30f);
        player.Until(ShowsOptions, seconds: 1f);
        player.Wait(0.5f);
        player.Screenshot("battle-paused-after-round");
        player.Hit(Key.Escape);
        player.Until(() => !Play.paused);

        CalmDown();
        Play.clearConditionUnots.ToList().ForEach(enemy => enemy.Die(Play.myParty.firstAliveMember));
        player.Until(() => Play.isRunningSlowEffect, seconds: 5f);
        player.Hit(Key.Escape);
        player.UntilSees("Retry", seconds: 40f);
        Assert.False(ShowsOptions());

        static bool ShowsOptions() => Scenes.Find<ROdozBattleUIOption>() is { isShowing: true };
    });
}

