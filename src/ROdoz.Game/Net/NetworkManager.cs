namespace ROdoz.Game.Net;

/// <summary>The client of the game server's HTTP API. Its instance watches the sign-in and runs the nonce reset; calls, queue and errors are static.</summary>
public sealed partial class NetworkManager : Component
{
    static NetworkManager? _sharedInstance;

    /// <summary>The question whether to go back to the title, while it is shown.</summary>
    static ROdozUIPopup? _backTitlePopup;

    /// <summary>
    /// The instance, on an object of its own that outlives scene loads; the engine shows no scene tree, so there is none to hide it
    /// from.
    /// </summary>
    public static NetworkManager sharedInstance =>
        _sharedInstance != null ? _sharedInstance : _sharedInstance = Persistent.Create<NetworkManager>("_networkmanager");

    public static void Init() => _ = sharedInstance;

    /// <summary>The common error popup. It shows <paramref name="context"/>, or else the text of the code.</summary>
    public static void APIError(string? errorCode, string? context = null, Action? handler = null, string? okTitle = null)
    {
        var message = string.IsNullOrEmpty(context) ? ErrorText(errorCode) : context;
        if (errorCode is SignatureMismatch or NonceMismatch)
        {
            void Mismatch(ROdozUIPopup.Result _) => _RequestNewNonce(errorCode, context, handler, okTitle);
            ROdozUIManager.Inst.ShowPopup(ROdozUIPopup.Info.OneButtonDefault with
            {
                message = message,
                okTitle = Etc("retry"),
                okHandler = Mismatch,
                cancelHandler = Mismatch,
            });
            return;
        }

        void Answered(ROdozUIPopup.Result _) => handler?.Invoke();
        ROdozUIManager.Inst.ShowPopup(ROdozUIPopup.Info.OneButtonDefault with
        {
            message = message,
            okTitle = okTitle,
            okHandler = Answered,
            cancelHandler = Answered,
        });

        if (Global.arenaAuto && Global.gameMode == GameMode.Arena)
            ROdozUIManager.Inst.GetUI<ROdozAutoBattleSystem>(ROdozUIManager.Kind.Battle_AutoSystem)?.AutoBattleSystemEnd();
    }

    /// <summary>Answers the popup of a signature or nonce mismatch, which only closes: the decoder has already begun the reset.</summary>
    static void _RequestNewNonce(string errorCode, string? context, Action? handler, string? okTitle)
    {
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
        ROdozUIManager.Inst.ShowLoadingIndicator();
        ROdozChatManager.Instance.Cleanup(true);
        Global.LoginCheck = false;
        Global.RisemaraCheck = false;
        ROdozUIManager.Inst.HideLoadingIndicator();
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

        void Answered(ROdozUIPopup.Result answer)
        {
            if (offersTitle && !answer.result)
                _BackTitlePopup();
        }

        var info = ROdozUIPopup.Info.OneButtonDefault with
        {
            message = Etc("error_code_8001"),
            okTitle = Etc("retry"),
            ignoresEscape = true,
            okHandler = Answered,
            cancelHandler = Answered,
        };
        if (offersTitle)
            info = info with { buttonType = ROdozUIPopup.ButtonType.Two, cancelTitle = Etc("login_back_title") };

        ROdozUIManager.Inst.Show<ROdozUIAccountErrorPopup>(ROdozUIManager.Kind.Popup_AccountError, true)?.info = info;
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
