/*
 * Describes an equipment attribute and picks its factors by equipment grade.
 */
namespace ROdoz.Game.Data;

/// <summary>An equipment attribute with its value range and its factors by grade.</summary>
public struct GdEquipAttr : GdBase
{
    public int id { get; set; }
    public string attrProp;
    public short attrType;
    public int valueMin, valueMax, valueMinRate;
    public float valuePerLv;
    public float grade02Cons, grade03Cons, grade04Cons, grade05Cons;
    public float grade02Rate, grade03Rate, grade04Rate, grade05Rate;

    /// <summary>
    /// A code that StatCode does not know is shown as its number, so the label is never null for
    /// that reason.
    /// </summary>
    public static string GetAttrTypeName(int attrType) => StatCode.Find(attrType)?.Name ?? $"{attrType}";

    /// <summary>
    /// Grade 2 picks position 0 and grade 5 position 3. Other grades have no column and get the
    /// neutral factor 1, which also keeps the position within range; GetCons follows the same rule.
    /// </summary>
    public float GetRate(int grade) =>
        grade is < 2 or > 5 ? 1f : RowValues.Pick(grade - 2, grade02Rate, grade03Rate, grade04Rate, grade05Rate);

    public float GetCons(int grade) =>
        grade is < 2 or > 5 ? 1f : RowValues.Pick(grade - 2, grade02Cons, grade03Cons, grade04Cons, grade05Cons);
}
