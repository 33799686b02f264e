namespace ROdoz.Game.Data;

/// <summary>The player's progress in a quest.</summary>
public struct UdQuest
{
    public int zoneId;
    public int stageId;
    public int questId;
    public int battleCount;
    public int clearCount;
    public int clearType;

    /// <summary>The stages that the player has reached in a zone at one difficulty, by id.</summary>
    public static Dictionary<int, UdStage> GetZoneStage(byte difficultyType, int zoneID) => DataManager.instance.UdStageInfo
        .Where(entry => entry.Value.zoneId == zoneID)
        .Where(entry => DataManager.instance.GdStageInfo[entry.Value.stageId].difficultyType == difficultyType)
        .ToDictionary();
}
