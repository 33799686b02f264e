namespace ROdoz.Game.Chat;

/// <summary>
/// What the two threaded chat clients share: frames wait in a queue for a worker thread, which also gathers the received bytes
/// until the user asks for a frame. Handlers run on the main thread.
/// </summary>
public abstract class ThreadedChatClient
{
    public const int BUFFER_LENGTH = 384;

    private protected const int TimeoutMilliseconds = 6000;

    const int FramesPerCycle = 3;
    const int ReadsPerCycle = 10;
    const int CycleMilliseconds = 125;

    private protected readonly Lock _lock = new();

    readonly Queue<_PacketInfo> _waitingSends = [];
    readonly List<byte> _waitingReceived = [];
    readonly byte[] _byteRecvBuffer = new byte[BUFFER_LENGTH];
    int _sentOfHead;
    int _session;

    public bool connected { get; private set; }

    public bool isConnecting { get; private set; }

    /// <summary>Whether the last connection ended by a failure.</summary>
    public bool broken { get; private set; }

    /// <summary>What the handler of a frame hears when the frame has gone out; null when it hears only of failures.</summary>
    private protected virtual int? SentCode => null;

    /// <summary>Queues a frame. Its handler gets the error code of every failed attempt to write it.</summary>
    public void Send(byte[]? bytes, Action<int>? handler = null)
    {
        lock (_lock)
        {
            if (bytes is [_, ..])
                _waitingSends.Enqueue(new(bytes, handler));
        }
    }

    /// <summary>Takes the next whole frame, prefix included. A frame of an impossible length breaks the connection.</summary>
    public bool Receive(out byte[]? bytes)
    {
        lock (_lock)
        {
            try
            {
                bytes = ProtobufUtils.TakeFrame(_waitingReceived);
            }
            catch (InvalidDataException error)
            {
                bytes = null;
                _waitingReceived.Clear();
                Break(error.Message);
            }

            return bytes is not null;
        }
    }

    /// <summary>Writes what it still can and closes. The threads see that and end by themselves, so nothing waits for them.</summary>
    public void Disconnect()
    {
        lock (_lock)
        {
            if (connected && !broken)
                WriteFrames();
            if (connected)
                Close();
            (connected, isConnecting, _sentOfHead) = (false, false, 0);
            _session++;
        }
    }

    /// <summary>Opens a connection on a thread of its own, which then stays as the worker.</summary>
    /// <param name="open">Gives, unless it failed, what takes the connection into use and what discards it.</param>
    private protected void Start(Func<(Action Adopt, Action Discard)?> open, Action<bool>? handler)
    {
        lock (_lock)
        {
            if (connected || isConnecting)
                return;

            (isConnecting, broken) = (true, false);
            var session = ++_session;
            new Thread(() => Work(session, open(), handler)) { IsBackground = true, Name = GetType().Name }.Start();
        }
    }

    private protected void DropWaitingFrames() => _waitingSends.Clear();

    private protected abstract Transfer Write(ReadOnlySpan<byte> bytes);

    private protected abstract Transfer Read(byte[] buffer);

    private protected abstract void Close();

    static void Tell(Action<int>? handler, int? code)
    {
        if (handler is not null && code is { } known)
            Dispatcher.Post(() => handler(known));
    }

    void Work(int session, (Action Adopt, Action Discard)? opened, Action<bool>? handler)
    {
        lock (_lock)
        {
            var isWanted = session == _session;
            (isWanted ? opened?.Adopt : opened?.Discard)?.Invoke();
            if (isWanted)
            {
                (connected, isConnecting) = (opened is not null, false);
                _waitingReceived.Clear();
            }

            Dispatcher.Post(() => handler?.Invoke(isWanted && opened is not null));
        }

        while (RunCycle(session))
            Thread.Sleep(CycleMilliseconds);
    }

    bool RunCycle(int session)
    {
        lock (_lock)
        {
            if (session != _session)
                return false;

            WriteFrames();
            ReadBytes();
            return connected;
        }
    }

    /// <summary>A frame of which only a part was taken stays at the head with its rest, so the stream is never torn.</summary>
    void WriteFrames()
    {
        for (var slot = 0; slot < FramesPerCycle && connected && _waitingSends.TryPeek(out var frame); slot++)
        {
            var written = Write(frame.bytes.AsSpan(_sentOfHead));
            _sentOfHead += written.Count;
            Tell(frame.handler, written.Error);
            Check(written, "send");
            if (_sentOfHead < frame.bytes.Length)
                continue;

            _waitingSends.Dequeue();
            _sentOfHead = 0;
            Tell(frame.handler, SentCode);
        }
    }

    void ReadBytes()
    {
        for (int reads = 0, count = BUFFER_LENGTH; reads < ReadsPerCycle && connected && count == BUFFER_LENGTH; reads++)
        {
            var read = Read(_byteRecvBuffer);
            count = read.Count;
            _waitingReceived.AddRange(_byteRecvBuffer.AsSpan(0, count));
            Check(read, "recv");
        }
    }

    void Check(Transfer transfer, string direction)
    {
        if (transfer.Error is not null)
            Log.Warning($"{direction} error raised : {transfer.Error}");
        if (transfer.Breaks)
            Break($"{transfer.Error}");
    }

    void Break(string reason)
    {
        Log.Warning($"connection broken or lost : {reason}");
        broken = true;
        Disconnect();
    }

    /// <summary>How one read or write went. One that would have had to wait moves nothing and is no error.</summary>
    private protected readonly record struct Transfer(int Count, int? Error = null, bool Breaks = false);

    sealed record _PacketInfo(byte[] bytes, Action<int>? handler);
}
