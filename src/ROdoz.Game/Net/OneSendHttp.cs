using System.Net.Sockets;

namespace ROdoz.Game.Net;

/// <summary>
/// An HTTP client that puts each request on the wire once. The platform's handler sends a request again by itself, up to three
/// times, when a kept connection closes before any answer; the game counts and shows its own resends, so the handler's are refused.
/// Connections are kept between exchanges, which spares every call the opening of one.
/// </summary>
static class OneSendHttp
{
    /// <summary>Less than servers usually keep an idle connection, so that the handler rarely takes one that they are closing.</summary>
    static readonly TimeSpan IdleConnectionLifetime = TimeSpan.FromSeconds(30);

    static readonly HttpRequestOptionsKey<Sending> SendingKey = new("rodoz.sending");

    /// <summary>The request that the exchange in this flow is about, which the connection's writes belong to.</summary>
    static readonly AsyncLocal<Sending?> Current = new();

    public static HttpClient Create() =>
        new(new Guard(new SocketsHttpHandler
        {
            UseProxy = false,
            PooledConnectionIdleTimeout = IdleConnectionLifetime,
            ConnectCallback = Connect,
        }));

    /// <summary>Marks a request to go out on one connection only, which the handler can neither change nor write to twice.</summary>
    public static HttpRequestMessage Request(HttpMethod method, string address)
    {
        var message = new HttpRequestMessage(method, address);
        message.Options.Set(SendingKey, new Sending());
        return message;
    }

    static Sending SendingOf(HttpRequestMessage message)
    {
        if (!message.Options.TryGetValue(SendingKey, out var sending))
            message.Options.Set(SendingKey, sending = new Sending());
        return sending;
    }

    static async ValueTask<Stream> Connect(SocketsHttpConnectionContext context, CancellationToken cancellation)
    {
        if (SendingOf(context.InitialRequestMessage).Connection is not null)
            throw new HttpRequestException("The request has been sent once; the game decides whether to send it again.");

        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            await socket.ConnectAsync(context.DnsEndPoint, cancellation).ConfigureAwait(false);
            return new OneSendStream(socket);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    /// <summary>The connection that a request was first written to.</summary>
    sealed class Sending
    {
        public Stream? Connection { get; set; }
    }

    /// <summary>Lets the connection's writes know which request they carry.</summary>
    sealed class Guard(HttpMessageHandler inner) : DelegatingHandler(inner)
    {
        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            Current.Value = SendingOf(request);
            try
            {
                return await base.SendAsync(request, cancellationToken).ConfigureAwait(false);
            }
            finally
            {
                Current.Value = null;
            }
        }
    }

    /// <summary>A connection that refuses to carry a request that has already gone out on another one.</summary>
    sealed class OneSendStream(Socket socket) : NetworkStream(socket, ownsSocket: true)
    {
        public override void Write(ReadOnlySpan<byte> buffer)
        {
            Claim();
            base.Write(buffer);
        }

        public override void Write(byte[] buffer, int offset, int count)
        {
            Claim();
            base.Write(buffer, offset, count);
        }

        public override ValueTask WriteAsync(ReadOnlyMemory<byte> buffer, CancellationToken cancellationToken = default)
        {
            Claim();
            return base.WriteAsync(buffer, cancellationToken);
        }

        public override Task WriteAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken)
        {
            Claim();
            return base.WriteAsync(buffer, offset, count, cancellationToken);
        }

        void Claim()
        {
            if (Current.Value is not { } sending)
                return;

            if (sending.Connection is null)
                sending.Connection = this;
            else if (sending.Connection != this)
                throw new IOException("The request has been sent once; the game decides whether to send it again.");
        }
    }
}
