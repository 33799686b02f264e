using ROdoz.Game.Battle;
using ROdoz.Game.Data;

namespace ROdoz.Game.Tests.Battle;

public sealed class EnemyGroupTests : IDisposable
{
    static readonly GdMonsterGroup Group = new() { formation01 = 11, formation02 = 12, formation03 = 13, formation04 = 14 };

    public void Dispose() => DataManager.instance.GdNpcInfo.Set([]);

    // The stage's gold over the rounds with enemies, and a round's share over its monsters; the last take what the division leaves.
    [Theory]
    [InlineData(300, 1, 1, 3, new[] { 100, 100, 100 })]
    [InlineData(10, 1, 1, 3, new[] { 3, 3, 4 })]
    [InlineData(100, 1, 3, 2, new[] { 16, 17 })] // round 1 of 3 has 33
    [InlineData(100, 3, 3, 2, new[] { 17, 17 })] // round 3 of 3 has 100 - 66 = 34
    [InlineData(340, 2, 2, 4, new[] { 42, 43, 42, 43 })]
    [InlineData(0, 1, 2, 2, new[] { 0, 0 })]
    [InlineData(300, 1, 1, 0, new int[0])]
    public void Each_monster_s_coin_brings_its_share_of_the_stage_s_gold(int gold, int round, int rounds, int coins, int[] shares) =>
        Assert.Equal(shares, ROdozStoryMode.CoinShares(gold, round, rounds, coins));

    [Theory]
    [InlineData(3, 3, 11)] // three monsters and then the first gimmick
    [InlineData(5, 5, 11)]
    [InlineData(2, 2, 11)]
    [InlineData(2, 3, 12)] // the second of two gimmicks
    [InlineData(1, 4, 14)]
    [InlineData(0, 4, 0)] // a fifth gimmick has no column
    public void A_gimmick_takes_the_formation_of_its_own_column(int monsters, int entry, int formationId) =>
        Assert.Equal(formationId, ROdozStandardMode.GimmickFormationId(Group, entry, monsters));

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 11)]
    [InlineData(3, 14)]
    [InlineData(4, 0)]
    public void Each_gimmick_column_has_its_own_formation_and_no_other_index_has_one(int idx, int formationId) =>
        Assert.Equal(formationId, Group.GetGimmickFormationId(idx));

    [Fact]
    public void Only_monsters_that_exist_are_listed_while_every_named_gimmick_keeps_its_place()
    {
        DataManager.instance.GdNpcInfo.Set([new GdNpc { id = 1 }, new GdNpc { id = 2 }, new GdNpc { id = 7 }]);
        var group = new GdMonsterGroup { npcId_00 = 2, npcId_02 = 99, npcId_03 = 1, npcHead = 1, gimmickId01 = 7, gimmickId02 = 98, gimmickId04 = 7 };

        Assert.Equal([2, 1], group.gdNpcList.Select(npc => npc.id));
        Assert.Equal([7, 0, 7], group.gimmickList.Select(npc => npc.id));
        Assert.Equal((1, 0), (group.GetHeadNpc().id, (group with { npcHead = 2 }).GetHeadNpc().id));
    }
}
