/*
 * Pins down how a store row turns into a price and how the shop words and draws it. Rows are built
 * in memory and passed to StoreCost or to static helpers of the shop screens, so no scene is
 * needed. Only the item icon test touches the shared item table, and it empties the table
 * afterwards.
 */
using ROdoz.Game.Data;
using ROdoz.Game.Screens;
using Shop = ROdoz.Game.Screens.Shop;

namespace ROdoz.Game.Tests;

/// <summary>
/// The cases fix an order of choice: gold goes before diamonds, diamonds before paid diamonds, and
/// those before friendship points. A row with 50 diamonds and 100 gold therefore costs 100 gold. An
/// amount of zero or less is passed over, as with gold at -5, and a paying item counts only with a
/// count above zero.
/// </summary>
public class ShopPriceTests
{
    // Columns in the row's order: diamonds, paid diamonds, gold, friendship, paying item, item count.
    [Theory]
    [InlineData(0, 0, 0, 0, 0, 0, StoreCostType.Free, 0, 0, "Icon_diamond")]
    [InlineData(50, 0, 100, 0, 0, 0, StoreCostType.Gold, 0, 100, "Icon_gold")]
    [InlineData(50, 20, 0, 0, 0, 0, StoreCostType.Diamond, 0, 50, "Icon_diamond")]
    [InlineData(0, 20, 0, 30, 0, 0, StoreCostType.ChargedDiamond, 0, 20, "Icon_diamond")]
    [InlineData(0, 0, -5, 30, 0, 0, StoreCostType.FriendShipPoint, 0, 30, "Icon_friend_point")]
    [InlineData(0, 0, 0, 0, 30070, 3, StoreCostType.Item, 30070, 3, null)]
    [InlineData(0, 0, 0, 0, 30070, 0, StoreCostType.Free, 0, 0, "Icon_diamond")]
    public void APriceIsTheFirstCurrencyThatTheRowAsksForAtLeastOnce(
        int dia, int paid, int gold, int friendship, int itemId, int items, StoreCostType type, int costItemId, int cost, string? sprite)
    {
        var row = new GdEquipStore
        {
            diaCost = dia,
            chargedDiaCost = paid,
            goldCost = gold,
            fsPointCost = friendship,
            itemCostId = itemId,
            itemCost = items,
        };
        var price = new StoreCost(row);
        Assert.Equal((type, costItemId, cost, sprite), (price.costType, price.costItemId, price.cost, price.spriteName));
    }

    /// <summary>
    /// The price is worked out when storeCost is first read and then kept, so a row has to be
    /// filled completely before anything asks for its price.
    /// </summary>
    [Fact]
    public void ARowKeepsThePriceOfItsFirstRead()
    {
        var row = new GdUnitStore { goldCost = 100 };
        Assert.Equal(100, row.storeCost.cost);
        // This change comes after the first read, so the price stays at 100.
        row.goldCost = 200;
        Assert.Equal(100, row.storeCost.cost);
    }

    /// <summary>
    /// The value 9 is cast from a plain number to show that a currency outside the known ones gives
    /// null and does not throw.
    /// </summary>
    [Theory]
    [InlineData(StoreCostType.Gold, "Icon_gold")]
    [InlineData(StoreCostType.ChargedDiamond, "Icon_diamond")]
    [InlineData(StoreCostType.None, null)]
    [InlineData((StoreCostType)9, null)]
    public void EachCurrencyHasItsIcon(StoreCostType type, string? sprite) => Assert.Equal(sprite, StoreCost.GetSpriteName(type, 0));

    // An item's icon gains "_n" once; an item without an icon, or missing from the table, has none.
    [Theory]
    [InlineData("Item_Rune", "Item_Rune_n")]
    [InlineData("Item_Rune_n", "Item_Rune_n")]
    [InlineData("Item_Pin_nail", "Item_Pin_nail")]
    [InlineData("", null)]
    public void AnItemPriceShowsTheItemsIcon(string iconName, string? sprite)
    {
        DataManager.instance.GdItemInfo.Set([new GdItem { id = 30070, iconName = iconName }]);
        try
        {
            // Only 30070 is in the table, so 30071 takes the path of a missing item.
            var (known, missing) = (StoreCost.GetSpriteName(StoreCostType.Item, 30070), StoreCost.GetSpriteName(StoreCostType.Item, 30071));
            Assert.Equal((sprite, null), (known, missing));
        }
        finally
        {
            DataManager.instance.GdItemInfo.Set([]);
        }
    }

    /// <summary>
    /// Sale types are codes and not percentages; both neighbours of the range 1 to 4 read as "0%".
    /// </summary>
    [Theory]
    [InlineData(1, "-30%")]
    [InlineData(2, "-50%")]
    [InlineData(3, "-70%")]
    [InlineData(4, "-90%")]
    [InlineData(0, "0%")]
    [InlineData(5, "0%")]
    public void ASaleTagReadsItsDiscount(int saleType, string text) => Assert.Equal(text, Shop.ROdozProduction.GetSaleTypeText(saleType));

    /// <summary>
    /// Only periods of 0, 1, 7 and 30 days have a line; 14 gives null, and the caller must cope
    /// with that.
    /// </summary>
    [Theory]
    [InlineData(0, "shop_renew_success_buy_item")]
    [InlineData(1, "shop_renew_success_buy_reset_day")]
    [InlineData(7, "shop_renew_success_buy_reset_week")]
    [InlineData(30, "shop_renew_success_buy_reset_month")]
    [InlineData(14, null)]
    public void ASoldOutProductTellsWhenItReturns(int period, string? key) => Assert.Equal(key, Shop.ROdozProduction.SoldOutKey(period));

    // The products of each sub-tab; a main tab with one sub-tab that sells nothing has no cell, two empty sub-tabs do.
    [Theory]
    [InlineData(new int[0], false)]
    [InlineData(new[] { 0 }, false)]
    [InlineData(new[] { 1 }, true)]
    [InlineData(new[] { 0, 0 }, true)]
    public void AMainTabShowsWhenItHasSomethingToShow(int[] products, bool isShown)
    {
        // Each number becomes one sub-tab with that many empty row slots, since only the lengths
        // matter here; an empty list gives a main tab without sub-tabs.
        var tab = new MainTabData
        {
            subTabDatas = [.. products.Select(count => new SubTabData { itemStores = new GdItemStore[count] })],
        };
        Assert.Equal(isShown, Shop.ROdozShop.IsDisplayable(tab));
    }
}
