/*
 * Feeds made-up server replies and design rows to the shared DataManager and checks what its maps
 * hold afterwards. The constructor empties the maps, because the manager outlives each test, and
 * calls InitUserData for the rest. The tests then go through the Init, Update and Set methods and
 * read back with the matching getters, which answer with an empty record when nothing is found.
 * The last two bind records to spawned units, for which the base class supplies the scene.
 */
using ROdoz.Engine;
using ROdoz.Game.Data;
using ROdoz.Game.Tests.Battle;

namespace ROdoz.Game.Tests.Data;

/// <summary>Which copy of a player's record the store keeps, and which it marks as seen or new.</summary>
public sealed class UserStoreTests : UnitTest
{
    static DataManager Data => DataManager.instance;

    public UserStoreTests()
    {
        Data.UdUnitInfo.Clear();
        Data.UdItemInfo.Clear();
        Data.UdQuestSubInfo.Clear();
        Data.UdUnitCollectionBookInfo.Clear();
        Data.UdDimensionUnitInfo = null;
        Data.GdFriendUnitInfo.Set([]);
        Data.GdEventInfo.Set([]);
        Data.InitUserData();
    }

    [Fact]
    public void HeroesOfTheFirstListAndHeroesHeldBeforeAreSeenAndOnlyNewcomersKeepTheirMark()
    {
        Data.InitUdUnitInfo([new() { unitSeq = 1 }, new() { unitSeq = 2 }]);
        // One hero of each kind: 2 is held already, 3 is a newcomer, 4 is a newcomer already
        // marked as seen, and the last has no unitSeq and must be dropped.
        UdUnit[] reply = [new() { unitSeq = 2, unitLevel = 9 }, new() { unitSeq = 3 }, new() { unitSeq = 4, check = true }, new() { unitId = 5 }];

        Data.UpdateUdUnitInfo(reply, false);

        Assert.Equal([1L, 2, 3, 4], Data.UdUnitInfo.Keys.Order());
        // Heroes 1 and 2 came with the first list and so are seen. The update still replaces the
        // record of 2, whose level becomes 9, while 3 and 4 keep the mark they arrived with.
        Assert.Equal((true, true, 9, false, true), (Data.GetUdUnit(1).check, Data.GetUdUnit(2).check, Data.GetUdUnit(2).unitLevel,
            Data.GetUdUnit(3).check, Data.GetUdUnit(4).check));
        // The mark is written into the caller's array as well, so a caller that goes on using its
        // reply sees the same state as the store.
        Assert.True(reply[0].check);
    }

    [Fact]
    public void AnEntryOfTheCollectionBookIsNewOnlyTheFirstTimeItComes()
    {
        Data.UpdateUdUnitCollectionBooks([new() { collectionId = 1 }], true);

        // Here isCheck means new, the reverse of a hero's check. Entry 1 is held already, so its
        // incoming true turns into false; entry 2 is unknown, so its false turns into true.
        Data.UpdateUdUnitCollectionBooks([new() { collectionId = 1, isCheck = true }, new() { collectionId = 2 }], false);

        Assert.Equal((false, true), (Data.UdUnitCollectionBookInfo[1].isCheck, Data.UdUnitCollectionBookInfo[2].isCheck));
    }

    [Fact]
    public void AnItemWithoutAnIdIsNeverStored()
    {
        // The list and the single-item overload each have to refuse id 0, whatever the count.
        Data.UpdateUdItemInfo([new() { itemId = 0, itemCount = 3 }], false);
        Data.UpdateUdItemInfo(new UdItem { itemCount = 3 });

        Assert.Empty(Data.UdItemInfo);
    }

    // Sub-quests 3 and 1 of quest 7, then 2 and a newer 3 (told by its zone), give 1, 2 and the newer 3.
    [Fact]
    public void SubQuestsMergeByTheirIdAndStaySorted()
    {
        Data.UpdateUdQuestSubInfo([new() { questId = 7, questSubId = 3 }, new() { questId = 7, questSubId = 1 }]);
        Data.UpdateUdQuestSubInfo([new() { questId = 7, questSubId = 2 }, new() { questId = 7, questSubId = 3, zoneId = 9 }]);

        Assert.Equal([(1, 0), (2, 0), (3, 9)], Data.GetUdQuestSubs(7).Select(sub => (sub.questSubId, sub.zoneId)));
        // A quest without sub-quests counts 0, and asking for sub-quest 0 gives an empty record
        // instead of the first one.
        Assert.Equal((3, 0, 0), (Data.GetUdQuestSubsCount(7), Data.GetUdQuestSubsCount(8), Data.GetUdQuestSub(7, 0).questSubId));
        Assert.Equal(9, Data.GetUdQuestSub(7, 3).zoneId);
    }

    [Theory]
    [InlineData(GdEvent.UnitStepUp, true, false)]
    [InlineData(GdEvent.EquipStepUp, false, true)]
    [InlineData(2, false, false)]
    public void AnEventIsFiledWithTheStepUpOffersOfItsType(int eventType, bool unitOffer, bool equipOffer)
    {
        // The second event has the same type but id 0, so it must be filed nowhere.
        Data.UpdateUdEvent([new() { eventId = 4, eventType = eventType }, new() { eventId = 0, eventType = eventType }]);

        Assert.Equal((true, false, unitOffer, equipOffer), (Data.UdEventInfo.ContainsKey(4), Data.UdEventInfo.ContainsKey(0),
            Data.stepUpUnitData.ContainsKey(4), Data.stepUpEquipData.ContainsKey(4)));
    }

    [Fact]
    public void TheStepUpEventsOfAKindAreGatheredOnFirstUseAndEmptiedAtSignOut()
    {
        Data.GdEventInfo.Set([new() { id = 3, eventType = GdEvent.EquipStepUp }, new() { id = 2, eventType = GdEvent.UnitStepUp }]);

        // Fills the map from the design table, taking just the rows of the unit kind: event 2 and
        // not 3.
        Data.GetUnitStepUpGdEventData();
        Assert.Equal([2], Data.gdStepUpUnitData!.Keys);
        Data.InitUserData();
        // Signing out leaves an empty map, not null. The next request must therefore gather again
        // when the map is empty too, or the offers would stay away after a new sign-in.
        Assert.Empty(Data.gdStepUpUnitData);
        Data.GetUnitStepUpGdEventData();
        Assert.Equal([2], Data.gdStepUpUnitData.Keys);
    }

    [Fact]
    public void AFullEventListReplacesTheMapAndLeavesTheStepUpOffers()
    {
        Data.UpdateUdEvent(new UdEvent { eventId = 4, eventType = GdEvent.UnitStepUp });
        // Keeps the old map so that it can be told from its successor. It ends up empty while
        // UdEventInfo holds event 6, so the list goes into a new map and the old one is cleared
        // for whoever still holds it.
        var held = Data.UdEventInfo;

        Data.InitUdEvent([new() { eventId = 6, eventType = 2 }]);

        Assert.Empty(held);
        Assert.Equal([6L], Data.UdEventInfo.Keys);
        // The offer of event 4 stays although its event is gone from the map; a full list does not
        // touch the offers.
        Assert.Equal([4], Data.stepUpUnitData.Keys);
    }

    [Fact]
    public void TheTutorialHeroesStartAtOneWithTheirRowsAttributesRoundedHalvesToEven()
    {
        Data.GdUnitInfo.Set([
            new() { id = 1, unitStr = 2.5f, unitDex = 3.5f, unitInt = 4.4f, unitCon = 4.6f }, new() { id = 39 }, new() { id = 40 }, new() { id = 41 },
        ]);

        var heroes = Data.GetTutorialUdUnits();

        Assert.Equal([1, 39, 40, 41], heroes.Select(hero => hero.unitId));
        // 2.5 lies halfway between 2 and 3 and goes to the even 2, and 3.5 goes to 4. Rounding
        // halves up would give 3 for the first. 4.4 and 4.6 simply go to the nearest number.
        Assert.Equal((2, 4, 4, 5), (heroes[0].unitStr, heroes[0].unitDex, heroes[0].unitInt, heroes[0].unitCon));
        Assert.All(heroes, hero => Assert.Equal((1, 1, 1, 0L), (hero.unitLevel, hero.unitGrade, hero.skill01Lv, hero.unitSeq)));
        // The constructor does not reset this table, so the rows have to be removed here.
        Data.GdUnitInfo.Set([]);
    }

    [Fact]
    public void APlayerIsKnownWhenAFriendOrARequestEitherWay()
    {
        // Heroes are matched to friends by friendSNo: friend 1 gets hero 5, and the hero with an
        // empty friendSNo belongs to nobody.
        Data.SetUdFriendInfo([new() { friendSNo = "1" }], [new() { friendSNo = "1", unitId = 5 }, new() { friendSNo = "", unitId = 6 }], null);
        Data.SetUdFriendRequestList([new() { friendSNo = "2" }]);
        Data.SetUdFriendWaitingList([new() { friendSNo = "3" }]);

        Assert.Equal([true, true, true, false], new[] { "1", "2", "3", "4" }.Select(Data.CheckContainsFriendList));
        Assert.Equal(5, Data.UdFriendInfo["1"].unit.unitId);
        // A null list empties the requests, so player 2 is no longer known.
        Data.SetUdFriendRequestList(null);
        Assert.False(Data.CheckContainsFriendList("2"));
    }

    [Fact]
    public void AHeroInTheDimensionIsFoundInTheSortedList()
    {
        // The list is still null at this point, and the getter has to answer with an empty record.
        Assert.Equal(0, Data.GetUdDimensionUnit(3).unitSeq);
        UdDimensionUnit[] list = [new() { unitSeq = 5 }, new() { unitSeq = 1, unitHp = 10 }, new() { unitSeq = 3, unitHp = 30 }];

        Data.InitUdDimensionUnitInfo(list);

        // The caller's own array is sorted in place, so its order changes for the caller too.
        Assert.Equal([1L, 3, 5], list.Select(unit => unit.unitSeq));
        // Id 4 falls between two entries and 6 lies past the last one; both misses give an empty
        // record.
        Assert.Equal((10, 30, 0, 0), (Data.GetUdDimensionUnit(1).unitHp, Data.GetUdDimensionUnit(3).unitHp,
            Data.GetUdDimensionUnit(4).unitHp, Data.GetUdDimensionUnit(6).unitHp));
    }

    [Fact]
    public void TheGamesOwnBattleFriendTakesTheHeroOfItsRowWhenThereIsOne()
    {
        Data.GdFriendUnitInfo.Set([new() { id = 1, unitId = 20 }]);

        // Friend "0" asks for hero 21, but the design row has 20, so it stays without a hero.
        // Friend "7" takes its hero from the second list.
        Data.SetUdBattleFriendInfo([new() { friendSNo = "0", unitId = 21 }, new() { friendSNo = "7" }], [new() { friendSNo = "7", unitId = 3 }], []);
        Assert.Equal((0, 3), (Data.UdBattleFriendInfo["0"].unit.unitId, Data.UdBattleFriendInfo["7"].unit.unitId));

        Data.SetUdBattleFriendInfo([new() { friendSNo = "0", unitId = 20 }], null, null);
        Assert.Equal(20, Data.UdBattleFriendInfo["0"].unit.unitId);
    }

    [Fact]
    public void AUnitIsBoundToOneRecordAtMostAndAnEmptyOneUnbindsIt()
    {
        var unit = Spawn(Heroes);

        Data.BindUnitAndGdNpcInfo(unit, new GdNpc { id = 8 });
        Assert.Equal(8, Data.GetGdNpcOfUnit(unit).id);
        // Binding an empty record to the unit also removes the NPC bound before, although that is
        // a record of another type.
        Data.BindUnitAndUdUnitInfo(unit, default);

        Assert.Equal((0, 0), (Data.GetGdNpcOfUnit(unit).id, Data.GetUdUnitOfUnit(unit).unitId));
        Data.BindUnitAndUdUnitInfo(unit, new UdUnit { unitId = 4 });
        Assert.Equal((4, 0), (Data.GetUdUnitOfUnit(unit).unitId, Data.GetGdNpcOfUnit(unit).id));
        Assert.Equal(0, Data.GetUdUnitOfUnit(null).unitId);
    }

    [Fact]
    public void AUnitThatIsGoneIsBoundToNothing()
    {
        var (hero, monster) = (Spawn(Heroes), Spawn(Heroes));
        // The manager is shared, so other units may be bound already; the test compares with this
        // count and not with 0.
        var bound = Data.BoundUnits;
        Data.BindUnitAndUdUnitInfo(hero, new UdUnit { unitId = 4 });
        Data.BindUnitAndGdNpcInfo(monster, new GdNpc { id = 8 });
        Assert.Equal(bound + 2, Data.BoundUnits);

        hero.Object.Destroy();
        monster.Object.Destroy();
        // The bindings are counted after a frame has passed, which gives the destruction of both
        // objects time to take effect.
        Frame.Step(0.01f);

        Assert.Equal(bound, Data.BoundUnits);
    }
}
