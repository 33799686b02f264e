using System.Globalization;
using static ROdoz.Game.Net.NetworkManager;
using Log = ROdoz.Engine.Log;
using ItemShopTab = ROdoz.Game.Screens.ROdozShopItem.ItemShopTab;

namespace ROdoz.Game.Screens;

// Buying a cell's goods: the confirmation, the device's store, the request and the delivery.
partial class ROdozShopItemCell
{
    const int Weekly = 7, Monthly = 30;
    const int StaminaItem = 7;

    /// <summary>Whether a product may be bought under its own sale event now: its period has turned since the last purchase, or some are left.</summary>
    bool _CheckUdEvent(GdStoreDia product)
    {
        if (product.eventId == 0)
            return true;

        var purchases = Data.UdEventInfo.GetValueOrDefault(product.eventId);
        return _CheckUdEvent(Data.GdEventInfo[product.eventId], purchases, ROdozUserPointManager.dateTime);
    }

    /// <summary>The sale-event rule by itself, for a record of the user's purchases under the event and the server's time.</summary>
    public static bool _CheckUdEvent(GdEvent sale, UdEvent purchases, DateTime now)
    {
        if (purchases.eventId == 0)
            return true;
        if (!DateTime.TryParseExact(purchases.lastBuyDate, "yyyyMMdd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var last))
            return false;

        var isLeft = purchases.buyCount < sale.limitedSellCount;
        switch (sale.period)
        {
            case 0:
                return isLeft;
            case Monthly:
                return TurnedMonth(now, last) ?? isLeft;
            case Weekly:
                if (TurnedMonth(now, last) is { } turned)
                    return turned;
                if (now.Day < last.Day)
                    return false;
                return WeekdayIndex(now) < WeekdayIndex(last) || now.Day >= last.Day + 7 || isLeft;
            default:
                Log.Info($"event {sale.id} has a period of {sale.period} days, which no purchase limit knows");
                return false;
        }

        static bool? TurnedMonth(DateTime now, DateTime last) =>
            now.Year < last.Year ? false
            : now.Year != last.Year ? true
            : now.Month < last.Month ? false
            : now.Month != last.Month ? true
            : null;

        static int WeekdayIndex(DateTime day) => ((int)day.DayOfWeek + 6) % 7;
    }

    void _PurchaseItem()
    {
        // The supplies tab also sells goods other than stamina, and only stamina is refused while it is full.
        if (Tab == ItemShopTab.STAMINA && _itemStoreData.itemId == StaminaItem && Data.UdStaminaInfo.staminaPoint >= Data.GetStaminaMax(0))
        {
            Shell.Manager.ShowPopup(ROdozUIPopup.Info.OneButtonDefault with { message = Shell.Say("shop_stamina_full_buy_error") });
            return;
        }

        if (_shop == null)
            _shop = Shell.Manager.GetUI<ROdozShop>(Kind.Shop);
        var popUp = _shop == null ? null : _shop.buyPopUp;
        if (IsRealMoney)
        {
            if (_storeDiaData is { itemStoreId: 0, amount: >= 1 })
                _BuyDiaWithCash(default);
            else if (popUp == null || !popUp.Show(_itemStoreData, _BuyItemWithCash, null))
                Log.Error($"Product {_storeDiaData.itemId} has no purchase popup.");
            return;
        }

        if (popUp != null && popUp.Show(_itemStoreData, _BuyItem, null))
            return;

        var user = Data.UdUserInfo;
        Shell.Manager.ShowPopup(ROdozUIPopup.Info.TwoButtonDefault with
        {
            message = _itemStoreData.costType == PaidDiamonds
                ? Shell.Say("shop_purchase_charged_dia_popup", user.userDiaPay, user.userDiaBonus)
                : Shell.Say("shop_purchase_popup"),
            okHandler = _BuyItem,
        });
    }

    /// <summary>
    /// Checks the price and the sale event, and then buys the row with its currency: the server checks the price again and answers
    /// with the delivery.
    /// </summary>
    void _BuyItem(ROdozUIPopup.Result result)
    {
        if (!ROdozShop.CheckCost(default) || !Data.CheckEnablePurchaseStoreItem(_itemStoreData, showPopUp: true))
            return;

        StorePurchase.IsPurchasing(_itemStoreData, _BuyItemResponse);
    }

    void _BuyDiaWithCash(ROdozUIPopup.Result result) => PayInStore(purchase => BuyDia(Data.UdUserInfo.sNo, purchase.productId,
        purchase.transactionId, purchase.receipt, ROdozPurchaseHelper.payload, Global.osType, _BuyDiaResponse));

    void _BuyItemWithCash(ROdozUIPopup.Result result) => PayInStore(purchase => BuyItemWithCash(Data.UdUserInfo.sNo, purchase.productId,
        $"{_storeDiaData.itemStoreId}", purchase.transactionId, purchase.receipt, ROdozPurchaseHelper.payload, Global.osType,
        _BuyItemWithCash));

    /// <summary>Starts the store's purchase of the cell's product and sends its delivery on success; results of other products pass by.</summary>
    void PayInStore(Action<ROdozPurchaseHelper.PurchaseResult> deliver)
    {
        var store = ROdozPurchaseHelper.instance;
        var productId = _storeDiaData.itemId;
        store.eventPurchaseComplete += OnResult;
        store.BuyProduct(productId);

        void OnResult(ROdozPurchaseHelper.PurchaseResult purchase)
        {
            if (purchase.productId != productId)
                return;

            store.eventPurchaseComplete -= OnResult;
            if (purchase.isSuccess)
                deliver(purchase);
        }
    }

    void _BuyItemResponse(APIRequest request, APIResponse response) => Deliver(response.GetData<BuyItemResult>());

    void _BuyItemWithCash(APIRequest request, APIResponse response)
    {
        var paid = response.GetData<BuyItemWithCashResult>();
        var reply = response.GetData<BuyItemResult>();
        reply.userDiaPay = paid.remainUserDiaPay;
        if (Deliver(reply))
            ROdozPurchaseHelper.OnConfirmPendingPurchase(_storeDiaData.itemId);
    }

    void _BuyDiaResponse(APIRequest request, APIResponse response)
    {
        if (!response.Succeeded(out BuyDiaResult reply))
            return;

        Data.UdUserInfo.userDiaPay = reply.remainUserDiaPay;
        Data.UpdateUdEvent(reply.UdEvent);
        ROdozCommonTopUI.Current?.Refresh(true);
        if (_storeDiaData.eventId != 0)
            disableSprite.Active = !_CheckUdEvent(_storeDiaData);
        ROdozUIMissionCleared.CheckNewMission(reply.MissionClearList, false);
        // The delivered purchase is confirmed, so that the next start does not find it pending and send it again.
        ROdozPurchaseHelper.OnConfirmPendingPurchase(_storeDiaData.itemId);
        _PurchaseComplete();
    }

    /// <summary>Stores a delivery of goods. Gives whether the reply was a success.</summary>
    bool Deliver(BuyItemResult reply)
    {
        if (!StorePurchase.Accepted(reply))
            return false;

        if (StorePurchase.StoreDelivery(reply))
            Sound.TryPlay("Snd_SE_Get_Stamina");
        if (Tab == ItemShopTab.PREMIUM)
            Sound.TryPlay("Snd_SE_Get_Booster");
        ROdozCommonTopUI.Current?.Refresh(true);
        _PurchaseComplete();
        ROdozUIMissionCleared.CheckNewMission(reply.MissionClearList, false);
        return true;
    }

    void _PurchaseComplete()
    {
        Refresh();
        Shell.Manager.ShowPopup(LocalizationManager.GT_Etc("shop_complete_popup"));
        if (Shell.Manager.GetUI<ROdozShop>(Kind.Shop) is not { } shop)
            return;

        var panel = shop.panelItem;
        foreach (var tab in new[] { panel.tabPremium, panel.tabStamina, panel.tabDia, panel.tabEtc, panel.tabPackage, panel.tabEvent })
            _RefreshTab(tab);
        shop.RefreshFriendShipPoint(true);
    }

    static void _RefreshTab(ROdozShopItemTab tab)
    {
        if (tab == null)
            return;

        if (tab.Object.Active)
            tab.Refresh();
        tab.Reposition();
    }
}
