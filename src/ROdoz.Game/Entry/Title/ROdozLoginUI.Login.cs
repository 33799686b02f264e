using VersionCheck = ROdoz.Game.Net.NetworkManager.GetVersionResult.VersionCheck;

namespace ROdoz.Game.Entry;

// The version check, the login to the game server, and the connection to the chat server, without which nobody goes on.
partial class ROdozLoginUI
{
    internal const int AndroidPlatform = 2;
    const float ChatConnectSeconds = 10f;
    const float ChatLoginSeconds = 6f;

    bool isNetworkRequestStart;
    bool isNetworkRequestDone;
    bool _chatInitWait;
    bool _chatLoginWait;

    static ROdozChatManager Chat => ROdozChatManager.Instance;

    /// <summary>Ends the title screen's waits for the chat server.</summary>
    public static void WaitChatLoginEnd()
    {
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

    void _CheckAppVersion() => RequestVersion(betaAccess: false);

    void _CheckAppVersionBeta() => RequestVersion(betaAccess: true);

    void RequestVersion(bool betaAccess)
    {
        ROdozConfiguration.beta = betaAccess;
        NetworkManager.GetVersion(
            (_, response) => _CheckAppVersionInternal(response.GetData<NetworkManager.GetVersionResult>(), betaAccess));
    }

    void _CheckAppVersionInternal(NetworkManager.GetVersionResult reply, bool betaAccess)
    {
        if (reply.Code != "0")
        {
            UI.ShowPopup(Localized("download_failed_msg"), Localized("Retry"), _ => RequestVersion(betaAccess), Localized("Cancel"),
                _ => ReturnToButtons());
            return;
        }

        var row = reply.Get(ROdozConfiguration.revision);
        var abRev = row.GetAbRev(AndroidPlatform, out var abRevision);
        switch (row.Check(ROdozConfiguration.revision, out var message))
        {
            case VersionCheck.Open when abRev == 0:
                Notify("Internal Error\n\nCouldn't specify data revision.", Frame.Quit);
                break;
            case VersionCheck.Open when ROdozConfiguration.beta && !betaAccess:
                _CheckAppVersionBeta();
                break;
            case VersionCheck.Open:
                _OnCheckAppVersionComplete(abRev, abRevision);
                break;
            case VersionCheck.Maintenance:
                Notify(message is [_, ..] ? message : Localized("appcheck_maint"), ReturnToButtons);
                break;
            case VersionCheck.Update:
                Notify(Localized("appcheck_newupdate"), _GetNewClient);
                break;
            default:
                Notify(message is [_, ..] ? message : Localized("appcheck_outdate"), Frame.Quit, Localized("Quit"));
                break;
        }
    }

    void _OnCheckAppVersionComplete(int abRev, int abRevision)
    {
        (ROdozResourceManager.abRev, ROdozResourceManager.requiredAbRevision) = (abRev, abRevision);
        if (SignIn.User is not { } user)
        {
            ReturnToButtons();
            return;
        }

        var changeDevice = Preferences.GetString(ROdozLoginManager.ChangeDeviceKey, "Y");
        Login(user.UserId, user.ProviderId, user.IdToken, FbMessaging.Instance.instanceId, SignIn.DeviceUuid, changeDevice);
    }

    void Login(string userId, string providerId, string authToken, string? instanceId, string deviceUuid, string changeDevice)
    {
        isNetworkRequestStart = true;
        ShowProgress("loading_game_server_auth");
        NetworkManager.Login2(userId, providerId, authToken, instanceId, deviceUuid, changeDevice,
            (_, response) => OnLoginReply(response.GetData<NetworkManager.Login2Result>()));
    }

    void OnLoginReply(NetworkManager.Login2Result reply)
    {
        if (reply.Code is "8002" or "8003")
        {
            NetworkManager.APIError(reply.Code, "", Frame.Quit, Localized("Quit"));
            return;
        }

        if (!Succeeded(reply.Code))
            return;

        (Data.UdUserInfo, Data.UdStaminaInfo) = (reply.UdUser, reply.UdStamina);
        ROdozUserPointManager.Init(reply.CurrentDate);
        Preferences.SetString(ROdozLoginManager.ChangeDeviceKey, "Y");
        Preferences.Save();
        Run(_ConnectChatServer());
    }

    /// <summary>Any code but success leads back to the buttons, behind the common error box.</summary>
    bool Succeeded(string code)
    {
        if (code != "0")
            LoginFailed(code);
        return code == "0";
    }

    IEnumerator<Wait> _ConnectChatServer()
    {
        ShowProgress("loading_chat_server");
        if (!IsConnected() && !Chat.IsKickOut)
        {
            _chatInitWait = true;
            Chat.Initialize(_ => _chatInitWait = false);
            yield return WaitAtMost(ChatConnectSeconds, () => _chatInitWait && !IsConnected());
        }

        if (IsConnected() && !Chat.IsLogin)
        {
            _chatLoginWait = true;
            Chat.Login(null, _ => WaitChatLoginEnd());
            yield return WaitAtMost(ChatLoginSeconds, () => _chatLoginWait && !Chat.IsLogin);
        }

        if (Chat.IsLogin)
            RequestUserData();
        else
            _OnChatLoginFailed(IsConnected() ? "chat_login_failed" : "chat_session_failed");

        static bool IsConnected() => Chat.ConnectionState == ConnectionState.CONNECTED;

        static Wait WaitAtMost(float seconds, Func<bool> waiting)
        {
            var limit = Wait.RealSeconds(seconds);
            return Wait.While(() => waiting() && limit.keepWaiting);
        }
    }

    void _OnChatLoginFailed(string msg)
    {
        Chat.Cleanup(false);
        HideLoading();
        OfferRetry(Localized(msg), () => Run(_ConnectChatServer()));
    }
}
