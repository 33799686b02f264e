/*
 * Covers small shop and town widgets whose result depends on table rows or on a little arithmetic.
 * The class strip and the town offer read tables of the shared DataManager, which each test fills
 * first and Dispose clears; the other tests call their rule directly with the values it needs.
 */
using ROdoz.Engine;
using ROdoz.Game.Data;
using ROdoz.Game.Screens;
using ROdoz.Game.Screens.Shop;
using ROdoz.Game.Town;

namespace ROdoz.Game.Tests;

/// <summary>The class strip, the captions of the draw buttons, the town's offer and the height of the town's bubbles.</summary>
public sealed class ShopWidgetTests : IDisposable
{
    static DataManager Data => DataManager.instance;

    public void Dispose()
    {
        Data.GdClassEquipInfo.Set([]);
        Data.GdShopData.Clear();
    }

    /// <summary>
    /// Class 2 matches type 3 by its second weapon alone, and class 4 has type 5 twice but shows
    /// once. Class 9 matches type 3 too, yet no icon is expected for it.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 1, 2 })]
    [InlineData(5, new[] { 3, 4 })]
    [InlineData(9, new int[0])]
    public void TheStripShowsEveryClassWhoseMainOrSecondWeaponIsOfTheType(int type, int[] shown)
    {
        Data.GdClassEquipInfo.Set([
            new() { id = 1, mainWeaponType = 3, subWeaponType = 4 },
            new() { id = 2, mainWeaponType = 1, subWeaponType = 3 },
            new() { id = 3, mainWeaponType = 5, subWeaponType = 6 },
            new() { id = 4, mainWeaponType = 5, subWeaponType = 5 },
            new() { id = 9, mainWeaponType = 3, subWeaponType = 3 },
        ]);
        var strip = ROdozShopClassIcon.Layout("Grid_Class", 52).AddTo(new SceneObject("Root")).Get<ROdozShopClassIcon>()!;

        // A first type lights class 1, so the second call must also hide icons left from the call
        // before; with type 5, class 1 has to be gone again.
        strip.Set(4);
        strip.Set(type);

        // The class id is the last character of the icon's name, which works for ids of one digit.
        Assert.Equal(shown, strip.Object.Children.Where(icon => icon.Active).Select(icon => int.Parse(icon.Name[^1..])));
    }

    /// <summary>
    /// A null key means that the button keeps the caption it has. Diamonds use the key passed in,
    /// while friendship points replace it with their own.
    /// </summary>
    [Theory]
    [InlineData(StoreCostType.Diamond, "Txt_unit_gacha", "Txt_unit_gacha")]
    [InlineData(StoreCostType.Diamond, "Txt_weapon_gacha", "Txt_weapon_gacha")]
    [InlineData(StoreCostType.FriendShipPoint, "Txt_weapon_gacha", "Txt_friend_gacha")]
    [InlineData(StoreCostType.Gold, "Txt_unit_gacha", null)]
    [InlineData(StoreCostType.Item, "Txt_weapon_gacha", null)]
    public void ADiamondOrFriendshipPriceNamesTheDrawAndOtherPricesKeepTheCaption(StoreCostType price, string diamond, string? caption) =>
        Assert.Equal(caption, ROdozShopPurchaseButton.CaptionKey(price, diamond));

    [Fact]
    public void TheTownOffersOnlyWhatCanStillBeBoughtFromThePremiumAndPackageTabsInOrder()
    {
        static MainTabData Tab(MainTabType type, params GdItemStore[][] subTabs) => new()
        {
            tabType = (int)type,
            subTabDatas = [.. subTabs.Select(rows => new SubTabData { itemStores = rows })],
        };
        // A limit of 0 means unlimited, so a row made with an id alone can still be bought.
        static GdItemStore Row(int id, int limit = 0, int bought = 0) => new() { id = id, limitedCount = limit, buyCount = bought };

        // The package tab is stored before the premium tab, so the expected 12, 13, 21 shows that
        // the order comes from the tab types and not from insertion. Row 11 is sold out at 3 of 3,
        // and row 31 lies in a tab that the town does not offer.
        Data.GdShopData[MainTabType.PACKAGE] = Tab(MainTabType.PACKAGE, [Row(21, 1)]);
        Data.GdShopData[MainTabType.DIAANDGOLD] = Tab(MainTabType.DIAANDGOLD, [Row(31)]);
        Data.GdShopData[MainTabType.PREMIUM] = Tab(MainTabType.PREMIUM, [Row(11, 3, 3), Row(12, 3, 2)], [Row(13)]);

        Assert.Equal([12, 13, 21], ROdozTownRecommendationShop.GetItemStores().Select(row => row.id));

        Data.GdShopData.Remove(MainTabType.PACKAGE);
        Data.GdShopData[MainTabType.PREMIUM] = Tab(MainTabType.PREMIUM, [Row(11, 3, 3), Row(12)]);
        var shop = new ROdozTownRecommendationShop();
        // Row 12 is the only one left to buy, so every one of the twenty picks must return it and
        // none may land on the sold-out row 11.
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Equal(12, shop.SelectPackage()?.id));

        // With nothing left to buy the pick is null, which callers have to expect.
        Data.GdShopData[MainTabType.PREMIUM] = Tab(MainTabType.PREMIUM, [Row(11, 3, 3)]);
        Assert.Null(shop.SelectPackage());
    }

    [Theory]
    [InlineData(700, true)]
    [InlineData(699, false)]
    public void AGoldRowOnAThirtyPerCentSaleAsksForSevenHundredOfAThousand(int gold, bool pays)
    {
        // Sale type 1 takes 30% off, so 1000 becomes 700; holding exactly that much is enough, and
        // 699 is not.
        var row = new GdItemStore { costType = StorePurchase.Gold, cost = 1000, saleType = 1 };

        Assert.Equal(pays, new UdUser { userGold = gold }.IsAvailable(row.costType, row.itemCostId, row.SaleCost()));
    }

    /// <summary>
    /// The bottom edge is 50 + 50 * progress and the top lies 50 above it. Fractions are cut and
    /// not rounded: 0.333 gives 66.65 and 116.65, which read as 66 and 116.
    /// </summary>
    [Theory]
    [InlineData(0f, 50, 100)]
    [InlineData(0.5f, 75, 125)]
    [InlineData(1f, 100, 150)]
    [InlineData(0.333f, 66, 116)]
    public void ABubbleRisesWithTheZoomFromFiftyToAHundredAndStandsFiftyHigh(float progress, int bottom, int top) =>
        Assert.Equal((bottom, top), ROdozTownSpeechBubble.Edges(50f, 50f, progress));
}
