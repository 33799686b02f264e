namespace ROdoz.Game.Net;

// One call is on the wire at a time, since each needs the nonce of the reply before it. All of this runs on the main thread.
public sealed partial class NetworkManager
{
    static readonly HttpClient Http = new(new SocketsHttpHandler { UseProxy = false });
    internal static readonly Queue<_APICall> _queue = [];

    internal static _APICall? _nowAPICall;

    /// <summary>A reply that came while the sign-in was being resumed; the next sign-in hands it on.</summary>
    static _APICallResponse? _waitingAPICallResponse;

    /// <summary>Raised with a call's path and HTTP status after its handler has run.</summary>
    public static event Action<string, int>? onAPIResponse;

    public static string? nonce { get; set; }

    /// <summary>Sends a call, or queues it behind those not yet answered.</summary>
    public static void API(APIRequest apiRequest, APIHandler? apiHandler)
    {
        var call = new _APICall(apiRequest ?? throw new ArgumentException("API request is null."), apiHandler);
        if (apiRequest.deferred && (_nowAPICall is not null || _queue.Count > 0))
            _queue.Enqueue(call);
        else
            _API(call);
    }

    static void _API(_APICall api)
    {
        var request = api.apiRequest;
        if (request.deferred)
        {
            _nowAPICall = api;
            request.WithIf(!string.IsNullOrEmpty(nonce), "nonce", nonce);
        }

        if (request.signature)
            request.Sign();
        if (request.showsIndicator)
            ROdozUIManager.Inst.ShowLoadingIndicator();

        Global.DebugLog($"$$$ Request Send...({request.API})");
        var address = $"{request.url}?{request.GetHTTPParamsString()}";
        Dispatcher.When(Fetch(request.method, address, request.timeout), sent => OnFetched(api, sent.Result));
    }

    /// <summary>Sends the request bare: the query carries everything, and no header or body goes with it.</summary>
    static async Task<Exchange> Fetch(HTTPMethod method, string address, float timeout)
    {
        try
        {
            using var deadline = new CancellationTokenSource(TimeSpan.FromSeconds(timeout));
            using var message = new HttpRequestMessage(method == HTTPMethod.POST ? HttpMethod.Post : HttpMethod.Get, address);
            using var response = await Http.SendAsync(message, deadline.Token).ConfigureAwait(false);
            return new Exchange((int)response.StatusCode, await response.Content.ReadAsByteArrayAsync().ConfigureAwait(false));
        }
        catch (Exception error) when (error is HttpRequestException or OperationCanceledException or UriFormatException)
        {
            return new Exchange(0, []);
        }
    }

    static void OnFetched(_APICall call, Exchange exchange)
    {
        var login = ROdozLoginManager.Instance;
        if (call.apiRequest.deferred && login != null && (login.IsResuming || login.ResumeFailed))
            _waitingAPICallResponse = new(call, exchange);
        else
            Accept(call, exchange);
    }

    /// <summary>Hands on a reply that waited for the sign-in, if there is one.</summary>
    public static void ResumeConnection()
    {
        if (_waitingAPICallResponse is not { } parked)
            return;

        _waitingAPICallResponse = null;
        Accept(parked.apiCall, parked.exchange);
    }

    static void Accept(_APICall call, Exchange exchange)
    {
        var request = call.apiRequest;
        if (request.showsIndicator)
            ROdozUIManager.Inst.HideLoadingIndicator();

        if (request.noErrorHandling)
        {
            _APIResponse(call, APIResponse.Decode(exchange.Status, exchange.Body));
            return;
        }

        // A reply that came whole but cannot be read may still be of a call that the server took, which answers the same request
        // again with its stored reply; so it is sent again, as for a reply that never came.
        var readable = exchange.Status is >= 200 and <= 299 ? APIResponse.Decode(exchange.Status, exchange.Body) : null;
        if (readable is { result: ConnectionResult.Success })
            _APIResponse(call, readable);
        else
            _RetryAPIResponse(call);
    }

    static void _APIResponse(_APICall call, APIResponse response)
    {
        var request = call.apiRequest;
        request.tryCount = 0;
        ROdozUIManager.Inst.Hide(ROdozUIManager.Kind.ResendMessage);

        var reply = response.GetData<APIResultData>();
        var isReset = call.interrupted is not null;
        if (reply.Code is SignatureMismatch or NonceMismatch || (reply.Code == AuthenticationFailure && !isReset))
        {
            Global.DebugLog($"$$$ {(reply.Code == SignatureMismatch ? "Signature" : "Nonce")} mismatch detected...({request.API})");
            _ResetNonce(call.interrupted ?? call, reply.Code);
            return;
        }

        if (!string.IsNullOrEmpty(reply.nonce))
            nonce = reply.nonce;

        Global.DebugLog($"$$$ Response {(response.result == ConnectionResult.Success ? "Receive" : "Error")}...({request.API})");
        Engine.Log.Guard(() => call.apiHander?.Invoke(request, response));
        foreach (var listener in Delegate.EnumerateInvocationList(onAPIResponse))
            Engine.Log.Guard(() => listener(request.API, response.statusCode));

        if (!isReset)
            Release(call);
    }

    static void Release(_APICall finished)
    {
        if (!finished.apiRequest.deferred)
            return;

        _nowAPICall = null;
        if (_queue.TryDequeue(out var next))
            _API(next);
    }

    /// <summary>What came back over HTTP; the status is 0 when nothing did.</summary>
    readonly record struct Exchange(int Status, byte[] Body);

    sealed record _APICallResponse(_APICall apiCall, Exchange exchange);

    /// <summary>A call as the queue holds it; a nonce reset names the call that it interrupted.</summary>
    internal sealed record _APICall(APIRequest apiRequest, APIHandler? apiHander, _APICall? interrupted = null)
    {
        public int resetCount { get; set; }
    }
}
