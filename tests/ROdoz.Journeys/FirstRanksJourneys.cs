using System.Text.Json.Nodes;
using ROdoz.Game.Data;
using ROdoz.Game.Scenario;
using ROdoz.Game.Screens;
using ROdoz.LocalServer;

namespace ROdoz.Journeys;

/// <summary>
/// A newcomer who has played the town's lessons and the first stages climbs the next ranks by winning stages, and meets what they
/// open with the heroes and the party that the lessons gave.
/// </summary>
public class FirstRanksJourneys
{
    const string EnhancementLesson = "tutorial_25_unit(1)";
    const int BuildMission = 132;
    const int EquipmentLessonQuest = 10106;

    static readonly int[] EasyQuests = [.. Enumerable.Range(10101, 7), .. Enumerable.Range(10201, 7)];

    static DataManager Data => DataManager.instance;

    /// <summary>
    /// From the rank that opens the special dungeons to the one that opens the arena, in two runs of the game: the lessons and
    /// announcements come back after the restart, and what the popups, the bar and the board show is what the store holds.
    /// </summary>
    [Fact]
    public void ANewcomersFirstRanks()
    {
        Journey.InAFolderOfItsOwn(folder =>
        {
            Journey.Play(new Session(Account.None, DataFolder: folder), player =>
            {
                ClimbThroughTheSpecialDungeon(player);
                QuitAtTheEnhancementLesson(player);
            });
            Journey.Play(new Session(Account.None, DataFolder: folder), player =>
            {
                FollowTheEnhancementLessonPastABanner(player);
                SummonFromTheBoard(player);
                ChatBeforeTheChatIsAnnounced(player);
                FightInTheArenaWithTheBuiltParty(player);
            });
        });
    }

    /// <summary>
    /// The first story stage raises a newcomer to rank 2 on the world map: its popup names the rank, and the stamina that the rise
    /// grants stands in the bar under the new cap, as the store holds it.
    /// </summary>
    [Fact]
    public void The_first_story_stage_announces_its_rank_and_grants_its_stamina() => Journey.Play(new Session(Account.None), player =>
    {
        player.ReachTitle();
        player.MakeAccount(PlayerPreset.Arrived);
        player.StartGame();
        var started = Stored(player);

        // Only the lessons are answered, since the popup's own button would be taken for an interruption and pressed.
        for (var waited = 0f; waited < 300f && !Shell.Manager.IsShowing(Kind.Popup_RankUPPopup); waited += 0.1f)
        {
            player.Wait(0.1f);
            player.AnswerLesson();
        }

        player.UntilShown(Kind.Popup_RankUPPopup);
        Assert.Equal(2, Shell.Loaded<ROdozUIRankUpPopup>(Kind.Popup_RankUPPopup)!.rank);
        var stamina = AssertTheStaminaIsGranted(player, started, 2);
        Assert.Equal(stamina, Data.UdStaminaInfo.staminaPoint);
        player.Wait(0.5f);
        player.Screenshot("first-story-rank-up");
        player.Tap("Button_ok");
        AssertTheBarShows(player, stamina);
        player.Wait(0.5f);
        player.Screenshot("first-story-bar");
    });

    /// <summary>
    /// A first story stage that brings two ranks at once names both, one popup after the other, and grants the stamina of both;
    /// a game closed on the first popup names both again at the next start.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_story_stage_that_brings_two_ranks_names_both_even_after_a_restart(bool closedOnThePopup)
    {
        Journey.InAFolderOfItsOwn(folder =>
        {
            var session = new Session(Account.None, DataFolder: folder);
            void OnTheMap(Player player)
            {
                player.ReachTitle();
                player.MakeAccount(PlayerPreset.Arrived);
                player.StartGame();

                // The stage's experience carries the newcomer past rank 2 and on past rank 3.
                var experience = (int)Data.GdUserRankExpInfo[2].needExpSum - (int)Data.GdQuestInfo[10101].rewardRankExp;
                player.Backstage.ChangePlayer(player.UserId, stored => stored["user"]!["userExp"] = experience);
                Data.UdUserInfo.userExp = experience;
                var started = (int)Stored(player)["stamina"]!["staminaPoint"]!;
                for (var waited = 0f; waited < 300f && !Shell.Manager.IsShowing(Kind.Popup_RankUPPopup); waited += 0.1f)
                {
                    player.Wait(0.1f);
                    player.AnswerLesson();
                }

                player.UntilShown(Kind.Popup_RankUPPopup);
                var stamina = started + (int)(Data.GdUserRankExpInfo[1].sumStamina + Data.GdUserRankExpInfo[2].sumStamina);
                Assert.Equal(3, Data.UdUserInfo.userRank);
                Assert.Equal(stamina, (int)Stored(player)["stamina"]!["staminaPoint"]!);
                Assert.Equal(stamina, Data.UdStaminaInfo.staminaPoint);
                AnswerBothRanks(player, closedOnThePopup);
                AssertTheBarShows(player, stamina);

                // Once the last popup has gone the blur takes a sixth of a second to fade and the map draws its stages and
                // hero again; the lesson's next line comes some half a second later.
                player.Wait(0.3f);
                Assert.All(ROdoz.Engine.Rendering.Camera.All, camera => Assert.Equal(0f, camera.Blur));
                player.Screenshot("story-two-ranks-map");
            }

            if (closedOnThePopup)
            {
                Journey.PlayUntilKilled(session, OnTheMap);
                Journey.Play(session, player =>
                {
                    // The newcomer who left on the map comes back to it.
                    player.ReachTitle();
                    player.Tap("Start Game");
                    player.Until(() => Shell.Manager.IsShowing(Kind.Popup_RankUPPopup), seconds: 60f, "the rank-up popup");
                    AnswerBothRanks(player, killsOnTheFirst: false);
                    AssertTheBarShows(player, (int)Stored(player)["stamina"]!["staminaPoint"]!);
                });
            }
            else
            {
                Journey.Play(session, OnTheMap);
            }
        });
    }

    /// <summary>Answers the popups of ranks 2 and 3 in turn, or ends the game on the first.</summary>
    static void AnswerBothRanks(Player player, bool killsOnTheFirst)
    {
        foreach (var rank in new[] { 2, 3 })
        {
            player.Until(() => Shell.Loaded<ROdozUIRankUpPopup>(Kind.Popup_RankUPPopup) is { rank: var shown } && shown == rank
                && Shell.Manager.IsShowing(Kind.Popup_RankUPPopup), seconds: 10f, $"the popup of rank {rank}");
            if (killsOnTheFirst)
                Journey.Kill();
            player.Wait(0.5f);
            player.Screenshot($"story-rank-{rank}");
            player.Tap("Button_ok");
        }

        player.Until(() => !Shell.Manager.IsShowing(Kind.Popup_RankUPPopup), seconds: 10f, "the popups answered");
    }

    /// <summary>
    /// The rank-up that opens the special dungeons, and the next one that a special dungeon's win brings, each put their stamina in
    /// the store and the bar at once, under the new cap and not as mail; the dungeon gives its experience to the party that fought,
    /// the one that the lessons built.
    /// </summary>
    static void ClimbThroughTheSpecialDungeon(Player player)
    {
        PastTheFirstStages(player);
        var rank = GdDungeonLimitedRank.GetData(GdDungeonLimitedRank.DungeonType.Special).limitedRank;
        OneShortOf(player, rank);
        var started = WinTheNextStage(player);
        var stamina = AssertTheStaminaIsGranted(player, started, rank);
        player.Wait(0.5f);
        player.Screenshot("first-ranks-rank-up");
        player.Tap("Button_ok");
        AssertEachPieceIsListed(player, started, "first-ranks-rewards");

        player.DismissUntil(() => player.CanTap("World Map"));
        player.Tap("World Map");
        player.Tap("Sprite_Banner/Button_Close");
        player.FollowUntil(() => player.CanTap("Go Now"));
        player.Screenshot("first-ranks-special-open");
        player.Tap("Go Now");
        player.FollowUntil(() => player.CanTap("Sprite_Details/Button_Enter") && Newcomer.Story is null);
        AssertTheBarShows(player, stamina);
        player.Wait(0.5f);
        player.Screenshot("first-ranks-special-dungeon");

        // The newcomer has fought on towards the next rank, which this win brings.
        OneShortOf(player, rank + 1);
        player.Tap("Sprite_Details/Button_Enter", "Button_Start");
        LobbyJourneys.Fight(player, GameMode.Daily);
        var begun = Stored(player);
        var before = Experience(begun);
        long[] fought = [.. Battles.Play.myParty.Select(hero => hero.unitSeq)];
        Assert.Equal(Party(1).Order(), fought.Order());
        player.WinAtOnce();
        player.UntilShown(Kind.Popup_RankUPPopup);
        stamina = AssertTheStaminaIsGranted(player, begun, rank + 1);
        var gained = Experience(Stored(player)).Where(hero => hero.Value > before[hero.Key]).Select(hero => hero.Key);
        Assert.Equal(fought.Order(), gained.Order());

        player.Tap("Button_ok");
        player.Wait(12f);
        player.Screenshot("first-ranks-special-win");
        player.DismissUntil(() => player.CanTap("Town"));
        player.Tap("Town");
        player.Until(() => Scenes.Active.Name == "Town", seconds: 60f);
        AssertTheBarShows(player, stamina);
    }

    /// <summary>
    /// In the town the rank brings the lesson of enhancing, which the newcomer leaves as soon as it points at the heroes: it is not
    /// yet taken for seen, and no line has told of a hero summoned twice that the player does not hold.
    /// </summary>
    static void QuitAtTheEnhancementLesson(Player player)
    {
        var lines = new HashSet<string>();
        player.UntilStory(EnhancementLesson);
        player.FollowUntil(() => NoteLines(lines) && Newcomer.Story is { currentScript: ROdozScenarioCommandFocus });
        player.Wait(0.8f);
        player.Screenshot("first-ranks-enhance-lesson");
        LessonJourneys.AssertTipCoversNothing("first-ranks-enhance-lesson");
        Assert.False(Data.UdUserInfo.IsCompletedConditionalTutorial(TutorialFlags.UnitEnchant));
        var alike = Data.UdUnitInfo.Values.GroupBy(hero => hero.unitId).Any(heroes => heroes.Count() > 1);
        Assert.True(alike || !lines.Any(line => line.Contains("twice", StringComparison.Ordinal)), string.Join("\n", lines));
    }

    /// <summary>
    /// Started again, the town brings the lesson back; a completed mission's banner waits while it points at the heroes, and the
    /// guided tap opens them.
    /// </summary>
    static void FollowTheEnhancementLessonPastABanner(Player player)
    {
        player.ReachTitle();
        player.StartGame();
        player.UntilStory(EnhancementLesson);
        // The first building has been built, and that mission's completion is announced while the lesson goes on.
        var mission = Data.GdMissionGeneralInfo.FindAll(row => row.missionType == BuildMission)[0];
        ROdozUIMissionCleared.CheckNewMission(mission.id, mission.missionType, 1, showImmediately: false);
        player.FollowLessons(() => Newcomer.Story is null, seconds: 30f);
        player.Wait(1f);
        player.Screenshot("first-ranks-enhance-after");
        Assert.True(Shell.Manager.IsShowing(Kind.HeroSide));
        Assert.True(Data.UdUserInfo.IsCompletedConditionalTutorial(TutorialFlags.UnitEnchant));
    }

    /// <summary>The day's board stands on the summon, and counts it as soon as it is made.</summary>
    static void SummonFromTheBoard(Player player)
    {
        player.Tap("Sprite_Banner/Button_Close");
        player.Until(() => !Shell.Manager.IsShowing(Kind.Mission_MissionClear));
        player.Hit(Key.Escape);
        player.Until(() => !Shell.Manager.IsShowing(Kind.HeroSide));
        player.UntilSees("Summon 1 hero");
        Assert.Contains("(0/1)", player.TextOf("QuestFrame/Label_Quest"));
        player.Tap("Summon", "Obj_HeroCell/Button_Single", "Obj_Default/Button_shop_draw", "Skip");
        player.Wait(2f);
        player.Screenshot("first-ranks-summoned");
        player.Tap("OK", "Button_Back");
        player.FollowLessons(() => Newcomer.Story is null && player.Sees("Daily Missions"), seconds: 30f);
        player.Wait(1f);
        player.Screenshot("first-ranks-board-after-summon");
        Assert.False(player.Sees("Summon 1 hero"), player.TextOf("QuestFrame/Label_Quest"));
        player.Tap("Sprite_Banner/Button_Close");
    }

    /// <summary>
    /// The rank that opened the chat was reached away from the world map, so the newcomer chats in the town before the map announces
    /// it, and the announcement does not tell the player that they may now begin to talk.
    /// </summary>
    static void ChatBeforeTheChatIsAnnounced(Player player)
    {
        const string Greeting = "Hello, Hearthvale!";
        player.Tap("Button_Chat");
        player.FollowLessons(() => Newcomer.Story is null && player.CanTap("Input_Message"), seconds: 30f);
        player.Tap("Input_Message");
        player.Type(Greeting);
        player.Hit(Key.Enter);
        // The game's clock does not wait for what the chat pushes, so each frame gives the socket a moment of real time.
        player.Until(() => SpinWait.SpinUntil(() => player.Sees(Greeting), millisecondsTimeout: 10), seconds: 10f, "the greeting in the chat");
        player.Hit(Key.Escape);
        player.Until(() => player.CanTap("Button_Adventure"));

        player.Tap("Button_Adventure");
        var lines = new HashSet<string>();
        player.FollowUntil(() =>
        {
            if (NoteLines(lines) && Newcomer.Story is null && player.CanTap("Sprite_Banner/Button_Close"))
                player.Tap("Sprite_Banner/Button_Close");
            return Shell.Manager.IsShowing(Kind.Obj_PopupOpenContents) && player.CanTap("OK");
        });
        lines.UnionWith(player.Texts());
        player.Wait(0.5f);
        player.Screenshot("first-ranks-chat-announced");
        Assert.DoesNotContain(lines, line => line.Contains("now talk", StringComparison.Ordinal));
        player.Tap("OK");
    }

    /// <summary>
    /// The newcomer takes a hero out of the first party; the rank-up that opens the arena leads into it, and its first fight is
    /// fought by that party.
    /// </summary>
    static void FightInTheArenaWithTheBuiltParty(Player player)
    {
        Shell.Manager.Show<ROdozPartyManagementUI>(Kind.PartyManager_PartyManagerEdit)!.Set(1);
        player.Wait(0.5f);
        player.Tap("Obj_PartySlot4/Obj_HeroSlot_S", "PartyManager_PartyManagerEdit/Button_Back");
        player.Until(() => !Shell.Manager.IsShowing(Kind.PartyManager_PartyManagerEdit));
        var built = Party(1);
        Assert.Equal(3, built.Length);

        var rank = GdDungeonLimitedRank.GetData(GdDungeonLimitedRank.DungeonType.Arena).limitedRank;
        OneShortOf(player, rank);
        var started = WinTheNextStage(player);
        AssertTheStaminaIsGranted(player, started, rank);
        player.Tap("Button_ok");
        AssertEachPieceIsListed(player, started, "first-ranks-arena-rank-rewards");
        player.DismissUntil(() => player.CanTap("World Map"));
        player.Tap("World Map");
        player.FollowUntil(() =>
        {
            if (Newcomer.Story is null && player.CanTap("Sprite_Banner/Button_Close"))
                player.Tap("Sprite_Banner/Button_Close");
            return player.CanTap("Go Now");
        });
        player.Tap("Go Now");
        player.FollowUntil(() => player.CanTap("Opponent: 0/Button_arena_attack") && Newcomer.Story is null);
        player.Tap("Opponent: 0/Button_arena_attack");
        player.UntilShown(Kind.Arena_PartyEdit);
        player.Wait(1f);
        player.Screenshot("first-ranks-arena-party");
        player.Tap("Button_Start", "Button_party_start_manual");
        LobbyJourneys.Fight(player, GameMode.Arena);
        Assert.Equal(built.Order(), Battles.Play.myParty.Select(hero => hero.unitSeq).Order());
    }

    /// <summary>
    /// A newcomer who has put on a weapon from the first drops wins the stage that ends in the equipment lesson: its rewards list
    /// each piece, two alike among them; no line on the way offers to show how a weapon is worn, and the line that sends the player
    /// home with a new weapon has one waiting in the bag.
    /// </summary>
    [Fact]
    public void ANewcomerWhoWoreAWeaponWinsTheEquipmentLessonsStage() => Journey.Play(Account.None, player =>
    {
        PastTheFirstStages(player);
        WinAndGoOn(player, EquipmentLessonQuest - 2);
        WinAndGoOn(player, EquipmentLessonQuest - 1);
        player.Until(() => player.CanTap("Obj_WorldButton/Button_Town"));
        player.Tap("Obj_WorldButton/Button_Town");
        player.UntilInTown();
        var leader = Data.UdUserInfo.userLeaderUnit;
        player.Tap("Button_Inventory", "Button_Wear");
        Assert.Equal(leader, Scenes.Find<ROdozUnitEquipInfo>()!.UnitSeq);
        player.Tap("Slot_1", "Obj_ButtonEquip", "Obj_ButtonConfirm");
        player.Until(() => HeroEquipView.WornIn(leader, 0).equipSeq != 0);
        var worn = HeroEquipView.WornIn(leader, 0).equipSeq;
        player.Hit(Key.Escape);
        player.Until(() => !Shell.Manager.IsShowing(Kind.Inventory_InvenSide));

        // The stage's first clear gives the same sword as the gift for this leader, so two alike arrive whatever else drops.
        var started = Stored(player);
        var lines = WinAndGoOn(player, EquipmentLessonQuest, () =>
        {
            player.Until(
                () =>
                {
                    player.TryTap("Button_ok");
                    return player.Sees("Rewards");
                },
                seconds: 30f,
                "the rewards");
            Assert.Contains(AssertEachPieceIsListed(player, started, "first-ranks-lesson-rewards"), piece => piece.Value > 1);
        });
        Assert.DoesNotContain(lines, line => line.Contains("how to wear", StringComparison.Ordinal));
        var arrived = Pieces(Stored(player)).ExceptBy(Pieces(started).Select(piece => piece.Serial), piece => piece.Serial).ToList();
        var kind = Data.GdEquipInfo[Data.GetUdEquip(worn).equipId].GetEquipType();
        var weaponArrived = arrived.Any(piece => Data.GdEquipInfo[piece.Design].GetEquipType() == kind);
        Assert.True(weaponArrived || !lines.Any(line => line.Contains("new weapon", StringComparison.Ordinal)), string.Join("\n", lines));
    });

    /// <summary>
    /// Wins a stage of the first chapter from the world map, reads on through what follows, and gives every line that was told.
    /// The last lesson stage goes on into the town's equipment lesson, which is followed to its end.
    /// </summary>
    static HashSet<string> WinAndGoOn(Player player, int quest, Action? atTheRewards = null)
    {
        var (lines, pictured) = (new HashSet<string>(), new HashSet<string>());
        if (!player.CanTap("Obj_WorldButton/Button_Town"))
            LobbyJourneys.OpenTheWorldMap(player);
        player.Tap($"StageIdx_{quest - 9000}", "BattleFriendList/Button_Enter", "Button_Start");
        player.Wait(1f);
        player.TryTap("Button_party_start_manual");
        player.FollowUntil(() => NoteLines(lines) && Scenes.Active.Name == "LevelScene" && Battles.Play is { inBattle: true });
        player.Until(
            () =>
            {
                NoteLines(lines);
                player.AnswerLesson();
                if (Battles.Play.inBattle)
                    Battles.Play.clearConditionUnots.ToList().ForEach(enemy => enemy.Die(Battles.Play.myParty.firstAliveMember));
                return Data.GetUdQuest(quest).clearCount > 0;
            },
            seconds: 120f,
            $"the win of {quest}");
        atTheRewards?.Invoke();
        Func<bool> done = quest == EquipmentLessonQuest
            ? () => Data.UdUserInfo.IsCompletedConditionalTutorial(TutorialFlags.TownEquip) && Scenes.Active.Name == "Town"
            : () => player.CanTap("Obj_WorldButton/Button_Town");
        player.FollowUntil(() =>
        {
            NoteLines(lines);
            if (Newcomer.Story is { currentScript: ROdozScenarioScript, scenarioName: { } lesson } && pictured.Add(lesson))
            {
                player.Wait(0.8f);
                player.Screenshot($"first-ranks-{lesson}");
            }

            if (Newcomer.Story is not null || done())
                return Newcomer.Story is null && done();
            foreach (var dismissal in (string[])["Button_ok", "OK", "Sprite_Banner/Button_Close", "World Map"])
            {
                if (player.CanTap(dismissal))
                {
                    player.Tap(dismissal);
                    break;
                }
            }

            return false;
        });
        player.Wait(0.5f);
        return lines;
    }

    /// <summary>
    /// Notes every line of the lesson that is playing, as the player may tap through one between two looks at the screen, and
    /// always lets the caller go on.
    /// </summary>
    static bool NoteLines(HashSet<string> lines)
    {
        if (Newcomer.Story is { } story)
            lines.UnionWith(story.Events.OfType<ROdozScenarioScript>().Select(line => line.scriptEn).OfType<string>());
        return true;
    }

    /// <summary>From the sign-in after the first draw through the town's lessons and the three stages that they lead to.</summary>
    internal static void PastTheFirstStages(Player player)
    {
        player.ReachTitle();
        player.MakeAccount(PlayerPreset.Arrived);
        player.StartGame();
        var lines = new HashSet<string>();
        player.FollowLessons(() => NoteLines(lines) && Data.UdUserInfo.IsCompletedTutorial() && ROdozScenarioUI.current is null, seconds: 300f);
        player.UntilInTown();

        // The stage before the first building calls the player home to build it, and speaks of timber only for a lumberyard.
        var built = Data.udTownStructureInfo.Values.Select(building => Data.GdTownStructureInfo[building.structureId].structureObjName).ToList();
        Assert.True(built.Contains("Lumberyard") || !lines.Any(line => line.Contains("timber", StringComparison.Ordinal)), string.Join("\n", lines));
    }

    /// <summary>Brings the player one point short of a rank, as the stages before it would.</summary>
    internal static void OneShortOf(Player player, int rank)
    {
        var experience = (int)Data.GdUserRankExpInfo[rank - 1].needExpSum - 1;
        player.Backstage.ChangePlayer(player.UserId, stored => (stored["user"]!["userRank"], stored["user"]!["userExp"]) = (rank - 1, experience));
        (Data.UdUserInfo.userRank, Data.UdUserInfo.userExp) = (rank - 1, experience);
    }

    /// <summary>
    /// Wins the next stage from the world map with the party as it stands, up to the rank-up popup, and gives what the store held
    /// once the stage had started.
    /// </summary>
    internal static JsonNode WinTheNextStage(Player player)
    {
        var quest = EasyQuests.First(quest => Data.GetUdQuest(quest).clearCount == 0);
        if (!player.CanTap("Obj_WorldButton/Button_Town"))
            LobbyJourneys.OpenTheWorldMap(player);
        player.Tap($"StageIdx_{quest - 9000}", "BattleFriendList/Button_Enter", "Button_Start");
        player.Wait(1f);
        player.TryTap("Button_party_start_manual");
        player.Until(() => Scenes.Active.Name == "LevelScene" && Battles.Play is { inBattle: true }, seconds: 60f);
        var started = Stored(player);
        player.Until(
            () =>
            {
                player.AnswerLesson();
                if (Battles.Play.inBattle)
                    Battles.Play.clearConditionUnots.ToList().ForEach(enemy => enemy.Die(Battles.Play.myParty.firstAliveMember));
                return Shell.Manager.IsShowing(Kind.Popup_RankUPPopup);
            },
            seconds: 120f,
            "the rank-up popup");
        return started;
    }

    /// <summary>The rank is reached, and its stamina is in the store on top of what the battle began with, with no mail for it.</summary>
    static int AssertTheStaminaIsGranted(Player player, JsonNode started, int rank)
    {
        var stored = Stored(player);
        var stamina = (int)started["stamina"]!["staminaPoint"]! + (int)Data.GdUserRankExpInfo[rank - 1].sumStamina;
        Assert.Equal(rank, Data.UdUserInfo.userRank);
        Assert.Equal(stamina, (int)stored["stamina"]!["staminaPoint"]!);
        Assert.Equal(StaminaMails(started), StaminaMails(stored));
        return stamina;
    }

    static int StaminaMails(JsonNode stored) =>
        stored["mailbox"]!.AsArray().Count(mail => (int)mail!["reward"]!["type"]! == (int)DropType.STAMINA);

    static void AssertTheBarShows(Player player, int stamina)
    {
        player.Until(() => player.TextOf("Obj_Stamina/Points/Label_Value") == $"{stamina:N0}", seconds: 10f, $"{stamina} stamina in the bar");
        Assert.Equal($"{Data.GetStaminaMax(0):N0}", player.TextOf("Obj_Stamina/Points/Label_Max"));
    }

    /// <summary>Each piece that arrived has its own place among the rewards, several alike too.</summary>
    static List<KeyValuePair<int, int>> AssertEachPieceIsListed(Player player, JsonNode started, string picture)
    {
        player.UntilSees("Rewards");
        var arrived = Pieces(Stored(player)).ExceptBy(Pieces(started).Select(piece => piece.Serial), piece => piece.Serial)
            .CountBy(piece => piece.Design).ToList();
        Assert.NotEmpty(arrived);
        player.Wait(0.5f);
        player.Screenshot(picture);
        var shown = player.Texts();
        foreach (var (design, count) in arrived)
            Assert.Equal(count, shown.Count(text => text == Data.GdEquipInfo[design].equipName));
        return arrived;
    }

    static JsonNode Stored(Player player) => player.Backstage.ReadPlayer(player.UserId);

    static IEnumerable<(long Serial, int Design)> Pieces(JsonNode stored) =>
        stored["equipment"]!.AsArray().Select(piece => ((long)piece!["equipSeq"]!, (int)piece["equipId"]!));

    static long[] Party(int number) => [.. ROdozUserSettings.GetParty(number).Where(serial => serial != 0)];

    static Dictionary<long, long> Experience(JsonNode stored) => stored["heroes"]!.AsArray()
        .ToDictionary(hero => (long)hero!["unitSeq"]!, hero => (long)hero!["unitExp"]!);
}
