/*
 * Checks the rank progress against a table of experience sums, and two static rules of the profile
 * popups. The table and the user's rank and experience live in the shared DataManager, so the
 * constructor fills the table before each case and Dispose empties it and sets the user's values
 * back to zero.
 */
using ROdoz.Game.Data;
using ROdoz.Game.UI;

namespace ROdoz.Game.Tests.UI;

/// <summary>The rank progress of the user panel and the profile, and the small rules of the profile's popups.</summary>
public sealed class ProfileRulesTests : IDisposable
{
    static DataManager Data => DataManager.instance;

    public ProfileRulesTests() =>
        Data.GdUserRankExpInfo.Set([.. Enumerable.Range(1, 150).Select(id => new GdUserRankExp { id = id, needExpSum = 1000L * id })]);

    public void Dispose()
    {
        Data.GdUserRankExpInfo.Set([]);
        (Data.UdUserInfo.userRank, Data.UdUserInfo.userExp) = (0, 0);
    }

    // Row r holds 1000 × r in all, so rank r runs from 1000 × (r − 1) to 1000 × r; there is no row 0.
    [Theory]
    [InlineData(2, 1250, "25%", "250/1000", 0.25f)]
    [InlineData(1, 100, "10%", "100/1000", 0.1f)]
    [InlineData(149, 148_999, "99%", "999/1000", 0.999f)]
    [InlineData(150, 150_000, "MAX", "MAX", 1f)]
    [InlineData(200, 0, "MAX", "MAX", 1f)]
    public void TheProgressMeasuresFromTheRowOfTheRankBelow(int rank, int exp, string percent, string fraction, float share)
    {
        (Data.UdUserInfo.userRank, Data.UdUserInfo.userExp) = (rank, exp);
        // At rank 2 with 1250, row 1 holds 1000 and row 2 holds 2000, so 250 of 1000 is done. The
        // percentage is cut, not rounded: 999 of 1000 is 99%.
        var progress = RankProgress.Of(Data.UdUserInfo);
        Assert.Equal((percent, fraction), (progress.Percent, progress.Fraction));
        Assert.Equal(share, progress.Share, 0.0001f);
    }

    [Fact]
    public void ARankWithoutARowCountsFromNothing()
    {
        // Row 3, the one below, is missing, so the count starts at 0 and 100 of 400 is 25%. Row 4
        // is the highest held here, yet the rank does not read MAX.
        Data.GdUserRankExpInfo.Set([new GdUserRankExp { id = 4, needExpSum = 400 }]);
        (Data.UdUserInfo.userRank, Data.UdUserInfo.userExp) = (4, 100);
        Assert.Equal(("25%", "100/400"), (RankProgress.Of(Data.UdUserInfo).Percent, RankProgress.Of(Data.UdUserInfo).Fraction));
    }

    /// <summary>
    /// '\0' stands for a dropped character. A tab is kept, so the rule is about the space and not
    /// white space in general.
    /// </summary>
    [Theory]
    [InlineData(' ', '\0')]
    [InlineData('a', 'a')]
    [InlineData('가', '가')]
    [InlineData('\t', '\t')]
    public void OnlyABlankIsDroppedFromANickname(char typed, char kept) =>
        Assert.Equal(kept, ROdozUserOptionUI_PopupName._OnValidate("abc", 3, typed));

    /// <summary>
    /// Shorter numbers are padded with zeros; longer ones are not cut.
    /// </summary>
    [Theory]
    [InlineData(123L, "unit_00123")]
    [InlineData(1_234_567L, "unit_1234567")]
    [InlineData(0L, "unit_00000")]
    public void ASlotIsNamedAfterItsHeroWithAtLeastFiveDigits(long unitSeq, string name) =>
        Assert.Equal(name, ROdozUserOptionUI_ChangeUnit.SlotName(unitSeq));
}
