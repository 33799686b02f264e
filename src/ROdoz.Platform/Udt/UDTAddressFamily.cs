namespace ROdoz.Platform;

/// <summary>The kind of a socket's addresses.</summary>
public enum UDTAddressFamily
{
    UDT_AF_UNSPEC,
    UDT_AF_INET,
    UDT_AF_INET6,
}
