namespace ROdoz.Platform;

// Readiness sets: which of several sockets can be read or written.
partial class UDT
{
    public static unsafe int epoll_create() => ((delegate* unmanaged[Cdecl]<int>)Entry("udt_epoll_create"))();

    /// <summary>Watches a socket for every event.</summary>
    public static unsafe int epoll_add_usock(int eid, int u) =>
        ((delegate* unmanaged[Cdecl]<int, int, int*, int>)Entry("udt_epoll_add_usock"))(eid, u, null);

    /// <summary>Watches a socket for the events of the mask: reading 1, writing 4; without a mask, for every event.</summary>
    public static unsafe int epoll_add_usock(int eid, int u, int? events)
    {
        if (events is not { } mask)
            return epoll_add_usock(eid, u);

        return ((delegate* unmanaged[Cdecl]<int, int, int*, int>)Entry("udt_epoll_add_usock"))(eid, u, &mask);
    }

    public static unsafe int epoll_remove_usock(int eid, int u) =>
        ((delegate* unmanaged[Cdecl]<int, int, int>)Entry("udt_epoll_remove_usock"))(eid, u);

    /// <summary>Waits until a socket is ready and gives how many are. The counts come in as capacities and go out as lengths.</summary>
    public static unsafe int epoll_wait(int eid, int[]? readfds, ref int rnum, int[]? writefds, ref int wnum, long msTimeOut)
    {
        fixed (int* reads = readfds, writes = writefds, readCount = &rnum, writeCount = &wnum)
            return ((delegate* unmanaged[Cdecl]<int, int*, int*, int*, int*, long, int>)Entry("udt_epoll_wait"))(
                eid, reads, readCount, writes, writeCount, msTimeOut);
    }

    public static unsafe int epoll_release(int eid) => ((delegate* unmanaged[Cdecl]<int, int>)Entry("udt_epoll_release"))(eid);
}
