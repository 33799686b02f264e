/*
 * Runs the town's main screen frame by frame and reads the ticker's text and alpha. Hud registers
 * the templates, shows the screen and finds the ticker's widgets; Run then advances the engine in
 * fixed steps. Dispose closes the scenes so that no screen is left for the next test.
 */
using ROdoz.Engine;
using ROdoz.Engine.Widgets;
using ROdoz.Game.App;
using ROdoz.Game.Town;
using ROdoz.Game.UI;

namespace ROdoz.Game.Tests.Town;

/// <summary>The town's notice ticker: how long a notice stands, how it fades, and what arrives meanwhile.</summary>
public sealed class TownTickerTests : IDisposable
{
    const float Step = 0.05f;

    public void Dispose() => Scenes.CloseAll();

    static (ROdozTownMainBtn Hud, Widget Ticker, Label Text) Hud()
    {
        Templates.Register(typeof(LocalizationManager).Assembly);
        var hud = Shell.Manager.Show<ROdozTownMainBtn>(ROdozUIManager.Kind.TownMainBtn)!;
        var ticker = hud.Object.Descendants().First(part => part.Name == "Notice");
        return (hud, ticker.Require<Widget>(), ticker.Require<Label>("Label_Notice"));
    }

    static void Run(float seconds)
    {
        // Stopping half a step early keeps rounding errors in the summed time from adding a frame.
        for (var time = 0f; time < seconds - Step / 2f; time += Step)
            Frame.Step(Step);
    }

    /// <summary>
    /// The last half second takes alpha from 1 to 0, so 9.75 of 10 seconds is halfway, at 0.5.
    /// </summary>
    [Theory]
    [InlineData(10f, 9.4f, 1f)]
    [InlineData(10f, 9.75f, 0.5f)]
    [InlineData(7.5f, 6.9f, 1f)]
    [InlineData(7.5f, 7.25f, 0.5f)]
    public void ANoticeStandsUntilHalfASecondBeforeItsEndAndThenFades(float duration, float after, float alpha)
    {
        var (hud, ticker, _) = Hud();
        hud.ShowNotice("Market day", duration);
        Run(after);
        Assert.Equal(alpha, ticker.Alpha, 1);
    }

    [Fact]
    public void ANoticeThatArrivesWhileAnotherShowsIsDroppedAndTheTickerTakesTheNextOnceFree()
    {
        var (hud, ticker, text) = Hud();
        Assert.Equal(0f, ticker.Alpha);

        hud.ShowNotice("Market day", 10f);
        Run(5f);
        hud.ShowNotice("A raid boss appears", 7.5f);
        Assert.Equal("Market day", text.Text);

        // 5 + 5.2 seconds pass the first notice's end. Alpha at 0 shows that the refused notice
        // was not queued, so it has to be sent again.
        Run(5.2f);
        Assert.Equal(0f, ticker.Alpha);
        hud.ShowNotice("A raid boss appears", 7.5f);
        Assert.Equal(("A raid boss appears", 1f), (text.Text, ticker.Alpha));
    }
}
