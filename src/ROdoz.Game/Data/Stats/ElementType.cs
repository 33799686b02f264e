namespace ROdoz.Game.Data.ROdozFormula;

/// <summary>The elements; the code 3 is unused.</summary>
public enum ElementType : byte
{
    None = 0,
    Fire = 1,
    Water = 2,
    Earth = 4,
    Light = 5,
    Dark = 6,
}
