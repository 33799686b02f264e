/*
 * Reacts to what the chat server sends. OnUpdate passes in one frame at a time, Dispatch
 * deserializes it and looks up the handler for its method, and that handler updates the login
 * state, the channel id, the two logs and whichever screens exist. The logs are the lasting
 * record, from which the chat screen refills its lists. A session ended by the server leaves
 * IsKickOut or a non-zero appTerminateCode behind, and OnLevelFinishedLoading reads these to show
 * the quit box again.
 */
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

    /// <summary>
    /// Null until Initialize builds it; until then Dispatch finds no handler and only logs a
    /// warning.
    /// </summary>
    Dictionary<Method, Action<ReturnMessage>>? messageHandlers;
    /// <summary>
    /// Zero unless the session was ended for good. Any other value keeps ReconnectWithCleanup and
    /// OnPaused from reconnecting, and Cleanup sets it back to zero.
    /// </summary>
    int appTerminateCode;

    /// <summary>The latest lines of the channel, oldest first.</summary>
    public Queue<ReturnMessage> ChannelChatLog { get; } = [];

    /// <summary>The latest notices of what players obtained and of invitations, oldest first.</summary>
    public Queue<ReturnMessage> ChannelLiveLog { get; } = [];

    /// <summary>
    /// Looked up at each use rather than kept, and null when there is no such screen, so callers
    /// test it first.
    /// </summary>
    static ROdozChatUI? ChatScreen => ROdozUIManager.Inst.GetUI<ROdozChatUI>(ROdozUIManager.Kind.Chat);

    /// <summary>
    /// Adds before trimming, so a full log briefly holds 51 messages and then drops the oldest to
    /// return to 50.
    /// </summary>
    static void Append(Queue<ReturnMessage> log, ReturnMessage message)
    {
        log.Enqueue(message);
        if (log.Count > LogCapacity)
            log.Dequeue();
    }

    /// <summary>
    /// The answer needs no action, but its entry in the table keeps Dispatch from reporting it as
    /// unknown.
    /// </summary>
    static void ProcessPing(ReturnMessage msg) { }

    static void ProcessLeaveChatChannel(ReturnMessage msg) { }

    /// <summary>
    /// Handles refusals only. A move that succeeds takes effect in ProcessJoinChatChannel, which is
    /// where ChatChannelId changes.
    /// </summary>
    static void ProcessChangeChatChannel(ReturnMessage msg)
    {
        if (msg.result == ChannelFull)
            ROdozUIManager.Inst.ShowPopup(string.Format(LocalizationManager.GT_Etc("chat_chanel_no_empty"), msg.chatChannelId));
        else if (msg.result == NoSuchChannel)
            ROdozUIManager.Inst.ShowPopup(LocalizationManager.GT_Etc("chat_no_channel"));
    }

    static void ProcessUpdateMessageFilter(ReturnMessage msg)
    {
        if (msg.result == 0)
            ReloadTable("GdMessageFilter");
    }

    static void ProcessUpdateNoticeMessage(ReturnMessage msg)
    {
        if (msg.result == 0)
            ReloadTable("GdMessage");
    }

    /// <summary>
    /// Works in two requests: the first fetches the list of revisions, the second uses it to load
    /// just the named table. Each request shows the loading indicator and hides it in its own
    /// callback, so the calls must stay paired on every path, including the early return on an
    /// error code.
    /// </summary>
    static void ReloadTable(string tableName)
    {
        ROdozUIManager.Inst.ShowLoadingIndicator();
        NetworkManager.ListGameData("RevGameData", (_, response) =>
        {
            ROdozUIManager.Inst.HideLoadingIndicator();
            var revisions = response.GetData<NetworkManager.ListGameDataResult<NetworkManager.RevGameDataInfo>>();
            if (revisions.Code != "0")
            {
                NetworkManager.APIError(revisions.Code, "", null, null);
                return;
            }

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

    /// <summary>Both boxes that end the game offer nothing but quitting, whichever way they are closed.</summary>
    static void QuitPopup(string messageKey)
    {
        var info = ROdozUIPopup.Info.OneButtonDefault;
        if (Global.autoBattleReqeat)
            ROdozAutoBattleSystem.AutoBattleEnd();

        // Copies the default one-button box with new values; the cancel handler quits too, so
        // dismissing the box is no way back into the game.
        info = info with
        {
            message = LocalizationManager.GT_Etc(messageKey),
            okTitle = LocalizationManager.GT_Etc("quit"),
            okHandler = _ => Frame.Quit(),
            cancelHandler = _ => Frame.Quit(),
        };
        ROdozUIManager.Inst.DismissAllPopups();
        ROdozUIManager.Inst.ShowPopup(info);
    }

    static void KickOutPopup() => QuitPopup("chat_session_closed");

    Dictionary<Method, Action<ReturnMessage>> MessageHandlers() => new()
    {
        [Method.LOGIN] = ProcessLogin,
        [Method.PING] = ProcessPing,
        [Method.CHAT_CHANNEL] = ProcessChatChannel,
        [Method.CHANGE_CHAT_CHANNEL] = ProcessChangeChatChannel,
        [Method.JOIN_CHAT_CHANNEL] = ProcessJoinChatChannel,
        [Method.LEAVE_CHAT_CHANNEL] = ProcessLeaveChatChannel,
        [Method.UPDATE_MESSAGE_FILTER] = ProcessUpdateMessageFilter,
        [Method.UPDATE_NOTICE_MESSAGE] = ProcessUpdateNoticeMessage,
        [Method.BROADCAST_CHAT_CHANNEL] = ProcessBroadcastChatChannel,
        [Method.KICK_OUT] = ProcessKickOut,
        [Method.INVITE_INTRUSION] = ProcessInviteIntrusion,
        [Method.CLOSE] = ProcessClose,
    };

    /// <summary>A frame that cannot be read is dropped; the next one is handled in the next frame.</summary>
    void Dispatch(byte[] frame)
    {
        ReturnMessage? msg;
        try
        {
            msg = ProtobufUtils.ProtoDeserialize<ReturnMessage>(frame);
        }
        catch (Exception error)
        {
            Log.Warning($"A chat frame cannot be read: {error.Message}");
            return;
        }

        // Deserializing may also yield null without throwing, and the log line below reads the
        // message's fields.
        if (msg is null)
            return;

        Log.Info($"ReceiveQueue->ChatManager {msg.method} {msg.result} {msg.status} {msg.seq}");
        if (messageHandlers?.GetValueOrDefault(msg.method) is { } handler)
            handler(msg);
        else
            Log.Warning($"Unknown Message({msg.method})");
    }

    void ProcessLogin(ReturnMessage msg)
    {
        // Releases the wait that Login started, before the result is examined, because a refusal
        // is an answer as well.
        _loginAnswer?.TrySetResult();
        if (msg.result == 0)
        {
            IsLogin = true;
            // A repeated login would otherwise leave the earlier routine running beside the new
            // one, doubling the pings.
            Stop(_ping);
            _ping = Run(Ping());
            Log.Info("Chat server login successful");
            return;
        }

        Log.Info("Chat server login failed");
        if (msg.result != SignedInElsewhere && !Global.LoginCheck)
            ROdozLoginUI.WaitChatLoginEnd();
    }

    void ProcessJoinChatChannel(ReturnMessage msg)
    {
        // Other players' joins are ignored; only a message bearing this player's own number moves
        // the client.
        if (msg.result != 0 || msg.sNo != DataManager.instance.UdUserInfo.sNo)
            return;

        // Lines of one channel must not appear under another. Cleanup sets the id to null, so the
        // first join on a new connection counts as a change too.
        if (msg.chatChannelId != ChatChannelId)
        {
            ChatChannelId = msg.chatChannelId;
            ClearLogs();
        }

        if (ChatScreen is var screen && screen != null)
            screen.RefreshChannelLogs();
    }

    void ProcessChatChannel(ReturnMessage msg)
    {
        if (msg.result != 0 || msg.chatChannelId != ChatChannelId)
            return;

        // The log is filled even when no screen exists, since the screen reads it when it is next
        // shown.
        Append(ChannelChatLog, msg);
        var screen = ChatScreen;
        if (screen != null)
            screen.AddChannelChatLog(msg);
        // Marks the line as unread if the player cannot see it now; ROdozChatUI.Show clears the
        // mark.
        if (screen == null || !screen.isShowing)
            Global.NewChat = true;
    }

    void ProcessBroadcastChatChannel(ReturnMessage msg)
    {
        if (msg.result == 0 && msg.chatChannelId == ChatChannelId)
            Announce(msg, GlobalFunc.GetLiveString(msg.broadcastChatChannel));
    }

    /// <summary>
    /// Accepts one invitation at a time. It is dropped when the player's intrusion points are at
    /// their maximum, when the rank is too low, or while an earlier invitation is still stored.
    /// With a needed rank of 10, rank 9 is turned away and rank 10 passes.
    /// </summary>
    void ProcessInviteIntrusion(ReturnMessage msg)
    {
        var data = DataManager.instance;
        if (msg.result != 0 || data.UdUserInfo.IsIntrusionPointMax())
            return;

        var neededRank = GdDungeonLimitedRank.GetData(GdDungeonLimitedRank.DungeonType.Intrusion).limitedRank;
        if (data.UdUserInfo.userRank < neededRank || data.inviteIntrusionInfo is not null)
            return;

        // Stored before the button is refreshed and the notice shown; from here on, further
        // invitations are ignored until this field is null again.
        data.inviteIntrusionInfo = msg.inviteIntrusion;
        GlobalFunc.RefreshIntrusionButton();
        Announce(msg, GlobalFunc.GetLiveString(msg.inviteIntrusion));
    }

    /// <summary>
    /// The shared end of broadcasts and invitations: the message goes to the live log and the chat
    /// screen, while the ready-made text goes to the town's buttons if they are showing.
    /// </summary>
    void Announce(ReturnMessage msg, string notice)
    {
        Append(ChannelLiveLog, msg);
        if (ChatScreen is var screen && screen != null)
            screen.AddChannelLiveLog(msg);
        if (ROdozUIManager.Inst.IsShowing(ROdozUIManager.Kind.TownMainBtn))
            ROdozUIManager.Inst.GetUI<ROdozTownMainBtn>(ROdozUIManager.Kind.TownMainBtn)!.ShowNotice(notice, NoticeSeconds);
    }

    void ProcessKickOut(ReturnMessage msg)
    {
        // Cleanup does not reset this flag, so it goes on blocking reconnection after the
        // connection is closed.
        IsKickOut = true;
        Cleanup(false);
        KickOutPopup();
        ROdozUIManager.Inst.dismissPopup = true;
    }

    /// <summary>
    /// Sorts the closing result three ways: a code in TerminateTexts ends the game, a timeout
    /// reconnects, and any other code just clears the login, which also silences the pings.
    /// </summary>
    void ProcessClose(ReturnMessage msg)
    {
        IsLogin = false;
        if (TerminateTexts.ContainsKey(msg.result))
        {
            // Must precede the assignment below, because Cleanup zeroes appTerminateCode and the
            // box would then lose its text.
            Cleanup(false);
            appTerminateCode = msg.result;
            AppTerminatePopup();
            ROdozUIManager.Inst.dismissPopup = true;
        }
        else if (msg.result == ConnectionTimedOut)
        {
            Log.Info("Connection timeout.");
            Cleanup(false);
            // Initialize does nothing unless the client is disconnected, hence the Cleanup first.
            // A paused game waits, and OnPaused reconnects when it returns to the foreground.
            if (!IsPaused && !IsKickOut)
                Initialize(RetryConnectHandler);
        }
    }

    /// <summary>
    /// Reconnect sets the code to -1 once its three attempts are spent; the table has no such key,
    /// so the box falls back to "chat_session_broken".
    /// </summary>
    void AppTerminatePopup() => QuitPopup(TerminateTexts.GetValueOrDefault(appTerminateCode, "chat_session_broken"));

    /// <summary>Each scene has its own screens, so the box that ends the game is shown again in every one.</summary>
    void OnLevelFinishedLoading(Scene scene)
    {
        if (!IsKickOut && appTerminateCode == 0)
            return;

        // Lowered while the box is put up again, then raised, which leaves the flag as
        // ProcessKickOut and ProcessClose left it.
        ROdozUIManager.Inst.dismissPopup = false;
        if (IsKickOut)
            KickOutPopup();
        else
            AppTerminatePopup();
        ROdozUIManager.Inst.dismissPopup = true;
    }

    void ClearLogs()
    {
        ChannelChatLog.Clear();
        ChannelLiveLog.Clear();
    }
}
