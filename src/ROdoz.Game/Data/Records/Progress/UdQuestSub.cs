namespace ROdoz.Game.Data;

/// <summary>A side condition that the player has met.</summary>
public struct UdQuestSub
{
    public int zoneId;
    public int stageId;
    public int questId;
    public int questSubId;
}
