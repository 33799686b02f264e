using System.Reflection;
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
        Data.UdQuestSubInfo.Remove(Quest);
        foreach (var (earlierClears, isMet) in new[] { (1, false), (2, true) })
        {
            Data.UdQuestInfo[Quest] = Data.GetUdQuest(Quest) with { clearCount = earlierClears };
            var threeClears = new ROdozSubQuest();
            threeClears.SetSubQuest(new() { subQuestType = (int)ROdozSubQuest.SubQuestType.Clear_Counting, subQuestTypeValue = 3 });

            ROdozController.sharedInstance!.OnGameClear(true);

            Assert.Equal(isMet, threeClears.success);
        }
    });

    [Fact]
    public void After_giving_up_a_continue_sets_both_sides_fighting_but_no_spent_summon() => Journey.Play(Account.Rich, player =>
    {
        player.EnterQuest(Quest);
        player.UntilFighting();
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
        var named = Play.otherParty[0]!.infoId;
        Global.scenarioOn = true;
        ((ROdozModeQuest)Play.mode!).gdScenarioSetting = new() { r1NpcId = named, r1NpcDead = Story };

        Play.otherParty.aliveMembers.FindAll(enemy => enemy.infoId == named).ForEach(enemy => enemy.Die(null));
        player.Until(() => player.CanTap("Button_Skip"));
        player.Wait(2f);
        player.Screenshot("battle-story");
        Assert.Equal((true, 1), (Play.paused, Play.currentRound));

        player.Tap("Button_Skip", "Yes");
        player.Until(() => !Play.paused);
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
        player.UntilShown(Kind.BattleResult);

        AnswerOutOfSync();
        AnswerOutOfSync();
        Assert.True(Global.LoginCheck);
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
