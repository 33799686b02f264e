namespace ROdoz.Platform;

/// <summary>The options of a socket. The two SYN options make its calls wait; the two TIMEO options are in milliseconds.</summary>
public enum SOCKOPT
{
    UDT_MSS,
    UDT_SNDSYN,
    UDT_RCVSYN,
    UDT_CC,
    UDT_FC,
    UDT_SNDBUF,
    UDT_RCVBUF,
    UDT_LINGER,
    UDP_SNDBUF,
    UDP_RCVBUF,
    UDT_MAXMSG,
    UDT_MSGTTL,
    UDT_RENDEZVOUS,
    UDT_SNDTIMEO,
    UDT_RCVTIMEO,
    UDT_REUSEADDR,
    UDT_MAXBW,
    UDT_STATE,
    UDT_EVENT,
    UDT_SNDDATA,
    UDT_RCVDATA,
}
