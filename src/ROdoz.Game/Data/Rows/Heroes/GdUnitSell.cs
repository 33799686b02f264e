/*
 * Gives the sale price and the drop set for a hero's grade, each through its own OfGrade search on
 * the unitGrade column, not on the row id.
 */
namespace ROdoz.Game.Data;

/// <summary>What selling a hero of one grade brings.</summary>
public struct GdUnitSell : GdBase
{
    public int id { get; set; }
    public int unitGrade;
    public int sellCost;
    public int dropSetId;

    public static int GetSellCost(int unitGrade) => OfGrade(unitGrade).sellCost;

    public static int GetSellDropSetId(int unitGrade) => OfGrade(unitGrade).dropSetId;

    static GdUnitSell OfGrade(int unitGrade) => DataManager.instance.GdUnitSellInfo.Find(row => row.unitGrade == unitGrade);
}
