namespace ROdoz.Bench;

/// <summary>Timing, in milliseconds.</summary>
static class Measure
{
    /// <summary>The game's time that passes in a measured frame.</summary>
    public const float FrameTime = 1f / 60f;

    const int Frames = 200;

    public static double Once(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public static double Percentile(IReadOnlyCollection<double> times, double share) => times.Order().ElementAt((int)(times.Count * share));

    public static double MedianFrame(Action frame) => Percentile([.. Enumerable.Range(0, Frames).Select(_ => Once(frame))], 0.5);

    /// <summary>Steps and draws the game as fast as it goes.</summary>
    public static double MedianFrame(Player player, Action? beforeFrame = null) => MedianFrame(() =>
    {
        beforeFrame?.Invoke();
        player.Host.Step(FrameTime);
        player.Host.Window!.Present(paced: false);
    });
}
