namespace ROdoz.Game.Town;

/// <summary>The town's timers run on the server's clock.</summary>
static class TownTime
{
    public static DateTime Now => ROdozUserPointManager.dateTime;

    /// <summary>The server writes "0" or nothing for a time that is not set.</summary>
    public static DateTime? Parse(string? text) => DateTime.TryParse(text, out var time) ? time : null;
}
