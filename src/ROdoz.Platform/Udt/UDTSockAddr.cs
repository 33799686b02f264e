namespace ROdoz.Platform;

/// <summary>A socket address: a numeric address as text, for IPv6 with an optional zone, and a port.</summary>
public record struct UDTSockAddr(UDTAddressFamily af, string? domain, ushort port, ushort reserved = 0);
