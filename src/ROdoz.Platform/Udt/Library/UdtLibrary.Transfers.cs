/*
 * Carries messages and files over sockets that move bytes in pieces of any size. A message travels
 * behind a 4-byte big-endian length, which both ends must agree on. A file travels as bare bytes,
 * so the receiver has to know its size from elsewhere. Both file entries run through MoveFile,
 * which opens the file and loops, while the block callback they pass moves the bytes.
 */
using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace ROdoz.Platform;

// Whole messages and files. Once one has begun to move, the call waits for the rest of it.
static unsafe partial class UdtLibrary
{
    const int MaxMessageLength = 1 << 24;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int udt_sendmsg(int u, byte* buf, int len, int ttl, int inorder)
    {
        byte[] framed = [0, 0, 0, 0, .. new ReadOnlySpan<byte>(buf, Math.Max(len, 0))];
        return Call(() =>
        {
            var target = Find(u, UDTSockType.UDT_DGRAM);
            BinaryPrimitives.WriteInt32BigEndian(framed, len);
            // The first Send may take only part of the frame. Stopping there would leave the peer
            // in the middle of a message, so SendAll waits until the rest is out: if 3 of 9 bytes
            // went, it sends the other 6.
            SendAll(target, framed.AsSpan(target.Send(framed)));
            return len;
        });
    }

    /// <summary>Gives one message. What does not fit into the buffer is dropped.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int udt_recvmsg(int u, byte* buf, int len)
    {
        var target = (nint)buf;
        return Call(() =>
        {
            var source = Find(u, UDTSockType.UDT_DGRAM);
            var prefix = new byte[sizeof(int)];
            ReceiveAll(source, prefix.AsSpan(source.Receive(prefix)));
            // The length comes from the peer, so its range is checked before a buffer of that size
            // is allocated.
            var message = BinaryPrimitives.ReadInt32BigEndian(prefix) is var length and >= 0 and <= MaxMessageLength
                ? new byte[length]
                : throw new UdtException(UDTErrorCode.ELARGEMSG, "The message is too large.");
            // The whole message is read even when the caller's buffer is shorter, so that the next
            // call starts at a length prefix. Of 10 bytes with len 4, 4 are kept and 4 is
            // returned.
            ReceiveAll(source, message);
            var kept = Math.Min(len, length);
            message.AsSpan(0, kept).CopyTo(new Span<byte>((byte*)target, kept));
            return kept;
        });
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static long udt_sendfile(int u, byte* path, long* offset, long size, int block)
    {
        var file = Marshal.PtrToStringUTF8((nint)path) ?? "";
        return MoveFile(() => File.OpenRead(file), offset, size, block, (stream, buffer) =>
        {
            var count = stream.Read(buffer);
            SendAll(Find(u, UDTSockType.UDT_STREAM), buffer[..count]);
            return count;
        });
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static long udt_recvfile(int u, byte* path, long* offset, long size, int block)
    {
        var file = Marshal.PtrToStringUTF8((nint)path) ?? "";
        // OpenWrite does not truncate, so existing bytes outside the written range stay.
        return MoveFile(() => File.OpenWrite(file), offset, size, block, (stream, buffer) =>
        {
            var count = Find(u, UDTSockType.UDT_STREAM).Receive(buffer, mustWait: true);
            stream.Write(buffer[..count]);
            return count;
        });
    }

    static long MoveFile(Func<FileStream> open, long* offset, long size, int block, Func<FileStream, Span<byte>, int> moveBlock)
    {
        // Counted outside the lambda so that the offset advances by what was moved even when the
        // call fails and returns -1.
        var (start, moved) = (*offset, 0L);
        var result = Call(() =>
        {
            using var file = open();
            file.Position = start;
            var buffer = new byte[Math.Max(block, 1)];
            // Size 1000 with block 400 moves at most 400, 400 and 200 bytes. A count of 0, as at
            // the end of the file, stops early.
            while (moved < size && moveBlock(file, buffer.AsSpan(0, (int)Math.Min(buffer.Length, size - moved))) is var count and > 0)
                moved += count;
            return moved;
        });
        *offset += moved;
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
