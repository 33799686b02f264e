/*
 * Plays quests with simulated taps, drags and keys, and checks the battle's live state between
 * them. Journey.Play hands each test a player, who enters a quest and waits for the fight before
 * Play and Screen are read. Some tests let the heroes fight by themselves, while others kill units
 * or force a win or a loss to reach the moment they check. Global and DataManager.instance are
 * shared with the game, so settings go in before the step that uses them, and a count is read
 * before the action that changes it.
 */
using ROdoz.Game.Battle;
using ROdoz.Game.Data;
using static ROdoz.Journeys.Battles;
using Aim = ROdoz.Game.Battle.ROdozUnit.TargetAreaInfo.Target;

namespace ROdoz.Journeys;

public class BattleJourneys
{
    /// <summary>
    /// Its second round has a gimmick among the enemies.
    /// </summary>
    const int QuestWithGimmick = 10103;
    /// <summary>
    /// Runs for three rounds, with the boss in the third.
    /// </summary>
    const int QuestWithBoss = 10107;
    const int Slime = 1001;

    [Fact]
    public void A_quest_is_fought_through_its_rounds_and_its_boss_to_the_result() => Journey.Play(Account.Rich, player =>
    {
        // Read before the fight, because the final check expects exactly one clear more than this.
        var clears = DataManager.instance.GetUdQuest(QuestWithBoss).clearCount;
        Global.skillAuto = true;
        player.EnterQuest(QuestWithBoss);
        player.UntilFighting();
        Assert.Equal(("1 / 3", 1), (Screen.battleRound.Text, StartBanners()));
        Assert.InRange(Play.playTime, 0f, 0.5f);
        player.Wait(2f);
        player.Screenshot("battle-fight");

        // The screen steps aside while the heroes walk on. The banner of round 1 is gone by the time the next round
        // begins, and none comes in its place.
        // The hero row slides out past the screen's edge and back, and is at most half seen while a tenth of its first portrait or
        // more stands cut there.
        var (stepsAside, cutAlpha) = (false, 0f);
        // Takes one sample per call and keeps what it has seen: stepsAside stays true once the
        // screen has hidden, and cutAlpha only grows. The left edge is minus half the display's
        // width, as x is measured from the centre. With a portrait 100 wide, the row's alpha
        // counts once the portrait reaches 10 or more past that edge.
        bool Watch()
        {
            stepsAside |= !Screen.isShowing;
            var edge = -ROdoz.Engine.Rendering.Display.Size.X / 2f;
            if (Screen.heroSlotUI.ActiveInHierarchy && WidgetBounds.Drawn(Screen.unitSlotPos[0]) is { } first
                && edge - first.X >= first.Width / 10f)
                cutAlpha = MathF.Max(cutAlpha, Screen.heroSlotUI.Get<Element>()!.Alpha);
            return stepsAside;
        }

        // 240 frames of a sixtieth are four seconds, sampled one by one so that a brief cut in the
        // sliding row is not missed.
        for (var frame = 0; frame < 240; frame++)
        {
            player.Wait(1f / 60f);
            Watch();
        }

        // Watch stands first in the condition because a false operand before it would skip the
        // sample. It also demands that the screen has stepped aside at least once.
        player.Until(() => Watch() && Play.currentRound == 2 && Play.inBattle, seconds: 120f);
        Assert.Equal(("2 / 3", 0), (Screen.battleRound.Text, StartBanners()));
        player.Screenshot("battle-round-2");
        // Sampling goes on for 0.6 s into round 2, to cover the row's slide back in.
        for (var passed = 0f; passed < 0.6f; passed += 1f / 60f)
        {
            player.Wait(1f / 60f);
            Watch();
        }

        Assert.InRange(cutAlpha, 0f, 0.5f);

        player.Until(() => player.CanTap("Skip"), seconds: 120f);
        player.Until(() => Scenes.Find<BossSplash>() is not null, seconds: 20f);
        player.Wait(0.6f);
        player.Screenshot("battle-boss");
        player.Tap("Skip");

        // The skip fades out for half a second before the entrance ends and the party walks onto the field, without the splash.
        player.Wait(0.3f);
        // Neither may hold yet: 0.3 s after the tap the party is still off the field, and the
        // button can no longer be tapped.
        Assert.False(Play.inBattleField || player.CanTap("Skip"));
        // With the 0.3 s already waited, this allows 0.65 s in all for the half-second fade.
        player.Until(() => Play.inBattleField, seconds: 0.35f);
        Assert.Null(Scenes.Find<BossSplash>());
        player.UntilFighting();
        Assert.Equal(3, Play.currentRound);
        Assert.True(Screen.topHUD.isShowing);
        Assert.Contains(Screen.topHUD.unit!.npcType, new[] { NPCType.Boss, NPCType.Raid });
        player.Wait(1f);
        player.Screenshot("battle-boss-fight");

        player.Until(() => Play.isRunningSlowEffect, seconds: 120f);
        player.UntilSees("Retry", seconds: 40f);
        player.Wait(3f);
        player.Screenshot("battle-won");
        Assert.Equal("kit_button_primary", Scenes.FindAll<ROdozBattleUIResult_Quest>().Single().worldMapButton.Object.Require<Sprite>().SpriteName);
        Assert.Equal(clears + 1, DataManager.instance.GetUdQuest(QuestWithBoss).clearCount);
        Assert.Equal(1, ROdozStatisticsManager.bossKillCount);
    });

    /// <summary>
    /// Walking in, swinging and standing, through a whole quest that fights itself, no unit comes nearer another than their two
    /// bodies' radii, the boss's wider than a hero's: a charge or a throw carries a unit straight through and may leave it nearer,
    /// and from there the two may part but not close in.
    /// </summary>
    [Fact]
    public void No_two_units_walk_inside_each_other_through_a_quest() => Journey.Play(new Session(Account.Rich, HasWindow: false), player =>
    {
        Global.skillAuto = true;
        player.EnterQuest(QuestWithBoss);
        // Holds, for each pair of ids, the distance that the two may not go below. A pair not seen
        // before starts from the sum of its radii.
        var least = new Dictionary<(int, int), float>();
        var (closest, between) = (float.MaxValue, "");
        player.Until(
            () =>
            {
                List<ROdozUnit> units = [.. Play.myParty.aliveMembers, .. Play.otherParty.aliveMembers];
                foreach (var (index, one) in units.Index())
                {
                    foreach (var other in units.Skip(index + 1))
                    {
                        var (pair, apart) = ((one.id, other.id), (one.Position - other.Position).Flat().Length());
                        var bodies = one.bodyRadius + other.bodyRadius - 1e-3f;
                        // Suppose the radii add up to 2.4. A charge that brings the pair to 1.0
                        // lowers the limit to 1.0. Walking apart to 1.5 raises it to 1.5, so a
                        // later 1.2 without a charge is a violation. Once they are 2.4 apart the
                        // limit stops rising, because the minimum below caps it at the bodies'
                        // sum.
                        var allowed = one.isForcedToMove || other.isForcedToMove ? apart : least.GetValueOrDefault(pair, bodies);
                        // Only the closest violation is kept for the message. The limits are
                        // updated outside battle too, so they are current when the next round
                        // begins.
                        if (Play.inBattle && apart < allowed - 1e-3f && apart < closest)
                            (closest, between) = (apart, $"{one.Object.Name} and {other.Object.Name} at {Play.playTime:0.00} s");
                        least[pair] = MathF.Min(bodies, MathF.Max(allowed, apart));
                    }
                }

                return Play.mode?.isWin == true;
            },
            seconds: 300f);
        // The starting value is still there only if no violation was recorded.
        Assert.True(closest == float.MaxValue, $"{between} came within {closest}.");
    });

    /// <summary>
    /// Inactive labels count as well, so a result of 0 means that no label holds the text, not
    /// merely that the banner is hidden.
    /// </summary>
    static int StartBanners() => Scenes.FindAll<Label>(includeInactive: true)
        .Count(label => label.PlainText == LocalizationManager.GT_Etc("battle_start"));

    [Fact]
    public void The_pointer_moves_the_party_picks_a_target_and_drags_one_hero() => Journey.Play(Account.Rich, player =>
    {
        player.FightByHand(QuestWithBoss);
        var (hero, enemy) = (Play.myParty[0]!, Play.otherParty[0]!);

        var spot = new Vector3(-1f, 0f, 4f);
        player.Tap(player.Locate(spot));
        // The second tap makes this a move order even where single-tap moves are off.
        player.Tap(player.Locate(spot));
        player.Wait(3f);

        // The camera keeps framing the fight between the taps, so the ground under the pointer drifts a little, and the party stands
        // round the spot body by body.
        Assert.All(Play.myParty, member => Assert.InRange(Vector3.Distance(member.Position, spot), 0f, 4.5f));

        // Pressing only highlights the enemy; the order to attack it is checked after the release.
        player.Press(player.Locate(enemy.hitPoint.Position));
        Assert.True(enemy.Get<ROdozHighlightingEffect>()!.Enabled);
        player.Release();
        Assert.All(Play.myParty, member => Assert.Same(enemy, member.tracingTarget));

        CalmDown();
        // Sets the hero at a known place, so that the goal six units along x lies at (2, 0, -3).
        hero.Position = new Vector3(-4f, 0f, -3f);
        player.Wait(2f);
        var goal = hero.Position + Vector3.UnitX * 6f;
        player.Press(player.Locate(hero.hitPoint.Position));
        player.MoveTo(player.Locate(goal));
        player.Wait(0.5f);
        player.Screenshot("battle-drag");
        // Time nearly stops while the drag is held, so the wait of two seconds for the walk comes
        // after the release.
        Assert.Equal(0.075f, Time.Scale);
        player.Release();
        player.Wait(2f);
        Assert.InRange(Vector3.Distance(hero.Position, goal), 0f, 2f);

        player.Hit(Key.Escape);
        player.Wait(0.5f);
        Assert.Equal(0f, Time.Scale);
        player.Hit(Key.Escape);
        player.Wait(0.5f);
        Assert.False(Play.paused);
    });

    [Fact]
    public void Every_skill_is_aimed_by_hand_and_a_friend_takes_a_fallen_heros_place() => Journey.Play(Account.Rich, player =>
    {
        // The copy gets a sequence number of its own, by which the last checks tell the helper
        // from the account's unit it was copied from.
        var lent = DataManager.instance.UdUnitInfo.Values.Last() with { unitSeq = 900_000 };
        // Lent by the game, as a helper whom no list of battle friends needs to have offered.
        Global.selectedBattleFriend = new UdFriend { friendSNo = "0", nickname = "Guest", unitId = lent.unitId, unit = lent };
        player.FightByHand(QuestWithBoss);

        // The list is fixed before any skill is used, and slots without a skill are left out
        // because they would never start a cooldown.
        foreach (var slot in Scenes.FindAll<ROdozBattleUIUnitSkillSlot>().Where(slot => slot.skill is not null).ToList())
        {
            player.Until(() => Play.canReceiveTouchEvent && !slot.isCooldown);
            slot.OnClick();
            player.Wait(0.3f);
            // Anything but an enemy or a position counts as a friend, which decides whose first
            // living member is tapped.
            var aimsAtFriend = Play.controlSkillTargetArea.target is not (Aim.Enemy or Aim.Position);
            // Some skills may go off on the click alone, so the tap is made only while the game is
            // waiting for an aim.
            if (Play.isControlling)
                player.Tap(player.Locate((aimsAtFriend ? Play.myParty : Play.otherParty).firstAliveMember!.hitPoint.Position));
            // The cooldown's start is the proof that the skill was used.
            player.Until(() => slot.isCooldown, seconds: 10f, what: $"the use of {slot.skill!.skillName}");
            player.Wait(4f);
        }

        var fallen = Play.myParty[1]!;
        fallen.Die(null);
        Screen.ToggleCallFreind();
        player.Wait(2f);
        player.Screenshot("battle-friend");
        // The helper has taken the fallen hero's own index, and the living heroes are four again.
        Assert.Equal(lent.unitSeq, Play.myParty[1]!.unitSeq);
        Assert.Equal(4, Play.GetAliveHeroCount());
    });

    [Fact]
    public void A_lost_round_is_continued_and_a_gimmick_does_not_hold_it_open() => Journey.Play(Account.Rich, player =>
    {
        player.EnterQuest(QuestWithGimmick);
        player.UntilFighting();
        var wounded = Play.otherParty[0]!;
        // One hit point marks this enemy, to show after the continue that the heroes are healed
        // while the enemies keep their wounds.
        wounded.currentHP = 1f;
        player.LoseAtOnce();
        player.UntilSees("Continue", seconds: 40f);

        // Read before the continue is paid for, so that its exact price can be checked.
        var diamonds = DataManager.instance.UdUserInfo.userDia;
        player.Tap("Continue", "Yes");
        player.UntilFighting();
        Assert.Equal(diamonds - Global.ContinueDia, DataManager.instance.UdUserInfo.userDia);
        Assert.All(Play.myParty, hero => Assert.Equal(hero.totalHP, hero.currentHP));
        Assert.Equal(1f, wounded.currentHP);

        player.Until(() => Play.currentRound == 2 && Play.inBattle, seconds: 60f);
        var gimmick = Play.otherParty.Single(unit => unit.npcType == NPCType.Gimmick);
        Assert.Equal(0f, (gimmick.Position - Play.gameStageManager!.GetGimmickPosition(1)).Flat().Length(), 0.01f);
        // The round ends on the units in this list, so a gimmick left standing cannot keep it
        // open.
        Assert.DoesNotContain(gimmick, Play.clearConditionUnots);
        player.WinAtOnce();
    });

    [Fact]
    public void Stories_that_cannot_be_loaded_and_a_change_of_map_do_not_stall_a_quest() => Journey.Play(Account.Rich, player =>
    {
        var data = DataManager.instance;
        player.EnterQuest(QuestWithBoss);
        player.UntilFighting();
        // Stories are turned on only now, with round 1 already running, and the row names three
        // that cannot be loaded.
        Global.scenarioOn = true;
        data.GdScenarioSettingInfo.Set(
            [new() { id = QuestWithBoss, questId = QuestWithBoss, r2Start = "lost_1", r2End = "lost_2", endStory = "lost_3" }]);

        var isChanged = false;
        Play.ChangeMap(data.GdQuestInfo[QuestWithGimmick].battleStage1, () => isChanged = true);
        // The callback alone is not enough: the fight must also be running before the win is
        // forced.
        player.Until(() => isChanged && Play.inBattle);
        player.WinAtOnce();
        player.UntilSees("Retry", seconds: 40f);
        foreach (var story in new[] { "lost_1", "lost_2", "lost_3" })
            player.ExpectError(story);
    });

    /// <summary>
    /// The slimes arrive up to the total of 4. The other id brings no monster at all, and the round
    /// must still end instead of waiting for arrivals.
    /// </summary>
    [Theory]
    [InlineData(Slime, 4)]
    [InlineData(999_999, 0)]
    public void A_wave_brings_exactly_its_total_and_then_lets_the_round_end(int monsterId, int arrivals) =>
        Journey.Play(Account.Rich, player =>
    {
        player.EnterQuest(QuestWithBoss);
        player.UntilFighting();
        // Taken before the waves run, so that the starting enemies can be told from the arrivals.
        var (waves, starters) = (ROdozController.sharedInstance!.waveManager, Play.enemyCount);
        waves.Set(1, monsterId, 1, ROdozMonsterWaveManager.Condition.Substitution, 0f, appearCount: 3, totalCount: 4, clearCondition: true);
        waves.Run(true);

        // Each check kills whoever is alive, which makes room for the next substitutes until the
        // round closes.
        player.Until(() =>
        {
            Play.otherParty.aliveMembers.ForEach(enemy => enemy.Die(null));
            return !Play.inBattle;
        });

        // enemyCount still includes the fallen, so it gives the total that appeared. The living
        // party shows that the round was not lost.
        Assert.Equal((starters + arrivals, true), (Play.enemyCount, Play.myParty.isAlive));
    });

    [Fact]
    public void Timed_waves_come_one_waiting_time_apart_until_their_total_has_appeared() => Journey.Play(Account.Rich, player =>
    {
        player.EnterQuest(QuestWithBoss);
        player.UntilFighting();
        var (waves, counted) = (ROdozController.sharedInstance!.waveManager, Play.enemyCount);
        waves.Set(1, Slime, 1, ROdozMonsterWaveManager.Condition.TimeLimit, 2f, appearCount: 2, totalCount: 6, clearCondition: true);
        // Arrivals are measured in the round's own time, from just before the waves start.
        var start = Play.roundTime;
        waves.Run(true);

        List<float> arrivals = [];
        player.Until(() =>
        {
            // Adds one entry per new enemy, so two that appear between checks both get a time.
            for (; counted < Play.enemyCount; counted++)
                arrivals.Add(Play.roundTime - start);
            // Having six is not enough to stop: watching until after 9 s would reveal an extra
            // wave at 8 s, unless the battle ends first.
            return arrivals.Count >= 6 && (Play.roundTime - start > 9f || !Play.inBattle);
        }, seconds: 30f);

        // Each pair is asked for when its wave starts, at 2, 4 and 6 s of the round, and arrives as soon as it has loaded; none comes at 8 s.
        Assert.Equal(6, arrivals.Count);
        // Pairs are numbered from 0, so the first must arrive within 2 to 3 s, the second within 4
        // to 5 s and the third within 6 to 7 s.
        Assert.All(arrivals.Chunk(2).Select((pair, wave) => (pair, wave)), entry =>
            Assert.All(entry.pair, time => Assert.InRange(time, 2f * (entry.wave + 1), 2f * (entry.wave + 1) + 1f)));
    });
}
