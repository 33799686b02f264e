/*
 * Draws the map's intrusion button from the records in DataManager and decides what a tap on it
 * does. Start asks the server for the intrusion list; the reply is stored in Data, then
 * SetIntrusionData redraws through ShowIntrusion when there is a boss or IsNotIntrusionBoss when
 * there is none. Those two choose the tap's action with SetButtonEvent, and OnClick runs it.
 * OnUpdate counts the time down and asks for the list again when a running intrusion ends. Reply
 * handlers must write Data before they redraw, since the drawing reads nothing else.
 */
namespace ROdoz.Game.Screens;

/// <summary>The world map's intrusion button: a gauge that battles fill, then the boss that was found, fought or beaten.</summary>
public sealed partial class ROdozUIIntrusionButton : Component
{
    /// <summary>
    /// The reward button stands at -62 while a beaten boss is shown, so the time moves up from -75
    /// to -30 to keep clear of it.
    /// </summary>
    static readonly Vector3 BeatenTimePlace = new(0f, -30f, 0f), RunningTimePlace = new(0f, -75f, 0f);

    bool _timer;
    /// <summary>
    /// NaN equals no number, so the first time that runs out in OnUpdate is never taken for one
    /// already asked about.
    /// </summary>
    double _targetTime, _askedAt = double.NaN;
    int _remainTime;
    ROdozUIIntrusionEnter? _enterPopup;
    bool _bossAppear;
    bool _clear;

    static DataManager Data => DataManager.instance;

    static string OwnSNo => Data.UdUserInfo.sNo;

    static UdIntrusion Intrusion => Data.UdIntrusionInfo;

    /// <summary>
    /// False for a missing record as well as for a beaten boss or a bossId below 1, so callers need
    /// no null check of their own.
    /// </summary>
    static bool IsRunningIntrusion => Intrusion is { bossId: >= 1, isClear: "N" };

    /// <summary>
    /// The cast comes before the division, as whole numbers would give 0 until the gauge is full.
    /// The result is not capped: points above the maximum give more than 1, which PercentText shows
    /// as "MAX".
    /// </summary>
    public static float GetIntrusionPointProgress(int point) => (float)point / Global.INTRUSIN_POINT_MAX;

    /// <summary>Hides the button until the server has said what the player's intrusion is.</summary>
    public void Start()
    {
        // Only SetIntrusionData turns the button on again, so a failed reply leaves it hidden.
        NetworkManager.ListIntrusion(OwnSNo, _ListIntrusionResponse);
        (selectFrame.Active, spriteIcon.Object.Active, buttonReward.Active) = (false, false, false);
        rewardPopup?.Object.Active = false;
        Object.Active = false;
        _timer = false;
    }

    public void SetIntrusionData()
    {
        if (this == null)
            return;

        // Hidden for every state first; ShowIntrusion and the invitation case turn it back on
        // where a level is known.
        labelLevel.Object.Active = false;
        Object.Active = true;
        var fill = GetIntrusionPointProgress(Data.UdUserInfo.intrusionPoint);
        (_bossAppear, _clear, _timer) = (Intrusion.bossId > 0, Intrusion.isClear == "Y", false);
        if (!_bossAppear)
        {
            IsNotIntrusionBoss();
        }
        else
        {
            // A boss that exists shows a full gauge, whatever points the player has now.
            ShowIntrusion();
            fill = 1f;
        }

        progress.Fill = fill;
        // PercentText cuts the fraction instead of rounding, so 0.999 reads "99%" and never
        // "100%".
        labelPercent.Text = PercentText(fill);
    }

    /// <summary>The whole percent of a gauge below full, and "MAX" once it is full.</summary>
    public static string PercentText(float fill) => fill < 1f ? string.Format("{0}%", (int)(fill * 100f)) : "MAX";

    /// <summary>A gauge still filling, the boss that the server picked, or the intrusion that the player was invited to.</summary>
    public void IsNotIntrusionBoss()
    {
        // The order of the cases below is their priority: a picked boss, then a full gauge, then
        // an invitation. With none of them only the gauge is left showing.
        var (user, picked) = (Data.UdUserInfo, Data.pickIntrusion);
        (labelEnter.Text, labelRemainTime.Text, labelRemainTime.Object.Active) = ("", "", false);
        (spriteIcon.Object.Active, selectFrame.Active, buttonReward.Active, blackObject.Active, selectFrameEffect.Active) =
            (false, false, false, false, false);

        if (picked.id != 0)
        {
            // The boss is found in steps: the group's dungeon names a monster group, and that
            // group's first NPC gives the icon and the name.
            var group = GdBossDungeonList.GetBossDungeonList(picked.bossGroupId).monsterGroup;
            var boss = Data.GdNpcInfo[Data.GdMonsterGroupInfo[group].npcId_00];
            labelEnter.Text = Shell.Say("intrusion_reward_passible_room");
            (labelLevel.Object.Active, labelRemainTime.Object.Active) = (false, false);
            ShowIcon(boss.iconName);
            SetButtonEvent(() =>
            {
                // The dialog is kept after the first tap. Set follows Show and hands over
                // CreateIntrusion, which gets the level once the player confirms.
                createPopup ??= Dialog<ROdozUIIntrusionCreate>();
                createPopup.Show();
                createPopup.Set(ROdozResourceManager.LoadSpriteFromAtlasBoss(boss.iconName), boss.name, CreateIntrusion);
            });
        }
        else if (user.IsIntrusionPointMax())
        {
            // OnPicked stores the server's choice and calls this method again, which then takes
            // the picked case above.
            NetworkManager.PickBoss(OwnSNo, OnPicked);
        }
        else if (Data.inviteIntrusionInfo is { } invitation)
        {
            // SetIntrusionData has already tested this flag and worked out the fill, so the gauge
            // still shows the player's own points beside the invitation.
            _bossAppear = true;
            ShowIcon(Data.GdNpcInfo[invitation.bossId].iconName);
            labelEnter.Text = Shell.Say("intrusion_invited");
            Log.Info("inviteIntrusion.difficultyType = " + invitation.difficultyType);
            (labelLevel.Text, labelLevel.Object.Active) = (Shell.Say("intrusion_level", invitation.difficultyType), true);
            SetButtonEvent(ShowInvitation);
        }
    }

    /// <summary>
    /// Replaces the previous action instead of adding to it; null makes a tap do nothing.
    /// </summary>
    public void SetButtonEvent(Action? btnEvent) => _btnEvent = btnEvent;

    /// <summary>What a tap on the icon frame does in the present state.</summary>
    public void OnClick() => _btnEvent?.Invoke();

    /// <summary>
    /// Sends a claim only for a beaten boss. The record is emptied in _RewardIntrusionResponse, not
    /// here, because the reward dialog still reads it.
    /// </summary>
    public void GetReward()
    {
        if (Intrusion is { bossId: >= 1, isClear: "Y" })
            NetworkManager.RewardIntrusion(OwnSNo, Intrusion.uuid, _RewardIntrusionResponse);
    }

    protected override void OnStarted() => Start();

    // A server that still lists an intrusion whose time has passed is not asked again about the same moment.
    protected override void OnUpdate()
    {
        if (!_timer)
            return;

        // The cast drops the fraction, so 0.9 left becomes 0 and already counts as run out below.
        _remainTime = (int)(_targetTime - ROdozUserPointManager.currentDate);
        labelRemainTime.Text = GlobalFunc.GetInstance().getHourTime(_remainTime);
        if (!_bossAppear || _clear || _remainTime >= 1 || _targetTime == _askedAt)
            return;

        (_timer, _askedAt) = (false, _targetTime);
        // The timer is stopped before this request, or every frame would send another until the
        // reply came. ShowIntrusion starts it again.
        NetworkManager.ListIntrusion(OwnSNo, _ListIntrusionResponse);
    }

    void ShowIntrusion()
    {
        // A beaten boss counts towards its reward date and a running one towards its end date. The
        // icon does nothing once the boss is beaten, as the reward button takes over.
        if (_clear)
        {
            _targetTime = ROdozUserPointManager.GetTimestamp(Intrusion.rewardDate);
            SetButtonEvent(null);
        }
        else
        {
            _targetTime = ROdozUserPointManager.GetTimestamp(Intrusion.endDate);
            SetButtonEvent(EnterIntrusion);
        }

        labelLevel.Text = Shell.Say("intrusion_level", Data.GdBossDungeonListInfo[Intrusion.dungeonId].difficultyType);
        labelEnter.Text = Shell.Say("intrusion_reward_passible_enter");
        (labelLevel.Object.Active, labelEnter.Object.Active) = (!_clear, !_clear);
        // Worked out here as well as in OnUpdate, so the label is right from the moment it
        // appears.
        _remainTime = (int)(_targetTime - ROdozUserPointManager.currentDate);
        (labelRemainTime.Text, labelRemainTime.Object.Active) = (GlobalFunc.GetInstance().getHourTime(_remainTime), true);
        labelRemainTime.Object.LocalPosition = _clear ? BeatenTimePlace : RunningTimePlace;
        spriteIcon.Frame = ROdozResourceManager.LoadSpriteFromAtlasCH(Data.GdNpcInfo[Intrusion.bossId].iconName);
        _timer = true;
        (spriteIcon.Object.Active, selectFrame.Active) = (true, true);
        (buttonReward.Active, blackObject.Active, selectFrameEffect.Active) = (_clear, _clear, !_clear);
    }

    void ShowIcon(string iconName)
    {
        spriteIcon.Frame = ROdozResourceManager.LoadSpriteFromAtlasCH(iconName);
        (spriteIcon.Object.Active, selectFrame.Active, selectFrameEffect.Active) = (true, true, true);
    }

    /// <summary>
    /// Tests the record at the moment of the tap, as it may have changed since the action was set.
    /// </summary>
    static void EnterIntrusion()
    {
        if (IsRunningIntrusion)
            NetworkManager.ContentIntrusion(OwnSNo, Intrusion.uuid, _ContentIntrusionResponse);
    }

    void ShowInvitation()
    {
        _enterPopup = Shell.Manager.Show<ROdozUIIntrusionEnter>(Kind.Obj_PopUpEnterConfirm);
        _enterPopup?.Set(OnInvitationAnswered);
    }

    /// <summary>
    /// Only the first intrusion listed is used. A failed reply changes neither the record nor the
    /// button.
    /// </summary>
    void _ListIntrusionResponse(NetworkManager.APIRequest request, NetworkManager.APIResponse response)
    {
        if (!response.Succeeded(out NetworkManager.ListIntrusionResult reply))
            return;

        Data.UdIntrusionInfo = reply.UdIntrusion.FirstOrDefault();
        SetIntrusionData();
    }

    static void _ContentIntrusionResponse(NetworkManager.APIRequest request, NetworkManager.APIResponse response)
    {
        if (response.Succeeded(out NetworkManager.ContentIntrusionResult reply))
        {
            Data.UdIntrusionInfo = reply.UdIntrusion;
            // Members of an earlier intrusion would otherwise stay in the list, since the loop
            // only adds or replaces by sNo.
            Data.UdIntrusionMemberDomainList.Clear();
            foreach (var member in reply.UdIntrusionMemberDomain)
                Data.UdIntrusionMemberDomainList[member.sNo] = member;
            if (Shell.Manager.Show<ROdozSubStageInfo>(Kind.SubStageInfo) is { } stageInfo)
            {
                // Mode and stage are set before the sub panel is shown for them.
                Global.SetGameMode(GameMode.Intrusion);
                Global.SetCurrentModeStageID(reply.UdIntrusion.dungeonId, 1);
                stageInfo.ShowSubPanel(ROdozSubStageInfo.STATE.SPECIAL_STAGE, true);
            }
        }

        // Reached on failure too, so loading begun on joining does not stay on the screen.
        Shell.Manager.HideLoadingIndicator();
    }

    void OnPicked(NetworkManager.APIRequest request, NetworkManager.APIResponse response)
    {
        if (!response.Succeeded(out NetworkManager.PickBossResult reply))
            return;

        Data.pickIntrusion = Data.GdIntrusionInfo[reply.intrusionId];
        IsNotIntrusionBoss();
    }

    void CreateIntrusion(int level)
    {
        var dungeon = GdBossDungeonList.GetBossDungeonList(Data.pickIntrusion.bossGroupId, level);
        NetworkManager.CreateIntrusion(OwnSNo, $"{dungeon.id}", (_, response) =>
        {
            // A refused creation keeps the picked boss, without a word.
            if (response.GetData<NetworkManager.CreateIntrusionResult>() is not { IsSuccess: true } reply)
                return;

            (Data.UdUserInfo, Data.UdIntrusionInfo, Data.pickIntrusion) = (reply.udUser, reply.udIntrusion, new GdIntrusion());
            // Redraws from the three records just replaced, then enters at once, which
            // EnterIntrusion does only if the new intrusion is running.
            SetIntrusionData();
            EnterIntrusion();
        });
    }

    // Nothing else hides the loading shown on joining when the list holds no intrusion to enter.
    void OnInvitationAnswered(bool accepted)
    {
        // Also the path when the server refuses the acceptance, since the dialog then answers
        // false.
        if (!accepted)
        {
            // The redraw sets no action while the gauge is filling, so the invitation's action has
            // to be dropped here.
            SetButtonEvent(() => { });
            SetIntrusionData();
            return;
        }

        NetworkManager.ListIntrusion(OwnSNo, (request, response) =>
        {
            // Must run first: it stores the list's intrusion, which the test after it reads.
            _ListIntrusionResponse(request, response);
            if (IsRunningIntrusion)
                NetworkManager.ContentIntrusion(OwnSNo, Intrusion.uuid, _ContentIntrusionResponse);
            else
                Shell.Manager.HideLoadingIndicator();
        });
    }

    void _RewardIntrusionResponse(NetworkManager.APIRequest request, NetworkManager.APIResponse response)
    {
        if (!response.Succeeded(out NetworkManager.RewardIntrusionResult reply))
            return;

        Global.NewMail = true;
        rewardPopup ??= Dialog<ROdozUIIntrusionReward>();
        rewardPopup.Show();
        // The dialog needs the beaten intrusion's boss and health, so it is filled before the
        // record is replaced by an empty one.
        rewardPopup.Set(Intrusion, reply.UdIntrusionMember, reply.rewardMailCount);
        Data.UdIntrusionInfo = new UdIntrusion();
        SetIntrusionData();
        ROdozUIMissionCleared.CheckNewMission(reply.MissionClearList, false);
    }
}
