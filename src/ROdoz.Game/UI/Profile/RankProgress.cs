namespace ROdoz.Game.UI;

/// <summary>The experience that a player has gathered within the present rank, and what the rank needs.</summary>
public readonly record struct RankProgress(long Gathered, long Needed, bool IsMax)
{
    const int MaxRank = 150;

    /// <summary>A rank that needs nothing shows an empty gauge rather than a fill of no number.</summary>
    public float Share => IsMax ? 1f : Needed > 0 ? (float)Gathered / Needed : 0f;

    public string Percent => IsMax ? "MAX" : $"{(int)(Share * 100f)}%";

    public string Fraction => IsMax ? "MAX" : $"{Gathered}/{Needed}";

    public static RankProgress Of(UdUser user)
    {
        if (user.userRank >= MaxRank)
            return new(0, 0, IsMax: true);

        var table = DataManager.instance.GdUserRankExpInfo;
        var start = table.Find(user.userRank - 1).needExpSum;
        return new(user.userExp - start, table.Find(user.userRank).needExpSum - start, IsMax: false);
    }
}
