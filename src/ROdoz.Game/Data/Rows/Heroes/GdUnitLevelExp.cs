namespace ROdoz.Game.Data;

/// <summary>The experience that leads from a hero level to the next; the id is the level.</summary>
public struct GdUnitLevelExp : GdBase
{
    public int id { get; set; }
    public int nextLevel;
    public long needExp;
    public long needExpSum;
}
