namespace ROdoz.Game.Battle;

/// <summary>Watches those objectives of the stage that the player has not met before.</summary>
public class ROdozQuestManager : Component
{
    public List<ROdozSubQuest> subQuests { get; private set; } = [];

    public static bool CheckInList(int id, IEnumerable<int>? ids) => ids?.Contains(id) == true;

    public static bool CheckInList(int id, IEnumerable<UdQuestSub>? records) =>
        CheckInList(id, records?.Select(record => record.questSubId));

    public void SetSubQuest(int subStageIndex)
    {
        var data = DataManager.instance;
        subQuests = [.. data.GetGdQuestSubs(subStageIndex).Where(row => !WasMetBefore(row.id)).Select(Watch)];

        bool WasMetBefore(int id) => Global.gameMode == GameMode.EventDungeon
            ? CheckInList(id, data.GetUdEventDungeon(subStageIndex))
            : CheckInList(id, data.GetUdQuestSubs(subStageIndex));
    }

    /// <summary>The ids of the objectives met in this battle, joined by commas.</summary>
    public string GetSubStageResultString()
    {
        var ids = string.Join(',', GetSuccesQuestList().Select(row => row.id));
        Log.Info($"SubQuestResult : {ids}");
        return ids;
    }

    public GdQuestSub[] GetSuccesQuestList() =>
        [.. subQuests.Where(objective => objective.success).Select(objective => objective.gdQuestSub)];

    static ROdozSubQuest Watch(GdQuestSub row)
    {
        var objective = new ROdozSubQuest();
        objective.SetSubQuest(row);
        return objective;
    }
}
