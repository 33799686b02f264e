namespace ROdoz.Game.Data;

/// <summary>One expansion step of the hero inventory.</summary>
public struct GdUnitInven : GdBase
{
    public int id { get; set; }
    public int maxCount;
    public int nextId;
    public int diaCost;

    public static int GetMaxCount() => DataManager.instance.GdUnitInvenInfo.Rows.Select(row => row.maxCount).Append(0).Max();
}
