namespace ROdoz.Game.UI;

/// <summary>
/// Shows a rank-up popup for every rank gained, one after another. What they are to name is written down before the first shows
/// and crossed off after the last, so that a game closed on them shows them again at the next start. The contents that a rank
/// opened stay written down until the player has answered each one's announcement on the world map, as a player may leave for the
/// town, or close the game among the announcements, first.
/// </summary>
public static class RankUpAnnouncement
{
    static DataManager Data => DataManager.instance;

    /// <summary>Notes that the player rose from <paramref name="fromRank"/>, with the contents that the rise opens.</summary>
    public static void Owe(int fromRank, int openedContents)
    {
        var unannounced = ROdozUserSettings.rankUpOwedUser == Data.UdUserInfo.sNo ? ROdozUserSettings.rankUpOwedContents : 0;
        ROdozUserSettings.rankUpOwedUser = Data.UdUserInfo.sNo;
        ROdozUserSettings.rankUpOwedFrom = fromRank;
        ROdozUserSettings.rankUpOwedContents = unannounced | openedContents;
        ROdozUserSettings.Save();
    }

    /// <summary>Shows the popups from <paramref name="rank"/> up to <paramref name="finalRank"/>, then settles the debt and goes on.</summary>
    public static void Announce(int rank, int finalRank, Action? then)
    {
        var popup = Shell.Manager.Show<ROdozUIRankUpPopup>(Kind.Popup_RankUPPopup, true)!;
        popup.Set(rank);
        popup.okHandler = rank < finalRank ? () => Announce(rank + 1, finalRank, then) : () =>
        {
            Settle();
            then?.Invoke();
        };
    }

    /// <summary>Shows what an earlier run of the game still owes this player, then goes on; false when nothing is owed.</summary>
    public static bool ShowOwed(Action then)
    {
        var user = Data.UdUserInfo;
        if (ROdozUserSettings.rankUpOwedUser != user.sNo)
            return false;

        Global.openContents |= ROdozUserSettings.rankUpOwedContents;
        if (ROdozUserSettings.rankUpOwedFrom < 1)
            return false;

        if (ROdozUserSettings.rankUpOwedFrom >= user.userRank)
        {
            Settle();
            return false;
        }

        Announce(ROdozUserSettings.rankUpOwedFrom + 1, user.userRank, then);
        return true;
    }

    /// <summary>
    /// Keeps owed only the contents that the world map is about to announce, as those it leaves out are not announced again.
    /// </summary>
    public static void Announcing(int queuedContents) => CrossOff(~queuedContents);

    /// <summary>
    /// Crosses off contents once the player has answered their announcement, so that a game closed on one of several still
    /// announces the rest at the next start.
    /// </summary>
    public static void Announced(int contents) => CrossOff(contents);

    static void CrossOff(int contents)
    {
        var owed = ROdozUserSettings.rankUpOwedContents;
        if ((owed & contents) == 0)
            return;

        ROdozUserSettings.rankUpOwedContents = owed & ~contents;
        ROdozUserSettings.Save();
    }

    static void Settle()
    {
        ROdozUserSettings.rankUpOwedFrom = 0;
        ROdozUserSettings.Save();
    }
}
