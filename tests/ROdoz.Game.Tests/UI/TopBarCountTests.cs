/*
 * Checks how a currency label moves to a new amount. _RefreshLabel either writes it at once or
 * starts a tween, which the first test follows frame by frame by reading the label's text back as
 * numbers.
 */
using ROdoz.Engine;
using ROdoz.Engine.Tweening;
using ROdoz.Engine.Widgets;
using ROdoz.Game.UI;

namespace ROdoz.Game.Tests.UI;

public class TopBarCountTests
{
    // The amount shown, the new amount; then the first and the last number the count writes before it settles, and what stays.
    [Theory]
    [InlineData("1,200", 1500, 1500, 1200, "1,500")]
    [InlineData("1,500", 1200, 1200, 1500, "1,200")]
    [InlineData("", 800, 800, 0, "800")]
    [InlineData("5,000,000", 2_000_000_000, 2_000_000_000, 5_000_000, "2,000,000,000")]
    public void A_counter_runs_from_the_new_amount_back_to_the_one_shown_and_then_shows_the_new(
        string shown, long newPoint, long first, long last, string settled)
    {
        var label = new SceneObject("Count").Add<Label>();
        label.Text = shown;
        Tween? slot = null;
        // The time scale is shared, so it is set here lest a value left by another test change the
        // count's pace.
        Time.Scale = 1f;

        ROdozCommonTopUI._RefreshLabel(label, newPoint, ref slot, tween: true);
        List<string> written = [];
        // Forty frames are two thirds of a second, enough for the count to end and the new amount
        // to settle.
        for (var frame = 0; frame < 40; frame++)
        {
            Frame.Step(1f / 60f);
            written.Add(label.Text);
        }

        var numbers = written.ConvertAll(text => long.Parse(text.Replace(",", "")));
        var span = Math.Abs(newPoint - last);
        // Frames don't land exactly on the ends, so a tenth of the span plus one is allowed: 1,200
        // to 1,500 gives 31.
        Assert.InRange(Math.Abs(numbers[0] - first), 0, span / 10 + 1);
        Assert.Contains(numbers, number => Math.Abs(number - last) <= span / 10 + 1 && number != newPoint);
        Assert.Equal(settled, written[^1]);
    }

    [Fact]
    public void Without_counting_or_beyond_its_range_the_new_amount_shows_at_once()
    {
        var label = new SceneObject("Count").Add<Label>();
        label.Text = "10";
        Tween? slot = null;

        ROdozCommonTopUI._RefreshLabel(label, 25_000, ref slot, tween: false);
        Assert.Equal(("25,000", null), (label.Text, slot));
        // Five billion is more than an int can hold, so even with tween set no tween is started
        // and the slot stays null.
        ROdozCommonTopUI._RefreshLabel(label, 5_000_000_000, ref slot, tween: true);
        Assert.Equal(("5,000,000,000", null), (label.Text, slot));
    }
}
