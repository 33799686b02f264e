/*
 * Plays the way from the terms and the title into town, and the account's linking, signing out and
 * deletion, by tapping and typing as a player would. Tests of a failure reach the title, make an
 * account and arrange the fault through player.Backstage before the tap that runs into it; they
 * then check the message, what was left in storage and whether the player can go on. Handlers
 * given to Backstage may run outside the game's thread, so they share values through Interlocked
 * and Volatile or post their work to the Dispatcher.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Reflection;
using System.Text.RegularExpressions;
using ROdoz.Engine.Storage;
using ROdoz.Game.Chat;
using ROdoz.Game.Data;
using PlatformServices = ROdoz.Platform.PlatformServices;
using PlayerPreset = ROdoz.LocalServer.PlayerPreset;

namespace ROdoz.Journeys;

/// <summary>From the splash to the first scene, and the account's comings and goings.</summary>
public class EntryJourneys
{
    /// <summary>
    /// The one bundle that the download tests fail, mismatch or damage. It has to be among those
    /// fetched on the way into town.
    /// </summary>
    const string Bundle = "UI/AtlasItem";

    static ROdozUIManager UI => ROdozUIManager.Inst;

    [Fact]
    public void ANewcomerAgreesPicksALanguageAndIsNamed() => Journey.Play(Account.None, player =>
    {
        player.UntilSees("Before you set out");
        player.Wait(0.5f);
        Assert.False(player.CanTap("Accept"));
        player.Screenshot("terms_unticked");
        foreach (var document in (string[])["Conditions", "Information"])
        {
            // Text is compared instead of a page number: Next must change it and Previous must
            // bring the first page back, where Previous can no longer be tapped.
            var firstPage = player.TextOf($"{document}/Sprite_Text/ScrollView/Label");
            player.Tap($"{document}/Button_Next");
            Assert.NotEqual(firstPage, player.TextOf($"{document}/Sprite_Text/ScrollView/Label"));
            player.Tap($"{document}/Button_Previous");
            Assert.Equal(firstPage, player.TextOf($"{document}/Sprite_Text/ScrollView/Label"));
            Assert.False(player.CanTap($"{document}/Button_Previous"));
        }

        player.Tap("Conditions/Toggle");
        // One tick is not enough; Accept opens only when both documents are ticked.
        Assert.False(player.CanTap("Accept"));
        player.Tap("Information/Toggle");
        player.Wait(0.5f);
        player.Screenshot("terms");
        player.Tap("Accept", "Button_Language", "Español");
        player.Wait(0.5f);
        player.Screenshot("language");
        player.Tap("Popup_Language/Button_OK");
        // The button is sought by its object name, because its label is no longer English once the
        // language has changed.
        player.Until(() => player.CanTap("Button_login_guest"));
        Assert.False(player.Sees("Play as Guest"));
        player.Tap("Button_Language", "English", "Popup_Language/Button_OK");
        player.Wait(1f);
        player.Wait(0.5f);
        player.Screenshot("title");

        player.Tap("Play as Guest");
        player.UntilSees("Name your commander");
        player.Type("A b");
        // The space is dropped as it is typed, so "A b" counts as two characters.
        player.UntilSees("(2/10)");
        player.Tap("Popup_NickName/Button_OK");
        player.UntilSees("no forbidden words");
        // Closes the refusal message, which would otherwise lie over the input. End then puts the
        // caret behind "Ab", so that "igail" completes the name "Abigail".
        player.Hit(Key.Escape);
        player.Tap("Popup_NickName/Input");
        player.Hit(Key.End);
        player.Type("igail");
        player.Wait(0.5f);
        player.Screenshot("nickname");
        player.Tap("Popup_NickName/Button_OK");
        player.UntilSees("needs to download");
        player.Wait(0.5f);
        player.Screenshot("download_question");
        Assert.Equal("Abigail", DataManager.instance.UdUserInfo.nickname);
    });

    [Fact]
    public void AFailedDownloadIsNotKeptAndCanBeRetried() => Journey.Play(Account.None, player =>
    {
        player.ReachTitle();
        player.MakeAccount(PlayerPreset.Plain);
        player.Backstage.FailDownloadOnce(Bundle);
        player.StartGame();
        player.UntilSees("The download failed");
        player.Wait(0.5f);
        player.Screenshot("download_failed");
        Assert.False(File.Exists(ROdozResourceManager.GetStoragePath(Bundle)));

        // The failed bundle is the one in flight, so the second run counts it and those after it.
        var counter = Regex.Match(player.Texts().Single(text => text.StartsWith("Downloading (")), @"\((\d+)/(\d+)\)");
        // Had the download failed at "(3/10)", bundles 3 to 10 would be left: 10 - 3 + 1 = 8, so
        // the retry must count up to "/8)".
        var rest = int.Parse(counter.Groups[2].Value) - int.Parse(counter.Groups[1].Value) + 1;
        player.Tap("Retry");
        player.UntilSees($"/{rest})");
        player.UntilInTown();
    });

    [Fact]
    public void AnOutdatedListCanBeRetriedAndAMismatchedBundleIsNotStored() => Journey.Play(Account.None, player =>
    {
        player.ReachTitle();
        player.MakeAccount(PlayerPreset.Plain);
        player.Backstage.Intercept("Mail/CountMail", _ =>
        {
            // Raised while a call of the login is being served, so that the bundle list is judged
            // outdated on the way in. It is set back to 1 before the retry.
            ROdozResourceManager.requiredAbRevision = 999;
            return null;
        });
        player.Tap("Play as Guest");
        player.UntilSees("Invalid data version");
        player.Wait(0.5f);
        player.Screenshot("invalid_version");
        ROdozResourceManager.requiredAbRevision = 1;
        player.Tap("Retry", "Download");
        player.UntilInTown();

        var stored = ROdozResourceManager.GetLocalAssetBundleVersionInfo().dict[Bundle];
        // Offers the same bundle twice as if the server described it differently, once with the
        // checksum off by one and once with the size. What arrives fits neither, so the download
        // must fail and the stored record stay as it was.
        foreach (var entry in new[] { stored with { crc = stored.crc + 1 }, stored with { size = stored.size + 1 } })
        {
            // success starts as null, so that a download still running can be told from one that
            // failed.
            var (server, success) = (new ROdozAssetBundleVersionInfo { dict = { [Bundle] = entry } }, default(bool?));
            var local = ROdozResourceManager.GetLocalAssetBundleVersionInfo();
            ROdozResourceManager.DownloadLatestAssetBundles(server, local, [Bundle], null, result => success = result.success, null);
            player.Until(() => success is not null);
            Assert.False(success);
            Assert.Equal(stored, ROdozResourceManager.GetLocalAssetBundleVersionInfo().dict[Bundle]);
        }
    });

    [Fact]
    public void AReturningPlayersDamagedBundleIsDownloadedAgainBeforeItLoads()
    {
        Journey.InAFolderOfItsOwn(folder =>
        {
            // The first session stores the bundle and its version record; only the file is then
            // spoiled, so the record still claims that it is there.
            Journey.Play(new Session(DataFolder: folder), _ => File.WriteAllText(ROdozResourceManager.GetStoragePath(Bundle), "rot"));
            Journey.Play(new Session(Account.None, DataFolder: folder), player =>
            {
                player.Until(() => player.CanTap("Start Game"));
                player.Wait(0.5f);
                player.Screenshot("title_returning");
                player.Tap("Start Game");
                // The offer to download shows that the damage was noticed before the town was
                // loaded.
                player.Until(() => player.CanTap("Download"), seconds: 60f);
                player.Wait(0.5f);
                player.Screenshot("damaged_bundle");
                player.Tap("Download");
                player.UntilInTown();
                Assert.NotEqual("rot", File.ReadAllText(ROdozResourceManager.GetStoragePath(Bundle)));
            });
        });
    }

    [Fact]
    public void ALinkedAccountSurvivesSigningOutButNotDeletion() => Journey.Play(player =>
    {
        // Kept to tell a return to the same account from the making of a new one.
        var userId = player.UserId;
        player.Tap("Button_Menu", "Menu/Button_account", "Row_google/Button", "Link");
        ChooseAccount(player);
        player.UntilSees("Signed in with: Google");
        player.Wait(0.5f);
        player.Screenshot("account");
        player.Tap("Sign Out", "Yes");

        player.Tap("Button_google");
        ChooseAccount(player);
        player.UntilInTown();
        Assert.Equal(userId, player.UserId);

        UI.Show(Kind.AccountLinkPopup);
        // Cancels the sign-in that deletion asks for. The failure is logged and the account must
        // be left whole, which the nickname shows.
        player.Tap("Delete Account", "Delete", "Cancel");
        player.Wait(1f);
        player.ExpectError("Google Login Result fall");
        Assert.NotEmpty(DataManager.instance.UdUserInfo.nickname);
        player.Tap("Delete Account", "Delete");
        ChooseAccount(player);

        // The same Google account is chosen as before. Being asked for a name and given another id
        // shows that the link went with the deleted account.
        player.Tap("Button_google");
        ChooseAccount(player);
        player.UntilSees("Name your commander");
        Assert.NotEqual(userId, player.UserId);
    });

    [Fact]
    public void AFailedDeletionLeavesTheGamePlaying() => Journey.Play(player =>
    {
        UI.Show(Kind.AccountLinkPopup);
        player.Tap("Delete Account");
        // Signs out beneath the open question, so that the deletion confirmed next cannot succeed.
        PlatformServices.SignIn!.SignOut();
        player.Tap("Delete");
        player.Wait(0.5f);
        player.Screenshot("deletion_failed");
        player.Tap("OK");
        // The link popup must be usable again, with the town and the player's units still loaded.
        player.Until(() => player.CanTap("Delete Account"));
        Assert.Equal("Town", Scenes.Active.Name);
        Assert.NotEmpty(DataManager.instance.UdUnitInfo);
    });

    [Fact]
    public void SignInLinkAndDeletionAreAnsweredOnTheGamesThread() => Journey.Play(Account.None, player =>
    {
        // The thread id is taken here because the journey's body runs on the game's thread.
        // Service threads are gathered in a concurrent bag, as StateChanged may be raised on
        // several.
        var (game, answers, serviceThreads) = (Environment.CurrentManagedThreadId, new List<string>(), new ConcurrentBag<int>());
        player.ReachTitle();
        PlatformServices.SignIn!.StateChanged += _ => serviceThreads.Add(Environment.CurrentManagedThreadId);
        ROdozLoginManager.EventLogin += _ => answers.Add($"in, on the game's thread: {Environment.CurrentManagedThreadId == game}");
        ROdozLoginManager.EventLogout += _ => answers.Add($"out, on the game's thread: {Environment.CurrentManagedThreadId == game}");
        player.Tap("Play as Guest");
        player.UntilSees("Name your commander");
        UI.Show(Kind.AccountLinkPopup);
        player.Tap("Row_google/Button", "Link");
        ChooseAccount(player);
        player.UntilSees("Signed in with: Google");
        Assert.False(UI.IsShowing(Kind.Common_UICollider));

        player.Tap("Delete Account", "Delete");
        ChooseAccount(player);
        player.ReachTitle();

        // Without a state change on some other thread, the check of the answers would prove
        // nothing about bringing them over to the game's thread.
        Assert.Contains(serviceThreads, thread => thread != game);
        // Signing in as a guest and linking each have to give an answer, and the deletion a
        // sign-out.
        Assert.True(answers.Count(answer => answer.StartsWith("in")) >= 2 && answers.Exists(answer => answer.StartsWith("out")),
            string.Join("; ", answers));
        Assert.All(answers, answer => Assert.EndsWith("True", answer));
    });

    [Fact]
    public void AChatThatIsStillConnectingEndsTheWaitAndALoginEndsItAtOnce() => Journey.Play(Account.None, player =>
    {
        player.ReachTitle();
        player.MakeAccount(PlayerPreset.Plain);

        // A peer that takes the connection but never answers the secure handshake keeps the chat connecting on its own.
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        var client = new ROdozAsyncChatClient();
        // Puts a client that the test holds into the manager's non-public field, so that the test
        // can start the connection to the silent peer itself.
        typeof(ROdozChatManager).GetField("chatClient", BindingFlags.NonPublic | BindingFlags.Instance)!
            .SetValue(ROdozChatManager.Instance, client);
        var connecting = 0;
        player.Backstage.Intercept("User/Login2", _ =>
        {
            // Exchange returns 0 for the first login call alone, so the connection is started once
            // and the login made by Retry does not start another.
            if (Interlocked.Exchange(ref connecting, 1) == 0)
                Dispatcher.Post(() => client.Connect("127.0.0.1", ((IPEndPoint)silent.LocalEndpoint).Port, "tls", handler: null));
            return null;
        });
        player.Tap("Play as Guest");
        player.UntilSees("The chat server cannot be reached");

        var chainStarted = 0;
        // Either path marks that the login has moved on, whichever call arrives first. Returning
        // null leaves the answers as they are.
        foreach (var path in (string[])["User/CheckAttention", "Mail/CountMail"])
            player.Backstage.Intercept(path, _ => { Volatile.Write(ref chainStarted, 1); return null; });
        var retried = Time.RealNow;
        player.Tap("Retry");
        player.Until(() => Volatile.Read(ref chainStarted) == 1);
        // The retry must not sit through another wait for the chat, so the next calls have to
        // begin within three seconds.
        Assert.True(Time.RealNow - retried < 3f, $"The chain began {Time.RealNow - retried} s after the retry.");
    });

    [Fact]
    public void ARefusalOnTheWayInLeadsBackToTheButtons() => Journey.Play(Account.None, player =>
    {
        player.ReachTitle();
        player.MakeAccount(PlayerPreset.Plain);
        // Refuses the version check, which comes before the login calls in the list below and is
        // answered with Cancel instead of OK.
        player.Backstage.RefuseOnce("GameData/GetVersion", "1001");
        player.Tap("Play as Guest", "Cancel");

        string[] paths =
        [
            "User/Login2", "Unit/ListUnit", "Town/ListTownStructure", "Town/ListTown", "Formation/ListFormation",
            "Mission/ListMissionGeneral", "Mission/ListMissionPeriod", "Party/ListParty", "EventDungeon/ContentEventDungeon",
        ];
        // Each turn refuses one call on the way in. The next turn's tap on Start Game works only
        // if the refusal led back to the buttons.
        foreach (var path in paths)
        {
            player.Backstage.RefuseOnce(path, "1001");
            player.Tap("Start Game");
            player.UntilSees("The request was not understood");
            player.Tap("OK");
        }

        player.ReachTitle();
        player.StartGame();
        player.UntilInTown();
    });

    [Fact]
    public void TheGuideFollowsItsLinksAndStaysInItsFolder() => Journey.Play(player =>
    {
        (bool Back, bool Forward) Moves() => (Usable("Button_Back"), Usable("Button_Forward"));
        UI.WebViewShow(Global.UrlNotice);
        player.Wait(1f);
        var contents = player.TextOf("WebViewPopup/Label_Title");
        // The first page has no history in either direction. Following a link opens the way back,
        // and going back opens the way forward.
        Assert.Equal((false, false), Moves());
        player.Wait(0.5f);
        player.Screenshot("guide");
        player.Tap("Table/Link");
        player.Until(() => player.TextOf("WebViewPopup/Label_Title") != contents);
        Assert.Equal((true, false), Moves());
        player.Wait(0.5f);
        player.Screenshot("guide_page");
        Assert.InRange(EmptyUnderPage(), 0f, 30f);
        player.Tap("WebViewPopup/Button_Back");
        player.Until(() => player.TextOf("WebViewPopup/Label_Title") == contents);
        Assert.Equal((false, true), Moves());

        // A guide button opens its page of the guide, the dimension's being the ninth.
        var guideButton = new SceneObject("Button_Guide");
        guideButton.Add<Button>();
        var opener = guideButton.Add(new WebViewOpenBtn { type = WebViewType.StrategyDimension });
        player.Step();
        opener.OpenWebView();
        player.Until(() => UI.GetUI<WebViewPopup>(ROdozUIManager.Kind.WebViewPopup)?.webUrl == $"{Global.UrlNotice}/9");
        player.Until(() => player.TextOf("WebViewPopup/Label_Title") != contents);
        guideButton.Destroy();

        // A name that climbs out of the folder must be turned down with null and leave no
        // directory behind.
        Assert.Null(BuiltInPages.Install("../builtin/Pages/guide"));
        Assert.False(Directory.Exists(Path.Combine(DataFolder.Root, "../builtin")));
    });

    // The height that the guide's window leaves empty under the page it shows.
    static float EmptyUnderPage()
    {
        var popup = UI.GetUI<WebViewPopup>(ROdozUIManager.Kind.WebViewPopup)!.Object;
        // The window is measured by its own sprite without children, whereas the page is measured
        // with everything in it. Both are taken relative to the popup, so their lower edges can be
        // compared.
        var window = WidgetBounds.Of(popup.Find("Sprite_Page")!, popup, children: false)!.Value;
        var page = WidgetBounds.Of(popup.Find("Sprite_Page/ScrollView/Table")!, popup)!.Value;
        return page.Y - window.Y;
    }

    /// <summary>
    /// Single throws when no button or more than one bears the name, so a test cannot pass by
    /// looking at the wrong one.
    /// </summary>
    static bool Usable(string button) => Scenes.FindAll<Button>().Single(control => control.Object.Name == button).Usable;

    static void ChooseAccount(Player player)
    {
        // Waits for the chooser first, since keys typed earlier would not reach it. The name is
        // the same each time, so repeated sign-ins mean the same Google account.
        player.UntilSees("Local account for Google");
        player.Type("rowan");
        player.Wait(0.5f);
        player.Screenshot("account_chooser");
        player.Hit(Key.Enter);
    }
}
