/*
 * Checks two pure calculations of ResolutionManager: the part of the screen the picture fills, in
 * fractions of the screen, and the sync interval for a frame rate.
 */
using ROdoz.Game.App;

namespace ROdoz.Game.Tests;

public class ScreenFitTests
{
    // Worked out by hand: a 2960 x 1440 screen gives x = (2.0556 - 1.7777) / 2.0556 / 2; a 1280 x 960 one y = (1.7777 - 1.3333) / 1.7777 / 2.
    [Theory]
    [InlineData(1920f / 1080f, 0f, 0f, 1f, 1f)]
    [InlineData(2960f / 1440f, 0.0676f, 0f, 0.8648f, 1f)]
    [InlineData(1280f / 960f, 0f, 0.125f, 1f, 0.75f)]
    public void The_picture_keeps_16_by_9_with_bars_on_the_long_sides(float shape, float x, float y, float width, float height)
    {
        // The bars are equal on both sides, so the size is 1 minus twice the offset: 1 - 2 ×
        // 0.0676 = 0.8648.
        var picture = ResolutionManager.PictureOf(shape);

        Assert.Equal((x, y, width, height), (Round(picture.X), Round(picture.Y), Round(picture.Width), Round(picture.Height)));

        static float Round(float value) => MathF.Round(value, 4);
    }

    /// <summary>
    /// A setting of 0 stays 0. Otherwise the rate decides, with the change between 44 (2) and 45
    /// (1); the setting 2 at 60 still gives 1.
    /// </summary>
    [Theory]
    [InlineData(0, 30, 0)]
    [InlineData(0, 60, 0)]
    [InlineData(1, 30, 2)]
    [InlineData(1, 44, 2)]
    [InlineData(1, 45, 1)]
    [InlineData(2, 60, 1)]
    public void Vertical_sync_follows_the_frame_rate_only_when_it_is_on(int syncInterval, int framerate, int expected) =>
        Assert.Equal(expected, ResolutionManager.SyncIntervalFor(syncInterval, framerate));
}
