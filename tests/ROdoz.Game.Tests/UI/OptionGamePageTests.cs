using ROdoz.Engine;
using ROdoz.Engine.Rendering;
using ROdoz.Engine.Widgets;
using ROdoz.Game.App;
using ROdoz.Game.UI;

namespace ROdoz.Game.Tests.UI;

/// <summary>The graphics choices of the option screen's game page: which toggle a stored value shows, and what a choice applies.</summary>
public sealed class OptionGamePageTests : BuiltInScreenTest
{
    readonly SceneObject _page;
    readonly ROdozOptionUI_Game _game;
    readonly int _quality = Display.QualityLevel;

    public OptionGamePageTests()
    {
        Templates.Register(typeof(LocalizationManager).Assembly);
        _page = Templates.Get("UI/Option/Option").Copy();
        _game = _page.GetInChildren<ROdozOptionUI_Game>(true)!;
    }

    public override void Dispose()
    {
        (ROdozUserSettings.framerate, ROdozUserSettings.graphicsQuality, Display.SyncInterval) = (60, 3, 0);
        // A choice sets the engine's quality level, which later tests read as it stood before.
        Display.QualityLevel = _quality;
        base.Dispose();
    }

    /// <summary>Below 21 is the low rate, below 41 the middle one, anything else the high one; below quality 3 is the middle quality.</summary>
    [Theory]
    [InlineData(45, 0, 3, 0)]
    [InlineData(40, 1, 2, 1)]
    [InlineData(21, 1, 1, 1)]
    [InlineData(20, 2, 3, 0)]
    [InlineData(15, 2, 0, 1)]
    public void AStoredValueShowsItsToggle(int framerate, int rateShown, int quality, int qualityShown)
    {
        (ROdozUserSettings.framerate, ROdozUserSettings.graphicsQuality) = (framerate, quality);

        _game.Refresh();

        Assert.Equal(rateShown, Array.FindIndex(Toggles("Framerate", 3), toggle => toggle.IsOn));
        Assert.Equal(qualityShown, Array.FindIndex(Toggles("Quality", 2), toggle => toggle.IsOn));
    }

    /// <summary>A new rate is the target; with vertical sync on it waits one refresh above 44 and two below, and off it stays off.</summary>
    [Theory]
    [InlineData(1, 30, 0, 1)]
    [InlineData(2, 15, 1, 2)]
    [InlineData(0, 60, 2, 1)]
    [InlineData(1, 30, 1, 2)]
    public void AChosenRateIsAppliedWithItsSyncInterval(int choice, int rate, int syncBefore, int syncAfter)
    {
        (ROdozUserSettings.framerate, Display.SyncInterval) = (choice == 0 ? 30 : 60, syncBefore);
        var toggle = Toggles("Framerate", 3)[choice];

        toggle.Set(true, notify: false);
        _game.SetGraphicsFramerate(toggle);

        Assert.Equal((rate, rate), (ROdozUserSettings.framerate, Display.TargetFrameRate));
        Assert.Equal(syncBefore == 0 ? 0 : syncAfter, Display.SyncInterval);
    }

    /// <summary>The middle toggle already stands on for a stored 2, so tapping it changes nothing; tapping high stores and applies 3.</summary>
    [Fact]
    public void TappingTheMiddleQualityAgainKeepsAStoredTwoUntilHighIsTapped()
    {
        (ROdozUserSettings.graphicsQuality, Display.QualityLevel) = (2, 2);
        _game.Refresh();
        var toggles = Toggles("Quality", 2);

        Click(toggles[1]);
        Assert.Equal((2, 2), (ROdozUserSettings.graphicsQuality, Display.QualityLevel));

        Click(toggles[0]);
        Assert.Equal((3, 3), (ROdozUserSettings.graphicsQuality, Display.QualityLevel));
    }

    static void Click(Toggle toggle) => ((IPointerListener)toggle).OnClick();

    Toggle[] Toggles(string name, int count) =>
        [.. Enumerable.Range(0, count).Select(i => _page.GetAllInChildren<Toggle>(true).Single(toggle => toggle.Object.Name == $"{name}_{i}"))];
}
