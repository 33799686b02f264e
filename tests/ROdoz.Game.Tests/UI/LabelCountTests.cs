/*
 * Runs the tweens that count a label's number towards a target, whole or decimal, and checks the
 * texts they write. Each test starts a tween on a Shown, which records what is set, then steps
 * frames of a sixtieth of a second until the time has run out; the rounding test needs one frame.
 * Time.Scale is static, so each test sets it to 1 before starting its tween.
 */
using ROdoz.Engine;
using ROdoz.Game.UI;

namespace ROdoz.Game.Tests.UI;

public class LabelCountTests
{
    /// <summary>
    /// With relative, end is added to the number shown (10 + 5 = 15); with from, the count runs
    /// from end back to that number (100 down to 40). Without format "1,250" counts as 0, and so
    /// does 9,999,999,999, which is beyond an int.
    /// </summary>
    [Theory]
    [InlineData("1,250", 3000, true, false, false, false, false, 1250, "3,000")]
    [InlineData("1,250", 3000, false, false, false, false, false, 0, "3000")]
    [InlineData("40", 100, true, false, false, false, true, 100, "40")]
    [InlineData("10", 5, true, false, true, false, false, 10, "15")]
    [InlineData("", 15, true, true, false, true, false, 0, "+15%")]
    [InlineData("", -3, true, true, false, true, false, 0, "+-3%")]
    [InlineData("9,999,999,999", 7, true, false, false, false, false, 0, "7")]
    public void A_count_starts_from_the_number_shown_and_ends_at_its_text(
        string shown, int end, bool format, bool percent, bool relative, bool plus, bool from, int first, string last)
    {
        var label = new Shown(shown);
        Time.Scale = 1f;
        new StringIntTweenProperty(nameof(Shown.Text), end, format, percent, relative, plus).Start(label, 1f, from);
        for (var frame = 0; frame < 70; frame++)
            Frame.Step(1f / 60f);

        var numbers = label.Written.ConvertAll(text => int.Parse(text.Trim('+', '%').Replace(",", "")));
        // The first frame has gone a little way already.
        Assert.True(Math.Abs(numbers[0] - first) <= Math.Max(1, Math.Abs(numbers[^1] - first) / 10), $"starts at {numbers[0]}");
        Assert.Equal(last, label.Written[^1]);
    }

    [Fact]
    public void A_count_reads_the_number_shown_when_it_begins_not_when_it_is_made()
    {
        var label = new Shown("10");
        Time.Scale = 1f;
        new StringIntTweenProperty(nameof(Shown.Text), 20, true, false, false, false).Start(label, 1f).Delay(0.5f);
        label.Text = "1,000";
        for (var frame = 0; frame < 100; frame++)
            Frame.Step(1f / 60f);

        // Written[0] is the "1,000" set above, so Written[1] is the tween's first text; a start
        // from 10 would put it far below 900.
        Assert.InRange(int.Parse(label.Written[1].Replace(",", "")), 900, 1000);
        Assert.Equal("20", label.Written[^1]);
    }

    [Theory]
    [InlineData(25, "12")]
    [InlineData(27, "14")]
    [InlineData(-5, "-2")]
    public void Halves_round_to_the_even_neighbour(int end, string halfway)
    {
        var label = new Shown("0");
        Time.Scale = 1f;
        // The ease holds the count halfway: 25 gives 12.5 and so 12, 27 gives 13.5 and so 14, -5
        // gives -2.5 and so -2.
        new StringIntTweenProperty(nameof(Shown.Text), end, false, false, false, false).Start(label, 1f).Ease(_ => 0.5f);
        Frame.Step(1f / 60f);

        Assert.Equal(halfway, label.Written[^1]);
    }

    [Theory]
    [InlineData("1.5", 2.25f, false, false, "2.25")]
    [InlineData("abc", 0.1f, false, false, "0.1")]
    [InlineData("1.5", 2.25f, true, false, "3.75")]
    [InlineData("1.5", 2.25f, false, true, "1.5")]
    public void A_decimal_count_ends_in_the_shortest_text_that_reads_back_the_same(
        string shown, float end, bool relative, bool from, string last)
    {
        var label = new Shown(shown);
        Time.Scale = 1f;
        new StringFloatTweenProperty(nameof(Shown.Text), end, relative).Start(label, 0.5f, from);
        for (var frame = 0; frame < 40; frame++)
            Frame.Step(1f / 60f);

        Assert.Equal(last, label.Written[^1]);
    }

    /// <summary>
    /// Reads back the last text written, or the initial one before any write; the initial text is
    /// not in Written.
    /// </summary>
    sealed class Shown(string text)
    {
        public List<string> Written { get; } = [];

        public string Text
        {
            get => Written.LastOrDefault() ?? text;
            set => Written.Add(value);
        }
    }
}
