/*
 * Plays battle modes end to end, each journey on its own player, and checks what the battle leaves
 * in the client's data, on screen and at the server. The usual path asks the server for a run,
 * enters the battle under the run's uuid, waits for the fight, forces its end by a win, a loss, a
 * death or the clock, and waits for the result screen. The helpers at the bottom hold the start of
 * each mode, and some must follow others, as an intruder is summoned before it is fought. Battle
 * state is read through Play, stored state through Data and mode settings through Global, all
 * shared and changed in place, so values to compare are taken before the step that alters them.
 */
using System.Reflection;
using ROdoz.Game.Battle;
using ROdoz.Game.Data;
using ROdoz.Game.Net;
using ROdoz.Game.Scenario;
using static ROdoz.Game.Net.NetworkManager;
using static ROdoz.Journeys.Battles;

namespace ROdoz.Journeys;

/// <summary>Every kind of battle beside the quest, from the server's start to its answer to the result.</summary>
public class BattleModeJourneys
{
    const int WednesdayDungeon = 1031;
    const int EventSchedule = 9001;
    const int EventPrologue = 90011;
    const int EventEpisode = 90012;
    const int RaidDungeon = 1;
    const int RaidStage = 11;
    const int MiddayBoss = 21;
    const int IntrusionPoints = 300;
    const int SuppressionBuff = -9000234;
    /// <summary>
    /// Sought on both arena sides by FrontArmor, which reads the armor coefficient of this buff to
    /// tell their formations apart.
    /// </summary>
    const int FrontRowBuff = -8500;
    /// <summary>
    /// Compared with a skill id after integer division by 10000, so it matches ids 200000 to
    /// 209999; 200301 / 10000 gives 20.
    /// </summary>
    const int ArenaAlertSkills = 20;

    /// <summary>
    /// Reads the singleton at each use instead of keeping a reference, so an instance replaced
    /// later is picked up.
    /// </summary>
    static DataManager Data => DataManager.instance;

    [Fact]
    public void A_daily_dungeon_pays_for_three_rounds_won() => Journey.Play(Account.Rich, player =>
    {
        // Read before the run starts, because the win changes the same shared object and would
        // leave nothing to compare with.
        var gold = Data.UdUserInfo.userGold;
        player.Ask<APIResultData>(then => ContentDailyDungeon(User, then));
        var daily = player.Ask<StartDailyDungeonResult>(then => StartDailyDungeon(User, WednesdayDungeon, PartyNumber, "N", then));
        // The uuid ties the battle's result to the run the server started; a result under an
        // unknown one is refused, as the journey of refused results shows.
        player.Enter(GameMode.Daily, WednesdayDungeon, daily.UdDailyDungeonSchedule!.uuid);
        player.WatchFight("daily");
        player.WinAtOnce();
        Assert.Equal(3, Play.currentRound);
        player.UntilShown(Kind.Battle_Win);
        player.Wait(3f);
        player.Screenshot("result-daily");
        Assert.True(Data.UdUserInfo.userGold > gold);

        // Single fails the journey if no result screen is active, or more than one.
        var result = Scenes.FindAll<ROdozBattleUIResult>().Single(screen => screen.Object.ActiveInHierarchy);
        var slot = result.itemGrid.Object.Children.First(child => child.Active);
        // The slot's position is in UI space while a press is made in screen space, so it is
        // converted first, as the bubble's is below.
        var slotPlace = UiRoot.ToScreen(slot.Position.XY());
        // The press is held until Release below, because the item bubble stands only while the
        // finger is down.
        player.Press(slotPlace);
        player.Wait(0.3f);
        player.Screenshot("result-daily-bubble");
        var bubblePlace = UiRoot.ToScreen(result.objItemInfo.Position.XY());
        Assert.True(result.objItemInfo.Active);
        Assert.Equal(slotPlace.X, bubblePlace.X, 1f);
        // The bubble shares the slot's X and has a screen Y 60 to 100 greater: a slot at Y 200
        // wants it between 260 and 300.
        Assert.InRange(bubblePlace.Y - slotPlace.Y, 60f, 100f);
        player.Release();
        Assert.False(result.objItemInfo.Active);
        Assert.Equal(("", "0"), (result.lblItemName.Text, result.lblAmount.Text));
    });

    [Fact]
    public void An_event_episode_is_recorded_when_it_is_won() => Journey.Play(Account.Rich, player =>
    {
        player.Ask<APIResultData>(then => ContentEventDungeon(User, then));
        // The order matters: the episode opens only once the prologue is cleared.
        foreach (var episode in new[] { EventPrologue, EventEpisode })
        {
            var run = player.Ask<StartEventDungeonResult>(then => StartEventDungeon(User, EventSchedule, episode, PartyNumber, then));
            player.Enter(GameMode.EventDungeon, episode, run.UdQuestTemporary[0].uuid);
            player.WinAtOnce();
            player.UntilShown(Kind.Battle_Win);
            // Each episode keeps its own count, so the second win must leave 1 here and not 2.
            Assert.Equal(1, Data.UdEventDungeonInfo[episode].clearCount);
        }
    });

    /// <summary>
    /// The hero's death would leave one objective unmet, so a count of three can only come from the
    /// tutorial status. The status and the death must both be in place before the win is forced,
    /// since the result is sent from there.
    /// </summary>
    [Fact]
    public void A_first_event_clear_during_the_quest_lesson_reports_all_three_objectives_met() => Journey.Play(Account.Rich, player =>
    {
        EnterEventEpisodeAfterItsPrologue(player);
        player.UntilFighting();
        Data.UdUserInfo.statusTutorial = UdUser.TUTORIAL_QUEST_1_2;
        // A fallen hero fails the objective of losing none.
        Play.myParty.aliveMembers[^1].Die(null);
        player.WinAtOnce();
        player.UntilShown(Kind.Popup_CompleteReward);
        Assert.Equal(3, Data.GetUdQuestSubsCount(EventEpisode));
    });

    /// <summary>
    /// Shows that a resend carries the objectives as they stood when the retry offer opened. The
    /// flags are flipped between the offer and the tap, so a result gathered at the tap would store
    /// three objectives where zero are expected.
    /// </summary>
    [Fact]
    public void An_event_clear_out_of_sync_is_sent_again_with_the_objectives_met_when_the_offer_opened() => Journey.Play(Account.Rich, player =>
    {
        EnterEventEpisodeAfterItsPrologue(player);
        player.UntilFighting();
        CalmDown();
        // A resend gets no grant of the tutorial, even during its quest lesson.
        Data.UdUserInfo.statusTutorial = UdUser.TUTORIAL_QUEST_1_2;
        // The episode has one round, its last, and one of its three monsters carries the chest.
        Assert.Equal([1, 1, 2], Play.otherParty.members.Select(enemy => enemy.dropType).Order());
        var objectives = ROdozController.sharedInstance!.questManager;
        // The starting point: no objective is met yet, so the string captured with the offer has
        // none in it.
        Assert.Equal("", objectives.GetSubStageResultString());

        // The local server is never out of sync, so the reply is handed to the mode directly.
        typeof(ROdozModeEventDungeon).GetMethod("_ClearedEventDungeonResponse", BindingFlags.Instance | BindingFlags.NonPublic)!
            .Invoke(Play.mode, [null, new APIResponse(ConnectionResult.Success, 200, """{ "Code": "1053" }""")]);
        // The reply is a successful HTTP 200 whose body carries code 1053, and the mode answers
        // that code with the retry offer.
        player.UntilSees(LocalizationManager.GT_Etc("retry"));

        // Objectives met while the offer stands are not those of the result it sends again.
        var cleared = typeof(ROdozSubQuest).GetField("_stageClear", BindingFlags.Instance | BindingFlags.NonPublic)!;
        // Sets the private flag of every objective, as if all had been met while the offer stood;
        // the next assertion proves that the result string sees it.
        objectives.subQuests.ForEach(objective => cleared.SetValue(objective, true));
        Assert.NotEqual("", objectives.GetSubStageResultString());
        player.Tap(LocalizationManager.GT_Etc("retry"));
        player.UntilShown(Kind.Popup_CompleteReward);
        // Zero proves two things at once: the late flags were not sent, and the tutorial status
        // added no grant of its own.
        Assert.Equal(0, Data.GetUdQuestSubsCount(EventEpisode));
    });

    /// <summary>A story told to its end is followed by a breath of 0.33 s before the fight; one cut short starts it at once.</summary>
    [Theory]
    [InlineData(true, 0.33f)]
    [InlineData(false, 0f)]
    public void An_event_rounds_opening_story_starts_the_fight_a_breath_after_its_end_or_at_once_when_cut_short(bool toTheEnd, float breath) =>
        Journey.Play(Account.Rich, player =>
        {
            const float Frame = Player.FrameTime;
            EnterEventEpisodeAfterItsPrologue(player);
            // Switched on only after the prologue is over and the episode entered, and before the
            // first round opens, so the round finds both the switch and the story set below.
            Global.scenarioOn = true;
            ((ROdozModeEventDungeon)Play.mode!).gdScenarioSetting = new() { r1Start = "story_wolf_hollow" };
            player.Until(() => ROdozScenarioUI.current is { isPlaying: true });
            var story = ROdozScenarioUI.current!;
            Assert.False(Play.inBattle);

            if (toTheEnd)
            {
                // Steps the story once a frame until it is no longer the current one, which is how
                // it reaches its own end.
                while (ROdozScenarioUI.current == story)
                {
                    story.Next();
                    player.Wait(Frame);
                }
            }
            else
            {
                // Closing the story directly, with no step to its end, is the case cut short,
                // which expects no breath.
                story.Hide();
            }

            // The measure begins when the story has left the screen, so the time it takes to close
            // is not counted as breath.
            player.Until(() => !story.isShowing);
            var waited = 0f;
            // Stops after 2 s, so a fight that never starts fails the assertion below and does not
            // hang the journey.
            for (; !Play.inBattle && waited < 2f; waited += Frame)
                player.Wait(Frame);
            // Time is counted in whole frames, so the match allows one and a half. With frames of
            // 1/60 s, 20 frames give 0.333 s, within 0.025 s of 0.33.
            Assert.Equal(breath, waited, 1.5f * Frame);
        });

    /// <summary>The episode fields two monsters of one kind; the story of that kind's fall waits for the second.</summary>
    [Fact]
    public void An_event_story_of_a_monsters_fall_waits_for_the_last_of_its_kind() => Journey.Play(Account.Rich, player =>
    {
        const int Twins = 1005;
        EnterEventEpisodeAfterItsPrologue(player);
        player.UntilFighting();
        CalmDown();
        Global.scenarioOn = true;
        ((ROdozModeEventDungeon)Play.mode!).gdScenarioSetting = new() { r1NpcId = Twins, r1NpcDead = "story_wolf_hollow" };
        // Both monsters are gathered while alive, so the second can still be reached by index
        // after the first has fallen.
        var twins = Play.otherParty.aliveMembers.FindAll(enemy => enemy.infoId == Twins);
        Assert.Equal(2, twins.Count);

        twins[0].Die(null);
        // Gives a story started too early the time to appear; checking at once could pass before
        // it showed.
        player.Wait(1f);
        Assert.Equal((false, null, true), (Play.paused, ROdozScenarioUI.current, Play.inBattle));

        twins[1].Die(null);
        player.Until(() => ROdozScenarioUI.current != null);
        // The story pauses the play and takes it out of battle, the reverse of the state checked
        // after the first death.
        Assert.Equal((true, false), (Play.paused, Play.inBattle));
    });

    /// <summary>
    /// Both modes run in one journey, so the second start also shows that the first battle was
    /// fully left. LoseAndLeave returns only after its controller is gone.
    /// </summary>
    [Fact]
    public void A_lost_daily_dungeon_and_a_lost_event_episode_lead_back_to_the_world() => Journey.Play(Account.Rich, player =>
    {
        player.Ask<APIResultData>(then => ContentDailyDungeon(User, then));
        var daily = player.Ask<StartDailyDungeonResult>(then => StartDailyDungeon(User, WednesdayDungeon, PartyNumber, "N", then));
        player.Enter(GameMode.Daily, WednesdayDungeon, daily.UdDailyDungeonSchedule!.uuid);
        LoseAndLeave(player);

        player.Ask<APIResultData>(then => ContentEventDungeon(User, then));
        var run = player.Ask<StartEventDungeonResult>(then => StartEventDungeon(User, EventSchedule, EventPrologue, PartyNumber, then));
        player.Enter(GameMode.EventDungeon, EventPrologue, run.UdQuestTemporary[0].uuid);
        LoseAndLeave(player);
    });

    [Fact]
    public void A_ladder_that_was_reset_during_the_battle_says_so_and_leads_out() => Journey.Play(Account.Rich, player =>
    {
        player.Ask<ContentDimensionResult>(then => ContentDimension(User, then));
        EnterDimension(player);
        // The day is skipped between the start and the result, so the run belongs to a ladder that
        // is over by the time its win is reported.
        player.Backstage.SkipTime(TimeSpan.FromDays(1));
        player.WinAtOnce();
        player.UntilSees(LocalizationManager.GT_Etc("dimension_popup_reset"));
        player.Tap("OK");
        // The shared controller lives as long as the battle, so null is the sign that it was left.
        player.Until(() => ROdozController.sharedInstance == null, seconds: 30f);
    });

    [Fact]
    public void A_raid_is_lost_and_won_and_a_boss_is_scored_when_time_is_up() => Journey.Play(Account.Rich, player =>
    {
        // The raid keeps its stage's scenario settings, and plays none of them.
        Data.GdScenarioSettingInfo.Set([.. Data.GdScenarioSettingInfo.Rows, new GdScenarioSetting { id = RaidStage, r1Start = "story_event_9001" }]);
        EnterRaid(player);
        player.UntilFighting();
        Assert.Equal(("story_event_9001", false), (((ROdozModeRaid)Play.mode!).gdScenarioSetting.r1Start, ROdozScenarioUI.current != null));
        player.LoseAtOnce();
        player.UntilShown(Kind.Battle_Lose);
        // A lost raid leaves no cleared result behind, so the one read after the win below comes
        // from that win.
        Assert.Null(Global.ResultCleared);

        EnterRaid(player);
        player.WatchFight("raid");
        // Emptied so that each stored count is the gain alone: with 10 held and 5 gained, the
        // store would read 15 and the comparison below would fail.
        Data.UdItemInfo.Clear();
        player.WinAtOnce();
        player.UntilShown(Kind.Battle_Win);
        Assert.NotEmpty(Global.ResultCleared!.UdItem!);
        Assert.All(Global.ResultCleared.UdItem!, gained => Assert.Equal(gained.itemCount, Data.UdItemInfo[gained.itemId].itemCount));

        EnterBossDungeon(player);
        player.WatchFight("boss-dungeon");
        Assert.StartsWith("토벌대(ATK:-", Play.otherParty[0]!.GetBuff(SuppressionBuff)!.buffName);
        // Nearly empties the clock after some watched fighting, so the battle ends by time while
        // the boss has already taken damage to score.
        Play.timerLeftTime = 0.1f;
        player.UntilShown(Kind.Battle_Result_BossDungeon);
        // The boss still stands, so it was the clock that ended the battle and not a kill.
        Assert.True(Play.otherParty[0]!.isAlive);
        Assert.InRange(Play.mode!.score, 1, int.MaxValue);
    });

    /// <summary>
    /// The first attempt wounds the intruder and is lost, the second starts from the HP left and
    /// wins. The server's answer to each result updates the HP held in Data, which is what links
    /// the two.
    /// </summary>
    [Fact]
    public void An_intruder_keeps_its_wounds_between_attempts() => Journey.Play(Account.Rich, player =>
    {
        var stage = SummonIntruder(player);
        var fullHP = Data.UdIntrusionInfo.currentHp;

        EnterIntrusion(player, stage);
        player.WatchFight("intrusion");
        player.LoseAtOnce();
        player.UntilShown(Kind.Battle_Lose);
        var leftHP = Data.UdIntrusionInfo.currentHp;
        // At least 1 and below full: the watched fight must have done damage without killing, or
        // the second attempt would prove nothing.
        Assert.InRange(leftHP, 1, fullHP - 1);
        // The two texts give the damage done in this attempt and the HP left. From 1000 down to
        // 700 they read 300 and 700.
        player.ExpectError($"나의 공격량: {fullHP - leftHP}");
        player.ExpectError($"몹의 남은 HP: {leftHP}");

        EnterIntrusion(player, stage);
        player.UntilFighting();
        Assert.Equal(leftHP, Play.otherParty[0]!.currentHP, 1f);
        player.WinAtOnce();
        player.UntilShown(Kind.Battle_Win);
        Assert.Equal(0, Data.UdIntrusionInfo.currentHp);
        // Damage counts from where this attempt began, so the kill reports the HP left by the
        // first attempt, not the full HP.
        player.ExpectError($"나의 공격량: {leftHP}");
        player.ExpectError("몹의 남은 HP: 0");
    });

    /// <summary>An attempt without its own battle id sends nothing; one the server refuses changes nothing. Both lead out.</summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("not this attempt")]
    public void An_intrusion_attempt_that_cannot_be_scored_leads_out(string? battleUuid) => Journey.Play(Account.Rich, player =>
    {
        var stage = SummonIntruder(player);
        var fullHP = Data.UdIntrusionInfo.currentHp;
        EnterIntrusion(player, stage);
        // Null takes the member record away altogether, while the other cases keep it and change
        // only its battle id. It is done after EnterIntrusion, which would write the true id back.
        if (battleUuid is null)
            Data.UdIntrusionMemberList.Remove(User);
        else
            Data.UdIntrusionMemberList[User] = Data.UdIntrusionMemberList[User] with { battleUuid = battleUuid };

        player.UntilFighting();
        // Half the HP is taken off, so an attempt scored by mistake would show in the stored HP at
        // the end.
        Play.otherParty[0]!.currentHP = fullHP / 2f;
        player.LoseAtOnce();
        // With no id, or an empty one, the client stops by itself and shows its own message; the
        // wrong id goes to the server, which refuses it.
        if (battleUuid is not "not this attempt")
            player.UntilSees(LocalizationManager.GT_Etc("net_9999"));
        player.Until(() => player.CanTap("OK"));
        if (battleUuid is "not this attempt")
        {
            // The fraction is cut off the damage, not the HP left: 1001 at half is 500.5, which
            // gives 500 damage and 501 left.
            var damage = (int)(fullHP - fullHP / 2f);
            player.ExpectError($"나의 공격량: {damage}");
            player.ExpectError($"몹의 남은 HP: {fullHP - damage}");
        }

        // The length keeps the three pictures apart: nothing for null, 0 for the empty id and 16
        // for the wrong one.
        player.Screenshot($"intrusion-unscored-{battleUuid?.Length}");
        player.Tap("OK");
        player.Until(() => ROdozController.sharedInstance == null, seconds: 30f);
        // Leaving must restore normal speed, or the world outside would run at the battle's pace.
        Assert.Equal(1f, Time.Scale);
        Assert.False(ROdozUIManager.Inst.IsShowing(Kind.Battle_Lose));

        // Asked from the server anew, since the copy in Data could not show whether the server had
        // stored the damage.
        var stored = player.Ask<ListIntrusionResult>(then => ListIntrusion(User, then)).UdIntrusion;
        Assert.Equal(fullHP, Assert.Single(stored, intrusion => intrusion.uuid == Data.UdIntrusionInfo.uuid).currentHp);
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_arena_match_is_decided_when_a_side_is_wiped_out(bool wins) => Journey.Play(Account.Rich, player =>
    {
        var opponent = Opponents(player)[0];
        var score = Data.UdArenaInfo.currentScore;
        EnterArena(player, opponent);
        if (wins)
            player.WinAtOnce();
        else
            player.LoseAtOnce();

        player.UntilShown(Kind.Arena_Result);
        Assert.Equal(wins, Play.mode!.isWin);
        // A win must raise the score; a loss may lower it or leave it as it was.
        Assert.Equal(wins, Data.UdArenaInfo.currentScore > score);
        // Time left on the clock shows that the wiped-out side decided the match; the decision by
        // time has its own journey.
        Assert.True(Play.timerLeftTime > 0f);
    });

    [Fact]
    public void The_fallen_of_both_sides_are_remembered_in_the_dimension() => Journey.Play(Account.Rich, player =>
    {
        player.Ask<ContentDimensionResult>(then => ContentDimension(User, then));
        EnterDimension(player);
        // Both are kept before the win, which moves the ladder on to another stage and replaces
        // the id.
        var (firstStage, fallen) = (Data.UdDimensionInfo.dimensionId, Play.myParty[1]!);
        fallen.Die(null);
        player.WinAtOnce();
        player.UntilShown(Kind.Battle_Win);
        Assert.NotEqual(firstStage, Data.UdDimensionInfo.dimensionId);
        Assert.Equal("N", Data.GetUdDimensionUnit(fallen.unitSeq).isAlive);

        // The reward of the cleared stage is asked for before the next one is started.
        player.Ask<APIResultData>(then => RewardDimension(User, then));
        // The next stage is entered with the living only, as the hero marked N is out of this
        // ladder.
        var survivors = Play.myParty.aliveMembers.ConvertAll(hero => hero.unitSeq);
        ROdozUserSettings.SetPartyMembers(PartyNumber, [.. survivors]);
        EnterDimension(player);
        var enemies = Play.otherParty.Count;
        Play.otherParty[0]!.Die(null);
        player.LoseAtOnce();
        player.UntilShown(Kind.Battle_Lose);
        // Empty slots have id 0 and are left out of the count. With 5 enemies and one killed, 4
        // must still be stored as alive.
        Assert.Equal(enemies - 1, Data.UdDimensionInfo.GetAliveParty().Count(enemy => enemy.id != 0));
        Assert.All(Play.myParty, hero => Assert.Equal("N", Data.GetUdDimensionUnit(hero.unitSeq).isAlive));
    });

    [Fact]
    public void An_arena_match_that_runs_out_of_time_goes_to_the_healthier_side() => Journey.Play(Account.Rich, player =>
    {
        var opponents = Opponents(player);
        // Zip stops at the shorter list, so two opponents are met: the first match is to be won,
        // the second lost.
        foreach (var (opponent, wins) in opponents.Zip([true, false]))
        {
            EnterArena(player, opponent);
            player.WatchFight("arena");
            CalmDown();
            // The comparison gives full HP to the side meant to win and 1 to the other. When the
            // player is to lose, a defender gives false == false, which is true, and so gets full
            // HP.
            foreach (var unit in Play.LivingUnits)
                unit.currentHP = Play.myParty.Contains(unit) == wins ? unit.totalHP : 1f;

            Play.timerLeftTime = 0.1f;
            // The short gap between the stopped clock and the result is caught here; the wait that
            // follows lets the shroud come up over the HUD before it is checked.
            player.Until(() => !Play.isTimerOn);
            player.Wait(0.4f);
            player.Screenshot($"arena-time-up-{(wins ? "won" : "lost")}");
            Assert.True(Play.gameBattleUIManager!.HUDRoot.Object.Get<Shroud>() is { Hides: true });
            player.UntilShown(Kind.Arena_Result);
            Assert.Equal(wins, Play.mode!.isWin);
            Assert.Equal(wins, Data.UdArenaInfo.appendScore > 0);
            player.Wait(1.5f);
            player.Screenshot($"arena-result-{(wins ? "won" : "lost")}");
        }
    });

    [Fact]
    public void Arena_defenders_have_their_own_formation_buffs_and_one_leader() => Journey.Play(Account.Rich, player =>
    {
        var opponent = Opponents(player)[0];
        // Picks a formation that differs from the player's own, 1 for 2 and 2 for anything else,
        // so that defenders using the wrong side's formation would be noticed.
        var otherFormation = ROdozUserSettings.GetPartyFormation(PartyNumber) == 2 ? 1 : 2;
        EnterArena(player, opponent, otherFormation);
        player.UntilFighting();

        // A formation's rows are numbered from its id times 100, so formation 2 reads row 201 for
        // its front armor.
        Assert.Equal(Data.GdFormationSetInfo[otherFormation * 100 + 1].meleeDEF, FrontArmor(Play.otherParty), 0.001);
        Assert.NotEqual(FrontArmor(Play.myParty), FrontArmor(Play.otherParty));
        var alerted = Play.otherParty.Where(unit => unit.skillDict.Keys.Any(id => id / 10000 == ArenaAlertSkills));
        Assert.Same(Play.otherParty[0], Assert.Single(alerted));

        // Each defence skill in force on the first living defender lights its mark and is announced once, a frame apiece.
        Battles.CalmDown();
        // The skills come into force in the course of the fight, so their first appearance is
        // waited for, up to 40 s.
        player.Until(() => DefenceSkills() > 0, seconds: 40f);
        player.Wait(0.5f);
        // Counted again after the wait, because more skills may have come into force since the
        // first was seen.
        var inForce = DefenceSkills();
        var marks = Screen.Object.GetAllInChildren<ROdozBattleUIArenaDefenesPartySkill>().Single();
        // One entry for each of five marks, 2 where a skill was announced and 0 where not: two
        // skills in force give 2, 2, 0, 0, 0.
        Assert.Equal([.. Enumerable.Repeat(2, inForce), .. Enumerable.Repeat(0, 5 - inForce)], marks.arenaDefenesSkillMessage);
        Assert.Equal(inForce, marks.objDefensSkill.Count(mark => mark.Child("Sprite_OnMark_Front").Active));
        Assert.Equal(inForce, Play.arenaDefenesSkillRound);
        player.Screenshot("arena-defence-marks");

        // The two conditions together admit only ids 100101 to 100105: 100103 / 10000 is 10 and
        // 100103 % 100100 is 3.
        static int DefenceSkills() => Play.otherParty.First(unit => !unit.isDead).buffs
            .Count(buff => buff.id / 10000 == 10 && buff.id % 100100 is >= 1 and <= 5 && buff.enabled);

        // Takes the first unit on the side that has the buff, so it throws if none has it.
        static double FrontArmor(ROdozParty side) => side.First(unit => unit.HasBuff(FrontRowBuff))
            .GetBuff(FrontRowBuff)!.GetComponent<ROdozBuffStat>()!.coefficientBuffer[StatType.Armor];
    });

    [Fact]
    public void Arena_defenders_stand_in_their_own_slots_when_some_are_empty_or_unknown() => Journey.Play(Account.Rich, player =>
    {
        const long Unknown = 987_654_321;
        // Empty slots hold 0 and are dropped. The journey needs three heroes, and the check below
        // stops it early when the party has fewer.
        var heroes = ROdozUserSettings.GetParty(PartyNumber).Where(seq => seq != 0).Take(3).ToArray();
        Assert.Equal(3, heroes.Length);
        EnterArena(player, Opponents(player)[0], slots: [0, heroes[0], Unknown, heroes[1], heroes[2]]);
        // Waits until the mode is the arena's and the defenders are made, because the entering
        // alone does not promise either.
        player.Until(() => Play.mode is ROdozModeArena && Play.otherParty.Count == heroes.Length);

        // Four slots are taken, so four places are kept; the three heroes made fill them from the first, the unknown one is left out.
        Assert.Equal(heroes, Play.otherParty.Select(unit => unit.unitSeq));
        Assert.Equal(3, Play.enemyCount);
        var (places, scales) = (Places<Vector3[]>("_enemyPositions"), Places<Vector3[]>("_enemyScales"));
        // Three heroes stand in the first places and the fourth stays at zero, kept for the serial
        // that matched no hero.
        Assert.Equal([.. Play.otherParty.Select(unit => unit.Position), Vector3.Zero], places);
        Assert.Equal([.. Play.otherParty.Select(unit => unit.Object.LocalScale), Vector3.Zero], scales);

        // The first slot is empty, so the leader is the hero of the second, and takes the leader's skill at level 1.
        var leaderSkill = Data.arenaMatchInfo!.leaderUnit.GetLeaderSkillId();
        // The leader unit given by EnterArena is that of the second hero when slots are passed,
        // yet the skill is looked for on the first defender, who leads.
        Assert.Equal(1, Play.otherParty[0]!.skillDict[leaderSkill]);

        // Looked up on the base type, since reflection on the arena's own type does not return
        // private fields declared by its base.
        static T Places<T>(string name) => (T)typeof(ROdozMode)
            .GetField(name, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!.GetValue(Play.mode)!;
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_boss_dungeon_ends_on_its_score_whether_won_or_lost(bool wins) => Journey.Play(Account.Rich, player =>
    {
        EnterBossDungeon(player);
        player.UntilFighting();
        if (wins)
        {
            // The boss's Durable state is ended before the win is forced.
            Play.otherParty[0]!.EndCrowdControl(ROdozUnit.CrowdControlType.Durable, ignoresRefCount: true);
            player.WinAtOnce();
        }
        else
        {
            player.LoseAtOnce();
        }

        // Victory and defeat share this one screen, unlike the raid, which has a screen for each.
        player.UntilShown(Kind.Battle_Result_BossDungeon);
        player.Wait(2f);
        player.Screenshot($"result-boss-dungeon-{(wins ? "won" : "lost")}");
    });

    /// <summary>
    /// No run is started, so the server knows nothing of the uuid and refuses the result. The
    /// player must still get a message with an OK that leads out, in each of the three modes.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Daily, WednesdayDungeon)]
    [InlineData(GameMode.Suppress, MiddayBoss)]
    [InlineData(GameMode.Intrusion, MiddayBoss)]
    public void A_refused_result_leads_out_of_the_battle(GameMode mode, int stage) => Journey.Play(Account.Rich, player =>
    {
        player.Enter(mode, stage, "no such run");
        player.LoseAtOnce();
        player.Until(() => player.CanTap("OK"));
        player.Tap("OK");
        player.Until(() => ROdozController.sharedInstance == null, seconds: 30f);
    });

    /// <summary>Clears the event's prologue and enters its episode, which opens only after it.</summary>
    static void EnterEventEpisodeAfterItsPrologue(Player player)
    {
        player.Ask<APIResultData>(then => ContentEventDungeon(User, then));
        EnterEventEpisode(player, EventSchedule, EventPrologue);
        player.WinAtOnce();
        // The result screen is waited for, so the prologue is cleared before its episode is asked
        // for.
        player.UntilShown(Kind.Battle_Win);
        // Returns without waiting for the fight, which lets a caller set the scenario before the
        // first round; those who touch units call UntilFighting first.
        EnterEventEpisode(player, EventSchedule, EventEpisode);
    }

    static void LoseAndLeave(Player player)
    {
        player.LoseAtOnce();
        player.UntilShown(Kind.Battle_Lose);
        player.Wait(2f);
        // The mode in the name keeps the pictures of the two lost battles from overwriting each
        // other.
        player.Screenshot($"result-lost-{Global.gameMode}");
        player.Tap(LocalizationManager.GT_Etc("battleresult_out"));
        player.Until(() => ROdozController.sharedInstance == null, seconds: 30f);
        player.Wait(5f);
        player.Screenshot($"back-from-{Global.gameMode}");
    }

    static void EnterBossDungeon(Player player)
    {
        player.Ask<ContentBossResult>(then => ContentBoss(User, then));
        var run = player.Ask<StartBossResult>(then => StartBoss(User, PartyNumber, 1, 2, MiddayBoss, then));
        player.Enter(GameMode.Suppress, MiddayBoss, run.UdBoss.uuid);
    }

    static void EnterRaid(Player player)
    {
        var run = player.Ask<StartRaidResult>(then => StartRaid(User, Members, PartyNumber, RaidDungeon, RaidStage, then));
        player.Enter(GameMode.Raid, RaidStage, run.UdRaid.uuid);
    }

    /// <summary>Spends the player's points on a new intruder and returns its stage.</summary>
    static int SummonIntruder(Player player)
    {
        // Changes the stored player at the server's side, and must come before the pick, which is
        // followed by spending these points.
        player.Backstage.ChangePlayer(player.UserId, stored => stored["user"]!["intrusionPoint"] = IntrusionPoints);
        var intruder = Data.GdIntrusionInfo[player.Ask<PickBossResult>(then => PickBoss(User, then)).intrusionId];
        // The stage is that of the intruder's boss group at difficulty 3, and serves both to
        // create the intrusion and to enter it.
        var stage = GdBossDungeonList.GetBossDungeonList(intruder.bossGroupId, difficulty: 3).id;
        // Kept in Data because EnterIntrusion takes the uuid from there to start each attempt.
        Data.UdIntrusionInfo = player.Ask<CreateIntrusionResult>(then => CreateIntrusion(User, $"{stage}", then)).udIntrusion;
        return stage;
    }

    static void EnterIntrusion(Player player, int stage)
    {
        // Each attempt needs a start of its own: the member record it returns holds the battle id
        // without which the result is not sent.
        var run = player.Ask<StartIntrusionResult>(then => StartIntrusion(User, PartyNumber, Data.UdIntrusionInfo.uuid, then));
        (Data.UdIntrusionInfo, Data.UdIntrusionMemberList[User]) = (run.UdIntrusion, run.UdIntrusionMember);
        player.Enter(GameMode.Intrusion, stage, run.UdIntrusion.uuid);
    }

    static void EnterDimension(Player player)
    {
        // Stored before entering, because the next line reads the stage and uuid from it. The
        // caller also compares this stage with the one after the win.
        Data.UdDimensionInfo = player.Ask<StartDimensionResult>(then => StartDimension(User, Members, PartyNumber, then)).UdDimension;
        player.Enter(GameMode.Dimension, Data.UdDimensionInfo.dimensionId, Data.UdDimensionInfo.uuid);
        player.WatchFight("dimension");
    }

    /// <summary>The opponent fields the player's own party, which makes the match even.</summary>
    /// <summary>The arena's match list, with the player's tier and score taken in as its lobby does.</summary>
    static List<ArenaEnemyInfo> Opponents(Player player)
    {
        var reply = player.Ask<ContentArenaResult>(then => ContentArena(User, then));
        (Data.UdArenaInfo.arenaTier, Data.UdArenaInfo.currentScore) = (reply.tier, reply.score);
        return reply.enemies;
    }

    /// <summary>
    /// Meets an opponent under its own name, score and tier, with a copy of the player's first party, or with the slots given
    /// (a serial that is not among the party's heroes stands for one that the opponent's hero list lacks).
    /// </summary>
    static void EnterArena(Player player, ArenaEnemyInfo opponent, int? formationId = null, long[]? slots = null)
    {
        // Empty slots are dropped, so the heroes close up: a party of A, 0, B gives A and B, which
        // then take slots 1 and 2 by default.
        UdUnit[] heroes = [.. ROdozUserSettings.GetParty(PartyNumber).Where(seq => seq != 0).Select(seq => Data.UdUnitInfo[seq])];
        var party = new UdParty();
        // Index counts from 0 and the party's slots from 1, hence the added one. A given 0 stays
        // as an empty slot.
        foreach (var (slot, seq) in (slots ?? [.. heroes.Select(hero => hero.unitSeq)]).Index())
            party.SetUnitId(seq, slot + 1);

        // Must be complete before entering, as the arena takes its opponent from here. The run is
        // started while this is being filled in, and its uuid is used again below. The leader is
        // the first hero by default and the second when slots are given.
        Data.arenaMatchInfo = new DataManager.ArenaMatchInfo
        {
            sNo = opponent.sNo,
            nickname = opponent.nickname,
            arenaScore = opponent.score,
            arenaTier = opponent.tier,
            uuid = player.Ask<StartArenaResponse>(then => StartArena(User, opponent.sNo, then)).uuid,
            party = party,
            unitList = heroes,
            formationId = formationId ?? ROdozUserSettings.GetPartyFormation(PartyNumber),
            leaderUnit = Data.GdUnitInfo[heroes[slots == null ? 0 : 1].unitId],
        };
        // Adds an entry for each real hero, and none for an unknown serial passed among the slots.
        foreach (var hero in heroes)
            Data.UdUnitInfo_ArenaEnemy[hero.unitSeq] = new();
        player.Enter(GameMode.Arena, 1, Data.arenaMatchInfo.uuid);
    }
}
