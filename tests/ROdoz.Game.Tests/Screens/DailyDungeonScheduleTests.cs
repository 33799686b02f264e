using ROdoz.Game.App;
using ROdoz.Game.Data;
using ROdoz.Game.Screens;
using ROdoz.Game.UI;

namespace ROdoz.Game.Tests.Screens;

public sealed class DailyDungeonScheduleTests : IDisposable
{
    // Class dungeons on Sunday, Monday and Wednesday; one jewel dungeon on Tuesday; gold every day, on Friday and on Sunday.
    static readonly (SPDungeonType Type, int PlayDay)[] Rows =
    [
        (SPDungeonType.Class, 1), (SPDungeonType.Class, 3), (SPDungeonType.Class, 0),
        (SPDungeonType.Jewel, 2),
        (SPDungeonType.Gold, 7), (SPDungeonType.Gold, 5), (SPDungeonType.Gold, 0),
    ];

    // The shipped schedule: a class dungeon for each day from Monday to Saturday, a mine from Monday to Friday, gold every day.
    static readonly (SPDungeonType Type, int PlayDay)[] Shipped =
    [
        .. Enumerable.Range(1, 6).Select(day => (SPDungeonType.Class, day)),
        .. Enumerable.Range(1, 5).Select(day => (SPDungeonType.Jewel, day)),
        (SPDungeonType.Gold, 7),
    ];

    public void Dispose() => DataManager.instance.GdDailyDungeonScheduleInfo.Set(null);

    static GdDailyDungeonSchedule[] Schedule((SPDungeonType Type, int PlayDay)[] rows) =>
    [
        .. rows.Select((row, i) =>
            new GdDailyDungeonSchedule { id = i + 1, dungeonType = (int)row.Type, playDay = row.PlayDay, dungeonInfo = i + 1 }),
    ];

    static ROdozSpDungeon Lobby(int today, (SPDungeonType Type, int PlayDay)[]? rows = null)
    {
        var lobby = new ROdozSpDungeon();
        lobby.BuildSchedule(Schedule(rows ?? Rows));
        lobby._currentDay = today;
        return lobby;
    }

    /// <summary>
    /// From Sunday to Saturday, "o" where the dungeon is open and "-" where it is closed: the lobby's list and entry, which also
    /// gives the play count, agree on every day. A dungeon opens on its own day, every dungeon of a type on a day when none of
    /// the type is scheduled, an every-day dungeon on every day, mines at weekends and class dungeons on Sundays.
    /// </summary>
    [Theory]
    [InlineData(false, SPDungeonType.Class, 1, "ooo-ooo")]
    [InlineData(false, SPDungeonType.Class, 3, "o-ooooo")]
    [InlineData(false, SPDungeonType.Class, 0, "o-o-ooo")]
    [InlineData(false, SPDungeonType.Jewel, 2, "ooooooo")]
    [InlineData(false, SPDungeonType.Gold, 7, "ooooooo")]
    [InlineData(false, SPDungeonType.Gold, 5, "-oooooo")]
    [InlineData(false, SPDungeonType.Gold, 0, "ooooo-o")]
    [InlineData(true, SPDungeonType.Class, 1, "oo-----")]
    [InlineData(true, SPDungeonType.Class, 4, "o---o--")]
    [InlineData(true, SPDungeonType.Class, 6, "o-----o")]
    [InlineData(true, SPDungeonType.Jewel, 1, "oo----o")]
    [InlineData(true, SPDungeonType.Jewel, 3, "o--o--o")]
    [InlineData(true, SPDungeonType.Jewel, 5, "o----oo")]
    [InlineData(true, SPDungeonType.Gold, 7, "ooooooo")]
    public void TheListAndEntryOpenADungeonOnTheSameDaysOfTheWeek(bool isShipped, SPDungeonType type, int playDay, string week)
    {
        var rows = isShipped ? Shipped : Rows;
        DataManager.instance.GdDailyDungeonScheduleInfo.Set(Schedule(rows));
        var row = Array.Find(Schedule(rows), each => each.dungeonType == (int)type && each.playDay == playDay);
        for (var today = 0; today < week.Length; today++)
        {
            var isOpen = week[today] == 'o';
            Assert.Equal((today, isOpen, isOpen), (today, Lobby(today, rows).IsOpenToday(row), row.IsOpenOn((DayOfWeek)today)));
        }
    }

    [Theory]
    [InlineData(SPDungeonType.Class, 1, 1, true)]
    [InlineData(SPDungeonType.Class, 1, 3, false)]
    [InlineData(SPDungeonType.Class, 1, 2, true)]
    [InlineData(SPDungeonType.Class, 1, 0, true)]
    [InlineData(SPDungeonType.Jewel, 2, 1, true)]
    [InlineData(SPDungeonType.Jewel, 2, 6, true)]
    [InlineData(SPDungeonType.Gold, 7, 5, true)]
    [InlineData(SPDungeonType.Gold, 7, 1, true)]
    [InlineData(SPDungeonType.Gold, 5, 5, true)]
    [InlineData(SPDungeonType.Gold, 5, 0, false)]
    [InlineData(SPDungeonType.Gold, 7, 0, true)]
    [InlineData((SPDungeonType)3, 4, 4, true)]
    [InlineData((SPDungeonType)3, 4, 1, false)]
    public void TheListOpensADungeonOnItsDayOnADayWithoutOneOfItsTypeEveryDayOrAtWeekendsByType(
        SPDungeonType type, int playDay, int today, bool isOpen)
    {
        var row = new GdDailyDungeonSchedule { dungeonType = (int)type, playDay = playDay };
        Assert.Equal(isOpen, Lobby(today).IsOpenToday(row));
    }

    [Theory]
    [InlineData(SPDungeonType.Class, 1, "1/2/4/5/6")]
    [InlineData(SPDungeonType.Jewel, 2, "2")]
    [InlineData(SPDungeonType.Gold, 7, "7")]
    [InlineData(SPDungeonType.Gold, 5, "5/1/2/3/4/6")]
    [InlineData((SPDungeonType)3, 4, "4")]
    public void TheOpenDaysAreTheDungeonsOwnThenTheDaysWithoutOneOfItsType(SPDungeonType type, int playDay, string days)
    {
        var expected = string.Join("/", days.Split('/').Select(day => Shell.Say($"day_{day}")));
        Assert.Equal(expected, Lobby(4)._GetOpenDays(type, playDay));
    }

    /// <summary>
    /// The five mines of the shipped schedule, Monday to Friday: each is open on its own day and, as no mine is scheduled then,
    /// on Saturday and Sunday; its open-days text names exactly those days, and entering it takes no ticket on any of them.
    /// </summary>
    [Theory]
    [InlineData(1, "1/6/0")]
    [InlineData(2, "2/6/0")]
    [InlineData(3, "3/6/0")]
    [InlineData(4, "4/6/0")]
    [InlineData(5, "5/6/0")]
    public void AMineIsOpenOnTheDaysItsTextNames(int playDay, string days)
    {
        int[] openDays = [.. days.Split('/').Select(int.Parse)];
        var mine = new GdDailyDungeonSchedule { dungeonType = (int)SPDungeonType.Jewel, playDay = playDay };
        DataManager.instance.GdDailyDungeonScheduleInfo.Set(Schedule(Shipped));
        for (var today = 0; today < 7; today++)
        {
            var lobby = Lobby(today, Shipped);
            Assert.Equal(openDays.Contains(today), lobby.IsOpenToday(mine));
            Assert.Equal(openDays.Contains(today), mine.IsOpenOn((DayOfWeek)today));
            Assert.Equal(string.Join("/", openDays.Select(day => Shell.Say($"day_{day}"))), lobby._GetOpenDays(SPDungeonType.Jewel, playDay));
        }
    }

    /// <summary>Display orders in the list's order, where the open cells come first; null is a child without a cell.</summary>
    [Theory]
    [InlineData(new[] { 3, 4, 1, 2, 5 }, 1, 2)]
    [InlineData(new[] { 3, 4, 1, 2, 5 }, 4, 1)]
    [InlineData(new[] { 3, 4, 1, 2, 5 }, 0, 0)]
    [InlineData(new[] { 3, 4, 1, 2, 5 }, 9, 0)]
    [InlineData(new[] { 0, 2 }, 2, 1)]
    public void TheListSelectsTheDungeonChosenLastWhereverItSortsOrElseTheFirst(int[] displayOrders, int remembered, int place) =>
        Assert.Equal(place, ROdozSpDungeon.SelectedPlace([.. displayOrders.Select(order => order == 0 ? (int?)null : order)], remembered));

    [Theory]
    [InlineData(520f, 5, 0, -10f)]
    [InlineData(520f, 5, 2, 198f)]
    [InlineData(624f, 6, 5, 510f)]
    [InlineData(104f, 1, 0, -10f)]
    public void TheListGlidesSoThatTheSelectedCellStandsTenPointsBelowItsTop(float height, int count, int place, float distance) =>
        Assert.Equal(distance, ROdozSpDungeon.SpringDistance(height, count, place));
}
