/*
 * Keeps sets of watched sockets and reports which of them can be read or written now. A caller
 * creates a set, adds sockets to it, waits on it and releases it, passing the set's id each time.
 * Waiting is polling: udt_epoll_wait asks Ready again and again until a socket is ready or the
 * time is up. Run and Call turn exceptions, such as FindSet's for an unknown id, into -1 and the
 * thread's last error.
 */
using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace ROdoz.Platform;

// Readiness sets: which of several sockets can be read or written.
static unsafe partial class UdtLibrary
{
    const int ReadEvent = 1;
    const int WriteEvent = 4;

    /// <summary>For each set, its sockets with the events that they are watched for.</summary>
    static readonly ConcurrentDictionary<int, ConcurrentDictionary<int, int>> ReadinessSets = [];

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int udt_epoll_create()
    {
        // Sets draw their ids from the same counter as sockets, so the two kinds do not mix.
        var id = Interlocked.Increment(ref _lastId);
        ReadinessSets[id] = [];
        return id;
    }

    /// <summary>Watches a socket for reading (1), for writing (4), or without a mask for both.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int udt_epoll_add_usock(int eid, int u, int* events)
    {
        var watched = events == null ? ReadEvent | WriteEvent : *events;
        // Adding a socket again replaces its mask.
        return Run(() => FindSet(eid)[Sockets.ContainsKey(u) ? u : throw NoSuchSocket()] = watched);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int udt_epoll_remove_usock(int eid, int u) => Run(() => FindSet(eid).TryRemove(u, out _));

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int udt_epoll_release(int eid) => Run(() => ReadinessSets.TryRemove(new(eid, FindSet(eid))));

    /// <summary>Waits until a socket is ready and gives how many are. The counts come in as capacities and go out as lengths.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int udt_epoll_wait(int eid, int* readfds, int* rnum, int* writefds, int* wnum, long msTimeOut)
    {
        var (wantsRead, wantsWrite) = (readfds != null, writefds != null);
        int[] readable = [], writable = [];
        // A negative time becomes -1 and waits without limit; 0 checks once. A socket that is
        // ready both ways counts twice, and the result ignores the capacities.
        var result = Call(() => SpinWait.SpinUntil(AnyReady, (int)Math.Clamp(msTimeOut, Timeout.Infinite, int.MaxValue))
            ? readable.Length + writable.Length
            : throw new UdtException(UDTErrorCode.ETIMEOUT, "No socket became ready."));
        Fill(readfds, rnum, readable);
        Fill(writefds, wnum, writable);
        return result;

        bool AnyReady()
        {
            readable = wantsRead ? Ready(eid, ReadEvent, candidate => candidate.CanRead) : [];
            writable = wantsWrite ? Ready(eid, WriteEvent, candidate => candidate.CanWrite) : [];
            return readable.Length + writable.Length > 0;
        }
    }

    /// <summary>
    /// A watched id that is no longer in Sockets is skipped, not reported as an error.
    /// </summary>
    static int[] Ready(int eid, int wanted, Func<IUdtSocket, bool> isReady) =>
    [
        .. from watched in FindSet(eid)
           where (watched.Value & wanted) != 0 && Sockets.GetValueOrDefault(watched.Key) is { } candidate && isReady(candidate)
           select watched.Key,
    ];

    static void Fill(int* target, int* count, int[] ids)
    {
        if (count == null)
            return;

        // With room for 2 and 3 ids ready, 2 are written and the count becomes 2. A negative
        // capacity counts as 0.
        var filled = target == null ? 0 : Math.Clamp(*count, 0, ids.Length);
        ids.AsSpan(0, filled).CopyTo(new Span<int>(target, filled));
        *count = filled;
    }

    static ConcurrentDictionary<int, int> FindSet(int eid) =>
        ReadinessSets.GetValueOrDefault(eid) ?? throw new UdtException(UDTErrorCode.EINVPOLLID, "There is no such readiness set.");
}
