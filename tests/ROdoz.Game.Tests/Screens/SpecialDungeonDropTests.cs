/*
 * Checks which entries of a drop set the special dungeon lists, by asking IsShown about single
 * drops against small item, equipment and owned-scroll tables. The tables are shared, so Dispose
 * resets them.
 */
using ROdoz.Game.Data;
using ROdoz.Game.Screens;

namespace ROdoz.Game.Tests.Screens;

public sealed class SpecialDungeonDropTests : IDisposable
{
    public SpecialDungeonDropTests()
    {
        var data = DataManager.instance;
        data.GdItemInfo.Set([new() { id = 1 }, new() { id = 100, itemType = 1 }, new() { id = 200, itemType = 6 }, new() { id = 201, itemType = 6 }]);
        data.GdEquipInfo.Set([new() { id = 300 }]);
        // 200 and 201 are both items of type 6; owning the first is the sole difference between
        // their cases.
        data.UdScrollInfo[200] = new() { scrollId = 200 };
    }

    public void Dispose()
    {
        DataManager.instance.GdItemInfo.Set(null);
        DataManager.instance.GdEquipInfo.Set(null);
        DataManager.instance.UdScrollInfo.Remove(200);
    }

    /// <summary>
    /// Types 1 and 6 need a row in the item table and type 2 one in the equipment table, while type
    /// 4 shows without any. Type 5 stays hidden although item 100 exists.
    /// </summary>
    [Theory]
    [InlineData(1, 100, true)]
    [InlineData(1, 999, false)]
    [InlineData(6, 200, false)]
    [InlineData(6, 201, true)]
    [InlineData(1, 201, true)]
    [InlineData(2, 300, true)]
    [InlineData(2, 301, false)]
    [InlineData(4, 0, true)]
    [InlineData(3, 0, false)]
    [InlineData(5, 100, false)]
    [InlineData(9, 100, false)]
    public void TheDropListShowsItemsEquipmentAndGoldButNoScrollThePlayerOwns(int dropType, int dropId, bool isShown) =>
        Assert.Equal(isShown, ROdozSpDungeon.IsShown(new GdDropSet { dropType = dropType, dropId = dropId }));
}
