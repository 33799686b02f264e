namespace ROdoz.LocalServer;

/// <summary>The mission lists and their claims.</summary>
static class MissionCalls
{
    [Api("Mission/ListMissionGeneral")]
    static object ListMissionGeneral(Call call) => new
    {
        UdMissionGeneral = call.GeneralMissions.ConvertAll(mission => new
        {
            call.sNo,
            missionId = mission.Row.Id,
            missionType = mission.Type,
            tabType = mission.Row["tabType"],
            missionCount = Math.Min(mission.Progress, mission.Goal),
            isClear = mission.IsClear ? 1 : 0,
        }),
    };

    [Api("Mission/ListMissionPeriod")]
    static object ListMissionPeriod(Call call) => new
    {
        UdMissionPeriod = call.PeriodMissions.ConvertAll(mission => new
        {
            sno = call.sNo,
            missionId = mission.Row.Id,
            missionType = mission.Type,
            tabType = mission.Row["tabType"],
            missionCount = Math.Min(mission.Progress, mission.Goal),
            isClear = mission.IsClear ? 1 : 0,
            isReward = mission.Board!.Claimed.Contains(mission.Type) ? "Y" : "N",
            createDate = mission.Board.Since,
        }),
    };

    [Api("Mission/RewardMissionGeneral")]
    static void RewardMissionGeneral(Call call)
    {
        var mission = call.GeneralMissions.Find(open => open.Row.Id == call.Args.Int("missionId")) ?? throw new Refusal(Codes.AlreadyDone);
        call.Player.MissionsClaimed.Add(mission.Row.Id);
        Pay(call, mission);
    }

    [Api("Mission/RewardMissionPeriod")]
    static void RewardMissionPeriod(Call call)
    {
        var mission = call.PeriodMissions.Find(open => open.Row.Id == call.Args.Int("missionId") && open.Type == call.Args.Int("missionType"));
        Refusal.Unless(mission is not null, Codes.NoSuchRow);
        Refusal.Unless(mission.Board!.Claimed.Add(mission.Type), Codes.AlreadyDone);
        Pay(call, mission);
    }

    static void Pay(Call call, Mission mission)
    {
        Refusal.Unless(mission.IsClear);
        new Loot(call, DropType.STAMINA, DropType.SCROLL, DropType.TOWN).Add(mission.Reward).Report();
    }
}
