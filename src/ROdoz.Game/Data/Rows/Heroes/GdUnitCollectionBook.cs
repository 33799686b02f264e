namespace ROdoz.Game.Data;

/// <summary>One entry of the hero collection book.</summary>
public struct GdUnitCollectionBook : GdBase
{
    public int id { get; set; }
    public int unitId;
    public string name;
    public int specialType;
    public int releaseType;
    public int grade;
    public int maxLevel;
    public int maxEnchant;
}
