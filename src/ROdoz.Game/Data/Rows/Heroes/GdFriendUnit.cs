/*
 * Stores a ready-made friend hero and converts it implicitly to the same UdUnit record that owned
 * heroes use. Each conversion builds a new record, so later changes to that record do not reach
 * the row.
 */
namespace ROdoz.Game.Data;

/// <summary>A ready-made hero that the game itself offers as a battle friend.</summary>
public struct GdFriendUnit : GdBase
{
    /// <summary>
    /// Negated to make the serial, so row 12 becomes unitSeq -12. The id must be above 0 for the
    /// serial to be negative.
    /// </summary>
    public int id { get; set; }
    /// <summary>
    /// Not carried into the hero record, which takes its name from unitName.
    /// </summary>
    public string name;
    public int unitId;
    public int evolutionId;
    public string unitName;
    public int unitGrade;
    public int unitLevel;
    public int unitEnchant;
    public byte elementType;
    public int unitStr, unitDex, unitInt, unitCon;
    public int skill01Lv, skill02Lv, skill03Lv, skill04Lv;
    public int unitExp;
    public int unitEnchantGauge;

    /// <summary>The hero record gets a negative serial, which no owned hero has.</summary>
    public static implicit operator UdUnit(GdFriendUnit row) => new()
    {
        unitSeq = -row.id,
        unitId = row.unitId,
        evolutionId = row.evolutionId,
        unitName = row.unitName,
        unitGrade = row.unitGrade,
        unitLevel = row.unitLevel,
        unitEnchant = row.unitEnchant,
        unitEnchantGauge = row.unitEnchantGauge,
        unitStr = row.unitStr,
        unitDex = row.unitDex,
        unitInt = row.unitInt,
        unitCon = row.unitCon,
        skill01Lv = row.skill01Lv,
        skill02Lv = row.skill02Lv,
        skill03Lv = row.skill03Lv,
        skill04Lv = row.skill04Lv,
        unitExp = row.unitExp,
        elementType = row.elementType,
    };
}
