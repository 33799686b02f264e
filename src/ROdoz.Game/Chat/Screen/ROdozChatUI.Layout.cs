/*
 * Builds the chat screen's node tree: a channel page with a list and an input row, a live page
 * with a list alone, and a dialog whose two tabs switch between them. While building, it fills the
 * fields of ROdozChatUI that Show, Rebuild and Append rely on, so they are usable only after
 * Layout has run.
 */
namespace ROdoz.Game.Chat;

partial class ROdozChatUI
{
    const int TabGroup = 55;
    const int MaxLineLength = 100;
    const float WellWidth = 880f;

    /// <summary>Short enough that the popup stands under the top bar, which stays in sight above it.</summary>
    const float ChatListHeight = 320f;

    [Template("UI/Chat/Chat")]
    static Node Layout(ROdozChatUI ui)
    {
        // The message field takes 880 - 172 = 708, leaving 12 for the gap and 160 for the button.
        // It keeps line breaks while typing; OnSubmitChatMessage turns them into spaces.
        var channel = Column(12,
            List("Chat", ROdozChatUIChatListItem.Layout(), ROdozChatUIChatListItem.Height, ChatListHeight, out ui.chatScrollView)
                .Then(list => ui.chatGrid = list.Require<UIReuseGrid>("ScrollView/Grid")),
            Row(12,
                Kit.Field("Input_Message", WellWidth - 172, "chat_message_hint", MaxLineLength)
                    .Set<TextField>(field => (field.Submitted, field.Changed, field.Label.ReadsMarkup, field.KeepsLineBreaks) =
                        (ui.SubmitChatMessage, _ => ui.ShowSendReady(), false, true))
                    .As(out ui._messageField),
                Kit.Primary("chat_send", ui.OnClickSend, 160, 52).As(out ui._sendButton))).Named("Channel");
        // Taller than the channel's list, 384 against 320, as this page has no input row. It
        // starts hidden because the channel tab starts on.
        var live = List("Live", ROdozChatUILiveListItem.Layout(), ROdozChatUILiveListItem.Height, ChatListHeight + 64, out ui.liveScrollView)
            .Then(list => ui.liveGrid = list.Require<UIReuseGrid>("ScrollView/Grid")).Hidden();

        return Sheet("Chat", (int)-ScreenZ,
            Kit.Dimmer().OnTap(ui.Close),
            Kit.Dialog("chat_title", WellWidth + 64, ui.Close,
                Row(8,
                    ui.Tab("chat_tab_channel", channel, isOn: true),
                    ui.Tab("chat_tab_live", live, isOn: false),
                    Spacer(),
                    Kit.Body("Label_Channel").Bold().Tint(Theme.Gold).Width(240).Align(Pivot.Right).As(out ui.channelIdLabel),
                    Kit.Field("Input_Channel", 200, "chat_channel_hint", limit: 8)
                        .Set<TextField>(field => field.Submitted = ui.SubmitChannelId))
                    .Width(WellWidth),
                Stack(channel, live)).At(0, -Kit.HeaderHeight / 2f));
    }

    static Node List(string name, Node cell, int pitch, float height, out UIReuseScrollView view)
    {
        var list = Kit.ReuseList("ScrollView", WellWidth - 32, height - 16, ((int)WellWidth, pitch), cell).As(out view);
        return Kit.Inset(name, WellWidth, height).Holding(list, Kit.ScrollBar(view, height - 24).Dock(Pivot.Right, 6));
    }

    /// <summary>
    /// Names the tab after its page, such as "Tab_Channel", so the page must be named first. Tabs
    /// enter toggles in the order they are made, and Show turns on the one at index 0.
    /// </summary>
    Node Tab(string key, Node page, bool isOn) =>
        Kit.Tab($"Tab_{page.Object.Name}", key, TabGroup, isOn: isOn).Set<Toggle>(tab => tab.WhenOn.Add(page.Object)).Into(toggles);
}
