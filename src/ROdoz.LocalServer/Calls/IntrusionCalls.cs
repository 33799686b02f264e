/*
 * Runs a boss fight shared by several players, from the points that unlock it to the reward. Pick
 * chooses a boss, Create spends the points and makes the shared Intrusion, and Invite and Accept
 * bring in members. Its Damage dictionary is both the member list and the score, keyed by player
 * number. Start and End frame each battle and add to the score, and ClaimReward pays by share once
 * the boss has no health left. Most calls reach the intrusion through Joined.
 */
namespace ROdoz.LocalServer;

/// <summary>Finding, sharing, fighting and being rewarded for an intrusion.</summary>
static class IntrusionCalls
{
    /// <summary>Rates and shares are in ten-thousandths; each whole reward rate is worth one roll of the boss's drops.</summary>
    const int RatePerRoll = 10_000;
    /// <summary>
    /// Also the divisor for gold, so four whole rates earn the level's full amount.
    /// </summary>
    const int MostRolls = 4;
    /// <summary>
    /// Being long, it lifts the share calculation out of int range.
    /// </summary>
    const long WholeShare = 10_000;

    [Api("Intrusion/ListIntrusion")]
    static object List(Call call)
    {
        if (Intrusions.OfCaller(call) is { } intrusion)
            return new { UdIntrusion = new[] { Intrusions.ToRecord(intrusion) } };

        // The offer is made after the lookup found nothing, and the reply stays empty. It can be
        // seen on a later call at the earliest.
        Intrusions.OfferFromFriend(call);
        return new { UdIntrusion = Array.Empty<object>() };
    }

    [Api("Intrusion/PickBoss")]
    static object Pick(Call call)
    {
        Refusal.Unless(call.User.IntrusionPoint >= Intrusions.PointsNeeded);
        // The pick is kept until Create resets it to 0, so asking again returns the same boss
        // instead of rolling a new one.
        if (call.User.IntrusionId == 0)
            call.User.IntrusionId = call.Dice.Pick(call.Tables.Intrusions).Id;

        return new { intrusionId = call.User.IntrusionId };
    }

    [Api("Intrusion/CreateIntrusion")]
    static object Create(Call call)
    {
        var (design, level) = (call.Tables.Intrusions[call.User.IntrusionId], call.Tables.BossLevels[call.Args.Int("bossDungeonListId")]);
        // The chosen level must belong to the picked boss, and a player can have only one
        // intrusion at a time. Points and pick are used up only after both hold.
        Refusal.Unless(level.Dungeon == design.Dungeon && Intrusions.OfCaller(call) is null);
        (call.User.IntrusionPoint, call.User.IntrusionId) = (0, 0);
        return new { udUser = call.User, udIntrusion = Intrusions.ToRecord(Intrusions.Create(call, design, level)) };
    }

    [Api("Intrusion/ContentIntrusion")]
    static object Show(Call call)
    {
        var intrusion = Joined(call);
        var members = call.Players(intrusion.Damage.Keys).Select(member => Wire.Merge(
            Friendship.ToRecord(call, member),
            MemberRecord(intrusion, member.Id),
            new { userDelegateUnit = member.User.UserDelegateUnit }));
        return new { UdIntrusion = Intrusions.ToRecord(intrusion), UdIntrusionMemberDomain = members };
    }

    /// <summary>Two generated players answer each call for help at once, while the last place is kept for a real one.</summary>
    [Api("Intrusion/InviteIntrusion")]
    static void Invite(Call call)
    {
        var (intrusion, type) = (Joined(call), call.Args.Int("inviteType"));
        Refusal.Unless(
            intrusion.FinderId == call.sNo && intrusion.IsRunning(call.Now) && type is Intrusions.ToFriends or Intrusions.ToChannel);

        // Null stands for a call to the whole channel, and a list for a call to friends only.
        var friends = type == Intrusions.ToFriends ? call.Player.Circle.Friends.Keys.ToList() : null;
        Intrusions.Invite(call, intrusion, friends);
        // Only generated players who are not yet members can answer here.
        var helpers = (friends is null ? call.Generated() : call.Players(friends))
            .Where(each => each.IsGenerated && !intrusion.Damage.ContainsKey(each.Id));
        // Leaves one place free: with three or more places left two may join, with two left one,
        // and with one left none. Take treats a negative number as 0.
        foreach (var helper in call.Dice.Shuffled(helpers).Take(Math.Min(2, Intrusions.MostMembers - 1 - intrusion.Damage.Count)))
            Intrusions.Assist(call, intrusion, helper);
    }

    [Api("Intrusion/AcceptIntrusion")]
    static void Accept(Call call)
    {
        call.RequireRank(Content.Intrusion);
        var intrusion = call.Documents.Find<Intrusion>(call.Args.Text("uuid"));
        // Comparing with true covers a missing intrusion and an expired one with the same refusal.
        Refusal.Unless(intrusion?.IsRunning(call.Now) == true, Codes.Closed);
        // Joining needs an open call or a personal invitation, and no other intrusion in progress.
        Refusal.Unless(Intrusions.OfCaller(call) is null && (intrusion.IsOpenToAll || intrusion.Invited.Contains(call.sNo)));
        Refusal.Unless(intrusion.Damage.Count < Intrusions.MostMembers, Codes.LimitReached);
        Intrusions.Join(intrusion, call.Player);
    }

    [Api("Intrusion/StartIntrusion")]
    static object Start(Call call)
    {
        var intrusion = Joined(call);
        Refusal.Unless(intrusion.IsRunning(call.Now), Codes.Closed);
        var battle = call.Begin(BattleKind.Intrusion, call.Tables.BossLevels[intrusion.LevelId]);
        return new
        {
            UdIntrusion = Intrusions.ToRecord(intrusion),
            UdIntrusionMember = Wire.Merge(MemberRecord(intrusion, call.sNo), new { battleUuid = battle.Uuid, startDate = battle.Started }),
            UdStamina = call.Player.Stamina,
        };
    }

    /// <summary>A battle begun in time counts, even if the intrusion has run out meanwhile.</summary>
    [Api("Intrusion/EndIntrusion")]
    static object End(Call call)
    {
        var battle = call.End(BattleKind.Intrusion, "battleUuid");
        // Found through the uuid stored on the player, as the request's battleUuid names the
        // battle and not the intrusion.
        var intrusion = call.Documents.Find<Intrusion>(call.Player.Dungeons.IntrusionUuid) ?? throw new Refusal(Codes.Closed);
        Intrusions.Strike(intrusion, call.Player, call.Args.Int("damageScore"));
        call.Count(Deed.Intrusion);
        // The battle itself pays nothing. Rewards come only from ClaimReward.
        return Wire.Merge(new Victory(call, battle, BattleRow.Unrewarded, Carries.Nothing).ToReply(), new
        {
            UdIntrusion = Intrusions.ToRecord(intrusion),
            UdIntrusionMember = intrusion.Damage.Keys.Select(sNo => MemberRecord(intrusion, sNo)),
        });
    }

    [Api("Intrusion/RewardIntrusion")]
    static object ClaimReward(Call call)
    {
        var intrusion = Joined(call);
        Refusal.Unless(intrusion.Hp == 0, Codes.NoReward);
        // Cuts the player's tie to the intrusion, so the rest works from the local variable.
        call.Player.Dungeons.IntrusionUuid = null;

        var level = call.Tables.BossLevels[intrusion.LevelId];
        // Multiplying first keeps the fraction that integer division would lose: 300 damage of
        // 1,200 gives 2,500, a quarter.
        var share = intrusion.Damage[call.sNo] * WholeShare / intrusion.TotalHp;
        // Taking the last match relies on the bands being sorted by rising LeastShare. A share
        // below them all gives a rate of 0.
        var rate = call.Tables.IntrusionShares.LastOrDefault(band => band.LeastShare <= share)?.Rate ?? 0;
        // A rate of 25,000 gives 2 rolls and 2/4 of the gold. Below 10,000 there are no rolls and
        // the gold is 0. Equal rewards are then merged by comparing them with the count set to 0,
        // so 3 and 5 of one item become a single reward of 8.
        var rewards = Enumerable.Range(0, rate / RatePerRoll)
            .SelectMany(_ => call.Roll(level.DropSet))
            .Append(Reward.Gold(level.Gold * (rate / RatePerRoll) / MostRolls))
            .GroupBy(reward => reward with { Count = 0 }, (kind, same) => kind with { Count = same.Sum(reward => reward.Count) });
        return new { UdIntrusionMember = MemberRecord(intrusion, call.sNo), rewardMailCount = call.Mail("mail_intrusion", rewards) };
    }

    /// <summary>
    /// The uuid in the request must match the caller's current intrusion, so a request about an
    /// earlier one is refused as closed.
    /// </summary>
    static Intrusion Joined(Call call) =>
        Intrusions.OfCaller(call) is { } intrusion && intrusion.Uuid == call.Args.Text("uuid")
            ? intrusion
            : throw new Refusal(Codes.Closed);

    /// <summary>
    /// Reads the score directly, so the number must belong to a member.
    /// </summary>
    static object MemberRecord(Intrusion intrusion, string sNo) => new { uuid = intrusion.Uuid, sNo, score = intrusion.Damage[sNo] };
}
