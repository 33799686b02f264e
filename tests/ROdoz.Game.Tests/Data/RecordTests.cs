using System.Security.Cryptography;
using ROdoz.Game.Data;

namespace ROdoz.Game.Tests.Data;

public sealed class RecordTests : IDisposable
{
    static DataManager Data => DataManager.instance;

    public void Dispose()
    {
        Data.UdItemInfo.Clear();
        Data.GdQuestInfo.Set([]);
        Data.GdTownLevelUpInfo.Set([]);
        Data.GdTownStructureAbilityInfo.Set([]);
        Data.GdMonsterWaveInfo.Set([]);
        Data.GdEventInfo.Set([]);
        Data.GdUnitStoreInfo.Set([]);
        Data.InitUserData();
    }

    [Fact]
    public void AppendedItemsAddUpAndNewOnesAreKept()
    {
        Data.UpdateUdItemInfo([new() { itemId = 1, itemCount = 5 }]);
        Data.UpdateUdItemInfo([new() { itemId = 1, itemCount = 2 }, new() { itemId = 2, itemCount = 3 }], append: true);

        Assert.Equal((7, 3), (UdItem.GetItemCount(1), UdItem.GetItemCount(2)));
    }

    [Theory]
    [InlineData(1L << 32, true)]
    [InlineData(100, true)]
    [InlineData(99, false)]
    public void TheWholeBalancePays(long balance, bool pays)
    {
        Assert.Equal(pays, new UdUser { userDiaBonus = balance }.IsAvailable(1, 0, 100));
        Assert.Equal(pays, new UdUser { userGold = balance }.IsAvailable(2, 0, 100));
    }

    [Fact]
    public void ChainsOfRowsEndAtACycleOrAMissingRow()
    {
        Data.GdQuestInfo.Set([new() { id = 1, questNext = 2 }, new() { id = 2, questNext = 1 }]);
        Data.GdTownStructureAbilityInfo.Set([new() { id = 7 }]);

        Assert.Equal([1, 2], GdQuest.GetGdQuestList(1).Select(quest => quest.id));
        Assert.Equal(7, GdTownStructureAbility.GetMaxAbility(7).id);
    }

    [Fact]
    public void ATableOpensOnlyUnderItsNameAndItsDevicesSecret()
    {
        var (cipher, table) = (new TableCipher("123456789"), "{\"list\":[]}"u8.ToArray());
        var file = cipher.Encode(table, "GdUnit");

        Assert.Equal(table, cipher.Decode(file, "GdUnit"));
        Assert.Throws<CryptographicException>(() => cipher.Decode(file, "GdItem"));
        Assert.Throws<CryptographicException>(() => new TableCipher("987654321").Decode(file, "GdUnit"));
    }

    [Fact]
    public void AQuestFindsWavesThatLoadAfterIt()
    {
        Data.GdQuestInfo.Set([new() { id = 1, monsterWaveId = "5" }]);
        var quest = Data.GdQuestInfo[1];
        Data.GdMonsterWaveInfo.Set([new() { id = 5, appearRound = 2 }]);

        Assert.Equal((0, 5), (quest.GetMonsterWave(1).id, quest.GetMonsterWave(2).id));
    }

    [Fact]
    public void AStepUpOfferOutlivesASignOut()
    {
        Data.GdEventInfo.Set([new()
        {
            id = 1, eventType = GdEvent.UnitStepUp, eventId01 = 10, saleStartTime = DateTime.MinValue, saleEndTime = DateTime.MaxValue,
        }]);
        Data.GdUnitStoreInfo.Set([
            new() { id = 10, nextId = 11, startTime = DateTime.MinValue, endTime = DateTime.MaxValue },
            new() { id = 11, startTime = DateTime.MinValue, endTime = DateTime.MaxValue },
        ]);
        Assert.Equal(10, Data.GetUnitStepUpStoreData().id);

        Data.UpdateUdEvent(new UdEvent { eventId = 1, eventType = GdEvent.UnitStepUp, storeId = 10, buyCount = 1 });
        Assert.Equal(11, Data.GetUnitStepUpStoreData().id);

        Data.InitUserData();
        Assert.Equal((1, 10), (Data.GetUnitStepUpGdEventData().id, Data.GetUnitStepUpStoreData().id));
    }
}
