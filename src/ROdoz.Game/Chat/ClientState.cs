using System.Net;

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

/// <summary>Hears the socket error of a failed send, in the numbering of <see cref="System.Net.Sockets.SocketError"/>.</summary>
public delegate void ErrorHandler(int errorCode);

/// <summary>Where the chat server is. The domain is also the name that its certificate must bear.</summary>
public sealed record ServerInfo(string Domain, int Port)
{
    public async Task<IPEndPoint> Resolve(CancellationToken cancel) => await Dns.GetHostAddressesAsync(Domain, cancel) is [var first, ..]
        ? new IPEndPoint(first, Port)
        : throw new IOException($"ipAddress is null or empty. domain: {Domain}");
}

/// <summary>What lasts from one attempt to connect to the next.</summary>
public sealed class ClientState(ServerInfo serverInfo)
{
    public ServerInfo ServerInfo => serverInfo;

    /// <summary>The attempts to reconnect since the connection was last up.</summary>
    public int FailedAttempts { get; set; }

    public ConnectHandler? ConnectHandler { get; set; }
}
