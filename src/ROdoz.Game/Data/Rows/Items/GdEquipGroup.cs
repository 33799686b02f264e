namespace ROdoz.Game.Data;

/// <summary>One piece of a group that the equipment shop draws from.</summary>
public struct GdEquipGroup : GdBase
{
    public int id { get; set; }
    public int groupId;
    public int gradeType;
    public int equipId;
    public int equipProb;
    public int showType;
    public GdStoreEquipData gdStoreEquipData;
}
