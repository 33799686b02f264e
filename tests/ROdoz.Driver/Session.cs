using ROdoz.Desktop;

namespace ROdoz.Driver;

/// <summary>Who sits down to play.</summary>
public enum Account
{
    /// <summary>Nobody is signed in: the game is at its first scene.</summary>
    None,

    /// <summary>Has just finished the tutorial, and stands in the town.</summary>
    Ready,

    /// <summary>Of high rank, with many heroes, items, buildings, mail and friends, and stands in the town.</summary>
    Rich,
}

/// <summary>One run of the game from start to end, in a data folder that is thrown away unless one is given.</summary>
public sealed record Session(Account Account = Account.Ready, string Scene = "Splash", bool HasWindow = true, string? DataFolder = null)
{
    public string? ShotFolder { get; init; }

    public bool MessagePack { get; init; }

    /// <summary>The window's size in pixels, which the game's picture is fitted into.</summary>
    public (int Width, int Height) WindowSize { get; init; } = (Display.Width, Display.Height);

    /// <summary>Gives what went wrong: the play's own failure, and the errors and missing content in the log.</summary>
    public List<string> Play(Action<Player> play)
    {
        var folder = DataFolder ?? Directory.CreateTempSubdirectory("rodoz-").FullName;
        try
        {
            using var player =
                new Player(new HostOptions
                {
                    DataFolder = folder,
                    Scene = Scene,
                    HasWindow = HasWindow,
                    MessagePack = MessagePack,
                    WindowSize = WindowSize,
                });
            player.ShotFolder = ShotFolder ?? player.ShotFolder;
            return Play(player, play);
        }
        finally
        {
            if (DataFolder is null)
                Directory.Delete(folder, recursive: true);
        }
    }

    List<string> Play(Player player, Action<Player> play)
    {
        try
        {
            player.SignIn(Account);
            play(player);
            return player.Faults();
        }
        catch (Exception error)
        {
            player.Screenshot("failure");
            return [error.ToString(), .. player.Faults()];
        }
    }
}
