/*
 * Describes a monster or battlefield object and turns its table columns into battle stats.
 * GetStatInfo looks up the class row, builds a descriptor of identity and elements, and has
 * BaseStats fill the numbers for the requested level. The class row also supplies the attack type
 * and a fallback attack range. GetSkillIDs separately parses the skill column.
 */
namespace ROdoz.Game.Data;

/// <summary>A monster or a battlefield object.</summary>
public struct GdNpc : GdBase
{
    /// <summary>
    /// An npcRange below this counts as unset, and the attack range of the class is used instead.
    /// </summary>
    const float LeastRange = 0.000001f;

    public int id { get; set; }
    public string name { get => LocalizationManager.GT_Npc(id).Or(field); set; }
    public int unitId;
    public int unitKind;
    public int npcType;
    public int npcResistType;
    public int level;
    public byte classType;
    public byte elementType;
    public byte attackType;
    public float attackSpeed;
    public float moveSpeed;
    public float npcRange;
    public int attackDmg, magicDmg, armor, magicResist, healthPoint;
    public float attackDmgPerLv, magicDmgPerLv, armorPerLv, magicResistPerLv, healthPointPerLv;

    // In 1/10000.
    public int armorPene, magicPene, accuracyRate, dodge, critRate, critDmg;
    public int bossPhase01, bossPhase02;

    // In per cent.
    public byte knockbackResist, tornadoResist, stunnedResist, snaredResist, charmedResist;
    public byte polymorphResist, frozenResist, silencedResist, sleepResist, fearResist;

    public string? skillId;
    public string objName;
    public string iconName;
    public string npcPos;
    public string effectLancher, effectAttack, effectHeal, effectHealBurst;
    public int mainWeaponId, subWeaponId;
    public string mainWeapon, subWeapon;
    public float objScale;
    public float objRadius;
    /// <summary>
    /// Holds the factor, not the per cent value: assigning 150 to animationSpeed stores 1.5 here,
    /// while writing this field directly skips the division.
    /// </summary>
    public float _animationSpeed;

    /// <summary>Written in per cent, read as a factor.</summary>
    public float animationSpeed { get => _animationSpeed; set => _animationSpeed = value / 100f; }

    /// <summary>
    /// Accepts commas and bars alike and drops empty entries, but keeps unreadable ones as 0:
    /// "12,x|30" gives 12, 0, 30.
    /// </summary>
    public int[] GetSkillIDs() => skillId is null or "0"
        ? []
        : [.. skillId.Split([',', '|'], StringSplitOptions.RemoveEmptyEntries).Select(text => int.TryParse(text, out var id) ? id : 0)];

    /// <summary>
    /// The parameter hides the row's own level, which plays no part in the result; callers such as
    /// GdMonsterGroup pass the level they want.
    /// </summary>
    public StatInfo GetStatInfo(int level)
    {
        var classRow = DataManager.instance.GdClassEquipInfo[classType];
        var descriptor = new StatInfoDescriptor
        {
            id = id,
            job = (JobType)classType,
            kind = (UnitKind)(byte)unitKind,
            attack = classRow.GetAttackType(),
            element = (ElementType)elementType,
            weaponElement = (ElementType)elementType,
            armorElement = (ElementType)elementType,
            tableType = TableType.Npc,
        };
        return new StatInfo(descriptor, BaseStats(level, classRow));
    }

    StatBuffer BaseStats(int level, GdClassEquip classRow)
    {
        // Growth starts from level 1, and a flat 1 is added at every level. A start of 100 with 10
        // per level gives 101 at level 1 and 10 * 4 + 1 + 100 = 141 at level 5.
        float Grown(int start, float perLevel) => perLevel * (level - 1) + 1 + start;

        // Only health, the two attack powers and the two defences grow with level. The
        // whole-number rates are scaled by StatBuffer.TableRate, while speeds and scale are taken
        // as stored.
        var stats = new StatBuffer
        {
            [StatType.Level] = level,
            [StatType.HP] = Grown(healthPoint, healthPointPerLv),
            [StatType.AttackPower] = Grown(attackDmg, attackDmgPerLv),
            [StatType.SpellPower] = Grown(magicDmg, magicDmgPerLv),
            [StatType.Armor] = Grown(armor, armorPerLv),
            [StatType.Resist] = Grown(magicResist, magicResistPerLv),
            [StatType.CorrectionMin] = 1,
            [StatType.CorrectionMax] = 1,
            [StatType.CriticalDamage] = critDmg * StatBuffer.TableRate,
            [StatType.CriticalRate] = critRate * StatBuffer.TableRate,
            [StatType.HitRating] = accuracyRate * StatBuffer.TableRate,
            [StatType.Dodge] = dodge * StatBuffer.TableRate,
            [StatType.ArmorPenetration] = armorPene * StatBuffer.TableRate,
            [StatType.SpellPenetration] = magicPene * StatBuffer.TableRate,
            [StatType.AttackSpeed] = attackSpeed,
            [StatType.MovementSpeed] = moveSpeed,
            [StatType.AttackRange] = npcRange < LeastRange ? classRow.attackRange : npcRange,
            [StatType.Scale] = objScale,
        };
        // The resistances are passed by position, so their order must match the parameters of
        // SetResistances.
        stats.SetResistances(knockbackResist, tornadoResist, stunnedResist, snaredResist, charmedResist,
            polymorphResist, frozenResist, silencedResist, sleepResist, fearResist);
        return stats;
    }
}
