/*
 * Lists a player's standing and periodic missions and pays their rewards. A claimed standing
 * mission leaves its list and its id is kept in Claimed, while a claimed periodic one stays listed
 * with IsReward set to "Y". Both claims end in Give, which builds the reply from a Loot.
 */
namespace ROdoz.LocalServer;

/// <summary>The mission lists and their rewards.</summary>
static class MissionCalls
{
    [Api("Mission/ListMissionGeneral")]
    static object ListStanding(Call call)
    {
        // The review runs before Standing is read, so the list shows its results.
        call.ReviewMissions();
        return new { UdMissionGeneral = call.Player.Missions.Standing };
    }

    [Api("Mission/ListMissionPeriod")]
    static object ListPeriodic(Call call) => new { UdMissionPeriod = call.Player.Missions.Periodic };

    [Api("Mission/RewardMissionGeneral")]
    static object ClaimStanding(Call call)
    {
        var (state, id) = (call.Player.Missions, call.Args.Int("missionId"));
        Refusal.Unless(state.Claimed.Add(id), Codes.RewardTaken);
        Refusal.Unless(state.Standing.RemoveAll(mission => mission.MissionId == id && mission.IsClear == 1) > 0, Codes.NoReward);
        return Give(call, call.Tables.Missions[id].Reward);
    }

    [Api("Mission/RewardMissionPeriod")]
    static object ClaimPeriodic(Call call)
    {
        // A periodic mission is found by id and type together; the same id with another type does
        // not match.
        var wanted = (call.Args.Int("missionId"), (Deed)call.Args.Int("missionType"));
        var mission = call.Player.Missions.Periodic.Find(each => (each.MissionId, each.MissionType) == wanted);
        // The pattern also fails on null, so a mission that is not in the list is refused like one
        // that is not cleared.
        Refusal.Unless(mission is { IsClear: 1 }, Codes.NoReward);
        Refusal.Unless(mission.IsReward != "Y", Codes.RewardTaken);
        mission.IsReward = "Y";
        return Give(call, Missions.GoalOf(call.Tables, mission)?.Reward ?? throw new Refusal(Codes.NoSuchRow));
    }

    static object Give(Call call, Reward reward) => new Loot(call, Carries.Goods, "mail_mission").Add(reward).ToReply();
}
