namespace ROdoz.Game.Screens;

/// <summary>The sprites and names by which screens show a hero's class and element.</summary>
public static class HeroLooks
{
    public const int SkillCount = 4;

    const int FirstClassText = 285;

    /// <summary>The grade at which a hero's last skill opens.</summary>
    public static int LastSkillGrade => GdHeroControl.GetGdHeroControlByHeroSkillUnlock(SkillCount).id;

    // A hero of no class or element, as an empty card shows, has no mark rather than a picture name that no atlas holds.
    public static string ClassSprite(int classType) => classType == 0 ? "" : $"Ui_Nb_Hero_Attri_{classType:00}_L";

    public static string ElementSprite(int element) => element == 0 ? "" : $"Ui_Nb_Elemental_{element:00}";

    public static string BackSprite(int element) => element == 0 ? "kit_slot" : $"Bg_unit_property_{element:00}";

    public static string ClassName(int classType) => LocalizationManager.GT_Etc($"{FirstClassText + classType - 1}");

    public static bool CastsSpells(int classType) => (JobType)classType is JobType.Mage or JobType.Priest;

    public static string? ElementName(ElementType element) => element switch
    {
        ElementType.Fire => Shell.Say("st_elemental_fire"),
        ElementType.Water => Shell.Say("st_elemental_water"),
        ElementType.Earth => Shell.Say("st_elemental_nature"),
        ElementType.Light => Shell.Say("st_elemental_light"),
        ElementType.Dark => Shell.Say("st_elemental_dark"),
        _ => null,
    };

    /// <summary>The hero's four skills, the leader skill first; those of its evolution when it has one.</summary>
    public static ROdozSkill?[] Skills(UdUnit hero) => [.. hero.GetSkillId().Select(Global.skillTriggerData.GetValueOrDefault)];

    /// <summary>The stats that screens list for a class, the four main ones first.</summary>
    public static (string Key, StatType Stat, bool IsPercent)[] StatLines(int classType) =>
    [
        ("st_hp", StatType.HP, false),
        CastsSpells(classType) ? ("st_magic", StatType.SpellPower, false) : ("st_atk", StatType.AttackPower, false),
        ("st_armor", StatType.Armor, false),
        ("st_resist", StatType.Resist, false),
        ("st_str", StatType.Strength, false),
        ("st_dex", StatType.Dexterity, false),
        ("st_int", StatType.Intelligence, false),
        ("st_con", StatType.Constitution, false),
        ("st_accuracy_rate", StatType.HitRating, true),
        ("st_dodge", StatType.Dodge, true),
        ("st_cri_rate", StatType.CriticalRate, true),
        ("st_cri_damage", StatType.CriticalDamage, true),
        CastsSpells(classType) ? ("st_magic_penetration", StatType.SpellPenetration, true) : ("st_armor_penetration",
            StatType.ArmorPenetration, true),
    ];

    public static int LevelCap(UdUnit hero) => GdHeroControl.GetGdHeroControlByID(hero.unitGrade).heroLevel;

    /// <summary>How far an amount of experience is through a level, from 0 to 1.</summary>
    public static float LevelShare(int level, float exp)
    {
        var levels = DataManager.instance.GdUnitLevelExpInfo;
        var (start, end) = (levels.Find(level - 1).needExpSum, levels.Find(level).needExpSum);
        return end > start ? Maths.Clamp01((exp - start) / (end - start)) : 0f;
    }
}
