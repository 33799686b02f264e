namespace ROdoz.Game.Town;

/// <summary>The town scene: its grid, its structures, its camera, and what greets the player on entering.</summary>
public sealed partial class TownMgr : Component
{
    const float OpeningSeconds = 3f;

    /// <summary>False while the camera tilts in on something.</summary>
    public bool playTween = true;

    /// <summary>True once the opening is over and the town takes input.</summary>
    public bool townZoomIn;

    public int raidId = 9011;

    bool _isAppear = true;

    /// <summary>True during the opening, while the town ignores taps, drags and its own per-frame work.</summary>
    public bool IsAppear
    {
        get => _isAppear;
        set => _isAppear = value;
    }

    /// <summary>The guided first build is running, which blocks most input.</summary>
    public bool IsTownTutorial { get; set; }

    /// <summary>Menus act only while this holds.</summary>
    public bool IsSettled => playTween && townZoomIn;

    static ROdozUIManager Screens => ROdozUIManager.Inst;
    static ROdozTownMgr? Manager => ROdozTownMgr.Current;

    protected override void OnCreated()
    {
        if (Global.prevSceneName == "Main" && Screens.Show<ROdozUIFade>(Kind.Common_Fade) is { } fade)
        {
            (fade.color, fade.alpha, fade.delay) = (Color.White, 1f, 0.5f);
            fade.Hide();
        }

        foreach (var kind in (Kind[])[Kind.Town, Kind.TownMainBtn, Kind.Common_CommonTop, Kind.Common_UserInfo])
            Screens.Show(kind);
        GlobalFunc.GetInstance().ShowStartUI();
    }

    protected override void OnStarted()
    {
        InitLoadTile();
        BuildGridPieces();
        Run(AddTouchEvent());
        _tCam = viewTf.Children[0];
        Gestures.Cameras.Clear();
        Gestures.Cameras.Add(_mainCamera);
        Sound.Play("Snd_SE_Town_Enter");
    }

    protected override void OnDestroyed()
    {
        Gestures.Tapped -= On_SimpleTap;
        Gestures.DragStarted -= On_DragStart;
        Gestures.Dragged -= On_Drag;
        Gestures.DragEnded -= On_DragEnd;
    }

    static void ShowBanner(bool isShown) => ROdozTownMainBtn.Current?.banner.Active = isShown;

    IEnumerator<Wait> AddTouchEvent()
    {
        Screens.Show(Kind.Common_UICollider);
        if (!DataManager.instance.UdUserInfo.IsCompletedTutorial())
            ShowBanner(false);
        yield return Wait.Seconds(OpeningSeconds);

        Screens.Hide(Kind.Common_UICollider);
        (townZoomIn, _zoomValue) = (true, _mainCamTf.LocalPosition.Z);
        Gestures.Tapped += On_SimpleTap;
        Gestures.DragStarted += On_DragStart;
        Gestures.Dragged += On_Drag;
        Gestures.DragEnded += On_DragEnd;

        if (Global.showAttention)
            _ShowAttendanceCheck();
        else
            _OnCloseAttendanceCheck();

        IsAppear = false;
        if (Global.isTestVer)
            ReturnToTitle();
    }

    void _ShowAttendanceCheck()
    {
        Global.actionCloseAttendanceCheck ??= _OnCloseAttendanceCheck;
        Screens.Show<ROdozAttention>(Kind.Obj_PopupAttendanceCheck)?.SetWebViewShowAction(() => Screens.WebViewShow(Global.UrlNotice));
    }

    void _OnCloseAttendanceCheck()
    {
        if (RankUpAnnouncement.ShowOwed(_OnCloseAttendanceCheck) || _CheckTutorialScenario())
            return;

        if (Global.isEventBannerOpen)
        {
            ShowMissionBanner();
            return;
        }

        var banner = Screens.Show(Kind.Popup_EventBanner);
        banner?.SetOnHideEvent(() =>
        {
            ShowMissionBanner();
            banner.SetOnHideEvent(null);
        });
        Global.isEventBannerOpen = true;
    }

    static void ShowMissionBanner()
    {
        if (!Screens.isDestroying)
            Screens.Show(Kind.Mission_MissionClear);
    }

    /// <summary>Shows the notice page once in a run of the game.</summary>
    public static void _ShowNoticeWebView()
    {
        if (!DataManager.instance.UdUserInfo.IsCompletedTutorial() || !Global.showsNoticeWebViewOnLaunching)
            return;

        Global.showsNoticeWebViewOnLaunching = false;
        Screens.Show(Kind.WebViewPopup);
    }

    // A test build signs in over and over.
    static void ReturnToTitle()
    {
        Screens.ShowLoadingIndicator();
        ROdozChatManager.Instance.Cleanup(true);
        Global.LoginCheck = Global.RisemaraCheck = false;
        ROdozLoginManager.Instance?.Logout(() =>
        {
            Screens.HideLoadingIndicator();
            SceneManager.NextScene("Main", "Main");
        });
    }
}
