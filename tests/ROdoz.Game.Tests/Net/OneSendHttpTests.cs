using System.Net;
using System.Net.Sockets;
using System.Text;
using ROdoz.Game.Net;

namespace ROdoz.Game.Tests.Net;

/// <summary>
/// The game's HTTP client against a scripted server: it keeps a connection for the next request, reads every usual form of an
/// answer, and puts each request on the wire once, whatever becomes of its connection.
/// </summary>
public sealed class OneSendHttpTests : IDisposable
{
    static readonly TimeSpan Deadline = TimeSpan.FromSeconds(10);

    readonly OneSendHttp _http = new();
    readonly ScriptedServer _server = new();

    public void Dispose() => _server.Dispose();

    public static TheoryData<string, string, int> Answers => new()
    {
        // An answer of known length, and one in chunks with an extension and a trailer, leave the connection for the next request.
        { "HTTP/1.1 200 OK\r\nContent-Length: 5\r\n\r\nhello", "hello", 1 },
        { "HTTP/1.1 200 OK\r\nTransfer-Encoding: chunked\r\n\r\n3;x=y\r\nhel\r\n2\r\nlo\r\n0\r\nEnd: 1\r\n\r\n", "hello", 1 },
        { "HTTP/1.1 100 Continue\r\n\r\nHTTP/1.1 200 OK\r\ncontent-length: 5\r\n\r\nhello", "hello", 1 },
        // One that says it closes, or ends only where the connection does, leaves nothing to keep.
        { "HTTP/1.1 200 OK\r\nConnection: close\r\nContent-Length: 5\r\n\r\nhello", "hello", 2 },
        { "HTTP/1.0 200 OK\r\n\r\nhello", "hello", 2 },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public async Task Two_requests_read_the_answer_and_share_a_connection_that_is_kept(string answer, string body, int connections)
    {
        _server.Answer = _ => answer;
        for (var i = 0; i < 2; i++)
        {
            var (status, bytes) = await Send(HttpMethod.Get, $"/User/UserInfo?value={i}");
            Assert.Equal((200, body), (status, Encoding.ASCII.GetString(bytes)));
        }

        Assert.Equal(["GET /User/UserInfo?value=0", "GET /User/UserInfo?value=1"], _server.Requests);
        Assert.Equal(connections, _server.Connections);
    }

    [Fact]
    public async Task A_post_names_its_empty_body_and_the_host()
    {
        _server.Answer = _ => "HTTP/1.1 201 Created\r\nContent-Length: 0\r\n\r\n";
        Assert.Equal(201, (await Send(HttpMethod.Post, "/accounts/guest")).Status);
        Assert.Contains("\r\nContent-Length: 0\r\n", _server.Heads.Single(), StringComparison.Ordinal);
        Assert.Contains($"\r\nHost: 127.0.0.1:{_server.Port}\r\n", _server.Heads.Single(), StringComparison.Ordinal);
    }

    /// <summary>Which request is spoilt, and how: its connection closes with no answer, or in the middle of one.</summary>
    public static TheoryData<int, string> Spoilt => new()
    {
        { 0, "" },
        { 1, "" },
        { 1, "HTTP/1.1 200 OK\r\nContent-Length: 9\r\n\r\nhel" },
        { 1, "HTTP/1.1 200 OK\r\nTransfer-Encoding: chunked\r\n\r\n5\r\nhel" },
        { 1, "HTTP/1.1 200 OK\r\nContent-" },
    };

    /// <summary>
    /// A request whose connection ends before the whole answer fails and goes no second time, on a fresh connection as on a kept one,
    /// where the platform's client would send it again by itself.
    /// </summary>
    [Theory]
    [MemberData(nameof(Spoilt))]
    public async Task A_request_whose_connection_ends_before_the_whole_answer_fails_and_is_sent_once(int spoilt, string partial)
    {
        _server.Answer = request => request.EndsWith($"={spoilt}", StringComparison.Ordinal)
            ? partial + ScriptedServer.Hang
            : "HTTP/1.1 200 OK\r\nContent-Length: 2\r\n\r\nok";
        for (var i = 0; i < spoilt; i++)
            Assert.Equal(200, (await Send(HttpMethod.Get, $"/Store/UnitGamble?value={i}")).Status);

        await Assert.ThrowsAsync<HttpRequestException>(() => Send(HttpMethod.Get, $"/Store/UnitGamble?value={spoilt}"));
        Assert.Equal(spoilt + 1, _server.Requests.Count);
        Assert.Equal(1, _server.Connections);

        // The next press goes out on a connection of its own.
        Assert.Equal(200, (await Send(HttpMethod.Get, "/Store/UnitGamble?value=next")).Status);
        Assert.Equal(spoilt + 2, _server.Requests.Count);
    }

    [Fact]
    public async Task A_kept_connection_that_the_server_closed_meanwhile_is_left_unused()
    {
        _server.Answer = _ => "HTTP/1.1 200 OK\r\nContent-Length: 2\r\n\r\nok" + ScriptedServer.Hang;
        Assert.Equal(200, (await Send(HttpMethod.Get, "/User/UserInfo?value=0")).Status);
        _server.WaitForClosed(1);

        Assert.Equal(200, (await Send(HttpMethod.Get, "/User/UserInfo?value=1")).Status);
        Assert.Equal((2, 2), (_server.Requests.Count, _server.Connections));
    }

    [Fact]
    public async Task A_request_without_answer_ends_at_its_deadline()
    {
        _server.Answer = _ => ScriptedServer.Silence;
        using var deadline = new CancellationTokenSource(TimeSpan.FromMilliseconds(200));
        await Assert.ThrowsAnyAsync<OperationCanceledException>(
            () => _http.SendAsync(HttpMethod.Get, $"http://127.0.0.1:{_server.Port}/User/UserInfo", deadline.Token));
        Assert.Single(_server.Requests);
    }

    async Task<(int Status, byte[] Body)> Send(HttpMethod method, string pathAndQuery)
    {
        using var deadline = new CancellationTokenSource(Deadline);
        return await _http.SendAsync(method, $"http://127.0.0.1:{_server.Port}{pathAndQuery}", deadline.Token);
    }

    /// <summary>Answers each request's head with what <see cref="Answer"/> gives for its first line, and counts them.</summary>
    sealed class ScriptedServer : IDisposable
    {
        /// <summary>Ends an answer that closes its connection at once.</summary>
        public const string Hang = "\u0004";

        /// <summary>An answer that never comes.</summary>
        public const string Silence = "\u0015";

        readonly TcpListener _listener = new(IPAddress.Loopback, 0);
        readonly List<string> _heads = [];
        int _connections;
        int _closed;

        public ScriptedServer()
        {
            _listener.Start();
            new Thread(Accept) { IsBackground = true }.Start();
        }

        public Func<string, string> Answer { get; set; } = _ => "";

        public int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;

        public int Connections => Volatile.Read(ref _connections);

        public List<string> Heads
        {
            get
            {
                lock (_heads)
                    return [.. _heads];
            }
        }

        /// <summary>The first line of each request, without its version.</summary>
        public List<string> Requests => Heads.ConvertAll(head => head[..head.IndexOf(" HTTP/1.1", StringComparison.Ordinal)]);

        /// <summary>Waits until the server has closed that many connections.</summary>
        public void WaitForClosed(int count)
        {
            var start = Environment.TickCount64;
            while (Volatile.Read(ref _closed) < count && Environment.TickCount64 - start < Deadline.TotalMilliseconds)
                Thread.Sleep(10);

            // The close is on its way to the client, which sees it when it looks before its next request.
            Thread.Sleep(50);
        }

        public void Dispose() => _listener.Stop();

        void Accept()
        {
            try
            {
                while (true)
                {
                    var client = _listener.AcceptTcpClient();
                    Interlocked.Increment(ref _connections);
                    new Thread(() => Serve(client)) { IsBackground = true }.Start();
                }
            }
            catch (Exception stopped) when (stopped is SocketException or InvalidOperationException)
            {
                // The listener has stopped, during an accept or before the next one began.
            }
        }

        void Serve(TcpClient client)
        {
            using (client)
            {
                var stream = client.GetStream();
                var head = new StringBuilder();
                try
                {
                    for (int read; (read = stream.ReadByte()) >= 0;)
                    {
                        head.Append((char)read);
                        if (!head.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal))
                            continue;

                        lock (_heads)
                            _heads.Add(head.ToString());
                        var answer = Answer(head.ToString().Split(' ')[1]);
                        head.Clear();
                        if (answer == Silence)
                        {
                            Thread.Sleep(Deadline);
                            return;
                        }

                        stream.Write(Encoding.ASCII.GetBytes(answer.TrimEnd(Hang[0])));
                        if (answer.EndsWith(Hang, StringComparison.Ordinal) || answer.Length == 0 || answer.StartsWith("HTTP/1.0", StringComparison.Ordinal)
                            || answer.Contains("Connection: close", StringComparison.Ordinal))
                            return;
                    }
                }
                catch (IOException)
                {
                    // The client went.
                }
                finally
                {
                    client.Close();
                    Interlocked.Increment(ref _closed);
                }
            }
        }
    }
}
