using ROdoz.Engine;
using ROdoz.Game.App;
using ROdoz.Game.Data;
using ROdoz.Game.Screens;
using ROdoz.Game.UI;

namespace ROdoz.Game.Tests;

/// <summary>
/// The strengthening screen on a piece of 150 main value whose grade needs 100 experience a level, ends at level 5, adds a tenth of
/// the main value a level and costs 10 gold a material. The bag holds two pieces beside it, one worn piece and six kinds of whetstone.
/// </summary>
static class StrengthFixture
{
    public const long Piece = 7, Weak = 55, Strong = 57, Worn = 60;

    public static ROdozStrength Open(int force = 0, int exp = 0, long gold = 1000)
    {
        Templates.Register(typeof(LocalizationManager).Assembly);
        var data = DataManager.instance;
        data.GdEquipGradeInfo.Set([
            new() { id = 2, maxForceLv = 5, exp00 = 100, forceValueRate = 1000, forceCostPer1Exp = 10, materialExp = 40 },
            new() { id = 3, maxForceLv = 5, exp00 = 100, forceValueRate = 1000, forceCostPer1Exp = 20, materialExp = 60 },
        ]);
        data.GdEquipInfo.Set([new() { id = 41, equipGrade = 2, equipType = 101 }, new() { id = 43, equipGrade = 3, equipType = 101 }]);
        data.GdItemInfo.Set([.. Enumerable.Range(1, 6).Select(kind => new GdItem { id = 3000 + kind, itemType = 5, personalValue01 = 30 })]);
        data.UdItemInfo.Clear();
        foreach (var kind in Enumerable.Range(1, 6))
            data.UdItemInfo[3000 + kind] = new UdItem { itemId = 3000 + kind, itemCount = kind == 1 ? 2 : 1 };
        data.UdEquipInfo.Clear();
        data.UdEquipInfo[Piece] = new UdEquip
        {
            equipSeq = Piece,
            equipId = 41,
            grade = 2,
            equipType = 101,
            valueType = 1,
            itemValue = 150,
            equipForce = force,
            exp = exp,
        };
        data.UdEquipInfo[Strong] = new UdEquip { equipSeq = Strong, equipId = 43, grade = 3, equipType = 101, itemValue = 100 };
        data.UdEquipInfo[Weak] = new UdEquip { equipSeq = Weak, equipId = 41, grade = 2, equipType = 101, itemValue = 100 };
        data.UdEquipInfo[Worn] = new UdEquip { equipSeq = Worn, equipId = 41, grade = 2, equipType = 101, unitSeq = 9 };
        data.UdUserInfo.userGold = gold;
        var screen = Shell.Manager.Show<ROdozStrength>(ROdozUIManager.Kind.Obj_ItemUpgrade, false)!;
        screen.EquipSeq = Piece;
        screen.InitData();
        return screen;
    }
}
