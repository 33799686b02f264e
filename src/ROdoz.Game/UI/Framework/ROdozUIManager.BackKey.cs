namespace ROdoz.Game.UI;

// The back key goes to whatever is in front. With no screen open, the scene decides.
partial class ROdozUIManager
{
    public enum NoUIFallback
    {
        None,
        Quit,
        GoToMain,
        GoTown,
        GameOption,
    }

    NoUIFallback _noUIFallback => FallbackOf(_levelName);

    internal static NoUIFallback FallbackOf(string levelName) => levelName switch
    {
        "Main" => NoUIFallback.GoTown,
        "Town" => NoUIFallback.Quit,
        "World" => NoUIFallback.GoToMain,
        var name when name.Contains("Game") || name.Contains("LevelScene") => NoUIFallback.GameOption,
        _ => NoUIFallback.None,
    };

    protected override void OnUpdate()
    {
        if (!Input.KeyPressed(Key.Escape) || IsShowing(Kind.Common_LoadingIndicator))
            return;

        if (IsShowing(Kind.Popup_EventBanner))
        {
            (GetUI(Kind.Popup_EventBanner) as ROdozUIBanner)?.Hide();
            return;
        }

        if (Scenes.IsLoading)
            return;

        if (ROdozScenarioUI.current is { isPlaying: true } scenario)
            scenario.Back();
        else if (FrontAnsweringBackKey() is { } front)
            front.Back();
        else
            FallBack();
    }

    /// <summary>
    /// The front popup, or else the front screen. The town's screen stays stacked while no sub-screen of it is open, and shows
    /// nothing then: it is passed over, as its back would only hide it and the player's press would be lost.
    /// </summary>
    ROdozUI? FrontAnsweringBackKey() =>
        _popupLayer.GetFrontUI()
            ?? _layer.stack.LastOrDefault(screen => screen != null && screen is not ROdozTownMgr { HasSubScreen: false });

    /// <summary>What the back key does on the world map when no screen is in front.</summary>
    public enum WorldMapBack
    {
        None,
        ZoomIn,
        ToZone,
        ToTown,
    }

    /// <summary>
    /// One step outward: from the overview into the chart, from the chart to the zone, from the zone to the town. The overview holds
    /// the zoom flag until it is left, so there the back key waits for a tap to zoom back in.
    /// </summary>
    public static WorldMapBack WorldMapBackStep(bool isTween, bool isFocus, bool isWorld2D) =>
        isTween ? WorldMapBack.None
        : isFocus ? WorldMapBack.ZoomIn
        : isWorld2D ? WorldMapBack.ToZone
        : WorldMapBack.ToTown;

    static void StepOutOfWorldMap()
    {
        var map = ROdozWorldMapController.sharedInstance;
        if (map == null || map.worldMap2D.IsTween)
            return;

        switch (WorldMapBackStep(map.worldMap2D.IsTween, map.worldMap2D.IsFocus, map.viewMode == ROdozWorldMapController.ViewMode.World2D))
        {
            case WorldMapBack.ZoomIn:
                map.worldMap2D.SetFocusMap(true);
                break;
            case WorldMapBack.ToZone:
                map.ChangeView(ROdozWorldMapController.ViewMode.World3D, 0);
                break;
            case WorldMapBack.ToTown:
                ROdozMain.instance?.GoTown();
                break;
        }
    }

    void FallBack()
    {
        switch (_noUIFallback)
        {
            case NoUIFallback.Quit:
            case NoUIFallback.GoTown when IsShowing(Kind.Login):
                ShowPopup(LocalizationManager.GT_Etc("351"), LocalizationManager.GT_Etc("yes"),
                    _ => Frame.Quit(), LocalizationManager.GT_Etc("no"), null);
                break;
            case NoUIFallback.GoTown:
                StepOutOfWorldMap();
                break;
            case NoUIFallback.GoToMain:
                SceneManager.NextScene("Main", "Loading");
                break;
            case NoUIFallback.GameOption:
                TogglePause();
                break;
        }
    }

    /// <summary>The battle's options are not stacked, so their back is called from here.</summary>
    static void TogglePause()
    {
        if (Scenes.Find<ROdozBattleUIOption>() is { isShowing: true } options)
            options.Back();
        else if (ROdozController.sharedInstance is { } battle && battle != null)
            battle.PauseWhenAble();
    }
}
