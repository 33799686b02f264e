/*
 * Carries a battle's ids and start time without logic; DataManager.UdRaid holds one.
 */
namespace ROdoz.Game.Data;

/// <summary>A running raid battle.</summary>
public struct UdRaid
{
    public string uuid;
    public string sno;
    public string listUnitId;
    public int raidId;
    public int raidListId;
    public DateTime startDate;
}
