using System.Collections.Concurrent;

namespace ROdoz.LocalServer;

/// <summary>What all the servers share: the store, the design tables, the chat, the clock and the dice.</summary>
sealed class World : IDisposable
{
    readonly TableWatcher _watcher;

    public World(ServerOptions options)
    {
        Options = options;
        Tables = new Tables(options.ContentFolder);
        Store = new Store(Path.Combine(options.DataFolder, "world.db"), options.OnError);
        if (Store.HasNewLists)
            Store.Transact(documents => documents.ListAnew<Player>());
        Dice = options.Seed is { } seed ? new Random(seed) : new Random();
        Chat = new ChatServer(this);
        _watcher = new TableWatcher(this);
        _ = Task.Run(PrepareReading);
    }

    /// <summary>
    /// Reads a player with a battle and a lifetime count once, while the game starts: the reader of each member is built and
    /// compiled on its first use, which the read-ahead copy after a player's first battle would otherwise wait for on the next call.
    /// </summary>
    static void PrepareReading()
    {
        var player = new Player
        {
            Battle = new Battle("", default, 0, default) { Heroes = [0], OtherPlayer = "" },
            Missions = new() { Totals = { [Deed.LoginDay] = 0 } },
        };
        JsonSerializer.Deserialize(JsonSerializer.SerializeToUtf8Bytes(player, Wire.Json), typeof(Player), Wire.Json);
    }

    public ServerOptions Options { get; }

    public Tables Tables { get; }

    public Store Store { get; }

    /// <summary>Use it only inside a transaction, which keeps other threads out.</summary>
    public Random Dice { get; }

    public ChatServer Chat { get; }

    /// <summary>How far a test has moved the servers ahead of their clock.</summary>
    public TimeSpan Skipped { get; set; }

    /// <summary>What a test has put in front of the game API's handlers, by path.</summary>
    public ConcurrentDictionary<string, Interceptor> Interceptors { get; } = [];

    /// <summary>The calendar time in whole seconds, without a zone.</summary>
    public DateTime Now => new((Options.Clock.GetLocalNow() + Skipped).Ticks / TimeSpan.TicksPerSecond * TimeSpan.TicksPerSecond);

    public void Dispose()
    {
        _watcher.Dispose();
        Chat.Dispose();
        Store.Dispose();
    }
}
