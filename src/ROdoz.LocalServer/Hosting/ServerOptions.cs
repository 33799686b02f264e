namespace ROdoz.LocalServer;

/// <summary>Where the servers keep their state and find the built content, and the clock and the dice that they use.</summary>
public sealed record ServerOptions(string DataFolder, string ContentFolder)
{
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public int? Seed { get; init; }

    /// <summary>Replies are MessagePack instead of enciphered JSON.</summary>
    public bool MessagePack { get; init; }

    /// <summary>The ports of the game API and of the chat to take again when they are free; 0 takes any free port.</summary>
    public (int Api, int Chat) PreferredPorts { get; init; }

    /// <summary>The chat's seats and what one client may take of it; tests make them small.</summary>
    internal ChatLimits ChatLimits { get; init; } = new();

    /// <summary>How many accounts one address may make at once; after that, one every few minutes.</summary>
    public int SignUpsPerAddress { get; init; } = 20;

    /// <summary>Hears of failures that are the server's own fault.</summary>
    public Action<Exception> OnError { get; init; } = Console.Error.WriteLine;
}
