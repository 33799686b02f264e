namespace ROdoz.Game.Data;

/// <summary>An invading boss; <see cref="bossGroupId"/> names its rows among the boss dungeon's.</summary>
public struct GdIntrusion : GdBase
{
    public int id { get; set; }
    public string name;
    public string mailKey;
    public int intrusionPoint;
    public int bossGroupId;
}
