/*
 * Runs the shared boss fights, from earning the points for one to the record sent to clients.
 * Create stores an intrusion and joins its finder, Join ties further players to it, and Strike
 * moves health from the boss to a player's damage count. A player holds only the intrusion's uuid,
 * so OfCaller looks up the fight and checks that it still runs. OfferFromFriend goes through the
 * whole path on behalf of a generated friend.
 */
using Tolvane;

namespace ROdoz.LocalServer;

/// <summary>Bosses that several players fight together, generated players among them.</summary>
static class Intrusions
{
    /// <summary>
    /// Also the ceiling for saved points.
    /// </summary>
    public const int PointsNeeded = 300;
    public const int MostMembers = 5;
    public const int ToFriends = 1;
    public const int ToChannel = 2;

    static readonly TimeSpan Duration = TimeSpan.FromHours(1);
    /// <summary>
    /// Counted from the end of the fight, so rewards stay open until 25 hours after creation.
    /// </summary>
    static readonly TimeSpan TimeToClaim = TimeSpan.FromDays(1);
    static readonly TimeSpan BetweenOffers = TimeSpan.FromHours(3);

    /// <summary>
    /// The uuid stays on the player after the fight ends, so a missing or finished intrusion counts
    /// as none.
    /// </summary>
    public static Intrusion? OfCaller(Call call) =>
        call.Documents.Find<Intrusion>(call.Player.Dungeons.IntrusionUuid) is { } intrusion && !intrusion.IsOver(call.Now)
            ? intrusion
            : null;

    /// <summary>
    /// Adds nothing while the caller has a running intrusion or lacks the rank for the content.
    /// Points stop at the ceiling: 290 and 20 more give 300.
    /// </summary>
    public static void EarnPoints(Call call, int points)
    {
        if (call.HasRank(Content.Intrusion) && OfCaller(call) is null)
            call.User.IntrusionPoint = Math.Min(call.User.IntrusionPoint + points, PointsNeeded);
    }

    public static Intrusion Create(Call call, IntrusionRow design, BossLevelRow level)
    {
        // Clears out finished intrusions first. Players may still hold their uuids, which OfCaller
        // then treats as no intrusion.
        foreach (var old in call.Documents.All<Intrusion>().Where(each => each.IsOver(call.Now)))
            call.Documents.Remove<Intrusion>(old.Uuid);

        var group = call.Tables.MonsterGroups[level.MonsterGroup];
        var health = call.Tables.Monsters[group.BossId].Health(group.Level);
        var intrusion = new Intrusion
        {
            Uuid = Secrets.NewToken(),
            FinderId = call.Player.Id,
            IntrusionId = design.Id,
            LevelId = level.Id,
            BossId = group.BossId,
            TotalHp = health,
            Hp = health,
            Ends = call.Now + Duration,
            RewardEnds = call.Now + Duration + TimeToClaim,
        };
        // The finder needs an entry in Damage before the first Strike.
        Join(intrusion, call.Player);
        return call.Documents.Put(intrusion.Uuid, intrusion);
    }

    /// <summary>A battle left open against an earlier boss cannot be reported against this one.</summary>
    public static void Join(Intrusion intrusion, Player player)
    {
        if (player.Battle?.Kind == BattleKind.Intrusion)
            player.Battle = null;

        // TryAdd keeps the damage already dealt when a player joins again.
        intrusion.Damage.TryAdd(player.Id, 0);
        player.Dungeons.IntrusionUuid = intrusion.Uuid;
    }

    /// <summary>
    /// The player must have joined, as the += below reads an existing entry.
    /// </summary>
    public static void Strike(Intrusion intrusion, Player player, int damage)
    {
        // Only the health that was left is credited: 50 damage against 30 health counts as 30. The
        // damage of all players thus adds up to the health lost.
        var dealt = Math.Min(damage, intrusion.Hp);
        intrusion.Hp -= dealt;
        intrusion.Damage[player.Id] += dealt;
    }

    /// <summary>A generated player joins and fights at once, but leaves the last blow to a real one.</summary>
    public static void Assist(Call call, Intrusion intrusion, Player helper)
    {
        Join(intrusion, helper);
        // The product is taken as a long because 12 times a health of 300,000,000 is already past
        // the int range. The cap of Hp - 1 leaves the boss its last point.
        Strike(intrusion, helper, Math.Min((int)((long)intrusion.TotalHp * call.Dice.Between(5, 12) / 100), intrusion.Hp - 1));
    }

    /// <summary>Pushes an invitation to the named players, or to the caller's channel when there are none.</summary>
    public static void Invite(Call call, Intrusion intrusion, IReadOnlyList<string>? recipients)
    {
        // Null means the channel, while an empty list still counts as friends and opens nothing.
        // Once open to all, an intrusion stays so, even if friends are invited later.
        intrusion.IsOpenToAll |= recipients is null;
        intrusion.Invited.UnionWith(recipients ?? []);
        var invitation = new InviteIntrusion
        {
            sNo = call.Player.Id,
            nickname = call.User.Nickname,
            inviteType = recipients is null ? ToChannel : ToFriends,
            uuid = intrusion.Uuid,
            bossId = intrusion.BossId,
            difficultyType = call.Tables.BossLevels[intrusion.LevelId].Difficulty,
        };
        var (chat, message) = (call.World.Chat, new ReturnMessage { method = Method.INVITE_INTRUSION, inviteIntrusion = invitation });
        // The push is queued, not sent here. The channel version leaves out the inviter.
        call.Afterwards.Add(recipients is null
            ? () => chat.TellChannelOf(invitation.sNo, message, includingPlayer: false)
            : () => chat.Tell(recipients, message));
    }

    /// <summary>Every few hours a generated friend finds a boss and asks the caller for help.</summary>
    public static void OfferFromFriend(Call call)
    {
        // A caller without the rank returns before the time is noted, so the wait does not start
        // for them.
        if (call.Now - call.Player.Dungeons.LastIntrusionOffer < BetweenOffers || !call.HasRank(Content.Intrusion))
            return;

        // Noted before the search, so finding no generated friend also costs the full wait.
        call.Player.Dungeons.LastIntrusionOffer = call.Now;
        if (call.Dice.Shuffled(call.Players(call.Player.Circle.Friends.Keys)).Find(friend => friend.IsGenerated) is not { } finder)
            return;

        var design = call.Dice.Pick(call.Tables.Intrusions);
        // Created and announced as the friend, who thereby becomes the finder and the sender of
        // the invitation. The caller is only invited, not joined.
        var intrusion = Create(call.As(finder.Id), design, call.Tables.BossLevels.Require(level => level.Dungeon == design.Dungeon));
        Assist(call, intrusion, finder);
        Invite(call.As(finder.Id), intrusion, [call.Player.Id]);
    }

    /// <summary>
    /// The client's dungeonId is the boss level's id, the same LevelId that Invite looks up in
    /// BossLevels.
    /// </summary>
    public static object ToRecord(Intrusion intrusion) => new
    {
        sNo = intrusion.FinderId,
        uuid = intrusion.Uuid,
        dungeonId = intrusion.LevelId,
        bossId = intrusion.BossId,
        intrusionId = intrusion.IntrusionId,
        endDate = intrusion.Ends,
        rewardDate = intrusion.RewardEnds,
        totalHp = intrusion.TotalHp,
        currentHp = intrusion.Hp,
        isClear = Wire.Flag(intrusion.Hp == 0),
    };
}
