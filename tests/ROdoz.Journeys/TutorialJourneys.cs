/*
 * Plays the tutorial as scripts that tap, read and wait through a Player, and compares the screen,
 * the client's data and the number of units with what each moment should show. The tutorial's
 * status is the thread through the tests: the client's copy is read from Data, the server's copy
 * is rewritten through Backstage, and setting the two apart provokes refusals. Full runs pass from
 * SkipPrologue or SignUp through Draw to ReachTown, which checks the end state. The assertion
 * helpers read whatever battle, story or scene is current, so they hold only while a script has
 * stopped at the right line.
 */
using System.Collections.Concurrent;
using ROdoz.Game.Data;
using ROdoz.Game.Entry;
using ROdoz.Game.Scenario;
using ROdoz.Game.UI;
using ROdoz.Game.Screens;
using ROdoz.Game.Tutorial;

namespace ROdoz.Journeys;

/// <summary>A new player's road from the title through the first battle and the first draw into the town.</summary>
public class TutorialJourneys
{
    /// <summary>
    /// The party before a drawn hero is kept. A kept draw makes it 5 in ReachTown, and a refused
    /// keep leaves it at 4.
    /// </summary>
    const int StartingHeroes = 4;

    /// <summary>
    /// Looked up at each use, not stored, so a test that plays two sessions reads the instance that
    /// is current in each.
    /// </summary>
    static DataManager Data => DataManager.instance;

    [Fact]
    public void ANewcomerPlaysTheWholeOpening() => Journey.Play(Account.None, player =>
    {
        player.SignUp();
        player.FollowTo("no night lasted", "01-legend");
        player.FollowTo("Until today", "02-peace");
        player.UntilStory("Tutorial_3_Battle");
        player.Wait(5f);
        player.Screenshot("tutorial-03-sphere");
        player.FollowTo("The ground is shaking", "04-town");
        player.FollowTo("A thousand years in the dark", "05-vozeru");
        player.FollowTo("Halt!", "06-varodo");
        player.FollowTo("Drag from Varodo", "07-drag");
        // The counts follow the story: 1 against 3 here, 4 against 5 when the friends arrive, 4
        // against 1 at the boss. Each check shows that the line on the screen came together with
        // its units.
        AssertSides(heroes: 1, enemies: 3);
        var screen = Battles.Play.gameBattleUIManager!;
        AssertTipClear(screen);
        Component[] controls = [screen.pauseButton, screen.autoToggle, screen.autoAttackToggle, screen.speed2xToggle];
        // ActiveInHierarchy is also false when only a parent is switched off, so the controls may
        // be hidden one by one or as a group.
        Assert.DoesNotContain(controls, control => control.Object.ActiveInHierarchy);

        player.FollowTo("Tap the skill", "08-skill");
        player.FollowTo("Tap the ground by this skeleton", "08-arc");
        AssertTipClear(screen);
        AssertOneInstruction(screen);
        player.FollowTo("Starting without us", "09-friends");
        AssertHeroesInSight();
        // The pattern fails both when the shroud shows its part and when the part carries no
        // shroud at all.
        Assert.True(screen.heroSlotUI.Get<ROdoz.Game.Battle.Shroud>() is { Hides: true });
        Assert.True(screen.unitHUD.Object.Get<ROdoz.Game.Battle.Shroud>() is { Hides: true });
        AssertSides(heroes: 4, enemies: 5);
        player.FollowTo("Tap the ground", "10-aim");
        AssertOneInstruction(screen);
        AssertTipClear(screen);
        player.FollowTo("Four of you", "11-gate");
        player.FollowTo("Everything we have");
        AssertSides(heroes: 4, enemies: 1);
        player.FollowTo("Was that all?", "12-boss");
        AssertSceneShade();
        player.FollowTo("My bow", "13-fallen");
        // Felled in the dark, the speakers are out of the camera's sight, so each line shows its speaker's portrait.
        AssertSpeakerPortrait("Portrait_Lyra");
        player.FollowTo("Get up");
        AssertSpeakerPortrait("Portrait_Varodo");
        player.FollowTo("Lie still");
        AssertSpeakerPortrait("Portrait_Vozeru");
        player.FollowTo("Grass...", "14-waking");
        // The waking is told over its picture alone: no portrait speaks, so no shade darkens it.
        Assert.Equal((0f, 0f), ScenarioPlayerJourneys.Shades());
        player.FollowTo("So the Crystal is broken", "15-narration");
        player.FollowTo("I am Pip", "16-pip");

        Draw(player);
        player.Screenshot("tutorial-17-draw");
        player.Tap("Keep this hero", "OK");
        player.FollowTo("A fine choice", "18-kept");
        ReachTown(player);
    });

    [Theory]
    [InlineData("The ground is shaking")]
    [InlineData("Drag from Varodo")]
    [InlineData("Tap the ground")]
    public void SkippingAllStillGrantsEverythingAndKeepsOnlyTheLastDraw(string moment) => Journey.Play(Account.None, player =>
    {
        SkipPrologue(player);
        player.FollowTo(moment);
        player.Tap("Button_SkipAll", "Yes");
        Draw(player);
        // With the draw before the loop this makes three draws. Were each one granted, the player
        // would own 7 heroes, but ReachTown accepts only 4 + 1 = 5, so only the last may count.
        for (var redraws = 0; redraws < 2; redraws++)
        {
            player.Tap("Again");
            Draw(player);
        }

        player.Tap("Keep this hero", "OK");
        player.FollowTo("A fine choice");
        ReachTown(player);
    });

    [Fact]
    public void RefusedCallsLeadBackToWhereThePlayerWas() => Journey.Play(Account.None, player =>
    {
        SkipPrologue(player);
        // Only the server's copy goes back to 0. The client still holds its own status, so the
        // calls of the skip that follows are refused and Retry is offered.
        SetServerStatus(player, 0);
        player.Tap("Button_SkipAll", "Yes");
        player.Until(() => player.CanTap("Retry"));
        // The status that the prologue left has to be back before Retry is tapped, or the repeated
        // call would be refused again.
        SetServerStatus(player, 1);
        player.Tap("Retry");
        Draw(player);

        // A refused keep leaves for the main scene and keeps the provisional status of the draws; the server still holds the draw open.
        SetServerStatus(player, ROdozModeTutorial.StatusNarration);
        player.Tap("Keep this hero", "OK");
        player.Until(() => player.CanTap("OK"));
        SetServerStatus(player, ROdozModeTutorial.StatusDraw);
        player.Tap("OK");
        // The Loading scene is passed through on the way to Main. Waiting for it first shows that
        // the OK really left the battle, and lets the data be compared before Main is up as well
        // as after.
        player.Until(() => Scenes.Active.Name == "Loading");
        Assert.Equal((UdUser.TUTORIAL_RISEMARA, StartingHeroes), (Data.UdUserInfo.statusTutorial, Data.UdUnitInfo.Count));
        player.Until(() => Scenes.Active.Name == "Main");
        Assert.Equal(UdUser.TUTORIAL_RISEMARA, Data.UdUserInfo.statusTutorial);
    });

    [Fact]
    public void ASkipAllBringsTheServerUpOneCallAtATime() => Journey.Play(Account.None, player =>
    {
        SkipPrologue(player);
        // Each skip raises the status by one, so two skips bring the client to 3, partway through
        // the battle. The wait for the new status keeps the next skip from overtaking the call of
        // the last.
        for (var status = 2; status <= 3; status++)
        {
            player.Wait(2f);
            player.Tap("Button_Skip", "Yes");
            player.Until(() => Data.UdUserInfo.statusTutorial == status);
        }

        // The queue keeps the order of arrival, which is what the test compares, and stays
        // consistent if the handlers run on another thread than the script.
        var calls = new ConcurrentQueue<string>();
        // Set up only after the two single skips, so their calls stay out of the list. A handler
        // that returns null lets the server answer as usual; otherwise the status could not reach
        // StatusDraw below.
        player.Backstage.Intercept("User/ChangeStatusTutorial", argument =>
        {
            calls.Enqueue(argument("statusTutorial"));
            return null;
        });
        foreach (var path in new[] { "Town/InitTownStructure", "User/CreateDefaultGold" })
        {
            player.Backstage.Intercept(path, _ =>
            {
                calls.Enqueue(path);
                return null;
            });
        }

        player.Tap("Button_SkipAll", "Yes");
        player.Until(() => Data.UdUserInfo.statusTutorial == ROdozModeTutorial.StatusDraw);
        // The list begins with 3, the status at which the skip began. Creating the town and the
        // gold stand in the places of 4 and 6, so neither a missing call nor one sent out of turn
        // would pass.
        Assert.Equal(["3", "Town/InitTownStructure", "5", "User/CreateDefaultGold", "7", "8", "9"], calls);
    });

    [Fact]
    public void TheDrawWaitsForItsBundlesAndOffersToLoadThemAgain() => Journey.Play(Account.None, player =>
    {
        SkipPrologue(player);
        // The refusal serves as a pause: while Retry waits on the screen, nothing goes on to the
        // draw, and the bundles can be taken away.
        SetServerStatus(player, 0);
        player.Tap("Button_SkipAll", "Yes");
        player.Until(() => player.CanTap("Retry"));

        // The battle's story is over, so the bundles of the draw's story and of its effects can be taken away meanwhile.
        string[] bundles = [ROdozScenarioData.Bundle, "Gameplay/UIEffect"];
        // Both steps are needed. Unloading makes the game read the bundle from storage again, and
        // moving the file aside makes that reading fail.
        foreach (var bundle in bundles)
        {
            ROdozResourceManager.UnloadAssetBundle(bundle, true);
            File.Move(ROdozResourceManager.GetStoragePath(bundle), ROdozResourceManager.GetStoragePath(bundle) + ".aside");
        }

        SetServerStatus(player, 1);
        player.Tap("Retry");
        // The bundles have to fail in the order of the array, since each round puts back just its
        // own file before it taps Retry. The second round therefore meets the failure of the
        // second bundle alone.
        foreach (var bundle in bundles)
        {
            player.FollowUntil(() => player.Sees("The download failed.") && player.CanTap("Retry"));
            player.Wait(1f);
            // Null stands for a draw screen that is either not loaded or not showing. The text is
            // there only to make a failure readable.
            Assert.Null(Shell.Loaded<ROdozGacha>(ROdozUIManager.Kind.Gacha) is { isShowing: true } ? "the draw" : null);
            player.Screenshot($"tutorial-draw-{bundle.Replace('/', '-')}-failed");
            // File.Move throws if its target exists, so this also shows that the game has not
            // written the bundle there itself in the meantime.
            File.Move(ROdozResourceManager.GetStoragePath(bundle) + ".aside", ROdozResourceManager.GetStoragePath(bundle));
            player.Tap("Retry");
            // The old message has to be gone before the next round looks for one, or that round
            // could take the first failure for the second.
            player.Until(() => !player.Sees("The download failed."));
        }

        player.ExpectError(ROdozScenarioData.Bundle);
        Draw(player);
        player.Tap("Keep this hero", "OK");
        player.FollowTo("A fine choice");
    });

    [Fact]
    public void ARestartResumesTheBattleAtItsLastSkipPoint()
    {
        const int StatusAtBossFight = 7;
        // Both sessions share the folder, and with it the account that the first one signs up. The
        // second starts with Account.None too, yet goes straight from the title into the game
        // without a sign-up.
        Journey.InAFolderOfItsOwn(folder =>
        {
            Journey.Play(new Session(Account.None, DataFolder: folder), player =>
            {
                SkipPrologue(player);
                // Six skips, from status 2 to 7, stop the first session at the boss fight without
                // its battle being fought out.
                for (var status = 2; status <= StatusAtBossFight; status++)
                {
                    player.Wait(2f);
                    player.Tap("Button_Skip", "Yes");
                    player.Until(() => Data.UdUserInfo.statusTutorial == status);
                }
            });
            Journey.Play(new Session(Account.None, DataFolder: folder), player =>
            {
                player.ReachTitle();
                player.StartGame();
                player.UntilSees("Everything we have", seconds: 60f);
                // The second session has played no earlier phase, so the four heroes and the
                // single enemy must have been set up from the status alone.
                AssertSides(heroes: 4, enemies: 1);
                Assert.Equal((StatusAtBossFight, StartingHeroes), (Data.UdUserInfo.statusTutorial, Data.UdUnitInfo.Count));
                player.FollowTo("So the Crystal is broken");
            });
        });
    }

    [Fact]
    public void EverySkipPointBuildsItsOwnScene() => Journey.Play(player =>
    {
        (int Status, string Line)[] openings =
        [
            (2, "The ground is shaking"), (3, "A thousand years in the dark"), (4, "Halt!"), (5, "I need your eyes"), (6, "Four of you"),
            (8, "think of this spell"), (9, "So the Crystal is broken"),
        ];
        // Status 7 is absent here, as the restart test resumes at it. The status is set in the
        // client's data only, and the server is not asked.
        foreach (var (status, line) in openings)
        {
            Data.UdUserInfo.statusTutorial = status;
            (Global.selectedBattleFriend, Global.scenarioOn) = (new UdFriend { unitSeq = 7, nickname = "Lender" }, true);
            // The friends and the scenario flag were filled in just before, in each round, so the
            // entry into the battle has to clear them itself and cannot profit from an earlier
            // round.
            GlobalFunc.GoTutorialBattle();
            Assert.Equal((GameMode.Tutorial, default(UdFriend), default(UdFriend), false, false, false),
                (Global.gameMode, Global.battleFriend, Global.selectedBattleFriend, Global.scenarioOn, Global.skillAuto, Global.speed2x));
            player.UntilSees(line, seconds: 40f);
            player.Wait(0.5f);
            player.Screenshot($"tutorial-resume-{status}");
        }
    });

    [Fact]
    public void AStoryThatCannotBeLoadedStillEndsItsPhase() => Journey.Play(player =>
    {
        // A count instead of a flag, so that a callback that comes twice fails as well as one that
        // never comes. The wait of two seconds leaves time for a late second call.
        var ends = 0;
        TutorialStory.Play("Tutorial_Missing", null, () => ends++);
        player.Wait(2f);
        player.ExpectError("is not loaded");
        Assert.Equal(1, ends);
    });

    [Fact]
    public void AReplayEndsOnTheWorldMapAndChangesNothing() => Journey.Play(player =>
    {
        // Taken before the replay starts, since the replay runs through the same story as the real
        // opening but must add no hero and leave the status complete.
        var heroes = Data.UdUnitInfo.Count;
        player.Tap("Prologue", "Yes");
        player.UntilStory("Tutorial_3_Battle");
        player.Wait(1f);
        Assert.False(player.CanTap("Button_SkipAll"));

        player.FollowUntil(() => Scenes.Active.Name == "Loading");
        player.Until(() => ROdozWorldMapController.sharedInstance != null);
        Assert.Equal((UdUser.TUTORIAL_COMPLETE, heroes), (Data.UdUserInfo.statusTutorial, Data.UdUnitInfo.Count));
    });

    [Fact]
    public void TheFollowUpSceneLeadsThroughTheShopIntoTheTown() => Journey.Play(Account.Rich, player =>
    {
        var heroes = Data.UdUnitInfo.Count;
        Scenes.Load(ROdozTutorialNext.SceneName);
        player.FollowTo("has not gone out", "next-shard");
        AssertSkipInItsCorner(player);
        player.FollowTo("Open the hero draws", "next-shop");
        // The story is still up but takes no taps itself, so the tap on the offer below reaches
        // the shop instead of turning a line.
        player.FollowUntil(() => Newcomer.Story is { takesTaps: false });
        player.Screenshot("tutorial-next-offers");
        player.Tap("×1", "Summon");
        player.UntilSees("A new friend already", seconds: 60f);
        player.FollowUntil(() => Scenes.Active.Name == "Town");
        Assert.Equal(heroes + 1, Data.UdUnitInfo.Count);
    });

    [Fact]
    public void ThePrologueAlsoPlaysWithoutTheTitle() => Journey.Play(new Session(Account.None, ROdozTutorialPrologue.SceneName), player =>
    {
        player.UntilStory("Tutorial_1_Prologue");
        player.FollowTo("burning deep", "prologue-alone");
        AssertSkipInItsCorner(player);
        // Here the end is told by the story going away, as no change of scene is expected when the
        // prologue was not entered from the title.
        player.FollowUntil(() => Newcomer.Story is null);
    });

    /// <summary>While the lesson's tip says where to aim, the battle's own prompt to choose a spot gives way to it.</summary>
    static void AssertOneInstruction(ROdoz.Game.Battle.ROdozBattleUIManager screen) =>
        Assert.True(screen.labelSelectTarget is { Object.ActiveInHierarchy: true, IsVisible: false }, "The target prompt shows beside the tip.");

    /// <summary>With no top bar on the screen, the skip button keeps the top right corner, on a page of text as beside a line.</summary>
    static void AssertSkipInItsCorner(Player player) =>
        Assert.True(player.Locate("Button_Skip") is { X: > 1100f, Y: > 640f }, $"The skip button stands at {player.Locate("Button_Skip")}.");

    [Fact]
    public void TheTipsTurnTheirPagesAndCloseWithAnAttendanceCheck() => Journey.Play(player =>
    {
        var checks = 0;
        // The first check is answered with a code in place of the server's answer, and each later
        // one passes through. One test thus sees a tip close after a failed check and after a good
        // one.
        player.Backstage.Intercept("User/CheckAttention", _ => Interlocked.Increment(ref checks) == 1 ? "1198" : null);
        var tips = ROdozUIManager.Inst.Show<ROdozTutorialTownTip>(ROdozUIManager.Kind.Obj_PopupTip)!;
        tips.Set(ROdozTutorialTownTip.TutorialType.Intrusion);
        for (var page = 1; page <= 3; page++)
        {
            player.UntilSees($"{page}/3");
            // Descendants takes in inactive parts unless told otherwise, so the arrow is found on
            // the last page too, where it is hidden. First would throw if it were left out.
            var arrow = tips.Object.Descendants().First(part => part.Name == "Sprite_Next");
            // Pages 1 and 2 of 3 show the arrow and no OK, and page 3 the reverse, while Skip
            // stays throughout. The same Button_Next turns the first two pages and closes the tip
            // on the last.
            Assert.Equal((page < 3, page == 3, true), (arrow.ActiveInHierarchy, player.Sees("OK"), player.Sees("Skip")));
            player.Wait(0.5f);
            player.Screenshot($"tips-intrusion-{page}");
            player.Tap("Button_Next");
        }

        player.Until(() => !ROdozUIManager.Inst.IsShowing(ROdozUIManager.Kind.Obj_PopupTip));
        // The failed check stores no attendance and raises no popup: the tip closes quietly all
        // the same.
        Assert.Equal(("", false), (DataManager.instance.UdAttentionInfo.sNo, ROdozUIManager.Inst.IsShowing(ROdozUIManager.Kind.Popup)));
        ROdozUIManager.Inst.Show(ROdozUIManager.Kind.Obj_PopupTip);
        // The tip fetched at first is set again, as the popup outlives its closing. With a single
        // page there is nothing to skip, so Skip is hidden and the first tap on Button_Next closes
        // it.
        tips.Set(ROdozTutorialTownTip.TutorialType.Town);
        player.UntilSees("1/1");
        Assert.False(player.Sees("Skip"));
        player.Tap("Button_Next");
        player.Until(() => !ROdozUIManager.Inst.IsShowing(ROdozUIManager.Kind.Obj_PopupTip));
        // Two closings make two checks, so turning the pages of the first tip asked for none.
        Assert.Equal((2, DataManager.instance.UdUserInfo.sNo), (checks, DataManager.instance.UdAttentionInfo.sNo));
    });

    /// <summary>On a day not yet attended, closing a tip stores the day's attendance and opens the board in its place.</summary>
    [Fact]
    public void ATipClosedOnANewDayOpensTheAttendanceBoard() => Journey.Play(Account.Rich, player =>
    {
        player.SkipServerTime(TimeSpan.FromDays(1));
        var tips = ROdozUIManager.Inst.Show<ROdozTutorialTownTip>(ROdozUIManager.Kind.Obj_PopupTip)!;
        tips.Set(ROdozTutorialTownTip.TutorialType.Town);
        player.UntilSees("1/1");
        player.Wait(0.5f);
        player.Screenshot("tips-town");
        player.Tap("Button_Next");
        player.UntilShown(ROdozUIManager.Kind.Obj_PopupAttendanceCheck);
        Assert.False(ROdozUIManager.Inst.IsShowing(ROdozUIManager.Kind.Obj_PopupTip));
        Assert.Equal(DataManager.instance.UdUserInfo.sNo, DataManager.instance.UdAttentionInfo.sNo);
        player.Wait(0.5f);
        player.Screenshot("tips-attendance");
    });

    /// <summary>
    /// Changes the record stored on the server and leaves Data untouched, so the two disagree until
    /// a call brings them together. Callers use that gap to have calls refused, and close it again
    /// before a retry.
    /// </summary>
    static void SetServerStatus(Player player, int status) =>
        player.Backstage.ChangePlayer(player.UserId, stored => stored["user"]!["statusTutorial"] = status);

    /// <summary>A lesson's tip covers no unit's bar nor panel of the battle, and no floating text runs under its edge.</summary>
    static void AssertTipClear(ROdoz.Game.Battle.ROdozBattleUIManager screen)
    {
        // Single throws if no tip is showing or if two are, so the helper may only be called while
        // a lesson's line is up.
        var tip = ROdozScenarioUI.current!.Object.Descendants(includeInactive: false).Single(part => part.Name == "Tip");
        var box = WidgetBounds.Drawn(tip) ?? throw new PlayException("The tip is not drawn.");
        var kept = new List<Rect>();
        screen.unitHUD.BarBoxes(kept);
        screen.FixedPanelBoxes(kept);
        // Labels that have faded out or are switched off stay in the tree but cover nothing, so
        // they are not counted.
        var texts = screen.HUDRoot.Object.GetAllInChildren<Label>().Where(label => label.Object.ActiveInHierarchy && label.Alpha > 0f);
        // A label's rectangle is in its own space. Its world matrix brings it into the space of
        // the tip's box, without which the overlap would mean nothing.
        kept.AddRange(texts.Select(label => label.DrawnRect.Transformed(label.Object.WorldMatrix)));
        Assert.DoesNotContain(kept, box.Overlaps);
    }

    static void AssertSpeakerPortrait(string portrait) => Assert.Equal(portrait,
        ROdozScenarioUI.current!.Object.Descendants(includeInactive: false).Single(part => part.Name == "RightImage").Require<Picture>().Texture?.Name);

    /// <summary>
    /// Over the battle, with no screen behind but the battle's own, the light shade stands: clear at its top, at the portraits'
    /// heads, and far from opaque at its foot, it leaves the figures in the middle of the screen in view.
    /// </summary>
    static void AssertSceneShade()
    {
        // The first value belongs to the shade that dims the whole scene, as in the town with
        // 0.65, and the second to the light shade that stands here.
        Assert.Equal((0f, 1f), ScenarioPlayerJourneys.Shades());
        var shade = ScenarioPlayerJourneys.Alphas(
            ROdozScenarioUI.current!.Object.Descendants().First(part => part.Name == "SceneShade"));
        // The alphas run from the top of the shade to its foot. The entry at two fifths, such as
        // number 4 of 10, stands for the middle of the screen where the figures are.
        Assert.InRange(shade[0], 0f, 0.01f);
        Assert.InRange(shade[^1], 0.4f, 0.7f);
        Assert.InRange(shade[shade.Count * 2 / 5], 0f, 0.15f);
    }

    /// <summary>
    /// Fails where a hero, as the camera draws it, hides another by more than a chaser lets an ally hide it: each is the rectangle
    /// on the screen round the box of its standing model, and the nearer of two covers the farther.
    /// </summary>
    static void AssertHeroesInSight()
    {
        var camera = ROdoz.Engine.Rendering.Camera.Main!;
        var eye = camera.Object.Position;
        var heroes = Battles.Play.myParty.members
            .Select(hero => (hero.id, Reach: (hero.Position - eye).Length(), Picture: Picture(hero.Object)))
            .OrderBy(hero => hero.Reach)
            .ToList();
        // The list is sorted from near to far, so skipping to near.Index + 1 leaves only heroes
        // behind the near one. Four heroes give 3 + 2 + 1 = 6 pairs, each looked at once and in
        // the direction in which it can hide.
        var hidden =
            from near in heroes.Index()
            from far in heroes.Skip(near.Index + 1)
            let share = Covered(far.Picture, near.Item.Picture)
            where share > ROdoz.Game.Battle.ROdozUnit.MostHidden
            select $"{near.Item.id} hides {far.id}: {share:P0}";
        Assert.Empty(hidden);

        // The ring at its feet lies flat on the ground and is left out, as it is drawn under every other body.
        (Vector2 Low, Vector2 High) Picture(SceneObject hero)
        {
            // The three bits of a number from 0 to 7 choose the low or high side of each axis: 5,
            // binary 101, is the corner at Max.X, Min.Y, Max.Z. All eight are projected, because
            // under a perspective camera any of them may be the outermost on the screen.
            var corners = (
                from part in hero.Descendants(includeInactive: false)
                let renderer = part.Get<ROdoz.Engine.Rendering.Renderer>()
                where renderer is { Enabled: true } && renderer.Bounds.Size.Y > 0.5f
                let box = renderer.Bounds
                from corner in Enumerable.Range(0, 8)
                let point = new Vector3(
                    (corner & 1) == 0 ? box.Min.X : box.Max.X, (corner & 2) == 0 ? box.Min.Y : box.Max.Y, (corner & 4) == 0 ? box.Min.Z : box.Max.Z)
                select camera.WorldToScreen(point)).ToList();
            // Min and Max throw on an empty list, so a hero without a standing model fails here,
            // with a clearer message.
            Assert.NotEmpty(corners);
            return (new(corners.Min(corner => corner.X), corners.Min(corner => corner.Y)),
                new(corners.Max(corner => corner.X), corners.Max(corner => corner.Y)));
        }

        // The share is of the first rectangle's own area, so the order of the arguments matters.
        // If one spans 0 to 10 by 0 to 20 and other 5 to 15 by 0 to 10, they share 5 × 10 = 50 of
        // 200, which gives 0.25.
        static float Covered((Vector2 Low, Vector2 High) one, (Vector2 Low, Vector2 High) other)
        {
            var low = Vector2.Max(one.Low, other.Low);
            var high = Vector2.Min(one.High, other.High);
            var size = one.High - one.Low;
            // Each side is held at zero on its own. For rectangles apart on both axes, two
            // negative sides would otherwise multiply into a positive area.
            return MathF.Max(0f, high.X - low.X) * MathF.Max(0f, high.Y - low.Y) / (size.X * size.Y);
        }
    }

    /// <summary>
    /// Counts the living members only, so a unit that has fallen by the time of the call is missing
    /// from its side.
    /// </summary>
    static void AssertSides(int heroes, int enemies) =>
        Assert.Equal((heroes, enemies), (Battles.Play.myParty.aliveCount, Battles.Play.otherParty.aliveCount));

    /// <summary>
    /// Leaves the player at the start of the battle's story with status 1, from which the next
    /// single skip leads to 2. Button_SkipAll is tapped only after this point.
    /// </summary>
    internal static void SkipPrologue(Player player)
    {
        player.SignUp();
        player.Tap("Button_Skip", "Yes");
        player.UntilStory("Tutorial_3_Battle");
    }

    /// <summary>The sign-up, the opening's own skips and the first draw, into the town.</summary>
    internal static void SkipToTown(Player player)
    {
        SkipPrologue(player);
        player.Tap("Button_SkipAll", "Yes");
        Draw(player);
        player.Tap("Keep this hero", "OK");
        player.FollowTo("A fine choice");
        ReachTown(player);
    }

    /// <summary>
    /// Follows the story up to the offer and ends with a hero shown but not yet kept. The caller
    /// then taps either Again, after which this can be called anew, or Keep this hero.
    /// </summary>
    internal static void Draw(Player player)
    {
        player.FollowUntil(() => player.CanTap("Summon"));
        player.Tap("Summon");
        player.Until(() => player.CanTap("Keep this hero"), seconds: 60f);
    }

    internal static void ReachTown(Player player)
    {
        player.FollowUntil(() => Newcomer.Story is null);
        // The download is offered only if something is still to be fetched, so either the offer or
        // the town itself ends the wait. Waiting for the offer alone would hang on a device that
        // has everything.
        player.Until(() => player.CanTap("Download") || Scenes.Active.Name == "Town", seconds: 60f);
        if (player.CanTap("Download"))
            player.Tap("Download");
        player.Until(() => Scenes.Active.Name == "Town", seconds: 60f);
        // These three checks cover what the opening has to grant by whichever way the player came:
        // the town's status, exactly one hero above the starting four, and some gold.
        Assert.Equal(UdUser.TUTORIAL_TOWN, Data.UdUserInfo.statusTutorial);
        Assert.Equal(StartingHeroes + 1, Data.UdUnitInfo.Count);
        Assert.True(Data.UdUserInfo.userGold > 0);
        player.UntilStory("Tutorial_8_Town");
        player.Wait(1.5f);
        player.Screenshot("tutorial-town-lesson");
        // Beside Pip stand the town's buttons: the town is dimmed, and stays in view, and Pip's halo keeps them from showing as fragments.
        Assert.Equal((0.65f, 0f), ScenarioPlayerJourneys.Shades());
    }
}
