/*
 * Numbers the races in one byte, from None at 0 to Demon at 5.
 */
namespace ROdoz.Game.Data.ROdozFormula;

/// <summary>A fighter's race.</summary>
public enum UnitKind : byte
{
    None,
    Human,
    Spirit,
    Dwarf,
    Beast,
    Demon,
}
