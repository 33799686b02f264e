namespace ROdoz.Game.Screens;

/// <summary>What the inventory's screens have in common: their measures, and their roads to each other.</summary>
public static class ItemScreens
{
    /// <summary>Under the top bar.</summary>
    public const int Depth = 1000;

    /// <summary>A screen's own popups, which dim the top bar too.</summary>
    public const int PopupDepth = 1300;

    /// <summary>The right half of a screen: a row of tabs over a list.</summary>
    public const float ListWidth = 596f, ListHeight = 548f;

    public static string sNo => DataManager.instance.UdUserInfo.sNo;

    public static long Gold => DataManager.instance.UdUserInfo.userGold;

    public static Inventory? OpenInventory => Shell.Loaded<Inventory>(Kind.Inventory) is { isShowing: true } inventory ? inventory : null;

    public static ROdozPanelCenter? Centre => Shell.Loaded<ROdozPanelCenter>(Kind.Panel_Center);

    public static ROdozTownMainBtn? TownButtons => Shell.Loaded<ROdozTownMainBtn>(Kind.TownMainBtn);

    /// <summary>The line that names a row's id in test builds.</summary>
    public static string IdText(int id) => ROdozConfiguration.isTestBuild ? $"id : {id}" : "";

    /// <summary>Whether a reply carries a given refusal; if so, a message box words it.</summary>
    public static bool Refused(NetworkManager.APIResponse response, string code, string textKey)
    {
        var isRefused = response.GetData<NetworkManager.APIResultData>().Code == code;
        if (isRefused)
            Shell.Tell(Shell.Say(textKey));
        return isRefused;
    }

    public static void Confirm(string message, string yesKey, string noKey, Action onYes, Action? onNo = null) =>
        Shell.Manager.ShowPopup(message, Shell.Say(yesKey), _ => onYes(), Shell.Say(noKey), _ => onNo?.Invoke());

    /// <summary>Asks before a sale, and a second time if something precious is in it.</summary>
    public static void ConfirmSale(IReadOnlyCollection<long> serials, Action sell) =>
        Confirm(Shell.SayCount("inven_sell_all", serials.Count, serials.Count), "yes", "no", () =>
        {
            if (serials.Any(serial => DataManager.instance.GetUdEquip(serial).grade >= Equips.PreciousGrade))
                Confirm(Shell.Say("inven_sell_epic_notice"), "yes", "no", sell);
            else
                sell();
        });

    /// <summary>Shows one of the player's pieces in the centre panel.</summary>
    public static ROdozPanelHeroEquipInfo ShowEquipInfo(UdEquip piece, ROdozPanelHeroEquipInfo.BTN_TYPE buttons, bool dims)
    {
        var panel = ShowCentre<ROdozPanelHeroEquipInfo>(ROdozPanelCenter.KIND.HERO_EQUIP_INFO);
        panel.NowBtnType = buttons;
        panel.InitVariables(piece.equipId, piece.equipSeq, piece.unitSeq, dims, false, false, 0, 0, true);
        panel.InitData();
        return panel;
    }

    public static T ShowCentre<T>(ROdozPanelCenter.KIND kind) where T : ROdozUI =>
        (T)Shell.Manager.Show<ROdozPanelCenter>(Kind.Panel_Center)!.ShowSubPanel(kind, true);

    /// <summary>Closes the centre panel without a sound.</summary>
    public static void CloseCentre()
    {
        Centre?.AllHide();
        Centre?.Hide();
    }

    public static void OpenStrengthening(long equipSeq)
    {
        var screen = Shell.Manager.Show<ROdozStrength>(Kind.Obj_ItemUpgrade, false)!;
        screen.EquipSeq = equipSeq;
        screen.InitData();
    }

    /// <summary>A closing screen lets the side menu that opened it check its new marks, and puts the menu away.</summary>
    public static void PutAwaySideMenu()
    {
        if (Shell.Loaded<ROdozUIInvenMenu>(Kind.Inventory_InvenSide) is { } menu && menu.Object.Active)
        {
            menu.ActiveBlackLayer(true);
            menu.Object.Active = false;
        }
    }

    /// <summary>Clears the town's inventory button of its pressed mark, and lets it show whether anything is still unseen.</summary>
    public static void ReleaseInventoryButton()
    {
        if (TownButtons is { _uiButton: { onInvenSide: { } side } })
            side.Active = false;
        // Closing lands the player in the town, whose inventory button shows whether anything is still unseen.
        TownButtons?.CheckNewEquipItem();
    }

    /// <summary>A screen that the side menu opened takes the menu with it when it closes, and the town's menu button lets go.</summary>
    public static void CloseSideMenu()
    {
        if (Shell.Loaded<ROdozUIInvenMenu>(Kind.Inventory_InvenSide) is { Object.Active: true } menu)
        {
            menu.ActiveBlackLayer(true);

            // Deactivated through the manager, so that the menu also leaves the stack that the back key goes to.
            menu.Hide();
        }

        if (TownButtons is { _uiButton.onInvenSide: { } side })
            side.Active = false;
    }

    public static void ShowGuide(int page) => Shell.Manager.WebViewShow($"{Global.UrlNotice}/{page}");

    /// <summary>Explains an object while it is held.</summary>
    public static void ExplainWhileHeld(SceneObject target, string title, string text, string comment = "") => target.OnPress((_, isDown) =>
    {
        if (isDown)
            Shell.Manager.ShowPressPopup(target, title, text, comment);
        else
            Shell.Manager.HidePressPopup();
    });

    /// <summary>
    /// A row of tabs named "Toggle_01" onward, which share a width. The handler gets the index of the tab that is clicked.
    /// </summary>
    public static Node Tabs(float width, int group, List<Toggle> toggles, Action<int> onClick, params string[] keys) =>
        Tabs(width, group, toggles, onClick, "Toggle", 1, keys);

    /// <summary>Tabs whose handler plays its own sound.</summary>
    public static Node SilentTabs(float width, int group, List<Toggle> toggles, Action<int> onClick, string prefix, params string[] keys) =>
        Tabs(width, group, toggles, onClick, prefix, 1, keys, handlerSounds: true);

    /// <summary>A row of tabs named by a prefix and a two-digit number that counts from <paramref name="first"/>.</summary>
    public static Node Tabs(float width, int group, List<Toggle> toggles, Action<int> onClick, string prefix, int first,
        params string[] keys) => Tabs(width, group, toggles, onClick, prefix, first, keys, handlerSounds: false);

    static Node Tabs(float width, int group, List<Toggle> toggles, Action<int> onClick, string prefix, int first, string[] keys,
        bool handlerSounds)
    {
        const float Gap = 6f;
        var tabWidth = (width + Gap) / keys.Length - Gap;
        return Row(Gap, [.. keys.Select((key, index) => Kit.Tab($"{prefix}_{index + first:00}", key, group, isOn: index == 0, width: tabWidth,
                handlerSounds: handlerSounds)
            .OnClick(() => onClick(index)).Into(toggles))]);
    }

    /// <summary>A button with a price, which stands in "Sprite_ItemPrice/Label_ItemPrice" as the refine and craft buttons look it up.</summary>
    public static Node PricedButton(string key, string icon, Action? onClick, out Label price, float width, string captionName = "Label",
        bool handlerSounds = false)
    {
        const float IconSize = 30f, Spacing = 6f;
        var priceWidth = width * 0.5f - 50f;
        var button = Image($"Button_{key}", "kit_button_primary", width, 64);
        return (handlerSounds ? button.OnClick(onClick) : button.Clicks(onClick)).Holding(Row(Spacing,
            Kit.Number(captionName, key: key).Width(width * 0.5f - 16f),
            Kit.Icon("Sprite_ItemPrice", icon, IconSize).Holding(
                Kit.Number("Label_ItemPrice").Width(priceWidth).Align(Pivot.Left).Dock(Pivot.Right, -priceWidth - Spacing).As(out price)),
            Gap(priceWidth)).At(0, 2));
    }

    /// <summary>A dialog of a screen, over a dimmer. It starts hidden.</summary>
    public static Node Popup(string name, ROdozUI popup, Node dialog, int depth = PopupDepth) =>
        Sheet(name, depth, Kit.Dimmer(), dialog).Size(Display.Width, Display.Height).With(popup).Hidden();

    /// <summary>A muted line in the middle of an empty region.</summary>
    public static Node Notice(string name, string key = "") => Kit.Body(name, key).Tint(Theme.Muted).Wrap(400);

    /// <summary>A list of icons, five in a line.</summary>
    public static Node IconList(string gridName, float width, float height)
    {
        const int Columns = 5;
        var pitch = MathF.Floor((width - 28f) / Columns);
        return CellList<InventoryItemSlot>.Layout(gridName, width, height, (pitch, pitch), Columns,
            InventoryItemSlot.Layout("Icon", pitch - 10f));
    }

    /// <summary>A list of hero cards with their experience gauges.</summary>
    public static Node HeroList(float width, float height, int columns) => CellList<ROdozHeroSlot>.Layout("Grid", width, height,
        (ROdozHeroSlot.MediumWidth + 12f, ROdozHeroSlot.MediumHeight + 12f), columns, ROdozHeroSlot.Layout(Global.HERO_SLOT_FRAME_TYPE.M));

    /// <summary>Names hero cards so that their list follows a sort button.</summary>
    public static void SortBy(this CellList<ROdozHeroSlot> cards, Sortbutton order)
    {
        foreach (var card in cards.Cells)
        {
            var hero = DataManager.instance.GetUdUnit(card.unitSeq);
            card.Object.Name = order.GetObjName(hero, hero.gdUnit, hero.unitId != 0, ROdozUserSettings.IsPartyMember(hero.unitSeq));
        }

        cards.Reposition();
    }
}
