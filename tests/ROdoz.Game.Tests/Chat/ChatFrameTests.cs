/*
 * Checks how chat frames are cut from a byte stream and how the clients carry them. The first
 * tests call ProtobufUtils directly with hand-made bytes; the later ones run the two threaded
 * clients against a loop-back listener, with Connect hiding which of them is in use. A frame is a
 * length in seven-bit groups followed by that many bytes, and clients hand it out with the prefix
 * still on. Connecting goes on in the background, so each test waits for the connection before it
 * sends or reads.
 */
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using ProtoBuf;
using ROdoz.Game.Chat;
using Tolvane;

namespace ROdoz.Game.Tests;

public sealed class ChatFrameTests
{
    /// <summary>
    /// 09 counts the nine bytes after it: 08 07 is the sequence number, 12 03 31 32 33 the text
    /// "123", and 18 01 the method.
    /// </summary>
    [Fact]
    public void A_ping_travels_as_its_ten_bytes() => Assert.Equal(
        "09080712033132331801",
            Convert.ToHexString(ProtobufUtils.ProtoSerialize(new SendMessage { seq = 7, sNo = "123", method = Method.PING })));

    [Fact]
    public void Frames_come_out_whole_and_in_order_however_the_bytes_arrive()
    {
        // The bodies are chosen to mislead a reader that loses its place: 300 zeros would each
        // read as an empty length, and 0xFF as the start of a longer one.
        byte[][] frames = [[2, 8, 1], [0xAC, 0x02, .. new byte[300]], [1, 0xFF]];
        List<byte> received = [];
        List<byte[]> taken = [];
        foreach (var next in frames.SelectMany(frame => frame))
        {
            received.Add(next);
            // TakeFrame gives null until a frame is complete, and removes the bytes of the one it
            // returns; otherwise the first frame would come out again on the next call.
            if (ProtobufUtils.TakeFrame(received) is { } frame)
                taken.Add(frame);
        }

        Assert.Equal(frames, taken);
    }

    /// <summary>
    /// In turn: a length of zero, five groups that never end, a fifth group that makes 16 * 2^28 =
    /// 2^32, and one that makes 2^35 - 1. These must throw, since null would mean waiting for more
    /// bytes.
    /// </summary>
    [Theory]
    [InlineData("00")]
    [InlineData("8080808080")]
    [InlineData("8080808010")]
    [InlineData("FFFFFFFF7F")]
    public void An_empty_endless_or_huge_length_ends_the_stream(string prefix) =>
        Assert.Throws<InvalidDataException>(() => ProtobufUtils.TakeFrame([.. Convert.FromHexString(prefix)]));

    [Theory]
    [InlineData("on", true)]
    [InlineData("0", true)]
    [InlineData("false", true)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Any_text_for_the_secure_setting_turns_TLS_on(string? ssl, bool isSsl)
    {
        // A name that never resolves, so that no connection is started that could meet another test's listener.
        var client = new ROdozAsyncChatClient();
        client.Connect("chat.invalid", 9, ssl, null);
        // The flag is read straight after the call, so Connect has to set it before any connection
        // is made.
        Assert.Equal(isSsl, client.isSsl);
        client.Cleanup();
    }

    /// <summary>
    /// 0x38 is field 7 as a number, the method; 14 is one past the last known method, CLOSE at 13.
    /// </summary>
    [Fact]
    public void An_unknown_method_fails_the_frame() =>
        Assert.Throws<ProtoException>(() => ProtobufUtils.ProtoDeserialize<ReturnMessage>([2, 0x38, 14]));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_threaded_client_keeps_the_stream_whole_and_notices_the_end(bool overUdt)
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var (client, connected) = Connect(overUdt, ((IPEndPoint)listener.LocalEndpoint).Port);
        using var peer = await listener.AcceptTcpClientAsync();
        Assert.True(SpinWait.SpinUntil(connected, 5000));

        // Far more than the two ends' buffers hold at once, whatever this machine makes them, so that the socket takes the frame
        // in parts over several cycles.
        var large = new byte[Math.Max(4 * (peer.Client.SendBufferSize + peer.Client.ReceiveBufferSize), 1 << 18)];
        // Random bytes make a part that is lost, repeated or out of place show up in the
        // comparison.
        Random.Shared.NextBytes(large);
        client.Send(large);
        // Queued while the large frame is still going out, so these two bytes must wait their turn
        // and arrive last.
        client.Send([1, 2]);
        var arrived = new byte[large.Length + 2];
        var count = 0;
        // Reading runs beside the client's sending, as the large frame can finish only while this
        // end keeps draining it. A read of 0 bytes means that the stream has ended and stops the
        // loop.
        var reading = Task.Run(async () =>
        {
            while (count < arrived.Length && await peer.GetStream().ReadAsync(arrived.AsMemory(count)) is > 0 and var read)
                count += read;
        });
        // A stalled transfer ends here with the count reached instead of hanging the test run.
        var ended = await Task.WhenAny(reading, Task.Delay(TimeSpan.FromSeconds(60)));
        Assert.True(ended == reading, $"{count} of {arrived.Length} bytes arrived");
        Assert.True(arrived.AsSpan().StartsWith(large) && arrived is [.., 1, 2]);

        peer.GetStream().Write([2, 8, 1]);
        // The peer closes right after its frame, and the frame must still be there to take once
        // the client has noticed the end.
        peer.Close();
        Assert.True(SpinWait.SpinUntil(() => !connected(), 5000));
        Assert.True(client.Receive(out var frame));
        Assert.Equal([2, 8, 1], frame);
    }

    /// <summary>
    /// AC 02 gives 44 + 2 * 128 = 300, and the 99 after it belongs to the body. 80 80 never
    /// finishes, so it reads as length 0 with two prefix bytes used, unlike no input, which uses
    /// none.
    /// </summary>
    [Theory]
    [InlineData("8080", 0, 2)]
    [InlineData("", 0, 0)]
    [InlineData("AC0299", 300, 2)]
    [InlineData("7F", 127, 1)]
    [InlineData("8001", 128, 2)]
    public void A_threaded_client_reads_a_length_prefix_by_its_seven_bit_groups(string bytes, int length, int prefixLength)
    {
        Assert.Equal((length, prefixLength), (ROdozChatClient.GetBase128VariantLength(new List<byte>(Convert.FromHexString(bytes)), out int tcp), tcp));
        Assert.Equal((length, prefixLength), (ROdozChatClientUDT.GetBase128VariantLength(Convert.FromHexString(bytes), out int udt), udt));
    }

    [Fact]
    public async Task A_threaded_client_gives_a_frame_only_once_all_of_it_is_there_and_keeps_what_follows()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var (client, connected) = Connect(overUdt: false, ((IPEndPoint)listener.LocalEndpoint).Port);
        using var peer = await listener.AcceptTcpClientAsync();
        Assert.True(SpinWait.SpinUntil(connected, 5000));

        byte[] frame = [0xAC, 0x02, .. Enumerable.Range(0, 300).Select(i => (byte)i)];
        peer.GetStream().Write(frame.AsSpan(0, 200));
        // Every poll in this half second sees only 200 of the 302 bytes, and must leave them in
        // place for the later ones.
        Assert.False(SpinWait.SpinUntil(() => client.Receive(out _), 500));
        // Completes the frame and adds the start of the next, which announces five bytes and
        // brings one; that remainder must not be given out.
        peer.GetStream().Write([.. frame[200..], 0x05, 0x08]);
        byte[]? taken = null;
        Assert.True(SpinWait.SpinUntil(() => client.Receive(out taken), 5000));
        Assert.Equal(frame, taken);
        Assert.False(client.Receive(out _));
    }

    [Fact]
    public async Task A_threaded_client_over_TLS_refuses_a_certificate_that_no_root_vouches_for()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=127.0.0.1", key, HashAlgorithmName.SHA256);
        var names = new SubjectAlternativeNameBuilder();
        // The address and the dates are both right, so the missing root is what is left to refuse
        // the certificate for.
        names.AddIpAddress(IPAddress.Loopback);
        request.CertificateExtensions.Add(names.Build());
        using var signed = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        using var certificate = X509CertificateLoader.LoadPkcs12(signed.Export(X509ContentType.Pfx), null);
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var client = new ROdozChatClient();
        client.Connect("127.0.0.1", ((IPEndPoint)listener.LocalEndpoint).Port, "on", null);

        // The client comes back by itself after each refusal, four connections in all, and must
        // then stop trying.
        for (var pass = 1; pass <= 4; pass++)
        {
            using var peer = await listener.AcceptTcpClientAsync().WaitAsync(TimeSpan.FromSeconds(10));
            using var tls = new SslStream(peer.GetStream());

            // With TLS 1.3 the server may finish its side before the client has judged the certificate and hung up.
            var hungUp = await Record.ExceptionAsync(async () =>
            {
                await tls.AuthenticateAsServerAsync(certificate);
                Assert.Equal(0, await tls.ReadAsync(new byte[1]).AsTask().WaitAsync(TimeSpan.FromSeconds(10)));
            });
            Assert.IsNotType<TimeoutException>(hungUp);
        }

        Assert.True(SpinWait.SpinUntil(() => !client.isConnecting, 10_000));
        Assert.False(client.connected);
    }

    /// <summary>
    /// Returns a delegate rather than a value, so that callers can poll the client's current state
    /// while it connects or hangs up.
    /// </summary>
    static (ThreadedChatClient Client, Func<bool> Connected) Connect(bool overUdt, int port)
    {
        if (overUdt)
        {
            var overUdtClient = new ROdozChatClientUDT();
            overUdtClient.Connect("127.0.0.1", port, null);
            return (overUdtClient, () => overUdtClient.connected);
        }

        var client = new ROdozChatClient();
        client.Connect("127.0.0.1", port, null, null);
        return (client, () => client.connected);
    }
}
