namespace ROdoz.Desktop;

/// <summary>How a <see cref="GameHost"/> runs the game.</summary>
public sealed record HostOptions
{
    public static string UsualDataFolder { get; } =
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            "ROdoz");

    /// <summary>Where the client and the local servers keep what outlives a launch.</summary>
    public string DataFolder { get; init; } = UsualDataFolder;

    /// <summary>What the content builder made.</summary>
    public string ContentFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>A configuration that names servers elsewhere; without one, local servers are started.</summary>
    public string? ConfigurationFile { get; init; }

    public string Scene { get; init; } = "Splash";

    public bool HasWindow { get; init; } = true;

    public (int Width, int Height) WindowSize { get; init; } = (Display.Width, Display.Height);

    /// <summary>The calendar clock of the client and of the local servers.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Makes the rolls of the client and of the local servers repeatable.</summary>
    public int? Seed { get; init; }

    /// <summary>The local game server replies in MessagePack instead of enciphered JSON.</summary>
    public bool MessagePack { get; init; }
}
