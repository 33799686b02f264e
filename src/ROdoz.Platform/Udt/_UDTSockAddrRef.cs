using System.Runtime.InteropServices;

namespace ROdoz.Platform;

/// <summary>
/// A socket address in its C form, 24 bytes: the family, the numeric address as a pointer to NUL-terminated text, and the port.
/// The calls that take an address are handed this form too.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
public struct _UDTSockAddrRef
{
    public UDTAddressFamily af;
    public nint domain;
    public ushort port;
    public ushort reserved;

    /// <summary>Reads the text into a string, an empty one for a null pointer, and frees nothing.</summary>
    public static implicit operator UDTSockAddr(_UDTSockAddrRef address) =>
        new(address.af, address.domain == 0 ? "" : Marshal.PtrToStringUTF8(address.domain) ?? "", address.port, 0);
}
