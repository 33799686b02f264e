/*
 * Finds what raising a hero's grade costs, using class and current grade together as the key.
 */
namespace ROdoz.Game.Data;

/// <summary>The price of raising a hero of one class from one grade.</summary>
public struct GdUnitGradeCost : GdBase
{
    public int id { get; set; }
    public int classType;
    public int unitGrade;
    public byte nextUnitGrade;
    public int costGold;
    public int allRuneCount;
    public int materialId01, materialCount01, materialId02, materialCount02, materialId03, materialCount03;
    public int materialId04, materialCount04, materialId05, materialCount05;

    public static GdUnitGradeCost GetGdUnitGradeCost(int classType, int unitGrade) =>
        DataManager.instance.GdUnitGradeCostInfo.FindOrLast(row => row.classType == classType && row.unitGrade == unitGrade);

    /// <summary>
    /// Runs parallel to GetMaterialCount: index 2 is materialId03 here and materialCount03 there.
    /// Neither array drops unused slots, because filtering one alone would break the pairing.
    /// </summary>
    public int[] GetMaterialId() => [materialId01, materialId02, materialId03, materialId04, materialId05];

    public int[] GetMaterialCount() => [materialCount01, materialCount02, materialCount03, materialCount04, materialCount05];
}
