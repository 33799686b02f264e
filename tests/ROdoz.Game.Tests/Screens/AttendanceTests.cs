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
