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

    [Fact]
    public void A_loss_reports_all_five_slots_by_number_whichever_held_enemies()
    {
        // Only the slots 1 and 3 (counted from 0) held living enemies when the battle began; the second of them has fallen.
        var (standing, fallen) = (Spawn(Monsters), Spawn(Monsters));
        standing.currentHP = 300.7f;
        fallen.Die(null);

        Assert.Equal("1_N_0_0,2_Y_300_1,3_N_0_0,4_N_0_0,5_N_0_0", ROdozModeDimension.SlotReport([null, standing, null, fallen, null]));
    }
}
