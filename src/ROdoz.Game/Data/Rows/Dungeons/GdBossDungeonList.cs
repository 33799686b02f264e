/*
 * Describes a boss fight in the shape of a quest, so that code written for GdQuestBase can run it,
 * and finds rows by boss and difficulty. Several rows can share a dungeonId, one for each
 * difficulty, which is why the lookups differ in what they match.
 */
namespace ROdoz.Game.Data;

/// <summary>One boss at one difficulty.</summary>
public struct GdBossDungeonList : GdQuestBase
{
    public int id { get; set; }
    public string questNameKey { get; set; }
    /// <summary>
    /// A boss fight has a single round: the value is fixed, assignments are ignored, and stages 2
    /// and 3 repeat stage 1.
    /// </summary>
    public int round { get => 1; set { } }
    public string battleStage1 { get; set; }
    public string battleStage2 { get => battleStage1; set { } }
    public string battleStage3 { get => battleStage1; set { } }
    public int needStamina { get; set; }
    public int itemDropSet { get; set; }
    public int randomDropSet { get; set; }
    public int rewardGold { get; set; }
    public int rewardRankExp { get; set; }
    public int rewardUnitExp { get; set; }
    public string name;
    public int dungeonId;
    public int monsterGroup;
    public int difficultyType;
    public int bossLevel;
    public int retryDia;
    public int debuffCycle, debuffMaxCount, debuffAttRate, debuffDefRate;

    static DataManager.GdDataCollection<GdBossDungeonList> Table => DataManager.instance.GdBossDungeonListInfo;

    /// <summary>The first row of each of the bosses, in table order.</summary>
    public static GdBossDungeonList[] GetBossDungeonList(int[] dungeonId) =>
        [.. Table.FindAll(row => dungeonId.Contains(row.dungeonId)).DistinctBy(row => row.dungeonId)];

    /// <summary>
    /// Difficulty is not looked at, so this suits only values that a boss's rows have in common.
    /// </summary>
    public static GdBossDungeonList GetBossDungeonList(int dungeonId) => Table.Find(row => row.dungeonId == dungeonId);

    public static GdBossDungeonList GetBossDungeonList(int dungeonId, int difficulty) =>
        Table.FindOrLast(row => row.dungeonId == dungeonId && row.difficultyType == difficulty);
}
