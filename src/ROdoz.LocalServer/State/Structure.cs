namespace ROdoz.LocalServer;

/// <summary>An owned town structure, placed or in storage.</summary>
sealed class Structure
{
    public int Serial { get; init; }
    public int StructureId { get; set; }

    /// <summary>What it becomes when the work under way ends, or 0 when there is none.</summary>
    public int NextStructureId { get; set; }

    /// <summary>Its first build is complete.</summary>
    public bool IsBuilt { get; set; }

    /// <summary>The row times 1000 plus the column of its first tile; null in storage.</summary>
    public int? Position { get; set; }

    public DateTime WorkEnd { get; set; }

    /// <summary>The time from which it has been producing; null while it produces nothing.</summary>
    public DateTime? ProducingSince { get; set; }

    public object ToStructureRecord(Player owner) => new
    {
        structureSeq = Serial,
        structureId = StructureId,
        nextStructureId = IsBuilt ? NextStructureId : 0,
        isConstruct = IsBuilt ? "1" : "0",
        sno = owner.Id,
    };

    public object ToTileRecord(Player owner) => new
    {
        position = $"{Position ?? 0}",
        structureSeq = Serial,
        endBuildUpTime = WorkEnd,
        lastGainTime = ProducingSince?.ToString("s") ?? "0",
        sno = owner.Id,
    };
}
