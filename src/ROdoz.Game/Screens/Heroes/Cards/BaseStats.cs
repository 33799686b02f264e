namespace ROdoz.Game.Screens;

/// <summary>A hero's strength, dexterity, intelligence and constitution, always in this order.</summary>
public static class BaseStats
{
    public static readonly string[] Keys = ["st_str", "st_dex", "st_int", "st_con"];

    static readonly StatType[] Types = [StatType.Strength, StatType.Dexterity, StatType.Intelligence, StatType.Constitution];

    public static double[] None => new double[Types.Length];

    /// <summary>With <paramref name="withBonuses"/>, equipment and the town count too.</summary>
    public static double[] Of(UdUnit hero, bool withBonuses)
    {
        var stats = hero.GetStatInfo(withBonuses, withBonuses);
        return [.. Types.Select(type => (double)stats.outputs[type])];
    }

    /// <summary>What one enhancement level adds at a grade.</summary>
    public static double[] EnhancementBonus(int grade)
    {
        var row = GdUnitEnchantCost.GetGdUnitEnchantCost(grade);
        return [row.addStr, row.addDex, row.addInt, row.addCon];
    }

    /// <summary>The nearest whole number, with digit groups.</summary>
    public static string Format(double value) => $"{(long)Math.Round(value, MidpointRounding.AwayFromZero):N0}";
}
