namespace ROdoz.Game.Data;

/// <summary>The two places offered for obtaining an item; the id is the item's.</summary>
public struct GdShortCut : GdBase
{
    public int id { get; set; }
    public int moveId1;
    public int moveId2;
}
