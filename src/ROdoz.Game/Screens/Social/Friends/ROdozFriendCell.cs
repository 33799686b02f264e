namespace ROdoz.Game.Screens;

/// <summary>
/// Shows another player: as a row of any list of players, or alone as the popup that offers an invitation after a battle.
/// </summary>
public sealed partial class ROdozFriendCell : ROdozUI
{
    const int TrialHero = 1;
    const int Friend = 2;

    // Each form of the cell has only some of these.
    Label? labelName, labelRank, labelEnchant, labelTime, labelFriendPoint, labelFriendType, labelContribution;
    Sprite? spriteFriendType;
    SceneObject? objFinder, buttonInvite;
    Toggle? toggleSelect;

    ROdozHeroSlot heroSlot = null!;
    ROdozFriendsList? _friendList;
    bool isPopup;
    bool _selected;

    public enum SortType
    {
        Element,
        Class,
        Grade,
        Level,
        Rank,
        LastPlayTime,
        AttackPower,
    }

    public string sNo => Data.friendSNo;

    public UdFriend Data { get; private set; }

    static DataManager Records => DataManager.instance;

    public override void Show()
    {
        if (isPopup)
            base.Show();
    }

    public override void Hide()
    {
        if (isPopup)
            base.Hide();
    }

    public override void Back() => Hide();

    public void SetData(UdFriend data, SortType type, ROdozFriendsList? friendList)
    {
        ShowPlayer(data, friendList);
        if (data.nickname.Contains("★5") || data.nickname.Contains("★4"))
            labelName?.Text = Shell.Say(data.nickname.Contains("★5") ? "recommend_hero_5" : "recommend_hero_4");

        labelTime?.Text = _LastLoginDate(data.lastLoginDate);
        labelFriendPoint?.Text =
            $"{Shell.Say("friend_ship_point")} +{(data.friendType == Friend ? Global.friendPoint : Global.guestPoint)}";
        labelFriendPoint?.Object.Parent!.Active = data.friendType != TrialHero && data.isFriendship == 0;
        labelFriendType?.Text =
            Shell.Say(data.friendType switch { TrialHero => "friend_experience", Friend => "friend", _ => "friend_guest" });
        spriteFriendType?.Color = data.friendType switch { TrialHero => Theme.Amber, Friend => Theme.Green, _ => Theme.Blue };
        if (!isPopup)
            Rename(type);
    }

    /// <summary>Shows a participant of the present intrusion.</summary>
    public void SetData(UdIntrusionMemberDomain data, int playerCtb = 0)
    {
        var intrusion = Records.UdIntrusionInfo;
        var member =
            new UdFriend { friendSNo = data.sNo, nickname = data.nickname, friendType = data.friendType, userRank = data.userRank };
        ShowPlayer(member with { unitId = data.unitId, unitGrade = data.unitGrade, unitLevel = data.unitLevel }, friendList: null);

        var percent = intrusion.totalHp > 0 ? MathF.Floor((float)data.score / intrusion.totalHp * 100f) : 0f;
        labelContribution?.Text = Shell.Say("intrusion_contribution", $"{data.score:N0}", $"{percent:N0}");
        objFinder?.Active = data.sNo == intrusion.sNo;
    }

    /// <summary>Names the object so that a grid sorted by name puts the highest, or the most recent, first.</summary>
    public void Rename(SortType type) => Object.Name = SortName(Data, type);

    /// <summary>
    /// Ranks and levels reach 150, so each is taken from 999 and written with three digits; an unranked player sorts first.
    /// </summary>
    internal static string SortName(UdFriend data, SortType type)
    {
        var (rank, grade, level) =
            ($"{(data.userRank == 0 ? 0 : 999 - data.userRank):000}", $"{9 - data.unitGrade:00}", $"{999 - data.unitLevel:000}");
        var absence = $"{(DateTime.MaxValue - data.lastLoginDate).Ticks / TimeSpan.TicksPerSecond:000000000000}";
        return type switch
        {
            SortType.Grade => $"{grade}_{rank}_{level}_{absence}_{data.friendSNo}",
            SortType.Level => $"{level}_{rank}_{grade}_{absence}_{data.friendSNo}",
            SortType.Rank => $"{rank}_{grade}_{level}_{absence}_{data.friendSNo}",
            SortType.LastPlayTime => $"{absence}_{rank}_{grade}_{level}_{data.friendSNo}",
            _ => "Friend",
        };
    }

    /// <summary>Chooses this player's hero for the next battle, or lets it go.</summary>
    public void Select(bool select) => toggleSelect?.IsOn = select;

    public void ChangeToggleValue(Toggle toggle)
    {
        if (toggle.IsOn)
            Global.selectedBattleFriend = Data;
        else if (_selected && Global.selectedBattleFriend.friendSNo == sNo)
            Global.selectedBattleFriend = default;
        _selected = toggle.IsOn;
    }

    static string _LastLoginDate(DateTime time)
    {
        var away = ROdozUserPointManager.dateTime - time;
        var (count, unit) = away.Days > 0 ? (away.Days, "day")
            : away.Hours > 0 ? (away.Hours, "hour")
            : away.Minutes > 0 ? (away.Minutes, "minute")
            : (Math.Max(away.Seconds, 0), "second");
        return Shell.Say("friend_last_play", count, Shell.Say(unit));
    }

    void ShowPlayer(UdFriend player, ROdozFriendsList? friendList)
    {
        (Data, _friendList) = (player, friendList);
        labelName?.Text = player.nickname;
        labelRank?.Text = player.userRank > 0 ? $"Rank {player.userRank}" : "";
        labelEnchant?.Text = player.unitEnchant > 0 ? $"+{player.unitEnchant}" : "";
        // The player's own row, among an intrusion's fighters, offers no friendship to the player.
        buttonInvite?.Active = player.friendType != Friend && !Records.CheckContainsFriendList(sNo) && sNo != OwnSNo;
        if (player.unit.unitId > 0)
            heroSlot.SetFriendUnit(player.unit, true);
        else
            heroSlot.SetFriendUnit(player, true);
    }
}
