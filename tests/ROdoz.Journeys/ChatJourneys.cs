using ROdoz.Game.Chat;
using Tolvane;

namespace ROdoz.Journeys;

/// <summary>The chat screen and its connection.</summary>
public class ChatJourneys
{
    static ROdozChatManager Chat => ROdozChatManager.Instance;

    [Fact]
    public void LinesShowAsTypedAndStayInTheirChannel() => Journey.Play(Account.Rich, player =>
    {
        player.Tap("Button_Chat");
        foreach (var line in (string[])["Well met, commanders!", "[ff0000]Who joins me against Vozeru?"])
        {
            Submit(player, "Input_Message", line);
            UntilHeard(player, () => player.Sees(line));
        }

        player.Screenshot("chat");
        Submit(player, "Input_Channel", "999");
        UntilHeard(player, () => player.Sees("There is no such channel."));
        player.Tap("OK");
        Submit(player, "Input_Channel", "2");
        UntilHeard(player, () => player.Sees("CHANNEL:2"));
        Assert.False(player.Sees("Well met"));
    });

    [Fact]
    public void ALoginElsewhereEndsTheGameWithoutReconnecting() => Journey.Play(player =>
    {
        var other = new ROdozAsyncChatClient();
        other.Connect(ROdozConfiguration.chatDomain!, ROdozConfiguration.chatPort, null,
            _ => other.Send(ProtobufUtils.ProtoSerialize(ProtobufUtils.NewSendMessage(Method.LOGIN)), null, null));
        UntilHeard(player, () => player.Sees("signed in on another device"));
        player.Wait(30f);
        Assert.False(Chat.IsLogin);

        player.Tap("Quit");
        Assert.True(Frame.QuitRequested);
    });

    [Fact]
    public void ADroppedConnectionComesBackByItself() => Journey.Play(player =>
    {
        player.Backstage.DropChat(player.UserId);
        UntilHeard(player, () => player.Sees("Reconnecting to the chat (1/3)"));
        UntilHeard(player, () => Chat is { IsLogin: true, ChatChannelId: not null });
    });

    static void Submit(Player player, string field, string text)
    {
        player.Tap(field);
        player.Type(text);
        player.Hit(Key.Enter);
    }

    /// <summary>The game's clock does not wait for what the chat pushes, so each frame gives the socket a moment of real time.</summary>
    static void UntilHeard(Player player, Func<bool> condition) =>
        player.Until(() => SpinWait.SpinUntil(condition, millisecondsTimeout: 10));
}
