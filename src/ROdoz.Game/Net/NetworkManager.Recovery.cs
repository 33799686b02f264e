namespace ROdoz.Game.Net;

// A call that fails stays the call in flight, so everything behind it waits until it is answered or dropped.
public sealed partial class NetworkManager
{
    const string SignatureMismatch = "6000";
    const string NonceMismatch = "6001";
    const string AuthenticationFailure = "8001";
    const int MaxNonceResets = 3;

    static void _RetryAPIResponse(_APICall apiCall)
    {
        var request = apiCall.apiRequest;
        if (request.tryCount >= Global.MAX_REQUEST_TRYCOUNT)
        {
            AskToRetry(apiCall);
            return;
        }

        request.tryCount++;
        Engine.Log.Info($"API URL       = {request.url}");
        Engine.Log.Info($"API Try Count = {request.tryCount}");
        ROdozUIManager.Inst.Show<ROdozResendUI>(ROdozUIManager.Kind.ResendMessage, true)?.SetSendCountText(request.tryCount);
        _API(apiCall);
    }

    static void AskToRetry(_APICall apiCall)
    {
        apiCall.apiRequest.tryCount = 0;
        (apiCall.interrupted ?? apiCall).resetCount = 0;
        ROdozUIManager.Inst.Hide(ROdozUIManager.Kind.ResendMessage);

        var question = ROdozUIManager.Inst.ShowPopup(Etc("net_200"), Etc("Retry"), _ => _API(apiCall), Etc("Quit"), _ => Frame.Quit());
        if (Global.isTestVer && Global.isTestVer_reConn)
            question?.OK_auto(1f);
    }

    /// <summary>
    /// Asks for a fresh nonce and then sends the call again; <paramref name="code"/> is the refusal that made it necessary.
    /// </summary>
    static void _ResetNonce(_APICall apiCall, string code)
    {
        var login = ROdozLoginManager.Instance;
        if (login == null || !login.IsLoggedin || login.User is not { UserId.Length: > 0 } user || apiCall.resetCount >= MaxNonceResets)
        {
            Drop(apiCall, code);
            return;
        }

        apiCall.resetCount++;
        var request = Call("User/ResetNonce", user.UserId).With("authTicket", user.IdToken).With("deviceUuid", login.DeviceUuid);
        _API(new _APICall(request, (_, response) => OnNonceReset(apiCall, response.GetData<ResetNonceResult>().Code), apiCall));
    }

    static void OnNonceReset(_APICall interrupted, string code)
    {
        switch (code)
        {
            case "0":
                _API(interrupted);
                break;
            case "1244" or "8002":
                APIError(code, handler: Frame.Quit, okTitle: Etc("Quit"));
                break;
            case AuthenticationFailure:
                interrupted.resetCount = 0;
                APIError(code, handler: () => _ResetNonce(interrupted, code), okTitle: Etc("Retry"));
                break;
            default:
                Drop(interrupted, code);
                break;
        }
    }

    static void Drop(_APICall apiCall, string code)
    {
        APIError(code);
        Release(apiCall);
    }
}
