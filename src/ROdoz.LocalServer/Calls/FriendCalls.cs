/*
 * Keeps a player's friends and invitations and offers helpers for battles. The three lists in
 * call.Player.Circle (Friends, Sent and Received) are keyed by player number, and the changes to
 * them are made by Friendship. Calls that act on an existing entry first pass through Listed,
 * which refuses a number missing from the list in question. Most changes answer with the list they
 * affected, built by the same methods that serve the plain list calls.
 */
namespace ROdoz.LocalServer;

/// <summary>Friends, invitations and the helpers offered for a battle.</summary>
static class FriendCalls
{
    const int DeletionsPerDay = 10;
    const int GuestCount = 5;

    [Api("Friend/ListFriend")]
    static object List(Call call)
    {
        // Runs before the friends are read, so that an answer given now can already show in this
        // reply.
        Friendship.LetGeneratedPlayersAnswer(call);
        var friends = call.Players(call.Player.Circle.Friends.Keys);
        return new
        {
            UdFriend = Records(call, friends),
            UdFriendUnit = Heroes(friends),
            UdFriendEquip = Equipment(friends),
            friendDeleteCount = DeletionsToday(call),
            friendDeleteDate = Calendar.Day(call.Now),
        };
    }

    [Api("Friend/ListFriendInviteSend")]
    static object ListSent(Call call) => new { UdFriendDomain = Records(call, call.Players(call.Player.Circle.Sent.Keys)) };

    [Api("Friend/ListFriendInviteReceive")]
    static object ListReceived(Call call) => new { UdFriendDomain = Records(call, call.Players(call.Player.Circle.Received.Keys)) };

    [Api("Friend/InviteFriend")]
    static object Invite(Call call)
    {
        Friendship.Invite(call, call.OtherPlayer("friendSNo"));
        return ListSent(call);
    }

    [Api("Friend/InviteShortSNo")]
    static object InviteByCode(Call call)
    {
        // Upper case with invariant rules makes the lookup independent of how the code was typed
        // and of the server's culture.
        var code = call.Args.Text("shortSNo").ToUpperInvariant();
        var other = call.Players(call.Documents.Owners<Player>(PlayerLists.ShortCode, code)).FirstOrDefault();
        Friendship.Invite(call, other ?? throw new Refusal(Codes.NoSuchPlayer));
        return ListSent(call);
    }

    [Api("Friend/CancelInviteFriend")]
    static object Withdraw(Call call)
    {
        // Part serves withdrawing, rejecting and deleting alike. Only the list checked beforehand
        // differs.
        Friendship.Part(call, Listed(call, call.Player.Circle.Sent, "friendSNo"));
        return ListSent(call);
    }

    [Api("Friend/AcceptFriend")]
    static object Accept(Call call)
    {
        Friendship.Befriend(call, Listed(call, call.Player.Circle.Received, "inviteSNo"));
        // Accepting moves a player from one list to the other, so the reply carries both.
        return Wire.Merge(List(call), ListReceived(call));
    }

    [Api("Friend/RejectFriend")]
    static object Reject(Call call)
    {
        Friendship.Part(call, Listed(call, call.Player.Circle.Received, "inviteSNo"));
        return ListReceived(call);
    }

    [Api("Friend/DeleteFriend")]
    static object Delete(Call call)
    {
        // The limit is tested before anything changes. Afterwards the count and the date are
        // stored together: a count of 10 from yesterday reads as 0 and is saved as 1 under today's
        // date.
        Refusal.Unless(DeletionsToday(call) < DeletionsPerDay, Codes.LimitReached);
        Friendship.Part(call, Listed(call, call.Player.Circle.Friends, "friendSNo"));
        (call.User.FriendDeleteCount, call.User.FriendDeleteDate) = (DeletionsToday(call) + 1, Calendar.Day(call.Now));
        return List(call);
    }

    /// <summary>A hero lent by the game, then the friends, then some strangers of about the caller's rank.</summary>
    [Api("Friend/ListBattleFriend")]
    static object ListHelpers(Call call)
    {
        var friends = call.Players(call.Player.Circle.Friends.Keys);
        // Asks for more than needed, because the caller and the friends may be among the results
        // and are dropped below. With 3 friends it asks for 14, of which at most 4 drop out,
        // leaving 10.
        var nearest = call.Documents.Nearest<Player>(PlayerLists.Helpers, "", call.User.UserRank, GuestCount * 2 + friends.Count + 1);
        var peers = call.Players(nearest).Where(other => other != call.Player && !friends.Contains(other));
        // Up to ten of the remaining strangers are shuffled and five kept, so the selection varies
        // between calls. Fewer are offered when fewer exist.
        List<Player> helpers = [.. friends, .. call.Dice.Shuffled(peers.Take(GuestCount * 2)).Take(GuestCount)];
        Friendship.Offer(call, helpers);
        return new
        {
            UdBattleFriendList = Records(call, helpers).Prepend(LentHero(call)),
            UdBattleFriendUnit = Heroes(helpers),
            UdBattleFriendEquip = Equipment(helpers),
            GuestPoint = Friendship.GuestPoints,
            FriendPoint = Friendship.FriendPoints,
        };
    }

    /// <summary>
    /// Picks a random row on each call and shapes it like a friend's record, with the row's level
    /// serving as rank too. It is added to the reply only and is not among the helpers passed to
    /// Offer.
    /// </summary>
    static object LentHero(Call call)
    {
        var row = call.Dice.Pick(call.Tables.LentHeroes);
        return new
        {
            friendSNo = Friendship.LentSNo,
            friendType = Friendship.LentType,
            nickname = row.Name,
            userRank = row.Level,
            unitId = row.HeroId,
            unitGrade = row.Grade,
            unitLevel = row.Level,
            unitEnchant = row.Enchant,
            lastLoginDate = call.Now,
            createDate = call.Now,
        };
    }

    /// <summary>
    /// The stored count holds only for the stored day, so a new day starts at 0 without any reset.
    /// </summary>
    static int DeletionsToday(Call call) => call.User.FriendDeleteDate == Calendar.Day(call.Now) ? call.User.FriendDeleteCount : 0;

    /// <summary>
    /// The same refusal code is used for all three lists, including a friend who is no longer
    /// there.
    /// </summary>
    static Player Listed(Call call, Dictionary<string, DateTime> list, string parameter) =>
        list.ContainsKey(call.Args.Text(parameter)) ? call.OtherPlayer(parameter) : throw new Refusal(Codes.InvitationGone);

    static List<object> Records(Call call, List<Player> players) => players.ConvertAll(player => Friendship.ToRecord(call, player));

    /// <summary>
    /// The with expression stamps the owner's number on a copy, so the player's own hero stays
    /// unchanged. Players without a representative are left out.
    /// </summary>
    static IEnumerable<UdUnit> Heroes(List<Player> players) =>
        from player in players where player.Representative is not null select player.Representative! with { FriendSNo = player.Id };

    /// <summary>
    /// Covers only what the representative wears, to match the heroes sent beside it.
    /// </summary>
    static IEnumerable<UdEquip> Equipment(List<Player> players) =>
        from player in players
        where player.Representative is not null
        from piece in player.WornBy(player.Representative!)
        select piece with { FriendSNo = player.Id };
}
