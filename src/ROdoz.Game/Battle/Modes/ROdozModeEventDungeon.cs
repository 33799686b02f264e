/*
 * Reports how a stage of an event dungeon ended and takes in the server's answer. ReportResult
 * sends a clear or a failure, and the matching response method stores the reply before it moves on
 * to the result. An answer out of sync goes to _ProcessErrorCode1053, which may offer to send the
 * same kind of report again.
 */
namespace ROdoz.Game.Battle;

/// <summary>A stage of an event dungeon: played like a quest, with a completion reward on top.</summary>
public class ROdozModeEventDungeon() : ROdozStoryMode(GameMode.EventDungeon)
{
    /// <summary>
    /// The two levels add up: a wave at 3 in a group at 20 gives 23, where a campaign quest would
    /// use the group's 20 alone.
    /// </summary>
    protected override int WaveLevel(GdMonsterWave wave, GdMonsterGroup group) => wave.appearMonsterLevel + group.level;

    protected override void ReportResult()
    {
        if (isWin)
            _ClearedEventDungeontRequest();
        else
            _FailedQuestRequest();
    }

    void _ClearedEventDungeontRequest()
    {
        gameController.OnGameClear(true);

        // A first clear during the tutorial is granted all its objectives.
        if (Data.UdUserInfo.statusTutorial == UdUser.TUTORIAL_QUEST_1_2 && Data.GetUdQuest(gdQuest.id).clearCount == 0)
            SendClear($"{gdQuest.subQuestId01},{gdQuest.subQuestId02},{gdQuest.subQuestId03}");
        else
            SendClear(gameController.questManager.GetSubStageResultString());
    }

    /// <summary>
    /// The objectives are an argument because a resend passes the ones collected when its offer
    /// opened.
    /// </summary>
    void SendClear(string objectives) => NetworkManager.ClearedEventDungeon(
        UserNumber, gdQuest.stageId, stageId, Global.stageUUID, objectives, MonsterKills, BossKills, _ClearedEventDungeonResponse);

    void _FailedQuestRequest() =>
        NetworkManager.FailedEventDungeon(UserNumber, stageId, Global.stageUUID, MonsterKills, BossKills, _FailedEventDungeonResponse);

    void _ClearedEventDungeonResponse(NetworkManager.APIRequest req, NetworkManager.APIResponse res)
    {
        var reply = res.GetData<NetworkManager.ClearedEventDungeonResult>();
        if (!IsAcceptedOrOutOfSync(reply, () => _ProcessErrorCode1053(true)))
            return;

        // Stored only once the reply is accepted, and before ResultWin, since StoreRewards also
        // sets the reply that the result screens read.
        StoreRewards(reply);
        StoreGrowth(reply);
        Data.UpdateUdScrollInfo(reply.UdScroll, false);
        Data.UpdateUdEventDungeonInfo(reply.UdEventDungeon);
        Data.UpdateUdQuestSubInfo(reply.UdQuestSub);
        ROdozCommonTopUI.RefreshShown(false);

        // If Show yields no such popup the cast gives null, and ResultWin still runs.
        var popup = ROdozUIManager.Inst.Show(ROdozUIManager.Kind.Popup_CompleteReward, true) as ROdozPopupCompleteReward;
        popup?.Set(reply.storyReward, reply.completeReward, gdQuest.questName);
        ResultWin();
    }

    void _FailedEventDungeonResponse(NetworkManager.APIRequest req, NetworkManager.APIResponse res)
    {
        var reply = res.GetData<NetworkManager.FailedEventDungeonResult>();
        if (IsAcceptedOrOutOfSync(reply, () => _ProcessErrorCode1053(false)))
            AcceptDefeat(reply.UdUser, reply.ContinueDia);
    }

    /// <summary>A result sent again reports the objectives met when the offer opened, with no grant of the tutorial.</summary>
    void _ProcessErrorCode1053(bool isWin) => OfferResultResend(isWin, SendClear, _FailedQuestRequest);
}
