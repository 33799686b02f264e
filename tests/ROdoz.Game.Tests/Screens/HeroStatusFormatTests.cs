using ROdoz.Game.Screens;

namespace ROdoz.Game.Tests.Screens;

/// <summary>How the status popup writes one figure of a stat line; rates are held as fractions.</summary>
public sealed class HeroStatusFormatTests
{
    [Theory]
    [InlineData(0.0, false, "-")]
    [InlineData(0.0, true, "-")]
    [InlineData(0.125, true, "12.5%")]
    [InlineData(0.1, true, "10%")]
    [InlineData(12.3456, true, "1,234.56%")]
    [InlineData(1234.6, false, "1,235")]
    [InlineData(987.4, false, "987")]
    public void AFigureIsADashAtZeroAPercentageOnRateLinesAndAWholeNumberElsewhere(double value, bool isPercent, string shown) =>
        Assert.Equal(shown, ROdozUnitInfo_Status.Format(value, isPercent));
}
