/*
 * Plays journeys through the running game as a rich player in one quest and checks what the quest
 * mode decides around a battle. Each journey enters the quest first, because the battle objects it
 * reads, such as `Play` and `ROdozController.sharedInstance`, belong to the fight under way. Most
 * then skip the screens: they kill units, overwrite data or call the controller's event methods
 * directly, and read the outcome from that same shared state. Where the player's own path matters,
 * as in giving up, skipping a story or leaving for the map, they tap the buttons and wait for the
 * result.
 */
using System.Numerics;
using System.Reflection;
using ROdoz.Game.App;
using ROdoz.Game.Battle;
using ROdoz.Game.Data;
using static ROdoz.Game.Net.NetworkManager;
using static ROdoz.Journeys.Battles;

namespace ROdoz.Journeys;

/// <summary>The rules of a quest beside the fight itself: objectives, stories and a continue after giving up.</summary>
public class QuestRuleJourneys
{
    const int Quest = 10102;
    const int Slime = 1001;
    const string Story = "story_wolf_hollow";

    static DataManager Data => DataManager.instance;

    [Fact]
    public void Earlier_clears_count_although_no_objective_was_met_yet() => Journey.Play(Account.Rich, player =>
    {
        player.EnterQuest(Quest);
        player.UntilFighting();
        // Leaves the quest with no record of its objectives, so the count can come only from
        // `clearCount` below.
        Data.UdQuestSubInfo.Remove(Quest);
        // The clear announced in the loop counts too: 1 earlier clear makes 2 of 3 and fails, 2
        // earlier clears make 3 and succeed.
        foreach (var (earlierClears, isMet) in new[] { (1, false), (2, true) })
        {
            // `with` yields a changed copy, so it has to be stored back before the game can see
            // the new count.
            Data.UdQuestInfo[Quest] = Data.GetUdQuest(Quest) with { clearCount = earlierClears };
            var threeClears = new ROdozSubQuest();
            threeClears.SetSubQuest(new() { subQuestType = (int)ROdozSubQuest.SubQuestType.Clear_Counting, subQuestTypeValue = 3 });

            ROdozController.sharedInstance!.OnGameClear(true);

            Assert.Equal(isMet, threeClears.success);
        }
    });

    [Fact]
    public void Each_objective_is_decided_by_its_own_rule_and_none_succeeds_without_a_clear() => Journey.Play(Account.Rich, player =>
    {
        player.EnterQuest(Quest);
        player.UntilFighting();
        CalmDown();
        var (hero, enemy, controller) = (Play.myParty[0]!, Play.otherParty[0]!, ROdozController.sharedInstance!);
        // The second id only has to differ from the first active skill; the mixed case below casts
        // it between two real ones and calls it an attack.
        var (skill, otherSkill) = (hero.activeSkillId01, hero.activeSkillId01 + 1);
        Assert.NotEqual(0, skill);
        // `Target` becomes the objective's value, `During` runs between setting the objective and
        // ending the stage, and `Cleared` is what the controller is told. The limits are tried on
        // both sides: 180 s against 180 passes while 180.5 s fails, so play time must not be cut
        // to whole seconds, and a party of n passes a limit of n but not n - 1. `Class_Limit`
        // forbids a class, so 99, which no hero is expected to have, succeeds.
        var cases = new (string What, ROdozSubQuest.SubQuestType Type, int Target, float PlayTime, Action During, bool Cleared, bool Met)[]
        {
            ("time limit reached to the second", ROdozSubQuest.SubQuestType.Time_Limit, 180, 180f, () => { }, true, true),
            ("time limit overrun by half a second", ROdozSubQuest.SubQuestType.Time_Limit, 180, 180.5f, () => { }, true, false),
            ("one of two skills", ROdozSubQuest.SubQuestType.Using_Skill, 2, 0f, () => Cast(hero, skill), true, false),
            ("two skills, an attack and an enemy's between", ROdozSubQuest.SubQuestType.Using_Skill, 2, 0f,
                () => { Cast(hero, skill); Cast(hero, otherSkill); Cast(enemy, enemy.activeSkillId01); Cast(hero, skill); }, true, true),
            ("no skill, but an enemy's", ROdozSubQuest.SubQuestType.Not_Using_Skill, 0, 0f, () => Cast(enemy, enemy.activeSkillId01), true, true),
            ("a hero's skill", ROdozSubQuest.SubQuestType.Not_Using_Skill, 0, 0f, () => Cast(hero, skill), true, false),
            ("shields and an enemy stunned", ROdozSubQuest.SubQuestType.NoCC, 0, 0f, () =>
            {
                // Both shields are reported through the same crowd control event as a stun, so the
                // objective has to tell them apart by type, and the enemy's stun by its side.
                controller.OnUnitStartCC(hero, ROdozUnit.CrowdControlType.Invincible);
                controller.OnUnitStartCC(hero, ROdozUnit.CrowdControlType.Durable);
                controller.OnUnitStartCC(enemy, ROdozUnit.CrowdControlType.Stunned);
            }, true, true),
            ("a hero stunned", ROdozSubQuest.SubQuestType.NoCC, 0, 0f,
                () => controller.OnUnitStartCC(hero, ROdozUnit.CrowdControlType.Stunned), true, false),
            ("a party within its limit", ROdozSubQuest.SubQuestType.Personnel_Limit, Play.myParty.Count, 0f, () => { }, true, true),
            ("a party over its limit", ROdozSubQuest.SubQuestType.Personnel_Limit, Play.myParty.Count - 1, 0f, () => { }, true, false),
            ("a class that is in the party", ROdozSubQuest.SubQuestType.Class_Limit, (int)hero.job, 0f, () => { }, true, false),
            ("a class that is not", ROdozSubQuest.SubQuestType.Class_Limit, 99, 0f, () => { }, true, true),
            ("no death, on a failed stage", ROdozSubQuest.SubQuestType.No_Death, 0, 0f, () => { }, false, false),
        };
        foreach (var (what, type, target, playTime, during, cleared, met) in cases)
        {
            // The field is not public, hence the reflection. It is written for every case, so the
            // 180.5 s of one does not carry over into the next.
            typeof(ROdozPlayManager).GetField("_playTime", BindingFlags.NonPublic | BindingFlags.Instance)!.SetValue(Play, playTime);
            // A fresh objective per case starts with no casts or stuns counted, and it must be set
            // before `during` runs to take notice of them.
            var objective = new ROdozSubQuest();
            objective.SetSubQuest(new() { id = 1, subQuestType = (int)type, subQuestTypeValue = target });
            during();
            controller.OnGameClear(cleared);

            Assert.True(met == objective.success, what);
        }

        // Only reports the start of a skill to the controller; the unit itself is not asked to
        // cast.
        static void Cast(ROdozUnit unit, int skillId) =>
            ROdozController.sharedInstance!.OnUnitStartSkill(unit, skillId, new(default, null), false);
    });

    [Fact]
    public void A_touched_group_faces_the_first_living_enemy_and_the_next_round_closes_the_fallens_gaps() =>
        Journey.Play(Account.Rich, player =>
        {
            player.EnterQuest(Quest);
            player.UntilFighting();
            CalmDown();
            var (mode, stage) = (Play.mode!, ROdozController.sharedInstance!.stageManager);
            // The height of -1 is deliberately off: the expected places all start from `lifted`,
            // so the mode must replace a touch's height with 0.03.
            var touch = new Vector3(2f, -1f, 4f);
            var lifted = touch with { Y = 0.03f };
            var slot = stage.GetBattleFormation(PartyFormation.Phalanx, 1);

            // An enemy straight along +x turns the slot's forward (z) onto +x and its right (x) onto -z.
            Play.otherParty.aliveMembers.Skip(1).ToList().ForEach(enemy => enemy.Die(null));
            // With the others dead this is the first living enemy, and it stands at the touch's
            // own height so that the direction is purely +x. A slot of (1, 0, 2) is then expected
            // at (2, 0, -1) from the touch.
            Play.otherParty[0]!.Position = lifted + new Vector3(10f, 0f, 0f);
            AssertNear(lifted + new Vector3(slot.Z, slot.Y, -slot.X), mode.VectorToFormationC(touch, 1));

            // With no enemy standing the slot keeps its own bearing.
            Play.otherParty[0]!.Die(null);
            AssertNear(lifted + slot, mode.VectorToFormationC(touch, 1));

            // Copied before the death and the reset, so the indices below keep meaning the same
            // heroes. The party needs at least four.
            var heroes = Play.myParty.members.ToList();
            heroes[1].Die(null);
            mode.ResetRound();
            var (start, ahead) = (stage.GetWayPoint(STAGE_WAYPOINT.WAYPOINT_START), stage.GetWayPoint(STAGE_WAYPOINT.WAYPOINT_ONE));
            var living = new[] { heroes[0], heroes[2], heroes[3] };
            // Places are numbered among the living: heroes 0, 2 and 3 take places 0, 1 and 2, so
            // the fallen hero's place 1 goes to hero 2.
            foreach (var (number, hero) in living.Index())
            {
                var spot = stage.GetPlayerPosition(start, Vector3.Normalize(ahead - start), Global.partyFormationId, number);
                // Heroes begin the round at height 3, whatever height the formation spot has.
                AssertNear(spot with { Y = 3f }, hero.Position);
            }

            // Asks `members` rather than `aliveMembers`: the reset must leave no enemy entry at
            // all, not merely none alive.
            Assert.Empty(Play.otherParty.members);
        });

    /// <summary>
    /// Allows a thousandth of a unit, since turning and normalising vectors leave rounding errors
    /// that exact equality would reject.
    /// </summary>
    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.001f, $"{expected} but was {actual}");

    [Fact]
    public void After_giving_up_a_continue_sets_both_sides_fighting_but_no_spent_summon() => Journey.Play(Account.Rich, player =>
    {
        player.EnterQuest(Quest);
        player.UntilFighting();
        // The summon joins the player's side and dies before the player gives up, so a continue
        // that revived the whole party would bring it back and fail the check below.
        var summon = Play.mode!.CreateUnit(Data.GdNpcInfo[Slime], level: 1, ROdozParty.Type.Unknown)!;
        summon.npcType = NPCType.Summon;
        Play.mode.AddUnit(summon, ROdozParty.Type.My, containClearCondition: false);
        summon.Die(null);
        player.Tap("Button_Pause", "Give Up", "Yes");
        player.UntilShown(Kind.BattleResult);
        player.Wait(5f);
        player.Tap("Continue", "Yes");
        player.UntilFighting();
        Assert.False(summon.isAlive);
        // Keeps both sides standing until their attacks are seen. `TrueForAll` also holds for an
        // empty list, so enemies that died early would satisfy the wait without attacking.
        foreach (var unit in Play.LivingUnits)
            unit.ignoresDamage = true;

        player.Until(() => Play.otherParty.aliveMembers.TrueForAll(enemy => enemy.isAttacking), what: "every enemy's attack");
        player.Until(() => Play.myParty.Any(hero => hero.isAttacking), what: "a hero's attack");
    });

    [Fact]
    public void The_fall_of_a_named_monster_pauses_the_fight_for_its_story() => Journey.Play(Account.Rich, player =>
    {
        player.EnterQuest(Quest);
        player.UntilFighting();
        // Several enemies may share this id, so all of them are felled below.
        var named = Play.otherParty[0]!.infoId;
        Global.scenarioOn = true;
        ((ROdozModeQuest)Play.mode!).gdScenarioSetting = new() { r1NpcId = named, r1NpcDead = Story };

        Play.otherParty.aliveMembers.FindAll(enemy => enemy.infoId == named).ForEach(enemy => enemy.Die(null));
        player.Until(() => player.CanTap("Button_Skip"));
        // Gives the fight time to move on wrongly; it must still be paused in round 1 although the
        // named monsters are dead.
        player.Wait(2f);
        player.Screenshot("battle-story");
        Assert.Equal((true, 1), (Play.paused, Play.currentRound));

        player.Tap("Button_Skip", "Yes");
        player.Until(() => !Play.paused);
        // Winning shows that the fight can still be finished after the story has been skipped.
        player.WinAtOnce();
    });

    [Fact]
    public void The_world_map_is_reached_from_a_win_with_no_quest_list_open() => Journey.Play(Account.Rich, player =>
    {
        player.EnterQuest(Quest);
        player.WinAtOnce();
        player.DismissUntil(() => player.CanTap("World Map"));
        player.Tap("World Map");
        player.Until(() => ROdozController.sharedInstance == null, seconds: 30f);
        // A list that opens late would be missed by an immediate check, so its absence is tested
        // only after a wait.
        player.Wait(6f);
        player.Screenshot("back-from-quest");

        Assert.False(ROdozUIManager.Inst.IsShowing(Kind.SubStageInfo));
    });

    [Fact]
    public void A_result_out_of_sync_is_resent_but_a_third_in_a_row_leads_to_the_title() => Journey.Play(Account.Rich, player =>
    {
        player.EnterQuest(Quest);
        player.UntilFighting();
        CalmDown();
        AnswerOutOfSync();
        player.Tap(LocalizationManager.GT_Etc("retry"));
        // Reaching the result also has to end the run of failures: if the first one still counted,
        // the two replies below would make three and `LoginCheck` would already be false.
        player.UntilShown(Kind.BattleResult);

        AnswerOutOfSync();
        AnswerOutOfSync();
        Assert.True(Global.LoginCheck);
        // The third reply with no successful resend between; it clears the login, and the battle
        // is left once the message is confirmed.
        AnswerOutOfSync();
        Assert.False(Global.LoginCheck);
        player.Tap("OK");
        player.Until(() => ROdozController.sharedInstance == null, seconds: 30f);
    });

    /// <summary>The local server is never out of sync, so the reply is handed to the mode directly.</summary>
    static void AnswerOutOfSync() => typeof(ROdozModeQuest)
        .GetMethod("_FailedQuestResponse", BindingFlags.Instance | BindingFlags.NonPublic)!
        .Invoke(Play.mode, [null, new APIResponse(ConnectionResult.Success, 200, """{ "Code": "1053" }""")]);
}
