namespace ROdoz.Game.Data;

/// <summary>A hero that can be owned.</summary>
public struct GdUnit : GdBase
{
    public int id { get; set; }
    public string unitName { get => LocalizationManager.GT_Unit($"{id}").Or(field); set; }
    public string descriptionClass { get => LocalizationManager.GT_Unit($"{id}", 1).Or(field); set; }
    // The table's own description is never shown, so it is not kept.
    public string descriptionUnit { get => LocalizationManager.GT_Unit($"{id}", 2); set { } }
    public string dialogue { get => LocalizationManager.GT_Unit($"{id}", 3).Or(field); set; }

    public byte classType;
    public byte elementType;
    public byte gaugeType;
    public byte gender;
    public byte rareGrade;
    public int unitKind;
    public int unitGrade;
    public int unitMaxGrade;
    public float attackSpeed;
    public float moveSpeed;

    // Whole multipliers in 1/10000.
    public int critDamage, dmgRevisionMin, dmgRevisionMax;

    public float unitStr, unitDex, unitInt, unitCon;
    public float strPerLv, dexPerLv, intPerLv, conPerLv;
    public float strPerLimit, dexPerLimit, intPerLimit, conPerLimit;
    public float strPerGrade, dexPerGrade, intPerGrade, conPerGrade;
    public int skill01Id, skill02Id, skill03Id, skill04Id;

    // In per cent.
    public byte knockbackResist, tornadoResist, stunnedResist, snaredResist, charmedResist;
    public byte polymorphResist, frozenResist, silencedResist, sleepResist, fearResist;

    public int defaultMainWeaponId, defaultSubWeaponId;
    public string defaultMainWeapon, defaultSubWeapon;
    public int mainWeaponShowType, subWeaponShowType;
    public string objName;
    public string iconName;
    public string sfxName;
    public string effectLancher, effecAttack, effectHeal, effectHealBurst;
    public float objScale;
    public float objRadius;
    public float _animationSpeed;

    /// <summary>Written in per cent, read as a factor.</summary>
    public float animationSpeed { get => _animationSpeed; set => _animationSpeed = value / 100f; }

    public GdClassEquip gdClassEquip => DataManager.instance.GdClassEquipInfo[classType];
    public bool isShowMainWeapon => mainWeaponShowType > 0;
    public bool isShowSubWeapon => subWeaponShowType > 0;

    public int[] GetSkillId() => [skill01Id, skill02Id, skill03Id, skill04Id];

    public int GetLeaderSkillId() => skill01Id;

    public int[] GetDefaultWepon() => [defaultMainWeaponId, defaultSubWeaponId];
}
