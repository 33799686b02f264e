using System.Runtime.CompilerServices;
using Newtonsoft.Json;
using ROdoz.Engine.Assets;
using ROdoz.Engine.Navigation;
using ROdoz.Engine.Storage;
using ROdoz.Game.App;
using ROdoz.Game.Data;
using ROdoz.LocalServer;

namespace ROdoz.Desktop;

/// <summary>The composition root: the servers, the content, the game and, if wanted, its window. A process holds one at most.</summary>
public sealed class GameHost : IDisposable
{
    const int CipherKeyLength = 32;

    /// <summary>Where in the data folder the game's own servers keep their store and keys; it is theirs to tidy.</summary>
    const string ServerFolder = "server";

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
    public void Step(float seconds)
    {
        Frame.Step(seconds);
        NativeHeap.Tick(seconds);
        ArrivalCompaction.Tick();
    }

    public void Dispose()
    {
        ArrivalCompaction.Forget();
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
        ArrivalCompaction.Watch();
        Ground.WarmUp();
        Json.WarmUp();
        _resources.Push(DataFolderLock.Take(options.DataFolder));
        DataFolder.Root = options.DataFolder;
        DataFolder.ClearDrafts(except: ServerFolder);
        Time.Clock = options.Clock;
        if (options.Seed is { } seed)
            Chance.Seed(seed);

        ROdozConfiguration.damagedServerStore = null;

        // The templates, the servers and the built-in content need no window, so they get ready on workers while the window opens.
        var mounting = Task.Run(() => BuiltIn.Mount(Path.Combine(options.ContentFolder, "builtin")));
        var registering = Task.Run(() =>
        {
            Templates.Register(typeof(ROdozConfiguration).Assembly);

            // The hub of the design tables indexes its fields by reflection when first touched, which the first frame would wait for;
            // the first frame reads the configuration too.
            RuntimeHelpers.RunClassConstructor(typeof(DataManager).TypeHandle);
            Task.WaitAny(mounting);
            if (mounting.IsCompletedSuccessfully)
                ROdozConfiguration.WarmUp();
        });
        var starting = options.ConfigurationFile is null ? Task.Run(() => StartServers(options)) : null;
        StartupException? windowFault;
        try
        {
            if (options.ConfigurationFile is { } file)
            {
                // The configuration is read on the built-in one, and a bad one is refused before any window opens.
                mounting.GetAwaiter().GetResult();
                Configure(file);
            }

            windowFault = options.HasWindow ? OpenWindow(options) : null;
            mounting.GetAwaiter().GetResult();
            registering.GetAwaiter().GetResult();
            if (!Scenes.Names.Contains(options.Scene))
                throw new StartupException(
                    $"There is no scene \"{options.Scene}\". The scenes are: {string.Join(", ", Scenes.Names.Order())}.");
        }
        finally
        {
            // Nothing of this start may go on behind a failure, into the next host of the process.
            Task.WaitAny(mounting);
            Task.WaitAny(registering);
            if (starting is not null)
                TakeServers(starting.GetAwaiter().GetResult());
        }

        if (windowFault is not null)
            throw _storeDamage is { } unread ? new StartupException(unread) : windowFault;
        if (_storeDamage is { } damage)
        {
            // A damaged store is told in the window, which the title opens without servers behind it; without one, in a line.
            if (Window is null)
                throw new StartupException(damage);
            Log.Error(damage);
        }

        Scenes.Load(options.Scene);
    }

    /// <summary>Opens the window, or gives why it could not be opened, which a damaged store of the servers outranks.</summary>
    StartupException? OpenWindow(HostOptions options)
    {
        try
        {
            _resources.Push(Window = new GameWindow(options.WindowSize.Width, options.WindowSize.Height));
            return null;
        }
        catch (StartupException refusal)
        {
            return refusal;
        }
    }

    /// <summary>Starts the game's own servers, or gives why their store cannot be read; it runs on a worker.</summary>
    static (LocalServers? Servers, ServerOptions Options, string? Damage) StartServers(HostOptions options)
    {
        var serverOptions = new ServerOptions(Path.Combine(options.DataFolder, ServerFolder), options.ContentFolder)
        {
            Clock = options.Clock,
            Seed = options.Seed,
            MessagePack = options.MessagePack,
            OnError = error => Log.Error($"The local server failed: {error}"),
        };
        try
        {
            return (LocalServers.Start(serverOptions), serverOptions, null);
        }
        catch (InvalidDataException error)
        {
            return (null, serverOptions, error.Message);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StartupException(error.Message);
        }
    }

    void TakeServers((LocalServers? Servers, ServerOptions Options, string? Damage) started)
    {
        if (started.Servers is null)
        {
            _storeDamage = started.Damage;
            ROdozConfiguration.damagedServerStore = started.Options.DataFolder;
            return;
        }

        _resources.Push(Servers = started.Servers);
        ROdozConfiguration.Supply(Servers.ClientConfiguration);
    }

    void ReleaseResources()
    {
        while (_resources.TryPop(out var resource))
            resource.Dispose();
    }
}
