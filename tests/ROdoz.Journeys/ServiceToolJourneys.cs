using ROdoz.Engine.Storage;
using ROdoz.Game.Tools;
using ROdoz.Platform;
using static ROdoz.Journeys.ToolJourneys;

namespace ROdoz.Journeys;

/// <summary>The development scenes that try the cloud services and the sockets.</summary>
public class ServiceToolJourneys
{
    [Fact]
    public void The_sign_in_form_works_every_kind_of_account() => Journey.Play(In("fbMain"), player =>
    {
        player.Tap("Authentication scene");
        Fill(player, "Email:", "pip@example.com");
        Fill(player, "Password:", "open sesame");
        Fill(player, "Display Name:", "Pip");
        Assert.False(player.Sees("open sesame"));
        // Nobody is signed in yet, so this answer has to be asked for before Create User; the same
        // holds for the link to an anonymous user further down.
        Press(player, "Get User Token", "Not signed in, unable to get token.");
        Press(player, "Create User", "User profile completed");
        Press(player, "Reload User", "Reload completed\n  Display Name: Pip\n  Email: pip@example.com");
        Press(player, "Link Anonymous to Facebook", "No anonymous user.");
        player.Screenshot("tool-sign-in");
        Press(player, "Show Providers For Email", "'pip@example.com':\npassword");
        Press(player, "Sign Out", "Signed out ");
        Press(player, "Sign In With Email", "Sign-in completed");
        // Once the user is deleted, the email and password that signed in a moment ago must fail.
        Press(player, "Delete User", "Delete user completed");
        Press(player, "Sign In With Email", "Sign-in encounted an error.");

        Press(player, "Sign In Anonymously", "Anonymous: True");
        Press(player, "Link Anonymous to Facebook", "Attempting to sign facebook");
        player.Type("pip");
        player.Screenshot("tool-sign-in-chooser");
        player.Hit(Key.Enter);
        player.UntilSees("Link Credential completed");

        Fill(player, "Phone Number:", "+15550100");
        Press(player, "Authenicate Phone Number", "Phone Auth, code sent");
        // The code field has not been filled yet, so the first try is refused; the second uses the
        // code that the local sign-in service left in its file.
        Press(player, "Verify Received Phone Code", "The code is wrong.");
        Fill(player, "Phone Auth Received Code:", DataFolder.ReadText(LocalSignInService.PhoneCodeFile)!);
        Press(player, "Verify Received Phone Code", "Provider ID: phone");
    });

    [Fact]
    public void The_other_services_answer_their_buttons() => Journey.Play(In("fbMain"), player =>
    {
        player.Tap("Analytics scene", "Log Level Up");
        Assert.Equal("level_up", ((LocalAnalytics)PlatformServices.Analytics).Events.Single().Name);

        player.Tap("Back to main", "Remote config scene");
        // Writing the source file changes nothing by itself: the value stays 1 until the fetch,
        // and is 7 after it.
        DataFolder.WriteText(LocalRemoteConfig.SourceFile, """{ "config_test_int": 7 }""");
        Press(player, "Display Current Data", "config_test_int: 1");
        Press(player, "Fetch Remote Data", "Remote data loaded and ready");
        Press(player, "Display Current Data", "default local string\nconfig_test_int: 7");

        var (push, token) = ((LocalPushService)PlatformServices.Push, "");
        // The handler is attached before the messaging scene opens, so that the token is caught
        // when it arrives.
        push.TokenReceived += received => token = received;
        player.Tap("Back to main", "Messaging scene");
        player.UntilSees($"Received Registration Token: {token[..8]}");
        // The screen may show eight characters of the token, so finding nine would mean that more
        // of it is printed.
        Assert.False(player.Sees(token[..9]));
        push.Deliver(new PushMessage("Hello", "World", "", new Dictionary<string, string>()), "TestTopic");
        player.UntilSees("body: World");
    });

    [Fact]
    public void The_socket_clients_hear_their_echo() => Journey.Play(In("UdtClientTest") with { HasWindow = false }, player =>
    {
        UntilOnSockets(player, "client read : UDT echo test");
        Open(player, "UdtClientTest2");
        // The earlier server has to report its close before the next one is added by hand.
        UntilOnSockets(player, "server close :");
        new SceneObject("Server").Add(new UdtServerTest { af = UDTAddressFamily.UDT_AF_INET, domain = "127.0.0.1" });
        // Port 70000 lies above 65535, the highest port there is, so the form must report it and
        // open no connection.
        var form = Scenes.Find<UdtClientTest2>()!;
        (form._ipAddr, form._port) = ("127.0.0.1", "70000");
        player.Tap("IPv4", "연결!");
        UntilOnSockets(player, "port error : 70000");
        player.ExpectError("port error");

        form._port = "5555";
        player.Wait(1f);
        player.Tap("연결!");
        UntilOnSockets(player, "client connected : ");
        (string Message, string Answer)[] exchanges =
            [("a long greeting", "recv : a long greeting"), (new string('x', 257), "not sent"), ("hi", "recv : hi")];
        // The 257 characters are turned down, and the "hi" after them shows that the connection
        // still works.
        foreach (var (message, answer) in exchanges)
        {
            // The input field is reached by its distance from the send button, and the tap gives
            // it the focus for typing.
            player.Tap(player.Locate("전송") + Vector2.UnitY * 38f);
            player.Type(message);
            player.Tap("전송");
            UntilOnSockets(player, answer);
        }

        // UntilOnSockets is content with the log alone; this asks for the echo on the screen
        // itself.
        Assert.Contains("recv : hi", player.Texts());

        // The server alone waits on the loopback address of the newer protocol.
        Open(player, "UdtServerTest");
        UntilOnSockets(player, "server listen : 0");
    });

    /// <summary>The sockets' threads run in real time, whatever the game's clock says.</summary>
    static void UntilOnSockets(Player player, string text) => Assert.True(
        SpinWait.SpinUntil(
            () =>
            {
                // Every turn of the spin steps the game once, so that it can take in what the
                // socket threads have done, for up to thirty real seconds.
                player.Step();
                return player.Sees(text) || ScreenLogger.logText.Contains(text);
            },
            TimeSpan.FromSeconds(30)),
        $"No \"{text}\" in:\n{ScreenLogger.logText}");

    /// <summary>
    /// The field is found by its place, 300 to the right of its label, so a change of layout moves
    /// the tap off it.
    /// </summary>
    static void Fill(Player player, string label, string text)
    {
        ScrollTo(player, label);
        player.Tap(player.Locate(label) + Vector2.UnitX * 300f);
        player.Type(text);
    }

    /// <summary>Presses a button and waits until the screen's log has gained a text.</summary>
    static void Press(Player player, string button, string answer)
    {
        ScrollTo(player, button);
        var screen = Scenes.Find<CloudTestScreen>()!;
        // The length is taken before the tap, so an equal answer from an earlier press does not
        // count. The log must not grow shorter meanwhile, or the slice would throw.
        var earlier = screen.logText.Length;
        player.Tap(button);
        player.Until(() => screen.logText[earlier..].Contains(answer), what: answer);
    }

    /// <summary>
    /// Wheels the column one way, gives it two steps to settle, and wheels it back unless the exact
    /// text is found with its centre above zero.
    /// </summary>
    static void ScrollTo(Player player, string text)
    {
        var column = new Vector2(8f, 360f);
        player.Wheel(column, 10f);
        player.Step(2);
        if (!Overlay.Texts.Any(shown => shown.Text == text && shown.Center.Y > 0f))
            player.Wheel(column, -10f);
    }
}
