namespace ROdoz.Game.Data;

/// <summary>A dungeon that the player has opened with a ticket.</summary>
public struct UdTicketDungeon
{
    public string sNo;
    public int scheduleId;
    public DateTime startDate;
    public DateTime endDate;
}
