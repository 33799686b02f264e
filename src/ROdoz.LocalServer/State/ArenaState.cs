namespace ROdoz.LocalServer;

/// <summary>How an arena battle ended for a player.</summary>
enum ArenaOutcome
{
    None,
    Victory,
    Defeat,
}

/// <summary>A player's arena score, list of opponents and history.</summary>
sealed class ArenaState
{
    public int Score { get; set; }
    public Dictionary<int, ArenaWeek> Weeks { get; init; } = [];
    public List<Opponent> Opponents { get; set; } = [];
    public HashSet<int> OpenedBoxes { get; init; } = [];
    public Tally? Refreshes { get; set; }
    public List<ArenaBout> History { get; init; } = [];

    /// <summary>Whether the player has saved an attack party, which then no longer follows the first party.</summary>
    public bool HasOwnAttackParty { get; set; }
}

/// <summary>A week in which the player fought, and so is ranked.</summary>
sealed class ArenaWeek
{
    public int Score { get; set; }
    public int Victories { get; set; }
    public int Defeats { get; set; }
    public bool IsRewarded { get; set; }
}

/// <summary>An entry of the list of opponents.</summary>
sealed record Opponent(string SNo)
{
    public ArenaOutcome Outcome { get; set; }
}

/// <summary>A line of the history. The type is 1 for an attack and 2 for a defence, and the score is the change.</summary>
sealed record ArenaBout(int DelegateHeroId, string Nickname, ArenaOutcome Status, int Type, int Score);
