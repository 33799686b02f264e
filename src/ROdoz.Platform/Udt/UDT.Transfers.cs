using System.Buffers.Binary;

namespace ROdoz.Platform;

// Whole messages and files. Once one has begun to move, the call waits for the rest of it.
partial class UDT
{
    const int MaxMessageLength = 1 << 24;

    public static int sendmsg(int u, byte[] buf, int len, int ttl, bool inorder) => Call(() =>
    {
        var target = Find(u, UDTSockType.UDT_DGRAM);
        byte[] framed = [0, 0, 0, 0, .. buf.AsSpan(0, len)];
        BinaryPrimitives.WriteInt32BigEndian(framed, len);
        SendAll(target, framed.AsSpan(target.Send(framed)));
        return len;
    });

    /// <summary>Gives one message. What does not fit into the buffer is dropped.</summary>
    public static int recvmsg(int u, byte[] buf, int len) => Call(() =>
    {
        var source = Find(u, UDTSockType.UDT_DGRAM);
        var prefix = new byte[sizeof(int)];
        ReceiveAll(source, prefix.AsSpan(source.Receive(prefix)));
        var message = BinaryPrimitives.ReadInt32BigEndian(prefix) is var length and >= 0 and <= MaxMessageLength
            ? new byte[length]
            : throw new UdtException(UDTErrorCode.ELARGEMSG, "The message is too large.");
        ReceiveAll(source, message);
        Array.Copy(message, buf, Math.Min(len, length));
        return Math.Min(len, length);
    });

    public static long sendfile(int u, string path, ref long offset, long size, int block) =>
        MoveFile(() => File.OpenRead(path), ref offset, size, block, (file, buffer) =>
        {
            var count = file.Read(buffer);
            SendAll(Find(u, UDTSockType.UDT_STREAM), buffer[..count]);
            return count;
        });

    public static long recvfile(int u, string path, ref long offset, long size, int block) =>
        MoveFile(() => File.OpenWrite(path), ref offset, size, block, (file, buffer) =>
        {
            var count = Find(u, UDTSockType.UDT_STREAM).Receive(buffer, mustWait: true);
            file.Write(buffer[..count]);
            return count;
        });

    static long MoveFile(Func<FileStream> open, ref long offset, long size, int block, Func<FileStream, Span<byte>, int> moveBlock)
    {
        var (start, moved) = (offset, 0L);
        var result = Call(() =>
        {
            using var file = open();
            file.Position = start;
            var buffer = new byte[Math.Max(block, 1)];
            while (moved < size && moveBlock(file, buffer.AsSpan(0, (int)Math.Min(buffer.Length, size - moved))) is var count and > 0)
                moved += count;
            return moved;
        });
        offset += moved;
        return result;
    }

    static void SendAll(IUdtSocket target, ReadOnlySpan<byte> bytes)
    {
        while (!bytes.IsEmpty)
            bytes = bytes[target.Send(bytes, mustWait: true)..];
    }

    static void ReceiveAll(IUdtSocket source, Span<byte> buffer)
    {
        while (!buffer.IsEmpty)
            buffer = buffer[source.Receive(buffer, mustWait: true)..];
    }
}
