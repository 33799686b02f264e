/*
 * Draws one product of a shop grid and reports a press on its buy button. Init stores the cell's
 * index and the shop's callback and then calls Refresh, which fills the card from the row; Refresh
 * alone serves a reused cell, whose index and callback stay. Bay sends back the index and not the
 * row, so the shop must look the product up in the rows it shows now. Layout borrows the detail
 * card of another shop cell and adds the event tag to it.
 */
using System.Globalization;

namespace ROdoz.Game.Screens.Shop;

/// <summary>A product's cell in the category shop.</summary>
public sealed class ROdozProduction : Component
{
    public const string TemplatePath = "UI/Shop/Obj_Production";
    public const float Width = ROdozShopItemCell_Detail.Width, Height = ROdozShopItemCell_Detail.Height;

    /// <summary>
    /// Lengths in days of the purchase limit's period, as SoldOutKey matches them.
    /// </summary>
    const int Daily = 1, Weekly = 7, Monthly = 30;

    /// <summary>
    /// ROdozShop reads these two when buying: the cover tells it that the product is sold out, and
    /// the text goes into its message.
    /// </summary>
    internal Label stateInfoText = null!;
    internal SceneObject disableObj = null!;
    Label name = null!, explainText = null!, costText = null!, eventTagInfo = null!;
    Sprite image = null!, itemCostImage = null!;
    SceneObject eventTag = null!;
    Action<int>? actionBuyButton;
    int productionObjIndex;

    /// <summary>
    /// Type 2 gives -50%, and an unknown type gives 0%. The invariant culture keeps the minus sign
    /// the same whatever the device's language.
    /// </summary>
    public static string GetSaleTypeText(int type) => string.Format(CultureInfo.InvariantCulture, "{0}%", type switch
    {
        1 => -30,
        2 => -50,
        3 => -70,
        4 => -90,
        _ => 0,
    });

    public void Init(int productionObjIndex, GdItemStore productionData, Action<int> callback)
    {
        (this.productionObjIndex, actionBuyButton) = (productionObjIndex, callback);
        Refresh(productionData);
    }

    public void Refresh(GdItemStore productionData)
    {
        var row = productionData;
        // A reused cell may still carry the sold-out cover of the product before, so it is cleared
        // first.
        disableObj.Active = false;
        eventTag.Active = row.isEvent;
        if (row.saleType != 0)
            eventTagInfo.Text = GetSaleTypeText(row.saleType);

        // A limit of 0 means no limit. With a limit of 5 and 3 bought the text says 2; at 5 or
        // more bought the product counts as sold out.
        if (row.limitedCount == 0)
        {
            stateInfoText.Text = LocalizationManager.GT_Etc("town_nolimit");
        }
        else if (row.buyCount < row.limitedCount)
        {
            stateInfoText.Text = Shell.Say("shop_new_remain_item", row.limitedCount - row.buyCount);
        }
        else
        {
            disableObj.Active = true;
            if (SoldOutKey(row.limitedPeriod) is { } key)
                stateInfoText.Text = LocalizationManager.GT_Etc(key);
        }

        name.Text = row.saleName;
        image.Frame = ROdozResourceManager.LoadSpriteFromAtlasItem(row.imageFile);
        costText.Text = row.GetCostString();
        // Switched on again because a real-money product in the same cell may have hidden it.
        itemCostImage.Object.Active = true;
        var icon = row.costType switch
        {
            StorePurchase.Diamonds => "Ui_Icon_Gem",
            StorePurchase.Gold => "Ui_Icon_Gold",
            StorePurchase.Friendship => "Ui_Icon_FriendPoint",
            StorePurchase.Items => GdItem.GetItem(row.itemCostId).iconName + "_n",
            _ => null,
        };
        // Real money has no currency icon, and its price text comes from the purchase helper by
        // product id, replacing the cost string set above.
        if (row.costType == GdItemStore.RealMoney)
        {
            itemCostImage.Object.Active = false;
            costText.Text = ROdozPurchaseHelper.GetPriceText($"{row.id}", row.cost);
        }
        else if (icon is not null)
        {
            itemCostImage.Frame = ROdozResourceManager.LoadSpriteFromAtlasItem(icon);
        }
    }

    /// <summary>The key of the text that tells when a sold-out product returns, by the days of its period; none for another period.</summary>
    public static string? SoldOutKey(int period) => period switch
    {
        0 => "shop_renew_success_buy_item",
        Daily => "shop_renew_success_buy_reset_day",
        Weekly => "shop_renew_success_buy_reset_week",
        Monthly => "shop_renew_success_buy_reset_month",
        _ => null,
    };

    /// <summary>The buy button's handler.</summary>
    public void Bay() => actionBuyButton?.Invoke(productionObjIndex);

    [Template(TemplatePath)]
    static Node Layout(ROdozProduction ui)
    {
        // The parts are found by name in the borrowed card, so these names must match the ones in
        // that card's layout.
        var card = ROdozShopItemCell_Detail.Layout("Obj_Production", ui.Bay, out _);
        card.Part("Label_Name").As(out ui.name);
        card.Part("Label_Info").As(out ui.stateInfoText);
        card.Part("Label_Cost").As(out ui.costText);
        card.Part("Sprite_Icon").As(out ui.image);
        card.Part("Sprite_Money").As(out ui.itemCostImage);
        card.Part("Obj_SoldOut").As(out ui.disableObj);
        return card.Holding(
            Image("Obj_EventTag", "kit_button_danger", 72, 34).Dock(Pivot.TopLeft, 8, 48).As(out ui.eventTag)
                .Holding(Kit.Number("Label", 18, "shop_tab_event").Width(64).At(0, 1).As(out ui.eventTagInfo)),
            Kit.Caption("Label_Explain").Hidden().As(out ui.explainText));
    }
}
