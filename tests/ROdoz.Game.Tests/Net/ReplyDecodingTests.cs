/*
 * Sends real calls through the static line of NetworkManager to a local HttpListener that plays
 * the server. A test queues answers with Answer, sends its requests and steps frames with Until,
 * while Serve deciphers and records what arrives and enciphers what goes back. The line and the
 * nonce belong to the process, so the constructor and Dispose clear them around every test. The
 * test of body digits hands its bytes straight to APIResponse.Decode and takes nothing from the
 * server.
 */
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using ROdoz.Engine;
using ROdoz.Engine.Storage;
using ROdoz.Game.App;
using ROdoz.Game.Net;
using static ROdoz.Game.Net.NetworkManager;

namespace ROdoz.Game.Tests.Net;

/// <summary>Which answers of the server count as replies, what the game keeps of them, and in what order it hands them on.</summary>
public sealed class ReplyDecodingTests : LoggedScreenTest
{
    // The same keys as the request tests, since the signature key is read once for the whole process.
    const string CipherKey = "0123456789abcdefABCDEFGHIJKLMNOP";
    const string SignatureKey = "qwertzuio";

    readonly HttpListener _listener = new();
    /// <summary>
    /// Answers still to give, first in, first out. The lock on this queue guards _received as well,
    /// since Serve works on both away from the test's own thread.
    /// </summary>
    readonly Queue<(int Status, string Json)> _answers = [];
    readonly List<Dictionary<string, object?>> _received = [];
    /// <summary>
    /// The first failure inside Serve, kept here because nothing awaits that task; Until turns it
    /// into a failure of the test.
    /// </summary>
    Exception? _serverFault;

    public ReplyDecodingTests()
    {
        // The line is shared by the whole process: a call that an earlier test left in flight would hold every call here behind it.
        _queue.Clear();
        _nowAPICall = null;
        // The same port goes into the settings that requests build their address from and into the
        // listener's prefix; the two must agree.
        var port = FreePort();
        ROdozConfiguration.Supply($$"""
            { "protocol": "http", "domain": "127.0.0.1", "port": {{port}}, "cipherKey": "{{CipherKey}}", "signatureKey": "{{SignatureKey}}" }
            """);
        _listener.Prefixes.Add($"http://127.0.0.1:{port}/");
        _listener.Start();
        // Serve looks at IsListening before its first await, so if it ran ahead of Start it would
        // return at once and leave the calls unanswered.
        _ = Serve();
        // The nonce test expects its first call to carry none, which a value left by an earlier
        // test would spoil.
        nonce = null;
    }

    public override void Dispose()
    {
        // Closing makes the pending GetContextAsync throw, and that is how Serve comes to its end.
        _listener.Close();
        _queue.Clear();
        _nowAPICall = null;
        nonce = null;
        base.Dispose();
    }

    /// <summary>
    /// Port 0 has the system pick a free port; the probe gives it up on return, so that the
    /// HttpListener can bind it.
    /// </summary>
    static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    async Task Serve()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception error) when (error is HttpListenerException or ObjectDisposedException)
            {
                return;
            }

            try
            {
                var value = context.Request.QueryString["value"] ?? "";
                (int Status, string Json) answer;
                lock (_answers)
                {
                    // Recorded before the answer is written, so a handler that reads Received
                    // finds its own call counted already.
                    _received.Add(Json.ParseMap(AES256Cipher.Decrypt(value))!);
                    // Once the scripted answers run out a call gets a plain success, so a test
                    // queues just the answers that matter to it.
                    answer = _answers.Count > 0 ? _answers.Dequeue() : (200, """{ "Code": "0" }""");
                }

                // The cipher text is hexadecimal digits, so ASCII carries it whole, even where the
                // scripted text is no JSON.
                var body = Encoding.ASCII.GetBytes(AES256Cipher.Encrypt(answer.Json));
                context.Response.StatusCode = answer.Status;
                await context.Response.OutputStream.WriteAsync(body);
                context.Response.Close();
            }
            catch (Exception error)
            {
                // A fault here would otherwise leave the call unanswered and the test waiting for nothing.
                _serverFault ??= error;
                context.Response.Abort();
            }
        }
    }

    void Answer(params (int Status, string Json)[] answers)
    {
        lock (_answers)
        {
            foreach (var answer in answers)
                _answers.Enqueue(answer);
        }
    }

    int Received
    {
        get
        {
            lock (_answers)
                return _received.Count;
        }
    }

    /// <summary>Steps frames until the condition holds; the wait outlasts a call's own deadline, so a slow machine is no failure.</summary>
    void Until(Func<bool> condition)
    {
        var deadline = DateTime.UtcNow.AddSeconds(45);
        while (!condition())
        {
            // Checked on every round, so a server fault fails the test at once with its exception
            // and not after 45 seconds.
            Assert.Null(_serverFault);
            Assert.True(DateTime.UtcNow < deadline,
                $"The condition was not met in time: {Received} received, in flight {_nowAPICall?.apiRequest.API ?? "none"}, {_queue.Count} queued.");
            // Gives the dispatcher up to 50 ms to fall idle, then steps a frame whether it did or
            // not.
            SpinWait.SpinUntil(() => !Dispatcher.IsBusy, TimeSpan.FromMilliseconds(50));
            Frame.Step(1f / 60f);
        }
    }

    static APIRequest Quiet(string path) => new(path) { showsIndicator = false, timeout = 30f };

    // A body is read from its digits as its text would be: a sequence that is no UTF-8 reads as the text replaces it, and anything but
    // whole hexadecimal blocks of one object is no reply.
    [Theory]
    [InlineData("7B22436F6465223A2230222C226E616D65223A22ED959CEAB880227D", "upper", """{"Code":"0","name":"한글"}""")]
    [InlineData("7B22436F6465223A2230222C226E616D65223A22ED959CEAB880227D", "lower", """{"Code":"0","name":"한글"}""")]
    [InlineData("7B226D223A22FF227D", "upper", "{\"m\":\"\uFFFD\"}")]
    [InlineData("7B22436F6465223A2230222C226E616D65223A22ED959CEAB880227D", "odd", null)]
    [InlineData("7B22436F6465223A2230222C226E616D65223A22ED959CEAB880227D", "letter", null)]
    [InlineData("7B22436F6465223A2230222C226E616D65223A22ED959CEAB880227D", "wide", null)]
    [InlineData("5B315D", "upper", null)]
    [InlineData("7B7D207B7D", "upper", null)]
    public void A_body_is_read_from_its_digits_as_their_text_would_be(string plain, string digits, string? read)
    {
        AES256Cipher.SetKey(CipherKey);
        using var aes = Aes.Create();
        aes.Key = Encoding.ASCII.GetBytes(CipherKey);
        // Enciphered here from raw bytes, so that a sequence no string would encode to can be
        // tried too; the first 16 key characters serve as the vector. The first case has 28 bytes,
        // which pad to 32 and make 64 digits.
        var cipher = Convert.ToHexString(aes.EncryptCbc(Convert.FromHexString(plain), Encoding.ASCII.GetBytes(CipherKey[..16])));
        // "odd" leaves 63 of 64 digits. "letter" keeps the length but starts with no digit. "wide"
        // swaps two digits for two bytes outside ASCII, so the byte count still fits whole blocks
        // and the length alone cannot give it away. "upper" falls to the last arm.
        var body = digits switch
        {
            "lower" => Encoding.ASCII.GetBytes(cipher.ToLowerInvariant()),
            "odd" => Encoding.ASCII.GetBytes(cipher[..^1]),
            "letter" => Encoding.ASCII.GetBytes("G" + cipher[1..]),
            "wide" => [0xC3, 0x81, .. Encoding.ASCII.GetBytes(cipher[2..])],
            _ => Encoding.ASCII.GetBytes(cipher),
        };

        var response = APIResponse.Decode(200, body);

        Assert.Equal(read is null ? ConnectionResult.Error : ConnectionResult.Success, response.result);
        // A refused body leaves an empty object as its data, not null.
        Assert.Equal(read ?? "{}", response.data);
    }

    // Replies within 200 to 299 are taken at once; any other status is sent again, and the good answer after it taken.
    [Theory]
    [InlineData(200, 1)]
    [InlineData(299, 1)]
    [InlineData(199, 2)]
    [InlineData(300, 2)]
    [InlineData(304, 2)]
    [InlineData(500, 2)]
    public void A_status_outside_the_two_hundreds_is_sent_again_before_the_handler_runs(int status, int sends)
    {
        // With one answer scripted, a second sending meets the default success. Until stops at the
        // first handled reply, so a handler that ran on status 300 would leave Received at 1 where
        // 2 is expected.
        Answer((status, """{ "Code": "0" }"""));
        var handled = 0;
        var request = Quiet("Item/ListItem");
        request.Send((_, response) => handled += response.GetData<APIResultData>().IsSuccess ? 1 : 0);

        Until(() => handled > 0);
        // tryCount is back at 0 once the good reply is taken, so it is the log that still shows it
        // had reached 1.
        Assert.Equal((sends, 1, 0), (Received, handled, request.tryCount));
        Assert.Equal(sends > 1, _log.Any(entry => entry.Message == "API Try Count = 1"));
    }

    /// <summary>
    /// The four calls are made before a frame is stepped, so a nonce in the second one shows that
    /// it is added when the call leaves, not when it is made.
    /// </summary>
    [Fact]
    public void The_nonce_is_kept_from_the_last_reply_that_names_one_and_travels_with_the_next_call()
    {
        Answer(
            (200, """{ "Code": "0", "nonce": "n1" }"""),
            (200, """{ "Code": "0" }"""),
            (200, """{ "Code": "0", "nonce": "" }"""),
            (200, """{ "Code": "0", "nonce": "n2" }"""));
        List<string?> kept = [];
        for (var call = 0; call < 4; call++)
            Quiet("Item/ListItem").With("sNo", "7").Send((_, _) => kept.Add(nonce));

        Until(() => kept.Count == 4);
        // A handler already sees the nonce of its own reply: n1 outlives a reply without one and a
        // reply with an empty one, then gives way to n2.
        Assert.Equal(["n1", "n1", "n1", "n2"], kept);
        // What is sent lags one reply behind, so n2 travels with no call here.
        Assert.Equal([null, "n1", "n1", "n1"], _received.Select(sent => sent.GetValueOrDefault("nonce") as string));
        Assert.Equal(["sNo", "nonce", "signature"], _received[1].Keys);
    }

    /// <summary>
    /// Each entry notes Received, the number of calls that had reached the server by then. The
    /// first call's event still reads 1, so the second call had not arrived before it.
    /// </summary>
    [Fact]
    public void The_next_call_goes_only_after_the_handler_and_the_event_and_a_call_made_in_a_handler_waits_behind_those_made_before()
    {
        List<string> order = [];
        void Listener(string path, int status) => order.Add($"event {path} {status} after {Received}");
        onAPIResponse += Listener;
        try
        {
            Quiet("Item/ListItem").Send((_, _) =>
            {
                order.Add($"handler first after {Received}");
                // Made while the mail call is already waiting, so it goes third.
                Quiet("Unit/ListUnit").Send((_, _) => order.Add($"handler inner after {Received}"));
            });
            Quiet("Mail/ListMail").Send((_, _) => order.Add($"handler last after {Received}"));

            Until(() => order.Count == 6);
        }
        finally
        {
            // The event outlives the test, and a listener left on it would go on hearing the
            // replies of later ones.
            onAPIResponse -= Listener;
        }

        Assert.Equal(
            [
                "handler first after 1", "event Item/ListItem 200 after 1",
                "handler last after 2", "event Mail/ListMail 200 after 2",
                "handler inner after 3", "event Unit/ListUnit 200 after 3",
            ],
            order);
    }

    /// <summary>
    /// The body deciphers well but holds no object, so the result is Error while the status is
    /// kept. A second sending would have met the default answer and shown 200 here.
    /// </summary>
    [Fact]
    public void A_reply_with_no_status_check_is_handed_on_whatever_its_status_and_one_it_cannot_read_comes_with_an_empty_code()
    {
        Answer((500, "not json"));
        APIResponse? answered = null;
        new APIRequest("Item/ListItem") { showsIndicator = false, noErrorHandling = true, timeout = 30f }.Send((_, response) => answered = response);

        Until(() => answered is not null);
        Assert.Equal((ConnectionResult.Error, 500, "{}", ""), (answered!.result, answered.statusCode, answered.data,
            answered.GetData<APIResultData>().Code));
        Assert.Equal(1, Received);
    }
}
