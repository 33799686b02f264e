namespace ROdoz.Game.Battle;

/// <summary>One attempt at a boss that several players fight in turn. It starts with the HP that the others have left it.</summary>
public class ROdozModeIntrusion : ROdozStandardMode
{
    public GdBossDungeonList gdBoss;

    /// <summary>The stage's scenario names; an intrusion plays none of them.</summary>
    public GdScenarioSetting gdScenarioSetting;

    protected override void SetUpRound()
    {
        stageId = ChosenStage(GameMode.Intrusion);
        (gdBoss, gdScenarioSetting) = (Data.GdBossDungeonListInfo[stageId], Data.GdScenarioSettingInfo.Find(stageId));
        SetRounds(1);
        _CreateHero();
        foreach (var boss in CreateBosses(Data.GdMonsterGroupInfo[gdBoss.monsterGroup], gdBoss.bossLevel))
            boss.Regen(Data.UdIntrusionInfo.currentHp);
    }

    protected override void ReportResult() => _EndIntrusionRequest(isWin);

    void _EndIntrusionRequest(bool isWin)
    {
        gameController.OnGameClear(isWin);
        if (!Data.UdIntrusionMemberList.TryGetValue(UserNumber, out var member) || string.IsNullOrEmpty(member.battleUuid))
        {
            // Nothing is sent; the box leads out of the battle, which is over and would otherwise hold the player with no way out.
            _RequestFailed(LocalizationManager.GT_Etc("net_9999"), "");
            return;
        }

        var startHP = Data.UdIntrusionInfo.currentHp;
        var damageScore = otherParty[0] is { } boss ? (int)(startHP - (double)boss.currentHP) : 0;
        Log.Error($"나의 공격량: {damageScore}");
        Log.Error($"몹의 남은 HP: {startHP - damageScore}");
        NetworkManager.EndIntrusion(UserNumber, Data.UdIntrusionInfo.uuid, member.battleUuid, damageScore, _EndIntrusionResponse);
    }

    void _EndIntrusionResponse(NetworkManager.APIRequest req, NetworkManager.APIResponse res)
    {
        var reply = res.GetData<NetworkManager.EndIntrusionResult>();
        if (!IsAccepted(reply))
            return;

        (Global.ResultCleared, Data.UdIntrusionInfo) = (reply, reply.UdIntrusion);
        if (isWin)
            ResultWin();
        else
            ResultFail();
    }
}
