namespace ROdoz.Game.Data;

/// <summary>A hero's gender.</summary>
public enum GenderType : byte
{
    None,
    Male,
    Female,
}
