using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Authentication;
using System.Security.Cryptography.X509Certificates;

namespace ROdoz.Game.Chat;

/// <summary>
/// A threaded chat client over TCP, or over TLS with the standard checks of the certificate: a connector thread makes up to four
/// attempts, and a worker thread then writes and reads every 125 ms.
/// </summary>
public sealed partial class ROdozChatClient : ThreadedChatClient<ROdozChatClient>
{
    const int ConnectPasses = 4;
    const int PassMilliseconds = 2500;
    const int FailureCode = -100;

    static readonly SocketError[] BrokenConnectionErrors =
    [
        SocketError.ConnectionAborted, SocketError.ConnectionRefused, SocketError.ConnectionReset, SocketError.NotConnected,
        SocketError.NetworkDown, SocketError.NetworkReset, SocketError.NetworkUnreachable, SocketError.TimedOut,
    ];

    string domain = "";
    int port;
    string? ssl;
    Socket? _socket;
    Action<bool>? _connectionHandler;
    Thread? _connectorThread, _workerThread;
    SslStream? _sslStream;
    NetworkStream? _networkStream;

    /// <summary>Asks the threads to end; they look at it before each pass or cycle, so a teardown never waits for itself.</summary>
    volatile bool _stopping;

    public bool isConnecting { get; set; }

    public bool isAborting { get; set; }

    public bool broken { get; set; }

    public bool threadStop { get; set; }

    public bool isWaiting { get; set; }

    public bool isCleaning { get; set; }

    public bool connected => _socket is { Connected: true } && !isCleaning;

    static string UserNumber => DataManager.instance.UdUserInfo.sNo ?? "";

    /// <summary>Any text for <paramref name="newSsl"/> turns TLS on. Does nothing while connected.</summary>
    public void Connect(string newDomain, int newPort, string? newSsl, Action<bool>? handler)
    {
        Log.Warning("ROdozChatClient.Connect");
        if (connected)
            return;

        (isWaiting, isCleaning, isAborting, broken, threadStop, _stopping) = (false, false, false, false, false, false);
        (domain, port, ssl, _connectionHandler, isConnecting) = (newDomain, newPort, newSsl, handler, true);
        // The thread may be over and have forgotten itself before the line is written.
        var connector = _connectorThread = new Thread(_ConnectionThread) { IsBackground = true, Name = "ROdozChatClient.Connector" };
        connector.Start();
        Log.Info($"{connector.Name} thread started");
    }

    /// <summary>Tears the connection down; nothing happens unless the client is connecting or connected.</summary>
    public void Disconnect()
    {
        if (!isConnecting && !connected)
            return;

        lock (_lock)
            Teardown();
    }

    /// <summary>Accepts the server only when its chain leads to a trusted root and its certificate bears the domain.</summary>
    public bool ValidateServerCertificate(object sender, X509Certificate? certificate, X509Chain? chain, SslPolicyErrors sslPolicyErrors) =>
        sslPolicyErrors == SslPolicyErrors.None;

    private protected override void EndBroken() => EndConnection();

    /// <summary>A progress report for the signed-in player's log, made on the main thread; without a player there is none.</summary>
    static void Report(string message, int code)
    {
        var sNo = UserNumber;
        if (sNo is [_, ..])
        {
            Dispatcher.Post(() =>
            {
                Net.NetworkManager.Log(sNo, code, message);
                Log.Info($"{sNo} {code} {message}");
            });
        }
    }

    static void Pause(int milliseconds) => Thread.Sleep(milliseconds);

    void _ConnectionThread()
    {
        Log.Warning("ROdozChatClient._ConnectionThread()");
        IAsyncResult? pending = null;
        for (var pass = 0; pass < ConnectPasses && !_stopping; pass++)
        {
            try
            {
                var address = Dns.GetHostAddresses(domain).FirstOrDefault() ?? throw new IOException($"{domain} has no address.");
                Log.Warning($"ipAddr :{address}");
                Log.Warning($"port :{port}");
                var socket = _socket ??= new Socket(address.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
                pending ??= socket.BeginConnect(address, port, null, socket);
                if (!pending.AsyncWaitHandle.WaitOne(PassMilliseconds))
                {
                    Log.Info("waiting...");
                    isWaiting = true;
                    Pause(PassMilliseconds);
                    continue;
                }

                CompleteConnection(pending);
                pending = null;
                if (connected)
                {
                    isWaiting = false;
                    break;
                }

                Pause(PassMilliseconds);
            }
            catch (Exception error) when (error is SocketException or IOException or ArgumentException)
            {
                Log.Info("waiting...");
                isWaiting = true;
                Pause(PassMilliseconds);
            }
        }

        if (pending is not null && !connected)
            CompleteConnection(pending);

        (_connectorThread, isConnecting) = (null, false);
        if (_connectionHandler is { } handler)
        {
            var isConnected = connected;
            Dispatcher.Post(() => handler(isConnected));
        }

        _connectionHandler = null;
    }

    void CompleteConnection(IAsyncResult attempt)
    {
        var socket = (Socket)attempt.AsyncState!;
        try
        {
            socket.EndConnect(attempt);
            if (!socket.Connected)
            {
                Teardown();
                return;
            }

            if (!TakeLock())
                return;

            try
            {
                _waitingSends.Clear();
                _waitingReceived.Clear();
                _sentOfHead = 0;
            }
            finally
            {
                _lock.Exit();
            }

            Report("chat server socket connection complete...", 0);
            if (ssl is [_, ..])
                OpenTls(socket);
            Report("Success connecting chat server...", 0);
            (socket.NoDelay, socket.Blocking) = (true, false);
            (socket.SendTimeout, socket.ReceiveTimeout) = (TimeoutMilliseconds, TimeoutMilliseconds);
            var worker = _workerThread = new Thread(_WorkerThread) { IsBackground = true, Name = "ROdozChatClient.Worker" };
            worker.Start(socket);
            Log.Info($"{worker.Name} thread started");
        }
        catch (Exception error)
        {
            var inner = error.InnerException is { } cause ? $"\n\nInnerException:{cause}" : "";
            Report($"Failed to connect chat server...\n\nException:{error}{inner}", FailureCode);
            Teardown();
        }
    }

    void OpenTls(Socket socket)
    {
        _networkStream = new NetworkStream(socket);
        _sslStream = new SslStream(_networkStream, leaveInnerStreamOpen: false, ValidateServerCertificate);
        _sslStream.AuthenticateAsClient(new SslClientAuthenticationOptions
        {
            TargetHost = domain,
            EnabledSslProtocols = SslProtocols.Tls12 | SslProtocols.Tls13,
        });
        (_sslStream.ReadTimeout, _sslStream.WriteTimeout) = (TimeoutMilliseconds, TimeoutMilliseconds);
    }

    /// <summary>
    /// Stops the threads and closes the socket, writing what waits when the connection is still sound. It never waits for the
    /// thread that runs it; a worker that does not end within four seconds is left to end by itself at its next look.
    /// </summary>
    void Teardown()
    {
        if (isAborting)
            return;

        isCleaning = false;
        var connector = _connectorThread;
        if (connector != Thread.CurrentThread)
            _stopping = true;
        if (connector is not null && connector != Thread.CurrentThread)
        {
            // The connector may be waiting for its attempt; closing the socket below ends that wait if this one runs out.
            Log.Info($"{Thread.CurrentThread.Name} and {connector.Name} Joining");
            connector.Join(PassMilliseconds * 2);
            Log.Info($"{connector.Name} thread aborted");
            (threadStop, isAborting) = (true, true);
        }

        if (_socket is not { } socket)
            return;

        if (_workerThread is { } worker && worker != Thread.CurrentThread)
        {
            Log.Info($"{Thread.CurrentThread.Name} and {worker.Name} Joining");
            worker.Join(4000);
            Log.Info($"{worker.Name} thread aborted");
            (threadStop, isAborting) = (true, true);
        }

        if (socket.Connected && !broken)
            WriteQueuedFrames();
        _sslStream?.Close();
        _networkStream?.Close();
        (_sslStream, _networkStream, _workerThread) = (null, null, null);
        try
        {
            socket.Shutdown(SocketShutdown.Both);
            socket.Disconnect(false);
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException or PlatformNotSupportedException)
        {
            // The socket may be half gone already; it is closed all the same.
        }

        socket.Close();
        _socket = null;
    }

    /// <summary>The worker ends the connection it found broken; the teardown then writes nothing more.</summary>
    void EndConnection()
    {
        if (_workerThread is null)
            return;

        broken = true;
        Teardown();
    }
}
