using System.Net;
using System.Net.Security;
using System.Net.Sockets;

namespace ROdoz.Game.Chat;

public enum ConnectionState
{
    CONNECTING,
    CONNECTED,
    DISCONNECTING,
    DISCONNECTED,
}

public delegate void ConnectHandler(bool isSuccess);

public delegate void SuccessHandler();

/// <summary>Hears the socket error of a failed send, in the numbering of <see cref="SocketError"/>.</summary>
public delegate void ErrorHandler(int errorCode);

/// <summary>Where the chat server is. The domain is also the name that its certificate must bear.</summary>
public sealed record ServerInfo(string Domain, IPEndPoint IpEndPoint);

/// <summary>
/// What travels with one chain of socket operations: for a connection, from its connect through every read and the manager's
/// attempts to reconnect; for a send, its frame until the frame has gone out or been given up.
/// </summary>
public sealed class ClientState
{
    public ServerInfo? ServerInfo { get; init; }

    public Socket? Client { get; set; }

    public SslStream? SslStream { get; set; }

    /// <summary>For a connection, the manager's attempts to reconnect since it was last up; for a send, its retries.</summary>
    public int FailedAttempts { get; set; }

    public ConnectHandler? ConnectHandler { get; set; }

    /// <summary>For a connection, the read buffer; for a send, the whole frame.</summary>
    public byte[] Buffer { get; set; } = [];

    /// <summary>Received bytes not yet cut into frames.</summary>
    public List<byte> Data { get; set; } = [];

    public SuccessHandler? SuccessHandler { get; init; }

    public ErrorHandler? ErrorHandler { get; init; }
}
