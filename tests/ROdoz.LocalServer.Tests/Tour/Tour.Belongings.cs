/*
 * Takes the player through heroes, parties, items, equipment and the town, pairing successful
 * requests with ones the server must refuse. Methods pick their subjects by position from a list
 * read at the start, then use up, sell or change them, so an index chosen for one step must not be
 * spent by an earlier one. Replies are compared with the game tables or with Stored, which shows
 * what the server kept. Refused steps matter for the order as well, since the heroes and pieces
 * they name are often used successfully afterwards. UseItems also wins a quest, to see a booster
 * at work, and the town steps move the clock to let building finish.
 */
namespace ROdoz.LocalServer.Tests;

partial class Tour
{
    void GrowHeroes()
    {
        var heroes = Call<ListUnitResult>("Unit/ListUnit").UdUnit;
        // Places in the starting roster decide the roles: the leader is in use, ripe already
        // stands at its enchant cap, and copy has to be accepted as material for raising ripe.
        var (leader, ripe, copy) = (heroes[0].unitSeq, heroes[4], heroes[5].unitSeq);
        // One hero in use spoils the whole sale: the other one named here must survive, as it is
        // sold on its own below.
        Refused(Codes.HeroInUse, "Unit/SellUnit", new { sellUnitSeq = $"{heroes[^1].unitSeq}_{leader}" });
        Refused(Codes.BadParameter, "Unit/SellUnit", new { sellUnitSeq = $"{copy}_{copy}" });
        Refused(Codes.NotOwned, "Unit/SellUnit", new { sellUnitSeq = 10 });
        // A sold hero takes what it wears along, and its price includes that of the piece.
        var sold = Stored.Heroes.Single(hero => hero.UnitSeq == heroes[^1].unitSeq);
        // Looks from the end of the list for an unworn piece and a slot from 1 to 4 that suit this
        // hero. First throws if nothing fits.
        var (spare, slot) = (
            from piece in Enumerable.Reverse(Stored.Equipment)
            where piece.UnitSeq == 0
            from place in Enumerable.Range(1, 4)
            where EquipRules.Fits(Tables, sold, piece.EquipType, piece.Grade, place)
            select (piece, place)).First();
        Call<MountEquipResult>("Equip/MountEquip", new { equipSeq = spare.EquipSeq, unitSeq = sold.UnitSeq, dummyType = slot });
        var sale = Call<SellUnitResult>("Unit/SellUnit", new { sellUnitSeq = sold.UnitSeq });
        var price = Tables.HeroSales.Require(row => row.Grade == sold.UnitGrade).Gold + Tables.EquipGrades[spare.Grade].SellPrice;
        Assert.Equal(price, sale.appendUserGold);
        Assert.DoesNotContain(Stored.Equipment, piece => piece.EquipSeq == spare.EquipSeq);

        // The refusal must not consume copy, which is needed for the grade-up below.
        Refused(Codes.EnchantAtGradeCap, "Unit/EnchantUnit", new { ripe.unitSeq, spendUnitSeq = copy });
        var enchanted = Call<EnchantUnitResult>("Unit/EnchantUnit", new { unitSeq = leader, spendUnitSeq = heroes[^2].unitSeq }).UdUnit;
        // A small gain may fill just the gauge and a large one may raise the level, so the sum is
        // checked.
        Assert.True(enchanted.unitEnchant + enchanted.unitEnchantGauge > 0);

        Refused(Codes.NotAllowed, "Unit/GradeUpUnit", new { ripe.unitSeq, materialUnitSeq = ripe.unitSeq, type = 0 });
        var raised = Call<GradeUpUnitResult>("Unit/GradeUpUnit", new { ripe.unitSeq, materialUnitSeq = copy, type = 0 }).udUnit;
        Assert.True(raised.unitGrade == ripe.unitGrade + 1 && raised.unitCon > ripe.unitCon);
        Assert.DoesNotContain(Stored.Heroes, hero => hero.UnitSeq == copy);

        Assert.Equal(2, Call<LevelUpUnitSkillResult>("Unit/LevelUpUnitSkill", new { unitSeq = leader, skillType = "03" }).skillLv);
        var novice = new { heroes[6].unitSeq, skillType = "01" };
        // The last cost row open to a level 1 hero gives its highest skill level. Were that 3, the
        // loop would run for levels 1 and 2, and the call after it would be refused. This needs
        // the rows in rising order and a hero still at level 1.
        for (var level = 1; level < Tables.SkillCosts.Last(cost => cost.HeroLevel <= 1).SkillLevel; level++)
            Call("Unit/LevelUpUnitSkill", novice);

        Refused(Codes.SkillAtCap, "Unit/LevelUpUnitSkill", novice);

        var book = Call<ListUnitCollectionBookResult>("Collection/Book", new { type = 1 });
        var step = new { id = book.CollectionReward[0].collectionRewardId, type = 1 };
        Assert.NotEmpty(Call<CollectionRewardResult>("Collection/Reward", step).rewards);
        Refused(Codes.RewardTaken, "Collection/Reward", step);
    }

    void ArrangeParties()
    {
        var serial = Stored.Heroes[1].UnitSeq;
        Assert.Equal([1, 2, 3, 4, 5], Call<UserPartyListResult>("Party/ListParty", new { type = 0 }).parties.Select(party => party.type));
        Assert.Equal([11, 12], Call<UserPartyListResult>("Party/ListParty", new { type = 10 }).parties.Select(party => party.type));
        // Party 12 is listed above but can't be changed, while party 11 can be filled below.
        Refused(Codes.NotAllowed, "Party/ModifyParty", Party(12));
        Refused(Codes.BadParameter, "Party/ModifyParty", Party(2, serial, serial));
        // A 0 keeps a place empty: the hero stays second instead of moving up, and the two places
        // sent are filled up to four.
        var saved = Assert.Single(Call<ModifyUserPartyResult>("Party/ModifyParty", Party(2, 0, serial)).parties);
        Assert.Equal([0, serial, 0, 0], saved.members!.Select(member => member.unitSeq));

        Call<ModifyUserPartyResult>("Party/CreateParty", Party(11, serial));
        Call<ModifyUserPartyResult>("Unit/ModifyUserParty", new { groupNo = 3, unitSeq = $"{serial}&unitId=0&unitId=0&unitId=0&unitId=0" });
        Assert.Equal(serial, Call<ModifyArenaPartyResult>("Arena/ModifyArenaParty", new { party = serial }).UdParty.unitSeq01);
        // Parties 1 to 5 plus 11 and 12 make seven, so creating party 11 filled a listed party and
        // added none.
        Assert.Equal(7, Call<UserPartyListResult>("Unit/UserPartyList").parties.Length);
        Call("User/ModifyUserLeaderUnit", new { unitSeq = serial });
        Call("Friend/ModifyUserDelegateUnit", new { unitSeq = serial });

        Assert.NotEmpty(Call<ListFormationResult>("Formation/ListFormation").UdFormation);
        Assert.Equal(2, Call<UpgradeFormationResult>("Formation/UpgradeFormation", new { formationId = 1 }).UdFormation.formationLevel);

        // The leader is the same hero in each request, whatever members are passed. With none, an
        // empty list is sent.
        object Party(int type, params int[] members) =>
            new { type, formationId = 1, leaderUnitId = serial, members = members.Select(unitSeq => new { unitSeq }) };
    }

    void UseItems()
    {
        var unitSeq = Stored.Heroes[^1].UnitSeq;
        Call<ListItemResult>("Item/ListItem");
        // Asking for more than is owned must fail as a whole, leaving potions for the calls below.
        Refused(Codes.NoItems, "Item/UseUnitPotionItem", new { itemId = 80001, unitSeq, itemCount = int.MaxValue });
        Assert.Equal(
            300, Call<UseUnitPotionItemResult>("Item/UseUnitPotionItem", new { itemId = 80001, unitSeq, itemCount = 1 }).UdUnit[0].unitExp);
        // The two lists run in parallel: one of 80002 and two hundred of 80003. The hero stops at
        // the top level of its grade, and the second potion ends at 0.
        var fed =
            Call<UseUnitMultiPotionItemResult>("Item/UseUnitMultiPotionItem", new { unitSeq, itemId = "80002,80003", itemCount = "1,200" });
        Assert.Equal((Tables.HeroGrades[fed.UdUnit.unitGrade].MaxLevel, 0), (fed.UdUnit.unitLevel, fed.UdItem[1].itemCount));

        Refused(Codes.BadParameter, "Item/SellItem", new { itemId = 80001, itemCount = -1 });
        Assert.Equal(
            2 * Tables.Items[80001].SellPrice, Call<SellItemResult>("Item/SellItem", new { itemId = 80001, itemCount = 2 }).appendUserGold);

        Assert.Equal(2, Call<ListBoosterItemResult>("Item/ListBoosterItem").BoosterItemList.Length);
        Call<UseBoosterItemResult>("Item/UseBoosterItem", new { itemId = 42001 });
        // A different booster is refused as well while one is running.
        Refused(Codes.BoosterRunning, "Item/UseBoosterItem", new { itemId = 41001 });
        // The booster must at least double the quest's gold; more is accepted.
        Assert.InRange(WinQuest(10102).rewardUserGold, 2 * Tables.Quests[10102].Gold, long.MaxValue);
        Skip(minutes: 31);
    }

    void ForgeEquipment()
    {
        var pieces = Call<ListEquipResult>("Equip/ListEquip").UdEquip;
        // The first piece must be worn by a hero. ToList fixes the spare pieces now, so their
        // indices still hold after some are sold; the steps below need five.
        var (worn, spare) = (pieces[0], pieces.Where(piece => piece.unitSeq == 0).ToList());
        Refused(Codes.PieceInUse, "Equip/SellEquip", new { worn.equipSeq });
        Call<UnmountEquipResult>("Equip/UnmountEquip", new { worn.equipSeq, worn.unitSeq });
        // The piece is off its hero by now, yet the wrong slot is refused with the same code as a
        // worn piece. Slot 1 then takes it.
        Refused(Codes.PieceInUse, "Equip/MountEquip", new { worn.equipSeq, worn.unitSeq, dummyType = 2 });
        Call<MountEquipResult>("Equip/MountEquip", new { worn.equipSeq, worn.unitSeq, dummyType = 1 });

        // A hundred stones and a spare piece go in together, and the result must stop exactly at
        // the limit for the piece's grade.
        var forced =
            Call<ForceEquipResult>("Equip/ForceEquip", new { worn.equipSeq, items = "50003:100", equips = spare[1].equipSeq }).ud_equip;
        Assert.Equal(Tables.EquipGrades[worn.grade].MaxForce, forced.equipForce);
        Refused(Codes.StrengthenedFully, "Equip/ForceEquip", new { worn.equipSeq, items = "50003:1", equips = "" });

        Assert.Equal(worn.grade + 1, Call<TemperEquipResult>("Equip/TemperEquip", new { worn.equipSeq, temperType = 1 }).udEquip.grade);
        var temper = new { spare[0].equipSeq, temperType = 3 };
        // This kind of temper leaves the id of the fourth attribute alone. It can be retried until
        // EndTemperEquip closes it, after which a retry is refused.
        Assert.Equal(spare[0].attr04Id, Call<TemperEquipResult>("Equip/TemperEquip", temper).udEquip.attr04Id);
        Call<RetryTemperEquipResult>("Equip/RetryTemperEquip", temper);
        Call("Equip/EndTemperEquip", temper);
        Refused(Codes.NotAllowed, "Equip/RetryTemperEquip", temper);

        Call<SellEquipResult>("Equip/SellEquip", new { spare[2].equipSeq });
        Call<SellCheckedEquipResult>("Equip/SellCheckedEquip", new { equipSeq = $"{spare[3].equipSeq},{spare[4].equipSeq}" });
        var scroll = Call<ListScrollResult>("Item/ListScroll").UdScroll[0].scrollId;
        Assert.Equal(scroll, Call<ProductEquipResult>("Equip/ProductEquip", new { equipId = scroll, designId = scroll }).UdEquip.equipId);

        // The recipe of the best sword shows a critical rate of 1% to 2.5%.
        var sword = Call<ProductEquipResult>("Equip/ProductEquip", new { equipId = 101005, designId = 101005 }).UdEquip;
        Assert.Equal((1, 1), (sword.equipLevel, sword.attr01Id));
        // The value counts hundredths of a percent: 100 is 1% and 250 is 2.5%.
        Assert.InRange(sword.attr01Value, 100, 250);
    }

    void BuildTown()
    {
        var hall = new { structureSeq = Stored.Structures[0].Serial, position = 0 };
        // The hall can't be put into storage, unlike the mine below.
        Refused(Codes.NotAllowed, "Town/StorageTownStructure", hall);
        Call<LevelUpTownStructureResult>("Town/LevelUpTownStructure", hall);
        // Cancelling must free the hall for a new level-up, which is then refused completion
        // because no time has passed, and finished through the immediate call instead.
        Call<CancelLevelUpTownStructureResult>("Town/CancelLevelUpTownStructure", hall);
        Call("Town/LevelUpTownStructure", hall);
        Refused(Codes.LevelUpUnfinished, "Town/CompleteLevelUpTownStructure", hall);
        Assert.Equal(
            1010020, Call<ImmediateLevelUpTownStructureResult>("Town/ImmediateLevelUpTownStructure", hall).udTownStructure.structureId);

        var first = Stored.Structures.Find(structure => structure.StructureId == 1030010)!;
        // The offer is for the very tile the mine stands on. It is refused until the mine is
        // stored, and later purchases must be cancelled or stored before the next one.
        var (mine, offer) =
            (new { structureSeq = first.Serial, position = first.Position }, new { structureId = 1030010, position = first.Position });
        // Reads the raw reply, because a typed result could not tell a missing field from one that
        // is zero.
        var harvest = _client.Send(_client.Query("Town/GainResourceTownStructure", mine));
        Assert.True(harvest.ContainsKey("userGold") && !harvest.ContainsKey("userDiaBonus") && !harvest.ContainsKey("UdItem"));
        Refused(Codes.NothingToCollect, "Town/GainResourceTownStructure", mine);
        Refused(Codes.TileTaken, "Town/BuyTownStructure", offer);
        Call<BuildUpTownStructureResult>("Town/StorageTownStructure", mine);

        Call("Town/CancelBuyTownStructure", Buy());
        var second = Buy();
        Refused(Codes.BuildUnfinished, "Town/CompleteBuildUpTownStructure", second);
        Call<ImmediateBuyTownStructureResult>("Town/ImmediateBuyTownStructure", second);
        Call("Town/StorageTownStructure", second);
        var third = Buy();
        // An hour is enough for the building to finish, so the ordinary completion is accepted
        // here where it was refused for the second one.
        Skip(minutes: 60);
        Call<CompleteBuildUpTownStructureResult>("Town/CompleteBuildUpTownStructure", third);
        Call("Town/StorageTownStructure", third);

        Call<BuildUpTownStructureResult>("Town/BuildUpTownStructure", mine);
        Call<MoveTownStructureResult>("Town/MoveTownStructure", mine);
        Call("Town/LevelUpTownStructure", mine);
        Skip(minutes: 60);
        Call<CompleteLevelUpTownStructureResult>("Town/CompleteLevelUpTownStructure", mine);
        Skip(minutes: 60);
        Assert.True(Call<GainResourceTownStructureResult>("Town/GainResourceTownStructure", mine).gainCount > 0);
        // The second and third buildings are still in storage, so the town shows two fewer than
        // the player owns.
        Assert.Equal(Call<ListTownStructureResult>("Town/ListTownStructure").udTownStructure.Length - 2,
            Call<ListTownResult>("Town/ListTown").UdTown.Length);

        // Starts a new building on each call and returns the body that later calls use for it,
        // with the serial the server gave.
        object Buy() => new { Call<BuyTownStructureResult>("Town/BuyTownStructure", offer).udTownStructure.structureSeq, offer.position };
    }
}
