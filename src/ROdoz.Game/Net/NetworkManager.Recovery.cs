namespace ROdoz.Game.Net;

// A call that fails stays the call in flight, so everything behind it waits until it is answered or dropped.
public sealed partial class NetworkManager
{
    const string SignatureMismatch = "6000";
    const string NonceMismatch = "6001";
    const string AuthenticationFailure = "8001";
    const string ResetNoncePath = "User/ResetNonce";
    const string TokenParameter = "authTicket";
    const int MaxNonceResets = 3;

    static void _RetryAPIResponse(_APICall apiCall)
    {
        var request = apiCall.apiRequest;
        if (request.tryCount >= Global.MAX_REQUEST_TRYCOUNT)
        {
            AskToRetry(apiCall);
            return;
        }

        if (request.deferred)
            _nowAPICall = null;
        request.tryCount++;
        Engine.Log.Info($"API URL       = {request.url}");
        Engine.Log.Info($"API Try Count = {request.tryCount}");
        ROdozUIManager.Inst.Show<ROdozResendUI>(ROdozUIManager.Kind.ResendMessage, true)?.SetSendCountText(request.tryCount);
        _API(apiCall);
    }

    static void AskToRetry(_APICall apiCall)
    {
        var request = apiCall.apiRequest;
        request.tryCount = 0;
        Origin(apiCall).resetCount = 0;
        ROdozUIManager.Inst.Hide(ROdozUIManager.Kind.ResendMessage);

        var info = ROdozUIPopup.Info.TwoButtonDefault with
        {
            message = Etc("net_200"),
            okTitle = Etc("Retry"),
            okHandler = _ => SendAgain(apiCall),
            cancelTitle = Etc("Quit"),
            cancelHandler = _ => Frame.Quit(),
        };
        if (request.showsIndicator)
            ROdozUIManager.Inst.HideLoadingIndicator();

        var question = ROdozUIManager.Inst.ShowPopup(info);
        if (Global.isTestVer && Global.isTestVer_reConn)
            question?.OK_auto(1f);
    }

    static void SendAgain(_APICall apiCall)
    {
        if (apiCall.apiRequest.deferred)
            _nowAPICall = null;
        _API(apiCall);
    }

    /// <summary>
    /// Asks for a fresh nonce and then sends the call again; <paramref name="code"/> is the refusal that made it necessary.
    /// </summary>
    static void _ResetNonce(_APICall apiCall, string code)
    {
        if (_sharedInstance != null)
            _sharedInstance.Run(_sharedInstance._ResetNonceDelayed(apiCall, code));
    }

    /// <summary>Sends the reset at once; it never waits, so it has run to its end before the frame goes on.</summary>
    IEnumerator<Wait> _ResetNonceDelayed(_APICall apiCall, string code)
    {
        // The Part's road leaves a call with nobody to reset it, or one refused again and again, in flight for good and the whole
        // queue behind it; the refusal is shown instead and the call dropped, so the game goes on.
        var login = ROdozLoginManager.Instance;
        var origin = Origin(apiCall);
        if (login == null || !login.IsLoggedin || login.User is not { UserId.Length: > 0 } user || origin.resetCount >= MaxNonceResets)
        {
            Drop(apiCall, code);
            yield break;
        }

        origin.resetCount++;
        if (apiCall.apiRequest.deferred)
            _nowAPICall = null;

        var request = Call(ResetNoncePath, user.UserId).With(TokenParameter, user.IdToken).With("deviceUuid", login.DeviceUuid);
        _API(new _APICall(request, (_, response) => OnNonceReset(apiCall, response.GetData<ResetNonceResult>().Code), apiCall));
    }

    /// <summary>The call that the chain of resets began with.</summary>
    static _APICall Origin(_APICall apiCall) => apiCall.interrupted is { } earlier ? Origin(earlier) : apiCall;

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
                // The Part's Retry asks for a nonce again with the token just refused, which fails for ever once the token is wrong;
                // it renews the token first.
                Origin(interrupted).resetCount = 0;
                APIError(code, handler: () => RenewAndReset(interrupted), okTitle: Etc("Retry"));
                break;
            default:
                Drop(interrupted, code);
                break;
        }
    }

    /// <summary>
    /// Gives the sign-in a fresh token, puts it into the calls that prove the player by it, and asks for a nonce again. A failed
    /// renewal is told by what the servers answered, and only the player's tap tries again.
    /// </summary>
    static void RenewAndReset(_APICall interrupted)
    {
        ROdozUIManager.Inst.ShowLoadingIndicator();
        ROdozLoginManager.Instance.RenewToken((renewed, error) =>
        {
            ROdozUIManager.Inst.HideLoadingIndicator();
            if (renewed && ROdozLoginManager.Instance.User is { } user)
            {
                for (var call = interrupted; call is not null; call = call.interrupted)
                {
                    if (call.apiRequest.parameters.ContainsKey(TokenParameter))
                        call.apiRequest.parameters[TokenParameter] = user.IdToken;
                }

                _ResetNonce(interrupted, AuthenticationFailure);
                return;
            }

            Engine.Log.Warning($"The sign-in could not be renewed: {error?.Trim()}");
            var message = ROdozLoginManager.FailureOf(error) switch
            {
                RenewalFailure.Unanswered => Etc("login_restore_failed"),
                RenewalFailure.Refused => Etc("net_renew_refused"),
                _ => Etc("net_account_not_on_servers"),
            };
            ROdozUIManager.Inst.ShowPopup(message, Etc("Retry"), _ => RenewAndReset(interrupted), Etc("Quit"), _ => Frame.Quit());
        });
    }

    static void Drop(_APICall apiCall, string code)
    {
        APIError(code);
        Release(apiCall);
    }
}
