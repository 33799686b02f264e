namespace ROdoz.Game.Data;

/// <summary>A skill allowed as the special attribute of a kind of equipment.</summary>
public struct GdEquipSpecialAttrList : GdBase
{
    public int id { get; set; }
    public short equipType;
    public int skillId;
}
