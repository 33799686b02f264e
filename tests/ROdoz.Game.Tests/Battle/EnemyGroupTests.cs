using ROdoz.Game.Battle;
using ROdoz.Game.Data;

namespace ROdoz.Game.Tests.Battle;

public class EnemyGroupTests
{
    static readonly GdMonsterGroup Group = new() { formation01 = 11, formation02 = 12, formation03 = 13, formation04 = 14 };

    [Theory]
    [InlineData(3, 3, 11)] // three monsters and then the first gimmick
    [InlineData(5, 5, 11)]
    [InlineData(2, 2, 11)]
    [InlineData(2, 3, 12)] // the second of two gimmicks
    [InlineData(1, 4, 14)]
    [InlineData(0, 4, 0)] // a fifth gimmick has no column
    public void A_gimmick_takes_the_formation_of_its_own_column(int monsters, int entry, int formationId) =>
        Assert.Equal(formationId, ROdozStandardMode.GimmickFormationId(Group, entry, monsters));
}
