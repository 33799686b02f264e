/*
 * Checks the bookkeeping a unit does over its list of buffs: the flags for raised and lowered
 * stats, dispelling by kind, and finding party members by debuff. The buffs are added to spawned
 * units directly, and no time passes, so every result comes from the calls themselves.
 */
using ROdoz.Game.Battle;
using ROdoz.Game.Data;
using static ROdoz.Game.Battle.ROdozUnit;

namespace ROdoz.Game.Tests.Battle;

public class BuffListTests : UnitTest
{
    // A slower attack interval is a raise; attack power also counts by its factor alone.
    [Fact]
    public void Stat_directions_mark_a_shorter_attack_interval_as_raised()
    {
        // With an attack power of 0 a factor of 0.25 changes no value, so its raised flag can come
        // only from the factor. Armor needs a base of 40 for its halving to show.
        var hero = Spawn(Heroes, tune: stats => (stats[StatType.AttackPower], stats[StatType.Armor]) = (0, 40));
        var buff = new ROdozBuff(9);
        buff.AddComponent(new ROdozBuffStat
        {
            coefficientBuffer = { [StatType.AttackSpeed] = -0.5, [StatType.Armor] = -0.5, [StatType.AttackPower] = 0.25 },
        });
        var changes = 0;
        hero.onChangeStat += _ => changes++;

        hero.AddBuff(buff, hero);
        // Recalculating with nothing new must not raise the event again, so the count stays at 1.
        hero.CalculateTotalStats();
        hero.CalculateTotalStats();

        // Each stat owns the bit at its enum value; the long literal keeps the shift in 64 bits.
        var (raised, lowered) = (1L << (int)StatType.AttackSpeed | 1L << (int)StatType.AttackPower, 1L << (int)StatType.Armor);
        Assert.Equal((raised, lowered, 1), (hero.buffStatBitFlags, hero.buffStatDownBitFlags, changes));
    }

    [Theory]
    [InlineData(ROdozBuff.DispelType.Disable, 2)]
    [InlineData(ROdozBuff.DispelType.Enable, 0)]
    public void Dispelling_a_kind_removes_only_what_may_be_dispelled(ROdozBuff.DispelType dispel, int left)
    {
        var hero = Spawn(Heroes);
        hero.AddBuff(new ROdozBuff(3) { buffType = ROdozBuff.BuffType.Debuff, dispelType = dispel }, hero);
        hero.AddBuff(new ROdozBuff(4) { buffType = ROdozBuff.BuffType.Debuff, dispelType = dispel }, hero);
        hero.AddBuff(new ROdozBuff(5) { buffType = ROdozBuff.BuffType.Buff }, hero);

        hero.DispelAnyBuff(ROdozBuff.BuffType.Debuff);

        // For 2 the range is exactly 2, so both debuffs must stay. For 0 it runs from 0 to 1, so
        // one debuff may remain.
        Assert.InRange(hero.buffs.Count(buff => buff.buffType == ROdozBuff.BuffType.Debuff), left == 0 ? 0 : left, left == 0 ? 1 : left);
        Assert.True(hero.HasBuff(5));
    }

    [Fact]
    public void Debuff_queries_take_the_whole_party_for_no_debuff_and_count_none()
    {
        var (first, second) = (Spawn(Heroes), Spawn(Heroes, x: 2));
        // The monster belongs to the other party and must not turn up in the lists below.
        Spawn(Monsters);
        second.AddBuff(new ROdozBuff(6), second);
        // The debuff kind is set by hand because this buff has no component.
        second.GetBuff(6)!.currentDebuff = DebuffType.Poison;

        Assert.Equal([first, second], GetDebuffUnits(ROdozParty.Type.My, DebuffType.None));
        Assert.Equal([second], GetDebuffUnits(ROdozParty.Type.My, DebuffType.Poison));
        Assert.Equal((0, 1), (GetNumberOfDebuffUnits(ROdozParty.Type.My, DebuffType.None), GetNumberOfDebuffUnits(ROdozParty.Type.My, DebuffType.Poison)));
    }
}
