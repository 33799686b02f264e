/*
 * Plays the ways a hero grows or goes: sale, enhancement, skill raising, grade-up and the
 * collection. Each fact runs through Journey.Play in its own process, so changes to the static
 * game data do not reach the next one. The facts note figures such as gold or a promised price,
 * tap through the screens, then compare the notes with DataManager. TapCard picks a hero by its
 * unitSeq, Dress gives a hero equipment first so that the question about worn pieces comes up, and
 * Dismiss waits for a message and closes it.
 */
using ROdoz.Engine.Audio;
using ROdoz.Engine.Rendering;
using ROdoz.Game.Data;
using ROdoz.Game.Net;
using ROdoz.Game.Screens;

namespace ROdoz.Journeys;

public class HeroGrowthJourneys
{
    static DataManager Data => DataManager.instance;
    static long Gold => Data.UdUserInfo.userGold;
    /// <summary>
    /// Searches afresh at each use, and Single throws unless exactly one hero passes. A fact that
    /// grades this hero up must therefore keep it in a local first, since the search may then give
    /// another answer.
    /// </summary>
    static UdUnit Ripe => Data.UdUnitInfo.Values.Single(ROdozUnitUpGrade.MayGradeUp);

    [Fact]
    public void ListAndSale() => Journey.Play(Account.Rich, player =>
    {
        // Holds the button down, slides to the entry and lets go there, which picks it. Other
        // facts reach the same menu with two plain taps, so both ways are covered.
        var button = player.Locate("Heroes");
        player.Press(button);
        player.Screenshot("hero-menu");
        player.MoveTo(player.Locate("Button_Roster"));
        player.Release();
        player.Tap("Large");
        player.Wait(1f);
        player.Screenshot("hero-list");
        // The full-screen list leaves no main camera while it is up; closing the list must bring
        // the camera back, as the check after the two close taps shows.
        Assert.Null(Camera.Main);
        TapCard(player, Data.UdUserInfo.userLeaderUnit);
        Assert.Equal(Data.UdUserInfo.userLeaderUnit, HeroScreens.Info!.ShownUnitSeq);
        player.Tap("HeroInfo/Obj_CloseBtn", "HeroManagementList/Button_Back");
        Assert.NotNull(Camera.Main);

        // A hero that wears something raises a question when picked for sale. "No" must leave no
        // card checked, and "Yes" picks the hero.
        var (dressed, piece) = Dress(player, Ripe);
        player.Tap("Heroes", "Button_Sell", "Button_SellHeroes");
        Dismiss(player, "unit_pleaseselect");
        Assert.DoesNotContain(Cards(), card => ROdozUserSettings.IsPartyMember(card.unitSeq));
        TapCard(player, dressed);
        player.Tap("No");
        Assert.DoesNotContain(Cards(), card => card.check);
        TapCard(player, dressed);
        player.Tap("Yes");

        // The dressed hero already takes one place, so of these MaxHeroes cards the last is one
        // too many and brings up the limit message.
        long[] others = [.. Cards().Select(card => card.unitSeq).Distinct().Where(seq => seq != dressed).Take(ROdozUnitSell.MaxHeroes)];
        Array.ForEach(others, seq => TapCard(player, seq));
        Dismiss(player, "unit_sell_limit_message");
        // Takes one hero back out of the full selection, so MaxHeroes - 1 are sold. The later
        // check that the piece is gone also needs the dressed hero to stay among them.
        player.Tap("Obj_SelectList/Obj_Cards/Grid/00001");
        player.Screenshot("hero-sale");

        // Read before the sale, because the sale changes all three. The label is kept as text and
        // later matched with the gold gained, formatted alike: a gain of 12500 must read "12,500"
        // where commas group the digits.
        var (gold, heroes, promised) = (Gold, Data.UdUnitInfo.Count, player.TextOf("Obj_SelectList/Obj_Totals/Obj_Gold/Label_Amount"));
        player.Tap("Button_SellHeroes");
        player.Screenshot("hero-sale-question");
        player.Tap("Button_Confirm");
        player.Until(() => Data.UdUnitInfo.Count == heroes - (ROdozUnitSell.MaxHeroes - 1));
        Assert.Equal(promised, $"{Gold - gold:N0}");
        Assert.DoesNotContain(piece, Data.UdEquipInfo.Keys);
        player.Tap("Obj_CloseBtn");
        player.Until(() => !Shell.Manager.IsShowing(Kind.HeroSell));
    });

    [Fact]
    public void EnhancementAndSkills() => Journey.Play(Account.Rich, player =>
    {
        // This record is also the "before" state for the report further down, so it must be taken
        // ahead of the enhancement.
        var hero = Data.UdUnitInfo.Values.First(hero => hero is { unitGrade: 3, unitLevel: 1 });
        long[] materials = [.. Data.UdUnitInfo.Values.Where(other => other.unitGrade == 2).Select(other => other.unitSeq).Take(3)];
        player.Tap("Heroes", "Button_Enhance", "Tab_Material");
        Dismiss(player, "unit_pleaseselect");
        player.Screenshot("hero-enhance-empty");
        TapCard(player, hero.unitSeq);
        // The first two materials fill the gauge to 100/100 and the third is refused with the
        // message. That is why materials[2] must be the one left in the player's data afterwards.
        Array.ForEach(materials, seq => TapCard(player, seq));
        Dismiss(player, "unit_temper_gauge_max");
        Assert.True(player.Sees("100/100") && player.Sees("(0/10)"));
        Assert.False(player.Sees("(+0)"));
        player.Screenshot("hero-enhance");

        var (gold, price) = (Gold, player.TextOf("Obj_UnitInfo/Obj_Cost/Obj_Gold/Label_Amount"));
        player.Tap("Button_Enchant");
        player.Screenshot("hero-enhance-question");
        player.Tap("Button_Confirm");
        player.Wait(1f);
        player.Screenshot("hero-enhance-effect");
        // Cuts the effect short. The gold in the local data must still be the old sum at this
        // moment, and must have dropped by the shown price once the success message is dismissed.
        player.Hit(Key.Escape);
        Assert.Equal(gold, Gold);
        Dismiss(player, "enhanced_success");
        Assert.True(player.Sees("(1/10)") && player.Sees($"{Shell.Say("enhanced_potential")} ( 1 / 10 )"));
        Assert.Equal(price, $"{gold - Gold:N0}");
        Assert.Equal([materials[2]], materials.Where(Data.UdUnitInfo.ContainsKey));
        ShowsReport(player, hero);
        player.Hit(Key.Escape);
        RaisesSkillToItsCap(player, Ripe);
    });

    [Fact]
    public void EnhancementRefusesAndUsesUpWornEquipment() => Journey.Play(Account.Rich, player =>
    {
        var hero = Data.UdUnitInfo.Values.First(hero => hero is { unitGrade: 5, unitEnchant: < 9 });
        var (dressed, piece) = Dress(player, Data.UdUnitInfo.Values.First(other => other is { unitGrade: 3, unitLevel: 1 }));
        player.Tap("Heroes", "Button_Enhance");
        TapCard(player, hero.unitSeq);
        TapCard(player, dressed);
        player.Tap("Yes");
        // Grades below 3 leave out the dressed hero, which is of grade 3 and already chosen. With
        // it in one place, the last of these MaxMaterials cards is refused, and the count of
        // checked cards stays at the maximum.
        long[] weak = [.. Cards().Where(card => card.unit.unitGrade < 3).Select(card => card.unitSeq).Take(ROdozUnitEnhanced.MaxMaterials)];
        Array.ForEach(weak, seq => TapCard(player, seq));
        Dismiss(player, "1089");
        Assert.Equal(ROdozUnitEnhanced.MaxMaterials, Cards().Count(card => card.check));

        // Empties the purse in the stored player while the local figure stays as it was. The
        // screen thus lets the request go out, and the refusal comes from the server's answer.
        player.Backstage.ChangePlayer(player.UserId, stored => stored["user"]!["userGold"] = 0);
        player.Tap("Button_Enchant", "Button_Confirm");
        Dismiss(player, "error_code_1006");

        // Puts the stored gold back from the local figure, so that the same selection can be sent
        // again and accepted.
        player.Backstage.ChangePlayer(player.UserId, stored => stored["user"]!["userGold"] = Gold);
        // The gauge the screen foretells, read before the materials are spent; the hero's stored
        // gauge must come out equal to it.
        var gauge = Scenes.Find<ROdozUnitEnhanced_UnitInfo>()!.NowGaugeValue;
        player.Tap("Button_Enchant", "Button_Confirm");
        Dismiss(player, "enhanced_gaugeup");
        Assert.Equal(gauge, Data.GetUdUnit(hero.unitSeq).unitEnchantGauge);
        Assert.False(Data.UdUnitInfo.ContainsKey(dressed) || Data.UdEquipInfo.ContainsKey(piece));
    });

    [Fact]
    public void GradeUpWithACopy() => Journey.Play(Account.Rich, player =>
    {
        // Fog is switched on here on purpose, and the assignment's value is kept as the expected
        // one. The effect turns fog off, so a scene without fog could not show whether it is
        // restored.
        var (hero, music, fog) = (Ripe, Music.Current, Fog.Enabled = true);
        var (copy, piece) = Dress(player, Data.UdUnitInfo.Values.Single(other => ROdozUnitUpGrade.IsMaterialFor(hero, other)));
        player.Tap("Heroes", "Button_GradeUp");
        TapCard(player, hero.unitSeq);
        // No copy is chosen yet, so the button must answer with the request to select one instead
        // of starting the grade-up.
        player.Tap("Obj_ButtonUpgradeTop");
        Dismiss(player, "limit_please_select");
        TapCard(player, copy);
        player.Tap("Yes");
        player.Wait(0.5f);
        player.Screenshot("hero-grade-up");
        // Has to be read before the grade-up starts; at the end it is compared with the real gain,
        // the new unitDex less the one in the old record.
        var promised = player.TextOf("Obj_st_dex/Label_AddValue");

        player.Tap("Obj_ButtonUpgradeTop");
        player.Until(() => player.CanTap("Button_Skip"));
        player.Wait(0.6f);
        player.Screenshot("hero-grade-up-wormhole");
        // After the first flash the light cave flies the hero's one ball into its worm-hole.
        player.Until(() => Scenes.FindAll<LightningBallScript>().Count == 1, seconds: 4f);
        player.Wait(0.4f);
        player.Screenshot("hero-grade-up-cave");
        player.Hit(Key.Escape);
        var effect = Shell.Loaded<ROdozUnitUpGrade_Effect>(Kind.HeroUpgrade_Effect)!;
        player.Until(() => effect.state == ROdozUnitUpGrade_Effect.State.Result);
        // The buttons follow the stars by 0.2 s and the model by 1 s more; until then the back key does nothing.
        player.Wait(1.1f);
        player.Hit(Key.Escape);
        Assert.True(effect.isShowing && !player.CanTap("Obj_Buttons/Button_Close"));
        // The buttons are due 0.2 + 1 = 1.2 s after the result state. The first wait stops at 1.1
        // s, where the back key must do nothing, and this one reaches 1.25 s. Lengthening the
        // first wait by more than 0.1 s would spoil the check.
        player.Wait(0.15f);
        Assert.True(player.CanTap("Obj_Buttons/Button_Close"));
        player.Wait(1f);
        player.Screenshot("hero-grade-up-result");
        Assert.False(Fog.Enabled);

        // A model that arrives this late must not take the result away.
        Shell.Loaded<ROdozUnitUpGrade_Effect>(Kind.HeroUpgrade_Effect)!._Preload(0);
        // Gives the late model time to do its harm, if it does any, before the close button is
        // tapped.
        player.Wait(0.5f);
        player.Tap("Obj_Buttons/Button_Close");
        Dismiss(player, "unit_upgrade_success");
        player.Screenshot("hero-grade-up-none");
        Assert.Equal((music, fog), (Music.Current, Fog.Enabled));
        Assert.True(Camera.Main != null && Shell.Manager.IsShowing(Kind.Common_CommonTop));
        Assert.Equal(promised, $"{Data.GetUdUnit(hero.unitSeq).unitDex - hero.unitDex}");
        Assert.Equal(hero.unitGrade + 1, Data.GetUdUnit(hero.unitSeq).unitGrade);
        Assert.False(Data.UdUnitInfo.ContainsKey(copy) || Data.UdEquipInfo.ContainsKey(piece));
    });

    [Fact]
    public void GradeUpWithUniversalRunesAndTheCollection() => Journey.Play(Account.Rich, player =>
    {
        // Paying with runes uses up no other hero, so the count of heroes must stay the same while
        // the runes fall by the price for the hero's old grade.
        var (hero, heroes, runes) = (Ripe, Data.UdUnitInfo.Count, Data.GetUdItem(Global.UniversalRune).itemCount);
        player.Tap("Heroes", "Button_GradeUp");
        TapCard(player, hero.unitSeq);
        player.Tap("Obj_ButtonUpgradeBot", "Button_Skip", "Obj_Buttons/Button_Close");
        Dismiss(player, "unit_upgrade_success");
        var price = GdUnitGradeCost.GetGdUnitGradeCost(hero.GetClassType(), hero.unitGrade).allRuneCount;
        Assert.Equal((heroes, runes - price), (Data.UdUnitInfo.Count, Data.GetUdItem(Global.UniversalRune).itemCount));

        player.Tap("HeroUpgrade/Button_Back", "Heroes", "Button_Collection");
        player.UntilSees("Collection step 1");
        player.Screenshot("hero-collection");
        player.Tap("Button_Reward");
        player.UntilSees("Collection step 2");
        player.UntilShown(Kind.Popup_GetReward);
        player.Wait(1f);
        player.Screenshot("hero-collection-reward");
        player.Tap("OK", "Button_RewardList");
        player.Screenshot("hero-collection-steps");
        player.Tap("Obj_RewardPopup/Button_Close", "Toggle_3D", "Entry_396", "Button_ShowInfo");
        // The tip is read while the skill is held down, so the release has to wait until after the
        // screenshot and the checks.
        player.Press(player.Locate("Grid_Skills/Obj_Skill2"));
        player.Screenshot("hero-collection-details");
        Assert.True(player.Sees("Cooldown 11s") && player.Sees("1,357"), "the tip's cooldown and the stats read as on the hero screen");
        player.Release();
        player.Tap("Button_Enchant");
        player.Screenshot("hero-collection-potential");
        player.Hit(Key.Escape);
        Assert.DoesNotContain(Data.UdUnitCollectionBookInfo.Values, entry => entry.isCheck);

        // Opens the collection a second time: the reward popup must be closed, and the 3D view
        // chosen earlier must still be on, without tapping the toggle again.
        player.Tap("Heroes", "Button_Collection");
        Assert.True(player.CanTap("Button_RewardList") && Global.IsShowing3D && player.Sees(Shell.Say("hero_details")));
        ListsEachEntryOnceWithTheSpecialKindsFirst();
    });

    static void ListsEachEntryOnceWithTheSpecialKindsFirst()
    {
        var collection = Scenes.Find<ROdozHeroInformation>()!.Object;
        var released = Data.gdUnitcollectionBookInfo.FindAll(entry => entry.releaseType == 1);
        // Inactive cells count too, so entries that are built but hidden are not missed.
        Assert.Equal(released.Length, collection.GetAllInChildren<ROdozHeroInfoGardeCell>(includeInactive: true).Count);

        var titles = collection.GetAllInChildren<ROdozHeroTitleCell>(includeInactive: true)
            .Select(title => title.Object.GetInChildren<Label>()!.Text).ToArray();
        // One title for each specialType in use, with the ordinary kind last. Released entries of
        // types 0, 0, 1 and 2 would need three titles, the third being unit_kind_0.
        Assert.Equal(released.Select(entry => entry.specialType).Distinct().Count(), titles.Length);
        Assert.Equal(Shell.Say("unit_kind_0"), titles[^1]);
        Assert.DoesNotContain(Shell.Say("unit_kind_0"), titles[..^1]);
    }

    [Fact]
    public void AGradeUpWithoutItsRevealStillEndsWell() => Journey.Play(Account.Rich, player =>
    {
        const string effects = "Gameplay/UIEffect";
        // Unloads the bundle and then deletes it, before the grade-up screen opens, so that the
        // reveal has nothing to load from. The grade-up must still end with its message, a main
        // camera and no effect screen.
        ROdozResourceManager.UnloadAssetBundle(effects, true);
        ROdozResourceManager.DeleteAssetBundle(effects);

        player.Tap("Heroes", "Button_GradeUp");
        TapCard(player, Ripe.unitSeq);
        player.Tap("Obj_ButtonUpgradeBot");
        Dismiss(player, "unit_upgrade_success");
        player.Tap("HeroUpgrade/Button_Back");
        Assert.NotNull(Camera.Main);
        Assert.Null(Shell.Manager.GetUI(Kind.HeroUpgrade_Effect));
    });

    /// <summary>
    /// Fills the report by hand instead of waiting for an enhancement that returns something. Any
    /// three heroes the player holds will do as the sent ones. The two sums give the text: 3,000
    /// spent, and 3000 - 2000 = 1,000 returned.
    /// </summary>
    static void ShowsReport(Player player, UdUnit before)
    {
        long[] sent = [.. Data.UdUnitInfo.Keys.TakeLast(3)];
        Scenes.Find<ROdozUnitEnhanced>()!.Object.GetInChildren<ROdozUnitenhanced_Result>(includeInactive: true)!
            .Set(before, Data.GetUdUnit(before.unitSeq), sent, sent[..2], "Y", 3000, 2000);
        player.UntilSees("Gold spent: 3,000 (1,000 returned)");
        Assert.True(player.Sees("Level up!") && player.Sees("Returned"));
        player.Screenshot("hero-enhance-report");
        player.Hit(Key.Escape);
    }

    static void RaisesSkillToItsCap(Player player, UdUnit hero)
    {
        const string raise = "Obj_Skill2/Obj_ButtonUpgrade";
        // With a heroSkillEnchant of 4 the cap is 5, and a skill at level 1 is raised four times.
        // The hero must start below the cap, or no book is spent and the later check on the books
        // fails.
        var cap = GdHeroControl.GetGdHeroControlByID(hero.unitGrade).heroSkillEnchant + 1;
        var books = Data.GetUdItem(Global.SKILLBOOK).itemCount;
        player.Tap("Heroes", "Button_Skill");
        TapCard(player, hero.unitSeq);
        for (var level = hero.skill02Lv; level < cap; level++)
        {
            var (gold, price) = (Gold, player.TextOf("Obj_Skill2/Sprite_ItemPrice2/Label_ItemPrice2"));
            player.Tap(raise);
            if (level == cap - 1)
                player.Screenshot("hero-skill-question");
            player.Tap("Button_Confirm");
            // Waits for the new level to arrive before comparing gold. The price is read anew in
            // each round, since it is checked against that round's cost alone.
            player.Until(() => Data.GetUdUnit(hero.unitSeq).skill02Lv == level + 1);
            Assert.Equal(price, $"{gold - Gold:N0}");
        }

        player.Screenshot("hero-skills");
        Assert.Equal("Max", player.TextOf("Obj_Skill2/Label_SkillLv"));
        Assert.True(Data.GetUdItem(Global.SKILLBOOK).itemCount < books);
        player.Tap(raise);
        Dismiss(player, "1034");

        var held = Gold;
        // Only the local gold is emptied here, unlike in the enhancement fact, so the refusal must
        // come from the game's own check. Tapping the card again lets the screen take in the new
        // sum.
        Data.UdUserInfo.userGold = 0;
        TapCard(player, hero.unitSeq);
        player.Tap("Obj_Skill3/Obj_ButtonUpgrade");
        Dismiss(player, "error_code_1006");
        Data.UdUserInfo.userGold = held;

        // Both outcomes are accepted, depending on the hero's grade: a heroSkillUnlock of 4 means
        // a usable button with the upgrade label, and 3 means an unusable one that says the skill
        // is missing.
        var isUnlocked = GdHeroControl.GetGdHeroControlByID(hero.unitGrade).heroSkillUnlock > 3;
        var passive = Scenes.Find<ROdozUnitSkill_Info>()!.Object.Find("Grid/Obj_Skill4/Obj_ButtonUpgrade")!;
        Assert.Equal(isUnlocked, passive.Require<Button>().Usable);
        Assert.Equal(Shell.Say(isUnlocked ? "skillupgrade_upgrade" : "unit_skill_no_have"), player.TextOf("Obj_Skill4/Obj_ButtonUpgrade/Label_Upgrade"));
    }

    /// <summary>Has a hero put on the first spare piece that the server accepts.</summary>
    static (long Hero, long Piece) Dress(Player player, UdUnit hero)
    {
        // A unitSeq of 0 marks a piece that nobody wears. The copy into an array keeps the loop
        // valid if the equipment data changes while the game runs on during the wait.
        foreach (var spare in Data.UdEquipInfo.Values.Where(piece => piece.unitSeq == 0).ToArray())
        {
            NetworkManager.MountEquipResult? reply = null;
            NetworkManager.MountEquip(Data.UdUserInfo.sNo, hero.unitSeq, spare.equipSeq, 3,
                (_, response) => reply = response.GetData<NetworkManager.MountEquipResult>());
            player.Until(() => reply is not null);
            if (!reply!.IsSuccess)
                continue;

            // The request bypasses the equipment screen, so the local data has to be told by hand;
            // otherwise later screens would not know that the hero wears the piece.
            Data.UpdateUdEquipInfo(reply.UdEquip);
            return (hero.unitSeq, spare.equipSeq);
        }

        throw new PlayException("The hero can wear none of the spare pieces.");
    }

    /// <summary>
    /// Keeps to running cards inside a scroll view, which leaves out hero slots shown elsewhere.
    /// The query runs anew at each use, so it follows the list as it changes.
    /// </summary>
    static IEnumerable<ROdozHeroSlot> Cards() =>
        Scenes.FindAll<ROdozHeroSlot>().Where(card => card.IsRunning && card.Object.GetInParent<ScrollView>() != null);

    internal static void TapCard(Player player, long unitSeq)
    {
        player.Step(2);
        var card = Cards().First(card => card.unitSeq == unitSeq).Object;
        card.GetInParent<ScrollView>()!.CenterOn(card, instant: true);
        // Makes the name unique, because taps find controls by name. A second tap on the same card
        // adds the number again, as in "Slot_12_12", which still works since the name is read
        // back.
        card.Name = $"{card.Name}_{unitSeq}";
        player.Tap(card.Name);
    }

    /// <summary>
    /// Takes the key of a text, not its wording. The short wait at the end lets the message go away
    /// before the next tap.
    /// </summary>
    static void Dismiss(Player player, string key)
    {
        player.UntilSees(Shell.Say(key));
        player.Tap("OK");
        player.Wait(0.3f);
    }
}
