using ROdoz.Engine;
using ROdoz.Engine.Assets;
using ROdoz.Engine.Rendering;
using ROdoz.Engine.Storage;
using ROdoz.Engine.Widgets;
using ROdoz.Game.App;
using ROdoz.Game.Data;
using ROdoz.Game.Entry;
using ROdoz.Game.Screens;
using ROdoz.Game.UI;
using Shop = ROdoz.Game.Screens.Shop;

namespace ROdoz.Game.Tests;

/// <summary>What a product cell of either shop and the wallet lookup show, worked out by hand from a few rows.</summary>
public sealed class ShopCellTests : BuiltInScreenTest
{
    const int Rune = 30070;

    public ShopCellTests()
    {
        Templates.Register(typeof(LocalizationManager).Assembly);
        ref var user = ref DataManager.instance.UdUserInfo;
        (user.sNo, user.userGold, user.userDiaPay, user.userDiaBonus, user.friendshipPoint) = ("7", 5_000_000_000, 120, 30, 40);
        DataManager.instance.UdItemInfo.Clear();
        DataManager.instance.UdItemInfo[Rune] = new UdItem { itemId = Rune, itemCount = 200 };
    }

    public override void Dispose()
    {
        DataManager.instance.GdItemInfo.Set([]);
        DataManager.instance.UdItemInfo.Clear();
        DataManager.instance.UdUserInfo = default;
        base.Dispose();
    }

    static T Copy<T>(string template) where T : Component => Templates.Get(template).Copy().Require<T>();

    static string Text(Component cell, string path) => cell.Object.Find(path)!.Require<Label>().Text;

    // Limit, bought and period of a row; the key of the line (a number for the count left) and whether the sold-out cover shows.
    [Theory]
    [InlineData(0, 5, 7, "town_nolimit", false)]
    [InlineData(3, 1, 7, "2", false)]
    [InlineData(3, 3, 7, "shop_renew_success_buy_reset_week", true)]
    [InlineData(1, 2, 0, "shop_renew_success_buy_item", true)]
    [InlineData(1, 1, 1, "shop_renew_success_buy_reset_day", true)]
    [InlineData(1, 1, 30, "shop_renew_success_buy_reset_month", true)]
    [InlineData(2, 2, 14, null, true)]
    public void AProductTellsWhatIsLeftOrWhenItReturns(int limit, int bought, int period, string? line, bool isSoldOut)
    {
        var cell = Copy<Shop.ROdozProduction>(Shop.ROdozProduction.TemplatePath);
        cell.stateInfoText.Text = "before";
        cell.Refresh(new GdItemStore { limitedCount = limit, buyCount = bought, limitedPeriod = period, costType = 2 });
        var expected = line switch
        {
            null => "before",
            "2" => Shell.Say("shop_new_remain_item", 2),
            _ => LocalizationManager.GT_Etc(line),
        };
        Assert.Equal((expected, isSoldOut), (cell.stateInfoText.Text, cell.disableObj.Active));
    }

    // A sale tag tells its discount, and a row without one leaves the tag as it was; a game currency shows its icon.
    [Theory]
    [InlineData(2, 1, "-50%")]
    [InlineData(0, 2, "before")]
    [InlineData(4, 3, "-90%")]
    [InlineData(9, 4, "0%")]
    public void AProductShowsItsDiscountAndItsCurrency(int saleType, int costType, string tag)
    {
        var cell = Copy<Shop.ROdozProduction>(Shop.ROdozProduction.TemplatePath);
        var tagLabel = cell.Object.Find("Obj_EventTag/Label")!.Require<Label>();
        tagLabel.Text = "before";
        cell.Refresh(new GdItemStore { saleType = saleType, costType = costType, cost = 500 });
        Assert.Equal((tag, true), (tagLabel.Text, cell.Object.Find("Sprite_Price/Sprite_Money")!.Active));
    }

    // The icon of each kind of price, asked of the item atlas; an item price shows the item's icon with "_n".
    [Theory]
    [InlineData(1, "Ui_Icon_Gem")]
    [InlineData(2, "Ui_Icon_Gold")]
    [InlineData(3, "Ui_Icon_FriendPoint")]
    [InlineData(4, "Item_Rune_n")]
    public void AProductShowsTheIconOfWhatItIsPaidWith(int costType, string icon)
    {
        var data = Directory.CreateTempSubdirectory("rodoz-shop-");
        DataFolder.Root = data.FullName;
        ROdozResourceManager.Init();
        try
        {
            DataManager.instance.GdItemInfo.Set([new GdItem { id = Rune, iconName = "Item_Rune" }]);
            foreach (var name in (string[])["Ui_Icon_Gem", "Ui_Icon_Gold", "Ui_Icon_FriendPoint", "Item_Rune_n"])
                ROdozAssetCache.AddCachedAsset("UI/AtlasItem", name, new SpriteFrame(name, new Texture(4, 4), new Rect(0, 0, 4, 4)));
            var cell = Copy<Shop.ROdozProduction>(Shop.ROdozProduction.TemplatePath);

            cell.Refresh(new GdItemStore { costType = costType, itemCostId = Rune, cost = 500 });

            Assert.Equal(icon, cell.Object.Find("Sprite_Price/Sprite_Money")!.Require<Sprite>().Frame?.Name);
        }
        finally
        {
            ROdozResourceManager.Cleanup();
            data.Delete(recursive: true);
        }
    }

    [Fact]
    public void ARealMoneyProductShowsNoCurrencyAndTheStoresPriceOrItsAbsence()
    {
        var cell = Copy<Shop.ROdozProduction>(Shop.ROdozProduction.TemplatePath);
        cell.Refresh(new GdItemStore { id = 1001, costType = 0, cost = 5 });
        Assert.False(cell.Object.Find("Sprite_Price/Sprite_Money")!.Active);
        Assert.Equal("[Invalid:1001]", Text(cell, "Sprite_Price/Label_Cost"));
    }

    // The end of a sale reads as year, month, day, hour and minute; no end reads the game's Korean line with the key in Korean and
    // the text table's with the page's name in any other language; a text that is no date reads nothing.
    [Theory]
    [InlineData("2026-03-05 07:09:00", "English", 2026, 3, 5, 7, 9)]
    [InlineData("2026-12-31T23:59:59", "English", 2026, 12, 31, 23, 59)]
    [InlineData(null, "Korean", -1, 0, 0, 0, 0)]
    [InlineData(null, "English", -2, 0, 0, 0, 0)]
    [InlineData("soon", "English", 0, 0, 0, 0, 0)]
    public void ASubTabTellsWhenItsSaleEnds(string? endTime, string language, int year, int month, int day, int hour, int minute)
    {
        var spoken = Terms.Language;
        Terms.Language = language;
        try
        {
            var info = Templates.Get("UI/Shop/Shop_Item").Copy().Descendants().Select(part => part.Get<ROdozSubTabInfo>())
                .First(found => found != null)!;
            info.Refresh("shop_tab_1_1", endTime);
            var expected = year switch
            {
                0 => "",
                -1 => "해당 정보가 존재하지 않습니다. subTabName : shop_tab_1_1",
                -2 => $"The offers on this page have no end date ({LocalizationManager.GT_Etc("shop_tab_1_1")}).",
                _ => Shell.Say("shop_buy_limittime", LocalizationManager.GT_Etc("shop_tab_1_1"), year, month, day, hour, minute),
            };
            Assert.Equal(expected, info.Object.Require<Label>().Text);
            // Only the Korean line, which is the game's own, names the page by its key.
            Assert.Equal(year == -1, info.Object.Require<Label>().Text.Contains("shop_tab_1_1"));
        }
        finally
        {
            Terms.Language = spoken;
        }
    }

    // Gold is cut to 32 bits; diamonds are paid and bonus together; an item counts only with an id and a record.
    [Theory]
    [InlineData(StoreCostType.Gold, 0, 705_032_704)]
    [InlineData(StoreCostType.Diamond, 0, 150)]
    [InlineData(StoreCostType.ChargedDiamond, 0, 120)]
    [InlineData(StoreCostType.FriendShipPoint, 0, 40)]
    [InlineData(StoreCostType.Item, Rune, 200)]
    [InlineData(StoreCostType.Item, 0, 0)]
    [InlineData(StoreCostType.Item, 30071, 0)]
    [InlineData(StoreCostType.Free, 0, 0)]
    [InlineData(StoreCostType.None, 0, 0)]
    public void TheWalletHoldsWhatThePriceIsPaidIn(StoreCostType type, int itemId, int held) =>
        Assert.Equal(held, ROdozShop.GetMyMoney(new StoreCost { costType = type, costItemId = itemId, cost = 1 }));

    // The wallet above: 120 paid and 30 bonus diamonds, 40 friendship points, 200 runes. A refusal names its reason in one box.
    [Theory]
    [InlineData(StoreCostType.Gold, 0, 2_000_000_000, null)]
    [InlineData(StoreCostType.Diamond, 0, 150, null)]
    [InlineData(StoreCostType.Diamond, 0, 151, "error_code_1016")]
    [InlineData(StoreCostType.ChargedDiamond, 0, 120, null)]
    [InlineData(StoreCostType.ChargedDiamond, 0, 121, "shop_purchase_charged_dia_error_popup")]
    [InlineData(StoreCostType.FriendShipPoint, 0, 41, "error_code_1184")]
    [InlineData(StoreCostType.Item, Rune, 200, null)]
    [InlineData(StoreCostType.Item, Rune, 201, "error_code_1253")]
    [InlineData(StoreCostType.Item, 0, 0, "error_code_1253")]
    [InlineData(StoreCostType.Free, 0, 5, null)]
    [InlineData(StoreCostType.None, 0, 5, null)]
    public void APriceIsPaidOnlyFromEnoughOfItsCurrency(StoreCostType type, int itemId, int cost, string? refusal)
    {
        var isPaid = ROdozShop.CheckCost(new StoreCost { costType = type, costItemId = itemId, cost = cost });
        var popUps = Scenes.FindAll<ROdozUIPopup>().Where(popUp => popUp.isShowing).ToList();
        Assert.Equal((refusal is null, refusal is null ? 0 : 1), (isPaid, popUps.Count));
        if (refusal is null)
            return;

        var popUp = popUps[0];

        var expected = type == StoreCostType.ChargedDiamond
            ? (Shell.Say(refusal, 120L, 30L), LocalizationManager.GT_Etc("shop_move_shop_button"), LocalizationManager.GT_Etc("cancel"))
            : (LocalizationManager.GT_Etc(refusal), null, null);
        Assert.Equal(expected, (popUp.info.message, popUp.info.okTitle, popUp.info.cancelTitle));
    }

    // An exchange shows the holding over the price: green once the holding covers one price, red below it and for a price of 0;
    // both sums are separated by thousands.
    [Theory]
    [InlineData(50, "[00FF00]200[FFCE5A]/50")]
    [InlineData(200, "[00FF00]200[FFCE5A]/200")]
    [InlineData(201, "[DD0000]200[FFCE5A]/201")]
    [InlineData(0, "[DD0000]200[FFCE5A]/0")]
    [InlineData(1200, "[DD0000]200[FFCE5A]/1,200")]
    public void AnExchangeComparesTheHoldingWithThePrice(int cost, string shown)
    {
        var cell = Copy<ROdozShopItemCell>(ROdozShopItemCell.TemplatePath);
        var detail = cell.Object.Require<ROdozShopItemCell_Detail>();
        detail.Set("Rune", null, $"{cost}", new StoreCost { costType = StoreCostType.Item, costItemId = Rune, cost = cost });
        detail.Refresh("", itemCost: true);
        Assert.Equal(shown, detail.labelCost.Text);
        Assert.Equal(LocalizationManager.GT_Etc("town_nolimit"), Text(cell, "Label_Info"));
    }
}
