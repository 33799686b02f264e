namespace ROdoz.Game.Screens;

/// <summary>
/// Shows another player: as a row of any list of players, or alone as the popup that offers an invitation after a battle.
/// </summary>
public sealed partial class ROdozFriendCell : ROdozUI
{
    const int TrialHero = 1;
    const int Friend = 2;
    const int Guest = 3;

    // Each form of the cell has only some of these.
    Label? labelName, labelRank, labelEnchant, labelTime, labelFriendPoint, labelFriendType, labelSelect, labelRelease, labelContribution;
    Sprite? spriteFriendType;
    SceneObject? objFinder, buttonInvite;
    Toggle? toggleSelect;

    ROdozHeroSlot heroSlot = null!;
    ROdozFriendsList? _friendList;
    /// <summary>Whether the cell stands alone as a popup, which alone shows and hides itself.</summary>
    public bool isPopup;
    long _loginTime;
    UdFriend _data;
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

    public string sNo => _data.friendSNo;

    public UdFriend Data => _data;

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

    public override void Back()
    {
        base.Back();
        Hide();
    }

    public void SetData(UdFriend data, SortType type, ROdozFriendsList? friendList)
    {
        (_friendList, _data) = (friendList, data);
        _loginTime = LoginTimeOf(data.lastLoginDate);
        labelName?.Text = data.nickname.Contains("★5") ? Shell.Say("recommend_hero_5")
            : data.nickname.Contains("★4") ? Shell.Say("recommend_hero_4")
            : data.nickname;
        ShowRank(data.userRank);
        if (labelEnchant != null)
        {
            labelEnchant.Object.Active = data.unitEnchant > 0;
            labelEnchant.Text = $"+{data.unitEnchant}";
        }

        labelTime?.Text = _LastLoginDate(data.lastLoginDate);
        ShowHero(data);
        labelFriendPoint?.Text = string.Format("{0} +{1}", Shell.Say("friend_ship_point"), data.friendType == Friend ? Global.friendPoint : Global.guestPoint);
        labelFriendPoint?.Object.Parent!.Active = data.friendType != TrialHero && data.isFriendship == 0;
        labelFriendType?.Text = Shell.Say(data.friendType switch { TrialHero => "friend_experience", Friend => "friend", _ => "friend_guest" });
        spriteFriendType?.SpriteName = TypeSpriteOf(data.friendType);
        buttonInvite?.Active = _CanInvite(data.friendSNo, data.friendType);
        Rename(type);
    }

    /// <summary>Shows a participant of the present intrusion.</summary>
    public void SetData(UdIntrusionMemberDomain data, int playerCtb)
    {
        var (finder, totalHp) = (Records.UdIntrusionInfo.sNo, Records.UdIntrusionInfo.totalHp);
        _friendList = null;
        _data = new UdFriend
        {
            friendSNo = data.sNo,
            nickname = data.nickname,
            unitId = data.unitId,
            unitGrade = data.unitGrade,
            unitLevel = data.unitLevel,
            friendType = data.friendType,
        };
        labelName?.Text = data.nickname;
        ShowRank(data.userRank);
        ShowHero(_data);
        if (labelContribution != null)
        {
            Log.Error($"{data.score}");
            labelContribution.Text = Shell.Say("intrusion_contribution", $"{data.score:N0}", $"{ContributionPercent(data.score, totalHp):N0}");
        }

        objFinder?.Active = data.sNo == finder;
        buttonInvite?.Active = _CanInvite(data.sNo, data.friendType);
    }

    /// <summary>The share of the boss's hit points that a score stands for, in whole per cent; none of a boss without any.</summary>
    public static float ContributionPercent(long score, long totalHp) => totalHp > 0 ? MathF.Floor((float)score / totalHp * 100f) : 0f;

    /// <summary>The tag behind a player's kind: the trial and friend tags, the guest's own, or a numbered one.</summary>
    public static string TypeSpriteOf(int friendType) => friendType == Guest ? "btnUsePotion" : string.Format("Img_friend_tag{0:00}", friendType);

    /// <summary>The sort slot of a last visit: the seconds from it to the end of time, so that a later visit sorts first.</summary>
    internal static long LoginTimeOf(DateTime lastLoginDate) => (long)(DateTime.MaxValue - lastLoginDate).TotalSeconds;

    /// <summary>Names the object so that a grid sorted by name orders the cells by the sort type.</summary>
    public void Rename(SortType type) => Object.Name = SortName(_data, _loginTime, type);

    /// <summary>
    /// Ranks and levels reach 150, so each is taken from 999, where 99 would go negative and sort the highest after the rest; from
    /// 999 every rank and level has three digits, so each key sorts by its value. An unranked player sorts first. The login slot
    /// holds the seconds to the end of time.
    /// </summary>
    internal static string SortName(UdFriend data, long loginTime, SortType type)
    {
        var (r, g, l) = (data.userRank == 0 ? 0 : 999 - data.userRank, 9 - data.unitGrade, 999 - data.unitLevel);
        var s = data.friendSNo;
        return type switch
        {
            SortType.Grade => $"{g:0}_{r:00}_{l:00}_{loginTime}_{s}",
            SortType.Level => $"{l:0}_{r:00}_{g:00}_{loginTime}_{s}",
            SortType.Rank => $"{r:00}_{g:00}_{l:0}_{loginTime}_{s}",
            SortType.LastPlayTime => $"{loginTime}_{r:00}_{g:00}_{l:0}_{s}",
            _ => "{0}_{1}_{2}_{3}_{4}",
        };
    }

    /// <summary>Chooses this player's hero for the next battle, or lets it go.</summary>
    public void Select(bool select) => toggleSelect?.IsOn = select;

    public void ChangeToggleValue(Toggle? toggle)
    {
        if (toggle == null)
            return;

        var value = toggle.IsOn;
        labelSelect?.Object.Active = !value;
        labelRelease?.Object.Active = value;
        if (value)
            Global.selectedBattleFriend = _data;
        else if (Global.selectedBattleFriend.friendSNo is { Length: > 0 } chosen && chosen == sNo && _selected)
            Global.selectedBattleFriend = new UdFriend();
        _selected = value;
    }

    // The player's own row, among an intrusion's fighters, offers no friendship to the player.
    static bool _CanInvite(string sNo, int type) => type != Friend && !Records.CheckContainsFriendList(sNo) && sNo != OwnSNo;

    static string _LastLoginDate(DateTime time)
    {
        var (count, unit) = TimeAway(ROdozUserPointManager.dateTime - time);
        return Shell.Say("friend_last_play", count, Shell.Say(unit));
    }

    /// <summary>
    /// How long ago a visit was, in the largest whole unit, down to seconds within the last minute. A visit that the server's clock
    /// puts a moment ahead counts as just now.
    /// </summary>
    internal static (int Count, string Unit) TimeAway(TimeSpan away) =>
        (int)away.TotalDays >= 1 ? ((int)away.TotalDays, "day")
        : (int)away.TotalHours >= 1 ? ((int)away.TotalHours, "hour")
        : (int)away.TotalMinutes < 1 ? ((int)Math.Max(away.TotalSeconds, 0), "second")
        : ((int)away.TotalMinutes, "minute");

    void ShowRank(int userRank)
    {
        if (labelRank == null)
            return;

        labelRank.Object.Active = userRank > 0;
        labelRank.Text = $"Rank {userRank}";
    }

    // A record that carries the whole hero shows it; otherwise its own fields say which hero and grade.
    void ShowHero(UdFriend player)
    {
        if (player.unit.unitId >= 1)
        {
            heroSlot.SetFriendUnit(player.unit, true);
            heroSlot.SetStarSprite(player.unit.unitGrade);
        }
        else
        {
            heroSlot.SetFriendUnit(player, true);
            heroSlot.SetStarSprite(player.unitGrade);
        }
    }
}
