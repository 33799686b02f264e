/*
 * Runs the shop's small rules as plain calls with hand-worked results: when a sold-out event
 * returns, how options and offer contents are listed, and how the draw animation moves, sounds and
 * grows. No test needs a scene or shared data, so they can run in any order.
 */
using System.Numerics;
using ROdoz.Game.Data;
using ROdoz.Game.Screens;

namespace ROdoz.Game.Tests;

public class ShopRuleTests
{
    /// <summary>
    /// Both counts are 1, so the offer is sold out and only the dates decide. Period 30 goes by
    /// calendar month and not by elapsed days: 31 December to 1 January returns after one day,
    /// while 1 to 31 March does not after thirty. A last purchase later than today, or a date that
    /// cannot be read, gives false.
    /// </summary>
    [Theory]
    [InlineData(7, "20260313", "2026-03-17", true)]
    [InlineData(7, "20260309", "2026-03-11", false)]
    [InlineData(7, "20260331", "2026-04-02", true)]
    [InlineData(7, "20260316", "2026-03-23", true)]
    [InlineData(7, "20260318", "2026-03-17", false)]
    [InlineData(30, "20260415", "2026-03-10", false)]
    [InlineData(30, "20270101", "2026-12-31", false)]
    [InlineData(1, "20260301", "2026-03-31", false)]
    [InlineData(30, "20251231", "2026-01-01", true)]
    [InlineData(30, "20260301", "2026-03-31", false)]
    [InlineData(0, "20200101", "2026-03-31", false)]
    [InlineData(30, "never", "2026-03-31", false)]
    public void ASoldOutProductReturnsWhenItsPeriodHasTurned(int period, string lastBuy, string today, bool expected) => Assert.Equal(
        expected,
        ROdozShopItemCell._CheckUdEvent(
            new GdEvent { period = period, limitedSellCount = 1 },
            new UdEvent { eventId = 1, buyCount = 1, lastBuyDate = lastBuy },
            DateTime.Parse(today)));

    /// <summary>
    /// The limit itself is outside the percent form: 1 reads as "1" and not as "100.00%".
    /// </summary>
    [Theory]
    [InlineData(0.15f, "15.00%")]
    [InlineData(0.005f, "0.50%")]
    [InlineData(120f, "120")]
    [InlineData(1f, "1")]
    public void AnOptionBelowOneShowsAsAPercentWithTwoDecimals(float value, string shown) =>
        Assert.Equal(shown, ROdozShopEquipStat.OptionText(value));

    [Fact]
    public void AnOfferAddsUpItsItemsButNotItsCurrencies()
    {
        (int Type, int Id, int Count)[] drops = [(1, 501, 2), (4, 0, 1000), (1, 501, 3), (3, 0, 50), (4, 0, 500)];
        var lines = ROdozShopBuyPopUp.Contents(
            drops.Select(drop => new GdDropSet { dropType = drop.Type, dropId = drop.Id, countMax = drop.Count }));
        Assert.Equal([(1, 501, 5), (4, 0, 1000), (3, 0, 50), (4, 0, 500)], lines);
    }

    [Theory]
    [InlineData(10, new[] { 9f, -9f, 7f, -7f, 5f, -5f, 3f, -3f, 1f, 0f }, 9f)]
    [InlineData(15, new[] { 7f, -7f, 6f, -6f, 5f, -5f, 4f, -4f, 3f, -3f, 2f, -2f, 1f, 0f, 0f }, 7f)]
    public void AShakeSwingsFromSideToSideDyingDownToRest(int steps, float[] swings, float parts)
    {
        // Only X is compared, as a share of the full swing: with 10 steps it runs 9/9, -9/9, 7/9
        // and so on, down to 0.
        var shake = AwakeningScript.MakeShakeArray(Vector3.One, steps);
        Assert.Equal(swings.Select(swing => swing / parts), shake.Select(offset => offset.X), new FloatComparer(1e-5f));
    }

    sealed class FloatComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal and so must share a hash; one constant for
        /// all of them ensures that.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }

    /// <summary>
    /// An edge of 0 leaves the progress linear. At 10 a quarter of the way reads 1 - 0.75 * 0.75 =
    /// 0.4375, and 25 gives no more than 10 does.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.25f)]
    [InlineData(10f, 0.4375f)]
    [InlineData(25f, 0.4375f)]
    public void AMeteorHurriesAtFirstByItsEdge(float edge, float share) => Assert.Equal(share, PathFlight.Progress(0.25f, edge), 4);

    /// <summary>
    /// The number at the end decides: "Ball_02_01" takes impact 001 despite the 02 inside it. An
    /// ending without a sound, or no number, gives null.
    /// </summary>
    [Theory]
    [InlineData("Meteor02", "Snd_SE_Eff_Gatcha_Ballimpact002")]
    [InlineData("Meteor03", "Snd_SE_Eff_Gatcha_Ballimpact003")]
    [InlineData("Ball_02_01", "Snd_SE_Eff_Gatcha_Ballimpact001")]
    [InlineData("Meteor04", null)]
    [InlineData("Meteor", null)]
    public void AMeteorLandsWithTheImpactThatItsNameMarks(string name, string? impact) => Assert.Equal(impact, PathFlight.ImpactSound(name));

    /// <summary>
    /// The results follow (index + 1) / 2 rounded down and held at 3: index 4 gives 2, and index 7
    /// would give 4 but stays at 3.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(4, 2)]
    [InlineData(5, 3)]
    [InlineData(7, 3)]
    public void TheSpellImageGrowsEveryTwoLandings(int index, int image) => Assert.Equal(image, SpellImageScript.ImageOf(index));
}
