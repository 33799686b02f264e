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

    Camera? Camera2D => worldMap2D != null && worldMap2D.mainCamera != null ? worldMap2D.mainCamera : null;
    Camera? Camera3D => worldMap3D != null && worldMap3D.mainCamera != null ? worldMap3D.mainCamera : null;
    const string NamePanelName = "NamePanel";

    bool _showStartUI;

    /// <summary>Content newly opened may still be announced on this visit; false once the greeting has gone to a lesson.</summary>
    public bool announcesNewContent { get; private set; } = true;

    static ROdozWorldMap3DStageObjUI? StageScreen => Shell.Loaded<ROdozWorldMap3DStageObjUI>(Kind.WorldMapStageObj);

    public void Init()
    {
        var max = Data.UdMaxPlayedInfo;
        lastZoneId = LastZoneAt(max.difficultyType);
        if (difficultyType == 0)
            difficultyType = max.difficultyType;
        if (zoneId == 0)
            zoneId = max.zoneId;
        if (!Data.UdUserInfo.IsCompletedTutorial() || Global.isTutorialEXPBooster)
            (zoneId, difficultyType) = (1, 1);

        worldMap2D.Init();
        Shell.Manager.Show(Kind.CommonTopAdventure);
        Shell.Manager.Show(Kind.Obj_WorldButton);
        ResolutionManager.Refresh();
        _InitStage(worldMap2D, true);
        _InitStage(worldMap3D, false);
        ChangeView(ViewMode.World3D, 0);
        if (_showStartUI)
            return;

        _showStartUI = true;
        ShowWorldMapStartUI();
    }

    /// <summary>Changes the difficulty, and the zone unless <paramref name="newZoneId"/> is 0.</summary>
    public void Set(byte newDifficultyType, int newZoneId)
    {
        difficultyType = newDifficultyType;
        lastZoneId = LastZoneAt(newDifficultyType);
        if (newZoneId != 0)
            zoneId = Math.Min(lastZoneId, newZoneId);

        _InitStage(worldMap2D, true);
        _InitStage(worldMap3D, false);
        ChangeView(viewMode, viewMode == ViewMode.World2D ? SnapToZone : 0);
    }

    /// <summary>
    /// Switches to a zone (0 keeps the current one), or to the world view, which by default zooms out to the whole world.
    /// </summary>
    public void ChangeView(ViewMode view, int newZoneId)
    {
        if (worldMap2D.IsTween)
            return;

        var previous = viewMode;
        viewMode = view;
        if (view == ViewMode.World3D)
            EnterZoneView(previous, newZoneId);
        else
            EnterWorldView(newZoneId);
    }

    /// <summary>For full screens, behind which the map need not be drawn.</summary>
    public void DisableCamera()
    {
        if (Camera2D is { } camera2D)
            camera2D.Enabled = false;
        if (Camera3D is { } camera3D)
            camera3D.Enabled = false;
    }

    public void EnableCamera()
    {
        if (Camera2D is { } camera2D)
            camera2D.Enabled = viewMode == ViewMode.World2D;
        if (Camera3D is { } camera3D)
            camera3D.Enabled = viewMode == ViewMode.World3D;
    }

    /// <summary>Takes the new mark off the chart's plate of the player's last zone.</summary>
    public void CompleteStageScenario()
    {
        var zone = UdZone.GetLastZone(0);
        if (worldMap2D.ZoneObject(zone)?.Find(NamePanelName)?.Get<ROdozWorldMap2DNamePanel>() is not { } panel)
        {
            Log.Error("Find Error!");
            return;
        }

        panel.Set(ZoneRecord(zone), false);
    }

    /// <summary>
    /// Greets the player with the first that applies: a rank-up left unseen, a tutorial step, finished missions, new content, the
    /// screen they left.
    /// </summary>
    public void ShowWorldMapStartUI()
    {
        if (RankUpAnnouncement.ShowOwed(ShowWorldMapStartUI))
            return;

        if (StageScreen?.ShowTutorialSceanrio() == true)
        {
            announcesNewContent = false;
            Shell.Loaded<ROdozCtrlBtn>(Kind.Obj_WorldButton)?.SetOpenContents();
            return;
        }

        if (Shell.Manager.Show<ROdozUIMissionCleared>(Kind.Mission_MissionClear) is { } banner && banner.Object.Active)
        {
            banner.AutoCloseCheck();
            return;
        }

        if (!GlobalFunc.GetInstance().ShowOpenContent())
            GlobalFunc.GetInstance().ShowStartUI();
        Global.mainUIState = MainUIState.None;
    }

    /// <summary>Replaces a view's leader model by one of the hero <paramref name="unitSeq"/> under <paramref name="tParent"/>.</summary>
    public void ChangeLeaderUnit(ROdozWorldMapBase worldMapBase, long unitSeq, SceneObject? tParent)
    {
        if (worldMapBase.leaderUnitGO is { } old)
        {
            tParent ??= old.Parent;
            old.Destroy();
            worldMapBase.leaderUnitGO = null;
        }

        // Only the latest request stands a model: one that arrives after a newer request would stand a second leader.
        var request = ++worldMapBase._leaderRequest;
        try
        {
            ROdozObjectMaker.MakeHeroAsync(Data.GetUdUnit(unitSeq), model =>
            {
                if (model == null || this == null || tParent == null || request != worldMapBase._leaderRequest)
                {
                    model?.Destroy();
                    return;
                }

                worldMapBase.StandLeader(model, tParent);
                worldMapBase.leaderUnitGO = model;
            });
        }
        catch (Exception error)
        {
            Log.Error($"{error.Message}\n{error.Source}");
        }
    }

    /// <summary>The chart's zoom out has ended: it covers the zone view, which need no longer be drawn.</summary>
    internal void OnWorldOverviewShown()
    {
        Camera2D?.Backdrop = Backdrop.Color;
        Camera3D?.Enabled = false;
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

    /// <summary>The player's record of a zone; a zone on offer that the player has not entered yet still names itself.</summary>
    static UdZone ZoneRecord(int zone) => Data.GetUdZone(zone) is { zoneId: 0 } none ? none with { zoneId = zone } : Data.GetUdZone(zone);

    void _InitStage(ROdozWorldMapBase worldMapBase, bool initNamePanels)
    {
        var max = Data.UdMaxPlayedInfo;
        var playerZone = difficultyType < max.difficultyType ? lastZoneId : max.zoneId;
        var template = Templates.Find(ROdozWorldMap2DNamePanel.TemplatePath);
        var isNewlyEntered = initNamePanels && UdQuest.GetZoneStage(difficultyType, playerZone).Count == 1;
        for (var zone = 1; zone <= lastZoneId; zone++)
        {
            if (worldMapBase.ZoneObject(zone) is not { } zoneObject)
                continue;

            worldMapBase.SetZoneHeight(zoneObject, worldMapBase is ROdozWorldMap3D && zone != zoneId ? ROdozWorldMapBase.SunkenHeight : 0f);
            if (initNamePanels && template != null && zoneObject.Find(NamePanelName) == null)
                ROdozWorldMap2DNamePanel.AddTo(zoneObject, template).Set(ZoneRecord(zone), isNewlyEntered && zone == playerZone);
            if (zone == playerZone)
                ChangeLeaderUnit(worldMapBase, Data.UdUserInfo.userDelegateUnit, zoneObject);
        }

        for (var zone = lastZoneId + 1; zone <= worldMapBase.normalStageParent.Children.Length; zone++)
        {
            if (worldMapBase.ZoneObject(zone) is { } zoneObject)
                worldMapBase.SetZoneHeight(zoneObject, ROdozWorldMapBase.SunkenHeight);
        }
    }

    void EnterZoneView(ViewMode previous, int newZoneId)
    {
        if (newZoneId != 0)
            zoneId = newZoneId;

        Sound.Play("Snd_SE_Adventure_Enter");
        var (camera2D, camera3D) = (worldMap2D.mainCamera, worldMap3D.mainCamera);
        (camera2D.Object.Tag, camera2D.Enabled) = ("Untagged", false);
        (camera3D.Object.Tag, camera3D.Enabled, camera3D.Object.LocalPosition) = (Camera.MainTag, true, Vector3.Zero);
        worldMap2D.IsFocus = false;

        var row = Data.GdZoneInfo[zoneId];
        if (camera3D.Object.Parent?.Parent is { } rig)
            (rig.LocalPosition, rig.LocalAngles) = (row.GetCameraPos(), row.GetCameraRot());

        Shell.Manager.mainCamera = camera3D;
        Shell.Manager.Hide(Kind.Common_UserInfo);
        Shell.Manager.Show(Kind.WorldMapStageObj);
        if (previous == ViewMode.World2D)
            _InitStage(worldMap3D, false);
        if (Shell.Loaded<ROdozCtrlBtn>(Kind.Obj_WorldButton) is { } bar)
            bar.SetBtnToWorld(bar.buttonWorld);
    }

    void EnterWorldView(int entrance)
    {
        Sound.Play("Snd_SE_Worldmap_Enter");
        var (camera2D, camera3D) = (worldMap2D.mainCamera, worldMap3D.mainCamera);
        _ = Tween.Move(camera3D.Object, camera3D.Object.LocalPosition + new Vector3(0f, 0f, -10f), CAM_TWEEN_DURATION).OwnedBy(this);
        if (StageScreen?.Object.Find("Obj_Parent") is { } drawn)
            _ = Tween.Scale(drawn, new Vector3(0.6f), CAM_TWEEN_DURATION).OwnedBy(this);

        camera3D.Object.Tag = "Untagged";
        (camera2D.Object.Tag, camera2D.Enabled) = (Camera.MainTag, true);
        Shell.Manager.mainCamera = camera2D;
        StageScreen?.Hide();

        if (entrance != SnapToZone)
            ReplayMapEffect();
        if (entrance is SnapToZone or ZoomToZone)
        {
            (camera3D.Enabled, camera2D.Backdrop) = (false, Backdrop.Color);
            worldMap2D.SetFocusMap(tween: entrance == ZoomToZone);
            return;
        }

        // The chart draws over the zone view until its zoom out ends.
        camera2D.Backdrop = Backdrop.None;
        worldMap2D.SetWorldMapTween(CAM_TWEEN_DURATION);
    }

    /// <summary>Lets the clouds part over the chart again; a tweener here does not replay on being woken, so it is restarted.</summary>
    void ReplayMapEffect()
    {
        if (Scenes.Find("MapEffect")?.Find("Int") is not { } flash)
            return;

        flash.Active = false;
        flash.Active = true;
        flash.Get<Tweener>()?.Restart();
    }
}
