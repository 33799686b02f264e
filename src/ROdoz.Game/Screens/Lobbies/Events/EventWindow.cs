namespace ROdoz.Game.Screens;

/// <summary>Whether an event is open at a moment, and when that changes. An event that never changes has no such time.</summary>
public readonly record struct EventWindow(bool IsOpen, DateTime? Changes)
{
    public bool IsOver => !IsOpen && Changes is null;

    /// <summary>Equal days mean every day, and equal times the whole day.</summary>
    public static EventWindow At(GdSpecialDungeonSchedule schedule, DateTime now)
    {
        var (firstDay, lastDay) = (schedule.startDayDate.Date, schedule.endDayDate.Date);
        var (isEndless, isAllDay) = (firstDay == lastDay, schedule.startTimespan == schedule.endTimespan);
        var (opens, closes) = isAllDay
            ? (TimeSpan.Zero, TimeSpan.FromDays(1))
            : (schedule.startTimespan, schedule.endTimespan + TimeSpan.FromSeconds(1));

        var day = now.TimeOfDay < closes ? now.Date : now.Date.AddDays(1);
        if (!isEndless && day < firstDay)
            day = firstDay;
        if (!isEndless && day > lastDay)
            return new(IsOpen: false, Changes: null);
        if (now < day + opens)
            return new(IsOpen: false, day + opens);

        var end = lastDay + schedule.endTimespan;
        return new(IsOpen: true, !isEndless && end > now ? end : null);
    }
}
