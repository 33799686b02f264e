namespace ROdoz.Game.Data;

/// <summary>One entry of a drop set; a set is all entries with the same <see cref="dropSetId"/>.</summary>
public struct GdDropSet : GdBase
{
    public int id { get; set; }
    public int dropSetId;
    public int dropType;
    public int dropId;
    public int setType;
    public int countMin;
    public int countMax;

    public static GdDropSet[] GetDropSets(int dropSetId) => DataManager.instance.GetGdDropSets(dropSetId);
}
