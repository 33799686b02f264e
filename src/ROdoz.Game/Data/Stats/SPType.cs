namespace ROdoz.Game.Data.ROdozFormula;

/// <summary>The kind of a fighter's skill gauge.</summary>
public enum SPType : byte
{
    None,
    Fury,
    Energy,
    Mana,
}
