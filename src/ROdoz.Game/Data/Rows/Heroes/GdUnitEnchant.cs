namespace ROdoz.Game.Data;

/// <summary>The chance and the gauge that a material hero of one grade gives to a target of each grade.</summary>
public struct GdUnitEnchant : GdBase
{
    public int id { get; set; }
    public int unitGrade;
    public int grade1Rate, grade1Gauge, grade2Rate, grade2Gauge, grade3Rate, grade3Gauge;
    public int grade4Rate, grade4Gauge, grade5Rate, grade5Gauge, grade6Rate, grade6Gauge;

    public static GdUnitEnchant GetGdUnitEnchant(int materialGrade) =>
        DataManager.instance.GdUnitEnchantInfo.FindOrLast(row => row.unitGrade == materialGrade);

    public int GetRate(int targetGrade) =>
        RowValues.Pick(targetGrade - 1, grade1Rate, grade2Rate, grade3Rate, grade4Rate, grade5Rate, grade6Rate);

    public int GetGauge(int targetGrade) =>
        RowValues.Pick(targetGrade - 1, grade1Gauge, grade2Gauge, grade3Gauge, grade4Gauge, grade5Gauge, grade6Gauge);
}
