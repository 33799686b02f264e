using System.Net.Sockets;

namespace ROdoz.Game.Chat;

// The worker thread: it writes queued frames and reads what has arrived, every 125 ms.
partial class ROdozChatClient
{
    /// <summary>Waits for the lock, but gives up as soon as a teardown asks the threads to end, so that it never waits on them.</summary>
    bool TakeLock()
    {
        while (!_lock.TryEnter(CycleMilliseconds))
        {
            if (_stopping)
                return false;
        }

        return true;
    }

    void _WorkerThread(object? started)
    {
        var socket = (Socket)started!;
        try
        {
            while (!_stopping && socket == _socket && socket.Connected && !isCleaning)
            {
                if (!TakeLock())
                    return;

                try
                {
                    if (connected)
                        WriteQueuedFrames();
                    if (connected)
                        ReadReceivedBytes();
                }
                finally
                {
                    _lock.Exit();
                }

                if (!connected)
                    return;

                Thread.Sleep(CycleMilliseconds);
            }
        }
        catch (Exception error)
        {
            Log.Warning($"ROdozChatClient worker: {error.Message}");
            threadStop = true;
        }
    }

    /// <summary>
    /// Writes at most three frames. A socket that takes only part of a frame keeps the rest at the head for the next slot, since
    /// a frame written in part and then again whole would tear the stream.
    /// </summary>
    void WriteQueuedFrames()
    {
        var slots = Math.Min(_waitingSends.Count, FramesPerCycle);
        for (var slot = 0; slot < slots && _waitingSends.TryPeek(out var frame); slot++)
        {
            var length = frame.bytes.Length;
            try
            {
                if (_sentOfHead == 0)
                    Stage(frame.bytes);
                if (_sslStream is { } tls)
                {
                    tls.Write(_byteSendBuffer, 0, length);
                    _sentOfHead = length;
                }
                else
                {
                    _sentOfHead += _socket!.Send(_byteSendBuffer, _sentOfHead, length - _sentOfHead, SocketFlags.None);
                }

                if (_sentOfHead < length)
                    continue;

                Log.Info($"socket<-buffer({length})");
                _waitingSends.Dequeue();
                _sentOfHead = 0;
            }
            catch (SocketException error) when (error.SocketErrorCode == SocketError.WouldBlock)
            {
            }
            catch (SocketException error)
            {
                var code = (int)error.SocketErrorCode;
                Log.Warning($"send error raised : {code}");
                Tell(frame.handler, code);
                if (EndsConnection(error.SocketErrorCode))
                    return;
            }
            catch (IOException error)
            {
                EndConnection(error);
                return;
            }
            catch (Exception error)
            {
                Log.Warning(error.Message);
            }
        }
    }

    /// <summary>
    /// Reads up to ten times while each read fills the buffer. A socket whose peer has closed reads as readable with nothing in
    /// it; that ends the connection, as the socket would otherwise count as connected for good.
    /// </summary>
    void ReadReceivedBytes()
    {
        var socket = _socket!;
        for (var reads = 0; reads < ReadsPerCycle; reads++)
        {
            try
            {
                // Polled before the count is read, so that bytes arriving in between do not read as a closed connection.
                if (socket.Poll(0, SelectMode.SelectRead) && socket.Available == 0)
                {
                    Log.Warning("connection broken or lost : the server has closed the connection");
                    EndConnection();
                    return;
                }

                int count;
                if (_sslStream is { } tls)
                {
                    if (!_networkStream!.DataAvailable)
                        return;
                    count = tls.Read(_byteRecvBuffer, 0, BUFFER_LENGTH);
                }
                else
                {
                    count = socket.Receive(_byteRecvBuffer, 0, BUFFER_LENGTH, SocketFlags.None);
                }

                if (count == 0)
                    return;

                Log.Info($"socket->buffer({count})");
                _waitingReceived.AddRange(_byteRecvBuffer.AsSpan(0, count));
                if (count < BUFFER_LENGTH)
                    return;
            }
            catch (SocketException error) when (error.SocketErrorCode == SocketError.WouldBlock)
            {
                return;
            }
            catch (SocketException error)
            {
                Log.Warning($"recv error raised : {(int)error.SocketErrorCode}");
                EndsConnection(error.SocketErrorCode);
                return;
            }
            catch (IOException error)
            {
                EndConnection(error);
                return;
            }
            catch (Exception error)
            {
                Log.Warning(error.Message);
                return;
            }
        }
    }

    /// <summary>Ends the connection on an error that says it is broken, and tells whether it did.</summary>
    bool EndsConnection(SocketError error)
    {
        if (!BrokenConnectionErrors.Contains(error))
            return false;

        Log.Warning($"connection broken or lost : {error}");
        EndConnection();
        return true;
    }

    void EndConnection(IOException error)
    {
        Log.Warning(error.Message);
        EndConnection();
    }
}
