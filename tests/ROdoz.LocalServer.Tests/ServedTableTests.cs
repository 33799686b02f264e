/*
 * Checks that a raid's daily slots are served on the day of the request with their time of day
 * kept. The first test hands rows straight to SlotsOnDay, while the second writes tables to a
 * folder and reads them through TableFiles.ServedRows, comparing the text served at different
 * times.
 */
using System.Text.Json;

namespace ROdoz.LocalServer.Tests;

public sealed class ServedTableTests
{
    /// <summary>A raid's daily slots as the content writes them, and as they are served on the 10th of March 2027.</summary>
    [Theory]
    [InlineData("2026-01-01T08:00:00", "2027-03-10T08:00:00")]
    [InlineData("2026-01-01T23:59:59", "2027-03-10T23:59:59")]
    [InlineData("2031-07-20T00:00:00", "2027-03-10T00:00:00")]
    public void ARaidsSlotsAreServedOnTheDayOfTheRequest(string written, string served)
    {
        // The first row also has a date that is no slot, and the second has no slot at all. A slot
        // written as 8:00 on 1 January 2026 is served as 8:00 on 10 March 2027.
        var rows = JsonElement.Parse($$"""[{ "id": 1, "eventStart": "2026-01-01T00:00:00", "startTime02": "{{written}}" }, { "id": 2 }]""");

        var table = JsonElement.Parse(TableFiles.SlotsOnDay(rows, new DateTime(2027, 3, 10)));

        Assert.Equal(served, table[0].GetProperty("startTime02").GetString());
        // Dates other than the slots keep their day, and a row without slots gains none.
        Assert.Equal("2026-01-01T00:00:00", table[0].GetProperty("eventStart").GetString());
        Assert.Equal("""{"id":2}""", table[1].GetRawText());
    }

    /// <summary>The raid table served today differs from yesterday's, so its revision moves on; other tables stay as they were.</summary>
    [Fact]
    public void TheServedRaidTableMovesOnWithTheDay()
    {
        var folder = Directory.CreateTempSubdirectory();
        try
        {
            File.WriteAllText(Path.Combine(folder.FullName, "GdRaidDungeon.json"), """[{ "id": 1, "startTime01": "2026-01-01T08:00:00" }]""");
            File.WriteAllText(Path.Combine(folder.FullName, "GdUnit.json"), """[{ "id": 1 }]""");
            var files = new TableFiles(folder.FullName);
            var (today, tomorrow) = (new DateTime(2027, 3, 10, 9, 0, 0), new DateTime(2027, 3, 11, 9, 0, 0));

            // Tomorrow is asked for before today, so an answer kept from the first request would
            // be caught by the comparisons that follow.
            Assert.Equal(
                "2027-03-11T08:00:00", files.ServedRows("GdRaidDungeon", tomorrow)[0].GetProperty("startTime01").GetString());
            Assert.NotEqual(Served(files, "GdRaidDungeon", today), Served(files, "GdRaidDungeon", tomorrow));
            // Twelve hours after 9:00 is 21:00 on the same day, so the text must not change.
            Assert.Equal(Served(files, "GdRaidDungeon", today), Served(files, "GdRaidDungeon", today.AddHours(12)));
            Assert.Equal(Served(files, "GdUnit", today), Served(files, "GdUnit", tomorrow));
        }
        finally
        {
            folder.Delete(true);
        }
    }

    /// <summary>
    /// The raw text is compared, so a difference in any row or member counts.
    /// </summary>
    static string Served(TableFiles files, string table, DateTime now) => files.ServedRows(table, now).GetRawText();
}
