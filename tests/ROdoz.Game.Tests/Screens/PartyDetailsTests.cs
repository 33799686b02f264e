/*
 * Checks the equipment list's force bonus and its order, which rests entirely on comparing row
 * names as text.
 */
using ROdoz.Game.Data;
using ROdoz.Game.Screens;

namespace ROdoz.Game.Tests;

public sealed class PartyDetailsTests
{
    /// <summary>
    /// The bonus is value x rate / 10000 x force: 120 x 500 / 10000 x 2 = 12. Halves go to the even
    /// side, so 1.5 and 2.5 both give 2.
    /// </summary>
    [Theory]
    [InlineData(120, 500, 2, 12f)]
    [InlineData(120, 500, 0, 0f)]
    [InlineData(5, 1000, 1, 0f)]
    [InlineData(15, 1000, 1, 2f)]
    [InlineData(25, 1000, 1, 2f)]
    [InlineData(33, 333, 3, 3f)]
    public void TheForceBonusRoundsHalvesToEven(int value, int rate, int force, float bonus) =>
        Assert.Equal(bonus, ROdozPartyManagementUIDetailsEquipInfo.ForceBonus(value, rate, force));

    [Fact]
    public void UnseenEquipmentComesFirstThenByKindThenHighestGradeAndValue()
    {
        DataManager.instance.GdEquipInfo.Set([new() { id = 1, equipType = 101 }, new() { id = 2, equipType = 401 }]);
        UdEquip Piece(int seq, int design, bool seen, int grade, int value) =>
            new() { equipSeq = seq, equipId = design, check = seen, grade = grade, itemValue = value };
        UdEquip[] pieces = [Piece(1, 1, true, 3, 500), Piece(2, 2, false, 3, 120), Piece(3, 2, true, 5, 90), Piece(4, 2, true, 5, 95)];

        // Grade and value are subtracted from int.MaxValue, 2147483647 - 3 and - 120, so higher
        // ones sort first.
        Assert.Equal("Item_Equip0_401_2147483644_2147483527", ROdozPartyManagementUIDetailsEquipInfo.RowName(pieces[1]));
        var order = pieces.OrderBy(ROdozPartyManagementUIDetailsEquipInfo.RowName, StringComparer.Ordinal).Select(piece => piece.equipSeq);
        Assert.Equal([2L, 1L, 4L, 3L], order);
    }
}
