namespace ROdoz.Game.Data;

/// <summary>The furthest quest played.</summary>
public struct UdMaxPlayed
{
    public byte difficultyType;
    public int zoneId;
    public int stageId;
    public int questId;
}
