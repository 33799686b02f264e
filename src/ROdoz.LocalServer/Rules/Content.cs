namespace ROdoz.LocalServer;

/// <summary>The kinds of content that open with the player's rank, by their dungeon types in the tables.</summary>
enum Content
{
    Daily = 1,
    Dimension = 2,
    Boss = 3,
    Raid = 5,
    Intrusion = 6,
    Arena = 7,
}

/// <summary>When each kind of content opens.</summary>
static class Contents
{
    const string RankTooLow = "1100";

    extension(Call call)
    {
        public Row LimitsOf(Content content) => call.Tables["GdDungeonLimitedRank"].Where("dungeonType", (int)content).First();

        public int RankNeededFor(Content content) => call.LimitsOf(content)["limitedRank"];

        public void RequireRank(Content content) => Refusal.Unless(call.User.userRank >= call.RankNeededFor(content), RankTooLow);
    }
}
