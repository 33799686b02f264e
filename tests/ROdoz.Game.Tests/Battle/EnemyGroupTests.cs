using ROdoz.Game.Battle;
using ROdoz.Game.Data;

namespace ROdoz.Game.Tests.Battle;

public class EnemyGroupTests
{
    static readonly GdMonsterGroup Group = new() { formation01 = 11, formation02 = 12, formation03 = 13, formation04 = 14 };

    [Theory]
    [InlineData(3, 1, 3, 13)] // three monsters and one gimmick: 3 - 1 = 2
    [InlineData(2, 2, 2, 11)]
    [InlineData(2, 2, 3, 12)]
    [InlineData(4, 1, 4, 14)]
    [InlineData(5, 1, 5, 0)] // 5 - 1 = 4 is past the group's four formations
    [InlineData(0, 1, 0, 0)] // 0 - 1 is before them
    public void A_gimmick_takes_the_formation_of_its_entry_counted_back_by_the_gimmicks(
        int monsters, int gimmicks, int entry, int formationId)
    {
        Assert.True(entry >= monsters);
        Assert.Equal(formationId, ROdozStandardMode.GimmickFormationId(Group, entry, gimmicks));
    }
}
