/*
 * Checks the text, picture, price and paging rules of the formation screen through static
 * functions, without showing it.
 */
using ROdoz.Game.Screens;

namespace ROdoz.Game.Tests.Screens;

public class FormationScreenRuleTests
{
    /// <summary>
    /// "Max" depends on the table's highest level, but the number after the slash is fixed: level 4
    /// of 10 still reads 4/30.
    /// </summary>
    [Theory]
    [InlineData(0, 30, "Lv.0/30")]
    [InlineData(29, 30, "Lv.29/30")]
    [InlineData(30, 30, "Max")]
    [InlineData(4, 10, "Lv.4/30")]
    [InlineData(10, 10, "Max")]
    public void TheLevelReadsOutOfThirtyUntilTheTableHasNoHigherLevel(int level, int tableMax, string text) =>
        Assert.Equal(text, ROdozPartyChangeFormationUIFormationListSlot.LevelText(level, tableMax));

    [Theory]
    [InlineData(1, "Img_formation_00")]
    [InlineData(12, "Img_formation_11")]
    public void AFormationsPictureIsNumberedFromZero(int formationId, string sprite) =>
        Assert.Equal(sprite, ROdozPartyChangeFormationUIFormationListSlot.PictureOf(formationId));

    /// <summary>
    /// The comparison is strict, so gold equal to the price is refused.
    /// </summary>
    [Theory]
    [InlineData(500L, 500L, false)]
    [InlineData(501L, 500L, true)]
    [InlineData(0L, 0L, false)]
    public void OnlyMoreGoldThanThePriceBuysALevel(long gold, long cost, bool canPay) =>
        Assert.Equal(canPay, ROdozPartyChangeFormationUIFormationListSlot.CanPay(gold, cost));

    /// <summary>
    /// Parties count from 1 to 5: 5 + 1 gives 1, and 1 - 1 gives 5.
    /// </summary>
    [Theory]
    [InlineData(1, -1, 5)]
    [InlineData(5, 1, 1)]
    [InlineData(3, 1, 4)]
    [InlineData(2, -1, 1)]
    public void PagingWrapsAroundTheFiveParties(int party, int step, int shown) => Assert.Equal(shown, Parties.Page(party, step));
}
