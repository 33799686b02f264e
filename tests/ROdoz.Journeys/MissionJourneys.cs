/*
 * Plays missions end to end through a real session: each test hands Journey.Play an account and a
 * script that taps, waits for text, and then asserts on the live scene objects. Where playing up
 * to a state would take too long, the stored player is rewritten through Backstage.ChangePlayer
 * before the screen or the town board reads it. Tests of the board then call townQuestRenewal so
 * that it picks the changed missions up. The two all-clear tests share LeaveOneDailyRewardToTake,
 * whose queue of claims tells them what was claimed, how often and in which order.
 */
using System.Collections.Concurrent;
using System.Text.Json.Nodes;
using ROdoz.Game.Data;
using ROdoz.Game.Screens;
using ROdoz.Game.Town;

namespace ROdoz.Journeys;

/// <summary>Achievements, daily tasks and the banner that announces them.</summary>
public class MissionJourneys
{
    static DataManager Data => DataManager.instance;

    [Fact]
    public void AnAchievementPaysItsRewardAndMakesWayForTheNext() => Journey.Play(Account.Rich, player =>
    {
        player.Tap("Button_Tasks");
        player.PictureAndClose(Kind.Mission_MissionMenu, "goals");

        player.Tap("Button_Missions");
        player.UntilSees("Reach rank 5");
        player.Screenshot("missions");
        // Cells are found by the text they show, because the tap below needs the cell's own name
        // as the start of its path. That keeps the tap on this achievement when several cells
        // carry a button of the same name.
        var rankCell = Shell.Manager.GetUI(Kind.Mission)!.Object.Descendants()
            .First(part => part.Name.StartsWith("mission_cell_") && part.GetAllInChildren<Label>().Any(label => label.Text == "Reach rank 5"));
        player.Tap($"{rankCell.Name}/Button_mission_receive", "Foot/Button_OK");
        player.UntilSees("30,050");
        Assert.DoesNotContain("Reach rank 5", player.Texts());

        // The all-clear strip is filled by hand, so its wording is checked without clearing a
        // whole tab: reward type 8 with a count of 20 must read "Friendship points x 20". Inactive
        // objects are searched too, since the strip and its label need not be showing here.
        var allClear = Shell.Manager.GetUI(Kind.Mission)!.Object.GetInChildren<ROdozUIMissionTab>(includeInactive: true)!;
        allClear.Set(new ROdozUIMission.MissionData { type = ROdozUIMission.MissionData.AllClearType, rewardType = 8, rewardCount = 20 });
        var reward = allClear.Object.GetAllInChildren<Label>(includeInactive: true).Single(label => label.Object.Name == "Label_Reward");
        Assert.Equal("Friendship points x 20", reward.Text);
    });

    [Fact]
    public void AMissionDoneInBattleIsAnnouncedOnceAndClaimedOnItsTab() => Journey.Play(Account.Rich, player =>
    {
        LobbyJourneys.OpenTheWorldMap(player);
        player.Tap("Button_arena", "Opponent: 0/Button_arena_attack", "Button_Start", "Button_party_start_manual");
        LobbyJourneys.WinInTheArena(player);
        player.Tap(player.Locate("Button_arena_to_lobby", seconds: 30f));
        player.UntilSees("Champion complete!", seconds: 40f);
        // Single fails on a second announcement as well as on none, which is what proves the
        // banner came once. The next line catches a message whose placeholder was never filled in.
        Assert.Single(player.Texts(), text => text.Contains("complete!"));
        Assert.DoesNotContain(player.Texts(), text => text.Contains("{0}"));
        player.Wait(1f);
        player.Screenshot("mission-banner");

        player.Tap("Button_mission_view");
        player.UntilShown(Kind.Mission);
        player.UntilSees("Win 1 arena battle");
        // Cells are sorted by object name, not by their place in the tree. In ordinal order a name
        // starting "mission_cell_0_" precedes those with a higher leading digit, so the first
        // entry is the top line, where the finished achievement is expected.
        var cells = Shell.Manager.GetUI(Kind.Mission)!.Object.GetAllInChildren<ROdozUIMissionCell>()
            .OrderBy(cell => cell.Object.Name, StringComparer.Ordinal).ToList();
        var first = cells[0].Object;
        Assert.Contains(first.GetAllInChildren<Label>(), label => label.Text == "Win 1 arena battle");
        player.Tap($"{first.Name}/Button_mission_receive");
        player.Locate("Foot/Button_OK");
        // A reward paid into the player's hands is said to be received, not to wait in the mailbox.
        Assert.True(player.Sees(Shell.Say("mail_reward_achievement_success")));
        // The two wordings exclude each other, so both are checked: the received text must show
        // and the mailed one must not. The stamina test below asserts the reverse pair.
        Assert.False(player.Sees(Shell.Say("mail_reward_achievement_mailed")));
        player.Wait(0.5f);
        player.Screenshot("mission-claimed");
        player.Tap("Foot/Button_OK");
        // Claiming the first step puts the next one of the series in its place, so the 10-battle
        // line appearing is the sign that the list was renewed. Only then does the absence of the
        // old line mean anything.
        player.UntilSees("Win 10 arena battles");
        Assert.False(player.Sees("Win 1 arena battle"));
    });

    /// <summary>A tab whose few lines fit the page stands still, and shows no scroll bar that would promise more.</summary>
    [Fact]
    public void AShortTabShowsNoScrollBar() => Journey.Play(Account.Ready, player =>
    {
        player.Tap("Button_Missions", "Toggle_Build");
        player.UntilSees("Build 1 building");
        player.Wait(1f);
        var list = Shell.Manager.GetUI(Kind.Mission)!.Object.Descendants().Single(part => part.Path.EndsWith("Tab_Build/Obj_ItemList"));
        // The bar is hidden by transparency, not by deactivation: its object stays active in the
        // hierarchy while its widget's alpha is 0. A check of the active flag alone would take it
        // for a visible bar.
        Assert.True(list.Require<ScrollView>().Bar!.Object.ActiveInHierarchy);
        Assert.Equal(0f, list.Require<ScrollView>().Bar!.Get<Widget>()!.Alpha);
    });

    /// <summary>An achievement paid in stamina goes to the mailbox, and its popup says so rather than that it was received.</summary>
    [Fact]
    public void AStaminaRewardSaysItWaitsInTheMailbox() => Journey.Play(Account.Rich, player =>
    {
        const int DungeonDelver = 11201, SpecialDungeons = 112;
        player.Backstage.ChangePlayer(player.UserId, stored =>
        {
            var missions = stored["missions"]!;
            var claimed = missions["claimed"]!.AsArray();
            // The id must leave the claimed list, or the achievement would stand as claimed and
            // outstanding at once. If it was never claimed, FirstOrDefault gives null and the
            // removal changes nothing.
            claimed.Remove(claimed.FirstOrDefault(id => (int)id! == DungeonDelver));
            var standing = missions["standing"]!.AsArray();
            // The standing entry of the same mission type is taken out first, so that the finished
            // one added below replaces it instead of standing beside it.
            standing.Remove(standing.FirstOrDefault(mission => (int)mission!["missionType"]! == SpecialDungeons));
            // A count of 1 with isClear 1 and isReward "N" describes a mission that is done but
            // not yet paid, the state in which its line offers the receive button.
            standing.Add(new JsonObject
            {
                ["missionId"] = DungeonDelver,
                ["tabType"] = 5,
                ["missionType"] = SpecialDungeons,
                ["createDate"] = DateTime.UnixEpoch,
                ["missionCount"] = 1,
                ["isClear"] = 1,
                ["isReward"] = "N",
            });
        });

        player.Tap("Button_Missions", "Toggle_Event");
        player.UntilSees("Clear 1 special dungeon");
        var cell = Shell.Manager.GetUI(Kind.Mission)!.Object.Descendants().First(part =>
            part.Name.StartsWith("mission_cell_") && part.GetAllInChildren<Label>().Any(label => label.Text == "Clear 1 special dungeon"));
        player.Tap($"{cell.Name}/Button_mission_receive");
        player.UntilSees(Shell.Say("mail_reward_achievement_mailed"));
        Assert.False(player.Sees(Shell.Say("mail_reward_achievement_success")));
        player.Wait(0.5f);
        player.Screenshot("mission-claimed-to-mail");
    });

    /// <summary>The board opens on a tab only once both lists are in, and the panel that is not shown keeps its lines and marks as they were.</summary>
    [Fact]
    public void ATabChosenBeforeTheListsArriveOpensWithThemAndThePeriodPanelLeavesTheGeneralOnesAlone() => Journey.Play(Account.Rich, player =>
    {
        const int MarkedBuildTab = 4;
        // The set of marks is static and outlives a screen, so it is emptied first. The later
        // comparison with exactly one mark then shows that opening the period panel neither
        // removed a mark nor added one.
        Global.newGenerlaMission.Clear();
        Global.newGenerlaMission.Add(MarkedBuildTab);
        var screen = Shell.Manager.Show<ROdozUIMission>(Kind.Mission)!;
        screen.ChangeState(ROdozUIMission.State.Period, false);
        // Looks a part up below its panel, not in the whole screen, and returns it whether or not
        // it is active, so hidden tabs can be inspected as well.
        SceneObject Part(string panel, string name) => screen.Object.Descendants().First(part => part.Name == panel).Descendants().First(part => part.Name == name);
        player.Until(() => Part("Panel_Period", "Tab_Daily").Active);
        string[] generalTabs = ["Tab_Battle", "Tab_Unit", "Tab_Equipment", "Tab_Build", "Tab_Event"];
        // While the period panel is shown, no general tab may hold a mission cell. Lines built
        // there would mean that the hidden panel had been filled too.
        Assert.All(generalTabs, tab => Assert.DoesNotContain(Part("Panel_General", tab).Descendants(), part => part.Get<ROdozUIMissionCell>() != null));
        Assert.Equal([MarkedBuildTab], Global.newGenerlaMission);
        player.Screenshot("missions-daily");
        screen.Hide();

        screen = Shell.Manager.Show<ROdozUIMission>(Kind.Mission)!;
        screen.ChangeState(ROdozUIMission.State.General, false);
        screen.ChangeTab(ROdozUIMission.GeneralTab.Build);
        // No wait stands between choosing the tab and this check, so the lists have not arrived
        // yet and all five tabs must still be closed. A pause added above would let them arrive
        // and break the assertion.
        Assert.All(generalTabs, tab => Assert.False(Part("Panel_General", tab).Active));
        player.Until(() => Part("Panel_General", "Tab_Build").Active);
        // Filtering all five names and comparing with a single one shows both that Build opened
        // and that no other tab opened with it.
        Assert.Equal(["Tab_Build"], generalTabs.Where(tab => Part("Panel_General", tab).Active));
        player.Screenshot("missions-build");
    });

    [Fact]
    public void TheTownBoardLeadsToTheDaysFirstTask() => Journey.Play(Account.Rich, player =>
    {
        player.UntilSees("Clear 3 quests");
        player.Tap("QuestFrame/Button_mission_go");
        player.Until(() => player.CanTap("Obj_WorldButton/Button_Town"));
    });

    /// <summary>A mission whose content opens at a higher rank greys Go on the town board; a tap still says when it opens.</summary>
    [Fact]
    public void TheTownBoardGreysGoForAMissionWhoseContentIsNotOpenYet() => Journey.Play(Account.Ready, player =>
    {
        // The day's quests are done, so the board stands on the special dungeon, which opens at a higher rank than a newcomer's;
        // the week's quests and special dungeons too, so that its tab stands on the dimension, which opens higher still.
        player.Backstage.ChangePlayer(player.UserId, stored =>
        {
            foreach (var mission in stored["missions"]!["periodic"]!.AsArray())
            {
                // The pair is (tab, mission type), with tab 1 for the day and 2 for the week. So
                // (1, 111) is marked done while (1, 112) stays open, which leaves the daily board
                // on the special dungeon.
                if (((int)mission!["tabType"]!, (int)mission["missionType"]!) is (1, 111) or (2, 111) or (2, 112))
                    mission["isClear"] = 1;
            }
        });
        Shell.Manager.GetUI<ROdozTownMainBtn>(Kind.TownMainBtn)!.townQuestRenewal(ROdozTownQuest.TownMissionType.None);
        player.UntilSees("Clear 1 special dungeon");
        // Guards the premise: if the account's rank ever reached the dungeon's opening rank, Go
        // would rightly be lit and the checks below would fail for a misleading reason.
        Assert.True(DataManager.instance.UdUserInfo.userRank < GdSpecialDungeonSchedule.GetMinLv());
        var board = Shell.Manager.GetUI<ROdozTownMainBtn>(Kind.TownMainBtn)!.townQuest!;
        var go = board.Object.Descendants().Single(part => part.Name == "Button_mission_go").Require<Sprite>();
        // An enabled Go is drawn untinted, in white, so any other colour counts as greyed. The
        // exact shade is left free.
        Assert.NotEqual(Color.White, go.Color);
        player.Tap("QuestFrame/Button_mission_go");
        player.UntilSees($"This opens at rank {GdSpecialDungeonSchedule.GetMinLv()}.");
        player.Wait(0.5f);
        player.Screenshot("board-not-open-yet");

        var dimensionRank = GdDungeonLimitedRank.GetData(GdDungeonLimitedRank.DungeonType.Dimension).limitedRank;
        // The notice has to be closed before the header's arrow can be used to turn the board to
        // its next tab.
        player.Tap("OK", "Sprite_Header/Button_Right");
        player.UntilSees("dimension gates");
        // The sprite found earlier is read again, since the same button serves both tabs and its
        // colour must suit the mission now shown.
        Assert.NotEqual(Color.White, go.Color);
        player.Tap("QuestFrame/Button_mission_go");
        player.UntilSees($"This opens at rank {dimensionRank}.");
        player.Wait(0.5f);
        player.Screenshot("board-dimension-not-open-yet");
    });

    [Fact]
    public void TheTownBoardCountsASummonAsSoonAsItIsMade() => Journey.Play(Account.Rich, player =>
    {
        // The day's first two tasks are done, so the board stands on the summon.
        player.Backstage.ChangePlayer(player.UserId, stored =>
        {
            foreach (var mission in stored["missions"]!["periodic"]!.AsArray())
            {
                if ((int)mission!["tabType"]! == 1 && (int)mission["missionType"]! is 111 or 112)
                    mission["isClear"] = 1;
            }
        });
        Shell.Manager.GetUI<ROdozTownMainBtn>(Kind.TownMainBtn)!.townQuestRenewal(ROdozTownQuest.TownMissionType.None);
        player.UntilSees("Summon 1 hero");
        // The count before the summon is pinned at 0 of 1, so the change seen afterwards can only
        // come from the summon made here.
        Assert.Contains("(0/1)", player.TextOf("QuestFrame/Label_Quest"));

        player.Tap("Summon", "Obj_HeroCell/Button_Single", "Obj_Default/Button_shop_draw", "Skip");
        player.UntilSees("x100");
        player.Tap("OK", "Button_Back");
        // The board moves on to the next open mission once the summon is counted. No renewal is
        // called by hand this time, because the update after play is the thing being tested.
        player.UntilSees("Strengthen equipment", seconds: 10f);
        Assert.False(player.Sees("Summon 1 hero"));
        player.Screenshot("board-after-summon");
    });

    [Fact]
    public void TheLastDailyBoxBringsTheAllClearRewardOnce() => Journey.Play(Account.Rich, player =>
    {
        const int AllClear = ROdozUIMission.MissionData.AllClearType;
        // The stored missions must be changed before the renewal below, or the board would still
        // show the state from sign-in.
        var claimed = LeaveOneDailyRewardToTake(player);
        var hud = Shell.Manager.GetUI<ROdozTownMainBtn>(Kind.TownMainBtn)!;
        hud.townQuestRenewal(ROdozTownQuest.TownMissionType.None);
        var board = hud.townQuest!;
        // The boxes are gathered once, inactive ones included, because which of them are active
        // may change with the claim. The checks therefore filter by ActiveInHierarchy each time
        // they look.
        var boxes = board.Object.GetAllInChildren<ROdozTownQuestRewardCell>(includeInactive: true);
        bool Claimable(ROdozTownQuestRewardCell box) => box.Object.ActiveInHierarchy && box.currentData.IsClaimable;
        player.Until(() => boxes.Count(Claimable) == 1);

        var claimable = boxes.Single(Claimable).Object;
        // The parent's name is part of the path because box names repeat: at the end of this test
        // each active box is called "Box_Open".
        player.Tap($"{claimable.Parent!.Name}/{claimable.Name}");
        player.Locate("Foot/Button_OK");
        player.Wait(0.5f);
        player.Screenshot("board-claimed");
        player.Tap("Foot/Button_OK");
        player.Until(() => claimed.Count(type => type == $"{AllClear}") == 1);
        // The pause comes after the all-clear claim has been seen, to give a mistaken second one
        // time to arrive. The count of 2 then stands for the last mission's claim and a single
        // all-clear.
        player.Wait(3f);
        Assert.Equal(2, claimed.Count);
        Assert.True(board.Object.GetAllInChildren<Sprite>().Exists(sprite => sprite.Object.Name == "Sprite_Clear"));
        Assert.All(boxes.Where(box => box.Object.ActiveInHierarchy), box => Assert.Equal("Box_Open", box.Object.Name));
        Assert.Equal(5, boxes.Count(box => box.Object.ActiveInHierarchy));
        // With every mission done, Go leads nowhere and greys.
        var go = board.Object.Descendants().Single(part => part.Name == "Button_mission_go").Require<Sprite>();
        Assert.NotEqual(Color.White, go.Color);
        player.Screenshot("board-all-clear");
    });

    [Fact]
    public void TheLastDailyLineOnTheMissionScreenBringsTheAllClearRewardOnce() => Journey.Play(Account.Rich, player =>
    {
        var claimed = LeaveOneDailyRewardToTake(player);
        player.Tap("Button_Tasks", "Button_period");
        player.UntilShown(Kind.Mission);
        var screen = Shell.Manager.GetUI(Kind.Mission)!.Object;
        player.Until(() => screen.GetAllInChildren<ROdozUIMissionCell>().Exists(cell => cell.Object.Name.StartsWith("mission_cell_0_")));
        var line = screen.GetAllInChildren<ROdozUIMissionCell>().Single(cell => cell.Object.Name.StartsWith("mission_cell_0_")).Object;
        player.Tap($"{line.Name}/Button_mission_receive");
        var allClear = screen.GetAllInChildren<ROdozUIMissionTab>(includeInactive: true).Single(tab => tab.data.tabType == 1);
        // The all-clear tab must report its reward as taken before the popup is closed, so this
        // wait needs no tap from the player beyond the one on the last line.
        player.Until(() => allClear.data.getReward);
        player.Tap("Foot/Button_OK");
        player.Wait(2f);
        var allClearType = $"{ROdozUIMission.MissionData.AllClearType}";
        Assert.Equal(2, claimed.Count);
        // The order matters as well as the number: with two claims in the queue, the first must be
        // the ordinary mission and the last the all-clear. Comparing tuples shows both halves in
        // one failure message.
        Assert.Equal((false, allClearType), (claimed.First() == allClearType, claimed.Last()));
        Assert.True(player.Sees("Claimed"));
        player.Screenshot("mission-all-clear");
    });

    /// <summary>Every daily mission is done, and every reward taken but the last mission's and the all-clear's; claims are noted.</summary>
    static ConcurrentQueue<string> LeaveOneDailyRewardToTake(Player player)
    {
        const int Daily = 1, AllClear = ROdozUIMission.MissionData.AllClearType;
        var claimed = new ConcurrentQueue<string>();
        // The hook is set before the missions change, so no claim can slip by unrecorded. It only
        // notes the mission type as text, which is why callers compare with the all-clear type
        // turned into a string. The queue is a concurrent one, so a claim may be added while a
        // test is counting.
        player.Backstage.Intercept("Mission/RewardMissionPeriod", argument =>
        {
            claimed.Enqueue(argument("missionType"));
            return null;
        });
        player.Backstage.ChangePlayer(player.UserId, stored =>
        {
            var daily = stored["missions"]!["periodic"]!.AsArray().Where(mission => (int)mission!["tabType"]! == Daily).ToList();
            // The all-clear line is skipped, since it has to stay unclaimed in addition to an
            // ordinary mission, not in place of one.
            var last = daily.FindLast(mission => (int)mission!["missionType"]! != AllClear);
            foreach (var mission in daily)
            {
                // A cleared line holds its whole count, so the bars read full as they would after play.
                var row = Data.GdMissionPeriodInfo.Find((int)mission!["missionId"]!);
                mission["missionCount"] = row.missionList.First(goal => goal.type == (int)mission["missionType"]!).targetCount;
                mission["isClear"] = 1;
                // The comparison with last is by reference, so exactly that node matches. With
                // missions A, B, C and the all-clear in this order, A and B become "Y", while C
                // and the all-clear stay "N".
                mission["isReward"] = mission == last || (int)mission["missionType"]! == AllClear ? "N" : "Y";
            }
        });
        return claimed;
    }

    [Fact]
    public void TheBannerOfAnArenaAchievementNamesItsTier() => Journey.Play(Account.Rich, player =>
    {
        var mission = Data.GdMissionGeneralInfo.FindAll(row => row.missionType == 160)[0];
        // The check is called directly with a count of 1, so the banner appears without an arena
        // battle being fought. The mission is the first row of type 160, and its missionKey is the
        // tier whose name the banner must show.
        ROdozUIMissionCleared.CheckNewMission(mission.id, mission.missionType, 1, showImmediately: true);
        player.UntilShown(Kind.Mission_MissionClear);
        player.Wait(1f);
        player.Screenshot("mission-cleared");
        Assert.True(player.Sees(Global.arenaTierString((ArenaTier)mission.missionKey)));
        // The town's board of daily missions shows as far as its clip, under its header.
        var banner = WidgetBounds.Of(Scenes.Find("Sprite_Banner")!, null, children: false)!.Value;
        var board = WidgetBounds.Of(Scenes.Find("QuestFrame")!.Parent!, null)!.Value;
        Assert.False(board.Overlaps(banner), $"The banner at {banner} lies across the town's daily missions at {board}.");
    });
}
