using System.Runtime.InteropServices;

namespace ROdoz.Game.Chat;

/// <summary>
/// What the two threaded chat clients share: frames wait in a queue for the worker thread to write them, and received bytes wait
/// until the user asks for a whole frame. Their handlers run on the main thread.
/// </summary>
public abstract class ThreadedChatClient
{
    public const int BUFFER_LENGTH = 384;

    private protected const int FramesPerCycle = 3;
    private protected const int ReadsPerCycle = 10;
    private protected const int CycleMilliseconds = 125;
    private protected const int TimeoutMilliseconds = 6000;

    const int LongestPrefix = 5;
    const byte MoreFollows = 0x80;

    /// <summary>Taken again by the thread that holds it.</summary>
    private protected readonly Lock _lock = new();
    private protected readonly Queue<_PacketInfo> _waitingSends = [];
    private protected readonly List<byte> _waitingReceived = [];
    private protected readonly byte[] _byteRecvBuffer = new byte[BUFFER_LENGTH];
    private protected byte[] _byteSendBuffer = new byte[BUFFER_LENGTH];

    /// <summary>How much of the frame at the head of the queue has gone out, so that a frame taken in part is never torn.</summary>
    private protected int _sentOfHead;

    /// <summary>Queues one frame; the worker writes it later. Nothing is queued for no bytes.</summary>
    public void Send(byte[]? bytes, Action<int>? handler = null)
    {
        if (bytes is not [_, ..])
            return;

        lock (_lock)
            _waitingSends.Enqueue(new(bytes, handler));
    }

    /// <summary>
    /// Moves the first whole frame, prefix included, out of the received bytes. A prefix that no frame can have (longer than
    /// five bytes, or of no length) would leave the stream stuck for good, so it ends the connection.
    /// </summary>
    public bool Receive(out byte[]? bytes)
    {
        lock (_lock)
        {
            bytes = null;
            var length = DecodeLength(_waitingReceived, out var prefixLength);
            var isComplete = prefixLength > 0 && _waitingReceived[prefixLength - 1] < MoreFollows;
            if (prefixLength > LongestPrefix || (isComplete && length < 1))
            {
                _waitingReceived.Clear();
                Log.Warning("connection broken or lost : the received bytes hold no frame");
                EndBroken();
                return false;
            }

            if (length < 1 || _waitingReceived.Count < prefixLength + length)
                return false;

            bytes = [.. _waitingReceived[..(prefixLength + length)]];
            _waitingReceived.RemoveRange(0, bytes.Length);
            return true;
        }
    }

    /// <summary>The length that a prefix gives, from the bytes collected into <paramref name="scratch"/>; 0 while it is incomplete.</summary>
    private protected static int DecodeLength(ReadOnlySpan<byte> buffer, List<byte> scratch, out int byteLength)
    {
        scratch.Clear();
        foreach (var next in buffer)
        {
            scratch.Add(next);
            if (next < MoreFollows)
                break;
        }

        byteLength = scratch.Count;
        return scratch is [.., < MoreFollows] ? ProtobufUtils.GetBase128VariantLength(scratch) : 0;
    }

    private protected abstract int DecodeLength(List<byte> buffer, out int byteLength);

    private protected abstract void EndBroken();

    /// <summary>Copies a frame into the send buffer, which doubles until it holds the frame and two bytes more, and stays grown.</summary>
    private protected void Stage(byte[] frame)
    {
        while (_byteSendBuffer.Length < frame.Length + 2)
            Array.Resize(ref _byteSendBuffer, _byteSendBuffer.Length * 2);
        frame.CopyTo(_byteSendBuffer, 0);
    }

    private protected static void Tell(Action<int>? handler, int code)
    {
        if (handler is not null)
            Dispatcher.Post(() => handler(code));
    }

    private protected sealed record _PacketInfo(byte[] bytes, Action<int>? handler);
}

/// <summary>The prefix decoder of one kind of client, with a scratch list that all its instances share under a lock.</summary>
public abstract class ThreadedChatClient<TSelf> : ThreadedChatClient where TSelf : ThreadedChatClient<TSelf>
{
    static readonly List<byte> _byteLength = [];

    public static int GetBase128VariantLength(List<byte> buffer, out int byteLength) =>
        GetBase128VariantLength(CollectionsMarshal.AsSpan(buffer), out byteLength);

    public static int GetBase128VariantLength(byte[] buffer, out int byteLength) =>
        GetBase128VariantLength(buffer.AsSpan(), out byteLength);

    private protected override int DecodeLength(List<byte> buffer, out int byteLength) => GetBase128VariantLength(buffer, out byteLength);

    static int GetBase128VariantLength(ReadOnlySpan<byte> buffer, out int byteLength)
    {
        lock (_byteLength)
            return DecodeLength(buffer, _byteLength, out byteLength);
    }
}
