namespace ROdoz.Game.Data;

/// <summary>A normal attribute allowed for a kind of equipment. No table of these is published.</summary>
public struct GdEquipNormalAttrList : GdBase
{
    public int id { get; set; }
    public short equipType;
    public short attrId;
}
