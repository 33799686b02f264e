namespace ROdoz.Game.Data.ROdozFormula;

/// <summary>The design table that a fighter comes from.</summary>
public enum TableType : byte
{
    None,
    Unit,
    Npc,
}
