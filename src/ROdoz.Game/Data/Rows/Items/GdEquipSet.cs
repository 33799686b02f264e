namespace ROdoz.Game.Data;

/// <summary>An equipment set. No table of these is published.</summary>
public struct GdEquipSet : GdBase
{
    public int id { get; set; }
    public int set01Id, set02Id, set03Id, set04Id;
    public int setAttr01Id, setAttr02Id;
}
