using System.Globalization;
using System.Net.Security;
using System.Net.Sockets;
using System.Text;

namespace ROdoz.Game.Net;

/// <summary>
/// A small HTTP/1.1 client that puts each request on the wire once and keeps its connections open for the next. The platform's
/// client sends a request again by itself when a kept connection closes before any answer; the game counts and shows its own
/// resends, so this one never does: a request that got no whole answer fails, and the connection that carried it is closed.
/// </summary>
sealed class OneSendHttp
{
    const int BufferLength = 16 * 1024;

    /// <summary>The longest line of an answer's head that is read, so that a peer that sends no line end is not read for ever.</summary>
    const int LongestLine = 64 * 1024;

    readonly Dictionary<(string Scheme, string Host, int Port), Stack<Connection>> _idle = [];

    /// <summary>Sends a request without header or body of its own; the address carries everything.</summary>
    /// <returns>The status and the body of the answer.</returns>
    /// <exception cref="HttpRequestException">The connection failed, or closed before the whole answer came.</exception>
    /// <exception cref="OperationCanceledException">The cancellation came first; the connection is closed.</exception>
    public async Task<(int Status, byte[] Body)> SendAsync(HttpMethod method, string address, CancellationToken cancellation)
    {
        var uri = new Uri(address, UriKind.Absolute);
        var place = (uri.Scheme, uri.IdnHost, uri.Port);
        var connection = TakeIdle(place) ?? await Connection.Open(uri, cancellation).ConfigureAwait(false);
        try
        {
            await connection.Write(Head(method, uri), cancellation).ConfigureAwait(false);
            var (status, body, keeps) = await connection.ReadAnswer(method, cancellation).ConfigureAwait(false);
            if (keeps)
                GiveBack(place, connection);
            else
                connection.Dispose();
            return (status, body);
        }
        catch (Exception error) when (error is IOException or SocketException or ObjectDisposedException or InvalidDataException)
        {
            connection.Dispose();
            throw new HttpRequestException($"{method} {uri.AbsolutePath} got no whole answer: {error.Message}", error);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    static byte[] Head(HttpMethod method, Uri uri)
    {
        var head = new StringBuilder()
            .Append(CultureInfo.InvariantCulture, $"{method.Method} {uri.PathAndQuery} HTTP/1.1\r\n")
            .Append(CultureInfo.InvariantCulture, $"Host: {(uri.IsDefaultPort ? HostOf(uri) : $"{HostOf(uri)}:{uri.Port}")}\r\n");
        if (method == HttpMethod.Post)
            head.Append("Content-Length: 0\r\n");
        return Encoding.ASCII.GetBytes(head.Append("\r\n").ToString());
    }

    /// <summary>The host as a header names it: an address of IPv6 in brackets, a name of letters beyond ASCII in its ASCII form.</summary>
    static string HostOf(Uri uri) => uri.HostNameType == UriHostNameType.IPv6 ? $"[{uri.IdnHost}]" : uri.IdnHost;

    /// <summary>A kept connection that the peer has closed meanwhile, or that holds bytes nobody asked for, is let go unused.</summary>
    Connection? TakeIdle((string, string, int) place)
    {
        lock (_idle)
        {
            while (_idle.GetValueOrDefault(place)?.TryPop(out var connection) == true)
            {
                if (connection.IsQuiet)
                    return connection;
                connection.Dispose();
            }
        }

        return null;
    }

    void GiveBack((string, string, int) place, Connection connection)
    {
        lock (_idle)
        {
            if (!_idle.TryGetValue(place, out var idle))
                _idle[place] = idle = [];
            idle.Push(connection);
        }
    }

    /// <summary>One connection and what has been read from it ahead of the caller.</summary>
    sealed class Connection(Socket socket, Stream stream) : IDisposable
    {
        readonly byte[] _buffer = new byte[BufferLength];
        int _start;
        int _end;

        /// <summary>Neither closed by the peer nor holding anything unread.</summary>
        public bool IsQuiet
        {
            get
            {
                try
                {
                    return _start == _end && !socket.Poll(0, SelectMode.SelectRead);
                }
                catch (Exception error) when (error is SocketException or ObjectDisposedException)
                {
                    return false;
                }
            }
        }

        public static async Task<Connection> Open(Uri uri, CancellationToken cancellation)
        {
            var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
            try
            {
                await socket.ConnectAsync(uri.IdnHost, uri.Port, cancellation).ConfigureAwait(false);
                Stream stream = new NetworkStream(socket, ownsSocket: true);
                if (uri.Scheme == Uri.UriSchemeHttps)
                {
                    var tls = new SslStream(stream, leaveInnerStreamOpen: false);
                    stream = tls;
                    await tls.AuthenticateAsClientAsync(new SslClientAuthenticationOptions { TargetHost = uri.IdnHost }, cancellation)
                        .ConfigureAwait(false);
                }

                return new Connection(socket, stream);
            }
            catch (Exception error) when (error is SocketException or IOException or System.Security.Authentication.AuthenticationException)
            {
                socket.Dispose();
                throw new HttpRequestException($"No connection to {uri.IdnHost}:{uri.Port}: {error.Message}", error);
            }
            catch
            {
                socket.Dispose();
                throw;
            }
        }

        public async Task Write(byte[] bytes, CancellationToken cancellation)
        {
            await stream.WriteAsync(bytes, cancellation).ConfigureAwait(false);
            await stream.FlushAsync(cancellation).ConfigureAwait(false);
        }

        /// <returns>The status, the body, and whether the connection may carry another request.</returns>
        public async Task<(int Status, byte[] Body, bool Keeps)> ReadAnswer(HttpMethod method, CancellationToken cancellation)
        {
            var (version, status) = StatusOf(await ReadLine(cancellation).ConfigureAwait(false));
            while (status is >= 100 and < 200)
            {
                await SkipHeaders(cancellation).ConfigureAwait(false);
                (version, status) = StatusOf(await ReadLine(cancellation).ConfigureAwait(false));
            }

            var (length, isChunked, closes) = (-1L, false, version == "HTTP/1.0");
            for (var line = await ReadLine(cancellation).ConfigureAwait(false); line.Length > 0;
                line = await ReadLine(cancellation).ConfigureAwait(false))
            {
                var colon = line.IndexOf(':');
                if (colon <= 0)
                    throw new InvalidDataException($"\"{line}\" is no header.");

                var (name, value) = (line[..colon].Trim(), line[(colon + 1)..].Trim());
                if (name.Equals("Content-Length", StringComparison.OrdinalIgnoreCase))
                    length = long.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var parsed) && parsed <= Array.MaxLength
                        ? parsed
                        : throw new InvalidDataException($"\"{value}\" is no length.");
                else if (name.Equals("Transfer-Encoding", StringComparison.OrdinalIgnoreCase))
                    isChunked = value.EndsWith("chunked", StringComparison.OrdinalIgnoreCase);
                else if (name.Equals("Connection", StringComparison.OrdinalIgnoreCase))
                    closes = value.Contains("close", StringComparison.OrdinalIgnoreCase)
                        || (closes && !value.Contains("keep-alive", StringComparison.OrdinalIgnoreCase));
            }

            if (method == HttpMethod.Head || status is 204 or 304)
                return (status, [], !closes);
            if (isChunked)
                return (status, await ReadChunks(cancellation).ConfigureAwait(false), !closes);
            if (length >= 0)
                return (status, await ReadExactly((int)length, cancellation).ConfigureAwait(false), !closes);
            return (status, await ReadToEnd(cancellation).ConfigureAwait(false), false);
        }

        public void Dispose() => stream.Dispose();

        static (string Version, int Status) StatusOf(string line) =>
            line.Split(' ', 3) is [var version, var code, ..] && version.StartsWith("HTTP/1.", StringComparison.Ordinal)
                && int.TryParse(code, NumberStyles.None, CultureInfo.InvariantCulture, out var status)
                ? (version, status)
                : throw new InvalidDataException($"\"{line}\" is no status line.");

        async Task SkipHeaders(CancellationToken cancellation)
        {
            while ((await ReadLine(cancellation).ConfigureAwait(false)).Length > 0)
            {
            }
        }

        async Task<byte[]> ReadChunks(CancellationToken cancellation)
        {
            using var body = new MemoryStream();
            while (true)
            {
                var line = await ReadLine(cancellation).ConfigureAwait(false);
                var size = line.Split(';')[0].Trim();
                if (!int.TryParse(size, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var length) || length < 0
                    || body.Length + length > Array.MaxLength)
                    throw new InvalidDataException($"\"{line}\" is no chunk size.");
                if (length == 0)
                {
                    await SkipHeaders(cancellation).ConfigureAwait(false);
                    return body.ToArray();
                }

                body.Write(await ReadExactly(length, cancellation).ConfigureAwait(false));
                if ((await ReadLine(cancellation).ConfigureAwait(false)).Length > 0)
                    throw new InvalidDataException("A chunk runs past its size.");
            }
        }

        async Task<byte[]> ReadExactly(int length, CancellationToken cancellation)
        {
            var bytes = new byte[length];
            for (var filled = 0; filled < length;)
            {
                if (_start == _end && !await Fill(cancellation).ConfigureAwait(false))
                    throw new IOException("The connection closed inside the body.");

                var taken = Math.Min(length - filled, _end - _start);
                _buffer.AsSpan(_start, taken).CopyTo(bytes.AsSpan(filled));
                (_start, filled) = (_start + taken, filled + taken);
            }

            return bytes;
        }

        async Task<byte[]> ReadToEnd(CancellationToken cancellation)
        {
            using var body = new MemoryStream();
            do
            {
                body.Write(_buffer, _start, _end - _start);
                _start = _end;
            }
            while (await Fill(cancellation).ConfigureAwait(false));

            return body.ToArray();
        }

        /// <summary>A line of the head without its end, which is CR LF or a bare LF.</summary>
        async Task<string> ReadLine(CancellationToken cancellation)
        {
            var line = new StringBuilder();
            while (true)
            {
                if (_start == _end && !await Fill(cancellation).ConfigureAwait(false))
                    throw new IOException("The connection closed before the whole head.");

                var end = Array.IndexOf(_buffer, (byte)'\n', _start, _end - _start);
                var taken = (end < 0 ? _end : end) - _start;
                line.Append(Encoding.Latin1.GetString(_buffer, _start, taken));
                if (line.Length > LongestLine)
                    throw new InvalidDataException("A line of the head is too long.");

                _start += taken;
                if (end >= 0)
                {
                    _start++;
                    return line.ToString().TrimEnd('\r');
                }
            }
        }

        /// <returns>Whether more bytes came; false once the peer has closed.</returns>
        async Task<bool> Fill(CancellationToken cancellation)
        {
            (_start, _end) = (0, await stream.ReadAsync(_buffer, cancellation).ConfigureAwait(false));
            return _end > 0;
        }
    }
}
