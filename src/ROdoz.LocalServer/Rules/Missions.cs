namespace ROdoz.LocalServer;

/// <summary>Offers missions, counts deeds towards them and notices when one is complete.</summary>
static class Missions
{
    /// <summary>Starts each period's set again when its day, week or month has turned.</summary>
    public static void RenewMissions(this Call call)
    {
        var periodic = call.Player.Missions.Periodic;
        periodic.RemoveAll(mission => !Calendar.SamePeriod(PeriodOfTab(mission.TabType), mission.CreateDate, call.Now));
        foreach (var set in call.Tables.MissionSets)
        {
            if (!periodic.Exists(mission => mission.TabType == set.Tab))
                periodic.AddRange(set.Goals.Select(goal => new Mission(set.Id, set.Tab, goal.Deed, call.Now)));
        }
    }

    /// <summary>Counts a deed towards the caller's missions.</summary>
    public static void Count(this Call call, Deed deed, long times = 1)
    {
        var state = call.Player.Missions;
        state.Totals[deed] = (int)Math.Min(state.Totals.GetValueOrDefault(deed) + times, int.MaxValue);
        foreach (var mission in state.Periodic.Where(each => each.MissionType == deed))
            Advance(call, mission, mission.MissionCount + times, GoalOf(call.Tables, mission));
    }

    /// <summary>Offers the standing missions that have become due, and measures all that depend on the player's state.</summary>
    public static void ReviewMissions(this Call call)
    {
        var (state, rows) = (call.Player.Missions, call.Tables.Missions);
        var followers = state.Claimed.SelectMany(id => rows.Find(id)?.Followers ?? []).ToHashSet();
        foreach (var row in rows.Where(row => (row.IsFirst || followers.Contains(row.Id)) && row.Rank <= call.User.UserRank))
        {
            if (!state.Claimed.Contains(row.Id) && !IsStanding(state.Standing, row.Id))
                state.Standing.Add(new Mission(row.Id, row.Tab, row.Goal.Deed, call.Now));
        }

        foreach (var mission in state.Standing.Where(each => each.IsClear == 0))
        {
            if (rows.Find(mission.MissionId) is { } row)
                Advance(call, mission, Measure(call, row), row.Goal);
        }

        foreach (var closing in state.Periodic.Where(each => each.MissionType == Deed.AllOthers))
        {
            var done = state.Periodic.Count(each => each.MissionId == closing.MissionId && each.IsClear == 1);
            Advance(call, closing, done, GoalOf(call.Tables, closing));
        }
    }

    /// <summary>A plain search, since every call asks this of each mission open to the player, and a condition capturing it would cost one each time.</summary>
    static bool IsStanding(List<Mission> standing, int id)
    {
        foreach (var mission in standing)
        {
            if (mission.MissionId == id)
                return true;
        }

        return false;
    }

    /// <summary>The goal of a period mission; null when the design has dropped it since it was offered.</summary>
    public static Goal? GoalOf(Tables tables, Mission mission) =>
        tables.MissionSets.Find(mission.MissionId)?.Goals.FirstOrDefault(goal => goal.Deed == mission.MissionType);

    static int Measure(Call call, MissionRow row) => row.Goal.Deed switch
    {
        Deed.Rank => call.User.UserRank,
        Deed.Friends => call.Player.Circle.Friends.Count,
        Deed.HeroesCollected => call.Player.Book.Count,
        Deed.ArenaTier => Arena.TierOf(call.Tables, call.Player).Id <= row.Key ? row.Goal.Target : 0,
        >= Deed.FirstZoneGoal and <= Deed.LastZoneGoal => WorldMap.IsZoneCleared(call, row.Key, row.SecondKey) ? row.Goal.Target : 0,
        var deed => call.Player.Missions.Totals.GetValueOrDefault(deed),
    };

    static void Advance(Call call, Mission mission, long count, Goal? goal)
    {
        if (goal is null || mission.IsClear == 1)
            return;

        mission.MissionCount = (int)Math.Min(count, goal.Target);
        if (count < goal.Target)
            return;

        mission.IsClear = 1;
        call.Player.JustCompleted.Add(new CompletedMission(mission.MissionId, mission.MissionType));
    }

    static int PeriodOfTab(int tab) => tab switch { 1 => Calendar.Daily, 2 => Calendar.Weekly, _ => Calendar.Monthly };
}
