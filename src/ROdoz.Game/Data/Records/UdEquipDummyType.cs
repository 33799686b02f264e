namespace ROdoz.Game.Data;

/// <summary>The four equipment slots of a hero.</summary>
public enum UdEquipDummyType : byte
{
    None = 0,
    MainWeapon = 1,
    SubWeapon = 2,
    Protective1 = 3,
    Protective2 = 4,
    Count = 4,
}
