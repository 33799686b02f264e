using ROdoz.Game.App;
using ROdoz.Game.Data;
using ROdoz.Game.Screens;

namespace ROdoz.Game.Tests.Screens;

public class OpeningHoursTests
{
    static readonly DateTime FirstDay = new(2027, 3, 1);

    /// <summary>The event runs from 10:00 to 18:00 each day. Times are hours since its first day began.</summary>
    [Theory]
    [InlineData(2, -30, false, 10)]
    [InlineData(2, 12, true, 66)]
    [InlineData(2, 20, false, 34)]
    [InlineData(2, 50, false, 58)]
    [InlineData(2, 67, false, null)]
    [InlineData(0, 1220, false, 1234)]
    [InlineData(0, 1212, true, null)]
    public void AnEventIsOverOnlyAfterItsLastWindow(int lastDay, int now, bool isOpen, int? changes)
    {
        var schedule = new GdSpecialDungeonSchedule
        {
            startDay = $"{FirstDay:s}",
            endDay = $"{FirstDay.AddDays(lastDay):s}",
            startTime = "10:00:00",
            endTime = "18:00:00",
        };

        var expected = new EventWindow(isOpen, changes is { } hours ? FirstDay.AddHours(hours) : null);
        Assert.Equal(expected, EventWindow.At(schedule, FirstDay.AddHours(now)));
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

    /// <summary>The rule by which a daily dungeon is entered without a ticket.</summary>
    [Theory]
    [InlineData(SPDungeonType.Class, 2, DayOfWeek.Tuesday, true)]
    [InlineData(SPDungeonType.Class, 2, DayOfWeek.Wednesday, false)]
    [InlineData(SPDungeonType.Class, 2, DayOfWeek.Saturday, false)]
    [InlineData(SPDungeonType.Class, 6, DayOfWeek.Sunday, true)]
    [InlineData(SPDungeonType.Jewel, 1, DayOfWeek.Saturday, true)]
    [InlineData(SPDungeonType.Jewel, 1, DayOfWeek.Sunday, true)]
    [InlineData(SPDungeonType.Jewel, 1, DayOfWeek.Thursday, false)]
    [InlineData(SPDungeonType.Gold, 7, DayOfWeek.Wednesday, true)]
    [InlineData(SPDungeonType.Gold, 7, DayOfWeek.Sunday, true)]
    [InlineData(SPDungeonType.Gold, 3, DayOfWeek.Sunday, false)]
    public void ADailyDungeonOpensOnItsDayOnWeekendsByTypeOrEveryDay(SPDungeonType type, int playDay, DayOfWeek today, bool isOpen)
    {
        var schedule = new GdDailyDungeonSchedule { dungeonType = (int)type, playDay = playDay };
        Assert.Equal(isOpen, schedule.IsOpenOn(today));
    }
}
