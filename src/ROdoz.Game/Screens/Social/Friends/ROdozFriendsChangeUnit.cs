namespace ROdoz.Game.Screens;

/// <summary>The tab on which the player picks the support hero that other players can borrow.</summary>
public sealed class ROdozFriendsChangeUnit : Component
{
    const int SlotGroup = 56;

    ScrollView list = null!;
    GridLayout grid = null!;
    ROdozHeroSlot cell = null!, currentUnitSlot = null!, newUnitSlot = null!;
    List<ROdozHeroSlot> _slotList = null!, _slotBuffer = null!;
    ROdozHeroSlot? _leaderCell, _selectedCell;
    SceneObject changeButton = null!;
    bool _init;

    /// <summary>A rebuild that was asked for while the tab was hidden, made when it is next shown.</summary>
    bool _refreshDue;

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
                Kit.Primary("friend_unit_change", ui.Change, 304, handlerSounds: true).As(out ui.changeButton)).Height(576))).With(ui);
    }

    /// <summary>
    /// The order of a slot in a grid sorted by name: the support hero first, then higher levels, then higher grades. Levels reach
    /// 150, so each is taken from 999 and written with three digits, where 99 would go negative and put the highest last.
    /// </summary>
    internal static string SlotName(UdUnit hero, bool isLeader) =>
        $"{(isLeader ? 0 : 1)}_{999 - hero.unitLevel:000}_{9 - hero.unitGrade}_{hero.unitId:000000}_{hero.unitSeq}";

    public void Init()
    {
        if (_init)
            return;

        (_init, _slotList, _slotBuffer) = (true, [], []);
    }

    /// <summary>
    /// Lists every hero, reusing the slots of the last listing. The friends screen asks for it on opening, while this tab is hidden;
    /// a slot for each of a few hundred heroes is then built only once the tab is shown, where it lists them all as they are then,
    /// so that a screen opened for its friend list does not hold them all.
    /// </summary>
    public void Refresh()
    {
        Init();
        cell.Object.Active = false;
        _refreshDue = !Object.Active;
        if (!_refreshDue)
            Rebuild();
    }

    /// <summary>Parks the slots of the last listing and fills them, and more as needed, with every hero.</summary>
    void Rebuild()
    {
        _refreshDue = false;
        foreach (var slot in _slotList)
        {
            slot.Object.Active = false;
            _slotBuffer.Add(slot);
        }

        _slotList = [];
        foreach (var hero in Data.UdUnitInfo.Values)
            _CreateCell(hero);
        Reposition();
    }

    public void Show(bool show)
    {
        // The slots are filled before the tab comes on, as they were when the screen opened.
        if (show && _refreshDue)
            Rebuild();
        Object.Active = show;
        if (show)
        {
            Init();
            currentUnitSlot.Object.Active = true;
            currentUnitSlot.Set(Data.UdUserInfo.userDelegateUnit, false, true, 0);
            newUnitSlot.Object.Active = false;
            ShowChangeReady();
        }

        Reposition();
    }

    public void Select(Toggle toggle)
    {
        if (!toggle.IsOn)
        {
            newUnitSlot.Object.Active = false;
            ShowChangeReady();
            return;
        }

        _selectedCell = toggle.Object.Require<ROdozHeroSlot>();
        newUnitSlot.Object.Active = true;
        newUnitSlot.Set(_selectedCell.unitSeq, false, true, 0);
        ShowChangeReady();
    }

    /// <summary>The change button greys while no replacement is picked; pressed then, it still says that one is needed.</summary>
    void ShowChangeReady() => Kit.ShowReady(changeButton, newUnitSlot.Object.Active);

    public void Change()
    {
        Sound.Play("Click");
        if (newUnitSlot == null || !newUnitSlot.Object.Active)
        {
            Shell.Tell(Shell.Say("friend_change_unit_error2"));
            return;
        }

        Shell.Ask(Shell.Say("friend_warning_change_unit"), Send);
    }

    public void Reposition()
    {
        if (grid == null)
            return;

        Arrange();
        Run(ArrangeNextFrame());
    }

    void Send()
    {
        var unitSeq = newUnitSlot.unitSeq;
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
            currentUnitSlot.Object.Active = true;
            currentUnitSlot.Set(unitSeq, false, true, 0);
            newUnitSlot.Object.Active = false;
            ShowChangeReady();
            Shell.Tell(Shell.Say("friend_change_unit_success"));
            Shell.Loaded<ROdozUserInfoUI>(Kind.Common_UserInfo)?.Refresh();
            _ChangedLeader();
        });
    }

    ROdozHeroSlot _CreateCell(UdUnit unit)
    {
        ROdozHeroSlot slot;
        if (_slotBuffer is [.., var parked])
        {
            _slotBuffer.RemoveAt(_slotBuffer.Count - 1);
            slot = parked;
        }
        else
        {
            slot = grid.Object.AddChild(cell);
        }

        if (!slot.Object.Active)
            slot.Object.Active = true;
        var leader = unit.unitSeq == Data.UdUserInfo.userDelegateUnit;
        _slotList.Add(slot);
        slot.Set(unit.unitSeq, false, true, 0);
        _SetLeader(slot, leader);
        return slot;
    }

    void _SetLeader(ROdozHeroSlot? slot, bool leader)
    {
        if (slot == null)
            return;

        if (leader)
        {
            slot.Object.Get<Toggle>()?.Set(false, notify: true);
            _leaderCell = slot;
        }

        slot.SetFocus(leader, leader);
        slot.Object.Name = SlotName(slot.unit, leader);
    }

    void _ChangedLeader()
    {
        _SetLeader(_leaderCell, false);
        _SetLeader(_selectedCell, true);
        _selectedCell = null;
        Reposition();
    }

    IEnumerator<Wait> ArrangeNextFrame()
    {
        yield return Wait.Frame;
        Arrange();
    }

    // The list starts from its top after every placing of the slots.
    void Arrange()
    {
        grid.Arrange();
        list.ResetPosition();
    }
}
