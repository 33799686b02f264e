using System.Globalization;
using static ROdoz.Game.Net.NetworkManager;
using Log = ROdoz.Engine.Log;

namespace ROdoz.Game.Screens;

/// <summary>Buying a row of the item store: the wallet's check, the device's store with the server's verification, and the delivery.</summary>
static class StorePurchase
{
    public const int Diamonds = 1, Gold = 2, Friendship = 3, Items = 4;

    /// <summary>The app never runs inside a development editor here.</summary>
    public const bool IsEditor = false;

    const string StaminaFull = "1129", TooFewDiamonds = "1016";

    static DataManager Data => DataManager.instance;

    static string SNo => Data.UdUserInfo.sNo;

    public static bool IsSoldOut(this GdItemStore row) => row.limitedCount != 0 && row.buyCount >= row.limitedCount;

    /// <summary>The device's store has the last word on a real-money price, discounted or not.</summary>
    public static string PriceText(this GdItemStore row) =>
        row.costType == GdItemStore.RealMoney ? ROdozPurchaseHelper.GetPriceText($"{row.id}", row.cost) : row.GetCostString();

    /// <summary>A row's price in the currencies of the design tables; real money has none.</summary>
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
            spriteName = StoreCost.GetSpriteName(type, row.itemCostId),
        };
    }

    /// <summary>The "itemStoreId" parameter of a request, in decimal.</summary>
    public static string? ItemStoreId(APIRequest request) =>
        request.parameters.GetValueOrDefault("itemStoreId") is { } id ? Convert.ToString(id, CultureInfo.InvariantCulture) : null;

    /// <summary>Marks new mail when goods of a purchase have gone to the mailbox.</summary>
    public static void CountNewMail() => CountMail(SNo, (_, response) =>
    {
        if (response.GetData<CountMailResult>() is { IsSuccess: true } mail)
            Global.NewMail = mail.count > 0;
    });

    /// <summary>Stores the item, the wallet and the sale events of a delivery, and the stamina when it carries any. Gives whether it did.</summary>
    public static bool StoreDelivery(BuyItemResult reply)
    {
        Data.UpdateUdItemInfo(reply.UdItem);
        ref var user = ref Data.UdUserInfo;
        (user.userGold, user.userDiaPay, user.userDiaBonus) = (reply.userGold, reply.userDiaPay, reply.userDiaBonus);
        user.friendshipPoint = reply.friendshipPoint;
        Data.UpdateUdEvent(reply.UdEvent);
        if (reply.UdStamina.staminaPoint < 1)
            return false;

        Data.UdStaminaInfo = reply.UdStamina;
        return true;
    }

    /// <summary>Pays in the row's currency once the player can, or through the device's store for real money.</summary>
    public static void IsPurchasing(GdItemStore row, APIHandler buyResponse)
    {
        if (row.costType == GdItemStore.RealMoney)
        {
            PayInStore(row.id, buyResponse);
            return;
        }

        if (Data.UdUserInfo.IsAvailable(row.costType, row.itemCostId, row.SaleCost()))
        {
            BuyItem(SNo, row.id, Global.osType, "", buyResponse);
            return;
        }

        TellOk(row.costType switch
        {
            Diamonds => Shell.Say("shop_dia_error"),
            Gold => Shell.Say("shop_gold_error"),
            Friendship => Shell.Say("shop_frpoint_error"),
            Items => Shell.Say("shop_itme_error", GdItem.GetItem(row.itemCostId).name),
            _ => "",
        });
    }

    /// <summary>Whether a purchase's reply is a success; full stamina and too few diamonds have their own boxes, other codes the common one.</summary>
    public static bool Accepted(APIResultData reply)
    {
        switch (reply.Code)
        {
            case "0":
                return true;
            case StaminaFull:
                Shell.Manager.ShowPopup(ROdozUIPopup.Info.OneButtonDefault with { message = Shell.Say("shop_stamina_full_buy_error") });
                return false;
            case TooFewDiamonds:
                Shell.Manager.ShowPopup(ROdozUIPopup.Info.OneButtonDefault with { message = Shell.Say("error_code_1016") });
                return false;
            default:
                APIError(reply.Code, "");
                return false;
        }
    }

    /// <summary>
    /// Takes a delivery of "Store/BuyItem" in: the mail mark, the goods and wallet, the top bar, the screen's own refresh, the missions,
    /// and the store's confirmation of the purchase named by the request.
    /// </summary>
    public static void Deliver(APIRequest request, BuyItemResult reply, Action<string?>? refreshed = null)
    {
        CountNewMail();
        if (StoreDelivery(reply))
            Sound.TryPlay("Snd_SE_Get_Stamina");
        ROdozCommonTopUI.Current?.Refresh(false);
        refreshed?.Invoke(ItemStoreId(request));
        ROdozUIMissionCleared.CheckNewMission(reply.MissionClearList, false);
        ROdozPurchaseHelper.OnConfirmPendingPurchase(ItemStoreId(request));
    }

    /// <summary>A message box with one button titled "OK" and no handler.</summary>
    public static void TellOk(string? message) => Shell.Manager.ShowPopup(message ?? "", LocalizationManager.GT_Etc("OK"), null);

    /// <summary>
    /// A real-money purchase of a row: a developer payload from the server, the store's purchase, the server's verification,
    /// and the delivery, whose reply goes to the screen's handler.
    /// </summary>
    public static void PayInStore(int rowId, APIHandler delivery) => DeveloperPayload(SNo, Global.osType, (_, response) =>
    {
        var issued = response.GetData<DeveloperPayloadResult>();
        if (!issued.IsSuccess)
        {
            TellOk(issued.Code);
            return;
        }

        var store = ROdozPurchaseHelper.instance;
        store.eventPurchaseComplete += OnResult;
        store.BuyProduct($"{rowId}", issued.developerPayload ?? "");

        // The first result that arrives ends the wait, whatever its product: a purchase that is not this one is left to the recovery.
        void OnResult(ROdozPurchaseHelper.PurchaseResult result)
        {
            store.eventPurchaseComplete -= OnResult;
            if (result.productId == $"{rowId}" && result.isSuccess)
            {
                Log.Info("Start VerifyPurchase");
                VerifyPurchase(SNo, rowId, issued.developerPayload, LocalStore.PackageName, result.transactionId, result.receipt,
                    Global.osType, IsEditor, (_, verification) => OnVerified(verification.GetData<VerifyPurchaseResult>(), result));
                return;
            }

            Log.Info($"{result.productId} = {result.error}");
            TellOk(result.error);
        }

        void OnVerified(VerifyPurchaseResult reply, ROdozPurchaseHelper.PurchaseResult result)
        {
            Log.Info($"verifyPurchaseResult {(reply.IsSuccess ? "True" : "False")}");
            if (reply.IsSuccess)
                BuyItem(SNo, rowId, Global.osType, result.transactionId, delivery);
            else
                TellOk(reply.message);
        }
    });

    /// <summary>Fetches the catalogue and merges it into the one held. A refusal passes in silence.</summary>
    public static void LoadCatalogue(Action loaded) => ShopData(SNo, (_, response) =>
    {
        if (MergeCatalogue(response))
            loaded();
    });

    /// <summary>
    /// Stores each tab of a catalogue reply under its type, replacing the tab held or adding it at the end; tabs that the reply
    /// leaves out stay. Gives whether the reply was a success.
    /// </summary>
    public static bool MergeCatalogue(APIResponse response)
    {
        if (response.GetData<ShopDataResult>() is not { IsSuccess: true } reply)
            return false;

        foreach (var tab in reply.mainTabDatas ?? [])
            Data.GdShopData[(Shop.MainTabType)tab.tabType] = tab;
        return true;
    }
}
