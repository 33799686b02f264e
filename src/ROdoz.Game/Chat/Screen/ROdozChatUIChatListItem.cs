/*
 * Draws one chat row that a scroll list can reuse for message after message. UpdateData keeps the
 * cell's data and hands its message to Set, which chooses by method between a spoken line and a
 * system line. ShowLine and ShowSystemLine both set the visibility of all three row objects, so
 * nothing of the previous message stays on screen. Layout has to fill the widget fields before
 * either runs.
 */
namespace ROdoz.Game.Chat;

/// <summary>One line of the channel: another player's at the left, the player's own at the right, or a line of the system.</summary>
public sealed partial class ROdozChatUIChatListItem : UIReuseScrollViewCell
{
    public const int Height = 96;

    SceneObject objChatMessage = null!, objChatMyMessage = null!, objMessage = null!;
    Sprite myIconSprite = null!, iconSprite = null!;
    Label myNicknameLabel = null!, myTextLabel = null!, myDateLabel = null!, myTimeLabel = null!;
    Label nicknameLabel = null!, textLabel = null!, dateLabel = null!, timeLabel = null!;
    Sprite myBalloon = null!, balloon = null!;
    Label msgLabel = null!;
    int __idx;

    public ROdozChatUI.ChatData? chatData { get; private set; }

    /// <summary>
    /// Reads 0 until UpdateData has supplied data, the same as for a first entry numbered 0.
    /// </summary>
    public override int Index => chatData?.Index ?? 0;

    public override void UpdateData(IReuseCellData CellData)
    {
        chatData = (ROdozChatUI.ChatData)CellData;
        __idx = chatData.Index;
        Set(chatData.msg);
    }

    public void Set(ReturnMessage recv)
    {
        // A method without a case changes nothing, so the row keeps what it last showed.
        switch (recv.method)
        {
            case Method.CHAT_CHANNEL:
                ShowLine(recv);
                break;
            case Method.LEAVE_CHAT_CHANNEL:
                ShowSystemLine("chat_out_message", recv.nickname);
                break;
            case Method.JOIN_CHAT_CHANNEL:
                ShowSystemLine("chat_enter_message", recv.nickname);
                break;
        }
    }

    void ShowLine(ReturnMessage recv)
    {
        // A line the server sent without its body is drawn as an empty one rather than breaking the list.
        var line = recv.chatChannel ?? new ChatChannel();
        // createDate counts milliseconds since 1970 in UTC; in a zone nine hours ahead, 0 reads as
        // 09:00:00.
        var time = TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeMilliseconds(line.createDate), Time.Clock.LocalTimeZone);
        var isOwn = recv.sNo == DataManager.instance.UdUserInfo.sNo;
        objChatMyMessage.Active = isOwn;
        objChatMessage.Active = !isOwn;
        var (icon, nickname, text, bubble, date, clock) = isOwn
            ? (myIconSprite, myNicknameLabel, myTextLabel, myBalloon, myDateLabel, myTimeLabel)
            : (iconSprite, nicknameLabel, textLabel, balloon, dateLabel, timeLabel);
        icon.Frame = ROdozResourceManager.LoadSpriteFromAtlasCH(line.icon);
        nickname.Text = line.nickname ?? "";
        text.Text = ROdozChatManager.Instance.FilterChatMessage(line.content);
        (date.Text, clock.Text) = (LocalizationManager.GT_Date(time.DateTime), time.ToString("HH:mm:ss"));
        // Comes after the texts are set, because the balloon is measured from the text: 200 wide
        // gives 232, 20 gives the minimum of 96, and 900 is capped at 640.
        Reanchor(text, bubble, date, clock, isOwn ? -1f : 1f);
        objMessage.Active = false;
    }

    void ShowSystemLine(string key, string? nickname)
    {
        (objChatMessage.Active, objChatMyMessage.Active, objMessage.Active) = (false, false, true);
        // The localized template takes the name at {0}; a null name formats as empty text.
        msgLabel.Text = string.Format(LocalizationManager.GT_Etc(key), nickname);
    }
}
