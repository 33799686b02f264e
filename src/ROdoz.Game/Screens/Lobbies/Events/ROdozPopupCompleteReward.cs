namespace ROdoz.Game.Screens;

/// <summary>What the player received for an episode of an event: the story's rewards, then those for completing the event.</summary>
public sealed class ROdozPopupCompleteReward : ROdozUI
{
    const int HeroSize = 74;
    const int CentredEntries = 4;
    const float DialogWidth = 800f, CellWidth = 180f, RowMargin = 64f, TitleMargin = 144f;

    readonly List<ROdozUIRankUpPopup_Slot> _slots = [];
    readonly List<ROdozUnitSlot> _list = [];

    GridLayout grid = null!;
    ScrollView scrollView = null!;
    ROdozUIRankUpPopup_Slot slotPrefab = null!;
    Label msgLabel = null!;
    SceneObject? goEnemySlotResource;
    int idx, unitSlotIdx;

    // The window, its frame, rule, title and row as built for the widest row, so each fill narrows them from the same start.
    (Widget Part, float Width)[] _widths = [];
    Rect? _rowClip;

    public Action? okHandler { get; set; }

    public override ShowEffect showEff => ShowEffect.FadeScale;

    public void Set(NetworkManager.completeReward[]? storyItems, NetworkManager.completeReward[]? rewardItems, string msg)
    {
        if (storyItems is null && rewardItems is null)
        {
            Hide();
            return;
        }

        DeleteAll();
        msgLabel.Text = string.Format("{0}{1}", msg, Shell.Say("eventdungeon_complete"));
        (idx, unitSlotIdx) = (0, 0);
        Refresh(storyItems);
        Refresh(rewardItems);
        FitWidth();
    }

    /// <summary>The width of the window for a row of entries under a title: wide enough for both, never wider than it was built.</summary>
    public static float WidthFor(int entries, float titleWidth) =>
        Math.Min(DialogWidth, Math.Max(Math.Min(entries, CentredEntries) * CellWidth + RowMargin, titleWidth + TitleMargin));

    /// <summary>A row of one or two rewards stands in a window its own size rather than one built for four.</summary>
    void FitWidth()
    {
        if (_widths.Length == 0)
            _widths = [.. Object.Descendants()
                .Where(part => part.Name is "Sprite_Window" or "Sprite_Shadow" or "Sprite_Divider" || part == msgLabel.Object)
                .Select(part => part.Require<Widget>()).Select(widget => (widget, widget.Width))];
        _rowClip ??= scrollView.Panel.Clip;
        foreach (var (part, width) in _widths)
            part.Width = width;

        var narrower = DialogWidth - WidthFor(idx + unitSlotIdx, msgLabel.TextSize.X);
        foreach (var (part, width) in _widths)
            part.Width = width - narrower;
        if (_rowClip is { } clip)
            scrollView.Panel.Clip = Rect.Around(clip.Center, clip.Size - new Vector2(narrower, 0f));
        scrollView.ResetPosition();
    }

    public override void Hide()
    {
        base.Hide();
        okHandler?.Invoke();
    }

    public override void Back() => Hide();

    public void OK() => Hide();

    /// <summary>Adds the entries of one list after those already shown; stamina, friendship points and unknown kinds show nothing.</summary>
    public void Refresh(NetworkManager.completeReward[]? rewardItems)
    {
        if (rewardItems is null)
            return;

        slotPrefab.Object.Active = false;
        foreach (var (i, reward) in rewardItems.Index())
        {
            SceneObject? entry = null;
            switch ((DropType)reward.typeReward)
            {
                case DropType.ITEM or DropType.SCROLL:
                    entry = Filled(slot => slot.SetItem(reward.rewardId, 0));
                    break;
                case DropType.EQUIP:
                    entry = Filled(slot => slot.SetEquip(reward.rewardId));
                    break;
                case DropType.DIAMOND or DropType.GOLD:
                    entry = Filled(slot => slot.SetEtc(reward.typeReward, reward.rewardCount));
                    break;
                case DropType.UNIT:
                    var hero = CreateUnitSlot(unitSlotIdx++);
                    hero.Set(DataManager.instance.GdUnitInfo[reward.rewardId]);
                    hero.SetSize(HeroSize);
                    entry = hero.Object;
                    break;
                case DropType.TOWN:
                    entry = Filled(slot => slot.SetBuilding(reward.rewardId, 0));
                    break;
            }

            entry?.Name = $"{i}";
        }

        grid.Arrange();
        var shown = idx + unitSlotIdx;
        (scrollView.ContentPivot, scrollView.Enabled) = LayoutOf(shown);
        scrollView.ResetPosition();
    }

    /// <summary>A short row stands centred and still; from five entries it starts at the left and scrolls.</summary>
    public static (Pivot Anchor, bool Scrolls) LayoutOf(int entries) =>
        (entries <= CentredEntries ? Pivot.Center : Pivot.Left, entries > CentredEntries);

    public ROdozUIRankUpPopup_Slot _NewSlot(int idx)
    {
        if (idx >= _slots.Count)
            _slots.Add(grid.Object.AddChild(slotPrefab));
        _slots[idx].Object.Active = true;
        return _slots[idx];
    }

    public ROdozUnitSlot CreateUnitSlot(int idx)
    {
        if (idx >= _list.Count)
        {
            goEnemySlotResource ??= Templates.Get(ROdozUnitSlot.TemplatePath);
            _list.Add(grid.Object.AddChild(goEnemySlotResource).Require<ROdozUnitSlot>());
        }

        _list[idx].Object.Active = true;
        return _list[idx];
    }

    /// <summary>The entries go at the end of the frame, so they leave the row at once.</summary>
    public void DeleteAll()
    {
        foreach (var entry in _slots.Select(slot => slot.Object).Concat(_list.Select(slot => slot.Object)))
        {
            entry.Active = false;
            entry.Destroy();
        }
        _slots.Clear();
        _list.Clear();
    }

    SceneObject Filled(Action<ROdozUIRankUpPopup_Slot> fill)
    {
        var slot = _NewSlot(idx++);
        fill(slot);
        return slot.Object;
    }

    [Template("UI/Popup/Popup_CompleteReward")]
    static Node Layout(ROdozPopupCompleteReward ui) => Sheet("Popup_CompleteReward", ScreenDepth.Reward,
        Kit.Dimmer(),
        Kit.Dialog(Kit.Heading("Label_Message").As(out ui.msgLabel), 800, null,
            ScrollSideways("List", 736, 200, Grid("Grid", (180, 196)).As(out ui.grid)).As(out ui.scrollView),
            Kit.Primary("ok", ui.OK)),
        ROdozUIRankUpPopup_Slot.Layout("Slot").Hidden().As(out ui.slotPrefab));
}
