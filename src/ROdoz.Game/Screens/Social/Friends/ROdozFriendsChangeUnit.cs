namespace ROdoz.Game.Screens;

/// <summary>The tab on which the player picks the support hero that other players can borrow.</summary>
public sealed class ROdozFriendsChangeUnit : Component
{
    const int SlotGroup = 56;

    readonly List<ROdozHeroSlot> _slotList = [];

    ScrollView list = null!;
    GridLayout grid = null!;
    ROdozHeroSlot cell = null!, currentUnitSlot = null!, newUnitSlot = null!;
    long _pickedSeq;

    static DataManager Data => DataManager.instance;

    public static Node Layout()
    {
        var ui = new ROdozFriendsChangeUnit();
        var slot = ROdozFriendCell.HeroCard("Slot", 104).Holding(Kit.Highlight("Sprite_Picked"))
            .Toggles(SlotGroup, ui.Select, on: "Sprite_Picked");
        return Group("ChangeUnit", Row(16,
            Kit.Inset("Sprite_Well", 632, 576).Holding(
                Scroll("List", 600, 560, Grid("Grid", (118, 118), columns: 5).SortedByName().As(out ui.grid)).As(out ui.list),
                Kit.ScrollBar(ui.list, 552).Dock(Pivot.Right, 6),
                slot.Set<Toggle>(toggle => toggle.AllowsNone = true).Hidden().As(out ui.cell)),
            Column(10,
                Kit.Section("friend_unit_current", 304),
                ROdozFriendCell.HeroCard("Slot_Current", 120).As(out ui.currentUnitSlot),
                Kit.Icon("Sprite_Arrow", "kit_down", 28).Tint(Theme.Gold),
                Kit.Section("friend_unit_new", 304),
                Kit.Slot("Sprite_Empty", 120).Holding(ROdozFriendCell.HeroCard("Slot_New", 120).As(out ui.newUnitSlot)),
                Kit.Caption("Label_Hint", "friend_unit_hint").Size(304, 64),
                Spacer(),
                Kit.Primary("friend_unit_change", ui.Change, 304)).Height(576))).With(ui);
    }

    /// <summary>Lists every hero: the support hero first, then by level and grade.</summary>
    public void Refresh()
    {
        while (_slotList.Count < Data.UdUnitInfo.Count)
            _slotList.Add(grid.Object.AddChild(cell));
        _slotList.ForEach(slot => slot.Object.Active = false);

        foreach (var (slot, hero) in _slotList.Zip(Data.UdUnitInfo.Values))
        {
            var isLeader = hero.unitSeq == Data.UdUserInfo.userDelegateUnit;
            ShowHero(slot, hero.unitSeq);
            slot.SetFocus(isLeader, isLeader);
            slot.Object.Require<Toggle>().Set(false, notify: false);
            slot.Object.Name = SlotName(hero, isLeader);
        }

        ShowHero(currentUnitSlot, Data.UdUserInfo.userDelegateUnit);
        newUnitSlot.Object.Active = false;
        grid.Arrange();
        list.ResetPosition();
    }

    public void Show(bool show)
    {
        Object.Active = show;
        if (show)
            Refresh();
    }

    public void Select(Toggle toggle)
    {
        newUnitSlot.Object.Active = false;
        if (toggle.IsOn)
            ShowHero(newUnitSlot, _pickedSeq = toggle.Object.Require<ROdozHeroSlot>().unitSeq);
    }

    public void Change()
    {
        if (newUnitSlot.Object.Active)
            Shell.Ask(Shell.Say("friend_warning_change_unit"), () => Send(_pickedSeq));
        else
            Shell.Tell(Shell.Say("friend_change_unit_error2"));
    }

    /// <summary>The support hero first, then higher levels (up to 150, hence 999 minus the level), then higher grades.</summary>
    internal static string SlotName(UdUnit hero, bool isLeader) =>
        $"{(isLeader ? 0 : 1)}_{999 - hero.unitLevel:000}_{9 - hero.unitGrade}_{hero.unitId:000000}_{hero.unitSeq}";

    static void ShowHero(ROdozHeroSlot slot, long unitSeq)
    {
        slot.Object.Active = true;
        slot.Set(unitSeq);
    }

    void Send(long unitSeq)
    {
        if (unitSeq == Data.UdUserInfo.userDelegateUnit)
        {
            Shell.Tell(Shell.Say("friend_change_unit_error"));
            return;
        }

        NetworkManager.ModifyUserDelegateUnit(Data.UdUserInfo.sNo, unitSeq, (_, response) =>
        {
            if (!response.Succeeded())
                return;

            Data.UdUserInfo.userDelegateUnit = unitSeq;
            Refresh();
            Shell.Tell(Shell.Say("friend_change_unit_success"));
            Shell.Loaded<ROdozUserInfoUI>(Kind.Common_UserInfo)?.Refresh();
        });
    }
}
