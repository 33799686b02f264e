namespace ROdoz.Game.Battle;

partial class BattleResultScreen
{
    const int LastTutorialQuest = 10106;

    public SceneObject intrusionAlert = null!;

    /// <summary>A friend request is offered to a player who is in none of the user's lists and whose hero brought friendship points.</summary>
    internal static bool MayBefriend(UdFriend friend) => friend.friendSNo is not (null or "" or "0")
        && !Data.CheckContainsFriendList(friend.friendSNo)
        && Global.ResultChangedFriendPoint;

    string? TutorialScenario => Data.UdUserInfo switch
    {
        _ when !_win || Global.gameMode != GameMode.Quest => null,
        { statusTutorial: 15 } => "tutorial_10_battle_10102",
        { statusTutorial: 17 } => "tutorial_10_battle_10103",
        var user when _stageIdx == LastTutorialQuest && !user.IsCompletedConditionalTutorial(TutorialFlags.Quest1_6) =>
            "tutorial_10_battle_10106",
        _ => null,
    };

    /// <summary>The friend request to the friend who fought alongside, and after it the screen's intrusion alert.</summary>
    protected void BefriendThenAlert(UdFriend friend, Action alert)
    {
        if (!MayBefriend(friend) || Screens.Show<ROdozFriendCell>(Kind.Battle_FriendPopup, true) is not { } popup)
        {
            alert();
            return;
        }

        popup.SetData(friend, ROdozFriendCell.SortType.Rank, null);
        // The cached popup's later hides must not run the follow-ups again.
        popup.SetOnHideEvent(() =>
        {
            popup.SetOnHideEvent(null);
            if (!Screens.isDestroying)
                alert();
        });
    }

    /// <summary>Asks for the user's intrusion when none is known and no intrusion points have been gathered, then the tutorial's story.</summary>
    protected void AlertIntrusion()
    {
        var user = Data.UdUserInfo;
        if (Data.UdIntrusionInfo.bossId == 0 && ROdozUIIntrusionButton.GetIntrusionPointProgress(user.intrusionPoint) == 0)
            NetworkManager.ListIntrusion(user.sNo, OnIntrusionList);
        else
            _Tutorial_GoWorldMap();
    }

    /// <summary>A tutorial story is about to play.</summary>
    protected virtual void OnStoryStarting() { }

    /// <summary>The last follow-up has run, with or without a story.</summary>
    protected virtual void OnFollowUpsDone() { }

    void OnIntrusionList(NetworkManager.APIRequest request, NetworkManager.APIResponse response)
    {
        if (!response.Succeeded(out NetworkManager.ListIntrusionResult reply))
            return;

        var intrusion = Data.UdIntrusionInfo = reply.UdIntrusion?.FirstOrDefault() ?? default;
        if (intrusion is { bossId: not 0, isClear: "N" })
        {
            intrusionAlert.Active = true;
            intrusionAlert.Require<Sprite>("Obj_BossImage/Sprite_ImgBoss")
                .Frame = ROdozResourceManager.LoadSpriteFromAtlasBoss(intrusion.bossId);
            intrusionAlert.Require<Label>("Obj_BossImage/Label_BossName").Text = Data.GdNpcInfo.Find(intrusion.bossId).name;
        }

        _Tutorial_GoWorldMap();
    }

    void _Tutorial_GoWorldMap()
    {
        if (TutorialScenario is { } scenario)
        {
            OnStoryStarting();
            ROdozScenarioUI.Show(scenario, OnStoryLoaded, null);
        }

        OnFollowUpsDone();

        static void OnStoryLoaded(bool loaded)
        {
            Screens.HideLoadingIndicator();
            ROdozScenarioUI.current?.disablesSkipButton = true;
        }
    }
}
