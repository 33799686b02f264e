/*
 * Checks how the category shop keeps its main-tab, sub-tab and product cells in step with the
 * catalogue in DataManager. A test writes main tabs with Merge, calls MainCategorySetting or
 * SubCategorySetting, and compares the cells before and after to see which were rebuilt and which
 * reused. The catalogue is shared static state, so it is cleared both before the shop is built and
 * after the test.
 */
using ROdoz.Engine;
using ROdoz.Engine.Widgets;
using ROdoz.Game.App;
using ROdoz.Game.Data;
using Shop = ROdoz.Game.Screens.Shop;

namespace ROdoz.Game.Tests;

/// <summary>How the category shop's tab cells follow one catalogue after another.</summary>
public sealed class CategoryShopTests : IDisposable
{
    const Shop.MainTabType Premium = Shop.MainTabType.PREMIUM, Package = Shop.MainTabType.PACKAGE, Gold = Shop.MainTabType.DIAANDGOLD;

    readonly Shop.ROdozShop _shop;

    public CategoryShopTests()
    {
        Templates.Register(typeof(LocalizationManager).Assembly);
        Catalogue.Clear();
        _shop = Templates.Get("UI/Shop/Shop_Item").Copy().Require<Shop.ROdozShop>();
    }

    static Dictionary<Shop.MainTabType, MainTabData> Catalogue => DataManager.instance.GdShopData;

    public void Dispose()
    {
        Catalogue.Clear();
        Scenes.CloseAll();
    }

    /// <summary>A main tab with one sub-tab for each count, holding that many gold products.</summary>
    static void Merge(Shop.MainTabType type, params int[] products) => Catalogue[type] = new MainTabData
    {
        tabType = (int)type,
        tabNameKey = $"tab_{type}",
        subTabDatas =
        [
            .. products.Select((count, index) => new SubTabData
            {
                tabNameKey = $"sub_{index}",
                itemStores = [.. Enumerable.Range(1, count).Select(id => new GdItemStore { id = id, costType = 2 })],
            }),
        ],
    };

    [Fact]
    public void ANewTabRebuildsEveryMainTabAndAnEmptiedOneLosesOnlyItsOwn()
    {
        Merge(Premium, 4, 1);
        // One sub-tab with zero products counts as empty, so Package gets no main tab.
        Merge(Package, 0);
        Merge(Gold, 1, 1, 1, 1);
        _shop.MainCategorySetting();
        Assert.Equal([Premium, Gold], _shop.listMainCategory.Keys);
        var first = _shop.listMainCategory.Values.ToList();

        Merge(Package, 2);
        _shop.MainCategorySetting();
        Assert.Equal([Premium, Package, Gold], _shop.listMainCategory.Keys);
        // When Package appears, Premium and Gold get new cells as well; no earlier cell survives.
        Assert.Empty(_shop.listMainCategory.Values.Intersect(first));
        var second = _shop.listMainCategory.ToDictionary();

        // Emptying a tab removes its cell alone, and Package and Gold keep the cells they had.
        Merge(Premium, 0);
        _shop.MainCategorySetting();
        Assert.Equal([(Package, second[Package]), (Gold, second[Gold])], _shop.listMainCategory.Select(entry => (entry.Key, entry.Value)));
    }

    [Fact]
    public void FewerSubTabsSwitchTheSurplusOffAndMoreBringThemBackWithTheirIndices()
    {
        Merge(Premium, 1, 1, 1, 1);
        Merge(Package, 3, 2);
        _shop.MainCategorySetting();
        // MainCategorySetting has already opened Premium, hence four sub-tab cells. The copied
        // list shows later whether the shop's own list has changed.
        var cells = _shop.listSubCategory.ToList();
        Assert.Equal([0, 1, 2, 3], cells.Select(cell => cell.tabIndex));

        _shop.SubCategorySetting(Package);
        // Package needs two cells, yet all four stay in the list and the surplus is only switched
        // off.
        Assert.Equal(cells, _shop.listSubCategory);
        Assert.Equal([true, true, false, false], cells.Select(cell => cell.Object.Active));
        Assert.Equal([true, false, false, false], cells.Select(cell => cell.Object.Require<Toggle>().IsOn));
        Assert.Equal([true, true, true], _shop.listProduction.Select(cell => cell.Object.Active));

        _shop.SubCategorySetting(Premium);
        Assert.Equal(cells, _shop.listSubCategory);
        Assert.Equal([0, 1, 2, 3], cells.Select(cell => cell.tabIndex));
        Assert.All(cells, cell => Assert.True(cell.Object.Active));
        // Premium's first sub-tab has one product, so two of the three product cells left from
        // Package go off.
        Assert.Equal([true, false, false], _shop.listProduction.Select(cell => cell.Object.Active));
    }
}
