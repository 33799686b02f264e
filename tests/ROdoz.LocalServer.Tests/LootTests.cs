namespace ROdoz.LocalServer.Tests;

public sealed class LootTests
{
    /// <summary>Three swords alike and a shield are four entries, each a piece's serial, as the client lists what arrived.</summary>
    [Fact]
    public void EveryPieceOfEquipmentGrantedIsReportedByItsSerial()
    {
        UdEquip[] pieces = [new() { EquipSeq = 41, EquipId = 500 }, new() { EquipSeq = 42, EquipId = 500 },
            new() { EquipSeq = 43, EquipId = 500 }, new() { EquipSeq = 44, EquipId = 610 }];
        Assert.Equal([41, 42, 43, 44], Loot.RewardEquip(pieces).Values.Order());
    }
}
