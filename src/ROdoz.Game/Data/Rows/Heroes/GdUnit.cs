/*
 * Describes a hero kind: its stats, growth, resistances, skills, looks and texts. The texts are
 * looked up by the hero's id on each read, with an index that selects the class description, the
 * unit description or the dialogue. Some members are computed from others: the class row comes
 * from classType, the weapon flags from the show types and the animation factor from a percentage.
 */
namespace ROdoz.Game.Data;

/// <summary>A hero that can be owned.</summary>
public struct GdUnit : GdBase
{
    public int id { get; set; }
    /// <summary>
    /// The id is the text key, so it must be set before the name is read; the stored column serves
    /// only as the fallback through Or.
    /// </summary>
    public string unitName { get => LocalizationManager.GT_Unit($"{id}").Or(field); set; }
    public byte classType { get; set; }
    public byte elementType { get; set; }
    public byte gaugeType { get; set; }
    public int unitKind { get; set; }
    public float attackSpeed { get; set; }
    public float moveSpeed { get; set; }

    // Whole multipliers in 1/10000.
    public int critDamage { get; set; }
    /// <summary>
    /// With dmgRevisionMax this uses the same scale as critDamage, where 10000 stands for a factor
    /// of 1 and 9500 for 0.95.
    /// </summary>
    public int dmgRevisionMin { get; set; }
    public int dmgRevisionMax { get; set; }

    public float unitStr { get; set; }
    public float unitDex { get; set; }
    public float unitInt { get; set; }
    public float unitCon { get; set; }
    public float strPerLv { get; set; }
    public float dexPerLv { get; set; }
    public float intPerLv { get; set; }
    public float conPerLv { get; set; }
    public float strPerLimit { get; set; }
    public float dexPerLimit { get; set; }
    public float intPerLimit { get; set; }
    public float conPerLimit { get; set; }
    public float strPerGrade { get; set; }
    public float dexPerGrade { get; set; }
    public float intPerGrade { get; set; }
    public float conPerGrade { get; set; }
    public int skill01Id { get; set; }
    public int skill02Id { get; set; }
    public int skill03Id { get; set; }
    public int skill04Id { get; set; }

    // In per cent.
    public byte knockbackResist { get; set; }
    public byte tornadoResist { get; set; }
    public byte stunnedResist { get; set; }
    public byte snaredResist { get; set; }
    public byte charmedResist { get; set; }
    public byte polymorphResist { get; set; }
    public byte frozenResist { get; set; }
    public byte silencedResist { get; set; }
    public byte sleepResist { get; set; }
    public byte fearResist { get; set; }

    public float objScale { get; set; }
    public float objRadius { get; set; }
    public string descriptionClass { get => LocalizationManager.GT_Unit($"{id}", 1).Or(field); set; }

    // The table's own description is never shown, so it is not kept.
    public string descriptionUnit { get => LocalizationManager.GT_Unit($"{id}", 2); set { } }

    public string dialogue { get => LocalizationManager.GT_Unit($"{id}", 3).Or(field); set; }
    /// <summary>
    /// Looked up in the class table on each read, since classType is the id of a class row.
    /// </summary>
    public GdClassEquip gdClassEquip => DataManager.instance.GdClassEquipInfo[classType];
    /// <summary>
    /// Both weapon flags treat 0 and negative show types as hidden.
    /// </summary>
    public bool isShowMainWeapon => mainWeaponShowType > 0;
    public bool isShowSubWeapon => subWeaponShowType > 0;

    /// <summary>Written in per cent, read as a factor.</summary>
    public float animationSpeed { get => _animationSpeed; set => _animationSpeed = value / 100f; }

    public int unitMaxGrade;
    public int defaultMainWeaponId, defaultSubWeaponId;
    public string objName;
    public string iconName;
    public string sfxName;
    public string effectLancher, effecAttack, effectHeal, effectHealBurst;
    public byte gender;
    public byte rareGrade;
    public int unitGrade;
    public string defaultMainWeapon, defaultSubWeapon;
    public int mainWeaponShowType, subWeaponShowType;
    /// <summary>
    /// Holds the factor after the division. Setting animationSpeed to 150 stores 1.5 here;
    /// assigning 1.5 to that property would divide again and store 0.015, so copy this field rather
    /// than write the property's value back.
    /// </summary>
    public float _animationSpeed;

    /// <summary>
    /// Index 0 is skill01Id, the same skill that GetLeaderSkillId returns. All four slots are
    /// included, even those that hold 0.
    /// </summary>
    public int[] GetSkillId() => [skill01Id, skill02Id, skill03Id, skill04Id];

    public int GetLeaderSkillId() => skill01Id;

    /// <summary>
    /// The main weapon's id comes first and the sub weapon's second; the defaultMainWeapon and
    /// defaultSubWeapon strings are separate columns.
    /// </summary>
    public int[] GetDefaultWepon() => [defaultMainWeaponId, defaultSubWeaponId];
}
