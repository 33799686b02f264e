/*
 * Shows the event banner popup over a small banner table and turns its pages by hand. The table
 * must be set before the popup is shown, and one frame runs before the pages are read. After each
 * turn the test checks which single page is active and whether the go button is visible.
 */
using ROdoz.Engine;
using ROdoz.Game.App;
using ROdoz.Game.Data;
using ROdoz.Game.Screens;
using ROdoz.Game.UI;

namespace ROdoz.Game.Tests.Screens;

/// <summary>The event popup over three banners, of which the second leads nowhere.</summary>
public sealed class EventBannerTests : IDisposable
{
    /// <summary>
    /// The scenes and the banner table are shared by the process, so both are cleared for the next
    /// test.
    /// </summary>
    public void Dispose()
    {
        Scenes.CloseAll();
        DataManager.instance.GdBannerOptionInfo.Set(null);
    }

    /// <summary>Turns on (true) or back (false), and the page on show after each.</summary>
    [Theory]
    [InlineData(new[] { false }, new[] { 2 })]
    [InlineData(new[] { true, true, true }, new[] { 1, 2, 0 })]
    [InlineData(new[] { true, false, false }, new[] { 1, 0, 2 })]
    public void ThePopupSwapsItsPagesRoundAndShowsItsGoButtonOnlyForAPageThatLeadsSomewhere(bool[] turns, int[] pages)
    {
        // The second banner has landing point "0", which counts as leading nowhere.
        Templates.Register(typeof(LocalizationManager).Assembly);
        DataManager.instance.GdBannerOptionInfo.Set([Banner(1, "3"), Banner(2, "0"), Banner(3, "5")]);
        var popup = Shell.Manager.Show<ROdozUIBanner>(ROdozUIManager.Kind.Popup_EventBanner)!;
        Frame.Step(0.01f);

        var shown = popup.Object.Descendants().Single(part => part.Name == "Pages").Children;
        var go = popup.Object.Descendants().Single(part => part.Name == "Button_banner_go");
        Assert.Equal([true, false, false], shown.Select(page => page.Active));
        Assert.True(go.Active);
        // Page 1 is the second banner, so the button must be hidden there and nowhere else.
        // Turning on from page 2 gives 0, and turning back from 0 gives 2.
        foreach (var (turn, page) in turns.Zip(pages))
        {
            popup._AutoScroll(turn);
            Assert.Equal((page, page != 1), (shown.Single(each => each.Active).SiblingIndex, go.Active));
        }
    }

    /// <summary>
    /// One number serves as id and display order, so the banner with order n stands on page n - 1.
    /// </summary>
    static GdBannerOption Banner(int order, string landing) => new()
    {
        id = order,
        FileName = "Banner_Summon",
        LandingPoint = landing,
        bannerType = 4,
        LandingType = 2,
        DisplayOrder = order,
        Active = 1,
    };
}
