namespace ROdoz.Game.Data;

/// <summary>The player's progress in a stage.</summary>
public struct UdStage
{
    public int zoneId;
    public int stageId;
    public int clearCount;
    public int clearType;
}
