namespace ROdoz.Game.Data;

/// <summary>One hero of a draw group.</summary>
public struct GdUnitGroup : GdBase
{
    public int id { get; set; }
    public int groupId;
    public int unitId;
    public int unitProb;
    public int showType;
}
