namespace ROdoz.Game.Chat;

/// <summary>One line of the channel: another player's at the left, the player's own at the right, or a line of the system.</summary>
public sealed class ROdozChatUIChatListItem : UIReuseScrollViewCell
{
    public const int Height = 96;

    const float Width = 840f;
    const float BalloonWidth = 640f;

    Speech objChatMessage = null!, objChatMyMessage = null!;
    Label msgLabel = null!;

    public ROdozChatUI.ChatData? chatData { get; private set; }

    public override int Index => chatData?.Index ?? 0;

    public override void UpdateData(IReuseCellData CellData) => Set((chatData = (ROdozChatUI.ChatData)CellData).msg);

    public void Set(ReturnMessage recv)
    {
        if (recv is { method: Method.CHAT_CHANNEL, chatChannel: { } line })
        {
            var speech = recv.sNo == DataManager.instance.UdUserInfo.sNo ? objChatMyMessage : objChatMessage;
            ShowOnly(speech.Object);
            speech.Show(line);
        }
        else if (recv.method is Method.JOIN_CHAT_CHANNEL or Method.LEAVE_CHAT_CHANNEL)
        {
            var key = recv.method == Method.JOIN_CHAT_CHANNEL ? "chat_enter_message" : "chat_out_message";
            ShowOnly(msgLabel.Object);
            msgLabel.Text = string.Format(LocalizationManager.GT_Etc(key), recv.nickname);
        }
    }

    internal static Node Layout() => Area("ChatListItem", Width, Height).With(out ROdozChatUIChatListItem ui).Holding(
        Speech.Layout("Obj_ChatMessage", Pivot.Left, Color.White).As(out ui.objChatMessage),
        Speech.Layout("Obj_ChatMyMessage", Pivot.Right, Color.Hex(0x9CC8FF)).As(out ui.objChatMyMessage),
        Kit.Caption("Label_Message").Width(Width).As(out ui.msgLabel));

    void ShowOnly(SceneObject shown)
    {
        foreach (var layout in Object.Children)
            layout.Active = layout == shown;
    }

    /// <summary>A portrait and a name over a balloon, with the time beside it. A line's colour mark-up colours it; a name is shown as typed.</summary>
    sealed class Speech : Component
    {
        Sprite iconSprite = null!;
        Label nicknameLabel = null!, textLabel = null!, dateLabel = null!, timeLabel = null!;

        public static Node Layout(string name, Pivot side, Color tint) => Group(name).Size(Width, Height).With(out Speech ui).Holding(
            Kit.Slot("Sprite_Slot", 72).Dock(side).Holding(Kit.Icon("Sprite_Icon", "", 64).As(out ui.iconSprite)),
            Column(2,
                Plain(Kit.Caption("Label_Nickname").Bold().Tint(Theme.Gold).Width(BalloonWidth - 16).Align(side)).As(out ui.nicknameLabel),
                Kit.Card("Sprite_Balloon", BalloonWidth, 60).Tint(tint).Holding(
                    Kit.Body("Label_Text").Size(BalloonWidth - 32, 52).Align(side).As(out ui.textLabel))).Dock(side, 84),
            Column(
                Kit.Caption("Label_Date").Width(100).As(out ui.dateLabel),
                Kit.Caption("Label_Time").Width(100).As(out ui.timeLabel)).Dock(side, BalloonWidth + 92));

        public void Show(ChatChannel line)
        {
            var time = TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeMilliseconds(line.createDate), Time.Clock.LocalTimeZone);
            iconSprite.Frame = ROdozResourceManager.LoadSpriteFromAtlasCH(line.icon);
            (nicknameLabel.Text, textLabel.Text) = (line.nickname ?? "", ROdozChatManager.Instance.FilterChatMessage(line.content));
            (dateLabel.Text, timeLabel.Text) = (time.ToString("yyyy.MM.dd"), time.ToString("HH:mm:ss"));
        }

        static Node Plain(Node label) => label.Set<Label>(text => text.ReadsMarkup = false);
    }
}
