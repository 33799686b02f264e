using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;

namespace ROdoz.Journeys;

/// <summary>What a relay does to a reply that it is told to spoil.</summary>
public enum Fault
{
    /// <summary>The server answers, and the connection is cut before the caller hears a byte of it.</summary>
    Drop,

    /// <summary>Half of the answer passes, then the connection is cut.</summary>
    CutShort,

    /// <summary>The answer passes whole, with one character of its body changed.</summary>
    Garble,

    /// <summary>The answer passes whole, later than the caller waits.</summary>
    Delay,

    /// <summary>The answer's body is read whole and passed on as a rule of the test rewrites it.</summary>
    Rewrite,
}

/// <summary>
/// Passes connections on to a port, and can be stopped and started again on its own port, as servers are. It can spoil the
/// reply to a chosen HTTP call, after the server has answered it.
/// </summary>
sealed class Relay(int target) : IDisposable
{
    static readonly TimeSpan Late = TimeSpan.FromSeconds(12);

    readonly List<TcpClient> _open = [];
    readonly Dictionary<string, (Fault Fault, int Left, Rewrite? Change)> _spoiling = [];
    readonly Dictionary<string, int> _sent = [];
    TcpListener? _listener;

    public int Port { get; private set; }

    /// <summary>Where connections go; a restarted server may listen elsewhere.</summary>
    public int Target { get; set; } = target;

    /// <summary>How many replies have been spoilt.</summary>
    public int Spoilt => Volatile.Read(ref _spoilt);

    int _spoilt;

    /// <summary>Starts a relay before the game API and the content of servers, and gives the configuration that leads through it.</summary>
    public static (Relay Relay, JsonNode Configuration) Before(string configuration)
    {
        var leading = JsonNode.Parse(configuration)!;
        var port = (int)leading["port"]!;
        var relay = new Relay(port);
        relay.Start();
        leading["port"] = relay.Port;
        leading["cdn"] = ((string)leading["cdn"]!).Replace($":{port}/", $":{relay.Port}/", StringComparison.Ordinal);
        return (relay, leading);
    }

    public void Start()
    {
        _listener = new TcpListener(IPAddress.Loopback, Port);
        _listener.Server.SetSocketOption(SocketOptionLevel.Socket, SocketOptionName.ReuseAddress, true);
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _ = Accept(_listener);
    }

    /// <summary>Refuses new connections and cuts those that are open.</summary>
    public void Stop()
    {
        _listener?.Stop();
        lock (_open)
        {
            _open.ForEach(connection => connection.Dispose());
            _open.Clear();
        }
    }

    /// <summary>Runs on the relay's thread when a reply is spoilt, before the caller sees the fault.</summary>
    public Action? OnSpoilt { get; set; }

    /// <summary>
    /// Spoils the replies to the next requests for a path, such as "Store/UnitGamble" or, with POST, "accounts/token"; one
    /// request by default.
    /// </summary>
    public void Spoil(string path, Fault fault, string method = "GET", int times = 1)
    {
        lock (_spoiling)
            _spoiling[$"{method} /{path}"] = (fault, times, null);
    }

    /// <summary>Rewrites the bodies of the replies to the next requests for a path, one by default, and their status when given.</summary>
    public void Spoil(string path, Func<string, string> change, string method = "GET", int times = 1, int? status = null)
    {
        lock (_spoiling)
            _spoiling[$"{method} /{path}"] = (Fault.Rewrite, times, new Rewrite(change, status));
    }

    /// <summary>How many requests for a path have come through, spoilt or not.</summary>
    public int Sent(string path, string method = "GET")
    {
        lock (_spoiling)
            return _sent.GetValueOrDefault($"{method} /{path}");
    }

    public void Dispose() => Stop();

    async Task Accept(TcpListener listener)
    {
        try
        {
            while (true)
            {
                var caller = await listener.AcceptTcpClientAsync();
                var callee = new TcpClient();
                await callee.ConnectAsync(IPAddress.Loopback, Target);
                lock (_open)
                    _open.AddRange(caller, callee);
                var connection = new Connection(caller, callee);
                _ = PassRequests(connection);
                _ = PassReplies(connection);
            }
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException)
        {
        }
    }

    async Task PassRequests(Connection connection) => await Pass(connection, async (stream, bytes) =>
    {
        var head = Encoding.ASCII.GetString(bytes.Span[..Math.Min(bytes.Length, 256)]);
        lock (_spoiling)
        {
            if (Line(bytes.Span) is { } line)
                _sent[line] = _sent.GetValueOrDefault(line) + 1;
            if (_spoiling.FirstOrDefault(spoilt => IsFor(head, spoilt.Key)) is { Key: { } spoilt } found)
            {
                (connection.Fault, connection.Change) = (found.Value.Fault, found.Value.Change);
                if (found.Value.Left > 1)
                    _spoiling[spoilt] = found.Value with { Left = found.Value.Left - 1 };
                else
                    _spoiling.Remove(spoilt);
            }
        }

        await connection.Callee.GetStream().WriteAsync(bytes);
        return true;
    }, connection.Caller);

    async Task PassReplies(Connection connection)
    {
        List<byte> held = [];
        await Pass(connection, async (stream, bytes) =>
        {
            var to = connection.Caller.GetStream();
            if (connection.Fault is not { } fault)
            {
                await to.WriteAsync(bytes);
                return true;
            }

            switch (fault)
            {
                case Fault.Drop:
                    return Spent(connection, keeps: false);
                case Fault.CutShort:
                    await to.WriteAsync(bytes[..(bytes.Length / 2)]);
                    return Spent(connection, keeps: false);
                case Fault.Delay:
                    Spent(connection, keeps: true);
                    await Task.Delay(Late);
                    await to.WriteAsync(bytes);
                    return true;
                case Fault.Rewrite:
                    held.AddRange(bytes.Span);
                    if (Rewritten(held, connection.Change!) is not { } changed)
                        return true;

                    await to.WriteAsync(changed);
                    held.Clear();
                    return Spent(connection, keeps: true);
                default:
                    held.AddRange(bytes.Span);
                    if (BodyStart(held) is not { } body || held.Count < body + 8)
                        return true;

                    // A changed hexadecimal digit in the first block spoils the whole deciphered text, as a flipped bit does.
                    held[body + 4] = (byte)(held[body + 4] == (byte)'A' ? 'B' : 'A');
                    await to.WriteAsync(held.ToArray());
                    held.Clear();
                    return Spent(connection, keeps: true);
            }
        }, connection.Callee);
    }

    bool Spent(Connection connection, bool keeps)
    {
        connection.Fault = null;
        Interlocked.Increment(ref _spoilt);
        OnSpoilt?.Invoke();
        return keeps;
    }

    /// <summary>The method and path of a request's first line, without its query; none for a piece that starts no request.</summary>
    static string? Line(ReadOnlySpan<byte> piece)
    {
        var end = piece.IndexOf("\r\n"u8);
        var parts = Encoding.ASCII.GetString(end < 0 ? piece : piece[..end]).Split(' ');
        return parts is [var method, var target, var version] && version.StartsWith("HTTP/", StringComparison.Ordinal)
            ? $"{method} {target.Split('?')[0]}"
            : null;
    }

    static bool IsFor(string head, string line) =>
        head.StartsWith(line, StringComparison.Ordinal) && head.Length > line.Length && head[line.Length] is '?' or ' ';

    /// <summary>Where the body's first byte lies, past the headers and, for a chunked body, its first size line.</summary>
    static int? BodyStart(List<byte> reply)
    {
        var text = Encoding.ASCII.GetString([.. reply]);
        var end = text.IndexOf("\r\n\r\n", StringComparison.Ordinal);
        if (end < 0)
            return null;
        if (!text[..end].Contains("chunked", StringComparison.OrdinalIgnoreCase))
            return end + 4;

        var size = text.IndexOf("\r\n", end + 4, StringComparison.Ordinal);
        return size < 0 ? null : size + 2;
    }

    /// <summary>
    /// The whole reply with its body rewritten and its length told anew; none while the reply has not come whole. A chunked body
    /// ends with its empty chunk.
    /// </summary>
    static byte[]? Rewritten(List<byte> reply, Rewrite change)
    {
        var bytes = reply.ToArray();
        var end = bytes.AsSpan().IndexOf("\r\n\r\n"u8);
        if (end < 0)
            return null;

        var headers = Encoding.ASCII.GetString(bytes, 0, end).Split("\r\n");
        var rest = bytes.AsSpan(end + 4);
        List<byte> body = [];
        if (headers.Any(header => header.StartsWith("Transfer-Encoding:", StringComparison.OrdinalIgnoreCase)))
        {
            if (!rest.EndsWith("0\r\n\r\n"u8))
                return null;

            while (rest.IndexOf("\r\n"u8) is var line && Convert.ToInt32(Encoding.ASCII.GetString(rest[..line]), 16) is > 0 and var size)
            {
                body.AddRange(rest.Slice(line + 2, size));
                rest = rest[(line + 2 + size + 2)..];
            }
        }
        else
        {
            var length = headers.Select(header => header.Split(':', 2))
                .Where(pair => pair[0].Equals("Content-Length", StringComparison.OrdinalIgnoreCase))
                .Select(pair => int.Parse(pair[1].Trim())).FirstOrDefault();
            if (rest.Length < length)
                return null;
            body.AddRange(rest);
        }

        var changed = Encoding.UTF8.GetBytes(change.Body(Encoding.UTF8.GetString([.. body])));
        if (change.Status is { } status)
            headers[0] = $"HTTP/1.1 {status} {(HttpStatusCode)status}";
        var kept = headers.Where(header => !header.StartsWith("Transfer-Encoding:", StringComparison.OrdinalIgnoreCase)
            && !header.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase));
        return [.. Encoding.ASCII.GetBytes($"{string.Join("\r\n", kept)}\r\nContent-Length: {changed.Length}\r\n\r\n"), .. changed];
    }

    /// <summary>Reads from one side and hands each piece on, until either side closes or the handler stops.</summary>
    static async Task Pass(Connection connection, Func<Stream, ReadOnlyMemory<byte>, Task<bool>> handOn, TcpClient from)
    {
        var buffer = new byte[64 * 1024];
        try
        {
            var stream = from.GetStream();
            while (await stream.ReadAsync(buffer) is > 0 and var read)
            {
                if (!await handOn(stream, buffer.AsMemory(0, read).ToArray()))
                    break;
            }
        }
        catch (Exception error) when (error is IOException or ObjectDisposedException or InvalidOperationException or SocketException)
        {
        }
        finally
        {
            connection.Caller.Dispose();
            connection.Callee.Dispose();
        }
    }

    /// <summary>
    /// The two sides of one connection. The fault is set before the request goes on and read after the reply comes back, and
    /// the sockets order the two.
    /// </summary>
    sealed class Connection(TcpClient caller, TcpClient callee)
    {
        public TcpClient Caller => caller;

        public TcpClient Callee => callee;

        public Fault? Fault { get; set; }

        /// <summary>How a rewritten reply is changed.</summary>
        public Rewrite? Change { get; set; }
    }

    /// <summary>A reply's new body made from the old, and its new status, if it changes.</summary>
    sealed record Rewrite(Func<string, string> Body, int? Status);
}
