namespace ROdoz.LocalServer;

/// <summary>Opens the campaign quest by quest, and derives the records of stages and zones from those of the quests.</summary>
static class WorldMap
{
    const int Cleared = 1;
    const int Complete = 3;

    public static QuestRow? FirstQuest(Tables tables, int difficulty) => FirstQuest(tables, tables.Zones.First(), difficulty);

    /// <summary>The quests of a stage in play order.</summary>
    public static IEnumerable<QuestRow> QuestsOf(Tables tables, int stageId)
    {
        var quest = tables.Quests.Find(tables.Stages.Find(stageId)?.FirstQuest ?? 0);
        for (; quest?.StageId == stageId; quest = tables.Quests.Find(quest.NextQuest))
            yield return quest;
    }

    /// <summary>The next of the chain; at its end the next stage, the next zone, or the first zone one difficulty up.</summary>
    public static QuestRow? After(Tables tables, QuestRow quest)
    {
        var stage = tables.Stages[quest.StageId];
        return tables.Quests.Find(quest.NextQuest)
            ?? QuestsOf(tables, quest.NextStage).FirstOrDefault()
            ?? FirstQuest(tables, tables.Zones.Find(tables.Zones[stage.ZoneId].NextId), stage.Difficulty)
            ?? FirstQuest(tables, stage.Difficulty + 1);
    }

    public static void Open(Call call, QuestRow? quest)
    {
        if (quest is not null && call.Player.Campaign.Quests.TryAdd(quest.Id, new QuestProgress { Opened = call.Now }))
            call.Player.Campaign.Furthest = MilestoneOf(call, quest);
    }

    public static Milestone MilestoneOf(Call call, QuestRow quest)
    {
        var stage = call.Tables.Stages[quest.StageId];
        return new Milestone(stage.Difficulty, stage.ZoneId, stage.Id, quest.Id, call.Now);
    }

    /// <summary>A stage has been cleared as often as its least cleared quest, and a stage without quests never.</summary>
    /// <remarks>Plain loops, since every call of a player measures the zones of the missions open to it.</remarks>
    public static int StageClears(Call call, int stageId)
    {
        int? least = null;
        foreach (var quest in QuestsOf(call.Tables, stageId))
            least = Math.Min(least ?? int.MaxValue, Progress(call, quest)?.Clears ?? 0);

        return least ?? 0;
    }

    public static bool IsZoneCleared(Call call, int zoneId, int difficulty)
    {
        var stages = call.Tables.ZoneStages[(zoneId, difficulty)];
        foreach (var stage in stages)
        {
            if (StageClears(call, stage.Id) <= 0)
                return false;
        }

        return stages.Any();
    }

    public static int ClearType(QuestRow quest, QuestProgress? progress) =>
        progress is not { Clears: > 0 } ? 0 : quest.Objectives.All(progress.Objectives.Contains) ? Complete : Cleared;

    public static object ObjectiveRecord(Tables tables, QuestRow quest, int objectiveId) =>
        new { zoneId = tables.Stages[quest.StageId].ZoneId, stageId = quest.StageId, questId = quest.Id, questSubId = objectiveId };

    /// <summary>The members by which a reply reports some open quests, their stages and their zones.</summary>
    public static object ToReply(Call call, IReadOnlyList<QuestRow> quests)
    {
        var stages = quests.Select(quest => call.Tables.Stages[quest.StageId]).Distinct().ToList();
        return new
        {
            UdQuest = quests.Select(quest => QuestRecord(call, quest, Progress(call, quest)!)),
            UdStage = stages.Select(stage => StageRecord(call, stage)),
            UdZone = stages.Select(stage => stage.ZoneId).Distinct().Select(zoneId => ZoneRecord(call, zoneId)),
            UdLastPlayed = call.Player.Campaign.Last,
            UdMaxPlayed = call.Player.Campaign.Furthest,
        };
    }

    static object QuestRecord(Call call, QuestRow quest, QuestProgress progress) => new
    {
        zoneId = call.Tables.Stages[quest.StageId].ZoneId,
        stageId = quest.StageId,
        questId = quest.Id,
        battleCount = progress.Battles,
        clearCount = progress.Clears,
        clearType = ClearType(quest, progress),
    };

    static object StageRecord(Call call, StageRow stage) => new
    {
        zoneId = stage.ZoneId,
        stageId = stage.Id,
        clearCount = StageClears(call, stage.Id),
        clearType = QuestsOf(call.Tables, stage.Id).Min(quest => ClearType(quest, Progress(call, quest))),
    };

    static object ZoneRecord(Call call, int zoneId)
    {
        var clears = Enumerable.Range(1, 4).Count(difficulty => IsZoneCleared(call, zoneId, difficulty));
        return new { zoneId, clearCount = clears, clearType = Math.Min(clears, Cleared) };
    }

    static QuestProgress? Progress(Call call, QuestRow quest) => call.Player.Campaign.Quests.GetValueOrDefault(quest.Id);

    static QuestRow? FirstQuest(Tables tables, ZoneRow? zone, int difficulty) =>
        QuestsOf(tables, zone?.FirstStage(difficulty) ?? 0).FirstOrDefault();
}
