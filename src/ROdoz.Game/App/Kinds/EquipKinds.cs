namespace ROdoz.Game.App;

/// <summary>The kinds of equipment; the hundreds give the <see cref="EquipType"/>.</summary>
public enum EQUIPTYPE
{
    Sword = 101,
    Axe = 102,
    Blade = 103,
    Dagger = 104,
    Staff = 105,
    Bow = 106,
    Shield = 201,
    Gauntlet = 203,
    DaggerSub = 204,
    Orb = 205,
    Ring = 401,
    Necklace = 402,
    End = 403,
}
