namespace ROdoz.Game.Data;

public sealed partial class DataManager
{
    /// <summary>The most stages of a zone, or quests of a stage, that a walk along their chain gathers.</summary>
    const int MaxChainLength = 100;

    public UdZone GetUdZone(int zoneId) => UdZoneInfo.GetValueOrDefault(zoneId);

    public void InitUdZoneInfo(UdZone[]? list) => UdZoneInfo.Refill(list, zone => zone.zoneId);

    public void UpdateUdZoneInfo(UdZone[]? list) => UdZoneInfo.Store(list, zone => zone.zoneId);

    public UdStage GetUdStage(int stageId) => UdStageInfo.GetValueOrDefault(stageId);

    public void InitUdStageInfo(UdStage[]? list) => UdStageInfo.Refill(list, stage => stage.stageId);

    public void UpdateUdStageInfo(UdStage[]? list) => UdStageInfo.Store(list, stage => stage.stageId);

    public UdQuest GetUdQuest(int questId) => UdQuestInfo.GetValueOrDefault(questId);

    public void InitUdQuestInfo(UdQuest[]? list) => UdQuestInfo.Refill(list, quest => quest.questId);

    public void UpdateUdQuestInfo(UdQuest[]? list) => UdQuestInfo.Store(list, quest => quest.questId);

    public UdQuestSub[] GetUdQuestSubs(int questId) => [.. UdQuestSubInfo.GetValueOrDefault(questId) ?? []];

    public int GetUdQuestSubsCount(int questId) => UdQuestSubInfo.GetValueOrDefault(questId)?.Count ?? 0;

    public UdQuestSub GetUdQuestSub(int questId, int questSubId) =>
        questId == 0 || questSubId == 0 ? default : Array.Find(GetUdQuestSubs(questId), sub => sub.questSubId == questSubId);

    public void InitUdQuestSubInfo(UdQuestSub[]? list)
    {
        UdQuestSubInfo.Clear();
        UpdateUdQuestSubInfo(list);
    }

    /// <summary>Replaces a held sub-quest of the same id or adds the new one; each quest touched is sorted again afterwards.</summary>
    public void UpdateUdQuestSubInfo(UdQuestSub[]? list)
    {
        if (list is null)
            return;

        var touched = new HashSet<int>();
        foreach (var sub in list)
        {
            if (!UdQuestSubInfo.TryGetValue(sub.questId, out var held))
                UdQuestSubInfo[sub.questId] = held = new List<UdQuestSub>(Global.questSubMaxCount);

            var index = held.FindIndex(other => other.questSubId == sub.questSubId);
            if (index >= 0)
                held[index] = sub;
            else
                held.Add(sub);
            touched.Add(sub.questId);
        }

        foreach (var questId in touched)
            UdQuestSubInfo[questId].Sort(static (a, b) => a.questSubId.CompareTo(b.questSubId));
    }

    public UdEventDungeon GetUdEventdungeon(int dungeonId) => UdEventDungeonInfo.GetValueOrDefault(dungeonId);

    /// <summary>The ids of the side conditions met in an event dungeon's battle.</summary>
    public int[] GetUdEventDungeon(int dungeonId) => Array.FindAll(GetUdEventdungeon(dungeonId).GetClearSubQuestId(), id => id != 0);

    public void UpdateUdEventDungeonInfo(UdEventDungeon[]? list) => UdEventDungeonInfo.Store(list, dungeon => dungeon.dungeonId);

    /// <summary>A binary search of the list that <see cref="InitUdDimensionUnitInfo"/> sorted; empty before any list.</summary>
    public UdDimensionUnit GetUdDimensionUnit(long unitSeq)
    {
        var units = UdDimensionUnitInfo ?? [];
        var (low, high) = (0, units.Length - 1);
        while (low <= high)
        {
            var middle = (low + high) / 2;
            if (units[middle].unitSeq == unitSeq)
                return units[middle];
            if (unitSeq < units[middle].unitSeq)
                high = middle - 1;
            else
                low = middle + 1;
        }

        return default;
    }

    public void InitUdDimensionUnitInfo(UdDimensionUnit[]? list)
    {
        list.AsSpan().Sort((a, b) => a.unitSeq.CompareTo(b.unitSeq));
        UdDimensionUnitInfo = list;
    }

    /// <summary>The stages of a zone at one difficulty, in play order.</summary>
    public GdStage[] GetGdStages(byte difficultyType, int zoneId)
    {
        List<GdStage> stages = [];
        var stageId = GdZoneInfo[zoneId].GetFirstStageId(difficultyType);
        for (var walked = 0; walked < MaxChainLength; walked++)
        {
            var stage = GdStageInfo[stageId];
            if (stage.id == 0 || stage.zoneId != zoneId)
                break;

            stages.Add(stage);
            stageId = NextStageId(stage, GdQuestInfo);
        }

        return [.. stages];
    }

    /// <summary>The quests of a stage, in play order.</summary>
    public GdQuest[] GetGdQuests(int stageId)
    {
        List<GdQuest> quests = [];
        var questId = GdStageInfo[stageId].questId;
        for (var walked = 0; walked < MaxChainLength; walked++)
        {
            var quest = GdQuestInfo[questId];
            if (quest.id == 0 || quest.stageId != stageId)
                break;

            quests.Add(quest);
            questId = quest.questNext;
        }

        return [.. quests];
    }

    public GdQuestSub[] GetGdQuestSubs(int questId) =>
        [.. GdQuestInfo[questId].GetSubQuestId().Where(id => id != 0).Select(id => GdQuestSubInfo[id])];

    public GdDropSet[] GetGdDropSets(int dropSetId) => GdDropSetInfo.FindAll(row => row.dropSetId == dropSetId);

    /// <summary>The stamina cap of a rank, the player's own for 0.</summary>
    public int GetStaminaMax(int userRank = 0) => GdStaminaMaxInfo.Count == 0
        ? 1
        : Math.Max(GdStaminaMaxInfo[userRank == 0 ? UdUserInfo.userRank : userRank].staminaMax, 1);

    public byte GetLastDifficultyType() => UdMaxPlayedInfo.difficultyType;

    /// <summary>The furthest zone open at a difficulty, the one being played for 0.</summary>
    public int GetLastZone(byte difficultyType)
    {
        if (GdZoneInfo.Count == 0)
            return 0;

        var isBeingPlayed = difficultyType == 0 || difficultyType == UdMaxPlayedInfo.difficultyType;
        return isBeingPlayed ? UdMaxPlayedInfo.zoneId : GdZoneInfo.GetLastZoneId(difficultyType);
    }

    /// <summary>The stage into which a stage's chain of quests leads; 0 when the chain ends, or runs on for 100 quests, inside it.</summary>
    static int NextStageId(GdStage stage, GdDataCollection<GdQuest> quests)
    {
        var questId = stage.questId;
        for (var walked = 0; questId != 0 && walked < MaxChainLength; walked++)
        {
            var quest = quests[questId];
            if (quest.id == 0)
                return 0;
            if (quest.stageId != stage.id)
                return quest.stageId;

            questId = quest.questNext;
        }

        return 0;
    }
}
