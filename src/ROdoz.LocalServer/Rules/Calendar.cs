namespace ROdoz.LocalServer;

/// <summary>The periods after which things begin anew: days at midnight, weeks on Monday, and months.</summary>
static class Calendar
{
    extension(DateTime time)
    {
        /// <summary>"yyyyMMdd", as records write a day.</summary>
        public string DayKey => time.ToString("yyyyMMdd");

        public DateTime WeekStart => time.Date.AddDays(-(((int)time.DayOfWeek + 6) % 7));

        public DateTime MonthStart => new(time.Year, time.Month, 1);
    }
}
