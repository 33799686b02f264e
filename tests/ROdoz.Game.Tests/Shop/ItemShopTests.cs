/*
 * Checks the item shop panel against made-up store rows. The constructor registers the templates
 * before it copies the shop screen out of them, and each test then fills a shelf or the whole
 * panel and reads the resulting scene objects. The platform table belongs to the shared
 * DataManager, so Dispose empties it again.
 */
using ROdoz.Engine;
using ROdoz.Engine.Widgets;
using ROdoz.Game.App;
using ROdoz.Game.Data;
using ROdoz.Game.Screens;

namespace ROdoz.Game.Tests;

/// <summary>How the item shop's shelves fill from the item-store rows.</summary>
public sealed class ItemShopTests : IDisposable
{
    readonly ROdozShopItem _panel;

    public ItemShopTests()
    {
        Templates.Register(typeof(LocalizationManager).Assembly);
        _panel = Templates.Get("UI/Shop/Shop").Copy().Require<ROdozShop>().panelItem;
    }

    public void Dispose()
    {
        DataManager.instance.GdStoreDiaInfo.Set([]);
        Scenes.CloseAll();
    }

    /// <summary>
    /// Ids run from 1 to count, which lets a platform row name a store row by its number; a count
    /// of 0 gives an empty array.
    /// </summary>
    static GdItemStore[] Rows(int count, int tabType) =>
        [.. Enumerable.Range(1, count).Select(id => new GdItemStore { id = id, tabType = tabType, costType = 2, cost = 10 })];

    // Rows of the package tab, how many of them are sold through another platform's store, and whether the shelf scrolls.
    [Theory]
    [InlineData(8, 0, 8, false)]
    [InlineData(9, 0, 9, true)]
    [InlineData(9, 1, 8, false)]
    [InlineData(0, 0, 0, false)]
    public void AShelfScrollsFromNineListedCells(int rows, int otherPlatform, int listed, bool scrolls)
    {
        // Each platform row points at one of the first store ids, so with 9 rows and 1 of these,
        // row 1 drops out and 8 stay listed.
        DataManager.instance.GdStoreDiaInfo.Set(
            [.. Enumerable.Range(1, otherPlatform).Select(id => new GdStoreDia { id = 100 + id, itemStoreId = id, osType = 1 })]);
        var shelf = _panel.tabPackage;
        Assert.Equal(listed > 0, shelf.SetData(Rows(rows, 1)));
        var cells = shelf.Object.Descendants().Select(part => part.Get<ROdozShopItemCell>()).Where(cell => cell != null).ToList();
        // An unlisted row still gets a cell, only an inactive one: 9 rows with 1 unlisted give 9
        // cells, 8 of them active.
        Assert.Equal((rows, listed), (cells.Count, cells.Count(cell => cell!.Object.Active)));
        var (view, bar) = (shelf.Object.Child("ScrollView").Require<ScrollView>(), shelf.Object.Child("ScrollBar"));
        Assert.Equal((scrolls, scrolls), (view.Enabled, bar.Active));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(5, true)]
    public void TheEventToggleShowsOnlyWhileTheEventTabHasCells(int tabType, bool isShown)
    {
        _panel.SetData(Rows(2, tabType));
        Assert.Equal(isShown, _panel.Object.Find("Grid_Tabs/Toggle_EVENT")!.Active);
    }
}
