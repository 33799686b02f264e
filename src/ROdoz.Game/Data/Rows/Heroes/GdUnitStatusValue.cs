namespace ROdoz.Game.Data;

/// <summary>What one point of a primary stat adds for a class; the id is the class times 1000 plus the stat, 1 to 4.</summary>
public struct GdUnitStatusValue : GdBase
{
    public int id { get; set; }
    public byte classType;
    public byte statusType;

    // Penetrations, hit rating, dodge and critical rate are rates in 1/10000.
    public float attackDmg, armor, armorPene, magicDmg, magicRes, magicPene, accuracyRate, dodge, critRate, hp;
}
