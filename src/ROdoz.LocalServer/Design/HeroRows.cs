namespace ROdoz.LocalServer;

/// <summary>A hero's design.</summary>
sealed class HeroRow : Row
{
    public string Name => Text("unitName");
    public int Class => Int("classType");
    public int Element => Int("elementType");
    public int Grade => Int("unitGrade");
    public int MaxGrade => Int("unitMaxGrade");

    /// <summary>A primary stat ("Str", "Dex", "Int" or "Con") before enchantment, in the single precision that the client uses.</summary>
    public float Stat(string stat, int grade, int level)
    {
        var perLevel = Growth(stat, "Lv") + Growth(stat, "Grade") * (grade - 1);
        return (float)Number("unit" + stat) + Growth(stat, "Limit") * (grade - Grade) + perLevel * (level - 1);
    }

    float Growth(string stat, string step) => (float)Number($"{stat.ToLowerInvariant()}Per{step}");
}

/// <summary>The weapons of a class.</summary>
sealed class ClassRow : Row
{
    public int MainWeapon => Int("mainWeaponType");
    public int SubWeapon => Int("subWeaponType");
}

/// <summary>What a hero of one grade may reach.</summary>
sealed class HeroGradeRow : Row
{
    public int MaxLevel => Int("heroLevel");
    public int MaxEnchant => Int("heroEnchant");
    public int EquipSlots => Int("equipSlot");
    public int MaxEquipGrade => Int("equipGrade");
    public int OpenSkills => Int("heroSkillUnlock");
    public int MaxSkillLevel => Int("heroSkillEnchant") + 1;
}

/// <summary>A hero level or a user rank, with the total experience at which it ends.</summary>
sealed class LevelRow : Row
{
    public int End => Int("needExpSum");

    /// <summary>Of a rank of the player: the stamina granted on rising past it.</summary>
    public int Stamina => Int("sumStamina");
}

/// <summary>The price of leaving a grade, for one class.</summary>
sealed class GradeCostRow : Row
{
    public int Class => Int("classType");
    public int Grade => Int("unitGrade");
    public int Gold => Int("costGold");
    public int UniversalRunes => Int("allRuneCount");
    public ItemCost[] Runes => Costs("materialId{0:00}", "materialCount{0:00}", 5);
}

/// <summary>What a material hero of one grade adds to the enchantment gauge.</summary>
sealed class EnchantGaugeRow : Row
{
    public int MaterialGrade => Int("unitGrade");

    public int Points(int heroGrade) => Int($"grade{heroGrade}Gauge");
}

/// <summary>The price and the gain of enchantment at one grade.</summary>
sealed class EnchantCostRow : Row
{
    public int Gold(int enchant) => Int($"enchant{enchant}Cost");

    public int Bonus(string stat) => Int("add" + stat);
}

/// <summary>The items that each enchantment level of a hero consumes.</summary>
sealed class PotentialRow : Row
{
    public ItemCost Cost(int enchant) => new(Int($"consumeItem{enchant + 1:00}Id"), Int($"consumeItem{enchant + 1:00}Count"));
}

/// <summary>The price of leaving a skill level.</summary>
sealed class SkillCostRow : Row
{
    public int SkillLevel => Int("skillLv");
    public int Books => Int("needSkillBook");
    public int HeroLevel => Int("limitLevel");

    public int Gold(int slot) => Int($"skill{slot:00}NeedGold");
}

/// <summary>What a hero of one grade sells for.</summary>
sealed class HeroSaleRow : Row
{
    public int Grade => Int("unitGrade");
    public int Gold => Int("sellCost");
    public int DropSet => Int("dropSetId");
}

/// <summary>A size of the hero inventory.</summary>
sealed class InventoryRow : Row
{
    public int Capacity => Int("maxCount");
    public int NextId => Int("nextId");
    public int Diamonds => Int("diaCost");
}

/// <summary>An entry of the collection book.</summary>
sealed class BookRow : Row
{
    public int HeroId => Int("unitId");
    public int Grade => Int("grade");
}

/// <summary>A reward step of the collection book.</summary>
sealed class BookRewardRow : Row
{
    public int Type => Int("type");
    public int Entries => Int("collectingCount");
    public int DropSet => Int("dropSetId");
}

/// <summary>A formation and what unlocks it.</summary>
sealed class FormationRow : Row
{
    public int Zone => Int("zoneCheck");
    public int HeroCount => Int("unitCheck");
}

/// <summary>The price of leaving a formation level.</summary>
sealed class FormationLevelRow : Row
{
    public int Gold => Int("goldCost");
}

/// <summary>A hero that the game itself lends for a battle.</summary>
sealed class LentHeroRow : Row
{
    public string Name => Text("name");
    public int HeroId => Int("unitId");
    public int Grade => Int("unitGrade");
    public int Level => Int("unitLevel");
    public int Enchant => Int("unitEnchant");
}
