using ROdoz.Game.Data;
using ROdoz.Game.Screens;

namespace ROdoz.Game.Tests.Screens;

public class HeroGrowthTests
{
    [Theory]
    [InlineData(11.0, "11")]
    [InlineData(10.0, "10")]
    [InlineData(10.6, "11")]
    [InlineData(-0.2, "0")]
    [InlineData(1234.4, "1,234")]
    public void AStatReadsAsItsNearestWholeNumber(double value, string text) => Assert.Equal(text, BaseStats.Format(value));

    [Theory]
    [InlineData("", 1, false)]
    [InlineData("claimed waiting waiting", 2, true)]
    [InlineData("claimed claimed", 3, false)]
    [InlineData("claimed claimed claimed", 3, false)]
    public void TheStripShowsTheStepToClaimOrElseTheNext(string records, int step, bool isClaimable)
    {
        GdCollectionReward[] steps = [new() { id = 1 }, new() { id = 2 }, new() { id = 3 }];
        var reached = records.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select((state, index) => new UdCollectionReward { collectionRewardId = index + 1, isObtain = state == "claimed" });

        var shown = ROdozStepByStepReward.CurrentStep(steps, [.. reached]);

        Assert.Equal((step, isClaimable), (shown.Step.id, shown.IsClaimable));
    }

    [Fact]
    public void AGradeUpsPriceEndsAtItsFirstEmptyPair()
    {
        var cost = new GdUnitGradeCost { materialId01 = 7, materialCount01 = 2, materialId02 = 8, materialId03 = 9, materialCount03 = 1 };

        Assert.Equal([(7, 2)], ROdozUnitUpGrade.RequiredItems(cost, ROdozUnitUpGrade.RuneType.NormalRune));
        Assert.Empty(ROdozUnitUpGrade.RequiredItems(cost, ROdozUnitUpGrade.RuneType.UniversalRune));
    }
}
