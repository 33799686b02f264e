using System.Net.Sockets;

namespace ROdoz.Game.Chat;

// Reading frames and sending them, on the socket threads.
partial class ROdozAsyncChatClient
{
    static readonly SocketError[] BrokenConnectionErrors =
    [
        SocketError.ConnectionAborted, SocketError.ConnectionRefused, SocketError.ConnectionReset, SocketError.NotConnected,
        SocketError.NetworkDown, SocketError.NetworkReset, SocketError.NetworkUnreachable,
    ];

    /// <summary>The socket error behind a failure, when there is one.</summary>
    public static SocketError? SocketErrorOf(Exception? error) =>
        error is null ? null : (error as SocketException)?.SocketErrorCode ?? SocketErrorOf(error.InnerException);

    /// <summary>Keeps one read pending while the connection is up; a peer that has closed makes the manager reconnect.</summary>
    void Receive(ClientState state)
    {
        var socket = state.Client!;
        try
        {
            // Readable with nothing to read means the peer has closed; asked the other way round, bytes that arrive between
            // the two questions would read as a closed connection.
            if (socket.Poll(PollMicroseconds, SelectMode.SelectRead) && socket.Available == 0)
            {
                Log.Info("Disconnected");
                DelayForSeconds(1);
                ToMainThread(socket, () => ROdozChatManager.Instance.ReconnectWithCleanup(state));
                return;
            }

            if (isSsl)
                state.SslStream!.BeginRead(state.Buffer, 0, MaxReadLength, ReadCallback, state);
            else
                socket.BeginReceive(state.Buffer, 0, MaxReadLength, SocketFlags.None, ReceiveCallback, state);
        }
        catch (Exception e)
        {
            ReadFailed(e, state, socket, isSsl ? "SSL Read" : "TCP Receive");
        }
    }

    void ReceiveCallback(IAsyncResult result)
    {
        var state = (ClientState)result.AsyncState!;
        if (State != ConnectionState.CONNECTED)
            return;

        try
        {
            ProcessReceive(state, state.Client!.EndReceive(result));
        }
        catch (Exception e)
        {
            ReadFailed(e, state, state.Client!, "TCP ReceiveCallback");
            return;
        }

        Receive(state);
    }

    void ReadCallback(IAsyncResult result)
    {
        var state = (ClientState)result.AsyncState!;
        if (State != ConnectionState.CONNECTED)
            return;

        try
        {
            ProcessReceive(state, state.SslStream!.EndRead(result));
        }
        catch (Exception e)
        {
            ReadFailed(e, state, state.Client!, "SSL ReadCallback");
            return;
        }

        Receive(state);
    }

    /// <summary>A read's failure first forgets the connect handler, so that a reconnect installs its own.</summary>
    void ReadFailed(Exception e, ClientState state, Socket socket, string where)
    {
        switch (e)
        {
            case SocketException socketError:
                state.ConnectHandler = null;
                Log.Warning($"ChatClient.{where}(SocketException) {e.Message}, code: {(int)socketError.SocketErrorCode}");
                ToMainThread(socket, () => ROdozChatManager.Instance.ReconnectWithCleanup(state));
                break;
            case IOException io:
                state.ConnectHandler = null;
                Log.Warning($"ChatClient.{where}(IOException) {e.Message}");
                ProcessIOException(io, state, socket);
                break;

            // No frame can begin like this, so nothing after it can be read either; a new connection starts afresh.
            case InvalidDataException:
                Log.Warning($"ChatClient.{where}(InvalidDataException) {e.Message}");
                ToMainThread(socket, () => ROdozChatManager.Instance.ReconnectWithCleanup(state));
                break;
            default:
                Log.Warning($"ChatClient.{where}(Exception) {e.Message}");
                break;
        }
    }

    void ProcessIOException(IOException e, ClientState state, Socket socket)
    {
        if (e.InnerException is not SocketException inner)
        {
            ToMainThread(socket, () => ROdozChatManager.Instance.Cleanup(false));
            return;
        }

        Log.Warning($"SocketException in IOException {inner.Message}, code: {(int)inner.SocketErrorCode}");
        if (inner.SocketErrorCode == SocketError.NetworkDown)
            ToMainThread(socket, () => ROdozChatManager.Instance.ReconnectWithCleanup(state));
    }

    void ProcessReceive(ClientState state, int recvLength)
    {
        Log.Info($"socket->buffer({recvLength})");
        state.Data.AddRange(state.Buffer.AsSpan(0, recvLength));
        ConvertToBase128VariantByte(state);
    }

    /// <summary>Queues every whole frame at the front of the received bytes, prefix included, and keeps the rest.</summary>
    void ConvertToBase128VariantByte(ClientState state)
    {
        while (state.Data.Count > 0)
        {
            if (ProtobufUtils.TakeFrame(state.Data) is not { } frame)
            {
                Log.Info($"buffer({state.Data.Count}) remaining");
                return;
            }

            lock (ReceiveQueue)
                ReceiveQueue.Enqueue(frame);
            Log.Info($"buffer->ReceiveQueue({frame.Length})");
        }
    }

    void Send(ClientState state)
    {
        try
        {
            var socket = state.Client ?? throw new SocketException((int)SocketError.NotConnected);
            if (!isSsl)
            {
                socket.BeginSend(state.Buffer, 0, state.Buffer.Length, SocketFlags.None, SendCallback, state);
                return;
            }

            // A TLS stream takes one write at a time, so each waits for the one before it.
            var tls = state.SslStream ?? throw new SocketException((int)SocketError.NotConnected);
            _tlsWrites = _tlsWrites.ContinueWith(_ =>
            {
                var writing = new TaskCompletionSource();
                tls.BeginWrite(state.Buffer, 0, state.Buffer.Length, result =>
                {
                    WriteCallback(result);
                    writing.SetResult();
                }, state);
                return writing.Task;
            }, TaskScheduler.Default).Unwrap();
        }
        catch (Exception e)
        {
            Log.Warning(e.Message);
        }
    }

    void SendCallback(IAsyncResult result)
    {
        var state = (ClientState)result.AsyncState!;
        try
        {
            Sent(state, state.Client!.EndSend(result));
        }
        catch (SocketException e)
        {
            Log.Warning($"send error raised {(int)e.SocketErrorCode} {e.SocketErrorCode}");
            ProcessSocketException(e.SocketErrorCode, state);
        }
        catch (Exception e)
        {
            Log.Warning($"ChatClient.TCP SendCallback {e.Message}");
        }
    }

    void WriteCallback(IAsyncResult result)
    {
        var state = (ClientState)result.AsyncState!;
        try
        {
            state.SslStream!.EndWrite(result);
            Sent(state, state.Buffer.Length);
        }
        catch (Exception e) when (SocketErrorOf(e) is { } code)
        {
            Log.Warning($"send error raised : {(int)code}");
            ProcessSocketException(code, state);
        }
        catch (Exception e)
        {
            Log.Warning($"ChatClient.SSL WriteCallback {e.Message}");
        }
    }

    void Sent(ClientState state, int count)
    {
        Log.Info($"socket<-buffer({count})");
        if (state.SuccessHandler is { } handler)
            ToMainThread(state.Client!, () => handler());
        state.FailedAttempts = 0;
    }

    /// <summary>A time-out is retried; a would-block is no error; the rest go to the error handler, and a broken one closes.</summary>
    void ProcessSocketException(SocketError code, ClientState state)
    {
        if (code == SocketError.TimedOut)
        {
            RetrySend(state);
            if (!isSsl)
                return;
        }

        if (code == SocketError.WouldBlock)
            return;

        // Unlike the other completions this one is heard even when the connection closes meanwhile, as it is the caller's only news.
        if (state.ErrorHandler is { } handler)
            Dispatcher.Post(() => handler((int)code));
        if (!BrokenConnectionErrors.Contains(code))
            return;

        Log.Warning($"connection broken or lost : {(int)code}");
        Cleanup();
    }

    void RetrySend(ClientState state)
    {
        if (state.FailedAttempts > SendRetries - 1)
        {
            Log.Warning($"timeout send retry({state.FailedAttempts}/{SendRetries}) failed. connection close.");
            Cleanup();
            return;
        }

        DelayForSeconds(++state.FailedAttempts);
        Send(state);
        Log.Info($"timeout send retry({state.FailedAttempts}/{SendRetries})");
    }
}
