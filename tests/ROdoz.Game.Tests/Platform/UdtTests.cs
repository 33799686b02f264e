using System.Net;
using System.Net.Sockets;
using ROdoz.Platform;

namespace ROdoz.Game.Tests;

public sealed class UdtTests
{
    const UDTAddressFamily IPv4 = UDTAddressFamily.UDT_AF_INET;

    readonly UDTSockAddr _address = new(IPv4, "127.0.0.1", FreePort());

    [Fact]
    public void An_accepted_socket_inherits_not_waiting_gets_the_last_bytes_and_then_reads_broken()
    {
        var (listener, client) = Connect(UDTSockType.UDT_STREAM);
        UDT.setsockopt(listener, 0, SOCKOPT.UDT_RCVSYN, false);
        var (server, buffer) = (UDT.accept(listener, out var peer), new byte[8]);
        Assert.Equal("127.0.0.1", peer.domain);
        AssertFails(UDTErrorCode.EASYNCRCV, UDT.recv(server, buffer, 8, 0));

        UDT.send(client, [1, 2, 3], 3, 0);
        UDT.close(client);
        Assert.True(SpinWait.SpinUntil(() => UDT.recv(server, buffer, 8, 0) == 3, 5000));
        Assert.True(SpinWait.SpinUntil(() => UDT.getsockstate(server) == UDTSTATUS.BROKEN, 5000));
        AssertFails(UDTErrorCode.ECONNLOST, UDT.recv(server, buffer, 8, 0));
        AssertFails(UDTErrorCode.EINVSOCK, UDT.send(client, buffer, 8, 0));
    }

    [Fact]
    public void Messages_keep_their_bounds_and_a_waiting_call_times_out()
    {
        var (listener, client) = Connect(UDTSockType.UDT_DGRAM);
        var (server, buffer) = (UDT.accept(listener, out _), new byte[8]);
        UDT.setsockopt(server, 0, SOCKOPT.UDT_RCVTIMEO, 200);
        UDT.sendmsg(client, [1, 2], 2, -1, true);
        UDT.sendmsg(client, [3], 1, -1, true);

        Assert.Equal((2, 1), (UDT.recvmsg(server, buffer, 8), UDT.recvmsg(server, buffer, 8)));
        AssertFails(UDTErrorCode.ETIMEOUT, UDT.recvmsg(server, buffer, 8));
    }

    [Fact]
    public void Bad_addresses_and_options_are_refused()
    {
        var socket = UDT.socket(IPv4, UDTSockType.UDT_STREAM, 0);

        AssertFails(UDTErrorCode.EINVPARAM, UDT.connect(socket, _address with { domain = "nowhere" }));
        AssertFails(UDTErrorCode.ECONNREJ, UDT.connect(socket, _address));
        Assert.Throws<ArgumentException>(() => UDT.setsockopt(socket, 0, SOCKOPT.UDT_SNDTIMEO, true));
        Assert.Throws<ArgumentException>(() => UDT.getsockopt(socket, 0, SOCKOPT.UDT_MAXBW, out int _));
    }

    static void AssertFails(UDTErrorCode code, int result) => Assert.Equal((UDT.ERROR, code), (result, UDT.getlasterror_code()));

    static ushort FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return (ushort)((IPEndPoint)probe.LocalEndpoint).Port;
    }

    (int Listener, int Client) Connect(UDTSockType type)
    {
        var (listener, client) = (UDT.socket(IPv4, type, 0), UDT.socket(IPv4, type, 0));
        Assert.Equal((0, 0, 0), (UDT.bind(listener, _address), UDT.listen(listener, 1), UDT.connect(client, _address)));
        return (listener, client);
    }
}
