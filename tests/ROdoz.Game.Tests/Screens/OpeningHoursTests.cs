using ROdoz.Game.App;
using ROdoz.Game.Data;
using ROdoz.Game.Screens;
using ROdoz.Game.UI;

namespace ROdoz.Game.Tests.Screens;

public class OpeningHoursTests
{
    static readonly DateTime FirstDay = new(2027, 3, 1);

    /// <summary>
    /// Times are hours since the first day began; a last day of null leaves both days empty, and times of null leave both
    /// times empty. The countdown runs to the target, and an event that is over leaves the list.
    /// </summary>
    [Theory]
    [InlineData(2, "10:00:00", "18:00:00", -30, false, false, 10)]
    [InlineData(2, "10:00:00", "18:00:00", 12, true, false, 66)]
    [InlineData(2, "10:00:00", "18:00:00", 20, false, false, 34)]
    [InlineData(2, "10:00:00", "18:00:00", 50, false, true, null)]
    [InlineData(2, "10:00:00", "18:00:00", 60, true, false, 66)]
    [InlineData(2, "10:00:00", "18:00:00", 67, false, true, null)]
    [InlineData(2, null, null, 5, true, false, 48)]
    [InlineData(2, null, null, 60, true, false, 72)]
    [InlineData(2, null, null, 73, false, true, null)]
    [InlineData(null, null, null, 5000, true, false, null)]
    [InlineData(null, "10:00:00", "18:00:00", 12, true, false, 18)]
    [InlineData(null, "10:00:00", "18:00:00", 20, false, true, null)]
    [InlineData(null, "22:00:00", "02:00:00", 23, false, true, null)]
    public void AnEventOpensByDayAndTimeAndCountsDownToItsNextChange(
        int? lastDay, string? startTime, string? endTime, int now, bool isOpen, bool isOver, int? target)
    {
        var schedule = new GdSpecialDungeonSchedule
        {
            startDay = lastDay is null ? null : $"{FirstDay:s}",
            endDay = lastDay is { } days ? $"{FirstDay.AddDays(days):s}" : null,
            startTime = startTime,
            endTime = endTime,
        };

        var expected = new EventWindow(isOpen, isOver, target is { } hours ? FirstDay.AddHours(hours) : null);
        Assert.Equal(expected, EventWindow.At(schedule, FirstDay.AddHours(now)));
    }

    /// <summary>Parts are written "amount unit" with a space after days, hours and minutes; "d h m s" stand for the texts.</summary>
    [Theory]
    [InlineData(true, 2, 3, 4, 5, "2d 3h 4m ")]
    [InlineData(false, 0, 0, 4, 5, "4m 5s")]
    [InlineData(true, 0, 3, 0, 5, "3h 5s")]
    [InlineData(true, 1, 2, 0, 7, "1d 2h ")]
    [InlineData(false, 1, 0, 0, 0, "1d ")]
    [InlineData(true, 0, 0, 0, 9, "9s")]
    [InlineData(true, 0, 0, 0, 0, "")]
    public void TheCountdownShowsItsSecondsBesideOneLargerPartAtMost(bool isOpen, int days, int hours, int minutes, int seconds, string left)
    {
        var units = new Dictionary<char, string> { ['d'] = "413", ['h'] = "410", ['m'] = "411", ['s'] = "412" };
        var expected = string.Concat(left.Select(c => units.TryGetValue(c, out var key) ? Shell.Say(key) : $"{c}"));
        var caption = Shell.Say(isOpen ? "bossdungeon_open_text" : "bossdungeon_close_text");
        Assert.Equal($"{caption} {expected}", LobbyLooks.Countdown(isOpen, new TimeSpan(days, hours, minutes, seconds)));
    }

    [Theory]
    [InlineData(9, true, 1)]
    [InlineData(10, true, 0)]
    [InlineData(11, false, 9)]
    [InlineData(23, false, 9)]
    public void DailyHoursCountDownToTheirEndOrToTheNextStart(int now, bool isOpen, int left)
    {
        var hours = (int count) => TimeSpan.FromHours(count);
        Assert.Equal((isOpen, hours(left)), DailyWindows.At([(hours(8), hours(10)), (hours(20), hours(22))], hours(now)));
    }
}
