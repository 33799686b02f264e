namespace ROdoz.LocalServer;

/// <summary>The chat's seats, and how much of the chat one client may take.</summary>
sealed record ChatLimits
{
    public int Channels { get; init; } = 20;

    public int ChannelCapacity { get; init; } = 100;

    /// <summary>Generous, because every game on this machine comes from the same loopback address.</summary>
    public int ConnectionsPerAddress { get; init; } = 32;

    /// <summary>The game logs in as soon as it is connected; a connection that has not by then holds a socket for nothing.</summary>
    public TimeSpan LoginTime { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>The lines that a speaker may post at once, before the steady rate below holds.</summary>
    public int LineBurst { get; init; } = 5;

    public double LinesPerSecond { get; init; } = 2;

    /// <summary>Lines past the budget that are refused before the connection is closed.</summary>
    public int RefusedLines { get; init; } = 10;
}
