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
