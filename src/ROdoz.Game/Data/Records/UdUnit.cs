/*
 * Holds a hero's stored values and resolves the rest from the design tables through unitId and
 * evolutionId, with a fresh lookup at each access. An evolutionId of 0 means not evolved, and the
 * evolution row otherwise takes precedence for skills, element, names and effects. Heroes that are
 * not read from stored data come from DefaultValue, which rounds the result of GrownStats, or from
 * copyProperties, which takes over an arena opponent.
 */
namespace ROdoz.Game.Data;

/// <summary>A hero of the player, of a friend or of an arena opponent.</summary>
public partial struct UdUnit
{
    public long unitSeq;
    public string unitName;
    public byte elementType;

    /// <summary>Whether the player has already seen the hero.</summary>
    public bool check;

    public string createDate;
    public string updateDate;
    /// <summary>
    /// When set, the stat code looks for the equipment in this friend's record before it turns to
    /// the slots.
    /// </summary>
    public string? friendSNo;
    public int unitId;
    public int evolutionId;
    public int unitGrade;
    public int unitLevel;
    public int unitExp;
    public int unitStr, unitDex, unitInt, unitCon;
    public int skill01Lv, skill02Lv, skill03Lv, skill04Lv;
    public int unitEnchant;
    public int unitEnchantGauge;

    public GdUnit gdUnit => DataManager.instance.GdUnitInfo[unitId];
    public GdUnitEvolution gdUnitEvolution => DataManager.instance.GdUnitEvolutionInfo[evolutionId];
    public GdPotentialSkill gdPotentialSkill => DataManager.instance.GdPotentialSkillInfo[unitId];

    public static UdUnit DefaultValue(GdUnit gdUnit, int level) => DefaultValue(gdUnit, gdUnit.unitGrade, level, 0);

    /// <summary>A hero as it would be at a grade, level and enchant level.</summary>
    public static UdUnit DefaultValue(GdUnit gdUnit, int grade, int level, int upgrade)
    {
        // Halves round away from zero, so 12.5 becomes 13, where the default rounding to even
        // would give 12.
        static int Whole(float stat) => (int)MathF.Round(stat, MidpointRounding.AwayFromZero);

        var grown = GrownStats(gdUnit, grade, level, upgrade);
        var skillLevel = GdUnitSkillCost.MaxGdUnitSkillCost(level).skillLv;
        // The enchant level shows only in the four stats: unitEnchant, like unitSeq and
        // evolutionId, stays 0.
        return new UdUnit
        {
            unitId = gdUnit.id,
            unitLevel = level,
            unitGrade = grade,
            unitStr = Whole(grown[0]),
            unitDex = Whole(grown[1]),
            unitInt = Whole(grown[2]),
            unitCon = Whole(grown[3]),
            skill01Lv = skillLevel,
            skill02Lv = 1,
            skill03Lv = skillLevel,
            skill04Lv = skillLevel,
        };
    }

    /// <summary>Strength, dexterity, intelligence and constitution at a grade, level and enchant level, with their fractions.</summary>
    public static float[] GrownStats(GdUnit gdUnit, int grade, int level, int upgrade)
    {
        // Each grade above the row's own adds perLimit once and also raises the gain per level.
        // With start 10, perLimit 5, perLevel 1, perGrade 0.5 and perUpgrade 2, a hero of base
        // grade 3 at grade 4, level 11, enchant 3 gets 10 + 5 + (1 + 1.5) * 10 + 6 = 46.
        float Grown(float start, float perLimit, float perLevel, float perGrade, int perUpgrade) =>
            start + perLimit * (grade - gdUnit.unitGrade) + (perLevel + perGrade * (grade - 1)) * (level - 1) + upgrade * perUpgrade;

        // The enchant gains are those of the requested grade, not of the grade in the hero's row.
        var enchant = DataManager.instance.GdUnitEnchantCostInfo[grade];
        return
        [
            Grown(gdUnit.unitStr, gdUnit.strPerLimit, gdUnit.strPerLv, gdUnit.strPerGrade, enchant.addStr),
            Grown(gdUnit.unitDex, gdUnit.dexPerLimit, gdUnit.dexPerLv, gdUnit.dexPerGrade, enchant.addDex),
            Grown(gdUnit.unitInt, gdUnit.intPerLimit, gdUnit.intPerLv, gdUnit.intPerGrade, enchant.addInt),
            Grown(gdUnit.unitCon, gdUnit.conPerLimit, gdUnit.conPerLv, gdUnit.conPerGrade, enchant.addCon),
        ];
    }

    public int GetLeaderSkillId() => gdUnit.GetLeaderSkillId();

    public int[] GetSkillId() => evolutionId != 0 ? gdUnitEvolution.GetSkillId() : gdUnit.GetSkillId();

    public int[] GetSkillLv() => [skill01Lv, skill02Lv, skill03Lv, skill04Lv];

    public int[] GetPotentialIdList() => gdPotentialSkill.GetSkillIds();

    /// <summary>
    /// The index counts from 0, and one outside the list throws.
    /// </summary>
    public int GetPotentialId(int index) => GetPotentialIdList()[index];

    /// <summary>
    /// The evolution row is read without testing evolutionId, unlike in GetSkillId; Or brings in
    /// the base row's name.
    /// </summary>
    public string GetUnitName() => gdUnitEvolution.evolutionName.Or(gdUnit.unitName);

    public string GetObjName() => gdUnitEvolution.objName.Or(gdUnit.objName);

    public string GetEffectLauncher() => gdUnitEvolution.effectLancher.Or(gdUnit.effectLancher);

    public string GetEffectAttack() => gdUnitEvolution.effecAttack.Or(gdUnit.effecAttack);

    public string GetIconName() => gdUnit.iconName ?? "";

    /// <summary>
    /// Reads the tables and not the elementType field, which copyProperties fills from the
    /// opponent's data.
    /// </summary>
    public byte GetElementType() => evolutionId != 0 ? gdUnitEvolution.elementType : gdUnit.elementType;

    public byte GetClassType() => gdUnit.classType;

    /// <summary>
    /// A missing opponent, or one with a zero unitId or unitSeq, leaves the hero as it was. Fields
    /// outside the copied set, such as friendSNo and unitExp, keep their values. As this is a
    /// struct, call it on the variable itself, since a copy would take the changes with it.
    /// </summary>
    public void copyProperties(ArenaEnemyUnit? enemy)
    {
        if (enemy is null || enemy.unitId == 0 || enemy.unitSeq == 0)
            return;

        (unitSeq, unitId, evolutionId, unitName) = (enemy.unitSeq, enemy.unitId, enemy.evolutionId, enemy.unitName);
        (unitGrade, unitLevel, unitEnchant) = (enemy.unitGrade, enemy.unitLevel, enemy.unitEnchant);
        (unitStr, unitDex, unitInt, unitCon) = (enemy.unitStr, enemy.unitDex, enemy.unitInt, enemy.unitCon);
        (skill01Lv, skill02Lv, skill03Lv, skill04Lv) = (enemy.skill01Lv, enemy.skill02Lv, enemy.skill03Lv, enemy.skill04Lv);
        (createDate, updateDate) = (enemy.createDate.ToString(), enemy.updateDate.ToString());
        // The opponent's element arrives as text; a name or a number parses, and anything else
        // gives 0.
        elementType = Enum.TryParse(enemy.elementType, out ElementType element) ? (byte)element : default;
    }
}
