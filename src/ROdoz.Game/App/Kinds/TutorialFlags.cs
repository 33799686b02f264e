/*
 * Maps each feature tutorial to a bit position, not a mask: Arena means 1L << 22. TownEquip, at
 * 32, needs a 64-bit shift, and None is no bit.
 */
namespace ROdoz.Game.App;

/// <summary>The bit numbers of the feature tutorials in <see cref="UdUser.statusTutorial2"/>.</summary>
public enum TutorialFlags
{
    None = -1,
    EquipEnchant = 0,
    EquipTemper = 1,
    TownClassBuild = 2,
    UnitEnchant = 3,
    UnitSkill = 4,
    UnitUpgrade = 5,
    EquipMake = 6,
    TownArmory = 7,
    TownMaterial = 8,
    SPDungeon = 15,
    Dimension = 16,
    Intrusion1 = 17,
    Intrusion2 = 18,
    BossDungeon = 19,
    Raid = 20,
    Chat = 21,
    Arena = 22,
    Potion = 25,
    EXPBooster = 26,
    Quest1_6 = 31,
    TownEquip = 32,
}
