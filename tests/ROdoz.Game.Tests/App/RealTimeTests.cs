using ROdoz.Engine;
using ROdoz.Game.App;

namespace ROdoz.Game.Tests;

/// <summary>The wait and the frame counter go by real time, whatever the game's time scale.</summary>
public sealed class RealTimeTests : IDisposable
{
    public void Dispose() => Time.Scale = 1f;

    // At double speed a frame of half a real second is a whole second of game time; the wait still counts the half seconds.
    [Theory]
    [InlineData(2f, 4)]
    [InlineData(0.75f, 2)]
    [InlineData(0f, 1)]
    [InlineData(-1f, 1)]
    public void A_real_wait_ends_after_its_real_seconds_at_double_speed(float seconds, int asks)
    {
        Time.Scale = 2f;
        var wait = new WaitForRealSeconds(seconds);

        var asked = 0;
        do
        {
            Frame.Step(0.5f);
            asked++;
        }
        while (wait.keepWaiting && asked < 10);

        Assert.Equal(asks, asked);
    }

    [Fact]
    public void The_counter_reports_whole_windows_and_counts_a_long_frame_as_a_third_of_a_second()
    {
        _ = FPSCheck.current;
        Time.Scale = 3f;
        for (var i = 0; i < 12; i++)
            Frame.Step(0.25f);
        Assert.Equal(4, FPSCheck.current);

        for (var i = 0; i < 10; i++)
            Frame.Step(2f);
        Assert.Equal(3, FPSCheck.current);
    }
}
