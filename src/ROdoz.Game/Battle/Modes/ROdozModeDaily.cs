/*
 * Runs a dungeon whose round count and monster groups come from one GdDailyDungeon row. SetUpRound
 * picks that row and fills the field for the current round; once the battle is decided,
 * ReportResult sends the outcome, and the result screens open only from the response handlers,
 * after the server's reply is accepted.
 */
namespace ROdoz.Game.Battle;

/// <summary>A daily or special dungeon: three rounds, the last with a boss.</summary>
public class ROdozModeDaily : ROdozStandardMode
{
    public GdDailyDungeon gdDaily;

    protected override void SetUpRound()
    {
        // Chosen again at each set-up, because the base Init puts stageId back to 1 and both
        // result requests send it.
        stageId = ChosenStage(GameMode.Daily);
        gdDaily = Data.GdDailyDungeonInfo[stageId];

        // Here the enemies of the last round wait on the field, not in the wings.
        (gamePlayManager.totalRound, gamePlayManager.isBossRound) = (gdDaily.round, false);
        // Heroes carry over between rounds, as ResetRound moves them and removes only the enemies.
        if (Round == 1)
            _CreateHero();
        // Round 2 takes monsterGroup2, for example; a round past 3 yields 0, which creates no
        // monsters, as does a row whose group is 0.
        var group = Round switch { 1 => gdDaily.monsterGroup1, 2 => gdDaily.monsterGroup2, 3 => gdDaily.monsterGroup3, _ => 0 };
        if (group > 0)
            CreateMonsterGroup(Data.GdMonsterGroupInfo[group], reportsEmptyEntries: true);
    }

    protected override void ReportResult()
    {
        if (isWin)
            _ClearedDungeonRequest();
        else
            _FailedDungeonRequest();
    }

    void _ClearedDungeonRequest()
    {
        gameController.OnGameClear(true);
        NetworkManager.ClearedDailyDungeon(UserNumber, stageId, Global.stageUUID, _ClearedDailyDungeonResponse);
    }

    void _FailedDungeonRequest() => NetworkManager.FailedDailyDungeon(UserNumber, stageId, Global.stageUUID, _FailedDailyDungeonResponse);

    void _ClearedDailyDungeonResponse(NetworkManager.APIRequest req, NetworkManager.APIResponse res)
    {
        var reply = res.GetData<NetworkManager.ClearDailyDungeonResult>();
        // A refused reply stops here, so no rewards are stored and no result is shown from this
        // handler.
        if (!IsAccepted(reply))
            return;

        StoreRewards(reply);
        ResultWin();
    }

    void _FailedDailyDungeonResponse(NetworkManager.APIRequest req, NetworkManager.APIResponse res)
    {
        var reply = res.GetData<NetworkManager.FailedDailyDungeonnResult>();
        if (!IsAccepted(reply))
            return;

        // Cleared before the fail screens, so that no rewards of an earlier win remain there.
        Global.ResultCleared = null;
        ROdozUIMissionCleared.CheckNewMission(reply.MissionClearList, false);
        ResultFail();
    }
}
