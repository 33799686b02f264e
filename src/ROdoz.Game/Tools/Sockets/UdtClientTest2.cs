using System.Text;

namespace ROdoz.Game.Tools;

/// <summary>A form that connects to a peer on a socket that never waits, sends typed messages and shows what comes back.</summary>
public sealed class UdtClientTest2 : UdtWorker
{
    const float FormWidth = 640f;

    // The engine draws at one fixed size in its own window, so the form does not switch the screen to 640 by 360 full screen but
    // stands in the middle of the picture.
    const float FormLeft = (Display.Width - FormWidth) / 2f;
    const float ChoiceWidth = 160f;
    const int ConnectPause = 100;
    const int PassPause = 500;

    static readonly string[] _afs = ["IPv4", "IPv6"];

    public string _ipAddr = DefaultAddress;
    public string _port = $"{DefaultPort}";

    /// <summary>Guards the message that waits for the worker, and the traffic log.</summary>
    readonly Lock objLock = new();
    readonly StringBuilder sb = new();
    readonly LogView _traffic = new();

    UDTAddressFamily af = UDTAddressFamily.UDT_AF_INET6;
    int _selectedAF = 1;
    string _msg = "";
    string? _msgSend;
    volatile int server_sockfd;

    protected override void OnOverlay()
    {
        Overlay.Box(new Rect(FormLeft - 16f, 24f, FormWidth + 32f, Display.Height - 96f), Theme.Navy);
        var form = new OverlayColumn(FormLeft, FormWidth, labelWidth: 64f, rowHeight: 34f);
        form.Gap(36f);
        if (server_sockfd == 0)
            DrawConnectView(form);
        else
            DrawMessageView(form);
    }

    protected override void ThreadMain()
    {
        UDT.startup();
        var socket = UDT.socket(af, UDTSockType.UDT_STREAM, 0);
        if (socket < 0)
        {
            Log.Error(LastError("socket error"));
            (server_sockfd, t) = (0, null);
            return;
        }

        if (Connect(socket) is { } failure)
        {
            Log.Error(failure);
            UDT.close(socket);
            (server_sockfd, t) = (0, null);
            return;
        }

        Log.Info("client connected : ");
        while (alive)
            Thread.Sleep(Send(socket) && Receive(socket) ? PassPause : Breather);

        Close(socket);
        Log.Info("client close :");
    }

    [Scene("UdtClientTest2")]
    static void Build(SceneObject root)
    {
        ToolScene.AddCamera(root);
        ToolScene.AddHelp(root, "The scene \"UdtServerTest\" echoes at the default address. F1 shows the log.");
        ToolScene.Place(root, new UdtClientTest2());
        ToolScene.Place(root, new ScreenLogger());
    }

    static void Close(int socket)
    {
        UDT.close(socket);
        UDT.cleanup();
    }

    void DrawConnectView(OverlayColumn form)
    {
        var row = form.Labelled("IP");
        _ipAddr = Overlay.TextField(row with { Width = row.Width - ChoiceWidth - 4f }, _ipAddr);
        _selectedAF = Overlay.Choice(row with { X = row.XMax - ChoiceWidth, Width = ChoiceWidth }, _selectedAF, _afs);
        _port = form.Field("Port", _port);
        form.Button("연결!", () =>
        {
            af = _selectedAF == 0 ? UDTAddressFamily.UDT_AF_INET : UDTAddressFamily.UDT_AF_INET6;
            if (t is null)
                StartWorker();
        });
    }

    void DrawMessageView(OverlayColumn form)
    {
        _msg = Overlay.TextField(form.NextRow(), _msg);
        lock (objLock)
        {
            form.Button("전송", () => (_msgSend, _msg) = (_msg, ""));
            var area = form.NextRow() with { Height = Display.Height - form.Height - 54f };
            Overlay.Box(area);
            _traffic.Draw(area, sb.ToString());
        }
    }

    /// <summary>Gives the reason when the attempt fails.</summary>
    string? Connect(int socket)
    {
        server_sockfd = socket;
        if (!ushort.TryParse(_port, out var port))
            return $"port error : {_port}";

        StopBlocking(socket);
        var result = UDT.connect(socket, new UDTSockAddr(af, _ipAddr, port));
        if (result < 0)
            return LastError("connect error");

        Log.Info($"client connecting : {result}");
        while (alive && UDT.getsockstate(socket) == UDTSTATUS.CONNECTING)
            Thread.Sleep(ConnectPause);
        return UDT.getsockstate(socket) is var state and not UDTSTATUS.CONNECTED ? $"connect state : {state}" : null;
    }

    /// <summary>Sends the waiting message, if any; false when the socket could not take it.</summary>
    bool Send(int socket)
    {
        byte[] message;
        lock (objLock)
            (message, _msgSend) = (Encoding.UTF8.GetBytes(_msgSend ?? ""), null);

        if (message.Length == 0)
            return true;
        if (message.Length > BufferSize)
            Show($"not sent : the message is longer than {BufferSize} bytes\n");
        else if (UDT.send(socket, message, message.Length, 0) is > 0 and var sent)
            Log.Info($"client send : {sent}");
        else if (WouldHaveWaited())
            return false;
        else
            Show(LastError("write error"));
        return true;
    }

    /// <summary>False when nothing has arrived.</summary>
    bool Receive(int socket)
    {
        var buffer = new byte[BufferSize];
        var read = UDT.recv(socket, buffer, buffer.Length, 0);
        if (read < 1 && WouldHaveWaited())
            return false;

        // Only the bytes that arrived are shown, so that the zeros behind them put no control characters into the text area.
        Show(read < 1 ? LastError("read error") : $"recv : {Encoding.UTF8.GetString(buffer, 0, read)}\n");
        return true;
    }

    void Show(string line)
    {
        lock (objLock)
            sb.Append(line);
    }
}
