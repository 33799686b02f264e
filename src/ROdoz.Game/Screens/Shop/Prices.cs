/*
 * Puts the picture of a price's currency or cost item on a sprite, and hides the sprite for a
 * price that names none.
 */
namespace ROdoz.Game.Screens;

static class Prices
{
    /// <summary>Shows the icon of a price's currency or item.</summary>
    public static void ShowCurrency(this Sprite icon, StoreCost price)
    {
        icon.Object.Active = price.spriteName is not null;
        if (price.costType == StoreCostType.Item)
            icon.Frame = ROdozResourceManager.LoadSpriteFromAtlasItem(price.spriteName);
        else if (price.spriteName is not null)
            icon.SpriteName = price.spriteName;
    }
}
