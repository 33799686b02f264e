namespace ROdoz.Game.Data;

/// <summary>A raid event with its three daily time slots.</summary>
public struct GdRaidDungeon : GdBase
{
    public int id { get; set; }
    public int startRaid;
    public int raidType;
    public int dungeonId;
    public int nextId;
    public DateTime eventStart, eventEnd;
    public DateTime startTime01, startTime02, startTime03;
    public DateTime endTime01, endTime02, endTime03;
    public string raidListImage;
}
