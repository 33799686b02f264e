/*
 * Shows one booster item and acts on a click according to the player's count and the boosters
 * already running. The booster window makes the cell through Layout and gives it an item with Set;
 * Refresh then reads everything from DataManager. Using an item goes through the server, and its
 * reply is stored before the window and the cell are drawn again.
 */
namespace ROdoz.Game.Screens;

/// <summary>One booster item with the player's count. A click uses it, or leads to the shop when there is none.</summary>
public sealed class ROdozBoosterUIItemSlot : Component
{
    const string AlreadyRunning = "1128";
    const int ShopSubTab = 2;

    Sprite itemIconSprite = null!;
    Label itemNameLabel = null!, itemCountLabel = null!;
    Button button = null!;

    public int itemId { get; private set; }

    /// <summary>
    /// Read anew on each use, so a count stored from a reply shows at the next Refresh and decides
    /// the next click.
    /// </summary>
    int Count => DataManager.instance.GetUdItem(itemId).itemCount;

    public static Node Layout()
    {
        var ui = new ROdozBoosterUIItemSlot();
        return Kit.Card("Slot", 334, 102).With(ui).Clicks(ui.UseItemOrGoStore).As(out ui.button).Holding(
            Kit.Slot("Sprite_Frame", 82).Dock(Pivot.Left, 10).Holding(Kit.Icon("Sprite_Icon", "", 66).As(out ui.itemIconSprite)),
            Kit.Body("Label_Name").Wrap(220).Align(Pivot.Left).At(-62, 16).Set<Label>(name => name.MaxLines = 2).As(out ui.itemNameLabel),
            Kit.Number("Label_Count").Tint(Theme.Amber).Width(220).Align(Pivot.Left).At(-62, -26).As(out ui.itemCountLabel));
    }

    public void Set(int newItemId)
    {
        itemId = newItemId;
        Refresh();
    }

    public void Refresh()
    {
        var item = DataManager.instance.GdItemInfo[itemId];
        var sale = DataManager.instance.GdItemStoreInfo.Find(row => row.itemId == itemId);
        itemIconSprite.Frame = ROdozResourceManager.LoadSpriteFromAtlasItem(item.iconName);
        // The id is compared again because the search may find no sale row for this item. Without
        // a row, or with an empty store text, the item's own name is shown.
        var saleName = sale.itemId == itemId ? LocalizationManager.GT_Store($"store_{sale.id}") : "";
        itemNameLabel.Text = saleName.Length > 0 ? saleName : item.name;
        itemCountLabel.Text = $"x{Count}";
    }

    public void UseItemOrGoStore()
    {
        // The order matters: an empty count leads to the shop even while a booster runs. After
        // that, either booster blocks the use, so a running gold booster also stops an experience
        // item. A tutorial script skips the question and uses the item at once.
        if (Count <= 0)
            Shell.Manager.Show<Shop.ROdozShop>(Kind.Shop_Item)?.StertMainCategory(Shop.MainTabType.FRIENDSHIP, ShopSubTab);
        else if (DataManager.instance.UdBoosterInfo is not { expBooster: 0, goldBooster: 0 })
            Shell.Tell(Shell.Say("booster_using_error"));
        else if (ROdozScenarioUI.current is { isTutorialScript: true })
            _UseBoosterItem();
        else
            Shell.Ask(Shell.Say("booster_popup_use_msg", itemNameLabel.Text), _UseBoosterItem);
    }

    public void _UseBoosterItem() => NetworkManager.UseBoosterItem(ItemScreens.sNo, itemId, (_, response) =>
    {
        // Refused is asked first, with the code and text for a booster already running; Succeeded
        // is reached only if it returns false. Either way out leaves the stored data as it was.
        if (ItemScreens.Refused(response, AlreadyRunning, "booster_using_error")
            || !response.Succeeded(out NetworkManager.UseBoosterItemResult reply))
            return;

        ROdozBoosterUI.Store(reply.UdBooster, [reply.UdItem], reply.CurrentDate);
        Shell.Loaded<ROdozBoosterUI>(Kind.Booster)?.Refresh();
        Sound.Play("Snd_SE_Get_Booster");
        // The window's Refresh redraws only the two boosters, so the cell must update its own
        // count.
        Refresh();
    });

    protected override void OnEnabled()
    {
        // Id 0 means that Set has not run yet, so there is no item to look up.
        if (itemId != 0)
            Refresh();
    }
}
