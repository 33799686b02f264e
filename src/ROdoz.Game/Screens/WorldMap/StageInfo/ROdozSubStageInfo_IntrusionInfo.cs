/*
 * Shows one intrusion from the data manager and lets its finder call for help. Layout builds the
 * nodes and fills the component's fields as it goes, so an instance is usable once Layout has run.
 * Set resets the panel through Init, then writes the boss, health, member rows and invite button,
 * and its result tells the caller whether there was an intruder to show. The buttons open two
 * popups, which close through Back, and both kinds of invitation go through Invite, with a
 * separate waiting time for each.
 */
namespace ROdoz.Game.Screens;

/// <summary>The shared health of an intruder and the players who fight it, with the finder's invitations.</summary>
public sealed class ROdozSubStageInfo_IntrusionInfo : ROdozUI
{
    /// <summary>
    /// Counts the player too: one row of their own and MaxMembers - 1 = 4 rows for the others.
    /// </summary>
    const int MaxMembers = 5;
    const int InviteFriends = 1;
    const int InviteAll = 2;
    const float Inner = ROdozSubStageInfo_StageInfo.DetailsWidth - 40f;
    /// <summary>
    /// The scroll view is 2 * 110 + 8 = 228 high, so about two of the five rows are in sight at
    /// once.
    /// </summary>
    const float RowHeight = 110f;

    // The times of the last invitations outlive the panel and the scene, so that reopening it does not start them over.
    static double _lastSendTimeFriend, _lastSendTimeChanel;

    readonly List<ROdozFriendCell> friendsCell = [];
    readonly int _notifyDelay = 10;

    ROdozFriendCell playerCell = null!;
    Label labelName = null!, labelPercent = null!, labelMemberCount = null!;
    ProgressBar spriteProgress = null!;
    GridLayout _memberGrid = null!;
    ScrollView _memberScroll = null!;
    SceneObject rewardPopup = null!, notifyPopup = null!, buttonNotify = null!;
    string _notifySendError = "";

    /// <summary>
    /// A popup's own flag can stay set while the panel above it is hidden, so the panel's place in
    /// the hierarchy is asked first.
    /// </summary>
    public bool isShowingPopup => Object.ActiveInHierarchy && (rewardPopup.Active || notifyPopup.Active);

    static DataManager Data => DataManager.instance;

    public static Node Layout()
    {
        var ui = new ROdozSubStageInfo_IntrusionInfo();
        return Kit.Panel("Obj_IntrusionInfo", ROdozSubStageInfo_StageInfo.DetailsWidth, ROdozSubStageInfo_StageInfo.Height).With(ui).Holding(
            Column(8, [
                Row(
                    Kit.Heading("Label_Name").Tint(Theme.Gold).Width(Inner / 2f).Align(Pivot.Left).As(out ui.labelName),
                    Kit.Body("Label_MemberCount").Bold().Tint(Theme.Gold).Width(Inner / 2f).Align(Pivot.Right).As(out ui.labelMemberCount)),
                Kit.Bar("Bar_Health", Inner, Theme.Red, 28).As(out ui.spriteProgress)
                    .Holding(Kit.Number("Label_Percent", Theme.SmallSize).Width(Inner - 16f).As(out ui.labelPercent)),
                Scroll("Scroll_Members", Inner, 2 * RowHeight + 8f, Grid("Grid_Members", (Inner, RowHeight), 1, [
                    ROdozFriendCell.IntrusionRowLayout(Inner).Named("Obj_Player").As(out ui.playerCell),
                    .. Enumerable.Range(1, MaxMembers - 1)
                        .Select(number => ROdozFriendCell.IntrusionRowLayout(Inner).Named($"Obj_Member{number}").Into(ui.friendsCell))])
                    .As(out ui._memberGrid)).As(out ui._memberScroll),
                Row(16,
                    Kit.Secondary("intrusion_info_rewards", ui.OnReward, 236, 44),
                    Kit.Good("intrusion_info_invite", ui.OnNotify, 236, 44).As(out ui.buttonNotify))]),
            Popup("Obj_RewardPopup", "intrusion_info_rewards", ui.Back, ROdozSubStageInfo_IntrusionReward.Layout()).As(out ui.rewardPopup),
            Popup("Obj_NotifyPopup", "intrusion_info_invite", ui.Back, Row(16,
                Kit.Secondary("intrusion_info_invite_friends", ui.OnNotifyFriends, 232),
                Kit.Primary("intrusion_info_invite_all", ui.OnNotifyAll, 232))).As(out ui.notifyPopup));
    }

    public void Init()
    {
        labelName.Text = "";
        labelPercent.Text = "0%";
        labelMemberCount.Text = Shell.Say("intrusion_member_count", 1, MaxMembers);
        spriteProgress.Value = 0f;
        rewardPopup.Active = notifyPopup.Active = buttonNotify.Active = false;
        // Composed here, so Init or Set has to run before Invite can refuse with this text.
        _notifySendError = Shell.SayCount("intrusion_notify_send_error", _notifyDelay, _notifyDelay);
    }

    /// <summary>Fills the panel; false when the intruder is gone.</summary>
    public bool Set()
    {
        // Resetting first means that a false result leaves the labels, bar, popups and invite
        // button in their empty state, not showing the last intruder.
        Init();
        var (intrusion, members, own) = (Data.UdIntrusionInfo, Data.UdIntrusionMemberDomainList, Data.UdUserInfo.sNo);
        var boss = Data.GdNpcInfo[intrusion.bossId];
        if (intrusion.currentHp == 0 || intrusion.isClear == "Y")
            return false;

        var (ratio, percent) = Health(intrusion.currentHp, intrusion.totalHp);
        labelName.Text = boss.name;
        // The arguments are numbered out of order: 50 of 200 health reads 50/200 (25%).
        labelPercent.Text = string.Format("{1}/{2} ({0}%)", percent, intrusion.currentHp, intrusion.totalHp);
        labelMemberCount.Text = Shell.Say("intrusion_member_count", members.Count, MaxMembers);
        spriteProgress.Value = ratio;
        ShowMembers(members.Values, own, percent);
        // Offered to the finder alone, and hidden once five members have joined.
        buttonNotify.Active = intrusion.sNo == own && members.Count < MaxMembers;
        return true;
    }

    /// <summary>What is left of the intruder, as the gauge's share and as a whole percent, halves going to the even one.</summary>
    public static (float Ratio, int Percent) Health(long currentHp, long totalHp)
    {
        // Worked in decimals, so that a share of exactly a half percent is a half, not a hair more or less.
        var share = totalHp <= 0 ? 0m : Math.Clamp((decimal)currentHp / totalHp, 0m, 1m);
        // 5 of 200 is 2.5 percent and gives 2, while 7 of 200 is 3.5 and gives 4. The gauge keeps
        // the unrounded share.
        return ((float)share, (int)Math.Round(share * 100m, MidpointRounding.ToEven));
    }

    /// <summary>Whether an invitation of one kind may go now, so many seconds after the last.</summary>
    public static bool MayInvite(double now, double lastSent, int delay) => now - lastSent >= delay;

    /// <summary>
    /// Doubles as the close action of both popups, so it clears both flags without asking which one
    /// was open.
    /// </summary>
    public override void Back()
    {
        base.Back();
        rewardPopup.Active = notifyPopup.Active = false;
    }

    public void OnReward() => rewardPopup.Active = true;

    public void OnNotify() => notifyPopup.Active = true;

    /// <summary>
    /// Each kind passes its own time by reference, so inviting friends does not hold up inviting
    /// all.
    /// </summary>
    public void OnNotifyFriends() => Invite(InviteFriends, ref _lastSendTimeFriend);

    public void OnNotifyAll() => Invite(InviteAll, ref _lastSendTimeChanel);

    void Invite(int inviteType, ref double lastSent)
    {
        var now = ROdozUserPointManager.currentDate;
        // With a delay of 10 and a last time of 100, 109 is refused and 110 goes through.
        if (!MayInvite(now, lastSent, _notifyDelay))
        {
            Shell.Tell(_notifySendError);
            return;
        }

        // Stamped before the request leaves, so a second tap is refused while the first is still
        // unanswered. A failed request does not give the time back.
        lastSent = now;
        var intrusion = Data.UdIntrusionInfo;
        if (intrusion.bossId <= 0)
            return;

        NetworkManager.InviteIntrusion(Data.UdUserInfo.sNo, intrusion.uuid, inviteType, (request, response) =>
        {
            if (response.Succeeded(out NetworkManager.InviteIntrusionResult _))
                Shell.Tell(Shell.Say("intrusion_invite_success"));
        });
    }

    // The player's own row comes first; the others fill the rows below in the order the server gave them.
    void ShowMembers(IEnumerable<UdIntrusionMemberDomain> members, string? own, int percent)
    {
        // Rows are hidden first and shown again as members claim them, so the rows of members who
        // left do not linger.
        playerCell.Object.Active = false;
        friendsCell.ForEach(cell => cell.Object.Active = false);
        var free = friendsCell.GetEnumerator();
        foreach (var member in members)
        {
            // MoveNext runs for other members alone, so the player does not use up one of the four
            // rows. Once those run out the cell is null and the member is skipped.
            var cell = member.sNo == own ? playerCell : free.MoveNext() ? free.Current : null;
            if (cell == null)
                continue;

            cell.Object.Active = true;
            cell.SetData(member, percent);
        }

        _memberGrid.Arrange();
        _memberScroll.ResetPosition();
    }

    /// <summary>
    /// The dimmer and the dialog share onClose, so a tap beside the dialog closes it too. It stays
    /// hidden until OnReward or OnNotify sets it active.
    /// </summary>
    static Node Popup(string name, string title, Action onClose, Node body) => Sheet(name, PartyManager.Depth + 1,
        Kit.Dimmer().Size(2 * Display.Width, 2 * Display.Height).OnTap(onClose), Kit.Dialog(title, 560, onClose, body)).At(-48, -56)
            .Hidden();
}
