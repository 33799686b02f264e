using static ROdoz.Game.Net.NetworkManager;

namespace ROdoz.Game.Screens.Shop;

// Buying a product of the catalogue: the confirmation, the wallet's check, the request and the answer.
partial class ROdozShop
{
    const int RecipeScroll = 6;

    static DataManager Data => DataManager.instance;

    void Buy(int productionObjIndex)
    {
        Sound.TryPlay("Click");
        currentProductionIndex = productionObjIndex;
        var row = GetCurrentGdItemStore();
        var cell = listProduction[productionObjIndex];
        var isSoldOut = cell.disableObj.Active;
        Action<ROdozUIPopup.Result>? purchase = isSoldOut ? null : _ => IsPurchasing(row);
        if (!string.IsNullOrEmpty(row.popupImageFile))
        {
            popupBuyProduction.Show(row, purchase, null);
            return;
        }

        var item = Data.GdItemInfo[row.itemId];
        if (item.itemType == RecipeScroll)
        {
            if (scrollInfo == null)
                return;

            scrollInfo.Show();
            scrollInfo._isShop = true;
            scrollInfo._buyActionFunc = isSoldOut ? null : () => IsPurchasing(row);
            scrollInfo.ProductionId = item.id;
            scrollInfo.InitData();
        }
        else if (isSoldOut)
        {
            Shell.Manager.ShowPopup(Shell.Say("shop_purchaseMassage_popup", row.description, cell.stateInfoText.Text),
                LocalizationManager.GT_Etc("OK"));
        }
        else
        {
            Shell.Manager.ShowPopup(Shell.Say("shop_purchaseMassage_popup", row.description, Shell.Say("shop_purchase_popup")),
                Shell.Say("shop_purchase_buynow_button"), _ => IsPurchasing(row), Shell.Say("Cancel"), null);
        }
    }

    void IsPurchasing(GdItemStore productionData) => StorePurchase.IsPurchasing(productionData, BuyResponse);

    void BuyResponse(APIRequest req, APIResponse res)
    {
        var reply = res.GetData<BuyItemResult>();
        if (StorePurchase.Accepted(reply))
            StorePurchase.Deliver(req, reply, CountPurchase);
    }

    /// <summary>
    /// Refreshes the purchase count of the row bought. The player may have changed tabs while the store or the server was asked,
    /// so a row that is no longer the current product is looked up by its id, rather than the count landing on another product.
    /// </summary>
    void CountPurchase(string? itemStoreId)
    {
        var row = GetCurrentGdItemStore();
        if ($"{row.id}" == itemStoreId)
        {
            SetGdItemStoreData(Counted(row));
            if (this != null)
                RefreshCurrentProduction();
            return;
        }

        foreach (var rows in Catalogue.Values.SelectMany(tab => tab.subTabDatas ?? []).Select(subTab => subTab.itemStores ?? []))
        {
            var index = Array.FindIndex(rows, other => $"{other.id}" == itemStoreId);
            if (index >= 0)
                rows[index] = Counted(rows[index]);
        }

        static GdItemStore Counted(GdItemStore row)
        {
            if (row.limitedCount != 0)
                row.buyCount = Data.UdEventInfo.GetValueOrDefault(row.eventId).buyCount;
            return row;
        }
    }
}
