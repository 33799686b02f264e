/*
 * Carries plain values without logic; DataManager.UdLastPlayedInfo holds the current one.
 */
namespace ROdoz.Game.Data;

/// <summary>The quest played last.</summary>
public struct UdLastPlayed
{
    public byte difficultyType;
    public int zoneId;
    public int stageId;
    public int questId;
    public DateTime lastPlayTime;
}
