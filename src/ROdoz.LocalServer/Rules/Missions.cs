namespace ROdoz.LocalServer;

partial class Player
{
    /// <summary>How often each deed was ever done.</summary>
    public Dictionary<int, int> Deeds = [];

    public HashSet<int> MissionsClaimed = [];

    /// <summary>The missions whose completion a reply has told of.</summary>
    public HashSet<int> MissionsAnnounced = [];

    /// <summary>The daily, weekly and monthly boards, by their row's id.</summary>
    public Dictionary<int, MissionBoard> Boards = [];

    /// <summary>The best arena tier reached; the tiers count down to 1.</summary>
    public int BestArenaTier = int.MaxValue;
}

/// <summary>What was done and claimed in one period, by mission type.</summary>
public sealed class MissionBoard
{
    public DateTime Since;
    public Dictionary<int, int> Deeds = [];
    public HashSet<int> Announced = [];
    public HashSet<int> Claimed = [];
}

/// <summary>A mission as it stands for a player.</summary>
sealed record Mission(Row Row, int Type, int Progress, int Goal, Reward Reward, MissionBoard? Board = null)
{
    public bool IsClear => Progress >= Goal;
}

/// <summary>Counting deeds, and the missions that they complete.</summary>
static class Missions
{
    const int SlotsOnBoard = 10;

    extension(Call call)
    {
        /// <summary>Counts a deed. The reply then lists each mission that has become complete.</summary>
        public void Count(Deed deed, int times = 1)
        {
            foreach (var deeds in call.Tables["GdMissionPeriod"].Rows.Select(row => BoardOf(call, row).Deeds).Append(call.Player.Deeds))
                deeds[(int)deed] = deeds.GetValueOrDefault((int)deed) + times;

            foreach (var mission in call.GeneralMissions.Concat(call.PeriodMissions).Where(mission => mission.IsClear))
            {
                if (mission.Board?.Announced.Add(mission.Type) ?? call.Player.MissionsAnnounced.Add(mission.Row.Id))
                    call.ListInReply("MissionClearList", new { missionId = mission.Row.Id, missionType = mission.Type });
            }
        }

        /// <summary>Those that start a chain or follow a claimed one, until they are claimed themselves.</summary>
        public List<Mission> GeneralMissions
        {
            get
            {
                var (table, claimed) = (call.Tables["GdMissionGeneral"], call.Player.MissionsClaimed);
                var following = claimed.Select(table.Find).SelectMany(row => new[] { row?["nextMissionId01"], row?["nextMissionId02"] }).ToHashSet();
                return
                [
                    .. from row in table.Rows
                       where (row["startType"] == 1 || following.Contains(row.Id)) && !claimed.Contains(row.Id)
                       where row["limitedRank"] <= call.User.userRank
                       select new Mission(row, row["missionType"], ProgressOf(call, row), row["missionCount"], RewardOf(row, "")),
                ];
            }
        }

        public List<Mission> PeriodMissions => [.. call.Tables["GdMissionPeriod"].Rows.SelectMany(row => MissionsOn(BoardOf(call, row), row))];
    }

    static int ProgressOf(Call call, Row row) => (Deed)row["missionType"] switch
    {
        Deed.ReachRank => call.User.userRank,
        Deed.ReachArenaTier => call.Player.BestArenaTier <= row["missionKey"] ? row["missionCount"] : 0,
        >= Deed.ClearFirstZone and <= Deed.ClearLastZone => call.HasCleared(row["missionKey"], row["missionKey2"]) ? row["missionCount"] : 0,
        Deed.DrawHeroEver => call.Player.Deeds.GetValueOrDefault((int)Deed.DrawHero),
        var deed => call.Player.Deeds.GetValueOrDefault((int)deed),
    };

    static IEnumerable<Mission> MissionsOn(MissionBoard board, Row row)
    {
        var slots = Enumerable.Range(1, SlotsOnBoard)
            .Select(slot => (Suffix: $"{slot:00}", Type: row[$"missionType{slot:00}"]))
            .Where(slot => slot.Type != 0)
            .Select(slot => new Mission(
                row, slot.Type, board.Deeds.GetValueOrDefault(slot.Type), row["missionCount" + slot.Suffix], RewardOf(row, slot.Suffix), board))
            .ToLookup(mission => mission.Type == (int)Deed.ClearAllOfPeriod);
        var (done, all) = (slots[false].Count(mission => mission.IsClear), slots[false].Count());
        return slots[false].Concat(slots[true].Select(bonus => bonus with { Progress = done, Goal = all }));
    }

    static MissionBoard BoardOf(Call call, Row row)
    {
        var since = row["tabType"] switch { 1 => call.Now.Date, 2 => call.Now.WeekStart, _ => call.Now.MonthStart };
        return call.Player.Boards.TryGetValue(row.Id, out var board) && board.Since == since ? board : call.Player.Boards[row.Id] = new() { Since = since };
    }

    static Reward RewardOf(Row row, string suffix) => new((DropType)row["rewardType" + suffix], row["rewardId" + suffix], row["rewardCount" + suffix]);
}
