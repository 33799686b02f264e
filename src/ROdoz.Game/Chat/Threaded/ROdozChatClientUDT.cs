using System.Net;
using System.Net.Sockets;

namespace ROdoz.Game.Chat;

/// <summary>A threaded chat client over a UDT socket. A frame's handler gets 0 once its last byte has been taken.</summary>
public sealed class ROdozChatClientUDT : ThreadedChatClient
{
    const int ConnectPolls = 100;
    const int PollMilliseconds = 100;

    int _socket;

    private protected override int? SentCode => (int)UDTErrorCode.SUCCESS;

    /// <summary>Gives up after ten seconds. Does nothing while connecting or connected.</summary>
    public void Connect(string domain, int port, Action<bool>? handler) => Start(() => Open(domain, port), handler);

    private protected override Transfer Write(ReadOnlySpan<byte> bytes) =>
        Outcome(UDT.send(_socket, bytes.ToArray(), bytes.Length, 0), UDTErrorCode.EASYNCSND);

    private protected override Transfer Read(byte[] buffer) => Outcome(UDT.recv(_socket, buffer, buffer.Length, 0), UDTErrorCode.EASYNCRCV);

    private protected override void Close()
    {
        Release(_socket);
        _socket = 0;
    }

    static Transfer Outcome(int result, UDTErrorCode wouldWait) => (result, UDT.getlasterror_code()) switch
    {
        ( >= 0, _) => new(result),
        (_, var code) when code == wouldWait => default,
        (_, var code) => new(0, (int)code, Breaks: code is UDTErrorCode.ECONNREJ or UDTErrorCode.ECONNLOST or UDTErrorCode.EINVSOCK),
    };

    static void Release(int socket)
    {
        UDT.close(socket);
        UDT.cleanup();
    }

    static IPAddress? Resolve(string domain)
    {
        try
        {
            return Dns.GetHostAddresses(domain).FirstOrDefault();
        }
        catch (Exception error) when (error is SocketException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>Gives why the socket did not connect, or null when it did.</summary>
    static string? AwaitConnection(int socket, UDTSockAddr address)
    {
        if (UDT.connect(socket, address) < 0)
            return $"connect error : {UDT.getlasterror_code()} {UDT.getlasterror_desc()}";

        for (var poll = 0; poll < ConnectPolls && UDT.getsockstate(socket) == UDTSTATUS.CONNECTING; poll++)
            Thread.Sleep(PollMilliseconds);

        return UDT.getsockstate(socket) switch
        {
            UDTSTATUS.CONNECTED => null,
            UDTSTATUS.CONNECTING => "connection timeout : ",
            var state => $"connect state : {state}",
        };
    }

    (Action Adopt, Action Discard)? Open(string domain, int port)
    {
        if (Resolve(domain) is not { } address)
            return null;

        UDT.startup();
        var family = address.AddressFamily switch
        {
            System.Net.Sockets.AddressFamily.InterNetwork => UDTAddressFamily.UDT_AF_INET,
            System.Net.Sockets.AddressFamily.InterNetworkV6 => UDTAddressFamily.UDT_AF_INET6,
            _ => UDTAddressFamily.UDT_AF_UNSPEC,
        };
        var socket = UDT.socket(family, UDTSockType.UDT_STREAM, 0);
        UDT.setsockopt(socket, 0, SOCKOPT.UDT_RCVSYN, false);
        UDT.setsockopt(socket, 0, SOCKOPT.UDT_SNDSYN, false);
        UDT.setsockopt(socket, 0, SOCKOPT.UDT_RCVTIMEO, TimeoutMilliseconds);
        UDT.setsockopt(socket, 0, SOCKOPT.UDT_SNDTIMEO, TimeoutMilliseconds);
        if (AwaitConnection(socket, new(family, address.ToString(), (ushort)port)) is not { } failure)
            return (() => _socket = socket, () => Release(socket));

        Log.Error(failure);
        Release(socket);
        return null;
    }
}
