/*
 * Describes one raid battle in the common quest shape, with most columns stored as they are and
 * two names that alias other members.
 */
namespace ROdoz.Game.Data;

/// <summary>A raid battle at one difficulty.</summary>
public struct GdRaidDungeonList : GdQuestBase
{
    public int id { get; set; }
    /// <summary>
    /// Returned as stored, with no localization lookup, and separate from questName, which reads
    /// and writes the name field.
    /// </summary>
    public string questNameKey { get; set; }
    public string questName { get => name; set => name = value; }
    public int round { get => 1; set { } }
    public string battleStage1 { get; set; }
    public string battleStage2 { get; set; }
    public string battleStage3 { get; set; }
    public int needStamina { get; set; }
    public int itemDropSet { get; set; }
    public int randomDropSet { get; set; }
    public int rewardGold { get; set; }
    public int rewardRankExp { get; set; }
    public int rewardUnitExp { get; set; }
    /// <summary>
    /// Differs from randomDropSet only in the case of one letter and shares its storage, so a write
    /// to either changes both.
    /// </summary>
    public int randomDropset { get => randomDropSet; set => randomDropSet = value; }
    public string name;
    public string difficultyListImage;
    public int dungeonId;
    public int monsterGroupId;
    public int difficultyType;
    public int bossLevel;
}
