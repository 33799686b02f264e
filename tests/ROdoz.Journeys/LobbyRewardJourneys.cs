/*
 * Plays the arena, dimension, intrusion and event dungeon lobbies as a signed-in player would and
 * checks the rewards, resets and unlocked episodes that follow. A journey first brings the player
 * near the moment of interest, by editing the stored player through Backstage, sending a request
 * directly or skipping server time. It then works the screens by taps and keys, waiting for a text
 * or screen before it goes on. Results are checked in what is shown, in the client's Data and, for
 * mails, in the stored mailbox. The steps of a journey build on each other, so their order
 * matters.
 */
using ROdoz.Game.Data;
using ROdoz.Game.Net;
using ROdoz.Game.Screens;
using static ROdoz.Game.Net.NetworkManager;
using static ROdoz.Journeys.LobbyJourneys;

namespace ROdoz.Journeys;

/// <summary>What the lobbies pay for their battles, and what time takes away again.</summary>
public class LobbyRewardJourneys
{
    /// <summary>
    /// Looked up again at each use instead of kept in a field, so a journey reads whichever
    /// instance is current at that moment.
    /// </summary>
    static DataManager Data => DataManager.instance;

    [Fact]
    public void ArenaWinsEarnATierABoxAndTheSeasonsReward() => Journey.Play(Account.Rich, player =>
    {
        OpenTheWorldMap(player);
        var tier = player.Ask<ContentArenaResult>(then => ContentArena(Battles.User, then)).tier;
        // The score is put one point below the minimum of the next better tier, so that a single
        // win can cross it. Better tiers have lower numbers: from tier 5 the score becomes tier
        // 4's scoreMin less 1, and the check after the battle expects tier 4.
        player.Backstage.ChangePlayer(player.UserId, stored =>
        {
            stored["arena"]!["score"] = GdArenaMatch.FindTierInfo(tier - 1).scoreMin - 1;
            stored["arena"]!["opponents"]![4]!["outcome"] = 1;
        });
        player.Tap("Button_arena", "Opponent: 0/Button_arena_attack");
        player.UntilShown(Kind.Arena_PartyEdit);
        Look(player, "arena-party");
        player.Tap("Button_Start", "Button_party_start_manual");
        WinInTheArena(player);
        player.Locate("Obj_TierUp/Button_ok");
        Look(player, "arena-tier-up", after: 2f);
        player.Tap("Obj_TierUp/Button_ok", "Button_arena_to_lobby");
        player.UntilShown(Kind.Obj_WorldButton);
        TapPastNotices(player, "Button_arena_refresh");
        player.UntilSees(Shell.Say("arena_not_take_reward"));
        player.Tap("Foot/Button_OK", "Box_1");
        Assert.Equal(tier - 1, Data.UdArenaInfo.arenaTier);
        Look(player, "arena-box");
        player.Tap("Obj_RewardPopup/Obj_Window/Button_ok");
        // Read from the stored mailbox, so this proves that exactly one arena mail was delivered,
        // whatever the popup said.
        Assert.Equal(1, Mails(player, "mail_arena"));

        // Ranked now, the player can jump to their own place in the ranking, which is marked.
        player.Tap("Arena_Lobby/Tab_TopRanking", "Button_MyRanking");
        player.UntilSees(Shell.Say("arena_ranking_view_total"));
        var rows = Shell.Manager.GetUI(Kind.Arena_Lobby)!.Object.GetAllInChildren<ROdozArenaLobbyCell_RankingList>();
        // Both conditions are needed: the marker must be on, and the row that carries it must
        // itself be active in the hierarchy, or a mark on a hidden row would count.
        player.Until(() => rows.Exists(row => row.Object.ActiveInHierarchy && row.Object.Child("Sprite_Select").Active));
        Look(player, "arena-ranking-own", after: 1f);
        player.Tap("Arena_Lobby/Tab_BattleList");

        player.SkipServerTime(TimeSpan.FromDays(7));
        // The same button is tapped twice after the seven days: the first tap must give the reward
        // message, the second must say it was already taken. Escape closes each answer so that the
        // button can be reached again.
        foreach (var answer in new[] { "arena_reward_message", "arena_reward_taken" })
        {
            player.Tap("Button_arena_season_reward");
            player.UntilSees(Shell.Say(answer));
            Look(player, answer);
            player.Hit(Key.Escape);
        }

        player.Tap("Button_arena_reward_table");
        player.UntilShown(Kind.Arena_RewardPopup);
        Look(player, "arena-rewards");
        Assert.Contains("1st", player.Texts());
        player.Tap("Arena_RewardPopup/Tab_1");
        player.UntilSees(Shell.Say("arena_text_novice_start"));
        Look(player, "arena-tiers");
    });

    [Fact]
    public void TheDimensionStartsOverOnTheNextDay() => Journey.Play(Account.Rich, player =>
    {
        OpenTheWorldMap(player);
        // The edit below writes into the player's dimension entry and would fail on a null if
        // there were none, so the dimension is requested first. Position 5 matches the stage_05
        // gate that is tapped next.
        player.Ask<ContentDimensionResult>(then => ContentDimension(Battles.User, then));
        player.Backstage.ChangePlayer(player.UserId, stored => stored["dungeons"]!["dimension"]!["position"] = 5);
        player.Tap("Button_dimension", "stage_05/Gate");
        Look(player, "dimension-stage");
        player.Tap("Button_Edit", "Obj_PartyManage/Button_Auto");
        player.Wait(1f);
        player.Hit(Key.Escape);

        // The day passes while the stage info of the old run is still open, so Start is pressed
        // with outdated progress. The reset popup must answer it.
        player.SkipServerTime(TimeSpan.FromDays(1));
        player.Tap("Button_Start", "Button_party_start_manual");
        player.UntilSees(Shell.Say("dimension_popup_reset"));
        Look(player, "dimension-reset");
        player.Tap("OK");
        // After the reset the lobby must be back at stage 1 with the old stage info closed;
        // opening stage_01 then shows that play can go on from there.
        player.Until(() => Shell.Manager.GetUI<ROdozDimensionUI>(Kind.Dimension)!.currentStage == 1);
        Assert.False(Shell.Manager.IsShowing(Kind.Dimension_StageInfo));
        player.Tap("stage_01/Gate");
        player.UntilShown(Kind.Dimension_StageInfo);
    });

    [Fact]
    public void AnIntruderIsFoundBeatenAndPaidFor() => Journey.Play(Account.Rich, player =>
    {
        player.Backstage.ChangePlayer(player.UserId, stored => stored["user"]!["intrusionPoint"] = Global.INTRUSIN_POINT_MAX);
        // The edit above changes the stored player only. The client's own copy is replaced with
        // the same value here, so that both sides agree on a full meter before the map opens.
        Data.UdUserInfo = Data.UdUserInfo with { intrusionPoint = Global.INTRUSIN_POINT_MAX };
        OpenTheWorldMap(player);
        player.UntilSees(Shell.Say("intrusion_reward_passible_room"));
        player.Tap("Obj_Intrusion/Obj_IconFrame", "Lv.2");
        Look(player, "intrusion-create");
        player.Tap("Button_ok");
        player.UntilShown(Kind.SubStageInfo);
        // Ties the level picked on screen to the dungeon that was created: choosing Lv.2 must lead
        // to one with difficultyType 2.
        Assert.Equal(2, Data.GdBossDungeonListInfo[Data.UdIntrusionInfo.dungeonId].difficultyType);
        Look(player, "intrusion-own");
        player.Tap("Button_Start");
        Fight(player, GameMode.Intrusion);
        player.WinAtOnce();
        player.Locate("Button_WorldMap", seconds: 30f);
        // The Korean texts mean "the mob's remaining HP: 0" and "my attack amount: ". The second
        // stops before its figure, which this journey does not fix.
        player.ExpectError("몹의 남은 HP: 0");
        player.ExpectError("나의 공격량: ");
        Look(player, "intrusion-result", after: 2f);
        player.Tap("Button_WorldMap");
        player.UntilShown(Kind.Obj_WorldButton);
        Look(player, "intrusion-back", after: 3f);
        TheBadgeStandsAboveTheBar();
        TapPastNotices(player, "Button_intrusion_reward");
        player.UntilSees(Shell.Say("intrusion_beaten"));
        Look(player, "intrusion-reward");
        // The number in the expected notice is counted from the stored mailbox, so the screen is
        // checked against what was really delivered.
        Assert.Contains(Shell.Say("intrusion_reward_notice", Mails(player, "mail_intrusion")), player.Texts());
        player.ExpectFightersScores();
    });

    [Fact]
    public void AFoundIntruderWaitsOnTheMapWithItsLevelAndItsTime() => Journey.Play(Account.Rich, player =>
    {
        player.Backstage.ChangePlayer(player.UserId, stored => stored["user"]!["intrusionPoint"] = Global.INTRUSIN_POINT_MAX);
        Data.UdUserInfo = Data.UdUserInfo with { intrusionPoint = Global.INTRUSIN_POINT_MAX };
        OpenTheWorldMap(player);
        player.UntilSees("MAX");
        player.Tap("Obj_Intrusion/Obj_IconFrame", "Lv.3", "Button_ok");
        player.UntilShown(Kind.SubStageInfo);
        // Escape is sent only while the stage info is showing, since a further press would go to
        // the map behind it. The wait ends once the info is gone and the badge can be tapped.
        player.Until(() =>
        {
            if (Shell.Manager.IsShowing(Kind.SubStageInfo))
                player.Hit(Key.Escape);
            return !Shell.Manager.IsShowing(Kind.SubStageInfo) && player.CanTap("Obj_Intrusion/Obj_IconFrame");
        });
        player.UntilSees(Shell.Say("intrusion_level", 3));
        // Looks for a time with hours, two-digit minutes and two-digit seconds as the whole text:
        // "1:05:09" matches, "5:09" does not.
        Assert.Contains(player.Texts(), text => System.Text.RegularExpressions.Regex.IsMatch(text, @"^\d+:\d\d:\d\d$"));
        Look(player, "intrusion-waiting");
        TheBadgeStandsAboveTheBar();

        // With an intruder already found, the badge leads straight to its stage info, with no
        // level to choose this time.
        player.Tap("Obj_Intrusion/Obj_IconFrame");
        player.UntilShown(Kind.SubStageInfo);
        player.ExpectFightersScores();
    });

    [Fact]
    public void AnEventsStoryIsToldAndPaidAndOpensTheNextEpisode() => Journey.Play(Account.Rich, player =>
    {
        const int Event = 9001;
        var episodes = GdQuest.GetGdQuestList(Data.GdSpecialDungeonScheduleInfo[Event].gdStage.questId);
        OpenTheWorldMap(player);
        player.Tap("Button_eventdungeon");
        player.UntilSees(ROdozEventDungeon_Cell.TextOf("name", Event));
        player.Wait(1f);
        // No text may have a hyphen directly before a digit, as a negative number such as "-3"
        // would; "1-2" would fail too.
        Assert.DoesNotContain(player.Texts(), text => System.Text.RegularExpressions.Regex.IsMatch(text, @"-\d"));
        Look(player, "event-list");

        player.Tap(ROdozEventDungeon_Cell.TextOf("name", Event), episodes[0].questNameKey, "Button_bossdungeon_enter");
        player.Until(() => Game.Scenario.ROdozScenarioUI.current is { isPlaying: true });
        Look(player, "event-story");
        // Taps the middle of the screen to move the story on, at most 240 rounds of half a second,
        // about two minutes. It taps only while the story is playing, so that the reward popup is
        // not hit by a stray tap.
        for (var line = 0; line < 240 && !Shell.Manager.IsShowing(Kind.Popup_CompleteReward); line++)
        {
            player.Wait(0.5f);
            if (Game.Scenario.ROdozScenarioUI.current is { isPlaying: true })
                player.Tap(Engine.Rendering.Display.Size / 2f);
        }

        // The loop also ends when its rounds run out, so the popup is still required here.
        player.UntilShown(Kind.Popup_CompleteReward);
        Look(player, "event-story-reward");
        Assert.True(player.Sees(episodes[0].questNameKey + Shell.Say("eventdungeon_complete")));
        player.Tap("OK");
        // Finishing the first episode must add the second to the player's event progress, which is
        // what opens it.
        Assert.Contains(episodes[1].id, Data.UdEventDungeonInfo.Keys);
        player.UntilShown(Kind.Obj_WorldButton);
        Assert.True(Shell.Manager.IsShowing(Kind.EventDungeon));
    });

    [Fact]
    public void AnEventsBattleOpensItsNextEpisode() => Journey.Play(Account.Rich, player =>
    {
        const int Event = 9001;
        var episodes = GdQuest.GetGdQuestList(Data.GdSpecialDungeonScheduleInfo[Event].gdStage.questId);
        // The first episode is started and cleared by requests, before the map opens, so that the
        // second is open without playing the story. The clear must carry the uuid that the start
        // returned.
        var story = player.Ask<StartEventDungeonResult>(then => StartEventDungeon(Battles.User, Event, episodes[0].id, 0, then));
        player.Ask<ClearedEventDungeonResult>(
            then => ClearedEventDungeon(Battles.User, Event, episodes[0].id, story.UdQuestTemporary[0].uuid, "", 0, 0, then));

        OpenTheWorldMap(player);
        player.Tap("Button_eventdungeon", ROdozEventDungeon_Cell.TextOf("name", Event));
        Look(player, "event-episodes");
        player.Tap(episodes[1].questNameKey);
        Look(player, "event-episode");
        player.Tap("Button_bossdungeon_enter");
        Look(player, "event-stage");
        // While the stage info is open, the episode list behind it must not take taps.
        Assert.False(player.CanTap(episodes[0].questNameKey));
        player.Tap("Button_Start");
        Fight(player, GameMode.EventDungeon);
        player.WinAtOnce();
        Look(player, "event-cleared", after: 8f);
        player.Tap("OK");
        TapPastNotices(player, "Button_WorldMap");
        player.UntilShown(Kind.EventDungeon);
        Look(player, "event-back", after: 2f);
        Assert.Equal(1, Data.UdEventDungeonInfo[episodes[1].id].clearCount);
        Assert.Contains(episodes[2].id, Data.UdEventDungeonInfo.Keys);

        // A story told after a battle does not report that battle's kills again.
        var kills = Data.UdUserInfo.userMonsterKillCount;
        player.Tap(episodes[0].questNameKey, "Button_bossdungeon_enter");
        // The count goes to 2 because the requests at the beginning already cleared this episode
        // once; this telling is the second.
        player.FollowLessons(() => Data.UdEventDungeonInfo[episodes[0].id].clearCount == 2, seconds: 120f);
        Assert.Equal(kills, Data.UdUserInfo.userMonsterKillCount);
    });

    /// <summary>
    /// Counts the mails whose serialised JSON contains the title anywhere, so a longer key that
    /// begins with it is counted as well.
    /// </summary>
    static int Mails(Player player, string title) =>
        player.Backstage.ReadPlayer(player.UserId)["mailbox"]!.AsArray().Count(mail => mail!.ToJsonString().Contains(title));

    /// <summary>
    /// The wait comes before the picture so that animations can settle; callers pass a longer one
    /// after battles and tier changes.
    /// </summary>
    static void Look(Player player, string picture, float after = 1f)
    {
        player.Wait(after);
        player.Screenshot(picture);
    }

    /// <summary>The texts and buttons of the intruder's badge, the time and Claim that hang below it too, stand above the bottom bar.</summary>
    static void TheBadgeStandsAboveTheBar()
    {
        // The bar must be drawn, or taking its value throws. A part of the badge with no drawn
        // bounds passes the check below, as it cannot overlap anything.
        var bar = WidgetBounds.Drawn(Scenes.Find("Obj_WorldButton/Sprite_Bar")!)!.Value;
        var parts = Scenes.Find("Obj_WorldButton/Obj_Intrusion")!.Descendants()
            .Where(part => part.ActiveInHierarchy && (part.Get<Label>() is not null || part.Name.StartsWith("Button_", StringComparison.Ordinal)));
        Assert.All(parts, part => Assert.False(WidgetBounds.Drawn(part) is { } drawn && drawn.Overlaps(bar),
            $"The intruder's {part.Name} hangs over the bottom bar."));
    }

    /// <summary>Closes the notices of completed missions that lie over a control, and taps it.</summary>
    static void TapPastNotices(Player player, string control)
    {
        // Notices may appear a little after the screen does, so they get two seconds before the
        // control is first tried.
        player.Wait(2f);
        player.Until(() =>
        {
            // Closes at most one notice per round and tries the control again, so a stack of them
            // is cleared one by one. Nothing is closed once the control can be reached.
            if (!player.CanTap(control))
                player.TryTap("Button_Close");
            return player.CanTap(control);
        });
        player.Tap(control);
    }
}
