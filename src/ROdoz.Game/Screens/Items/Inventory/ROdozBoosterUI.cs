/*
 * Draws which boosters run from DataManager's UdBoosterInfo and fills a grid with one cell for
 * each booster item in the game data. Replies do not touch the labels directly: Store first writes
 * them into DataManager, then Init or Refresh reads them back, so Store has to come first. Show
 * rebuilds the grid and starts a one-second Refresh that keeps the time left moving, and Hide
 * stops it. The item cells call Store too, after a booster has been used, and then ask this window
 * to refresh.
 */
namespace ROdoz.Game.Screens;

/// <summary>Shows the experience and gold boosters that are running, and the booster items that can start one.</summary>
public sealed class ROdozBoosterUI : ROdozUI
{
    /// <summary>
    /// Both ends belong to the range, so item types 40 and 49 each get a cell.
    /// </summary>
    const int FirstItemType = 40, LastItemType = 49;
    /// <summary>
    /// The data holds multipliers as whole numbers with 10000 for one: 15000 is shown as 1.5. Being
    /// a float, it keeps the fraction when an int is divided by it.
    /// </summary>
    const float MultiplierUnit = 10000f;
    const float Width = 720f;
    static readonly Vector3 ShownAt = new(0f, 0f, -1250f);

    CellList<ROdozBoosterUIItemSlot> _boosterItemSlots = null!;
    SceneObject expEnable = null!, expDisable = null!, goldEnable = null!, goldDisable = null!;
    Label expLabel = null!, expTimeLabel = null!, goldLabel = null!, goldTimeLabel = null!;

    /// <summary>Minutes and seconds, as the boosters on sale run for less than an hour.</summary>
    public static string TimeLeftText(int seconds) => GlobalFunc.GetInstance().getTime(seconds);

    /// <summary>Takes the boosters as a reply gives them.</summary>
    public static void Store(UdBooster boosters, UdItem[] items, DateTime now)
    {
        DataManager.instance.UdBoosterInfo = boosters;
        DataManager.instance.UpdateUdItemInfo(items);
        // The reply's time goes to ROdozUserPointManager, as Describe measures the time left
        // against that class's dateTime and not against the device's clock.
        ROdozUserPointManager.Init(now);
    }

    public override void Show()
    {
        base.Show();
        Object.LocalPosition = ShownAt;
        // Cancelling before the timer starts keeps a second Show without a Hide between from
        // leaving two timers running.
        CancelCalls();
        Every(1f, Refresh);
        Init();
    }

    public override void Hide()
    {
        CancelCalls();
        base.Hide();
    }

    public override void Back() => Hide();

    public void Init()
    {
        _boosterItemSlots.Clear();
        // The cell's name joins type and value with leading zeros, so type 41 with value 500 gives
        // "slot_41_00500". Set comes after Take, since the cell loads its picture, name and count
        // from the id.
        foreach (var item in DataManager.instance.GdItemInfo.FindAll(item => item.itemType is >= FirstItemType and <= LastItemType))
            _boosterItemSlots.Take($"slot_{item.itemType:00}_{item.personalValue02:00000}").Set(item.id);
        _boosterItemSlots.Reposition();
        Refresh();
    }

    public void Refresh()
    {
        // The multiplier alone decides between the running and the idle group; the end time only
        // feeds the text. Zero or less counts as idle.
        var boosters = DataManager.instance.UdBoosterInfo;
        (expEnable.Active, expDisable.Active) = (boosters.expBooster > 0, boosters.expBooster <= 0);
        (goldEnable.Active, goldDisable.Active) = (boosters.goldBooster > 0, boosters.goldBooster <= 0);
        // An idle booster's labels are not written, as they sit in the group that was just
        // switched off.
        if (expEnable.Active)
            (expLabel.Text, expTimeLabel.Text) = Describe("booster_item_41", boosters.expBooster, boosters.expBoosterTime);
        if (goldEnable.Active)
            (goldLabel.Text, goldTimeLabel.Text) = Describe("booster_item_42", boosters.goldBooster, boosters.goldBoosterTime);
    }

    public void Close()
    {
        Sound.Play("WindowClose");
        Back();
    }

    public void GoShop() => Shell.Manager.Show<Shop.ROdozShop>(Kind.Shop_Item)?.StertMainCategory(Shop.MainTabType.FRIENDSHIP);

    public void _RequestListBoosterItem() => NetworkManager.ListBoosterItem(ItemScreens.sNo, (_, response) =>
    {
        var reply = response.GetData<NetworkManager.ListBoosterItemResult>();
        // On failure the window closes before the error is reported, and neither the stored
        // boosters nor the cells change.
        if (!reply.IsSuccess)
        {
            Hide();
            NetworkManager.APIError(reply.Code);
            return;
        }

        Store(reply.UdBooster, reply.BoosterItemList, reply.CurrentDate);
        Init();
    });

    /// <summary>
    /// The cast drops the fraction of a second: with 90.7 seconds left, TimeLeftText gets 90.
    /// </summary>
    static (string Name, string Time) Describe(string nameKey, int multiplier, DateTime end) => (
        Shell.Say(nameKey) + Shell.Say("booster_multiplier", multiplier / MultiplierUnit),
        TimeLeftText((int)(end - ROdozUserPointManager.dateTime).TotalSeconds));

    /// <summary>
    /// Builds both states on the same spot of one card, for Refresh to switch between. Each card is
    /// 720 / 2 - 8 = 352 wide, so two of them with the row's gap of 16 fill Width exactly.
    /// </summary>
    static Node Status(string name, string icon, string idleKey, out SceneObject running, out SceneObject idle, out Label title,
        out Label time) =>
        Kit.Card(name, Width / 2f - 8f, 96).Holding(
            Group("Obj_Disable",
                Kit.Icon("Sprite_Icon", icon, 56).Alpha(0.35f).At(-128, 0),
                Kit.Body("Label", idleKey).Tint(Theme.Muted).Width(240).Align(Pivot.Left).At(-84, 0)).As(out idle),
            Group("Obj_Enable",
                Kit.Glow("Sprite_Glow", 120, Theme.Amber.WithAlpha(0.6f)).At(-128, 0),
                Kit.Icon("Sprite_Icon", icon, 56).At(-128, 0),
                Kit.Body("Label_Name").Width(240).Align(Pivot.Left).At(-84, 18).As(out title),
                Kit.Number("Label_Time", Theme.HeadingSize).Tint(Theme.Green).Width(240).Align(Pivot.Left).At(-84, -16).As(out time))
                    .As(out running));

    /// <summary>In front of the party bar of the stage screen, whose button opens it.</summary>
    [Template("UI/Booster/Booster")]
    static Node Layout(ROdozBoosterUI ui) => Sheet("Booster", PartyManager.Depth + 1,
        Kit.Dimmer(),
        Kit.Dialog("booster_title", Width + 64f, ui.Close, handlerSounds: true,
            Row(16,
                Status("Obj_Exp", "Ui_IC1_ExpPotion", "booster_idle_41", out ui.expEnable, out ui.expDisable, out ui.expLabel,
                    out ui.expTimeLabel),
                Status("Obj_Gold", "Ui_Icon_Gold", "booster_idle_42", out ui.goldEnable, out ui.goldDisable, out ui.goldLabel,
                    out ui.goldTimeLabel)),
            CellList<ROdozBoosterUIItemSlot>.Layout("Grid", Width, 136, (346, 112), 2, ROdozBoosterUIItemSlot.Layout())
                .As(out ui._boosterItemSlots),
            Row(
                Kit.Caption("Label_Hint", "booster_hint").Width(500).Align(Pivot.Left),
                Spacer(),
                Kit.Primary("booster_shop", ui.GoShop)).Width(Width)));
}
