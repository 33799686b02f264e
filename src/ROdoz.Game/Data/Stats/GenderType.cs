namespace ROdoz.Game.Data.ROdozFormula;

/// <summary>A hero's gender.</summary>
public enum GenderType : byte
{
    None,
    Male,
    Female,
}
