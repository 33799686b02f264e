namespace ROdoz.Game.Screens;

/// <summary>The world map's intrusion button: a gauge that battles fill, then the boss that was found, fought or beaten.</summary>
public sealed partial class ROdozUIIntrusionButton : Component
{
    Action? _btnEvent;
    DateTime? _deadline;

    static DataManager Data => DataManager.instance;

    static string OwnSNo => Data.UdUserInfo.sNo;

    static UdIntrusion Intrusion => Data.UdIntrusionInfo;

    static bool IsRunningIntrusion => Intrusion is { bossId: > 0, isClear: "N" };

    static bool IsBeaten => Intrusion is { bossId: > 0, isClear: "Y" };

    public static float GetIntrusionPointProgress(int point) => (float)point / Global.INTRUSIN_POINT_MAX;

    /// <summary>Asks the server for the player's intrusion, and shows it.</summary>
    public void Start() => ListIntrusion(then: null);

    public void SetIntrusionData()
    {
        if (this == null)
            return;

        var share = Intrusion.bossId > 0 ? 1f : GetIntrusionPointProgress(Data.UdUserInfo.intrusionPoint);
        (progress.Fill, labelPercent.Text) = (share, share < 1f ? $"{(int)(share * 100f)}%" : "MAX");
        (buttonReward.Active, labelRemainTime.Text) = (IsBeaten, "");
        _deadline = Intrusion.bossId <= 0 ? null : IsBeaten ? Intrusion.rewardDate : Intrusion.endDate;

        if (IsBeaten)
            ShowBoss(Data.GdNpcInfo[Intrusion.bossId], "", 0, pressed: null);
        else if (Intrusion.bossId > 0)
            ShowBoss(Data.GdNpcInfo[Intrusion.bossId], "intrusion_reward_passible_enter",
                Data.GdBossDungeonListInfo[Intrusion.dungeonId].difficultyType, Enter);
        else
            IsNotIntrusionBoss();
    }

    /// <summary>What a tap on the button does: it enters a boss that was found, and does nothing before one is.</summary>
    public void OnClick() => _btnEvent?.Invoke();

    public void GetReward()
    {
        if (IsBeaten)
            NetworkManager.RewardIntrusion(OwnSNo, Intrusion.uuid, OnRewarded);
    }

    protected override void OnStarted()
    {
        ShowBoss(default, "", 0, pressed: null);
        Start();
    }

    protected override void OnUpdate()
    {
        if (_deadline is not { } deadline)
            return;

        var left = (int)(ROdozUserPointManager.GetTimestamp(deadline) - ROdozUserPointManager.currentDate);
        labelRemainTime.Text = GlobalFunc.GetTimeString(left);
        if (left >= 1 || IsBeaten)
            return;

        // A server that still lists the intrusion is not asked again.
        _deadline = null;
        ListIntrusion(then: () => _deadline = _deadline == deadline ? null : _deadline);
    }

    static void Enter()
    {
        if (IsRunningIntrusion)
            NetworkManager.ContentIntrusion(OwnSNo, Intrusion.uuid, OnContent);
    }

    static void OnContent(NetworkManager.APIRequest request, NetworkManager.APIResponse response)
    {
        if (!response.Succeeded(out NetworkManager.ContentIntrusionResult reply))
            return;

        Data.UdIntrusionInfo = reply.UdIntrusion;
        Data.UdIntrusionMemberDomainList.Clear();
        foreach (var member in reply.UdIntrusionMemberDomain)
            Data.UdIntrusionMemberDomainList[member.sNo] = member;

        Global.SetGameMode(GameMode.Intrusion);
        Global.SetCurrentModeStageID(Intrusion.dungeonId, 1);
        Lobby.OpenStageInfo();
    }

    void IsNotIntrusionBoss()
    {
        ShowBoss(default, "", 0, pressed: () => Shell.Manager.ShowFadePopup(Shell.Say("intrusion_hint")));
        if (Data.pickIntrusion.id != 0)
        {
            var boss = Data.GdNpcInfo[Data.GdMonsterGroupInfo[GdBossDungeonList.GetBossDungeonList(Data.pickIntrusion.bossGroupId)
                .monsterGroup].npcId_00];
            ShowBoss(boss, "intrusion_reward_passible_room", 0, () => Dialog<ROdozUIIntrusionCreate>().Set(boss, Create));
        }
        else if (Data.UdUserInfo.IsIntrusionPointMax())
        {
            NetworkManager.PickBoss(OwnSNo, OnPicked);
        }
        else if (Data.inviteIntrusionInfo is { } invitation)
        {
            ShowBoss(Data.GdNpcInfo[invitation.bossId], "intrusion_invited", invitation.difficultyType,
                () => Shell.Manager.Show<ROdozUIIntrusionEnter>(Kind.Obj_PopUpEnterConfirm)?.Set(OnInvitationAnswered));
        }
    }

    void ListIntrusion(Action? then) => NetworkManager.ListIntrusion(OwnSNo, (_, response) =>
    {
        if (response.Succeeded(out NetworkManager.ListIntrusionResult reply))
            Data.UdIntrusionInfo = reply.UdIntrusion.FirstOrDefault();
        if (reply.IsSuccess)
            SetIntrusionData();
        then?.Invoke();
    });

    void OnPicked(NetworkManager.APIRequest request, NetworkManager.APIResponse response)
    {
        if (response.Succeeded(out NetworkManager.PickBossResult reply)
            && (Data.pickIntrusion = Data.GdIntrusionInfo[reply.intrusionId]).id != 0)
            SetIntrusionData();
    }

    void Create(int level)
    {
        var dungeon = GdBossDungeonList.GetBossDungeonList(Data.pickIntrusion.bossGroupId, level);
        NetworkManager.CreateIntrusion(OwnSNo, $"{dungeon.id}", (_, response) =>
        {
            if (!response.Succeeded(out NetworkManager.CreateIntrusionResult reply))
                return;

            (Data.UdUserInfo, Data.UdIntrusionInfo, Data.pickIntrusion) = (reply.udUser, reply.udIntrusion, default);
            SetIntrusionData();
            Enter();
        });
    }

    void OnInvitationAnswered(bool accepted)
    {
        if (accepted)
            ListIntrusion(then: Enter);
        else
            SetIntrusionData();
    }

    void OnRewarded(NetworkManager.APIRequest request, NetworkManager.APIResponse response)
    {
        if (!response.Succeeded(out NetworkManager.RewardIntrusionResult reply))
            return;

        Global.NewMail = true;
        Dialog<ROdozUIIntrusionReward>().Set(Intrusion, reply.UdIntrusionMember, reply.rewardMailCount);
        Data.UdIntrusionInfo = default;
        SetIntrusionData();
        ROdozUIMissionCleared.CheckNewMission(reply.MissionClearList, false);
    }
}
