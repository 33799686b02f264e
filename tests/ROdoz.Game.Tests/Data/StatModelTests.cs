/*
 * Checks the stat buffer's arithmetic, how a stat set is built and cloned, and the damage, hit and
 * dodge figures it derives. Most tests fill a buffer through the Buffer helper, wrap it in a
 * StatInfo where derived values are needed and read the result. Only the hit rating depends on
 * shared data, the class table of the DataManager, which Dispose empties.
 */
using ROdoz.Game.Data;
using static ROdoz.Game.Data.ROdozFormula.StatType;

namespace ROdoz.Game.Tests.Data;

/// <summary>The stat buffer's arithmetic, the stat set's copies and the figures it derives for a hit.</summary>
public sealed class StatModelTests : IDisposable
{
    public void Dispose() => DataManager.instance.GdClassEquipInfo.Set([]);

    [Fact]
    public void ArithmeticLeavesTheLevelTheGradeAndTheElementAlone()
    {
        var own = Buffer((Level, 3), (Grade, 2), (Element, 4), (Strength, 10), (FearResist, 0.5));
        var other = Buffer((Level, 10), (Grade, 5), (Element, 1), (Strength, 4), (FearResist, 0.25));

        own.Append(other);
        Assert.Equal((3, 2, 4, 14, 0.75), (own[Level], own[Grade], own[Element], own[Strength], own[FearResist]));
        own.Multiply(2.0);
        Assert.Equal((3, 2, 4, 28, 1.5), (own[Level], own[Grade], own[Element], own[Strength], own[FearResist]));
        // Strength runs 28 - 4 = 24 and 24 / 2 = 12; the resistance runs 1.5 - 0.25 = 1.25 and
        // then 0.625.
        own.Subtract(other);
        own.Divide(2f);
        Assert.Equal((3, 12, 0.625), (own[Level], own[Strength], own[FearResist]));
        own.Multiply(other);
        Assert.Equal((3, 48), (own[Level], own[Strength]));
        own.Divide(other);
        Assert.Equal((3, 12), (own[Level], own[Strength]));

        // Copying and clearing, unlike the arithmetic, do write the level, the grade and the
        // element.
        own.CopyFrom(other);
        Assert.Equal((10, 5, 1, 4), (own[Level], own[Grade], own[Element], own[Strength]));
        own.Clear();
        Assert.Equal((0, 0), (own[Level], own[Strength]));
        Assert.Equal("parameter is null.", Assert.Throws<NullReferenceException>(() => own.Append(null!)).Message);
    }

    /// <summary>
    /// 2.5 gives 3, where Math.Round would by default go to the even 2. An entry of -0.7 reads as
    /// 0, not -1.
    /// </summary>
    [Theory]
    [InlineData(2.5, 3)]
    [InlineData(2.49, 2)]
    [InlineData(-0.7, 0)]
    [InlineData(7, 7)]
    public void ALevelOrGradeReadsRoundedFromHalfUp(double entry, int level)
    {
        var stats = Buffer((Level, entry), (Grade, entry));
        Assert.Equal((level, level), (stats.level, stats.grade));
    }

    [Fact]
    public void AStatSetNeedsAnIdAndBaseValuesAndItsCloneKeepsChangedOutputs()
    {
        Assert.Equal("id couldn't be zero.", Assert.Throws<ArgumentException>(() => new StatInfo(default, new StatBuffer())).Message);
        Assert.Equal("status could not be null.",
            Assert.Throws<ArgumentException>(() => new StatInfo(new() { id = 1 }, null!)).Message);

        // The output is changed by hand after construction, so 99 in the clone shows that outputs
        // are copied and not worked out again from the input 10 and the buff 5.
        var stats = new StatInfo(new() { id = 1 }, Buffer((Armor, 10)));
        stats.outputs[Armor] = 99;
        stats.buffs[Armor] = 5;
        var clone = stats.Clone();

        Assert.Equal((99, 5, 10), (clone[Armor], clone.buffs[Armor], clone.inputs[Armor]));
        Assert.NotSame(stats.outputs, clone.outputs);
        Assert.Equal("given value is null.", Assert.Throws<NullReferenceException>(() => stats.buffs = null!).Message);
    }

    // Power 100 with corrections 0.9 and 1.1 gives 90 to 109, plus one; 50.9 and 50.2 both cut to 50.
    [Theory]
    [InlineData(100, 0.9, 1.1, 91, 110)]
    [InlineData(50.9, 1, 0.9862, 51, 51)]
    [InlineData(30, 2, 2, 61, 61)]
    public void AHitDrawsBetweenItsCutMinimumAndMaximum(double power, double low, double high, int least, int most)
    {
        var stats = new StatInfo(new() { id = 1 }, Buffer((AttackPower, power), (CorrectionMin, low), (CorrectionMax, high)));

        // At most 20 values are possible, so 2000 draws miss one with negligible probability. The
        // count then shows that every whole number in the range turns up and nothing in between.
        var draws = Enumerable.Range(0, 2000).Select(_ => stats.attackDamage).ToHashSet();

        Assert.Equal((least, most, most - least + 1), ((int)draws.Min(), (int)draws.Max(), draws.Count));
    }

    [Fact]
    public void HitRatingComesFromTheClassRowAndDodgeLowersTheOdds()
    {
        // Only the mage has a class row: 0.8 + 0.25 = 1.05 is capped at 1. The priest has no row
        // and gets 0 despite the same entry. Dodge gives 1 - 0.3 = 0.7, and rounding hides the
        // inexact float.
        DataManager.instance.GdClassEquipInfo.Set([new() { id = (int)JobType.Mage, hitRate = 0.8f }]);

        var mage = new StatInfo(new() { id = 1, job = JobType.Mage }, Buffer((HitRating, 0.25), (Dodge, 0.3)));
        var priest = new StatInfo(new() { id = 1, job = JobType.Priest }, Buffer((HitRating, 0.25)));

        Assert.Equal((1.0, 0.0, 0.7), (Math.Round(mage.HitRating, 6), priest.HitRating, Math.Round(mage.DodgeRating, 6)));
    }

    /// <summary>
    /// Builds a buffer from pairs; a type given twice keeps its last value.
    /// </summary>
    static StatBuffer Buffer(params (StatType Type, double Value)[] values)
    {
        var buffer = new StatBuffer();
        foreach (var (type, value) in values)
            buffer[type] = value;
        return buffer;
    }
}
