/*
 * Runs the UDT calls against real sockets on the loopback address: connecting, streams and
 * messages, timeouts, options, readiness sets and the native form of addresses. Most tests get a
 * listener and a connected client from Connect and take the server side with UDT.accept. Failures
 * come back as UDT.ERROR with a code kept per thread, so AssertFails must follow the failing call
 * on the same thread, with no other UDT call between them.
 */
using System.Net;
using System.Net.Sockets;
using ROdoz.Platform;

namespace ROdoz.Game.Tests;

public sealed class UdtTests
{
    const UDTAddressFamily IPv4 = UDTAddressFamily.UDT_AF_INET;

    /// <summary>
    /// The port is picked anew for each test, because xUnit builds a new instance for each one.
    /// </summary>
    readonly UDTSockAddr _address = new(IPv4, "127.0.0.1", FreePort());

    [Fact]
    public void An_accepted_socket_inherits_not_waiting_gets_the_last_bytes_and_then_reads_broken()
    {
        var (listener, client) = Connect(UDTSockType.UDT_STREAM);
        // Set after the client has connected but before accept, and the accepted socket still
        // takes it over: with nothing sent yet, its recv fails with EASYNCRCV at once instead of
        // waiting.
        UDT.setsockopt(listener, 0, SOCKOPT.UDT_RCVSYN, false);
        var (server, buffer) = (UDT.accept(listener, out var peer), new byte[8]);
        Assert.Equal("127.0.0.1", peer.domain);
        AssertFails(UDTErrorCode.EASYNCRCV, UDT.recv(server, buffer, 8, 0));

        UDT.send(client, [1, 2, 3], 3, 0);
        UDT.close(client);
        // The three bytes must arrive although their sender has already closed. Since recv doesn't
        // wait, it is repeated until it returns 3.
        Assert.True(SpinWait.SpinUntil(() => UDT.recv(server, buffer, 8, 0) == 3, 5000));
        Assert.True(SpinWait.SpinUntil(() => UDT.getsockstate(server) == UDTSTATUS.BROKEN, 5000));
        AssertFails(UDTErrorCode.ECONNLOST, UDT.recv(server, buffer, 8, 0));
        // The client was closed on this side, so its handle is no longer known at all, whereas the
        // server's is known but broken.
        AssertFails(UDTErrorCode.EINVSOCK, UDT.send(client, buffer, 8, 0));
    }

    [Fact]
    public void Messages_keep_their_bounds_and_a_waiting_call_times_out()
    {
        var (listener, client) = Connect(UDTSockType.UDT_DGRAM);
        var (server, buffer) = (UDT.accept(listener, out _), new byte[8]);
        // Without this limit of 200 ms the third recvmsg, which finds no message left, would go on
        // waiting.
        UDT.setsockopt(server, 0, SOCKOPT.UDT_RCVTIMEO, 200);
        UDT.sendmsg(client, [1, 2], 2, -1, true);
        UDT.sendmsg(client, [3], 1, -1, true);

        // The buffer has room for all three bytes, yet each call returns one message: 2 bytes,
        // then 1.
        Assert.Equal((2, 1), (UDT.recvmsg(server, buffer, 8), UDT.recvmsg(server, buffer, 8)));
        AssertFails(UDTErrorCode.ETIMEOUT, UDT.recvmsg(server, buffer, 8));
    }

    [Fact]
    public void Bad_addresses_and_options_are_refused()
    {
        var socket = UDT.socket(IPv4, UDTSockType.UDT_STREAM, 0);

        AssertFails(UDTErrorCode.EINVPARAM, UDT.connect(socket, _address with { domain = "nowhere" }));
        // Nothing has been bound to this address, so a well-formed connect is rejected.
        AssertFails(UDTErrorCode.ECONNREJ, UDT.connect(socket, _address));
        Assert.Throws<ArgumentException>(() => UDT.setsockopt(socket, 0, SOCKOPT.UDT_SNDTIMEO, true));
        Assert.Throws<ArgumentException>(() => UDT.getsockopt(socket, 0, SOCKOPT.UDT_MAXBW, out int _));
    }

    [Fact]
    public void A_failure_is_told_to_its_own_thread_and_closing_ends_a_waiting_call()
    {
        var (listener, client) = Connect(UDTSockType.UDT_STREAM);
        var server = UDT.accept(listener, out _);
        // Handles are positive and grow in the order of creation; Connect creates the listener
        // before the client.
        Assert.True(listener > 0 && client > listener && server > client);
        // Leaves EINVPARAM as this thread's last error, to be looked up again at the end of the
        // test.
        AssertFails(UDTErrorCode.EINVPARAM, UDT.connect(UDT.socket(IPv4, UDTSockType.UDT_STREAM, 0), _address with { domain = "?" }));

        (int Result, UDTErrorCode Code) outcome = default;
        // The code is read on the waiting thread, right after recv returns, because another thread
        // would see only its own last error.
        var waiting = new Thread(() => outcome = (UDT.recv(server, new byte[4], 4, 0), UDT.getlasterror_code()));
        waiting.Start();
        // Still running after 200 ms, so recv is really waiting when the socket is closed under
        // it.
        Assert.False(waiting.Join(200));
        UDT.close(server);
        Assert.True(waiting.Join(5000));
        Assert.Equal((UDT.ERROR, UDTErrorCode.EINVSOCK), outcome);
        // The EINVSOCK met by the other thread has not replaced this thread's earlier code.
        Assert.Equal(UDTErrorCode.EINVPARAM, UDT.getlasterror_code());
    }

    [Fact]
    public void A_connect_that_does_not_wait_comes_up_and_a_readiness_set_reports_what_can_be_read()
    {
        var listener = UDT.socket(IPv4, UDTSockType.UDT_STREAM, 0);
        var client = UDT.socket(IPv4, UDTSockType.UDT_STREAM, 0);
        Assert.Equal((0, 0), (UDT.bind(listener, _address), UDT.listen(listener, 1)));
        // With both switches off, connect returns 0 before the connection is up, so the state has
        // to be polled until it reads CONNECTED.
        UDT.setsockopt(client, 0, SOCKOPT.UDT_RCVSYN, false);
        UDT.setsockopt(client, 0, SOCKOPT.UDT_SNDSYN, false);
        Assert.Equal(0, UDT.connect(client, _address));
        Assert.True(SpinWait.SpinUntil(() => UDT.getsockstate(client) == UDTSTATUS.CONNECTED, 5000));

        var (server, other) = (UDT.accept(listener, out _), UDT.socket(IPv4, UDTSockType.UDT_STREAM, 0));
        var readiness = UDT.epoll_create();
        UDT.epoll_add_usock(readiness, server);
        // Never connected, so it must stay out of the result although it is in the set.
        UDT.epoll_add_usock(readiness, other);
        Assert.Equal(1, UDT.send(client, [7], 1, 0));
        // The counts go in as the room in each array and come out as the number of sockets found:
        // readCount goes from 4 to 1.
        var (readable, readCount, writeCount) = (new int[4], 4, 0);
        Assert.Equal(1, UDT.epoll_wait(readiness, readable, ref readCount, null, ref writeCount, 5000));
        Assert.Equal((1, server), (readCount, readable[0]));
    }

    [Fact]
    public void Options_go_to_the_entry_of_their_class_and_a_value_of_the_wrong_type_is_refused_before_the_call()
    {
        var socket = UDT.socket(IPv4, UDTSockType.UDT_STREAM, 0);

        // A number given to an on/off option counts as on when it isn't zero, so 5 reads back as
        // 1.
        Assert.Equal(0, UDT.setsockopt(socket, 0, SOCKOPT.UDT_RCVSYN, 5));
        Assert.Equal((0, 1), (UDT.getsockopt(socket, 0, SOCKOPT.UDT_RCVSYN, out int asNumber), asNumber));
        UDT.setsockopt(socket, 0, SOCKOPT.UDT_RCVSYN, 0);
        Assert.Equal((0, false), (UDT.getsockopt(socket, 0, SOCKOPT.UDT_RCVSYN, out bool asBoolean), asBoolean));

        UDT.setsockopt(socket, 0, SOCKOPT.UDT_MAXBW, 123);
        Assert.Equal((0, 123L), (UDT.getsockopt(socket, 0, SOCKOPT.UDT_MAXBW, out long bandwidth), bandwidth));
        // A long given to an int option keeps its low 32 bits: 0x1_0000_05DC becomes 0x5DC, which
        // is 1500.
        UDT.setsockopt(socket, 0, SOCKOPT.UDT_MSS, 0x1_0000_05DCL);
        Assert.Equal((0, 1500), (UDT.getsockopt(socket, 0, SOCKOPT.UDT_MSS, out int segment), segment));
        UDT.setsockopt(socket, 0, SOCKOPT.UDT_SNDTIMEO, 6000);
        Assert.Equal((0, 6000), (UDT.getsockopt(socket, 0, SOCKOPT.UDT_SNDTIMEO, out int timeout), timeout));

        // Two faults are told apart by message: a known option with a value of the wrong type, and
        // an option that these calls don't handle.
        foreach (var (call, message) in ((Action, string)[])
        [
            (() => UDT.setsockopt(socket, 0, SOCKOPT.UDT_SNDTIMEO, true), "invalid optval for optname."),
            (() => UDT.getsockopt(socket, 0, SOCKOPT.UDT_MAXBW, out int _), "invalid optval for optname."),
            (() => UDT.getsockopt(socket, 0, SOCKOPT.UDT_RCVSYN, out long _), "invalid optval for optname."),
            (() => UDT.setsockopt(socket, 0, SOCKOPT.UDT_MAXBW, false), "invalid optval for optname."),
            (() => UDT.setsockopt(socket, 0, SOCKOPT.UDT_LINGER, 1), "unsupported optname."),
            (() => UDT.getsockopt(socket, 0, SOCKOPT.UDT_CC, out bool _), "unsupported optname."),
        ])
            Assert.Equal(message, Assert.Throws<ArgumentException>(call).Message);
    }

    [Fact]
    public unsafe void Addresses_cross_in_their_C_form_and_one_without_text_reads_as_empty()
    {
        // These structs are shared with native code by layout, so a field added or resized shows
        // up here as a changed size.
        Assert.Equal((24, 184), (sizeof(_UDTSockAddrRef), sizeof(TRACEINFO)));
        // A null text pointer converts to "", and the 7 in reserved is not carried over.
        UDTSockAddr peer = new _UDTSockAddrRef { af = IPv4, domain = 0, port = 4000, reserved = 7 };
        Assert.Equal(new UDTSockAddr(IPv4, "", 4000, 0), peer);

        var socket = UDT.socket(IPv4, UDTSockType.UDT_STREAM, 0);
        AssertFails(UDTErrorCode.EINVPARAM, UDT.bind(socket, _address with { domain = null }));
        // The refused bind before it leaves the socket usable, so the same handle can still be
        // bound.
        Assert.Equal(0, UDT.bind(socket, _address));
        AssertFails(UDTErrorCode.EINVPARAM, UDT.connect(socket, _address with { domain = null }));
        Assert.Equal("The address is not valid.", UDT.getlasterror_desc());
    }

    /// <summary>
    /// The argument result is worked out before the body runs, so the code read here belongs to the
    /// call under test.
    /// </summary>
    static void AssertFails(UDTErrorCode code, int result) => Assert.Equal((UDT.ERROR, code), (result, UDT.getlasterror_code()));

    /// <summary>
    /// Port 0 lets the system choose a free port; the probe is closed again on return so that the
    /// test can bind the number.
    /// </summary>
    static ushort FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return (ushort)((IPEndPoint)probe.LocalEndpoint).Port;
    }

    (int Listener, int Client) Connect(UDTSockType type)
    {
        var (listener, client) = (UDT.socket(IPv4, type, 0), UDT.socket(IPv4, type, 0));
        // The tuple's items run from left to right, which keeps the needed order of bind, listen,
        // connect. The connect succeeds before anyone calls accept.
        Assert.Equal((0, 0, 0), (UDT.bind(listener, _address), UDT.listen(listener, 1), UDT.connect(client, _address)));
        return (listener, client);
    }
}
