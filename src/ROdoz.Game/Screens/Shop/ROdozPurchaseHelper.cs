/*
 * Offers one shared instance whose price text is an `[Invalid:…]` marker holding the item id,
 * whatever the cost.
 */
namespace ROdoz.Game.Screens;

// TODO
public sealed class ROdozPurchaseHelper
{
    public static ROdozPurchaseHelper instance { get; } = new();

    public static string GetPriceText(string itemId, int cost) => $"[Invalid:{itemId}]";

    public void Initialize(GdItemStore[] itemList) { }

    public Action<string, string[]?>? eventConfirmComplete;
}
