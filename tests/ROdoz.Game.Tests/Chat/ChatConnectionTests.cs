/*
 * Plays the chat server on a loop-back listener and checks the client end against it: first the
 * bare transport, then the shared chat manager that sits on top of one. The constructor points the
 * data folder at a temporary directory and starts collecting the log; Dispose undoes both and
 * fails the test if an error was logged. Where only the sockets have to catch up, a test spins on
 * the condition; where the game's own frames must run as well, it waits with Until. Log entries
 * serve as markers that a message has been handled.
 */
using System.Net;
using System.Net.Sockets;
using ROdoz.Engine;
using ROdoz.Engine.Assets;
using ROdoz.Engine.Storage;
using ROdoz.Game.App;
using ROdoz.Game.Chat;
using ROdoz.Game.Data;
using ROdoz.Game.Tests.Content;
using Tolvane;

namespace ROdoz.Game.Tests;

/// <summary>The chat connection against a server of the test's own on the loop-back address.</summary>
public sealed class ChatConnectionTests : IDisposable
{
    /// <summary>
    /// The manager takes a join as its own only when it carries this number, so the join sent for
    /// "8" must change nothing.
    /// </summary>
    const string Player = "7";

    /// <summary>
    /// Port 0 lets the system pick a free port, which Port reads back.
    /// </summary>
    readonly TcpListener _server = new(IPAddress.Loopback, 0);
    readonly List<LogEntry> _log = [];
    readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("rodoz-chat-");

    public ChatConnectionTests()
    {
        DataFolder.Root = _data.FullName;
        _server.Start();
        Log.Written += _log.Add;
    }

    /// <summary>
    /// The chosen port is known only once the listener has started, so don't read this before the
    /// constructor has run.
    /// </summary>
    int Port => ((IPEndPoint)_server.LocalEndpoint).Port;

    public void Dispose()
    {
        // The handler goes first, so that nothing logged during teardown joins the list just as it
        // is checked.
        Log.Written -= _log.Add;
        Assert.DoesNotContain(_log, entry => entry.Level == LogLevel.Error);
        _server.Stop();
        Scenes.CloseAll();
        _data.Delete(recursive: true);
    }

    [Fact]
    public async Task Frames_are_queued_whole_and_in_order_however_the_reads_cut_them()
    {
        var transport = new ROdozAsyncChatClient();
        transport.Connect(new ClientState { ServerInfo = new("127.0.0.1", new IPEndPoint(IPAddress.Loopback, Port)) });
        using var peer = await _server.AcceptTcpClientAsync();
        Assert.True(SpinWait.SpinUntil(() => transport.State == ConnectionState.CONNECTED, 5000));

        // The third frame has a two-byte prefix: 0xAC gives 0x2C = 44 and 0x02 gives 2 * 128, so
        // 300 bytes follow and the frame is 302 long.
        byte[] first = [0x03, 1, 2, 3], second = [0x02, 9, 9], third = [0xAC, 0x02, .. Enumerable.Range(0, 300).Select(i => (byte)i)];
        var stream = peer.GetStream();
        // One write carries two whole frames and ten bytes of the third, 4 + 3 + 10 = 17 bytes, so
        // a count of two shows that the cut frame is held back.
        stream.Write([.. first, .. second, .. third[..10]]);
        Assert.True(SpinWait.SpinUntil(() => Queued(transport).Count == 2, 5000));
        stream.Write(third[10..]);
        Assert.True(SpinWait.SpinUntil(() => Queued(transport).Count == 3, 5000));
        Assert.Equal([first, second, third], Queued(transport));

        // Both bytes have the high bit set, so the length is still unfinished and the two bytes
        // stay in the buffer. Cleanup must then empty the queue too, though its three frames were
        // never taken.
        stream.Write([0x80, 0x80]);
        Assert.True(SpinWait.SpinUntil(() => _log.Any(entry => entry.Message == "buffer(2) remaining"), 5000));
        transport.Cleanup();
        Assert.Equal((ConnectionState.DISCONNECTED, 0), (transport.State, Queued(transport).Count));
    }

    [Fact]
    public async Task A_connect_handler_answers_its_attempt_and_is_let_go_then()
    {
        var transport = new ROdozAsyncChatClient();
        // Null means not answered yet, which a plain false could not be told from.
        bool? connected = null;
        var state = new ClientState
        {
            ServerInfo = new("127.0.0.1", new IPEndPoint(IPAddress.Loopback, Port)),
            ConnectHandler = isConnected => connected = isConnected,
        };
        transport.Connect(state);
        using var peer = await _server.AcceptTcpClientAsync();
        Until(() => connected is not null);

        // The sign-in screen's handler would otherwise keep that screen whole for as long as the chat stays connected.
        Assert.Equal((true, null), (connected, state.ConnectHandler));
        transport.Cleanup();
    }

    [Fact]
    public async Task The_manager_keeps_what_its_channel_says_and_numbers_its_requests_afresh_after_a_clean_up()
    {
        // The user number and the configuration must be in place before Initialize: the one
        // decides whose joins count, the other leads the manager to this test's port.
        DataManager.instance.UdUserInfo.sNo = Player;
        BuiltIn.Mount(Path.Combine(BuiltContent.Folder, "builtin"));
        ROdozConfiguration.Supply($$"""{ "chatDomain": "127.0.0.1", "chatPort": {{Port}} }""");
        var chat = ROdozChatManager.Instance;
        // The manager is one shared instance, so what another test left in it has to go before the
        // numbering and the empty log can be checked.
        chat.Cleanup(true);
        bool? connected = null;
        chat.Initialize(isConnected => connected = isConnected);
        // The accept is started but not awaited here, because the frames that Until runs are
        // needed while the connection is made.
        var accepting = _server.AcceptTcpClientAsync();
        Until(() => connected is not null && accepting.IsCompleted);
        using var peer = await accepting;
        Assert.True(connected);

        chat.ChangeChatChannel("2");
        chat.ChangeChatChannel("3");
        var stream = peer.GetStream();
        Assert.Equal([1L, 2L], [Read(stream).seq, Read(stream).seq]);

        // None of these three may leave a trace: a line while no channel is joined, another user's
        // join, and a method the manager does not handle. Frames are handled in order, so the
        // warning about the last shows that the first two are done with.
        Push(stream, Line("before any channel"));
        Push(stream, new() { method = Method.JOIN_CHAT_CHANNEL, sNo = "8", chatChannelId = "elsewhere" });
        Push(stream, new() { method = Method.CHAT_ALL });
        Until(() => _log.Any(entry => entry is { Level: LogLevel.Warning, Message: "Unknown Message(CHAT_ALL)" }));
        Assert.Null(chat.ChatChannelId);
        Assert.Empty(chat.ChannelChatLog);

        Push(stream, new() { method = Method.JOIN_CHAT_CHANNEL, sNo = Player, chatChannelId = "1" });
        for (var i = 1; i <= 51; i++)
            Push(stream, Line($"line {i}"));
        Push(stream, Line("of another channel", channel: "2"));
        Push(stream, Line("refused", result: 5013));
        // Joining the same channel again keeps its log, and marks the end of the batch: it is the
        // third join logged, after that of "8" and the first of the player.
        Push(stream, new() { method = Method.JOIN_CHAT_CHANNEL, sNo = Player, chatChannelId = "1" });
        Until(() => _log.Count(entry => entry.Message.StartsWith("ReceiveQueue->ChatManager JOIN_CHAT_CHANNEL")) == 3);
        Assert.Equal("1", chat.ChatChannelId);
        Assert.Equal([.. Enumerable.Range(2, 50).Select(i => $"line {i}")], chat.ChannelChatLog.Select(entry => entry.chatChannel!.content));

        // With false the lines outlive the clean-up, while the connection, the channel and the
        // request numbers start over.
        chat.Cleanup(false);
        Assert.Equal(50, chat.ChannelChatLog.Count);
        Assert.Equal((ConnectionState.DISCONNECTED, null), (chat.ConnectionState, chat.ChatChannelId));
        var (ping, line) = (ProtobufUtils.NewSendMessage(Method.PING), ProtobufUtils.NewSendMessage(Method.CHAT_CHANNEL));
        Assert.Equal((1L, 2L, ""), (ping.seq, line.seq, ping.chatChannelId));
        Assert.True(ping is { login: null, chatAll: null, chatChannel: null, changeChatChannel: null });
        Assert.True(line.chatChannel is { icon: null, nickname: null, content: null, createDate: 0 });
    }

    [Fact]
    public void Attempts_to_reconnect_follow_after_one_four_and_twenty_seven_seconds_and_then_give_up()
    {
        // A port that is bound but not listening refuses every attempt, and no other test's listener can take it meanwhile.
        using var unheard = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        unheard.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        var port = ((IPEndPoint)unheard.LocalEndPoint!).Port;
        BuiltIn.Mount(Path.Combine(BuiltContent.Folder, "builtin"));
        ROdozConfiguration.Supply($$"""{ "chatDomain": "127.0.0.1", "chatPort": {{port}} }""");
        var chat = ROdozChatManager.Instance;
        chat.Cleanup(true);
        bool? connected = null;
        chat.Initialize(isConnected => connected = isConnected);
        Until(() => connected is not null);
        Assert.False(connected);

        // Nobody listens, so every attempt is refused, and a refused attempt leaves the count as it is.
        var lost = new ClientState { ServerInfo = new("127.0.0.1", new IPEndPoint(IPAddress.Loopback, port)) };
        // Each wait is the attempt's number raised to its own power: 1, 2 * 2 = 4 and 3 * 3 * 3 =
        // 27 seconds. The upper margin of 0.05 s is three of the frames that Until steps.
        foreach (var (attempt, seconds) in ((int, float)[])[(1, 1f), (2, 4f), (3, 27f)])
        {
            var start = Time.RealNow;
            chat.ReconnectWithCleanup(lost);
            Until(() => _log.Any(entry => entry.Message == $"connect retry({attempt}/3)."));
            // The clock is single precision, so 27 s may read a few millionths short.
            Assert.InRange(Time.RealNow - start, seconds - 0.001f, seconds + 0.05f);
        }

        // With three attempts used up, a further request only logs the failure and leaves the
        // manager disconnected.
        chat.ReconnectWithCleanup(lost);
        Until(() => _log.Any(entry => entry.Message == "connect retry(3/3) failed."));
        Assert.Equal(ConnectionState.DISCONNECTED, chat.ConnectionState);
    }

    /// <summary>
    /// Copies the queue while holding its lock, so the list can be compared after the lock is
    /// released.
    /// </summary>
    static List<byte[]> Queued(ROdozAsyncChatClient transport)
    {
        lock (transport.ReceiveQueue)
            return [.. transport.ReceiveQueue];
    }

    static ReturnMessage Line(string content, string channel = "1", int result = 0) => new()
    {
        method = Method.CHAT_CHANNEL,
        result = result,
        sNo = "9",
        chatChannelId = channel,
        chatChannel = new() { nickname = "Linden", content = content },
    };

    /// <summary>
    /// ProtoSerialize puts the length in front, so each write is one complete frame.
    /// </summary>
    static void Push(NetworkStream stream, ReturnMessage message) => stream.Write(ProtobufUtils.ProtoSerialize(message));

    /// <summary>
    /// Takes the prefix as a single byte, which holds only for messages of up to 127 bytes, as the
    /// short requests here are. It blocks until the whole body has come.
    /// </summary>
    static SendMessage Read(NetworkStream stream)
    {
        var length = stream.ReadByte();
        var body = new byte[length];
        stream.ReadExactly(body);
        return ProtoBuf.Serializer.Deserialize<SendMessage>(new MemoryStream(body));
    }

    /// <summary>
    /// Runs frames of the game until the condition holds, giving the sockets a moment of real time in each; the limit is in real
    /// time, as a loaded machine stretches each frame's sleep.
    /// </summary>
    static void Until(Func<bool> condition)
    {
        // The condition is evaluated once more after the loop, so it must stay true once it has
        // become true.
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (!condition() && DateTime.UtcNow < deadline)
        {
            Frame.Step(1f / 60f);
            Thread.Sleep(1);
        }

        Assert.True(condition());
    }
}
