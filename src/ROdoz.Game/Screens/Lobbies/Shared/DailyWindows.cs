namespace ROdoz.Game.Screens;

/// <summary>Opening hours that are the same every day.</summary>
public static class DailyWindows
{
    /// <summary>
    /// Whether a window is open, its last second included, and the time until it closes or else until the next one opens.
    /// </summary>
    public static (bool IsOpen, TimeSpan Left) At(List<(TimeSpan Start, TimeSpan End)> windows, TimeSpan now)
    {
        var open = windows.FindIndex(window => window.Start <= now && now < window.End + TimeSpan.FromSeconds(1));
        return open >= 0
            ? (true, windows[open].End - now)
            : (false, windows.Min(window => window.Start > now ? window.Start : window.Start + TimeSpan.FromDays(1)) - now);
    }
}
