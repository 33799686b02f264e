/*
 * Checks which notice the ticker picks at a given time. Each test feeds TakeDueNotice rows and an
 * explicit time instead of the real clock; the ticker object remembers when it last gave a notice,
 * so the order of calls matters.
 */
using ROdoz.Game.Data;
using ROdoz.Game.Town;

namespace ROdoz.Game.Tests.Town;

public class TownNoticeTests
{
    static readonly DateTime Start = new(2026, 1, 1, 12, 0, 0);

    static GdMessage Row(int id, int cycle, int endHours = 24) =>
        new() { id = id, repeatCycle = cycle, startDate = Start.AddHours(-1), endDate = Start.AddHours(endHours) };

    /// <summary>
    /// Row 1 repeats every 5 minutes and row 2 every 10. Row 1's notice at minute 5 restarts the
    /// shared clock, so at minute 10 row 2 has waited just 5. At minute 20 both are due and the
    /// earlier row wins.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 4, 5, 9, 10, 15, 16 }, new[] { 1, 0, 1, 0, 1, 1, 0 })]
    [InlineData(new[] { 0, 5, 10, 20 }, new[] { 1, 1, 1, 1 })]
    public void OneClockServesAllRowsSoTheFirstDueRowKeepsALaterOneAway(int[] minutes, int[] shown)
    {
        var ticker = new ROdozTownMainBtn();
        GdMessage[] rows = [Row(1, 5), Row(2, 10)];
        var seen = minutes.Select(minute => ticker.TakeDueNotice(rows, Start.AddMinutes(minute))?.id ?? 0);
        Assert.Equal(shown, seen);
    }

    [Fact]
    public void ARowWithoutAPeriodShowsAlwaysAndARowPastItsEndNoMore()
    {
        var ticker = new ROdozTownMainBtn();
        var ended = Row(2, 0, endHours: 1);
        Assert.Equal(2, ticker.TakeDueNotice([ended], Start)?.id);
        Assert.Null(ticker.TakeDueNotice([ended], Start.AddHours(2)));

        // Equal start and end dates mean no end at all, so this row still shows five years later.
        var always = new GdMessage { id = 3, startDate = Start, endDate = Start };
        Assert.Equal(3, ticker.TakeDueNotice([always, ended], Start.AddYears(5))?.id);
    }

    [Fact]
    public void AskingEveryFrameWithNothingDueAllocatesNothing()
    {
        var ticker = new ROdozTownMainBtn();
        GdMessage[] rows = [Row(1, 5), Row(2, 10)];
        // This first call takes row 1 and starts the clock, so that nothing is due one minute
        // later and first-call costs stay out of the measurement.
        ticker.TakeDueNotice(rows, Start);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 100; frame++)
            Assert.Null(ticker.TakeDueNotice(rows, Start.AddMinutes(1)));

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
