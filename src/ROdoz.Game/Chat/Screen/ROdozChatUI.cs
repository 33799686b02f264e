namespace ROdoz.Game.Chat;

/// <summary>
/// The chat screen: the channel's lines and the live notices. It keeps no history, and is rebuilt from the manager's logs.
/// </summary>
public sealed partial class ROdozChatUI : ROdozUI
{
    const float ScreenZ = -1550f;
    const int MaxEntries = 50;
    const float AtBottom = 0.99f;

    readonly List<Toggle> toggles = [];
    readonly Queue<ChatData> _channelChatLog = [];
    readonly Queue<ChatData> _channelLiveLog = [];
    UIReuseScrollView chatScrollView = null!, liveScrollView = null!;
    UIReuseGrid chatGrid = null!, liveGrid = null!;
    Label channelIdLabel = null!;
    TextField _messageField = null!;
    SceneObject _sendButton = null!;

    static ROdozChatManager Chat => ROdozChatManager.Instance;

    public override void Show()
    {
        base.Show();
        Object.LocalPosition = Object.LocalPosition with { Z = ScreenZ };
        for (var i = 0; i < toggles.Count; i++)
            toggles[i].Set(i == 0);
        RefreshChannelLogs();
        ShowSendReady();
        Global.NewChat = false;
    }

    public override void Back() => Hide();

    public void Close()
    {
        Sound.Play("WindowClose");
        Back();
    }

    public void RefreshChannelLogs()
    {
        _RefreshChannelChatLogs();
        _RefreshChannelLiveLogs();
    }

    public void AddChannelChatLog(ReturnMessage msg) => Append(chatGrid, chatScrollView, _channelChatLog, msg);

    public void AddChannelLiveLog(ReturnMessage msg) => Append(liveGrid, liveScrollView, _channelLiveLog, msg);

    /// <summary>Asks for another channel. The screen changes only when the server has moved the player.</summary>
    public void OnSubmitChannelId()
    {
        if (TextField.Focused is not { } field || field.Text is not [_, ..] channel || channel == Chat.ChatChannelId)
            return;

        field.Text = "";
        Chat.ChangeChatChannel(channel);
    }

    /// <summary>Posts the line as typed but on one line; it shows when the server sends it back.</summary>
    public void OnSubmitChatMessage()
    {
        if (TextField.Focused is not { } field || field.Text is not [_, ..] line)
            return;

        field.Text = "";
        ShowSendReady();
        Chat.ChatChannel(line.Replace("\n", " ").Replace("\r", " "));
    }

    // Send greys while the field holds nothing, since a tap then posts nothing.
    void ShowSendReady() => Kit.ShowReady(_sendButton, _messageField.Text is [_, ..]);

    // The vertical bar shows the view's amount, from 0 at the top to 1 at the bottom, and moves the view when dragged; the screen
    // reads and sets that amount itself, since a bar that already reads 1 would not move the view again.
    static float ContentHeight(UIReuseScrollView view) => view.ContentBounds.Height;

    static float ClipHeight(UIReuseScrollView view) => view.Panel.LocalRect.Height;

    /// <summary>Fills a list afresh from a log, and shows its newest entries when they do not all fit.</summary>
    static void Rebuild(UIReuseGrid grid, UIReuseScrollView view, Queue<ChatData> entries, IEnumerable<ReturnMessage> log)
    {
        grid.m_ScrollViewPrefab!.Active = false;
        grid.InitData(null);
        grid.ClearItem(false);
        entries.Clear();
        foreach (var message in log)
        {
            var entry = new ChatData(message, entries.Count);
            entries.Enqueue(entry);
            grid.AddItem(entry, false);
        }

        grid.UpdateAllCellData();
        view.ResetPosition();
        if (ContentHeight(view) >= ClipHeight(view))
            view.Amount = 1f;
    }

    /// <summary>Adds one entry and follows it, unless the player has scrolled up to read. The list keeps at most 51.</summary>
    static void Append(UIReuseGrid grid, UIReuseScrollView view, Queue<ChatData> entries, ReturnMessage msg)
    {
        var (wasAt, contentBefore, clipBefore) = (view.Amount, ContentHeight(view), ClipHeight(view));
        if (entries.Count > MaxEntries)
        {
            foreach (var entry in entries)
                entry.Index--;
            grid.RemoveItem(entries.Dequeue(), false);
        }

        var added = new ChatData(msg, entries.Count);
        entries.Enqueue(added);
        grid.AddItem(added, false);
        grid.UpdateAllCellData();
        if (FollowsNewest(wasAt, contentBefore, clipBefore, ContentHeight(view), ClipHeight(view)))
            view.Amount = 1f;
    }

    /// <summary>
    /// Whether an added entry takes the view to the bottom: when the list overflows now and either did not fill the panel before
    /// or was shown at its bottom, with the bar above 0.99.
    /// </summary>
    internal static bool FollowsNewest(float wasAt, float contentBefore, float clipBefore, float contentAfter, float clipAfter) =>
        contentAfter >= clipAfter && (contentBefore < clipBefore || wasAt > AtBottom);

    void _RefreshChannelChatLogs()
    {
        channelIdLabel.Text = string.Format("CHANNEL:{0}", Chat.ChatChannelId);
        Rebuild(chatGrid, chatScrollView, _channelChatLog, Chat.ChannelChatLog);
    }

    void _RefreshChannelLiveLogs() => Rebuild(liveGrid, liveScrollView, _channelLiveLog, Chat.ChannelLiveLog);

    void SubmitChannelId(TextField field) => OnSubmitChannelId();

    void SubmitChatMessage(TextField field) => OnSubmitChatMessage();

    /// <summary>The send button does what the message field's Enter does; the field keeps the caret for the next line.</summary>
    void OnClickSend()
    {
        _messageField.HasFocus = true;
        OnSubmitChatMessage();
    }

    /// <summary>One entry of a list. The message is shared with the manager's log and never changed.</summary>
    public sealed class ChatData(ReturnMessage message, int index) : IReuseCellData
    {
        public ReturnMessage msg => message;

        public int Index { get; set; } = index;
    }
}
