namespace ROdoz.Game.UI;

/// <summary>Names a rank that the player has reached, and lists the stamina and the structures that it brings.</summary>
public sealed class ROdozUIRankUpPopup : ROdozUI
{
    const float RepeatBattleSeconds = 1.5f;
    const int SlotsInView = 5, SlotPitch = 180;
    const float WindowWidth = 980f, RowMargin = 80f, TitleMargin = 80f, RibbonWidth = 420f;

    /// <summary>More entries than this start at the left and scroll; fewer stand centred.</summary>
    const int CentredUpTo = 4;

    const string CanBuild = "설치 가능";

    readonly List<ROdozUIRankUpPopup_Slot> _slots = [];

    GridLayout grid = null!;
    ScrollView scrollView = null!;
    ROdozUIRankUpPopup_Slot slotPrefab = null!;
    Label msgLabel = null!;
    Widget window = null!;
    int _shownSlots;

    /// <summary>Runs after every hide, and may show the popup again for the next rank.</summary>
    public Action? okHandler { get; set; }

    public int rank { get; set; }

    public override ShowEffect showEff => ShowEffect.FadeScale;

    static DataManager Data => DataManager.instance;

    /// <summary>The game's own Korean words after the count, which a player of any other language could not read, so there the text table's.</summary>
    static string CanBuildText => LocalizationManager.KoreanOr(CanBuild, "rankuppopup_can_build");

    public void Set(int newRank)
    {
        rank = newRank;
        Refresh();
    }

    public override void Show()
    {
        base.Show();
        if (Global.autoBattleReqeat)
            Run(HideSoon());
    }

    public override void Hide()
    {
        base.Hide();
        // While the screens are torn down the handler would show the popup again on a manager that is going.
        if (!Shell.Manager.isDestroying)
            okHandler?.Invoke();
    }

    public override void Back() => Hide();

    public void OK() => Hide();

    public void Refresh()
    {
        _shownSlots = 0;
        _slots.ForEach(slot => slot.Object.Active = false);
        if (rank < 1)
            return;

        ListStamina();
        ListStructures();
        FitWidth(Shell.Say("rankuppopup_msg", rank));
        grid.Arrange();
        scrollView.ContentPivot = _shownSlots > CentredUpTo ? Pivot.Left : Pivot.Center;
        scrollView.ResetPosition();
        scrollView.Enabled = _shownSlots > CentredUpTo;
    }

    /// <summary>
    /// The width of the window for a row of entries under its message: wide enough for both and for the ribbon, never wider than
    /// the five entries that it shows at once.
    /// </summary>
    public static float WidthFor(int entries, float messageWidth) => Math.Min(WindowWidth,
        Math.Max(Math.Min(entries, SlotsInView) * SlotPitch + RowMargin, Math.Max(messageWidth + TitleMargin, RibbonWidth + TitleMargin)));

    /// <summary>A rank that brings two or three things stands in a window its own size rather than one built for five.</summary>
    void FitWidth(string message)
    {
        (window.Width, msgLabel.Object.Require<Widget>().Width) = (WindowWidth, WindowWidth - TitleMargin);
        msgLabel.Text = message;
        var width = WidthFor(_shownSlots, msgLabel.TextSize.X);
        (window.Width, msgLabel.Object.Require<Widget>().Width) = (width, width - TitleMargin);
    }

    [Template("UI/Popup/Popup_RankUPPopup")]
    static Node Layout(ROdozUIRankUpPopup ui) => Sheet("Popup_RankUPPopup", ScreenDepth.Reward,
        Kit.Dimmer(),
        Kit.Rays("Sprite_Rays", 640, Theme.Amber.WithAlpha(0.5f)).At(0, 170),
        Kit.Window("Sprite_Window", WindowWidth, 400).At(0, -20).As(out ui.window).Holding(
            Kit.Ribbon("Sprite_Ribbon", 420, Kit.Heading("Label_Title", "rankuppopup_title")).Dock(Pivot.Top, 0, -28),
            Kit.Title("Label_Message").Width(WindowWidth - TitleMargin).At(0, 128).As(out ui.msgLabel),
            ScrollSideways("List", SlotsInView * SlotPitch, 200, Grid("Grid", (SlotPitch, 196)).As(out ui.grid)).At(0, -4).As(out ui.scrollView),
            ROdozUIRankUpPopup_Slot.Layout("Slot").Hidden().As(out ui.slotPrefab),
            Kit.Primary("ok", ui.OK).Dock(Pivot.Bottom, 0, 24)));

    IEnumerator<Wait> HideSoon()
    {
        yield return Wait.Seconds(RepeatBattleSeconds);
        Hide();
    }

    void ListStamina()
    {
        var (oldCap, newCap) = (Data.GdStaminaMaxInfo[rank - 1].staminaMax, Data.GdStaminaMaxInfo[rank].staminaMax);
        if (newCap - oldCap >= 1)
        {
            var cap = _NewSlot(_shownSlots++);
            cap.SetStamina(0);
            cap.label.Text = Shell.Say("rankuppopup_stamina_up", oldCap, newCap);
        }

        var granted = (int)Data.GdUserRankExpInfo[rank - 1].sumStamina;
        var reward = _NewSlot(_shownSlots++);
        reward.SetStamina(granted);
        reward.label.Text = Shell.Say("rankuppopup_stamina_reward", granted);
    }

    void ListStructures()
    {
        foreach (var limits in Data.GdTownStructureLimitInfo.FindAll(row => row.playerLimitRank <= rank).GroupBy(row => row.structureId))
        {
            var newestFirst = limits.OrderByDescending(row => row.playerLimitRank).ToList();
            if (newestFirst[0].playerLimitRank != rank)
                continue;

            var more = newestFirst[0].maxBuyCount - newestFirst.ElementAtOrDefault(1).maxBuyCount;
            var structure = Data.GdTownStructureInfo[limits.Key];
            // Our content gives no structure a level-up name, so its own name heads the line rather than an empty one.
            var name = structure.structureLevelUpName is { Length: > 0 } marketName ? marketName : structure.structureName;
            Global.dicTownMarketNewObj.TryAdd(limits.Key, limits.Key);
            var slot = _NewSlot(_shownSlots++);
            slot.SetBuilding(limits.Key, more);
            slot.label.Text = $"{name}\n+{more} {CanBuildText}";
        }
    }

    ROdozUIRankUpPopup_Slot _NewSlot(int idx)
    {
        if (idx == _slots.Count)
            _slots.Add(grid.Object.AddChild(slotPrefab));

        var slot = _slots[idx];
        slot.Object.Active = true;
        return slot;
    }
}
