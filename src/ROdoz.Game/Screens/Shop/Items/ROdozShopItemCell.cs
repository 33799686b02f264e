using System.Globalization;
using static ROdoz.Game.Net.NetworkManager;
using ItemShopTab = ROdoz.Game.Screens.ROdozShopItem.ItemShopTab;

namespace ROdoz.Game.Screens;

/// <summary>
/// A product of the item shop: a row of the item store, a product of the device's store, or a row with its linked product.
/// </summary>
public sealed partial class ROdozShopItemCell : Component
{
    public const string TemplatePath = "UI/Shop/Obj_ShopItemCell";

    const int DevicePlatform = 2;
    const int PaidDiamonds = 3;
    const string NoneSprite = ROdozResourceManager.NoneSpriteName;

    ROdozShopItemCell_Detail itemType = null!, _currentType = null!;
    SceneObject disableSprite = null!;
    GdItemStore _itemStoreData;
    GdStoreDia _storeDiaData;
    ROdozShop? _shop;

    static DataManager Data => DataManager.instance;

    bool IsRealMoney => _storeDiaData.id > 0;

    ItemShopTab Tab => (ItemShopTab)_itemStoreData.tabType;

    public void SetData(GdItemStore row)
    {
        _itemStoreData = row;
        _storeDiaData = Data.GdStoreDiaInfo.itemStoreId(row.id);
        var iconName = Data.GdItemInfo[row.itemId].iconName;
        TakeDetail();
        if (_storeDiaData.id != 0)
        {
            _currentType.Set(row.saleName, iconName, _storeDiaData.priceText, default);
            if (!ShowPlatformPrice())
                return;

            if (_storeDiaData.packageItemId != 0)
                iconName = Data.GdItemInfo[_storeDiaData.packageItemId].iconName;
            ShowGoodsIcon(iconName);
        }
        else
        {
            if (row.imageFile != "imageFile")
                iconName = row.imageFile;
            if (row.itemId == 0)
                iconName = Tab switch { ItemShopTab.ETC => "Ui_Icon_Gold", ItemShopTab.STAMINA => "Ui_Icon_Stamina", _ => "Ui_Icon_Gem" };
            // The price record is built from the row, so that the currency shows and an exchange compares the holding with its price.
            _currentType.Set(row.saleName, iconName, $"{row.cost}", row.Price());
        }

        Refresh();
    }

    public void SetData(GdStoreDia product)
    {
        _itemStoreData = default;
        _storeDiaData = product;
        if (product.itemStoreId > 0)
            _itemStoreData = Data.GdItemStoreInfo[product.itemStoreId];
        TakeDetail();
        _currentType.Set(product.itemName, "", product.priceText, default);
        if (!ShowPlatformPrice())
            return;

        var iconName = product.packageItemId != 0 ? Data.GdItemInfo[product.packageItemId].iconName : null;
        if (string.IsNullOrEmpty(iconName) && int.TryParse(string.Concat(product.itemId.Where(char.IsDigit)), out var pack))
            iconName = string.Format(CultureInfo.InvariantCulture, "Ui_IC_DiaPack{0:00}", pack);
        ShowGoodsIcon(iconName);
        Refresh();
    }

    /// <summary>The line of the row's sale event: what is left of its limit, or when it returns once sold out.</summary>
    public void Refresh()
    {
        var sale = Data.FindEventData(_itemStoreData);
        var line = "";
        disableSprite.Active = false;
        if (sale.id != 0 && sale.limitedSellCount != 0)
        {
            var bought = Data.FindUdEventDataWhidItemStore(_itemStoreData).buyCount;
            disableSprite.Active = bought >= sale.limitedSellCount;
            if (bought < sale.limitedSellCount)
            {
                line = sale.period != 0
                    ? Shell.SayCount("shop_remain_in_period", sale.period, sale.limitedSellCount - bought, sale.period)
                    : Shell.Say("shop_new_remain_item", sale.limitedSellCount - bought);
            }
            else if (Shop.ROdozProduction.SoldOutKey(sale.period) is { } soldOut)
            {
                line = "[DD0000]" + LocalizationManager.GT_Etc(soldOut);
            }
        }

        _currentType.Refresh(line, Tab == ItemShopTab.EVENT);
    }

    /// <summary>The cell's button: a click, then the purchase.</summary>
    public void ButtonEvent()
    {
        Sound.TryPlay("Click");
        _PurchaseItem();
    }

    [Template(TemplatePath)]
    static Node Layout(ROdozShopItemCell ui)
    {
        var card = ROdozShopItemCell_Detail.Layout("Obj_ShopItemCell", ui.ButtonEvent, out ui.itemType);
        card.Part("Obj_SoldOut").As(out ui.disableSprite);
        return card;
    }

    void TakeDetail()
    {
        itemType.Object.Active = false;
        _currentType = itemType;
        _currentType.Object.Active = true;
    }

    /// <summary>
    /// A product of this device's store shows its price; one of another platform switches the cell off. Gives whether it stays.
    /// </summary>
    bool ShowPlatformPrice()
    {
        if (_storeDiaData.osType != DevicePlatform)
        {
            Object.Active = false;
            return false;
        }

        _currentType.spriteMoney.Object.Active = false;
        // The product's own price text is empty, so the cell shows the store's localised price, which the player needs before paying.
        _currentType.labelCost.Text = ROdozPurchaseHelper.GetPriceText(_storeDiaData.itemId, _storeDiaData.price);
        if (_storeDiaData.eventId != 0)
            disableSprite.Active = !_CheckUdEvent(_storeDiaData);
        return true;
    }

    /// <summary>The goods' icon with "_n", or the plain icon when the atlas has no such sprite.</summary>
    void ShowGoodsIcon(string? iconName)
    {
        var frame = ROdozResourceManager.LoadSpriteFromAtlasItem(iconName + "_n");
        _currentType.sprite2DIcon.Frame = frame?.Name == NoneSprite ? ROdozResourceManager.LoadSpriteFromAtlasItem(iconName) : frame;
    }
}
