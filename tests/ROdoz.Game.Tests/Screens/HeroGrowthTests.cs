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
    [InlineData("", 1, 0, false)]
    [InlineData("waiting", 1, 1, true)]
    [InlineData("claimed waiting waiting", 2, 2, true)]
    [InlineData("claimed claimed", 3, 2, false)]
    [InlineData("claimed claimed claimed", 3, 3, false)]
    public void TheStripShowsTheStepToClaimOrElseTheNext(string records, int step, int claim, bool isClaimable)
    {
        GdCollectionReward[] steps = [new() { id = 1 }, new() { id = 2 }, new() { id = 3 }];
        var reached = records.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select((state, index) => new UdCollectionReward { collectionRewardId = index + 1, isObtain = state == "claimed" });

        var shown = ROdozStepByStepReward.CurrentStep(steps, [.. reached]);

        Assert.Equal((step, claim, isClaimable), (shown.Step.id, shown.Claim.collectionRewardId, shown.IsClaimable));
    }

    [Fact]
    public void AGradeUpsPriceEndsAtItsFirstEmptyPair()
    {
        var cost = new GdUnitGradeCost { materialId01 = 7, materialCount01 = 2, materialId02 = 8, materialId03 = 9, materialCount03 = 1 };

        Assert.Equal([(7, 2)], ROdozUnitUpGrade.RequiredItems(cost, ROdozUnitUpGrade.RuneType.NormalRune));
        Assert.Empty(ROdozUnitUpGrade.RequiredItems(cost, ROdozUnitUpGrade.RuneType.UniversalRune));
    }

    [Theory]
    [InlineData(60, 30, "60/100", "60%", "+30", 0.6f)]
    [InlineData(100, 30, "100/100", "100%", "+70", 1f)]
    [InlineData(150, 30, "100/100", "100%", "+70", 1f)]
    [InlineData(30, 30, "30/100", "30%", "+0", 0.3f)]
    [InlineData(-10, 0, "0/100", "0%", "+0", 0f)]
    public void TheEnhancementGaugeStopsAtItsEnds(int now, int hero, string gauge, string percent, string added, float fill) =>
        Assert.Equal((gauge, percent, added, fill), ROdozUnitEnhanced_UnitInfo.GaugeShown(now, hero));

    [Theory]
    [InlineData(12000, 2, "24,000")]
    [InlineData(600, 0, "0")]
    [InlineData(1_500_000_000, 2, "3,000,000,000")]
    public void TheEnhancementGoldCountsEachMaterial(int perMaterial, int materials, string text) =>
        Assert.Equal(text, ROdozUnitEnhanced_UnitInfo.GoldText(perMaterial, materials));

    [Theory]
    [InlineData("1006", "error_code_1006")]
    [InlineData("1153", "unit_temper_enchant_max")]
    [InlineData("2153", "unit_temper_enchant_end")]
    [InlineData("1154", "1011")]
    [InlineData("0", null)]
    [InlineData("1010", null)]
    public void TheEnhancementAnswersFourRefusalsItselfAndLeavesTheRestToTheErrorPopup(string code, string? key) =>
        Assert.Equal(key, ROdozUnitEnhanced.RefusalKey(code));
}
