namespace ROdoz.LocalServer;

/// <summary>A player's standing in the side contents.</summary>
sealed class DungeonState
{
    /// <summary>The plays of each type of daily dungeon.</summary>
    public Dictionary<int, Tally> DailyPlays { get; init; } = [];

    public Dictionary<int, QuestProgress> Episodes { get; init; } = [];
    public DimensionRun? Dimension { get; set; }
    public Dictionary<int, BossWeek> BossWeeks { get; init; } = [];
    public string? IntrusionUuid { get; set; }
    public DateTime LastIntrusionOffer { get; set; }
}

/// <summary>One day's climb of the dimension ladder. The position is the next stage or box, and 0 at the top.</summary>
sealed class DimensionRun
{
    public DateTime Day { get; init; }
    public int Position { get; set; }
    public int LineUpId { get; set; }
    public List<Fighter> Enemies { get; set; } = [];
    public Dictionary<int, Fighter> Heroes { get; init; } = [];
}

/// <summary>The state that a fighter carries from one dimension battle to the next.</summary>
sealed record Fighter(bool IsAlive, int Hp, int Mp);

/// <summary>A week against the three bosses, all fought at the difficulty first chosen.</summary>
sealed class BossWeek
{
    public int Difficulty { get; init; }
    public DateTime Started { get; init; }
    public int[] Plays { get; init; } = new int[3];
    public int[] BestScores { get; init; } = new int[3];
    public bool IsRewarded { get; set; }

    public int Total() => (int)Math.Min(BestScores.Sum(score => (long)score), int.MaxValue);
}

/// <summary>A boss that up to five players wear down together.</summary>
sealed class Intrusion
{
    public string Uuid { get; init; } = "";
    public string FinderId { get; init; } = "";
    public int IntrusionId { get; init; }
    public int LevelId { get; init; }
    public int BossId { get; init; }
    public int TotalHp { get; init; }
    public int Hp { get; set; }
    public DateTime Ends { get; init; }
    public DateTime RewardEnds { get; init; }
    public bool IsOpenToAll { get; set; }
    public HashSet<string> Invited { get; init; } = [];
    public Dictionary<string, int> Damage { get; init; } = [];

    public bool IsRunning(DateTime now) => Hp > 0 && now < Ends;

    public bool IsOver(DateTime now) => now >= (Hp > 0 ? Ends : RewardEnds);
}
