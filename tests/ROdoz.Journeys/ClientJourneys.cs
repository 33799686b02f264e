/*
 * Runs the game's API client, stored tables, user settings and top bar inside Journey.Play
 * sessions. Most tests queue calls whose handlers, along with onAPIResponse listeners, write into
 * captured locals; player.Until then advances the game until a local shows the awaited answer, and
 * the assertions read the rest. The state is shared: nonce, DataManager.instance,
 * ROdozUserSettings and the call queue belong to the running game. Order therefore matters, and a
 * nonce is spoiled, a listener attached or a refusal arranged before the call that should meet it.
 * A second call queued behind a failing one serves as the sign that the queue moved on.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using ROdoz.Engine.Audio;
using ROdoz.Engine.Storage;
using ROdoz.Game.Data;
using ROdoz.Game.Net;
using LocalAnalytics = ROdoz.Platform.LocalAnalytics;
using PlatformServices = ROdoz.Platform.PlatformServices;
using static ROdoz.Game.Net.NetworkManager;

namespace ROdoz.Journeys;

/// <summary>The API client, the stored tables and the settings, against the real local server.</summary>
public class ClientJourneys
{
    /// <summary>
    /// Has no window, so the test below that takes screenshots builds its own session instead of
    /// using this one.
    /// </summary>
    static readonly Session Unseen = new(Account.Rich, HasWindow: false);

    static DataManager Data => DataManager.instance;

    static string User => Data.UdUserInfo.sNo;

    [Fact]
    public void A_call_travels_as_indented_json_enciphered_and_signed_as_it_was_without_its_signature() => Journey.Play(Unseen, player =>
    {
        // The values are chosen to strain the writer: With gives a JSON string and WithRaw a
        // number or an array, the note needs escapes for quotes, backslash and newline, and
        // unitSeq lies beyond the int limit of 2,147,483,647.
        var request = new APIRequest("/Store/ListItemStore").With("sNo", "12").WithRaw("count", 3).With("note", "say \"hi\"\\ é\n")
            .WithRaw("members", new[] { new UdPartymembers { partyId = 4, position = 1, unitSeq = 5_000_000_000 } });
        // The path's own leading slash is kept behind the one that follows the port, so two
        // slashes are expected.
        Assert.Equal($"{serverProtocol}://{serverDomain}:{serverPort}//Store/ListItemStore", request.url);
        // In a raw literal the backslashes stand for themselves, so this is the exact JSON:
        // parameters in the order they were added, é left unescaped, and the unset id written as
        // null.
        const string Sent = """
            {
              "sNo": "12",
              "count": 3,
              "note": "say \"hi\"\\ é\n",
              "members": [
                {
                  "id": null,
                  "partyId": 4,
                  "position": 1,
                  "unitSeq": 5000000000
                }
              ]
            }
            """;
        var unsigned = request.GetHTTPParamsString();
        Assert.StartsWith("value=", unsigned);
        // The literal takes its line endings from the source file, so they are brought to \n
        // before the comparison with the deciphered text.
        Assert.Equal(Sent.ReplaceLineEndings("\n"), AES256Cipher.Decrypt(unsigned["value=".Length..]));
        // Building the same parameters again must give the same enciphered text. The signature
        // check below relies on this, since it recomputes the text instead of capturing what was
        // signed.
        Assert.Equal(unsigned, new APIRequest("/Store/ListItemStore").With("sNo", "12").WithRaw("count", 3)
            .With("note", "say \"hi\"\\ é\n").WithRaw("members", request.parameters["members"]).GetHTTPParamsString());

        request.Sign();
        var key = Encoding.ASCII.GetBytes(ROdozConfiguration.signatureKey);
        // The signature covers the whole unsigned text, "value=" included, as an HMAC-SHA1 in
        // lower-case hex. That text had to be taken before Sign, which adds a parameter of its
        // own.
        Assert.Equal(Convert.ToHexStringLower(HMACSHA1.HashData(key, Encoding.UTF8.GetBytes(unsigned))), request.parameters["signature"]);

        // A resend after a nonce arrived signs again, and the signature keeps its place ahead of the nonce.
        request.With("nonce", "n2");
        var withoutSignature = new APIRequest("/Store/ListItemStore");
        // Copies the parameters in their present order without the signature, which gives sNo,
        // count, note, members, nonce: the text that the second signature has to cover.
        foreach (var (name, value) in request.parameters.Where(entry => entry.Key != "signature"))
            withoutSignature.WithRaw(name, value);
        request.Sign();
        // Signing again replaces the value under the existing key, so signature stays fifth and
        // the later nonce sixth.
        Assert.Equal(["sNo", "count", "note", "members", "signature", "nonce"], request.parameters.Keys);
        Assert.Equal(Convert.ToHexStringLower(HMACSHA1.HashData(key, Encoding.UTF8.GetBytes(withoutSignature.GetHTTPParamsString()))),
            request.parameters["signature"]);

        var empty = new APIRequest("GameData/GetVersion");
        Assert.Equal("{}", Json.Write(empty.parameters, indented: true));
        // "{}" is two bytes, which padding fills to one AES block of 16 bytes, hence 32 hex
        // digits.
        Assert.Matches("^value=[0-9A-F]{32}$", empty.GetHTTPParamsString());
        // The timeout is held between 5 and 30: 2 is raised to 5 and 60 is lowered to 30, while
        // the default of 10 passes unchanged.
        Assert.Equal((5f, 30f), (new APIRequest("x") { timeout = 2 }.timeout, new APIRequest("x") { timeout = 60 }.timeout));
        Assert.Equal((10f, NetworkManager.HTTPMethod.GET), (empty.timeout, empty.method));

        // A request keeps its own copy of a map it is given, and none given leaves it empty.
        var given = new NetworkManager.ParameterMap { ["sNo"] = "12" };
        var copied = new APIRequest("x") { parameters = given, headers = null! };
        given["sNo"] = "13";
        Assert.Equal(("12", 0), (copied.parameters["sNo"], copied.headers.Count));
    });

    /// <summary>
    /// Runs the same queue with MessagePack off and on, since the replies must be read and the unit
    /// table filled either way.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Queued_calls_survive_a_stale_nonce_and_a_throwing_handler(bool messagePack) =>
        Journey.Play(Unseen with { MessagePack = messagePack }, player =>
        {
            Assert.Equal(messagePack, serverMsgPack);
            Assert.NotEmpty(Data.UdUnitInfo);

            List<string> answered = [];
            // This listener is added before the one that throws. Delegates run in the order they
            // were added, so the path is noted before the exception cuts the round short.
            onAPIResponse += (path, _) => answered.Add(path);
            onAPIResponse += (path, _) =>
            {
                if (path == "Item/ListItem")
                    throw new InvalidOperationException("broken listener");
            };
            // Must be set before the calls are queued, so that the first of them is refused and
            // forces a reset.
            nonce = "stale";
            var code = "";
            ListItem(User, (_, _) => throw new InvalidOperationException("broken handler"));
            // Waits in the queue behind the call whose handler throws, so its code "0" shows that
            // neither exception stopped the queue.
            ListUnit(User, (_, response) => code = response.GetData<APIResultData>().Code);

            player.Until(() => code == "0");
            player.ExpectError("broken handler");
            player.ExpectError("broken listener");
            // ListItem is listed once, after the reset: the attempt refused for its nonce is not
            // announced to listeners, only the one that was answered.
            Assert.Equal(["User/ResetNonce", "Item/ListItem", "Unit/ListUnit"], answered);
        });

    [Fact]
    public void A_call_that_is_refused_again_and_again_is_dropped_and_frees_the_queue() => Journey.Play(Unseen, player =>
    {
        var (resets, refusedWasAnswered, nextWasAnswered) = (0, false, false);
        onAPIResponse += (path, _) => resets += path == "User/ResetNonce" ? 1 : 0;
        // With signature set to false the client leaves the made-up value in place, so each resend
        // is refused like the first.
        new APIRequest("Item/ListItem") { signature = false }.With("sNo", User).With("signature", "wrong")
            .Send((_, _) => refusedWasAnswered = true);
        ListUnit(User, (_, response) => nextWasAnswered = response.Succeeded());

        player.Until(() => nextWasAnswered);
        // Three resets are tried before the call is given up. Its handler never runs, and the
        // player learns of the failure from the popup alone.
        Assert.Equal((3, false), (resets, refusedWasAnswered));
        Assert.True(Shell.Manager.IsShowing(ROdozUIManager.Kind.Popup));
    });

    [Fact]
    public void A_call_to_stopped_servers_is_resent_three_times_then_asked_about_and_sent_once_more() =>
        Journey.Play(new Session(Account.Rich), player =>
        {
            var configuration = JsonNode.Parse(player.Host.Servers!.ClientConfiguration)!;
            // The relay stands between client and server. Its target port has to be read before
            // the configuration is pointed at the relay; stopping the relay then looks to the
            // client like stopped servers, while the real ones keep running.
            using var relay = new Relay((int)configuration["port"]!);
            relay.Start();
            configuration["port"] = relay.Port;
            ROdozConfiguration.Supply(configuration.ToJsonString());
            var (served, answered) = (0, 0);
            // Counts the calls that reach the server, and returns null to let the normal answer
            // through. The count is interlocked because the handler may run on a server thread.
            player.Host.Servers.Backstage.Intercept("Mail/ListMail", _ =>
            {
                Interlocked.Increment(ref served);
                return null;
            });
            onAPIResponse += (path, _) => answered += path == "Mail/ListMail" ? 1 : 0;

            relay.Stop();
            player.Tap("Button_Mail");
            // No question has been answered yet, so null lets the first popup end the count. The
            // last text must then be the one for attempt 3 of 3.
            var counts = CountResends(player, shoots: true, answered: null);
            Assert.Equal(string.Format(Shell.Say("login_relogin_txt"), 3, 3), counts[^1]);
            player.Until(() => !Shell.Manager.IsShowing(Kind.ResendMessage), seconds: 0.5f);
            player.Screenshot("resend-question");
            // The tries ended at the stopped relay, so the server saw nothing and no answer was
            // announced.
            Assert.Equal((0, 0), (served, answered));

            // Retry starts the count again while the servers are still away.
            var question = Shell.Manager.GetFrontUI(ROdozUI.Layer.Popup);
            player.Tap(Shell.Say("Retry"));
            // The question just answered may still be in front right after the tap. Passing it in
            // keeps it from ending the count before the new tries have begun.
            Assert.Equal(string.Format(Shell.Say("login_relogin_txt"), 3, 3), CountResends(player, shoots: false, question)[^1]);
            player.Wait(0.5f);

            relay.Start();
            player.Tap(Shell.Say("Retry"));
            player.Until(() => Shell.Manager.IsShowing(Kind.Post));
            player.Wait(1f);
            player.Screenshot("resend-answered");
            // One arrival and one answer: the failed tries left no duplicates behind to be sent
            // once the relay was back.
            Assert.Equal((1, 1), (served, answered));
            Assert.False(Shell.Manager.IsShowing(Kind.Popup));
        });

    /// <summary>The attempts that the resend overlay counts until a question comes other than the one answered.</summary>
    static List<string> CountResends(Player player, bool shoots, ROdozUI? answered)
    {
        List<string> counts = [];
        player.Until(() =>
        {
            // The overlay is read at each step, so the same text turns up many times; Contains
            // keeps the first sight of each, in order.
            if (Shell.Manager.GetUI(Kind.ResendMessage) is { isShowing: true } overlay
                && overlay.Object.GetInChildren<Label>()?.PlainText is { } count && !counts.Contains(count))
            {
                counts.Add(count);
                if (shoots)
                    player.Screenshot($"resend-{counts.Count}");
            }

            // Ends the wait once a popup is in front that is not the question already answered.
            return Shell.Manager.GetFrontUI(ROdozUI.Layer.Popup) is { } question && question != answered;
        });
        return counts;
    }

    [Fact]
    public void A_reset_that_is_refused_asks_to_retry_drops_the_call_or_is_reset_by_its_code() => Journey.Play(Unseen, player =>
    {
        List<string> answered = [];
        onAPIResponse += (path, _) => answered.Add(path);
        var (first, dropped, next) = ("", false, "");
        player.Backstage.RefuseOnce("User/ResetNonce", "8001");
        nonce = "stale";
        ListItem(User, (_, response) => first = response.GetData<APIResultData>().Code);
        player.UntilSees(ErrorText("8001"));
        player.Tap(Shell.Say("Retry"));
        player.Until(() => first != "");
        Assert.Equal("0", first);
        // The reset appears twice, once refused and once accepted, so a refused reset is announced
        // to listeners, and the interrupted call goes out after the second.
        Assert.Equal(["User/ResetNonce", "User/ResetNonce", "Item/ListItem"], answered);

        answered.Clear();
        player.Backstage.RefuseOnce("User/ResetNonce", "1234");
        nonce = "stale";
        ListItem(User, (_, _) => dropped = true);
        ListUnit(User, (_, response) => next = response.GetData<APIResultData>().Code);
        player.Until(() => next != "");
        // Code 1234 gives the call up without asking: its handler stays silent, while the call
        // queued behind it is answered as usual.
        Assert.Equal(("0", false), (next, dropped));
        Assert.DoesNotContain("Item/ListItem", answered);
        Assert.True(player.Sees(ErrorText("1234")));

        // A reset refused for its nonce is reset in turn, and sent again before the call that it interrupted.
        answered.Clear();
        player.Backstage.RefuseOnce("User/ResetNonce", "6001");
        nonce = "stale";
        var last = "";
        ListItem(User, (_, response) => last = response.GetData<APIResultData>().Code);
        // Nothing is tapped here, so the client has to get over code 6001 without the player's
        // help.
        player.Until(() => last != "");
        Assert.Equal("0", last);
        Assert.Equal(["User/ResetNonce", "User/ResetNonce", "Item/ListItem"], answered);
    });

    [Fact]
    public void A_refusal_with_nobody_signed_in_is_shown_and_frees_the_queue() => Journey.Play(Unseen, player =>
    {
        var (resets, refusedWasAnswered, nextWasAnswered) = (0, false, false);
        onAPIResponse += (path, _) => resets += path == "User/ResetNonce" ? 1 : 0;
        // Signs out before the refused call is queued. The same call made while signed in leads to
        // three resets; here none may be tried, and the message for 6000 is shown instead.
        ROdozLoginManager.Instance.EventLogoutActionCall(null);
        new APIRequest("Item/ListItem") { signature = false }.With("sNo", User).With("signature", "wrong")
            .Send((_, _) => refusedWasAnswered = true);
        ListUnit(User, (_, response) => nextWasAnswered = response.Succeeded());

        player.Until(() => nextWasAnswered);
        Assert.Equal((0, false), (resets, refusedWasAnswered));
        player.UntilSees(ErrorText("6000"));
    });

    [Fact]
    public void A_reply_logs_its_event_before_its_handler_runs_and_only_on_success() => Journey.Play(Unseen, player =>
    {
        var events = ((LocalAnalytics)PlatformServices.Analytics).Events;
        Assert.Contains(events, logged => logged.Name == "login_success");

        string? loggedFirst = null;
        // The handler notes the newest event at the moment it runs, so finding stage_play_party
        // there proves that the event was logged first.
        StartQuest(User, 10102, Battles.PartyNumber, "", 0, 0, (_, _) => loggedFirst = events.Last().Name);
        player.Until(() => loggedFirst is not null);
        Assert.Equal("stage_play_party", loggedFirst);
        var heroes = ROdozUserSettings.GetParty(Battles.PartyNumber)
            .Select(unitSeq => ("unit_name", (object?)Data.GetUdUnit(unitSeq).GetUnitName()));
        // Expects one unit_name for each hero, in party order, followed by select_friend.
        Assert.Equal([.. heroes, ("select_friend", "false")], events.Last().Parameters);

        // Taken after the successful call, so that an event logged for the refused purchase would
        // raise the count.
        var count = events.Count;
        var refused = "";
        BuyItem(User, 999_999, Global.osType, "", (_, response) => refused = response.GetData<APIResultData>().Code);
        player.Until(() => refused != "");
        Assert.NotEqual("0", refused);
        Assert.Equal(count, events.Count);
    });

    [Fact]
    public void Only_a_damaged_table_is_fetched_again_and_a_path_is_no_table_name() => Journey.Play(Unseen, player =>
    {
        RevGameDataInfo[]? tables = null;
        ListGameData("RevGameData", (_, response) => tables = response.GetData<ListGameDataResult<RevGameDataInfo>>().list);
        player.Until(() => tables is not null);
        var rows = Data.GdUnitInfo.Count;
        // The table is spoiled both on disk and in memory, after its row count was noted. A full
        // table at the end can then only come from a new download.
        DataFolder.WriteBytes($"{DataManager.TableFolder}GdUnit.{DataManager.TableExtension}", [1, 2, 3]);
        Data.GdUnitInfo.Set([]);

        var (fetched, isDone) = (Array.Empty<RevGameDataInfo>(), false);
        // The added name would lead out of the table folder. It has to be passed over, which
        // leaves GdUnit as the single table fetched.
        GameDataLoader.GameDataRequest([.. tables!, new() { tableName = "../Settings" }], null, new()
        {
            downloadStart = list => fetched = list,
            complete = (success, _, _) => isDone = success,
        });

        player.Until(() => isDone);
        Assert.Equal("GdUnit", Assert.Single(fetched).tableName);
        Assert.Equal(rows, Data.GdUnitInfo.Count);
    });

    [Fact]
    public void Large_numbers_and_missing_rates_are_borne() => Journey.Play(Unseen, player =>
    {
        const long Large = 5_000_000_000;
        Data.UdUnitInfo[Large] = Data.UdUnitInfo.Values.First() with { unitSeq = Large };
        ROdozUserSettings.SetPartyMembers(3, [Large]);
        ROdozUserSettings.Save();
        // Overwrites the party in memory after the save, so that the large number can only come
        // back from the stored settings.
        ROdozUserSettings.SetPartyMembers(3, [0]);
        ROdozUserSettings.Load();
        Assert.Equal(Large, ROdozUserSettings.GetParty(3)[0]);

        Data.UdUserInfo.userGold = Large;
        ROdozCommonTopUI.RefreshShown();
        player.UntilSees("5,000,000,000");

        Data.GdArenaInfo.Set([]);
        (Data.UdStaminaInfo.arenaPoint, Data.UdStaminaInfo.staminaPoint) = (0, 0);
        // Both clocks are set ten minutes back. Stamina gains 3 points in that time, while arena
        // points stay at 0 because the table with their rate was emptied.
        Data.UdStaminaInfo.arenaTime = Data.UdStaminaInfo.staminaTime = ROdozUserPointManager.dateTime.AddMinutes(-10);
        player.Wait(1f);
        Assert.Equal((0, 3), (Data.UdStaminaInfo.arenaPoint, Data.UdStaminaInfo.staminaPoint));
    });

    [Fact]
    public void The_top_bar_counts_all_but_the_ticket_labels_locks_chat_below_rank_five_and_rests_while_the_town_focuses() =>
        Journey.Play(Unseen, player =>
        {
            var bar = ROdozCommonTopUI.Current!;
            bar.SetType(ROdozCommonTopUI.MenuType.Arena);
            (Data.UdUserInfo.userGold, Data.UdStaminaInfo.arenaPoint) = (1_000, 5);
            // Shows 1,000 gold and 5 tickets at once, which gives the counting refresh below a
            // known start.
            bar.Refresh(false);
            Data.UdUserInfo.userGold = 9_000;
            Data.UdStaminaInfo.arenaPoint = 3;
            bar.Refresh(true);
            player.Wait(0.2f);
            Assert.Equal("3", player.TextOf("Obj_Arena_Ticket/Label_Value"));
            // At 0.2 s the ticket already reads 3 while the gold is still strictly between 1,000
            // and 9,000. Half a second later the count must be over.
            Assert.InRange(long.Parse(player.TextOf("Obj_Gold/Label_Value").Replace(",", "")), 1_001, 8_999);
            player.Wait(0.5f);
            Assert.Equal("9,000", player.TextOf("Obj_Gold/Label_Value"));

            var speaker = new Speaker();
            Sound.Output = speaker;
            player.Step();
            // Cleared after a step with the new output, so that sounds already under way are not
            // taken for a click on the bar.
            speaker.Heard.Clear();
            var town = Scenes.Find<ROdoz.Game.Town.TownMgr>()!;
            // While playTween is false both buttons must do nothing at all, not even click.
            town.playTween = false;
            bar.AddGold();
            bar.OpenChat();
            player.Wait(0.2f);
            Assert.Empty(speaker.Heard);
            Assert.False(Shell.Manager.IsShowing(Kind.Shop_Item));
            town.playTween = true;

            Data.UdUserInfo.userRank = 4;
            bar.InitData();
            Assert.True(FindLock(bar.Object));
            bar.OpenChat();
            player.UntilSees(string.Format(LocalizationManager.GT_Etc("1040"), 5));
            player.Wait(0.2f);
            // The click shows that the button did respond at rank 4, and that the lock alone kept
            // the chat closed.
            Assert.Equal("Click", speaker.Heard[0]);
            Assert.False(Shell.Manager.IsShowing(Kind.Chat));
        });

    /// <summary>
    /// Searches the whole tree, since the lock may lie at any depth; one that is present but
    /// inactive does not count.
    /// </summary>
    static bool FindLock(SceneObject root) => root.Find("Obj_ChatLock") is { Active: true } || root.Children.Any(FindLock);

    [Fact]
    public void The_gold_counter_runs_from_the_new_amount_back_to_the_one_shown_and_then_shows_the_new() => Journey.Play(Unseen, player =>
    {
        Data.UdUserInfo.userGold = 1_000;
        ROdozCommonTopUI.RefreshShown(false);
        Data.UdUserInfo.userGold = 2_000;
        ROdozCommonTopUI.RefreshShown();
        player.Step();
        List<long> falling = [];
        player.Until(() =>
        {
            falling.Add(Gold());
            // The count starts near 2,000, so the first sample may already be 2,000. The wait ends
            // only at a 2,000 that comes after something lower.
            return falling[^1] == 2_000 && falling.Exists(amount => amount < 2_000);
        });
        player.Wait(1f);
        Assert.Equal(2_000, Gold());
        Assert.True(falling[0] > 1_500, $"The count began at {falling[0]}.");
        Assert.Contains(falling, amount => amount is > 1_000 and < 2_000);
        // Leaves out the final jump. Samples such as 1,990, 1,600, 1,100, 2,000 pass: they fall up
        // to the last, begin above 1,500 and are below 1,500 just before the jump.
        Assert.Equal(falling[..^1].OrderDescending(), falling[..^1]);
        Assert.True(falling[^2] < 1_500, $"The count ended at {falling[^2]} before the new amount.");

        // Too large for the count, so it is set at once.
        Data.UdUserInfo.userGold = 5_000_000_000;
        ROdozCommonTopUI.RefreshShown();
        Assert.Equal(5_000_000_000, Gold());

        long Gold() => long.Parse(player.TextOf("Obj_Gold/Label_Value"), NumberStyles.AllowThousands, CultureInfo.InvariantCulture);
    });

    [Fact]
    public void A_countdown_ends_once_for_each_time_it_is_set() => Journey.Play(Unseen, player =>
    {
        var timer = new SceneObject("Timer").Add<ROdozUserTimer>();
        var (label, ends) = (timer.Object.Add<Label>(), 0);
        void Start(Action ended) => timer.Set(
            ROdozUserTimer.TimerType.Raid, true, ROdozUserPointManager.currentDate, ROdozUserPointManager.currentDate + 1, label,
                0, ended);

        // Sets the timer again from inside its own ending. Two ends are expected, one for each
        // setting; a timer that cleared itself after the callback would lose the second.
        Start(() =>
        {
            ends++;
            Start(() => ends++);
        });
        // Waits well past both countdowns, so that an ending raised more than once would show in
        // the count.
        player.Wait(4f);
        Assert.Equal(2, ends);
    });
}
