/*
 * Keeps each player's campaign progress in Player.Quests, where a key means the quest is open and
 * its value holds the wins and objectives met. ClearQuest changes that state and returns the
 * rolled rewards; ReportCampaign only reads it and writes the records into the reply's extras.
 * Stage and zone states are not stored but worked out from the quests' win counts through
 * ClearsOf, so both paths judge them by the same rule.
 */
namespace ROdoz.LocalServer;

partial class Player
{
    /// <summary>The quests that are open, by id. Stages and zones are open through their quests.</summary>
    public Dictionary<int, QuestProgress> Quests = [];

    /// <summary>
    /// An id that is not among the open quests makes ReportCampaign fall back to the first open
    /// one.
    /// </summary>
    public int LastPlayedQuestId;
    public DateTime LastPlayTime;
}

/// <summary>How often a quest was started and won, and which of its objectives were ever met.</summary>
public sealed class QuestProgress
{
    public int Battles;
    public int Clears;
    public HashSet<int> Objectives = [];
}

/// <summary>The way through the campaign, and the records by which the client shows it.</summary>
static class Campaign
{
    const int Cleared = 1;
    const int Complete = 3;

    extension(Call call)
    {
        // The row order of GdZone decides the result, as the path starts from its first row.
        public Row FirstQuest => call.Tables["GdQuest"][call.Tables["GdStage"][call.Tables["GdZone"].Rows.First()["easyStageId"]]["questId"]];

        /// <summary>Marks a quest as won, opens those after it, and gives the rewards that are due for the first time.</summary>
        public List<Reward> ClearQuest(Row quest, IEnumerable<int> objectivesMet)
        {
            // The quest must already be open: the indexer throws for a missing key.
            var progress = call.Player.Quests[quest.Id];
            // Has to be read before the win is counted below, or the change from unclear to clear
            // could not be seen.
            var stageWasClear = ClearsOf(call, QuestsOf(call, quest["stageId"])) > 0;
            List<int> dropSets = progress.Clears++ == 0 ? [quest["questCompleteReward"]] : [];
            // Intersect drops reported ids that are not this quest's, and Add is true only for an
            // objective not met before, so each pays once.
            foreach (var objective in objectivesMet.Intersect(ObjectivesOf(quest)).Where(progress.Objectives.Add))
                dropSets.Add(call.Tables["GdQuestSub"][objective]["subQuestReward"]);
            // With stage wins of 1, 1 and 0, winning the third quest lifts the least from 0 to 1
            // and pays the stage's set; later wins find the stage already clear.
            if (!stageWasClear && ClearsOf(call, QuestsOf(call, quest["stageId"])) > 0)
                dropSets.Add(call.Tables["GdStage"].Find(quest["stageId"])?["completeDropSet"] ?? 0);

            int[] following = [quest["questNext"], call.Tables["GdStage"].Find(quest["stageNext"])?["questId"] ?? 0];
            // TryAdd leaves the progress of a quest that is already open untouched.
            foreach (var next in following.Where(id => id != 0))
                call.Player.Quests.TryAdd(next, new());
            return [.. dropSets.SelectMany(call.RollDrops)];
        }

        // Looks only at the quest each stage names in questId, not at all quests of the stage.
        // Difficulty 0 counts as 1, and a zone without matching stages is not cleared.
        public bool HasCleared(int zoneId, int difficulty) => ClearsOf(call, call.Tables["GdStage"]
            .Where("zoneId", zoneId)
            .Where(stage => stage["difficultyType"] == Math.Max(difficulty, 1))
            .Select(stage => call.Tables["GdQuest"][stage["questId"]])) > 0;

        /// <summary>Puts the whole of the player's progress into the reply.</summary>
        public void ReportCampaign()
        {
            // Quests without a table row, or whose stage has no row and so gives zone 0, are left
            // out.
            var open = call.Player.Quests.Keys.Select(call.Tables["GdQuest"].Find).OfType<Row>().Select(quest => PlaceOf(call, quest))
                .Where(place => place.zoneId != 0)
                .ToList();
            // Needs at least one open quest that has a zone; open[0] throws on an empty list.
            var last = open.Find(place => place.questId == call.Player.LastPlayedQuestId) ?? open[0];
            // Tuples compare from the left, so a higher difficulty outranks any later zone.
            call.Extras["UdMaxPlayed"] = open.MaxBy(place => (place.difficultyType, place.zoneId, place.stageId, place.questId))!;
            call.Extras["UdLastPlayed"] = new { last.difficultyType, last.zoneId, last.stageId, last.questId, lastPlayTime = call.Player.LastPlayTime };
            call.Extras["UdZone"] = open.DistinctBy(place => place.zoneId).Select(place => ZoneRecord(call, place.zoneId)).ToList();
            call.Extras["UdStage"] = open.DistinctBy(place => place.stageId).Select(place => StageRecord(call, place)).ToList();
            call.Extras["UdQuest"] = open.ConvertAll(place => QuestRecord(call, place));
            call.Extras["UdQuestSub"] = open
                .SelectMany(place => call.Player.Quests[place.questId].Objectives, (at, questSubId) => new { at.zoneId, at.stageId, at.questId, questSubId })
                .ToList();
        }
    }

    public static int[] ObjectivesOf(Row quest) => [.. new[] { quest["subQuestId01"], quest["subQuestId02"], quest["subQuestId03"] }.Where(id => id != 0)];

    /// <summary>0 while any quest is unbeaten, and complete once every objective has been met too.</summary>
    public static int ClearTypeOf(Call call, params IReadOnlyList<Row> quests) => ClearsOf(call, quests) == 0 ? 0
        : quests.All(quest => call.Player.Quests[quest.Id].Objectives.IsSupersetOf(ObjectivesOf(quest))) ? Complete
        : Cleared;

    static List<Row> QuestsOf(Call call, int stageId) => [.. call.Tables["GdQuest"].Where("stageId", stageId)];

    /// <summary>
    /// The least wins among the quests: 3, 1 and 2 give 1. An unopened quest counts as 0, and so
    /// does an empty list, on which Min alone would throw.
    /// </summary>
    static int ClearsOf(Call call, IEnumerable<Row> quests) =>
        quests.Select(quest => call.Player.Quests.GetValueOrDefault(quest.Id)?.Clears ?? 0).DefaultIfEmpty().Min();

    static Place PlaceOf(Call call, Row quest) =>
        new(quest["difficultyType"], call.Tables["GdStage"].Find(quest["stageId"])?["zoneId"] ?? 0, quest["stageId"], quest.Id);

    static object ZoneRecord(Call call, int zoneId) => call.HasCleared(zoneId, difficulty: 1)
        ? new { zoneId, clearCount = 1, clearType = Cleared }
        : new { zoneId, clearCount = 0, clearType = 0 };

    static object StageRecord(Call call, Place place)
    {
        var quests = QuestsOf(call, place.stageId);
        return new { place.zoneId, place.stageId, clearCount = ClearsOf(call, quests), clearType = ClearTypeOf(call, quests) };
    }

    static object QuestRecord(Call call, Place place)
    {
        var (progress, clearType) = (call.Player.Quests[place.questId], ClearTypeOf(call, call.Tables["GdQuest"][place.questId]));
        return new { place.zoneId, place.stageId, place.questId, battleCount = progress.Battles, clearCount = progress.Clears, clearType };
    }

    /// <summary>
    /// The anonymous records above take their member names from these properties, so renaming one
    /// changes the reply.
    /// </summary>
    sealed record Place(int difficultyType, int zoneId, int stageId, int questId);
}
