namespace ROdoz.LocalServer.Tests;

public sealed class DailyDungeonKillTests
{
    /// <summary>
    /// A daily clear reports no kills, so its rounds' enemies are counted: the easy Warrior Trial holds three, four, then
    /// the boss Rochester with an archer; the easy Goblin Vault three, four, then a named orc, which is no boss, with a shaman.
    /// </summary>
    [Theory]
    [InlineData(1011, 8, 1)]
    [InlineData(4011, 9, 0)]
    public void AClearedDailyDungeonCountsEveryEnemyOfItsRounds(int dungeonId, int monsters, int bosses)
    {
        using var servers = new TestServers();
        var client = servers.Join(PlayerPreset.Rich);
        var before = servers.Stored(client).Missions.Totals;
        var (monstersBefore, bossesBefore) = (before.GetValueOrDefault(Deed.MonsterKill), before.GetValueOrDefault(Deed.BossKill));

        var start = new { dungeonId, isTicket = "Y", partyId = 1 };
        var lost = client.Call<StartDailyDungeonResult>("DailyDungeon/StartDailyDungeon2", start).UdDailyDungeonSchedule!.uuid;
        client.Call("DailyDungeon/FailedDailyDungeon2", new { uuid = lost });
        var won = client.Call<StartDailyDungeonResult>("DailyDungeon/StartDailyDungeon2", start).UdDailyDungeonSchedule!.uuid;
        var cleared = client.Call<ClearDailyDungeonResult>("DailyDungeon/ClearedDailyDungeon2", new { uuid = won });

        var after = servers.Stored(client).Missions.Totals;
        Assert.Equal((monstersBefore + monsters, bossesBefore + bosses), (after[Deed.MonsterKill], after[Deed.BossKill]));
        Assert.Equal(after[Deed.MonsterKill], cleared.UdUser.userMonsterKillCount);
    }
}
