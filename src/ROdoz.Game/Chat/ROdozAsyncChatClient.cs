using System.Diagnostics;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;

namespace ROdoz.Game.Chat;

/// <summary>
/// The connection to the chat server, over TCP or TLS. Its socket completions cut what arrives into frames for the main thread to
/// take; every handler and every call into the manager runs on the main thread, in the next frame.
/// </summary>
public sealed partial class ROdozAsyncChatClient
{
    public const int BUFFER_LENGTH = 384;
    public const int TIMEOUT_SEND = 6000;
    public const int TIMEOUT_RECEIVE = 6000;

    const int MaxReadLength = 256;
    const int SendRetries = 3;
    const int PollMicroseconds = 1;
    const int ConnectWorkSeconds = 10;

    int _state = (int)ConnectionState.DISCONNECTED;
    NetworkStream? _networkStream;
    SslStream? _sslStream;
    Task _tlsWrites = Task.CompletedTask;

    /// <summary>Read and written by the main thread and the socket threads alike.</summary>
    public ConnectionState State
    {
        get => (ConnectionState)Volatile.Read(ref _state);
        set => Volatile.Write(ref _state, (int)value);
    }

    /// <summary>Whole frames, each with its prefix, in the order received. The queue is its own lock.</summary>
    public Queue<byte[]> ReceiveQueue { get; } = [];

    public Socket? Socket { get; private set; }

    public bool isSsl { get; private set; }

    /// <summary>
    /// Any text for <paramref name="ssl"/> turns TLS on. The name is resolved off the main thread, which never waits on the chat,
    /// and a name that cannot be resolved ends the attempt like a refused connect, so that whoever waits for it hears the outcome.
    /// </summary>
    public void Connect(string domain, int port, string? ssl, ConnectHandler? handler)
    {
        // Connecting already while the name resolves, so that a second Initialize meanwhile starts no second connection.
        State = ConnectionState.CONNECTING;
        Dispatcher.When(GenerateServerInfo(domain, port, ssl), resolving =>
        {
            if (resolving.IsCompletedSuccessfully)
            {
                Connect(new ClientState { ServerInfo = resolving.Result, ConnectHandler = handler });
                return;
            }

            Log.Warning($"ChatClient.Connect message: {resolving.Exception?.InnerException?.Message}");
            State = ConnectionState.DISCONNECTED;
            handler?.Invoke(false);
        });
    }

    /// <summary>Starts a connect for a record: the first one, or the manager's attempt to reconnect with the same record.</summary>
    public void Connect(ClientState state)
    {
        var endPoint = state.ServerInfo!.IpEndPoint;
        Log.Info($"Connect server address: {endPoint.Address}, port: {endPoint.Port}");
        try
        {
            if (state.Client == null)
            {
                state.Client = new Socket(endPoint.AddressFamily, SocketType.Stream, ProtocolType.Tcp)
                {
                    NoDelay = true,
                    SendTimeout = TIMEOUT_SEND,
                    ReceiveTimeout = TIMEOUT_RECEIVE,
                };
            }

            var socket = Socket = state.Client;
            State = ConnectionState.CONNECTING;
            var work = ConnectWork();
            try
            {
                socket.BeginConnect(endPoint, isSsl ? ConnectCallbackWithSSL : ConnectCallback, new Pending(state, socket, work));
            }
            catch
            {
                work.Dispose();
                throw;
            }
        }
        catch (SocketException e)
        {
            Log.Warning($"ChatClient Connect(SocketException) {e.Message}, code: {(int)e.SocketErrorCode}");
            State = ConnectionState.DISCONNECTED;
        }
        catch (Exception e)
        {
            Log.Warning($"ChatClient.Connect message: {e.Message}");
            State = ConnectionState.DISCONNECTED;
        }
    }

    /// <summary>Sends one whole frame. Without a connection it is dropped with a line in the log, and neither handler runs.</summary>
    public void Send(byte[] data, SuccessHandler? successHandler, ErrorHandler? errorHandler) => Send(new ClientState
    {
        Client = Socket,
        SslStream = _sslStream,
        Buffer = data,
        SuccessHandler = successHandler,
        ErrorHandler = errorHandler,
    });

    /// <summary>Closes the connection and drops the frames that were not taken yet. Any thread may call it.</summary>
    public void Cleanup()
    {
        State = ConnectionState.DISCONNECTING;
        if (Socket is { } socket)
        {
            try
            {
                lock (ReceiveQueue)
                    ReceiveQueue.Clear();
                _sslStream?.Close();
                _sslStream = null;
                _networkStream?.Close();
                _networkStream = null;
                socket.Shutdown(SocketShutdown.Both);
                socket.Close();
                Socket = null;
            }
            catch (SocketException e)
            {
                if (e.SocketErrorCode is not (SocketError.NotConnected or SocketError.ConnectionReset))
                    Log.Info($"ChatClient.Cleanup. code: {(int)e.SocketErrorCode}");
                socket.Close();
                Socket = null;
            }
            catch (Exception e)
            {
                Log.Info(e.Message);
            }
        }

        State = ConnectionState.DISCONNECTED;
        Log.Info("ChatClient.Cleanup finished.");
    }

    /// <summary>A test's clock stands still while a connect is under way, for ten seconds at most, as a peer may never answer.</summary>
    static IDisposable ConnectWork()
    {
        var work = Dispatcher.BeginWork();
        Task.Delay(ConnectWorkSeconds * 1000).ContinueWith(_ => work.Dispose(), TaskScheduler.Default);
        return work;
    }

    /// <summary>Blocks the calling socket thread for <paramref name="sec"/> to the power <paramref name="sec"/> seconds: 1, 4, 27.</summary>
    public static void DelayForSeconds(int sec)
    {
        var wait = TimeSpan.FromSeconds(Math.Pow(sec, sec));
        for (var clock = Stopwatch.StartNew(); clock.Elapsed < wait;)
            Thread.Sleep(wait - clock.Elapsed);
    }

    /// <summary>Decides on TLS at once, and resolves the name off the main thread.</summary>
    async Task<ServerInfo> GenerateServerInfo(string domain, int port, string? ssl)
    {
        isSsl = !string.IsNullOrEmpty(ssl);
        var addresses = await Dns.GetHostAddressesAsync(domain).ConfigureAwait(false);
        if (addresses is not [var first, ..])
            throw new IOException($"ipAddress is null or empty. domain: {domain}");

        return new ServerInfo(domain, new IPEndPoint(first, port));
    }

    /// <summary>Runs on the main thread what a completion has to say, unless its socket was closed or replaced meanwhile.</summary>
    void ToMainThread(Socket socket, Action action) => Dispatcher.Post(() =>
    {
        if (socket == Socket)
            action();
    });

    void ConnectCallback(IAsyncResult result)
    {
        var (state, socket, work) = (Pending)result.AsyncState!;
        using (work)
        {
            try
            {
                socket.EndConnect(result);
                AnswerConnected(state, socket);
                Log.Info("ChatClient(TCP) connected");
                Connected(state);
            }
            catch (SocketException e)
            {
                Log.Warning($"ChatClient.TCP ConnectCallback(SocketException) {e.Message}, code: {(int)e.SocketErrorCode}");
                ConnectFailed(state, socket, e.SocketErrorCode);
            }
            catch (Exception e)
            {
                Log.Warning(e.Message);
                ConnectFailed(state, socket, null);
            }
        }
    }

    void ConnectCallbackWithSSL(IAsyncResult result)
    {
        var (state, socket, work) = (Pending)result.AsyncState!;
        try
        {
            socket.EndConnect(result);
            _networkStream = new NetworkStream(socket);
            _sslStream = state.SslStream = new SslStream(_networkStream, leaveInnerStreamOpen: false)
            {
                ReadTimeout = TIMEOUT_RECEIVE,
                WriteTimeout = TIMEOUT_SEND,
            };
            _sslStream.BeginAuthenticateAsClient(state.ServerInfo!.Domain, AuthenticateCallback, result.AsyncState);
        }
        catch (SocketException e)
        {
            using (work)
            {
                Log.Warning($"ChatClient.SSL ConnectCallback(SocketException) {e.Message}, code: {(int)e.SocketErrorCode}");
                ConnectFailed(state, socket, e.SocketErrorCode);
            }
        }
        catch (Exception e)
        {
            using (work)
            {
                Log.Warning(e.Message);
                ConnectFailed(state, socket, null);
            }
        }
    }

    void AuthenticateCallback(IAsyncResult result)
    {
        var (state, socket, work) = (Pending)result.AsyncState!;
        using (work)
        {
            try
            {
                state.SslStream!.EndAuthenticateAsClient(result);
                AnswerConnected(state, socket);
                Log.Info("ChatClient(SSL) connected");
                Connected(state);
            }
            catch (SocketException e)
            {
                Log.Warning($"ChatClient.SSL AuthenticateCallback(SocketException) {e.Message}, code: {(int)e.SocketErrorCode}");
                ConnectFailed(state, socket, null);
            }
            catch (Exception e)
            {
                Log.Warning(e.Message);
                ConnectFailed(state, socket, null);
            }
        }
    }

    // The handler answers this attempt only, and is let go then, as it is often a screen's, which closes long before the connection.
    void AnswerConnected(ClientState state, Socket socket)
    {
        if (state.ConnectHandler is not { } handler)
            return;

        state.ConnectHandler = null;
        ToMainThread(socket, () => handler(true));
    }

    void Connected(ClientState state)
    {
        (state.FailedAttempts, state.Buffer, state.Data) = (0, new byte[BUFFER_LENGTH], []);
        State = ConnectionState.CONNECTED;
        Receive(state);
    }

    /// <summary>
    /// An unreachable network is worth another attempt, which the manager makes; any other failure ends this one. A socket that
    /// was closed or replaced meanwhile has nothing more to say.
    /// </summary>
    void ConnectFailed(ClientState state, Socket socket, SocketError? error)
    {
        if (socket != Socket)
            return;

        if (error == SocketError.NetworkUnreachable)
        {
            ToMainThread(socket, () => ROdozChatManager.Instance.ReconnectWithCleanup(state));
            return;
        }

        if (state.ConnectHandler is { } handler)
            ToMainThread(socket, () => handler(false));
        State = ConnectionState.DISCONNECTED;
    }

    sealed record Pending(ClientState State, Socket Socket, IDisposable Work);
}
