namespace ROdoz.Game.Battle;

/// <summary>
/// What the rank panel of a result screen starts from and moves to: the shown rank, the rank and experience reached, the ranks gained,
/// the experience at the start and end of the shown rank, and the gold gained.
/// </summary>
public readonly record struct RankNumbers(int Shown, int Rank, long Experience, long Previous, int Gained, long Start, long End, long Gold)
{
    /// <summary>Works the numbers out of a won battle's clear reply (null for a loss), the user's record and the rank table.</summary>
    public static RankNumbers Of(NetworkManager.ClearedQuestResult? cleared, UdUser user, Func<int, GdUserRankExp> row)
    {
        var gain = cleared?.UserRankUp ?? default;
        if (gain.userExp != 0)
            return Spanning(gain.userRank - gain.rankUp, gain.userRank, gain.userExp, gain.userPrevExp, gain.rankUp, cleared, row);
        if (string.IsNullOrEmpty(user.sNo))
            return new RankNumbers(1, gain.userRank, 0, 0, gain.rankUp, 0, 1, 0);
        return Spanning(user.userRank, gain.userRank, user.userExp, user.userExp, 0, cleared, row);
    }

    /// <summary>The bar's fill at an experience within the shown rank.</summary>
    public float Fill(long experience) => End == Start ? 1f : (float)(experience - Start) / (End - Start);

    /// <summary>The numbers once the bar has passed into the next rank, whose row is <paramref name="next"/>.</summary>
    public RankNumbers Next(GdUserRankExp next) => this with { Start = End, End = End + next.needExp };

    static RankNumbers Spanning(int shown, int rank, long experience, long previous, int gained,
        NetworkManager.ClearedQuestResult? cleared, Func<int, GdUserRankExp> row)
    {
        var end = row(shown).needExpSum;
        return new RankNumbers(shown, rank, experience, previous, gained, row(shown - 1).needExpSum, end == 0 ? 1 : end,
            cleared?.rewardUserGold ?? 0);
    }
}
