/*
 * Checks the text of two top bar countdowns, each computed from elapsed seconds alone or with a
 * period.
 */
using ROdoz.Game.UI;

namespace ROdoz.Game.Tests.UI;

public class TopBarCountdownTests
{
    /// <summary>
    /// 180 - 30.4 leaves 149.6, cut to 149, so 02:29; overrun stays at zero.
    /// </summary>
    [Theory]
    [InlineData(0f, "03:00")]
    [InlineData(30.4f, "02:29")]
    [InlineData(179.9f, "00:00")]
    [InlineData(200f, "00:00")]
    public void The_stamina_timer_shows_the_whole_seconds_left_of_three_minutes(float elapsed, string shown) =>
        Assert.Equal(shown, ROdozCommonTopUI.StaminaCountdown(elapsed));

    /// <summary>
    /// 7265 - 0.5 leaves 7264.5, cut to 7264, so 02:01:04.
    /// </summary>
    [Theory]
    [InlineData(3600f, 59.9f, "00:59:00")]
    [InlineData(3600f, 0f, "01:00:00")]
    [InlineData(7265f, 0.5f, "02:01:04")]
    [InlineData(0f, 12f, "00:00:00")]
    public void The_ticket_timer_shows_hours_minutes_and_seconds_left(float period, float elapsed, string shown) =>
        Assert.Equal(shown, ROdozCommonTopUI.ArenaCountdown(period, elapsed));
}
