using static ROdoz.Game.Net.NetworkManager;

namespace ROdoz.Game.Screens;

/// <summary>Buying a row of the item store, from the player's yes to the delivery.</summary>
static class StorePurchase
{
    public const int Diamonds = 1, Gold = 2, Friendship = 3, Items = 4;

    const string StaminaFull = "1129", TooFewDiamonds = "1016";

    static DataManager Data => DataManager.instance;

    static string SNo => Data.UdUserInfo.sNo;

    public static bool IsSoldOut(this GdItemStore row) => row.limitedCount != 0 && row.buyCount >= row.limitedCount;

    /// <summary>The device's store has the last word on a real-money price, discounted or not.</summary>
    public static string PriceText(this GdItemStore row) =>
        row.costType == GdItemStore.RealMoney ? ROdozPurchaseHelper.GetPriceText($"{row.id}", row.cost) : row.GetCostString();

    public static StoreCost Price(this GdItemStore row)
    {
        var type = row.costType switch
        {
            Diamonds => StoreCostType.Diamond,
            Gold => StoreCostType.Gold,
            Friendship => StoreCostType.FriendShipPoint,
            Items => StoreCostType.Item,
            _ => StoreCostType.None,
        };
        return new StoreCost
        {
            costType = type,
            costItemId = row.itemCostId,
            cost = row.SaleCost(),
            spriteName = StoreCost.GetSpriteName(type, row.itemCostId)
        };
    }

    /// <summary>Pays in the row's currency, or through the device's store. The action runs after a delivery has been stored.</summary>
    public static void IsPurchasing(GdItemStore row, Action? delivered = null)
    {
        APIHandler onReply = (_, response) =>
        {
            if (!Accepted(response, out BuyItemResult reply))
                return;

            Receive(reply, row.id);
            delivered?.Invoke();
        };

        if (row.costType == GdItemStore.RealMoney)
            PayInStore(row.id, onReply);
        else if (CanAfford(row))
            BuyItem(SNo, row.id, Global.osType, "", onReply);
    }

    /// <summary>Whether the player holds the row's price; if not, a message box says what is lacking.</summary>
    public static bool CanAfford(GdItemStore row)
    {
        if (Data.UdUserInfo.IsAvailable(row.costType, row.itemCostId, row.SaleCost()))
            return true;

        Shell.Tell(row.costType switch
        {
            Diamonds => Shell.Say("shop_dia_error"),
            Gold => Shell.Say("shop_gold_error"),
            Friendship => Shell.Say("shop_frpoint_error"),
            Items => Shell.Say("shop_itme_error", GdItem.GetItem(row.itemCostId).name),
            _ => "",
        });
        return false;
    }

    /// <summary>Gives a successful reply to a purchase, and tells the player of any other.</summary>
    public static bool Accepted<T>(APIResponse response, out T reply) where T : APIResultData, new()
    {
        reply = response.GetData<T>();
        if (reply.Code is StaminaFull or TooFewDiamonds)
            Shell.Tell(Shell.Say(reply.Code == StaminaFull ? "shop_stamina_full_buy_error" : "error_code_1016"));
        else if (!reply.IsSuccess)
            APIError(reply.Code);
        return reply.IsSuccess;
    }

    /// <summary>Has the server verify a purchase made in the store, and then deliver it.</summary>
    public static void Verify(int rowId, string payload, string transactionId, string receipt, Action<APIResultData> refused,
        APIHandler delivery) =>
        VerifyPurchase(SNo, rowId, payload, LocalStore.PackageName, transactionId, receipt, Global.osType, editor: false, (_, response) =>
        {
            var reply = response.GetData<VerifyPurchaseResult>();
            Log.Info($"verifyPurchaseResult {reply.IsSuccess}");
            if (reply.IsSuccess)
                BuyItem(SNo, rowId, Global.osType, transactionId, delivery);
            else
                refused(reply);
        });

    /// <summary>Stores a delivery, and lets the device's store consume the purchase if it was one of its own.</summary>
    public static void Receive(BuyItemResult reply, int rowId)
    {
        CountMail(SNo, (_, response) =>
        {
            if (response.GetData<CountMailResult>() is { IsSuccess: true } mail)
                Global.NewMail = mail.count > 0;
        });

        ref var user = ref Data.UdUserInfo;
        (user.userGold, user.userDiaPay, user.userDiaBonus) = (reply.userGold, reply.userDiaPay, reply.userDiaBonus);
        user.friendshipPoint = reply.friendshipPoint;
        Data.UpdateUdItemInfo(reply.UdItem);
        Data.UpdateUdEvent(reply.UdEvent);
        if (reply.UdStamina.staminaPoint > 0)
        {
            Data.UdStaminaInfo = reply.UdStamina;
            Sound.TryPlay("Snd_SE_Get_Stamina");
        }

        ROdozCommonTopUI.RefreshShown();
        ROdozUIMissionCleared.CheckNewMission(reply.MissionClearList, false);
        ROdozPurchaseHelper.OnConfirmPendingPurchase($"{rowId}");
    }

    /// <summary>Starts a purchase in the device's store and gives that product's result.</summary>
    public static void BuyProduct(string productId, string payload, Action<ROdozPurchaseHelper.PurchaseResult> then)
    {
        var store = ROdozPurchaseHelper.instance;
        store.eventPurchaseComplete += OnResult;
        store.BuyProduct(productId, payload);

        void OnResult(ROdozPurchaseHelper.PurchaseResult result)
        {
            if (result.productId != productId)
                return;

            store.eventPurchaseComplete -= OnResult;
            then(result);
        }
    }

    /// <summary>Fetches the catalogue and merges its tabs into those held. A refusal passes in silence.</summary>
    public static void LoadCatalogue(Action loaded) => ShopData(SNo, (_, response) =>
    {
        if (response.GetData<ShopDataResult>() is not { IsSuccess: true } reply)
            return;

        foreach (var tab in reply.mainTabDatas)
            Data.GdShopData[(MainTabType)tab.tabType] = tab;
        loaded();
    });

    static void PayInStore(int rowId, APIHandler delivery) => DeveloperPayload(SNo, Global.osType, (_, response) =>
    {
        var issued = response.GetData<DeveloperPayloadResult>();
        if (!issued.IsSuccess)
        {
            Shell.Tell(issued.Code);
            return;
        }

        BuyProduct($"{rowId}", issued.developerPayload, result =>
        {
            if (result.isSuccess)
                Verify(rowId, issued.developerPayload, result.transactionId, result.receipt, reply => Shell.Tell(reply.message), delivery);
            else
                Shell.Tell(Shell.Say($"store_error_{result.error}"));
        });
    });
}
