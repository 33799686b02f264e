/*
 * Passes messages and file transfers on to the library, keeping the caller's memory in place for
 * as long as each call runs. Arrays and the offset are pinned, and a path is copied to UTF-8 text.
 */
using System.Runtime.InteropServices;

namespace ROdoz.Platform;

// Whole messages and files.
partial class UDT
{
    /// <summary>
    /// The library reads len bytes from buf, so len must not exceed the array's length.
    /// </summary>
    public static unsafe int sendmsg(int u, byte[] buf, int len, int ttl, bool inorder)
    {
        fixed (byte* bytes = buf)
            return ((delegate* unmanaged[Cdecl]<int, byte*, int, int, int, int>)Entry("udt_sendmsg"))(u, bytes, len, ttl, inorder ? 1 : 0);
    }

    public static unsafe int recvmsg(int u, byte[] buf, int len)
    {
        fixed (byte* bytes = buf)
            return ((delegate* unmanaged[Cdecl]<int, byte*, int, int>)Entry("udt_recvmsg"))(u, bytes, len);
    }

    /// <summary>
    /// The offset goes in as the starting position in the file and comes back advanced by the bytes
    /// moved.
    /// </summary>
    public static unsafe long sendfile(int u, string path, ref long offset, long size, int block) =>
        MoveFile("udt_sendfile", u, path, ref offset, size, block);

    public static unsafe long recvfile(int u, string path, ref long offset, long size, int block) =>
        MoveFile("udt_recvfile", u, path, ref offset, size, block);

    static unsafe long MoveFile(string entry, int u, string path, ref long offset, long size, int block)
    {
        // Unmanaged memory, so the finally block frees it even when Entry throws.
        var text = Marshal.StringToCoTaskMemUTF8(path);
        try
        {
            fixed (long* position = &offset)
                return ((delegate* unmanaged[Cdecl]<int, byte*, long*, long, int, long>)Entry(entry))(u, (byte*)text, position, size, block);
        }
        finally
        {
            Marshal.FreeCoTaskMem(text);
        }
    }
}
