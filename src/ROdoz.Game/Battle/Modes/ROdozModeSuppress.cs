namespace ROdoz.Game.Battle;

/// <summary>A boss dungeon: one timed round against a boss that cannot fall, scored by the damage that it takes.</summary>
public class ROdozModeSuppress : ROdozStandardMode
{
    const int SuppressionBuffId = -9000234;
    const string SuppressionBuffName = "토벌대(ATK:-{0:0}%,DEF:-{1:0}%)";

    public GdBossDungeonList gdBossDungeonList;

    public override void TimeOver()
    {
        base.TimeOver();
        gameController.Run(_TimeOver());
    }

    protected override void SetUpRound()
    {
        stageId = Global.GetModeStageID(GameMode.Suppress);
        gdBossDungeonList = Data.GdBossDungeonListInfo[stageId];
        SetRounds(1);
        var direction = Heading(STAGE_WAYPOINT.WAYPOINT_ONE, STAGE_WAYPOINT.WAYPOINT_TWO);
        _CreateHero((hero, slot) =>
            (hero.Position, hero.Object.Forward) = (FormationSpot(STAGE_WAYPOINT.WAYPOINT_ONE, direction, slot), direction));
        CreateMonsterGroup(Data.GdMonsterGroupInfo[gdBossDungeonList.monsterGroup], (enemy, _) => Suppress(enemy));

        foreach (var row in Data.GdBossDungeonInfo.FindAll(row => row.GetDungeonList().Contains(gdBossDungeonList.dungeonId)))
            gamePlayManager.timerLeftTime = row.playTime;
    }

    protected override void ReportResult() => _EndBossRequest();

    IEnumerator<Wait> _TimeOver() => CallTime(Lose);

    void _EndBossRequest()
    {
        if (otherParty[0] is { } boss)
            score = (int)ROdozStatisticsManager.GetUnitData(boss).damageTaken;
        NetworkManager.EndBoss(UserNumber, Global.partyNumber, Global.stageUUID, (int)score, _EndBossResponse);
    }

    /// <summary>Weakens an enemy by the dungeon's rates, and makes it durable so that it lasts the round.</summary>
    static void Suppress(ROdozUnit enemy)
    {
        var (attack, defence) = (Global.bossDungeonAtkReductionRate, Global.bossDungeonDefReductionRate);
        var name = string.Format(SuppressionBuffName, attack * 100, defence * 100);
        enemy.AddBuff(
            PassiveStatBuff(SuppressionBuffId, name, ROdozBuff.BuffType.Debuff, PowerAndDefence(-attack, -defence)), enemy, 1, false);
        enemy.StartCrowdControl(ROdozUnit.CrowdControlType.Durable);
    }

    // Win, loss and time-up all end on the score screen, which the road of a loss leads to.
    void _EndBossResponse(NetworkManager.APIRequest req, NetworkManager.APIResponse res)
    {
        var reply = res.GetData<NetworkManager.EndBossResult>();
        if (!IsAccepted(reply))
            return;

        (Global.ResultCleared, Global.ContinueDia) = (null, gdBossDungeonList.retryDia);
        (Data.UdBoss, Data.UdRaidInfo) = (reply.UdBoss, reply.UdRaidInfo);
        ResultFail();
    }
}
