namespace ROdoz.LocalServer;

/// <summary>Days end at midnight, weeks on Monday at midnight, and months with the calendar.</summary>
static class Calendar
{
    public const int Daily = 1;
    public const int Weekly = 7;
    public const int Monthly = 30;

    /// <summary>Weeks counted from the first day of the calendar, which was a Monday.</summary>
    public static int Week(DateTime time) => (int)(time.Ticks / TimeSpan.TicksPerDay / 7);

    public static string Day(DateTime time) => time.ToString("yyyyMMdd");

    /// <summary>Any period other than the three named ones never ends.</summary>
    public static bool SamePeriod(int period, DateTime a, DateTime b) => period switch
    {
        Daily => a.Date == b.Date,
        Weekly => Week(a) == Week(b),
        Monthly => (a.Year, a.Month) == (b.Year, b.Month),
        _ => true,
    };

    /// <summary>The count of a tally, or 0 when its period has ended.</summary>
    public static int CountIn(this Tally? tally, int period, DateTime now) =>
        tally is not null && SamePeriod(period, tally.LastTime, now) ? tally.Count : 0;

    public static Tally PlusOne(this Tally? tally, int period, DateTime now, int rowId = 0) =>
        new(tally.CountIn(period, now) + 1, rowId, now);
}
