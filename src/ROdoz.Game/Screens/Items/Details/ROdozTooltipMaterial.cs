/*
 * Shows a material with shortcuts to the places that yield it. Set calls Fill, which shows the
 * item and hides the shortcuts, then asks for the intrusion list; OnIntrusions reveals up to two
 * shortcuts named by the item's row and lays out the grid. InitData separately puts lock covers on
 * contents above the player's rank, and the click handlers consult those covers through IsBlocked
 * before leaving for the World scene. The button and cover lists run parallel to the Shortcut
 * enum, so a place is found at its value minus one.
 */
namespace ROdoz.Game.Screens;

/// <summary>Tells where a material is found, with buttons that lead there.</summary>
public sealed class ROdozTooltipMaterial : ROdozUI
{
    const int Depth = 1600;

    /// <summary>
    /// Filled by ShortcutButton in the order in which Layout calls it. That order has to stay the
    /// order of Shortcut: JewelDungeon is 2, so its button and cover are at index 1.
    /// </summary>
    readonly List<SceneObject> goButton = [], goLock = [];
    GridLayout grid = null!;
    Label labelItemName = null!, labelItemText = null!;
    InventoryItemSlot itemSlot = null!;
    /// <summary>
    /// Kept from Fill for the intrusion reply, which arrives later and looks the shortcut row up
    /// again.
    /// </summary>
    int itemId;
    /// <summary>
    /// Stays false until a reply brings at least one intrusion.
    /// </summary>
    bool isReadyIntrusion;

    /// <summary>The places that a shortcut row can name.</summary>
    enum Shortcut
    {
        /// <summary>
        /// Starts at 1 because the values are matched with the moveId numbers of the shortcut rows
        /// and also form the "material_place_" text keys. Inserting a place in the middle would
        /// shift the ones after it.
        /// </summary>
        ClassDungeon = 1,
        JewelDungeon,
        Dimension,
        Boss,
        Raid,
        Intrusion,
        Store,
        Event,
    }

    /// <summary>The class dungeon that drops a rune; 0 for any other item.</summary>
    public static int ClassDungeonOf(int itemId) => itemId is >= 10011 and <= 10069 && itemId % 10 != 0 ? itemId / 10 % 10 : 0;

    /// <summary>The jewel dungeon that drops a jewel; 0 for any other item.</summary>
    public static int JewelDungeonOf(int itemId) => itemId switch
    {
        < 20301 or > 20799 => 0,
        _ when itemId % 100 == 0 => 0,
        > 20700 => 1,
        _ => itemId / 100 % 10 - 1,
    };

    public override void InitData()
    {
        base.InitData();
        // Pairs each cover with its place by position, since GetValues returns the values in
        // ascending order, the same order in which Layout made the covers.
        foreach (var (cover, shortcut) in goLock.Zip(Enum.GetValues<Shortcut>()))
        {
            // The shop's cover is the template's to show; no rank opens the shop.
            if (shortcut == Shortcut.Store)
                continue;

            // The required rank itself is enough: with a requirement of 10, rank 9 is covered and
            // rank 10 is not.
            cover.Active = DataManager.instance.UdUserInfo.userRank < RankFor(shortcut);
            cover.Require<Label>("Label_UserRank").Text = LocalizationManager.GT_RankLock(RankFor(shortcut));
        }
    }

    /// <summary>
    /// The request is sent just for an item that has a shortcut row; for any other, Fill has
    /// already hidden the tooltip.
    /// </summary>
    public void Set(int itemId)
    {
        if (Fill(itemId))
            NetworkManager.ListIntrusion(ItemScreens.sNo, (_, response) => OnIntrusions(response));
    }

    /// <summary>Shows the item with every shortcut hidden until the intrusion list arrives; an item without a shortcut row hides the tooltip.</summary>
    internal bool Fill(int itemId)
    {
        this.itemId = itemId;
        // A row id of 0 is taken to mean that the item has no shortcut row.
        if (DataManager.instance.GdShortCutInfo.Find(itemId).id == 0)
        {
            Hide();
            return false;
        }

        var item = DataManager.instance.GdItemInfo[itemId];
        itemSlot.SetItem(item, -1);
        labelItemName.Text = item.name;
        // Breaks the description after its '、' when it holds exactly one, so "A、B" is shown on two
        // lines with the mark kept on the first. With none, or with two or more, the list pattern
        // does not match and the text stays as it is.
        labelItemText.Text = item.description.Split('、') is [var first, var second] ? $"{first}、\r\n{second}" : item.description;
        // Clears the shortcuts of the item shown before; without this they would remain beside the
        // new item's own, because SetItem only switches buttons on.
        goButton.ForEach(button => button.Active = false);
        return true;
    }

    /// <summary>
    /// Takes a place number counted from 1. A number outside the list, such as 0 in a row with a
    /// single shortcut, yields no button and changes nothing.
    /// </summary>
    public void SetItem(int movePoint) => goButton.ElementAtOrDefault(movePoint - 1)?.Active = true;

    public override void Hide()
    {
        base.Hide();
        Sound.Play("WindowClose");
    }

    public override void Back() => Hide();

    /// <summary>
    /// Both daily dungeons share one minimum level, which is why the jewel handler can rely on the
    /// class dungeon's cover. The store falls to the default of 0.
    /// </summary>
    static int RankFor(Shortcut shortcut) => shortcut switch
    {
        Shortcut.ClassDungeon or Shortcut.JewelDungeon => GdSpecialDungeonSchedule.GetMinLv(),
        Shortcut.Dimension => RankFor(GdDungeonLimitedRank.DungeonType.Dimension),
        Shortcut.Boss => RankFor(GdDungeonLimitedRank.DungeonType.Boss),
        Shortcut.Raid => RankFor(GdDungeonLimitedRank.DungeonType.Raid),
        Shortcut.Intrusion => RankFor(GdDungeonLimitedRank.DungeonType.Intrusion),
        Shortcut.Event => RankFor(GdDungeonLimitedRank.DungeonType.Event),
        _ => 0,
    };

    static int RankFor(GdDungeonLimitedRank.DungeonType type) => GdDungeonLimitedRank.GetData(type).limitedRank;

    /// <summary>
    /// Sets the time scale back to normal before the scene changes. The screen to open afterwards
    /// is not an argument of NextScene but is left in Global.mainUIState.
    /// </summary>
    static void LeaveFor(MainUIState lobby)
    {
        Time.Scale = 1f;
        SceneManager.NextScene("World", "Loading", null, null, Global.gameMode);
        Global.mainUIState = lobby;
    }

    /// <summary>
    /// Saves the tab and the dungeon chosen under it before leaving. Tab 0 is the class dungeon and
    /// tab 1 the jewel dungeon.
    /// </summary>
    static void LeaveForDailyDungeon(int tab, int dungeon, MainUIState lobby)
    {
        (Global.dailyDungeonType_save, Global.dailyDungeonSelectList_save[tab]) = (tab, dungeon);
        LeaveFor(lobby);
    }

    internal void OnIntrusions(NetworkManager.APIResponse response)
    {
        // On a failed reply the shortcuts stay hidden, as Fill left them.
        if (!response.Succeeded(out NetworkManager.ListIntrusionResult reply))
            return;

        isReadyIntrusion = reply.UdIntrusion is { Length: > 0 };
        // Looks up the field and not the item of the request, so if Fill has run again meanwhile,
        // the shortcuts belong to the item now shown.
        var row = DataManager.instance.GdShortCutInfo.Find(itemId);
        if (row.id == 0)
        {
            Hide();
            return;
        }

        SetItem(row.moveId1);
        SetItem(row.moveId2);
        // The set of visible buttons has just changed, so the grid has to be arranged again or the
        // cells would keep their former places.
        grid.Arrange();
        grid.ArrangeLater();
    }

    public void OnClickClassDungeon()
    {
        // The dungeon is the tens digit of the rune's id: 10023 gives 2.
        if (!IsBlocked(Shortcut.ClassDungeon))
            LeaveForDailyDungeon(0, ClassDungeonOf(itemSlot.itemId), MainUIState.SubStageDaily);
    }

    /// <summary>The jewel dungeon opens at the rank of the class dungeon, whose cover it checks.</summary>
    public void OnClickJewelDungeon()
    {
        // The dungeon follows the hundreds digit of the jewel's id, less one, except that the 207
        // range comes first: 20301 gives 2, 20601 gives 5 and 20701 gives 1.
        if (!IsBlocked(Shortcut.ClassDungeon))
            LeaveForDailyDungeon(1, JewelDungeonOf(itemSlot.itemId), MainUIState.SubStageJewel);
    }

    public void OnClickDimension()
    {
        if (IsBlocked(Shortcut.Dimension))
            return;

        Time.Scale = 1f;
        // Whether the dimension is open is learnt through a callback, so the scene is left from
        // there and only when the answer is yes.
        ROdozDimensionUI.GetContents(isOpen =>
        {
            if (isOpen)
                LeaveFor(MainUIState.SubStageDimension);
        });
    }

    public void OnClickSuppress()
    {
        if (!IsBlocked(Shortcut.Boss))
            LeaveFor(MainUIState.BossDungeon);
    }

    public void OnClickRaid()
    {
        if (!IsBlocked(Shortcut.Raid))
            LeaveFor(MainUIState.SubStageRaid);
    }

    public void OnClickIntrusion()
    {
        if (IsBlocked(Shortcut.Intrusion))
            return;

        // Rank alone is not enough here: without a listed intrusion the player gets a message and
        // stays on the tooltip.
        if (isReadyIntrusion)
            LeaveFor(MainUIState.Intrude);
        else
            Shell.Tell(Shell.Say("acquire_intrusion_point"));
    }

    public void OnClickStore()
    {
        Hide();
        Shell.Manager.Show<Shop.ROdozShop>(Kind.Shop_Item)?.StertMainCategory(Shop.MainTabType.PREMIUM);
    }

    public void OnClickEventDungeon()
    {
        if (!IsBlocked(Shortcut.Event))
            LeaveFor(MainUIState.EventDungeon);
    }

    /// <summary>Clicks, and while the content's lock cover is shown tells the player so; a locked content is not entered.</summary>
    bool IsBlocked(Shortcut cover)
    {
        // Plays the click for the handlers that call it, so they need no sound of their own.
        Sound.Play("Click");
        // The cover's visibility is itself the lock, as InitData last set it; no rank is compared
        // at the time of the click.
        if (!goLock[(int)cover - 1].Active)
            return false;

        Shell.Tell(Shell.Say("error_code_1100"));
        return true;
    }

    Node ShortcutButton(Shortcut shortcut, string icon, Action go) => Kit.Card($"Button_{shortcut}", 208, 132).Into(goButton)
        .OnClick(go)
        .Holding(
            Kit.Icon("Sprite_Icon", icon, 80).At(0, 16),
            Kit.Number("Label", Theme.BodySize, $"material_place_{(int)shortcut}").Width(188).Dock(Pivot.Bottom, 0, 10),
            Kit.Lock().Into(goLock).Holding(Kit.Number("Label_UserRank").Width(180).At(0, 38)));

    /// <summary>
    /// The shortcuts are listed in the order of the Shortcut enum, on which the lookups by index
    /// depend.
    /// </summary>
    [Template("UI/ToolTip/ToolTip_Material")]
    static Node Layout(ROdozTooltipMaterial ui) => Sheet("ToolTip_Material", Depth,
        Kit.Dimmer().OnTap(ui.Hide),
        Kit.Dialog("material_where", 600, ui.Hide,
            Row(20,
                InventoryItemSlot.Layout("Obj_Item", 112).As(out ui.itemSlot),
                Column(6,
                    Kit.Heading("Label_ItemName").Width(400).Align(Pivot.Left).As(out ui.labelItemName),
                    Kit.Paragraph("Label_ItemText", 400).Height(72).Tint(Theme.Muted).As(out ui.labelItemText))),
            Grid("Grid", (228, 140), 0,
                ui.ShortcutButton(Shortcut.ClassDungeon, "UI_B_Special", ui.OnClickClassDungeon),
                ui.ShortcutButton(Shortcut.JewelDungeon, "Ui_IC_Crystal_Piece", ui.OnClickJewelDungeon),
                ui.ShortcutButton(Shortcut.Dimension, "UI_B_Dimension", ui.OnClickDimension),
                ui.ShortcutButton(Shortcut.Boss, "UI_B_BossDungeon", ui.OnClickSuppress),
                ui.ShortcutButton(Shortcut.Raid, "UI_B_Raid", ui.OnClickRaid),
                ui.ShortcutButton(Shortcut.Intrusion, "UI_B_Intrusion", ui.OnClickIntrusion),
                ui.ShortcutButton(Shortcut.Store, "town_shop", ui.OnClickStore),
                ui.ShortcutButton(Shortcut.Event, "UI_B_Event", ui.OnClickEventDungeon))
                .Set<GridLayout>(cells => cells.Pivot = Pivot.Center).As(out ui.grid)));
}
