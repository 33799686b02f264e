namespace ROdoz.Game.Data;

/// <summary>The price of tempering a piece to a grade.</summary>
public struct GdEquipTemperCost : GdBase
{
    public int id { get; set; }
    public int equipGrade;
    public int costGold1, costGold2;
    public int costDia1, costDia2;

    public static GdEquipTemperCost GetEquipTemperCost(int nextGrade) =>
        DataManager.instance.GdEquipTemperCostInfo.FindOrLast(row => row.equipGrade == nextGrade);
}
