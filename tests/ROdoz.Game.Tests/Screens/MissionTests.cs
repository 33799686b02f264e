/*
 * Tests how missions are announced, listed, worded and filed on the town board, and how a hero, a
 * shot and a monster are timed against each other. The mission tables sit in the shared
 * DataManager.instance, so tests that depend on rows set them before they build missions or ask
 * for titles. The completion banner and the marks for new missions are static as well, which is
 * why the banner tests clear them before and after each case. The slide, ring and animation tests
 * need no tables: they pass numbers or fixed time steps and compare the result of each step.
 */
using ROdoz.Engine;
using ROdoz.Engine.Animating;
using ROdoz.Engine.Widgets;
using ROdoz.Game.App;
using ROdoz.Game.Data;
using ROdoz.Game.Screens;
using static ROdoz.Game.Screens.ROdozUIMission;
using Banner = ROdoz.Game.Screens.ROdozUIMissionCleared;

namespace ROdoz.Game.Tests.Screens;

/// <summary>General missions 101 (tab 3) and 303 (tab 5), period rows 202 (tab 2) and 303 (tab 1); 404 is in neither table.</summary>
public sealed class MissionBannerTests : IDisposable
{
    static DataManager Data => DataManager.instance;

    /// <summary>
    /// xUnit builds a new instance for each case, so this runs before each row of the theory as
    /// well. Id 303 is put in both tables with different tabs, so a lookup that stopped at the
    /// first table would be caught.
    /// </summary>
    public MissionBannerTests()
    {
        // The rows stay in the shared tables after the test, since Clear resets only the banner
        // and the two lists of marks.
        Data.GdMissionGeneralInfo.Set([new() { id = 101, tabType = 3 }, new() { id = 303, tabType = 5 }]);
        Data.GdMissionPeriodInfo.Set([new() { id = 202, tabType = 2 }, new() { id = 303, tabType = 1 }]);
        (Data.UdMissionGeneralInfo, Data.UdMissionPeriodInfo) = ([], []);
        // Clearing here as well as in Dispose keeps values left in the static fields by other
        // tests out of the counts below.
        Clear();
    }

    public void Dispose() => Clear();

    /// <summary>
    /// The period table has the last word on the banner: 303 marks tab 5 in the general list and
    /// tab 1 in the period list, yet the banner ends as a period mission of tab 1. Id 101 is only
    /// general and 202 only period, so each marks one list.
    /// </summary>
    [Theory]
    [InlineData(101, true, 3, new[] { 3 }, new int[0])]
    [InlineData(202, false, 2, new int[0], new[] { 2 })]
    [InlineData(303, false, 1, new[] { 5 }, new[] { 1 })]
    [InlineData(404, true, 4, new int[0], new int[0])]
    public void ACompletionMarksTheTabOfEachTableThatHoldsIt(int id, bool isGeneral, int tab, int[] general, int[] period)
    {
        (Banner._isGeneral, Banner._tabType) = (true, 4);
        // Tab 4 occurs in neither table, so finding it again for 404 shows that an unknown id
        // leaves the earlier kind and tab alone, while its id, type and count are still taken
        // over.
        Banner.CheckNewMission(id, 7, 1, showImmediately: false);

        Assert.Equal((isGeneral, tab, id, 7, 1), (Banner._isGeneral, Banner._tabType, Banner._missionId, Banner._missionType, Banner._count));
        Assert.Equal(general, Global.newGenerlaMission);
        Assert.Equal(period, Global.newPeriodMission);
    }

    [Fact]
    public void AReplyCountsEveryCompletionAndNamesItsFirstWhileTheLastCallNamesTheBanner()
    {
        // The three completions give a count of 3, the repeated 202 included. Id, type and kind
        // come from the first entry, so the banner stays general although the other two are period
        // missions.
        Banner.CheckNewMission([new() { missionId = 101, missionType = 5 }, new() { missionId = 202 }, new() { missionId = 202 }], false);
        Assert.Equal((101, 5, 3, true), (Banner._missionId, Banner._missionType, Banner._count, Banner._isGeneral));

        // A null or empty reply leaves the id at 101 and the count at 3, but the flag passed with
        // it is still taken over.
        Banner.CheckNewMission(null, showImmediately: true);
        Banner.CheckNewMission([], showImmediately: true);
        Assert.Equal((101, 3, true), (Banner._missionId, Banner._count, Banner._showImmediately));

        // A single completion replaces the id, type and kind but adds to the count: 3 + 2 = 5.
        Banner.CheckNewMission(202, 9, 2, showImmediately: false);
        Assert.Equal((202, 9, 5, false), (Banner._missionId, Banner._missionType, Banner._count, Banner._isGeneral));
        // Mission 202 was completed in two calls and twice within one of them, yet its tab 2
        // stands in the period list once: a tab already marked is not added again.
        Assert.Equal([3], Global.newGenerlaMission);
        Assert.Equal([2], Global.newPeriodMission);

        Banner.Reset();
        // The tab still reads 2, the tab of mission 202, after Reset, while the other five values
        // are back at zero or false.
        Assert.Equal((0, 0, 0, false, false, 2), (Banner._missionId, Banner._missionType, Banner._count, Banner._showImmediately,
            Banner._isGeneral, Banner._tabType));
    }

    static void Clear()
    {
        // Reset alone does not return the tab to 0, so the kind and tab are set by hand after it;
        // otherwise a tab could carry over from one case into the next.
        Banner.Reset();
        (Banner._isGeneral, Banner._tabType) = (false, 0);
        Global.newGenerlaMission.Clear();
        Global.newPeriodMission.Clear();
    }
}

/// <summary>
/// The two tests that build lists fill the table they read and leave it filled. The two theories
/// work on missions made in memory and depend only on type and flags.
/// </summary>
public sealed class MissionListTests
{
    static DataManager Data => DataManager.instance;

    /// <summary>
    /// Sets only the type and the two flags; counts, rewards and ids keep their defaults, so a rule
    /// tested through this helper cannot lean on them.
    /// </summary>
    static MissionData Mission(int type, bool cleared, bool taken) => new() { type = type, isCleared = cleared, getReward = taken };

    /// <summary>Period row 1 has a mission of type 111 to 3, one of type 112 left out for its count of 0, and its all-clear.</summary>
    [Fact]
    public void APeriodListHoldsTheRowsMissionsOfTheRecordedTypesWithTheRecordsProgress()
    {
        Data.GdMissionPeriodInfo.Set([new()
        {
            // The row is in tab 1 while its records below say tab 2, so the expected list shows
            // which of the two wins. The all-clear has a reward but no count, unlike type 111.
            id = 1, tabType = 1, missionType01 = 111, missionCount01 = 3, rewardType01 = 4, rewardCount01 = 2000, missionType02 = 112,
            missionType06 = MissionData.AllClearType, rewardType06 = 3, rewardCount06 = 30,
        }]);
        // The last record has id 9, for which there is no row, so it must drop out. The one of
        // type 112 drops out although it is recorded as cleared.
        var missions = MissionData.Of([
            new UdMissionPeriod { missionId = 1, tabType = 2, missionType = 111, missionCount = 7, isClear = 1, isReward = "N" },
            new UdMissionPeriod { missionId = 1, tabType = 2, missionType = 112, missionCount = 1, isClear = 1 },
            new UdMissionPeriod { missionId = 1, tabType = 2, missionType = 999, isClear = 0, isReward = "Y" },
            new UdMissionPeriod { missionId = 9, tabType = 1, missionType = 111 },
        ]);

        // Target and reward come from the row's slot with the same type; progress, flags and tab
        // come from the record. The all-clear takes the reward of slot 6 and a target of 1,
        // although the row gives it no count. A reward mark of "Y" means taken, while "N" or none
        // does not.
        Assert.Equal(
            [
                new MissionData { id = 1, type = 111, targetCount = 3, rewardType = 4, rewardCount = 2000, currentCount = 7, tabType = 2,
                    isCleared = true, isPeriod = true },
                new MissionData { id = 1, type = 999, targetCount = 1, rewardType = 3, rewardCount = 30, tabType = 2, getReward = true,
                    isPeriod = true },
            ], missions);
        // The record counts 7 against a target of 3, so both texts stop at 3/3 and the share is 1
        // rather than 7/3.
        Assert.Equal(("3/3", "3/3", 1f), (missions[0].Progress, missions[0].CappedProgress, missions[0].Share));
    }

    [Fact]
    public void AGeneralMissionThatDoesNotMatchItsRowOrHasNoTargetIsLeftOut()
    {
        // Row 1 is valid, while row 2 has a target of 0, which drops its mission even though the
        // record's type matches.
        Data.GdMissionGeneralInfo.Set([
            new() { id = 1, tabType = 2, missionType = 160, missionCount = 1, missionKey = 8, rewardType = 3, rewardCount = 50 },
            new() { id = 2, tabType = 1, missionType = 111, missionCount = 0 },
        ]);
        // The second record has the id of row 1 but type 161 instead of 160, so id and type must
        // both match. The first says tab 4 where its row says tab 2.
        var missions = MissionData.Of([
            new UdMissionGeneral { missionId = 1, missionType = 160, missionCount = 1, isClear = 1, tabType = 4 },
            new UdMissionGeneral { missionId = 1, missionType = 161, isClear = 1 },
            new UdMissionGeneral { missionId = 2, missionType = 111, isClear = 1 },
        ]);

        // Here the tab is the row's 2 and not the record's 4, the reverse of the period list. The
        // missionCount of the record becomes the current count, that of the row the target.
        Assert.Equal([new MissionData { id = 1, type = 160, targetCount = 1, rewardType = 3, rewardCount = 50, currentCount = 1, tabType = 2,
            missionKey = 8, isCleared = true }], missions);
    }

    /// <summary>
    /// Type 999 is the all-clear, and its place in the list does not matter: it is due in the first
    /// row as the last entry and in the fifth as the first. One other reward not taken, or its own
    /// already taken, makes it not due. The last row has no all-clear at all and still gives true
    /// once all three rewards are taken.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 1, 1, 999, 0)]
    [InlineData(false, 1, 1, 0, 999, 0)]
    [InlineData(false, 1, 1, 1, 999, 1)]
    [InlineData(false, 999, 1, 1, 1, 0)]
    [InlineData(true, 999, 0, 1, 1, 1)]
    [InlineData(true, 1, 1, 1, 1, 1)]
    public void TheAllClearIsDueOnceEveryOtherRewardIsTakenAndItsOwnIsNot(bool due, int first, int firstTaken, int secondTaken, int last,
        int lastTaken) =>
        Assert.Equal(due, AllClearIsDue([Mission(first, true, firstTaken == 1), Mission(111, true, secondTaken == 1),
            Mission(last, true, lastTaken == 1)]));

    /// <summary>
    /// The first digit is 0 only for a mission that is cleared and not yet taken, so its name sorts
    /// first as text. The index is padded to two digits, which keeps 03 ahead of 12 within a group.
    /// </summary>
    [Theory]
    [InlineData(true, false, 3, "mission_cell_0_1_03")]
    [InlineData(true, true, 3, "mission_cell_1_1_03")]
    [InlineData(false, false, 12, "mission_cell_1_1_12")]
    public void AClaimableLineSortsBeforeTheOthers(bool cleared, bool taken, int index, string name) =>
        Assert.Equal(name, ROdozUIMissionCell.NameOf(Mission(111, cleared, taken), index));
}

/// <summary>The texts of missions and their rewards.</summary>
public sealed class MissionTextTests : IDisposable
{
    const int Conquest = 1, ArenaClimb = 2, Potion = 41001, Sword = 300, Shield = 301;

    /// <summary>
    /// A text key ends in the mission's kind and type, as in general_151, and its value holds the
    /// title and the description with a marker between them. The placeholders can stand in either
    /// half: type 160 has its tier in the title, type 151 its zone and difficulty in the
    /// description.
    /// </summary>
    readonly EnglishTexts _texts = new(new()
    {
        ["mission/mission_general_151"] = "Conqueror<_>Clear {0} on {2}",
        ["mission/mission_general_160"] = "Arena: {0}<_>Climb to this tier of the arena",
        ["mission/mission_period_111"] = "Adventurer<_>Clear {0} quests",
        ["stage/zone_1"] = "Idea Plain",
        ["etc/stage_level_hell"] = "Hell",
        ["etc/stage_level_shard"] = "Shard",
        // A tier name that takes a level ends in its own blank.
        ["etc/arena_tier_gold"] = "Gold ",
        ["etc/105"] = "Diamonds",
        ["etc/arena_reward_item_stamina"] = "Stamina",
        ["etc/friend_ship_point"] = "Friendship points",
    });

    static DataManager Data => DataManager.instance;

    public MissionTextTests()
    {
        // The keys mean different things by type: for 151 they are the zone and the difficulty,
        // for 160 the arena tier. Zone 1 thus leads to the text "Idea Plain".
        Data.GdMissionGeneralInfo.Set([
            new() { id = Conquest, missionType = 151, missionCount = 1, missionKey = 1, missionKey2 = 3 },
            new() { id = ArenaClimb, missionType = 160, missionCount = 1, missionKey = (int)ArenaTier.GOLD_I },
        ]);
        Data.GdItemInfo.Set([new GdItem { id = Potion, name = "Potion", iconName = "Ui_IT_Potion" }]);
        // One object name already ends in a numbered suffix and the other has none, so the icon
        // test covers both forms.
        Data.GdEquipInfo.Set([
            new GdEquip { id = Sword, equipName = "Sword", objName = "Ui_EQ_Sword_n01" },
            new GdEquip { id = Shield, equipName = "Shield", objName = "Ui_EQ_Shield" },
        ]);
    }

    public void Dispose() => _texts.Dispose();

    /// <summary>A conquest names its zone and its difficulty; a difficulty it does not know leaves that part empty.</summary>
    [Theory]
    [InlineData(3, "Clear Idea Plain on Hell")]
    [InlineData(4, "Clear Idea Plain on Shard")]
    [InlineData(0, "Clear Idea Plain on ")]
    [InlineData(5, "Clear Idea Plain on ")]
    public void AConquestNamesItsZoneAndDifficulty(int difficulty, string description)
    {
        var row = Data.GdMissionGeneralInfo.Find(Conquest);
        // The with expression makes a changed copy, so the row in the shared table keeps its
        // difficulty of 3 for other tests.
        var mission = new MissionData(row with { missionKey2 = difficulty }, 0, 1, false, false);

        Assert.Equal(("Conqueror", description), (mission.Title, mission.Description));
    }

    [Fact]
    public void EachMissionIsTitledByItsKindAndType()
    {
        // "Gold " brings its own blank, so adding the level gives "Gold I" with a single space.
        Assert.Equal("Arena: Gold I", new MissionData(Data.GdMissionGeneralInfo.Find(ArenaClimb), 0, 1, false, false).Title);
        // The banner has only kind, id and type to go by, so for a general mission the tier must
        // come from the row found by id.
        Assert.Equal("Arena: Gold I", ROdozUIMissionCleared.Title(isGeneral: true, ArenaClimb, 160));
        Assert.Equal("Conqueror", ROdozUIMissionCleared.Title(isGeneral: true, Conquest, 151));
        // A period title needs no row from this fixture: id 0 is not among them, and kind and type
        // alone select the text.
        Assert.Equal("Adventurer", ROdozUIMissionCleared.Title(isGeneral: false, 0, 111));
        Assert.Equal("Clear 5 quests", new MissionData { type = 111, targetCount = 5, isPeriod = true }.Description);
    }

    /// <summary>A claimable line of a reward in thousands: the count as it stands, the progress stopped at the target.</summary>
    [Fact]
    public void ALineShowsItsRewardCountAsItStandsAndItsProgressUpToTheTarget()
    {
        // Registration has to come first, because the line is looked up by its template path just
        // below.
        Templates.Register(typeof(ROdozUIMissionCell).Assembly);
        // Working on a copy leaves the registered template unchanged for later users.
        var line = Templates.Get(ROdozUIMissionCell.TemplatePath).Copy().Require<ROdozUIMissionCell>();
        line.Set(new MissionData
        {
            type = 111,
            targetCount = 3,
            currentCount = 5,
            rewardType = (int)DropType.GOLD,
            rewardCount = 5000,
            isPeriod = true,
            isCleared = true,
        }, 2);
        // First throws when no part has the name, so a label renamed in the template fails here
        // instead of passing unnoticed.
        string Text(string name) => line.Object.Descendants().First(part => part.Name == name).Require<Label>().Text;
        Assert.Equal(("x5000", "3/3", "Clear 3 quests", "mission_cell_0_1_02"), (Text("Label_Count"), Text("Label_Rate"), Text("Label_Context"),
            line.Object.Name));
    }

    /// <summary>
    /// Item and equipment icons get "_n" added unless the name already ends in a numbered form, as
    /// the sword's does. Gold is named by the same text as the arena tier and so keeps its trailing
    /// blank. A unit or town reward yields an empty icon and name, while a scroll has an icon but
    /// no name with these texts.
    /// </summary>
    [Theory]
    [InlineData(DropType.ITEM, Potion, "Ui_IT_Potion_n", "Potion")]
    [InlineData(DropType.EQUIP, Sword, "Ui_EQ_Sword_n01", "Sword")]
    [InlineData(DropType.EQUIP, Shield, "Ui_EQ_Shield_n", "Shield")]
    [InlineData(DropType.DIAMOND, 0, "Ui_Icon_Gem", "Diamonds")]
    [InlineData(DropType.GOLD, 0, "Ui_Icon_Gold", "Gold ")]
    [InlineData(DropType.UNIT, 7, "", "")]
    [InlineData(DropType.SCROLL, 0, "Ui_IB5_Blueprint_n", "")]
    [InlineData(DropType.STAMINA, 0, "Ui_Icon_Stamina", "Stamina")]
    [InlineData(DropType.FS_POINT, 0, "Ui_Icon_FriendPoint", "Friendship points")]
    [InlineData(DropType.TOWN, 12, "", "")]
    public void ARewardIsPicturedAndNamedByItsKind(DropType kind, int id, string icon, string name)
    {
        Assert.Equal(icon, RewardIcons.NameOf(kind, id));
        Assert.Equal(name, ROdozUIMissionTab.RewardName(new MissionData { rewardType = (int)kind, rewardId = id }));
    }
}

public sealed class TownQuestBoardTests
{
    /// <summary>
    /// The two arrows undo each other: Daily goes right to Weekly, and Weekly goes left to Daily.
    /// </summary>
    [Theory]
    [InlineData(PeriodTab.Daily, true, PeriodTab.Weekly)]
    [InlineData(PeriodTab.Weekly, true, PeriodTab.Monthly)]
    [InlineData(PeriodTab.Monthly, true, PeriodTab.Daily)]
    [InlineData(PeriodTab.Daily, false, PeriodTab.Monthly)]
    [InlineData(PeriodTab.Weekly, false, PeriodTab.Daily)]
    [InlineData(PeriodTab.Monthly, false, PeriodTab.Weekly)]
    public void TheArrowsGoRoundThePeriods(PeriodTab tab, bool isRight, PeriodTab next) =>
        Assert.Equal(next, ROdozTownQuest.NextTab(tab, isRight));

    /// <summary>From the open board (-75, 150), a step of 6 moves the centre by 6 and the height by 12.</summary>
    [Theory]
    [InlineData(-75, 150, false, -69, 138)]
    [InlineData(-3, 6, false, 3, -6)]
    [InlineData(0, 0, true, -6, 12)]
    [InlineData(-72, 144, true, -78, 156)]
    public void ASlideStepKeepsTheBoardsTopInPlace(int centerY, int screenY, bool opens, int nextCenter, int nextHeight) =>
        Assert.Equal((nextCenter, nextHeight), ROdozTownQuest.SlideStep(centerY, screenY, 6, opens));

    /// <summary>
    /// Each frame the height moves by twice the speed: 150 folds by 40 a frame at speed 20 to 110, 70, 30, and the step past
    /// 0 stops at 0; at speed 6 it takes 13 frames, the twelfth at 6 high. Opening from 0 climbs 40, 80, 120 and stops at 150.
    /// </summary>
    [Theory]
    [InlineData(-75, 150, 20, false, "-55/110 -35/70 -15/30 0/0")]
    [InlineData(0, 0, 20, true, "-20/40 -40/80 -60/120 -75/150")]
    [InlineData(-15, 30, 20, false, "0/0")]
    [InlineData(-75, 150, 6, false, "-69/138 -63/126 -57/114 -51/102 -45/90 -39/78 -33/66 -27/54 -21/42 -15/30 -9/18 -3/6 0/0")]
    [InlineData(-3, 6, 6, true, "-9/18 -15/30 -21/42 -27/54 -33/66 -39/78 -45/90 -51/102 -57/114 -63/126 -69/138 -75/150")]
    public void ASlideStepsEachFrameAndStopsAtItsEnd(int centerY, int screenY, int speed, bool opens, string frames) =>
        Assert.Equal(frames, string.Join(' ', ROdozTownQuest.SlideFrames(centerY, screenY, speed, opens).Select(f => $"{f.centerY}/{f.screenY}")));

    /// <summary>
    /// Each step takes seconds / turn off the fill: 1 - 0.5 / 5 = 0.9. A ring that reaches 0 is
    /// returned as 1, so 0.1 less 0.1 comes back full. The comparison is to four decimals because
    /// float steps are not exact.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 5f, 0.9f)]
    [InlineData(0.1f, 0.5f, 5f, 1f)]
    [InlineData(0.2f, 0.5f, 5f, 0.1f)]
    [InlineData(1f, 5f, 5f, 1f)]
    public void TheRingRunsDownOverItsTurnAndStartsAgainFull(float fill, float seconds, float turn, float next) =>
        Assert.Equal(next, ROdozTownQuest.RingAfter(fill, seconds, turn), 4);

    [Fact]
    public void TheBoardFilesEachMissionUnderItsPeriodAndKeepsTheAllClearApart()
    {
        var board = new ROdozTownQuest();
        // Each mission says tab 1, even the one filed under 3 below, so the lists show that the
        // number given to AddDatas decides the period.
        MissionData Mission(int type, bool cleared) => new() { type = type, isCleared = cleared, tabType = 1, isPeriod = true };
        board.AddDatas(1, Mission(111, false));
        board.AddDatas(1, Mission(112, true));
        board.AddDatas(1, Mission(999, false));
        board.AddDatas(3, Mission(999, false));
        // Period 4 is outside the three tabs, and its mission must not turn up in the daily or
        // monthly lists.
        board.AddDatas(4, Mission(113, false));

        // The total list keeps cleared missions and the all-clear. The possible list drops both,
        // which leaves only 111 of the three daily ones.
        Assert.Equal([111, 112, 999], board.GetDailyTotalDatas.Select(mission => mission.type));
        Assert.Equal([111], board.GetDailyPossibleDatas.Select(mission => mission.type));
        Assert.Equal([999], board.GetMonthlyTotalDatas.Select(mission => mission.type));
        Assert.Empty(board.GetMonthlyPossibleDatas);

        board.ClearDatas();
        Assert.Empty(board.GetDailyTotalDatas);
    }

    /// <summary>
    /// Only the ending is compared, so the test does not depend on the quest's wording: 7 of 5 is
    /// written as 5/5.
    /// </summary>
    [Fact]
    public void TheBoardCapsTheProgressAtTheTarget() =>
        Assert.EndsWith(" [FFA400ff](5/5)[-]", ROdozTownQuest.GetQuestName(new MissionData { currentCount = 7, targetCount = 5, isPeriod = true }));
}

public sealed class DecoUnitTests : IDisposable
{
    /// <summary>
    /// A quarter and its half are exact in binary, so the sums of steps carry no rounding error
    /// that could shift an event by one step.
    /// </summary>
    const float Step = 0.25f;

    public void Dispose() => Scenes.CloseAll();

    static ROdozDecoUnit Unit()
    {
        var shot = new SceneObject("Shot");
        var unit = new ROdozDecoUnit { _shotObj = shot, _burstObj = new SceneObject("Burst"), _shotTP = shot.Add<PositionTweener>() };
        // Called once the shot, burst and tweener are in place, so that the unit starts at the
        // beginning of its loop.
        unit.ResetLoop();
        return unit;
    }

    static ClipPlayer Player(string name, params Clip[] clips)
    {
        var player = new SceneObject(name).Add(new ClipPlayer(clips));
        // Stopped so that no clip runs at the start; the unit's own first step has to begin the
        // idle.
        player.Stop();
        return player;
    }

    /// <summary>
    /// In steps of a quarter second, with an attack of 1 s: idle from step 1, the attack at step 9 (2 s on), the shot at step 11
    /// (half way, the first step past two fifths), idle again from step 13, and the next attack at step 21.
    /// </summary>
    [Fact]
    public void TheHeroIdlesTwoSecondsBetweenAttacksAndFiresAtTwoFifthsOfEach()
    {
        var (unit, hero) = (Unit(), Player("Hero", new Clip("attack_01", 1f), new Clip("idle_01", 1f, Wrap.Loop)));
        List<int> attacks = [], shots = [];
        for (var step = 1; step <= 24; step++)
        {
            // The state before the step is kept so that only the change is logged, not each step
            // of an attack. The second shot can be logged only if _isPlayerAttack has gone back to
            // false in between.
            var (wasAttacking, hadFired) = (hero.IsPlaying("attack_01"), unit._isPlayerAttack);
            // The player moves first, so PlayerStep judges the time already reached. The attack
            // begun at step 9 stands at 0.25 s in step 10 and at 0.5 s in step 11, the first
            // beyond 0.4 s.
            hero.Advance(Step);
            unit.PlayerStep(hero, Step);
            if (!wasAttacking && hero.IsPlaying("attack_01"))
                attacks.Add(step);
            if (!hadFired && unit._isPlayerAttack)
                shots.Add(step);
            if (step is 1 or 13)
                Assert.True(hero.IsPlaying("idle_01"));
        }

        Assert.Equal([9, 21], attacks);
        Assert.Equal([11, 23], shots);
        // The loop ends one step after the second shot, so that shot is still in flight and has
        // not burst.
        Assert.True(unit._shotObj.Active && !unit._burstObj.Active);
    }

    /// <summary>In steps of an eighth of a second, a fall of 2 s passes nine tenths (1.8 s) at 1.875 s, on the sixteenth step.</summary>
    [Fact]
    public void TheMonsterFallsWhenTheShotLandsAndRisesAtNineTenthsOfTheFall()
    {
        var (unit, monster) = (Unit(), Player("Monster", new Clip("falldown", 2f), new Clip("idle_01", 1f, Wrap.Loop)));
        unit.MonsterStep(monster);
        Assert.True(monster.IsPlaying("idle_01"));

        // Called directly in place of the tween's end, so the test needs no flight time.
        unit.ShotFinish();
        Assert.True(unit.isMonsterDie && unit._burstObj.Active && !unit._shotObj.Active);
        var rose = 0;
        // Stops at the first step on which the monster is up again. If it never rises within 20
        // steps, rose stays 0 and the comparison below fails.
        for (var step = 1; step <= 20 && rose == 0; step++)
        {
            // The first pass only starts the fall, in MonsterStep after the advance, so step 16
            // has 15 advances behind it: 15 x 0.125 = 1.875 s. Step 15 stands at 1.75 s, still
            // short of 1.8 s.
            monster.Advance(Step / 2f);
            unit.MonsterStep(monster);
            if (!unit.isMonsterDie)
                rose = step;
        }

        Assert.Equal(16, rose);
        Assert.True(monster.IsPlaying("idle_01"));
    }
}
