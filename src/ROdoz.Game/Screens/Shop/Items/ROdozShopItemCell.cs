using System.Globalization;
using static ROdoz.Game.Net.NetworkManager;
using ItemShopTab = ROdoz.Game.Screens.ROdozShopItem.ItemShopTab;

namespace ROdoz.Game.Screens;

/// <summary>
/// A product of the item shop: a row of the item store, a product of the device's store, or a row with its linked product.
/// </summary>
public sealed class ROdozShopItemCell : Component
{
    public const string TemplatePath = "UI/Shop/Obj_ShopItemCell";

    const int Weekly = 7, Monthly = 30;
    const int StaminaItem = 7;

    ProductCard itemType = null!;
    GdItemStore _itemStoreData;
    GdStoreDia _storeDiaData;

    static DataManager Data => DataManager.instance;

    static ROdozShop? Shop => Shell.Loaded<ROdozShop>(Kind.Shop);

    bool IsRealMoney => _storeDiaData.id > 0;

    ItemShopTab Tab => (ItemShopTab)_itemStoreData.tabType;

    /// <summary>Whether a limited product may be bought now: its period has turned since the last purchase, or some are left.</summary>
    public static bool _CheckUdEvent(GdEvent sale, UdEvent purchases, DateTime now)
    {
        if (purchases.eventId == 0)
            return true;
        if (!DateTime.TryParseExact(purchases.lastBuyDate, "yyyyMMdd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var last))
            return false;

        var turns = sale.period switch
        {
            0 => 0,
            Weekly => Monday(now).CompareTo(Monday(last)),
            Monthly => (now.Year, now.Month).CompareTo((last.Year, last.Month)),
            _ => -1,
        };
        return turns > 0 || (turns == 0 && purchases.buyCount < sale.limitedSellCount);

        static DateTime Monday(DateTime day) => day.Date.AddDays(-(((int)day.DayOfWeek + 6) % 7));
    }

    public void SetData(GdItemStore row, GdStoreDia product)
    {
        (_itemStoreData, _storeDiaData) = (row, product);
        Refresh();
    }

    public void Refresh()
    {
        var (row, product) = (_itemStoreData, _storeDiaData);
        var name = row.id != 0 ? row.saleName : product.itemName;
        if (IsRealMoney)
            itemType.Set(name, IconName(), ROdozPurchaseHelper.GetPriceText(product.itemId, product.price), default);
        else
            itemType.Set(name, IconName(), CostText(row.Price()), row.Price());

        var sale = row.id != 0 ? Data.FindEventData(row) : default;
        var left = sale.limitedSellCount == 0 ? 0 : sale.limitedSellCount - Data.FindUdEventDataWhidItemStore(row).buyCount;
        if (sale.limitedSellCount == 0)
            itemType.SetLimit(Shell.Say("town_nolimit"), !IsProductOnSale());
        else if (left > 0)
            itemType.SetLimit(Shell.Say(sale.period == 0 ? "shop_new_remain_item" : "shop_remain_in_period", left, sale.period), false);
        else
            itemType.SetLimit($"[DD0000]{ProductCard.SoldOutText(sale.period)}", true);
    }

    public void ButtonEvent()
    {
        if (Tab == ItemShopTab.STAMINA && _itemStoreData.itemId == StaminaItem && Data.UdStaminaInfo.staminaPoint >= Data.GetStaminaMax())
            Shell.Tell(Shell.Say("shop_stamina_full_buy_error"));
        else if (IsRealMoney && _storeDiaData is { itemStoreId: 0, amount: > 0 })
            PayInStore(result => BuyDia(Data.UdUserInfo.sNo, result.productId, result.transactionId, result.receipt,
                ROdozPurchaseHelper.payload, Global.osType, _BuyDiaResponse));
        else if (IsRealMoney && Shop?.buyPopUp.Show(_itemStoreData, _BuyItemWithCash) != true)
            Log.Error($"Product {_storeDiaData.itemId} has no purchase popup.");
        else if (!IsRealMoney && Shop?.buyPopUp.Show(_itemStoreData, _BuyItem) != true)
            Shell.Ask(Shell.Say("shop_purchase_popup"), _BuyItem);
    }

    [Template(TemplatePath)]
    static Node Layout(ROdozShopItemCell ui) => ProductCard.Layout("Obj_ShopItemCell", ui.ButtonEvent, out ui.itemType);

    bool IsProductOnSale() => _storeDiaData.eventId == 0 || _CheckUdEvent(
        Data.GdEventInfo[_storeDiaData.eventId], Data.UdEventInfo.GetValueOrDefault(_storeDiaData.eventId), ROdozUserPointManager.dateTime);

    string IconName() => (_itemStoreData, _storeDiaData) switch
    {
        (_, { packageItemId: > 0 and var package }) => GdItem.GetItem(package).iconName,
        ({ id: 0 }, _) => $"Ui_IC_DiaPack{string.Concat(_storeDiaData.itemId.Where(char.IsDigit)).PadLeft(2, '0')}",
        ({ itemId: 0 }, _) =>
            Tab switch { ItemShopTab.ETC => "Ui_Icon_Gold", ItemShopTab.STAMINA => "Ui_Icon_Stamina", _ => "Ui_Icon_Gem" },
        ({ imageFile: [_, ..] and not "imageFile" }, { id: 0 }) => _itemStoreData.imageFile,
        _ => GdItem.GetItem(_itemStoreData.itemId).iconName,
    };

    /// <summary>The exchange shelf shows what the player holds over the price.</summary>
    string CostText(StoreCost price)
    {
        var owned = ROdozShop.GetMyMoney(price);
        return Tab == ItemShopTab.EVENT
            ? $"[{(price.cost > 0 && owned >= price.cost ? "00FF00" : "DD0000")}]{owned}[FFCE5A]/{price.cost}"
            : $"{price.cost:N0}";
    }

    void _BuyItem()
    {
        if (Data.CheckEnablePurchaseStoreItem(_itemStoreData, showPopUp: true))
            StorePurchase.IsPurchasing(_itemStoreData, _PurchaseComplete);
    }

    void _BuyItemWithCash()
    {
        if (Data.CheckEnablePurchaseStoreItem(_itemStoreData, showPopUp: true))
        {
            PayInStore(result =>
                BuyItemWithCash(Data.UdUserInfo.sNo, result.productId, $"{_storeDiaData.itemStoreId}", result.transactionId,
                result.receipt, ROdozPurchaseHelper.payload, Global.osType, _BuyItemWithCashResponse));
        }
    }

    void PayInStore(Action<ROdozPurchaseHelper.PurchaseResult> deliver) => StorePurchase.BuyProduct(_storeDiaData.itemId, "", result =>
    {
        if (result.isSuccess)
            deliver(result);
    });

    void _BuyItemWithCashResponse(APIRequest request, APIResponse response)
    {
        if (!StorePurchase.Accepted(response, out BuyItemResult reply))
            return;

        reply.userDiaPay = response.GetData<BuyItemWithCashResult>().remainUserDiaPay;
        StorePurchase.Receive(reply, _storeDiaData.itemStoreId);
        _PurchaseComplete();
    }

    void _BuyDiaResponse(APIRequest request, APIResponse response)
    {
        if (!response.Succeeded(out BuyDiaResult reply))
            return;

        Data.UdUserInfo.userDiaPay = reply.remainUserDiaPay;
        Data.UpdateUdEvent(reply.UdEvent);
        ROdozCommonTopUI.RefreshShown();
        ROdozUIMissionCleared.CheckNewMission(reply.MissionClearList, false);
        ROdozPurchaseHelper.OnConfirmPendingPurchase(_storeDiaData.itemId);
        _PurchaseComplete();
    }

    void _PurchaseComplete()
    {
        if (Tab == ItemShopTab.PREMIUM)
            Sound.Play("Snd_SE_Get_Booster");
        Shell.Tell(Shell.Say("shop_complete_popup"));
        Shop?.panelItem.Refresh();
        Shop?.RefreshFriendShipPoint(true);
    }
}
