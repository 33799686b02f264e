namespace ROdoz.Game.Data;

/// <summary>A value that the server keeps for a running battle.</summary>
public struct UdBattleTemporary
{
    public string uuid;
    public int questId;
    public string tempType;
    public int tempKey;
    public int tempValue;
    public DateTime startDate;
}
