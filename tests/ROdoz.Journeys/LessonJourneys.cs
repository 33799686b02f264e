using ROdoz.Game.Battle;
using ROdoz.Game.Data;
using ROdoz.Game.Scenario;
using ROdoz.Game.Screens;
using ROdoz.LocalServer;

namespace ROdoz.Journeys;

public class LessonJourneys
{
    const int DrawnHero = 40;

    static UdUser User => DataManager.instance.UdUserInfo;

    /// <summary>The first draw brought a hero stronger than the four who came first, so the automatic party leaves one of them home.</summary>
    [Fact]
    public void TheHandLeadsFromTheTownThroughThreeStagesToTheFirstBuilding() => Journey.Play(Account.None, player =>
    {
        player.ReachTitle();
        player.MakeAccount(PlayerPreset.Arrived);
        player.Backstage.ChangePlayer(player.UserId, stored =>
        {
            var heroes = stored["heroes"]!.AsArray();
            var drawn = heroes[0]!.DeepClone();
            (drawn["unitSeq"], drawn["unitId"], drawn["unitName"], drawn["unitLevel"]) =
                (heroes.Max(hero => (int)hero!["unitSeq"]!) + 1, DrawnHero, "Grakka", 30);
            heroes.Add(drawn);
        });
        player.StartGame();
        var strangers = new HashSet<string>();
        (string Tip, string Picture, bool Clear)[] steps =
        [
            ("challenges and drops", "lesson-stage-info", false), ("Each battle costs a little stamina", "lesson-party-start", false),
            ("Drag a hero onto an enemy", "lesson-stage-drag", false), ("Tap a skill when it lights up", "lesson-stage-skill", false),
            ("Back to the map.", "lesson-result-map", true),
        ];
        foreach (var (tip, picture, clear) in steps)
        {
            player.FollowUntil(() =>
            {
                // The newcomer closes the stage's rewards, after which the lesson sends it back to the map.
                if (Newcomer.Story is null)
                    player.TryTap("OK");
                return NoteStrangers(strangers) && player.Sees(tip);
            });
            player.Wait(0.8f);
            player.Screenshot(picture);
            if (clear)
                AssertTipCoversNothing(picture);
        }

        player.FollowLessons(() => NoteStrangers(strangers) && User.IsCompletedTutorial() && ROdozScenarioUI.current is null, seconds: 300f);
        Assert.Empty(strangers);

        Assert.Equal("Town", Scenes.Active.Name);
        Assert.Equal(4, ROdozUserSettings.GetParty(ROdozUserSettings.partyNumber).Count(hero => hero != 0));
        Assert.Contains(DataManager.instance.udTownStructureInfo.Values, building => building.structureId == 1030010);
    });

    /// <summary>
    /// The mine that the town's last lesson builds is finished while the attendance board greets the player. Its mission's banner
    /// waits for the board and the event banner that follows it, and comes after them, one popup at a time.
    /// </summary>
    [Fact]
    public void TheMinesMissionWaitsForTheTownsGreeting() => Journey.Play(Account.None, player =>
    {
        player.ReachTitle();
        player.MakeAccount(PlayerPreset.Arrived);
        player.StartGame();
        player.FollowLessons(() => User.IsCompletedTutorial() && ROdozScenarioUI.current is null, seconds: 300f);
        player.UntilShown(Kind.Obj_PopupAttendanceCheck);
        player.Until(() => ROdozUIMissionCleared._count > 0 || Shell.Manager.IsShowing(Kind.Mission_MissionClear), seconds: 60f);
        player.Wait(1f);
        player.Screenshot("lesson-mine-attendance");
        Assert.False(Shell.Manager.IsShowing(Kind.Mission_MissionClear), "The mission's banner piles up over the attendance board.");

        player.Hit(Key.Escape);
        player.UntilShown(Kind.Popup_EventBanner);
        player.Wait(1f);
        Assert.False(Shell.Manager.IsShowing(Kind.Mission_MissionClear), "The mission's banner piles up over the event banner.");
        player.Hit(Key.Escape);
        player.UntilSees("complete!");
        player.Wait(0.5f);
        player.Screenshot("lesson-mine-mission");
        Assert.False(Shell.Manager.IsShowing(Kind.Obj_PopupAttendanceCheck) || Shell.Manager.IsShowing(Kind.Popup_EventBanner));
    });

    [Fact]
    public void AStartRefusedForStaminaDuringTheFirstStagesIsExplained() => Journey.Play(Account.None, player =>
    {
        player.ReachTitle();
        player.MakeAccount(PlayerPreset.Arrived);
        player.StartGame();
        player.FollowLessons(() => User.statusTutorial == UdUser.TUTORIAL_PARTY, seconds: 300f);
        player.Backstage.RefuseOnce("Quest/StartQuest", "1032");
        player.FollowLessons(() => Newcomer.Story?.scenarioName == "tutorial_9_partyset_3", seconds: 300f);
        player.Wait(1f);
        player.Screenshot("lesson-stamina");
        Assert.InRange(User.statusTutorial, UdUser.TUTORIAL_PARTY, UdUser.TUTORIAL_TOWN_BUILD - 1);

        // The lesson of the party is over, so the choice of an automatic battle shows this time.
        player.FollowLessons(() => ROdozScenarioUI.current is null, seconds: 30f);
        player.Tap("Button_Start", "Button_party_start_manual");
        player.FollowLessons(() => User.IsCompletedTutorial() && ROdozScenarioUI.current is null, seconds: 300f);
    });

    [Fact]
    public void AfterTheSixthStageTheHandLeadsToANewWeaponAndABooster() => Journey.Play(Account.None, player =>
    {
        player.ReachTitle();
        player.MakeAccount(PlayerPreset.Rich);
        player.Backstage.ChangePlayer(player.UserId, stored => stored["user"]!["statusTutorial2"] =
            (long)stored["user"]!["statusTutorial2"]! & ~(1L << (int)TutorialFlags.TownEquip | 1L << (int)TutorialFlags.EXPBooster));
        player.StartGame();
        player.FollowLessons(() => HasSeen(TutorialFlags.TownEquip), seconds: 90f);

        player.UntilSees("Change Equipment");
        player.Hit(Key.Escape);
        player.Tap("Obj_EquipItem/Obj_CloseBtn");
        player.Wait(1f);
        player.Tap("Adventure");
        player.FollowLessons(() => HasSeen(TutorialFlags.EXPBooster), seconds: 90f);
        player.Until(() => UdItem.GetItemCount(Global.TUTORIAL_ITEM_EXP_BOOSTER_ID) > 0);
    });

    /// <summary>
    /// The map greets with the booster's lesson, so the special dungeons that the rank has opened are announced on a later visit:
    /// meanwhile their button, which opens them already, bears no lock.
    /// </summary>
    [Fact]
    public void ALessonThatPutsOffAnAnnouncementLeavesNoLockOnTheOpenedContent() => Journey.Play(Account.None, player =>
    {
        player.ReachTitle();
        player.MakeAccount(PlayerPreset.Rich);
        player.Backstage.ChangePlayer(player.UserId, stored =>
            stored["user"]!["statusTutorial2"] = (long)stored["user"]!["statusTutorial2"]! & ~(1L << (int)TutorialFlags.EXPBooster));
        player.StartGame();
        player.UntilInTown();
        Global.openContents = (int)OpenContents.SpDungeon;
        player.Tap("Adventure");
        player.UntilStory("tutorial_38_buster");
        var bar = Shell.Loaded<ROdozCtrlBtn>(Kind.Obj_WorldButton)!;
        Assert.False(bar.goSpDungeonLock.Active);
        Assert.Equal((int)OpenContents.SpDungeon, Global.openContents);
        player.FollowUntil(() => Newcomer.Story is { currentScript: ROdozScenarioCommandFocus });
        player.Wait(0.8f);
        player.Screenshot("lesson-puts-off-announcement");
        Assert.False(bar.goSpDungeonLock.Active);
    });

    [Fact]
    public void ABoosterThatIsRunningAlreadyIsOnlyExplained() => Journey.Play(Account.None, player =>
    {
        player.ReachTitle();
        player.MakeAccount(PlayerPreset.Rich);
        player.Backstage.ChangePlayer(player.UserId, stored =>
        {
            stored["user"]!["statusTutorial2"] = (long)stored["user"]!["statusTutorial2"]! & ~(1L << (int)TutorialFlags.EXPBooster);
            (stored["booster"]!["expBooster"], stored["booster"]!["expBoosterTime"]) = (20000, "2099-01-01T00:00:00");
        });
        player.StartGame();
        player.UntilInTown();
        player.Tap("Adventure");
        var boosters = UdItem.GetItemCount(Global.TUTORIAL_ITEM_EXP_BOOSTER_ID);
        player.FollowUntil(() => Newcomer.Story?.scenarioName == "tutorial_38_buster4");
        player.Wait(1.5f);
        player.Screenshot("lesson-tutorial_38_buster4");
        player.FollowLessons(() => HasSeen(TutorialFlags.EXPBooster), seconds: 90f);
        Assert.Equal(boosters, UdItem.GetItemCount(Global.TUTORIAL_ITEM_EXP_BOOSTER_ID));
    });

    /// <summary>
    /// From the sign-up on, with nothing but what the screens offer: the opening's own skips, the draw and the lessons. Nobody speaks
    /// in a stage who is not fighting in it, whichever heroes the automatic party took.
    /// </summary>
    [Fact]
    public void ANewAccountClearsTheFirstZoneWithWhatTheGameGives() => Journey.Play(Account.None, player =>
    {
        var strangers = new HashSet<string>();
        TutorialJourneys.SkipToTown(player);
        player.FollowLessons(() => NoteStrangers(strangers) && User.IsCompletedTutorial() && ROdozScenarioUI.current is null, seconds: 300f);
        for (var stage = 4; stage <= 7; stage++)
        {
            WalkToTheMap(player);
            player.Tap($"StageIdx_110{stage}", "BattleFriendList/Button_Enter", "Button_Start", "Button_party_start_manual");
            player.Until(() => Scenes.Active.Name == "LevelScene");
            player.FollowLessons(() => NoteStrangers(strangers) && player.CanTap("Toggle_AutoSkill"), seconds: 60f);
            if (!Global.skillAuto)
                player.Tap("Toggle_AutoSkill");
            var quest = 10100 + stage;
            player.FollowLessons(
                () => NoteStrangers(strangers) && (DataManager.instance.GetUdQuest(quest).clearCount > 0 || player.Sees("Defeat")),
                seconds: 300f);
            Assert.Equal(1, DataManager.instance.GetUdQuest(quest).clearCount);
        }

        Assert.Empty(strangers);
    });

    /// <summary>
    /// Notes the speakers of a stage's lesson who are not in that stage's party, and always lets the caller go on. The stories are
    /// left out: they are told by the whole company, wherever it stands.
    /// </summary>
    static bool NoteStrangers(HashSet<string> strangers)
    {
        if (Scenes.Active.Name != "LevelScene" || ROdozController.sharedInstance is not { } battle || battle == null
            || ROdozScenarioUI.current is not { scenarioName: { } name } lesson || !name.StartsWith("tutorial_", StringComparison.Ordinal))
            return true;

        var data = DataManager.instance;
        var fighting = battle.playManager.myParty.Select(hero => data.GdUnitInfo.Find(data.GetUdUnitOfUnit(hero).unitId).unitName).ToList();
        // Every line of the lesson is read, as the player may tap through one before a look at the screen.
        foreach (var line in lesson.Events.OfType<ROdozScenarioScript>())
        {
            if (line.nameEn is { } speaker && speaker != "Pip" && !fighting.Contains(speaker))
                strangers.Add($"{lesson.scenarioName}: {speaker}");
        }

        return true;
    }

    /// <summary>A way is the controls to tap, one after another. The town itself brings up the lessons of potions and of enhancing.</summary>
    [Theory]
    [InlineData(TutorialFlags.Chat, "tutorial_23_chat2", "Button_Chat")]
    [InlineData(TutorialFlags.UnitSkill, "tutorial_26_skill", "Heroes;Button_Skill")]
    [InlineData(TutorialFlags.UnitUpgrade, "tutorial_27_unit(2)", "Heroes;Button_GradeUp")]
    [InlineData(TutorialFlags.EquipEnchant, "tutorial_21_Equip(2)", "Inventory;Button_Upgrade")]
    [InlineData(TutorialFlags.EquipTemper, "tutorial_22_Equip(3)", "Inventory;Button_Refine")]
    [InlineData(TutorialFlags.EquipMake, "tutorial_28_Equip(4)", "Inventory;Button_Make")]
    [InlineData(TutorialFlags.SPDungeon, "tutorial_31_special2", "Adventure;Button_dailydungeon")]
    [InlineData(TutorialFlags.Dimension, "tutorial_32_dimension2", "Adventure;Button_dimension")]
    [InlineData(TutorialFlags.BossDungeon, "tutorial_35_BD2", "Adventure;Button_boss")]
    [InlineData(TutorialFlags.Raid, "tutorial_36_Raid2", "Adventure;Button_raid")]
    [InlineData(TutorialFlags.TownMaterial, "tutorial_30_guide", "Inventory;Button_Make;Grid_Material/30101")]
    [InlineData(TutorialFlags.Intrusion2, "tutorial_34_intrusion2", "Adventure;Obj_Intrusion/Obj_IconFrame;Lv.2;Button_ok")]
    [InlineData(TutorialFlags.TownClassBuild, "tutorial_24_build", "Build")]
    [InlineData(TutorialFlags.TownArmory, "tutorial_29_bulid(2)", "Build")]
    [InlineData(TutorialFlags.Potion, "tutorial_37_potion", "")]
    [InlineData(TutorialFlags.UnitEnchant, "tutorial_25_unit(1)", "")]
    public void AScreenSeenForTheFirstTimeExplainsItselfOnce(TutorialFlags lesson, string script, string way) =>
        Journey.Play(Account.None, player =>
    {
        player.ReachTitle();
        player.MakeAccount(PlayerPreset.Rich);
        player.Backstage.ChangePlayer(player.UserId, stored =>
        {
            stored["user"]!["statusTutorial2"] = (long)stored["user"]!["statusTutorial2"]! & ~(1L << (int)lesson);
            stored["user"]!["unitGambleCount"] = 2;
            stored["user"]!["intrusionPoint"] = Global.INTRUSIN_POINT_MAX;
        });
        player.StartGame();
        player.UntilInTown();
        foreach (var step in way.Split(';', StringSplitOptions.RemoveEmptyEntries))
            player.Tap(step);

        player.UntilStory(script);
        player.Wait(1.5f);
        player.Screenshot($"lesson-{script}");
        // The building shop opens on another tab, so the word on class halls says where they stand.
        if (lesson == TutorialFlags.TownClassBuild)
            Assert.Contains(player.Texts(), line => line.Contains("class hall") && line.Contains(LocalizationManager.GT_Etc("town_tab_job")));
        player.FollowLessons(() => HasSeen(lesson), seconds: 120f);
        if (lesson == TutorialFlags.Intrusion2)
            player.ExpectFightersScores();
        // The potions' lesson points at the mail, and its tap opens the mailbox that holds them.
        if (lesson == TutorialFlags.Potion)
            player.Until(() => Shell.Manager.IsShowing(Kind.Post), seconds: 5f);
    });

    /// <summary>A completion waits while the lesson points at the heroes, and the guided tap opens their menu, not the banner.</summary>
    [Fact]
    public void TheEnhancementLessonLeadsIntoTheHeroesPastAMissionBanner() => Journey.Play(Account.None, player =>
    {
        player.ReachTitle();
        player.MakeAccount(PlayerPreset.Rich);
        player.Backstage.ChangePlayer(player.UserId, stored =>
            stored["user"]!["statusTutorial2"] = (long)stored["user"]!["statusTutorial2"]! & ~(1L << (int)TutorialFlags.UnitEnchant));
        player.StartGame();
        player.UntilStory("tutorial_25_unit(1)");
        var mission = DataManager.instance.GdMissionGeneralInfo.FindAll(row => row.missionType == 121)[0];
        ROdozUIMissionCleared.CheckNewMission(mission.id, mission.missionType, 1, showImmediately: false);
        player.FollowUntil(() => ROdozScenarioUI.current is { currentScript.type: "focus" });
        player.Wait(0.8f);
        player.Screenshot("lesson-enhance-heroes");
        AssertTipCoversNothing("lesson-enhance-heroes");
        // Left here, by a restart or otherwise, the lesson is not yet taken for seen.
        Assert.False(User.IsCompletedConditionalTutorial(TutorialFlags.UnitEnchant));
        player.FollowLessons(() => ROdozScenarioUI.current is null, seconds: 30f);
        player.Wait(1f);
        player.Screenshot("lesson-enhance-after");
        Assert.True(Shell.Manager.IsShowing(Kind.HeroSide));
        Assert.True(User.IsCompletedConditionalTutorial(TutorialFlags.UnitEnchant));
    });

    [Fact]
    public void EachNewlyOpenedContentIsIntroducedBeforeItsAnnouncement() => Journey.Play(Account.Rich, player =>
    {
        (OpenContents Content, string Script)[] introductions =
        [
            (OpenContents.SpDungeon, "tutorial_31_special"), (OpenContents.BossDungeon, "tutorial_35_BD"),
            (OpenContents.Dimension, "tutorial_32_dimension"), (OpenContents.Raid, "tutorial_36_Raid"),
            (OpenContents.Intrusion, "tutorial_33_(1)"), (OpenContents.Chatting, "tutorial_23_chat"),
        ];
        var announced = 0;
        foreach (var (content, script) in introductions)
        {
            Global.actionEnd = () => announced++;
            Global.actionStart!(content);
            player.UntilStory(script);
            player.Wait(1.5f);
            player.Screenshot($"lesson-{script}");
            var due = announced + 1;
            player.FollowLessons(() => announced == due && ROdozScenarioUI.current is null, seconds: 120f);
        }

        Global.actionEnd = () => announced++;
        Global.actionStart!(OpenContents.Arena);
        Assert.Equal(introductions.Length + 1, announced);
    });

    /// <summary>
    /// Follows whatever lessons come up, and leaves whatever screen they end on. The map starts its own lesson a moment after it
    /// shows, so only a map that stayed quiet through a whole rest is the place to go on from.
    /// </summary>
    static void WalkToTheMap(Player player)
    {
        var wasOnMap = false;
        for (var attempt = 0; attempt < 20; attempt++)
        {
            var rest = Time.RealNow + 5f;
            player.FollowLessons(() => Time.RealNow > rest && ROdozScenarioUI.current is null, seconds: 90f);
            var onMap = player.CanTap("Obj_WorldButton/Button_Town");
            if (onMap && wasOnMap)
                return;

            wasOnMap = onMap;
            if (onMap)
                continue;

            if (Array.Find(["Button_WorldMap", "Adventure"], player.CanTap) is { } way)
                player.Tap(way);
            else
                player.Hit(Key.Escape);
        }
    }

    /// <summary>
    /// Fails, naming them, where the lesson's tip lies over a text or a button of the screen that it explains; touching an edge is
    /// not covering it.
    /// </summary>
    internal static void AssertTipCoversNothing(string picture)
    {
        var lesson = ROdozScenarioUI.current!.Object;
        var tip = lesson.Descendants(includeInactive: false).Single(part => part.Name == "Tip");
        var drawn = WidgetBounds.Drawn(tip) ?? throw new PlayException("The tip is not drawn.");
        var box = Rect.Around(drawn.Center, drawn.Size - new Vector2(4f));
        var texts = Scenes.FindAll<Label>()
            .Where(label => label.IsVisible && label.PlainText.Trim() != "" && !label.Object.IsUnder(lesson))
            .Select(label => (Name: $"the text \"{label.PlainText.ReplaceLineEndings(" ")}\"",
                Box: (Rect?)label.DrawnRect.Transformed(label.Object.WorldMatrix)));
        var buttons = Scenes.FindAll<Button>()
            .Where(button => button.IsRunning && !button.Object.IsUnder(lesson))
            .Select(button => (Name: $"the button {button.Object.Name}", Box: WidgetBounds.Drawn(button.Object)));
        var covered = texts.Concat(buttons)
            .Where(shown => shown.Box is { } under && under.Overlaps(box))
            .Select(shown => $"{shown.Name} at {shown.Box!.Value.Min} to {shown.Box.Value.Max}")
            .ToList();
        Assert.True(covered.Count == 0, $"The tip at {drawn.Min} to {drawn.Max} in {picture} covers {string.Join(", ", covered)}.");
    }

    static bool HasSeen(TutorialFlags lesson) => User.IsCompletedConditionalTutorial(lesson) && ROdozScenarioUI.current is null;
}
