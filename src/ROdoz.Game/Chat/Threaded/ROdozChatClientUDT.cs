/*
 * Carries queued chat frames over a non-blocking UDT socket. Connect resolves the address on the
 * caller's thread, then a connector thread polls the socket's state and, on success, starts the
 * worker that alternates writing and reading. The send and receive queues are shared with other
 * threads and are used under _lock, while the connected flag keeps the worker running. Disconnect
 * closes the socket, and EndBroken takes the same path after marking the connection broken.
 * Connection results reach the handler through Dispatcher.
 */
using System.Net;
using System.Net.Sockets;

namespace ROdoz.Game.Chat;

/// <summary>
/// A threaded chat client over a UDT socket that never waits: a thread of its own waits up to ten seconds for the connection, and
/// a worker thread then writes and reads every 125 ms. A frame's handler hears 0 once the frame has gone out.
/// </summary>
public sealed class ROdozChatClientUDT : ThreadedChatClient<ROdozChatClientUDT>
{
    /// <summary>
    /// PollMilliseconds and PollSeconds are one interval in two units and must change together;
    /// about a hundred polls fill ConnectSeconds.
    /// </summary>
    const int PollMilliseconds = 100;
    const float PollSeconds = 0.1f;
    const float ConnectSeconds = 10f;

    /// <summary>
    /// 0 stands for no socket.
    /// </summary>
    int _socket;
    Thread? _workerThread;

    public bool connected { get; set; }

    public bool isConnecting { get; set; }

    public bool broken { get; set; }

    /// <summary>Does nothing while connected.</summary>
    public void Connect(string domain, int port, Action<bool>? handler)
    {
        if (connected)
            return;

        (isConnecting, broken) = (true, false);
        try
        {
            UDT.startup();
            var address = Dns.GetHostAddresses(domain).FirstOrDefault() ?? throw new IOException($"{domain} has no address.");
            var family = address.AddressFamily switch
            {
                AddressFamily.InterNetwork => UDTAddressFamily.UDT_AF_INET,
                AddressFamily.InterNetworkV6 => UDTAddressFamily.UDT_AF_INET6,
                _ => UDTAddressFamily.UDT_AF_UNSPEC,
            };
            _socket = UDT.socket(family, UDTSockType.UDT_STREAM, 0);
            // With both directions non-blocking, connect returns before the connection stands,
            // which is why AwaitConnection polls, and send and recv answer with an EASYNC code
            // instead of waiting.
            UDT.setsockopt(_socket, 0, SOCKOPT.UDT_RCVSYN, false);
            UDT.setsockopt(_socket, 0, SOCKOPT.UDT_SNDSYN, false);
            UDT.setsockopt(_socket, 0, SOCKOPT.UDT_RCVTIMEO, TimeoutMilliseconds);
            UDT.setsockopt(_socket, 0, SOCKOPT.UDT_SNDTIMEO, TimeoutMilliseconds);
            var target = new UDTSockAddr(family, address.ToString(), (ushort)port, 0);
            new Thread(() => WaitForConnection(target, handler)) { IsBackground = true, Name = "ROdozChatClientUDT.Connector" }.Start();
        }
        catch (Exception error) when (error is SocketException or IOException or ArgumentException)
        {
            Log.Warning(error.Message);
            // Still 0 when the failure came before the socket was made, as for a domain without an
            // address.
            if (_socket != 0)
                UDT.close(_socket);
            (_socket, _workerThread, isConnecting) = (0, null, false);
            if (handler is not null)
                Dispatcher.Post(() => handler(false));
        }
    }

    /// <summary>Writes what waits unless the connection broke, and closes. The worker sees that and ends by itself.</summary>
    public void Disconnect()
    {
        if (!connected)
            return;

        lock (_lock)
        {
            _workerThread = null;
            // Skipping the write when broken also keeps a failed send, which arrives here through
            // EndBroken, from starting to send again.
            if (!broken)
                WriteQueuedFrames();
            UDT.close(_socket);
            (_socket, connected) = (0, false);
            UDT.cleanup();
        }
    }

    /// <summary>
    /// broken must be set before Disconnect, which reads it to decide whether to write. The worker
    /// may call this while holding _lock, so the lock has to be re-entrant.
    /// </summary>
    private protected override void EndBroken()
    {
        broken = true;
        Disconnect();
    }

    /// <summary>
    /// These codes end the connection; after other errors the loops carry on with their next slot
    /// or call.
    /// </summary>
    static bool IsBroken(UDTErrorCode code) => code is UDTErrorCode.ECONNREJ or UDTErrorCode.ECONNLOST or UDTErrorCode.EINVSOCK;

    void WaitForConnection(UDTSockAddr address, Action<bool>? handler)
    {
        var failure = AwaitConnection(address);
        if (failure is null)
        {
            Log.Info("client connected : ");
            (isConnecting, connected) = (false, true);
            if (handler is not null)
                Dispatcher.Post(() => handler(true));
            // Started after connected is set, since the worker's loop tests that flag first and
            // would otherwise end at once.
            _workerThread = new Thread(_WorkerThread) { IsBackground = true, Name = "ROdozChatClientUDT.Worker" };
            _workerThread.Start();
            return;
        }

        Log.Error(failure);
        UDT.close(_socket);
        (_socket, isConnecting) = (0, false);
        if (handler is not null)
            Dispatcher.Post(() => handler(false));
    }

    /// <summary>Gives why the socket did not connect, or null when it did.</summary>
    string? AwaitConnection(UDTSockAddr address)
    {
        if (UDT.connect(_socket, address) < 0)
            return $"connect error : {(int)UDT.getlasterror_code()} {UDT.getlasterror_desc()} \n";

        var waited = 0f;
        var state = UDT.getsockstate(_socket);
        // Leaves the loop on any state but CONNECTING, so a refused connection is reported without
        // waiting out the limit.
        while (state == UDTSTATUS.CONNECTING)
        {
            if (waited >= ConnectSeconds)
                return "connection timeout : ";

            Thread.Sleep(PollMilliseconds);
            waited += PollSeconds;
            state = UDT.getsockstate(_socket);
        }

        return state == UDTSTATUS.CONNECTED ? null : $"connect state : {state}";
    }

    void _WorkerThread()
    {
        while (connected)
        {
            // The lock covers the write but not the sleep, so other threads can reach the queues
            // between cycles.
            lock (_lock)
                WriteQueuedFrames();
            // The write may have closed the connection through EndBroken, and the socket is then
            // gone.
            if (!connected)
                return;

            ReadReceivedBytes();
            if (!connected)
                return;

            Thread.Sleep(CycleMilliseconds);
        }
    }

    /// <summary>Writes at most three frames; a frame taken in part keeps its rest at the head, so the stream is never torn.</summary>
    void WriteQueuedFrames()
    {
        // With five frames waiting, a cycle gets three slots. A slot is used up by a partial or
        // refused send too, so fewer frames may leave.
        var slots = Math.Min(_waitingSends.Count, FramesPerCycle);
        for (var slot = 0; slot < slots && connected && _waitingSends.TryPeek(out var frame); slot++)
        {
            var length = frame.bytes.Length;
            if (_sentOfHead == 0)
                Stage(frame.bytes);
            // If 60 of 100 bytes were taken, _sentOfHead is 60 and the next slot sends a copy of
            // bytes 60 to 99, as this call takes no offset. The buffer must keep the staged frame
            // until then, hence Stage runs only at 0.
            var taken = _sentOfHead == 0
                ? UDT.send(_socket, _byteSendBuffer, length, 0)
                : UDT.send(_socket, _byteSendBuffer[_sentOfHead..length], length - _sentOfHead, 0);
            if (taken >= 0)
            {
                if ((_sentOfHead += taken) < length)
                    continue;

                Log.Info($"socket<-buffer({length})");
                _waitingSends.Dequeue();
                _sentOfHead = 0;
                Tell(frame.handler, (int)UDTErrorCode.SUCCESS);
                continue;
            }

            var code = UDT.getlasterror_code();
            // The socket has no room at present; the frame stays at the head and is tried again
            // without telling its handler.
            if (code == UDTErrorCode.EASYNCSND)
                continue;

            Log.Warning($"send error raised : {code}");
            // The frame is not dequeued here, so its handler can hear an error code and later 0
            // for the same frame.
            Tell(frame.handler, (int)code);
            if (!IsBroken(code))
                continue;

            Log.Warning("connection broken or lost : ");
            EndBroken();
            return;
        }
    }

    void ReadReceivedBytes()
    {
        for (var calls = 0; calls < ReadsPerCycle && connected; calls++)
        {
            // Received outside the lock, which is taken below just to append the bytes.
            var count = UDT.recv(_socket, _byteRecvBuffer, BUFFER_LENGTH, 0);
            if (count < 0)
            {
                var code = UDT.getlasterror_code();
                // Nothing has arrived yet; asking again uses up one of the cycle's calls.
                if (code == UDTErrorCode.EASYNCRCV)
                    continue;

                Log.Warning($"recv error raised : {code}");
                if (!IsBroken(code))
                    continue;

                Log.Warning("connection broken or lost : ");
                EndBroken();
                return;
            }

            if (count == 0)
                return;

            lock (_lock)
            {
                Log.Info($"socket->buffer({count})");
                _waitingReceived.AddRange(_byteRecvBuffer.AsSpan(0, count));
            }

            // A partly filled buffer means that the waiting data is drained; a full one may have
            // more behind it, so the loop reads on.
            if (count < BUFFER_LENGTH)
                return;
        }
    }
}
