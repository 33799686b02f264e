/*
 * Plays the game's equipment, item and crafting screens the way a player would and checks that
 * they agree with the client's data. Each test runs inside Journey.Play on the rich account: it
 * taps through menus, waits with Until or UntilSees for the game to catch up, and then compares
 * labels, icons and layout with DataManager.instance, the state that screens and tests share. Some
 * tests write to that data first to set up a case, such as a full bag or an outdated piece. Values
 * needed for a comparison are captured before the action that changes them. Private helpers hold
 * the longer passages and the layout measurements.
 */
using ROdoz.Game.Data;
using ROdoz.Game.Screens;

namespace ROdoz.Journeys;

public sealed class EquipmentJourneys
{
    /// <summary>
    /// Ids in the game data, which also form control names: whetstones are tapped as Item_{id}, and
    /// crafting entries by the bare number.
    /// </summary>
    const int Timber = 30101, Potion = 80003, ExpBooster = 41001, RoughWhetstone = 50001, BestWhetstone = 50003, KnightlySword = 101003;

    static DataManager Data => DataManager.instance;

    /// <summary>
    /// Read afresh on every use, so a condition inside Until sees the balance change; a test that
    /// needs the old balance must copy it first.
    /// </summary>
    static long Gold => Data.UdUserInfo.userGold;

    /// <summary>
    /// The order matters: the bulk sale needs the equipment grid that is open here, while the sale
    /// of an item and the potions both work in the item grid opened between them.
    /// </summary>
    [Fact]
    public void TheInventorySellsAndFeeds() => Journey.Play(Account.Rich, player =>
    {
        player.Tap("Button_Inventory");
        Shoot(player, "inventory-menu");
        player.Tap("Button_Equipment");
        Shoot(player, "inventory");
        // The explanation is checked and pictured while the skill is still pressed, so the release
        // has to come last.
        player.Press(player.Locate("Skill_1"));
        player.Until(() => Scenes.FindAll<ROdozUISkillExplainPopUp>().Any(tip => tip.IsRunning));
        Shoot(player, "inventory-skill-info");
        player.Release();
        Assert.Equal(Equips.RoomText, player.TextOf("Obj_Amount/Label_Amount"));
        // Both sides are sorted, so this checks which pieces the grid holds and not their order.
        Assert.Equal(Equips.Unworn.Select(piece => piece.equipSeq).Order(), Icons("Obj_ItemGrid").Select(icon => icon.userItemId).Order());

        SellInBulk(player);
        player.Tap("Button_Back", "Button_Inventory", "Button_Items");
        SellAnItem(player);
        FeedPotions(player);
    });

    [Fact]
    public void NewMarksLockedSlotsAndAFullBag() => Journey.Play(Account.Rich, player =>
    {
        // The weakest unworn piece is copied with its check flag cleared and stored under the same
        // number. This has to precede the opening of the menu and the grid, which are to show it
        // as new.
        var unseen = Equips.Unworn.MinBy(piece => piece.grade) with { check = false };
        Data.UdEquipInfo[unseen.equipSeq] = unseen;
        // One gesture picks the entry: the press opens the menu, the pointer slides to the entry,
        // and the release chooses it.
        player.Press(player.Locate("Button_Inventory"));
        player.MoveTo(player.Locate("Button_Equipment"));
        player.Release();
        Shoot(player, "inventory-new-mark");
        // The panel fills the left column, so no foot of the column's inset shows under a short piece.
        Assert.Equal(ROdozPanelCenter.PanelHeight,
            Scenes.FindAll<ROdozPanelHeroEquipInfo>().Single(panel => panel.IsRunning).Object.Require<Widget>("Sprite_Window").Height);
        // The first visit selects the unseen piece; after leaving and coming back, the selection
        // must be on another one.
        Assert.Equal(unseen.equipSeq, Icons("Obj_ItemGrid").Single(icon => icon.isSelected).userItemId);
        player.Tap("Button_Back", "Button_Inventory", "Button_Equipment");
        Assert.NotEqual(unseen.equipSeq, Icons("Obj_ItemGrid").Single(icon => icon.isSelected).userItemId);

        player.Tap("Button_Back", "Button_Inventory", "Button_Wear");
        // Fills the bag with copies until no room is left. Serials count down from the largest
        // long, which keeps them away from the numbers of the pieces already held.
        for (var serial = long.MaxValue; Equips.HasRoom; serial--)
            Data.UdEquipInfo[serial] = unseen with { equipSeq = serial };
        // A piece taken off needs a place in the bag, so with the bag full the release must end in
        // message 1100.
        player.Tap("Obj_Button_EquipRelease", "OK");
        player.UntilSees(Shell.Say("1100"));
        player.Tap("OK");

        Pointer.Click(Scenes.FindAll<ROdozHeroSlot>().First(card => card is { IsRunning: true, unit.unitGrade: 2 }).Object);
        player.Tap(player.Locate("Slot_4/Sprite_Lock"));
        player.UntilSees(Shell.Say("unit_popup_accslot2_error", 4));
        Shoot(player, "wear-locked");
    });

    /// <summary>
    /// Each row gives a material, the button its tooltip must offer, and the dungeon name that must
    /// be on screen once the button has led there.
    /// </summary>
    [Fact]
    public void AMaterialLeadsToItsDungeon() => Journey.Play(Account.Rich, player =>
    {
        (int, string, string)[] roads =
        [
            (10021, "Button_ClassDungeon", "Paladin Trial"),
            (20401, "Button_JewelDungeon", "Sapphire Mine"),
            (20701, "Button_JewelDungeon", "Amethyst Mine"),
        ];
        foreach (var (item, button, dungeon) in roads)
        {
            Shell.Manager.Show<ROdozTooltipMaterial>(Kind.ToolTip_Material)!.Set(item);
            player.Tap(button);
            player.Wait(1f);
            // The map's controller must exist and the main interface must have returned to None
            // before the list is read.
            player.Until(() => Scenes.Find<ROdozWorldMapController>() != null && Global.mainUIState == MainUIState.None);
            Shoot(player, $"material-dungeon-{item}");

            // The list glides to the chosen dungeon, so its name shows once, in its cell; the picture's caption is the template's.
            Assert.Single(player.Texts(), text => text == dungeon);
        }
    });

    [Fact]
    public void AHeroChangesAndRemovesEquipment() => Journey.Play(Account.Rich, player =>
    {
        player.Tap("Button_Inventory", "Button_Wear");
        Shoot(player, "wear-heroes");
        var side = Scenes.Find<ROdozUnitEquipInfo>()!.Object;
        var frame = WidgetBounds.Drawn(side.Children.First(part => part.Name == "Sprite_Frame"))!.Value;
        var details = WidgetBounds.Drawn(side.GetInChildren<ROdozEquipPanel>()!.Object)!.Value;
        // The intersection equals the details only when they lie wholly inside the frame; any
        // overhang would make it smaller.
        Assert.True(frame.Intersection(details) == details, $"The details at {details} reach out of the hero's side at {frame}.");
        var hero = Scenes.Find<ROdozUnitEquipInfo>()!.UnitSeq;
        // Slots count from 0 in the data and from 1 in control names, so index 2 here is the
        // Slot_3 tapped below. The piece is kept from before the change, to be compared with its
        // successor.
        var worn = HeroEquipView.WornIn(hero, 2);
        var diamonds = Data.UdUserInfo.userDia;

        player.Tap("Slot_3/Icon");
        Shoot(player, "wear-list");
        player.Tap("Obj_ItemDetail");
        Shoot(player, "wear-detail");
        // The skill popup is opened by a direct call, and the back key puts it away again so that
        // Close reaches the detail popup beneath.
        Scenes.FindAll<ROdozEquipDetail_Popup>().Single(popup => popup.IsRunning).openEquipSkillPopup();
        player.Hit(Key.Escape);
        player.Tap("Close", "Obj_ButtonEquip");
        Shoot(player, "wear-compare");
        // The two panels keep one height, which fits the one that holds more.
        Assert.InRange(Scenes.FindAll<ROdozEquipPanel>().Where(panel => panel is { IsRunning: true, Object.Parent.Name: "Obj_EquipCompare" })
            .Min(panel => LargestGap(panel.Object, "Sprite_Frame")), 0f, 40f);
        player.Tap("Obj_ButtonConfirm");
        // Taking off a piece of precious grade or above brings one more question to confirm.
        if (worn.grade >= Equips.PreciousGrade)
            player.Tap("OK");
        // An empty slot reads 0, so the wait asks for a number that is neither 0 nor the old
        // piece's; a moment with nothing worn does not end it.
        player.Until(() => HeroEquipView.WornIn(hero, 2).equipSeq is var now && now != 0 && now != worn.equipSeq);
        // A unitSeq of 0 marks a piece that no hero wears. The old piece must be back in the bag,
        // and the diamonds must have dropped by exactly its own unmount cost.
        Assert.Equal(0, Data.GetUdEquip(worn.equipSeq).unitSeq);
        Assert.Equal(diamonds - Equips.OwnGrade(worn).unmountDiaCost, Data.UdUserInfo.userDia);

        var armed = player.TextOf("Stat_1/Label_Value");
        // Emptying the first slot must change the first stat. The slot is then filled again from
        // the popup, which this time has no worn piece to compare with.
        player.Tap("Slot_1/Icon", "Obj_Button_EquipRelease", "OK");
        player.Until(() => HeroEquipView.WornIn(hero, 0).equipSeq == 0);
        Assert.NotEqual(armed, player.TextOf("Stat_1/Label_Value"));
        player.Tap("Obj_ButtonEquip");
        Shoot(player, "wear-popup");
        AssertFitted(Scenes.FindAll<ROdozEquipPanel>().Single(panel => panel is { IsRunning: true, Object.Parent.Name: "Obj_EquipPopup" }).Object,
            "Sprite_Frame");
        player.Tap("Obj_ButtonConfirm");
        player.Until(() => HeroEquipView.WornIn(hero, 0).equipSeq != 0);
    });

    [Fact]
    public void StrengtheningGivesWhatItPreviews() => Journey.Play(Account.Rich, player =>
    {
        player.Tap("Button_Inventory", "Button_Upgrade");
        Shoot(player, "strengthen-heroes");
        player.Tap("Obj_TabMgr/Toggle_02");
        Shoot(player, "strengthen-pieces");
        // Nothing of the heroes' tab reaches out from under the cover that the pieces' tab lays over the left side.
        var select = Shell.Manager.GetUI(Kind.Obj_ItemUpgradeSelect)!.Object;
        var cover = WidgetBounds.Of(select.Child("Obj_Body/Obj_TabMgr/Obj_Equip"), select, children: false)!.Value;
        // Collects visible widgets that lie within the cover's height and straddle its right edge,
        // starting left of it and ending beyond. Their paths are compared with an empty list so
        // that a failure names the culprits.
        Assert.Empty(select.Descendants(includeInactive: false)
            .Where(part => part.Get<Widget>() != null && WidgetBounds.Of(part, select, children: false) is { } box
                && box.Y >= cover.Y && box.YMax <= cover.YMax && box.X < cover.XMax && box.XMax > cover.XMax)
            .Select(part => part.Path));
        const string DetailButton = "Obj_Body/Obj_EquipPanel/Obj_Button_EquipUpgrade";
        Assert.True(player.CanTap(DetailButton));
        player.Hit(Key.Escape);
        // The back key works in two steps: the first press puts away only the details and leaves
        // the screen showing, the second closes the screen.
        Assert.Equal((false, true), (player.CanTap(DetailButton), Shell.Manager.IsShowing(Kind.Obj_ItemUpgradeSelect)));
        player.Hit(Key.Escape);
        Assert.False(Shell.Manager.IsShowing(Kind.Obj_ItemUpgradeSelect));
        // This value stays as it was before the strengthening; it serves to compute the preview
        // and, at the end, to make the client's data outdated on purpose.
        var piece = Equips.Unworn.First(piece => piece is { grade: 2, equipForce: 0, equipType: < 400 });
        ItemScreens.OpenStrengthening(piece.equipSeq);

        // Runs first because it ends with no material chosen, so the cost read further down comes
        // from the whetstones alone.
        ChooseSixKindsAndSellOne(player);
        player.Tap("Obj_Tab/Toggle_03");
        // Holding the whetstone keeps adding more until message 1090 stops it, and the gauge must
        // then read as full.
        Hold(player, $"Item_{BestWhetstone}", 1.5f);
        player.UntilSees(Shell.Say("1090"));
        player.Tap("OK");
        player.UntilSees("(Max)");
        Shoot(player, "strengthen");
        var highest = Equips.DesignGrade(piece).maxForceLv;
        Assert.Equal($"+{Equips.Bonus(piece, highest)}", player.TextOf("Obj_ItemInfo/Obj_After/Label_Upgrade"));

        // Gold and cost are read before the tap, since the cost belongs to the materials chosen at
        // this moment.
        var (gold, cost) = (Gold, Scenes.Find<ROdozStrength_ItemList>()!.GetCost());
        player.Tap("Obj_ButtonUpgrade");
        Shoot(player, "strengthen-effect");
        // Two waits, because the payment can arrive while the effect still plays; the labels are
        // read only once the button can be tapped again.
        player.Until(() => Gold == gold - cost);
        player.Until(() => player.CanTap("Obj_ButtonUpgrade"));
        Shoot(player, "strengthen-done");
        var strengthened = Data.GetUdEquip(piece.equipSeq);
        Assert.Equal(highest, strengthened.equipForce);
        Assert.Equal($" +{Equips.Bonus(strengthened, strengthened.equipForce)}", player.TextOf("Obj_ItemInfo/Obj_Before/Label_Upgrade"));
        Assert.Equal(["Max", "100%"], [player.TextOf("Obj_Gauge/Label_Per"), player.TextOf("Obj_Gauge/Obj_Bar/Label_Ratio")]);

        RecoverFromARefusal(player, piece);
    });

    /// <summary>
    /// The strengthening screen shows the piece it was last opened on, however it was left before: by its back button, by the
    /// back key, from another hero, after a strengthening, and opened from the upgrade selection or from the inventory.
    /// </summary>
    [Fact]
    public void TheStrengtheningScreenShowsThePieceItIsOpenedOn() => Journey.Play(Account.Rich, player =>
    {
        // The test needs two heroes with both of their first two slots filled. ToList settles the
        // choice now; a lazy query would run again at each use, after the data has changed.
        var heroes = Data.UdUnitInfo.Values.Where(hero => HeroEquipView.WornIn(hero.unitSeq, 0).equipSeq != 0
            && HeroEquipView.WornIn(hero.unitSeq, 1).equipSeq != 0).Take(2).Select(hero => hero.unitSeq).ToList();

        // Finds the one icon on the strengthening screen that is not in its material list, and
        // checks both its piece and the name label. The label only has to start with the name, so
        // text may follow it.
        void Shows(long equipSeq, string picture)
        {
            player.Until(() => Shell.Manager.IsShowing(Kind.Obj_ItemUpgrade));
            player.Wait(0.5f);
            Shoot(player, picture);
            var main = Scenes.FindAll<InventoryItemSlot>().Single(icon => icon.IsRunning
                && icon.Object.Path.Contains("Obj_ItemUpgrade/") && !icon.Object.Path.Contains("Obj_ItemList/"));
            Assert.Equal(equipSeq, main.userItemId);
            Assert.StartsWith(Data.GetUdEquip(equipSeq).equipName, player.TextOf("Obj_ItemInfo/Label_ItemName"));
        }

        void Leave(bool byKey)
        {
            if (byKey)
                player.Hit(Key.Escape);
            else
                player.Tap("Obj_CloseBtn");
            player.Until(() => !Shell.Manager.IsShowing(Kind.Obj_ItemUpgrade));
            player.Wait(0.5f);
        }

        // Reaches the strengthening through a hero's slot; slot counts from 0, so 0 taps Slot_1.
        // The wait for UnitSeq keeps the tap from landing on the hero shown before.
        void Selects(long hero, int slot, string picture)
        {
            HeroGrowthJourneys.TapCard(player, hero);
            player.Until(() => Scenes.Find<ROdozUnitEquipInfo>()?.UnitSeq == hero);
            player.Tap($"Slot_{slot + 1}/Icon", "Obj_Button_EquipUpgrade");
            Shows(HeroEquipView.WornIn(hero, slot).equipSeq, picture);
        }

        player.Tap("Button_Inventory", "Button_Upgrade");
        Selects(heroes[0], 0, "strengthen-first");
        Leave(byKey: false);
        Selects(heroes[0], 1, "strengthen-second");
        Leave(byKey: true);
        Selects(heroes[1], 0, "strengthen-other-hero");
        player.Tap("Obj_Tab/Toggle_03", $"Item_{RoughWhetstone}", "Obj_ButtonUpgrade");
        // The effect can outlast the moment the button works again, so both are awaited, with a
        // longer limit, before the screen is left.
        player.Until(() => player.CanTap("Obj_ButtonUpgrade") && !Scenes.FindAll<ROdozUpGradeEffect>().Any(effect => effect.IsRunning),
            seconds: 30f);
        Leave(byKey: false);
        Selects(heroes[1], 1, "strengthen-after-success");
        Leave(byKey: true);
        player.Hit(Key.Escape);
        player.Until(() => !Shell.Manager.IsShowing(Kind.Obj_ItemUpgradeSelect));

        player.Tap("Button_Inventory", "Button_Equipment");
        // Pairs the first piece with leaving by the button and the second with leaving by the key.
        // Both ways must return to the grid, where the next round clicks its piece.
        foreach (var (piece, byKey) in Equips.Unworn.Take(2).Zip([false, true]))
        {
            Pointer.Click(Icons("Obj_ItemGrid").Single(icon => icon.userItemId == piece.equipSeq).Object);
            player.Tap("Obj_Button_St");
            Shows(piece.equipSeq, $"strengthen-from-inventory-{byKey}");
            Leave(byKey);
        }
    });

    /// <summary>
    /// A first-grade piece needs 100 a level; one rough whetstone brings 50 and two complete the level, whose bar is drawn full
    /// and read so, and a third starts the next.
    /// </summary>
    [Fact]
    public void TheGaugeReadsWhatItsBarShows() => Journey.Play(Account.Rich, player =>
    {
        var piece = Equips.Unworn.First(piece => Equips.DesignGrade(piece).id == 1 && piece.equipForce == 0);
        ItemScreens.OpenStrengthening(piece.equipSeq);
        player.Tap("Obj_Tab/Toggle_03");
        // Reads the four labels anew at each call, in the order of the expected rows: experience,
        // ratio, total gained, levels gained.
        string[] Gauge() =>
        [
            player.TextOf("Obj_Gauge/Obj_Bar/Label_Exp"), player.TextOf("Obj_Gauge/Obj_Bar/Label_Ratio"),
            player.TextOf("Obj_Gauge/Label_TotalExp"), player.TextOf("Obj_Gauge/Label_Per"),
        ];

        foreach (var (shown, picture) in new[]
        {
            (new[] { "50/100", "50%", "+50", "(0/3)" }, ""),
            (["100/100", "100%", "+100", "(1/3)"], "strengthen-level-complete"),
            (["50/100", "50%", "+150", "(1/3)"], ""),
        })
        {
            Pointer.Click(Icons("Obj_Materials").First(icon => icon.Object.Name == $"Item_{RoughWhetstone}").Object);
            // The clicks add up over the rounds to 50, 100 and 150, so each row depends on the
            // ones before it.
            player.Until(() => Gauge().SequenceEqual(shown), seconds: 5f, $"the gauge to read {string.Join(' ', shown)}");
            if (picture != "")
                Shoot(player, picture);
        }
    });

    /// <summary>
    /// A hero outside every party who has climbed past the party's levels leads the potions' list by level, as the cards show
    /// no party marks to tell another order by; reversed, the list runs from the lowest level.
    /// </summary>
    [Fact]
    public void ThePotionsListOfHeroesStandsInLevelOrder() => Journey.Play(Account.Rich, player =>
    {
        const int Climbed = 45;
        // Experience is raised along with the level, taken from row 44 for level 45, so that the
        // two agree.
        var outsider = Data.UdUnitInfo.Values.First(hero => !ROdozUserSettings.IsPartyMember(hero.unitSeq));
        Data.UdUnitInfo[outsider.unitSeq] =
            outsider with { unitLevel = Climbed, unitExp = (int)Data.GdUnitLevelExpInfo[Climbed - 1].needExpSum };
        player.Tap("Button_Inventory", "Button_Items");
        Pointer.Click(Icons("Obj_ItemGrid").Single(icon => icon.itemId == Potion).Object);
        player.Wait(1f);
        player.Tap("Use");
        player.Wait(1f);
        Shoot(player, "potions-by-level");
        // Gives the levels as read on screen: upper rows first, as Y grows upwards, then left to
        // right. Rounding Y keeps cards of one row together despite tiny differences.
        int[] Levels() =>
        [
            .. Scenes.FindAll<ROdozHeroSlot>().Where(card => card.IsRunning)
                .OrderByDescending(card => MathF.Round(card.Object.Position.Y)).ThenBy(card => card.Object.Position.X)
                .Select(card => Data.GetUdUnit(card.unitSeq).unitLevel),
        ];

        Assert.Equal(Climbed, Levels()[0]);
        // A list equal to its own sorted copy is in order, and heroes of equal level may stand
        // either way round.
        Assert.Equal(Levels().OrderDescending(), Levels());
        player.Tap("Button_Order");
        player.Step();
        Assert.Equal(Levels().Order(), Levels());
    });

    [Fact]
    public void TheSmithRefinesTempersAndCrafts() => Journey.Play(Account.Rich, player =>
    {
        player.Tap("Button_Inventory", "Button_Refine", "Obj_TabMgr/Toggle_02");
        Shoot(player, "refine");
        var piece = Scenes.FindAll<ROdozEquipPanel>().Single(panel => panel.IsRunning).UdEquipValue;
        // The next request alone is refused, so the same taps first show the error and leave the
        // piece as it was, and on the second try raise its grade by one.
        player.Backstage.RefuseOnce("Equip/TemperEquip", "1006");
        player.Tap("Obj_Button_RefinementBot", "Obj_ButtonTemper", "Yes");
        player.UntilSees(Shell.Say("error_code_1006"));
        player.Tap("OK");
        Assert.Equal(piece, Data.GetUdEquip(piece.equipSeq));

        player.Tap("Obj_Button_RefinementBot");
        Shoot(player, "refine-confirm");
        player.Tap("Obj_ButtonTemper", "Yes");
        player.Until(() => Data.GetUdEquip(piece.equipSeq).grade == piece.grade + 1);
        Shoot(player, "refine-result");

        player.Tap("OK", "Obj_TabMgr/Toggle_03");
        player.ExpectError("EquipListType : Temper");
        var listed = Icons("Obj_EquipList");
        // The tempering list must hold as many icons as there are pieces, worn ones included, and
        // mark none of them as in use.
        Assert.Equal(Data.UdEquipInfo.Count, listed.Count);
        Assert.DoesNotContain(listed, icon => icon.isUseEquip);
        var toTemper = listed.First(icon => icon.grade == Equips.TemperGrade);
        Pointer.Click(toTemper.Object);
        player.Wait(0.5f);
        player.Tap("Obj_Button_TemperBot");
        Shoot(player, "temper-choice");
        // Taken before the first tempering and compared after the retries: only one retry's
        // costDia2 may be missing, so neither the first tempering nor the refused retry may cost
        // diamonds.
        var diamonds = Data.UdUserInfo.userDia;
        player.Tap("Obj_Reserve", "Obj_ButtonTemper", "Yes");
        player.Until(() => Scenes.Find<ROdozItemRefine_Result>()!.isShowing);
        var tempered = Data.GetUdEquip(toTemper.userItemId);
        player.Backstage.RefuseOnce("Equip/RetryTemperEquip", "1016");
        player.Tap("Try Again", "Obj_Retry", "Yes");
        // The refusal carries code 1016 but the player is shown message 1015. The result window
        // must stay open with the earlier outcome, so that another try is possible.
        player.UntilSees(Shell.Say("1015"));
        player.Tap("OK");
        Assert.Equal((true, tempered), (Scenes.Find<ROdozItemRefine_Result>()!.isShowing, Data.GetUdEquip(tempered.equipSeq)));
        player.Tap("Try Again", "Obj_Retry", "Yes");
        player.Until(() => Data.UdUserInfo.userDia == diamonds - GdEquipTemperCost.GetEquipTemperCost(Equips.TemperGrade).costDia2);
        // The rebuilt list selects its first piece again, so the first close puts away that piece's panel and the second the screen.
        player.Tap("Keep", "Obj_CloseBtn");
        Assert.True(Shell.Manager.IsShowing(Kind.Obj_ItemRefinement));
        player.Tap("Obj_CloseBtn");
        player.ExpectError("EquipListType : Temper");

        Craft(player);
    });

    [Fact]
    public void ABoosterCountsDownAndPreviewsShowTheirOwnPiece() => Journey.Play(Account.Rich, player =>
    {
        LobbyJourneys.OpenTheWorldMap(player);
        player.Tap("Button_Difficulty", "Easy");
        player.Wait(1.5f);
        player.Tap("Slime Meadow", "Next", "Use a Booster");
        player.UntilShown(Kind.Booster);
        player.Tap(Scenes.FindAll<ROdozBoosterUIItemSlot>().Single(slot => slot.itemId == ExpBooster).Object.Name, "Yes");
        player.Until(() => Data.UdBoosterInfo.expBooster > 0);
        // The end is moved to 1500 seconds ahead, which is 25:00. The text 24:5 matches 24:59 down
        // to 24:50, leaving about ten seconds in which to see it.
        Data.UdBoosterInfo.expBoosterTime = ROdozUserPointManager.dateTime.AddSeconds(1500);
        player.UntilSees("24:5");
        Shoot(player, "boosters");
        // While one booster runs, choosing another must be refused.
        player.Tap(Scenes.FindAll<ROdozBoosterUIItemSlot>().First(slot => slot.itemId > ExpBooster).Object.Name);
        player.UntilSees(Shell.Say("booster_using_error"));
        player.Tap("OK");
        // With one second left the booster soon runs out, and the idle text must return without
        // any tap.
        Data.UdBoosterInfo.expBoosterTime = ROdozUserPointManager.dateTime.AddSeconds(1);
        player.UntilSees(Shell.Say("booster_idle_41"));
        player.Tap("Button_Close");

        // The panel is opened on an owned piece and then filled again from the game data for
        // another one. Name and lowest value must be those of the second, with nothing left of the
        // first.
        var panel = ItemScreens.ShowEquipInfo(Equips.Unworn.First(piece => piece.equipId != KnightlySword), default, dims: true);
        panel.InitVariables(KnightlySword, 0, 0, true, false, false, 0, 0, isUserItem: false);
        panel.InitData();
        player.Step();
        Assert.Equal(Data.GdEquipInfo[KnightlySword].equipName, player.TextOf("Obj_EquipView/Label_Name"));
        Assert.Equal($"{Data.GdEquipInfo[KnightlySword].valueMin}", player.TextOf("Obj_MainValue/Label_Value"));
        player.Tap("Obj_CloseBtn");

        // Builds this panel straight from its template. UnitSeq must be set before InitData, which
        // then has to show the piece that hero wears in slot 0.
        var older = UiRoot.First!.Object.AddChild(Templates.Get("UI/Common/Obj_EquipItemInfo")).Require<ROdozEquipItem_Info>();
        older.UnitSeq = Data.UdEquipInfo.Values.First(piece => piece is { unitSeq: not 0, dummyType: 1 }).unitSeq;
        older.InitData();
        Assert.Equal(HeroEquipView.WornIn(older.UnitSeq, 0).equipSeq, older.NowEquipSlot!.userItemId);
    });

    static void SellInBulk(Player player)
    {
        // ToArray fixes the pieces before the sale; a lazy query run afterwards would no longer
        // find them, and the expected sum would be 0.
        var (gold, sold) = (Gold, Equips.Unworn.Where(piece => Equips.DesignGrade(piece).id == 4).ToArray());
        player.Tap("Bulk Sale", "Obj_Button_4");
        Shoot(player, "inventory-bulk-sale");
        player.Tap("Obj_ButtonBulkSales", "Yes");
        // Pieces of this grade need a second confirmation beyond the usual one.
        player.UntilSees("grade 4 or higher");
        player.Tap("Yes");
        player.Until(() => Gold == gold + sold.Sum(piece => Equips.DesignGrade(piece).sellCost));
        Assert.All(sold, piece => Assert.False(Data.UdEquipInfo.ContainsKey(piece.equipSeq)));
        Assert.Equal("x0", player.TextOf("Obj_Grade_4/Label_Grade/Label_Count"));
    }

    static void SellAnItem(Player player)
    {
        var (gold, count) = (Gold, Data.GetUdItem(Timber).itemCount);
        // The icon's name pads the id to six digits, so 30101 becomes Item_Union(030101).
        player.Tap($"Item_Union({Timber:000000})");
        Shoot(player, "inventory-item");
        // The whole stack is expected to be sold below, in gold and in the vanished icon, so these
        // taps must bring the amount to its maximum.
        player.Tap("Sell", "Obj_UPUP", "Sprite_UP");
        Shoot(player, "inventory-item-sale");
        // The window closes up around the amount and its price, with no empty band between them.
        var panel = Scenes.FindAll<ROdozPanelSell>().Single(sale => sale.IsRunning).Object;
        var (amount, price) = (WidgetBounds.Of(panel.Find("Obj_Sell/Sprite_Count")!, panel)!.Value, WidgetBounds.Of(panel.Find("Obj_Sell/Obj_Price")!, panel)!.Value);
        // Works whichever part is on top: with the amount at 100 to 140 and the price at 60 to 80,
        // the differences are -80 and 20, and the larger is the true gap.
        Assert.InRange(MathF.Max(price.Y - amount.YMax, amount.Y - price.YMax), 0f, 40f);
        player.Tap("Obj_Y");
        player.Until(() => Gold == gold + count * Data.GdItemInfo[Timber].sellCost);
        Assert.DoesNotContain(Icons("Obj_ItemGrid"), icon => icon.itemId == Timber);
    }

    static void FeedPotions(Player player)
    {
        // Tuples compare by grade first and by level within it, so this is the lowest-level hero
        // of the lowest grade.
        var hero = Data.UdUnitInfo.Values.MinBy(hero => (hero.unitGrade, hero.unitLevel));
        Pointer.Click(Icons("Obj_ItemGrid").Single(icon => icon.itemId == Potion).Object);
        player.Wait(1f);
        player.Tap("Use");
        var card = Scenes.FindAll<ROdozHeroSlot>().Single(card => card.IsRunning && card.unitSeq == hero.unitSeq);
        // The card is scrolled into view so that a press can reach it, and renamed so that it can
        // be found by a name of its own.
        card.Object.GetInParent<ScrollView>()!.CenterOn(card.Object, instant: true);
        card.Object.Name = "Pupil";
        Hold(player, "Pupil", 4f);
        // Whether the message appears depends on the hold lasting beyond the cap, so it is closed
        // only when present.
        if (player.Sees(Shell.Say("inven_expitem_error")))
            player.Tap("OK");
        player.Until(() => card.gaugeLabel.Text == "Max");
        Shoot(player, "inventory-potions");

        // The amount left is announced before the potions are used up; the stored count must match
        // it once the hero has reached the level cap.
        var left = player.TextOf("Label_Many");
        player.Tap("Obj_CloseBtn", "Use");
        player.Until(() => Data.GetUdUnit(hero.unitSeq).unitLevel == HeroLooks.LevelCap(hero));
        Assert.Equal(left, $"x{Data.GetUdItem(Potion).itemCount}");
    }

    /// <summary>
    /// Clicks six different pieces until message 1089 appears, then sells one of the chosen ones
    /// from its own window. The sale must clear the whole choice, not just the sold piece.
    /// </summary>
    static void ChooseSixKindsAndSellOne(Player player)
    {
        player.Tap("Obj_SortButton");
        var weakest = Icons("Obj_Materials").Where(icon => icon.itemType == InventoryItemSlot.ItemType.Equip).OrderBy(icon => icon.grade)
            .Take(6).ToArray();
        foreach (var icon in weakest)
            Pointer.Click(icon.Object);
        player.UntilSees(Shell.Say("1089"));
        player.Tap("OK");

        var sold = weakest[0].userItemId;
        weakest[0].Object.GetInParent<ScrollView>()!.CenterOn(weakest[0].Object, instant: true);
        // A short hold opens the piece's window, where a click would only change the choice. The
        // icon is centred first so that the press lands on it.
        Hold(player, weakest[0].Object.Name, 0.8f);
        player.Tap("Sell", "Yes");
        player.Until(() => !Data.UdEquipInfo.ContainsKey(sold));
        Assert.DoesNotContain(Icons("Obj_ItemUpgrade"), icon => icon.userItemId == sold);
        Assert.Empty(Scenes.Find<ROdozStrength_ItemList>()!.DicMaterial);
    }

    // The client is made to believe that a finished piece is new, so that the server refuses it.
    static void RecoverFromARefusal(Player player, UdEquip unstrengthened)
    {
        // Only the client's copy is set back; the server still has the piece at its highest level.
        // The screen therefore accepts a whetstone, and the refusal must come from the server.
        Data.UdEquipInfo[unstrengthened.equipSeq] = unstrengthened;
        ItemScreens.OpenStrengthening(unstrengthened.equipSeq);
        player.Tap("Obj_Tab/Toggle_03", $"Item_{BestWhetstone}", "Obj_ButtonUpgrade");
        player.UntilSees(Shell.Say("awake_equip_upgrade_MAX"));
        player.Tap("OK", "Obj_CloseBtn");
        Assert.False(Shell.Manager.IsShowing(Kind.Obj_ItemUpgrade));
    }

    static void Craft(Player player)
    {
        var (worn, count) = (Data.UdEquipInfo.Values.Count(piece => piece.unitSeq != 0), Data.UdEquipInfo.Count);
        // Without its design, entry 101005 can still be opened but not crafted, so the attempt
        // must end in the message about the missing design.
        Data.UdScrollInfo.Remove(KnightlySword + 2);
        player.Tap("Button_Inventory", "Button_Make", $"{KnightlySword + 2}", "Obj_ButtonCraft");
        player.UntilSees(Shell.Say("production_designempty"));
        player.Tap("OK");
        Shoot(player, "craft");
        player.Press(player.Locate($"{KnightlySword + 2}"));
        player.UntilShown(Kind.PopUpInfo);
        Shoot(player, "craft-design-info");
        player.Release();
        player.Tap($"Grid_Material/{Timber}");
        Shoot(player, "craft-material");
        player.Tap("Button_Close", $"{KnightlySword}", "Obj_ButtonCraft", "OK");
        Shoot(player, "craft-result");
        AssertFitted(Scenes.FindAll<ROdozPanelHeroEquipInfo>().Single(panel => panel.IsRunning).Object, "Sprite_Window");
        // Crafting must add one piece, worn by nobody. It is recognised as the only unchecked one,
        // which holds only while every other piece in the account has been seen.
        Assert.Equal(count + 1, Data.UdEquipInfo.Count);
        Assert.Equal(worn, Data.UdEquipInfo.Values.Count(piece => piece.unitSeq != 0));
        Assert.Equal(KnightlySword, Data.UdEquipInfo.Values.Single(piece => !piece.check).equipId);
    }

    /// <summary>
    /// Lists the running icons below a named object. The slashes demand a whole path segment, so
    /// Obj_Item would not match Obj_ItemGrid, and the copy suffix is removed so that copied
    /// containers match as well.
    /// </summary>
    static List<InventoryItemSlot> Icons(string under) =>
        [.. Scenes.FindAll<InventoryItemSlot>()
            .Where(icon => icon.IsRunning && icon.Object.Path.Replace(SceneObject.CopySuffix, "").Contains($"/{under}/"))];

    static void Hold(Player player, string control, float seconds)
    {
        player.Press(player.Locate(control));
        player.Wait(seconds);
        player.Release();
    }

    // A window fits what it holds when no band across it, from its frame's top to its bottom, is empty for more than a gap.
    static void AssertFitted(SceneObject window, string frameName) => Assert.InRange(LargestGap(window, frameName), 0f, 40f);

    /// <summary>
    /// Sweeps upwards over the parts' vertical extents and returns the tallest stretch of the frame
    /// that none of them covers. With no parts at all, that is the frame's full height.
    /// </summary>
    static float LargestGap(SceneObject window, string frameName)
    {
        var frame = WidgetBounds.Of(window.Find(frameName)!, window, children: false)!.Value;
        // Backdrops and the frame itself are left out, as they would cover every gap, and parts
        // without bounds drop out. Two bands of no height at the frame's edges make empty space at
        // the very bottom and top count too.
        var bands = window.Children
            .Where(part => part.Active && part.Name is not ("Sprite_Dimmer" or "Sprite_BackBG" or "Sprite_Shadow") && part.Name != frameName)
            .Select(part => WidgetBounds.Of(part, window)).OfType<Rect>()
            .Select(box => (box.Y, box.YMax)).Append((frame.Y, frame.Y)).Append((frame.YMax, frame.YMax)).OrderBy(band => band.Item1);
        // Example: a frame from 0 to 100 with parts at 10 to 40 and 30 to 60 gives gaps of 10, -10
        // and 40, so the result is 40. Keeping the highest top reached lets overlapping or nested
        // parts count once.
        var (gap, reached) = (0f, frame.Y);
        foreach (var (bottom, top) in bands)
            (gap, reached) = (MathF.Max(gap, bottom - reached), MathF.Max(reached, top));
        return gap;
    }

    /// <summary>
    /// The second of waiting lets movements settle for the picture, and the steps that follow
    /// profit from it too; removing a picture also removes that pause.
    /// </summary>
    static void Shoot(Player player, string name)
    {
        player.Wait(1f);
        player.Screenshot(name);
    }
}
