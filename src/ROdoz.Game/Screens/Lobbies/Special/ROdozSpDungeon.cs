namespace ROdoz.Game.Screens;

/// <summary>The daily dungeons of one type at a time. One that is closed today, or played out, is entered with a ticket.</summary>
public sealed partial class ROdozSpDungeon : Lobby
{
    static readonly SPDungeonType[] TabTypes = [SPDungeonType.Class, SPDungeonType.Jewel, SPDungeonType.Gold];

    List<ROdozSpDungeon_Cell> list = [];
    ROdozSpDungeon_Cell? currentCell;

    /// <summary>A content request is on its way, during which the tabs do not react.</summary>
    public bool IsSender { get; private set; }

    public SPDungeonType CurrentDungeonType => TabTypes[Tab];

    static int Tab => Global.dailyDungeonType_save;

    static int difficulty => Global.dailyDungeonDifficulty_save[Tab] + 1;

    public override void InitData()
    {
        base.InitData();
        IsSender = false;
        toggleOpenDungeon.Set(false, notify: false);
        OnClickTab(CurrentDungeonType);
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

    public void OnClickTab(SPDungeonType type, bool isSfx = false)
    {
        if (!IsSender)
        {
            MissionShortcuts.ChooseSpecialDungeon(type);
            IsSender = true;
            NetworkManager.ContentDailyDungeon(OwnSNo, OnContent);
        }

        if (isSfx)
            Sound.Play("Snd_UI_Button_Click");
        _toggleTab.Choose(Tab);
    }

    public void OnClickDifficulty(int idx)
    {
        Global.dailyDungeonDifficulty_save[Tab] = idx;
        ShowDetails();
    }

    public void OnClickDungeonCell(ROdozSpDungeon_Cell? cell)
    {
        currentCell = cell;
        list.ForEach(other => other.SetSelect(other == cell));
        if (cell != null)
            Global.dailyDungeonSelectList_save[Tab] = cell.Schedule.displayOrder;
        ShowDetails();
    }

    /// <summary>The selected dungeon at the chosen difficulty; an empty row without a selection.</summary>
    public GdDailyDungeon GetGdDailyDungeon() =>
        currentCell == null
            ? default
            : Array.Find(GdDailyDungeon.GetData(currentCell.Schedule.dungeonInfo), row => row.difficultyType == difficulty);

    public void OnEnter()
    {
        if (currentCell == null || GetGdDailyDungeon() is not { id: not 0 } dungeon)
            return;

        dungeon.GetPlayCount(out var plays, out var maximum);
        if (currentCell.isOpen && plays < maximum)
        {
            ShowStartPage(dungeon);
        }
        else if (UdItem.GetSpecialDungeonTicket().itemCount > 0)
        {
            var key = currentCell.isOpen ? "daily_warning_play_limit_ticket" : "daily_warning_play_limit_ticket3";
            Shell.Ask(Shell.Say(key, currentCell.Schedule.ticketCount), () => ShowStartPage(dungeon));
        }
        else
        {
            Shell.Ask(Shell.Say("daily_warning_play_limit_ticket2"), commonTop.AddStamina);
        }
    }

    static void ShowStartPage(GdDailyDungeon data)
    {
        Global.SetGameMode(GameMode.Daily);
        Global.SetCurrentModeStageID(data.groupNo, data.id);
        Shell.Manager.GetUI(Kind.CommonTopAdventure)?.Show();
        OpenStageInfo();
    }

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
            currentCell?.Set(0, currentCell.Schedule.id, currentCell.Schedule.dungeonType, currentCell.Schedule.dungeonInfo, true,
                opened.startDate, opened.endDate);
            Shell.Loaded<ROdozSpDungeon>(Kind.SPDungeon)?.CommonTopRefresh();
            grid.Arrange();
        }
    }

    void OnContent(NetworkManager.APIRequest request, NetworkManager.APIResponse response)
    {
        IsSender = false;
        if (!response.Succeeded(out NetworkManager.ContentDailyDungeonResult reply))
            return;

        Data.UdDailyDungeonScheduleList.Clear();
        foreach (var record in reply.UdDailyDungeonScheduleList.Where(record => record.dungeonType != 0))
            Data.UdDailyDungeonScheduleList[(SPDungeonType)record.dungeonType] = record;
        Set();
    }

    /// <summary>Lists the dungeons, the open ones first, and selects the one that was selected last.</summary>
    void Set()
    {
        var today = ROdozUserPointManager.dayOfWeek;
        var schedules = Data.GdDailyDungeonScheduleInfo
            .FindAll(row => row.dungeonType == (int)CurrentDungeonType && (row.IsOpenOn(today) || !toggleOpenDungeon.IsOn))
            .OrderBy(row => (!row.IsOpenOn(today), row.displayOrder));
        list = grid.Refill(cell, schedules, (entry, row) =>
        {
            entry.SetData(row, row.IsOpenOn(today));
            entry.Object.OnClick(() => OnClickDungeonCell(entry));
        });

        OnClickDungeonCell(
            list.Find(entry => entry.Schedule.displayOrder == Global.dailyDungeonSelectList_save[Tab]) ?? list.FirstOrDefault());
        if (currentCell != null)
            scrollView.CenterOn(currentCell.Object, instant: true);
    }

    void ShowDetails()
    {
        var dungeon = GetGdDailyDungeon();
        toggleDiffculty.Choose(difficulty - 1);
        _drops.Show(Drop.Preview(dungeon.itemDropSet));
        (labelDungeonName.Text, labelInfo.Text, _guardian.Frame) = (currentCell?.Name, currentCell?.dungeonInfo, null);
        if (currentCell != null)
            LobbyLooks.LoadFigure(_guardian, currentCell.Guardian);

        var takesTicket = currentCell != null && Data.GdSpecialDungeonScheduleInfo.Find(currentCell.Schedule.id).ticketId != 0;
        labelBtnText.Text =
            Shell.Say(currentCell is { isOpen: true } ? "bossdungeon_enter" : takesTicket ? "special_use_ticket" : "special_closed");
    }
}
