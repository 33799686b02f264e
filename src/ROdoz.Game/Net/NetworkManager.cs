namespace ROdoz.Game.Net;

/// <summary>The client of the game server's HTTP API. Its instance only watches the sign-in; calls, queue and errors are static.</summary>
public sealed partial class NetworkManager : Component
{
    static NetworkManager? _sharedInstance;

    ROdozUIPopup? _backTitlePopup;

    public static NetworkManager sharedInstance =>
        _sharedInstance != null ? _sharedInstance : _sharedInstance = Persistent.Create<NetworkManager>("_networkmanager");

    public static void Init() => _ = sharedInstance;

    /// <summary>The common error popup. It shows <paramref name="context"/>, or else the text of the code.</summary>
    public static void APIError(string? errorCode, string? context = null, Action? handler = null, string? okTitle = null)
    {
        var isMismatch = errorCode is SignatureMismatch or NonceMismatch;
        void Answered(ROdozUIPopup.Result _)
        {
            if (!isMismatch)
                handler?.Invoke();
        }

        ROdozUIManager.Inst.ShowPopup(ROdozUIPopup.Info.OneButtonDefault with
        {
            message = string.IsNullOrEmpty(context) ? ErrorText(errorCode) : context,
            okTitle = isMismatch ? Etc("retry") : okTitle,
            okHandler = Answered,
            cancelHandler = Answered,
        });

        if (!isMismatch && Global.arenaAuto && Global.gameMode == GameMode.Arena)
            ROdozUIManager.Inst.GetUI<ROdozAutoBattleSystem>(ROdozUIManager.Kind.Battle_AutoSystem)?.AutoBattleSystemEnd();
    }

    protected override void OnCreated() => ROdozLoginManager.EventLogin += _OnLogin;

    protected override void OnDestroyed() => ROdozLoginManager.EventLogin -= _OnLogin;

    protected override void OnEnabled() => Scenes.Loaded += OnLevelFinishedLoading;

    protected override void OnDisabled() => Scenes.Loaded -= OnLevelFinishedLoading;

    protected override void OnPaused(bool paused)
    {
        if (!paused || _backTitlePopup == null)
            return;

        _backTitlePopup.Hide();
        _backTitlePopup = null;
        _ResumeRetryPopup();
    }

    static string Etc(string key) => LocalizationManager.GT_Etc(key);

    internal static string ErrorText(string? code) => LocalizationManager.GT_Etc($"error_code_{code}", emptyIfFailes: true)
        .Or(string.IsNullOrEmpty(code) ? Etc("net_9999") : $"{Etc("net_9999")} (CODE:{code})");

    static void BackToTitle()
    {
        ROdozChatManager.Instance.Cleanup(true);
        Global.LoginCheck = false;
        Global.RisemaraCheck = false;
        SceneManager.NextScene("Main", "Main", null, null, GameMode.Quest);
    }

    void _OnLogin(object? user)
    {
        if (user is null)
            _ResumeRetryPopup();
        else
            ResumeConnection();
    }

    void OnLevelFinishedLoading(Scene scene)
    {
        if (ROdozLoginManager.Instance is { IsResuming: false, ResumeFailed: true })
            _ResumeRetryPopup();
    }

    /// <summary>Tells the player that the sign-in was lost; one who is past the tutorial may go back to the title.</summary>
    void _ResumeRetryPopup()
    {
        var user = DataManager.instance.UdUserInfo;
        var offersTitle = !string.IsNullOrEmpty(user.sNo) && user.IsCompletedTutorial()
            && !ROdozUIManager.Inst.IsShowing(ROdozUIManager.Kind.Login);

        ROdozUIManager.Inst.Show<ROdozUIPopup>(ROdozUIManager.Kind.Popup_AccountError, true)?.info = ROdozUIPopup.Info.OneButtonDefault with
        {
            message = Etc("error_code_8001"),
            okTitle = Etc("retry"),
            ignoresEscape = true,
            buttonType = offersTitle ? ROdozUIPopup.ButtonType.Two : ROdozUIPopup.ButtonType.One,
            cancelTitle = Etc("login_back_title"),
            cancelHandler = offersTitle ? _ => _BackTitlePopup() : null,
        };
        Engine.Log.Warning("NetworkManager._ResumeRetryPopup");
    }

    void _BackTitlePopup()
    {
        if (_backTitlePopup != null)
            return;

        _backTitlePopup = ROdozUIManager.Inst.ShowPopup(ROdozUIPopup.Info.TwoButtonDefault with
        {
            message = Etc("login_back_title_confirm"),
            ignoresEscape = true,
            okHandler = OnBackTitleAnswered,
            cancelHandler = OnBackTitleAnswered,
        });
    }

    void OnBackTitleAnswered(ROdozUIPopup.Result answer)
    {
        _backTitlePopup = null;
        if (answer.result)
            BackToTitle();
        else
            _ResumeRetryPopup();
    }
}
