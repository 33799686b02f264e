/*
 * Runs a campaign battle from start to reward. Start needs a progress record for the quest and
 * begins the battle; Clear, Fail and Continue then work on that battle, which carries the quest's
 * id in RowId. Clear pays the rewards through a Victory and its Loot, raises the progress and
 * opens the next quest. Stories take the same path but skip the repeatable drops, the counted
 * deeds and the helper.
 */
namespace ROdoz.LocalServer;

/// <summary>The battles of the campaign.</summary>
static class QuestCalls
{
    const Carries Spoils = Carries.Goods | Carries.Stamina | Carries.Scrolls;
    const string StageCompletionMail = "mail_stage_complete";

    [Api("Quest/InfoQuest")]
    static object Info(Call call)
    {
        var records = call.Player.Campaign.Quests;
        // A quest with a progress record is one that Start accepts, so the reply leaves out those
        // still closed.
        var quests = call.Tables.Quests.Where(quest => records.ContainsKey(quest.Id)).ToList();
        var objectives =
            quests.SelectMany(quest => records[quest.Id].Objectives, (quest, id) => WorldMap.ObjectiveRecord(call.Tables, quest, id));
        return Wire.Merge(WorldMap.ToReply(call, quests), new { UdQuestSub = objectives });
    }

    [Api("Quest/StartQuest")]
    static object Start(Call call)
    {
        var quest = call.Tables.Quests[call.Args.Int("questId")];
        Refusal.Unless(call.Player.Campaign.Quests.TryGetValue(quest.Id, out var progress), Codes.Closed);

        // Begin comes before the changes to the progress, the last milestone and the deeds, so a
        // start that throws here leaves them as they were.
        var battle = call.Begin(BattleKind.Quest, quest, call.PartyHeroes(quest.IsStory));
        battle.OtherPlayer = quest.IsStory ? null : Friendship.Helper(call, call.Args.Text("friendSNo"));
        progress.Battles++;
        call.Player.Campaign.Last = WorldMap.MilestoneOf(call, quest);
        call.Count(Deed.QuestPlay, quest.IsStory ? 0 : 1);
        return new { UdStamina = call.Player.Stamina, UdQuestTemporary = battle.ToQuestRecords() };
    }

    /// <summary>A story costs nothing, so it is rewarded only the first time.</summary>
    [Api("Quest/ClearedQuest")]
    static object Clear(Call call)
    {
        var battle = call.End(BattleKind.Quest);
        var quest = call.Tables.Quests[battle.RowId];
        var progress = call.Player.Campaign.Quests[quest.Id];
        // The counter is raised before it is compared, so this is true just when Clears goes from
        // 0 to 1.
        var isFirst = ++progress.Clears == 1;
        var victory = new Victory(call, battle, isFirst || !quest.IsStory ? quest : BattleRow.Unrewarded, Spoils);
        var met = victory.MeetObjectives(quest, progress);
        var mails = isFirst ? RewardFirstClear(call, quest, victory.Loot) : 0;

        if (!quest.IsStory)
        {
            victory.Loot.Add(call.Roll(quest.HardDropSet));
            call.CountKills(battle);
            call.Count(Deed.QuestClear);
            // The points follow the quest's stamina: a quest of 10 stamina earns 30.
            Intrusions.EarnPoints(call, quest.Stamina * 3);
            Friendship.RewardHelp(call, battle.OtherPlayer);
        }

        // With no following quest, next is null and the reply carries the finished quest alone.
        var next = WorldMap.After(call.Tables, quest);
        WorldMap.Open(call, next);
        return Wire.Merge(
            victory.ToReply(),
            WorldMap.ToReply(call, next is null ? [quest] : [quest, next]),
            new
            {
                SendMail = Wire.Flag(mails + victory.Loot.Mails > 0),
                UdQuestSub = met.Select(id => WorldMap.ObjectiveRecord(call.Tables, quest, id)),
            });
    }

    [Api("Quest/FailedQuest")]
    static object Fail(Call call) => call.Lose(BattleKind.Quest);

    /// <summary>The episodes of events are continued by the same call.</summary>
    [Api("Quest/ContinueQuest")]
    static object Continue(Call call)
    {
        // With no battle at all, the kind falls back to Quest, and Current is left to deal with
        // the absence.
        var battle = call.Current(call.Player.Battle?.Kind == BattleKind.Event ? BattleKind.Event : BattleKind.Quest);
        Refusal.Unless(battle.IsLost && call.Tables.Quests[battle.RowId].AllowsContinue);
        // The price is taken before Continues goes up, so it depends on the continues already
        // used. Payment comes before the battle is revived; if it throws, the battle stays lost.
        call.Player.PayDiamonds(Battles.PriceToContinue(battle));
        (battle.IsLost, battle.Continues) = (false, battle.Continues + 1);
        return new { UdUser = call.User };
    }

    /// <summary>
    /// The result screens list the objectives' rewards and the items, equipment and scrolls of the reply, and nothing names the
    /// stage's completion reward, so it goes by mail, where it is shown before it is taken.
    /// </summary>
    /// <returns>The number of mails.</returns>
    static int RewardFirstClear(Call call, QuestRow quest, Loot loot)
    {
        loot.Add(call.Roll(quest.FirstClearDropSet));
        if (quest.Id == Newcomer.EquipmentLessonQuest)
            loot.Add(Newcomer.WeaponForLeader(call));

        // Clear has raised the quest's Clears before this runs, so the battle just won is already
        // recorded when the stage is tested for completion.
        return WorldMap.StageClears(call, quest.StageId) > 0
            ? call.Mail(StageCompletionMail, call.Roll(call.Tables.Stages[quest.StageId].CompletionDropSet))
            : 0;
    }
}
