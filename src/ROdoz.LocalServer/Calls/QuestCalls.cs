namespace ROdoz.LocalServer;

/// <summary>The campaign's battles and the event dungeons, whose episodes are quests outside the zones.</summary>
static class QuestCalls
{
    public const int GuestPoints = 5;
    public const int FriendPoints = 10;

    const string Mode = "quest";
    const int ContinueDiamonds = 20;
    const int MaxIntrusionPoints = 300;
    const int IntrusionPointsPerStamina = 3;
    const int EventDungeonType = 3;

    static readonly string[] Contents = ["arena", "boss", "dailydungeon", "dimension", "eventdungeon", "raid"];

    [Api("Quest/InfoQuest")]
    static void InfoQuest(Call call) => call.ReportCampaign();

    [Api("Quest/StartQuest")]
    static object StartQuest(Call call)
    {
        var quest = call.Tables["GdQuest"][call.Args.Int("questId")];
        var started = Start(call, quest, call.Args.Int("friendType") != 0 ? call.Args.Text("friendSNo") : null);
        (call.Player.LastPlayedQuestId, call.Player.LastPlayTime) = (quest.Id, call.Now);
        return new { UdQuestTemporary = started };
    }

    [Api("Quest/ClearedQuest")]
    static void ClearedQuest(Call call)
    {
        var (battle, quest, rewards) = Win(call);
        if (battle.Other is not null)
            call.User.friendshipPoint += call.Player.Friends.Contains(battle.Other) ? FriendPoints : GuestPoints;
        if (call.User.userRank >= call.RankNeededFor(Content.Intrusion))
            call.User.intrusionPoint = Math.Min(call.User.intrusionPoint + quest["needStamina"] * IntrusionPointsPerStamina, MaxIntrusionPoints);

        call.Count(Deed.ClearQuest);
        call.RewardWin(battle, quest, new Loot(call).Add(rewards));
        call.ReportCampaign();
    }

    [Api("Quest/FailedQuest"), Api("EventDungeon/FailedEventDungeon")]
    static object Failed(Call call)
    {
        var battle = call.OpenBattle(Mode);
        if (!battle.IsLost)
            call.CountKills();
        battle.IsLost = true;
        return new { ContinueDia = ContinueDiamonds, UdUser = call.User };
    }

    [Api("Quest/ContinueQuest")]
    static object ContinueQuest(Call call)
    {
        var battle = call.OpenBattle(Mode);
        call.PayDiamonds(battle.IsLost ? ContinueDiamonds : 0);
        battle.IsLost = false;
        return new { UdUser = call.User };
    }

    [Api("EventDungeon/ContentEventDungeon")]
    static object ContentEventDungeon(Call call) => new
    {
        UdEventDungeon = Episodes(call),
        UdDungeonSchedule = OpenEvents(call).Select(schedule => new { dungeonType = EventDungeonType, scheduleId = schedule.Id }),
        ToggleButtonList = Contents.Select((contentName, index) => new { id = index + 1, contentName, isOpen = "Y" }),
    };

    [Api("EventDungeon/StartEventDungeon")]
    static object StartEventDungeon(Call call)
    {
        var episode = Episodes(call).Find(open => (int?)open["dungeonId"] == call.Args.Int("dungeonId")) ?? throw new Refusal(Codes.NotAllowed);
        return new { UdQuestTemporary = Start(call, call.Tables["GdQuest"][call.Args.Int("dungeonId")], helper: null), UdEventDungeon = episode };
    }

    [Api("EventDungeon/ClearedEventDungeon")]
    static object ClearedEventDungeon(Call call)
    {
        var (battle, quest, rewards) = Win(call);
        var endsEvent = quest["questNext"] == 0 && call.Player.Quests[quest.Id].Clears == 1;
        var completion = endsEvent ? call.RollDrops(call.Tables["GdSpecialDungeonSchedule"].Find(quest["stageId"])?["completeReward"] ?? 0) : [];
        call.RewardWin(battle, quest, new Loot(call).Add([.. rewards, .. completion]));
        return new { UdEventDungeon = Episodes(call), completeReward = Listed(completion), storyReward = Listed(quest["questMode"] == 0 ? rewards : []) };

        static object Listed(List<Reward> rewards) =>
            rewards.ConvertAll(reward => new { rewardId = reward.Id, rewardCount = reward.Count, rewardType = $"{reward.Type}" });
    }

    static object Start(Call call, Row quest, string? helper)
    {
        Refusal.Unless(call.Player.Quests.TryGetValue(quest.Id, out var progress));
        var battle = call.StartBattle(Mode, quest, call.PartyMembers(call.Args.Int("partyId")), helper);
        progress.Battles++;
        call.Count(Deed.PlayQuest);
        return new[] { new { battle.uuid, questId = quest.Id, battle.startDate } };
    }

    static (Battle Battle, Row Quest, List<Reward> FirstRewards) Win(Call call)
    {
        var battle = call.EndBattle(Mode);
        var quest = call.Tables["GdQuest"][battle.RowId];
        call.CountKills();
        return (battle, quest, call.ClearQuest(quest, call.Args.Ints("clearQuestSubId")));
    }

    static IEnumerable<Row> OpenEvents(Call call) => call.Tables["GdSpecialDungeonSchedule"]
        .Where("dungeonType", EventDungeonType)
        .Where(schedule => !(call.Now < schedule.Date("eventStart") || call.Now > schedule.Date("eventEnd")));

    /// <summary>A record for every episode that is open; an open event's first always is.</summary>
    static List<JsonObject> Episodes(Call call)
    {
        var events = OpenEvents(call).Select(schedule => call.Tables["GdQuest"].Where("stageId", schedule.Id).ToList()).ToList();
        foreach (var first in events.SelectMany(quests => quests.Take(1)))
            call.Player.Quests.TryAdd(first.Id, new());
        return [.. events.SelectMany(quests => quests).Where(quest => call.Player.Quests.ContainsKey(quest.Id)).Select(quest => Episode(call, quest))];
    }

    static JsonObject Episode(Call call, Row quest)
    {
        var progress = call.Player.Quests[quest.Id];
        var record = new JsonObject
        {
            ["sNo"] = call.sNo,
            ["scheduleId"] = quest["stageId"],
            ["dungeonId"] = quest.Id,
            ["clearType"] = Campaign.ClearTypeOf(call, quest),
            ["clearCount"] = progress.Clears,
        };
        foreach (var (index, objective) in Campaign.ObjectivesOf(quest).Index().Where(entry => progress.Objectives.Contains(entry.Item)))
            record[$"subQuestId{index + 1:00}"] = objective;
        return record;
    }
}
