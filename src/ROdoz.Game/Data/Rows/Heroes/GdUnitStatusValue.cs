namespace ROdoz.Game.Data;

/// <summary>What one point of a primary stat adds for a class; the id is the class times 1000 plus the stat, 1 to 4.</summary>
public struct GdUnitStatusValue : GdBase
{
    public int id { get; set; }
    public byte classType;
    public byte statusType;
    public float attackDmg, magicDmg, hp, armor, magicRes;

    // In 1/10000.
    public float armorPene, magicPene, accuracyRate, dodge, critRate;
}
