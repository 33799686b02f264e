/*
 * Runs the visible side of the title screen: button groups, loading bar, background, logo,
 * language label and title voice. InitData resets the fade and the voice flag, then Init hides the
 * groups and picks a background. ShowLogin brings up the group that fits the sign-in state, and
 * LoginFailed and ReturnToButtons lead back to it after a stage ends early. Groups change through
 * SetGroupShown, which keeps their picture and their hit boxes in step. The background name is
 * static and shared between screens, while the rotating pictures arrive later through a bundle
 * callback and are turned over by OnUpdate.
 */
namespace ROdoz.Game.Entry;

/// <summary>
/// The title screen, and the road from its buttons to the first scene: sign-in, version check, game and chat login, user data,
/// design tables, nickname, bundle download and resource loading. Each stage, in a file of its own, starts the next when it succeeds.
/// </summary>
public sealed partial class ROdozLoginUI : ROdozUI
{
    const float BACK_CHANGE_TIME = 7.5f;
    const float GroupFadeSeconds = 0.166f;
    const float StartFadeDelay = 0.2f;
    const string TitleBackground = "login_background_00";
    const string LogoKey = "Logo_en";

    /// <summary>
    /// Static, so the name outlives one screen and Init can load the same picture into the next.
    /// </summary>
    static string backgroundImage = "";

    readonly List<ROdozLocalizationLabel> localizations = [];
    Panel _panelMain = null!;
    SceneObject objGameStart = null!, objAccountlogins = null!, objEditorLogin = null!, objLoading = null!;
    SceneObject buttonLanguagePopup = null!, LanguagePopup = null!, fireFlake = null!, videoObj = null!, startFade = null!;
    TextField labelId = null!;
    Label loadingSliderText = null!, loadingText = null!, labelCurrentLanguage = null!;
    ProgressBar loadingSlider = null!;
    Picture backGroundTexture = null!, logoTexture = null!;
    ClipPlayer videoPlayer = null!;
    Camera? mainCam;

    Tweener? _tween;
    /// <summary>
    /// Null until the bundle callback fills it; OnUpdate leaves the background alone while it is
    /// null or empty.
    /// </summary>
    Texture[]? _backTexs;
    int _backTexsIdx;
    float _backTexChangeTime;
    bool _titleSFX;

    public override Layer layer => Layer.Common;

    static ROdozUIManager UI => ROdozUIManager.Inst;

    static DataManager Data => DataManager.instance;

    /// <summary>
    /// The bounds are exclusive: at status 11 this is true and completedRisemara is still false,
    /// and at 12 both are true.
    /// </summary>
    static bool completedGacha => Data.UdUserInfo.statusTutorial > 10;

    static bool completedRisemara => Data.UdUserInfo.statusTutorial > 11;

    static bool completedTutorial => Data.UdUserInfo.statusTutorial > 18;

    SceneObject[] SignInGroups => [objGameStart, objAccountlogins, objEditorLogin, LanguagePopup];

    public override void InitData()
    {
        // A fade left over from Hide must not go on working against the full opacity restored on
        // the next line.
        _tween?.Enabled = false;
        (_panelMain.Alpha, _titleSFX) = (1f, false);
        if (mainCam == null)
            mainCam = Camera.Main;
        base.InitData();
        Init();
    }

    /// <summary>
    /// The base hide is handed to the fade as its callback instead of being called here, and the
    /// tween is kept so that InitData can disable it.
    /// </summary>
    public override void Hide() => _tween = Tweener.Fade(Object, 0.5f, 0f, base.Hide);

    /// <summary>Shows the buttons that fit the present state of the sign-in.</summary>
    public void ShowLogin(bool animate)
    {
        // The road starts over from here, so the next versions list is a new answer and not a repeat of the last road's.
        _infoServer = null;
        SetGroupShown(LanguagePopup, shown: true, animate);
        if (PlatformServices.IsDevelopmentMode)
        {
            SetGroupShown(objEditorLogin, shown: true, animate);
        }
        else if (ROdozLoginManager.Instance.IsLoggedin)
        {
            // Switched off at once instead of faded, so the two groups do not share the screen
            // during the animation.
            objAccountlogins.Active = false;
            SetGroupShown(objGameStart, shown: true, animate);
        }
        else
        {
            SetGroupShown(objAccountlogins, shown: true, animate);
            objGameStart.Active = false;
        }

        HideLoading();
        PlayTitleVoice();
        // A test version goes on without a tap, calling the login handler of the current mode
        // itself.
        if (Global.isTestVer)
            (PlatformServices.IsDevelopmentMode ? (Action)OnBtnEditorLogin : OnBtnLogin)();
    }

    public void HideLogin(bool animate) => Array.ForEach(SignInGroups, group => SetGroupShown(group, shown: false, animate));

    public void ShowLoading(bool showsProgressBar)
    {
        objLoading.Active = loadingText.Object.Active = true;
        loadingSlider.Object.Active = showsProgressBar;
    }

    /// <summary>Hides the loading group, unless a download is still under way.</summary>
    public void HideLoading()
    {
        if (!_isDownloading)
            objLoading.Active = false;
    }

    public void ToLocalization()
    {
        localizations.ForEach(label => label.Refresh());
        ShowCurrentLanguage();
    }

    /// <summary>
    /// Tries the banner name for the current language first and falls back to the plain key when
    /// that loads nothing.
    /// </summary>
    public void TitleLogo() =>
        logoTexture.Texture = BuiltIn.Load<Texture>(LocalizationManager.GT_Banner(LogoKey)) ?? BuiltIn.Load<Texture>(LogoKey);

    protected override void OnUpdate()
    {
        // The time is added only when there is at least one picture, because the pattern test
        // comes first. With three pictures, index 2 is followed by (2 + 1) % 3 = 0.
        if (_backTexs is not [_, ..] || (_backTexChangeTime += Time.Delta) < BACK_CHANGE_TIME)
            return;

        (_backTexChangeTime, _backTexsIdx) = (0f, (_backTexsIdx + 1) % _backTexs.Length);
        backGroundTexture.Texture = _backTexs[_backTexsIdx];
    }

    /// <summary>
    /// A hidden group stays active at zero opacity, so its hit boxes must be disabled or unseen
    /// buttons would still take taps. Showing activates the group before its boxes and fade are
    /// touched.
    /// </summary>
    static void SetGroupShown(SceneObject group, bool shown, bool animate)
    {
        if (shown)
            group.Active = true;
        group.GetAllInChildren<HitBox>().ForEach(box => box.Enabled = shown);
        // Without animation the same fade is created and skipped to its end, so both ways finish
        // at the same opacity.
        var fade = Tweener.Fade(group, GroupFadeSeconds, shown ? 1f : 0f);
        if (!animate)
            fade.SkipToEnd();
    }

    static string Localized(string key) => LocalizationManager.GT_Etc(key);

    static void Quit(ROdozUIPopup.Result _) => Frame.Quit();

    /// <summary>
    /// The first button runs the given retry and the second quits the game; neither looks at the
    /// popup's result.
    /// </summary>
    static void OfferRetry(string message, Action retry) =>
        UI.ShowPopup(message, Localized("Retry"), _ => retry(), Localized("Quit"), Quit);

    /// <summary>A one-button box that acts the same however it is closed.</summary>
    static void Notify(string message, Action then, string? buttonTitle = null) => UI.ShowPopup(ROdozUIPopup.Info.OneButtonDefault with
    {
        message = message,
        okTitle = buttonTitle ?? Localized("OK"),
        okHandler = _ => then(),
        cancelHandler = _ => then(),
    });

    void Init()
    {
        isNetworkRequestStart = isNetworkRequestDone = false;
        Global.SetGameMode(GameMode.Quest);
        HideLoading();
        // Every sign-in group starts out hidden, without a fade, until ShowLogin picks the ones to
        // show.
        HideLogin(animate: false);
        if (Global.RisemaraCheck)
        {
            _SetBackgroundLoadingImage();
        }
        else if (backgroundImage == "")
        {
            // The format pads to two digits, so 0 gives login_background_00.
            backgroundImage = string.Format("login_background_{0:00}", 0);
            backGroundTexture.Texture = BuiltIn.Load<Texture>(backgroundImage);
        }
        else if (backGroundTexture.Texture == null)
        {
            // A new screen's picture starts empty, so it takes up the background that the first opening chose.
            backGroundTexture.Texture = BuiltIn.Load<Texture>(backgroundImage);
        }

        ShowCurrentLanguage();
        if (PlatformServices.IsDevelopmentMode)
            labelId.Text = Preferences.GetString(ROdozLoginManager.EditorUserIdKey);
        videoPlayer.Play();
        // The routine is run by ROdozMain, so startFade is checked again after the delay before it
        // is used.
        ROdozMain.instance!.Run(ShowFadeScreen());
        TitleLogo();
    }

    IEnumerator<Wait> ShowFadeScreen()
    {
        yield return Wait.Seconds(StartFadeDelay);
        if (startFade != null && startFade.Get<AlphaTweener>() is { } fade)
            fade.Play(forward: true);
    }

    void ShowCurrentLanguage() => labelCurrentLanguage.Text = Localized("languages");

    void ShowProgress(string textKey, bool withBar = false)
    {
        ShowLoading(withBar);
        (loadingText.Text, loadingSliderText.Text) = (Localized(textKey), "");
        // Back to zero, so a new stage does not open with the progress of the one before.
        loadingSlider.Value = 0f;
    }

    void ReturnToButtons()
    {
        HideLoading();
        ShowLogin(animate: true);
    }

    /// <summary>
    /// With networkError set, code and context go to the shared API error handling. Otherwise code
    /// is ignored and context is itself the message, null becoming an empty one. Both ways bring
    /// the buttons back.
    /// </summary>
    void LoginFailed(string code, string? context = "", bool networkError = true)
    {
        if (networkError)
            NetworkManager.APIError(code, context);
        else
            UI.ShowPopup(context ?? "");
        ShowLogin(animate: true);
    }

    void PlayTitleVoice()
    {
        if (_titleSFX)
            return;

        // Set before the load, so a missing clip is not looked for again each time ShowLogin runs;
        // InitData clears it for the next opening.
        _titleSFX = true;
        if (BuiltIn.Load<SoundClip>("Sound/Voice/" + string.Format("{0}_Title_01", Global.titleVoice)) is not { } voice)
            return;

        Sound.Register(voice);
        Sound.Play(voice.Name);
    }

    /// <summary>Cycles through the loading pictures, when their bundle is on the device.</summary>
    void _SetBackgroundLoadingImage()
    {
        // Stored before the load starts, because the callback falls back to this name when the
        // bundle gives no pictures.
        backgroundImage = "Loading_background";
        var bundle = Loading.PictureBundle;
        ROdozResourceManager.LoadAssetBundleAsync(bundle, null, loaded =>
        {
            if (loaded)
                _backTexs ??= ROdozResourceManager.LoadAllAssetsFromAssetBundle<Texture>(bundle);
            // The random index is stored as well as used, so OnUpdate carries on from the picture
            // on show.
            if (_backTexs is [_, ..])
                backGroundTexture.Texture = _backTexs[_backTexsIdx = Chance.Range(0, _backTexs.Length)];
            else
                backGroundTexture.Texture = BuiltIn.Load<Texture>(backgroundImage);
        });
    }
}
