namespace ROdoz.Game.Data;

/// <summary>The runes of a class and grade. No table of these is published.</summary>
public struct GdUnitRune : GdBase
{
    public int id { get; set; }
    public int classType;
    public int gradType;
    public int runeId;
    public int runeCount;
}
