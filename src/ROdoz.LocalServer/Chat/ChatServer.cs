using System.Net;
using System.Net.Sockets;
using Tolvane;

namespace ROdoz.LocalServer;

/// <summary>The chat: numbered channels of logged-in players, and the pushes that the game server sends through them.</summary>
sealed class ChatServer : IDisposable
{
    const int ChannelCount = 20;
    const int ChannelCapacity = 100;
    const int MaxLineLength = 200;

    const int LoginRefused = 5001;
    const int ChannelFull = 5009;
    const int SignedInElsewhere = 5010;
    const int NoSuchChannel = 5011;

    static readonly string[] ChannelIds = [.. Enumerable.Range(1, ChannelCount).Select(number => $"{number}")];

    readonly World _world;
    readonly TcpListener _listener;
    readonly List<ChatConnection> _clients = [];
    readonly Lock _gate = new();

    public ChatServer(World world)
    {
        _world = world;
        _listener = Listen(world.Options.PreferredPorts.Chat);
        Task.Run(AcceptAll);
    }

    public int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;

    /// <summary>Pushes a message to those of the players who are in the chat.</summary>
    public void Tell(IEnumerable<string> players, ReturnMessage message) =>
        ForEach(client => players.Contains(client.sNo), client => client.Send(message));

    public void TellEveryone(ReturnMessage message) => ForEach(client => client.sNo is not null, client => client.Send(message));

    /// <summary>Pushes a message to the channel that a player is in, the player included unless left out.</summary>
    public void TellChannelOf(string sNo, ReturnMessage message, bool includingPlayer = true) =>
        ForEach(client => client.sNo == sNo, speaker =>
    {
        message.chatChannelId = speaker.ChannelId;
        ForEach(client => client.ChannelId == speaker.ChannelId && (includingPlayer || client != speaker), client => client.Send(message));
    });

    /// <summary>Cuts a player's connection without a word.</summary>
    public void Drop(string sNo) => ForEach(client => client.sNo == sNo, client => client.Dispose());

    /// <summary>Tells a player to go. The client closes by itself once it has shown why, and hears nothing more meanwhile.</summary>
    public void KickOut(string sNo) => ForEach(client => client.sNo == sNo, client =>
    {
        client.Send(new() { method = Method.KICK_OUT });
        (client.sNo, client.ChannelId) = (null, "");
    });

    public void Dispose()
    {
        _listener.Dispose();
        ForEach(_ => true, client => client.Dispose());
    }

    /// <summary>Takes the port asked for, or any free one when it is taken.</summary>
    static TcpListener Listen(int port)
    {
        var listener = new TcpListener(IPAddress.Loopback, port);
        try
        {
            listener.Start();
            return listener;
        }
        catch (SocketException error) when (port != 0 && error.SocketErrorCode == SocketError.AddressAlreadyInUse)
        {
            listener.Dispose();
            return Listen(0);
        }
    }

    void ForEach(Predicate<ChatConnection> chosen, Action<ChatConnection> action)
    {
        lock (_gate)
            _clients.FindAll(chosen).ForEach(action);
    }

    /// <summary>Ends with an error when the listener is closed.</summary>
    async Task AcceptAll()
    {
        while (true)
            _ = Serve(new ChatConnection(await _listener.AcceptSocketAsync()));
    }

    async Task Serve(ChatConnection client)
    {
        lock (_gate)
            _clients.Add(client);
        try
        {
            while (await client.Receive() is { method: not Method.CLOSE } request && Enum.IsDefined(request.method))
                Handle(client, request);
        }
        catch (Exception)
        {
            // A client that breaks the protocol, falls silent or goes away only loses its connection.
        }

        lock (_gate)
            _clients.Remove(client);
        client.Dispose();
    }

    void Handle(ChatConnection client, SendMessage request)
    {
        if (request.method == Method.LOGIN)
            LogIn(client, request);
        else if (client.sNo is { } sNo && request is { method: Method.CHAT_CHANNEL, chatChannel.content.Length: > 0 and <= MaxLineLength })
            Say(sNo, request.chatChannel);
        else if (client.sNo is not null && request.method == Method.CHANGE_CHAT_CHANNEL)
            Join(client, request.changeChatChannel?.changeChatChannelId ?? "");
    }

    void LogIn(ChatConnection client, SendMessage request)
    {
        if (!_world.Store.Transact(documents => Account.Owns(documents, request.sNo, request.login?.authTicket)))
        {
            client.Send(new() { seq = request.seq, result = LoginRefused });
            return;
        }

        lock (_gate)
        {
            // The older client closes by itself once it has shown why.
            foreach (var older in _clients.Where(other => other != client && other.sNo == request.sNo))
            {
                older.Send(new() { method = Method.CLOSE, result = SignedInElsewhere });
                (older.sNo, older.ChannelId) = (null, "");
            }

            client.sNo = request.sNo;
            client.Send(new() { seq = request.seq });
            Join(client, ChannelIds.FirstOrDefault(HasRoom) ?? ChannelIds[0]);
        }
    }

    void Join(ChatConnection client, string channelId)
    {
        lock (_gate)
        {
            var refusal = !ChannelIds.Contains(channelId) ? NoSuchChannel : !HasRoom(channelId) ? ChannelFull : 0;
            if (refusal == 0)
                client.ChannelId = channelId;
            var method = refusal == 0 ? Method.JOIN_CHAT_CHANNEL : Method.CHANGE_CHAT_CHANNEL;
            client.Send(new() { method = method, result = refusal, sNo = client.sNo ?? "", chatChannelId = channelId });
        }
    }

    bool HasRoom(string channelId) => _clients.Count(client => client.ChannelId == channelId) < ChannelCapacity;

    /// <summary>The name on a line is the one in the store, whatever the client claims. A deleted player is not heard.</summary>
    void Say(string sNo, ChatChannel line)
    {
        line.nickname = _world.Store.Transact(documents => documents.Find<Player>(sNo)?.User.Nickname);
        if (line.nickname is null)
            return;

        line.createDate = _world.Options.Clock.GetUtcNow().ToUnixTimeMilliseconds();
        TellChannelOf(sNo, new() { method = Method.CHAT_CHANNEL, sNo = sNo, chatChannel = line });
    }
}
