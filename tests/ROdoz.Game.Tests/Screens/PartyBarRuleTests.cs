/*
 * Pins the party bar's paging, plus signs and boss warning, which PartyManager works out from the
 * arguments alone.
 */
using ROdoz.Game.Screens;

namespace ROdoz.Game.Tests.Screens;

public class PartyBarRuleTests
{
    /// <summary>
    /// Pages outside 1 to 5 are accepted too: from 11 the next is 1, but the previous is simply 10.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 5)]
    [InlineData(4, 5, 3)]
    [InlineData(5, 1, 4)]
    [InlineData(11, 1, 10)]
    [InlineData(0, 1, 5)]
    public void ThePagesWrapBetweenTheFiveQuestParties(int shown, int next, int previous)
    {
        Assert.Equal(next, PartyManager.NextPage(shown));
        Assert.Equal(previous, PartyManager.PreviousPage(shown));
    }

    /// <summary>
    /// Five members fill the bar, and three of three owned leave no hero over.
    /// </summary>
    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(3, 10, true)]
    [InlineData(4, 10, true)]
    [InlineData(5, 10, false)]
    [InlineData(3, 3, false)]
    [InlineData(0, 0, false)]
    public void ThePlusSignsShowWhileTheBarHasRoomAndAHeroIsLeftOver(int members, int owned, bool shows) =>
        Assert.Equal(shows, PartyManager.ShowsPlusSigns(members, owned));

    /// <summary>
    /// 27 December 2026 is a Sunday; 23:50:00 already warns, midnight no longer does.
    /// </summary>
    [Theory]
    [InlineData("2026-12-27 23:49:59", false)]
    [InlineData("2026-12-27 23:50:00", true)]
    [InlineData("2026-12-27 23:59:59", true)]
    [InlineData("2026-12-27 22:55:00", false)]
    [InlineData("2026-12-28 00:00:00", false)]
    [InlineData("2026-12-26 23:55:00", false)]
    public void ABossStartIsWarnedOffInTheLastTenMinutesOfASunday(string localTime, bool warns) =>
        Assert.Equal(warns, PartyManager.IsBossClosing(DateTime.Parse(localTime, System.Globalization.CultureInfo.InvariantCulture)));
}
