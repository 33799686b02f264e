using System.Collections.Concurrent;

namespace ROdoz.Platform;

// Readiness sets: which of several sockets can be read or written.
partial class UDT
{
    const int ReadEvent = 1;
    const int WriteEvent = 4;

    /// <summary>For each set, its sockets with the events that they are watched for.</summary>
    static readonly ConcurrentDictionary<int, ConcurrentDictionary<int, int>> ReadinessSets = [];

    public static int epoll_create()
    {
        var id = Interlocked.Increment(ref _lastId);
        ReadinessSets[id] = [];
        return id;
    }

    /// <summary>Watches a socket for reading (1), for writing (4), or by default for both.</summary>
    public static int epoll_add_usock(int eid, int u, int? events = null) =>
        Run(() => FindSet(eid)[Sockets.ContainsKey(u) ? u : throw NoSuchSocket()] = events ?? ReadEvent | WriteEvent);

    public static int epoll_remove_usock(int eid, int u) => Run(() => FindSet(eid).TryRemove(u, out _));

    public static int epoll_release(int eid) => Run(() => ReadinessSets.TryRemove(new(eid, FindSet(eid))));

    /// <summary>Waits until a socket is ready and gives how many are. The counts come in as capacities and go out as lengths.</summary>
    public static int epoll_wait(int eid, int[]? readfds, ref int rnum, int[]? writefds, ref int wnum, long msTimeOut)
    {
        int[] readable = [], writable = [];
        var result = Call(() => SpinWait.SpinUntil(AnyReady, (int)Math.Clamp(msTimeOut, Timeout.Infinite, int.MaxValue))
            ? readable.Length + writable.Length
            : throw new UdtException(UDTErrorCode.ETIMEOUT, "No socket became ready."));
        (rnum, wnum) = (Fill(readfds, rnum, readable), Fill(writefds, wnum, writable));
        return result;

        bool AnyReady()
        {
            readable = readfds is null ? [] : Ready(eid, ReadEvent, candidate => candidate.CanRead);
            writable = writefds is null ? [] : Ready(eid, WriteEvent, candidate => candidate.CanWrite);
            return readable.Length + writable.Length > 0;
        }
    }

    static int[] Ready(int eid, int wanted, Func<IUdtSocket, bool> isReady) =>
    [
        .. from watched in FindSet(eid)
           where (watched.Value & wanted) != 0 && Sockets.GetValueOrDefault(watched.Key) is { } candidate && isReady(candidate)
           select watched.Key,
    ];

    static int Fill(int[]? target, int capacity, int[] ids)
    {
        var count = Math.Clamp(capacity, 0, Math.Min(target?.Length ?? 0, ids.Length));
        ids.AsSpan(0, count).CopyTo(target);
        return count;
    }

    static ConcurrentDictionary<int, int> FindSet(int eid) =>
        ReadinessSets.GetValueOrDefault(eid) ?? throw new UdtException(UDTErrorCode.EINVPOLLID, "There is no such readiness set.");
}
