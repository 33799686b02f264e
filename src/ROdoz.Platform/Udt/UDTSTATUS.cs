namespace ROdoz.Platform;

/// <summary>The state of a socket.</summary>
public enum UDTSTATUS
{
    INIT = 1,
    OPENED,
    LISTENING,
    CONNECTING,
    CONNECTED,
    BROKEN,
    CLOSING,
    CLOSED,
    NONEXIST,
}
