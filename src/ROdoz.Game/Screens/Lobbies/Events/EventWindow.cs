namespace ROdoz.Game.Screens;

/// <summary>
/// Whether an event is open at a moment, the moment its countdown runs to, and whether it is over. Equal days mean every
/// day, and equal times the whole day.
/// </summary>
public readonly record struct EventWindow(bool IsOpen, bool IsOver, DateTime? Target)
{
    public static EventWindow At(GdSpecialDungeonSchedule schedule, DateTime now)
    {
        var (startDay, endDay) = (schedule.startDayDate.Date, schedule.endDayDate.Date);
        var (startTime, endTime) = (schedule.startTimeDate, schedule.endTimeDate);
        var isOpenByDate = startDay == endDay || (startDay <= now.Date && now.Date <= endDay);
        var timeOfDay = new TimeSpan(now.Hour, now.Minute, now.Second);
        var isOpen = isOpenByDate
            && (startTime == endTime || (schedule.startTimespan <= timeOfDay && timeOfDay <= schedule.endTimespan));
        if (isOpen)
        {
            // An event open on every day at every time never changes, so it has nothing to count down to.
            if (startDay == endDay && startTime == endTime)
                return new(IsOpen: true, IsOver: false, Target: null);
            return new(IsOpen: true, IsOver: false, NextAfter(endDay + ClockOf(endTime), now));
        }

        if (endDay < now)
            return new(IsOpen: false, IsOver: true, Target: null);
        return new(IsOpen: false, IsOver: false, NextAfter(startDay + ClockOf(startTime), now));
    }

    static TimeSpan ClockOf(DateTime time) => new(time.Hour, time.Minute, time.Second);

    // A day or a time that is not set would count back to the first of all dates; the daily window comes back each day, so the
    // countdown runs to its next start or end instead of showing negative figures.
    static DateTime NextAfter(DateTime target, DateTime now) =>
        target >= now ? target : target.AddDays(Math.Ceiling((now - target).TotalDays));
}
