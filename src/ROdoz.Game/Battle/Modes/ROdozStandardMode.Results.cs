namespace ROdoz.Game.Battle;

// What the modes do alike with the server's answer to a result.
partial class ROdozStandardMode
{
    const string ResultNotInSyncCode = "1053";
    const int MostResends = 2;

    int _error1053RetryCount;

    protected static int MonsterKills => ROdozStatisticsManager.monsterKillCount;

    protected static int BossKills => ROdozStatisticsManager.bossKillCount;

    protected static void LeaveBattle()
    {
        Time.Scale = 1f;
        SceneManager.NextScene(Global.prevSceneName, "Loading", null, null, GameMode.Quest);
    }

    /// <summary>
    /// Whether the server took the result. If not, an error box shows whose button leaves the battle, since the battle is over and
    /// would otherwise hold the player with no way out.
    /// </summary>
    protected static bool IsAccepted(NetworkManager.APIResultData reply)
    {
        if (reply.Code != "0")
            NetworkManager.APIError(reply.Code, "", LeaveBattle);
        return reply.Code == "0";
    }

    /// <summary>The error box for a code, with a context or else the general failure text, whose button leaves the battle.</summary>
    protected static void _RequestFailed(string context, string errorCode) =>
        NetworkManager.APIError(errorCode, context is { Length: > 0 } ? context : LocalizationManager.GT_Etc("net_9999"), LeaveBattle);

    /// <summary>Keeps the account, items and equipment of a clear, the stamina of a new rank, and the reply itself for the result screens.</summary>
    protected static void StoreRewards(NetworkManager.ClearedQuestResult reply, bool itemsAreGains = false)
    {
        Data.UdUserInfo = reply.UdUser;
        BattleResultScreen.OweRise(reply, BattleResultScreen.CommonUnlocks());
        // Every mode's rank-up says its stamina is granted, and the bar would otherwise show the old stamina under the new cap.
        if (reply.UserRankUp.rankUp > 0)
        {
            Data.UdStaminaInfo = reply.UdStamina;
            ROdozCommonTopUI.RefreshShown(false);
        }

        Data.UpdateUdItemInfo(reply.UdItem, itemsAreGains);
        Data.UpdateUdEquipInfo(reply.UdEquip, false);
        if (reply.SendMail == "Y")
            Global.NewMail = true;
        Global.ResultCleared = reply;
        ROdozUIMissionCleared.CheckNewMission(reply.MissionClearList, false);
    }

    /// <summary>Keeps the heroes' experience.</summary>
    protected static void StoreGrowth(NetworkManager.ClearedQuestResult reply) => Data.UpdateUdUnitInfo(reply.UdUnit, false);

    /// <summary>
    /// Whether the server took the result. One that is out of sync may be sent twice more; any other failure leads to the title.
    /// </summary>
    protected bool IsAcceptedOrResent(NetworkManager.APIResultData reply, Action resend) =>
        IsAcceptedOrOutOfSync(reply, () => _ProcessErrorCode1053(resend));

    /// <summary>Whether the server took the result; an answer out of sync goes to the handler, any other failure to the title.</summary>
    protected bool IsAcceptedOrOutOfSync(NetworkManager.APIResultData reply, Action onOutOfSync)
    {
        if (reply.Code == "0")
            _error1053RetryCount = 0;
        else if (reply.Code == ResultNotInSyncCode)
            onOutOfSync();
        else
            _ProcessDataSyncFailed(reply.Code);
        return reply.Code == "0";
    }

    /// <summary>Offers to send the result again, twice at most; a third time the account is taken as out of sync.</summary>
    void _ProcessErrorCode1053(Action resend)
    {
        if (MayResend())
            OfferResend(resend);
    }

    /// <summary>Counts an answer out of sync; the third in a row leads to the title instead of a resend.</summary>
    protected bool MayResend()
    {
        if (++_error1053RetryCount <= MostResends)
            return true;

        _ProcessDataSyncFailed(ResultNotInSyncCode);
        return false;
    }

    /// <summary>Offers to send a result again; a clear goes with the objectives met as they stand when the offer opens.</summary>
    protected void OfferResultResend(bool isWin, Action<string> sendClear, Action sendFail)
    {
        if (!MayResend())
            return;

        var objectives = isWin ? gameController.questManager.GetSubStageResultString() : "";
        OfferResend(isWin ? () => sendClear(objectives) : sendFail);
    }

    protected static void OfferResend(Action resend)
    {
        var box = ROdozUIPopup.Info.OneButtonDefault;
        box.message = LocalizationManager.GT_Etc("battle_error_result_data_sync");
        box.okTitle = LocalizationManager.GT_Etc("retry");
        box.okHandler = box.cancelHandler = _ => resend();
        ROdozUIManager.Inst.ShowPopup(box);
    }

    static void _ProcessDataSyncFailed(string errorCode)
    {
        ROdozChatManager.Instance.Cleanup(true);
        Global.LoginCheck = Global.RisemaraCheck = false;

        var cause = LocalizationManager.GT_Etc($"error_code_{errorCode}", emptyIfFailes: true) is { Length: > 0 } text
            ? text
            : $"CODE:{errorCode}";
        var message = $"{LocalizationManager.GT_Etc("battle_error_result_data_sync2")}\n\n({cause})";
        NetworkManager.APIError("", message, () =>
        {
            ROdozUIManager.Inst.ShowLoadingIndicator();
            ROdozUIManager.Inst.HideLoadingIndicator();
            SceneManager.NextScene("Main", "Main", null, null, GameMode.Quest);
        });
    }
}
