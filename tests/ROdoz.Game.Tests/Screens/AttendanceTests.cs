/*
 * Checks the attendance board's static helpers: the page a day opens on, the countdown that
 * rotates the heroes, and the icon of a reward. The icon lookup reads the shared item table, which
 * the constructor fills and Dispose clears.
 */
using ROdoz.Game.Data;
using ROdoz.Game.Screens;

namespace ROdoz.Game.Tests.Screens;

public sealed class AttendanceTests : IDisposable
{
    public AttendanceTests() =>
        DataManager.instance.GdItemInfo.Set([new() { id = 41001, iconName = "Ui_IC_Booster" }, new() { id = 41002, iconName = "Ui_IC_Cake_n" }]);

    public void Dispose() => DataManager.instance.GdItemInfo.Set(null);

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(7, 0)]
    [InlineData(8, 1)]
    [InlineData(21, 2)]
    [InlineData(22, 3)]
    [InlineData(28, 3)]
    public void EachDayOpensTheBoardOnItsWeek(int day, int page) => Assert.Equal(page, ROdozAttention.PageOf(day));

    /// <summary>Frames of a given length with a number of heroes: the frames that change hero, and the hero each one shows.</summary>
    [Theory]
    [InlineData(1f, 3, 32, new[] { 8, 16, 24, 32 }, new[] { 1, 2, 0, 1 })]
    [InlineData(3.6f, 2, 6, new[] { 3, 6 }, new[] { 1, 0 })]
    [InlineData(1f, 1, 9, new[] { 8 }, new[] { 0 })]
    [InlineData(1f, 0, 20, new int[0], new int[0])]
    public void TheHeroChangesOnceTheCountdownFallsBelowZeroAndTheCountRestartsInFull(
        float delta, int heroes, int frames, int[] changeFrames, int[] shown)
    {
        // Countdown keeps no state between calls, so the loop feeds the returned time and index
        // back in. At 3.6 a frame the changes must come at frames 3 and 6; carrying the overshoot
        // into the next count would bring the second one forward to frame 5. A lone hero still
        // reports a change, to itself, while zero heroes report none.
        var (time, index) = (ROdozAttention.CHARACTER_CHANGE_TIME, 0);
        var changes = new List<(int Frame, int Hero)>();
        for (var frame = 1; frame <= frames; frame++)
        {
            (time, index, var changed) = ROdozAttention.Countdown(time, index, heroes, delta);
            if (changed)
                changes.Add((frame, index));
        }

        Assert.Equal(changeFrames.Zip(shown), changes);
    }

    /// <summary>
    /// Types 5 and 19 are neither a listed currency nor in the item table and give an empty name.
    /// An item's icon gets the "_n" ending unless it has it already, as 41002 does.
    /// </summary>
    [Theory]
    [InlineData(3, "Ui_Icon_Gem")]
    [InlineData(4, "Ui_Icon_Gold")]
    [InlineData(6, "Ui_IB5_Blueprint_n")]
    [InlineData(7, "Ui_Icon_Stamina")]
    [InlineData(8, "Ui_Icon_FriendPoint")]
    [InlineData(5, "")]
    [InlineData(19, "")]
    [InlineData(41001, "Ui_IC_Booster_n")]
    [InlineData(41002, "Ui_IC_Cake_n")]
    public void ARewardIsDrawnWithItsCurrencyOrItsItemsUnframedIcon(int itemType, string sprite) =>
        Assert.Equal(sprite, ROdozAttentionCell.IconNameOf(itemType));
}
