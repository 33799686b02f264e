/*
 * Gives the friend calls their reply types. Listing, accepting and deleting return friends, units
 * and equipment as three separate arrays, while the invitation calls return UdFriendDomain. The
 * invitation replies look alike but are distinct types, so a field added to one does not appear in
 * the others.
 */
namespace ROdoz.Game.Net;

public sealed partial class NetworkManager
{
    public sealed class ListFriendResult : APIResultData
    {
        /// <summary>
        /// Nothing here ties the lengths or order of these three arrays together, so do not pair
        /// them by position.
        /// </summary>
        public UdFriend[] UdFriend = [];
        public UdUnit[] UdFriendUnit = [];
        public UdEquip[] UdFriendEquip = [];
        public int friendDeleteCount;
        public string? friendDeleteDate;
    }

    public sealed class ListFriendInviteSendResult : APIResultData
    {
        public UdFriend[] UdFriendDomain = [];
    }

    public sealed class ListFriendInviteReceiveResult : APIResultData
    {
        public UdFriend[] UdFriendDomain = [];
    }

    public sealed class InviteFriendResult : APIResultData
    {
        public UdFriend[] UdFriendDomain = [];
    }

    public sealed class InviteShortSNoResult : APIResultData
    {
        public UdFriend[] UdFriendDomain = [];
    }

    public sealed class CancelInviteFriendResult : APIResultData
    {
        public UdFriend[] UdFriendDomain = [];
    }

    public sealed class AcceptFriendResult : APIResultData
    {
        public UdFriend[] UdFriend = [];
        public UdUnit[] UdFriendUnit = [];
        public UdEquip[] UdFriendEquip = [];
        /// <summary>
        /// Accepting touches both sides, so this reply alone has the friend arrays and the
        /// UdFriendDomain array together.
        /// </summary>
        public UdFriend[] UdFriendDomain = [];
        public MissionClearList[] MissionClearList = [];
    }

    public sealed class RejectFriendResult : APIResultData
    {
        public UdFriend[] UdFriendDomain = [];
    }

    public sealed class DeleteFriendResult : APIResultData
    {
        public UdFriend[] UdFriend = [];
        public UdUnit[] UdFriendUnit = [];
        public UdEquip[] UdFriendEquip = [];
    }

    public sealed class ListBattleFriendResult : APIResultData
    {
        /// <summary>
        /// These arrays have names of their own, so code written for ListFriendResult cannot read
        /// them as it stands.
        /// </summary>
        public UdFriend[] UdBattleFriendList = [];
        public UdUnit[] UdBattleFriendUnit = [];
        public UdEquip[] UdBattleFriendEquip = [];
        public int GuestPoint;
        public int FriendPoint;
    }

    public sealed class ModifyUserDelegateUnitResult : APIResultData;
}
