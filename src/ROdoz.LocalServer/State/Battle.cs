using System.Text.Json.Serialization;

namespace ROdoz.LocalServer;

/// <summary>The kinds of battle; a result is accepted only by the kind that started it.</summary>
enum BattleKind
{
    Quest,
    Event,
    Daily,
    Dimension,
    Raid,
    Boss,
    Intrusion,
    Arena,
}

/// <summary>A battle that has been started and paid for.</summary>
sealed record Battle(string Uuid, BattleKind Kind, int RowId, DateTime Started)
{
    [JsonConstructor]
    Battle() : this(null!, default, 0, default) { }

    public IReadOnlyList<int> Heroes { get; init; } = [];

    /// <summary>The battle friend or the arena opponent.</summary>
    public string? OtherPlayer { get; set; }

    /// <summary>Lost, and waiting for a paid continue.</summary>
    public bool IsLost { get; set; }

    public int Continues { get; set; }

    /// <summary>The kills already counted, since the report after a continue includes them again.</summary>
    public int MonsterKills { get; set; }

    public int BossKills { get; set; }
}
