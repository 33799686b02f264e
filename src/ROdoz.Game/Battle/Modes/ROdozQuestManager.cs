/*
 * Holds an objective for each of the stage's rows that the player's records lack, and reports
 * those met. SetSubQuest must run first for the stage, since it builds the list that the result
 * methods filter.
 */
namespace ROdoz.Game.Battle;

/// <summary>Watches those objectives of the stage that the player has not met before.</summary>
public class ROdozQuestManager : Component
{
    public List<ROdozSubQuest> subQuests { get; private set; } = [];

    int _subStageIndex;

    /// <summary>
    /// A null list holds nothing, as null == true is false.
    /// </summary>
    public static bool CheckInList(int id, IEnumerable<int>? ids) => ids?.Contains(id) == true;

    public static bool CheckInList(int id, IEnumerable<UdQuestSub>? records) =>
        CheckInList(id, records?.Select(record => record.questSubId));

    public ROdozController gameController => ROdozController.sharedInstance!;

    public void SetSubQuest(int subStageIndex)
    {
        _subStageIndex = subStageIndex;
        var data = DataManager.instance;
        var cleared = Global.gameMode == GameMode.EventDungeon
            ? data.GetUdEventDungeon(_subStageIndex)
            : [.. data.GetUdQuestSubs(_subStageIndex).Select(record => record.questSubId)];
        var rows = data.GetGdQuestSubs(_subStageIndex);
        // Emptied before the early return, so that no objectives of a previous stage remain. The
        // return compares counts alone: 3 rows with 3 cleared ids leave nothing to watch.
        subQuests = [];
        if (rows.Length == 0 || cleared.Length == rows.Length)
            return;

        foreach (var row in rows.Where(row => !CheckInList(row.id, cleared)))
        {
            var objective = new ROdozSubQuest();
            objective.SetSubQuest(row);
            subQuests.Add(objective);
        }
    }

    /// <summary>The ids of the objectives met in this battle, joined by commas.</summary>
    public string GetSubStageResultString()
    {
        // Objectives 11 and 13 met give "11,13"; those cleared in earlier battles are not in the
        // list.
        var ids = string.Join(',', GetSuccesQuestList().Select(row => row.id));
        Log.Info($"SubQuestResult : {ids}");
        return ids;
    }

    public GdQuestSub[] GetSuccesQuestList() =>
        [.. subQuests.Where(objective => objective.success).Select(objective => objective.gdQuestSub)];
}
