/*
 * Sets up the single round of a raid, walks the heroes in when the boss is a dragon, and reports
 * the result. SetUpRound picks the stage and its raid row, from which the bosses are made.
 * ReportResult sends a clear or a failure, and an answer out of sync may offer that same request
 * again.
 */
using static ROdoz.Game.App.STAGE_WAYPOINT;

namespace ROdoz.Game.Battle;

/// <summary>A raid: one round against the boss of a raid dungeon.</summary>
public class ROdozModeRaid : ROdozStandardMode
{
    public GdRaidDungeonList gdRaid;

    /// <summary>The stage's scenario names; a raid plays none of them.</summary>
    public GdScenarioSetting gdScenarioSetting;

    protected override void SetUpRound()
    {
        stageId = ChosenStage(GameMode.Raid);
        (gdRaid, gdScenarioSetting) = (Data.GdRaidDungeonListInfo[stageId], Data.GdScenarioSettingInfo.Find(stageId));
        SetRounds(1);
        _CreateHero();
        // The bosses take the raid's bossLevel, not the level of their monster group.
        CreateBosses(Data.GdMonsterGroupInfo[gdRaid.monsterGroupId], gdRaid.bossLevel);
    }

    /// <summary>The heroes walk up to the dragon while it makes its entrance.</summary>
    protected override void _OnBossStageActionStart(ROdozUnit? appearUnit)
    {
        // With no first enemy the name is null, which counts as no dragon, and the heroes stay
        // put.
        if (!IsDragon(otherParty[0]?.Name))
            return;

        var entry = Heading(WAYPOINT_START, WAYPOINT_ONE);
        // Slots are numbered before the dead are filtered out, so the living keep their own
        // places: with slot 1 dead, the others stand at 0 and 2.
        foreach (var (slot, hero) in myParty.members.Index().Where(member => member.Item.isAlive))
            (hero.Position, hero.Object.Forward) = (FormationSpot(WAYPOINT_START, entry, slot), entry);
        WalkHeroes(WAYPOINT_ONE, WAYPOINT_TWO);
    }

    protected override void ReportResult()
    {
        if (!isWin)
        {
            _FailedRaidRequest();
            return;
        }

        gameController.OnGameClear(true);
        _ClearedRaidRequest();
    }

    void _ClearedRaidRequest() => NetworkManager.ClearedRaid(UserNumber, Global.stageUUID, MonsterKills, BossKills, _ClearedRaidResponse);

    void _FailedRaidRequest() => NetworkManager.FailedRaid(UserNumber, Global.stageUUID, MonsterKills, BossKills, _FailedRaidResponse);

    void _ClearedRaidResponse(NetworkManager.APIRequest req, NetworkManager.APIResponse res)
    {
        var reply = res.GetData<NetworkManager.ClearedRaidResult>();
        if (!IsAcceptedOrResent(reply, _ClearedRaidRequest))
            return;

        Data.UdUserInfo = reply.UdUser;
        if (reply.UserRankUp.rankUp > 0)
        {
            Data.UdStaminaInfo = reply.UdStamina;
            ROdozUIManager.Inst.GetUI<ROdozCommonTopUI>(ROdozUIManager.Kind.Common_CommonTop)?.RefreshStamina(false);
        }

        Data.UpdateUdUnitInfo(reply.UdUnit, false);
        // Items go in with the gains flag set, unlike the clears of quests and event dungeons.
        StoreRewards(reply, itemsAreGains: true);
        ResultWin();
    }

    void _FailedRaidResponse(NetworkManager.APIRequest req, NetworkManager.APIResponse res)
    {
        if (!IsAcceptedOrResent(res.GetData<NetworkManager.FailedRaidResult>(), _FailedRaidRequest))
            return;

        // Drops the reply of an earlier clear, so that it cannot pass for this raid's result.
        Global.ResultCleared = null;
        ResultFail();
    }
}
