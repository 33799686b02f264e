/*
 * Links the numeric code of a stat in equipment and town data to its StatType entry and its text
 * key. The shared list All is the single table behind this: lists walk it in order, and Find
 * searches it by code. IsRate marks the stats that are held as fractions instead of amounts.
 */
namespace ROdoz.Game.Data;

/// <summary>A stat as equipment attributes and town abilities name it.</summary>
public sealed record StatCode(UnitStatus Code, StatType Stat, string TextKey, bool IsRate = false)
{
    /// <summary>In the order in which stat lists show them.</summary>
    public static readonly IReadOnlyList<StatCode> All =
    [
        new(UnitStatus.str, StatType.Strength, "st_str"),
        new(UnitStatus.dex, StatType.Dexterity, "st_dex"),
        new(UnitStatus.integer, StatType.Intelligence, "st_int"),
        new(UnitStatus.con, StatType.Constitution, "st_con"),
        new(UnitStatus.hp, StatType.HP, "st_hp"),
        new(UnitStatus.dodge, StatType.Dodge, "st_dodge", IsRate: true),
        new(UnitStatus.armor, StatType.Armor, "st_armor"),
        new(UnitStatus.resist, StatType.Resist, "st_resist"),
        new(UnitStatus.criticalRate, StatType.CriticalRate, "st_cri_rate", IsRate: true),
        new(UnitStatus.criticalDmg, StatType.CriticalDamage, "st_cri_damage", IsRate: true),
        new(UnitStatus.hitRate, StatType.HitRating, "st_accuracy_rate", IsRate: true),
        new(UnitStatus.atk, StatType.AttackPower, "st_atk"),
        new(UnitStatus.armorPenetration, StatType.ArmorPenetration, "st_armor_penetration", IsRate: true),
        new(UnitStatus.spell, StatType.SpellPower, "st_magic"),
        new(UnitStatus.spellPenetration, StatType.SpellPenetration, "st_magic_penetration", IsRate: true),
    ];

    /// <summary>
    /// Looked up again at each read and not stored.
    /// </summary>
    public string Name => LocalizationManager.GT_Etc(TextKey);

    /// <summary>
    /// Gives null for a code that the table does not have, so callers must allow for that.
    /// </summary>
    public static StatCode? Find(int code) => All.FirstOrDefault(stat => (int)stat.Code == code);
}
