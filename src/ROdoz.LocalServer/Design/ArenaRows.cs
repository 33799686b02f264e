namespace ROdoz.LocalServer;

/// <summary>The settings of the arena.</summary>
sealed class ArenaRow : Row
{
    public int FreeRefreshes => Int("baseListRefreshCount");
    public int RefreshDiamonds => Int("listRefreshCostDia");
    public TimeSpan TicketPeriod => TimeSpan.FromSeconds(Int("chargeBattleStaminaTime"));
    public int[] BoxDropSets => Series("listRefreshRewardGroup{0}", 3);
}

/// <summary>A tier of the arena; tier 1 is the highest.</summary>
sealed class TierRow : Row
{
    public int MinScore => Int("scoreMin");
    public string Image => Text("tierImage");

    /// <summary>The points for beating someone who is ahead by the given score.</summary>
    public int Stake(int lead)
    {
        var points = Int("standardPoint") + lead / Math.Max(Int("rankGap"), 1) * Int("rankGapPoint");
        return Math.Max(Math.Min(points, Int("pointMax")), Int("pointMin"));
    }
}

/// <summary>A bracket of the weekly rewards of a ranking.</summary>
sealed class BracketRow : Row
{
    const int ByPlace = 1;
    const int ByPercentile = 3;

    public int Difficulty => Int("difficultyType");

    public IEnumerable<Reward> Rewards => Enumerable.Range(1, 3)
        .Select(n => Reward.Of(Int($"reward{n}Type"), Int($"reward{n}Id"), Either($"reward{n}Count", $"reward{n}count")))
        .Where(reward => reward is { Type: > 0, Count: > 0 });

    int Kind => Int("rankType");

    /// <summary>The bracket that a result earns: by place before percentile before score, and the highest score reached.</summary>
    public static BracketRow? Best(IEnumerable<BracketRow> brackets, int place, int playerCount, int score) => brackets
        .Where(bracket => bracket.Holds(place, playerCount, score))
        .OrderBy(bracket => bracket.Kind)
        .ThenBy(bracket => bracket.Kind is ByPlace or ByPercentile ? bracket.Int("rankValue1") : -bracket.Int("rankValue1"))
        .FirstOrDefault();

    /// <summary>The bounds come in either order. A lone bound is one place, the top percentile, or the least score.</summary>
    bool Holds(int place, int playerCount, int score)
    {
        var (first, second) = (Int("rankValue1"), Int("rankValue2"));
        var value = Kind switch { ByPlace => place, ByPercentile => place * 10000 / playerCount, _ => score };
        if (second != 0)
            return value >= Math.Min(first, second) && value <= Math.Max(first, second);

        return Kind switch { ByPlace => value == first, ByPercentile => value <= first, _ => value >= first };
    }
}
