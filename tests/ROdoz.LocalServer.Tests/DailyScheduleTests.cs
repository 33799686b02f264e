using System.Text.Json;
using ROdoz.Game.App;
using ROdoz.Game.Data;

namespace ROdoz.LocalServer.Tests;

public sealed class DailyScheduleTests
{
    /// <summary>
    /// On every day of the week the server lets a daily dungeon be played without a ticket exactly when the client's lobby shows it
    /// open: in a schedule where a type has no dungeon on some days, where gold also has an every-day dungeon and an event row
    /// stands among them, and in the shipped one (a class dungeon from Monday to Saturday, a mine from Monday to Friday, gold daily).
    /// </summary>
    [Theory]
    [InlineData("1:1 1:3 1:0 2:2 4:7 4:5 4:0 3:4")]
    [InlineData("1:1 1:2 1:3 1:4 1:5 1:6 2:1 2:2 2:3 2:4 2:5 4:7")]
    public void TheServerOpensADailyDungeonOnTheDaysTheLobbyShowsItOpen(string schedule)
    {
        (int Type, int PlayDay)[] rows =
            [.. schedule.Split(' ').Select(row => row.Split(':')).Select(row => (int.Parse(row[0]), int.Parse(row[1])))];
        var table = new Table<DailyScheduleRow>(JsonSerializer.SerializeToElement(
            rows.Select((row, i) => new { id = i + 1, dungeonType = row.Type, dungeonInfo = i + 1, playDay = row.PlayDay })));

        foreach (var row in table)
        {
            for (var day = 0; day < 7; day++)
            {
                var isTypeScheduled = rows.Contains((row.Type, day));
                var shown = GdDailyDungeonSchedule.IsOpen((SPDungeonType)row.Type, row.PlayDay, day,
                    GdDailyDungeonSchedule.IsOnSchedule((SPDungeonType)row.Type, row.PlayDay, day, isTypeScheduled));
                Assert.Equal((row.Id, day, shown), (row.Id, day, row.IsOpen((DayOfWeek)day, table)));
            }
        }
    }
}
