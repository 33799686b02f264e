namespace ROdoz.Game.Data.ROdozFormula;

/// <summary>What a monster is immune to.</summary>
public enum NPCResistType : byte
{
    None,
    PhysicalResist,
    MagicalResist,
    CCResist,
}
