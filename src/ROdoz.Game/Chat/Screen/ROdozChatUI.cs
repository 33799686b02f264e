namespace ROdoz.Game.Chat;

/// <summary>
/// The chat screen: the channel's lines and the live notices. It keeps no history, and is rebuilt from the manager's logs.
/// </summary>
public sealed partial class ROdozChatUI : ROdozUI
{
    const float ScreenZ = -1550f;

    readonly List<Toggle> toggles = [];
    Label channelIdLabel = null!;
    ChatList _chatList = null!, _liveList = null!;

    static ROdozChatManager Chat => ROdozChatManager.Instance;

    public override void Show()
    {
        base.Show();
        Object.LocalPosition = Object.LocalPosition with { Z = ScreenZ };
        toggles[0].Set(true);
        RefreshChannelLogs();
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
        channelIdLabel.Text = $"CHANNEL:{Chat.ChatChannelId}";
        _chatList.Rebuild(Chat.ChannelChatLog);
        _liveList.Rebuild(Chat.ChannelLiveLog);
    }

    public void AddChannelChatLog(ReturnMessage msg) => _chatList.Append(msg);

    public void AddChannelLiveLog(ReturnMessage msg) => _liveList.Append(msg);

    /// <summary>Asks for another channel. The screen changes only when the server has moved the player.</summary>
    public void OnSubmitChannelId(TextField field)
    {
        if (field.Text is not [_, ..] channel || channel == Chat.ChatChannelId)
            return;

        field.Text = "";
        Chat.ChangeChatChannel(channel);
    }

    public void OnSubmitChatMessage(TextField field)
    {
        if (field.Text is not [_, ..] line)
            return;

        (field.Text, field.HasFocus) = ("", true);
        Chat.ChatChannel(line.Replace('\n', ' ').Replace('\r', ' '));
    }

    /// <summary>One entry of a list. The message is shared with the manager's log and never changed.</summary>
    public sealed class ChatData(ReturnMessage message, int index) : IReuseCellData
    {
        public ReturnMessage msg => message;

        public int Index { get; set; } = index;
    }
}
