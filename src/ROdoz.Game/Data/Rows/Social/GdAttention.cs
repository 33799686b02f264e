namespace ROdoz.Game.Data;

/// <summary>The reward of one attendance day; the id is the day.</summary>
public struct GdAttention : GdBase
{
    public int id { get; set; }
    public int nextId;
    public int itemType;
    public int count;
    public string itemName;
}
