using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace ROdoz.Platform;

/// <summary>
/// The binding to the UDT library: one typed operation for each of its entry points. A call that fails gives -1, and the
/// calling thread's last error tells why. Several threads may call at once on different sockets.
/// </summary>
public static unsafe partial class UDT
{
    public const string UDT_DLL = "udt";
    public const int INVALID_SOCK = -1;
    public const int ERROR = -1;

    /// <summary>The libraries that can be loaded by name; ours serves the name <see cref="UDT_DLL"/>.</summary>
    static readonly Dictionary<string, Func<string, nint>> Libraries = new() { [UDT_DLL] = UdtLibrary.Find };

    static readonly ConcurrentDictionary<string, nint> EntryPoints = [];

    public static int startup() => ((delegate* unmanaged[Cdecl]<int>)Entry("udt_startup"))();

    public static int cleanup() => ((delegate* unmanaged[Cdecl]<int>)Entry("udt_cleanup"))();

    public static int socket(UDTAddressFamily af, UDTSockType type, int protocol) =>
        ((delegate* unmanaged[Cdecl]<int, int, int, int>)Entry("udt_socket"))((int)af, (int)type, protocol);

    public static int bind(int u, UDTSockAddr addr) => WithAddress(addr, native =>
        ((delegate* unmanaged[Cdecl]<int, _UDTSockAddrRef, int>)Entry("udt_bind"))(u, native));

    public static int listen(int u, int backlog) => ((delegate* unmanaged[Cdecl]<int, int, int>)Entry("udt_listen"))(u, backlog);

    /// <summary>Gives the new socket's id, or -1; the peer's address comes in memory of the library, which goes back to it.</summary>
    public static int accept(int u, out UDTSockAddr addr)
    {
        var filled = default(_UDTSockAddrRef);
        var result = ((delegate* unmanaged[Cdecl]<int, _UDTSockAddrRef*, int>)Entry("udt_accept"))(u, &filled);
        addr = filled;
        if (filled.domain != 0)
            ((delegate* unmanaged[Cdecl]<void*, void>)Entry("_udt_free_memory"))((void*)filled.domain);
        return result;
    }

    public static int connect(int u, UDTSockAddr addr) => WithAddress(addr, native =>
        ((delegate* unmanaged[Cdecl]<int, _UDTSockAddrRef, int>)Entry("udt_connect"))(u, native));

    public static int close(int u) => ((delegate* unmanaged[Cdecl]<int, int>)Entry("udt_close"))(u);

    /// <summary>Gives the number of bytes taken from the first <paramref name="len"/> of <paramref name="buf"/>, or -1.</summary>
    public static int send(int u, byte[] buf, int len, int flags)
    {
        fixed (byte* bytes = buf)
            return ((delegate* unmanaged[Cdecl]<int, byte*, int, int, int>)Entry("udt_send"))(u, bytes, len, flags);
    }

    public static int recv(int u, byte[] buf, int len, int flags)
    {
        fixed (byte* bytes = buf)
            return ((delegate* unmanaged[Cdecl]<int, byte*, int, int, int>)Entry("udt_recv"))(u, bytes, len, flags);
    }

    public static UDTErrorCode getlasterror_code() => (UDTErrorCode)((delegate* unmanaged[Cdecl]<int>)Entry("udt_getlasterror_code"))();

    /// <summary>A copy of the library's text, which the library keeps.</summary>
    public static string getlasterror_desc() =>
        Marshal.PtrToStringUTF8((nint)((delegate* unmanaged[Cdecl]<byte*>)Entry("udt_getlasterror_desc"))()) ?? "";

    public static int perfmon(int u, ref TRACEINFO perf, bool clear)
    {
        fixed (TRACEINFO* counters = &perf)
            return ((delegate* unmanaged[Cdecl]<int, TRACEINFO*, int, int>)Entry("udt_perfmon"))(u, counters, clear ? 1 : 0);
    }

    public static UDTSTATUS getsockstate(int u) => (UDTSTATUS)((delegate* unmanaged[Cdecl]<int, int>)Entry("udt_getsockstate"))(u);

    /// <summary>The address of an entry point, looked up by its name at its first call and kept for the later ones.</summary>
    /// <exception cref="EntryPointNotFoundException">The library or the entry point is missing; the other entries stay usable.</exception>
    static nint Entry(string name) => EntryPoints.GetOrAdd(name, static entry =>
        Libraries.GetValueOrDefault(UDT_DLL)?.Invoke(entry) is { } address and not 0
            ? address
            : throw new EntryPointNotFoundException($"Unable to find an entry point named '{entry}' in '{UDT_DLL}'."));

    /// <summary>Hands an address over in its C form, with its text as UTF-8 that lives only for the call.</summary>
    static int WithAddress(UDTSockAddr addr, Func<_UDTSockAddrRef, int> call)
    {
        var text = addr.domain is null ? 0 : Marshal.StringToCoTaskMemUTF8(addr.domain);
        try
        {
            return call(new() { af = addr.af, domain = text, port = addr.port, reserved = addr.reserved });
        }
        finally
        {
            Marshal.FreeCoTaskMem(text);
        }
    }
}
