/*
 * Drives the shared screens with taps and keys, then compares what they show with the game's data,
 * the stored settings and the sounds that were played. What depends on a reply or an animation is
 * awaited with Until, and a fixed wait stands before checks that something has not happened. The
 * rank-up tests build on WinARankUp, which sets the account just short of a rank on the server and
 * in the game alike. Those about restarts play several sessions over one data folder, so that a
 * later session meets what an earlier one left.
 */
using ROdoz.Engine.Audio;
using ROdoz.Game.Data;
using ROdoz.Game.Net;
using ROdoz.Game.Screens;

namespace ROdoz.Journeys;

/// <summary>The menu, the options, the profile and the popups that many screens share.</summary>
public class SharedScreenJourneys
{
    /// <summary>
    /// Looks the manager up at each use, so no test holds on to an instance from an earlier
    /// session.
    /// </summary>
    static DataManager Data => DataManager.instance;

    [Fact]
    public void TheProfileKeepsTheGreetingThatWasSent() => Journey.Play(Account.Rich, player =>
    {
        player.Tap("Button_Menu", "Menu/Button_profile", "Button_Comment");
        player.Wait(0.5f);
        player.Type("Well met");
        player.Step();
        var popup = Shell.Manager.GetUI(Kind.Option_UserOption)!.Object;
        // Runs the button's action directly, so that no frame passes between sending the greeting
        // and the change to the field on the next line.
        popup.GetAllInChildren<Button>().Single(button => button.Object.Name == "Button_ok").Run();
        popup.GetInChildren<TextField>()?.Text = "Typed while waiting";
        // Waits for any comment at all, so a wrong one fails the comparison below with both texts
        // instead of running into the time limit. This relies on an account that starts without a
        // comment.
        player.Until(() => Data.UdUserInfo.userComment is { Length: > 0 });
        Assert.Equal("Well met", Data.UdUserInfo.userComment);

        player.Wait(0.5f);
        player.Screenshot("profile");
    });

    [Fact]
    public void ANicknameIsCheckedBeforeItIsSentAndTheChosenHeroShowsEverywhere() => Journey.Play(Account.Rich, player =>
    {
        var userPanel = Shell.Manager.GetUI(Kind.Common_UserInfo)!.Object;
        player.Tap("Button_User", "Button_Nickname");
        player.Wait(0.5f);
        // One Backspace for each character of the stored name empties the field; the stored name
        // itself does not change while this goes on.
        for (var i = 0; i < Data.UdUserInfo.nickname.Length; i++)
            player.Hit(Key.Backspace);
        player.Type("A b c");
        player.Step();
        var profile = Shell.Manager.GetUI(Kind.Option_UserOption)!.Object;
        var counter = profile.Find("Popup_Name")!.Descendants().Single(part => part.Name == "Label_Length").Require<Label>();
        var input = profile.Find("Popup_Name")!.GetInChildren<TextField>()!;
        // Of the five characters typed, the two spaces are dropped, which leaves "Abc": three of
        // the ten allowed, and still too short to be accepted.
        Assert.Equal(("Abc", "(3/10)", Color.Yellow), (input.Text, counter.PlainText, counter.Color));
        player.Screenshot("nickname-short");
        player.Tap("Popup_Name/Button_ok");
        player.UntilSees(Shell.Say("useroption_nick_text_error"));
        player.Wait(0.5f);
        player.Screenshot("nickname-refused");
        player.Tap("Foot/Button_OK");
        player.Until(() => !Shell.Manager.IsShowing(Kind.Popup));
        // The refusal leaves "Abc" in the field, so with the focus back, typing "dy" makes
        // "Abcdy", which is long enough.
        input.HasFocus = true;
        player.Type("dy");
        player.Tap("Popup_Name/Button_ok");
        player.Until(() => Data.UdUserInfo.nickname == "Abcdy");
        // The stored name changes before the popup has closed, so the labels are compared once
        // both have happened.
        player.Until(() => !profile.Find("Popup_Name")!.Active);
        Assert.Equal(["Abcdy", "Abcdy"], new[] { profile, userPanel }.Select(NicknameIn));

        var (picture, face) = (PictureIn(profile, "Texture_Character"), PictureIn(userPanel, "Sprite_Face"));
        // The new hero must differ in icon as well as in number: two heroes that share an icon
        // would leave the picture as it was, and the wait for a new one would time out.
        var chosen = Data.UdUnitInfo.Values.First(hero => hero.unitSeq != Data.UdUserInfo.userDelegateUnit
            && hero.GetIconName() != Data.GetUdUnit(Data.UdUserInfo.userDelegateUnit).GetIconName());
        player.Tap("Button_useroption_change_hero");
        // Slots are named by the hero's number padded to five digits, so number 12 is unit_00012.
        player.Tap($"unit_{chosen.unitSeq:00000}");
        player.Tap("Popup_ChangeUnit/Button_ok");
        player.Until(() => Data.UdUserInfo.userDelegateUnit == chosen.unitSeq);
        // A picture that is missing for the moment does not count as changed; the wait goes on
        // until another one is there.
        player.Until(() => PictureIn(profile, "Texture_Character") is { } shown && shown != picture);
        Assert.NotEqual(face, PictureIn(userPanel, "Sprite_Face"));
        player.Wait(0.5f);
        player.Screenshot("profile-changed");

        // Single makes the lookup fail if the screen has no label of this name, or more than one.
        static string NicknameIn(SceneObject screen) =>
            screen.Descendants().Single(part => part.Name == "Label_Nickname").Require<Label>().PlainText;

        static SpriteFrame? PictureIn(SceneObject screen, string name) =>
            screen.Descendants().Single(part => part.Name == name).Require<Sprite>().Frame;
    });

    [Fact]
    public void ANicknameMustFitTheLengthTheCharactersAndTheWordList() => Journey.Play(Account.Rich, player =>
    {
        player.Tap("Button_User", "Button_Nickname");
        player.Wait(0.5f);
        var input = Shell.Manager.GetUI(Kind.Option_UserOption)!.Object.Find("Popup_Name")!.GetInChildren<TextField>()!;
        input.HasFocus = true;
        input.Text = "";
        player.Type("Abcdefghijklmnopqrstu");
        // Twenty-one letters were typed and the field kept the first ten.
        Assert.Equal("Abcdefghij", input.Text);

        // One name for each rule: "Abc" is too short, the emoji are characters that a name may not
        // have, and "Mysystem1" is of a fitting length but contains a listed word.
        foreach (var refused in new[] { "Abc", "\U0001F600\U0001F600\U0001F600", "Mysystem1" })
        {
            input.Text = refused;
            player.Tap("Popup_Name/Button_ok");
            player.UntilSees(Shell.Say("useroption_nick_text_error"));
            player.Tap("Foot/Button_OK");
            player.Until(() => !Shell.Manager.IsShowing(Kind.Popup));
            // A refusal must leave the text as it was, so that the player can correct it.
            Assert.Equal(refused, input.Text);
        }

        // Ten characters, the most the field takes, with "SYSTEM" in capitals: this one is
        // accepted, although "Mysystem1" was refused.
        input.Text = "MySYSTEMab";
        player.Tap("Popup_Name/Button_ok");
        player.Until(() => Data.UdUserInfo.nickname == "MySYSTEMab");
        player.Until(() => !input.Object.ActiveInHierarchy);
    });

    [Fact]
    public void TheProfilesButtonsSoundOnceAndTheBackKeyClosesItsPopupFirst() => Journey.Play(Account.Rich, player =>
    {
        var speaker = new Speaker();
        Sound.Output = speaker;
        foreach (var button in new[] { "Button_User", "Button_Comment" })
        {
            // Cleared before each tap, so that only the sounds of this button are counted.
            speaker.Heard.Clear();
            player.Tap(button);
            player.Wait(0.5f);
            // Given a value, Single counts that value alone: there must be exactly one "Click",
            // while other sounds, such as that of an opening window, may stand beside it.
            Assert.Single(speaker.Heard, "Click");
        }

        var profile = Shell.Manager.GetUI(Kind.Option_UserOption)!;
        player.Hit(Key.Escape);
        player.Until(() => !profile.Object.Find("Popup_Comment")!.Active);
        // If the same key press closed the profile too, it would do so within this pause and the
        // check below would notice.
        player.Wait(0.3f);
        Assert.True(profile.isShowing);

        player.Hit(Key.Escape);
        player.Until(() => !profile.isShowing);

        player.Tap("Button_User");
        player.Wait(0.5f);
        speaker.Heard.Clear();
        player.Tap("Option_UserOption/Button_Close");
        player.Until(() => !profile.isShowing);
        // Here the whole list is compared, so the close button must play the closing sound once
        // and no click with it.
        Assert.Equal(["WindowClose"], speaker.Heard);
    });

    [Fact]
    public void TheChooserOpensWithTheRepresentativeHeroOnAndInView() => Journey.Play(Account.Rich, player =>
    {
        var last = Data.UdUnitInfo.Values.MaxBy(hero => hero.unitId)!;
        // The hero with the highest id is made the representative in the game's copy alone, before
        // the profile opens, so that the chooser has to bring a far slot into view by itself.
        Data.UdUserInfo.userDelegateUnit = last.unitSeq;
        player.Tap("Button_User", "Button_useroption_change_hero");
        player.Wait(0.5f);
        var slot = $"unit_{last.unitSeq:00000}";
        var chosen = Toggle.ActiveIn(20)!;
        Assert.Equal(slot, chosen.Object.Name);
        Assert.True(player.CanTap(slot));
        player.Screenshot("chooser-last-hero");

        // Confirming without another choice must close the chooser and keep the same hero.
        player.Tap("Popup_ChangeUnit/Button_ok");
        player.Until(() => !Shell.Manager.GetUI(Kind.Option_UserOption)!.Object.Find("Popup_ChangeUnit")!.Active);
        Assert.Equal(last.unitSeq, Data.UdUserInfo.userDelegateUnit);
    });

    [Fact]
    public void TheOptionsOpenFromTheMenuAndShowTheDiamonds() => Journey.Play(Account.Rich, player =>
    {
        player.Tap("Button_Menu", "Menu/Button_option", "Tab_payment");
        player.UntilSees("Free diamonds");
        player.Hit(Key.Escape);
        player.Until(() => !Shell.Manager.IsShowing(Kind.Option));
    });

    [Fact]
    public void MutedMusicStaysSilentAndTheOptionsKeepTheirValues() => Journey.Play(Account.Rich, player =>
    {
        // The tap on the toggle mutes the music, so the drag that follows changes the stored
        // volume while nothing may be heard.
        player.Tap("Button_Menu", "Menu/Button_option", "Toggle_BGM");
        var slider = player.Locate("Slider_BGM");
        player.Drag(slider, slider - new Vector2(120, 0));
        var volume = ROdozUserSettings.bgmVolume;
        // The range is wide because the exact value depends on where the drag ends on the bar; the
        // value itself is kept and compared after the options are reopened.
        Assert.InRange(volume, 0.05f, 0.6f);
        Assert.Equal((false, 0f), (ROdozUserSettings.bgmOn, Music.Volume));

        player.Tap("Tab_push");
        player.UntilSees(Shell.Say("1007"));
        player.Screenshot("options-unusable-tab");
        // The push tab answers with a message and does not open, so the sound page must still be
        // there and its slider within reach.
        Assert.True(player.CanTap("Slider_BGM"));

        player.Tap("Option/Button_Close");
        player.Until(() => !Shell.Manager.IsShowing(Kind.Option));
        // Reads the settings back from storage, so that the reopened page shows what was saved and
        // not what was still in memory.
        ROdozUserSettings.Load();
        player.Tap("Menu/Button_option");
        player.Wait(0.5f);
        var page = Shell.Manager.GetUI(Kind.Option)!.Object;
        // The toggle stands for muting: it is on while bgmOn is false.
        Assert.True(page.GetAllInChildren<Toggle>().Single(toggle => toggle.Object.Name == "Toggle_BGM").IsOn);
        Assert.Equal(volume, page.GetAllInChildren<Slider>().Single(bar => bar.Object.Name == "Slider_BGM").Value);
        Assert.Equal(0f, Music.Volume);
        player.Screenshot("options-reopened");
    });

    [Fact]
    public void TheOptionsShowTheNearestStoredChoiceAndAnUnchangedChoiceKeepsTheStoredValue() => Journey.Play(Account.Rich, player =>
    {
        // Looks the toggle up at each call, since the options are closed and opened again between
        // the checks.
        Toggle Choice(string name) =>
            Shell.Manager.GetUI(Kind.Option)!.Object.GetAllInChildren<Toggle>().Single(toggle => toggle.Object.Name == name);

        ROdoz.Engine.Rendering.Display.SyncInterval = 0;
        // Framerate_1 stands for 30, as the last check shows. A stored 40 lights it, 45 already
        // lights Framerate_0, and 20 lights Framerate_2.
        foreach (var (framerate, quality, lit) in new[] { (45, 3, "Framerate_0"), (40, 2, "Framerate_1"), (20, 2, "Framerate_2") })
        {
            (ROdozUserSettings.framerate, ROdozUserSettings.graphicsQuality) = (framerate, quality);
            player.Tap("Button_Menu", "Menu/Button_option");
            player.Wait(0.5f);
            Assert.True(Choice(lit).IsOn, $"{lit} for {framerate}");
            Assert.True(Choice(quality < 3 ? "Quality_1" : "Quality_0").IsOn);
            // The options and the menu each take an Escape of their own, and both must be gone
            // before the next round can tap the town's menu button.
            player.Hit(Key.Escape);
            player.Until(() => !Shell.Manager.IsShowing(Kind.Option));
            player.Hit(Key.Escape);
            player.Until(() => !Shell.Manager.IsShowing(Kind.Menu));
        }

        // The last round left quality 2, for which Quality_1 is already lit. Tapping it again must
        // keep the 2 and not write a value of its own.
        player.Tap("Button_Menu", "Menu/Button_option", "Quality_1");
        Assert.Equal(2, ROdozUserSettings.graphicsQuality);
        player.Tap("Quality_0", "Framerate_1");
        Assert.Equal((3, 30, 0), (ROdozUserSettings.graphicsQuality, ROdozUserSettings.framerate, ROdoz.Engine.Rendering.Display.SyncInterval));
    });

    [Fact]
    public void AMenuEntryClicksOnceAndACancelledTutorialReplayLeavesTheMenuOpen() => Journey.Play(Account.Rich, player =>
    {
        var speaker = new Speaker();
        Sound.Output = speaker;
        player.Tap("Button_Menu");
        player.Wait(0.5f);
        // Drops the sounds of opening the menu, so that the one click counted below belongs to the
        // tutorial entry.
        speaker.Heard.Clear();
        player.Tap("Menu/Button_tutorial");
        player.UntilSees(Shell.Say("1072"));
        Assert.Single(speaker.Heard, "Click");
        player.Wait(0.5f);
        player.Screenshot("menu-tutorial-question");

        var scene = Scenes.Active;
        player.Hit(Key.Escape);
        // A full second gives a wrongly started replay time to fade the screen or change the
        // scene, which the three checks below would notice.
        player.Wait(1f);
        Assert.True(Shell.Manager.IsShowing(Kind.Menu));
        Assert.False(Shell.Manager.IsShowing(Kind.Common_Fade));
        Assert.True(Scenes.Active == scene);
    });

    [Fact]
    public void ARankUpNamesWhatCanNowBeBuilt() => Journey.Play(Account.Rich, player =>
    {
        // The lowest rank above 1 that a structure limit names, so that the popup has at least one
        // building to list.
        var rank = Data.GdTownStructureLimitInfo.FindAll(row => row.playerLimitRank > 1).Min(row => row.playerLimitRank);
        var popup = Shell.Manager.Show<ROdozUIRankUpPopup>(Kind.Popup_RankUPPopup)!;
        var closings = 0;
        popup.okHandler = () => closings++;
        popup.Set(rank);
        player.UntilSees(Shell.Say("rankuppopup_can_build"));
        player.Wait(1f);
        player.Screenshot("rank-up");

        // The stamina entries stand on the frame of grade 4, and a structure's entry shows its own picture.
        var entries = popup.Object.GetAllInChildren<ROdozUIRankUpPopup_Slot>().Where(slot => slot.Object.ActiveInHierarchy).ToList();
        // The first two entries are those for stamina and the rest are buildings, so the two
        // checks depend on the order of the slots.
        Assert.All(entries.Take(2), slot => Assert.Equal("EpuitBack_04", slot.Object.Find("Obj_Stamina/Sprite_Back")!.Require<Sprite>().Frame?.Name));
        Assert.All(entries.Skip(2), slot => Assert.NotEqual("Ui_Nb_None", slot.Object.Find("Obj_Building/Sprite_Structure")!.Require<Sprite>().Frame?.Name));
        player.Tap("Button_ok");
        // The button must call the handler once, not merely close the popup.
        Assert.Equal(1, closings);
    });

    [Fact]
    public void AWinThatRaisesTheRankNamesTheRankTheStaminaAndTheNewBuildings() => Journey.Play(Account.Rich, player =>
    {
        var rank = Data.GdTownStructureLimitInfo.FindAll(row => row.playerLimitRank > 1).Min(row => row.playerLimitRank);
        WinARankUp(player, rank);
        player.Wait(1f);
        player.Screenshot("battle-rank-up");
        // The rows start at rank 1, so the row of a rank is at rank - 1; its stamina is what the
        // popup must name.
        var granted = Data.GdUserRankExpInfo[rank - 1].sumStamina;
        Assert.True(player.Sees(string.Format(Shell.Say("rankuppopup_msg"), rank)));
        // The reward text runs over several lines, and its first line is enough to recognise it.
        Assert.True(player.Sees(string.Format(Shell.Say("rankuppopup_stamina_reward"), granted).Split('\n')[0]));
        Assert.True(player.Sees(Shell.Say("rankuppopup_can_build")));
        Assert.Equal(rank, Data.UdUserInfo.userRank);
    });

    /// <summary>
    /// A game closed on the rank-up popup names the rank and its stamina at the next start, and only once; the contents that the
    /// rank opened are still to be announced.
    /// </summary>
    /// <remarks>The game may also be closed on the stage's objectives, before the result and its popup come.</remarks>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARankUpLeftOnItsPopupIsShownAgainAtTheNextStart(bool leftOnThePopup)
    {
        Journey.InAFolderOfItsOwn(folder =>
        {
            // The rank aimed at is the one that opens the arena, so the rise also leaves a newly
            // opened content to be announced.
            Journey.Play(new Session(Account.Rich, DataFolder: folder), player =>
                WinARankUp(player, GdDungeonLimitedRank.GetData(GdDungeonLimitedRank.DungeonType.Arena).limitedRank, leftOnThePopup));
            // Account.None makes no new account here: the folder still holds the sign-in of the
            // session before.
            Journey.Play(new Session(Account.None, DataFolder: folder), player =>
            {
                UntilTownGreets(player, Kind.Popup_RankUPPopup);
                var rank = Data.UdUserInfo.userRank;
                player.Wait(1f);
                player.Screenshot("rank-up-after-restart");
                Assert.True(player.Sees(string.Format(Shell.Say("rankuppopup_msg"), rank)));
                Assert.True(player.Sees(Shell.Say("rankuppopup_stamina_reward", Data.GdUserRankExpInfo[rank - 1].sumStamina).Split('\n')[0]));
                player.Tap("Button_ok");
                // Answering the rank-up must not use up the announcement of the arena, so its flag
                // has to be still set.
                Assert.NotEqual(0, Global.openContents & (int)OpenContents.Arena);
            });
            // The third session shows that the popup answered in the second is settled for good.
            AssertNoRankUpAtTheNextStart(folder);
        });
    }

    /// <summary>A rank-up answered on the result screen is settled, and the next start does not show it a second time.</summary>
    [Fact]
    public void ARankUpAnsweredAfterTheWinIsNotShownAgainAtTheNextStart()
    {
        Journey.InAFolderOfItsOwn(folder =>
        {
            Journey.Play(new Session(Account.Rich, DataFolder: folder), player =>
            {
                WinARankUp(player, GdDungeonLimitedRank.GetData(GdDungeonLimitedRank.DungeonType.Arena).limitedRank);
                player.Tap("Button_ok");
                // The session ends with this block, so the popup has to be closed first; otherwise
                // this would be the case of a game left on its popup.
                player.Until(() => !Shell.Manager.IsShowing(Kind.Popup_RankUPPopup), seconds: 10f, "the rank-up popup closed");
            });
            AssertNoRankUpAtTheNextStart(folder);
        });
    }

    /// <summary>Starts the game again on the same data, and sees the town greet the player without a rank-up popup.</summary>
    static void AssertNoRankUpAtTheNextStart(string folder) =>
        Journey.Play(new Session(Account.None, DataFolder: folder), player =>
        {
            player.ReachTitle();
            player.StartGame();
            player.UntilInTown();
            // Something that must not appear cannot be waited for, so the popup is given three
            // seconds in the town to show itself.
            player.Wait(3f);
            Assert.False(Shell.Manager.IsShowing(Kind.Popup_RankUPPopup));
        });

    /// <summary>Starts the game signed in already, and waits in the town for its greetings, closing the daily board on the way.</summary>
    static void UntilTownGreets(Player player, Kind screen)
    {
        player.ReachTitle();
        player.StartGame();
        player.Until(() => Scenes.Active.Name == "Town", seconds: 60f);
        // The condition also acts: whenever the daily board or an event banner is up it presses
        // Escape, because these stand before the awaited screen, and it then reports whether that
        // screen has come.
        player.Until(() =>
        {
            if (Shell.Manager.IsShowing(Kind.Obj_PopupAttendanceCheck) || Shell.Manager.IsShowing(Kind.Popup_EventBanner))
                player.Hit(Key.Escape);
            return Shell.Manager.IsShowing(screen);
        }, seconds: 40f, what: $"the screen {screen}");
    }

    /// <summary>The build label names the build on the title screen, and steps aside while the prologue is told over it.</summary>
    [Fact]
    public void TheBuildLabelStepsAsideWhileThePrologueIsTold() => Journey.Play(Account.None, player =>
    {
        player.ReachTitle();
        // The label has to be seen first, or its absence during the prologue would prove nothing.
        player.Until(() => player.Texts().Exists(text => text.StartsWith("Live ")));
        player.SignUp();
        player.Wait(1f);
        player.Screenshot("prologue");
        Assert.DoesNotContain(player.Texts(), text => text.StartsWith("Live "));
    });

    /// <summary>A daily dungeon's reply carries no drops of stamina, yet a rank it raises grants its stamina at once, as its popup says.</summary>
    [Fact]
    public void ADailyWinThatRaisesTheRankGrantsItsStaminaAtOnce() => Journey.Play(Account.Rich, player =>
    {
        const int WednesdayDungeon = 1031, Rank = 12;
        // The row at index 12 belongs to rank 13, so this is one point less than rank 13 needs and
        // any experience from the win raises the rank.
        var experience = (int)Data.GdUserRankExpInfo[Rank].needExpSum - 1;
        // The rank and experience are set in the server's record and again in the game's copy
        // below, because the game does not read the record anew before the battle.
        player.Backstage.ChangePlayer(player.UserId, stored => (stored["user"]!["userRank"], stored["user"]!["userExp"]) = (Rank, experience));
        (Data.UdUserInfo.userRank, Data.UdUserInfo.userExp) = (Rank, experience);

        player.Ask<NetworkManager.APIResultData>(then => NetworkManager.ContentDailyDungeon(Battles.User, then));
        var daily = player.Ask<NetworkManager.StartDailyDungeonResult>(then =>
            NetworkManager.StartDailyDungeon(Battles.User, WednesdayDungeon, Battles.PartyNumber, "N", then));
        // The battle is entered with the schedule id from the start reply, so the start has to be
        // asked for first.
        player.Enter(GameMode.Daily, WednesdayDungeon, daily.UdDailyDungeonSchedule!.uuid);
        Battles.UntilFighting(player);
        Battles.WinAtOnce(player);
        Battles.UntilShown(player, Kind.Popup_RankUPPopup);

        var granted = (int)Data.GdUserRankExpInfo[Rank].sumStamina;
        Assert.Equal(Rank + 1, Data.UdUserInfo.userRank);
        // Counts from the stamina in the start reply, so the difference is what the new rank
        // grants and nothing that was spent on entering.
        Assert.Equal(daily.UdStamina.staminaPoint + granted, Data.UdStaminaInfo.staminaPoint);
    });

    [Fact]
    public void TheSmallPopupsShowWhatTheyAreGiven() => Journey.Play(Account.Rich, player =>
    {
        Shell.Manager.Show<ROdozPopup_GetReward>(Kind.Popup_GetReward)!
            .SettingReward("lobby_rewards", [new RewardInfo((int)DropType.GOLD, 0, 750), new RewardInfo((int)DropType.DIAMOND, 0, 20)]);
        SeeAndClose("750", "popup-reward");

        var news = Shell.Manager.Show<ROdozOpenContents>(Kind.Obj_PopupOpenContents)!;
        news.SetCurrentContents(OpenContents.Arena);
        news.Set("Arena", "The arena is open.", "Later", null, "Go there", () => { });
        news.SetContentsImage();
        SeeAndClose("Go there", "popup-open-contents");

        Shell.Manager.Show<ROdozTicketPopUp>(Kind.SpecialStage_UsingTicketPopUp)!.Init(37);
        SeeAndClose("x37", "popup-ticket");

        var tip = Shell.Manager.Show<ROdozUIToolTip>(Kind.ToolTip)!;
        tip.SetPosition("Gone in a moment.", Vector3.Zero, default, Theme.BodySize);
        // The tip has two seconds: it must still be there after the half second of waiting, and be
        // gone within the three that follow.
        tip.SetTimer(2f);
        player.Wait(0.5f);
        player.Screenshot("tooltip");
        Assert.True(player.Sees("Gone in a moment."));
        player.Until(() => !player.Sees("Gone in a moment."), seconds: 3f);

        // The text serves to tell both that the popup has come and that it has gone, so it must
        // not stand anywhere else on the screen, or the last wait would time out.
        void SeeAndClose(string text, string picture)
        {
            player.UntilSees(text);
            player.Wait(1f);
            player.Screenshot(picture);
            player.Hit(Key.Escape);
            player.Until(() => !player.Sees(text));
        }
    });

    /// <summary>Screens that no button or reply of the game opens yet still show what they are given, and close.</summary>
    [Fact]
    public void TheScreensThatNothingOpensShowWhatTheyAreGiven() => Journey.Play(player =>
    {
        Shell.Manager.Show(Kind.Common_FPS);
        // The counter needs some time to run before it has a count to show.
        player.Wait(2f);
        Assert.True(player.Sees("FPS : "), "The frame counter shows no count.");
        player.Screenshot("frame-counter");
        Shell.Manager.Hide(Kind.Common_FPS);

        Shell.Manager.ShowPushNotification(Shell.Say("arena_reward_message"));
        player.UntilShown(Kind.Common_Push);
        player.Wait(1f);
        player.Screenshot("push-banner");

        // Closed, the banner slides away, so the screens pictured after it are not covered.
        player.Tap("Common_Push/Center/Button_Close");
        player.Until(() => !player.Sees(Shell.Say("arena_reward_message")));

        var hero = Data.UdUnitInfo.Values.First();
        // Pairs the hero's skills with their levels by position and takes the first position that
        // has a skill, since some may be empty.
        var (skill, level) = HeroLooks.Skills(hero).Zip(hero.GetSkillLv()).First(pair => pair.First is not null);
        Shell.Manager.Show<ROdozUIToolTip>(Kind.ToolTip_Skill)!.ShowSkillToolTip(skill!.GetName(), skill.GetCooldown(level),
            skill.GetSkillExplanation(level, false), ROdozResourceManager.LoadSpriteFromAtlasSkill(skill.iconName), null, $"Lv.{level}");
        player.UntilSees(skill.GetName());
        player.Wait(0.3f);
        player.Screenshot("skill-tip");
        Shell.Manager.Hide(Kind.ToolTip_Skill);

        Shell.Manager.Show(Kind.SpeechBubble_Event);
        Shell.Manager.Show(Kind.Dimension_Shop);
        player.Wait(0.5f);
        player.Screenshot("dimension-shop");
        // Calls the screen's own way back directly, and the check below expects it to be hidden at
        // once, without a step between.
        Shell.Manager.GetUI(Kind.Dimension_Shop)!.Back();
        Assert.False(Shell.Manager.IsShowing(Kind.Dimension_Shop));

        // A sign-in that comes back without a user asks to retry, or to go back to the title.
        ROdozLoginManager.Instance.EventLoginActionCall(null!);
        player.UntilShown(Kind.Popup_AccountError);
        player.Wait(0.5f);
        player.Screenshot("sign-in-lost");
        Assert.True(player.Sees(Shell.Say("login_back_title")));

        // The question whether to go back gives way to the first popup when the game goes to the background, and when it is declined.
        player.Tap(Shell.Say("login_back_title"));
        player.UntilSees(Shell.Say("login_back_title_confirm"));
        player.Wait(0.5f);
        player.Screenshot("sign-in-lost-back");
        // Pausing and resuming follow each other without a frame between, as when the game goes to
        // the background and comes straight back.
        Frame.NotifyPaused(true);
        Frame.NotifyPaused(false);
        // Both halves matter: the question must be gone and the popup beneath it must be back, so
        // that the player is not left without a choice.
        player.Until(() => !player.Sees(Shell.Say("login_back_title_confirm")) && player.Sees(Shell.Say("login_back_title")));
        player.Tap(Shell.Say("login_back_title"));
        player.UntilSees(Shell.Say("login_back_title_confirm"));
        player.Tap(Shell.Say("No"));
        player.Until(() => !player.Sees(Shell.Say("login_back_title_confirm")) && player.Sees(Shell.Say("login_back_title")));
    });

    /// <summary>Brings the player one point short of a rank and wins a quest, up to the rank-up popup.</summary>
    static void WinARankUp(Player player, int rank, bool untilItsPopup = true)
    {
        const int Quest = 10102;
        // One point less than the total that the rank needs, so that whatever experience the quest
        // gives is enough to reach it.
        var experience = (int)Data.GdUserRankExpInfo[rank - 1].needExpSum - 1;
        // The server's record and the game's own copy are set to the same values, so that both
        // count the win from the same point.
        player.Backstage.ChangePlayer(player.UserId, stored =>
            (stored["user"]!["userRank"], stored["user"]!["userExp"]) = (rank - 1, experience));
        (Data.UdUserInfo.userRank, Data.UdUserInfo.userExp) = (rank - 1, experience);

        player.EnterQuest(Quest);
        Battles.UntilFighting(player);
        Battles.WinAtOnce(player);
        // Without the popup, this returns as soon as the game's data holds the new rank, so that
        // the caller can end the session before the popup is answered.
        if (untilItsPopup)
            Battles.UntilShown(player, Kind.Popup_RankUPPopup);
        else
            player.Until(() => Data.UdUserInfo.userRank == rank, seconds: 60f);
    }
}
