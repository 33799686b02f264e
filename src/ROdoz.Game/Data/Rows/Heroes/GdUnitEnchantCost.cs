/*
 * Gives the cost of enchanting a hero and the stats gained, both chosen by the hero's grade. The
 * one-argument lookup finds the grade's row, and the other static methods all go through it.
 */
namespace ROdoz.Game.Data;

/// <summary>The price of each enchant level for one hero grade, and the stats that a level adds.</summary>
public struct GdUnitEnchantCost : GdBase
{
    public int id { get; set; }
    public int unitGrade;
    /// <summary>
    /// Numbered by the level passed to CostAt, which starts at 0, so there are fifteen prices, for
    /// levels 0 to 14.
    /// </summary>
    public int enchant0Cost, enchant1Cost, enchant2Cost, enchant3Cost, enchant4Cost;
    public int enchant5Cost, enchant6Cost, enchant7Cost, enchant8Cost, enchant9Cost;
    public int enchant10Cost, enchant11Cost, enchant12Cost, enchant13Cost, enchant14Cost;
    /// <summary>
    /// One set of values per grade, which does not vary with the enchant level.
    /// </summary>
    public int addStr, addDex, addInt, addCon;

    public static GdUnitEnchantCost GetGdUnitEnchantCost(int mainUnitGrade) =>
        DataManager.instance.GdUnitEnchantCostInfo.FindOrLast(row => row.unitGrade == mainUnitGrade);

    /// <summary>
    /// Shares its name with the row lookup but returns a price: grade 3 at level 0 gives
    /// enchant0Cost of the grade 3 row.
    /// </summary>
    public static int GetGdUnitEnchantCost(int mainUnitGrade, int unitEnchant) => GetGdUnitEnchantCost(mainUnitGrade).CostAt(unitEnchant);

    public static int GetGdUnitEnchantCost_addStr(int mainUnitGrade) => GetGdUnitEnchantCost(mainUnitGrade).addStr;

    public static int GetGdUnitEnchantCost_addDex(int mainUnitGrade) => GetGdUnitEnchantCost(mainUnitGrade).addDex;

    public static int GetGdUnitEnchantCost_addInt(int mainUnitGrade) => GetGdUnitEnchantCost(mainUnitGrade).addInt;

    public static int GetGdUnitEnchantCost_addCon(int mainUnitGrade) => GetGdUnitEnchantCost(mainUnitGrade).addCon;

    int CostAt(int level) => RowValues.Pick(level,
        enchant0Cost, enchant1Cost, enchant2Cost, enchant3Cost, enchant4Cost,
        enchant5Cost, enchant6Cost, enchant7Cost, enchant8Cost, enchant9Cost,
        enchant10Cost, enchant11Cost, enchant12Cost, enchant13Cost, enchant14Cost);
}
