/*
 * Tests what surrounds the game's screens, from the first logo to the window's shape. Most tests
 * launch the client through Journey.Play and then read its static state, its scenes or its stored
 * files. Those that need more than one launch hand the same temporary folder to each, and damage
 * or inspect files in between. Fades and loading bars are too brief for waiting, so they are
 * sampled frame by frame, with Watch and AssertPassesThrough handling the loading scene. The last
 * test starts the desktop program on a virtual display and judges it by its pixels.
 */
using System.Reflection;
using ROdoz.Engine.Assets;
using ROdoz.Engine.Rendering;
using ROdoz.Engine.Storage;
using ROdoz.Game.Battle;
using ROdoz.Game.Data;
using ROdoz.Game.Net;
using PlayerPreset = ROdoz.LocalServer.PlayerPreset;

namespace ROdoz.Journeys;

/// <summary>The frame around the screens: the start, the languages, the scene changes, the clock of the points and the settings.</summary>
public sealed class FrameJourneys : IDisposable
{
    /// <summary>
    /// The language's own name, as its cell shows it. The stored setting uses the English name
    /// instead, "Spanish".
    /// </summary>
    const string Spanish = "Español";

    /// <summary>
    /// Watch reads the bar's exact value from this private field. The lookup goes by name, so
    /// renaming the field compiles but leaves null here and makes Watch throw.
    /// </summary>
    static readonly FieldInfo LoadValue = typeof(Loading).GetField("_loadValue", BindingFlags.NonPublic | BindingFlags.Instance)!;

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so every test has its own folder and
    /// Dispose removes it afterwards.
    /// </summary>
    readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("rodoz-");

    public void Dispose() => _folder.Delete(recursive: true);

    /// <summary>
    /// Null while no fade is showing, so the patterns that ask for a colour or an alpha simply
    /// don't match in those frames.
    /// </summary>
    static ROdozUIFade? Fade => ROdozUIManager.Inst.IsShowing(Kind.Common_Fade) ? Shell.Loaded<ROdozUIFade>(Kind.Common_Fade) : null;

    static IEnumerable<SetLanguage> Cells => Scenes.FindAll<SetLanguage>();

    /// <summary>
    /// Finds the cell whose selection sprite is active and reads its label. The result is null when
    /// no cell is marked.
    /// </summary>
    static string? MarkedLanguage =>
        Cells.FirstOrDefault(cell => cell.Object.Find("Sprite_Select") is { ActiveInHierarchy: true })?.Object.Find("Label_Language")
            ?.Get<Label>()?.PlainText;

    [Fact]
    public void The_logo_the_terms_once_and_a_chosen_language_that_stays()
    {
        Journey.Play(new Session(Account.None, DataFolder: _folder.FullName), player =>
        {
            var logo = Scenes.FindAll<Widget>().Single(widget => widget.Object.Name == "Logo");
            // The waits add up to a timeline: at 1.2 seconds the logo is still fading in, at 1.9
            // it is fully drawn, at 3.7 it still stands, and at 4.5 the splash has gone.
            player.Wait(1.2f);
            Assert.InRange(logo.Alpha, 0.05f, 0.95f);
            player.Wait(0.7f);
            Assert.Equal(1f, logo.Alpha);
            player.Screenshot("start-logo");
            player.Wait(1.8f);
            Assert.Equal((1f, "Splash"), (logo.Alpha, Scenes.Active.Name));
            player.Wait(0.8f);
            Assert.NotEqual("Splash", Scenes.Active.Name);

            player.UntilSees("Before you set out");
            Assert.Equal("English", Terms.Language);
            player.ReachTitle();
            player.Tap("Button_Language");
            player.Wait(1f);
            Assert.Equal(7, Cells.Count());
            Assert.Equal("English", MarkedLanguage);
            var labels = player.Texts();
            player.Tap(Spanish);
            player.Wait(0.5f);
            Assert.Equal(Spanish, MarkedLanguage);
            player.Screenshot("start-language");
            player.Tap("Popup_Language/Button_OK");
            player.Wait(1f);
            Assert.NotEqual(labels.Except(Cells.Select(cell => cell.Object.Find("Label_Language")!.Get<Label>()!.PlainText)),
                player.Texts());
            // The English caption has to be gone from the title itself, which shows that the
            // change reached beyond the language popup.
            Assert.False(player.Sees("Play as Guest"));
            player.Screenshot("start-title-spanish");
        });

        Journey.Play(new Session(Account.None, DataFolder: _folder.FullName), player =>
        {
            // The button is found by its object name, because its caption is no longer English.
            player.Until(() => player.CanTap("Button_login_guest"), seconds: 30f);
            // The terms were accepted in the first launch, so their toggle must not be offered
            // again.
            Assert.False(player.CanTap("Conditions/Toggle"));
            Assert.Equal("Spanish", Terms.Language);
            Assert.False(player.Sees("Play as Guest"));
            player.Wait(0.5f);
            player.Screenshot("start-again-spanish");
        });
    }

    [Fact]
    public void Signing_in_fades_to_white_into_the_town_and_the_map_fades_in_from_white() => Journey.Play(Account.None, player =>
    {
        player.ReachTitle();
        player.MakeAccount(PlayerPreset.Rich);
        var (scenes, whiteFrames) = (new HashSet<string>(), 0);
        // The caption depends on the state of the sign-in, so whichever of the two can be tapped
        // is used.
        player.Tap(Array.Find(["Start Game", "Play as Guest"], player.CanTap)!);
        // The limit of 3000 frames turns a sign-in that hangs into a failed check of the scene
        // below.
        for (var frames = 0; Scenes.Active.Name != "Town" && frames < 3000; frames++)
        {
            scenes.Add(Scenes.Active.Name);
            // The title and the map both belong to the scene "Main", and this loop ends before the
            // map is opened, so the frames counted are the title's.
            if (Scenes.Active.Name == "Main" && Fade is { color: var color, alpha: > 0.9f } && color == Color.White)
                whiteFrames++;
            // The question about the download appears only when something has to be fetched, so it
            // is answered if it comes and not waited for.
            if (player.CanTap("Download"))
                player.Tap("Download");
            player.Step();
        }

        Assert.Equal("Town", Scenes.Active.Name);
        Assert.DoesNotContain("Loading", scenes);
        Assert.True(whiteFrames > 0, "The title never faded to white.");
        player.UntilInTown();

        player.Tap("Adventure");
        player.Until(() => Scenes.Active.Name == "Main");
        var alphas = new List<float>();
        // Sampling starts with the first frame of the scene, because the white is at its strongest
        // there. Only white frames are kept, so another fade can't mix into the list.
        for (var frames = 0; frames < 60; frames++, player.Step())
        {
            if (Fade is { color: var color } fade && color == Color.White)
                alphas.Add(fade.alpha);
            if (frames == 19)
                player.Screenshot("frame-map-from-white");
        }

        Assert.NotEmpty(alphas);
        // Compares just the two ends of the fade: it must begin above 0.9 and finish lower than it
        // began.
        Assert.True(alphas[0] > 0.9f && alphas[^1] < alphas[0], $"The white did not fade: {string.Join(", ", alphas)}");
        player.UntilShown(Kind.Obj_WorldButton);
    });

    [Fact]
    public void A_battle_is_entered_and_left_through_a_held_full_bar_and_only_the_way_in_fades_to_black() =>
        Journey.Play(Account.Rich, player =>
        {
            player.Tap("Adventure");
            player.UntilShown(Kind.Obj_WorldButton);
            player.Wait(2f);

            // Starts the quest by a direct request, without the stage and party screens. Its
            // answer holds the identifier that the battle is given below.
            var run = player.Ask<NetworkManager.StartQuestResult>(then =>
                NetworkManager.StartQuest(Battles.User, 10101, Battles.PartyNumber, "", 0, 0, then));
            // The mode, stage, party and identifier are all set before the change of scene, so
            // they are in place when the loading begins.
            Global.SetModeStageID(GameMode.Quest, 10101, 10101);
            Global.InitStageVariables();
            (Global.stageUUID, Global.scenarioOn) = (run.UdQuestTemporary[0].uuid, false);
            (Global.partyNumber, Global.partyFormationId) = (Battles.PartyNumber, 1);
            SceneManager.NextScene(BattleScene.Name, "Loading");
            var way = Watch(player, "LevelScene");
            // The bar must stay full for at least the loading scene's own holding time, with up to
            // a second more allowed.
            Assert.InRange(way.FullSeconds, Loading.TIME, Loading.TIME + 1f);
            Assert.True(way.BlackFrames > 0, "The way in did not fade to black.");
            // Five party slots, filled or not, move the bar by 0.03 each, before the common effects and the battle's sounds.
            AssertPassesThrough([0.1f, 0.5f, 0.55f, 0.6f, 0.63f, 0.66f, 0.69f, 0.72f, 0.75f, 0.79f, 0.83f, 0.84f, 0.85f, 0.9f, 1f], way.Steps);

            // The way back starts from the result screen, so the battle has to be running before
            // it is won and its messages dismissed.
            player.UntilFighting();
            player.WinAtOnce();
            player.DismissUntil(() => player.CanTap("Button_WorldMap"));
            player.Tap("Button_WorldMap");
            player.Until(() => Scenes.Active.Name == "Loading");
            way = Watch(player, "Main");
            Assert.InRange(way.FullSeconds, Loading.TIME, Loading.TIME + 1f);
            // The way out goes through the same loading scene, so the fade is checked here too,
            // and not one black frame is allowed.
            Assert.Equal(0, way.BlackFrames);
            AssertPassesThrough([0.2f, 0.25f, 0.3f, 1f], way.Steps);
        });

    [Fact]
    public void Stamina_comes_every_three_minutes_of_real_time_however_fast_the_game_runs() => Journey.Play(Account.Rich, player =>
    {
        var data = DataManager.instance;
        string Timer() => player.TextOf("Obj_Stamina/Label_Timer");
        // Three points short of the maximum, so the countdown runs and still has points to give
        // after the first. Setting the time to now starts a full interval.
        data.UdStaminaInfo.staminaPoint = data.GetStaminaMax() - 3;
        data.UdStaminaInfo.staminaTime = ROdozUserPointManager.dateTime;
        ROdozCommonTopUI.RefreshShown();
        player.Wait(1f);
        Assert.Equal("03:00", Timer());
        player.Wait(61f);
        // The texts are compared as strings, which works because minutes and seconds always have
        // two digits here.
        Assert.InRange(Timer(), "01:59", "02:01");
        player.Screenshot("frame-stamina-timer");
        AssertTimerInsideItsPill();
        player.Wait(121f);
        // About 183 seconds have passed in all, one interval of 180 and a little over, so exactly
        // one point has come and the countdown has begun again.
        Assert.Equal(data.GetStaminaMax() - 2, data.UdStaminaInfo.staminaPoint);
        Assert.InRange(Timer(), "02:57", "03:00");
        // Keeps the current points while the counter is filled to check that a full one shows no
        // countdown, then puts them back.
        var shortBy = data.UdStaminaInfo.staminaPoint;
        data.UdStaminaInfo.staminaPoint = data.GetStaminaMax();
        ROdozCommonTopUI.RefreshShown();
        player.Wait(1f);
        Assert.Equal("", Timer());
        data.UdStaminaInfo.staminaPoint = shortBy;

        // The clock of the points follows real time, however fast the game runs, as a sped-up battle does.
        var points = data.UdStaminaInfo.staminaPoint;
        data.UdStaminaInfo.staminaTime = ROdozUserPointManager.dateTime;
        Time.Scale = 2f;
        var frames = 0;
        // Each step is one frame of real time. At double speed a clock tied to game time would
        // give the point after about 90 seconds, but the range demands 180 to 184. The limit of
        // 200 seconds ends the loop if no point comes.
        for (; data.UdStaminaInfo.staminaPoint == points && frames < 200 / Player.FrameTime; frames++)
            player.Step();
        Assert.InRange(frames * Player.FrameTime, 180f, 184f);
        Time.Scale = 1f;
    });

    /// <summary>The countdown reads as part of its counter: inside the pill, clear of the bolt and of three figures on each side of the slash.</summary>
    static void AssertTimerInsideItsPill()
    {
        // The check is worth most with wide numbers, so it insists on three figures before
        // measuring.
        Assert.Equal(3, DataManager.instance.UdStaminaInfo.staminaPoint.ToString().Length);
        AssertTimerInsideItsPill("Obj_Stamina", "Sprite_Icon", "Points/Label_Value", "Points/Label_Slash", "Points/Label_Max");
    }

    /// <summary>A counter's countdown stands inside its pill and meets none of the counter's parts that are drawn.</summary>
    internal static void AssertTimerInsideItsPill(string counter, params string[] parts)
    {
        // Tries the part as a path first, then as a bare name anywhere below the counter. A part
        // that is missing or inactive gives null and is left out of the overlap check, though the
        // countdown itself must be there.
        var pill = ROdozCommonTopUI.Current!.Object.Find(counter)!;
        Rect? Drawn(string path) => (pill.Find(path) ?? pill.Descendants().FirstOrDefault(part => part.Name == path)) is { ActiveInHierarchy: true } part
            ? WidgetBounds.Drawn(part)
            : null;
        // The pill is measured without its children. Otherwise a countdown sticking out would
        // enlarge the box and pass as being inside it.
        var (box, timer) = (WidgetBounds.Of(pill, null, children: false)!.Value, Drawn("Label_Timer")!.Value);
        // Joining the two rectangles leaves the box unchanged only when the countdown lies wholly
        // within it.
        Assert.Equal(box, box.Union(timer));
        foreach (var part in parts)
        {
            if (Drawn(part) is { } drawn)
                Assert.False(drawn.Overlaps(timer), $"{part} at {drawn} meets the countdown at {timer}.");
        }
    }

    [Fact]
    public void The_day_and_the_week_are_worked_out_again_only_when_the_day_runs_out() =>
        Journey.Play(new Session(HasWindow: false), player =>
        {
            // Sunday noon: the day ends at Monday's midnight, and so does the week.
            ROdozUserPointManager.Init(new DateTime(2026, 1, 4, 12, 0, 0));
            var monday = ROdozUserPointManager.GetTimestamp(new DateTime(2026, 1, 5));
            Assert.Equal((monday, monday), (ROdozUserPointManager.resetTodayTime, ROdozUserPointManager.resetWeekendTime));

            // Plants an end of day two seconds ahead that differs from the real one. If the day
            // were worked out too early, Monday would return and the next check would fail.
            var soon = (long)ROdozUserPointManager.currentDate + 2;
            (ROdozUserPointManager.resetTodayTime, ROdozUserPointManager.remainTodayTime) = (soon, 2f);
            player.Wait(1f);
            Assert.Equal(soon, ROdozUserPointManager.resetTodayTime);
            Assert.InRange(ROdozUserPointManager.remainTodayTime, 0.5f, 1.5f);

            // Three seconds have now passed, so the planted end is over and both values must have
            // been worked out anew.
            player.Wait(2f);
            Assert.Equal((monday, monday), (ROdozUserPointManager.resetTodayTime, ROdozUserPointManager.resetWeekendTime));
        });

    [Fact]
    public void Settings_and_parties_outlive_a_launch_and_a_damaged_file_gives_the_defaults()
    {
        var session = new Session(DataFolder: _folder.FullName);
        Journey.Play(session, player =>
        {
            player.Tap("Button_Menu", "Menu/Button_option");
            player.Wait(1f);
            // A click left of the slider's middle gives a volume clearly below the default of 0.7,
            // so the next launch can't pass by falling back to the default.
            player.Tap(player.Locate("Slider_BGM") - new Vector2(100f, 0f));
            Assert.InRange(ROdozUserSettings.bgmVolume, 0.05f, 0.4f);
            player.Screenshot("frame-settings-volume");
            player.Hit(Key.Escape);
            player.Until(() => !Shell.Manager.IsShowing(Kind.Option));
            // The party is reversed so that its stored order differs from the one the account
            // started with.
            ROdozUserSettings.SetPartyMembers(GameMode.Quest, 0, [.. ROdozUserSettings.GetParty(GameMode.Quest, 0).Reverse()]);
            ROdozUserSettings.Save();
            // The expected values go through a file in the shared folder, since the client's own
            // state is what the next launch has to rebuild.
            File.WriteAllText(Path.Combine(DataFolder.Root, "kept.txt"),
                $"{ROdozUserSettings.bgmVolume}|{ROdozUserSettings.GetPartyMemberSequence(ROdozUserSettings.GetParty(GameMode.Quest, 0))}");
        });

        // Without a ready account the journey begins at the title. The volume is checked there,
        // before the sign-in, and the party only once the town is reached.
        Journey.Play(session with { Account = Account.None }, player =>
        {
            player.ReachTitle();
            var kept = File.ReadAllText(Path.Combine(DataFolder.Root, "kept.txt")).Split('|');
            Assert.Equal(float.Parse(kept[0]), ROdozUserSettings.bgmVolume);
            player.StartGame();
            player.UntilInTown();
            Assert.Equal(kept[1], ROdozUserSettings.GetPartyMemberSequence(ROdozUserSettings.GetParty(GameMode.Quest, 0)));
        });

        // Overwrites the settings with text that is not valid Base-64, so they can't be decoded at
        // the next launch.
        File.WriteAllText(Path.Combine(_folder.FullName, "UserData", "settings.zarn"), "rot{[");
        Journey.Play(session with { Account = Account.None }, player =>
        {
            // The title is reached past the message that the settings were reset, which the player
            // has to be shown.
            player.ReachTitle(Shell.Say("settings_reset"));
            Assert.Equal(0.7f, ROdozUserSettings.bgmVolume);
            player.StartGame();
            player.UntilInTown();
            // The failed decoding reports an error, and this declares it as expected.
            player.ExpectError("Base-64");
        });
    }

    [Fact]
    public void A_damaged_table_alone_is_downloaded_again_at_the_next_sign_in()
    {
        var session = new Session(DataFolder: _folder.FullName);
        // An empty journey is enough, because the launch itself stores the tables.
        Journey.Play(session, _ => { });
        var tables = new DirectoryInfo(Path.Combine(_folder.FullName, "GameData"));
        var written = tables.GetFiles("*.bin").ToDictionary(file => file.Name, file => file.LastWriteTimeUtc);
        Assert.True(written.Count > 70, $"Only {written.Count} tables were stored.");
        File.WriteAllBytes(Path.Combine(tables.FullName, "GdItem.bin"), [1, 2, 3]);
        // The damage itself changes the file's time, so this later time is what the new download
        // has to beat.
        var damaged = File.GetLastWriteTimeUtc(Path.Combine(tables.FullName, "GdItem.bin"));
        // Leaves a gap between the times of the damage and the repair, so that the two can't fall
        // on the same tick of the file system.
        Thread.Sleep(50);

        Journey.Play(session with { Account = Account.None }, player =>
        {
            player.ReachTitle();
            player.StartGame();
            player.UntilInTown();
            Assert.NotEmpty(DataManager.instance.GdItemInfo.Rows);
        });

        // The damaged table is left out here and checked separately below. Of the rest, only the
        // list of revisions may have a newer time, as it is fetched at every start.
        var rewritten = tables.GetFiles("*.bin").Where(file => file.LastWriteTimeUtc > written[file.Name] && file.Name != "GdItem.bin")
            .Select(file => file.Name);
        Assert.Equal(["RevGameData.bin"], rewritten);
        Assert.True(File.GetLastWriteTimeUtc(Path.Combine(tables.FullName, "GdItem.bin")) > damaged);
    }

    [Fact]
    public void An_update_from_the_stored_list_fetches_the_damaged_tables_and_reports_each_step_in_order() =>
        Journey.Play(new Session(HasWindow: false), player =>
        {
            var tables = Path.Combine(DataFolder.Root, "GameData");
            // The pattern leaves out RevGameData, which lists the tables and is not counted among
            // them.
            var count = Directory.GetFiles(tables, "Gd*.bin").Length;
            foreach (var damaged in new[] { "GdItem", "GdQuest" })
                File.WriteAllBytes(Path.Combine(tables, $"{damaged}.bin"), [1, 2, 3]);

            // Every callback adds a line to the same list, so the final comparison checks their
            // order as well as their numbers.
            var (heard, isDone) = (new List<string>(), false);
            GameDataLoader.GameDataRequest(null, null, new()
            {
                downloadStart = list => heard.Add($"fetch {string.Join(" ", list.Select(table => table.tableName).Order())}"),
                downloadProgress = (current, total) => heard.Add($"download {current}/{total}"),
                saveProgress = (current, total) => heard.Add($"save {current}/{total}"),
                loadProgress = (current, total) => heard.Add($"load {current}/{total}"),
                complete = (success, code, error) =>
                {
                    heard.Add($"{success} {code} {error is null}");
                    isDone = true;
                },
            });
            player.Until(() => isDone);

            // The totals differ by step. With 75 tables, the two damaged ones download as 1/2 and
            // 2/2 but are saved as 1/75 and 2/75, and then all 75 are loaded.
            string[] expected =
            [
                "fetch GdItem GdQuest", "download 1/2", "download 2/2", $"save 1/{count}", $"save 2/{count}",
                .. Enumerable.Range(1, count).Select(loaded => $"load {loaded}/{count}"), "True 20001 True",
            ];
            Assert.Equal(expected, heard);
            Assert.NotEmpty(DataManager.instance.GdItemInfo.Rows);
        });

    [Fact]
    public void A_limited_table_update_records_its_own_tables_only() => Journey.Play(new Session(HasWindow: false), player =>
    {
        // The full list of revisions is asked for first, so the update below has many tables to
        // choose from and must keep to its filter.
        NetworkManager.RevGameDataInfo[]? tables = null;
        NetworkManager.ListGameData("RevGameData", (_, response) =>
            tables = response.GetData<NetworkManager.ListGameDataResult<NetworkManager.RevGameDataInfo>>().list);
        player.Until(() => tables is not null);

        var (loaded, isDone) = (0, false);
        // The filter is written in lower case, yet it has to match the table GdMessageFilter.
        GameDataLoader.GameDataRequest(tables, ["gdmessagefilter"], new()
        {
            loadProgress = (current, _) => loaded = current,
            complete = (success, _, _) => isDone = success,
        });
        player.Until(() => isDone);

        var text = DataManager.instance.LoadFileGameData(DataManager.TableFolder, "RevGameData", DataManager.TableExtension);
        // The stored list must hold the single table that was updated. Recording the others would
        // mark them as current although they were not loaded.
        var recorded = Assert.Single(Json.Read<NetworkManager.ListGameDataResult<NetworkManager.RevGameDataInfo>>(text)!.list!);
        Assert.Equal(("GdMessageFilter", 1), (recorded.tableName, loaded));
        Assert.NotEmpty(recorded.hash ?? "");
    });

    [Fact]
    public void A_step_up_offer_still_shows_after_a_sign_out_and_a_sign_in() => Journey.Play(player =>
    {
        // The offer is seen once before the sign-out, so that its second showing proves it
        // survives the change of account within one launch.
        SeeStepUp(player, "frame-step-up");
        player.Hit(Key.Escape);
        player.Wait(1f);

        // The account is linked before signing out, and the sign-in that follows uses a newly made
        // one.
        ROdozUIManager.Inst.Show(Kind.AccountLinkPopup);
        player.Tap("Row_google/Button", "Link");
        player.UntilSees("Local account for Google");
        player.Type("rowan");
        player.Hit(Key.Enter);
        player.UntilSees("Signed in with: Google");
        player.Tap("Sign Out", "Yes");
        player.Until(() => player.CanTap("Button_google"), seconds: 30f);

        player.MakeAccount(PlayerPreset.Plain);
        player.StartGame();
        player.UntilInTown();
        SeeStepUp(player, "frame-step-up-after-sign-out");
    });

    static void SeeStepUp(Player player, string picture)
    {
        player.Tap("Summon");
        player.UntilSees("Step-up: 3 cheaper bundles left");
        player.Wait(1f);
        player.Screenshot(picture);
    }

    [LinuxFact]
    public void A_four_by_three_window_has_bars_of_an_eighth_above_and_below_and_clicks_still_land()
    {
        // The amber face of the button that starts the gallery's flight, and hides itself when clicked, in the picture's points.
        var (x, y) = (1065, 672);
        // A 16:9 picture 1280 wide is 720 high. In a window of 960 that leaves 240 rows, so each
        // bar takes 120, an eighth of the height.
        var bar = 960 / 8;
        using var display = new VirtualDisplay(1280, 960);
        display.Start(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet",
            Path.Combine(BuiltContent.Program, "ROdoz.Desktop.dll"), "--data", _folder.FullName, "--scene", "EffectGallery");
        // The display is black until the program draws, so a coloured pixel in the middle shows
        // that its window is up.
        Assert.True(SpinWait.SpinUntil(() => display.PixelAt(640, 480) != Color.Black, TimeSpan.FromSeconds(90)), "No window opened.");
        // The search waits for the window, which is then moved to the corner and stretched over
        // the whole display, so window and display points agree.
        display.Start("xdotool", "search", "--sync", "--name", "ROdoz", "windowmove", "0", "0", "windowsize", "1280", "960").WaitForExit();
        Assert.True(SpinWait.SpinUntil(ShowsButton, TimeSpan.FromSeconds(90)), "The button never appeared below the bar.");
        display.Screenshot(Path.Combine(BuiltContent.Repository, "artifacts", "screenshots", "frame-four-by-three.png"), 1280, 960);

        // Rows 0, 119, 840 and 959 are the outer and inner edges of the two bars, so a bar that is
        // a row too thin is caught.
        foreach (var edge in (int[])[0, bar - 1, 960 - bar, 959])
            Assert.Equal(Color.Black, display.PixelAt(640, edge));
        Assert.NotEqual(Color.Black, display.PixelAt(20, bar + 4));

        // The button's height in the picture is shifted by the upper bar: 672 becomes 792 in the
        // window.
        display.Click(x, bar + y);
        Assert.True(SpinWait.SpinUntil(() => !ShowsButton(), TimeSpan.FromSeconds(30)), "The click did not land on the button.");

        // Amber is strong in red and weak in blue. The limit on blue keeps a white or pale pixel
        // from being taken for the button.
        bool ShowsButton() => display.PixelAt(x, bar + y) is { R: > 0.8f, B: < 0.5f };
    }

    /// <summary>Follows the loading scene to its end: how long the full bar was held, and for how many frames it faded to black.</summary>
    static (float FullSeconds, int BlackFrames, List<float> Steps) Watch(Player player, string next)
    {
        var (full, black, steps) = (0, 0, new List<float>());
        player.Until(() => Scenes.Active.Name == "Loading", seconds: 30f);
        while (Scenes.Active.Name == "Loading")
        {
            // Counts as zero in frames where the scene is active but its loading object is not
            // found.
            var progress = Scenes.Find<Loading>() is { } loading ? (float)LoadValue.GetValue(loading)! : 0f;
            // Adds a value only when it differs from the last. The list pattern fails on an empty
            // list, so the first value always goes in.
            if (steps is not [.., var last] || last != progress)
                steps.Add(progress);
            // The counter rises only in frames with a full bar, so the picture is taken once, in
            // the thirtieth of them.
            if (progress >= 1f && ++full == 30)
                player.Screenshot($"frame-loading-{next}");
            if (Fade is { color: var color } && color == Color.Black)
                black++;
            player.Step();
        }

        Assert.Equal(next, Scenes.Active.Name);
        // Turns the number of full frames into seconds, so the result can be compared with the
        // loading scene's holding time.
        return (full * Player.FrameTime, black, steps);
    }

    /// <summary>The bar shows each of the values in turn, whatever it shows in between.</summary>
    static void AssertPassesThrough(float[] expected, List<float> steps)
    {
        // Points at the next value still to be seen and moves on when a step matches it. Expecting
        // 0.2 and 0.25, the steps 0, 0.2, 0.22, 0.25 move it to 2, the full length. The small
        // tolerance absorbs rounding in the bar's sums.
        var at = 0;
        foreach (var step in steps)
        {
            if (at < expected.Length && MathF.Abs(step - expected[at]) < 1e-4f)
                at++;
        }

        // The message names the first value that was not reached. It is built even when the check
        // passes, so the index is held within the array.
        Assert.True(at == expected.Length, $"The bar showed {string.Join(" ", steps)}, not {expected[Math.Min(at, expected.Length - 1)]}.");
    }

    sealed class LinuxFactAttribute : FactAttribute
    {
        /// <summary>
        /// xUnit skips a test whose Skip holds a reason and runs it when that is null, so other
        /// systems report the test as skipped, not failed.
        /// </summary>
        public LinuxFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "It needs the X window system.";
    }
}
