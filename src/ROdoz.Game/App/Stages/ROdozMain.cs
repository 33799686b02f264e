namespace ROdoz.Game.App;

/// <summary>
/// Runs the scene "Main". Until the player has signed in it is the title scene, which looks after the language and the terms and
/// then chooses the first scene. On every later load it builds the world map.
/// </summary>
public sealed partial class ROdozMain : Component
{
    const string LanguageKey = "language";
    const string TermsKey = "Terms";
    const string TitleMusic = "Title";
    const float MusicCrossFade = 3f;

    /// <summary>Only the first five languages can be the configured default.</summary>
    const int DefaultLanguageCount = 5;

    // Steps of the tutorial, by the user's status.
    const int LastStatusBeforeFirstDraw = 10;
    const int FirstStatusOnWorldMap = 13;
    const int LastStatusWithoutDoubleSpeed = 15;
    const int LastStatusWithoutAutoSkill = 17;
    const int StatusFinished = 19;

    public ROdozWorldMapController? worldMapController;

    // What the title's start waits on: the sign-in manager being ready, the terms accepted, the language chosen.
    bool initializing;
    int termsOk;
    ROdozTermsUI? termsUi;
    int languageIndex;

    /// <summary>Null in every other scene.</summary>
    public static ROdozMain? instance { get; private set; }

    /// <summary>The first pass also runs again after the first tutorial battle.</summary>
    static bool IsFirstPass => !Global.LoginCheck || Global.RisemaraCheck;

    static ROdozUIManager UI => ROdozUIManager.Inst;

    /// <summary>Leaves the title for the first scene, or on a later load builds the world map.</summary>
    public void LoadingEnd()
    {
        if (Global.isTestVer)
            DataManager.instance.UdUserInfo.statusTutorial = StatusFinished;

        (Music.CrossFade, Music.FollowsScenes) = (MusicCrossFade, true);
        InstallTutorialHooks();
        if (IsFirstPass)
            EnterFirstScene();
        else
            BuildWorldMap();
    }

    public void GoWorld() => _GoScene("Main");

    public void GoTown() => _GoScene("Town");

    protected override void OnCreated()
    {
        instance = this;
        if (!IsFirstPass)
        {
            LoadingEnd();
            return;
        }

        // The engine drains its main-thread dispatcher every frame, so there is none to start here.
        _ = ROdozUIManager.Inst;
        LocalizationManager.Init(false);
        ROdozUserSettings.Load();
        NetworkManager.Init();
        _ = ROdozChatManager.Instance;
        _ = DataManager.instance;

        // "Main" is also the name of the world map's music, which the title must not switch to.
        Music.FollowsScenes = false;
        if (Music.Find(TitleMusic) is null && BuiltIn.Load<SoundClip>("Sound/BGM/Title") is { } clip)
            Music.Register(new MusicSet(TitleMusic, clip));
        GlobalFunc.ApplyVolumes();
        UI.Show(Kind.Login, true);
        Run(StartTitle());
    }

    protected override void OnDestroyed()
    {
        if (instance == this)
            instance = null;
    }

    void ChooseFirstLanguage(ROdozLoginUI? title)
    {
        Terms.Language = FirstLanguage(ROdozConfiguration.defaultLangauge, Global.languages);
        if (title != null)
        {
            title.ToLocalization();
            title.TitleLogo();
        }

        Remember(LanguageKey);
        languageIndex = 1;
    }

    /// <summary>The configured default when the build offers it, else the first language offered.</summary>
    internal static string FirstLanguage(string? configured, IReadOnlyList<string> offered)
    {
        var index = Array.IndexOf(Enum.GetNames<ROdozConfiguration.Language>(), configured, 0, DefaultLanguageCount);
        var candidate = index >= 0 ? ((ROdozConfiguration.LocalizeLanguage)index).ToString() : null;
        return candidate is not null && offered.Contains(candidate) ? candidate : offered[0];
    }

    void ShowTerms()
    {
        termsUi = UI.Show<ROdozTermsUI>(Kind.Terms, true)!;
        termsUi.ToTerms();
        termsUi.acceptAction = () =>
        {
            Remember(TermsKey);
            termsOk = 1;
            termsUi.Hide();
        };
    }

    static void Remember(string key)
    {
        Preferences.SetInt(key, 1);
        Preferences.Save();
    }

    /// <summary>Shows the sign-in buttons, or, for a player who chose a new guest already, presses the guest's.</summary>
    static void _ShowLogin(ROdozLoginUI title, bool newGuest)
    {
        if (title == null)
            return;

        title.HideLoading();
        title.ShowLogin(true);
        if (newGuest)
            title.OnBtnLogin();
    }

    IEnumerator<Wait> StartTitle()
    {
        var title = UI.GetUI<ROdozLoginUI>(Kind.Login);
        if (ROdozConfiguration.damagedServerStore is { } folder)
        {
            languageIndex = Preferences.GetInt(LanguageKey);
            if (languageIndex == 0)
                ChooseFirstLanguage(title);
            UI.ShowPopup(string.Format(LocalizationManager.GT_Etc("server_store_damaged"), folder),
                LocalizationManager.GT_Etc("Quit"), _ => Frame.Quit());
            yield break;
        }

        initializing = true;
        ROdozLoginManager.Instance.Init(() => initializing = false);
        FbMessaging.Instance.Init();
        if (Music.Current is not { Name: TitleMusic })
            Music.Play(TitleMusic);
        languageIndex = Preferences.GetInt(LanguageKey);
        if (languageIndex == 0)
            ChooseFirstLanguage(title);
        yield return Wait.Seconds(0.333f);

        termsOk = Preferences.GetInt(TermsKey);
        if (termsOk == 0)
        {
            ShowTerms();
            yield return Wait.Until(() => termsOk == 1);
        }

        UI.Show(Kind.Common_Informations, true);
        yield return Wait.While(() => initializing);

        // A sign-in that could not be renewed is still the player's; the way to the buttons sets it aside only for a new sign-in.
        var newGuest = false;
        while (ROdozLoginManager.Instance.RestoreError is { } error)
        {
            bool? retry = null;
            // The service's own words are for the log; the player is told what the servers' answer means for the account.
            Log.Warning($"The sign-in could not be renewed: {error.Trim()}");
            var failure = ROdozLoginManager.FailureOf(error);
            // The box's second button quits the game, which the back key must not do by itself, so that box ignores it.
            var question = failure == RenewalFailure.AccountGone
                ? UI.ShowPopup(ROdozUIPopup.Info.TwoButtonDefault with
                {
                    message = LocalizationManager.GT_Etc("login_account_not_on_servers"),
                    okTitle = LocalizationManager.GT_Etc("login_guest"),
                    okHandler = _ => newGuest = true,
                    cancelTitle = LocalizationManager.GT_Etc("Quit"),
                    cancelHandler = _ => Frame.Quit(),
                    ignoresEscape = true,
                })
                : UI.ShowPopup(LocalizationManager.GT_Etc(failure == RenewalFailure.Refused ? "login_restore_refused" : "login_restore_failed"),
                    LocalizationManager.GT_Etc("Retry"), _ => retry = true, LocalizationManager.GT_Etc("Cancel"), _ => retry = false);
            yield return Wait.Until(() => retry is not null || newGuest || question == null || !question.isShowing);
            if (retry != true)
                break;

            initializing = true;
            UI.ShowLoadingIndicator();
            ROdozLoginManager.Instance.Init(() => initializing = false);
            yield return Wait.While(() => initializing);
            UI.HideLoadingIndicator();
        }

        if (PlatformServices.SignIn?.DamagedSessionSetAside is { } aside && ROdozLoginManager.Instance.User is null)
            yield return Told(string.Format(LocalizationManager.GT_Etc("login_session_damaged"), aside));

        // The defaults stand in for a lost file, as they must, but a player who had chosen otherwise is told why they changed. That is
        // told at the launch only: a newcomer signs up later in the same run, and his first file was never lost.
        var wasReset = ROdozUserSettings.wasDamaged || ROdozUserSettings.wasMissing && ROdozLoginManager.Instance.User is not null;
        ROdozUserSettings.ForgetLoadFaults();
        if (wasReset)
            yield return Told(LocalizationManager.GT_Etc("settings_reset"));

        // The terms were asked for again by now (a first run chooses its language without asking), and the player is told why.
        if (Preferences.WasDamaged)
        {
            Preferences.ForgetDamage();
            yield return Told(LocalizationManager.GT_Etc("preferences_reset"));
        }

        if (title != null && Global.LoginCheck)
            title.Risemara();
        else if (title != null)
            ROdozResourceManager.LoadAssetBundleAsync("Gameplay/Localization", null, _ => _ShowLogin(title, newGuest));
    }

    /// <summary>Shows a notice, and waits until it has been answered or is gone.</summary>
    static Wait Told(string message)
    {
        var told = false;
        var notice = UI.ShowPopup(message, null, _ => told = true);
        return Wait.Until(() => told || notice == null || !notice.isShowing);
    }

    void EnterFirstScene()
    {
        (Global.LoginCheck, Global.RisemaraCheck) = (true, false);
        var user = DataManager.instance.UdUserInfo;
        var awaitsTownEquip =
            user.IsCompletedConditionalTutorial(TutorialFlags.Quest1_6) && !user.IsCompletedConditionalTutorial(TutorialFlags.TownEquip);
        var (scene, skillAutoOff, speed2xOff) = FirstScene(user.statusTutorial, awaitsTownEquip);
        if (skillAutoOff)
            ROdozUserSettings.skillAuto = false;
        if (speed2xOff)
            ROdozUserSettings.speed2x = false;

        if (scene == "TutorialBattle")
            _GoScene(scene);
        else if (scene == "Main")
            GoWorld();
        else
            GoTown();
    }

    /// <summary>Where a player of a tutorial status goes first, and which of the battle settings are turned off on the way.</summary>
    internal static (string Scene, bool SkillAutoOff, bool Speed2xOff) FirstScene(int statusTutorial, bool awaitsTownEquip)
    {
        if (statusTutorial <= LastStatusBeforeFirstDraw)
            return ("TutorialBattle", true, true);

        var onWorldMap = statusTutorial is >= FirstStatusOnWorldMap and < StatusFinished || awaitsTownEquip;
        return (onWorldMap ? "Main" : "Town", statusTutorial <= LastStatusWithoutAutoSkill, statusTutorial <= LastStatusWithoutDoubleSpeed);
    }

    void BuildWorldMap()
    {
        UI.Hide(Kind.Login);

        // The world map brings its own cameras.
        Scenes.Find("Main Camera")?.Active = false;
        if (ROdozResourceManager.Load<SceneObject>("LevelScene/World_Map:WorldObj") is { } template)
        {
            worldMapController = template.Copy().Require<ROdozWorldMapController>("WorldMap");
            worldMapController.Init();
        }

        if (Global.prevSceneName == "Town" && UI.Show<ROdozUIFade>(Kind.Common_Fade, true) is { } fade)
        {
            (fade.color, fade.alpha, fade.delay) = (Color.White, 1f, 0.5f);
            fade.Hide();
        }
    }

    void _GoScene(string sceneName)
    {
        UI.ShowLoadingIndicator();
        UI.ShowAsync(Kind.Common_Fade, screen =>
        {
            UI.HideLoadingIndicator();
            var fade = (ROdozUIFade)screen!;
            fade.color = Color.White;
            Run(_GoSceneDelayed(sceneName, fade));
        });
    }

    static IEnumerator<Wait> _GoSceneDelayed(string sceneName, ROdozUIFade fade)
    {
        fade.delay = 0f;
        fade.Show();
        yield return Wait.Seconds(fade.delay + fade.duration);

        if (sceneName == "TutorialBattle")
        {
            Global.RisemaraCheck = true;
            GlobalFunc.GoTutorialBattle();
        }
        else
        {
            SceneManager.NextScene(sceneName, sceneName);
        }
    }
}
