using System.Net;
using System.Net.Sockets;
using System.Threading.Channels;
using ProtoBuf;
using Tolvane;

namespace ROdoz.LocalServer;

/// <summary>One client of the chat. What is sent to it waits in a queue, so a client that does not read holds up nobody else.</summary>
sealed class ChatConnection : IDisposable
{
    const int MaxFrameLength = 4096;
    const int MaxQueuedMessages = 256;

    /// <summary>Far longer than the time between a client's pings.</summary>
    static readonly TimeSpan IdleLimit = TimeSpan.FromMinutes(10);

    /// <summary>How long a connection that is ending may still send, so that its last word is not lost in a reset.</summary>
    static readonly TimeSpan LastWordTime = TimeSpan.FromSeconds(2);

    readonly Socket _socket;
    readonly NetworkStream _stream;
    readonly Channel<ReturnMessage> _outgoing = Channel.CreateBounded<ReturnMessage>(MaxQueuedMessages);

    public ChatConnection(Socket socket, ChatLimits limits, TimeProvider clock)
    {
        socket.NoDelay = true;
        (_socket, Address) = (socket, ((IPEndPoint)socket.RemoteEndPoint!).Address);
        _stream = new NetworkStream(socket, ownsSocket: true);
        Lines = new LineBudget(limits, clock);
        _ = WriteAll();
    }

    public IPAddress Address { get; }

    /// <summary>Null until the client has logged in, and again once it has been told to go.</summary>
    public string? sNo { get; set; }

    /// <summary>Empty while the client is in no channel, which it is until it has logged in and again once it is told to go.</summary>
    public string ChannelId { get; set; } = "";

    /// <summary>The connection's own until it logs in, and then its player's, which outlasts the connection.</summary>
    public LineBudget Lines { get; set; }

    /// <summary>The connection has had its last word, and whatever the client still says goes unheard.</summary>
    public bool IsEnding { get; private set; }

    public void Send(ReturnMessage message)
    {
        if (!_outgoing.Writer.TryWrite(message) && !IsEnding)
            Dispose();
    }

    /// <summary>
    /// Sends a last message, if any, and then closes. What the client sends meanwhile is read and dropped, for a socket closed with
    /// unread bytes would reset the connection and lose the message on its way.
    /// </summary>
    public void End(ReturnMessage? last = null)
    {
        lock (_outgoing)
        {
            if (IsEnding)
                return;

            (sNo, ChannelId) = (null, "");
            if (last is not null)
                Send(last);
            IsEnding = true;
        }

        _outgoing.Writer.TryComplete();
        _ = Task.Delay(LastWordTime).ContinueWith(_ => Dispose(), TaskScheduler.Default);
    }

    /// <summary>The next request. A frame that is malformed or too long throws, and so does the end of the connection.</summary>
    public async Task<SendMessage> Receive()
    {
        using var idle = new CancellationTokenSource(IdleLimit);
        var (group, length) = (new byte[] { 0x80 }, 0);
        for (var shift = 0; group[0] >= 0x80; shift += 7)
        {
            await _stream.ReadExactlyAsync(group, idle.Token);
            length |= (group[0] & 0x7F) << shift;
            if (shift > 7 || length > MaxFrameLength)
                throw new InvalidDataException("The frame is too long.");
        }

        var body = length > 0 ? new byte[length] : throw new InvalidDataException("The frame is empty.");
        await _stream.ReadExactlyAsync(body, idle.Token);
        return Serializer.Deserialize<SendMessage>(body.AsSpan());
    }

    public void Dispose()
    {
        _outgoing.Writer.TryComplete();
        _stream.Dispose();
    }

    async Task WriteAll()
    {
        try
        {
            await foreach (var message in _outgoing.Reader.ReadAllAsync())
            {
                using var frame = new MemoryStream();
                Serializer.SerializeWithLengthPrefix(frame, message, PrefixStyle.Base128, fieldNumber: 0);
                await _stream.WriteAsync(frame.ToArray());
            }

            _socket.Shutdown(SocketShutdown.Send);
        }
        catch (Exception error) when (error is IOException or ObjectDisposedException or SocketException)
        {
            Dispose();
        }
    }
}
