/*
 * Fills four maps of friend records keyed by serial. Each setter first refills its map from the
 * given list; those for friends and battle friends then match heroes and equipment to the records
 * by friendSNo. The refill has to come first, because a hero or piece whose serial is not in the
 * map is skipped.
 */
namespace ROdoz.Game.Data;

public sealed partial class DataManager
{
    /// <summary>The serial of the battle friend that the game itself offers.</summary>
    public const string GuestFriendSNo = "0";

    public void SetUdFriendRequestList(UdFriend[]? friends) => RefillFriends(UdFriendRequestList, friends);

    public void SetUdFriendWaitingList(UdFriend[]? friends) => RefillFriends(UdFriendWaitingList, friends);

    public void SetUdFriendInfo(UdFriend[]? friends, UdUnit[]? units, UdEquip[]? equips)
    {
        RefillFriends(UdFriendInfo, friends);
        AttachLentHeroes(UdFriendInfo, units, equips);
    }

    public void SetUdBattleFriendInfo(UdFriend[]? friends, UdUnit[]? units, UdEquip[]? equips)
    {
        RefillFriends(UdBattleFriendInfo, friends);
        // This runs before the lent heroes are attached, so a listed unit with serial "0" is
        // applied after this row.
        if (UdBattleFriendInfo.TryGetValue(GuestFriendSNo, out var guest)
            && GdFriendUnitInfo.Find(row => row.unitId == guest.unitId) is { id: not 0 } hero)
        {
            guest.SetUnit(hero);
            UdBattleFriendInfo[GuestFriendSNo] = guest;
        }

        AttachLentHeroes(UdBattleFriendInfo, units, equips);
    }

    /// <summary>Whether a player is a friend already, or a request is pending either way.</summary>
    public bool CheckContainsFriendList(string sNo) =>
        UdFriendWaitingList.ContainsKey(sNo) || UdFriendRequestList.ContainsKey(sNo) || UdFriendInfo.ContainsKey(sNo);

    /// <summary>
    /// Records with a null or empty serial are dropped before keying, since a dictionary throws on
    /// a null key.
    /// </summary>
    static void RefillFriends(Dictionary<string, UdFriend> map, UdFriend[]? friends) =>
        map.Refill(friends?.Where(friend => !string.IsNullOrEmpty(friend.friendSNo)), friend => friend.friendSNo);

    static void AttachLentHeroes(Dictionary<string, UdFriend> friends, UdUnit[]? units, UdEquip[]? equips)
    {
        foreach (var unit in units ?? [])
        {
            if (string.IsNullOrEmpty(unit.friendSNo) || !friends.TryGetValue(unit.friendSNo, out var friend))
                continue;

            friend.SetUnit(unit);
            friends[friend.friendSNo] = friend;
        }

        // Each piece starts from the record stored last, so three pieces with one serial make
        // three AddEquip calls for that friend.
        foreach (var equip in equips ?? [])
        {
            if (string.IsNullOrEmpty(equip.friendSNo) || !friends.TryGetValue(equip.friendSNo, out var friend))
                continue;

            friend.AddEquip(equip);
            friends[friend.friendSNo] = friend;
        }
    }
}
