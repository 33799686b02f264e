using ROdoz.Engine;
using ROdoz.Engine.Widgets;
using ROdoz.Game.Screens;

namespace ROdoz.Game.Tests.Screens;

public class CompleteRewardLayoutTests
{
    [Theory]
    [InlineData(0, true, false)]
    [InlineData(4, true, false)]
    [InlineData(5, false, true)]
    [InlineData(9, false, true)]
    public void FourEntriesStandCentredAndStillWhileFiveStartAtTheLeftAndScroll(int entries, bool centred, bool scrolls) =>
        Assert.Equal((centred ? Pivot.Center : Pivot.Left, scrolls), ROdozPopupCompleteReward.LayoutOf(entries));

    // Each entry takes 180 across with 32 on either side of the row; the title keeps 72 on either side; four entries are the widest row.
    [Theory]
    [InlineData(1, 380f, 524f)]
    [InlineData(3, 200f, 604f)]
    [InlineData(4, 100f, 784f)]
    [InlineData(6, 100f, 784f)]
    [InlineData(1, 700f, 800f)]
    public void TheWindowIsAsWideAsItsRowOrItsTitleAndNoWiderThanFourEntries(int entries, float title, float width) =>
        Assert.Equal(width, ROdozPopupCompleteReward.WidthFor(entries, title));
}
