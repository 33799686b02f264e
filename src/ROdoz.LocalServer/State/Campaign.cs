namespace ROdoz.LocalServer;

/// <summary>How far a player has come on the world map. A quest is open exactly when it has a record.</summary>
sealed class Campaign
{
    public Dictionary<int, QuestProgress> Quests { get; init; } = [];
    public Milestone Furthest { get; set; } = new(1, 1, 0, 0, default);
    public Milestone Last { get; set; } = new(1, 1, 0, 0, default);
}

/// <summary>The record of one quest or event episode.</summary>
sealed class QuestProgress
{
    public int Battles { get; set; }
    public int Clears { get; set; }
    public List<int> Objectives { get; init; } = [];
    public DateTime Opened { get; init; }
}

/// <summary>A place in the campaign.</summary>
sealed record Milestone(int DifficultyType, int ZoneId, int StageId, int QuestId, DateTime LastPlayTime);
