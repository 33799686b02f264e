using System.Text;

namespace ROdoz.LocalServer;

/// <summary>The lists in which other players are looked up, ranked and matched.</summary>
static class PlayerLists
{
    /// <summary>By nickname in capitals, which compares them as the check of namesakes does.</summary>
    public const string Nickname = "nickname";

    public const string ShortCode = "short code";
    public const string Generated = "generated";

    /// <summary>Those who can lend a hero, by rank.</summary>
    public const string Helpers = "helpers";

    /// <summary>Those who have an arena defence, by arena score.</summary>
    public const string Opponents = "opponents";

    /// <summary>By the week's arena score, keyed by the week.</summary>
    public const string ArenaWeek = "arena week";

    /// <summary>By the week's total of boss scores, keyed by the week.</summary>
    public static string BossWeek(int difficulty) => $"boss week {difficulty}";
}

sealed partial class Player
{
    public IEnumerable<Entry> Entries()
    {
        if (User.Nickname != "")
            yield return new(PlayerLists.Nickname, User.Nickname.ToUpperInvariant(), 0);
        if (User.ShortSNo.Length > 0)
            yield return new(PlayerLists.ShortCode, Encoding.ASCII.GetString(User.ShortSNo), 0);
        if (IsGenerated)
            yield return new(PlayerLists.Generated, "", 0);
        if (Representative is not null)
            yield return new(PlayerLists.Helpers, "", User.UserRank);
        if (Parties.Find(party => party.Type == UdParties.ArenaDefence)?.Serials().Count > 0)
            yield return new(PlayerLists.Opponents, "", Arena.Score);

        foreach (var (week, record) in Arena.Weeks)
            yield return new(PlayerLists.ArenaWeek, $"{week}", record.Score);
        foreach (var (week, record) in Dungeons.BossWeeks)
            yield return new(PlayerLists.BossWeek(record.Difficulty), $"{week}", record.Total());
    }
}
