using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace ROdoz.Platform;

/// <summary>
/// Reliable sockets behind UDT's flat interface. A call that fails gives -1 and stores why for the calling thread.
/// Several threads may call at once on different sockets.
/// </summary>
public static partial class UDT
{
    public const int INVALID_SOCK = -1;
    public const int ERROR = -1;

    static readonly ConcurrentDictionary<int, IUdtSocket> Sockets = [];
    static int _lastId;

    [ThreadStatic]
    static UdtException? _lastError;

    /// <summary>What makes the sockets; by default they are served over TCP.</summary>
    public static Func<UDTAddressFamily, UDTSockType, IUdtSocket> Library { get; set; } = (family, type) => new TcpUdtSocket(family, type);

    public static UDTAddressFamily FamilyOf(IPAddress address) => address.AddressFamily switch
    {
        AddressFamily.InterNetwork => UDTAddressFamily.UDT_AF_INET,
        AddressFamily.InterNetworkV6 => UDTAddressFamily.UDT_AF_INET6,
        _ => UDTAddressFamily.UDT_AF_UNSPEC,
    };

    /// <summary>The sockets need no start-up, so one user can never end them under another.</summary>
    public static int startup() => 0;

    /// <inheritdoc cref="startup"/>
    public static int cleanup() => 0;

    /// <summary>Gives the new socket's id. Ids start at 1 and are never reused.</summary>
    public static int socket(UDTAddressFamily af, UDTSockType type, int protocol) => Call(() => Register(Library(af, type)));

    public static int bind(int u, UDTSockAddr addr) => Run(() => Find(u).Bind(addr));

    public static int listen(int u, int backlog) => Run(() => Find(u).Listen(backlog));

    public static int accept(int u, out UDTSockAddr addr)
    {
        var peer = new UDTSockAddr { domain = "" };
        var id = Call(() => Register(Find(u).Accept(out peer)));
        addr = peer;
        return id;
    }

    public static int connect(int u, UDTSockAddr addr) => Run(() => Find(u).Connect(addr));

    public static int close(int u) => Run(() => (Sockets.TryRemove(u, out var closing) ? closing : throw NoSuchSocket()).Dispose());

    /// <summary>Gives the number of bytes taken, which may be fewer than offered.</summary>
    public static int send(int u, byte[] buf, int len, int flags) => Call(() => Find(u, UDTSockType.UDT_STREAM).Send(buf.AsSpan(0, len)));

    public static int recv(int u, byte[] buf, int len, int flags) =>
        Call(() => Find(u, UDTSockType.UDT_STREAM).Receive(buf.AsSpan(0, len)));

    public static UDTSTATUS getsockstate(int u) =>
        Sockets.ContainsKey(u) && Call(() => (int)Find(u).State) is var state and not ERROR ? (UDTSTATUS)state : UDTSTATUS.NONEXIST;

    /// <summary>The counters are all zero, since TCP does the counting.</summary>
    public static int perfmon(int u, ref TRACEINFO perf, bool clear)
    {
        perf = default;
        return Run(() => Find(u));
    }

    public static UDTErrorCode getlasterror_code() => _lastError?.Code ?? UDTErrorCode.SUCCESS;

    public static string getlasterror_desc() => _lastError?.Message ?? "Success.";

    static int Register(IUdtSocket opened)
    {
        var id = Interlocked.Increment(ref _lastId);
        Sockets[id] = opened;
        return id;
    }

    static IUdtSocket Find(int u) => Sockets.GetValueOrDefault(u) ?? throw NoSuchSocket();

    static IUdtSocket Find(int u, UDTSockType type) => Find(u) is var found && found.Type == type
        ? found
        : throw new UdtException(type == UDTSockType.UDT_STREAM ? UDTErrorCode.EDGRAMILL : UDTErrorCode.ESTREAMILL, "Wrong socket type.");

    static UdtException NoSuchSocket() => new(UDTErrorCode.EINVSOCK, "There is no such socket.");

    static int Run(Action call) => Call(() =>
    {
        call();
        return 0;
    });

    static T Call<T>(Func<T> call) where T : System.Numerics.ISignedNumber<T>
    {
        try
        {
            return call();
        }
        catch (Exception error)
        {
            _lastError = error switch
            {
                UdtException known => known,
                ObjectDisposedException => NoSuchSocket(),
                SocketException => new(UDTErrorCode.ESOCKFAIL, error.Message),
                IOException or UnauthorizedAccessException => new(UDTErrorCode.EFILE, error.Message),
                ArgumentException => new(UDTErrorCode.EINVPARAM, error.Message),
                _ => new(UDTErrorCode.EUNKNOWN, error.Message),
            };
            return T.NegativeOne;
        }
    }
}
