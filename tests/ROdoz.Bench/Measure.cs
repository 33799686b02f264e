namespace ROdoz.Bench;

/// <summary>Timing, in milliseconds.</summary>
static class Measure
{
    /// <summary>The game's time that passes in a measured frame.</summary>
    public const float FrameTime = 1f / 60f;

    public static double Once(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public static double Percentile(IReadOnlyCollection<double> times, double share) => times.Order().ElementAt((int)(times.Count * share));

    public static double Median(IReadOnlyCollection<double> times) => Percentile(times, 0.5);

    public static List<double> Times(Action action, int count) => [.. Enumerable.Range(0, count).Select(_ => Once(action))];

    /// <summary>A frame of the game, stepped and drawn as fast as it goes.</summary>
    public static Action GameFrame(Player player, Action? beforeFrame = null) => () =>
    {
        beforeFrame?.Invoke();
        player.Host.Step(FrameTime);
        player.Host.Window!.Present(paced: false);
    };
}
