namespace ROdoz.Game.Screens;

/// <summary>The shared health of an intruder and the players who fight it, with the finder's invitations.</summary>
public sealed class ROdozSubStageInfo_IntrusionInfo : ROdozUI
{
    const int MaxMembers = 5;
    const int NotifyDelay = 10;
    const int InviteFriends = 1;
    const int InviteAll = 2;
    const float Inner = EnemyPreview.DetailsWidth - 40f;

    static readonly Dictionary<int, double> LastInviteTimes = [];

    readonly List<SceneObject> _memberRows = [];

    Label labelPercent = null!, labelMemberCount = null!;
    ProgressBar spriteProgress = null!;
    SceneObject rewardPopup = null!, notifyPopup = null!, buttonNotify = null!;

    public bool isShowingPopup => Object.ActiveInHierarchy && (rewardPopup.Active || notifyPopup.Active);

    static DataManager Data => DataManager.instance;

    public static Node Layout()
    {
        var ui = new ROdozSubStageInfo_IntrusionInfo();
        return Kit.Panel("Obj_IntrusionInfo", EnemyPreview.DetailsWidth, ROdozSubStageInfo_StageInfo.Height).With(ui).Holding(
            Column(6, [
                Kit.Bar("Bar_Health", Inner, Theme.Red, 28).As(out ui.spriteProgress)
                    .Holding(Kit.Number("Label_Percent", Theme.SmallSize).Width(Inner - 16f).As(out ui.labelPercent)),
                Kit.Body("Label_MemberCount").Bold().Tint(Theme.Gold).Width(Inner).Align(Pivot.Left).As(out ui.labelMemberCount),
                .. Enumerable.Range(1, MaxMembers).Select(number => MemberRow(number).Into(ui._memberRows)),
                Row(16,
                    Kit.Secondary("intrusion_info_rewards", ui.OnReward, 236, 44),
                    Kit.Good("intrusion_info_invite", ui.OnNotify, 236, 44).As(out ui.buttonNotify))]),
            Popup("Obj_RewardPopup", "intrusion_info_rewards", ui.Back, ROdozSubStageInfo_IntrusionReward.Layout()).As(out ui.rewardPopup),
            Popup("Obj_NotifyPopup", "intrusion_info_invite", ui.Back, Row(16,
                Kit.Secondary("intrusion_info_invite_friends", ui.OnNotifyFriends, 232),
                Kit.Primary("intrusion_info_invite_all", ui.OnNotifyAll, 232))).As(out ui.notifyPopup));
    }

    /// <summary>Fills the panel; false when the intruder is gone.</summary>
    public bool Set()
    {
        Back();
        var (intrusion, own) = (Data.UdIntrusionInfo, Data.UdUserInfo.sNo);
        if (intrusion.currentHp == 0 || intrusion.isClear == "Y")
            return false;

        var members = Data.UdIntrusionMemberDomainList.Values.OrderBy(member => member.sNo != own).ToArray();
        spriteProgress.Value = Maths.Clamp01(intrusion.currentHp / (float)intrusion.totalHp);
        labelPercent.Text = $"{intrusion.currentHp}/{intrusion.totalHp} ({MathF.Round(spriteProgress.Value * 100f)}%)";
        labelMemberCount.Text = Shell.Say("intrusion_member_count", members.Length, MaxMembers);
        buttonNotify.Active = intrusion.sNo == own && members.Length < MaxMembers;
        foreach (var (index, row) in _memberRows.Index())
        {
            row.Child("Obj_Member").Active = index < members.Length;
            if (index < members.Length)
                ShowMember(row.Child("Obj_Member"), members[index], intrusion.totalHp);
        }

        return true;
    }

    public override void Back() => rewardPopup.Active = notifyPopup.Active = false;

    public void OnReward() => rewardPopup.Active = true;

    public void OnNotify() => notifyPopup.Active = true;

    public void OnNotifyFriends() => Invite(InviteFriends);

    public void OnNotifyAll() => Invite(InviteAll);

    static void Invite(int inviteType)
    {
        if (ROdozUserPointManager.currentDate - LastInviteTimes.GetValueOrDefault(inviteType) < NotifyDelay)
        {
            Shell.Tell(Shell.Say("intrusion_notify_send_error", NotifyDelay));
            return;
        }

        LastInviteTimes[inviteType] = ROdozUserPointManager.currentDate;
        NetworkManager.InviteIntrusion(Data.UdUserInfo.sNo, Data.UdIntrusionInfo.uuid, inviteType, (request, response) =>
        {
            if (response.Succeeded(out NetworkManager.InviteIntrusionResult _))
                Shell.Tell(Shell.Say("intrusion_invite_success"));
        });
    }

    static void ShowMember(SceneObject row, UdIntrusionMemberDomain member, int totalHp)
    {
        row.Require<Sprite>("Sprite_Face").Frame = ROdozResourceManager.LoadSpriteFromAtlasCH(Data.GdUnitInfo[member.unitId].iconName);
        row.Require<Label>("Label_Name").Text = member.nickname;
        row.Require<Label>("Label_Score").Text = $"{member.score:N0} ({member.score * 100L / Math.Max(totalHp, 1)}%)";
    }

    static Node MemberRow(int number) => Kit.Inset($"Obj_Row{number}", Inner, 48).Holding(Row(12,
        Kit.Icon("Sprite_Face", "", 42),
        Kit.Body("Label_Name").Width(220).Align(Pivot.Left),
        Kit.Number("Label_Score").Width(180).Align(Pivot.Right)).Named("Obj_Member"));

    static Node Popup(string name, string title, Action onClose, Node body) => Sheet(name, PartyManager.Depth + 1,
        Kit.Dimmer().Size(2 * Display.Width, 2 * Display.Height).OnTap(onClose), Kit.Dialog(title, 560, onClose, body)).At(-48, -56)
            .Hidden();
}
