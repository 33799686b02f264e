namespace ROdoz.Game.Data;

/// <summary>The experience that leads from a user rank to the next; the id is the rank.</summary>
public struct GdUserRankExp : GdBase
{
    public int id { get; set; }
    public int nextLevel;
    public long needExp;
    public long needExpSum;
    public long sumStamina;
}
