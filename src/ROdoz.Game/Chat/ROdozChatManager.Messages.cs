namespace ROdoz.Game.Chat;

// What the server's replies and pushes do.
partial class ROdozChatManager
{
    const int LogCapacity = 50;
    const float NoticeSeconds = 7.5f;

    const int ChannelFull = 5009;
    const int SignedInElsewhere = 5010;
    const int NoSuchChannel = 5011;
    const int ConnectionTimedOut = 5017;

    /// <summary>The results with which the server closes for good, and the keys of their texts.</summary>
    static readonly Dictionary<int, string> TerminateTexts = new()
    {
        [SignedInElsewhere] = "chat_session_overlap",
        [5015] = "error_code_1244",
        [5016] = "error_code_1010",
        [5018] = "chat_session_mainte",
    };

    int appTerminateCode;
    bool _hasLoggedIn;

    /// <summary>The latest lines of the channel, oldest first.</summary>
    public Queue<ReturnMessage> ChannelChatLog { get; } = [];

    /// <summary>The latest notices of what players obtained and of invitations, oldest first.</summary>
    public Queue<ReturnMessage> ChannelLiveLog { get; } = [];

    static ROdozChatUI? ChatScreen => ROdozUIManager.Inst.GetUI<ROdozChatUI>(ROdozUIManager.Kind.Chat);

    bool IsEndedForGood => IsKickOut || appTerminateCode != 0;

    static void Append(Queue<ReturnMessage> log, ReturnMessage message)
    {
        log.Enqueue(message);
        if (log.Count > LogCapacity)
            log.Dequeue();
    }

    static void ProcessChangeChatChannel(ReturnMessage message)
    {
        if (message.result is not (ChannelFull or NoSuchChannel))
            return;

        ROdozUIManager.Inst.ShowPopup(message.result == ChannelFull
            ? string.Format(LocalizationManager.GT_Etc("chat_chanel_no_empty"), message.chatChannelId)
            : LocalizationManager.GT_Etc("chat_no_channel"));
    }

    static void ReloadTable(string tableName)
    {
        ROdozUIManager.Inst.ShowLoadingIndicator();
        NetworkManager.ListGameData("RevGameData", (_, response) =>
        {
            ROdozUIManager.Inst.HideLoadingIndicator();
            if (!response.Succeeded(out NetworkManager.ListGameDataResult<NetworkManager.RevGameDataInfo> revisions))
                return;

            ROdozUIManager.Inst.ShowLoadingIndicator();
            GameDataLoader.GameDataRequest(revisions.list ?? [], [tableName], new()
            {
                complete = (success, _, _) =>
                {
                    ROdozUIManager.Inst.HideLoadingIndicator();
                    Log.Info($"{tableName} update : {(success ? "Success" : "Failed")}");
                },
            });
        });
    }

    static void ShowQuitPopup(string messageKey)
    {
        if (Global.autoBattleReqeat)
            ROdozAutoBattleSystem.AutoBattleEnd();

        ROdozUIManager.Inst.DismissAllPopups();
        ROdozUIManager.Inst.ShowPopup(ROdozUIPopup.Info.OneButtonDefault with
        {
            message = LocalizationManager.GT_Etc(messageKey),
            okTitle = LocalizationManager.GT_Etc("quit"),
            okHandler = _ => Frame.Quit(),
            cancelHandler = _ => Frame.Quit(),
        });
    }

    void Process(ReturnMessage message)
    {
        var succeeded = message.result == 0;
        var isOurs = succeeded && message.chatChannelId == ChatChannelId;
        switch (message.method)
        {
            case Method.LOGIN:
                ProcessLogin(message);
                break;
            case Method.JOIN_CHAT_CHANNEL when succeeded && message.sNo == DataManager.instance.UdUserInfo.sNo:
                ProcessJoinChatChannel(message);
                break;
            case Method.CHANGE_CHAT_CHANNEL:
                ProcessChangeChatChannel(message);
                break;
            case Method.CHAT_CHANNEL when isOurs:
                ProcessChatChannel(message);
                break;
            case Method.BROADCAST_CHAT_CHANNEL when isOurs:
                Announce(message, GlobalFunc.GetLiveString(message.broadcastChatChannel));
                break;
            case Method.UPDATE_MESSAGE_FILTER when succeeded:
                ReloadTable("GdMessageFilter");
                break;
            case Method.UPDATE_NOTICE_MESSAGE when succeeded:
                ReloadTable("GdMessage");
                break;
            case Method.INVITE_INTRUSION when succeeded:
                ProcessInviteIntrusion(message);
                break;
            case Method.KICK_OUT:
                ProcessKickOut();
                break;
            case Method.CLOSE:
                ProcessClose(message);
                break;
            case Method.CHAT_ALL or Method.REMOVE_USER:
                Log.Warning($"Unknown Message({message.method})");
                break;
        }
    }

    void ProcessLogin(ReturnMessage message)
    {
        _loginAnswer?.TrySetResult();
        Log.Info(message.result == 0 ? "Chat server login successful" : "Chat server login failed");
        if (message.result == 0)
        {
            IsLogin = _hasLoggedIn = true;
            Stop(_ping);
            _ping = Run(Ping());
        }
        else if (message.result != SignedInElsewhere && !Global.LoginCheck)
        {
            ROdozLoginUI.WaitChatLoginEnd();
        }
    }

    void ProcessJoinChatChannel(ReturnMessage message)
    {
        if (message.chatChannelId != ChatChannelId)
        {
            ChatChannelId = message.chatChannelId;
            ClearLogs();
        }

        if (ChatScreen is var screen && screen != null)
            screen.RefreshChannelLogs();
    }

    void ProcessChatChannel(ReturnMessage message)
    {
        Append(ChannelChatLog, message);
        var screen = ChatScreen;
        if (screen != null)
            screen.AddChannelChatLog(message);
        if (screen == null || !screen.isShowing)
            Global.NewChat = true;
    }

    void ProcessInviteIntrusion(ReturnMessage message)
    {
        var data = DataManager.instance;
        var neededRank = GdDungeonLimitedRank.GetData(GdDungeonLimitedRank.DungeonType.Intrusion).limitedRank;
        if (data.UdUserInfo.IsIntrusionPointMax() || data.UdUserInfo.userRank < neededRank || data.inviteIntrusionInfo is not null)
            return;

        data.inviteIntrusionInfo = message.inviteIntrusion;
        GlobalFunc.RefreshIntrusionButton();
        Announce(message, GlobalFunc.GetLiveString(message.inviteIntrusion));
    }

    void Announce(ReturnMessage message, string notice)
    {
        Append(ChannelLiveLog, message);
        if (ChatScreen is var screen && screen != null)
            screen.AddChannelLiveLog(message);
        if (ROdozUIManager.Inst.IsShowing(ROdozUIManager.Kind.TownMainBtn))
            ROdozUIManager.Inst.GetUI<ROdozTownMainBtn>(ROdozUIManager.Kind.TownMainBtn)!.ShowNotice(notice, NoticeSeconds);
    }

    void ProcessKickOut()
    {
        IsKickOut = true;
        Cleanup(false);
        ShowEnding();
    }

    void ProcessClose(ReturnMessage message)
    {
        IsLogin = false;
        if (TerminateTexts.ContainsKey(message.result))
        {
            Cleanup(false);
            appTerminateCode = message.result;
            ShowEnding();
        }
        else if (message.result == ConnectionTimedOut)
        {
            Log.Info("Connection timeout.");
            Cleanup(false);
            if (!IsPaused && !IsKickOut)
                Initialize(RetryConnectHandler);
        }
    }

    /// <summary>Each scene has its own screens, so the box that ends the game is shown again in every one.</summary>
    void OnLevelFinishedLoading(Scene scene)
    {
        if (IsEndedForGood)
            ShowEnding();
    }

    /// <summary>Says why the server ended the connection, and lets no later box cover that.</summary>
    void ShowEnding()
    {
        ROdozUIManager.Inst.dismissPopup = false;
        ShowQuitPopup(IsKickOut ? "chat_session_closed" : TerminateTexts[appTerminateCode]);
        ROdozUIManager.Inst.dismissPopup = true;
    }

    void ClearLogs()
    {
        ChannelChatLog.Clear();
        ChannelLiveLog.Clear();
    }
}
