/*
 * Runs a weekly contest in which a player's best scores against the bosses of the week add up to a
 * place in the ranking of one difficulty. Start checks the dungeon and its opening times, fixes
 * the difficulty for the week and counts the play, and End keeps the score if it beats the earlier
 * best. Both use the boss's position in the week's design as the index into the plays and scores.
 * Once the week is over, its record and final ranking decide the bracket that ClaimReward mails,
 * once.
 */
namespace ROdoz.LocalServer;

/// <summary>The weekly boss dungeon: best scores against three bosses, ranked by difficulty.</summary>
static class BossCalls
{
    /// <summary>
    /// Difficulties are numbered from 1, so the name of difficulty d stands at d - 1. The names
    /// become part of the reply's member names.
    /// </summary>
    static readonly string[] Difficulties = ["Easy", "Normal", "Hard"];

    /// <summary>
    /// The designs take turns by week number: with 4 designs, week 10 gets the one at index 2, and
    /// week 14 gets it again.
    /// </summary>
    public static BossWeekRow DesignOfWeek(Call call) => call.Tables.BossWeeks.ElementAt(ThisWeek(call) % call.Tables.BossWeeks.Count());

    /// <summary>
    /// The difficulty reads 0 until the first battle of the week. The reward flag needs both an
    /// unclaimed record of last week and a bracket that the player reached, the same conditions
    /// that ClaimReward checks.
    /// </summary>
    [Api("Boss/ContentBoss")]
    static object Show(Call call) => Wire.Merge(Standings(call, ThisWeek(call), "totalUserCount", "userRanking"), new
    {
        UdRaidInfo = RaidCalls.WeekRecord(call),
        UdStamina = call.Player.Stamina,
        UdBoss = Record(call.Player, ThisWeek(call)),
        difficultyType = WeekOf(call.Player, ThisWeek(call))?.Difficulty ?? 0,
        isReward = Wire.Flag(WeekOf(call.Player, ThisWeek(call) - 1) is { IsRewarded: false } && LastWeeksBracket(call) is not null),
        CurrentWeek = $"{ThisWeek(call)}",
    });

    [Api("Boss/LastWeek")]
    static object LastWeek(Call call) => Wire.Merge(
        Standings(call, ThisWeek(call) - 1, "lastWeekTotalUserCount", "lastWeekUserRanking"),
        new { UdBoss = Record(call.Player, ThisWeek(call) - 1) });

    [Api("Boss/ListTop100Boss")]
    static object Top100(Call call)
    {
        var (week, difficulty) = (ThisWeek(call), call.Args.Int("difficultyType"));
        // Only players of the requested difficulty are listed, each with the record of this week.
        var entries = Ranking(call, week, difficulty).Take(0, 100).Select(player => Wire.Merge(Record(player, week), new
        {
            nickname = player.User.Nickname,
            guildname = "",
            userRank = player.User.UserRank,
            unitId = player.Representative?.UnitId,
            sno = player.Id,
        }));
        return new { listTop100 = entries, CurrentWeek = week, difficultyType = difficulty };
    }

    [Api("Boss/RewardBoss")]
    static void ClaimReward(Call call)
    {
        // Without a record of last week there is no bracket, so past this line the record is known
        // to exist, which the next line relies on.
        var bracket = LastWeeksBracket(call) ?? throw new Refusal(Codes.NoReward);
        var week = WeekOf(call.Player, ThisWeek(call) - 1)!;
        Refusal.Unless(!week.IsRewarded, Codes.RewardTaken);
        week.IsRewarded = true;
        call.Mail("mail_boss_ranking", bracket.Rewards);
    }

    [Api("Boss/StartBoss")]
    static object Start(Call call)
    {
        call.RequireRank(Content.Boss);
        var (design, level) = (DesignOfWeek(call), call.Tables.BossLevels[call.Args.Int("bossListId")]);
        // The position within this week's design, not the dungeon's id, picks the boss's place in
        // Plays and BestScores. It is -1 for a dungeon that is not on this week.
        var boss = design.Dungeons.IndexOf(level.Dungeon);
        Refusal.Unless(boss >= 0 && design.IsInAnySlot(call.Now), Codes.Closed);

        var weeks = call.Player.Dungeons.BossWeeks;
        // Adds a record only if the week has none, so the first battle sets the difficulty, and
        // the check below refuses any other until the next week.
        weeks.TryAdd(ThisWeek(call), new BossWeek { Difficulty = level.Difficulty, Started = call.Now });
        var week = weeks[ThisWeek(call)];
        Refusal.Unless(week.Difficulty == level.Difficulty);
        // The play is counted as the battle starts, so one that is never finished uses it up too.
        // With a limit of 3, the third start makes the count 3 and passes, and a fourth makes it 4
        // and is refused.
        Refusal.Unless(++week.Plays[boss] <= design.PlayLimit, Codes.LimitReached);

        var battle = call.Begin(BattleKind.Boss, level, call.PartyHeroes());
        var record = Wire.Merge(Record(call.Player, ThisWeek(call)), new { uuid = battle.Uuid, startDate = battle.Started });
        return new { UdBoss = record, UdStamina = call.Player.Stamina };
    }

    /// <summary>A battle that runs past the end of its week scores nothing.</summary>
    [Api("Boss/EndBoss")]
    static object End(Call call)
    {
        var battle = call.End(BattleKind.Boss);
        if (Calendar.Week(battle.Started) == ThisWeek(call))
        {
            // The record must exist here, as Start made it in the same week the battle began. The
            // design is the same for that reason too, so the index below matches the one used at
            // the start.
            var scores = WeekOf(call.Player, ThisWeek(call))!.BestScores;
            var boss = DesignOfWeek(call).Dungeons.IndexOf(call.Tables.BossLevels[battle.RowId].Dungeon);
            // A lower score leaves the best as it was: 300 after 500 keeps 500.
            scores[boss] = Math.Max(scores[boss], call.Args.Int("score"));
        }

        // The battle counts as a deed even when its score came too late. The missions are reviewed
        // before the reply reads their standing.
        call.Count(Deed.Boss);
        call.ReviewMissions();
        return new
        {
            UdBoss = Record(call.Player, ThisWeek(call)),
            UdRaidInfo = RaidCalls.WeekRecord(call),
            UdMissionGeneral = call.Player.Missions.Standing,
        };
    }

    static int ThisWeek(Call call) => Calendar.Week(call.Now);

    static BossWeek? WeekOf(Player player, int week) => player.Dungeons.BossWeeks.GetValueOrDefault(week);

    /// <summary>
    /// Each difficulty has its own list, split by week, so places compare only players of the same
    /// difficulty and week.
    /// </summary>
    static Ranking Ranking(Call call, int week, int difficulty) => new(call, PlayerLists.BossWeek(difficulty), $"{week}");

    static BracketRow? LastWeeksBracket(Call call)
    {
        if (WeekOf(call.Player, ThisWeek(call) - 1) is not { } week)
            return null;

        // The place is taken among those who played the same difficulty last week, and only that
        // difficulty's brackets are considered. The result may be null, which callers treat as no
        // reward.
        var ranking = Ranking(call, ThisWeek(call) - 1, week.Difficulty);
        var brackets = call.Tables.BossBrackets.Where(row => row.Difficulty == week.Difficulty);
        return BracketRow.Best(brackets, ranking.PlaceOf(call.Player), ranking.Count, week.Total());
    }

    static JsonObject Standings(Call call, int week, string countName, string placeName)
    {
        var members = new JsonObject();
        foreach (var (index, difficulty) in Difficulties.Index())
        {
            // The index starts at 0 and difficulties at 1. With the count name "totalUserCount",
            // the first round writes totalUserCountEasy.
            var ranking = Ranking(call, week, index + 1);
            members[countName + difficulty] = ranking.Count;
            members[placeName + difficulty] = ranking.PlaceOf(call.Player);
        }

        return members;
    }

    /// <summary>The members of the difficulties not played are left out, and so read as 0.</summary>
    static JsonObject Record(Player player, int number)
    {
        var record = new JsonObject { ["createWeek"] = number };
        if (WeekOf(player, number) is not { } week)
            return record;

        // Difficulty 2 gives "NormalBoss", and so members such as totalPlayNormalBoss and
        // sumScoreNormalBoss.
        var name = Difficulties[week.Difficulty - 1] + "Boss";
        (record[$"totalPlay{name}"], record[$"sumScore{name}"], record[$"createDate{name}"]) =
            (week.Plays.Sum(), week.Total(), week.Started);
        // Bosses are numbered from 1 with two digits, so index 0 becomes playNormalBoss01 and
        // maxScoreNormalBoss01.
        for (var boss = 0; boss < week.Plays.Length; boss++)
            (record[$"play{name}{boss + 1:00}"], record[$"maxScore{name}{boss + 1:00}"]) = (week.Plays[boss], week.BestScores[boss]);

        return record;
    }
}
