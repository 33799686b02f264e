using ROdoz.Game.Battle;

namespace ROdoz.Game.Tests.Battle;

public class DimensionReportTests : UnitTest
{
    [Theory]
    [InlineData(1234, true, 5531.7f, "1234_Y_5531_1")]
    [InlineData(1234, true, 0.4f, "1234_Y_1_1")] // a living unit never reports less than 1 HP
    [InlineData(5678, false, 0f, "5678_N_0_0")]
    [InlineData(5678, false, 12.9f, "5678_N_12_0")] // a fallen unit still reports what HP it holds, cut to a whole number
    public void A_unit_reports_its_key_life_HP_and_MP(long key, bool isAlive, float hp, string entry)
    {
        var unit = Spawn(Heroes);
        if (!isAlive)
            unit.Die(null);
        unit.currentHP = hp;

        Assert.Equal(entry, ROdozModeDimension.StateOf(key, unit));
    }

    [Fact]
    public void A_slot_without_an_enemy_reads_as_fallen_with_nothing_left() =>
        Assert.Equal("3_N_0_0", ROdozModeDimension.StateOf(3, null));
}
