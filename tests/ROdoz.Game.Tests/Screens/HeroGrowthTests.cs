/*
 * Tests the rules behind hero growth by calling static helpers of the screens, with no screen
 * built: number formats, reward steps, trait spacing, grade-up prices and conditions, and the
 * enhancement gauge, gold and refusals. Helpers that look up tables run inside GradeTables, which
 * points the game at a temporary data folder, fills the hero and control rows and returns a Tables
 * object. Disposing that object deletes the folder and clears the rows, so a test holds it in a
 * using declaration for its whole run.
 */
using ROdoz.Engine.Assets;
using ROdoz.Engine.Storage;
using ROdoz.Game.App;
using ROdoz.Game.Data;
using ROdoz.Game.Screens;
using ROdoz.Game.Tests.Content;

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
        // Record n belongs to step n; any word other than claimed gives a reward that is reached
        // but not yet obtained.
        var reached = records.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select((state, index) => new UdCollectionReward { collectionRewardId = index + 1, isObtain = state == "claimed" });

        var shown = ROdozStepByStepReward.CurrentStep(steps, [.. reached]);

        // The first unclaimed record wins, so claimed waiting waiting gives 2. With none waiting,
        // the step is the next one, or the last when all three are claimed, and the claim is the
        // last record, or an empty one with id 0 when there is none.
        Assert.Equal((step, claim, isClaimable), (shown.Step.id, shown.Claim.collectionRewardId, shown.IsClaimable));
    }

    // A row of 560 with parts of 100, 60 and 40 leaves 360 for two gaps of 180: the parts begin at 0, 280 and 520.
    [Theory]
    [InlineData(new[] { 100f, 60f, 40f }, new[] { 0f, 280f, 520f })]
    [InlineData(new[] { 200f, 200f, 160f }, new[] { 0f, 200f, 400f })]
    [InlineData(new[] { 120f }, new[] { 0f })]
    public void TheCollectionsTraitsSpreadWithEqualGapsFromEdgeToEdge(float[] parts, float[] lefts) =>
        Assert.Equal(lefts, ROdozHeroInfo.SpreadLefts(560f, parts));

    [Fact]
    public void AGradeUpsPriceEndsAtItsFirstEmptyPair()
    {
        // The second pair has an id but a count of 0, which ends the list; the valid third pair is
        // not reached. allRuneCount is also 0, so the universal price is empty.
        var cost = new GdUnitGradeCost { materialId01 = 7, materialCount01 = 2, materialId02 = 8, materialId03 = 9, materialCount03 = 1 };

        Assert.Equal([(7, 2)], ROdozUnitUpGrade.RequiredItems(cost, ROdozUnitUpGrade.RuneType.NormalRune));
        Assert.Empty(ROdozUnitUpGrade.RequiredItems(cost, ROdozUnitUpGrade.RuneType.UniversalRune));
    }

    // Grade, level, enchant level and the design's highest grade; grades 2 to 6 ask for level 10 × grade and enchant level 5.
    [Theory]
    [InlineData(2, 20, 5, 4, true)]
    [InlineData(2, 19, 5, 4, false)]
    [InlineData(2, 20, 4, 4, false)]
    [InlineData(4, 40, 5, 4, false)]
    [InlineData(5, 50, 5, 7, true)]
    [InlineData(6, 60, 5, 7, false)]
    public void AHeroMayGradeUpOnceGrownAndBelowBothHighestGrades(int grade, int level, int enchant, int maxGrade, bool listed)
    {
        using var tables = GradeTables(maxGrade);
        var hero = new UdUnit { unitSeq = 1, unitId = HeroId, unitGrade = grade, unitLevel = level, unitEnchant = enchant };
        // Grade 4 fails at the design's own highest grade. Grade 6 fails although the design
        // allows 7 and the control table has a row for 7, so a general limit of 6 applies as well.
        Assert.Equal(listed, ROdozUnitUpGrade.MayGradeUp(hero));
    }

    // A copy of the grade-2 hero at level 20, the last of its grade: seq, id, grade, level, enchant level.
    [Theory]
    [InlineData(2, HeroId, 2, 20, 0, true)]
    [InlineData(1, HeroId, 2, 20, 5, false)]
    [InlineData(2, HeroId + 1, 2, 20, 5, false)]
    [InlineData(2, HeroId, 3, 30, 5, false)]
    [InlineData(2, HeroId, 2, 19, 5, false)]
    [InlineData(2, HeroId, 2, 21, 5, false)]
    [InlineData(Delegate, HeroId, 2, 20, 5, false)]
    public void AMaterialIsAnIdleCopyOfTheSameGradeAtItsLastLevel(long seq, int id, int grade, int level, int enchant, bool listed)
    {
        using var tables = GradeTables(4);
        DataManager.instance.UdUserInfo.userDelegateUnit = Delegate;
        var selected = new UdUnit { unitSeq = 1, unitId = HeroId, unitGrade = 2, unitLevel = 20, unitEnchant = 5 };
        var other = new UdUnit { unitSeq = seq, unitId = id, unitGrade = grade, unitLevel = level, unitEnchant = enchant };
        // The first case passes with enchant level 0, so the material's enchant level does not
        // matter. The level must match exactly: 19 and 21 both fail. The selected hero itself
        // (serial 1) and the player's delegate are refused as well.
        Assert.Equal(listed, ROdozUnitUpGrade.IsMaterialFor(selected, other));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(5, 3)]
    public void TheRevealKnowsADesignGradeFromOneToThree(int designGrade, int entry)
    {
        using var tables = GradeTables(6, designGrade);
        // Values outside the range are brought to its nearest end: 0 becomes 1 and 5 becomes 3.
        Assert.Equal([entry], ROdozUnitUpGrade_Effect._GetGachaEventList([new UdUnit { unitId = HeroId }]));
    }

    const int HeroId = 300;
    const long Delegate = 77;

    /// <summary>
    /// The configuration is supplied after the data folder and the built-in content are in place.
    /// The control rows ask for level 10 × grade, so grade 2 needs 20, and they reach up to grade
    /// 7.
    /// </summary>
    static Tables GradeTables(int maxGrade, int designGrade = 1)
    {
        DataFolder.Root = Directory.CreateTempSubdirectory("rodoz-data-").FullName;
        BuiltIn.Mount(Path.Combine(BuiltContent.Folder, "builtin"));
        ROdozConfiguration.Supply("{}");
        DataManager.instance.GdUnitInfo.Set([new GdUnit { id = HeroId, unitGrade = designGrade, unitMaxGrade = maxGrade }]);
        DataManager.instance.GdHeroControlInfo.Set([.. Enumerable.Range(1, 7)
            .Select(grade => new GdHeroControl { id = grade, heroLevel = 10 * grade, heroEnchant = 5 })]);
        return new Tables();
    }

    sealed class Tables : IDisposable
    {
        public void Dispose()
        {
            // Deletes whatever folder the root names at this moment, so a test must not change
            // DataFolder.Root while it holds the tables.
            Directory.Delete(DataFolder.Root!, recursive: true);
            DataManager.instance.GdUnitInfo.Set([]);
            DataManager.instance.GdHeroControlInfo.Set([]);
            // Also clears the delegate that the material test sets.
            DataManager.instance.UdUserInfo = default;
        }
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
