using FbUser = ROdoz.Game.Entry.FbAuthentication.FbUser;

namespace ROdoz.Game.Chat;

/// <summary>
/// Owns the chat connection: it logs the player in, keeps the connection alive and restores it, and sends what the player posts.
/// Everything here runs on the main thread.
/// </summary>
public sealed partial class ROdozChatManager : Component
{
    public const float PING_SEC = 25f;
    public const int MAX_ATTEMPTS = 3;
    public const float PING_RESPONSE_SEC = 6f;
    public const int RETRY_WAIT_SECONDS = 1;
    public const int RETRY_WAIT_MILLISECONDS = 1000;

    /// <summary>How long, in real seconds, a test's clock waits for the answer to a login.</summary>
    const int LoginAnswerSeconds = 6;

    static ROdozChatManager? instance;

    ROdozAsyncChatClient? chatClient;
    Routine? _ping;
    Routine? _reconnect;
    TaskCompletionSource? _loginAnswer;
    long seq;

    /// <summary>
    /// Made on first use, on an object of its own named "_chatmanager" that is kept across scene loads; there is no hierarchy view
    /// here to hide it from.
    /// </summary>
    public static ROdozChatManager Instance => instance != null ? instance : instance = Persistent.Create<ROdozChatManager>("_chatmanager");

    public FbUser? User { get; private set; }

    /// <summary>Whether the server has accepted the login on the present connection.</summary>
    public bool IsLogin { get; private set; }

    /// <summary>Once the server has kicked the client out, nothing reconnects it.</summary>
    public bool IsKickOut { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>Null until the server has put the player into a channel.</summary>
    public string? ChatChannelId { get; private set; }

    public ConnectionState ConnectionState => chatClient?.State ?? ConnectionState.DISCONNECTED;

    /// <summary>The next request's sequence number; reading it counts.</summary>
    public long Seq => Interlocked.Increment(ref seq);

    /// <summary>Connects when disconnected, and by default logs in then. In any other state the handler is not called.</summary>
    public void Initialize(ConnectHandler? connectHandler = null)
    {
        chatClient ??= new ROdozAsyncChatClient();
        messageHandlers ??= MessageHandlers();
        if (chatClient.State != ConnectionState.DISCONNECTED)
            return;

        // A new connection is not logged in yet, whatever became of the last one.
        IsLogin = false;
        chatClient.Connect(
            ROdozConfiguration.chatDomain ?? "", ROdozConfiguration.chatPort, ROdozConfiguration.chatSsl,
            connectHandler ?? (isSuccess =>
            {
                if (isSuccess)
                    Login(null, null);
            }));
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
        (message.chatChannel!.content, message.chatChannel.nickname, message.chatChannel.icon) =
            (content, data.UdUserInfo.nickname, hero.iconName);
        Send(message, null, null);
    }

    public void ChangeChatChannel(string changeChatChannelId)
    {
        var message = ProtobufUtils.NewSendMessage(Method.CHANGE_CHAT_CHANNEL);
        (message.changeChatChannel!.currentChatChannelId, message.changeChatChannel.changeChatChannelId) =
            (ChatChannelId, changeChatChannelId);
        Send(message, null, null);
    }

    /// <summary>Masks every forbidden word.</summary>
    public string FilterChatMessage(string? msg) => DataManager.instance.GdMessageFilterInfo.Filter(msg ?? "");

    /// <summary>
    /// Closes the connection. The login went with it, so the next connection logs in afresh; and an attempt to reconnect that is
    /// still waiting is given up, so that a sign-out is not followed by a login of nobody.
    /// </summary>
    public void Cleanup(bool cleanPrevChatLogs)
    {
        if (cleanPrevChatLogs)
            ClearLogs();

        Stop(_ping);
        _ping = null;
        Stop(_reconnect);
        _reconnect = null;
        _loginAnswer?.TrySetResult();
        chatClient?.Cleanup();
        (seq, appTerminateCode, ChatChannelId, IsLogin) = (0, 0, null, false);
        Log.Info("ROdozChatManager.Cleanup finished");
    }

    /// <summary>The transport lost the connection of <paramref name="state"/>; a session that the server ended stays ended.</summary>
    public void ReconnectWithCleanup(ClientState state)
    {
        if (IsKickOut || appTerminateCode != 0)
            return;

        if (IsPaused)
        {
            Cleanup(false);
            return;
        }

        Cleanup(false);
        (state.Client, state.SslStream, state.ConnectHandler) = (null, null, null);
        _reconnect = Run(Reconnect(state, displayMessage: true));
    }

    protected override void OnCreated()
    {
        // A manager made after the sign-in has missed its event, and would otherwise send no user number until the next one.
        User = ROdozLoginManager.Instance != null ? ROdozLoginManager.Instance.User : null;
        ROdozLoginManager.EventLogin += OnLogin;
        ROdozLoginManager.EventLogout += OnCloseOrLogout;
    }

    protected override void OnEnabled() => Scenes.Loaded += OnLevelFinishedLoading;

    protected override void OnDisabled() => Scenes.Loaded -= OnLevelFinishedLoading;

    /// <summary>One frame of the chat in each frame of the game, whatever the server sends.</summary>
    protected override void OnUpdate()
    {
        if (chatClient?.ReceiveQueue is not { } queue)
            return;

        byte[] frame;
        lock (queue)
        {
            if (!queue.TryDequeue(out frame!))
                return;
        }

        Dispatch(frame);
    }

    /// <summary>Only a signed-in player comes back to the chat, and only to a session that the server has not ended.</summary>
    protected override void OnPaused(bool paused)
    {
        if (paused)
        {
            IsPaused = true;
            Log.Info("+++ background +++");
            return;
        }

        if (!IsPaused)
            return;

        IsPaused = false;
        if (chatClient is { State: ConnectionState.DISCONNECTED } && !IsKickOut && appTerminateCode == 0 && User is not null)
            Initialize(RetryConnectHandler);
        Log.Info("--- foreground ---");
    }

    protected override void OnDestroyed()
    {
        ROdozLoginManager.EventLogin -= OnLogin;
        ROdozLoginManager.EventLogout -= OnCloseOrLogout;
        OnCloseOrLogout(User);
        instance = null;
    }

    void Send(SendMessage msg, SuccessHandler? successHandler, ErrorHandler? errorHandler)
    {
        Log.Info($"buffer<-ChatManager {msg.method} {msg.seq}");
        chatClient?.Send(ProtobufUtils.ProtoSerialize(msg), successHandler, errorHandler);
    }

    void OnLogin(FbUser user) => User = user;

    void OnCloseOrLogout(FbUser? user)
    {
        Log.Warning($"OnCloseOrLogout ConnectionState: {ConnectionState}");
        try
        {
            if (ConnectionState == ConnectionState.CONNECTED && IsLogin)
                Send(ProtobufUtils.NewSendMessage(Method.CLOSE), () => chatClient!.State = ConnectionState.DISCONNECTING, null);
            Cleanup(true);
            User = null;
        }
        catch (Exception error)
        {
            Log.Warning(error.Message);
        }
    }

    void RetryConnectHandler(bool isConnected)
    {
        if (!isConnected)
            return;

        Login(() =>
        {
            ROdozUIManager.Inst.ShowFadePopup(LocalizationManager.GT_Etc("chat_session_try_success"));
            Log.Info("채팅 서버 재접속 성공!");
        }, null);
    }

    IEnumerator<Wait> Ping()
    {
        while (true)
        {
            yield return Wait.RealSeconds(PING_SEC);
            if (ConnectionState == ConnectionState.CONNECTED && IsLogin)
                Send(ProtobufUtils.NewSendMessage(Method.PING), null, null);
        }
    }

    /// <summary>One attempt to restore the connection of <paramref name="state"/>, after 1, 4 or 27 seconds.</summary>
    IEnumerator<Wait> Reconnect(ClientState state, bool displayMessage)
    {
        if (state.FailedAttempts >= MAX_ATTEMPTS)
        {
            appTerminateCode = -1;
            AppTerminatePopup();
            _reconnect = null;
            Cleanup(false);
            Log.Warning($"connect retry({state.FailedAttempts}/{MAX_ATTEMPTS}) failed.");
            yield break;
        }

        var attempt = ++state.FailedAttempts;
        yield return Wait.RealSeconds(MathF.Pow(attempt, attempt));

        // The town connects anew on its own when it is entered; a second connection would sign the first one out.
        if (ConnectionState != ConnectionState.DISCONNECTED)
            yield break;

        if (displayMessage)
            ROdozUIManager.Inst.ShowFadePopup(string.Format(LocalizationManager.GT_Etc("chat_session_try"), attempt, MAX_ATTEMPTS));
        state.ConnectHandler ??= RetryConnectHandler;
        chatClient!.Connect(state);
        Log.Info($"connect retry({attempt}/{MAX_ATTEMPTS}).");
    }
}
