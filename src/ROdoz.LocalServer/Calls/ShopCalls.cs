/*
 * Lists the shop's products and sells them for game currencies or real money. Buy checks a
 * currency purchase against the sale, the limit and the stamina, takes payment and calls Deliver.
 * Real-money purchases need a Payment and go through DeliverOnce, where Claim decides whether
 * goods are handed out or just the balances are sent. Deliver gives the goods through a Loot and
 * raises the product's tally, from which limits and sale records are later worked out.
 */
namespace ROdoz.LocalServer;

/// <summary>The item shop, for the game's currencies and for real money.</summary>
static class ShopCalls
{
    /// <summary>
    /// With nothing bought in the period, storeId is the sale's first row; otherwise it is the row
    /// bought last. The tally is null for a product never bought, so CountIn has to accept null and
    /// give 0 for it.
    /// </summary>
    public static object SaleRecord(Call call, SaleRow sale, Tally? tally, int period) => new
    {
        call.sNo,
        eventId = sale.Id,
        eventType = sale.Type,
        storeId = tally.CountIn(period, call.Now) == 0 ? sale.FirstRowId : tally!.LastRowId,
        buyCount = tally.CountIn(period, call.Now),
        lastBuyDate = tally is null ? "" : Calendar.Day(tally.LastTime),
    };

    [Api("Store/ListItemStore")]
    static object List(Call call) => Wire.Merge(call.Player.Balances(), new
    {
        UdStamina = call.Player.Stamina,
        GdItemStore = OnSale(call).Select(product => Record(call, product)),
        UdEvent = SaleRecords(call, OnSale(call)),
    });

    /// <summary>
    /// Products are grouped by tab and then by sub-tab, both in order of their keys. The names are
    /// keys built from the numbers: sub-tab 3 of tab 2 is shop_tab_2_3.
    /// </summary>
    [Api("/Store/ListItemStore")]
    static object Catalogue(Call call) => new
    {
        mainTabDatas = OnSale(call).GroupBy(product => product.Tab).OrderBy(tab => tab.Key).Select(tab => new
        {
            id = tab.Key,
            tabNameKey = $"shop_tab_{tab.Key}",
            tabType = tab.Key,
            isEvent = tab.Any(product => product.IsEvent),
            subTabcount = tab.DistinctBy(product => product.SubTab).Count(),
            subTabDatas = tab.GroupBy(product => product.SubTab).OrderBy(subTab => subTab.Key).Select(subTab => new
            {
                id = subTab.Key,
                tabNameKey = $"shop_tab_{tab.Key}_{subTab.Key}",
                isEvent = subTab.Any(product => product.IsEvent),
                itemStores = subTab.Select(product => Record(call, product)),
            }),
        }),
    };

    /// <summary>
    /// The assignment both stores the token and puts it in the reply. A further call overwrites it,
    /// so just the latest is kept.
    /// </summary>
    [Api("/Store/DeveloperPayload")]
    static object IssuePayload(Call call) => new { developerPayload = call.Player.Shop.DeveloperPayload = Secrets.NewToken() };

    /// <summary>
    /// The product's id is the key here, and Buy asks for the verified payment under the same id.
    /// </summary>
    [Api("/Store/VerifyPurchase")]
    static void Verify(Call call) => Payment.Verify(call, $"{call.Args.Int("itemStoreId")}", call.Args.Text("developerPayload"));

    [Api("Store/BuyItem")]
    static object Buy(Call call)
    {
        var product = call.Tables.Products[call.Args.Int("itemStoreId")];
        // Real-money products leave here, before the sale, limit and stamina checks, which apply
        // to purchases with game currency.
        if (product.CostsRealMoney)
            return DeliverOnce(call, Payment.Verified(call, $"{product.Id}"), product);

        var goods = Goods(call, product);
        Refusal.Unless(IsOnSale(call, product), Codes.NotOnSale);
        // A limit of 0 means no limit. With a limit of 3, two purchases in the period allow one
        // more and three are refused.
        Refusal.Unless(product.Limit == 0 || Bought(call, product) < product.Limit, Codes.SoldOut);
        // The pattern matches a purchase that consists of a single stamina reward; stamina among
        // other goods is sold even when the player is full.
        Refusal.Unless(
            goods is not [{ Type: DropType.STAMINA }] || call.Player.Stamina.StaminaPoint < call.MaxStamina(), Codes.StaminaFull);
        // Pay is evaluated after all the checks and before Deliver starts, so a refused purchase
        // costs nothing and a failed payment delivers nothing.
        return Deliver(call, product, goods, call.Player.Pay(product.Price));
    }

    [Api("Store/BuyDia"), Api("Store/BuyItemWithCash")]
    static object BuyWithReceipt(Call call)
    {
        var pack = call.Tables.DiamondPacks.Require(row => row.StoreProductId == call.Args.Text("itemId"));
        var payment = Payment.Verify(call, pack.StoreProductId, call.Args.Text("payload"));
        // A pack linked to a product is delivered as that product. Without one, the pack's own
        // diamonds are added below, and a payment that cannot be claimed adds 0.
        if (call.Tables.Products.Find(pack.ProductId) is { } product)
            return DeliverOnce(call, payment, product);

        call.User.UserDiaPay += payment.Claim() ? pack.Diamonds : 0;
        return ToReply(call, [], null);
    }

    /// <summary>Money already taken is honoured whatever the limit says.</summary>
    static object DeliverOnce(Call call, Payment payment, ProductRow product) =>
        payment.Claim() ? Deliver(call, product, Goods(call, product), null) : ToReply(call, [product], null);

    /// <summary>The reply has room for one stack: the one paid with, or else the one bought. A package's contents go by mail.</summary>
    static object Deliver(Call call, ProductRow product, List<Reward> goods, UdItem? paidWith)
    {
        var isPackage = call.Tables.Items.Find(product.ItemId)?.Kind == ItemKind.Package;
        // Items are carried in the reply just when none were paid with, because its single stack
        // is otherwise taken by paidWith.
        var carries = isPackage ? Carries.Nothing : Carries.Money | Carries.Stamina | (paidWith is null ? Carries.Items : 0);
        var loot = new Loot(call, carries, "mail_purchase").Add(goods);

        var tallies = call.Player.Shop.Products;
        // A first purchase finds no tally, so PlusOne starts from null. The product's own id is
        // stored as the last row bought.
        tallies[product.Id] = tallies.GetValueOrDefault(product.Id).PlusOne(product.LimitPeriod, call.Now, product.Id);
        call.Count(Deed.Purchase);
        return ToReply(call, [product], paidWith ?? loot.Stacks.FirstOrDefault());
    }

    /// <summary>The lowest item ids stand for currencies.</summary>
    static List<Reward> Goods(Call call, ProductRow product) => product.ItemId switch
    {
        1 => [Reward.Gold(product.Count)],
        2 or 3 => [new(product.CostsRealMoney ? DropType.DIAMOND_PAY : DropType.DIAMOND, 0, product.Count)],
        7 or 8 or 11 => [Reward.Of(product.ItemId, 0, product.Count)],
        var id when call.Tables.Items[id] is { Kind: ItemKind.Package } package =>
            [.. Enumerable.Range(0, product.Count).SelectMany(_ => call.Roll(package.Value))],
        var id => [new(DropType.ITEM, id, product.Count)],
    };

    /// <summary>
    /// A product without a sale row yields null, which is not false, so it is on sale at all times.
    /// One whose sale exists but is not running is hidden.
    /// </summary>
    static bool IsOnSale(Call call, ProductRow product) => call.Tables.Sales.Find(product.SaleId)?.IsRunning(call.Now) != false;

    static IEnumerable<ProductRow> OnSale(Call call) => call.Tables.Products.Where(product => IsOnSale(call, product));

    static int Bought(Call call, ProductRow product) =>
        call.Player.Shop.Products.GetValueOrDefault(product.Id).CountIn(product.LimitPeriod, call.Now);

    static object Record(Call call, ProductRow product) => Wire.Merge(product.Json, new { buyCount = Bought(call, product) });

    /// <summary>
    /// A SaleId of 0 means that the product belongs to no sale, so it gets no record and the table
    /// lookup is skipped.
    /// </summary>
    static IEnumerable<object> SaleRecords(Call call, IEnumerable<ProductRow> products) =>
        from product in products
        where product.SaleId != 0
        select SaleRecord(
            call, call.Tables.Sales[product.SaleId], call.Player.Shop.Products.GetValueOrDefault(product.Id), product.LimitPeriod);

    static object ToReply(Call call, ProductRow[] products, UdItem? stack) => Wire.Merge(call.Player.Balances(), new
    {
        remainUserDiaPay = call.User.UserDiaPay,
        friendshipPoint = call.User.FriendshipPoint,
        UdStamina = call.Player.Stamina,
        UdItem = stack,
        UdEvent = SaleRecords(call, products),
    });
}
