using ROdoz.Engine;
using ROdoz.Game.Battle;
using ROdoz.Game.Data;
using static ROdoz.Game.Battle.ROdozStatisticsManager;

namespace ROdoz.Game.Tests.Battle;

/// <summary>
/// What a battle's numbers count for each hit, heal and kill, how a party's sum spans its rounds, and how the controller relays a
/// death to them on a controller whose managers were never assembled.
/// </summary>
public sealed class StatisticsTests : UnitTest
{
    public StatisticsTests() => StartRecording();

    // Each row: the hit's damage, miss and critical flags, the damage done; then the target's damage taken, healing, received
    // events and dodges, and the causer's damage dealt, attacks, hits and critical hits.
    [Theory]
    [InlineData(300d, false, false, 250d, 250d, 0d, 1, 0, 250d, 1, 1, 0)]
    [InlineData(300d, false, true, 600d, 600d, 0d, 1, 0, 600d, 1, 1, 1)]
    [InlineData(300d, true, false, 0d, 0d, 0d, 1, 1, 0d, 1, 0, 0)]
    [InlineData(300d, true, true, 0d, 0d, 0d, 1, 1, 0d, 1, 0, 0)]
    [InlineData(-300d, false, true, -300d, 0d, 300d, 1, 0, 0d, 1, 0, 0)]
    [InlineData(0d, false, false, 0d, 0d, 0d, 1, 0, 0d, 1, 0, 0)]
    public void A_hit_or_heal_counts_for_the_one_who_took_it_and_the_one_who_caused_it(
        double damage, bool miss, bool critical, double actual,
        double taken, double healed, int received, int dodged, double dealt, int attacks, int hits, int criticals)
    {
        var (hero, monster) = (Spawn(Heroes), Spawn(Monsters));
        RecordDamage(hero, monster, new DamageInfo { damage = damage, miss = miss, isCritical = critical }, actual, 1);

        var target = GetUnitData(hero);
        Assert.Equal((taken, healed, received, dodged), (target.damageTaken, target.healingDone, target.damagedCount, target.dodgeCount));
        Assert.Equal((0d, 0, 0, 0), (target.damageDealt, target.attackCount, target.hitCount, target.criticalCount));
        var causer = GetUnitData(monster);
        Assert.Equal((dealt, attacks, hits, criticals), (causer.damageDealt, causer.attackCount, causer.hitCount, causer.criticalCount));
        Assert.Equal((0d, 0d, 0, 0), (causer.damageTaken, causer.healingDone, causer.damagedCount, causer.dodgeCount));
    }

    [Theory]
    [InlineData(0, 0, 0f)]
    [InlineData(0, 4, 0f)]
    [InlineData(1, 4, 25f)]
    [InlineData(3, 3, 100f)]
    public void A_rate_is_a_percentage_and_zero_without_a_numerator(int part, int whole, float rate)
    {
        var data = new UnitData { hitCount = part, criticalCount = part, attackCount = whole, dodgeCount = part, damagedCount = whole };
        Assert.Equal((rate, rate, rate), (data.hitRate, data.criticalRate, data.dodgeRate));
    }

    [Fact]
    public void Nothing_is_counted_while_not_recording_and_a_missing_unit_counts_only_toward_the_kills()
    {
        var (hero, monster) = (Spawn(Heroes), Spawn(Monsters));
        StopRecording();
        RecordDamage(hero, monster, new DamageInfo { damage = 10 }, 10, 1);
        RecordKill(hero, monster);
        Assert.Equal((default(UnitData), 0), (GetUnitData(hero), monsterKillCount));

        StartRecording();
        RecordDamage(hero, null, new DamageInfo { damage = 10 }, 10, 1);
        RecordKill(null, monster);
        Assert.Equal((default(UnitData), 1), (GetUnitData(hero), monsterKillCount));
    }

    [Fact]
    public void A_fall_that_nobody_caused_counts_toward_the_monsters_and_bosses_without_a_warning()
    {
        var (hero, monster, boss) = (Spawn(Heroes), Spawn(Monsters), Spawn<ROdozBoss>(Monsters));
        var warned = new List<LogEntry>();
        Log.Written += warned.Add;
        try
        {
            RecordFall(monster);
            RecordFall(boss);
            RecordFall(hero);
        }
        finally
        {
            Log.Written -= warned.Add;
        }

        Assert.Equal((1, 1, 0), (monsterKillCount, bossKillCount, GetUnitData(hero).kills));
        Assert.Empty(warned);
        StopRecording();
        RecordFall(monster);
        Assert.Equal(1, monsterKillCount);
    }

    [Fact]
    public void Only_the_opposing_side_s_deaths_count_as_monsters_or_bosses()
    {
        var (hero, monster, boss) = (Spawn(Heroes), Spawn(Monsters), Spawn<ROdozBoss>(Monsters));
        RecordKill(hero, monster);
        RecordKill(hero, boss);
        RecordKill(monster, hero);

        Assert.Equal((1, 1), (monsterKillCount, bossKillCount));
        Assert.Equal((2, 1), (GetUnitData(hero).kills, GetUnitData(monster).kills));
        ClearMonsterKillCount();
        Assert.Equal((0, 1), (monsterKillCount, bossKillCount));
    }

    [Fact]
    public void A_party_s_sum_keeps_the_rounds_that_were_closed_while_its_units_start_each_round_at_zero()
    {
        var (hero, monster) = (Spawn(Heroes), Spawn(Monsters));
        RecordDamage(monster, hero, new DamageInfo { damage = 100 }, 100, 1);
        MakeSnapshot(1, Heroes);
        MakeSnapshot(1, Monsters);
        ClearPartyUnitData(Heroes);
        ClearPartyUnitData(Monsters);
        RecordDamage(monster, hero, new DamageInfo { damage = 40 }, 40, 2);

        Assert.Equal((40d, 1), (GetUnitData(hero).damageDealt, GetUnitData(hero).attackCount));
        var sum = GetPartySumUnitData(Heroes);
        Assert.Equal((140d, 2, 2), (sum.damageDealt, sum.attackCount, sum.hitCount));
        Assert.Equal(140d, GetPartySumUnitData(Monsters).damageTaken);
        Assert.Equal(hero.id, Assert.Single(GetSnapshots(ROdozParty.Type.My)[1].infos).id);
        Assert.Single(GetSnapshots(ROdozParty.Type.Other)[1].infos);
    }

    // The handlers run first, so they see the kill not yet counted; the kill is then counted for a dead monster and credited
    // to the killer, if any. Neither a hero's death, which would ask the battle screen for a friend, nor a monster's, which the
    // wave and aggro managers would hear of, may fail for want of those managers.
    [Theory]
    [InlineData(false, true, 0, 0, 1)]
    [InlineData(true, true, 0, 1, 1)]
    [InlineData(true, false, 0, 1, 0)]
    public void A_death_reaches_its_handlers_then_the_statistics_without_the_missing_managers(
        bool monsterDies, bool hasKiller, int killsSeenByHandler, int monsterKills, int killersKills)
    {
        var controller = new SceneObject("GameController").Add<UnassembledController>();
        var (hero, monster) = (Spawn(Heroes), Spawn(Monsters));
        var (dead, killer) = monsterDies ? (monster, hasKiller ? hero : null) : (hero, hasKiller ? monster : null);
        List<(ROdozUnit Dead, ROdozUnit? Killer, int Kills)> heard = [];
        controller.onUnitDie += (me, from) => heard.Add((me, from, monsterKillCount));

        controller.OnUnitDie(dead, killer);

        Assert.Equal([(dead, killer, killsSeenByHandler)], heard);
        Assert.Equal((monsterKills, killersKills), (monsterKillCount, GetUnitData(killer).kills));
    }

    /// <summary>A controller that does not assemble its battle when it is made.</summary>
    sealed class UnassembledController : ROdozController
    {
        protected override void OnCreated()
        {
        }
    }
}
