using System.Text;
using System.Text.Json.Nodes;
using ROdoz.Engine.Storage;
using PlatformServices = ROdoz.Platform.PlatformServices;
using static ROdoz.Journeys.FaultJourneys;

namespace ROdoz.Journeys;

/// <summary>Faults on the way in: the player keeps the account, and the window says why the game does not go on.</summary>
public sealed class SignInJourneys : IDisposable
{
    const string SessionFile = "UserData/account.json";
    const string SpareFile = "UserData/account.spare.json";
    const string SettingsFile = "UserData/settings.zarn";
    const string PreferencesFile = "preferences.json";

    readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("rodoz-");

    public void Dispose() => _root.Delete(recursive: true);

    /// <summary>
    /// The first renewal of the last launch's sign-in is cut off, comes back without its token, or comes back cut short: the title
    /// says so and offers Retry, which goes on as the same player. Cancel leads to the buttons, and a new guest sets the old sign-in
    /// aside instead of overwriting it.
    /// </summary>
    [Theory]
    [InlineData(Fault.Drop, true)]
    [InlineData(Fault.Drop, false)]
    [InlineData(Fault.Garble, true)]
    [InlineData(Fault.CutShort, true)]
    public void A_renewal_spoilt_at_the_start_offers_Retry_and_never_loses_the_account(Fault fault, bool retry)
    {
        var folder = _root.FullName;
        Journey.Play(new Session(Account.Ready, HasWindow: false, DataFolder: folder), _ => { });
        Journey.Play(new Session(Account.None, HasWindow: retry, DataFolder: folder), player =>
        {
            var stored = DataFolder.ReadText(SessionFile)!;
            var before = (string)JsonNode.Parse(stored)!["userId"]!;
            using var relay = RelayApi(player);
            relay.Spoil("accounts/token", fault, "POST");

            player.UntilSees(Shell.Say("login_restore_failed").Split('\n')[0]);
            player.Wait(0.5f);
            player.Screenshot("sign-in-not-renewed");
            Assert.False(player.Sees("token"), "The box shows the sign-in service's own words.");
            Assert.False(player.CanTap("Play as Guest"));
            Assert.Equal(1, relay.Spoilt);
            if (retry)
            {
                player.Tap("Retry");
                player.Until(() => player.CanTap("Start Game"));
                player.StartGame();
                player.UntilInTown();
                Assert.Equal(before, player.UserId);
                Assert.InRange(relay.Sent("User/ResetNonce"), 0, 1);
                return;
            }

            player.Tap("Cancel");
            player.Tap("Play as Guest");
            player.Until(() => PlatformServices.SignIn!.CurrentUser?.UserId is { } now && now != before);
            Assert.Equal(stored, DataFolder.ReadText($"UserData/account.{before}.json"));
            Assert.DoesNotContain(before, DataFolder.ReadText(SessionFile));
        });
    }

    /// <summary>How a token on its way to the game is changed and still reads as one.</summary>
    public enum Mistoken
    {
        OneCharacter,
        CutToHalf,
        Number,
    }

    /// <summary>
    /// The token that renews the last launch's sign-in is wrong but reads as a token: the game server refuses it, the box says
    /// that the sign-in has expired, and its Retry renews the token, after which the same player goes on with a nonce reset or two.
    /// Nothing is sent again before the tap.
    /// </summary>
    [Theory]
    [InlineData(Mistoken.OneCharacter)]
    [InlineData(Mistoken.CutToHalf)]
    [InlineData(Mistoken.Number)]
    public void A_wrong_token_is_renewed_by_Retry_and_the_same_player_plays_on(Mistoken mistoken)
    {
        var folder = _root.FullName;
        Journey.Play(new Session(Account.Ready, HasWindow: false, DataFolder: folder), _ => { });
        Journey.Play(new Session(Account.None, HasWindow: mistoken == Mistoken.OneCharacter, DataFolder: folder), player =>
        {
            var before = (string)JsonNode.Parse(DataFolder.ReadText(SessionFile)!)!["userId"]!;
            using var relay = RefusedAtTheTitle(player, mistoken);
            player.Screenshot("sign-in-token-refused");
            player.Tap("Retry");
            player.Until(() => Scenes.Active.Name == "Town", 60f);
            Assert.Equal(before, player.UserId);
            Assert.Equal(2, relay.Sent("accounts/token", "POST"));
            Assert.InRange(relay.Sent("User/ResetNonce"), 1, 3);
        });
    }

    /// <summary>
    /// The renewal that Retry asks for after a wrong token goes unanswered, or the servers refuse it, or hold no account of it:
    /// the box says which, and only a tap renews again, after which the same player goes on.
    /// </summary>
    [Theory]
    [InlineData("login_restore_failed", 0, "")]
    [InlineData("net_renew_refused", 400, "The sign-in has expired.")]
    [InlineData("net_account_not_on_servers", 400, "This account is not on these servers.")]
    public void A_renewal_that_fails_in_play_is_told_and_tried_again_only_on_a_tap(string told, int status, string refusal)
    {
        var folder = _root.FullName;
        Journey.Play(new Session(Account.Ready, HasWindow: false, DataFolder: folder), _ => { });
        Journey.Play(new Session(Account.None, DataFolder: folder), player =>
        {
            var before = (string)JsonNode.Parse(DataFolder.ReadText(SessionFile)!)!["userId"]!;
            using var relay = RefusedAtTheTitle(player, Mistoken.OneCharacter);
            if (status == 0)
                relay.Spoil("accounts/token", Fault.Drop, "POST");
            else
                relay.Spoil("accounts/token", _ => new JsonObject { ["error"] = refusal }.ToJsonString(), "POST", status: status);
            player.Tap("Retry");
            player.UntilSees(Shell.Say(told).Split('\n')[0]);
            player.Wait(3f);
            player.Screenshot($"sign-in-renewal-failed-{told}");
            Assert.Equal((2, 1), (relay.Sent("accounts/token", "POST"), relay.Sent("User/ResetNonce")));

            player.Tap("Retry");
            player.Until(() => Scenes.Active.Name == "Town", 60f);
            Assert.Equal(before, player.UserId);
            Assert.Equal(3, relay.Sent("accounts/token", "POST"));
            Assert.InRange(relay.Sent("User/ResetNonce"), 2, 3);
        });
    }

    /// <summary>
    /// Starts the game with the kept sign-in renewed by a wrong token, which the game server refuses: the box says that the sign-in
    /// has expired, and nothing has been sent again.
    /// </summary>
    static Relay RefusedAtTheTitle(Player player, Mistoken mistoken)
    {
        var relay = RelayApi(player);
        relay.Spoil("accounts/token", body => Mistake(body, mistoken), "POST");
        player.ReachTitle();
        player.Tap("Start Game");
        player.UntilSees(Shell.Say("error_code_8001"));
        player.Wait(3f);
        Assert.Equal((1, 1), (relay.Sent("accounts/token", "POST"), relay.Sent("User/ResetNonce")));
        return relay;

        static string Mistake(string body, Mistoken mistoken)
        {
            var reply = JsonNode.Parse(body)!;
            var token = (string)reply["idToken"]!;
            reply["idToken"] = mistoken switch
            {
                Mistoken.OneCharacter => token[..^1] + (token[^1] == 'A' ? 'B' : 'A'),
                Mistoken.CutToHalf => token[..(token.Length / 2)],
                _ => 7,
            };
            return reply.ToJsonString();
        }
    }

    /// <summary>
    /// The servers answer and refuse the kept sign-in: the title says so and what the player can do. Each Retry renews once, and
    /// Cancel leads to the buttons, from which a new guest starts.
    /// </summary>
    [Fact]
    public void A_refused_renewal_is_told_as_such_and_Retry_renews_once_a_tap()
    {
        var folder = _root.FullName;
        Journey.Play(new Session(Account.Ready, HasWindow: false, DataFolder: folder), _ => { });
        foreach (var file in (string[])[SessionFile, SpareFile])
        {
            var session = JsonNode.Parse(File.ReadAllText(Path.Combine(folder, file)))!;
            session["refreshToken"] = (string)session["userId"]! + ".forgotten";
            File.WriteAllText(Path.Combine(folder, file), session.ToJsonString());
        }

        Journey.Play(new Session(Account.None, DataFolder: folder), player =>
        {
            using var relay = RelayApi(player);
            var refused = Shell.Say("login_restore_refused").Split('\n')[0];
            player.UntilSees(refused);
            player.Wait(0.5f);
            player.Screenshot("sign-in-refused");
            Assert.False(player.Sees(Shell.Say("login_restore_failed").Split('\n')[0]));
            Assert.Equal(1, relay.Sent("accounts/token", "POST"));
            for (var tap = 1; tap <= 3; tap++)
            {
                player.Tap("Retry");
                player.UntilSees(refused);
                player.Wait(1f);
                Assert.Equal(1 + tap, relay.Sent("accounts/token", "POST"));
            }

            player.Tap("Cancel");
            player.Tap("Play as Guest");
            player.UntilSees("Name your commander", 60f);
            Assert.Equal(5, relay.Sent("accounts/token", "POST"));
        });
    }

    /// <summary>
    /// The servers' store is gone, and the servers start afresh: the title says that the progress is not on these servers, and
    /// offers a new guest, which sets the old sign-in aside, or the way out to start with another folder.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_sign_in_whose_store_is_gone_is_told_and_offers_a_new_guest_or_another_folder(bool newGuest)
    {
        var folder = _root.FullName;
        Journey.Play(new Session(Account.Ready, HasWindow: false, DataFolder: folder), _ => { });
        foreach (var store in Directory.GetFiles(Path.Combine(folder, "server"), "world.db*"))
            File.Delete(store);
        var stored = File.ReadAllText(Path.Combine(folder, SessionFile));
        var before = (string)JsonNode.Parse(stored)!["userId"]!;

        Journey.Play(new Session(Account.None, HasWindow: newGuest, DataFolder: folder), player =>
        {
            player.UntilSees(Shell.Say("login_account_not_on_servers").Split('\n')[0]);
            player.Wait(0.5f);
            player.Screenshot("sign-in-store-gone");
            Assert.False(player.Sees(Shell.Say("login_restore_failed").Split('\n')[0]));
            if (!newGuest)
            {
                // Only the button quits: the back key leaves the box where it is.
                player.Hit(Key.Escape);
                player.Wait(1f);
                Assert.False(Frame.QuitRequested);
                Assert.True(player.Sees(Shell.Say("login_account_not_on_servers").Split('\n')[0]));
                player.Tap("Quit");
                player.Until(() => Frame.QuitRequested);
                return;
            }

            player.Tap("Play as Guest");
            player.UntilSees("Name your commander", 60f);
            Assert.NotEqual(before, player.UserId);
        });
        Assert.Equal(stored, File.ReadAllText(Path.Combine(folder, newGuest ? $"UserData/account.{before}.json" : SessionFile)));
    }

    /// <summary>
    /// Both files of the kept sign-in are damaged: the title says that they were set aside and where, and a new guest leaves the
    /// copies as they were.
    /// </summary>
    [Fact]
    public void Both_damaged_sign_in_files_are_set_aside_and_told()
    {
        var folder = _root.FullName;
        Journey.Play(new Session(Account.Ready, HasWindow: false, DataFolder: folder), _ => { });
        File.WriteAllText(Path.Combine(folder, SessionFile), "{\"userId\": \"rot");
        File.WriteAllText(Path.Combine(folder, SpareFile), "\0\0\0\0");
        Journey.Play(new Session(Account.None, DataFolder: folder), player =>
        {
            player.UntilSees(Shell.Say("login_session_damaged").Split('\n')[0]);
            player.Wait(0.5f);
            player.Screenshot("sign-in-damaged");
            Assert.True(player.Sees("UserData/account.damaged.1.json"));
            player.Tap("OK");
            player.Tap("Play as Guest");
            player.Until(() => PlatformServices.SignIn!.CurrentUser is not null);
            Assert.Equal("{\"userId\": \"rot", DataFolder.ReadText("UserData/account.damaged.1.json"));
            Assert.Equal("\0\0\0\0", DataFolder.ReadText("UserData/account.damaged.1.spare.json"));
        });
    }

    /// <summary>
    /// The settings file is damaged or gone while the sign-in is kept: the settings are back to their defaults, and the title says
    /// so before it goes on.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Settings_damaged_or_gone_are_reset_and_told(bool damaged)
    {
        var folder = _root.FullName;
        Journey.Play(new Session(Account.Ready, HasWindow: false, DataFolder: folder), _ =>
        {
            ROdozUserSettings.bgmVolume = 0.5f;
            ROdozUserSettings.Save();
        });
        var settings = Path.Combine(folder, SettingsFile);
        if (damaged)
            File.WriteAllText(settings, "not a settings file");
        else
            File.Delete(settings);

        Journey.Play(new Session(Account.None, HasWindow: damaged, DataFolder: folder), player =>
        {
            player.UntilSees(Shell.Say("settings_reset").Split('\n')[0]);
            player.Wait(0.5f);
            player.Screenshot("settings-reset");
            if (damaged)
                player.ExpectError("holds no JSON object");
            Assert.Equal(0.7f, ROdozUserSettings.bgmVolume);
            player.Tap("OK");
            player.Until(() => player.CanTap("Start Game"));
        });
    }

    /// <summary>A damaged preferences file: the game asks for the terms again, and the title says why, keeping the sign-in.</summary>
    [Fact]
    public void Damaged_preferences_are_reset_and_told()
    {
        var folder = _root.FullName;
        Journey.Play(new Session(Account.Ready, HasWindow: false, DataFolder: folder), _ => { });
        File.WriteAllText(Path.Combine(folder, PreferencesFile), "{\"language\": \"1\", \"Ter");
        Journey.Play(new Session(Account.None, DataFolder: folder), player =>
        {
            player.Until(() => player.CanTap("Conditions/Toggle"));
            player.Tap("Conditions/Toggle", "Information/Toggle", "Accept");
            player.UntilSees(Shell.Say("preferences_reset").Split('\n')[0]);
            player.Wait(0.5f);
            player.Screenshot("preferences-reset");
            player.Tap("OK");
            player.Until(() => player.CanTap("Start Game"));
            player.Wait(0.5f);
            Assert.False(player.Sees(Shell.Say("preferences_reset").Split('\n')[0]));
        });
    }

    /// <summary>Saves cut off by a kill leave their drafts beside the files; the next launch clears them and reads the files as saved.</summary>
    [Fact]
    public void Drafts_left_by_a_killed_save_are_cleared_at_the_next_launch()
    {
        var folder = _root.FullName;
        Journey.Play(new Session(Account.Ready, HasWindow: false, DataFolder: folder), _ =>
        {
            ROdozUserSettings.bgmVolume = 0.5f;
            ROdozUserSettings.Save();
        });
        string[] drafts = [$"{SettingsFile}.tmp", $"{SessionFile}.tmp", $"{PreferencesFile}.tmp"];
        foreach (var draft in drafts)
            File.WriteAllText(Path.Combine(folder, draft), "{\"par");

        Journey.Play(new Session(Account.None, HasWindow: false, DataFolder: folder), player =>
        {
            player.ReachTitle();
            Assert.Equal(0.5f, ROdozUserSettings.bgmVolume);
            Assert.True(player.CanTap("Start Game"));
        });
        Assert.All(drafts, draft => Assert.False(File.Exists(Path.Combine(folder, draft)), draft));
    }

    /// <summary>A provider's account that another device linked asks for the key kept there, and nobody is signed in.</summary>
    [Fact]
    public void An_account_linked_on_another_device_is_refused_here_without_its_key() =>
        Journey.Play(new Session(Account.None), player =>
        {
            var address = JsonNode.Parse(player.Host.Servers!.ClientConfiguration)!;
            using var http = new HttpClient { BaseAddress = new Uri($"http://{address["domain"]}:{address["port"]}/accounts/") };
            var guest = JsonNode.Parse(Post(http, "guest", "{}"))!;
            Post(http, "link", $$"""{"refreshToken": "{{guest["refreshToken"]}}", "provider": "google", "subject": "rowan"}""");

            player.ReachTitle();
            player.Tap("Button_google");
            player.UntilSees("Local account for Google");
            player.Type("rowan");
            player.Hit(Key.Enter);
            player.UntilSees(Shell.Say("login_account_key_refused").Split('\n')[0]);
            player.Wait(0.5f);
            player.Screenshot("account-key-refused");
            Assert.Null(PlatformServices.SignIn!.CurrentUser);
            player.Tap("OK");
            player.Until(() => player.CanTap("Play as Guest"));
        });

    /// <summary>A guest past the new accounts that this machine may make for now is told to wait, and nobody is signed in.</summary>
    [Fact]
    public void A_guest_past_the_machines_new_accounts_is_told_to_wait() =>
        Journey.Play(new Session(Account.None), player =>
        {
            var address = JsonNode.Parse(player.Host.Servers!.ClientConfiguration)!;
            using var http = new HttpClient { BaseAddress = new Uri($"http://{address["domain"]}:{address["port"]}/accounts/") };
            for (var made = 0; made < 20; made++)
                Post(http, "guest", "{}");

            player.ReachTitle();
            player.Tap("Play as Guest");
            player.UntilSees(Shell.Say("login_too_many_accounts").Split('\n')[0]);
            player.Wait(0.5f);
            player.Screenshot("too-many-accounts");
            Assert.Null(PlatformServices.SignIn!.CurrentUser);
            player.Tap("OK");
            player.Until(() => player.CanTap("Play as Guest"));
        });

    /// <summary>The game's own servers cannot read their store: the window names the folder, and the store stays as it was.</summary>
    [Fact]
    public void A_damaged_server_store_is_told_in_the_window_and_left_as_it_is()
    {
        var folder = _root.FullName;
        var store = Path.Combine(_root.CreateSubdirectory("server").FullName, "world.db");
        File.WriteAllText(store, "rot");
        Journey.Play(new Session(Account.None, DataFolder: folder), player =>
        {
            player.UntilSees(Path.Combine(folder, "server"));
            player.Wait(0.5f);
            player.Screenshot("server-store-damaged");
            player.ExpectError("cannot be read");
            player.ExpectError("cannot be used");
            Assert.Null(player.Host.Servers);
            player.Tap("Quit");
            player.Until(() => Frame.QuitRequested);
        });
        Assert.Equal("rot", File.ReadAllText(store));
    }

    static string Post(HttpClient http, string operation, string body)
    {
        using var reply = http.PostAsync(operation, new StringContent(body, Encoding.UTF8, "application/json")).Result;
        return reply.EnsureSuccessStatusCode().Content.ReadAsStringAsync().Result;
    }
}
