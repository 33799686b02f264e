namespace ROdoz.Game.Data;

/// <summary>The design table that a fighter comes from.</summary>
public enum TableType : byte
{
    None,
    Unit,
    Npc,
}
