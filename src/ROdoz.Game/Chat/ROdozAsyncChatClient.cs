using System.Collections.Concurrent;
using System.Net.Security;
using System.Net.Sockets;

namespace ROdoz.Game.Chat;

/// <summary>
/// The connection to the chat server, over TCP or TLS. It cuts what it receives into frames for the main thread to take.
/// Every handler and event runs on the main thread, and none runs for a connection that has been cleaned up meanwhile.
/// </summary>
public sealed class ROdozAsyncChatClient
{
    public const int BUFFER_LENGTH = 384;
    public const int TIMEOUT_SEND = 6000;

    const int MaxReadLength = 256;
    const int MaxSendRetries = 3;

    static readonly TimeSpan ConnectTimeout = TimeSpan.FromSeconds(10);

    static readonly SocketError[] BrokenConnectionErrors =
    [
        SocketError.ConnectionAborted, SocketError.ConnectionRefused, SocketError.ConnectionReset, SocketError.NotConnected,
        SocketError.NetworkDown, SocketError.NetworkReset, SocketError.NetworkUnreachable, SocketError.Shutdown,
    ];

    Connection? _connection;

    /// <summary>The connection dropped, or the network cannot be reached; it is worth another attempt.</summary>
    public event Action<ClientState>? Lost;

    /// <summary>The stream failed for a reason other than the network.</summary>
    public event Action? Failed;

    public ConnectionState State { get; set; } = ConnectionState.DISCONNECTED;

    /// <summary>Whole frames, each with its prefix, in the order received.</summary>
    public ConcurrentQueue<byte[]> ReceiveQueue { get; private set; } = [];

    public bool isSsl { get; private set; }

    /// <summary>The pause before the n-th retry of anything: 1, 4 and 27 seconds.</summary>
    public static float RetrySeconds(int attempt) => MathF.Pow(attempt, attempt);

    public static bool IsBroken(SocketError error) => BrokenConnectionErrors.Contains(error);

    /// <summary>The socket error behind a failure, when there is one.</summary>
    public static SocketError? SocketErrorOf(Exception? error) =>
        error is null ? null : (error as SocketException)?.SocketErrorCode ?? SocketErrorOf(error.InnerException);

    /// <summary>Any text for <paramref name="ssl"/> turns TLS on, with the standard checks of the certificate.</summary>
    public void Connect(string domain, int port, string? ssl, ConnectHandler? handler)
    {
        isSsl = !string.IsNullOrEmpty(ssl);
        Connect(new ClientState(new ServerInfo(domain, port)) { ConnectHandler = handler });
    }

    public void Connect(ClientState state)
    {
        Log.Info($"Connect server address: {state.ServerInfo.Domain}, port: {state.ServerInfo.Port}");
        _connection?.Dispose();
        var connection = _connection = new Connection();
        State = ConnectionState.CONNECTING;
        Dispatcher.When(connection.Open(state.ServerInfo, isSsl), opening =>
        {
            if (connection != _connection)
                return;

            if (opening.IsCompletedSuccessfully)
                OnConnected(connection, state);
            else
                OnConnectFailed(opening.Exception?.InnerException ?? new TimeoutException(), state);
        });
    }

    /// <summary>Sends one frame. Without a connection it is dropped, and neither handler runs.</summary>
    public void Send(byte[] data, SuccessHandler? successHandler, ErrorHandler? errorHandler) =>
        Send(data, successHandler, errorHandler, retries: 0);

    /// <summary>Closes the connection and drops the frames that were not taken yet.</summary>
    public void Cleanup()
    {
        _connection?.Dispose();
        (_connection, ReceiveQueue, State) = (null, [], ConnectionState.DISCONNECTED);
    }

    void OnConnected(Connection connection, ClientState state)
    {
        Log.Info($"ChatClient({(isSsl ? "SSL" : "TCP")}) connected");
        (State, state.FailedAttempts) = (ConnectionState.CONNECTED, 0);
        connection.ReadFrames(ReceiveQueue).ContinueWith(reading =>
        {
            // The pause lets the last frames, which may say why the server closed, be handled first.
            Dispatcher.Post(() => Pause(RetrySeconds(1), connection, () => OnReadEnded(reading.Exception?.InnerException, state)));
        }, TaskScheduler.Default);
        state.ConnectHandler?.Invoke(true);
    }

    void OnConnectFailed(Exception error, ClientState state)
    {
        Log.Warning($"ChatClient.Connect message: {error.Message}");
        if (SocketErrorOf(error) == SocketError.NetworkUnreachable)
        {
            Lost?.Invoke(state);
            return;
        }

        Cleanup();
        state.ConnectHandler?.Invoke(false);
    }

    void OnReadEnded(Exception? error, ClientState state)
    {
        Log.Info(error is null ? "Disconnected" : $"ChatClient read failed: {error.Message}");
        if (State != ConnectionState.CONNECTED)
            return;

        if (error is null or InvalidDataException || SocketErrorOf(error) is not null)
            Lost?.Invoke(state);
        else
            Failed?.Invoke();
    }

    void Send(byte[] data, SuccessHandler? successHandler, ErrorHandler? errorHandler, int retries)
    {
        if (State != ConnectionState.CONNECTED || _connection is not { } connection)
        {
            Log.Warning("ChatClient.Send: there is no connection.");
            return;
        }

        Dispatcher.When(connection.Write(data), writing =>
        {
            if (connection != _connection)
                return;

            if (writing.IsCompletedSuccessfully)
                successHandler?.Invoke();
            else if (SocketErrorOf(writing.Exception?.InnerException) is { } error)
                OnSendFailed(error, errorHandler, retries, () => Send(data, successHandler, errorHandler, retries + 1));
            else
                Log.Warning($"ChatClient.Send failed: {writing.Exception?.InnerException?.Message}");
        });
    }

    void OnSendFailed(SocketError error, ErrorHandler? errorHandler, int retries, Action sendAgain)
    {
        Log.Warning($"send error raised {(int)error} {error}");
        var timedOut = error == SocketError.TimedOut;
        if (timedOut && retries < MaxSendRetries)
            Pause(RetrySeconds(retries + 1), _connection, sendAgain);
        else if (timedOut || IsBroken(error))
            Cleanup();

        if (!timedOut || isSsl)
            errorHandler?.Invoke((int)error);
    }

    void Pause(float seconds, Connection? connection, Action then) => Tween.Pause(seconds).InRealTime().Then(() =>
    {
        if (connection == _connection)
            then();
    });

    /// <summary>One socket and its stream. Its tasks run off the main thread and touch nothing else.</summary>
    sealed class Connection : IDisposable
    {
        readonly CancellationTokenSource _closed = new();
        readonly SemaphoreSlim _writing = new(1);
        Stream _stream = Stream.Null;

        public async Task Open(ServerInfo server, bool withTls)
        {
            using var limit = CancellationTokenSource.CreateLinkedTokenSource(_closed.Token);
            limit.CancelAfter(ConnectTimeout);
            var endPoint = await server.Resolve(limit.Token);
            var socket = new Socket(endPoint.AddressFamily, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
            _closed.Token.Register(socket.Dispose);
            await socket.ConnectAsync(endPoint, limit.Token);
            _stream = new NetworkStream(socket);
            if (!withTls)
                return;

            var tls = new SslStream(_stream);
            _stream = tls;
            await tls.AuthenticateAsClientAsync(new SslClientAuthenticationOptions { TargetHost = server.Domain }, limit.Token);
        }

        /// <summary>Ends when the peer closes. There is no time limit, since a healthy chat can be silent for long.</summary>
        public async Task ReadFrames(ConcurrentQueue<byte[]> frames)
        {
            var (buffer, received) = (new byte[BUFFER_LENGTH], new List<byte>());
            while (await _stream.ReadAsync(buffer.AsMemory(0, MaxReadLength)).ConfigureAwait(false) is var count and > 0)
            {
                received.AddRange(buffer.AsSpan(0, count));
                while (ProtobufUtils.TakeFrame(received) is { } frame)
                    frames.Enqueue(frame);
            }
        }

        public async Task Write(byte[] frame)
        {
            if (!await _writing.WaitAsync(TIMEOUT_SEND))
                throw new SocketException((int)SocketError.TimedOut);

            try
            {
                await _stream.WriteAsync(frame);
            }
            finally
            {
                _writing.Release();
            }
        }

        public void Dispose()
        {
            _closed.Cancel();
            _stream.Dispose();
        }
    }
}
