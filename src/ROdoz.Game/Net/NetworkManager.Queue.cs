using System.Globalization;

namespace ROdoz.Game.Net;

// One call is on the wire at a time, since each needs the nonce of the reply before it. All of this runs on the main thread.
public sealed partial class NetworkManager
{
    static readonly OneSendHttp Http = new();
    internal static readonly Queue<_APICall> _queue = [];

    /// <summary>Makes the test for a free line and the send that follows it one step; re-entrant, as a release may send at once.</summary>
    static readonly object _threadLock = new();

    internal static _APICall? _nowAPICall;

    /// <summary>A reply that came while the sign-in was being resumed; the next sign-in hands it on.</summary>
    static _APICallResponse? _waitingAPICallResponse;

    /// <summary>Raised with a call's path and HTTP status after its handler has run.</summary>
    public static event Action<string, int>? onAPIResponse;

    public static string? nonce { get; set; }

    /// <summary>Sends a call, or queues it behind those not yet answered.</summary>
    public static void API(APIRequest apiRequest, APIHandler? apiHandler)
    {
        if (apiRequest is null)
            throw new ArgumentException("API request is null.");

        lock (_threadLock)
        {
            var call = new _APICall(apiRequest, apiHandler);
            if (apiRequest.deferred && (_queue.Count > 0 || _nowAPICall is not null))
                _queue.Enqueue(call);
            else
                _API(call);
        }
    }

    static void _API(_APICall api)
    {
        if (api is null)
            throw new ArgumentException("API call is null.");

        var request = api.apiRequest;
        if (request.deferred)
        {
            _nowAPICall = api;
            request.WithIf(!string.IsNullOrEmpty(nonce), "nonce", nonce);
        }

        if (request.signature)
            request.Sign();

        var address = string.Format(CultureInfo.InvariantCulture, "{0}?{1}", request.url, request.GetHTTPParamsString());
        if (request.showsIndicator)
            ROdozUIManager.Inst.ShowLoadingIndicator();

        Dispatcher.When(Fetch(request.method, address, request.timeout), sent => OnFetched(api, address, sent.Result));
        Global.DebugLog($"$$$ Request Send...({request.API})");
    }

    /// <summary>Sends the request bare: the query carries everything, and no header or body goes with it.</summary>
    /// <returns>The response, or none after a connection failure or a time-out.</returns>
    static async Task<Exchange?> Fetch(HTTPMethod method, string address, float timeout)
    {
        try
        {
            // The one deadline bounds the connection as well as the whole exchange.
            using var deadline = new CancellationTokenSource(TimeSpan.FromSeconds(timeout));
            var (status, body) = await Http.SendAsync(method == HTTPMethod.POST ? HttpMethod.Post : HttpMethod.Get, address, deadline.Token)
                .ConfigureAwait(false);
            return new Exchange(status, body);
        }
        catch (Exception error) when (error is HttpRequestException or OperationCanceledException or UriFormatException)
        {
            return null;
        }
    }

    static void OnFetched(_APICall call, string httpRequest, Exchange? httpResponse)
    {
        var login = ROdozLoginManager.Instance;
        if (call.apiRequest.deferred && login != null && (login.IsResuming || login.ResumeFailed))
        {
            _waitingAPICallResponse = new(call, httpRequest, httpResponse);
            return;
        }

        if (call.apiRequest.showsIndicator)
            ROdozUIManager.Inst.HideLoadingIndicator();
        _APIResponse(httpRequest, httpResponse, call);
    }

    /// <summary>Hands on a reply that waited for the sign-in, if there is one.</summary>
    public static void ResumeConnection()
    {
        if (_waitingAPICallResponse is not { } parked)
            return;

        _waitingAPICallResponse = null;
        if (parked.apiCall.apiRequest.showsIndicator)
            ROdozUIManager.Inst.HideLoadingIndicator();
        _APIResponse(parked.HTTPRequest, parked.httpResponse, parked.apiCall);
        _waitingAPICallResponse = null;
    }

    static void _APIResponse(string httpRequest, Exchange? httpResponse, _APICall apiCall)
    {
        var request = apiCall.apiRequest;
        var accepted = request.noErrorHandling || httpResponse is { Status: >= 200 and <= 299 };

        // A reply that came whole but cannot be read may still be of a call that the server took, which answers the same request
        // again with its stored reply; so it is sent again, as for a reply that never came.
        var response = accepted ? APIResponse.Decode(httpResponse?.Status ?? 0, httpResponse?.Body ?? []) : null;
        if (response is null || (!request.noErrorHandling && response.result != ConnectionResult.Success))
        {
            _RetryAPIResponse(apiCall);
            return;
        }

        request.tryCount = 0;
        ROdozUIManager.Inst.Hide(ROdozUIManager.Kind.ResendMessage);

        var reply = response.GetData<APIResultData>();
        var isReset = request.API == ResetNoncePath;
        if (reply.Code is SignatureMismatch or NonceMismatch || (reply.Code == AuthenticationFailure && !isReset))
        {
            Global.DebugLog($"$$$ {(reply.Code == SignatureMismatch ? "Signature" : "Nonce")} mismatch detected...({request.API})");
            _ResetNonce(apiCall, reply.Code);
            return;
        }

        if (!string.IsNullOrEmpty(reply.nonce))
            nonce = reply.nonce;

        Global.DebugLog($"$$$ Response {(response.result == ConnectionResult.Success ? "Receive" : "Error")}...({request.API})");

        // A handler or listener that throws is logged and passed by, so that the queue behind its call is not blocked for good.
        Engine.Log.Guard(() => apiCall.apiHander?.Invoke(request, response));
        foreach (var listener in Delegate.EnumerateInvocationList(onAPIResponse))
            Engine.Log.Guard(() => listener(request.API, response.statusCode));

        if (!isReset)
            Release(apiCall);
    }

    /// <summary>Frees the line that a deferred call held, and sends the first call waiting for it.</summary>
    static void Release(_APICall finished)
    {
        if (!finished.apiRequest.deferred)
            return;

        lock (_threadLock)
        {
            _nowAPICall = null;
            if (_queue.TryDequeue(out var next))
                _API(next);
        }
    }

    /// <summary>What came back over HTTP: the status and the body.</summary>
    readonly record struct Exchange(int Status, byte[] Body);

    /// <summary>An exchange held back: the call, the address it was sent to, and the response or none.</summary>
    sealed record _APICallResponse(_APICall apiCall, string HTTPRequest, Exchange? httpResponse);

    /// <summary>A call as the queue holds it; a nonce reset names the call that it interrupted.</summary>
    internal sealed record _APICall(APIRequest apiRequest, APIHandler? apiHander, _APICall? interrupted = null)
    {
        public int resetCount { get; set; }
    }
}
