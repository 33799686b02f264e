/*
 * Holds one dimension stage and gives it the shape of a playable battle. Both text properties look
 * up the key that GetKey builds from the id and fall back through Or to the stored column.
 */
namespace ROdoz.Game.Data;

/// <summary>A stage or a reward box of the dimension ladder.</summary>
public struct GdDimension : GdQuestBase
{
    public int id { get; set; }
    public string stageName { get => LocalizationManager.GT_Stage(GetKey()).Or(field); set; }
    public string questNameKey { get => LocalizationManager.GT_Stage(GetKey()).Or(field); set; }
    public string questName { get => stageName; set { } }
    /// <summary>
    /// A stage has one round, so writes are dropped; battleStage2 and battleStage3 likewise ignore
    /// writes and mirror battleStage1.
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
    public int stageType;
    public int nextStageId;
    public short unitLevel;
    public short unitGrade;
    public string objName;
    public string unit1Pos, unit2Pos, unit3Pos, unit4Pos, unit5Pos;
    /// <summary>
    /// Filled by the first GetKey call, so set id before reading any text: id 7 gives
    /// "dimension_7", and a later id change leaves it stale.
    /// </summary>
    string? _key;

    public bool IsBattle => stageType == 1;

    /// <summary>The text key of the stage, made once per row value.</summary>
    public string GetKey() => _key ??= $"dimension_{id}";
}
