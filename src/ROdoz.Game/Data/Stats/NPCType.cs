namespace ROdoz.Game.Data.ROdozFormula;

/// <summary>The part that a monster row plays in a battle.</summary>
public enum NPCType : byte
{
    None = 0,
    Monster = 1,
    Object = 2,
    Summon = 3,
    Gimmick = 4,
    Named = 80,
    Boss = 90,
    Raid = 91,
}
