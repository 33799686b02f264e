/*
 * Takes the player from the version check to a working chat connection, as a chain of replies and
 * coroutines. _CheckAppVersionInternal judges both the normal and the beta reply, and an open
 * version leads through _OnCheckAppVersionComplete to Login. OnLoginReply stores the player's data
 * before it starts _ConnectChatServer, which ends in RequestUserData or in an offer to retry. The
 * two chat flags are shared with callbacks and with WaitChatLoginEnd, which may clear them at any
 * step of the wait; the two request flags tie this road to the loading of the bundles.
 */
using VersionCheck = ROdoz.Game.Net.NetworkManager.GetVersionResult.VersionCheck;

namespace ROdoz.Game.Entry;

// The version check, the login to the game server, and the connection to the chat server, without which nobody goes on.
partial class ROdozLoginUI
{
    internal const int AndroidPlatform = 2;
    /// <summary>
    /// Counted in steps of ChatWaitStep: 10 / 0.25 gives at most 40 looks at the flag.
    /// </summary>
    const float ChatConnectSeconds = 10f;
    const float ChatLoginSeconds = 6f;
    const float ChatWaitStep = 0.25f;

    /// <summary>
    /// Set by Login. From then on _SyncLoadAndNetworkAwait holds back the end of the bundle loading
    /// until isNetworkRequestDone is set, which happens when the design tables' load has ended.
    /// </summary>
    bool isNetworkRequestStart;
    bool isNetworkRequestDone;
    /// <summary>
    /// True while _ConnectChatServer waits. False means only that the wait is over, not that it
    /// succeeded, so the coroutine looks at the chat manager's own state afterwards.
    /// </summary>
    bool _chatInitWait;
    bool _chatLoginWait;

    static ROdozChatManager Chat => ROdozChatManager.Instance;

    /// <summary>Ends the title screen's waits for the chat server.</summary>
    public static void WaitChatLoginEnd()
    {
        // Does nothing when the title is absent or hidden, so a caller need not check first.
        if (UI.GetUI<ROdozLoginUI>(ROdozUIManager.Kind.Login) is { isShowing: true } title)
            title._chatInitWait = title._chatLoginWait = false;
    }

    static void _GetNewClient()
    {
        UI.ShowLoadingIndicator();
        SystemBrowser.Open(Global.UrlGoogleplay);
        UI.MakeUIPersistent();
        Scenes.Load("Splash");
    }

    void _CheckAppVersion()
    {
        // Set before the request goes out; the handler passed with it tells
        // _CheckAppVersionInternal which of the two checks was made.
        ROdozConfiguration.beta = false;
        NetworkManager.GetVersion(_GetVersionResponse);
    }

    void _CheckAppVersionBeta()
    {
        ROdozConfiguration.beta = true;
        NetworkManager.GetVersion(_GetVersionBetaResponse);
    }

    void _GetVersionResponse(NetworkManager.APIRequest request, NetworkManager.APIResponse response) =>
        _CheckAppVersionInternal(request, response, betaAccess: false);

    void _GetVersionBetaResponse(NetworkManager.APIRequest request, NetworkManager.APIResponse response) =>
        _CheckAppVersionInternal(request, response, betaAccess: true);

    void _CheckAppVersionInternal(NetworkManager.APIRequest request, NetworkManager.APIResponse response, bool betaAccess)
    {
        var reply = response.GetData<NetworkManager.GetVersionResult>();
        if (reply.Code != "0")
        {
            // Repeats the same kind of check that failed, so a beta check is not retried as a
            // normal one.
            Action again = betaAccess ? _CheckAppVersionBeta : _CheckAppVersion;
            UI.ShowPopup(Localized("download_failed_msg"), Localized("Retry"), _ => again(), Localized("Cancel"), _ => ReturnToButtons());
            return;
        }

        var row = reply.Get(ROdozConfiguration.revision);
        var abRev = row.GetAbRev(AndroidPlatform, out var abRevision);
        // The order of the cases matters: a missing data revision has to be caught before the two
        // other Open cases, which would go on with abRev 0.
        switch (row.Check(ROdozConfiguration.revision, out var message))
        {
            case VersionCheck.Open when abRev == 0:
                Notify("Internal Error\n\nCouldn't specify data revision.", Frame.Quit);
                break;
            // Asks a second time, as beta. That reply arrives with betaAccess true and cannot
            // match here again, so the check does not go round in circles.
            case VersionCheck.Open when ROdozConfiguration.beta && !betaAccess:
                _CheckAppVersionBeta();
                break;
            case VersionCheck.Open:
                _OnCheckAppVersionComplete(abRev, abRevision);
                break;
            case VersionCheck.Maintenance:
                // The pattern holds for a text of at least one character; null and empty fall back
                // to the localized text.
                Notify(message is [_, ..] ? message : Localized("appcheck_maint"), ReturnToButtons);
                break;
            case VersionCheck.Update:
                Notify(Localized("appcheck_newupdate"), _GetNewClient);
                break;
            // Any other result ends the game, so a new VersionCheck value needs a case of its own
            // above.
            default:
                Notify(message is [_, ..] ? message : Localized("appcheck_outdate"), Frame.Quit, Localized("Quit"));
                break;
        }
    }

    void _OnCheckAppVersionComplete(int abRev, int abRevision)
    {
        // With abRev 0 the resource manager keeps the revisions it has.
        if (abRev != 0)
            (ROdozResourceManager.abRev, ROdozResourceManager.requiredAbRevision) = (abRev, abRevision);
        // A player signed out while the check was in flight has nobody to log in, and is back at the buttons.
        if (SignIn.User is not { } user)
        {
            ReturnToButtons();
            return;
        }

        var changeDevice = Preferences.GetString(ROdozLoginManager.ChangeDeviceKey, "Y");
        Login(user.UserId, user.ProviderId, user.IdToken, FbMessaging.Instance.instanceId, SignIn.DeviceUuid, changeDevice);
    }

    void Login(string sNo, string providerId, string authToken, string? instanceId, string deviceUuid, string changeDevice)
    {
        isNetworkRequestStart = true;
        ShowLoading(false);
        loadingText.Text = Localized("loading_game_server_auth");
        // SendLogin is an iterator, so the request goes out when Run first steps it, not when it
        // is called here.
        Run(SendLogin());

        IEnumerator<Wait> SendLogin()
        {
            NetworkManager.Login2(sNo, providerId, authToken, instanceId, deviceUuid, changeDevice, OnLoginReply);
            yield break;
        }
    }

    void OnLoginReply(NetworkManager.APIRequest request, NetworkManager.APIResponse response)
    {
        var reply = response.GetData<NetworkManager.Login2Result>();
        // These two codes leave the player no way but to quit; other errors go through
        // LoginFailed.
        if (reply.Code is "8002" or "8003")
        {
            NetworkManager.APIError(reply.Code, "", Frame.Quit, Localized("Quit"));
            return;
        }

        if (reply.Code != "0")
        {
            LoginFailed(reply.Code, "", networkError: true);
            return;
        }

        (Data.UdUserInfo, Data.UdStaminaInfo) = (reply.UdUser, reply.UdStamina);
        ROdozUserPointManager.Init(reply.CurrentDate);
        // Puts the stored value back to its default, whatever this login sent.
        Preferences.SetString(ROdozLoginManager.ChangeDeviceKey, "Y");
        Preferences.Save();
        ROdozMain.instance!.Run(_ConnectChatServer());
    }

    /// <summary>
    /// The connection's wait is bounded too, as the chat client does not answer a start while an attempt of its own runs; and a
    /// login that succeeds ends its wait at once.
    /// </summary>
    IEnumerator<Wait> _ConnectChatServer()
    {
        ShowLoading(false);
        loadingText.Text = Localized("loading_chat_server");
        // After a kick-out no new connection is tried in this pass; the method falls through to
        // the failure below.
        if (!IsConnected() && !Chat.IsKickOut)
        {
            // Raised before Initialize, so that a callback arriving at once is not overwritten and
            // then waited for.
            _chatInitWait = true;
            Chat.Initialize(_ => _chatInitWait = false);
            for (var waited = 0f; _chatInitWait && waited < ChatConnectSeconds; waited += ChatWaitStep)
                yield return Wait.RealSeconds(ChatWaitStep);
        }

        if (!IsConnected())
        {
            _OnChatLoginFailed("chat_session_failed");
            yield break;
        }

        _chatLoginWait = !Chat.IsLogin;
        if (!Chat.IsLogin)
        {
            // The callback ends the wait only on an error. Success is seen by the loop through
            // Chat.IsLogin.
            Chat.Login(null, errorCode =>
            {
                if (errorCode != 0)
                    WaitChatLoginEnd();
            });
            // The first wait is not counted, but the loop breaks before its last one: 1 + 23 waits
            // of 0.25 s make the 6 s of ChatLoginSeconds.
            var waited = 0f;
            yield return Wait.RealSeconds(ChatWaitStep);
            while (_chatLoginWait && !Chat.IsLogin)
            {
                waited += ChatWaitStep;
                if (waited >= ChatLoginSeconds)
                    break;
                yield return Wait.RealSeconds(ChatWaitStep);
            }

            WaitChatLoginEnd();
        }

        if (!Chat.IsLogin)
        {
            _OnChatLoginFailed("chat_login_failed");
            yield break;
        }

        RequestUserData();

        static bool IsConnected() => Chat.ConnectionState == ConnectionState.CONNECTED;
    }

    /// <summary>
    /// Takes a localization key, not a text. The retry runs the whole coroutine again, so it
    /// reconnects if the cleanup closed the connection.
    /// </summary>
    void _OnChatLoginFailed(string msg)
    {
        Chat.Cleanup(false);
        HideLoading();
        OfferRetry(Localized(msg), () => Run(_ConnectChatServer()));
    }
}
