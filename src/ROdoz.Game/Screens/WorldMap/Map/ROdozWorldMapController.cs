namespace ROdoz.Game.Screens;

/// <summary>The world map: it owns the two views, and keeps the zone and difficulty on show from one visit to the next.</summary>
public sealed partial class ROdozWorldMapController : Component
{
    /// <summary>Ways into the world view, in place of a zone id: at the current zone at once, or zooming in on it.</summary>
    public const int SnapToZone = int.MinValue;
    public const int ZoomToZone = int.MaxValue;

    const float CAM_TWEEN_DURATION = 0.5f;

    public ROdozWorldMap2D worldMap2D = null!;
    public ROdozWorldMap3D worldMap3D = null!;

    public enum ViewMode
    {
        World3D,
        World2D,
    }

    public static ROdozWorldMapController? sharedInstance { get; private set; }

    // While one of these is 0, the next visit opens at the furthest point played.
    public static byte difficultyType { get; set; }
    public static int zoneId { get; set; }

    /// <summary>The last zone on offer at the difficulty on show.</summary>
    public static int lastZoneId { get; set; }

    public ViewMode viewMode { get; private set; }

    static DataManager Data => DataManager.instance;
    static ROdozWorldMap3DStageObjUI? StageScreen => Shell.Loaded<ROdozWorldMap3DStageObjUI>(Kind.WorldMapStageObj);

    public void Init()
    {
        lastZoneId = LastZoneAt(Data.UdMaxPlayedInfo.difficultyType);
        if (difficultyType == 0)
            difficultyType = Data.UdMaxPlayedInfo.difficultyType;
        if (zoneId == 0)
            zoneId = Data.UdMaxPlayedInfo.zoneId;
        if (!Data.UdUserInfo.IsCompletedTutorial() || Global.isTutorialEXPBooster)
            (zoneId, difficultyType) = (1, 1);

        worldMap2D.Init();
        Shell.Manager.Show(Kind.CommonTopAdventure);
        Shell.Manager.Show(Kind.Obj_WorldButton);
        _InitStage();
        ChangeView(ViewMode.World3D, 0);
        ShowWorldMapStartUI();
    }

    /// <summary>Changes the difficulty, and the zone unless <paramref name="newZoneId"/> is 0.</summary>
    public void Set(byte newDifficultyType, int newZoneId)
    {
        difficultyType = newDifficultyType;
        lastZoneId = LastZoneAt(newDifficultyType);
        if (newZoneId != 0)
            zoneId = Math.Min(lastZoneId, newZoneId);

        _InitStage();
        ChangeView(viewMode, viewMode == ViewMode.World2D ? SnapToZone : 0);
    }

    /// <summary>
    /// Switches to a zone (0 keeps the current one), or to the world view, which by default zooms out to the whole world.
    /// </summary>
    public void ChangeView(ViewMode view, int newZoneId)
    {
        if (worldMap2D.IsTween)
            return;

        viewMode = view;
        if (view == ViewMode.World3D)
            EnterZoneView(newZoneId);
        else
            EnterWorldView(newZoneId);

        var (shown, other) = view == ViewMode.World3D
            ? (worldMap3D.mainCamera, worldMap2D.mainCamera)
            : (worldMap2D.mainCamera, worldMap3D.mainCamera);
        (shown.Object.Tag, other.Object.Tag) = (Camera.MainTag, "Untagged");
        Shell.Manager.mainCamera = shown;
        EnableCamera();
        Shell.Loaded<ROdozCtrlBtn>(Kind.Obj_WorldButton)?.RefreshViewButton();
    }

    /// <summary>For full screens, behind which the map need not be drawn.</summary>
    public void DisableCamera() => worldMap2D.mainCamera.Enabled = worldMap3D.mainCamera.Enabled = false;

    public void EnableCamera()
    {
        worldMap2D.mainCamera.Enabled = viewMode == ViewMode.World2D;
        worldMap3D.mainCamera.Enabled = viewMode == ViewMode.World3D;
    }

    public void CompleteStageScenario() => worldMap2D.ClearNewMarks();

    /// <summary>
    /// Greets the player with the first that applies: a tutorial step, finished missions, new content, the screen they left.
    /// </summary>
    public void ShowWorldMapStartUI()
    {
        if (StageScreen?.ShowTutorialSceanrio() == true)
            return;

        if (Shell.Manager.Show<ROdozUIMissionCleared>(Kind.Mission_MissionClear) is { isShowing: true } banner)
        {
            banner.AutoCloseCheck();
            return;
        }

        if (!GlobalFunc.GetInstance().ShowOpenContent())
            GlobalFunc.GetInstance().ShowStartUI();
        Global.mainUIState = MainUIState.None;
    }

    protected override void OnCreated() => sharedInstance = this;

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(sharedInstance, this))
            sharedInstance = null;
    }

    /// <summary>
    /// Until the first difficulty is left behind only the zones reached are on offer; after that every zone of the difficulty is.
    /// </summary>
    static int LastZoneAt(byte difficulty) =>
        Data.UdMaxPlayedInfo.difficultyType == 1 ? Data.UdMaxPlayedInfo.zoneId : Data.GdZoneInfo.GetLastZoneId(difficulty);

    void _InitStage()
    {
        // A zone beyond the last on offer would be sunk, and the zone view would show an empty sea.
        zoneId = Maths.Clamp(zoneId, 1, Math.Max(lastZoneId, 1));
        var max = Data.UdMaxPlayedInfo;
        var playerZone = difficultyType < max.difficultyType ? lastZoneId : max.zoneId;
        worldMap2D.ShowZones(lastZoneId, playerZone, isNewlyEntered: UdQuest.GetZoneStage(difficultyType, playerZone).Count == 1);
    }

    void EnterZoneView(int newZoneId)
    {
        if (newZoneId != 0)
            zoneId = newZoneId;

        Sound.Play("Snd_SE_Adventure_Enter");
        worldMap2D.Leave();
        worldMap3D.ShowZone(Data.GdZoneInfo[zoneId]);
        Shell.Manager.Hide(Kind.Common_UserInfo);
        Shell.Manager.Show(Kind.WorldMapStageObj);
    }

    void EnterWorldView(int entrance)
    {
        Sound.Play("Snd_SE_Worldmap_Enter");
        Shell.Manager.Hide(Kind.WorldMapStageObj);
        if (entrance != SnapToZone)
            worldMap2D.PlayEntrance();

        if (entrance is SnapToZone or ZoomToZone)
            worldMap2D.SetFocusMap(tween: entrance == ZoomToZone);
        else
            worldMap2D.SetWorldMapTween(CAM_TWEEN_DURATION);
    }
}
