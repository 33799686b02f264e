namespace ROdoz.Platform;

/// <summary>One socket of the library. A call that fails throws a <see cref="UdtException"/>.</summary>
interface IUdtSocket : IDisposable
{
    UDTSockType Type { get; }

    UDTSTATUS State { get; }

    bool CanRead { get; }

    bool CanWrite { get; }

    long this[SOCKOPT option] { get; set; }

    void Bind(UDTSockAddr address);

    void Listen(int backlog);

    IUdtSocket Accept(out UDTSockAddr peer);

    void Connect(UDTSockAddr address);

    /// <summary>Takes at least one byte. With <paramref name="mustWait"/> it waits even on a socket that otherwise does not.</summary>
    int Send(ReadOnlySpan<byte> bytes, bool mustWait = false);

    /// <summary>Gives at least one byte. With <paramref name="mustWait"/> it waits even on a socket that otherwise does not.</summary>
    int Receive(Span<byte> buffer, bool mustWait = false);
}

/// <summary>A failure that <see cref="UDT"/> turns into its -1 and its last error.</summary>
sealed class UdtException(UDTErrorCode code, string message) : Exception(message)
{
    public UDTErrorCode Code => code;
}
