/*
 * Shows the week's raid and runs raid battles. Start checks the rank, that the level belongs to
 * the raid and that the raid is open, and then begins a battle that remembers just the level's row
 * id. Clear ends that battle and pays through a Victory, while Fail ends it and counts the kills.
 * Record describes the battle in the replies of both Start and Clear.
 */
namespace ROdoz.LocalServer;

/// <summary>Raids, which are open in time slots.</summary>
static class RaidCalls
{
    /// <summary>The raids with these ids take turns week by week; the others are permanent.</summary>
    static readonly int[] WeeklyRaids = [1, 2];

    /// <summary>The raid and the bosses of this week.</summary>
    public static object WeekRecord(Call call)
    {
        // The remainder of the week number picks the raid: an even week gives index 0 and raid 1,
        // an odd week index 1 and raid 2. The week's design must have at least three dungeons.
        var (week, bosses) = (Calendar.Week(call.Now), BossCalls.DesignOfWeek(call));
        return new
        {
            id = 1,
            raidId = WeeklyRaids[week % WeeklyRaids.Length],
            bossId = bosses.Id,
            dungeonId01 = bosses.Dungeons[0],
            dungeonId02 = bosses.Dungeons[1],
            dungeonId03 = bosses.Dungeons[2],
            currentWeek = $"{week}",
        };
    }

    [Api("Raid/ContentRaid")]
    static object Show(Call call) =>
        new { UdRaidInfo = WeekRecord(call), UdStamina = call.Player.Stamina, CurrentWeek = $"{Calendar.Week(call.Now)}" };

    [Api("Raid/StartRaid")]
    static object Start(Call call)
    {
        call.RequireRank(Content.Raid);
        var (raid, level) = (call.Tables.Raids[call.Args.Int("raidId")], call.Tables.RaidLevels[call.Args.Int("raidListId")]);
        // The raid and the level arrive as separate arguments, so a level of another dungeon has
        // to be refused here.
        Refusal.Unless(level.Dungeon == raid.Dungeon, Codes.BadParameter);
        Refusal.Unless(raid.IsOpen(call.Now), Codes.Closed);
        // The battle begins while the first member is evaluated, so the stamina after it is read
        // once Begin has run.
        return new { UdRaid = Record(call, call.Begin(BattleKind.Raid, level, call.ListedHeroes())), UdStamina = call.Player.Stamina };
    }

    /// <summary>Unlike every other reply, this one counts items as amounts gained.</summary>
    [Api("Raid/ClearedRaid")]
    static object Clear(Call call)
    {
        var battle = call.End(BattleKind.Raid);
        var victory = new Victory(call, battle, call.Tables.RaidLevels[battle.RowId], Carries.Goods | Carries.Stamina);
        call.CountKills(battle);
        call.Count(Deed.Raid);
        var gained = victory.Loot.ItemsGained.Select(item => new UdItem(item.Key, item.Value));
        return Wire.Merge(victory.ToReply(), new { UdItem = gained, UdRaid = Record(call, battle) });
    }

    /// <summary>
    /// Kills made in a lost raid still count towards the deeds, but the raid itself does not.
    /// </summary>
    [Api("Raid/FailedRaid")]
    static void Fail(Call call) => call.CountKills(call.End(BattleKind.Raid));

    /// <summary>
    /// The battle holds no raid id, so the raid is found again through the dungeon that it shares
    /// with the battle's level.
    /// </summary>
    static object Record(Call call, Battle battle) => new
    {
        uuid = battle.Uuid,
        startDate = battle.Started,
        raidId = call.Tables.Raids.Require(raid => raid.Dungeon == call.Tables.RaidLevels[battle.RowId].Dungeon).Id,
        raidListId = battle.RowId,
        listUnitId = string.Join(',', battle.Heroes),
        sno = call.sNo,
    };
}
