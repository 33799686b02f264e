/*
 * Checks two rules of the equipment list without building a screen: which pieces a list type
 * accepts, and the object name that an icon gets from its piece.
 */
using ROdoz.Game.Data;
using ROdoz.Game.Screens;

namespace ROdoz.Game.Tests;

public sealed class EquipListTests
{
    /// <summary>
    /// The Upgrade list refuses grade 7 even at force 0, and force 13 even at grade 3; Temper takes
    /// both a worn piece and one of grade 7.
    /// </summary>
    [Theory]
    [InlineData(ROdozPanelEquipList.ListType.Normal, 7, 13, 5, true)]
    [InlineData(ROdozPanelEquipList.ListType.Upgrade, 6, 12, 0, true)]
    [InlineData(ROdozPanelEquipList.ListType.Upgrade, 7, 0, 0, false)]
    [InlineData(ROdozPanelEquipList.ListType.Upgrade, 3, 13, 0, false)]
    [InlineData(ROdozPanelEquipList.ListType.Temper, 1, 0, 5, true)]
    [InlineData(ROdozPanelEquipList.ListType.Temper, 7, 13, 0, true)]
    [InlineData(ROdozPanelEquipList.ListType.EquipUpgrade, 7, 13, 0, true)]
    [InlineData(ROdozPanelEquipList.ListType.EquipUpgrade, 1, 0, 5, false)]
    public void EachListTakesItsOwnPieces(ROdozPanelEquipList.ListType type, int grade, int force, long wornBy, bool listed)
    {
        var list = new ROdozPanelEquipList { EquipListType = type };
        Assert.Equal(listed, list.IsOk(new UdEquip { equipSeq = 1, grade = grade, equipForce = force, unitSeq = wornBy }));
    }

    [Theory]
    [InlineData(true, 3, 2, 150, "Item_Equip2_2147483644_2_2147483497")]
    [InlineData(false, 7, 5, 0, "Item_Equip0_2147483640_5_2147483647")]
    public void AnIconIsNamedForItsSeenMarkDesignGradeTypeAndValue(bool seen, int designGrade, int type, int value, string name)
    {
        DataManager.instance.GdEquipInfo.Set([new() { id = 41, equipGrade = (byte)designGrade, equipType = (short)type }]);
        var piece = new UdEquip { equipId = 41, grade = 1, check = seen, equipType = (short)type, itemValue = value };
        // Grade and value are subtracted from 2147483647 (150 gives 2147483497), so in text order
        // the higher one comes first, and an unseen piece's 0 comes before a seen one's 2. The
        // grade is the design's, not the piece's 1.
        Assert.Equal(name, ROdozPanelEquipList.GetObjName(piece));
    }
}
