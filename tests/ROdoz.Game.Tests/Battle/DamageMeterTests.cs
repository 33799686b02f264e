using ROdoz.Engine;
using ROdoz.Game.Battle;

namespace ROdoz.Game.Tests.Battle;

/// <summary>The damage meter's rows take names that, sorted, put them in the order the meter shows, and grow in turn.</summary>
public sealed class DamageMeterTests : IDisposable
{
    const float Step = 0.125f;

    public void Dispose() => Scenes.CloseAll();

    /// <summary>
    /// 500 of at most 1000 with a share of 25: the bar eases out to half over 1 s after order × 0.1666 s, the numbers count up over
    /// 1 s after order × 0.1 s; half way an ease-out stands at three quarters.
    /// </summary>
    [Theory]
    [InlineData(0, 0.5f, 0.375f, "375", "19%")]
    [InlineData(0, 1.25f, 0.5f, "500", "25%")]
    [InlineData(3, 0.25f, 0f, "0", "0%")]
    [InlineData(3, 0.375f, 0f, "72", "4%")]
    [InlineData(3, 1.5f, 0.5f, "500", "25%")]
    public void ARowGrowsAfterItsTurn(int order, float seconds, float fill, string damage, string share)
    {
        var row = ROdozBattleUIDamageInfoHeroSlot.Layout(400f, named: true).AddTo(new SceneObject("Root"))
            .Require<ROdozBattleUIDamageInfoHeroSlot>();
        (row.order, row.damage, row.maxDamage, row.percentage) = (order, 500f, 1000f, 25f);
        row.ShowTween();
        for (var frame = 0; frame < MathF.Round(seconds / Step); frame++)
            Frame.Step(Step);

        Assert.Equal((fill, damage, share), (MathF.Round(row.damageSlider.Fill, 3), row.damageLabel.Text, row.damagePercentLabel.Text));
    }

    [Theory]
    [InlineData(0d, 1d)]
    [InlineData(999999999.9d, 1d)]
    [InlineData(1234567890d, 10d)]
    [InlineData(5e9d, 10d)]
    public void ASidesTotalKeepsItsDamageWithinNineDigits(double total, double divisor) =>
        Assert.Equal(divisor, ROdozBattleUIDamageInfo.DivisorOf(total));

    [Fact]
    public void HeroRowsGoByShareThenDamageThenPlace()
    {
        Assert.Equal("Slot(#05000_999999499_001)", ROdozBattleUIDamageInfo.HeroRowName(50f, 500d, 1d, 0));
        Assert.Equal("Slot(#10000_999999999_003)", ROdozBattleUIDamageInfo.HeroRowName(0f, 0d, 1d, 2));
        Assert.Equal("Slot(#00000_876543210_001)", ROdozBattleUIDamageInfo.HeroRowName(100f, 1234567890d, 10d, 0));

        string[] names =
        [
            ROdozBattleUIDamageInfo.HeroRowName(40f, 400d, 1d, 2),
            ROdozBattleUIDamageInfo.HeroRowName(20f, 200d, 1d, 1),
            ROdozBattleUIDamageInfo.HeroRowName(40f, 400d, 1d, 0),
        ];
        Assert.Equal([names[2], names[0], names[1]], names.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void BossesAndRaidBossesComeBeforeOtherMonsters()
    {
        Assert.Equal("Slot(0,#004)", ROdozBattleUIDamageInfo.MonsterRowName(90, 3));
        Assert.Equal("Slot(1,#001)", ROdozBattleUIDamageInfo.MonsterRowName(1, 0));
        Assert.Equal("Slot(0,#002)", ROdozBattleUIDamageInfo.MonsterRowName(91, 1));
        Assert.Equal("Slot(1,#003)", ROdozBattleUIDamageInfo.MonsterRowName(80, 2));
    }
}
