using System.Numerics;
using ROdoz.Game.Data;
using ROdoz.Game.Town;

namespace ROdoz.Game.Tests.Town;

public class TownRulesTests
{
    [Theory]
    [InlineData(100f, 100f, "000049")]
    [InlineData(-100f, -100f, "049000")]
    [InlineData(3f, -6f, "031028")]
    [InlineData(9.9f, 12.1f, "012034")]
    public void APointLiesOnTheTileUnderItOrTheNearestAtTheBorder(float x, float z, string key) =>
        Assert.Equal(key, TownTile.Under(new(x, 0f, z)).Key);

    [Fact]
    public void TheLeftColumnsAreRaised()
    {
        Assert.Equal(new Vector3(9f, 0f, 13f), TownTile.Of("12034").Corner);
        Assert.Equal(new Vector3(-15f, 1.5f, 5f), TownTile.Of("020010").Corner);
    }

    [Theory]
    [InlineData(0, 0, 1, true)]
    [InlineData(0, 1, 3, false)]
    [InlineData(0, 1, 4, true)]
    [InlineData(0, 2, 9, false)]
    [InlineData(-1, 0, 9, false)]
    public void ATileOpensOneHallLevelAboveItsOwn(int row, int column, int hallLevel, bool isOpen)
    {
        var grid = new TownGrid();
        grid.Read("000000\t0\r\n\n000001\t3\n000002\t-1\n");
        Assert.Equal(isOpen, grid.IsMake(new(row, column), hallLevel));
    }

    [Fact]
    public void AFootprintIsTakenUntilItIsFreed()
    {
        var (grid, hut) = (new TownGrid(), new GdTownStructure { hSize = 2, vSize = 1 });
        grid.Read("001001\t0\n001002\t0\n002001\t0\n");
        grid.SetTile(hut, new(1, 1), true);
        Assert.False(grid.IsMake(new(1, 2), 1));
        Assert.True(grid.IsMake(new(2, 1), 1));

        grid.SetTile(hut, new(1, 1), false);
        Assert.True(grid.IsMake(new(1, 2), 1));
    }

    [Theory]
    [InlineData(10801, 38)]
    [InlineData(10800, 36)]
    [InlineData(-5000, 0)]
    public void FinishingCostsEveryBegunStepAndNeverLessThanNothing(double secondsLeft, int diamonds) =>
        Assert.Equal(diamonds, ROdozBuildUpGradeOption.PriceOf(new GdTownLevelUp { secPerSkip = 600, skipCostDia = 2 }, secondsLeft));
}
