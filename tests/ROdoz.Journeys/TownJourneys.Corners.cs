/*
 * Plays the town on a rich account through awkward moments: work that ends during a draw or a
 * move, records with odd values, a hero in the way of a tap, and camera or back-key requests that
 * follow one another. Each test clears the view, acts by taps, keys and the pointer, and then
 * reads the town's records, scene objects or open screens. Tests about sound put a Speaker in
 * place of the sound output and look through what it heard. Many waits are tied to an animation or
 * to building time, so shortening one can make a check look too early.
 */
using ROdoz.Engine.Audio;
using ROdoz.Engine.Rendering;
using ROdoz.Game.Data;
using ROdoz.Game.Town;

namespace ROdoz.Journeys;

// What happens at an awkward moment or with odd records, and the town's lesser inhabitants.
public partial class TownJourneys
{
    [Fact]
    public void WorkThatEndsMeanwhileDisturbsNeitherADrawNorAMove() => Journey.Play(Account.Rich, player =>
    {
        ClearTheView(player);
        // The rate before the mine exists, to show that placing it raises the rate at once, while
        // it is still being built.
        var hourlyGold = HourlyGold();
        Choose(player, GoldMine);
        var mine = PutDown(player, FreeLand);
        // Only a level under way holds production back; a first build counts from the moment it is placed.
        Assert.True(HourlyGold() > hourlyGold);

        // The draw is opened while the mine is unfinished, so that the building work ends behind
        // it. The draw must still be showing then.
        player.Tap("Summon", "Obj_HeroCell/Button_Single");
        player.Until(() => mine.udTownStructure.isConstruct != "0");
        Assert.True(Shell.Manager.IsShowing(Kind.Gacha));
        player.UntilSees("Builder complete!");
        player.Hit(Key.Escape);
        player.Tap("Cancel", "Button_Back");

        ClearTheView(player);
        Choose(player, Lumberyard);
        var yard = PutDown(player, MoreFreeLand);
        Select(player, yard);
        player.Tap("Move");
        // The yard is already picked up when the minute passes, so its completion arrives in the
        // middle of the move.
        LetTimePass(player, TimeSpan.FromMinutes(1));
        player.Until(() => yard.udTownStructure.isConstruct != "0");
        Carry(player, Road);
        // The yard is still being carried after its completion, and over the road the town must
        // still refuse to put it down.
        Assert.False(Town.IsMake());

        static float HourlyGold() => UdTownStructure.GetTownAbility().Find(resource => resource.id == 1).value;
    });

    [Fact]
    public void OddRecordsLeaveABuildingUsable() => Journey.Play(Account.Rich, player =>
    {
        ClearTheView(player);
        var armory = Data.UdTownInfo.Values.Single(town => town.structureId == Armory);
        // Both "0" and an empty text have to count as no work under way, so neither may bring up a
        // gauge or a gold entry.
        foreach (var noWork in new[] { "0", "" })
        {
            (armory.endBuildUpTime, armory.lastGainTime) = (noWork, "2026-01-01 00:00:00");
            // Builds the structure again from the changed record, since the one already standing
            // was made from the earlier values.
            Town.CreateStructure(armory, armory.udTownStructure);
            // Waits a second past the reveal delay: checked sooner, a gauge that is merely late
            // would pass as absent.
            player.Wait(TownBuildingInfo.RevealDelay + 1f);
            Assert.Null(Scenes.Find($"Gauge_{armory.structureSeq}"));
            Assert.DoesNotContain(armory.structureSeq, Global.DicTownGold.Keys);
        }

        // A collection time on a building that makes nothing is reported, and shows no bubble.
        player.ExpectError("Error!");

        Select(player, armory);
        player.Until(() => player.CanTap("Upgrade"));
        ClearTheView(player);

        // Asks for a model of structure 0, which does not exist. The errors are expected, and the
        // building must still have a mesh to show and to tap.
        Town.ChangeModel(armory.structureSeq, nextStructureID: 0);
        player.ExpectError("invalid path");
        player.ExpectError("Missing structure");
        Assert.NotEmpty(Holder(armory).Child(TownMgr.ModelName).GetAllInChildren<MeshRenderer>());
    });

    [Fact]
    public void AHeroInFrontOfThePlacementsTickLetsTheTapThrough() => Journey.Play(Account.Rich, player =>
    {
        ClearTheView(player);
        var before = Data.UdTownInfo.Count;
        Choose(player, GoldMine);
        Carry(player, FreeLand);
        var tick = Scenes.Find("Obj/BuildOX/Sprite_OK")!;
        // Brings the camera to the tick first, because the line of sight worked out below starts
        // from where the camera has come to rest.
        Town.CamDrag = tick.Position;
        player.Wait(0.7f);

        var hero = Scenes.Find<ROdozTownRoaming>()!;
        // Stops the hero from walking off or looking for a new goal, so that he stays in the line
        // of the tap.
        hero.CanMove = hero.CanSearch = false;
        var eye = Camera.Main!.Object.Position;
        // Puts the hero four fifths of the way from the camera to the tick, and 0.75 lower so that
        // his body, not his feet, crosses the line. With the eye at (0, 10, -10) and the tick at
        // the origin he stands at (0, 1.25, -2).
        hero.Object.Position = Vector3.Lerp(eye, tick.Position, 0.8f) - new Vector3(0f, 0.75f, 0f);
        player.Tap(player.Locate(tick.Position));
        // One more building in the records proves that the tap reached the tick and not the hero
        // before it.
        player.Until(() => Data.UdTownInfo.Count == before + 1);
    });

    [Fact]
    public void AnItemThatABuildingMakesFliesOutAsItsOwnPicture() => Journey.Play(Account.Rich, player =>
    {
        ClearTheView(player);
        var yard = BuildAtOnce(player, Lumberyard);
        LetTimePass(player, TimeSpan.FromHours(3));
        ClearTheView(player);
        var bubble = $"{yard.structureSeq}/Widget/Sprite_Bubble";
        player.Until(() => player.CanTap(bubble));
        // Put in place only now, so that sounds from building and clearing the view are not among
        // those heard.
        var speaker = new Speaker();
        Sound.Output = speaker;
        player.Tap(bubble);
        // Short enough to catch the item in flight for the screenshot and for the look at its
        // frame below.
        player.Wait(0.35f);
        player.Screenshot("town_harvest_item");

        // Timber is neither a stone nor a potion, so only the pick-up sounds.
        Assert.Contains("Pong", speaker.Heard);
        Assert.DoesNotContain(speaker.Heard, sound => sound.StartsWith("Snd_SE_Get_", StringComparison.Ordinal));
        // The loose form of the item's name stands in the item atlas for the item's own picture.
        var (flying, own) = (Holder(yard).Find("GoldEffect/Sprite_Gold_01")!.Get<Sprite>()!.Frame!,
            ROdozResourceManager.LoadSpriteFromAtlasItem("Item_Timber")!);
        // The names differ while texture and area agree: the flying picture is found under its
        // loose name but cuts the same piece out of the atlas.
        Assert.Equal("Ui_Ac_Item_Timber", flying.Name);
        Assert.Equal((own.Texture, own.Area), (flying.Texture, flying.Area));
    });

    [Fact]
    public void HeroesStrollAndGreetAndTheGateLeadsToTheRaid() => Journey.Play(Account.Rich, player =>
    {
        ClearTheView(player);
        var hero = Scenes.Find<ROdozTownRoaming>()!;
        // Above 1 the hero is walking and below 0.1 he has stopped. The second round shows that he
        // sets out again after a rest.
        for (var walk = 0; walk < 2; walk++)
        {
            player.Until(() => hero.Velocity.Length() > 1f, 35f);
            player.Until(() => hero.Velocity.Length() < 0.1f);
        }

        Town.CamDrag = hero.Object.Position;
        player.Wait(1f);
        player.Tap(player.Locate(hero.Object.Position + Vector3.UnitY));
        // A greeting hero is held still, so CanMove turning false within a second shows that the
        // tap met him, and its return shows that the greeting ended.
        player.Until(() => !hero.CanMove, 1f);
        player.Wait(0.6f);
        player.Screenshot("town_greeting");
        player.Until(() => hero.CanMove);

        Town.PlayFocusAnimation(false);
        Town.EffectRoot.OnEffect(ROdozTownEffect.SnowId);
        Town.EffectRoot.OnEffect(ROdozTownEffect.BlossomId);
        player.Wait(4f);
        player.Screenshot("town_weather");
        // One child for each effect: starting the second must not replace the first.
        Assert.Equal(2, Town.EffectRoot.Object.Children.Length);

        TapInTown(player, ROdozTownMap3D.RaidGateName);
        player.Until(() => Shell.Manager.IsShowing(Kind.Raid));
    });

    [Fact]
    public void ASideMenuIsChosenByHoldingAndLettingGo() => Journey.Play(Account.Rich, player =>
    {
        ClearTheView(player);
        player.Press(player.Locate("Button_Inventory"));
        // The button is held until its side menu is out. The finger then slides to an entry
        // without lifting, and letting go there chooses it.
        player.Wait(0.6f);
        player.MoveTo(player.Locate("Obj_Menu/Button_Items"));
        player.Release();
        player.Until(() => Shell.Manager.IsShowing(Kind.Inventory));
        Assert.False(Shell.Manager.IsShowing(Kind.Inventory_InvenSide));
    });

    [Fact]
    public void ABuildingMovedWhileItIsBuiltKeepsItsGauge() => Journey.Play(Account.Rich, player =>
    {
        ClearTheView(player);
        Choose(player, Lumberyard);
        var yard = PutDown(player, FreeLand);
        player.Wait(1.5f);
        var gauge = $"{TownBuildingInfo.OverlayName}/Gauge_{yard.structureSeq}";
        // A gauge that is missing gives null, and null > 0.9 is false, so the wait goes on until
        // the gauge both exists and has faded in.
        player.Until(() => Scenes.Find(gauge)?.Get<Panel>()?.Alpha > 0.9f);
        ClearTheView(player);
        Select(player, yard);
        player.Tap("Move");
        Carry(player, MoreFreeLand);
        TapInTown(player, "Obj/BuildOX/Sprite_OK");
        // Leaves time for the moved building to be set up again before its gauge is looked for
        // under the same number.
        player.Wait(2f);
        player.Screenshot("town_moved_building_site");
        Assert.True(Scenes.Find(gauge)?.Get<Panel>()?.Alpha > 0.9f);
    });

    /// <summary>The back key closes one sub-screen at a time: the information opened from the shop gives the shop back, silently.</summary>
    [Fact]
    public void TheBackKeyLeavesTheInformationForTheShopAndThenTheShopWithItsOwnSound() => Journey.Play(Account.Rich, player =>
    {
        var speaker = new Speaker();
        Sound.Output = speaker;
        ClearTheView(player);
        var (shop, info) = (ROdozTownMgr.Current!._ui[0], ROdozTownMgr.Current._ui[1]);
        player.Tap("Button_Build");
        player.Tap($"{GoldMine}/Sprite_Info");
        player.Wait(0.5f);
        player.Screenshot("town_build_info");
        Assert.True(shop.isShowing && info.isShowing);

        // Forgets the sounds of opening the two screens, so that the checks below concern the back
        // key alone.
        speaker.Heard.Clear();
        player.Hit(Key.Escape);
        player.Wait(0.5f);
        Assert.True(shop.isShowing && !info.isShowing);
        Assert.DoesNotContain("WindowClose", speaker.Heard);

        player.Hit(Key.Escape);
        player.Wait(0.5f);
        Assert.False(shop.isShowing);
        Assert.Contains("WindowClose", speaker.Heard);
        Assert.True(player.CanTap("Button_Build"));
    });

    /// <summary>The mouse pinches with the right button and Alt: the pointer and its mirror through the middle stand for two fingers.</summary>
    [Fact]
    public void EveryMousePinchBeginsWhereTheCameraIsThen() => Journey.Play(Account.Rich, player =>
    {
        ClearTheView(player);
        var (lens, middle) = (Camera.Main!.Object, Display.Size / 2f);
        // Pinches about the middle of the screen. The mirrored finger makes the spread twice the
        // pointer's distance from the middle, so the zoom is the ratio of the two offsets. The
        // pointer is placed before the keys go down, because the pinch begins where it then
        // stands.
        void Pinch(Vector2 from, Vector2 to)
        {
            player.MoveTo(middle + from);
            player.Hold(Key.Alt, () => player.Hold(Key.RightButton, () =>
            {
                player.MoveTo(middle + to);
                player.Wait(0.3f);
            }));
            player.Wait(0.3f);
        }

        var before = lens.LocalPosition.Z;
        Pinch(new(100f, 50f), new(120f, 60f));
        // The offset grows from (100, 50) to (120, 60), a ratio of 1.2, so the distance shrinks by
        // that: -60 would become -50. The clamp covers a start near either limit.
        Assert.Equal(Math.Clamp(before / 1.2f, -80f, -34f), lens.LocalPosition.Z, 0.5f);

        // Turns the wheel far enough to reach the limit of -80, so the camera is no longer where
        // the first pinch left it.
        player.Wheel(middle, -30f);
        player.Wait(1.5f);
        Pinch(new(120f, 60f), new(132f, 66f));
        // The ratio is 132 / 120 = 1.1, so the camera comes to about -72.7. A pinch that went on
        // from the earlier one's distance would end elsewhere.
        Assert.Equal(-80f / 1.1f, lens.LocalPosition.Z, 0.5f);
    });

    /// <summary>A building's panel tilts the camera in, a second request while it is in runs at once, and leaving the panel tilts it back.</summary>
    [Fact]
    public void TheCameraTiltsInOnABuildingOnceAndBackOutToWhereItWas() => Journey.Play(Account.Rich, player =>
    {
        ClearTheView(player);
        var lens = Camera.Main!.Object;
        var distance = lens.LocalPosition.Z;
        var ran = false;
        Town.PlayFocusAnimation(false, () => ran = true);
        player.Wait(0.6f);
        // The camera was not tilted in, so the request to tilt it out has nothing to do and must
        // not run its callback.
        Assert.False(ran);

        Select(player, Data.UdTownInfo.Values.Single(town => town.structureId == Armory));
        player.Wait(0.6f);
        Assert.True(Town.playTween);
        Assert.Equal(new Vector3(0f, -9f, -17f), lens.LocalPosition, (a, b) => Vector3.Distance(a, b) < 0.01f);
        // Angles read from 0 to 360, so a tilt of -32 degrees appears as 328.
        Assert.Equal(360f - 32f, lens.LocalAngles.X, 0.01f);
        // No frame passes between the request and the check, so the callback has to run inside the
        // call itself.
        Town.PlayFocusAnimation(true, () => ran = true);
        Assert.True(ran);

        // Half-way back up the camera is still tilted down, not turned over through the whole circle.
        player.Hit(Key.Escape);
        player.Wait(0.2f);
        // Going from 328 up to 360 stays in this range. Going down to 0 instead would read about
        // 164 half-way.
        Assert.InRange(lens.LocalAngles.X, 360f - 32f, 360f);
        player.Wait(0.4f);
        Assert.Equal(new Vector3(0f, 0f, distance), lens.LocalPosition, (a, b) => Vector3.Distance(a, b) < 0.01f);
        Assert.Equal(Vector3.Zero, lens.LocalAngles);
    });

    /// <summary>The town's own screen stays stacked behind everything, and a back key that it took would be lost.</summary>
    [Fact]
    public void TheFirstBackAfterTheGuideClosesAsksToQuit() => Journey.Play(Account.Rich, player =>
    {
        ClearTheView(player);
        player.Tap("Button_Menu", "Menu/Button_guide");
        player.UntilShown(Kind.WebViewPopup);
        // Each back key has one thing to close: first the guide, then the menu. Waiting for each
        // to go keeps the next key from meeting a screen that is still closing.
        player.Hit(Key.Escape);
        player.Until(() => !Shell.Manager.IsShowing(Kind.WebViewPopup));
        player.Hit(Key.Escape);
        player.Until(() => !Shell.Manager.IsShowing(Kind.Menu));
        player.Hit(Key.Escape);
        player.UntilSees(LocalizationManager.GT_Etc("351"), seconds: 2f);
        player.Wait(0.5f);
        player.Screenshot("town-quit-asked");
        player.Tap("No");
        // Asks again after the refusal, to show that answering No leaves the back key working.
        player.Hit(Key.Escape);
        player.UntilSees(LocalizationManager.GT_Etc("351"), seconds: 2f);
    });
}
