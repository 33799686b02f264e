using Newtonsoft.Json;
using ROdoz.Engine.Assets;
using ROdoz.Engine.Navigation;
using ROdoz.Engine.Storage;
using ROdoz.Game.App;
using ROdoz.LocalServer;

namespace ROdoz.Desktop;

/// <summary>The composition root: the servers, the content, the game and, if wanted, its window. A process holds one at most.</summary>
public sealed class GameHost : IDisposable
{
    const int CipherKeyLength = 32;

    readonly Stack<IDisposable> _resources = [];

    /// <summary>Why the game's own servers could not start on their store, which is left as it is.</summary>
    string? _storeDamage;

    /// <summary>Sets everything up and asks for the first scene, which the first <see cref="Step"/> opens.</summary>
    /// <exception cref="StartupException">The options or the machine do not let the game start.</exception>
    public GameHost(HostOptions options)
    {
        try
        {
            Start(options);
        }
        catch
        {
            ReleaseResources();
            throw;
        }
    }

    public GameWindow? Window { get; private set; }

    /// <summary>The game's own servers, or null when a configuration names others.</summary>
    public LocalServers? Servers { get; private set; }

    public bool IsRunning => !Frame.QuitRequested && Window is not { CloseRequested: true };

    /// <summary>Plays in real time until the window is closed or the game quits.</summary>
    public void Run()
    {
        var clock = TimeProvider.System;
        for (var last = clock.GetTimestamp(); IsRunning;)
        {
            var now = clock.GetTimestamp();
            Window?.ReadInput();
            Step((float)clock.GetElapsedTime(last, now).TotalSeconds);
            Window?.Present();
            last = now;
        }
    }

    /// <summary>Runs one frame of the game without drawing it.</summary>
    public void Step(float seconds) => Frame.Step(seconds);

    public void Dispose()
    {
        Scenes.CloseAll();
        ReleaseResources();
    }

    static void Configure(string file)
    {
        try
        {
            ROdozConfiguration.Supply(File.ReadAllText(file));
            if (string.IsNullOrEmpty(ROdozConfiguration.domain) || ROdozConfiguration.port <= 0)
                throw new InvalidDataException("It names no domain and port of a game server.");
            if (ROdozConfiguration.cipherKey.Length != CipherKeyLength || ROdozConfiguration.signatureKey == "")
                throw new InvalidDataException($"It needs a cipherKey of {CipherKeyLength} characters and a signatureKey.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidDataException or JsonException)
        {
            throw new StartupException($"The configuration {file} cannot be used: {error.Message}");
        }
    }

    void Start(HostOptions options)
    {
        NativeHeap.ReturnLargeBlocks();
        Ground.WarmUp();
        Templates.Register(typeof(ROdozConfiguration).Assembly);
        if (!Scenes.Names.Contains(options.Scene))
            throw new StartupException(
                $"There is no scene \"{options.Scene}\". The scenes are: {string.Join(", ", Scenes.Names.Order())}.");

        _resources.Push(DataFolderLock.Take(options.DataFolder));
        DataFolder.Root = options.DataFolder;
        Time.Clock = options.Clock;
        if (options.Seed is { } seed)
            Chance.Seed(seed);

        BuiltIn.Mount(Path.Combine(options.ContentFolder, "builtin"));
        ROdozConfiguration.damagedServerStore = null;
        if (options.ConfigurationFile is { } file)
            Configure(file);
        else
            StartServers(options);
        if (options.HasWindow)
            OpenWindow(options);
        if (_storeDamage is { } damage)
        {
            // A damaged store is told in the window, which the title opens without servers behind it; without one, in a line.
            if (Window is null)
                throw new StartupException(damage);
            Log.Error(damage);
        }

        Scenes.Load(options.Scene);
    }

    void OpenWindow(HostOptions options)
    {
        try
        {
            _resources.Push(Window = new GameWindow(options.WindowSize.Width, options.WindowSize.Height));
        }
        catch (StartupException) when (_storeDamage is { } damage)
        {
            throw new StartupException(damage);
        }
    }

    void StartServers(HostOptions options)
    {
        var serverOptions = new ServerOptions(Path.Combine(options.DataFolder, "server"), options.ContentFolder)
        {
            Clock = options.Clock,
            Seed = options.Seed,
            MessagePack = options.MessagePack,
            OnError = error => Log.Error($"The local server failed: {error}"),
        };
        try
        {
            _resources.Push(Servers = LocalServers.Start(serverOptions));
        }
        catch (InvalidDataException error)
        {
            _storeDamage = error.Message;
            ROdozConfiguration.damagedServerStore = serverOptions.DataFolder;
            return;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StartupException(error.Message);
        }

        ROdozConfiguration.Supply(Servers.ClientConfiguration);
    }

    void ReleaseResources()
    {
        while (_resources.TryPop(out var resource))
            resource.Dispose();
    }
}
