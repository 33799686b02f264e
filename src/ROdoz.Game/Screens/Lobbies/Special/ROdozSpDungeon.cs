namespace ROdoz.Game.Screens;

/// <summary>The daily dungeons of one type at a time. One that is closed today, or played out, is entered with a ticket.</summary>
public sealed partial class ROdozSpDungeon : Lobby
{
    static readonly SPDungeonType[] TabTypes = [SPDungeonType.Class, SPDungeonType.Jewel, SPDungeonType.Gold];

    List<ROdozSpDungeon_Cell> list = [], listTemp = [];
    ROdozSpDungeon_Cell? currentCell;
    Toggle? currnetDiffculty;

    /// <summary>The chosen difficulty, counted from 1.</summary>
    int difficulty = 1;

    bool _isSended;
    SPDungeonType currentDungeonType;

    /// <summary>A content request is on its way, during which the tabs do not react.</summary>
    public bool IsSender => _isSended;

    public SPDungeonType CurrentDungeonType => currentDungeonType;

    const float SpringMargin = 10f, SpringStrength = 8f;

    static int Tab => Global.dailyDungeonType_save;

    public override void InitData()
    {
        base.InitData();
        Delete();
        toggleOpenDungeon.Set(false, notify: false);
        _isSended = false;

        if (Tab is >= 0 and < 3)
            Global.dailyDungeonType = (int)TabTypes[Tab];
        var (type, toggle) = (SPDungeonType)Global.dailyDungeonType switch
        {
            SPDungeonType.None or SPDungeonType.Class => (SPDungeonType.Class, 0),
            SPDungeonType.Jewel => (SPDungeonType.Jewel, 1),
            SPDungeonType.Gold => (SPDungeonType.Gold, 2),
            _ => (SPDungeonType.None, 0),
        };
        if (type == SPDungeonType.None)
            Log.Error("error!!!");

        OnClickTab(type, false);
        _toggleTab.Choose(toggle);
        OnClickDifficulty(Global.dailyDungeonDifficulty_save[Tab], false);
        BuildSchedule(Data.GdDailyDungeonScheduleInfo.list ?? []);
        CommonTopRefresh();
    }

    public override void Hide()
    {
        base.Hide();
        if (!Shell.Manager.isDestroying)
            Shell.Manager.Show(Kind.Mission_MissionClear);
    }

    public override void Back() => OnClose();

    public void OnClose()
    {
        if (Shell.Manager.GetActiveUI(Kind.SubStageInfo))
        {
            Shell.HideOpen(Kind.SubStageInfo, Kind.PartyManager);
        }
        else if (Shell.Manager.GetActiveUI(Kind.PartyManager_PartyManagerEdit))
        {
            Shell.Manager.Hide(Kind.PartyManager_PartyManagerEdit);
        }
        else
        {
            Hide();
            Shell.Manager.GetUI(Kind.CommonTopAdventure)?.Show();
        }
    }

    public void CommonTopRefresh() => commonTop.Refresh(false);

    public void OnClickGuide() => Sound.Play("Snd_UI_Button_Click");

    public void OnClickTab(SPDungeonType type, bool isSfx)
    {
        if (_isSended)
            return;

        if (isSfx)
            Sound.Play("Snd_UI_Button_Click");
        var index = Array.IndexOf(TabTypes, type);
        _toggleTab.Choose(index);
        if (index >= 0)
            Global.dailyDungeonType_save = index;
        OnClickDifficulty(Global.dailyDungeonDifficulty_save[Tab], false);
        currentDungeonType = type;
        ContentDailyDungeon();
    }

    public void ContentDailyDungeon()
    {
        _isSended = true;
        NetworkManager.ContentDailyDungeon(OwnSNo, OnContent);
    }

    public void OnClickDifficulty(int idx, bool isSfx)
    {
        Global.dailyDungeonDifficulty_save[Tab] = idx;
        if (isSfx)
            Sound.Play("Snd_UI_Button_Click");
        currnetDiffculty = idx >= 0 && idx < toggleDiffculty.Count ? toggleDiffculty[idx] : null;
        toggleDiffculty.Choose(idx);
        difficulty = idx + 1;
        SetDropItem(GetGdDailyDungeon().itemDropSet, 0);
    }

    public void OnClickDungeonCell(ROdozSpDungeon_Cell cell, bool isSfx)
    {
        currentCell?.SetSelect(false);
        if (isSfx)
            Sound.Play("Snd_UI_Button_Click");
        currentCell = cell;
        cell.SetSelect(true);
        Global.dailyDungeonSelectList_save[Tab] = cell.displayOrder;

        var closesForGood = !cell.isOpen && Data.GdSpecialDungeonScheduleInfo.Find(cell.scheduleId).ticketId == 0;
        labelBtnText.Text = Shell.Say(cell.isOpen ? "bossdungeon_enter" : closesForGood ? "special_closed" : "special_use_ticket");
        labelInfo.Text = cell.dungeonInfo;
        SetDropItem(GetGdDailyDungeon().itemDropSet, 0);
    }

    public void OnClickOpenDungeon(object? go)
    {
        Sound.Play("Snd_UI_Button_Click");
        list.ForEach(entry => entry.Object.Active = !toggleOpenDungeon.IsOn || entry.isOpen);
        Reposition();
    }

    /// <summary>The selected dungeon at the chosen difficulty; an empty row without a selection or without that difficulty.</summary>
    public GdDailyDungeon GetGdDailyDungeon() =>
        currentCell == null
            ? default
            : Array.Find(GdDailyDungeon.GetData(currentCell.groupId), row => row.difficultyType == difficulty);

    public void OnEnter()
    {
        if (currentCell == null)
        {
            Log.Warning("please select");
            return;
        }

        var dungeon = GetGdDailyDungeon();
        var schedule = dungeon.GetSchedule();
        dungeon.GetPlayCount(out var plays, out var maximum);
        var playable = schedule.IsOpenOn(ROdozUserPointManager.dayOfWeek);
        if (playable && plays < maximum)
        {
            ShowStartPage(dungeon);
            return;
        }

        var key = playable ? "daily_warning_play_limit_ticket" : "daily_warning_play_limit_ticket3";
        if (UdItem.GetSpecialDungeonTicket().itemCount <= 0)
            ShowStorePopup();
        else
            ShowTicatPopup(dungeon, LocalizationManager.GT_Count(key, schedule.ticketCount), schedule.ticketCount);
    }

    public static void ShowTicatPopup(GdDailyDungeon data, string gtEtc, int ticketCount) =>
        Shell.Ask(string.Format(gtEtc, ticketCount), () => ShowStartPage(data));

    public static void ShowStorePopup() =>
        Shell.Ask(Shell.Say("daily_warning_play_limit_ticket2"), () => Shop.ROdozShop.Open(Shop.MainTabType.CONSUMADLES));

    public static void ShowStartPage(GdDailyDungeon data) => OpenStageInfo(whenShown: () =>
    {
        Global.SetGameMode(GameMode.Daily);
        Global.SetCurrentModeStageID(data.groupNo, data.id);

        // The world map hid the adventure top bar for the lobby, which has its own; the stage info popup has none.
        Shell.Manager.GetUI(Kind.CommonTopAdventure)?.Show();
    });

    /// <summary>
    /// Opens the selected dungeon for the time that a ticket bought. Tickets are spent by the daily start, so no request of
    /// the game answers here yet.
    /// </summary>
    public void _UseDailyDungeonTicketResponse(NetworkManager.APIRequest request, NetworkManager.APIResponse response)
    {
        var reply = response.GetData<NetworkManager.UseDailyDungeonTicketResult>();
        var refusal = reply.Code switch
        {
            "0" => null,
            "1094" or "1003" => "special_use_no_ticket",
            "1100" => "error_code_1100",
            "1135" => "special_nonuse_dungeon",
            "1134" => "special_already_open_dungeon",
            _ => "",
        };
        if (refusal == "")
        {
            NetworkManager.APIError(reply.Code);
        }
        else if (refusal != null)
        {
            Shell.Tell(Shell.Say(refusal));
        }
        else
        {
            Data.UpdateUdItemInfo([reply.UdItem]);
            var opened = reply.UdTicketDungeon;
            currentCell?.Set(0, currentCell.scheduleId, currentCell.dungeonType, currentCell.groupId, true, opened.startDate, opened.endDate);
            Shell.Loaded<ROdozSpDungeon>(Kind.SPDungeon)?.CommonTopRefresh();
            Reposition();
        }
    }

    void OnContent(NetworkManager.APIRequest request, NetworkManager.APIResponse response)
    {
        _isSended = false;
        if (!response.Succeeded(out NetworkManager.ContentDailyDungeonResult reply))
            return;

        _currentDay = (int)ROdozUserPointManager.dayOfWeek;
        Data.UdDailyDungeonScheduleList.Clear();
        foreach (var record in reply.UdDailyDungeonScheduleList.Where(record => record.dungeonType != 0))
            Data.UdDailyDungeonScheduleList[(SPDungeonType)record.dungeonType] = record;
        Set();
    }

    /// <summary>Lists the dungeons of the chosen type, the open ones first, and selects the one that was selected last.</summary>
    public void Set()
    {
        Delete();
        cell.Object.Active = false;
        currentCell = null;
        if (_dicDungeonList.TryGetValue(currentDungeonType, out var rows))
        {
            foreach (var row in rows.Values)
            {
                var entry = CreateCell();
                var isOpen = IsOpenToday(row);
                entry.SetData(row, isOpen);
                entry.dungeonInfo = _GetOpenDays((SPDungeonType)row.dungeonType, row.playDay);
                entry.Object.Active = !toggleOpenDungeon.IsOn || isOpen;
            }
        }

        Reposition();
    }

    public ROdozSpDungeon_Cell CreateCell() => listTemp.Reuse(list, () =>
    {
        var entry = grid.Object.AddChild(cell);
        entry.Object.OnClick(() => OnClickDungeonCell(entry, true));
        return entry;
    });

    public void Delete() => list.Recycle(listTemp);

    /// <summary>Lays the list out by name, selects the cell that was selected last on this tab and scrolls it to the top.</summary>
    public void Reposition()
    {
        grid.SortsByName = true;
        grid.Arrange();

        // A list of one stops taking drags; a switched-off scroll view would keep showing the bar of the list before it.
        scrollView.Draggable = true;
        scrollView.ResetPosition();
        var cells = grid.Cells;
        if (cells.Count == 0)
            return;

        var index = SelectedPlace(cells.Select(child => child.Get<ROdozSpDungeon_Cell>()?.displayOrder).ToList(),
            Global.dailyDungeonSelectList_save[Tab]);
        if (cells[index].Get<ROdozSpDungeon_Cell>() is { } selected)
            OnClickDungeonCell(selected, false);
        scrollView.SpringTo(SpringDistance(scrollView.ContentBounds.Height, cells.Count, index), SpringStrength);
        if (cells.Count <= 1)
            scrollView.Draggable = false;
    }

    /// <summary>
    /// The place in the sorted list of the cell last selected, or the first place. The remembered value is a display order, not
    /// a place: the open cells sort first, so taken as a place it would pick another dungeon, and the list is searched for it.
    /// </summary>
    internal static int SelectedPlace(List<int?> displayOrders, int remembered) =>
        Math.Max(0, displayOrders.IndexOf(remembered));

    /// <summary>How far the list glides so that the cell at a place stands a little below its top.</summary>
    internal static float SpringDistance(float contentHeight, int cellCount, int place) =>
        contentHeight / cellCount * place - SpringMargin;
}
