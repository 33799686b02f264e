using System.Net.Sockets;
using System.Runtime.CompilerServices;

namespace ROdoz.Game.Net;

/// <summary>
/// An HTTP client that puts each request on the wire once. The platform's handler sends a request again by itself, up to three
/// times, when its connection closes before any answer; the game counts and shows its own resends, so the handler's are refused.
/// </summary>
static class OneSendHttp
{
    static readonly HttpRequestOptionsKey<StrongBox<bool>> Connected = new("rodoz.connected");

    /// <summary>
    /// A connection is closed once its exchange is over, so that every request opens its own and the handler never takes a kept
    /// one that has closed meanwhile as a reason to send again; the request itself carries no header for it.
    /// </summary>
    public static HttpClient Create() =>
        new(new SocketsHttpHandler { UseProxy = false, PooledConnectionLifetime = TimeSpan.Zero, ConnectCallback = Connect });

    /// <summary>Marks a request to go out on a connection of its own, which the handler can neither share nor make twice.</summary>
    public static HttpRequestMessage Request(HttpMethod method, string address)
    {
        var message = new HttpRequestMessage(method, address);
        message.Options.Set(Connected, new StrongBox<bool>());
        return message;
    }

    static async ValueTask<Stream> Connect(SocketsHttpConnectionContext context, CancellationToken cancellation)
    {
        if (context.InitialRequestMessage.Options.TryGetValue(Connected, out var connected) && connected.Value)
            throw new HttpRequestException("The request has been sent once; the game decides whether to send it again.");
        connected?.Value = true;

        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            await socket.ConnectAsync(context.DnsEndPoint, cancellation).ConfigureAwait(false);
            return new NetworkStream(socket, ownsSocket: true);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }
}
