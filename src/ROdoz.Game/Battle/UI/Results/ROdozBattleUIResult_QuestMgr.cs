namespace ROdoz.Game.Battle;

/// <summary>The chain of screens after a quest battle. Each step starts when the screen before it ends.</summary>
public class ROdozBattleUIResult_QuestMgr : Component
{
    const float AutoCloseSeconds = 1f;

    bool _isWin;

    static ROdozUIManager Screens => ROdozUIManager.Inst;

    static ROdozBattleUIResult_Quest? ResultScreen => Screens.GetUI<ROdozBattleUIResult_Quest>(Kind.BattleResult);

    /// <summary>The banner.</summary>
    public void StartStep(bool isWin)
    {
        _isWin = isWin;
        Screens.Show<ROdozBattleUIResult_QuestResultObj>(isWin ? Kind.BattleResult_Win : Kind.BattleResult_Lose, true)?.onEnd =
            ResultStep_1;
        if (!isWin)
            ROdozAutoBattleSystem.AutoBattleEnd();
    }

    /// <summary>The objectives.</summary>
    void ResultStep_1()
    {
        var objectives = Screens.Show<ROdozBattleUISubQuest>(Kind.Battle_SubQuestClear, true)!;
        objectives.onEnd = ResultStep_2;
        objectives.Set();
    }

    /// <summary>Stars and experience.</summary>
    void ResultStep_2()
    {
        var result = Screens.Show<ROdozBattleUIResult_Quest>(Kind.BattleResult, false)!;
        result.onEnd = ResultStep_3;
        result.Set(_isWin);
        result.InitData();
    }

    /// <summary>The rewards.</summary>
    void ResultStep_3()
    {
        var rewards = Screens.Show(Kind.BattleResult_GetReward, false)!;
        rewards.onHide += ResultStep_4;
        rewards.InitData();
    }

    /// <summary>The random box. A loss has no clear reply, and its chain ends here.</summary>
    void ResultStep_4()
    {
        Screens.GetUI(Kind.BattleResult_GetReward)?.onHide -= ResultStep_4;
        if (Global.ResultCleared is null || Screens.isDestroying)
            return;

        if (RandomBoxPopup.Show(Object) is not { } popup)
        {
            ResultStep_5();
            return;
        }

        popup.onHide += ResultStep_5;
        if (Global.autoBattleReqeat)
            Run(AutoBattleSystem(popup));
    }

    /// <summary>Under auto repeat the random box's message closes by itself.</summary>
    IEnumerator<Wait> AutoBattleSystem(ROdozUIPopup popup)
    {
        yield return Wait.Seconds(AutoCloseSeconds);
        popup.Hide();
    }

    /// <summary>The friend request to the player whose hero fought alongside.</summary>
    void ResultStep_5()
    {
        var friend = Global.battleFriend;
        if (!BattleResultScreen.MayBefriend(friend))
        {
            ResultStep_6();
            return;
        }

        var popup = Screens.Show<ROdozFriendCell>(Kind.Battle_FriendPopup, true)!;
        popup.isPopup = true;
        popup.onHide += ResultStep_6;
        popup.SetData(friend, ROdozFriendCell.SortType.Rank, null);
    }

    /// <summary>The result screen's follow-ups, which offer the friend request once more when it was passed over.</summary>
    void ResultStep_6()
    {
        Screens.GetUI(Kind.Battle_FriendPopup)?.onHide -= ResultStep_6;
        if (!Screens.isDestroying)
            ResultScreen?.ShowFriendPopup();
    }
}
