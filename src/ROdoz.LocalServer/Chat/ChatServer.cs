using System.Net;
using System.Net.Sockets;
using Tolvane;

namespace ROdoz.LocalServer;

/// <summary>
/// The chat: numbered channels of logged-in game players, and the pushes that the game server sends through them. Only a player's
/// own connection, logged in and in a channel, speaks and hears; everyone else is refused, held to a pace, or closed.
/// </summary>
sealed class ChatServer : IDisposable
{
    const int MaxLineLength = 200;

    /// <summary>Past this many players' paces, those with nothing left of their lines are forgotten.</summary>
    const int MostBudgets = 10_000;

    const int LoginRefused = 5001;
    const int ChannelFull = 5009;
    const int SignedInElsewhere = 5010;
    const int NoSuchChannel = 5011;
    const int TooManyConnections = 5012;
    const int TooFast = 5013;
    const int Flooding = 5014;
    const int TimedOut = 5017;

    readonly World _world;
    readonly ChatLimits _limits;
    readonly string[] _channelIds;
    readonly TcpListener _listener;
    readonly List<ChatConnection> _clients = [];

    /// <summary>Each player's pace of lines, kept across connections so that a speaker cannot start afresh by connecting again.</summary>
    readonly Dictionary<string, LineBudget> _budgets = [];
    readonly Lock _gate = new();

    public ChatServer(World world)
    {
        (_world, _limits) = (world, world.Options.ChatLimits);
        _channelIds = [.. Enumerable.Range(1, _limits.Channels).Select(number => $"{number}")];
        _listener = Listen(world.Options.PreferredPorts.Chat);
        Task.Run(AcceptAll);
    }

    public int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;

    /// <summary>Pushes a message to those of the players who are in the chat.</summary>
    public void Tell(IEnumerable<string> players, ReturnMessage message) =>
        ForEach(client => players.Contains(client.sNo), client => client.Send(message));

    public void TellEveryone(ReturnMessage message) => ForEach(client => client.sNo is not null, client => client.Send(message));

    /// <summary>
    /// Pushes a message to the logged-in players in the channel that a player is in, the player included unless left out. A player
    /// who is in no channel, or not in the chat, tells nobody.
    /// </summary>
    public void TellChannelOf(string sNo, ReturnMessage message, bool includingPlayer = true) =>
        ForEach(client => client.sNo == sNo && client.ChannelId != "", speaker =>
    {
        message.chatChannelId = speaker.ChannelId;
        ForEach(client => client.ChannelId == speaker.ChannelId && (includingPlayer || client != speaker), client => client.Send(message));
    });

    /// <summary>Cuts a player's connection without a word.</summary>
    public void Drop(string sNo) => ForEach(client => client.sNo == sNo, client => client.Dispose());

    /// <summary>Tells a player to go, and closes the connection once that is said.</summary>
    public void KickOut(string sNo) => ForEach(client => client.sNo == sNo, client => client.End(new() { method = Method.KICK_OUT }));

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
            _ = Serve(new ChatConnection(await _listener.AcceptSocketAsync(), _limits, _world.Options.Clock));
    }

    async Task Serve(ChatConnection client)
    {
        lock (_gate)
        {
            var crowded = _clients.Count(other => !other.IsEnding && other.Address.Equals(client.Address)) >= _limits.ConnectionsPerAddress;
            _clients.Add(client);
            if (crowded)
                client.End(new() { method = Method.CLOSE, result = TooManyConnections });
        }

        _ = CloseUnlessLoggedIn(client);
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

    /// <summary>The time to log in runs on the servers' clock, so that a test can let it pass.</summary>
    async Task CloseUnlessLoggedIn(ChatConnection client)
    {
        await Task.Delay(_limits.LoginTime, _world.Options.Clock).ConfigureAwait(false);
        lock (_gate)
        {
            if (client.sNo is null)
                client.End(new() { method = Method.CLOSE, result = TimedOut });
        }
    }

    void Handle(ChatConnection client, SendMessage request)
    {
        if (client.IsEnding)
            return;

        if (request.method == Method.LOGIN)
            LogIn(client, request);
        else if (request.method == Method.CHAT_CHANNEL)
            Say(client, request);
        else if (client.sNo is not null && request.method == Method.CHANGE_CHAT_CHANNEL)
            Join(client, request.changeChatChannel?.changeChatChannelId ?? "");
    }

    /// <summary>Only a game player who has logged in to the game server gets in; a connection that is refused is closed.</summary>
    void LogIn(ChatConnection client, SendMessage request)
    {
        var admitted = _world.Store.Transact(documents =>
            Account.Owns(documents, request.sNo, request.login?.authTicket) && documents.Find<Player>(request.sNo) is not null);
        if (!admitted || request.sNo is not { } sNo)
        {
            client.End(new() { seq = request.seq, result = LoginRefused });
            return;
        }

        lock (_gate)
        {
            if (client.IsEnding)
                return;

            // The older client closes by itself once it has shown why; the server closes it too, whether or not it does.
            foreach (var older in _clients.Where(other => other != client && other.sNo == sNo))
                older.End(new() { method = Method.CLOSE, result = SignedInElsewhere });

            (client.sNo, client.Lines) = (sNo, BudgetOf(sNo));
            client.Send(new() { seq = request.seq });
            Join(client, _channelIds.FirstOrDefault(HasRoom) ?? _channelIds[0]);
        }
    }

    /// <summary>The player's pace of lines; the caller holds the gate.</summary>
    LineBudget BudgetOf(string sNo)
    {
        if (_budgets.TryGetValue(sNo, out var budget))
            return budget;

        if (_budgets.Count >= MostBudgets)
        {
            foreach (var (player, spent) in _budgets)
            {
                if (spent.IsEmpty)
                    _budgets.Remove(player);
            }
        }

        return _budgets[sNo] = new LineBudget(_limits, _world.Options.Clock);
    }

    void Join(ChatConnection client, string channelId)
    {
        lock (_gate)
        {
            var refusal = !_channelIds.Contains(channelId) ? NoSuchChannel : !HasRoom(channelId) ? ChannelFull : 0;
            if (refusal == 0)
                client.ChannelId = channelId;
            var method = refusal == 0 ? Method.JOIN_CHAT_CHANNEL : Method.CHANGE_CHAT_CHANNEL;
            client.Send(new() { method = method, result = refusal, sNo = client.sNo ?? "", chatChannelId = channelId });
        }
    }

    bool HasRoom(string channelId) => _clients.Count(client => client.ChannelId == channelId) < _limits.ChannelCapacity;

    /// <summary>
    /// Every line counts against its connection's pace before anything else is looked at, so that a flood costs nothing. The name on
    /// a line is the one in the store, whatever the client claims, and a deleted player is not heard.
    /// </summary>
    void Say(ChatConnection client, SendMessage request)
    {
        switch (client.Lines.Spend())
        {
            case LineVerdict.Closed:
                client.End(new() { method = Method.CLOSE, seq = request.seq, result = Flooding });
                return;
            case LineVerdict.Refused:
                Refuse(client, request, TooFast);
                return;
        }

        if (client.sNo is not { } sNo || request.chatChannel is not { content.Length: > 0 and <= MaxLineLength } line)
            return;

        if (client.ChannelId == "")
        {
            Refuse(client, request, NoSuchChannel);
            return;
        }

        line.nickname = _world.Store.Transact(documents => documents.Find<Player>(sNo)?.User.Nickname);
        if (line.nickname is null)
            return;

        line.createDate = _world.Options.Clock.GetUtcNow().ToUnixTimeMilliseconds();
        TellChannelOf(sNo, new() { method = Method.CHAT_CHANNEL, sNo = sNo, chatChannel = line });
    }

    static void Refuse(ChatConnection client, SendMessage request, int result) => client.Send(new()
    {
        method = Method.CHAT_CHANNEL,
        seq = request.seq,
        result = result,
        sNo = client.sNo ?? "",
        chatChannelId = client.ChannelId,
    });
}
