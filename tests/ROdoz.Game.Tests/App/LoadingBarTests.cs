using ROdoz.Game.App;

namespace ROdoz.Game.Tests;

public sealed class LoadingBarTests
{
    // Worked by hand: (index + progress) / count of the battle's bundles, over 0.35 of the bar from 0.1.
    [Theory]
    [InlineData(0, 0f, 4, 0.1f)]
    [InlineData(0, 0.5f, 4, 0.14375f)]
    [InlineData(2, 0f, 4, 0.275f)]
    [InlineData(3, 1f, 4, 0.45f)]
    [InlineData(0, 0.2f, 1, 0.17f)]
    public void The_bar_spreads_the_bundles_over_its_share(int index, float progress, int count, float shown) =>
        Assert.Equal(shown, Loading.BundleProgress(index, progress, count), 5);

    // Worked by hand: freeing unused assets moves the bar by 0.1 × its progress, from 0.2 on the way to a town or map and from
    // 0.45 on the way to a battle; the first of its two collections is halfway.
    [Theory]
    [InlineData(0.2f, 0f, 0.2f)]
    [InlineData(0.2f, 0.5f, 0.25f)]
    [InlineData(0.2f, 1f, 0.3f)]
    [InlineData(0.45f, 0.5f, 0.5f)]
    [InlineData(0.45f, 1f, 0.55f)]
    public void Freeing_unused_assets_fills_a_tenth_of_the_bar(float from, float progress, float shown) =>
        Assert.Equal(shown, Loading.UnloadProgress(from, progress), 5);
}
