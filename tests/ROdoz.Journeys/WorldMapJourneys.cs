/*
 * Drives the world map as a player would, by taps, drags and the Escape key, and checks the result
 * against the screen, the map controller's static state and the requests sent to the backend. Each
 * test body runs inside Journey.Play and calls OpenMap first, because the later taps and the Map
 * property need the map to be up. Input is followed by a wait, either for a condition or for a
 * fixed pause, before state is read. Where a test needs the first zone on Easy, ChooseFirstZone
 * puts it there, and Record captures request arguments for later comparison.
 */
using System.Collections.Concurrent;
using System.Reflection;
using ROdoz.Game.Battle;
using ROdoz.Game.Data;
using ROdoz.Game.Screens;

namespace ROdoz.Journeys;

public class WorldMapJourneys
{
    /// <summary>
    /// Looked up anew at each use. The null-forgiving mark checks nothing, so reading a member
    /// before the map is open throws.
    /// </summary>
    static ROdozWorldMapController Map => ROdozWorldMapController.sharedInstance!;

    [Fact]
    public void A_stage_is_chosen_its_party_edited_and_its_battle_begun() => Journey.Play(Account.Rich, player =>
    {
        OpenMap(player);
        player.Tap("Button_Difficulty", "Easy");
        player.Wait(1.5f);
        Assert.Equal(1, ROdozWorldMapController.difficultyType);
        player.Screenshot("world-zone");
        TheGatesPlatesClearTheBadgeAndHoldTheirNames();

        player.Tap("Slime Meadow");
        player.Tap("Next");
        player.Wait(1.5f);
        player.Screenshot("stage-info");
        // Finding the slot first proves that it exists, so the check after it speaks of a slot
        // that is there but out of reach, not of a mistyped name.
        Assert.NotNull(Shell.Manager.GetUI(Kind.PartyManager)!.Object.Find("Obj_Bottom/Obj_SpareSlots/Sprite_HeroSlot_5"));
        Assert.False(player.CanTap("Sprite_HeroSlot_5"));

        // The tap on slot 4 takes its hero out of the party, which is why the battle below counts
        // three heroes.
        player.Tap("Button_Edit", "Obj_PartySlot4/Obj_HeroSlot_S", "PartyManager_PartyManagerEdit/Button_Back");
        player.UntilShown(Kind.PartyManager);
        player.Wait(0.5f);
        player.Screenshot("stage-edited");
        // Read before the start, which spends it. The later check asks only for a drop, so a
        // changed stamina cost does not break the test.
        var stamina = DataManager.instance.UdStaminaInfo.staminaPoint;
        player.Tap("Button_Start");
        player.Screenshot("stage-start");
        player.Tap("Fight Once");
        player.Until(() => ROdozController.sharedInstance != null);
        player.UntilFighting();
        Assert.Equal(3, Battles.Play.myParty.Count);
        Assert.True(DataManager.instance.UdStaminaInfo.staminaPoint < stamina);
    });

    [Fact]
    public void The_chart_zooms_out_and_in_and_leads_back_to_the_zone_and_the_town() => Journey.Play(Account.Rich, player =>
    {
        OpenMap(player);
        player.Tap("Button_World");
        // The pattern is false while worldMap2D is null, so polling may begin early. The size
        // bound holds the next tap back until the camera has zoomed out to 13.5 or more.
        player.Until(() => Map.worldMap2D is { IsFocus: true, mainCamera.OrthographicSize: >= 13.5f });
        player.Tap(new Vector2(640f, 400f));
        player.Until(() => Map.worldMap2D is { IsFocus: false, IsTween: false });
        player.Wait(1f);
        player.Screenshot("world-chart");

        player.Tap("Back");
        player.Until(() => Map.viewMode == ROdozWorldMapController.ViewMode.World3D);
        player.Wait(1.5f);
        player.Tap("Button_Town");
        player.UntilInTown();
    });

    [Fact]
    public void An_intrusion_shows_its_fighters_and_its_reward_bands() => Journey.Play(Account.Rich, player =>
    {
        OpenMap(player);
        // On a busy machine the first tap on the button now and then opens nothing; the cause is not yet found.
        for (var attempt = 1; !player.Sees("Join"); attempt++)
        {
            // Allows three taps: if the third still shows no "Join", the loop comes round with
            // attempt at 4 and fails here instead of tapping forever.
            Assert.True(attempt <= 3, "The intrusion button opened no invitation.");
            player.Tap("Obj_Intrusion/Obj_IconFrame");
            player.Wait(2f);
        }

        player.Tap("Join");
        player.UntilSees("Fighters");
        player.Tap("Rewards");
        player.UntilSees("50 to 100%");
        player.Screenshot("intrusion-rewards");
        player.ExpectFightersScores();

        var popup = ROdozSubStageInfo.Loaded!;
        // Escape closes one layer at a time: the first press takes only the intrusion's own popup,
        // the second takes the stage info and the party screen together.
        player.Hit(Key.Escape);
        player.Until(() => !popup.stageInfo!.intrusionInfo.isShowingPopup);
        Assert.True(popup.isShowing);
        Assert.True(Shell.Loaded<PartyManager>(Kind.PartyManager)!.isShowing);
        player.Hit(Key.Escape);
        player.Until(() => !popup.isShowing);
        Assert.False(Shell.Loaded<PartyManager>(Kind.PartyManager)!.isShowing);
    });

    [Fact]
    public void The_arrows_wrap_around_and_Escape_retraces_each_step_but_the_overview() => Journey.Play(Account.Rich, player =>
    {
        OpenMap(player);
        ChooseFirstZone(player);
        player.Tap("WorldMapStageObj/Left");
        player.Wait(1.5f);
        // If the last zone were zone 1, the equality below would hold without the arrow having
        // done anything; this rules that out.
        Assert.NotEqual(1, ROdozWorldMapController.zoneId);
        Assert.Equal(ROdozWorldMapController.lastZoneId, ROdozWorldMapController.zoneId);
        // Right wraps from the last zone back to the first, where Slime Meadow is. Breaking up the
        // party then leaves it empty, so that Start is answered with a message.
        player.Tap("WorldMapStageObj/Right", "Slime Meadow", "Next", "Button_Edit", "Button_Breakup");
        player.Hit(Key.Escape);
        player.Tap("Button_Start");
        player.UntilSees("Put at least one hero");
        player.Tap("OK");
        player.Wait(0.5f);
        player.Hit(Key.Escape);
        player.Until(() => player.CanTap("Next"));
        player.Hit(Key.Escape);

        player.Tap("Button_World");
        player.Until(() => Map.worldMap2D is { IsFocus: true, mainCamera.OrthographicSize: >= 13.5f });
        Assert.False(player.CanTap("Button_Town"));
        // The overview waits on a tap: Escape leaves it standing.
        player.Hit(Key.Escape);
        player.Wait(0.5f);
        Assert.True(Map.worldMap2D.IsFocus);
        player.Tap(new Vector2(640f, 400f));
        player.Until(() => Map.worldMap2D is { IsFocus: false, IsTween: false });
        player.Wait(1.5f);
        var centre = Map.worldMap2D.camRoot.LocalPosition;
        // The map follows the finger: dragging 80 to the left, from 700 to 620, moves the camera
        // to the right, so its X must grow.
        player.Drag(new Vector2(700f, 200f), new Vector2(620f, 200f));
        player.Wait(1.5f);
        Assert.True(Map.worldMap2D.camRoot.LocalPosition.X > centre.X);
        player.Screenshot("world-panned");
        // Locate turns the plate's position into a point to tap, so this depends on where the
        // plate stands after the drag.
        var panel = Map.worldMap2D.Object.GetAllInChildren<ROdozWorldMap2DNamePanel>().First(panel => panel.ZoneId == 2);
        player.Tap(player.Locate(panel.Object.Find("Sprite_Plate")!.Position));
        player.Until(() => Map.viewMode == ROdozWorldMapController.ViewMode.World3D && ROdozWorldMapController.zoneId == 2);
    });

    [Fact]
    public void Past_the_first_difficulty_every_zone_of_the_difficulty_is_on_offer() => Journey.Play(Account.Rich, player =>
    {
        OpenMap(player);
        var furthest = DataManager.instance.UdMaxPlayedInfo;
        // A precondition on the account: its progress must be past the first difficulty yet still
        // in zone 1, or zone 2 would not be an unreached zone.
        Assert.True(furthest is { difficultyType: > 1, zoneId: 1 });
        Assert.Equal(furthest.difficultyType, ROdozWorldMapController.difficultyType);
        player.Tap("WorldMapStageObj/Right");
        player.Wait(1.5f);
        Assert.Equal(2, ROdozWorldMapController.zoneId);
        player.Screenshot("world-zone-unreached");
        TheGatesPlatesClearTheBadgeAndHoldTheirNames();
        // The zone can be looked at but not played: its visible gates are there, and none of them
        // takes a tap.
        Assert.DoesNotContain(Shell.Loaded<ROdozWorldMap3DStageObjUI>(Kind.WorldMapStageObj)!.Object.GetAllInChildren<StageCell>(),
            cell => cell.Object.ActiveInHierarchy && player.CanTap(cell.Object.Name));
    });

    [Fact]
    public void A_beginner_is_kept_out_of_what_is_not_reached() => Journey.Play(player =>
    {
        OpenMap(player);
        player.Screenshot("world-beginner");
        // The hero stands in front of the furthest gate, and its "NEW" mark in front of him, so that he never hides it.
        var screen = Shell.Loaded<ROdozWorldMap3DStageObjUI>(Kind.WorldMapStageObj)!.Object;
        // The hero is the one direct child whose name parses as a whole number; Single throws if
        // there are none or several.
        var hero = screen.Children.Single(child => long.TryParse(child.Name, out _));
        var mark = screen.GetAllInChildren<StageCell>().Select(cell => cell.Object.Find("Sprite_New")!).Single(mark => mark.ActiveInHierarchy);
        // A smaller Z is nearer to the viewer.
        Assert.True(mark.Position.Z < hero.Position.Z, $"The mark at {mark.Position.Z} stands behind the hero at {hero.Position.Z}.");
        Assert.False(player.CanTap("StageIdx_1107"));
        Assert.Equal(1, ROdozWorldMapController.lastZoneId);
        // With zone 1 as the last zone there is nothing to wrap around to.
        Assert.False(player.CanTap("WorldMapStageObj/Right") || player.CanTap("WorldMapStageObj/Left"), "The arrows lead nowhere.");
        player.Tap("Button_boss");
        player.UntilSees($"This opens at rank {ContentLock.RankOf(OpenContents.BossDungeon)}");
        player.Tap("OK", "Button_Difficulty", "Normal");
        player.UntilSees("opens once you have cleared");
        // The refusal must also leave the chosen difficulty as it was.
        Assert.Equal(1, ROdozWorldMapController.difficultyType);
    });

    [Fact]
    public void A_story_stage_reports_no_kills() => Journey.Play(Account.Rich, player =>
    {
        OpenMap(player);
        ChooseFirstZone(player);
        var kills = Record(player, "Quest/ClearedQuest", "monsterKill");
        // Plants a count of 7, so that a reported "0" shows the count was held back and did not
        // merely happen to be zero. The field is found by name, so renaming it makes this line
        // throw.
        typeof(ROdozStatisticsManager).GetField("_monsterKillCount", BindingFlags.NonPublic | BindingFlags.Static)!.SetValue(null, 7);
        Shell.Loaded<ROdozWorldMap3DStageObjUI>(Kind.WorldMapStageObj)!.ClickStage("1101");
        // Waits for the map as well as the request, since the next click needs the map back.
        player.SitThrough(() => !kills.IsEmpty && player.CanTap("Button_World"));
        Assert.Equal(["0"], kills);

        // An id that is not a number must end in a message and leave the map usable.
        Shell.Loaded<ROdozWorldMap3DStageObjUI>(Kind.WorldMapStageObj)!.ClickStage("first");
        player.UntilSees("could not be read");
        player.Tap("OK");
        player.Until(() => player.CanTap("Button_World"));
    });

    [Fact]
    public void A_daily_start_is_resent_once_and_a_boss_start_names_the_party_shown() => Journey.Play(Account.Rich, player =>
    {
        OpenMap(player);
        var tickets = Record(player, "DailyDungeon/StartDailyDungeon2", "isTicket", refusal: "1265");
        player.Tap("Button_dailydungeon", "Sprite_Details/Button_Enter", "Button_Start");
        player.UntilSees("no plays left");
        // Both requests are refused: the first goes out with "N", the resend with "Y", and then
        // the message appears. Exactly two entries show that there was no third try.
        Assert.Equal(["N", "Y"], tickets);
        player.Tap("OK");
        // Backs out one screen at a time until the map's boss button can be reached, and stops as
        // well if the active scene is no longer Main.
        while (!player.CanTap("Button_boss") && Scenes.Active.Name == "Main")
        {
            player.Hit(Key.Escape);
            player.Wait(1f);
        }

        var parties = Record(player, "Boss/StartBoss", "partyId", refusal: "1032");
        // Next moves on to the second party, and Auto fills it with heroes.
        player.Tap("Button_boss", "Button_bossdungeon_enter", "Obj_Bottom/Button_Next", "Button_Edit", "Obj_PartyManage/Button_Auto");
        player.Hit(Key.Escape);
        player.Tap("Button_Start");
        player.Until(() => !parties.IsEmpty);
        // The request carries the party on show, 2, while the stored party number checked below
        // stays at 1.
        Assert.Equal(["2"], parties);
        Assert.Equal(1, ROdozUserSettings.partyNumber);
    });

    /// <summary>Collects one argument of every request to a path.</summary>
    static ConcurrentQueue<string> Record(Player player, string path, string name, string? refusal = null)
    {
        // Returned empty and filled in order of arrival as requests come in, so call this before
        // the action that sends them. The concurrent queue lets the handler add while the test
        // reads.
        var values = new ConcurrentQueue<string>();
        player.Backstage.Intercept(path, argument =>
        {
            values.Enqueue(argument(name));
            // The same answer is given to each matching request; null refuses none.
            return refusal;
        });
        return values;
    }

    /// <summary>
    /// Needs the map open. The zone is set on the controller directly, so the result does not
    /// depend on where the account's map opened.
    /// </summary>
    static void ChooseFirstZone(Player player)
    {
        player.Tap("Button_Difficulty", "Easy");
        Map.Set(1, 1);
        player.Wait(1.5f);
    }

    [Fact]
    public void A_party_without_heroes_shows_its_start_spent_and_says_why_when_tapped() => Journey.Play(Account.Rich, player =>
    {
        OpenMap(player);
        player.Tap("Slime Meadow", "Next", "Button_Edit");
        // Each tap removes one hero, so four taps empty the party.
        foreach (var slot in new[] { 4, 3, 2, 1 })
            player.Tap($"Obj_PartySlot{slot}/Obj_HeroSlot_S");
        player.Tap("PartyManager_PartyManagerEdit/Button_Back");
        player.UntilShown(Kind.PartyManager);
        var start = Face(player, "Button_Start");
        Assert.NotEqual(Color.White, start.Color);

        player.Tap("Button_Start");
        player.UntilSees(Shell.Say("1004"));
        player.Tap("OK", "Button_Edit", "Obj_PartyManage/Button_Auto", "PartyManager_PartyManagerEdit/Button_Back");
        player.UntilShown(Kind.PartyManager);
        // Reads the sprite found earlier, so the test relies on the party screen keeping its
        // widgets while the editor is open.
        Assert.Equal(Color.White, start.Color);

        // The leader's one line of explanation gets a popup only as tall as it.
        player.Press(player.Locate("Sprite_LeaderSkill"));
        // Measured while the press is still held; the release comes only after the checks.
        var popup = Face(player, "Obj_SkillPopup");
        var info = popup.Object.Require<Label>("Label_SkillInfo");
        Assert.Equal(1, info.LineCount);
        Assert.InRange(popup.Height, 60f, 80f);
        player.Release();

        static Sprite Face(Player player, string name) =>
            Shell.Manager.GetUI(Kind.PartyManager)!.Object.GetAllInChildren<Sprite>().Single(face => face.Object.Name == name);
    });

    /// <summary>
    /// On the zone shown, each gate's name stands inside its plate with room at both ends, and no plate comes near the texts of the
    /// intruder's badge in the map's corner, nor under its ring.
    /// </summary>
    static void TheGatesPlatesClearTheBadgeAndHoldTheirNames()
    {
        // The badge's texts keep this far from any plate; a name, outline and all, keeps this much of its plate free at either end.
        const float TextGap = 12f, EndRoom = 5f;
        var plates = Shell.Loaded<ROdozWorldMap3DStageObjUI>(Kind.WorldMapStageObj)!.Object.GetAllInChildren<StageCell>()
            .Where(cell => cell.Object.ActiveInHierarchy)
            .SelectMany(cell => new[] { "Sprite_Back", "Sprite_BossArea" }.Select(name => cell.Object.Find(name)!))
            .Where(plate => plate.ActiveInHierarchy).ToList();
        // Keeps the loops below from passing on an empty or partial list; hidden plates have
        // already been dropped.
        Assert.Equal(7, plates.Count);
        foreach (var plate in plates)
        {
            var (box, name) = (Drawn(plate.Require<Sprite>()), plate.GetInChildren<Label>()!);
            var text = Drawn(name);
            // With an EndRoom of 5, a plate from 100 to 200 needs its name to lie between 105 and
            // 195.
            Assert.True(text.X >= box.X + EndRoom && text.XMax <= box.XMax - EndRoom,
                $"\"{name.Text}\" from {text.X} to {text.XMax} runs to the ends of its plate from {box.X} to {box.XMax}.");
        }

        var badge = Scenes.Find("Obj_WorldButton/Obj_Intrusion")!;
        var ring = Drawn(badge.Require<Sprite>("Sprite_Back"));
        var texts = badge.GetAllInChildren<Label>().Where(label => label.Object.ActiveInHierarchy && label.Text != "").ToList();
        // Makes sure that the badge is showing text, or the distance check would have nothing to
        // compare.
        Assert.Contains(texts, label => label.Object.Name == "Label_Level");
        foreach (var plate in plates)
        {
            var box = Drawn(plate.Require<Sprite>());
            Assert.False(box.Overlaps(ring), $"The plate of \"{plate.GetInChildren<Label>()!.Text}\" lies under the badge.");
            foreach (var label in texts)
            {
                // Grows the plate by TextGap on all sides: one ending at 200 reaches 212, so a
                // label at its height starting at 210 fails.
                var near = Rect.Between(box.Min - new Vector2(TextGap), box.Max + new Vector2(TextGap));
                Assert.False(near.Overlaps(Drawn(label)),
                    $"The badge's \"{label.Text}\" at {Drawn(label)} comes within {TextGap} of the plate at {box}.");
            }
        }

        // Brings each rectangle into world space, so that widgets under different parents can be
        // compared.
        static Rect Drawn(Widget widget) => widget.DrawnRect.Transformed(widget.Object.WorldMatrix);
    }

    /// <summary>
    /// Expects the player to be where "Adventure" can be tapped; the pause after the buttons appear
    /// gives the map time to settle.
    /// </summary>
    static void OpenMap(Player player)
    {
        player.Tap("Adventure");
        player.UntilShown(Kind.Obj_WorldButton);
        player.Wait(2f);
    }
}
