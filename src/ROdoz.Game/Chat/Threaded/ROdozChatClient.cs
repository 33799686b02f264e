using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Authentication;

namespace ROdoz.Game.Chat;

/// <summary>A threaded chat client over TCP, or over TLS with the standard checks of the certificate.</summary>
public sealed class ROdozChatClient : ThreadedChatClient
{
    const int ConnectPasses = 4;
    const int PassMilliseconds = 2500;

    Stream _stream = Stream.Null;
    Task<int>? _reading;
    byte[] _readBuffer = [];

    /// <summary>Whether an attempt to connect has failed and the next has not succeeded yet.</summary>
    public bool isWaiting { get; private set; }

    /// <summary>
    /// Tries four times. Any text for <paramref name="newSsl"/> turns TLS on. Does nothing while connecting or connected.
    /// </summary>
    public void Connect(string newDomain, int newPort, string? newSsl, Action<bool>? handler) =>
        Start(() => OpenWithRetries(newDomain, newPort, !string.IsNullOrEmpty(newSsl)), handler);

    private protected override Transfer Write(ReadOnlySpan<byte> bytes)
    {
        try
        {
            _stream.Write(bytes);
            return new(bytes.Length);
        }
        catch (IOException error)
        {
            return Failure(error);
        }
    }

    // One read is always under way, because only that tells without waiting whether a TLS stream has data or has ended.
    private protected override Transfer Read(byte[] buffer)
    {
        _reading ??= _stream.ReadAsync(_readBuffer, 0, _readBuffer.Length);
        if (_reading is not { IsCompleted: true } done)
            return default;

        _reading = null;
        if (!done.IsCompletedSuccessfully || done.Result == 0)
            return Failure(done.Exception?.InnerException);

        _readBuffer.CopyTo(buffer, 0);
        return new(done.Result);
    }

    private protected override void Close() => _stream.Dispose();

    static Transfer Failure(Exception? error) =>
        new(0, (int)(ROdozAsyncChatClient.SocketErrorOf(error) ?? SocketError.ConnectionReset), Breaks: true);

    static Stream Open(string domain, int port, bool withTls)
    {
        var address = Dns.GetHostAddresses(domain).FirstOrDefault() ?? throw new IOException($"{domain} has no address.");
        var socket = new Socket(address.AddressFamily, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        socket.SendTimeout = socket.ReceiveTimeout = TimeoutMilliseconds;
        try
        {
            socket.Connect(address, port);
            Log.Info("chat server socket connection complete...");
            Stream stream = new NetworkStream(socket, ownsSocket: true);
            if (withTls)
                ((SslStream)(stream = new SslStream(stream)))
                    .AuthenticateAsClient(domain, null, SslProtocols.Tls12 | SslProtocols.Tls13, false);
            return stream;
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    (Action Adopt, Action Discard)? OpenWithRetries(string domain, int port, bool withTls)
    {
        for (var pass = 0; pass < ConnectPasses && isConnecting; pass++)
        {
            try
            {
                var stream = Open(domain, port, withTls);
                isWaiting = false;
                Log.Info("Success connecting chat server...");
                return (() => Adopt(stream), stream.Dispose);
            }
            catch (Exception error) when (error is SocketException or IOException or AuthenticationException or ArgumentException)
            {
                isWaiting = true;
                var cause = error.InnerException is { } inner ? $"\n\nInnerException:{inner.Message}" : "";
                Log.Warning($"Failed to connect chat server...\n\nException:{error.Message}{cause}");
                Thread.Sleep(PassMilliseconds);
            }
        }

        return null;
    }

    void Adopt(Stream stream)
    {
        (_stream, _reading, _readBuffer) = (stream, null, new byte[BUFFER_LENGTH]);
        DropWaitingFrames();
    }
}
