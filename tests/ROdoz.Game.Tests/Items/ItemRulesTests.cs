/*
 * Checks item rules that are plain calculations and need no screen: which dungeon a material comes
 * from, the text of a recipe's attribute range, and how far one piece leads another in value.
 */
using ROdoz.Game.Data;
using ROdoz.Game.Screens;

namespace ROdoz.Game.Tests;

public sealed class ItemRulesTests
{
    /// <summary>
    /// Zero means that no dungeon of that kind belongs to the id. The rows sit at the edges: 20700
    /// leads nowhere, while 20701 leads to jewel dungeon 1.
    /// </summary>
    [Theory]
    [InlineData(10011, 1, 0)]
    [InlineData(10069, 6, 0)]
    [InlineData(10060, 0, 0)]
    [InlineData(10099, 0, 0)]
    [InlineData(20301, 0, 2)]
    [InlineData(20699, 0, 5)]
    [InlineData(20700, 0, 0)]
    [InlineData(20701, 0, 1)]
    public void AMaterialLeadsToItsDungeon(int itemId, int classDungeon, int jewelDungeon) =>
        Assert.Equal((classDungeon, jewelDungeon),
            (ROdozTooltipMaterial.ClassDungeonOf(itemId), ROdozTooltipMaterial.JewelDungeonOf(itemId)));

    /// <summary>
    /// The top value is valueMin + valuePerLv * (level - 1), and the bottom is 8000 / 10000 of it.
    /// For type 101 that is 150 + 25 * 4 = 250 and 200, shown as hundredths in percent; for type
    /// 111 it is 100 and 80, shown as they are.
    /// </summary>
    [Theory]
    [InlineData(101, 150, "+2% ~ 2.5%")]
    [InlineData(111, 0, "+80 ~ 100")]
    public void ARecipeShowsTheRangeOfAnAttribute(short type, int atFirstLevel, string text)
    {
        var attribute = new GdEquipAttr { attrType = type, valueMin = atFirstLevel, valuePerLv = 25f, valueMinRate = 8000 };
        Assert.Equal(text, ROdozMake_EquipInfo.RangeText(attribute, level: 5));
    }

    /// <summary>
    /// Worn: 100 + 100 * 2 * 0.1 = 120. The other: 100 + 100 * 1 * 0.5 = 150. The lead is therefore
    /// 30, which comes out only if each piece uses the rate of its own grade.
    /// </summary>
    [Fact]
    public void EachPieceIsValuedAtItsOwnRate()
    {
        DataManager.instance.GdEquipInfo.Set([new() { id = 1, equipGrade = 1 }, new() { id = 2, equipGrade = 2 }]);
        DataManager.instance.GdEquipGradeInfo.Set([new() { id = 1, forceValueRate = 1000 }, new() { id = 2, forceValueRate = 5000 }]);
        var worn = new UdEquip { equipId = 1, itemValue = 100, equipForce = 2 };
        Assert.Equal(30, Equips.Lead(new UdEquip { equipId = 2, itemValue = 100, equipForce = 1 }, worn));
    }
}
