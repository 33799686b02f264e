/*
 * Buys from the item store, pays with receipts and draws heroes and equipment, checking limits and
 * balances on the way. Purchases and draws change the same player, so later checks count on
 * earlier ones: a draw opens the next hero offer, and repeated equipment draws fill the storage
 * until pieces go to the mail. The local helpers build receipts and read the purchase count back.
 */
using Newtonsoft.Json;

namespace ROdoz.LocalServer.Tests;

partial class Tour
{
    void Shop()
    {
        var weekly = new { itemStoreId = 102 };
        var diamonds = Call<ListItemStoreResult>("Store/ListItemStore").userDiaBonus;
        Assert.Equal(diamonds - 210, Call<BuyItemResult>("Store/BuyItem", new { itemStoreId = 204 }).userDiaBonus);
        Refused(Codes.StaminaFull, "Store/BuyItem", new { itemStoreId = 401 });

        Assert.Equal(1, Call<BuyItemResult>("Store/BuyItem", weekly).UdEvent.Single().buyCount);
        Refused(Codes.SoldOut, "Store/BuyItem", weekly);
        Assert.Equal(1, Bought());
        // The limit is weekly, so the count must be back at 0 after seven days.
        Skip(days: 7);
        Assert.Equal(0, Bought());

        int Bought() =>
            Call<ShopDataResult>("/Store/ListItemStore").mainTabDatas[0].subTabDatas[0].itemStores.Single(row => row.id == 102).buyCount;
    }

    void PayRealMoney()
    {
        var purchase = new { itemStoreId = 301, transactionId = "A" };
        var developerPayload = Call<DeveloperPayloadResult>("/Store/DeveloperPayload").developerPayload;
        Refused(Codes.BadReceipt, "Store/BuyItem", purchase);
        // The receipt is for product 301, so it can't pay for item 304.
        Refused(Codes.BadReceipt, "/Store/VerifyPurchase", new { itemStoreId = 304, transactionId = "A", receipt = Receipt("A", "301") });
        Call("/Store/VerifyPurchase", new { itemStoreId = 301, transactionId = "A", receipt = Receipt("A", "301"), developerPayload });

        Assert.Equal(100, Call<BuyItemResult>("Store/BuyItem", purchase).userDiaPay);
        // Transaction A has been credited already, so the balance stays at 100; the new
        // transaction B brings it to 200.
        Assert.Equal(100, Call<BuyDiaResult>("Store/BuyDia", Paid("A")).remainUserDiaPay);
        Assert.Equal(200, Call<BuyItemWithCashResult>("Store/BuyItemWithCash", Paid("B")).remainUserDiaPay);

        static object Paid(string transactionId) => new { itemId = "301", transactionId, receipt = Receipt(transactionId, "301") };

        // The order is JSON inside a string, inside JSON inside another string, so it is
        // serialized three times from the inside out.
        static string Receipt(string orderId, string productId) => JsonConvert.SerializeObject(new
        {
            Payload =
                JsonConvert.SerializeObject(new { json = JsonConvert.SerializeObject(new { orderId, productId, purchaseState = 0 }) }),
        });
    }

    void Draw()
    {
        Refused(Codes.SoldOut, "Store/UnitGamble", new { unitStoreId = 12 });
        // Order matters: offer 12 was sold out above and opens once 11 has been drawn.
        foreach (var unitStoreId in new[] { 11, 12, 13 })
        {
            var draw = Call<UnitGambleResult>("Store/UnitGamble", new { unitStoreId });
            Assert.Equal((11, unitStoreId), (draw.UdUnit.Length, draw.UdEvent.storeId));
        }

        Assert.DoesNotContain(Call<ListUnitStoreResult>("Store/ListUnitStore").UnitStoreList, offer => offer.saleType == 6);
        Assert.NotEmpty(Call<ListEquipStoreResult>("Store/ListEquipStore").EquipStoreList);

        // Lazy, so drawing stops at the first reply that sent something by mail, after twenty
        // tries at the latest.
        var draws = Enumerable.Range(0, 20).Select(_ => Call<EquipGambleResult>("Store/EquipGamble", new { equipStoreId = 2 }));
        var overflow = draws.First(draw => draw.SendMail == "Y");
        // All 11 pieces are shown, but the last has serial 0 because it went to the mail. It can't
        // be fetched while the storage is full.
        Assert.Equal((11, 0), (overflow.UdEquip.Length, overflow.UdEquip[^1].equipSeq));
        Refused(Codes.EquipmentFull, "Mail/RewardMail", new { uuid = Stored.Mailbox[0].Uuid });
        Call("Equip/SellCheckedEquip", new { equipSeq = string.Join(',', Stored.Equipment.TakeLast(50).Select(piece => piece.EquipSeq)) });
    }
}
