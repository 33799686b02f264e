namespace ROdoz.Game.Data.ROdozFormula;

/// <summary>Which defence an attack meets, if any.</summary>
public enum AttackType : byte
{
    Physical = 1,
    Magical,
    TrueDamage,
}
