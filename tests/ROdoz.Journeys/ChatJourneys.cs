/*
 * Drives the chat from the game's own screens against a local server and checks which lines show,
 * how a connection ends or comes back, and which certificates are accepted. Scripts act as the
 * player through Submit and taps, and as the server through player.Backstage, which drops
 * connections or pushes messages. What follows arrives over a real socket, so it is awaited with
 * UntilHeard, which gives that socket real time. ROdozConfiguration.Supply swaps the settings of
 * the whole game, so it must come before the chat connects, and the chat counts as ready once it
 * is logged in and has a channel.
 */
using System.Net;
using System.Security.Cryptography.X509Certificates;
using Newtonsoft.Json.Linq;
using ROdoz.Game.Chat;
using ROdoz.Game.Data;
using ROdoz.Game.UI;
using ROdoz.LocalServer;
using Tolvane;

namespace ROdoz.Journeys;

/// <summary>The chat screen and its connection.</summary>
public class ChatJourneys
{
    /// <summary>
    /// Asked for anew on each use, so a test sees the current manager even after a change of scene
    /// or a new sign-in.
    /// </summary>
    static ROdozChatManager Chat => ROdozChatManager.Instance;

    [Fact]
    public void LinesShowInTheirColoursAndStayInTheirChannel() => Journey.Play(Account.Rich, player =>
    {
        player.Tap("Button_Chat");
        // Send is grey while nothing is typed, lights with a line, and greys again once the line is sent.
        var send = Scenes.FindAll<Button>().Single(button => button.Object.Name == "Button_chat_send" && button.Object.ActiveInHierarchy)
            .Object.Require<Sprite>();
        Assert.NotEqual(Color.White, send.Color);
        player.Tap("Input_Message");
        player.Type("Ready");
        Assert.Equal(Color.White, send.Color);
        player.Hit(Key.Enter);
        Assert.NotEqual(Color.White, send.Color);
        // The line shows once it has made its way through the server, so it has to be waited for.
        UntilHeard(player, () => player.Sees("Ready"));
        foreach (var (line, shown) in ((string, string)[])[("Well met, commanders!", "Well met, commanders!"),
                     ("[ff0000]Who joins me against Vozeru?", "Who joins me against Vozeru?")])
        {
            Submit(player, "Input_Message", line);
            UntilHeard(player, () => player.Sees(shown));
        }

        // The colour tag must work as markup and not turn up as text.
        Assert.False(player.Sees("[ff0000]"));
        var red = Scenes.FindAll<Label>().Single(label => label.IsVisible && label.PlainText == "Who joins me against Vozeru?");
        // The label's raw text is parsed letter by letter, so a colour that stopped short of the
        // end of the line would be noticed.
        Assert.All(Markup.Read(red.Text), letter => Assert.Equal(Color.Hex(0xFF0000), letter.Color));
        player.Screenshot("chat");

        // A pasted line break reaches the channel as a blank between the words.
        Submit(player, "Input_Message", "Hold the gate\nuntil dawn");
        UntilHeard(player, () => player.Sees("Hold the gate until dawn"));

        // Once the lines overflow the list, each new one is brought into sight while the player reads at the bottom.
        foreach (var line in (string[])["Third", "Fourth", "Fifth"])
        {
            Submit(player, "Input_Message", line);
            UntilHeard(player, () => player.Sees(line));
        }

        player.Wait(0.5f);
        // Other reusable lists may exist in the scene; the one meant is active and sits under the
        // object named Chat.
        var list = Scenes.FindAll<UIReuseScrollView>().Single(view => view.Object.ActiveInHierarchy && view.Object.Parent!.Name == "Chat");
        // An amount of 1 is the very bottom, with a little left for rounding. CanScroll makes sure
        // that the lines really overflow, without which the position would say nothing.
        Assert.True(list.CanScroll && list.Amount > 0.99f, $"The list shows {list.Amount} of its way down.");
        // A channel that does not exist brings up a notice, which has to be closed before the
        // field can be used again.
        Submit(player, "Input_Channel", "999");
        UntilHeard(player, () => player.Sees("There is no such channel."));
        player.Tap("OK");
        Submit(player, "Input_Channel", "2");
        UntilHeard(player, () => player.Sees("CHANNEL:2"));
        // Lines of the channel just left must not follow the player into the new one.
        Assert.False(player.Sees("Well met"));
    });

    [Fact]
    public void ALoginElsewhereEndsTheGameWithoutReconnecting() => Journey.Play(player =>
    {
        var other = new ROdozAsyncChatClient();
        // A second client signs in with the same login message as the game. It sends from the
        // connect callback, because there is no connection to write to before that.
        other.Connect(ROdozConfiguration.chatDomain!, ROdozConfiguration.chatPort, null,
            _ => other.Send(ProtobufUtils.ProtoSerialize(ProtobufUtils.NewSendMessage(Method.LOGIN)), null, null));
        UntilHeard(player, () => player.Sees("signed in on another device"));
        // Leaves ample time for a reconnection, which must not happen after a login elsewhere.
        player.Wait(30f);
        Assert.False(Chat.IsLogin);

        player.Tap("Quit");
        Assert.True(Frame.QuitRequested);
    });

    [Fact]
    public void ADroppedConnectionComesBackByItself() => Journey.Play(player =>
    {
        player.Backstage.DropChat(player.UserId);
        // A plain loss of the connection is answered with counted attempts, of which this is the
        // first of three.
        UntilHeard(player, () => player.Sees("Reconnecting to the chat (1/3)"));
        // Being logged in is not enough: without a channel the player could not yet talk.
        UntilHeard(player, () => Chat is { IsLogin: true, ChatChannelId: not null });
    });

    /// <summary>The relays' certificates sign themselves, so the game trusts only those that its roots file lists.</summary>
    [Fact]
    public void OverTlsOnlyAValidCertificateForTheHostIsAccepted()
    {
        var folder = Directory.CreateTempSubdirectory("rodoz-tls-").FullName;
        string trusted = Path.Combine(folder, "trusted.pfx"), otherHost = Path.Combine(folder, "other.pfx");
        string untrusted = Path.Combine(folder, "untrusted.pfx"), roots = Path.Combine(folder, "roots.pfx");
        // Both the trusted certificate and the one for another host are listed as roots. The
        // latter can therefore fail on its host name alone, and the untrusted one on its missing
        // root alone.
        X509Certificate2Collection trustedOnes =
            [X509CertificateLoader.LoadCertificate(TlsRelay.MakeCertificate(trusted).RawData),
             X509CertificateLoader.LoadCertificate(TlsRelay.MakeCertificate(otherHost, "chat.example").RawData)];
        File.WriteAllBytes(roots, trustedOnes.Export(X509ContentType.Pfx)!);
        TlsRelay.MakeCertificate(untrusted);
        try
        {
            // The user's own roots, which only this runtime reads, lie in the home folder.
            Journey.Play(new Session(Account.Rich), new Dictionary<string, string> { ["HOME"] = folder }, player =>
            {
                // The store is filled and closed before the first connection, so that the check of
                // the certificates finds the roots in place.
                using (var store = new X509Store(StoreName.Root, StoreLocation.CurrentUser, OpenFlags.ReadWrite))
                    store.AddRange(X509CertificateLoader.LoadPkcs12CollectionFromFile(roots, null));

                List<string> log = [];
                Log.Written += entry => log.Add(entry.Message);
                // Read before the loop, because Supply replaces the port with that of a relay, and
                // each relay has to lead to the plain server.
                var plainPort = ROdozConfiguration.chatPort;
                // The good certificate comes last, so its connection is still open for the login
                // and the message after the loop.
                foreach (var (certificate, accepted) in ((string, bool)[])[(untrusted, false), (otherHost, false), (trusted, true)])
                {
                    var relay = new TlsRelay(certificate, plainPort);
                    // Each turn starts from the server's own configuration, so nothing is left
                    // over from the relay before.
                    var configuration = JObject.Parse(player.Host.Servers!.ClientConfiguration);
                    configuration["chatPort"] = relay.Port;
                    configuration["chatSsl"] = "on";
                    ROdozConfiguration.Supply(configuration.ToString());
                    // The previous connection is cleared away first, so that the outcome belongs
                    // to the relay at hand.
                    Chat.Cleanup(true);
                    // Three states: null while no answer has come, false for a refusal and true
                    // for a connection. Waiting for a value other than null covers both outcomes.
                    bool? connected = null;
                    Chat.Initialize(isConnected => connected = isConnected);
                    UntilHeard(player, () => connected is not null);
                    // If the outcome is wrong, the chat's own log lines are given as the reason.
                    Assert.True(accepted == connected, string.Join('\n', log.Where(line => line.Contains("Chat"))));
                    Assert.Equal(accepted ? ConnectionState.CONNECTED : ConnectionState.DISCONNECTED, Chat.ConnectionState);
                }

                Chat.Login();
                UntilHeard(player, () => Chat is { IsLogin: true, ChatChannelId: not null });
                // Shows that the login above went through the encrypted connection and not the
                // plain one.
                Assert.Contains("ChatClient(SSL) connected", log);
                player.Tap("Button_Chat");
                Submit(player, "Input_Message", "Heard over TLS");
                UntilHeard(player, () => player.Sees("Heard over TLS"));
            });
        }
        finally
        {
            // Runs after a failure too, so that no keys or roots stay behind in the temporary
            // folder.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData(Method.KICK_OUT, 0, "The server has closed your session.")]
    [InlineData(Method.CLOSE, 5016, "This account cannot play at the moment.")]
    [InlineData(Method.CLOSE, 5018, "The servers are closing for maintenance.")]
    public void AnEndingFromTheServerIsFinalAndNothingReconnects(Method method, int result, string text) => Journey.Play(player =>
    {
        // A kick has its own command backstage and needs no result code; the closings share one
        // method and differ in their result.
        if (method == Method.KICK_OUT)
            player.Backstage.KickOutOfChat(player.UserId);
        else
            player.Backstage.TellChat(player.UserId, new() { method = method, result = result });
        UntilHeard(player, () => player.Sees(text));
        player.Wait(1f);
        player.Screenshot($"chat-ended-{result}");
        // The notice cannot be dismissed, and quitting is the way out that the test takes.
        Assert.False(player.CanTap("OK"));

        // Neither a lost connection nor a return from the background brings the chat back, and every scene shows why.
        Chat.ReconnectWithCleanup(new ClientState { ServerInfo = new(ROdozConfiguration.chatDomain!, new(IPAddress.Loopback, ROdozConfiguration.chatPort)) });
        // A pause followed at once by its end plays a trip to the background and back, which would
        // otherwise be a reason to reconnect.
        Frame.NotifyPaused(true);
        Frame.NotifyPaused(false);
        Scenes.Load("Town");
        // Gives a reconnection set off by one of the steps above the time to show itself.
        player.Wait(8f);
        Assert.Equal((ConnectionState.DISCONNECTED, false), (Chat.ConnectionState, Chat.IsLogin));
        Assert.False(player.Sees("Reconnecting"));
        Assert.True(player.Sees(text));

        player.Tap("Quit");
        Assert.True(Frame.QuitRequested);
    });

    [Fact]
    public void ATimedOutSessionReconnectsAtOnce() => Journey.Play(player =>
    {
        UntilHeard(player, () => Chat.IsLogin);
        // Result 5017 is the exception among the closings tested here: 5016 and 5018 are final,
        // while this one lets the chat sign in again.
        player.Backstage.TellChat(player.UserId, new() { method = Method.CLOSE, result = 5017 });
        // The loss has to be seen first, or the old login could be taken for the new one.
        UntilHeard(player, () => !Chat.IsLogin);
        UntilHeard(player, () => player.Sees("The chat is back."));
        Assert.True(Chat.IsLogin);
        // The return happens without the counted attempts that a dropped connection shows.
        Assert.False(player.Sees("Reconnecting"));
    });

    [Fact]
    public void AnUnreachableChatHostStopsTheTitle() => Journey.Play(Account.None, player =>
    {
        var configuration = JObject.Parse(player.Host.Servers!.ClientConfiguration);
        // Names ending in .invalid are reserved and do not resolve, so the failure does not depend
        // on the network.
        configuration["chatDomain"] = "chat.invalid";
        ROdozConfiguration.Supply(configuration.ToString());
        player.ReachTitle();
        player.MakeAccount(PlayerPreset.Plain);
        // The title shows one of two buttons for going on, depending on the state of the account.
        player.Tap(player.CanTap("Start Game") ? "Start Game" : "Play as Guest");
        player.UntilSees("The chat server cannot be reached.", 30f);
        player.Wait(1f);
        player.Screenshot("chat-unreachable");
        Assert.True(player.CanTap("Retry") && player.CanTap("Quit"));

        // The working settings go back in before Retry, which has to pick them up without a
        // restart of the game.
        ROdozConfiguration.Supply(player.Host.Servers.ClientConfiguration);
        player.Tap("Retry");
        player.Until(() => player.CanTap("Download"), 60f);
        player.Tap("Download");
        player.UntilInTown();
        UntilHeard(player, () => Chat is { IsLogin: true, ChatChannelId: not null });
    });

    [Fact]
    public void NoticesOfTheChannelReachTheLiveList() => Journey.Play(Account.Rich, player =>
    {
        List<string> updates = [];
        Log.Written += entry => updates.Add(entry.Message);
        // The channel's id addresses the messages below, so it must be known before they are made.
        UntilHeard(player, () => Chat.ChatChannelId is not null);
        var data = DataManager.instance;
        // The list pattern skips units whose name is null or empty, since the name is looked for
        // on the screen later.
        var hero = data.GdUnitInfo.Rows.First(row => row.unitName is [_, ..]);
        var find = new BroadcastChatChannel { nickname = "Linden", unitId = hero.id, unitGrade = 5, getPlace = "live_place_summons" };
        // The same find is sent to a foreign channel and to the player's own, and just the second
        // may reach the list.
        foreach (var channel in (string[])["elsewhere", Chat.ChatChannelId!])
            player.Backstage.TellChat(player.UserId, new() { method = Method.BROADCAST_CHAT_CHANNEL, chatChannelId = channel, broadcastChatChannel = find });

        data.UdUserInfo.intrusionPoint = 0;
        // Two invitations in a row: the first is kept, and the second neither replaces it nor adds
        // a line.
        foreach (var uuid in (string[])["first", "second"])
        {
            var invitation = new InviteIntrusion { nickname = "Linden", inviteType = 2, uuid = uuid, bossId = 990102, difficultyType = 1 };
            player.Backstage.TellChat(player.UserId, new() { method = Method.INVITE_INTRUSION, inviteIntrusion = invitation });
        }

        // Sent last on purpose: once its update shows in the log, the messages pushed before it
        // have had their turn, and the list can be checked.
        player.Backstage.TellChat(player.UserId, new() { method = Method.UPDATE_MESSAGE_FILTER });
        UntilHeard(player, () => updates.Contains("GdMessageFilter update : Success"));
        // Of four messages two remain, in the order they were sent: the find in the player's
        // channel and the first invitation, which carries no channel.
        Assert.Equal([Chat.ChatChannelId!, ""], Chat.ChannelLiveLog.Select(entry => entry.chatChannelId));
        Assert.Equal("first", data.inviteIntrusionInfo?.uuid);

        player.Tap("Button_Chat");
        player.Tap("Live");
        // The key of the place and the grade are turned into readable text, so grade 5 becomes ★5.
        player.UntilSees($"{hero.unitName} ★5 (from a summons)");
        player.UntilSees("Linden calls for help against an intruder!");
        player.Screenshot("chat-live");
    });

    [Fact]
    public void AfterSigningOutAndInAgainTheChatLogsInAndMasksWhatIsForbidden() => Journey.Play(Account.Rich, player =>
    {
        UntilHeard(player, () => Chat.ChatChannelId is not null);
        ROdozUIManager.Inst.Show(ROdozUIManager.Kind.AccountLinkPopup);
        // The account is linked before signing out, so that the same sign-in leads back to it.
        player.Tap("Row_google/Button", "Link");
        ChooseGoogleAccount(player);
        player.UntilSees("Signed in with: Google");
        player.Tap("Sign Out", "Yes");
        player.Tap("Button_google");
        ChooseGoogleAccount(player);
        player.UntilInTown();
        UntilHeard(player, () => Chat is { IsLogin: true, ChatChannelId: not null });

        // Raised by hand, so that opening the chat can be seen to clear it.
        Global.NewChat = true;
        player.Tap("Button_Chat");
        Assert.Equal($"CHANNEL:{Chat.ChatChannelId}", player.TextOf("Label_Channel"));
        Assert.False(Global.NewChat);
        Submit(player, "Input_Message", "You idiot, Vozeru!");
        // The forbidden word keeps its length: five letters become five asterisks, and the rest of
        // the line stays.
        UntilHeard(player, () => player.Sees("You *****, Vozeru!"));
        var other = new ChatChannel
        {
            nickname = "Linden",
            content = "Mind your words.",
            createDate = 1_800_000_000_000,
            icon = DataManager.instance.GdUnitInfo[2].iconName
        };
        // The sNo is not the player's, which makes the line someone else's and gives it the other
        // layout.
        player.Backstage.TellChat(player.UserId, new()
        {
            method = Method.CHAT_CHANNEL,
            sNo = "someone else",
            chatChannelId = Chat.ChatChannelId!,
            chatChannel = other,
        });
        UntilHeard(player, () => player.Sees("Mind your words."));
        player.Wait(0.5f);
        player.Screenshot("chat-after-sign-in");

        // The cell is looked up by the message it holds, which still has the word that the screen
        // masks.
        Assert.Equal("Obj_ChatMyMessage", LayoutOf("You idiot, Vozeru!", out var own));
        Assert.Matches(@"^\d{4}\.\d{2}\.\d{2} \d{2}:\d{2}:\d{2}$", own);
        Assert.Equal("Obj_ChatMessage", LayoutOf("Mind your words.", out _));
    });

    /// <summary>Which layout of its cell shows a line, and the date and the time beside it.</summary>
    static string LayoutOf(string content, out string stamp)
    {
        // Cells without a message are passed over by the null checks, and Single fails if the line
        // is held twice.
        var cell = Scenes.FindAll<ROdozChatUIChatListItem>().Single(cell => cell.chatData?.msg.chatChannel?.content == content);
        // A cell carries several layouts, and the one that is switched on tells whose line it is.
        var layout = cell.Object.Children.Single(child => child.Active);
        stamp = string.Join(" ", new[] { "Label_Date", "Label_Time" }.Select(name =>
            layout.GetAllInChildren<Label>().Single(label => label.Object.Name == name).PlainText));
        return layout.Name;
    }

    static void ChooseGoogleAccount(Player player)
    {
        player.UntilSees("Local account for Google");
        // The same name is typed on each call, so a later sign-in reaches the account that was
        // linked earlier.
        player.Type("rowan");
        player.Hit(Key.Enter);
    }

    static void Submit(Player player, string field, string text)
    {
        // The tap gives the field the focus, without which the typed text and the Enter that sends
        // it would not reach it.
        player.Tap(field);
        player.Type(text);
        player.Hit(Key.Enter);
    }

    /// <summary>The game's clock does not wait for what the chat pushes, so each frame gives the socket a moment of real time.</summary>
    static void UntilHeard(Player player, Func<bool> condition) =>
        player.Until(() => SpinWait.SpinUntil(condition, millisecondsTimeout: 10));
}
