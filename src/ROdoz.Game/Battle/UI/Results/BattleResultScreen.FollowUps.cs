namespace ROdoz.Game.Battle;

partial class BattleResultScreen
{
    const int LastTutorialQuest = 10106;

    public SceneObject intrusionAlert = null!;

    static bool MayBefriend(UdFriend friend) => friend.friendSNo is not (null or "" or "0")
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

    /// <summary>Starts the follow-ups: the friend request, then the intrusion alert, then the tutorial's story.</summary>
    public void ShowFriendPopup() => BefriendThenAlert(Global.battleFriend);

    /// <summary>The follow-ups for the friend who fought alongside.</summary>
    protected void BefriendThenAlert(UdFriend friend)
    {
        if (!MayBefriend(friend) || Screens.Show<ROdozFriendCell>(Kind.Battle_FriendPopup, true) is not { } popup)
        {
            ShowIntrusionAlert();
            return;
        }

        popup.SetData(friend, ROdozFriendCell.SortType.Rank, null);
        popup.SetOnHideEvent(() =>
        {
            popup.SetOnHideEvent(null);
            if (!Screens.isDestroying)
                ShowIntrusionAlert();
        });
    }

    public void ShowIntrusionAlert()
    {
        var user = Data.UdUserInfo;
        if (Data.UdIntrusionInfo.bossId == 0 && ROdozUIIntrusionButton.GetIntrusionPointProgress(user.intrusionPoint) == 0)
            NetworkManager.ListIntrusion(user.sNo, OnIntrusionList);
        else
            _Tutorial_GoWorldMap();
    }

    /// <summary>The last follow-up has run, with or without a story.</summary>
    protected virtual void OnFollowUpsDone(bool playsStory) { }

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
        var scenario = TutorialScenario;
        if (scenario is not null)
            ROdozScenarioUI.Show(scenario, OnStoryLoaded, null);
        OnFollowUpsDone(playsStory: scenario is not null);

        static void OnStoryLoaded(bool loaded)
        {
            Screens.HideLoadingIndicator();
            ROdozScenarioUI.current?.disablesSkipButton = true;
        }
    }
}
