namespace ROdoz.LocalServer;

/// <summary>Who may become friends, what their help is worth, and how one player looks to another.</summary>
static class Friendship
{
    public const int FriendPoints = 10;
    public const int GuestPoints = 5;
    public const int LentType = 1;
    public const string LentSNo = "0";

    const int FriendType = 2;
    const int GuestType = 3;
    const int MostFriends = 50;
    const int MostInvitations = 30;

    public static void Invite(Call call, Player other)
    {
        Refusal.Unless(other != call.Player && other.Representative is not null, Codes.NoSuchPlayer);
        Refusal.Unless(!call.Player.Circle.Knows(other.Id), Codes.AlreadyInvited);
        Refusal.Unless(
            call.Player.Circle.Sent.Count < MostInvitations && other.Circle.Received.Count < MostInvitations, Codes.LimitReached);
        Refusal.Unless(HaveRoom(call.Player, other), Codes.FriendsFull);
        call.Player.Circle.Sent[other.Id] = other.Circle.Received[call.Player.Id] = call.Now;
    }

    public static void Befriend(Call call, Player other)
    {
        Refusal.Unless(HaveRoom(call.Player, other), Codes.FriendsFull);
        Part(call, other);
        call.Player.Circle.Friends[other.Id] = other.Circle.Friends[call.Player.Id] = call.Now;
    }

    public static void Part(Call call, Player other)
    {
        call.Player.Circle.Forget(other.Id);
        other.Circle.Forget(call.Player.Id);
    }

    /// <summary>Generated players accept what they were sent a minute ago, and one of them sends an invitation each day.</summary>
    public static void LetGeneratedPlayersAnswer(Call call)
    {
        var circle = call.Player.Circle;
        foreach (var other in call.Players(circle.Sent.Keys).Where(each => each.IsGenerated))
        {
            if (circle.Sent[other.Id].AddMinutes(1) <= call.Now && HaveRoom(call.Player, other))
                Befriend(call, other);
        }

        if (circle.LastCourted.Date == call.Now.Date || circle.Received.Count >= MostInvitations)
            return;

        circle.LastCourted = call.Now;
        if (call.Dice.Shuffled(call.Generated()).Find(each => !circle.Knows(each.Id)) is { } suitor)
            suitor.Circle.Sent[call.Player.Id] = circle.Received[suitor.Id] = call.Now;
    }

    /// <summary>Keeps the day's offered helpers, the only ones whom a quest may bring.</summary>
    public static void Offer(Call call, List<Player> helpers)
    {
        var circle = call.Player.Circle;
        if (circle.OfferedOn.Date != call.Now.Date)
            circle.Offered.Clear();

        circle.OfferedOn = call.Now;
        circle.Offered.UnionWith(helpers.Select(helper => helper.Id));
    }

    /// <summary>The player whom a battle brings as its helper, if any; the hero lent by the game is nobody's.</summary>
    /// <exception cref="Refusal">The day's list of battle friends did not offer that player.</exception>
    public static string? Helper(Call call, string helperId)
    {
        if (helperId is "" or LentSNo)
            return null;

        var circle = call.Player.Circle;
        Refusal.Unless(circle.OfferedOn.Date == call.Now.Date && circle.Offered.Contains(helperId), Codes.NoSuchPlayer);
        return call.Documents.Find<Player>(helperId)?.Id;
    }

    /// <summary>Each helper is worth points once a day, to both sides.</summary>
    public static void RewardHelp(Call call, string? helperId)
    {
        if (call.Documents.Find<Player>(helperId) is not { } helper || helper == call.Player || HasHelpedToday(call, helper))
            return;

        var points = call.Player.Circle.Friends.ContainsKey(helper.Id) ? FriendPoints : GuestPoints;
        call.Player.Circle.Helped[helper.Id] = call.Now;
        call.User.FriendshipPoint += points;
        if (!helper.IsGenerated)
            call.As(helper.Id).Mail("mail_friend_help", new Reward(DropType.FS_POINT, 0, points));
    }

    public static object ToRecord(Call call, Player other) => new
    {
        friendSNo = other.Id,
        friendType = call.Player.Circle.Friends.ContainsKey(other.Id) ? FriendType : GuestType,
        nickname = other.User.Nickname,
        userRank = other.User.UserRank,
        unitSeq = other.Representative?.UnitSeq,
        unitId = other.Representative?.UnitId,
        unitGrade = other.Representative?.UnitGrade,
        unitLevel = other.Representative?.UnitLevel,
        unitEnchant = other.Representative?.UnitEnchant,
        isFriendship = HasHelpedToday(call, other) ? 1 : 0,
        lastLoginDate = other.LastLogin,
        createDate = call.Player.Circle.Friends.GetValueOrDefault(other.Id, call.Now),
    };

    static bool HasHelpedToday(Call call, Player other) => call.Player.Circle.Helped.GetValueOrDefault(other.Id).Date == call.Now.Date;

    static bool HaveRoom(params Player[] players) => players.All(player => player.Circle.Friends.Count < MostFriends);
}
