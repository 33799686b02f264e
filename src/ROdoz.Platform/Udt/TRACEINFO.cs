namespace ROdoz.Platform;

/// <summary>A socket's performance counters. A name's prefix gives its unit: ms, us, mbps, packets or bytes.</summary>
public struct TRACEINFO
{
    public long msTimeStamp, pktSentTotal, pktRecvTotal;
    public int pktSndLossTotal, pktRcvLossTotal, pktRetransTotal, pktSentACKTotal, pktRecvACKTotal, pktSentNAKTotal, pktRecvNAKTotal;
    public long usSndDurationTotal, pktSent, pktRecv;
    public int pktSndLoss, pktRcvLoss, pktRetrans, pktSentACK, pktRecvACK, pktSentNAK, pktRecvNAK;
    public double mbpsSendRate, mbpsRecvRate;
    public long usSndDuration;
    public double usPktSndPeriod;
    public int pktFlowWindow, pktCongestionWindow, pktFlightSize;
    public double msRTT, mbpsBandwidth;
    public int byteAvailSndBuf, byteAvailRcvBuf;
}
