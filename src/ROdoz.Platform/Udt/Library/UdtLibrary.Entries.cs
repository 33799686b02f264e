using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace ROdoz.Platform;

// The entry points of sockets, options and errors.
static unsafe partial class UdtLibrary
{
    static readonly Dictionary<string, nint> Exports = new()
    {
        ["udt_startup"] = (nint)(delegate* unmanaged[Cdecl]<int>)&udt_startup,
        ["udt_cleanup"] = (nint)(delegate* unmanaged[Cdecl]<int>)&udt_cleanup,
        ["udt_socket"] = (nint)(delegate* unmanaged[Cdecl]<int, int, int, int>)&udt_socket,
        ["udt_bind"] = (nint)(delegate* unmanaged[Cdecl]<int, _UDTSockAddrRef, int>)&udt_bind,
        ["udt_listen"] = (nint)(delegate* unmanaged[Cdecl]<int, int, int>)&udt_listen,
        ["udt_accept"] = (nint)(delegate* unmanaged[Cdecl]<int, _UDTSockAddrRef*, int>)&udt_accept,
        ["udt_connect"] = (nint)(delegate* unmanaged[Cdecl]<int, _UDTSockAddrRef, int>)&udt_connect,
        ["udt_close"] = (nint)(delegate* unmanaged[Cdecl]<int, int>)&udt_close,
        ["udt_getsockopt_int"] = (nint)(delegate* unmanaged[Cdecl]<int, int, int, int*, int>)&udt_getsockopt_int,
        ["udt_getsockopt_bool"] = (nint)(delegate* unmanaged[Cdecl]<int, int, int, int*, int>)&udt_getsockopt_bool,
        ["udt_getsockopt_long"] = (nint)(delegate* unmanaged[Cdecl]<int, int, int, long*, int>)&udt_getsockopt_long,
        ["udt_setsockopt_int"] = (nint)(delegate* unmanaged[Cdecl]<int, int, int, int, int>)&udt_setsockopt_int,
        ["udt_setsockopt_bool"] = (nint)(delegate* unmanaged[Cdecl]<int, int, int, int, int>)&udt_setsockopt_bool,
        ["udt_setsockopt_long"] = (nint)(delegate* unmanaged[Cdecl]<int, int, int, long, int>)&udt_setsockopt_long,
        ["udt_send"] = (nint)(delegate* unmanaged[Cdecl]<int, byte*, int, int, int>)&udt_send,
        ["udt_recv"] = (nint)(delegate* unmanaged[Cdecl]<int, byte*, int, int, int>)&udt_recv,
        ["udt_sendmsg"] = (nint)(delegate* unmanaged[Cdecl]<int, byte*, int, int, int, int>)&udt_sendmsg,
        ["udt_recvmsg"] = (nint)(delegate* unmanaged[Cdecl]<int, byte*, int, int>)&udt_recvmsg,
        ["udt_sendfile"] = (nint)(delegate* unmanaged[Cdecl]<int, byte*, long*, long, int, long>)&udt_sendfile,
        ["udt_recvfile"] = (nint)(delegate* unmanaged[Cdecl]<int, byte*, long*, long, int, long>)&udt_recvfile,
        ["udt_epoll_create"] = (nint)(delegate* unmanaged[Cdecl]<int>)&udt_epoll_create,
        ["udt_epoll_add_usock"] = (nint)(delegate* unmanaged[Cdecl]<int, int, int*, int>)&udt_epoll_add_usock,
        ["udt_epoll_remove_usock"] = (nint)(delegate* unmanaged[Cdecl]<int, int, int>)&udt_epoll_remove_usock,
        ["udt_epoll_wait"] = (nint)(delegate* unmanaged[Cdecl]<int, int*, int*, int*, int*, long, int>)&udt_epoll_wait,
        ["udt_epoll_release"] = (nint)(delegate* unmanaged[Cdecl]<int, int>)&udt_epoll_release,
        ["udt_getlasterror_code"] = (nint)(delegate* unmanaged[Cdecl]<int>)&udt_getlasterror_code,
        ["udt_getlasterror_desc"] = (nint)(delegate* unmanaged[Cdecl]<byte*>)&udt_getlasterror_desc,
        ["udt_perfmon"] = (nint)(delegate* unmanaged[Cdecl]<int, TRACEINFO*, int, int>)&udt_perfmon,
        ["udt_getsockstate"] = (nint)(delegate* unmanaged[Cdecl]<int, int>)&udt_getsockstate,
        ["_udt_free_memory"] = (nint)(delegate* unmanaged[Cdecl]<void*, void>)&_udt_free_memory,
    };

    /// <summary>The sockets need no start-up, so one user can never end them under another.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int udt_startup() => 0;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int udt_cleanup() => 0;

    /// <summary>Gives the new socket's id. Ids start at 1 and are never reused.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int udt_socket(int af, int type, int protocol) =>
        Call(() => Register(new TcpUdtSocket((UDTAddressFamily)af, (UDTSockType)type)));

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int udt_bind(int u, _UDTSockAddrRef addr) => Run(() => Find(u).Bind(Read(addr)));

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int udt_listen(int u, int backlog) => Run(() => Find(u).Listen(backlog));

    /// <summary>Fills the peer's address, its text in memory that the caller gives back through <c>_udt_free_memory</c>.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int udt_accept(int u, _UDTSockAddrRef* addr)
    {
        var peer = default(UDTSockAddr);
        var id = Call(() => Register(Find(u).Accept(out peer)));
        if (id >= 0 && addr != null)
            *addr = new() { af = peer.af, domain = Marshal.StringToCoTaskMemUTF8(peer.domain), port = peer.port };
        return id;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int udt_connect(int u, _UDTSockAddrRef addr) => Run(() => Find(u).Connect(Read(addr)));

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int udt_close(int u) => Run(() => (Sockets.TryRemove(u, out var closing) ? closing : throw NoSuchSocket()).Dispose());

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int udt_getsockopt_int(int u, int level, int optname, int* optval) => Run(() => *optval = (int)Find(u)[(SOCKOPT)optname]);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int udt_getsockopt_bool(int u, int level, int optname, int* optval) =>
        Run(() => *optval = Find(u)[(SOCKOPT)optname] != 0 ? 1 : 0);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int udt_getsockopt_long(int u, int level, int optname, long* optval) => Run(() => *optval = Find(u)[(SOCKOPT)optname]);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int udt_setsockopt_int(int u, int level, int optname, int optval) => Run(() => Find(u)[(SOCKOPT)optname] = optval);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int udt_setsockopt_bool(int u, int level, int optname, int optval) =>
        Run(() => Find(u)[(SOCKOPT)optname] = optval != 0 ? 1 : 0);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int udt_setsockopt_long(int u, int level, int optname, long optval) => Run(() => Find(u)[(SOCKOPT)optname] = optval);

    /// <summary>Gives the number of bytes taken, which may be fewer than offered.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int udt_send(int u, byte* buf, int len, int flags)
    {
        var (source, length) = ((nint)buf, Math.Max(len, 0));
        return Call(() => Find(u, UDTSockType.UDT_STREAM).Send(new ReadOnlySpan<byte>((byte*)source, length)));
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int udt_recv(int u, byte* buf, int len, int flags)
    {
        var (target, length) = ((nint)buf, Math.Max(len, 0));
        return Call(() => Find(u, UDTSockType.UDT_STREAM).Receive(new Span<byte>((byte*)target, length)));
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int udt_getlasterror_code() => (int)(_lastError?.Code ?? UDTErrorCode.SUCCESS);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static byte* udt_getlasterror_desc() => LastErrorText();

    /// <summary>The counters are all zero, since TCP does the counting.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int udt_perfmon(int u, TRACEINFO* perf, int clear)
    {
        *perf = default;
        return Run(() => Find(u));
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int udt_getsockstate(int u) =>
        Sockets.ContainsKey(u) && Call(() => (int)Find(u).State) is var state and not Failed ? state : (int)UDTSTATUS.NONEXIST;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void _udt_free_memory(void* memory) => Marshal.FreeCoTaskMem((nint)memory);
}
