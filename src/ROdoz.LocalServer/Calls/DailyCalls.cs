/*
 * Opens daily dungeons on their scheduled days for a limited number of free plays, and otherwise
 * for tickets. Start finds the schedule of the dungeon's group, lets SpendPlay take a free play or
 * the tickets, and only then begins the battle. Clear ends that battle, counts its deeds and gives
 * the loot, while Fail just ends it. Plays are tallied by schedule type, so dungeons of the same
 * type draw on the same allowance.
 */
namespace ROdoz.LocalServer;

/// <summary>Daily dungeons, whose free plays are counted by type and day.</summary>
static class DailyCalls
{
    [Api("DailyDungeon/ContentDailyDungeon2")]
    static object List(Call call) => new
    {
        PlayDate = Calendar.Day(call.Now),
        dayOfWeek = call.Now.DayOfWeek,
        UdDailyDungeonScheduleList = call.Tables.DailyLimits.Select(limit => Record(call, limit.Type)),
    };

    [Api("DailyDungeon/StartDailyDungeon2")]
    static object Start(Call call)
    {
        call.RequireRank(Content.Daily);
        var dungeon = call.Tables.Dailies[call.Args.Int("dungeonId")];
        var schedule = ScheduleOf(call, dungeon);
        // Null means that a free play was used, which the reply shows as 0 tickets spent.
        var tickets = SpendPlay(call, schedule);
        var battle = call.Begin(BattleKind.Daily, dungeon, call.PartyHeroes());
        return new
        {
            spendItemCount = tickets is null ? 0 : schedule.Tickets,
            UdItem = tickets,
            UdStamina = call.Player.Stamina,
            UdDailyDungeonSchedule = Record(call, schedule.Type, battle),
        };
    }

    [Api("DailyDungeon/ClearedDailyDungeon2")]
    static object Clear(Call call)
    {
        var battle = call.End(BattleKind.Daily);
        // The dungeon comes from the battle begun by Start, so the loot fits what was paid for and
        // not what the closing request says.
        var dungeon = call.Tables.Dailies[battle.RowId];
        call.CountKills(battle, dungeon.MonsterGroups);
        call.Count(Deed.DailyDungeon);
        call.Count(ScheduleOf(call, dungeon).Type switch
        {
            DailyScheduleRow.ClassDungeon => Deed.ClassDungeon,
            DailyScheduleRow.JewelDungeon => Deed.JewelDungeon,
            _ => Deed.GoldDungeon,
        });
        return new Victory(call, battle, dungeon, Carries.Goods).ToReply();
    }

    /// <summary>
    /// The play or the tickets taken by Start are not given back here.
    /// </summary>
    [Api("DailyDungeon/FailedDailyDungeon2")]
    static void Fail(Call call) => call.End(BattleKind.Daily);

    /// <returns>The tickets left, when one had to be spent.</returns>
    static UdItem? SpendPlay(Call call, DailyScheduleRow schedule)
    {
        var plays = call.Player.Dungeons.DailyPlays;
        var (tally, isOpen) = (plays.GetValueOrDefault(schedule.Type), schedule.IsOpen(call.Now.DayOfWeek, call.Tables.DailySchedules));
        // With 2 plays a day, tallies of 0 and 1 are free, and the third play falls through to the
        // tickets. On a closed day none is free, whatever the tally.
        if (isOpen && tally.CountIn(Calendar.Daily, call.Now) < call.Tables.DailyLimits.Require(limit => limit.Type == schedule.Type).Plays)
        {
            plays[schedule.Type] = tally.PlusOne(Calendar.Daily, call.Now);
            return null;
        }

        // Tickets also open a dungeon on a closed day, but they are spent only if the request
        // agrees to it. Otherwise the code says whether the plays or the day stood in the way.
        Refusal.Unless(call.Args.Text("isTicket") == "Y", isOpen ? Codes.NoPlaysLeft : Codes.ClosedToday);
        return call.Player.PayItem(call.Tables.Items.Require(item => item.Kind == ItemKind.DungeonTicket).Id, schedule.Tickets);
    }

    static DailyScheduleRow ScheduleOf(Call call, DailyRow dungeon) =>
        call.Tables.DailySchedules.Require(row => row.Group == dungeon.Group);

    /// <summary>
    /// Without a battle, as in the list, the last three members are null.
    /// </summary>
    static object Record(Call call, int type, Battle? battle = null) => new
    {
        call.sNo,
        dungeonType = type,
        playDate = Calendar.Day(call.Now),
        playCount = call.Player.Dungeons.DailyPlays.GetValueOrDefault(type).CountIn(Calendar.Daily, call.Now),
        uuid = battle?.Uuid,
        startDate = battle?.Started,
        dungeonId = battle?.RowId,
    };
}
