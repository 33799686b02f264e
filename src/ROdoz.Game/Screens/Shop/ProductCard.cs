/*
 * Builds the card that shows one product and fills it in afterwards. Layout creates the node tree
 * and captures its labels, sprites and sold-out cover in the component's fields, so Set and
 * SetLimit can work only on a card that came from Layout. Set writes the name, picture and cost,
 * and leaves the currency icon to ShowCurrency; SetLimit separately writes the limit text and
 * switches the cover.
 */
namespace ROdoz.Game.Screens;

/// <summary>How a product looks on a shelf of either shop: name, picture, limit, price and the sold-out cover.</summary>
public sealed class ProductCard : Component
{
    public const float Width = 236f, Height = 240f;

    Label labelName = null!, labelInfo = null!, labelCost = null!;
    Sprite sprite2DIcon = null!, spriteMoney = null!;
    SceneObject disableObj = null!;

    public static Node Layout(string name, Action onBuy, out ProductCard card)
    {
        // The component handed out is the same object that the node tree carries, so the caller
        // can fill the card without searching the tree for it.
        var ui = card = new ProductCard();
        return Kit.Card(name, Width, Height).With(ui).Clicks(onBuy).Holding(
            Kit.Glow("Sprite_Glow", 170, Theme.Blue.WithAlpha(0.45f)).At(0, 20),
            Kit.Icon("Sprite_Icon", "", 104).At(0, 22).As(out ui.sprite2DIcon),
            Kit.Body("Label_Name").Bold().Width(Width - 24).Dock(Pivot.Top, 0, 12).As(out ui.labelName),
            Image("Sprite_Price", "kit_button_secondary", Width - 24, 48).Dock(Pivot.Bottom, 0, 10).Holding(
                Kit.Icon("Sprite_Money", "", 32).Dock(Pivot.Left, 12).As(out ui.spriteMoney),
                Kit.Number("Label_Cost").Width(Width - 108).At(0, 2).As(out ui.labelCost)),
            Image("Obj_SoldOut", "kit_round").Fill().Tint(Theme.Night.WithAlpha(0.72f)).Hidden().As(out ui.disableObj)
                .Holding(Kit.Ribbon("Sprite_Ribbon", 220, Kit.Number("Label", key: "shop_sold_out")).Turned(8).At(0, 20)),
            Kit.Caption("Label_Info").Width(Width - 24).Dock(Pivot.Bottom, 0, 62).As(out ui.labelInfo));
    }

    /// <summary>When a sold-out product returns, by the days of its period.</summary>
    public static string SoldOutText(int period) => period switch
    {
        0 => Shell.Say("shop_renew_success_buy_item"),
        1 => Shell.Say("shop_renew_success_buy_reset_day"),
        7 => Shell.Say("shop_renew_success_buy_reset_week"),
        30 => Shell.Say("shop_renew_success_buy_reset_month"),
        _ => "",
    };

    /// <summary>A price without a currency shows no icon.</summary>
    public void Set(string name, string iconName, string cost, StoreCost price)
    {
        (labelName.Text, labelCost.Text) = (name, cost);
        // The product picture is a frame looked up in the item atlas, whereas a currency icon is
        // set by sprite name unless the price is paid in an item.
        sprite2DIcon.Frame = ROdozResourceManager.LoadSpriteFromAtlasItem(iconName);
        spriteMoney.ShowCurrency(price);
    }

    /// <summary>
    /// The cover is switched both ways, so a later call with false uncovers a card that was sold
    /// out.
    /// </summary>
    public void SetLimit(string text, bool isSoldOut) => (labelInfo.Text, disableObj.Active) = (text, isSoldOut);
}

static class Prices
{
    /// <summary>Shows the icon of a price's currency or item.</summary>
    public static void ShowCurrency(this Sprite icon, StoreCost price)
    {
        // Visibility is set on each call, so an icon hidden by a price without a sprite name comes
        // back with the next price that has one.
        icon.Object.Active = price.spriteName is not null;
        if (price.costType == StoreCostType.Item)
            icon.Frame = ROdozResourceManager.LoadSpriteFromAtlasItem(price.spriteName);
        else if (price.spriteName is not null)
            icon.SpriteName = price.spriteName;
    }
}
