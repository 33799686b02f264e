/*
 * Lists event dungeons and runs their battles from start to clear or failure. OpenEpisodes decides
 * what a player may enter from the clear counts in call.Player.Dungeons.Episodes, and creates the
 * missing progress records on the way. Start picks its episode from that list, and Clear then
 * relies on the record being there. Raising the clear count is what opens the next episode, so the
 * reply to a clear already contains it.
 */
namespace ROdoz.LocalServer;

/// <summary>Event dungeons: chains of story and battle episodes that open one after another.</summary>
static class EventCalls
{
    /// <summary>
    /// The order matters, because each id sent is the position plus one: arena is 1 and raid is 6.
    /// </summary>
    static readonly string[] ContentNames = ["arena", "boss", "dailydungeon", "dimension", "eventdungeon", "raid"];

    [Api("EventDungeon/ContentEventDungeon")]
    static object List(Call call)
    {
        var events = call.Tables.Events.Where(row => row.IsOpenEvent(call.Now)).ToList();
        return new
        {
            UdEventDungeon = events.SelectMany(row => Records(call, row)).ToList(),
            UdDungeonSchedule = events.Select(row => new { dungeonType = EventRow.EventType, scheduleId = row.Id }),
            ToggleButtonList = ContentNames.Select((name, index) => new { id = index + 1, contentName = name, isOpen = "Y" }),
        };
    }

    [Api("EventDungeon/StartEventDungeon")]
    static object Start(Call call)
    {
        var schedule = call.Tables.Events[call.Args.Int("scheduleId")];
        // Find gives null for an episode that is still locked, since the list ends at the first
        // uncleared one.
        var episode = OpenEpisodes(call, schedule).Find(each => each.Id == call.Args.Int("dungeonId"));
        Refusal.Unless(schedule.IsOpenEvent(call.Now) && episode is not null, Codes.Closed);
        Refusal.Unless(call.User.UserRank >= schedule.Rank, Codes.RankTooLow);

        var battle = call.Begin(BattleKind.Event, episode, call.PartyHeroes(episode.IsStory));
        return new
        {
            UdQuestTemporary = battle.ToQuestRecords(),
            UdEventDungeon = Record(call, schedule, episode),
            UdStamina = call.Player.Stamina,
        };
    }

    [Api("EventDungeon/ClearedEventDungeon")]
    static object Clear(Call call)
    {
        var battle = call.End(BattleKind.Event);
        var episode = call.Tables.Quests[battle.RowId];
        var schedule = call.Tables.Events[episode.StageId];
        // The record exists because Start went through OpenEpisodes before the battle began.
        var progress = call.Player.Dungeons.Episodes[episode.Id];
        // True only when the count goes from 0 to 1, so later clears skip the one-time rewards
        // below.
        var isFirst = ++progress.Clears == 1;

        // A story episode wins nothing through the victory itself. Its drop set is rolled with the
        // first-clear rewards instead, so repeating it pays nothing.
        var victory =
            new Victory(call, battle, episode.IsStory ? BattleRow.Unrewarded : episode, Carries.Goods | Carries.Stamina | Carries.Scrolls);
        var met = victory.MeetObjectives(episode, progress);
        call.CountKills(battle);

        List<Reward> firstClear =
            isFirst ? [.. call.Roll(episode.FirstClearDropSet), .. call.Roll(episode.IsStory ? episode.DropSet : 0)] : [];
        // NextQuest is 0 on the last episode of a chain, so this is rolled once, when the whole
        // chain is done.
        var completion = isFirst && episode.NextQuest == 0 ? call.Roll(schedule.CompletionDropSet) : [];
        // Adds the mails the loot caused, so SendMail is set if either source sent one.
        var mails = call.Mail("mail_event", [.. firstClear, .. completion]) + victory.Loot.Mails;
        return Wire.Merge(victory.ToReply(), new
        {
            SendMail = Wire.Flag(mails > 0),
            UdQuestSub = met.Select(id => WorldMap.ObjectiveRecord(call.Tables, episode, id)),
            UdEventDungeon = Records(call, schedule),
            storyReward = firstClear.Select(Named),
            completeReward = completion.Select(Named),
        });
    }

    [Api("EventDungeon/FailedEventDungeon")]
    static object Fail(Call call) => call.Lose(BattleKind.Event);

    /// <summary>The cleared episodes and the first uncleared one, each of which gets its record here.</summary>
    static List<QuestRow> OpenEpisodes(Call call, EventRow schedule)
    {
        var (records, open) = (call.Player.Dungeons.Episodes, new List<QuestRow>());
        // With clear counts 2, 0, 0 the first two episodes are open. The second is added before
        // the break, and the third is not reached.
        foreach (var episode in WorldMap.QuestsOf(call.Tables, schedule.StageId))
        {
            open.Add(episode);
            // TryAdd leaves an existing record alone, which preserves its opening time and clears.
            records.TryAdd(episode.Id, new QuestProgress { Opened = call.Now });
            if (records[episode.Id].Clears == 0)
                break;
        }

        return open;
    }

    static List<object> Records(Call call, EventRow schedule) =>
        OpenEpisodes(call, schedule).ConvertAll(each => Record(call, schedule, each));

    static object Record(Call call, EventRow schedule, QuestRow episode)
    {
        // Reads the record without a check, so OpenEpisodes must have run for this schedule first.
        var progress = call.Player.Dungeons.Episodes[episode.Id];
        return new
        {
            call.sNo,
            scheduleId = schedule.Id,
            dungeonId = episode.Id,
            clearType = WorldMap.ClearType(episode, progress),
            clearCount = progress.Clears,
            subQuestId01 = IfMet(0),
            subQuestId02 = IfMet(1),
            subQuestId03 = IfMet(2),
            createDate = progress.Opened,
        };

        // An episode with fewer than three objectives yields 0 for the missing ones, the same
        // value as for an objective not yet met.
        int IfMet(int index) => episode.Objectives.ElementAtOrDefault(index) is var id && progress.Objectives.Contains(id) ? id : 0;
    }

    static object Named(Reward reward) => new { rewardId = reward.Id, rewardCount = reward.Count, rewardType = $"{reward.Type}" };
}
