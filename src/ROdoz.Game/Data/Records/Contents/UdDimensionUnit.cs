namespace ROdoz.Game.Data;

/// <summary>The state that one of the player's heroes carries up the dimension ladder.</summary>
public struct UdDimensionUnit
{
    public long unitSeq;
    public string isAlive;
    public int unitHp;
    public int unitMp;
}
