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
}
