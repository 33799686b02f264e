namespace ROdoz.Platform;

/// <summary>Whether a socket carries a byte stream or messages.</summary>
public enum UDTSockType
{
    UDT_STREAM = 1,
    UDT_DGRAM,
}
