/*
 * Numbers the classes; rate offsets and status row ids are computed from these codes.
 */
namespace ROdoz.Game.Data.ROdozFormula;

/// <summary>A fighter's class.</summary>
public enum JobType : byte
{
    None,
    Warrior,
    Paladin,
    Berserker,
    Rogue,
    Mage,
    Priest,
    Archer,
}
