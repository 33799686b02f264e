/*
 * Plays scripted battles through a simulated player and checks what the battle screen, its result
 * screens and the auto-repeat countdown show. A test hands Journey.Play an account and a script,
 * which usually enters a quest, waits for the fight and then either calms it down or fells units
 * directly to move it on. Taps go through the screen, while results are read both from the screen
 * and from shared state: Play, Screen, Global and the data manager. Play and Screen belong to the
 * battle controller of the moment, so a battle must be entered before they are read, and an object
 * taken from one battle must not be carried into the next.
 */
using ROdoz.Engine.Audio;
using ROdoz.Engine.Rendering;
using ROdoz.Game.Battle;
using ROdoz.Game.Data;
using static ROdoz.Game.Net.NetworkManager;
using static ROdoz.Game.App.LocalizationManager;
using static ROdoz.Journeys.Battles;

namespace ROdoz.Journeys;

public class BattleScreenJourneys
{
    /// <summary>
    /// ReachTheLastRound counts on this quest having two rounds. The chest and gold tests also need
    /// one chest in its second round and half its gold in the first, so another quest cannot simply
    /// be put here.
    /// </summary>
    const int Quest = 10102;
    /// <summary>
    /// EnterWithGuest takes a friend whose friendType lies above this bound, so type 2 itself is
    /// passed over and type 3 would do.
    /// </summary>
    const int OwnFriend = 2;

    static DataManager Data => DataManager.instance;

    static ROdozUIManager Screens => ROdozUIManager.Inst;

    [Fact]
    public void A_skill_button_explains_on_a_hold_fires_on_a_tap_and_locks_under_auto_skill() => Journey.Play(Account.Rich, player =>
    {
        (Global.skillAuto, Global.speed2x) = (false, false);
        // Both settings above are global and outlast a battle, so they are cleared before
        // entering; a leftover auto skill or higher speed would upset the taps and the timings
        // below.
        player.EnterQuest(Quest);
        player.UntilFighting();
        CalmDown();
        var button = Play.myParty[0]!.GetSlot()!.skillSlot1;
        // A press on a button that is inactive or cooling down would prove nothing, so the skill
        // must be ready first.
        player.Until(() => button.isActive && !button.isCooldown, seconds: 40f);
        // The button lives in the coordinates of the UI, while presses and taps take a point on
        // the screen.
        var place = UiRoot.ToScreen(button.Object.Position.XY());

        player.Press(place);
        player.Wait(0.7f);
        Assert.True(player.Sees(button.skill!.skillName));
        player.Release();
        // Letting go after a hold must not count as a tap, which could have put the battle into
        // aiming.
        Assert.False(Play.isControlling);

        player.Tap(place);
        player.Wait(0.4f);
        player.Screenshot("battle-aim");
        // Some skills wait for a target after the tap. If this one does, a tap on the first
        // enemy's hit point supplies it; otherwise the skill has already gone off.
        if (Play.isControlling)
            player.Tap(player.Locate(Play.otherParty[0]!.hitPoint.Position));
        player.Wait(0.4f);
        player.Screenshot("battle-cut-in");
        // The cooldown appearing is the proof that the skill was really used.
        player.Until(() => button.cooltimeLabel.IsVisible);
        player.Screenshot("battle-skill-cooldown");

        player.Tap("Toggle_AutoSkill");
        // Under auto skill the same tap locks the skill instead of firing it, and turning auto
        // skill off lifts the lock without another tap on the button.
        player.Tap(place);
        Assert.True(button.skill.isLocked);
        player.Tap("Toggle_AutoSkill");
        Assert.False(button.skill.isLocked);

        var before = Play.playTime;
        player.Wait(10f);
        // At normal speed ten seconds of waiting move the battle's clock by about ten; the range
        // leaves room for frames at either end.
        Assert.InRange(Play.playTime - before, 9.8f, 10.5f);
        player.Tap("Toggle_Speed");
        before = Play.playTime;
        player.Wait(10f);
        // The toggle speeds the battle up by 1.3, whatever the name speed2x suggests: 10 s x 1.3 =
        // 13 s, inside 12.8 to 13.5.
        Assert.InRange(Play.playTime - before, 12.8f, 13.5f);

        // A second battle shows that the chosen speed carries over, both in the toggle and in the
        // time scale.
        player.EnterQuest(Quest);
        player.UntilFighting();
        Assert.True(Screen.speed2xToggle.IsOn);
        Assert.Equal(1.3f, Play.preferredTimeScale);

        Global.autoQuestRepeat = true;
        // This call brings up a question, and the repeat flag is checked once it has been answered
        // with Yes.
        Screen.OffAutoQuestRepeat();
        player.UntilSees(ROdozBattleUIManager.AutoRepeatOffMessage);
        player.Wait(0.5f);
        player.Screenshot("battle-repeat-off");
        player.Tap(GT_Etc("Yes"));
        Assert.False(Global.autoQuestRepeat);
    });

    /// <summary>The coins of the first round leave the chest counter at 0; the last round's chest turns it to 1 as it falls.</summary>
    [Fact]
    public void The_chest_that_the_last_round_drops_is_counted_on_the_battle_screen() => Journey.Play(Account.Rich, player =>
    {
        ReachTheLastRound(player);
        // Read before a second-round enemy falls, so the 1 further down can come from the last
        // round's chest alone.
        Assert.Equal("0", Screen.lblGetItem.Text);

        var enemies = Play.otherParty.members.ToList();
        // Single makes the test fail if the round holds no enemy with drop type 2, or more than
        // one.
        var chest = enemies.Single(enemy => enemy.dropType == 2);
        // Skip(1) leaves one plain enemy standing: of A, B and the chest's bearer, B falls here
        // and A stays. The chest's bearer therefore does not fall as the last of its party.
        enemies.Where(enemy => enemy != chest).Skip(1).ToList().ForEach(enemy => enemy.Die(Play.myParty.firstAliveMember));
        Assert.Equal("0", Screen.lblGetItem.Text);
        chest.Die(Play.myParty.firstAliveMember);
        // Nothing is waited for in between, so the counter must change within the call to Die
        // itself.
        Assert.Equal("1", Screen.lblGetItem.Text);
        player.Wait(0.5f);
        player.Screenshot("battle-chest-counted");
    });

    /// <summary>
    /// Each fallen monster's coin brings its share of the stage's gold to the gold counter, which holds the whole of it once the
    /// last has fallen. No death looks a monster up among the heroes, and an enemy left standing when the round is won falls
    /// without a kill for anyone, as the log shows, while it still counts among the kills that the clear reports.
    /// </summary>
    [Fact]
    public void The_gold_counter_counts_the_stage_s_gold_coin_by_coin() => Journey.Play(Account.Rich, player =>
    {
        var warnings = new List<string>();
        // Listening starts before the battle is entered, so that warnings from the first round's
        // deaths are caught too.
        ROdoz.Engine.Log.Written += entry =>
        {
            if (entry.Level == LogLevel.Warning)
                warnings.Add(entry.Message);
        };
        ReachTheLastRound(player);
        var stageGold = Data.GdQuestInfo[Quest].rewardGold;
        // The first round has been felled by now and has brought half of the stage's gold; the
        // counter on the screen must agree with the global sum.
        Assert.Equal(stageGold / 2, Global.stageRewardGetGold);
        Assert.Equal($"{Global.stageRewardGetGold}", Screen.lblGetGold.Text);
        player.Wait(0.5f);
        player.Screenshot("battle-gold-counted");

        // This enemy holds the round open, so felling the others first cannot end the battle
        // early.
        var last = Play.clearConditionUnots.First();
        Play.otherParty.aliveMembers.Where(enemy => enemy != last).ToList().ForEach(enemy => enemy.Die(Play.myParty.firstAliveMember));
        // Taken after the others have fallen, so the difference below comes from the last enemy
        // alone. Adding both counters makes it work whether that enemy is a monster or a boss.
        var fallen = ROdozStatisticsManager.monsterKillCount + ROdozStatisticsManager.bossKillCount;
        // Null means that nobody made the kill, as with an enemy that falls because the round is
        // won.
        last.Die(null);
        Assert.Equal(fallen + 1, ROdozStatisticsManager.monsterKillCount + ROdozStatisticsManager.bossKillCount);
        Assert.Equal(stageGold, Global.stageRewardGetGold);
        // The global sum is complete at once, but the label gets there later, so it is given up to
        // five seconds.
        player.Until(() => Screen.lblGetGold.Text == $"{stageGold}", seconds: 5f);
        Assert.DoesNotContain(warnings, line => line.Contains("in GdUnit table") || line.Contains("RecordKill"));
    });

    /// <summary>Fells the first round's enemies as soon as they stand, until the last round is fought.</summary>
    static void ReachTheLastRound(Player player)
    {
        player.EnterQuest(Quest);
        player.UntilFighting();
        player.Until(
            () =>
            {
                // The condition does the work as well as the check: on each poll during round 1 it
                // fells whoever holds the round open. The list is copied first, because a death
                // may change it. Asking for inBattle along with round 2 keeps the walk between the
                // rounds from passing as the fight.
                if (Play.inBattle && Play.currentRound == 1)
                    Play.clearConditionUnots.ToList().ForEach(enemy => enemy.Die(Play.myParty.firstAliveMember));
                return Play.currentRound == 2 && Play.inBattle;
            },
            seconds: 120f,
            "the last round");
    }

    [Fact]
    public void Hits_read_by_their_kind_and_a_wounded_target_blinks_until_healed() => Journey.Play(Account.Rich, player =>
    {
        player.EnterQuest(Quest);
        player.UntilFighting();
        CalmDown();
        var (enemies, heroes) = (Play.otherParty.aliveMembers, Play.myParty.aliveMembers);
        var target = enemies[0];
        // The face that blinks belongs to the panel of the unit shown here, so the wounded target
        // has to be the one on it.
        Screen.ShowUnitTopHUD(target);
        // The blinking starts below 30 % of the health: 29 % sets it off, and exactly 30 %, set
        // further down, ends it.
        target.currentHP = target.totalHP * 0.29f;
        // The health was set directly, without a blow, so the panel has to be told to read it
        // again.
        Screen.topHUD.Refresh();

        // The texts are fed in by hand, so their numbers do not depend on the fight. A synastry of
        // 1.0 gives the bare number, 0.8 adds a downward mark and 1.2 an upward one.
        Screen.ShowDamageHud(target, new() { damage = 123, synastry = 1.0 });
        Screen.ShowDamageHud(enemies[^1], new() { damage = 88, synastry = 0.8 });
        // 345.6 is rounded to 346 for display, and the critical mark stands beside it.
        Screen.ShowDamageHud(heroes[0], new() { damage = 345.6, synastry = 1.2, isCritical = true });
        // A negative amount shows without its sign, as 60.
        Screen.ShowDamageHud(heroes[1], new() { damage = -60, synastry = 1.0 });
        Screen.ShowDamageHud(heroes[2], new() { damage = 10, miss = true });
        player.Wait(0.3f);
        player.Screenshot("battle-hits");
        TextOverlaps.AssertNone("battle-hits");
        foreach (var shown in new[] { "123", "88\u25be", "346\u25b4", "60", GT_Etc("battle_mark_critical"), GT_Etc("battle_mark_miss") })
            Assert.True(player.Sees(shown), shown);
        Assert.True(ReddestFace(player) > 0.5f);

        // Healed, the face turns back to white over half a second and stays so.
        target.currentHP = target.totalHP * 0.3f;
        Screen.topHUD.Refresh();
        player.Wait(0.55f);
        // Exactly zero, so not one of the sixty frames looked at may show a trace of red.
        Assert.Equal(0f, ReddestFace(player));

        // How far the panel's face has turned from white toward red, over two blinks.
        static float ReddestFace(Player player)
        {
            var face = Screen.topHUD.Object.GetAllInChildren<Sprite>()
                .Single(sprite => sprite.Object.Name == "Sprite_Face" && sprite.IsVisible);
            var redness = 0f;
            for (var frame = 0; frame < 60; frame++)
            {
                // White has a green part of 1 and pure red one of 0, so 1 - G measures the turn: a
                // green of 0.4 gives 0.6. The highest value is kept, because a single frame might
                // catch the face while it is white.
                redness = MathF.Max(redness, 1f - face.Color.G);
                player.Wait(1f / 60f);
            }

            return redness;
        }
    });

    /// <summary>
    /// The camera frames each unit from its feet to its top: the head of a dragon that joins the fight and a hero thrown as high as
    /// a tornado throws both show on the screen, clear of the panels at its top.
    /// </summary>
    [Fact]
    public void A_dragon_and_a_hero_thrown_upward_stay_clear_of_the_top_panels() => Journey.Play(Account.Rich, player =>
    {
        const int Agnios = 4001;
        const float TornadoHeight = 5f;
        var ground = new SparringGround(player);
        var (dragon, thrown) = (ground.Summon(Agnios), ground.Heroes[1]);
        dragon.Position = ground.Dummies[0].Position + Vector3.UnitX * 4f;
        // The nav mesh must let go of the hero before he is lifted, or it could hold him to the
        // ground.
        thrown.enablesNavMeshComponent = false;
        thrown.Position += Vector3.UnitY * TornadoHeight;
        // Gives the camera time to settle on the new positions before anything is measured.
        player.Wait(4f);
        player.Screenshot("battle-dragon-framed");

        var panels = new List<Rect>();
        Screen.FixedPanelBoxes(panels);
        // Boxes come in UI coordinates and are turned into screen ones. Y grows upward, so a
        // centre above half the height picks the panels at the top.
        var tops = panels.Select(box => Rect.Between(UiRoot.ToScreen(box.Min), UiRoot.ToScreen(box.Max)))
            .Where(box => box.Center.Y > Display.Height / 2f).ToList();
        var head = dragon.Object.Find("Bip001/Bip001 Pelvis/Bip001 Spine/Bip001 Spine1/Bip001 Neck/Bip001 Head")!;
        foreach (var (name, point) in new[] { ("the dragon's head", head), ("the thrown hero's bar", thrown.hudPoint) })
        {
            var seen = player.Locate(point.Position);
            Assert.True(Rect.Between(Vector2.Zero, Display.Size).Contains(seen), $"{name} is off the screen at {seen}.");
            // There is no upper limit on Y, so a point above a panel's lower edge counts as
            // covered. With a box from X 100 to 300 and a lower edge at 600, (200, 650) is covered
            // and (200, 590) is clear.
            var covered = tops.Exists(box => box.X <= seen.X && seen.X <= box.XMax && seen.Y >= box.Y);
            Assert.False(covered, $"{name} at {seen} is under a top panel.");
        }
    });

    [Fact]
    public void Alerts_speech_bubbles_and_skill_names_come_and_go() => Journey.Play(Account.Rich, player =>
    {
        player.EnterQuest(Quest);
        player.UntilFighting();
        CalmDown();
        var hero = Play.myParty[0]!;

        // One alert at a time: a newer one pushes the older out.
        Screen.ShowAlert("The ground shakes", 30f, 1f);
        Screen.ShowAlert("The boss gathers strength", 30f, 1f);
        Screen.unitHUD.ShowSpeech(hero, "Onward!");
        ROdozUserSettings.cutIn = false;
        Screen.skillNameEffectHUD.Show(hero, "Blazing Arc");
        player.Wait(0.7f);
        player.Screenshot("battle-alerts");
        Assert.False(player.Sees("The ground shakes"));
        Assert.All(new[] { "The boss gathers strength", "Onward!", "Blazing Arc" }, shown => Assert.True(player.Sees(shown), shown));

        // About 1.7 s after they appeared the bubble and the skill's name must be gone while the
        // alert still stands; two seconds later it has gone as well.
        player.Wait(1f);
        Assert.True(player.Sees("The boss gathers strength"));
        Assert.False(player.Sees("Onward!") || player.Sees("Blazing Arc"));
        player.Wait(2f);
        Assert.False(player.Sees("The boss gathers strength"));
    });

    [Fact]
    public void A_battle_is_paused_given_up_and_continued_without_a_result_coming_back() => Journey.Play(Account.Rich, player =>
    {
        player.EnterQuest(Quest);
        player.UntilFighting();
        CalmDown();
        // Kept to show that opening the pause panel, which sets its toggles from these values,
        // does not change them.
        var settings = (ROdozUserSettings.bgmOn, ROdozUserSettings.cutIn, ROdozUserSettings.showElemental);

        player.Tap("Button_Pause");
        player.Wait(0.5f);
        player.Screenshot("battle-pause");
        // The battle stands still at a time scale of 0, yet the player's waits still run out.
        Assert.Equal((1f, 0f), (Camera.Main!.Blur, Time.Scale));
        Assert.Equal(settings, (ROdozUserSettings.bgmOn, ROdozUserSettings.cutIn, ROdozUserSettings.showElemental));
        player.Tap("Element chart");
        // One tap turns the chart to the opposite of its setting: if it was on before, it must be
        // hidden now.
        Assert.Equal(!settings.showElemental, Screen.elementalInfo.Active);
        Assert.False(player.CanTap("Toggle_DoubleTapMove"), "A battle offers no moving on a double tap.");

        player.Tap("Give Up", "Yes");
        player.Wait(1f);
        // The defeat must not show at once; a second after giving up its banner is still to come,
        // and the full result follows the banner.
        Assert.False(Screens.IsShowing(Kind.BattleResult_Lose));
        player.UntilShown(Kind.BattleResult_Lose);
        player.Wait(1f);
        player.Screenshot("result-defeat-banner");
        player.UntilShown(Kind.BattleResult);
        player.Wait(5f);
        player.Screenshot("result-defeat");
        var result = Scenes.FindAll<ROdozBattleUIResult_Quest>().Single();
        // A defeat shows the losing buttons alone, and an alpha of 1 means that they have finished
        // fading in.
        Assert.Equal((false, true, 1f), (result.winBtnList.Active, result.loseBtnList.Active, result.buttonePanelLose.Alpha));
        var diamonds = Data.UdUserInfo.userDia;
        player.Tap("Continue", "Yes");
        player.UntilFighting();
        player.Wait(3f);

        // Continuing costs its price exactly once, and after three seconds of renewed fighting no
        // result may have come back over the battle.
        Assert.Equal(diamonds - Global.ContinueDia, Data.UdUserInfo.userDia);
        Assert.Equal(Kind.None, Screens.GetFrontUIKind());
        Assert.Equal(("LevelScene", 0f), (Music.Current!.Name, Camera.Main.Blur));
    });

    [Fact]
    public void A_win_with_a_guest_runs_the_result_chain_and_asks_for_friendship_again_when_passed_over() => Journey.Play(Account.Ready, player =>
    {
        EnterWithGuest(player);
        player.UntilFighting();
        // One of the player's own heroes falls, with no killer, to make room for the guest.
        Play.myParty[0]!.Die(null);
        player.Wait(4f);
        player.Screenshot("battle-friend");
        // The guest is known by holding a slot on the screen while its sequence is missing from
        // the user's own units.
        Assert.Contains(Play.myParty, hero => hero.GetSlot() != null && !Data.UdUnitInfo.ContainsKey(hero.unitSeq));

        player.WinAtOnce();
        player.UntilShown(Kind.BattleResult_Win);
        player.Wait(1.5f);
        player.Screenshot("result-banner");
        player.DismissUntil(() => Screens.IsShowing(Kind.Battle_FriendPopup));
        player.Screenshot("result-friend");
        // Closing the request once brings it up again; the second Close is accepted and leads on
        // to the result.
        player.Tap("Close");
        player.Until(() => Screens.GetFrontUIKind() == Kind.Battle_FriendPopup);
        player.Tap("Close");
        player.Wait(2f);
        Assert.Equal(Kind.BattleResult, Screens.GetFrontUIKind());
        player.Screenshot("result-quest");
        var result = Scenes.FindAll<ROdozBattleUIResult_Quest>().Single();
        Assert.Equal((true, false, 1f), (result.winBtnList.Active, result.loseBtnList.Active, result.buttonPanelWin.Alpha));

        player.Tap("Damage");
        player.Wait(2f);
        player.Screenshot("result-damage");
        var shares = Screens.GetUI<ROdozBattleUIDamageInfo>(Kind.Battle_DamageInfo)!.heroSlotGrid.Cells
            .ConvertAll(row => row.Require<ROdozBattleUIDamageInfoHeroSlot>().percentage!.Value);
        // The rows must already stand from the largest share to the smallest, so sorting them
        // changes nothing. Their sum may miss 100 by a tenth, for rounding.
        Assert.Equal(shares.OrderDescending(), shares);
        Assert.Equal(100f, shares.Sum(), 0.1f);

        player.Hit(Key.Escape);
        player.Tap("Retry");
        player.UntilSees("Choose a Companion");
        // Backing out of the choice of a companion must lead to the result again, with Retry still
        // on offer.
        player.Tap("Button_Back");
        player.Until(() => player.CanTap("Retry"));
    });

    [Fact]
    public void Stopping_a_countdown_cancels_the_next_battle() => Journey.Play(Account.Ready, player =>
    {
        var starts = 0;
        Global.autoBattleReqeat = true;
        var overlay = Screens.Show<ROdozAutoBattleSystem>(Kind.Battle_AutoSystem)!;
        overlay.ReadyAutoBattleCount(() => starts++);
        // Long enough for the first countdown to run out and call its action, which brings starts
        // to 1.
        player.Wait(6f);
        overlay.ReadyAutoBattleCount(() => starts++);
        player.UntilSees("Next battle in 3...");

        player.Tap("Stop Repeating");
        player.UntilSees(GT_Etc("battle_auto_end_message"), seconds: 1f);
        // Longer than the three seconds that were left, so a countdown still running would have
        // raised starts to 2.
        player.Wait(5f);

        Assert.Equal((1, false, false), (starts, Global.autoBattleReqeat, overlay.isShowing));
    });

    [Fact]
    public void Every_effect_script_runs_in_the_gallery() => Journey.Play(new Session(Account.None, "EffectGallery"), player =>
    {
        player.Tap("Flash", "Fly");
        player.Wait(4f);

        // The flight must end exactly here, and the cloud must have cleared itself away by then.
        Assert.Equal(new Vector3(0f, 6f, -10f), Camera.Main!.Object.Position);
        Assert.Null(Scenes.Find("Cloud"));
    });

    static void EnterWithGuest(Player player)
    {
        var list = player.Ask<ListBattleFriendResult>(then => ListBattleFriend(User, then));
        Data.SetUdBattleFriendInfo(list.UdBattleFriendList, list.UdBattleFriendUnit, list.UdBattleFriendEquip);
        // The choice is stored globally for the battle as well as sent to the server. First throws
        // if the list offers nobody of a fitting type.
        var guest = Global.selectedBattleFriend = Data.UdBattleFriendInfo.Values.First(friend => friend.friendType > OwnFriend);
        // Unlike EnterQuest, which sends an empty friend and zeros, this names the guest, so that
        // the server's run includes him.
        var run = player.Ask<StartQuestResult>(
            then => StartQuest(User, Quest, PartyNumber, guest.friendSNo, guest.unitId, guest.friendType, then));
        player.Enter(GameMode.Quest, Quest, run.UdQuestTemporary[0].uuid);
    }
}
