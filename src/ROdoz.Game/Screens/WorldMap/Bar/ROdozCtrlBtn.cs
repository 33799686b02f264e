using ViewMode = ROdoz.Game.Screens.ROdozWorldMapController.ViewMode;

namespace ROdoz.Game.Screens;

/// <summary>The world map's control bar: the town, the view, the difficulty, and the lobbies of the other contents.</summary>
public sealed partial class ROdozCtrlBtn : ROdozUI
{
    public ROdozUIIntrusionButton intrusion = null!;

    readonly List<ContentLock> _locks = [];
    readonly List<Toggle> toggleDifficulty = [];
    readonly Dictionary<string, SceneObject> _contentButtons = [];

    SceneObject buttonWorld = null!, popupListDifficulty = null!, eventDungeonNew = null!;
    Label _difficultyLabel = null!;
    GridLayout alignment = null!;

    public enum CAM
    {
        Cam2D,
        Cam3D,
        End,
    }

    public override Layer layer => Layer.Common;
    public CAM nowCam => Map?.viewMode == ViewMode.World2D ? CAM.Cam2D : CAM.Cam3D;

    static DataManager Data => DataManager.instance;
    static ROdozWorldMapController? Map => ROdozWorldMapController.sharedInstance;

    public static string DifficultyKey(int difficulty) =>
        RowValues.Pick(difficulty - 1, "stage_level_easy", "stage_level_normal", "stage_level_hell", "stage_level_shard") ?? "";

    public override void InitData()
    {
        _UpdateDifficultyLabel();
        popupListDifficulty.Active = false;
        _locks.ForEach(padlock => padlock.Refresh(awaitsAnnouncement: true));
        NetworkManager.ContentEventDungeon(Data.UdUserInfo.sNo, _ContentEventDungeon);
    }

    /// <summary>Sets the locks from the player's rank alone.</summary>
    public void SetOpenContents() => _locks.ForEach(padlock => padlock.Refresh(awaitsAnnouncement: false));

    public void SetOpenLockAni(OpenContents content) => _locks.Find(padlock => padlock.Content == content)?.Open();

    public void ChangeCamera(CAM cam, int newZoneId) => Map?.ChangeView(cam == CAM.Cam2D ? ViewMode.World2D : ViewMode.World3D, newZoneId);

    /// <summary>Whether the bar takes clicks, which it does not while the map zooms.</summary>
    public bool IsEvent() => Map?.worldMap2D.IsTween != true;

    /// <summary>Makes the view switch name the view that it leads to.</summary>
    public void RefreshViewButton()
    {
        var (key, icon) = nowCam == CAM.Cam3D ? ("world", "UI_B_World") : ("back", "UI_B_NextBattle");
        var label = buttonWorld.Require<Label>("Label");
        label.Source = () => Shell.Say(key);
        label.Text = label.Source();
        buttonWorld.Require<Sprite>("Sprite_Icon").SpriteName = icon;
    }

    /// <summary>An event is new while the first battle of its schedule has not been cleared.</summary>
    public void RefreshNewMark() => eventDungeonNew.Active = Data.UdEventDungeonInfo.Values
        .GroupBy(dungeon => dungeon.scheduleId)
        .Any(schedule => schedule.MinBy(dungeon => dungeon.createDate).clearCount == 0);

    public void OnClickTown()
    {
        if (IsEvent())
            ROdozMain.instance?.GoTown();
    }

    public void OnClickArena() => OpenLobby(Kind.Arena_Lobby, OpenContents.Arena);

    public void OnClickRaid() => OpenLobby(Kind.Raid, OpenContents.Raid);

    public void OnClickSuppress() => OpenLobby(Kind.SpecialStage_BossDungeon, OpenContents.BossDungeon);

    public void OnClickEvnetDungeon() => OpenLobby(Kind.EventDungeonCategory, OpenContents.None);

    public void OnClickSpecialDungeon()
    {
        if (OpenLobby(Kind.SPDungeon, OpenContents.SpDungeon))
            Shell.Manager.Hide(Kind.CommonTopAdventure);
    }

    public void OnClickDimension()
    {
        if (!Shell.RequireRank(ContentLock.RankOf(OpenContents.Dimension)))
            return;

        ROdozDimensionUI.GetContents(arrived =>
        {
            if (arrived)
                Shell.Manager.Show(Kind.Dimension);
        });
    }

    public void OnClickIntrusion() => intrusion?.OnClick();

    bool OpenLobby(Kind lobby, OpenContents content) =>
        IsEvent() && (content == OpenContents.None || Shell.RequireRank(ContentLock.RankOf(content))) && Shell.Manager.Show(lobby) != null;

    void OnClickView() => ChangeCamera(nowCam == CAM.Cam3D ? CAM.Cam2D : CAM.Cam3D, 0);

    void OnClickDifficulty()
    {
        popupListDifficulty.Active = IsEvent() && !popupListDifficulty.Active;
        foreach (var (index, toggle) in toggleDifficulty.Index())
            toggle.Set(ROdozWorldMapController.difficultyType == index + 1, notify: false);
    }

    void OnToggleDifficulty(int difficulty)
    {
        popupListDifficulty.Active = false;
        if (difficulty > Data.UdMaxPlayedInfo.difficultyType)
        {
            Shell.Tell(
                Shell.Say("stage_level_change_message", Shell.Say(DifficultyKey(difficulty)), Shell.Say(DifficultyKey(difficulty - 1))));
            return;
        }

        Map?.Set((byte)difficulty, 0);
        _UpdateDifficultyLabel();
    }

    void CloseDifficulties()
    {
        Sound.Play("WindowClose");
        popupListDifficulty.Active = false;
    }

    void _UpdateDifficultyLabel() => _difficultyLabel.Text = Shell.Say(DifficultyKey(ROdozWorldMapController.difficultyType));

    void _ContentEventDungeon(NetworkManager.APIRequest request, NetworkManager.APIResponse response)
    {
        if (!response.Succeeded(out NetworkManager.ContentEventDungeonResult reply))
            return;

        ROdozUserPointManager.Init(reply.CurrentDate);
        if (this == null)
            return;

        Data.openContentButton = reply.ToggleButtonList;
        Data.UpdateUdEventDungeonInfo(reply.UdEventDungeon);
        Data.udEventDungeonSchedule.Store(reply.UdDungeonSchedule, schedule => schedule.scheduleId);

        _contentButtons[nameof(UdEventDungeon.Contents.eventdungeon)].Active = reply.UdEventDungeon.Length > 0;
        foreach (var content in reply.ToggleButtonList)
            _contentButtons.GetValueOrDefault(content.contentName?.ToLowerInvariant() ?? "")?.Active = content.IsOpen();
        alignment.Arrange();
        RefreshNewMark();
    }
}
