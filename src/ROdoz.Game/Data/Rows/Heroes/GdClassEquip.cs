namespace ROdoz.Game.Data;

/// <summary>How a class fights and what it wields; the id is the class.</summary>
public struct GdClassEquip : GdBase
{
    public int id { get; set; }
    public byte attackType;
    public short mainWeaponType;
    public short subWeaponType;
    public float attackRange;
    public float hitRate;

    /// <summary>The kind of damage that a fighter of this class deals; archers always deal physical damage.</summary>
    public AttackType GetAttackType() => attackType == 0 || id == (int)JobType.Archer ? AttackType.Physical : (AttackType)attackType;
}
