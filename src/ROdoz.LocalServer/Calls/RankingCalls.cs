/*
 * Shows arena rankings, the defence of another player and the history, and pays the reward for the
 * week before. The three ranking lists pass Entries a function that chooses players from this
 * week's Ranking, and Entry turns the chosen ones into records. ClaimReward instead uses last
 * week's ranking and the player's own record of that week.
 */
namespace ROdoz.LocalServer;

/// <summary>The arena's rankings, its history and the reward of the season.</summary>
static class RankingCalls
{
    const int Neighbours = 5;

    public static object Entry(Call call, Player player, Ranking ranking) => new
    {
        sNo = player.Id,
        nickname = player.User.Nickname,
        delegateHeroId = player.Representative?.UnitId,
        ranking = ranking.PlaceOf(player),
        tier = Arena.TierOf(call.Tables, player).Id,
        score = player.Arena.Score,
        defensePartyId = player.Party(UdParties.ArenaDefence).Id,
    };

    [Api("Arena/Ranking")]
    static object Top(Call call) => new { allRanking = Entries(call, ranking => ranking.Take(0, 100)) };

    /// <summary>
    /// A friend is listed if the friendship is held on both sides. Players without a place, which
    /// is 0 or less, are left out, and the caller is listed among the friends.
    /// </summary>
    [Api("Arena/FriendsRanking")]
    static object Friends(Call call) => new
    {
        friendsRanking = Entries(call, ranking =>
        [
            .. call.Players([call.sNo, .. call.Player.Circle.Friends.Keys])
                .Where(each => each == call.Player || each.Circle.Friends.ContainsKey(call.sNo))
                .Select(each => (Player: each, Place: ranking.PlaceOf(each)))
                .Where(each => each.Place > 0)
                .OrderBy(each => each.Place)
                .Select(each => each.Player),
        ]),
    };

    /// <summary>
    /// Place 20 starts at offset 14 and asks for 11 entries, five on either side. Place 3 would
    /// start at -3, so the offset is held at 0. A player without a place gets an empty list.
    /// </summary>
    [Api("Arena/MyRanking")]
    static object Neighbourhood(Call call) => new
    {
        myRanking = Entries(call, ranking => ranking.PlaceOf(call.Player) is > 0 and var place
            ? ranking.Take(Math.Max(place - 1 - Neighbours, 0), 2 * Neighbours + 1)
            : []),
    };

    [Api("Arena/TargetPartyInfo")]
    static object Defence(Call call) => new { party = Arena.DefenceRecord(call.OtherPlayer("targetSNo")) };

    [Api("Arena/History")]
    static object History(Call call) => new { histories = call.Player.Arena.History };

    [Api("Arena/RewardArena")]
    static object ClaimReward(Call call)
    {
        // The current week is still running, so the claim is for the week before; a player with no
        // record of it has no reward.
        var number = Calendar.Week(call.Now) - 1;
        Refusal.Unless(call.Player.Arena.Weeks.TryGetValue(number, out var week), Codes.NoReward);
        Refusal.Unless(!week.IsRewarded, Codes.RewardTaken);
        week.IsRewarded = true;

        var ranking = Arena.Ranking(call, number);
        var bracket = BracketRow.Best(call.Tables.ArenaBrackets, ranking.PlaceOf(call.Player), ranking.Count, week.Score);
        Refusal.Unless(bracket is not null, Codes.NoReward);
        // The rewards themselves go by mail, and the reply merely lists them.
        call.Mail("mail_arena", bracket.Rewards);
        return new { obtainRewards = bracket.Rewards.Select(reward => reward.ToRecord()) };
    }

    static List<object> Entries(Call call, Func<Ranking, List<Player>> choose)
    {
        // One ranking serves both the choice of players and the places in their records, so the
        // two agree.
        var ranking = Arena.Ranking(call, Calendar.Week(call.Now));
        return [.. choose(ranking).Select(player => Entry(call, player, ranking))];
    }
}
