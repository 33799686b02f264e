using ROdoz.Game.Data;
using ROdoz.Game.Screens;
using Shop = ROdoz.Game.Screens.Shop;

namespace ROdoz.Journeys;

// Discounts, refusals, and the draws and catalogues that the usual road does not give.
public partial class ShopJourneys
{
    [Fact]
    public void DiscountsAndRefusals() => Journey.Play(Account.Rich, player =>
    {
        var gold = Data.UdUserInfo.userGold;
        player.Tap("Shop", "Supplies", "Materials");
        Assert.Equal("The offers on this page have no end date (Materials).", player.TextOf("Label_Period"));
        player.Screenshot("shop-discount");
        player.Tap("Daily Deal", "Buy now");
        player.UntilSees("Sold out");
        Assert.Equal(gold - 4500, Data.UdUserInfo.userGold);
        Assert.False(player.Sees("Purchase complete"));

        player.Tap("Contests", "Dimension", "Grid/Obj_Production");
        player.Screenshot("shop-scroll");
        player.Hit(Key.Escape);
        player.Until(() => player.CanTap("Summon"));

        Assert.False(ROdozShop.CheckCost(new StoreCost { costType = StoreCostType.ChargedDiamond, cost = int.MaxValue }));
        player.Tap("To the shop", "100 Diamonds", "Buy now");
        player.Until(() => player.CanTap("Confirm"));
        player.Hit(Key.Escape);
        player.UntilSees("UserCancelled");
        player.Tap("OK", "Button_Back", "Summon", "Grid/Item", "Toggle_EVENT");
        player.Screenshot("shop-exchange");

        Data.UdUserInfo.friendshipPoint = 0;
        player.Tap("Tab_EVENT/ScrollView/Grid/Obj_ShopItemCell");
        player.UntilSees("Buy this?");
        player.Tap("Button_OK");
        player.UntilSees("You do not have enough friendship points.");
    });

    [Fact]
    public void TheTownOffersOnlyWhatCanBeBought() => Journey.Play(Account.Rich, player =>
    {
        player.Tap("Button_Package");
        player.UntilSees("Buy now");
        player.Screenshot("shop-recommended");
        Assert.Matches(@"\d", player.TextOf("Sprite_Price/Label_Cost"));
        player.Hit(Key.Escape);
        player.Until(() => player.CanTap("Summon"));

        Data.GdShopData.Remove(Shop.MainTabType.PACKAGE);
        var rows = Data.GdShopData[Shop.MainTabType.PREMIUM].subTabDatas[0].itemStores;
        Assert.Equal(rows.Length, ROdozTownRecommendationShop.GetItemStores().Count);
        foreach (ref var row in rows.AsSpan())
            row.buyCount = row.limitedCount;
        Assert.Empty(ROdozTownRecommendationShop.GetItemStores());
    });

    [Fact]
    public void AStoreThatHasNotStartedAnswersAPurchase() => Journey.Play(Account.None, _ =>
    {
        string? error = null;
        ROdozPurchaseHelper.instance.eventPurchaseComplete += result => error = result.error;
        ROdozPurchaseHelper.instance.BuyProduct("301");
        Assert.Equal("PurchasingUnavailable", error);
    });

    [Fact]
    public void UnusualDraws() => Journey.Play(Account.Rich, player =>
    {
        player.Tap("Summon", "Grid/Friend");
        player.Tap("Obj_EquipCell/Button_Bundle", "Obj_Default/Button_shop_draw");
        player.Until(() => player.CanTap("OK"));
        Assert.True(player.Sees("x300"));

        var gacha = Shell.Loaded<ROdozGacha>(Kind.Gacha)!;
        var heroes = Data.UdUnitInfo.Values.Take(3).ToArray();
        gacha.SetResultData(heroes, () => { });
        player.Until(() => player.CanTap("Open all"));
        Assert.Equal(3, gacha.Object.GetInChildren<ROdozGachaResult>()!.flipCount);
        player.Tap("Open all", "OK");

        var result = UiRoot.First!.Object.AddChild(Templates.Get(ROdozUIResult.TemplatePath)).Require<ROdozUIResult>();
        result.Show();
        result.SetData(heroes[0]);
        player.Wait(2f);
        player.Screenshot("draw-live-hero");
        Assert.Single(result.Object.Child("Obj_Model").Children);
        result.SetData(Data.UdEquipInfo.Values.First(piece => piece.equipId == 101004));
        player.Wait(2f);
        player.Screenshot("draw-live-piece");
        Assert.StartsWith("UDW_Sword4", Assert.Single(result.Object.Child("Obj_Model").Children).Name);
        player.Tap("OK");
    });

    [Fact]
    public void APopupWithoutContentsOrPurchaseIsANoticeWithOneButton() => Journey.Play(Account.Rich, player =>
    {
        player.Tap("Shop");
        player.UntilSees("Growth Pack");
        var popUp = Shell.Loaded<Shop.ROdozShop>(Kind.Shop_Item)!.Object.GetInChildren<ROdozShopBuyPopUp>(includeInactive: true)!;
        var offer = Data.GdShopData.Values.SelectMany(tab => tab.subTabDatas).SelectMany(subTab => subTab.itemStores)
            .First(row => row.popupImageFile is { Length: > 0 } && row.costType == GdItemStore.RealMoney);
        bool Shows(string name) => popUp.Object.Descendants().Any(part => part.Name == name && part.ActiveInHierarchy);

        // A sold-out offer, as the town shows it after the purchase, keeps its contents and its price in the store's money.
        Assert.True(popUp.Show(offer with { buyCount = offer.limitedCount }, null, null));
        player.Wait(0.5f);
        player.Screenshot("shop-notice");
        Assert.True(Shows("1") && Shows("Sprite_Contents"));
        Assert.Equal(offer.PriceText(), player.TextOf("Sprite_Price/Label_Cost"));
        Assert.False(Shows("Button_Cancel"));
        Assert.Equal("OK", player.TextOf("Button_OK/Label"));
        player.Tap("Button_OK");
        player.Until(() => !popUp.Object.Active);

        // An offer whose item lists nothing closes up around the contents panel instead of showing it empty.
        var window = popUp.Object.Descendants().First(part => part.Name == "Sprite_Window").Require<Widget>();
        var fullHeight = window.Height;
        Assert.True(popUp.Show(offer with { itemId = 0, costType = 3 }, null, null));
        player.Wait(0.5f);
        Assert.DoesNotContain(Enumerable.Range(1, 5), slot => Shows($"{slot}"));
        Assert.False(Shows("Sprite_Contents"));
        Assert.True(window.Height < fullHeight);
        Assert.StartsWith("Purchased diamonds: 0", player.TextOf("Label_Message"));
        player.Tap("Button_OK");
        player.Until(() => !popUp.Object.Active);

        Assert.False(popUp.Show(offer with { popupImageFile = "" }, _ => { }, null));
        Assert.False(popUp.Object.Active);
    });

    [Fact]
    public void ACallerOpensTheShopOnASubTabAMomentAfterTheCatalogue() => Journey.Play(Account.Rich, player =>
    {
        Shop.ROdozShop.Open(Shop.MainTabType.CONSUMADLES, 1);
        player.UntilSees("Daily Deal");
        Assert.False(player.Sees("Snack"));

        Shop.ROdozShop.Open(Shop.MainTabType.CONSUMADLES, 5);
        player.UntilSees("Snack");
        player.Wait(0.5f);
        Assert.False(player.Sees("Daily Deal"));
    });
}
