/*
 * Plays the town through its screen as a player would, then checks both what is shown and the
 * game's own data. A build runs Choose, then PutDown, which carries the model to a spot, confirms
 * it and returns the new UdTown; Select then taps that building to open its panel. Town and Data
 * read the running game's singletons, so the steps of a test build on one another and can't be
 * reordered freely. ClearTheView comes before taps that need an open town, because boards and
 * banners would cover the buttons.
 */
using ROdoz.Engine.Rendering;
using ROdoz.Game.Data;
using ROdoz.Game.Town;

namespace ROdoz.Journeys;

public partial class TownJourneys
{
    /// <summary>
    /// These are structure ids, used both as object names in the build shop and as keys in the
    /// data. Armory is the id before its upgrade; afterwards the same building carries Armory + 10,
    /// that is 1070020.
    /// </summary>
    const int GoldMine = 1030010, GemMine = 1040010, Lumberyard = 1050010, Armory = 1070010;

    /// <summary>
    /// The two free spots lie 3 units apart in z, so a test can have a building on each. Road is a
    /// spot where a building is refused.
    /// </summary>
    static readonly Vector3 FreeLand = new(-5.5f, 0f, -7.5f);
    static readonly Vector3 MoreFreeLand = new(-5.5f, 0f, -10.5f);
    static readonly Vector3 Road = new(-5.5f, 0f, -1.5f);

    /// <summary>
    /// Looked up on each use rather than kept in a field, so a test gets the town that is current
    /// at that moment.
    /// </summary>
    static TownMgr Town => ROdozTownMgr.Current!.TownMgr;
    static DataManager Data => DataManager.instance;

    /// <summary>
    /// Follows one gold mine through its life. The balance taken at the start is the yardstick for
    /// the refused, abandoned, paid and harvested steps, so nothing else in between may spend or
    /// earn gold.
    /// </summary>
    [Fact]
    public void AMineIsBuiltHarvestedMovedStoredAndPlacedAgain() => Journey.Play(Account.Rich, player =>
    {
        ClearTheView(player);
        player.Screenshot("town");
        var gold = Data.UdUserInfo.userGold;

        Choose(player, GoldMine);
        player.Wait(0.5f);
        // The spot where the model first appears is buildable; the same check turns false once it
        // is carried onto the road.
        Assert.True(Town.IsMake());
        Carry(player, Road);
        Assert.False(Town.IsMake());
        TapInTown(player, "Obj/BuildOX/Sprite_OK");
        player.UntilSees("Drag the building onto green tiles");
        player.Tap("OK");
        // Confirming on a bad spot must cost nothing: the price is taken when a placement
        // succeeds, not when the shop item is chosen.
        Assert.Equal(gold, Data.UdUserInfo.userGold);

        // A tap on another building gives the placement up, and says so.
        player.Wait(0.5f);
        Select(player, Data.UdTownInfo.Values.Single(town => ROdozTownMgr.IsTownHall(town.udTownStructure)));
        player.UntilSees("Placing stopped.");
        // Passes both when the confirm buttons are gone from the scene and when they are merely
        // inactive.
        Assert.False(Scenes.Find("BuildOX") is { ActiveInHierarchy: true });
        player.Screenshot("town_placing_stopped");
        player.Tap("OK");
        Assert.Equal(gold, Data.UdUserInfo.userGold);
        ClearTheView(player);

        Choose(player, GoldMine);
        var mine = PutDown(player, FreeLand);
        Assert.Equal(gold - 500, Data.UdUserInfo.userGold);
        // The site occupies one builder, so the free count falls from 99 to 98 and returns to 99
        // when isConstruct leaves "0".
        player.UntilSees("98/99");
        Assert.True(player.Sees("Free builders"));
        player.Screenshot("town_building_site");
        player.Until(() => mine.udTownStructure.isConstruct != "0");
        player.UntilSees("99/99");
        player.Wait(0.5f);
        player.Screenshot("town_built");

        // The bubble belongs to this mine alone, as the path starts with its sequence number.
        var bubble = $"{mine.structureSeq}/Widget/Sprite_Bubble";
        LetTimePass(player, TimeSpan.FromHours(1));
        ClearTheView(player);
        player.Until(() => player.CanTap(bubble));
        player.Screenshot("town_bubble");
        player.Tap(bubble);
        // The mine cost 500, so the balance stands at gold - 500 here. It has to climb past the
        // starting figure, which means a gain of more than 500.
        player.Until(() => Data.UdUserInfo.userGold > gold);
        player.Wait(0.4f);
        player.Screenshot("town_harvest");
        Assert.False(player.CanTap(bubble));

        ClearTheView(player);
        // Read before the move begins, to prove that cancelling puts the building back exactly
        // where it stood.
        var place = Holder(mine).Position;
        Select(player, mine);
        player.Tap("Move");
        Carry(player, MoreFreeLand);
        TapInTown(player, "Obj/BuildOX/Sprite_Cancle");
        Assert.Equal(place, Holder(mine).Position);

        Select(player, mine);
        player.Tap("Store", "Yes");
        player.Until(() => !ROdozTownMgr.IsUdTown(mine.structureSeq));
        player.Wait(0.5f);
        player.Tap("Button_Build", "Storage");
        player.Screenshot("town_storage");
        player.Tap("Place");
        // Placing from storage must bring back the same sequence number. PutDown accepts just a
        // number that was absent beforehand, so this also relies on the mine having left
        // UdTownInfo when it was stored.
        Assert.Equal(mine.structureSeq, PutDown(player, MoreFreeLand).structureSeq);
    });

    /// <summary>
    /// Covers stopping a build, paying to finish one, and an armory upgrade whose effect on the
    /// attack line of the town overview, 6 before and 12 after, frames the whole test.
    /// </summary>
    [Fact]
    public void WorkIsPaidOffOrStoppedAndItsBonusShows() => Journey.Play(Account.Rich, player =>
    {
        ClearTheView(player);
        player.Tap("ButtonTownInfo");
        player.Wait(0.3f);
        Assert.Equal("6", player.TextOf("Line_st_atk/Label_Value"));

        ClearTheView(player);
        var diamonds = Data.UdUserInfo.userDia;
        Choose(player, GemMine);
        var gemMine = PutDown(player, FreeLand);
        Assert.Equal(diamonds - 100, Data.UdUserInfo.userDia);
        Select(player, gemMine);
        player.Screenshot("town_pay_to_finish");
        player.Tap("Stop work", "Yes");
        // Stopping the work removes the structure altogether, which also frees the plot that
        // BuildAtOnce uses next.
        player.Until(() => !Data.udTownStructureInfo.ContainsKey(gemMine.structureSeq));

        ClearTheView(player);
        BuildAtOnce(player, Lumberyard);

        // The first build clears a mission, whose banner stands in for the build's own; the next build shows it.
        ClearTheView(player);
        Choose(player, GoldMine);
        // The lumberyard now stands on FreeLand, so this mine needs the second spot.
        var mine = PutDown(player, MoreFreeLand);
        Select(player, mine);
        player.Tap("Finish now");
        player.UntilShown(Kind.Obj_BuildComplete);
        player.Wait(0.5f);
        player.Screenshot("town_build_complete");

        ClearTheView(player);
        var armory = Data.UdTownInfo.Values.Single(town => town.structureId == Armory);
        Select(player, armory);
        player.Screenshot("town_structure");
        // Switches Info, Upgrade, Info, Upgrade, waiting for the panel to settle each time. A
        // second round catches a panel or button left over from the first, and the test ends on
        // the upgrade side, where the next tap is.
        Settled(player, "Panel_Info", "Panel_Upgrade", offered: "Obj_2_UP", swapped: "Obj_1_Info");
        player.Tap("Upgrade");
        Settled(player, "Panel_Upgrade", "Panel_Info", offered: "Obj_1_Info", swapped: "Obj_2_UP");
        player.Screenshot("town_upgrade");
        player.Tap("Info");
        Settled(player, "Panel_Info", "Panel_Upgrade", offered: "Obj_2_UP", swapped: "Obj_1_Info");
        player.Tap("Upgrade");
        Settled(player, "Panel_Upgrade", "Panel_Info", offered: "Obj_1_Info", swapped: "Obj_2_UP");
        player.Tap("Start upgrade", "Yes");
        // A nonzero nextStructureId marks an upgrade under way; structureId itself changes when
        // the work is done.
        player.Until(() => armory.udTownStructure.nextStructureId != 0);
        player.Wait(0.6f);
        Select(player, armory);
        // Cuts the balance to 0 paid and 1 bonus diamond just before paying. A final userDia of 0
        // then shows that the last bonus diamond can be spent.
        player.Backstage.ChangePlayer(player.UserId, state => (state["user"]!["userDiaPay"], state["user"]!["userDiaBonus"]) = (0, 1));
        player.Tap("Finish now", "Yes");
        player.Until(() => armory.structureId == Armory + 10);
        Assert.Equal(0, Data.UdUserInfo.userDia);

        ClearTheView(player);
        player.Tap("ButtonTownInfo");
        player.Wait(0.3f);
        Assert.Equal("12", player.TextOf("Line_st_atk/Label_Value"));
        player.Screenshot("town_overview");
        player.Tap("Production");
        player.Screenshot("town_production");
    });

    [Fact]
    public void TheHallOpensLandAndTheCameraKeepsItsLimits() => Journey.Play(Account.Rich, player =>
    {
        ClearTheView(player);
        var lens = Camera.Main!.Object;
        // Thirty notches one way must stop at z = -34 and thirty the other way at -80. The far
        // limit comes last because the screenshot and the search for the locked island follow from
        // there.
        foreach (var (notches, limit) in new[] { (30f, -34f), (-30f, -80f) })
        {
            player.Wheel(Display.Size / 2f, notches);
            player.Wait(1.5f);
            Assert.Equal(limit, lens.LocalPosition.Z, 0.2f);
        }

        player.Screenshot("town_far");
        var next = Town.TownHallLevel + 1;
        TapInTown(player, $"TownIsland/{next}/Props_Lock01");
        player.UntilSees($"This land opens at Town Hall level {next}.");
        player.Hit(Key.Escape);

        var hall = Data.UdTownInfo.Values.Single(town => ROdozTownMgr.IsTownHall(town.udTownStructure));
        Select(player, hall);
        // The hall can be neither moved nor stored, unlike the mine in the first test.
        Assert.False(player.CanTap("Move") || player.CanTap("Store"));
        player.Screenshot("town_hall");
        player.Tap("Upgrade");
        player.Wait(0.6f);
        player.Tap("Start upgrade");
        player.Until(() => hall.udTownStructure.nextStructureId != 0);

        // While the hall is under way its panel offers only to finish or to stop the work.
        ClearTheView(player);
        Select(player, hall);
        player.Screenshot("town_hall_busy");
        Assert.True(player.CanTap("Finish now"));
        Assert.False(player.CanTap("Upgrade"));

        // Three hours are enough to fill the gauge, but the upgrade is not taken over yet: the
        // level rises after the hall itself is tapped.
        LetTimePass(player, TimeSpan.FromHours(3));
        player.UntilSees("Tap to finish!");
        player.Screenshot("town_ready");
        Assert.Equal(1f, Scenes.Find($"{TownBuildingInfo.OverlayName}/Gauge_{hall.structureSeq}/Obj/SpriteFront")!.Require<Sprite>().Fill);
        ClearTheView(player);
        Select(player, hall);
        player.Until(() => Town.TownHallLevel == next);
        // With the level reached, no prop of that island, its lock included, may still be active.
        Assert.DoesNotContain(Town.GoTown!.Child($"{next}").Children, prop => prop.Active);
    });

    /// <summary>Waits for the town to settle, and closes the boards and banners that lie over it.</summary>
    static void ClearTheView(Player player)
    {
        // The town's opening zoom must be over first. Then up to 8 rounds of 0.6 s, about 5 s in
        // all, look for a tappable build button. Escape is pressed only after a failed look, so an
        // uncovered town never receives it.
        player.Until(() => Town.townZoomIn);
        for (var tries = 0; tries < 8; tries++)
        {
            player.Wait(0.6f);
            if (player.CanTap("Button_Build"))
                return;
            player.Hit(Key.Escape);
        }

        Assert.Fail("The town stays covered.");
    }

    static void LetTimePass(Player player, TimeSpan time)
    {
        // Server and client keep separate clocks. Both move by the same amount, or the gauges
        // shown would disagree with what the server grants.
        player.SkipServerTime(time);
        ROdozUserPointManager.Init(ROdozUserPointManager.dateTime + time);
    }

    static SceneObject Holder(UdTown town) => ROdozTownMgr.Current!.GetBuildingInfo(town.structureSeq)!.Object;

    static void TapInTown(Player player, string path)
    {
        // Brings the camera to the object before tapping. The screen point is worked out after the
        // wait, since it depends on where the camera has come to rest; the last wait gives the
        // game time to react. The object must exist when this is called.
        var point = Town.CamDrag = Scenes.Find(path)!.Position;
        player.Wait(0.7f);
        player.Tap(player.Locate(point));
        player.Wait(0.8f);
    }

    /// <summary>The structure panel has brought one information panel to its place at full size, and its row offers the other.</summary>
    static void Settled(Player player, string shown, string hidden, string offered, string swapped)
    {
        // Waits until the panel is within 0.01 of x = 340 and both it and the button row are back
        // at scale 1, so the checks below don't run in mid-animation.
        player.Until(() => Scenes.Find($"StructureInfo/{shown}") is { } panel
            && MathF.Abs(panel.LocalPosition.X - 340f) < 0.01f && MathF.Abs(panel.LocalScale.X - 1f) < 0.001f
            && Scenes.Find("StructureInfo/Option_Normal") is { } row && MathF.Abs(row.LocalScale.X - 1f) < 0.001f);
        Assert.Null(Scenes.Find($"StructureInfo/{hidden}"));
        Assert.NotNull(Scenes.Find($"StructureInfo/Option_Normal/Button/{offered}"));
        Assert.Null(Scenes.Find($"StructureInfo/Option_Normal/Button/{swapped}"));
    }

    /// <summary>
    /// Aims at the model inside the building's holder. What the tap does depends on the state: it
    /// opens the panel, ends a placement, or completes finished work.
    /// </summary>
    static void Select(Player player, UdTown town) => TapInTown(player, $"Buildings/{town.structureSeq}/{TownMgr.ModelName}");

    static void Choose(Player player, int structureId)
    {
        // Leaves the new building in hand, not yet bought; Carry or PutDown must follow.
        player.Tap("Button_Build");
        player.Screenshot("town_build_shop");
        player.Tap($"{structureId}/Obj_ButtonConstruction1");
    }

    static void Carry(Player player, Vector3 to)
    {
        // Moves the view to the goal first, then finds the model in hand as the one sibling of the
        // confirm buttons that has a model child. Both ends of the drag are located after the
        // wait, because a camera still moving would shift them.
        Town.CamDrag = to;
        player.Wait(1f);
        var carried = Scenes.Find("BuildOX")!.Parent!.Children.Single(child => child.Find(TownMgr.ModelName) != null)
            .Child(TownMgr.ModelName);
        player.Drag(player.Locate(carried.Position), player.Locate(to));
    }

    /// <summary>Buys a structure on the free land and pays its build off.</summary>
    static UdTown BuildAtOnce(Player player, int structureId)
    {
        // FreeLand must be empty, or the placement is refused and PutDown fails.
        Choose(player, structureId);
        var town = PutDown(player, FreeLand);
        Select(player, town);
        player.Tap("Finish now");
        player.Until(() => town.udTownStructure.isConstruct != "0");
        return town;
    }

    static UdTown PutDown(Player player, Vector3 at)
    {
        // Copies the keys before placing, then returns the one structure whose number is not among
        // them. Assert.Single fails if the placement was refused and nothing new appeared.
        var before = Data.UdTownInfo.Keys.ToList();
        Carry(player, at);
        player.Screenshot("town_placing");
        TapInTown(player, "Obj/BuildOX/Sprite_OK");
        return Assert.Single(Data.UdTownInfo.Values, town => !before.Contains(town.structureSeq));
    }
}
