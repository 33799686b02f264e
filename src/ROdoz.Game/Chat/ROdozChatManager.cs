using FbUser = ROdoz.Game.Entry.FbAuthentication.FbUser;

namespace ROdoz.Game.Chat;

/// <summary>
/// Owns the chat connection: it logs the player in, keeps the connection alive and restores it, and sends what the player posts.
/// </summary>
public sealed partial class ROdozChatManager : Component
{
    public const float PING_SEC = 25f;
    public const int MAX_ATTEMPTS = 3;

    /// <summary>How long, in real seconds, a test's clock waits for the answer to a login.</summary>
    const int LoginAnswerSeconds = 6;

    static ROdozChatManager? instance;

    readonly ROdozAsyncChatClient chatClient = new();
    Routine? _ping;
    Routine? _reconnect;
    TaskCompletionSource? _loginAnswer;
    long seq;

    public static ROdozChatManager Instance => instance != null ? instance : instance = Persistent.Create<ROdozChatManager>("_chatmanager");

    public FbUser? User { get; private set; }

    /// <summary>Whether the server has accepted the login on the present connection.</summary>
    public bool IsLogin { get; private set; }

    /// <summary>Once the server has kicked the client out, nothing reconnects it.</summary>
    public bool IsKickOut { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>Null until the server has put the player into a channel.</summary>
    public string? ChatChannelId { get; private set; }

    public ConnectionState ConnectionState => chatClient.State;

    /// <summary>The next request's sequence number; reading it counts.</summary>
    public long Seq => Interlocked.Increment(ref seq);

    /// <summary>Connects when disconnected, and by default logs in then. In any other state the handler is not called.</summary>
    public void Initialize(ConnectHandler? connectHandler = null)
    {
        if (ConnectionState != ConnectionState.DISCONNECTED)
            return;

        IsLogin = false;
        chatClient.Connect(
            ROdozConfiguration.chatDomain ?? "", ROdozConfiguration.chatPort, ROdozConfiguration.chatSsl,
            connectHandler ?? LogInOnceConnected);
    }

    public void Login(SuccessHandler? successHandler = null, ErrorHandler? errorHandler = null)
    {
        _loginAnswer?.TrySetResult();
        _loginAnswer = new();
        Dispatcher.When(_loginAnswer.Task.WaitAsync(TimeSpan.FromSeconds(LoginAnswerSeconds)), static _ => { });
        Send(ProtobufUtils.NewSendMessage(Method.LOGIN), successHandler, errorHandler);
    }

    /// <summary>Posts in the channel, unfiltered. The line shows when the server sends it back.</summary>
    public void ChatChannel(string content)
    {
        var data = DataManager.instance;
        var message = ProtobufUtils.NewSendMessage(Method.CHAT_CHANNEL);
        var hero = data.GdUnitInfo[data.GetUdUnit(data.UdUserInfo.userDelegateUnit).unitId];
        message.chatChannel = new() { content = content, nickname = data.UdUserInfo.nickname, icon = hero.iconName };
        Send(message);
    }

    public void ChangeChatChannel(string changeChatChannelId)
    {
        var message = ProtobufUtils.NewSendMessage(Method.CHANGE_CHAT_CHANNEL);
        message.changeChatChannel = new() { currentChatChannelId = ChatChannelId, changeChatChannelId = changeChatChannelId };
        Send(message);
    }

    /// <summary>Masks every forbidden word.</summary>
    public string FilterChatMessage(string? msg) => DataManager.instance.GdMessageFilterInfo.Filter(msg ?? "");

    public void Cleanup(bool cleanPrevChatLogs)
    {
        if (cleanPrevChatLogs)
            ClearLogs();

        Stop(_ping);
        Stop(_reconnect);
        _loginAnswer?.TrySetResult();
        chatClient.Cleanup();
        (IsLogin, seq, appTerminateCode, ChatChannelId) = (false, 0, 0, null);
    }

    public void ReconnectWithCleanup(ClientState state)
    {
        if (IsEndedForGood)
            return;

        Cleanup(false);
        state.ConnectHandler = RetryConnectHandler;
        if (!IsPaused)
            _reconnect = Run(Reconnect(state));
    }

    protected override void OnCreated()
    {
        User = ROdozLoginManager.Instance != null ? ROdozLoginManager.Instance.User : null;
        ROdozLoginManager.EventLogin += OnLogin;
        ROdozLoginManager.EventLogout += OnCloseOrLogout;
        Scenes.Loaded += OnLevelFinishedLoading;
        chatClient.Lost += ReconnectWithCleanup;
        chatClient.Failed += () => Cleanup(false);
    }

    /// <summary>One frame of the chat in each frame of the game, whatever the server sends.</summary>
    protected override void OnUpdate()
    {
        if (chatClient.ReceiveQueue.TryDequeue(out var frame) && ProtobufUtils.ProtoDeserialize<ReturnMessage>(frame) is { } message)
            Process(message);
    }

    protected override void OnPaused(bool paused)
    {
        var resumes = IsPaused && !paused;
        IsPaused = paused;
        if (resumes && User is not null && _hasLoggedIn && !IsEndedForGood)
            Initialize(RetryConnectHandler);
    }

    protected override void OnDestroyed()
    {
        ROdozLoginManager.EventLogin -= OnLogin;
        ROdozLoginManager.EventLogout -= OnCloseOrLogout;
        Scenes.Loaded -= OnLevelFinishedLoading;
        OnCloseOrLogout(User);
    }

    void Send(SendMessage message, SuccessHandler? successHandler = null, ErrorHandler? errorHandler = null) =>
        chatClient.Send(ProtobufUtils.ProtoSerialize(message), successHandler, errorHandler);

    void OnLogin(FbUser user) => User = user;

    void OnCloseOrLogout(FbUser? user)
    {
        if (ConnectionState == ConnectionState.CONNECTED && IsLogin)
            Send(ProtobufUtils.NewSendMessage(Method.CLOSE));
        Cleanup(true);
        (User, _hasLoggedIn) = (null, false);
    }

    void LogInOnceConnected(bool isConnected)
    {
        if (isConnected)
            Login();
    }

    void RetryConnectHandler(bool isConnected)
    {
        if (isConnected)
            Login(() => ROdozUIManager.Inst.ShowFadePopup(LocalizationManager.GT_Etc("chat_session_try_success")));
    }

    IEnumerator<Wait> Ping()
    {
        while (true)
        {
            yield return Wait.RealSeconds(PING_SEC);
            if (ConnectionState == ConnectionState.CONNECTED && IsLogin)
                Send(ProtobufUtils.NewSendMessage(Method.PING));
        }
    }

    IEnumerator<Wait> Reconnect(ClientState state)
    {
        if (state.FailedAttempts >= MAX_ATTEMPTS)
        {
            Log.Warning($"connect retry({state.FailedAttempts}/{MAX_ATTEMPTS}) failed.");
            ShowQuitPopup("chat_session_broken");
            yield break;
        }

        yield return Wait.RealSeconds(ROdozAsyncChatClient.RetrySeconds(++state.FailedAttempts));
        if (ConnectionState != ConnectionState.DISCONNECTED)
            yield break;

        ROdozUIManager.Inst.ShowFadePopup(
            string.Format(LocalizationManager.GT_Etc("chat_session_try"), state.FailedAttempts, MAX_ATTEMPTS));
        chatClient.Connect(state);
    }
}
