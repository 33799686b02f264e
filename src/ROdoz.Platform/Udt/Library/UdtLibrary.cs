using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace ROdoz.Platform;

/// <summary>
/// The library behind <see cref="UDT"/>: reliable sockets, served over TCP, behind the flat C interface that the binding calls.
/// A call that fails gives -1 and keeps why for the calling thread. Several threads may call at once on different sockets.
/// </summary>
static unsafe partial class UdtLibrary
{
    const int Failed = -1;

    static readonly ConcurrentDictionary<int, IUdtSocket> Sockets = [];
    static int _lastId;

    [ThreadStatic]
    static UdtException? _lastError;

    /// <summary>The last error's text, kept for the calling thread until its next failing call.</summary>
    [ThreadStatic]
    static nint _lastErrorText;

    /// <summary>The address of an entry point, or 0 when the library has none of that name.</summary>
    public static nint Find(string entry) => Exports.GetValueOrDefault(entry);

    public static UDTAddressFamily FamilyOf(IPAddress address) => address.AddressFamily switch
    {
        AddressFamily.InterNetwork => UDTAddressFamily.UDT_AF_INET,
        AddressFamily.InterNetworkV6 => UDTAddressFamily.UDT_AF_INET6,
        _ => UDTAddressFamily.UDT_AF_UNSPEC,
    };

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

    static UDTSockAddr Read(_UDTSockAddrRef address) => address;

    static int Run(Action call) => Call(() =>
    {
        call();
        return 0;
    });

    /// <summary>Nothing may leave an entry point as an exception, so every failure becomes -1 and the thread's last error.</summary>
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

    static byte* LastErrorText()
    {
        Marshal.FreeCoTaskMem(_lastErrorText);
        _lastErrorText = Marshal.StringToCoTaskMemUTF8(_lastError?.Message ?? "Success.");
        return (byte*)_lastErrorText;
    }
}
