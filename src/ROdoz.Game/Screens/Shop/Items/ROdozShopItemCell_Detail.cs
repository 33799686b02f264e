using System.Globalization;

namespace ROdoz.Game.Screens;

/// <summary>How a product looks on a shelf of either shop: name, picture, limit, price and the sold-out cover.</summary>
public sealed class ROdozShopItemCell_Detail : Component
{
    public const float Width = 236f, Height = 240f;

    internal Label labelCost = null!;
    Label labelName = null!, labelExplain = null!, labelInfo = null!;
    internal Sprite spriteMoney = null!, sprite2DIcon = null!;
    StoreCost _costData;

    public static Node Layout(string name, Action onBuy, out ROdozShopItemCell_Detail card)
    {
        var ui = card = new ROdozShopItemCell_Detail();
        return Kit.Card(name, Width, Height).With(ui).Clicks(onBuy).Holding(
            Kit.Glow("Sprite_Glow", 170, Theme.Blue.WithAlpha(0.45f)).At(0, 20),
            Kit.Icon("Sprite_Icon", "", 104).At(0, 22).As(out ui.sprite2DIcon),
            Kit.Body("Label_Name").Bold().Width(Width - 24).Dock(Pivot.Top, 0, 12).As(out ui.labelName),
            Kit.Caption("Label_Explain").Hidden().As(out ui.labelExplain),
            Image("Sprite_Price", "kit_button_secondary", Width - 24, 48).Dock(Pivot.Bottom, 0, 10).Holding(
                Kit.Icon("Sprite_Money", "", 32).Dock(Pivot.Left, 12).As(out ui.spriteMoney),
                Kit.Number("Label_Cost").Width(Width - 108).At(0, 2).As(out ui.labelCost)),
            Image("Obj_SoldOut", "kit_round").Fill().Tint(Theme.Night.WithAlpha(0.72f)).Hidden()
                .Holding(Kit.Ribbon("Sprite_Ribbon", 220, Kit.Number("Label", key: "shop_sold_out")).Turned(8).At(0, 20)),
            Kit.Caption("Label_Info").Width(Width - 24).Dock(Pivot.Bottom, 0, 62).As(out ui.labelInfo));
    }

    public void Set(string name, string? iconName, string cost, StoreCost price)
    {
        _costData = price;
        labelName.Text = name;
        sprite2DIcon.Frame = ROdozResourceManager.LoadSpriteFromAtlasItem(iconName);
        labelInfo.Text = LocalizationManager.GT_Etc("town_nolimit");
        labelCost.Text = cost;
        // A price without a currency leaves the icon unnamed, so it is hidden rather than drawn empty.
        spriteMoney.ShowCurrency(price);
    }

    /// <summary>An exchange shows what the player holds over the price, green when it is enough and red when not.</summary>
    public void Refresh(string cellInfoText, bool itemCost)
    {
        if (!string.IsNullOrEmpty(cellInfoText))
            labelInfo.Text = cellInfoText;
        if (!itemCost)
            return;

        var owned = ROdozShop.GetMyMoney(_costData);
        var isEnough = _costData.cost != 0 && owned / _costData.cost >= 1;
        // Both sums are separated by thousands like the same currency in the bar above.
        labelCost.Text = string.Format(CultureInfo.InvariantCulture, isEnough ? "[00FF00]{0:N0}[FFCE5A]/{1:N0}" : "[DD0000]{0:N0}[FFCE5A]/{1:N0}",
            owned, _costData.cost);
    }
}
