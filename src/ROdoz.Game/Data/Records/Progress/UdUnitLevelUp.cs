namespace ROdoz.Game.Data;

/// <summary>What a battle did to one hero's level.</summary>
public struct UdUnitLevelUp
{
    public long unitSeq;
    public int unitLevel;
    public int levelUp;
    public long unitExp;
    public long unitPrevExp;
    public long prevExp;
    public long nextExp;
}
