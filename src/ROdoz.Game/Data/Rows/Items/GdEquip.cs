/*
 * Describes an equipment kind, and derives its slot from the type code and its display texts from
 * stored keys.
 */
namespace ROdoz.Game.Data;

/// <summary>A kind of equipment piece.</summary>
public struct GdEquip : GdBase
{
    public int id { get; set; }
    /// <summary>
    /// The stored column is itself the text key, unlike GdUnit's name, which is keyed by id; the
    /// key also serves as the fallback through Or.
    /// </summary>
    public string equipName { get => LocalizationManager.GT_Equip(field).Or(field); set; }
    public string equipInfoKey { get => LocalizationManager.GT_Equip(field).Or(field); set; }
    public string objName;
    /// <summary>
    /// The hundreds give the slot and the last two digits are dropped by integer division, so 203
    /// fits slot 2.
    /// </summary>
    public short equipType;
    public byte equipGrade;
    public byte equipSortType;
    public byte classType;
    public byte valueType;
    public int equipSetId;
    public int equipProductionId;
    public int showType;
    public float attackSpeed;
    public float valueCons;
    public int levelMin, levelMax;
    public int valueMin, valueMax;
    public int fixedAttr01Id, fixedAttr02Id, fixedAttr03Id, fixedAttr04Id;
    public int specialAttr01Id, specialAttrRate01, specialAttr02Id, specialAttrRate02;

    /// <summary>The <see cref="EquipType"/> of the slot that the piece fits.</summary>
    public int GetEquipType() => equipType / 100;

    public int[] GetFixedAttr() => [fixedAttr01Id, fixedAttr02Id, fixedAttr03Id, fixedAttr04Id];

    /// <summary>
    /// Returns ids only; index 0 goes with specialAttrRate01 and index 1 with specialAttrRate02.
    /// </summary>
    public int[] GetSpecialIdx() => [specialAttr01Id, specialAttr02Id];
}
