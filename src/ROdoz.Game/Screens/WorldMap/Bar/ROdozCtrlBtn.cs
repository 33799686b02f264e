using ViewMode = ROdoz.Game.Screens.ROdozWorldMapController.ViewMode;

namespace ROdoz.Game.Screens;

/// <summary>The world map's control bar: the town, the view, the difficulty, and the lobbies of the other contents.</summary>
public sealed partial class ROdozCtrlBtn : ROdozUI
{
    const string ViewIcon = "Sprite_Image";

    public SceneObject buttonTown = null!, buttonWorld = null!, buttonDifficulty = null!;
    public SceneObject buttonSpecial = null!, buttonDimension = null!, buttonArena = null!, buttonBoss = null!, buttonRaid = null!;
    public SceneObject buttonEventDungeon = null!;
    public SceneObject popupListDifficulty = null!;
    public ROdozUIIntrusionButton intrusion = null!;
    public SceneObject eventDungeonNew = null!;
    public SceneObject goDimensionLock = null!, goRaidLock = null!, goBossDungeonLock = null!, goSpDungeonLock = null!;
    public SceneObject goIntrusionLock = null!, goArenasLock = null!;
    public Label lblDimensionLock = null!, lblRaidLock = null!, lblBossDungeonLock = null!, lblSpDungeonLock = null!;
    public Label lblIntrusionLock = null!, lblArenaLock = null!;
    public ROdozUIAlignmentHelper alignment = null!;

    readonly List<Toggle> toggleDifficulty = [];

    bool _isInit;
    SceneObject? _tWorld2D;

    public enum CAM
    {
        Cam2D,
        Cam3D,
        End,
    }

    public override Layer layer => Layer.Common;
    public CAM nowCam => Map?.viewMode != ViewMode.World2D ? CAM.Cam3D : CAM.Cam2D;

    public static int zoneId
    {
        get => ROdozWorldMapController.zoneId;
        set => ROdozWorldMapController.zoneId = value;
    }

    public static byte difficultyType => ROdozWorldMapController.difficultyType;

    public ROdozWorldMap2D? ROdozWorld => Map?.worldMap2D;

    /// <summary>The chart's zone parent.</summary>
    public SceneObject? World2D => _tWorld2D ??= Map?.Object.Find("World2D/NormalStageObj");

    static DataManager Data => DataManager.instance;
    static ROdozWorldMapController? Map => ROdozWorldMapController.sharedInstance;

    public static string DifficultyKey(int difficulty) =>
        RowValues.Pick(difficulty - 1, "stage_level_easy", "stage_level_normal", "stage_level_hell", "stage_level_shard") ?? "";

    public override void InitData()
    {
        base.InitData();
        if (!_isInit)
        {
            _isInit = true;
            buttonTown?.OnClick(OnClickTown);
            buttonWorld?.OnClick(OnClickToWorld);
            buttonDifficulty?.OnClick(OnClickDifficulty);
            toggleDifficulty.ForEach(toggle => toggle.Object.OnClick(OnToggleDifficulty));
            Object.Find("Obj_SelectDifficulty/Ob_AlignPopUp/SpriteBgCollider")?.OnClick(CloseDifficulties);
        }

        _UpdateDifficultyLabel();
        popupListDifficulty.Active = false;
        SetLocks(isOpenContentCheck: true);
        foreach (var (label, content) in LockLabels())
            label.Text = LocalizationManager.GT_RankLock(ContentLock.RankOf(content));
        NetworkManager.ContentEventDungeon(Data.UdUserInfo.sNo, _ContentEventDungeon);
    }

    /// <summary>Sets the locks from the player's rank alone.</summary>
    public void SetOpenContents() => SetLocks(isOpenContentCheck: false);

    /// <summary>
    /// Locks a content below its rank; with <paramref name="isOpenContentCheck"/>, also one that has only just opened and is not yet
    /// announced, while its announcement may still come on this visit of the map to open the lock. Once the map's greeting has
    /// gone to a lesson instead, the announcement waits for a later visit, and the content, which its button opens already, is
    /// not shown locked meanwhile.
    /// </summary>
    public void SetOpenContents(SceneObject goObj, int openLv, OpenContents contents, bool isOpenContentCheck) =>
        goObj.Active = Data.UdUserInfo.userRank < openLv
            || (isOpenContentCheck && (Global.openContents & (int)contents) != 0
                && ROdozWorldMapController.sharedInstance?.announcesNewContent != false);

    /// <summary>Opens a content's lock with its animation.</summary>
    public void SetOpenLockAni(OpenContents content)
    {
        // The intrusion has no opening to play: its announcement's OK lifts the lock.
        if (content == OpenContents.Intrusion || LockOf(content) is not { } padlock)
            return;

        padlock.Active = false;
        if (padlock.Parent?.Find("Obj_OpenLock_Ani")?.Get<ClipPlayer>() is not { } opening)
            return;

        opening.PlaysAutomatically = false;
        opening.Play(ContentLock.OpenClip);
    }

    public void ChangeCamera(CAM cam, int newZoneId) => Map?.ChangeView(cam == CAM.Cam2D ? ViewMode.World2D : ViewMode.World3D, newZoneId);

    /// <summary>Whether the bar takes clicks, which it does not while the map zooms.</summary>
    public bool IsEvent() => Map?.worldMap2D.IsTween != true;

    /// <summary>Marks the event dungeon new while the earliest battle of some schedule has not been cleared.</summary>
    public void RefreshNewMark()
    {
        eventDungeonNew.Active = false;
        eventDungeonNew.Active = HasNewEvent(Data.UdEventDungeonInfo.Values);
    }

    /// <summary>Of each schedule's battles the earliest made counts; a later one never takes its place.</summary>
    public static bool HasNewEvent(IEnumerable<UdEventDungeon> dungeons)
    {
        var earliest = new Dictionary<int, UdEventDungeon>();
        foreach (var dungeon in dungeons)
        {
            if (!earliest.TryGetValue(dungeon.scheduleId, out var kept) || dungeon.createDate < kept.createDate)
                earliest[dungeon.scheduleId] = dungeon;
        }

        return earliest.Values.Any(dungeon => dungeon.clearCount == 0);
    }

    /// <summary>Makes the view switch lead to the chart again.</summary>
    public void SetBtnToWorld(SceneObject go)
    {
        if (!IsEvent())
            return;

        go.OnClick(OnClickToWorld);
        ShowViewSwitch(go, "world", "UI_B_World");
    }

    public void OnClickTown(SceneObject go)
    {
        if (!IsEvent())
            return;

        Sound.Play("Click");
        ROdozMain.instance?.GoTown();
    }

    public void OnClickToWorld(SceneObject go)
    {
        if (!IsEvent())
            return;

        Sound.Play("Click");
        ChangeCamera(CAM.Cam2D, 0);
        go.OnClick(OnClickBack);
        ShowViewSwitch(go, "back", "UI_B_NextBattle");
    }

    public void OnClickBack(SceneObject go)
    {
        if (!IsEvent())
            return;

        Sound.Play("Click");
        ChangeCamera(CAM.Cam3D, zoneId);
        SetBtnToWorld(go);
    }

    public void OnClickDifficulty(SceneObject go)
    {
        if (!IsEvent())
            return;

        Sound.Play("Click");
        popupListDifficulty.Active = !popupListDifficulty.Active;
        foreach (var (index, toggle) in toggleDifficulty.Index())
            toggle.Set(difficultyType == index + 1, notify: false);
    }

    public void OnToggleDifficulty(SceneObject go)
    {
        if (!IsEvent() || !popupListDifficulty.Active)
            return;

        Sound.Play("Click");
        if (!byte.TryParse(go.Name, out var difficulty))
            return;

        popupListDifficulty.Active = false;
        if (difficulty > Data.UdMaxPlayedInfo.difficultyType)
        {
            Shell.Tell(string.Format(LocalizationManager.GT_Etc("stage_level_change_message"), _GetDifficultyString(difficulty),
                _GetDifficultyString(difficulty - 1)));
            return;
        }

        go.Get<Toggle>()?.Set(true, notify: false);
        Map?.Set(difficulty, 0);
        _UpdateDifficultyLabel();
    }

    public void OnClickArena() => OpenLobby("Click", ContentLock.RankOf(OpenContents.Arena), Kind.Arena_Lobby);

    public void OnClickRaid() => OpenLobby("Snd_UI_Button_Click", 0, Kind.Raid);

    public void OnClickSuppress() => OpenLobby("Click", ContentLock.RankOf(OpenContents.BossDungeon), Kind.SpecialStage_BossDungeon);

    public void OnClickEvnetDungeon() => OpenLobby("Click", 0, Kind.EventDungeonCategory);

    public void OnClickSpecialDungeon()
    {
        if (OpenLobby("Click", GdSpecialDungeonSchedule.GetMinLv(), Kind.SPDungeon) && Shell.Loaded<ROdozUI>(Kind.CommonTopAdventure) != null)
            Shell.Manager.Hide(Kind.CommonTopAdventure);
    }

    /// <summary>Also the shortcut of the unlock announcement, which may come while the chart zooms.</summary>
    public void OnClickDimension()
    {
        ROdozDimensionUI.GetContents(arrived =>
        {
            if (arrived)
                Shell.Manager.Show(Kind.Dimension);
        });
    }

    /// <summary>The intrusion's button answers its own clicks.</summary>
    public void OnClickIntrusion()
    {
    }

    static string _GetDifficultyString(int difficulty) => DifficultyKey(difficulty) is "" ? "" : LocalizationManager.GT_Etc(DifficultyKey(difficulty));

    static void ShowViewSwitch(SceneObject go, string key, string icon)
    {
        go.GetInChildren<ROdozLocalizationLabel>()?.Key = key;
        if (go.Find(ViewIcon)?.Get<Sprite>() is { } image)
        {
            image.SpriteName = icon;
            image.SizeToFrame();
        }
    }

    /// <summary>Opens a lobby for a player of <paramref name="rank"/> or above; false when it did not open.</summary>
    bool OpenLobby(string sound, int rank, Kind lobby)
    {
        if (!IsEvent())
            return false;

        Sound.Play(sound);
        return Shell.RequireRank(rank) && Shell.Manager.Show(lobby) != null;
    }

    void SetLocks(bool isOpenContentCheck)
    {
        foreach (var content in LockedContents)
        {
            if (LockOf(content) is { } padlock)
                SetOpenContents(padlock, ContentLock.RankOf(content), content, isOpenContentCheck);
        }
    }

    static readonly OpenContents[] LockedContents =
        [OpenContents.Dimension, OpenContents.Raid, OpenContents.BossDungeon, OpenContents.SpDungeon, OpenContents.Intrusion, OpenContents.Arena];

    SceneObject? LockOf(OpenContents content) => content switch
    {
        OpenContents.Dimension => goDimensionLock,
        OpenContents.Raid => goRaidLock,
        OpenContents.BossDungeon => goBossDungeonLock,
        OpenContents.SpDungeon => goSpDungeonLock,
        OpenContents.Intrusion => goIntrusionLock,
        OpenContents.Arena => goArenasLock,
        _ => null,
    };

    IEnumerable<(Label, OpenContents)> LockLabels() =>
    [
        (lblDimensionLock, OpenContents.Dimension), (lblRaidLock, OpenContents.Raid), (lblBossDungeonLock, OpenContents.BossDungeon),
        (lblSpDungeonLock, OpenContents.SpDungeon), (lblIntrusionLock, OpenContents.Intrusion), (lblArenaLock, OpenContents.Arena),
    ];

    void CloseDifficulties(SceneObject go)
    {
        popupListDifficulty.Active = false;
        Sound.Play("WindowClose");
    }

    void _UpdateDifficultyLabel()
    {
        if (buttonDifficulty.GetInChildren<Label>() is { } label)
            label.Text = _GetDifficultyString(difficultyType);
    }

    void _ContentEventDungeon(NetworkManager.APIRequest request, NetworkManager.APIResponse response)
    {
        if (!response.Succeeded(out NetworkManager.ContentEventDungeonResult reply))
            return;

        ROdozUserPointManager.Init(reply.CurrentDate);
        if (this == null || buttonEventDungeon == null)
            return;

        buttonEventDungeon.Active = reply.UdEventDungeon.Length > 0;
        Data.openContentButton = reply.ToggleButtonList;
        foreach (var content in reply.ToggleButtonList ?? [])
            ContentButton(content.contentName)?.Active = content.IsOpen();
        alignment.Refresh();

        Data.UpdateUdEventDungeonInfo(reply.UdEventDungeon);
        Data.udEventDungeonSchedule.Store(reply.UdDungeonSchedule, schedule => schedule.scheduleId);
        RefreshNewMark();
    }

    /// <summary>The button that the server's list switches by a content's name; the raid's is never switched.</summary>
    SceneObject? ContentButton(string? contentName) => contentName?.ToLowerInvariant() switch
    {
        "arena" => buttonArena,
        "boss" => buttonBoss,
        "dailydungeon" => buttonSpecial,
        "dimension" => buttonDimension,
        "eventdungeon" => buttonEventDungeon,
        _ => null,
    };
}
