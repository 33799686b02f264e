/*
 * Asks DataManager for the design row and the last zone at each call, and stores neither.
 */
namespace ROdoz.Game.Data;

/// <summary>The player's progress in a zone.</summary>
public struct UdZone
{
    public int zoneId;
    public int clearCount;
    public int clearType;

    public GdZone gdZone => DataManager.instance.GdZoneInfo[zoneId];

    public static int GetLastZone(byte difficultyType) => DataManager.instance.GetLastZone(difficultyType);
}
