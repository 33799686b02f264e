using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace ROdoz.Platform;

/// <summary>A UDT socket served by a TCP socket. It behaves like one, but does not speak the UDT wire protocol.</summary>
sealed class TcpUdtSocket : IUdtSocket
{
    /// <summary>How long a waiting call sleeps before it looks whether its socket was closed or its time is up.</summary>
    static readonly TimeSpan WaitSlice = TimeSpan.FromMilliseconds(20);

    readonly Socket _socket;
    readonly ConcurrentDictionary<SOCKOPT, long> _options = new()
    {
        [SOCKOPT.UDT_SNDSYN] = 1,
        [SOCKOPT.UDT_RCVSYN] = 1,
        [SOCKOPT.UDT_SNDTIMEO] = Timeout.Infinite,
        [SOCKOPT.UDT_RCVTIMEO] = Timeout.Infinite,
    };

    volatile UDTSTATUS _state = UDTSTATUS.INIT;

    public TcpUdtSocket(UDTAddressFamily family, UDTSockType type) : this(Open(family), type) { }

    TcpUdtSocket(Socket socket, UDTSockType type)
    {
        (_socket, Type) = (socket, type);
        socket.Blocking = false;
        socket.NoDelay = true;
    }

    public UDTSockType Type { get; }

    public UDTSTATUS State => _state = _state switch
    {
        UDTSTATUS.CONNECTING when _socket.Poll(0, SelectMode.SelectError) => UDTSTATUS.BROKEN,
        UDTSTATUS.CONNECTING when _socket.Poll(0, SelectMode.SelectWrite) => _socket.Connected ? UDTSTATUS.CONNECTED : UDTSTATUS.BROKEN,
        UDTSTATUS.CONNECTED when HasInput && _socket.Available == 0 => UDTSTATUS.BROKEN,
        var unchanged => unchanged,
    };

    /// <summary>A socket that was never connected has nothing to read, although the system's poll calls it readable.</summary>
    public bool CanRead => _state is UDTSTATUS.LISTENING or UDTSTATUS.CONNECTED or UDTSTATUS.BROKEN && HasInput;

    bool HasInput => _socket.Poll(0, SelectMode.SelectRead);

    public bool CanWrite => State == UDTSTATUS.CONNECTED && _socket.Poll(0, SelectMode.SelectWrite);

    public long this[SOCKOPT option]
    {
        get => option == SOCKOPT.UDT_STATE ? (long)State : _options.GetValueOrDefault(option);
        set => _options[option] = value;
    }

    public void Bind(UDTSockAddr address)
    {
        _socket.Bind(ToEndPoint(address));
        _state = UDTSTATUS.OPENED;
    }

    public void Listen(int backlog)
    {
        Require(_socket.IsBound, UDTErrorCode.EUNBOUNDSOCK, "The socket is not bound.");
        _socket.Listen(backlog);
        _state = UDTSTATUS.LISTENING;
    }

    public IUdtSocket Accept(out UDTSockAddr peer)
    {
        Require(_state == UDTSTATUS.LISTENING, UDTErrorCode.ENOLISTEN, "The socket is not listening.");
        AwaitReadable(mustWait: false);
        var accepted = new TcpUdtSocket(_socket.Accept(), Type) { _state = UDTSTATUS.CONNECTED };
        foreach (var (option, value) in _options)
            accepted[option] = value;

        var remote = (IPEndPoint)accepted._socket.RemoteEndPoint!;
        peer = new(UdtLibrary.FamilyOf(remote.Address), remote.Address.ToString(), (ushort)remote.Port);
        return accepted;
    }

    public void Connect(UDTSockAddr address)
    {
        Require(_state is UDTSTATUS.INIT or UDTSTATUS.OPENED, UDTErrorCode.ECONNSOCK, "The socket is in use.");
        var endPoint = ToEndPoint(address);
        try
        {
            _socket.Connect(endPoint);
            _state = UDTSTATUS.CONNECTED;
        }
        catch (SocketException error)
        {
            _state = error.SocketErrorCode is SocketError.WouldBlock or SocketError.InProgress ? UDTSTATUS.CONNECTING : UDTSTATUS.BROKEN;
        }

        if (this[SOCKOPT.UDT_RCVSYN] == 0)
            return;

        while (State == UDTSTATUS.CONNECTING)
            _socket.Poll(WaitSlice, SelectMode.SelectWrite);
        Require(_state == UDTSTATUS.CONNECTED, UDTErrorCode.ECONNREJ, "The connection was refused.");
    }

    public int Send(ReadOnlySpan<byte> bytes, bool mustWait = false)
    {
        RequireConnection(bytes.Length);
        Await(SelectMode.SelectWrite, mustWait || this[SOCKOPT.UDT_SNDSYN] != 0, SOCKOPT.UDT_SNDTIMEO, UDTErrorCode.EASYNCSND);
        var sent = _socket.Send(bytes, SocketFlags.None, out var error);
        Require(sent > 0 || error != SocketError.WouldBlock, UDTErrorCode.EASYNCSND, "The socket cannot take data now.");
        return Moved(sent);
    }

    public int Receive(Span<byte> buffer, bool mustWait = false)
    {
        RequireConnection(buffer.Length);
        AwaitReadable(mustWait);
        return Moved(_socket.Receive(buffer, SocketFlags.None, out _));
    }

    public void Dispose() => _socket.Dispose();

    static Socket Open(UDTAddressFamily family) => family switch
    {
        UDTAddressFamily.UDT_AF_INET => new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp),
        UDTAddressFamily.UDT_AF_INET6 => new(AddressFamily.InterNetworkV6, SocketType.Stream, ProtocolType.Tcp),
        _ => throw new UdtException(UDTErrorCode.EINVPARAM, "The address family is not specified."),
    };

    static void Require(bool condition, UDTErrorCode code, string message)
    {
        if (!condition)
            throw new UdtException(code, message);
    }

    IPEndPoint ToEndPoint(UDTSockAddr address) =>
        IPAddress.TryParse(address.domain, out var ip) && ip.AddressFamily == _socket.AddressFamily && address.af == UdtLibrary.FamilyOf(ip)
            ? new IPEndPoint(ip, address.port)
            : throw new UdtException(UDTErrorCode.EINVPARAM, "The address is not valid.");

    void RequireConnection(int length)
    {
        Require(length > 0, UDTErrorCode.EINVPARAM, "The length is not positive.");
        Require(State != UDTSTATUS.BROKEN, UDTErrorCode.ECONNLOST, "The connection was lost.");
        Require(_state == UDTSTATUS.CONNECTED, UDTErrorCode.ENOCONN, "The socket is not connected.");
    }

    int Moved(int count)
    {
        if (count <= 0)
            _state = UDTSTATUS.BROKEN;
        Require(count > 0, UDTErrorCode.ECONNLOST, "The connection was lost.");
        return count;
    }

    void AwaitReadable(bool mustWait) =>
        Await(SelectMode.SelectRead, mustWait || this[SOCKOPT.UDT_RCVSYN] != 0, SOCKOPT.UDT_RCVTIMEO, UDTErrorCode.EASYNCRCV);

    void Await(SelectMode readiness, bool waits, SOCKOPT timeLimit, UDTErrorCode notReady)
    {
        var waited = Stopwatch.StartNew();
        while (!_socket.Poll(waits ? WaitSlice : TimeSpan.Zero, readiness))
        {
            Require(waits, notReady, "The call would have to wait.");
            Require(this[timeLimit] < 0 || waited.ElapsedMilliseconds < this[timeLimit], UDTErrorCode.ETIMEOUT, "The call timed out.");
        }
    }
}
